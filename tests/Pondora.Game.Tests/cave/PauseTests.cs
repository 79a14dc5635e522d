/*
 * Pauses a simulated run in each of its states and checks that it stands still behind the settings
 * overlay and then picks up where it was. Most tests bring the run into a state, hand over to
 * PauseFor, which pauses, waits, closes the overlay and waits for the run to resume, and then
 * check what follows. Two speeds matter throughout: cave.goTime, the scale the run is heading for,
 * and Time.timeScale, the one in force. The last tests cover other ways to pause, the pad's jump
 * buttons and a suit taken during a fall.
 */
namespace Pondora.Game.Tests.Cave;

public class PauseTests
{
    private const float Frame = CaveControlTestWorld.Frame;

    private static CaveGUIControl Gui(CaveControl cave) => Assert.IsType<CaveGUIControl>(cave.UI);

    /// <summary>
    /// Pauses with Escape, lets real seconds pass behind the overlay while checking that nothing of the
    /// run moves (nor what <paramref name="still"/> reads), then closes the overlay and waits for the run to notice.
    /// </summary>
    private static void PauseFor(CaveControlTestWorld t, CaveControl cave, float seconds, Func<Vector3> still = null)
    {
        t.Input.KeyTap(t.FrameNow, KeyCode.Escape);
        t.World.RunFrames(2, Frame);
        Assert.True(cave.paused);
        Assert.Equal(SceneNames.Settings, t.World.Scenes.LoadedScenes[^1].name);
        // Taken after the pause has begun, so the two frames it needed do not count as movement.
        float depth = cave.deepi, gameTime = Time.time;
        var duck = cave.player.position;
        // Without a reader both this and the later reading are null, and the comparison holds
        // trivially.
        var other = still?.Invoke();
        t.RunSeconds(seconds);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(SceneNames.Cave, t.World.Scenes.ActiveSceneName);
        Assert.Equal(depth, cave.deepi);
        Assert.Equal(gameTime, Time.time, 4);
        Assert.Equal(duck, cave.player.position);
        Assert.Equal(other, still?.Invoke());
        Scenes.UnloadScene(SceneNames.Settings);
        // The run notices the closed overlay only at its next check, so one full interval and a
        // little more must pass before paused can be false.
        t.RunSeconds(CaveGUIControl.PauseCheckInterval + 0.05f);
        Assert.False(cave.paused);
    }

