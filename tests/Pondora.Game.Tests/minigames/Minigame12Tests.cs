/*
 * Drives the Cave Scroller scene headlessly, frame by frame, through simulated keys, pad buttons,
 * focus and pointer, and checks the duck, the rooms, the camera and the score. Most tests call
 * Alone for a seeded world with the scene loaded, then change the game's fields or hold keys, run
 * frames, and assert. Tests about movement empty the gate list first, so that no fireball
 * interrupts them. The longer runs hand control to a bot. MinigameCenter and PlatformMinigame12
 * keep static state that the game writes and the tests read, and each test disposes of its world
 * at the end.
 */
using MinigameKQ;
using S = MinigameKQ.Minigame12Scene;

namespace Pondora.Game.Tests.Minigames;

public class Minigame12Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        // The bot must survive its full 40 s, because atLeast equals the time it is asked to play.
        // The score check below is looser: 120 points, an average of three for each second played.
        using var t = ArcadeFlow.FromArcadeToPanel(12, t => new Minigame12Bot(t).Play(40f), atLeast: 40f);
        Assert.True(MinigameCenter.score >= 30f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame12 game) Alone(int seed = 1)
    {
        // The seed fixes the run's random choices. The scene then gets three frames to set itself
        // up before the game object is looked up, so tests start from a built cave.
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Cave Scroller");
        t.World.RunFrames(3);
        return (t, GameObject.FindObjectOfType<Minigame12>());
    }

    [Fact]
    public void Nothing_scrolls_or_scores_on_the_starting_floor_and_both_start_on_the_first_real_floor()
    {
        var (t, game) = Alone();
        using var _ = t;
        // With no gates there is nothing to arm, so the duck can stand idle for the next 720
        // frames, twelve seconds at 60 a second, without being hit.
        game.spawnGate = Array.Empty<LaneGate>();
        var cam = Camera.main.transform;
        // Read before the wait, because the pace grows even while the camera and the score stand
        // still.
        float speed = game.sceneSpeed;
        t.World.RunFrames(60 * 12);
        Assert.False(game.firstJump);
        Assert.Equal(0f, MinigameCenter.score);
        Assert.Equal(0f, cam.position.X);
        Assert.True(game.sceneSpeed > speed, "the pace grows from the start");
        // Walking right off the starting floor onto the cave's own floor sets the run going.
        t.Hold(KeyCode.RightArrow, true);
        Assert.True(t.World.RunUntil(() => game.firstJump, 120), "never landed on a real floor");
        t.Hold(KeyCode.RightArrow, false);
        t.World.RunFrames(60);
        Assert.True(MinigameCenter.score > 0f);
        Assert.True(cam.position.X > 0.5f);
    }

    [Fact]
    public void The_rooms_chain_to_the_right_three_at_a_time_and_those_left_behind_go()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.Equal(3, game.roomAll.childCount);
        var rooms = Enumerable.Range(0, 3).Select(i => game.roomAll.GetChild(i)).OrderBy(r => r.position.X).ToList();
        for (int i = 1; i < 3; i++) Assert.Equal(rooms[i - 1].position.X + S.RoomWidth, rooms[i].position.X, 3);
        // The field xx holds the X at which the next room will be placed, one width past the last
        // room.
        Assert.Equal(rooms[2].position.X + S.RoomWidth, game.xx, 3);
        // Kept before the slide, so the later check asks about this very room and not about
        // whichever one is first by then.
        var first = game.firstRoom;
        // Slide the view on by more than a room: the first room leaves, a new one joins at the end.
        var cam = Camera.main.transform;
        cam.position = new Vector3(cam.position.X + S.RoomWidth + 1f, cam.position.Y, cam.position.Z);
        t.World.RunFrames(3);
        // A destroyed object converts to false, so this passes once the room is gone. The count
        // stays at three because one room left and one joined, which moves xx on by exactly one
        // width.
        Assert.False(first);
        Assert.Equal(3, game.roomAll.childCount);
        Assert.Equal(rooms[2].position.X + 2f * S.RoomWidth, game.xx, 3);
    }

    [Fact]
    public void The_duck_jumps_up_through_a_ledge_lands_on_it_and_cannot_jump_again_in_the_air()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnGate = Array.Empty<LaneGate>();
        // Under the first room's ledge.
        game.rig.position = new Vector2(game.firstRoom.transform.position.X + 8.5f, S.GroundTop + 0.42f);
        // Ten frames let the body settle on the ground, since a jump has to start from a floor.
        t.World.RunFrames(10);
        t.Hold(KeyCode.UpArrow, true);
        t.World.RunFrames(2);
        // switchStatus is true while the duck rises, which lets it pass up through the ledge, and
        // must be false again once it falls, or it would drop straight through.
        Assert.True(game.jump && PlatformMinigame12.switchStatus);
        float rise = game.rig.velocity.Y;
        // Gravity has already worked on the body for a frame or so, hence four fifths of the push
        // and not all of it.
        Assert.True(rise > game.forceSpeed.Y * 0.8f, $"the jump pushed up at {rise}");
        t.World.RunFrames(4);
        // Still held: nothing more while in the air.
        Assert.True(game.rig.velocity.Y < rise);
        t.Hold(KeyCode.UpArrow, false);
        Assert.True(t.World.RunUntil(() => game.rig.velocity.Y < 0f, 90));
        t.World.RunFrames(2);
        Assert.False(PlatformMinigame12.switchStatus);
        Assert.True(t.World.RunUntil(() => !game.jump, 90), "never landed");
        t.World.RunFrames(20);
        // The body's position is its centre, so at rest it sits half a body height above the
        // ledge's top. Landing on a ledge also counts as reaching a real floor, which sets
        // firstJump.
        Assert.Equal(S.Low + PlatformRunScene.BodyHalfHeight, game.rig.position.Y, 0.1f);
        Assert.True(game.firstJump);
    }

    [Fact]
    public void The_walk_ramps_up_keeps_a_unit_from_the_edges_and_the_last_pressed_direction_wins()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnGate = Array.Empty<LaneGate>();
        t.Hold(KeyCode.LeftArrow, true);
        t.World.RunFrames(3);
        // Full walk to the left would be -1. The range admits two or three steps of 0.1, so a walk
        // that starts at full speed fails here.
        Assert.InRange(game.walkSide, -0.31f, -0.19f);
        t.World.RunFrames(120);
        // After two seconds of holding left the duck stands one unit inside the view's left edge
        // with no speed, although the key is still down.
        Assert.Equal(CamSize.left + 1f, game.rig.position.X, 0.15f);
        Assert.Equal(0f, game.rig.velocity.X);
        Assert.True(game.duck.localScale.X < 0f);
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(2);
        Assert.True(game.walkSide > 0f && game.faceSide == 1f, "right, pressed last, wins");
        t.Hold(KeyCode.RightArrow, false);
        t.World.RunFrames(2);
        // Left was never released, so letting go of right hands the walk back to it.
        Assert.Equal("L", game.key.keyHorizontal);
        t.Hold(KeyCode.LeftArrow, false);
    }

    [Fact]
    public void The_pad_buttons_walk_and_jump_and_nothing_sticks_when_the_window_loses_its_focus()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnGate = Array.Empty<LaneGate>();
        var right = GameObject.Find("Right").GetComponent<PadButtonMinigame12>();
        // The pointer has to count as held as well, because the handler is called directly and no
        // real press stands behind it.
        t.Input.held = true;
        right.OnPointerDown(null);
        t.World.RunFrames(20);
        Assert.True(game.rig.velocity.X > 1f, "the right button walks the duck");
        GameObject.Find("Jump").GetComponent<PadButtonMinigame12>().OnPointerDown(null);
        t.World.RunFrames(2);
        Assert.True(game.jump);
        // The window loses its focus with the pointer and a key still down.
        t.Hold(KeyCode.LeftArrow, true);
        t.Input.focused = false;
        t.World.RunFrames(2);
        // Both releases happen while the window is out of focus, so the game cannot rely on seeing
        // them. It has to clear its keys on the loss of focus itself.
        t.Hold(KeyCode.LeftArrow, false);
        t.Input.held = false;
        t.Input.focused = true;
        t.World.RunFrames(2);
        Assert.Equal(("", ""), (game.key.keyHorizontal, game.key.keyVertical));
        // The jump already begun must finish first. Only then does zero sideways speed show that
        // no direction stuck.
        Assert.True(t.World.RunUntil(() => !game.jump, 120));
        t.World.RunFrames(5);
        Assert.Equal(0f, game.rig.velocity.X);
    }

    [Fact]
    public void An_armed_gate_shows_its_warning_for_two_seconds_then_its_fireball_ends_the_run()
    {
        var (t, game) = Alone(seed: 2);
        using var _ = t;
        Assert.True(t.World.RunUntil(() => game.spawnGate.Any(g => g.loaded != null), 60 * 4), "no gate was armed");
        var gate = game.spawnGate.First(g => g.loaded != null);
        var sign = gate.transform.Find("warning");
        Assert.NotNull(sign);
        Assert.Equal(gate.transform.position.X - 2f, sign.position.X, 0.05f);
        Assert.Equal(gate.transform.position.Y, sign.position.Y, 0.05f);
        // Two seconds of warning plus five spare frames, after which the sign must be gone and the
        // fireball among the pieces.
        t.World.RunFrames(60 * 2 + 5);
        Assert.True(ArcadeTestWorld.Gone(sign));
        var fireball = game.pieces.FirstOrDefault(p => p && p.name == "obs fireball");
        Assert.NotNull(fireball);
        // Put the duck in its way.
        game.rig.position = new Vector2(fireball.transform.position.X - 2f, fireball.transform.position.Y + 0.02f);
        // Without gravity the duck hangs at the fireball's height, two units to its left, until
        // the fireball reaches it.
        game.rig.gravityScale = 0f;
        Assert.True(t.World.RunUntil(() => game.over, 90), "the fireball passed through the duck");
        Assert.False(PlatformMinigame12.switchStatus);
        // The run is over at the hit, but MinigameCenter.gameOver follows about three seconds
        // later.
        t.World.RunFrames(60 * 3 + 5);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void A_duck_that_drops_out_of_the_bottom_is_out_and_the_view_stops_following_it()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnGate = Array.Empty<LaneGate>();
        // Unlocked by hand first, so that finding it locked afterwards proves the loss did it.
        game.camSnap.lockX = false;
        var cam = Camera.main.transform;
        var rest = cam.position;
        game.rig.position = new Vector2(0f, CamSize.bottom - 1.5f);
        t.World.RunFrames(2);
        Assert.True(game.over);
        Assert.True(game.camSnap.lockX);
        // The lost run flashes and shakes the view, then puts it back where it stood.
        Assert.True(game.jolt.playing && game.jolt.cover.color.a > 0.3f);
        t.World.RunFrames(30);
        Assert.Equal(rest, cam.position);
        Assert.Equal(0f, game.jolt.cover.color.a, 3);
    }

    [Fact]
    public void With_calm_effects_on_the_lost_run_flashes_faintly()
    {
        var (t, game) = Alone();
        using var _ = t;
        ComfortSettings.calmEffects = true;
        game.spawnGate = Array.Empty<LaneGate>();
        game.rig.position = new Vector2(0f, CamSize.bottom - 1.5f);
        t.World.RunFrames(2);
        Assert.True(game.over);
        // The lower bound shows that a flash still happens, and the upper bound that calm effects
        // scale it down.
        Assert.InRange(game.jolt.cover.color.a, 0.01f, game.jolt.flash * ComfortSettings.FlashScale);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame12Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // Nobody steers after the bot stops, and the game gets two more minutes, 7200 frames, to
        // end by itself.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 120), "the run never ended");
        Assert.True(MinigameCenter.coin > 0f);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The state compared is the duck's position and the view's X, so a drift in either the
        // physics or the scrolling would show.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame12Bot(t).Play(30f), game => (game.rig.position, Camera.main.transform.position.X));
    }
}
