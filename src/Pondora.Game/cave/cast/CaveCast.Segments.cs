/// <summary>
/// The segments that bring each zone's cast on: a flat stretch (walkers and shielded foes keep to
/// the floor) with coins along the safe line. Each of the three shapes sends two of the zone's cast
/// members, spaced so that each warning is seen before the next one comes.
/// </summary>
public static partial class CaveCast
{
    /// <summary>Height above the floor each kind is sent at (floor walkers low, fliers higher).</summary>
    public static float ShowHeight(string kind) => HeightOf(kind);

    private static float HeightOf(string kind) => kind switch
    {
        Beetle or Shellback => 0.45f,
        Mossling => 0.7f,
        Saw => 0.55f,
        Thrower => 4.6f,
        Stomper => 4.6f,
        Slime => 3f,
        Wisp => 3.2f,
        EmberRing => 3.6f,
        _ => 3.8f,
    };

    public static CaveSegmentBuilder FirstWave(string zone, int depth) => Wave(zone, depth, "cast", 0, 1);
    public static CaveSegmentBuilder SecondWave(string zone, int depth) => Wave(zone, depth, "cast2", 2, 0);
    public static CaveSegmentBuilder ThirdWave(string zone, int depth) => Wave(zone, depth, "cast3", 3, 1);

    private static CaveSegmentBuilder Wave(string zone, int depth, string shape, int first, int second)
    {
        var kinds = Of(zone);
        string a = kinds[first], b = kinds[second];
        return new CaveSegmentBuilder(zone + "_" + shape, new CaveZoneLook(zone))
            .Gate("a", a, 9f, HeightOf(a), 1, 0.5f, 0.2f, loop: depth >= 2 ? 1 : 0)
            .Gate("b", b, 9.5f, HeightOf(b), 1, 0.5f, 1.6f, 2.2f)
            .CoinTrail(-8f, -1f, 6).CoinArc(0f, 7f, 2.8f, 6).Prop(3, -4f).Prop(1, -9f, 0.7f);
    }
}
