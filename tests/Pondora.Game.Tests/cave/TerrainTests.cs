/*
 * Tests how GroundSystem picks a zone, prepares pattern sets and lays segments, and how the
 * background follows it. xUnit builds a new instance for every test case, so the constructor gives
 * each one a fresh world and resets the static zone variables, and Dispose runs after it. Two
 * tests drive a bare GroundSystem by hand, two lay segments through CaveTerrain.Build, and the
 * last reads the static zone and segment tables. In the laying tests the terrain front, nextStart,
 * is the state that ties one call to the next.
 */
namespace Pondora.Game.Tests.Cave;

public class TerrainTests : IDisposable
{
    private readonly GameWorld _world;
    private readonly List<string> _log = new();
    private readonly Action<string> _previousLog;

    /// <summary>
    /// The zone name, stage index and log sink are static and outlive a world, so they are set
    /// again here. The sink is swapped after the install, which keeps install messages out of _log.
    /// </summary>
    public TerrainTests()
    {
        _world = GameWorld.CreateForTests(7);
        CaveInstall.Install(_world);
        VUKVariable.currentLevel = "?";
        VUKVariable.icurrentLevel = 0;
        _previousLog = Log.Sink;
        Log.Sink = _log.Add;
    }

    public void Dispose()
    {
        // The sink goes back first, so messages written while the world is torn down do not reach
        // this test's list.
        Log.Sink = _previousLog;
        _world.Dispose();
    }

    /// <summary>
    /// Makes a ground with nothing but its zone thresholds. That is enough for UpdateZone and
    /// changePatSet, which the callers invoke directly; the zones are passed in rising order of
    /// their start.
    /// </summary>
    private static GroundSystem Bare(params (string name, float at)[] zones)
    {
        var g = new GameObject("GroundSystem").AddComponent<GroundSystem>();
        foreach (var (name, at) in zones) g.levelList.Add(new GroundSystem.VUKLevel(name, at));
        return g;
    }

    [Fact]
    public void The_zone_follows_the_front_of_the_laid_terrain()
    {
        var g = Bare(("a", 0f), ("b", 500f), ("c", 1500f));
        // With thresholds 0, 500 and 1500, a front at 499 is still in the first zone and 500.5 is
        // in the second. 4000 lies past the last threshold and stays in the last zone.
        g.nextStart = new Vector3(499f, 0, 0);
        g.UpdateZone();
        Assert.Equal(("a", 0), (VUKVariable.currentLevel, VUKVariable.icurrentLevel));
        g.nextStart = new Vector3(500.5f, 0, 0);
        g.UpdateZone();
        Assert.Equal(("b", 1), (VUKVariable.currentLevel, VUKVariable.icurrentLevel));
        g.nextStart = new Vector3(4000f, 0, 0);
        g.UpdateZone();
        Assert.Equal(("c", 2), (g.currentLevel, VUKVariable.icurrentLevel));
    }

    [Fact]
    public void A_pattern_set_prepares_shares_and_stops_at_a_misnamed_zone()
    {
        var g = Bare(("a", 0f));
        var set = new GameObject("plainSet");
        var a = Templates.Get(CaveSegments.PathOf("mossy", "hills"));
        var b = Templates.Get(CaveSegments.PathOf("mossy", "pit"));
        // The third child breaks the naming on purpose: preparation looks for "zone (2)" by name
        // and finds "zone (x)" instead.
        string[] names = { "zone (0)", "zone (1)", "zone (x)", "zone (3)" };
        var zones = new List<VUKPatLevel>();
        foreach (var n in names)
        {
            var child = new GameObject(n);
            child.transform.SetParent(set.transform, false);
            var z = child.AddComponent<VUKPatLevel>();
            // Rates 1 and 3 add up to a sample of 4. The first pattern covers 0 to 1, a 25% share,
            // and the second covers 1 to 4, a 75% share.
            z.beingRate.Add(new GroundSystem.VUKPatLevelRate(a, 1f));
            z.beingRate.Add(new GroundSystem.VUKPatLevelRate(b, 3f));
            zones.Add(z);
        }
        g.patBalance.Add(set);
        g.changePatSet(0);

        Assert.Contains("error: Zone not found. plainSet:zone (2)", _log);
        Assert.Equal(new[] { "[025.0%] hills", "[075.0%] pit" }, zones[0].beingRate.Select(r => r.display));
        Assert.Equal((0f, 1f, 1f, 4f), (zones[1].beingRate[0].first, zones[1].beingRate[0].final, zones[1].beingRate[1].first, zones[1].beingRate[1].final));
        Assert.Equal(4f, zones[1].sample);
        // Preparation ends at the missing name, so the correctly named fourth zone keeps a sample
        // of 0 as well.
        Assert.Equal(0f, zones[3].sample);
        Assert.Null(g.patAvailableInLevel[2]);

        // A set index without a set leaves the set in force alone.
        var before = g.patAvailableInLevel;
        g.changePatSet(3);
        Assert.Same(before, g.patAvailableInLevel);
    }

