namespace Pondora.Game.Tests.Cave;

/// <summary>
/// The cave's terrain and background laid as a run lays them, with the camera flown along from the
/// start past two zone changes: what the background and the far backdrop show is checked against
/// the zone of the floor under them.
/// </summary>
public class ZoneLookTests
{
    private static string ZoneOf(Sprite s)
    {
        var path = s?.texture?.path ?? "";
        return CaveZones.All.Select(z => z.name).FirstOrDefault(z => path.Contains("/" + z + "/")) ?? "?";
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(11, 14)]
    public void Floor_background_and_backdrop_change_zones_together(int seed, int lastRunStage)
    {
        using var world = GameWorld.CreateForTests(seed);
        CaveInstall.Install(world);
        // A new run starts with the zone undecided and the shared stage index where the last run ended.
        VUKVariable.currentLevel = "?";
        VUKVariable.icurrentLevel = lastRunStage;
        var cameraObj = new GameObject("Camera") { tag = "MainCamera" };
        cameraObj.transform.position = new Vector3(0f, 3f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        var terrain = CaveTerrain.Build(null, camera, CaveTerrainScenePart.GroundStart);
        var g = terrain.ground;
        g.changePatSet(0);
        g.AddOne(0);
        for (int i = 0; i < 6; i++) g.AddOne(-1);
        for (int i = 0; i < 5; i++) terrain.background.AddOne();

        // Every segment and background piece ever laid, by where it stands.
        var floors = new List<(float from, float to, string zone)>();
        var pieces = new List<(GameObject o, float x, string zone, bool gate)>();
        var seen = new HashSet<GameObject>();
        // A segment's root is kept and laid again further on, so a laid segment is an object at a place.
        var laid = new HashSet<(GameObject, float)>();
        var mismatches = new List<string>();
        var wrong = new HashSet<string>();
        void Collect()
        {
            foreach (var o in world.AllObjects(false))
            {
                var design = o.GetComponent<PatDesign>();
                if (design != null)
                {
                    if (!laid.Add((o, o.transform.position.X))) continue;
                    float half = design.width * g.scale / 2f;
                    string zone = CaveZones.All.Select(z => z.name).FirstOrDefault(z => o.name.StartsWith(z + "_")) ?? "?";
                    floors.Add((o.transform.position.X - half, o.transform.position.X + half, zone));
                }
                else if (!seen.Add(o)) continue;
                else if (o.name is "bg piece" or "bg gate")
                    pieces.Add((o, o.transform.position.X, ZoneOf(o.GetComponent<SpriteRenderer>().sprite), o.name == "bg gate"));
            }
        }
        string FloorAt(float x) => floors.Where(f => x >= f.from && x <= f.to + 0.2f).Select(f => f.zone).FirstOrDefault() ?? "?";

        Collect();
        for (float x = 0f; x < 1900f; x += 0.5f)
        {
            cameraObj.transform.position = new Vector3(x, 3f, -10f);
            world.RunFrames(1);
            Collect();
            string under = FloorAt(x), backdrop = ZoneOf(terrain.background.farRenderer.sprite);
            if (under != backdrop) mismatches.Add($"{x:0}: {backdrop} backdrop over {under} floor");
            // The pieces in sight (the view is about 22 units wide at the pieces' depth, a piece 30).
            foreach (var p in pieces)
                if (!p.gate && !p.o.IsDestroyed && MathF.Abs(p.x - x) < 40f && p.zone != FloorAt(p.x))
                    wrong.Add($"{p.zone} piece at {p.x:0} over {FloorAt(p.x)} floor with the camera at {x:0}");
        }

        var changes = floors.OrderBy(f => f.from).Zip(floors.OrderBy(f => f.from).Skip(1)).Where(p => p.First.zone != p.Second.zone).Select(p => p.Second.from).ToList();
        Assert.Equal(2, changes.Count);
        // The backdrop changes where the new floor begins, and the gate stands in the piece slot nearest to it.
        Assert.True(mismatches.Count <= 2 * changes.Count, mismatches.Count + " steps: " + string.Join("; ", mismatches.Take(10)));
        foreach (float at in changes)
            Assert.Contains(pieces, p => p.gate && MathF.Abs(p.x - at) <= 15f);
        Assert.True(wrong.Count == 0, string.Join("; ", wrong.Take(5)));
    }
}
