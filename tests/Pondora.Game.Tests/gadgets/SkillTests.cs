/*
 * Runs single skill components without loading a run scene. The constructor builds a world, clears
 * the static state of MCN_BASE, installs the gadget catalogue and puts a set of levels in force. A
 * test then sets levels, edits table records where it needs fixed odds, creates its component
 * through Skill, lets time pass with Seconds, and reads Effect or calls Animation. Dispose clears
 * the static state again so that it does not leak into other tests.
 */
namespace Pondora.Game.Tests.Gadgets;

/// <summary>The run's skill effects on their own, in a world with the gadget catalogue and chosen levels.</summary>
public sealed class SkillTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameWorld _world = GameWorld.CreateForTests();
    private readonly GadgetCatalogue _catalogue;
    private readonly GadgetPlayerPrefab _levels;

    public SkillTests()
    {
        _world.MakeCurrent();
        MCN_BASE.ResetStatics();
        GadgetsInstall.Install(_world);
        // Can be fetched only after the install, which fills GameServices.gadgets.
        _catalogue = (GadgetCatalogue)GameServices.gadgets;
        _levels = new GameObject("levels").AddComponent<GadgetPlayerPrefab>();
        // Tests change _levels after this call and rely on the skills seeing the new numbers.
        _catalogue.PutInForce(_levels);
    }

    public void Dispose()
    {
        MCN_BASE.ResetStatics();
        _world.Dispose();
    }

    private T Skill<T>() where T : MCN_BASE, new()
    {
        var go = new GameObject(typeof(T).Name);
        var skill = go.AddComponent<T>();
        // The pictures are attached before the first frame runs. The barrier needs a second one
        // for its soap layer.
        skill.graphic = new GameObject("graphic");
        if (skill is MCN_BubbleBarrier b) b.graphicSoapDispenser = new GameObject("soap");
        return skill;
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.5 s becomes 30 frames.
    /// </summary>
    private void Seconds(float s) => _world.RunFrames((int)MathF.Ceiling(s / Frame), Frame);

    /// <summary>
    /// Judges a picture by its scale, since the layers are shown and hidden by resizing. Half size
    /// is the dividing line.
    /// </summary>
    private static bool Up(GameObject picture) => picture.transform.localScale.X > 0.5f;

    [Fact]
    public void The_soap_layer_pops_first_then_the_shield_recharges_and_both_come_back()
    {
        _levels.BubbleBarrier = 1;
        _levels.SoapDispenser = 1;
        var barrier = Skill<MCN_BubbleBarrier>();
        Seconds(0.5f);
        Assert.Equal(0f, barrier.Effect()); // the first second it is not up yet
        Seconds(2f);
        Assert.Equal(1f, barrier.Effect());
        Assert.True(Up(barrier.graphicSoapDispenser));

        // Each call uses up one layer. The first takes the soap, so the shield still protects and
        // no countdown starts.
        barrier.Animation();
        Seconds(1f);
        Assert.False(Up(barrier.graphicSoapDispenser));
        Assert.Equal(1f, barrier.Effect());
        Assert.Equal(0f, barrier.currentcountdown);

        barrier.Animation();
        Seconds(1f);
        Assert.Equal(0f, barrier.Effect());
        float recharge = _catalogue.table.Value(CaveGadgets.BubbleBarrier, 1, "CooldownBase")!.Value
            - _catalogue.table.Value(CaveGadgets.BubbleBarrier, 1, "Bonus")!.Value * MCN_BASE.ducklevel;
        Assert.Equal(recharge, barrier.currentcooldown, 3);
        // One second has already passed, so this stops about a second before the recharge ends,
        // and the next two seconds go about a second beyond it.
        Seconds(recharge - 2f);
        Assert.Equal(0f, barrier.Effect());
        Seconds(2f);
        Assert.Equal(1f, barrier.Effect());
        Assert.True(Up(barrier.graphicSoapDispenser));
    }

    [Fact]
    public void Without_the_barrier_the_soap_layer_never_shows()
    {
        _levels.SoapDispenser = 1;
        var barrier = Skill<MCN_BubbleBarrier>();
        Seconds(3f);
        Assert.Equal(0f, barrier.Effect());
        Assert.False(Up(barrier.graphicSoapDispenser));
    }

    [Fact]
    public void Second_wind_cools_down_only_once_its_animation_has_ended()
    {
        _levels.SecondWind = 10;
        // A record that always revives, so that only the cooldown decides.
        _catalogue.table.Gadget08_SecondWind[10].ChanceBase = 101f;
        var wind = Skill<MCN_SecondWind>();
        Seconds(0.5f);
        Assert.Equal(0f, wind.Effect());
        Seconds(1f);
        Assert.Equal(1f, wind.Effect());
        wind.Animation();
        Assert.Equal(1f, wind.Effect()); // a second knock-out before the animation ends can succeed again
        Seconds(1f);
        Assert.Equal(0f, wind.Effect());
        // Compared as whole numbers, which leaves room for the frames in which the cooldown has
        // already been running.
        Assert.Equal(_catalogue.table.Gadget08_SecondWind[10].Cooldown, wind.cooldown, 0);
    }

    [Fact]
    public void Tiny_wings_whose_chance_adds_up_to_one_never_dodge()
    {
        _levels.TinyWings = 1;
        _catalogue.table.Gadget01_TinyWings[1].DodgeBase = 1f;
        // With no bonus the duck level adds nothing, so the chance is exactly 1.
        _catalogue.table.Gadget01_TinyWings[1].Bonus = 0f;
        var wings = Skill<MCN_TinyWings>();
        Assert.All(Enumerable.Range(0, 500), _ => Assert.Equal(0f, wings.Effect()));
        _catalogue.table.Gadget01_TinyWings[1].DodgeBase = 50f;
        int dodged = Enumerable.Range(0, 1000).Count(_ => wings.Effect() > 0f);
        // A chance of 50 should dodge about 500 times in 1000, and the band allows for random
        // spread.
        Assert.InRange(dodged, 400, 600);
    }

    [Fact]
    public void The_cave_hooks_get_the_live_skill()
    {
        _levels.TimeIsMoney = 4;
        // The returned skill is not handed to the hook, which has to find it through the gadget
        // id.
        Skill<MCN_TimeIsMoney>();
        var hook = new GameObject("hook").AddComponent<CaveSkillHook>();
        hook.gadgetId = CaveGadgets.TimeIsMoney;
        var m = _catalogue.table.Gadget03_TimeIsMoney[4];
        Assert.Equal(m.CoinBase + m.Bonus * MCN_BASE.ducklevel, hook.Effect());
    }
}
