using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>Each run skill at the top level of its table, in a real run: a hit on the duck shows what the skill does.</summary>
public class SkillRunTests
{
    [Theory]
    [InlineData(CaveGadgets.BubbleBarrier, "skill bubble barrier pops")]
    [InlineData(CaveGadgets.TinyWings, "skill tiny wings dodge")]
    [InlineData(CaveGadgets.SecondWind, "skill second wind revives")]
    public void A_hit_on_the_duck_shows_the_skill_in_the_trace(int gadget, string line)
    {
        var top = CompanionRun.AllAtTop();
        using var t = CompanionRun.With(gadgets: new() { [gadget] = top[gadget] });
        var cave = t.LoadAndStart();
        var hazard = t.HazardOnDuck(cave);
        t.KeepOnDuck(hazard, cave);
        // A chance skill may let a hit through: the duck is put back and hit again, up to ten times.
        for (int i = 0; i < 10 && !t.TraceLines.Any(l => l.StartsWith(line, StringComparison.Ordinal)); i++)
        {
            t.RunSeconds(CaveControl.HitImmortality + 0.3f);
            if (cave.sureDead) cave.testRevive();
        }
        Assert.Contains(t.TraceLines, l => l.StartsWith(line, StringComparison.Ordinal));
        if (gadget == CaveGadgets.SecondWind) Assert.False(cave.sureDead, "second wind did not bring the duck back");
    }

    [Fact]
    public void Time_is_money_pays_coins_as_the_run_goes()
    {
        var top = CompanionRun.AllAtTop();
        using var t = CompanionRun.With(gadgets: new() { [CaveGadgets.TimeIsMoney] = top[CaveGadgets.TimeIsMoney] });
        var cave = CompanionRun.Run(t);
        float before = CaveControl.currentCoin;
        t.RunSeconds(22f);
        Assert.Contains(t.TraceLines, l => l.StartsWith("skill time is money coins ", StringComparison.Ordinal));
        Assert.True(CaveControl.currentCoin > before);
    }
}
