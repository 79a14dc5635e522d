/// <summary>The wind rider: no gravity, the duck glides to the height of the finger.</summary>
public class WindRider : Suit
{
    /// <summary>The height the duck glides towards.</summary>
    public float y;
    public float wheelSpeed = 8000f;
    public float hitSize = 1f;

    public override void Touch(int code)
    {
        if (code == 0) return;
        var cam = Camera.main;
        if (cam == null) return;
        var p = Input.mousePosition;
        y = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f)).Y;
        if (code == 1) CaveSound.Play(CaveSound.Whoosh, 0.6f);
    }

    public override void Animate()
    {
        var body = cave.player;
        body.gravityScale = 0f;
        var pos = body.position;
        body.position = new Vector2(pos.X, pos.Y + (y - pos.Y) / 8f);
        var circle = cave.hitBody?.GetComponent<CircleCollider2D>();
        if (circle != null) circle.radius = hitSize;
    }

    /// <summary>The ride starts level, at the height the duck had when the form came.</summary>
    public override void Born()
    {
        base.Born();
        y = cave.player.position.Y;
    }

    public override void SuitSpeed(float angularVelocity) => base.SuitSpeed(-wheelSpeed);
}
