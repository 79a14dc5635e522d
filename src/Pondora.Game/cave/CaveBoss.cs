/// <summary>
/// A cave boss. It rides with the camera (the run controller makes it a child of the camera),
/// enters from the right, attacks in a fixed rhythm with a warning before every lunge, and
/// retreats after <see cref="stayTime"/> if the duck's shots (bullets, pets, slingshot) have not
/// brought its <see cref="HpObject"/> down; either way the boss timer starts again.
/// Kind 1 is Grumblecrag, the stone crab: boulders lobbed in arcs and a low claw lunge to jump
/// over. Kind 2 is the Ember Moth: fans of embers from above and a swoop over the duck's head.
/// </summary>
public sealed class CaveBoss : Behaviour
{
    public int kind = 1;
    public float stayTime = 24f;
    public float attackEvery = 2.2f;
    public Vector2 home = new(8f, -2.2f);
    public List<Sprite> frames = new();
    public SpriteRenderer body;
    public GameObject warning;
    public Template shot;

    private float _age, _attackTimer, _frameTime;
    private int _attacks;
    private bool _retreating;
    private Vector2 _pos = new(22f, 0f);
    private Vector2 _lungeOffset;
    private Routine _lunge;

    public override void Start()
    {
        _pos = new Vector2(22f, home.Y);
        _attackTimer = 2.5f;
        if (warning != null) warning.SetActive(false);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        _frameTime += dt;
        if (body != null && frames.Count > 1) body.sprite = frames[(int)(_frameTime * 4f) % frames.Count];

        if (!_retreating && _age > stayTime) _retreating = true;
        Vector2 target = _retreating ? new Vector2(26f, home.Y + 6f) : home + Bob();
        _pos += (target - _pos) * Math.Min(1f, dt * (_retreating ? 1.5f : 2.5f));
        var cam = transform.parent;
        float z = cam != null ? -cam.position.Z : 0f;
        transform.localPosition = new Vector3(_pos.X + _lungeOffset.X, _pos.Y + _lungeOffset.Y, z);

        if (_retreating)
        {
            if (_pos.X > 24f) Leave();
            return;
        }
        _attackTimer -= dt;
        if (_attackTimer <= 0f && (_lunge == null || !_lunge.IsRunning))
        {
            _attackTimer = attackEvery;
            _attacks++;
            if (_attacks % 3 == 0) _lunge = StartCoroutine(kind == 1 ? ClawLunge() : Swoop());
            else Shoot();
        }
    }

    private Vector2 Bob() => kind == 1
        ? new Vector2(MathF.Sin(_age * 0.9f) * 0.6f, MathF.Abs(MathF.Sin(_age * 3f)) * 0.25f)
        : new Vector2(MathF.Sin(_age * 0.8f) * 2.2f, MathF.Sin(_age * 1.6f) * 1.2f);

    private void Shoot()
    {
        if (shot == null) return;
        int n = kind == 1 ? 1 : 3;
        for (int i = 0; i < n; i++)
        {
            var s = shot.Instantiate(transform.position + new Vector3(-1.2f, kind == 1 ? 1.2f : -0.6f, 0f));
            var m = s.GetComponent<CaveHazardMover>();
            if (m == null) continue;
            if (kind == 1) m.velocity = new Vector2(Rng.Range(-9f, -6f), Rng.Range(8f, 10.5f));
            else m.velocity = new Vector2(-5.5f - i * 1.2f, -2.2f - i * 1.3f);
        }
    }

    /// <summary>The crab shows its warning, then snaps low across the screen and back.</summary>
    private IEnumerator<Wait> ClawLunge()
    {
        yield return Wait.For(Warn());
        for (float t = 0; t < 1f; t += Time.deltaTime / 0.6f)
        {
            _lungeOffset = new Vector2(-14f * Ease(t), -0.6f);
            yield return Wait.NextFrame;
        }
        for (float t = 0; t < 1f; t += Time.deltaTime / 0.9f)
        {
            _lungeOffset = new Vector2(-14f * (1f - Ease(t)), -0.6f);
            yield return Wait.NextFrame;
        }
        _lungeOffset = Vector2.Zero;
    }

    /// <summary>The moth warns, dives over the duck's head and climbs back.</summary>
    private IEnumerator<Wait> Swoop()
    {
        yield return Wait.For(Warn());
        for (float t = 0; t < 1f; t += Time.deltaTime / 1.4f)
        {
            float x = -22f * t;
            float y = -3.4f * MathF.Sin(t * MathF.PI);
            _lungeOffset = new Vector2(x, y);
            yield return Wait.NextFrame;
        }
        _lungeOffset = Vector2.Zero;
        _pos = new Vector2(22f, home.Y);
    }

    private IEnumerator<Wait> Warn()
    {
        if (warning != null) warning.SetActive(true);
        yield return Wait.Seconds(0.8f);
        if (warning != null) warning.SetActive(false);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private void Leave()
    {
        var cave = CaveControl.current;
        if (cave != null) cave.bosstimer = cave.bosstime;
        Destroy(gameObject);
    }
}
