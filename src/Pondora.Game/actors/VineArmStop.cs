/// <summary>Stops the vine's tip where it meets the ceiling, so the vine hangs from there.</summary>
public class VineArmStop : Behaviour
{
    public override void OnTriggerEnter2D(Collider2D other) => StopAt(other);

    public override void OnCollisionEnter2D(Collision2D collision) => StopAt(collision.collider);

    private void StopAt(Collider2D other)
    {
        if (other == null || other.gameObject.name != CaveLayers.CeilingName) return;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.velocity = Vector2.Zero;
    }
}
