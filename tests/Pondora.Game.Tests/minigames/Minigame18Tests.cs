/*
 * Checks the Jungle Run minigame, in which rooms are stacked downward and the view sinks past the
 * duck, by stepping its scene in a test world. Alone supplies the world and the game, and the test
 * that receives them disposes the world. Several tests place the duck by writing to its rigid body
 * and then watch the camera, the pace and the score. The first landing, flagged by firstJump,
 * starts the sinking, so tests that need a moving view wait for it.
 */
using MinigameKQ;
using S = MinigameKQ.Minigame18Scene;

namespace Pondora.Game.Tests.Minigames;

public class Minigame18Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(18, t => new Minigame18Bot(t).Play(40f), atLeast: 40f);
        // Asks for 35 seconds' worth of points, 140, from a run of at least 40, because the score
        // stays at zero until the duck first lands.
        Assert.True(MinigameCenter.score >= 35f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame18 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Jungle Run");
        t.World.RunFrames(3);
        return (t, GameObject.FindObjectOfType<Minigame18>());
    }

    [Fact]
    public void The_rooms_chain_downward_and_the_view_sinks_faster_once_the_duck_has_landed()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.Equal(3, game.roomAll.childCount);
        // Sorted from top to bottom, so the checks do not depend on the order of the children.
        var rooms = Enumerable.Range(0, 3).Select(i => game.roomAll.GetChild(i)).OrderByDescending(r => r.position.Y).ToList();
        for (int i = 1; i < 3; i++)
        {
            Assert.Equal(0f, rooms[i].position.X);
            // An integer third argument counts decimal places, while a float one, as further down,
            // is a tolerance.
            Assert.Equal(rooms[i - 1].position.Y - S.RoomHeight, rooms[i].position.Y, 3);
        }
        Assert.Equal(rooms[2].position.Y - S.RoomHeight, game.yy, 3);
        // The duck starts on a floor: the run is on from the start.
        Assert.True(t.World.RunUntil(() => game.firstJump, 30));
        var cam = Camera.main.transform;
        float y = cam.position.Y, speed = game.sceneSpeed;
        t.World.RunFrames(60);
        // sceneSpeed is a distance per frame, not per second: 60 frames move the view by 60 times
        // its value.
        Assert.Equal(y - speed * 60f, cam.position.Y, 0.05f);
        // Kept in the middle of the view, the duck stays in the run while the pace grows.
        game.rig.gravityScale = 0f;
        for (int i = 0; i < 60 * 6; i++)
        {
            // The view goes on sinking, so the duck has to be put back at its height before every
            // step.
            game.rig.position = new Vector2(-4f, cam.position.Y);
            t.World.Step();
        }
        Assert.False(game.over);
        // After 60 + 360 frames, about 7 seconds, exactly one increase is expected.
        Assert.Equal(speed + game.sceneSpeedIncrease, game.sceneSpeed, 4);
        Assert.True(MinigameCenter.score > 0f);
    }

    [Fact]
    public void Before_the_first_landing_neither_the_view_nor_its_pace_moves()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Hold the duck in the air over the first floor.
        game.rig.gravityScale = 0f;
        game.rig.position = new Vector2(-4f, 2.5f);
        game.rig.velocity = Vector2.Zero;
        // Clears a landing that may already have happened in the frames Alone ran.
        game.firstJump = false;
        var cam = Camera.main.transform;
        float y = cam.position.Y, speed = game.sceneSpeed;
        // Seven seconds is as long as the landed run above takes to gain its first increase, so an
        // unchanged pace means something here.
        t.World.RunFrames(60 * 7);
        Assert.False(game.firstJump);
        Assert.Equal(y, cam.position.Y);
        Assert.Equal(speed, game.sceneSpeed);
        Assert.Equal(0f, MinigameCenter.score);
    }

    [Fact]
    public void A_duck_that_drops_far_ahead_pulls_the_view_down_after_it()
    {
        var (t, game) = Alone();
        using var _ = t;
        t.World.RunUntil(() => game.firstJump, 30);
        var cam = Camera.main.transform;
        // Put the duck a frame and a half below the view, in the first gap of the lower floor.
        game.rig.position = new Vector2(-3f, cam.position.Y - CamSize.height * 0.75f);
        float before = cam.position.Y;
        t.World.RunFrames(3);
        // The duck was put three quarters of a view height below the centre, a quarter below the
        // lower edge. Sinking at the normal pace would not cover a whole unit in three frames.
        Assert.True(cam.position.Y < before - 1f, "the view jumps down after the duck");
        Assert.True(cam.position.Y - game.rig.position.Y <= CamSize.height / 2f + 0.5f, "the view follows the falling duck");
        Assert.False(game.over);
    }

    [Fact]
    public void Pushed_out_over_the_top_of_the_view_the_duck_is_out()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Nobody steers, so the floor carries the duck up relative to the sinking view until it
        // passes the top edge.
        Assert.True(t.World.RunUntil(() => game.over, 60 * 20), "the view never caught a duck that stood still");
        Assert.True(game.rig.position.Y > CamSize.top);
        Assert.False(MinigameCenter.gameOver);
        t.World.RunFrames(60 * 3 + 5);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void A_coin_on_the_way_is_taken_once()
    {
        var (t, game) = Alone();
        using var _ = t;
        // The bare p test skips entries that are null or already destroyed before their name is
        // read.
        var coin = game.pieces.First(p => p && p.name == "goldCoin");
        game.rig.position = new Vector2(coin.transform.position.X, coin.transform.position.Y);
        t.World.RunFrames(3);
        // The duck overlaps the coin's place for three frames, yet the total must be 4, one gold
        // coin, and not a multiple of it.
        Assert.Equal(4f, MinigameCenter.coin);
        Assert.False(coin);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame18Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // With the arrow keys released by Play, the duck gets up to a minute to be carried out of
        // the view.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
        Assert.True(MinigameCenter.coin > 0f);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // Compares the camera height along with the duck, so a drift in the view's pace shows up
        // as well.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame18Bot(t).Play(30f), game => (game.rig.position, Camera.main.transform.position.Y));
    }
}
