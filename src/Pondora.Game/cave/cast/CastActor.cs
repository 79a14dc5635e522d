/// <summary>
/// What every member of the zones' cast shares: it arrives harmless, half see-through and with a
/// blinking warning mark over it, and only once the warning has run does it take its hurting layer
/// (and play its own sound). Copies are removed once far behind the camera or too old, so a long
/// run never piles them up.
/// </summary>
public sealed class CastActor : Behaviour
{
    /// <summary>Seconds of warning; its movers are authored to wait as long.</summary>
    public float warnTime = 0.8f;
    /// <summary>The layer taken when the warning ends (enemy, hazard or hurt).</summary>
    public int hurtLayer = CaveLayers.Enemy;
    public string sound = "";
    public float lifeTime = 16f;
    public float behindCamera = 14f;
    public GameObject mark;
    /// <summary>Parts that sleep through the warning and start when it ends (a swarm leader's beat).</summary>
    public List<Behaviour> wakeOnArm = new();

    private float _age;
    private bool _armed;

    public bool armed => _armed;
    public float age => _age;

    public override void Start() => SetLayer(transform, CaveLayers.Scenery);

    public override void Update()
    {
        float dt = Time.deltaTime * MainData.gameSpeed;
        _age += dt;
        if (!_armed)
        {
            if (mark) mark.SetActive((int)(_age * 8f) % 2 == 0);
            Fade(transform, 0.55f);
            if (_age >= warnTime) Arm();
        }
        var cam = Camera.main;
        var p = transform.position;
        bool behind = cam != null && (p.X < cam.transform.position.X - behindCamera || p.Y < cam.transform.position.Y - behindCamera);
        if (behind || _age > lifeTime) Destroy(gameObject);
    }

    private void Arm()
    {
        _armed = true;
        if (mark) Destroy(mark);
        mark = null;
        SetLayer(transform, hurtLayer);
        Fade(transform, 1f);
        foreach (var b in wakeOnArm)
            if (b != null) b.enabled = true;
        if (!string.IsNullOrEmpty(sound)) CaveSound.Play(sound, 0.6f);
    }

    private void SetLayer(Transform t, int layer)
    {
        if (mark == null || t.gameObject != mark) t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private void Fade(Transform t, float alpha)
    {
        if (mark != null && t.gameObject == mark) return;
        var sr = t.GetComponent<SpriteRenderer>();
        if (sr != null && sr.color.a != alpha) sr.color = sr.color.WithAlpha(alpha);
        for (int i = 0; i < t.childCount; i++) Fade(t.GetChild(i), alpha);
    }
}
