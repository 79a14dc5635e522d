namespace MinigameKQ;

/// <summary>
/// The Tower Climb duck's body: coming down on a row's platform ("Pmain" in its name) holds it there only
/// if the body is over the platform's middle, within half the platform's width of its centre; landing on
/// the very end does not hold, and the platform slides out from under it.
/// </summary>
public class duckMinigame15 : Behaviour
{
    public Minigame15 minigame;

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision?.gameObject);

    public override void OnCollisionStay2D(Collision2D collision) => Touched(collision?.gameObject);

    private void Touched(GameObject other)
    {
        // Already held by a platform (kinematic), or still on the way up: nothing to catch.
        if (other == null || minigame == null || minigame.over || minigame.isJump) return;
        if (minigame.rig == null || minigame.rig.bodyType != RigidbodyType2D.Dynamic) return;
        if (!other.name.Contains("Pmain", StringComparison.Ordinal)) return;
        var box = other.GetComponent<BoxCollider2D>();
        float half = box != null ? box.size.X / 2f : 0f;
        if (MathF.Abs(transform.position.X - other.transform.position.X) > half) return;
        minigame.Landed(other.transform);
    }
}
