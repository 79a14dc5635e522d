/// <summary>
/// The authored terrain: per zone, the plain pattern set's segments and each suit's set. A
/// segment is one of a handful of shapes (flat run, hills, spike hops, pits, stalactites, bat
/// waves, climbs and descents, sap, a zone special) with the zone's look, its own hazards and a
/// difficulty that grows with the zone's depth. All of them are made to be fair: the cave is
/// 8.5 units high, spikes are under 0.6 high, pits are at most 7 wide with a coin arc showing
/// the line, and every enemy wave leaves a gap to pass.
/// </summary>
public static partial class CaveSegments
{
    public const float CaveHeight = 8.5f;
    public const string Prefix = "Cave/Segment/";
    public const string Plain = Prefix + "plain";

    /// <summary>What each zone uses as its own flying pest and its special hazard.</summary>
    public static string Pest(string zone) => zone switch
    {
        "crystal" => CaveObjectTemplates.BatLow,
        "jungle" => CaveObjectTemplates.Spore,
        _ => CaveObjectTemplates.Bat,
    };

    public delegate CaveSegmentBuilder Shape(string zone, int depth);

    /// <summary>The plain set: name, shape and weight. Later entries are rarer breathers or challenges.</summary>
    public static readonly (string name, Shape shape, float weight)[] PlainSet =
    {
        ("run", Run, 10f), ("hills", Hills, 12f), ("spikehop", SpikeHop, 12f), ("pit", Pit, 10f),
        ("stalactites", Stalactites, 9f), ("batwave", BatWave, 10f), ("climb", Climb, 8f), ("descent", Descent, 8f),
        ("sap", Sap, 6f), ("special", Special, 8f), ("cast", CaveCast.FirstWave, 10f), ("cast2", CaveCast.SecondWave, 8f),
        ("cast3", CaveCast.ThirdWave, 7f), ("flock", CaveCast.Flock, 12f),
    };

    /// <summary>
    /// A segment's weight in a zone: the cast's waves and flocks come more often the deeper the
    /// zone, so the cave asks more of the player as the run goes on.
    /// </summary>
    public static float WeightIn(string name, float weight, int zoneIndex) =>
        name.StartsWith("cast", StringComparison.Ordinal) || name == "flock" ? weight * (1f + 0.3f * zoneIndex) : weight;

    private static CaveSegmentBuilder B(string zone, string shape, float width = 20f) =>
        new(zone + "_" + shape, new CaveZoneLook(zone), width);

    /// <summary>The plain segment: flat, a coin trail and a prop, laid at the start and as the fall-back.</summary>
    public static CaveSegmentBuilder PlainSegment(string zone) =>
        B(zone, "plain").CoinTrail(-6f, 6f, 7).Prop(1, -8f, 0.8f).Prop(3, 5f, 0.8f);

    public static CaveSegmentBuilder Run(string zone, int d) =>
        B(zone, "run").Floor(-10, 0, -3, 0, 0, 0.6f, 3, 0, 10, 0).CoinTrail(-8f, 8f, 9).Prop(2, -6f).Prop(1, 7f, 0.9f).Prop(3, 0f);

    public static CaveSegmentBuilder Hills(string zone, int d) =>
        B(zone, "hills").Floor(-10, 0, -6, 0, -3, 1.6f, 0, 1.9f, 3, 0.4f, 6, 1.2f, 10, 0)
            .CoinArc(-6f, 0f, 2.2f, 6).CoinArc(2f, 8f, 1.6f, 5).Prop(1, -8.5f, 0.8f).Prop(3, 2f);

    public static CaveSegmentBuilder SpikeHop(string zone, int d)
    {
        var b = B(zone, "spikehop").Spikes(-3f).Spikes(4f).CoinArc(-5.5f, -0.5f, 2.6f, 5).CoinArc(1.5f, 6.5f, 2.6f, 5).Prop(3, -7f);
        if (d >= 2) b.Spikes(5.4f);
        if (d >= 3) b.CeilingSpikes(0f);
        return b;
    }

    public static CaveSegmentBuilder Pit(string zone, int d)
    {
        float w = 2.5f + Math.Min(d, 3) * 0.5f;
        var b = B(zone, "pit").Floor(-10, 0, -w - 1.5f, 0, -w + 0.5f, -3f, w - 0.5f, -3f, w + 1.5f, 0, 10, 0)
            .SpikeBed(-w + 0.5f, w - 0.5f).CoinArc(-w - 2f, w + 2f, 3.2f, 7).CoinTrail(w + 3f, 8.5f, 4).Prop(2, -8f, 0.8f);
        if (zone == "ember" && d >= 1) b.Gate("lava", CaveObjectTemplates.Fireball, 0f, 0.2f, 1, 0.1f, 0.3f, 1.2f, 2 + d / 2);
        return b;
    }

