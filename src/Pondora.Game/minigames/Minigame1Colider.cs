namespace MinigameKQ;

/// <summary>
/// The Gravity Flip duck's body: it runs at the game's speed and falls towards its gravity side, flips on a
/// new touch (a held touch flips once), comes to rest on the floor or under the ceiling, and shows it all on
/// the duck's picture: upside down on the ceiling, turning in between, the gravity arrows beneath.
/// </summary>
public class Minigame1Colider : Behaviour
{
    public const float FallSpeed = 8f;

    public Minigame1 minigame;
    public Rigidbody2D rig;
    /// <summary>The duck's picture, which follows the body.</summary>
    public Transform duck;
    public Transform gravityParticles;
    public MinigameButton input;
    public Animator animator;
    public SoundControl flipSound, bumpSound;
    /// <summary>
    /// The lower edge of the ceiling and the body's half height: a duck rising that far rests there even if
    /// the ceiling's trigger missed it in a step, so it can never leave the corridor.
    /// </summary>
    public float ceilingY = float.PositiveInfinity, halfHeight = 0.45f;
    /// <summary>The last touch state, so that only a new touch flips.</summary>
    public bool key;

    /// <summary>Where gravity pulls now: −1 down, 1 up, 0 resting against the floor or the ceiling.</summary>
    public float gravitySide = -1f;
    /// <summary>The side the last flip chose.</summary>
    public float side = -1f;
    private bool _stopped;

    public override void Update()
    {
        if (gravityParticles != null && side != 0f)
            gravityParticles.localScale = new Vector3(1f, side > 0f ? -1f : 1f, 1f);
        if (duck != null) duck.position = new Vector3(transform.position.X, transform.position.Y, duck.position.Z);
        if (!MinigameCenter.Running || _stopped)
        {
            if (rig != null && (_stopped || !MinigameCenter.gameStart)) rig.velocity = Vector2.Zero;
            return;
        }
        float y = transform.position.Y;
        float yScale = y > 0f ? -1f : 1f;
        float angle = y < -2f ? 0f : y > 2f ? 180f : (y + 2.1f) * 45f;
        if (duck != null)
        {
            duck.rotation = angle;
            var s = duck.localScale;
            duck.localScale = new Vector3(MathF.Abs(s.X) * yScale, MathF.Abs(s.Y), s.Z);
        }
        if (gravitySide == 1f && y + halfHeight >= ceilingY) gravitySide = 0f;
        bool touching = input != null && input.touchActive;
        if (touching && !key) Flip();
        key = touching;
        if (rig != null) rig.velocity = new Vector2(minigame?.speed ?? 0f, gravitySide * FallSpeed);
        if (animator != null && !Pieces.Plays(animator, "run")) animator.Play("run");
    }

    /// <summary>Turns gravity to the other side.</summary>
    public void Flip()
    {
        if (_stopped) return;
        side = side > 0f ? -1f : 1f;
        gravitySide = side;
        flipSound?.PlaySFX();
    }

    public void Stop()
    {
        _stopped = true;
        if (rig != null) rig.velocity = Vector2.Zero;
    }

    public override void OnTriggerEnter2D(Collider2D other) => Rest(other?.gameObject);
    public override void OnTriggerStay2D(Collider2D other) => Rest(other?.gameObject);

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision?.gameObject;
        if (other != null && other.name.Contains("block", StringComparison.Ordinal)) bumpSound?.PlaySFX();
        Rest(other);
    }

    public override void OnCollisionStay2D(Collision2D collision) => Rest(collision?.gameObject);

    /// <summary>Comes to rest under the ceiling or on a platform, until the next flip.</summary>
    private void Rest(GameObject other)
    {
        if (other == null) return;
        if (gravitySide == 1f && other.name == "Ceiling") gravitySide = 0f;
        else if (gravitySide == -1f && other.name.Contains("Platform", StringComparison.Ordinal)) gravitySide = 0f;
    }
}