    [Theory]
    [InlineData(0, "mossy")]
    [InlineData(1, "ember")]
    [InlineData(2, "crystal")]
    [InlineData(3, "jungle")]
    [InlineData(4, "frost")]
    public void Segments_come_from_the_zone_and_the_pattern_set_in_force(int set, string zone)
    {
        var terrain = CaveTerrain.Build(null, null, Vector3.Zero);
        var g = terrain.ground;
        g.changePatSet(set);
        VUKVariable.currentLevel = zone;
        // Segment names are the zone, an underscore and the segment's own name. The plain segment
        // is added because it can come up in whichever set is in force.
        var allowed = CaveSegments.Sets[set].Select(s => zone + "_" + s.name).ToHashSet();
        allowed.Add(CaveSegments.PlainSegment(zone).name);
        var seen = new HashSet<string>();
        int plain = 0;
        // The test keeps its own copy of the front and moves it by the same rule the ground should
        // follow, so an error in one placement shows at the next.
        float x = g.nextStart.X, y = g.nextStart.Y;
        for (int i = 0; i < 80; i++)
        {
            var seg = g.AddOne(-1);
            Assert.Contains(seg.name, allowed);
            seen.Add(seg.name);
            var design = seg.GetComponent<PatDesign>();
            // Each segment starts where the last one ended: the floor runs on without steps.
            Assert.Equal(x + design.width * g.scale / 2f, seg.transform.position.X, 3);
            Assert.Equal(y, seg.transform.position.Y, 3);
            bool isPlain = seg.name.EndsWith("_plain");
            if (isPlain) plain++;
            // A segment's position is its middle, hence the half width above. After a patterned
            // segment the front also skips the gap, while a plain one is followed directly; the
            // height changes by the scaled difference between exit and entrance.
            float gap = isPlain ? 0f : g.gap;
            x += design.width * g.scale + gap;
            y += (design.exitPoint.Y - design.entrancePoint.Y) * g.scale;
            GameObject.DestroyImmediate(seg);
        }
        Assert.True(seen.Count >= CaveSegments.Sets[set].Length - 1, "most of the set's segments come up in 80 draws");
        // A breather (a choice without a template) is laid as a plain placement of its own.
        Assert.Equal(80 + plain, g.addcount);
    }

    [Fact]
    public void Every_tenth_placement_may_turn_the_background_and_a_fallback_counts_as_a_placement()
    {
        var terrain = CaveTerrain.Build(null, null, Vector3.Zero);
        var g = terrain.ground;
        // No pattern set in force: every chosen placement falls back to a plain one and counts twice.
        for (int i = 0; i < 5; i++) GameObject.DestroyImmediate(g.AddOne(-1));
        Assert.Equal(10, g.addcount);
        // The stage is the one the terrain front stands in, whatever the shared index still holds from an earlier run.
        VUKVariable.icurrentLevel = 0;
        g.nextStart = new Vector3(4100f, 0f, 0f);
        float before = terrain.background.nextStart.X;
        // Ten calls must bring exactly one background transition, which moves the piece front by
        // 30.
        for (int i = 0; i < 10; i++) GameObject.DestroyImmediate(g.AddOne(0));
        // The deepest stage draws themes 12..14 (frost) and every transition moves the piece front on.
        Assert.InRange(terrain.background.currentTheme, 12, 14);
        Assert.Equal(before + 30f, terrain.background.nextStart.X);
    }

    [Fact]
    public void The_zone_table_has_five_looks_in_three_stages_each()
    {
        var levels = CaveZones.LevelList();
        Assert.Equal(15, levels.Count);
        // Comparing the list with its own sorted copy proves that the thresholds never fall from
        // one stage to the next.
        Assert.Equal(levels.Select(l => l.Indicator).OrderBy(v => v), levels.Select(l => l.Indicator));
        Assert.Equal(new[] { "mossy", "ember", "crystal", "jungle", "frost" }, levels.Select(l => l.level).Distinct());
        var style = CaveZones.BGStyle();
        // A stage draws from themes starting two stages back, but not below 0: stage 1 starts at 0
        // and stage 14 at 12. The style value has to lie above that start or the range would be
        // empty.
        for (int i = 0; i < style.Count; i++)
            Assert.True(style[i] > Math.Max(i - 2, 0), "stage " + i + " has a theme to draw");
        foreach (var set in CaveSegments.Sets)
            Assert.True(set.Length >= 4);
        Assert.True(CaveSegments.PlainSet.Length >= 8);
    }
}