    public static CaveSegmentBuilder Stalactites(string zone, int d)
    {
        var b = B(zone, "stalactites").Ceiling(-10, CaveHeight, -6, 7f, 6, 7f, 10, CaveHeight)
            .Stalactite(-4f).Stalactite(1.5f).CoinTrail(-7f, 7f, 8).Prop(1, 8.5f, 0.8f);
        if (d >= 2) b.Stalactite(5.5f);
        return b;
    }

    public static CaveSegmentBuilder BatWave(string zone, int d) =>
        B(zone, "batwave").Floor(-10, 0, -4, 0, 0, 0.8f, 4, 0, 10, 0)
            .Gate("pests", Pest(zone), 9f, 2.2f, 2 + d / 2, 0.7f, 0.2f, 0.8f, d >= 3 ? 1 : 0)
            .CoinTrail(-8f, -2f, 5).CoinArc(-1f, 6f, 3.4f, 6).Prop(2, -8.8f).Prop(3, 6f);

    public static CaveSegmentBuilder Climb(string zone, int d) =>
        B(zone, "climb").Floor(-10, 0, -5, 0, 3, 2.8f, 10, 2.8f)
            .CoinLine(-6f, RunHeight(), 4f, RunHeight(), 8).Spikes(6.5f).CoinArc(5f, 8.5f, 2.2f, 3).Prop(1, -8f, 0.9f);

    public static CaveSegmentBuilder Descent(string zone, int d) =>
        B(zone, "descent").Floor(-10, 0, -3, 0, 5, -2.8f, 10, -2.8f)
            .CoinLine(-2f, 1.2f, 5f, 1.2f, 7).Stalactite(7.5f).Prop(2, -7f).Prop(1, 8.6f, 0.7f);

    public static CaveSegmentBuilder Sap(string zone, int d) =>
        B(zone, "sap").SlowZone(-5f, 4f, 0.55f, 1.4f).CoinTrail(-5f, 4f, 8, 1.0f).Spikes(8.2f).CoinArc(6.7f, 9.7f, 2f, 3).Prop(3, -1f);

    /// <summary>Each zone's own challenge: linked bat gates, lava fireballs, crystal shards, spore clouds, snowballs.</summary>
    public static CaveSegmentBuilder Special(string zone, int d)
    {
        var b = B(zone, "special").Prop(3, -4f).Prop(1, -9f, 0.7f);
        switch (zone)
        {
            case "mossy":
                // The first bat's wave wakes a second, lower flock that waits in link mode.
                b.Gate("lead", CaveObjectTemplates.Bat, 9f, 4.2f, 1, 0.3f, 0.2f)
                 .Gate("flock", CaveObjectTemplates.BatLow, 9.5f, 1.4f, 2, 1.1f, 0f, onScreen: false)
                 .Link("lead", "flock").CoinArc(-7f, 0f, 3f, 7).CoinTrail(2f, 8f, 5, 2.8f);
                break;
            case "ember":
                b.Floor(-10, 0, -5, 0, -3.5f, -2.5f, 3.5f, -2.5f, 5, 0, 10, 0).SpikeBed(-3f, 3f)
                 .Gate("vent", CaveObjectTemplates.Fireball, 0f, 0.2f, 1, 0.1f, 0.5f, 1.1f, 3)
                 .CoinArc(-6f, 6f, 3.6f, 9);
                break;
            case "crystal":
                b.Gate("shards", CaveObjectTemplates.Shard, 9.5f, 1.3f, 1, 0.1f, 0.4f, 1.2f, 1 + d / 2)
                 .Gate("high", CaveObjectTemplates.Shard, 9.5f, 5.2f, 1, 0.1f, 1.0f, 1.6f, 1)
                 .CoinBlock(-4f, 3.2f, 5, 2);
                break;
            case "jungle":
                b.Floor(-10, 0, -2, 0, 1, 1.2f, 4, 0, 10, 0)
                 .Gate("spores", CaveObjectTemplates.Spore, 9f, 3.2f, 3, 1.0f, 0.2f)
                 .CoinTrail(-8f, 0f, 6).Spikes(6f).CoinArc(4.5f, 7.5f, 2.2f, 3);
                break;
            default:
                b.Floor(-10, 0, -6, 0, 6, -1.6f, 10, -1.6f)
                 .Gate("roll", CaveObjectTemplates.Snowball, 9.5f, 0.6f, 1, 0.1f, 0.3f, 1.4f, 1 + d / 3)
                 .CoinArc(-3f, 3f, 3.2f, 6).Prop(2, 8.5f);
                break;
        }
        return b;
    }

    private static float RunHeight() => CaveSegmentBuilder.RunHeight;
}
