/*
 * Checks the umbrella glide minigame by stepping its scene in a test world. A run passes through
 * phases that the tests wait for in order: the duck hops off the balloon, the umbrella opens and
 * sets game.open, the duck sinks at a steady speed with the camera, and a burr ends it. Alone
 * returns before the umbrella has opened, so tests of the glide first run until it has. Those that
 * need an empty sky set obs to null.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame3Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(3, t => new Minigame3Bot(t).Play(30f), atLeast: 30f);
        Assert.True(MinigameCenter.score >= 30f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame3 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Pond Patrol");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame3>());
    }

    [Fact]
    public void The_duck_hops_off_opens_its_umbrella_once_falling_fast_and_then_sinks_with_the_camera()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.obs = null;
        t.World.RunFrames(3);
        Assert.True(game.umbrella[1].activeSelf && !game.umbrella[2].activeSelf, "the umbrella starts closed");
        // A trigger collider reports contacts without blocking, so the duck can fall through the
        // platform.
        Assert.True(game.ballonPlatform.isTrigger, "the balloon's platform lets the duck through once it hops");
        Assert.True(t.World.RunUntil(() => game.open, 180), "the umbrella never opened");
        Assert.True(game.umbrella[2].activeSelf && !game.umbrella[1].activeSelf);
        // With gravity off, the sinking speed no longer grows and can be compared with fallSpeed
        // below.
        Assert.Equal(0f, game.rig.gravityScale);
        t.World.RunFrames(240);
        Assert.Equal(-game.fallSpeed, game.rig.velocity.Y, 0.01f);
        // The camera catches up until the duck is less than 4 units under the top, then keeps pace.
        float below = CamSize.top - game.rig.position.Y;
        Assert.InRange(below, 2f, 4.2f);
        Assert.Equal(-game.fallSpeed, game.camRig.velocity.Y, 0.01f);
    }

    [Fact]
    public void A_held_key_glides_and_tilts_the_duck_and_letting_go_slows_it_to_a_stop()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.obs = null;
        t.World.RunUntil(() => game.open, 180);
        t.Hold(KeyCode.LeftArrow, true);
        t.World.RunFrames(40);
        Assert.True(game.glide < -0.9f, $"glide {game.glide}");
        // The tilt levels off at 15 degrees; the extra 0.01 allows for rounding.
        Assert.InRange(game.duck.rotation, 10f, 15.01f);
        Assert.True(game.duck.localScale.X < 0f);
        t.Hold(KeyCode.LeftArrow, false);
        t.World.RunFrames(2);
        float slowing = game.glide;
        // Two frames after the release more than half the glide must be left; 90 frames later it
        // must be exactly zero.
        Assert.True(slowing < -0.5f, "the glide eases off rather than stopping dead");
        t.World.RunFrames(90);
        Assert.Equal(0f, game.glide);
        Assert.True(MathF.Abs(game.duck.rotation) < 1f);
    }

    [Fact]
    public void A_burr_on_the_duck_ends_the_run_and_the_umbrella_floats_away()
    {
        var (t, game) = Alone();
        using var _ = t;
        t.World.RunUntil(() => game.open, 180);
        // This test leaves obs alone because it borrows a burr the game made itself; First throws
        // if there is none yet.
        var burr = game.obsAll.Children.First();
        // One unit below the duck and in its column, so the steady sinking brings them together
        // without any steering.
        burr.position = new Vector3(game.rig.position.X, game.rig.position.Y - 1f, 0f);
        Assert.True(t.World.RunUntil(() => game.over, 120), "the duck sank through the burr");
        var brolly = game.umbrella[0].transform.position.Y;
        t.World.RunFrames(60);
        Assert.True(game.umbrella[0].transform.position.Y > brolly + 0.5f, "the umbrella floats up and away");
        Assert.False(MinigameCenter.gameOver);
        // This makes 190 frames since the hit, just over the 3 seconds before the run is reported
        // as over.
        t.World.RunFrames(60 * 2 + 10);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame3Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // Here the idle duck gets 90 seconds to meet a burr.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 90), "the run never ended");
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame3Bot(t).Play(30f), game => game.rig.position);
    }
}
