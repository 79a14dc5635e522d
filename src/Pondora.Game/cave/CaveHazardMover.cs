/// <summary>
/// The small self-contained movers of the cave's hazards and simple enemies: a straight or
/// wavy flight, an optional fall, a spin, and removal once far behind the camera or too old,
/// so that spawned copies never pile up over a long run.
/// </summary>
public sealed class CaveHazardMover : Behaviour, ICavePooled
{
    /// <summary>Units per second; negative x comes towards the duck.</summary>
    public Vector2 velocity = new(-4f, 0f);
    /// <summary>Height of a sine wave added to the flight, and its waves per second.</summary>
    public float waveAmplitude;
    public float waveFrequency = 1f;
    /// <summary>Downward acceleration in units per second squared (0: no fall).</summary>
    public float gravity;
    /// <summary>Degrees per second.</summary>
    public float spin;
    public float lifeTime = 14f;
    /// <summary>Removed once this far left of (or below) the camera.</summary>
    public float behindCamera = 30f;
    /// <summary>Optional frames cycled while it moves (bat wings).</summary>
    public List<Sprite> frames = new();
    public float frameRate = 8f;

    private float _age;
    private float _baseY;
    private SpriteRenderer _sr;
    // The flight it was made with: a fall bends the velocity as it goes.
    private Vector2 _launch;

    public override void Awake() => _launch = velocity;

    /// <summary>A kept flier sent again: its flight, age and first frame as a new one has them.</summary>
    public void ReadyAgain()
    {
        velocity = _launch;
        _age = 0f;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && frames.Count > 0) sr.sprite = frames[0];
    }

    public override void Start()
    {
        _baseY = transform.localPosition.Y;
        _sr = GetComponent<SpriteRenderer>();
    }

    public override void Update()
    {
        float dt = Time.deltaTime * MainData.gameSpeed;
        _age += dt;
        velocity.Y -= gravity * dt;
        var p = transform.localPosition;
        _baseY += velocity.Y * dt;
        float wave = waveAmplitude == 0f ? 0f : waveAmplitude * MathF.Sin(_age * waveFrequency * MathF.Tau);
        transform.localPosition = new Vector3(p.X + velocity.X * dt, _baseY + wave, p.Z);
        if (spin != 0f) transform.localRotation += spin * dt;
        if (_sr != null && frames.Count > 1) _sr.sprite = frames[(int)(_age * frameRate) % frames.Count];

        var cam = Camera.main;
        bool behind = cam != null && (transform.position.X < cam.transform.position.X - behindCamera
            || transform.position.Y < cam.transform.position.Y - behindCamera);
        if (behind || _age > lifeTime) CavePool.Leave(gameObject);
    }
}
