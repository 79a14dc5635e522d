using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class CaveControlReplayTests
{
    /// <summary>Twelve seconds of a run with jumps and glides, ended by a knock-out, as trace and final state.</summary>
    private static (List<string> trace, string state) Play(int seed)
    {
        using var t = new CaveControlTestWorld(seed);
        for (int f = 300; f < 900; f += 45)
        {
            t.Input.Press(f, 640, 300);
            t.Input.Release(f + 10 + f % 30);
        }
        var cave = t.Load();
        t.RunSeconds(12f);
        cave.Hit();
        t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame);
        var p = cave.player.position;
        string state = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{cave.deepi} {p.X:R} {p.Y:R} {CaveControl.currentCoin:R} {CaveControl.currentExp:R} {t.World.LiveObjectCount} {cave.sureDead}");
        // The player declines the continue offer; the run ends on the results screen, which banks it.
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        // The offer takes an answer once it has been up for a moment.
        Assert.True(t.World.RunUntil(() => gui.continuePopup.activeSelf, 60, CaveControlTestWorld.Frame));
        t.RunSeconds(CaveGUIControl.OfferKeysDelay + 0.05f);
        Kit.Click(gui.continuePopup.transform.Find("Panel/EndButton").gameObject);
        Assert.True(t.World.RunUntil(() => t.World.Scenes.ActiveSceneName == SceneNames.CaveEndLower, 120, CaveControlTestWorld.Frame));
        t.World.RunFrames(3, CaveControlTestWorld.Frame);
        var banked = global::Data.userData;
        state += string.Create(System.Globalization.CultureInfo.InvariantCulture, $" banked {banked.coins} {banked.titleExp:R}");
        return (t.TraceLines.ToList(), state);
    }

    [Fact]
    public void A_seeded_scripted_run_replays_exactly_and_traces_its_depth_and_end()
    {
        var a = Play(42);
        var b = Play(42);
        Assert.Equal(a.state, b.state);
        Assert.Equal(a.trace, b.trace);
        var depths = a.trace.Where(l => l.StartsWith("cave depth ")).ToList();
        Assert.True(depths.Count >= 5, "one depth line a second of game time");
        Assert.Single(a.trace, l => l.StartsWith("cave end distance "));
        Assert.Matches(@"^cave end distance \d+ coins \d+$", a.trace.Single(l => l.StartsWith("cave end ")));
    }
}
