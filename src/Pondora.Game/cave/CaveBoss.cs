using ExtraAPI;

/// <summary>
/// A cave boss. It rides with the view (the run controller makes it a child of the camera), comes
/// in from the right and fights through the phases of its <see cref="BossDesign"/>: each phase is a
/// way-point path whose points play the wind-up, lay the warning lanes, make the shots and carry the
/// lunges. When its hit points fall to the next phase's share it rears up, guarded, for a moment and
/// starts that phase's pattern. If the duck's shots have not brought it down after its stay (or a
/// jetpack flight carries the duck off) it leaves; either way the boss timer starts again.
/// </summary>
public sealed class CaveBoss : Behaviour
{
    public enum Stage { Entering, Fighting, Roaring, Leaving }

    /// <summary>View units to the right of its place where it comes in and goes out.</summary>
    public const float OffView = 12f;
    private const float Ease = 2.5f;

    public BossDesign design;
    /// <summary>Carries the pattern's path runner and the animator; its picture and hit object ride on it.</summary>
    public Transform rig;
    public BossArmour armour;
    public Animator animator;

    public Stage stage { get; private set; } = Stage.Entering;
    /// <summary>The phase now fought, from 0; -1 before the first.</summary>
    public int phase { get; private set; } = -1;
    /// <summary>The path runner of the present phase (null between phases or when its path failed).</summary>
    public PathRunner pattern { get; private set; }
    /// <summary>Seconds spent fighting so far.</summary>
    public float fought { get; private set; }

    private Vector2 _pos;
    private float _roar;
    private readonly List<CollisionDefence> _wards = new();

    /// <summary>Shield crystals still standing.</summary>
    public int wardsStanding
    {
        get
        {
            int n = 0;
            foreach (var w in _wards)
                if (w && !w.dead) n++;
            return n;
        }
    }

    public override void Start()
    {
        if (design == null) return;
        Trace.Write("boss " + design.name + " enters");
        // A developer scene or a test may have started a phase already.
        if (stage != Stage.Entering) return;
        _pos = new Vector2(design.home.X + OffView, design.home.Y);
        if (armour != null) armour.guarded = true;
        Place();
    }

    public override void Update()
    {
        if (design == null) return;
        float dt = Time.deltaTime;
        switch (stage)
        {
            case Stage.Entering:
                Approach(design.home, dt);
                if (Math.Abs(_pos.X - design.home.X) < 0.25f) BeginPhase(0);
                break;
            case Stage.Fighting:
                fought += dt;
                if (armour != null && _wards.Count > 0) armour.guarded = wardsStanding > 0;
                int next = phase + 1;
                if (next < design.phases.Length && armour != null && armour.share <= design.phases[next].fromShare) Roar();
                else if (fought >= design.stayTime || Time.timeScale > 9f) Retreat();
                break;
            case Stage.Roaring:
                fought += dt;
                Settle(dt);
                _roar -= dt;
                if (_roar <= 0f) BeginPhase(phase + 1);
                break;
            case Stage.Leaving:
                Settle(dt);
                Approach(new Vector2(design.home.X + OffView + 2f, design.home.Y + 3f), dt);
                if (_pos.X > design.home.X + OffView) Leave();
                break;
        }
        Place();
    }

    /// <summary>
    /// While it rears up or leaves, the rig may be on its way back from the far side of the view,
    /// straight across the duck's path: its hit object is then harmless (and guarded besides).
    /// </summary>
    private void SetHarmful(bool harmful)
    {
        var hit = armour != null ? armour.gameObject : null;
        if (hit != null) hit.layer = harmful ? CaveLayers.Enemy : 0;
    }

    /// <summary>The stage of the fight a test or a developer scene wants to see: starts that phase now.</summary>
    public void SkipTo(int phaseIndex)
    {
        _pos = design.home;
        Place();
        BeginPhase(Math.Clamp(phaseIndex, 0, design.phases.Length - 1));
    }

    private void BeginPhase(int index)
    {
        StopPattern();
        phase = index;
        stage = Stage.Fighting;
        SetHarmful(true);
        var p = design.phases[index];
        if (armour != null)
        {
            armour.guarded = false;
            var d = armour.defence;
            if (d != null)
            {
                d.regenHealthTime = d.regenHealthTime_resevre = p.regenerate ? design.regenEvery : CollisionDefence.NoRegen;
                d.regenHealthPer = p.regenerate ? design.regenPercent : 0f;
            }
        }
        Play("idle");
        SpawnWards(p.wards);
        // A path that does not validate is logged by the loader; the boss then only sways and can still be shot.
        pattern = rig != null ? PathScript.Attach(rig.gameObject, "paths/" + p.path) : null;
        Trace.Write("boss " + design.name + " phase " + (index + 1) + (pattern == null ? " without a pattern" : ""));
    }

    /// <summary>Shield crystals that circle the boss's picture; while one stands the boss is guarded.</summary>
    private void SpawnWards(int count)
    {
        var template = count > 0 ? Templates.Get(BossParts.Crystal) : null;
        if (template == null || rig == null || rig.childCount == 0) return;
        var body = rig.GetChild(0);
        for (int i = 0; i < count; i++)
        {
            var (radius, speed) = BossParts.Wards[i % BossParts.Wards.Length];
            var crystal = template.Instantiate(transform);
            crystal.transform.position = body.position + new Vector3(radius, 0f, 0f);
            var orbit = crystal.GetComponent<MoveOrbit>();
            if (orbit != null)
            {
                orbit.centerObject = body.gameObject.name;
                orbit.r = radius;
                orbit.orbitSpeed = speed;
            }
            _wards.Add(crystal.GetComponent<CollisionDefence>());
        }
        CaveSound.Play(CaveSound.Pop, 0.7f);
    }

    private void Roar()
    {
        StopPattern();
        stage = Stage.Roaring;
        SetHarmful(false);
        _roar = design.roarTime;
        if (armour != null) armour.guarded = true;
        Play("roar");
        CaveSound.Play(CaveSound.Crack, 0.8f);
    }

    private void Retreat()
    {
        StopPattern();
        stage = Stage.Leaving;
        SetHarmful(false);
        if (armour != null) armour.guarded = true;
        Play("idle");
        Trace.Write("boss " + design.name + " leaves");
    }

    /// <summary>Stops the pattern where it is: its warnings and shots already out run their course.</summary>
    private void StopPattern()
    {
        if (pattern != null) Destroy(pattern);
        pattern = null;
        var orbit = rig != null ? rig.GetComponent<Orbit>() : null;
        if (orbit != null) Destroy(orbit);
    }

    /// <summary>Between patterns the rig drifts back onto the boss's own place.</summary>
    private void Settle(float dt)
    {
        if (rig == null) return;
        var p = rig.localPosition;
        float k = Math.Min(1f, dt * 4f);
        rig.localPosition = new Vector3(p.X - p.X * k, p.Y - p.Y * k, p.Z);
    }

    private void Approach(Vector2 target, float dt) => _pos += (target - _pos) * Math.Min(1f, dt * Ease);

    private void Place()
    {
        var cam = transform.parent;
        float z = cam != null ? -cam.position.Z : 0f;
        transform.localPosition = new Vector3(_pos.X, _pos.Y, z);
    }

    private void Play(string state)
    {
        if (animator != null && animator.HasState(state)) animator.Play(state, 0, 0f);
    }

    private void Leave()
    {
        var cave = CaveControl.current;
        if (cave != null) cave.bosstimer = cave.bosstime;
        Destroy(gameObject);
    }
}
