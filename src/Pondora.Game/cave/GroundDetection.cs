/// <summary>
/// On the duck: whether it stands on the floor ("ground bot") or touches the ceiling
/// ("ground top"), and the camera shake a landing gives. The suits clear the flags when the
/// duck leaves the floor or ceiling.
/// </summary>
public sealed class GroundDetection : Behaviour, IGroundDetection
{
    public const string FloorName = CaveLayers.FloorName;
    public const string CeilingName = CaveLayers.CeilingName;

    public bool ground { get; set; } = true;
    public bool top { get; set; }
    public float shakeFactor { get; set; }
    public float shakeCamera { get; set; }
    /// <summary>Seconds during which contacts are ignored (a golem's jump leaves the floor this way).</summary>
    public float ignoreDetect { get; set; }

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.gameObject);

    // A contact that began while detection was suspended (a golem's jump) must still count once
    // the suspension ends, or the duck would never stand again; a body moving away from the
    // surface (it has just jumped off) does not count as standing on it.
    public override void OnCollisionStay2D(Collision2D collision)
    {
        var body = GetComponent<Rigidbody2D>();
        float vy = body != null ? body.velocity.Y : 0f;
        var other = collision.gameObject;
        if (other == null) return;
        if (other.name == FloorName && vy > 0.5f) return;
        if (other.name == CeilingName && vy < -0.5f) return;
        Touched(other);
    }

    /// <summary>What a contact with <paramref name="other"/> means for the flags.</summary>
    public void Touched(GameObject other)
    {
        if (other == null || ignoreDetect > 0f) return;
        if (other.name == FloorName)
        {
            if (!ground)
            {
                shakeCamera = shakeFactor;
                // A golem's slam cracks the floor; any other landing is a soft thud.
                if (shakeFactor > 0f) CaveSound.Play(CaveSound.Crack, 0.7f);
                else CaveSound.Play(CaveSound.Land, 0.4f);
            }
            ground = true;
        }
        else if (other.name == CeilingName)
        {
            if (!top) shakeCamera = shakeFactor;
            top = true;
        }
    }

    public override void Update()
    {
        ignoreDetect -= Time.deltaTime;
        if (shakeCamera > 0f) shakeCamera -= Time.deltaTime;
        else shakeCamera = 0f;
    }
}
