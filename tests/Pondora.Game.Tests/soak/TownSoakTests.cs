namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Random walks from the town: buildings, popups, the settings, shops, the house and the arcade open and close
/// under random taps, drags and keys, and wherever the walk ends there is a way home.
/// </summary>
public class TownSoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static IEnumerable<object[]> Seeds => SoakRuns.Seeds(2).Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_walks_from_the_town_throw_nothing_and_find_their_way_home(int seed)
    {
        using var w = new SoakWorld(seed, "town");
        w.DrawMachine();
        var m = new Monkey(w);
        var walk = new Wander(w, m);
        w.Start(SceneNames.Town);
        Wander.GiveMoney(w);
        walk.Play(actions: 200);
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {w.Frame} frames through {string.Join(", ", walk.scenes.Order())}; {w.runsBanked} runs banked, {w.minigamesCredited} games credited, at most {w.mostObjects} objects");
    }

    public static IEnumerable<object[]> FirstStarts => SoakRuns.Seeds(1).Select(s => new object[] { s });

    /// <summary>A first start from the boot scene: the logo, the menu, the opening, the first duck and the town's tutorial under random input.</summary>
    [Theory]
    [MemberData(nameof(FirstStarts))]
    public void Random_first_starts_throw_nothing_and_find_their_way_home(int seed)
    {
        using var w = new SoakWorld(seed, "first start", newPlayer: true);
        w.DrawMachine();
        var m = new Monkey(w);
        var walk = new Wander(w, m);
        w.Start(SceneNames.Boot);
        walk.Play(actions: 200);
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {w.Frame} frames through {string.Join(", ", walk.scenes.Order())}; {w.runsBanked} runs banked, {w.minigamesCredited} games credited, at most {w.mostObjects} objects");
    }
}
