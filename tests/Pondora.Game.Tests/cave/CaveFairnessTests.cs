using Xunit.Abstractions;

namespace Pondora.Game.Tests.Cave;

public class CaveFairnessTests
{
    private readonly ITestOutputHelper _out;

    public CaveFairnessTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// A bot that only jumps, glides and climbs over what it sees ahead plays a minute and a half of a run,
    /// being put back after each knock-out. A fair cave lets it go on: segments come one after the
    /// other, knock-outs stay rare, and the duck never drops out of the world.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_run_played_well_goes_on(int seed)
    {
        using var t = new CaveControlTestWorld(seed);
        var cave = t.LoadAndStart();
        var bot = new CaveBot(t, cave);
        bot.PlayUntil(90f);

        foreach (var k in bot.knockOuts) _out.WriteLine(k.ToString());
        _out.WriteLine($"depth {cave.deepi}, {bot.segments.Count} segments: {string.Join(" ", bot.segments)}");

        Assert.Equal(SceneNames.Cave, t.World.Scenes.ActiveSceneName);
        Assert.True(cave.deepi > 900f, $"the run stalled at {cave.deepi} m");
        Assert.True(bot.segments.Count >= 45, "too few segments passed");
        Assert.True(bot.knockOuts.Count <= 10, $"{bot.knockOuts.Count} knock-outs in ninety seconds of careful play");
        Assert.True(bot.lowestBelowRoller > -2f, $"the duck dropped {-bot.lowestBelowRoller} below its rolling body");
    }
}
