/// <summary>
/// One stage of a boss fight: from the share of hit points left at which it begins, the way-point
/// path that carries its attack pattern (assets/paths), whether the boss mends itself meanwhile, and
/// how many shield crystals circle it (while one stands, the boss itself cannot be hurt).
/// </summary>
public sealed record BossPhase(float fromShare, string path, bool regenerate = false, int wards = 0);

/// <summary>
/// What makes a boss: its name and number (the HUD pays by number), its pictures, hit points and
/// the short immortality each hit leaves, where it stands in the view, how long it stays before it
/// gives up and leaves, its idle sway (a command list in assets/behaviours) and its phases in order.
/// Positions are in the view: the camera's centre is (0, 0), the duck runs at about (-2.4, -3).
/// </summary>
public sealed record BossDesign(
    string name,
    string identity,
    string art,
    float hp,
    float hitImmortality,
    Vector2 home,
    float radius,
    Vector2 hitOffset,
    float stayTime,
    string sway,
    BossPhase[] phases)
{
    /// <summary>Seconds a phase change keeps the boss guarded (and its pattern quiet) while it rears up.</summary>
    public float roarTime { get; init; } = 1.4f;
    /// <summary>The seconds between regeneration ticks and the most one tick mends, in percent of the missing points.</summary>
    public float regenEvery { get; init; } = 2f;
    public float regenPercent { get; init; } = 12f;
    /// <summary>The picture frames: idle (two), wind-up and the lunge or strike.</summary>
    public string[] idleFrames { get; init; }
    public string windupFrame { get; init; }
    public string attackFrame { get; init; }
}
