namespace MinigameKQ;

/// <summary>
/// Cave Scroller: the duck walks and jumps up through the ledges of a cave whose rooms chain to the right.
/// Once it has landed on a real floor the view slides right ever faster; every few seconds one of three
/// gates at the right is armed and throws a fireball two seconds later, a warning sign showing meanwhile.
/// An obstacle or a fall out of the bottom ends the run.
/// </summary>
public class Minigame12 : PlatformRun
{
    /// <summary>Seconds between two armed gates, and how long an armed gate waits before it throws.</summary>
    public float fireballSpawnTime = 3.2f;
    public const float GateWait = 2f;
    public LaneGate[] spawnGate = Array.Empty<LaneGate>();
    /// <summary>The warning sign shown at an armed gate; it carries its own timed removal.</summary>
    public Template warning;
    /// <summary>What the gates throw.</summary>
    public Template fireball;
    public SoundControl warnSound;

    /// <summary>Where the next room starts.</summary>
    public float xx;
    private float _gateCountdown;

    public override void Start()
    {
        _gateCountdown = fireballSpawnTime;
        foreach (var gate in spawnGate)
            if (gate != null) gate.onSpawn = Thrown;
        base.Start();
    }

    protected override bool SpeedRamps => true;

    protected override void Scroll(float distance)
    {
        if (camSnap == null) return;
        var p = camSnap.transform.position;
        camSnap.transform.position = new Vector3(p.X + distance, p.Y, p.Z);
    }

    protected override void ChainFrom(Bounds first) => xx = first.max.X;

    protected override void PlaceRoom(GameObject next)
    {
        next.transform.position = new Vector3(xx, 0f, 0f);
        xx = RoomBounds(next).max.X;
    }

    protected override void Timers(float dt)
    {
        _gateCountdown -= dt;
        if (_gateCountdown >= 0f) return;
        _gateCountdown = fireballSpawnTime;
        if (spawnGate.Length == 0) return;
        var gate = spawnGate[Rng.Range(0, spawnGate.Length)];
        if (gate == null) return;
        gate.Load(fireball, GateWait);
        warnSound?.PlaySFX();
        if (warning == null) return;
        // The gate faces into the frame, so its local (2, 0) is two units in front of it.
        var sign = MinigameSpawn.At(warning, gate.transform, 0f, 0f);
        sign.transform.localPosition = new Vector3(2f, 0f, 0f);
        sign.transform.localRotation = -gate.transform.localRotation;
        (sign.GetComponent<TimerDestroy>() ?? sign.AddComponent<TimerDestroy>()).time = GateWait;
    }

    private void Thrown(GameObject copy)
    {
        if (copy != null && copy.GetComponent<RunPiece>() is { } piece) Note(piece);
    }
}
