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

    /// <summary>Heights over the floor the flock's wall spans, and the spacing of its members.</summary>
    public const float WallLow = 0.5f, WallHigh = 7.9f, WallStep = 0.9f;

    /// <summary>Free height, in world units, between the circles either side of a wall's gap in a zone of the given depth.</summary>
    public static float GapOf(int depth) => 2.9f - 0.1f * Math.Min(depth, 4);

    /// <summary>
    /// The flock: a wall of the zone's drifters coming in with one gap, at a height drawn afresh for
    /// each segment, so no fixed rhythm carries the duck through; it has to find the gap and go for it.
    /// From the third zone on a second wall follows with its own gap.
    /// </summary>
    public static CaveSegmentBuilder Flock(string zone, int depth)
    {
        var b = new CaveSegmentBuilder(zone + "_flock", new CaveZoneLook(zone))
            .CoinTrail(-8f, -2f, 5).Prop(3, -4f).Prop(1, -9f, 0.7f);
        Wall(b, zone, depth, "w1", 0.2f);
        if (depth >= 2) Wall(b, zone, depth, "w2", 1.9f);
        return b;
    }

    /// <summary>Segments are laid at this scale, while the cast keeps its own size.</summary>
    private const float LaidScale = 0.8f, DrifterRadius = 0.36f * 0.62f;

    private static void Wall(CaveSegmentBuilder b, string zone, int depth, string id, float wait)
    {
        // Half the gap in the segment's own units, measured to the members' centres.
        float half = (GapOf(depth) / 2f + DrifterRadius) / LaidScale;
        string drifter = Drifter(zone);
        // The members' ids and names, made once: the builder lays this wall each time the segment is laid.
        var ids = new List<string>();
        var names = new List<string>();
        for (float h = WallLow; h <= WallHigh + 0.01f; h += WallStep)
        {
            ids.Add(id + "_" + ids.Count);
            names.Add("gate " + ids[^1]);
        }
        b.With(root =>
        {
            float centre = CavePool.Current?.filling == true ? (WallLow + WallHigh) / 2f : Rng.Range(WallLow + half, WallHigh - half);
            int n = 0;
            for (float h = WallLow; h <= WallHigh + 0.01f; h += WallStep)
            {
                if (Math.Abs(h - centre) < half) continue;
                b.LayGate(root, ids[n], names[n], drifter, 9.5f, h, 1, 0.5f, wait);
                n++;
            }
            // Coins mark the way through.
            b.LayCoinLine(root, 4f, centre, 9f, centre, 4);
        });
    }
}
