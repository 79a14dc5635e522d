namespace Pondora.Game.Tests.Bosses;

/// <summary>
/// A phase whose pattern file is missing or faulty is logged with the actor and the point and
/// skipped: the boss holds its place, can still be shot, and its next phase plays its own pattern.
/// The faulty file lives in an assets folder of the test's own, beside links to the real assets.
/// </summary>
public class BossPatternFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pondora-boss-assets-" + Guid.NewGuid().ToString("N"));

    public BossPatternFileTests()
    {
        var real = ResourceStore.FindAssetsRoot();
        Directory.CreateDirectory(_root);
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            string name = Path.GetFileName(entry);
            if (name == "paths") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(_root, name), entry);
            else File.CreateSymbolicLink(Path.Combine(_root, name), entry);
        }
        var paths = Directory.CreateDirectory(Path.Combine(_root, "paths")).FullName;
        foreach (var f in Directory.GetFiles(Path.Combine(real, "paths"))) File.CreateSymbolicLink(Path.Combine(paths, Path.GetFileName(f)), f);
        File.WriteAllText(Path.Combine(paths, "boss-broken.json"),
            """{ "start": "rest", "points": { "rest": { "position": [0, 0], "next": "lunge", "commands": [ { "command": "Explode" } ] } } }""");
        File.WriteAllText(Path.Combine(paths, "boss-garbled.json"), "{ \"start\": ");
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("boss-broken", "point \"rest\" command 1: unknown command \"Explode\"")]
    [InlineData("boss-broken", "\"next\" names the point \"lunge\", which the file does not have")]
    [InlineData("boss-garbled", "not readable JSON")]
    [InlineData("boss-nowhere", "missing or empty")]
    public void A_faulty_pattern_is_logged_and_skipped_and_the_fight_goes_on(string file, string message)
    {
        using var a = new BossArena(_root);
        var boss = a.Spawn(CaveBossTemplates.Crab);
        var good = boss.design;
        boss.design = good with { phases = new[] { new BossPhase(1f, file), good.phases[1] } };

        Assert.True(a.Until(() => boss.stage == CaveBoss.Stage.Fighting, 6f));
        Assert.Null(boss.pattern);
        Assert.Contains(a.Log, l => l.Contains("paths/" + file + " on rig") && l.Contains(message));
        Assert.Contains(a.Log, l => l.Contains("paths/" + file + " on rig") && l.Contains("is skipped"));
        Assert.Contains("boss Grumblecrag phase 1 without a pattern", a.Trace);

        // It stands where it is and still takes the duck's shots, into a phase that plays.
        for (int i = 0; i < 600 && boss.phase == 0; i++)
        {
            if (i % 12 == 0) a.Shoot(boss.armour.gameObject);
            a.Step();
        }
        Assert.Equal(1, boss.phase);
        Assert.NotNull(boss.pattern);
        a.Seconds(3f);
        Assert.True(GameObject.FindObjectsOfType<CastActor>().Length > 0, "the second phase made nothing");
        Assert.Equal(0, a.World.ErrorCount);
    }
}
