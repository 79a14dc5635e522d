/*
 * Checks what the player hears and sees in answer to the run's events. Sounds are read from the
 * counters CaveSound keeps for each name, while flashes, shakes and coin numbers are read from the
 * live objects after a set time. Coin numbers are driven by adding amounts to CaveControl.coinval
 * and running a frame, which lets the run turn them into CoinNumber objects. Faded numbers are
 * only deactivated and used again, so the tests count inactive objects as well.
 */
namespace Pondora.Game.Tests.Cave;

/// <summary>The run answers the player: sounds for the countdown, a jump, a glide and coins, a hit's flash and shake, readable coin numbers.</summary>
public class FeedbackTests
{
    [Fact]
    public void The_countdown_beeps_three_times_then_goes_and_a_press_jumps_and_glides_with_sound()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        // LoadAndStart has already run through the countdown, so its sounds are counted by now.
        Assert.Equal(3, CaveSound.PlayCount(CaveSound.Beep));
        Assert.Equal(1, CaveSound.PlayCount(CaveSound.Go));
        t.RunSeconds(0.5f);
        Assert.Equal(0, CaveSound.PlayCount(CaveSound.Jump));

        t.Input.Press(t.FrameNow, 640, 300);
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        Assert.Equal(1, CaveSound.PlayCount(CaveSound.Jump));
        // The press is still held, which turns the jump into a glide.
        t.RunSeconds(0.6f);
        Assert.True(CaveSound.PlayCount(CaveSound.Flap) >= 1, "the glide starts with a wing beat");
        t.Input.Release(t.FrameNow);
        t.RunSeconds(2.5f);
        Assert.True(cave.ground.ground);
        Assert.True(CaveSound.PlayCount(CaveSound.Land) >= 1, "the landing thuds");
    }

    [Fact]
    public void A_burst_of_coins_ticks_fewer_times_than_coins_and_their_numbers_merge_into_one_sum()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        // The counters keep adding up, so the burst is measured as a difference from here.
        int before = CaveSound.PlayCount(CaveSound.Coin);
        int numbersBefore = t.World.AllObjects(true).Count(o => o.GetComponent<CoinNumber>() != null);
        for (int i = 0; i < 6; i++)
        {
            // One sound is asked for on each of six frames in a row, yet at most three may be
            // played, so requests that come too close together have to be dropped.
            CaveSound.Play(CaveSound.Coin, 0.55f);
            CaveControl.coinval.Add(40f);
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
        }
        int ticks = CaveSound.PlayCount(CaveSound.Coin) - before;
        Assert.InRange(ticks, 1, 3);

        var numbers = t.World.AllObjects(true).Select(o => o.GetComponent<CoinNumber>()).Where(n => n != null).ToList();
        Assert.Equal(numbersBefore + 1, numbers.Count);
        // Six coins of 40 on successive frames fall within one merge window and add up to 240.
        Assert.Equal(240f, numbers.Last().value);
        Assert.Equal("+240", numbers.Last().GetComponentInChildren<TextMesh>().text);

        // Once the number is older than its merge window a new one starts below it; both fade and go.
        t.RunSeconds(CoinNumber.MergeWindow + 0.05f);
        CaveControl.coinval.Add(40f);
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        var fresh = t.World.AllObjects(true).Select(o => o.GetComponent<CoinNumber>()).Where(n => n != null).ToList();
        Assert.Equal(numbersBefore + 2, fresh.Count);
        Assert.True(fresh[^1].transform.position.Y < fresh[^2].transform.position.Y, "the new number starts below the rising one");
        var text = fresh[^2].GetComponentInChildren<TextMesh>();
        // Coins the running duck picks up meanwhile show no numbers, so these two are watched alone.
        var numberTemplate = cave.coinvalmaster;
        // Without a template the run has nothing to make a number from, so no new one can disturb
        // the fade.
        cave.coinvalmaster = null;
        t.RunSeconds(0.3f);
        Assert.True(text.color.a < 1f, "an old number fades");
        t.RunSeconds(1f);
        Assert.False(fresh[^2].gameObject.activeInHierarchy || fresh[^1].gameObject.activeInHierarchy, "numbers go once faded");

        // The next coins bring a faded number back rather than building one, and it shows nothing of its last showing.
        cave.coinvalmaster = numberTemplate;
        // Amounts gathered while the template was gone are thrown away, or they would be added to
        // the 15 expected below.
        CaveControl.coinval.Clear();
        CaveControl.coinval.Add(15f);
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        var shown = t.World.AllObjects(false).Select(o => o.GetComponent<CoinNumber>()).Where(n => n != null).ToList();
        Assert.Single(shown);
        // The number on show must be one of the two that faded, which proves it was taken back
        // into use.
        Assert.Contains(shown[0], fresh);
        Assert.Equal(15f, shown[0].value);
        Assert.Equal("+15", shown[0].GetComponentInChildren<TextMesh>().text);
        Assert.True(shown[0].canMerge, "a number shown again takes in the coins that follow it");
        Assert.Equal(1f, shown[0].GetComponentInChildren<TextMesh>().color.a, 3);
        // Inactive numbers are counted too, and the total has not grown since the second one was
        // made.
        Assert.Equal(numbersBefore + 2, t.World.AllObjects(true).Count(o => o.GetComponent<CoinNumber>() != null));
    }

    [Fact]
    public void A_hit_that_costs_the_suit_cracks_flashes_and_shakes_and_a_knock_out_sounds_its_own_hit()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        // With a suit on, the first hit takes the suit and leaves the run going.
        cave.currentsuit = CaveControl.FireBirdName;
        cave.Hit();
        Assert.Equal(CaveControl.UnsuitName, cave.currentsuit);
        Assert.Equal(1, CaveSound.PlayCount(CaveSound.Crack));
        Assert.Equal(CaveControl.HitShake, cave.hitShake);
        // No frame runs between the hit and this check, so the flash has had no time to fade.
        Assert.True(CaveView.GetAlpha(cave.screenFlash) >= CaveControl.HitFlash, "the screen flashes white");
        t.RunSeconds(CaveControl.ShakeTime + 0.05f);
        Assert.Equal(0f, cave.hitShake);

        // Until this time is over the duck cannot be hurt and the second hit would do nothing.
        t.RunSeconds(CaveControl.HitImmortality);
        cave.Hit();
        Assert.True(cave.stopProcessPlayerAction);
        // A count of 1 after two hits also shows that the first one played the crack and not this
        // sound.
        Assert.Equal(1, CaveSound.PlayCount(CaveSound.Hit));
        Assert.Equal(CaveControl.KnockOutShake, cave.hitShake);
    }

    [Fact]
    public void A_tap_on_the_continue_button_without_gems_is_refused_with_the_error_sound()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.Hit();
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame));
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        var button = gui.continuePopup.transform.Find("Panel/ContinueButton").gameObject;
        // The refusal depends on this: the new run has too few gems for the price.
        Assert.False(CaveControl.CanContinue);
        var rest = button.transform.localPosition;
        var centre = HudTestWorld.ScreenCentre(button);
        t.Input.Press(t.FrameNow, centre.X, centre.Y);
        // The pointer is still down here, so the refusal answers the press and does not wait for
        // the release.
        t.World.RunFrames(3, CaveControlTestWorld.Frame);
        Assert.Equal(1, CaveSound.PlayCount(CaveSound.Error));
        Assert.NotEqual(rest, button.transform.localPosition);
        t.Input.Release(t.FrameNow);
        // The button is moved about while it refuses and must come back to exactly where it was,
        // or repeated taps would make it drift.
        t.RunSeconds(continueCheck.RefuseTime + 0.1f);
        Assert.Equal(rest, button.transform.localPosition);
        Assert.True(cave.sureDead, "nothing was paid");
    }
}