    [Fact]
    public void Paused_in_the_countdown_the_countdown_goes_on_where_it_stopped()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.Load();
        t.RunSeconds(1.5f);
        PauseFor(t, cave, 6f);
        // The countdown has now had about 1.5 + 1.8 = 3.3 seconds of its own and must still hold
        // the game. Had the six seconds behind the overlay counted, the run would already be
        // moving.
        t.RunSeconds(1.8f);
        Assert.Equal(0f, Time.timeScale);
        // A countdown started over by the pause would only now be at about 3.3 seconds, where the
        // check above found the game still held; a moving game shows that it went on instead.
        t.RunSeconds(1.5f);
        Assert.True(Time.timeScale > 0.5f, $"time scale {Time.timeScale}");
        t.RunSeconds(2f);
        Assert.Equal(cave.baseTimeScale, cave.goTime);
        // The target speed must match exactly, the speed in force only to two decimals, which
        // leaves room for a scale still closing in on it.
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
        Assert.True(cave.deepi > 5f);
    }

    [Fact]
    public void Paused_while_running_the_run_comes_back_at_its_speed()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(2f);
        PauseFor(t, cave, 3f);
        // Read again after the pause, so the gain of more than 5 belongs entirely to the second
        // that follows.
        float depth = cave.deepi;
        t.RunSeconds(1f);
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
        Assert.True(cave.deepi > depth + 5f);
    }

    [Fact]
    public void Paused_in_a_jetpack_flight_the_flight_goes_on_and_ends_at_the_running_speed()
    {
        using var t = new CaveControlTestWorld();
        // The jetpack is put in stock and saved before the run loads, so that jetPackUse has one
        // to spend.
        global::Data.itemData.convenienceStore[(int)global::Data.ItemList.Jetpack] = 1;
        global::Data.Save();
        var cave = t.LoadAndStart();
        cave.jetPackUse();
        t.RunSeconds(1f);
        PauseFor(t, cave, 3f);
        t.RunSeconds(0.2f);
        Assert.True(cave.jetpackActive);
        // Coming back at the ordinary running speed would be wrong here: the flight has its own
        // lower limit and must regain it.
        Assert.True(Time.timeScale >= CaveControl.MinJetSpeed);
        Assert.True(t.World.RunUntil(() => !cave.jetpackActive, 3000, Frame), "the flight never ended");
        t.RunSeconds(2f);
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
        Assert.Equal(1f, cave.hitBody.transform.localScale.X);
    }

    [Fact]
    public void Paused_in_a_suit_introduction_the_game_stays_nearly_still_until_the_player_taps_through()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        var p = cave.parts.OfType<CavePickups>().Single();
        // The suit is taken directly, without steering the duck into it, so the introduction
        // starts at a known moment.
        p.CreatePickup(p.suitItem, "suit").GetComponent<CaveControl.ItemBehaviour>().Take();
        t.RunSeconds(0.1f);
        PauseFor(t, cave, 2f);
        Assert.True(cave.slowForSuit);
        // The introduction's own near standstill must be restored, not the running speed.
        Assert.Equal(0.001f, cave.goTime);
        t.RunSeconds(1f);
        Assert.True(Time.timeScale < 0.01f, $"time scale {Time.timeScale}");

        // Taps come a quarter of a second apart and stop once the introduction lets go. Forty of
        // them, about ten seconds, are the limit, so a stuck introduction fails the check below
        // instead of looping on.
        for (int i = 0; i < 40 && cave.slowForSuit; i++)
        {
            t.Input.Tap(t.FrameNow, 640, 300);
            t.RunSeconds(0.25f);
        }
        Assert.False(cave.slowForSuit);
        Assert.NotEqual(CaveControl.UnsuitName, cave.currentsuit);
        t.RunSeconds(1.5f);
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
    }

    [Fact]
    public void Paused_while_the_duck_falls_the_fall_goes_on_to_the_continue_offer()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.Hit();
        t.RunSeconds(0.1f);
        PauseFor(t, cave, 2f);
        // The fall has its own slowed target of 0.6, which the pause must hand back unchanged.
        Assert.Equal(0.6f, cave.goTime);
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, Frame), "the duck never came to the continue offer");
        t.World.RunFrames(1, Frame);
        Assert.True(Gui(cave).continuePopup.activeSelf);
        Assert.True(Time.timeScale < 0.001f);
    }

    [Fact]
    public void Paused_at_the_continue_offer_its_time_does_not_run_out_behind_the_overlay()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.Hit();
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, Frame));
        var gui = Gui(cave);
        t.RunSeconds(2f);
        float left = gui.continueLeft;
        // The pause outlasts the whole offer by five seconds, so an offer still counting behind
        // the overlay would be over by now.
        PauseFor(t, cave, gui.continueTime + 5f);
        Assert.True(gui.continuePopup.activeSelf);
        // Up to half a second may go in the frames before the overlay opens and after it closes;
        // the upper limit shows that the pause gives no extra time.
        Assert.InRange(gui.continueLeft, left - 0.5f, left);
        Assert.True(Time.timeScale < 0.001f);
        Assert.True(cave.sureDead);
        // The offer's own time still runs out once the run is back.
        t.RunSeconds(left + 0.5f);
        Assert.Equal(SceneNames.CaveEnd, t.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Paused_during_a_boss_the_boss_waits_and_the_run_goes_on()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        // Together with the timer at zero this brings a boss within the next second, with no need
        // to play up to one.
        cave.alwaySpawnBoss = true;
        cave.bosstimer = 0f;
        t.RunSeconds(1f);
        var boss = GameObject.FindObjectOfType<CaveBoss>();
        Assert.NotNull(boss);
        // PauseFor calls this reader before and after the wait, so the boss must stay in place
        // just as the duck does.
        PauseFor(t, cave, 2f, () => boss.transform.localPosition);
        var at = boss.transform.localPosition;
        t.RunSeconds(1f);
        Assert.NotEqual(at, boss.transform.localPosition);
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
    }

    /// <summary>Paused at any moment of a chest's opening, the run stays still behind the overlay and the room ends once it is back.</summary>
    [Fact]
    public void Paused_while_a_chest_room_opens_the_room_waits_and_nothing_moves()
    {
        for (int at = 0; at < 60; at++)
        {
            // Each pass plays in a new world from the same seed, so the passes differ only in the
            // frame at which the pause falls.
            using var t = new CaveControlTestWorld(seed: 9);
            var cave = t.LoadAndStart();
            // Keeps a hit from ending the run while the room is being opened.
            cave.immortalTime = 100f;
            t.RunSeconds(2f);
            var room = Templates.Get(CaveRooms.ItemRoomPath).Instantiate();
            room.transform.Find("Cave_chest").gameObject.name = CavePickups.RoomChestName;
            var entrance = room.transform.Find(CaveLayers.RoomEntranceName).gameObject;
            ((ICaveRunPart)cave.parts.OfType<CavePickups>().Single()).OnRoomEntrance(cave, entrance);
            t.World.RunFrames(at, Frame);
            // The opening is over before this offset, so later ones would have nothing left to
            // pause.
            if (!cave.RoomPlay) break;

            t.Input.KeyTap(t.FrameNow, KeyCode.Escape);
            // Stepped singly to catch even one frame in which the opening sets the time scale
            // again. The first two frames are exempt, as the key press needs them to take effect.
            for (int i = 0; i < 120; i++)
            {
                t.World.Step(Frame);
                Assert.True(i < 2 || Time.timeScale == 0f, $"paused {at} frames into the opening, the time scale is {Time.timeScale} {i} frames later");
            }
            Assert.True(cave.paused);
            Scenes.UnloadScene(SceneNames.Settings);
            t.RunSeconds(4f);
            Assert.False(cave.RoomPlay);
            Assert.Equal(cave.baseTimeScale, Time.timeScale, 2);
        }
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pad unplugged")]
    [InlineData("pad start")]
    [InlineData("pad back")]
    public void A_run_pauses_when_the_player_looks_away_or_presses_start(string how)
    {
        using var t = new CaveControlTestWorld();
        // The pad is connected from the first frame, so that the unplugging case has something to
        // take away.
        t.Desk.Pad(1, true);
        var cave = t.LoadAndStart();
        int f = t.FrameNow + 5;
        switch (how)
        {
            case "focus": t.Desk.Focus(f, false); break;
            case "pad unplugged": t.Desk.Pad(f, false); break;
            case "pad start": t.Input.KeyTap(f, KeyCode.PadStart); break;
            case "pad back": t.Input.KeyTap(f, KeyCode.PadB); break;
        }
        // The event is set five frames ahead. Four frames in, the run must still be going, which
        // rules out a pause with another cause; three more cover the event and the response.
        t.World.RunFrames(4, Frame);
        Assert.False(cave.paused);
        t.World.RunFrames(3, Frame);
        Assert.True(cave.paused);
        Assert.Equal(SceneNames.Settings, t.World.Scenes.LoadedScenes[^1].name);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData(KeyCode.PadA)]
    [InlineData(KeyCode.PadRightTrigger)]
    public void The_pads_A_button_and_right_trigger_are_the_touch(KeyCode button)
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        // The height is only a fair starting point once the duck stands on the ground, where a
        // touch makes it jump.
        Assert.True(t.World.RunUntil(() => cave.ground.ground, 120, Frame));
        float y = cave.player.position.Y;
        int f = t.FrameNow;
        t.Input.KeyTap(f, button);
        t.RunSeconds(0.3f);
        Assert.True(cave.player.position.Y > y + 0.5f, $"the duck stayed at {cave.player.position.Y} from {y}");
    }

    [Fact]
    public void A_suit_reached_by_a_falling_duck_is_left_and_the_continue_offer_still_comes()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.Hit();
        t.RunSeconds(0.1f);
        var p = cave.parts.OfType<CavePickups>().Single();
        p.CreatePickup(p.suitItem, "suit").GetComponent<CaveControl.ItemBehaviour>().Take();
        // The suit must not start its introduction during a fall; the near standstill would keep
        // the duck from reaching the offer.
        Assert.False(cave.slowForSuit);
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, Frame), $"stuck at time scale {Time.timeScale}");
        t.World.RunFrames(1, Frame);
        Assert.True(Gui(cave).continuePopup.activeSelf);
    }
}
