/*
 * Follows the offer to continue after a knock-out: its price, who can pay it, when it starts to
 * take answers and what happens when nobody answers. The tests on HudTestWorld set sureDead and
 * call doContinue themselves, then click the buttons directly. Those on CaveControlTestWorld knock
 * the duck out with a real hit and send pad or pointer input, so the delay before the offer
 * listens is tried as a player meets it. A continue shows as sureDead cleared, the popup hidden
 * and gems spent.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class ContinueTests
{
    /// <summary>
    /// Banked gems and gems of the run pay together. In zone index 4 the price is 5: 3 banked and 2
    /// found just cover it and leave 0, 10 banked leave 5, and 2 with 2 make 4, which is refused
    /// and leaves the bank at 2.
    /// </summary>
    [Theory]
    // zone index, gems banked, gems found in the run, continue happens, gems banked afterwards
    [InlineData(0, 1, 0, true, 0)]
    [InlineData(4, 3, 2, true, 0)]
    [InlineData(4, 10, 0, true, 5)]
    [InlineData(4, 2, 2, false, 2)]
    [InlineData(2, 0, 0, false, 0)]
    public void A_continue_costs_the_zone_index_plus_one_in_gems_and_is_refused_without_them(int zone, int banked, int found, bool continues, int left)
    {
        using var t = new HudTestWorld();
        var (gui, cave) = t.Hud();
        Data.userData.gems = banked;
        CaveControl.currentGem = found;
        VUKVariable.icurrentLevel = zone;
        // The offer belongs to a run that is over; a paid continue clears this flag, which is how
        // the test tells the two outcomes apart.
        cave.sureDead = true;
        gui.doContinue();
        // The offer takes an answer once it has been up for a moment.
        t.World.RunFrames(60);

        Kit.Click(gui.continuePopup.transform.Find("Panel/ContinueButton").gameObject);
        t.World.RunFrames(1);

        Assert.Equal(continues, !cave.sureDead);
        Assert.Equal(continues, !gui.continuePopup.activeSelf);
        Assert.Equal(left, Data.userData.gems);
        // A refused continue keeps the run's gems in the run, to be banked at the results.
        Assert.Equal(continues ? 0f : found, CaveControl.currentGem);
    }

    [Fact]
    public void The_offer_shows_the_price_and_locks_the_button_when_it_cannot_be_paid()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        VUKVariable.icurrentLevel = 2;
        Data.userData.gems = 2;
        gui.doContinue();
        t.World.RunFrames(60);

        var button = gui.continuePopup.transform.Find("Panel/ContinueButton").gameObject;
        Assert.Equal("CONTINUE : 3", Kit.GetText(gui.continuePopup.transform.Find("Panel/Price").gameObject));
        Assert.False(Kit.IsInteractable(button));

        // The bank's 2 and this 1 make the price of 3. The popup is already open, so the button
        // has to be judged again as frames pass and not just once at opening.
        CaveControl.currentGem = 1;
        t.World.RunFrames(1);
        Assert.True(Kit.IsInteractable(button));
    }

    [Fact]
    public void Letting_the_offer_run_out_goes_straight_to_the_results_and_banks_the_keys()
    {
        using var t = new HudTestWorld();
        var (gui, cave) = t.Hud();
        cave.sureDead = true;
        CaveControl.currentKey = 2;
        // Game time all but stands still, so the offer can only run out if its countdown goes by
        // real time.
        Time.timeScale = 0.0001f;
        gui.doContinue();

        // The countdown must last longer than these 840 frames and end within the 180 that follow.
        t.World.RunFrames(14 * 60);
        Assert.NotEqual(SceneNames.CaveEnd, t.Active);
        t.Shell.RunUntilScene(SceneNames.CaveEnd, 3 * 60);
        t.World.RunFrames(2);
        Assert.Equal(2, Data.userData.keys);
    }

    [Fact]
    public void Taps_of_the_pad_still_coming_as_the_offer_opens_buy_nothing_and_the_pad_answers_it_after_a_moment()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        global::Data.userData.gems = 5;
        // The duck wears no suit, so one hit knocks it out; sureDead follows once the knock-out
        // has played, hence the wait of up to 600 frames.
        cave.Hit();
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame));
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        Assert.True(gui.continuePopup.activeSelf);

        // A player flying with the pad's A goes on tapping it for a moment.
        for (int i = 0; i < 5; i++)
        {
            // Five taps, 6 frames apart, cover the first 30 frames of the offer, when it must not
            // listen yet.
            t.Input.KeyTap(t.FrameNow, KeyCode.PadA);
            t.World.RunFrames(6, CaveControlTestWorld.Frame);
        }
        Assert.True(gui.continuePopup.activeSelf);
        Assert.True(cave.sureDead);
        Assert.Equal(5, global::Data.userData.gems);

        // Later the pad answers: the first press shows where focus is, the next presses the continue.
        t.RunSeconds(CaveGUIControl.OfferKeysDelay);
        for (int i = 0; i < 2; i++)
        {
            t.Input.KeyTap(t.FrameNow, KeyCode.PadA);
            t.World.RunFrames(3, CaveControlTestWorld.Frame);
        }
        Assert.False(gui.continuePopup.activeSelf);
        Assert.False(cave.sureDead);
        // The price depends on the zone, so the test asks only that something was paid.
        Assert.True(global::Data.userData.gems < 5);
    }

    [Fact]
    public void A_tap_on_the_offer_just_as_it_opens_neither_ends_the_run_nor_buys_a_continue()
    {
        using var t = new HudTestWorld();
        var (gui, cave) = t.Hud();
        Data.userData.gems = 5;
        cave.sureDead = true;
        gui.doContinue();
        t.World.RunFrames(1);

        Kit.Click(gui.continuePopup.transform.Find("Panel/EndButton").gameObject);
        // There are gems enough for a continue, so only the opening delay can hold this click
        // back.
        Kit.Click(gui.continuePopup.transform.Find("Panel/ContinueButton").gameObject);
        t.World.RunFrames(1);
        Assert.True(gui.continuePopup.activeSelf);
        Assert.True(cave.sureDead);
        Assert.Equal(5, Data.userData.gems);
        // A click on the end button that got through would show as a load of one of these scenes.
        Assert.DoesNotContain(t.Shell.SceneLoads, s => s == SceneNames.CaveEndLower || s == SceneNames.CaveEnd || s == SceneNames.PrizeMachine);
    }

    [Fact]
    public void A_press_held_from_before_the_offer_took_answers_buys_nothing_when_it_lifts_after()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        global::Data.userData.gems = 5;
        cave.Hit();
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame));
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        Assert.True(gui.continuePopup.activeSelf);

        // The finger comes down where the continue button is as the offer opens, and lifts after it would take answers.
        var at = Kit.DesignPoint(gui.continuePopup.transform.Find("Panel/ContinueButton").GetComponent<RectTransform>());
        // DesignPoint measures from the middle of the canvas and input from its corner, so half
        // the width and height are added.
        var screen = new Vector2(Kit.Width / 2f + at.X, Kit.Height / 2f + at.Y);
        t.Input.Press(t.FrameNow, screen.X, screen.Y);
        // The press began before the delay was over and lifts half a second after it. Judging the
        // release alone would buy a continue here, so the offer has to look at when the press
        // began.
        t.RunSeconds(CaveGUIControl.OfferKeysDelay + 0.5f);
        t.Input.Release(t.FrameNow);
        t.World.RunFrames(3, CaveControlTestWorld.Frame);
        Assert.True(gui.continuePopup.activeSelf);
        Assert.True(cave.sureDead);
        Assert.Equal(5, global::Data.userData.gems);

        // A tap of its own buys the continue.
        t.Input.Tap(t.FrameNow, screen.X, screen.Y);
        t.World.RunFrames(3, CaveControlTestWorld.Frame);
        Assert.False(cave.sureDead);
        Assert.True(global::Data.userData.gems < 5);
    }
}
