namespace MinigameKQ;

/// <summary>The Double Jump Dash duck's body: the path gives its jumps back, an obstacle ends the run.</summary>
public class CollMinigame11 : Behaviour
{
    public GameObject floor;
    public Minigame11 minigame;

    public override void OnCollisionEnter2D(Collision2D collision) => Touch(collision?.gameObject);
    public override void OnCollisionStay2D(Collision2D collision) => Touch(collision?.gameObject);
    public override void OnTriggerEnter2D(Collider2D other) => Touch(other?.gameObject);

    private void Touch(GameObject other)
    {
        if (other == null || minigame == null) return;
        if (other == floor && minigame.rig != null && minigame.rig.velocity.Y <= 0.01f) minigame.Landed();
        else if (other.name.Contains("obs", StringComparison.Ordinal) || (other.transform.parent?.gameObject.name.Contains("obs", StringComparison.Ordinal) ?? false)) minigame.Lose();
    }
}
