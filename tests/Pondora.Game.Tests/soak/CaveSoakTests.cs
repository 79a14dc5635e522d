namespace Pondora.Game.Tests.Soak;

/// <summary>Seeded cave runs under random input: nothing throws, nothing freezes, the results bank what the run reports.</summary>
public class CaveSoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static IEnumerable<object[]> Seeds => SoakRuns.Seeds(2).Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_cave_runs_end_banked_as_reported_and_lead_home(int seed)
    {
        using var w = new SoakWorld(seed, "cave");
        var m = new Monkey(w);
        var soak = new CaveSoak(w, m);
        w.Start(SceneNames.Town);
        // Some players come with gems for continues, some with none.
        global::Data.userData.gems = w.Rng.Next(3) == 0 ? 0 : w.Rng.Next(1, 40);
        global::Data.Save();
        w.World.Scenes.LoadScene(SceneNames.CaveLoading);
        soak.Play(runsWanted: 2);
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {soak.runs} runs, {soak.gameSeconds:0} s of game time, {w.Frame} frames, {soak.pauses} pauses, {soak.continues} continues, at most {w.mostObjects} objects");
        Assert.True(soak.runs >= 2 && w.runsBanked >= 2, $"{soak.runs} runs, {w.runsBanked} banked");
    }
}
