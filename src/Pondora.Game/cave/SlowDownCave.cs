/// <summary>
/// A slow-down zone: while it lasts the duck's forward speed step is scaled by
/// <see cref="slowfactor"/>; after <see cref="duration"/> seconds the normal speed returns and
/// the zone removes itself.
/// </summary>
public sealed class SlowDownCave : Behaviour
{
    /// <summary>The factor in force; 1 means no slow-down.</summary>
    public static float slowDown = 1f;

    public float slowfactor = 1f;
    public float duration = 3f;

    public override void Start()
    {
        slowDown = slowfactor;
        StartCoroutine(Run());
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(0.01f);
        slowDown = slowfactor;
        yield return Wait.Seconds(duration);
        slowDown = 1f;
        Destroy(gameObject);
    }

    // A zone cut short by the end of the scene must not leave the next run slowed down.
    public override void OnDestroy() => slowDown = 1f;

    /// <summary>
    /// The duck's speed step inside a slow-down zone, used instead of the suit's own step: the
    /// rolling body spins at the scaled speed and moves at <see cref="slowDown"/> × 10 units per second.
    /// </summary>
    public static void SuitSpeed(CaveControl cave, float v)
    {
        var roller = cave?.playerbody;
        if (roller == null) return;
        roller.angularVelocity = slowDown * v;
        if (cave.player != null)
        {
            var p = cave.player.position;
            cave.player.position = new Vector2(roller.position.X, p.Y);
        }
        roller.gravityScale = Math.Min(roller.angularVelocity / -250f, 100f);
        roller.velocity = new Vector2(slowDown * 10f, roller.velocity.Y);
    }
}
