/*
 * Tests the minigame in which a duck carries a plate under a comet that changes between smooth and
 * spiky. Alone opens the scene in a seeded world; Send then places the comet with a chosen look
 * and velocity, so one landing or bounce can be checked without waiting for it in play. Tests
 * about the duck, the coins or the speed-ups switch the comet's playing flag off first.
 * Minigame8Bot plays the long runs, and the outcome is read from the game, its ball and the static
 * MinigameCenter.
 */
using MinigameKQ;
using S = MinigameKQ.Minigame8Scene;

namespace Pondora.Game.Tests.Minigames;

public class Minigame8Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(8, t => new Minigame8Bot(t).Play(40f), atLeast: 40f);
        // Four points a second at the least, so 40 seconds must bring 160.
        Assert.True(MinigameCenter.score >= 40f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame8 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Comet Chase");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame8>());
    }

    [Fact]
    public void A_comet_at_rest_is_served_down_and_its_speed_is_held_between_its_bounds()
    {
        var (t, game) = Alone();
        using var _ = t;
        var brisk = game.ball.anim;
        // A comet without velocity counts as at rest, and the game must serve it again within two
        // frames.
        brisk.velocity = Vector2.Zero;
        t.World.RunFrames(2);
        Assert.True(brisk.velocity.Y < 0f, "served downward");
        Assert.InRange(brisk.velocity.Length(), brisk.ballMinSpeed - 1e-3f, brisk.ballMaxSpeed + 1e-3f);
        // This vector is 50 long with 40 / 50 = 0.8 of it vertical. Hold must cut the length to
        // the maximum and keep that share, so only the speed changes and not the direction.
        brisk.velocity = new Vector2(30f, 40f);
        brisk.Hold();
        Assert.Equal(brisk.ballMaxSpeed, brisk.velocity.Length(), 3);
        Assert.Equal(0.8f, brisk.velocity.Y / brisk.velocity.Length(), 3);
        // Only 0.5 long, so Hold has to raise it to the minimum.
        brisk.velocity = new Vector2(0.3f, -0.4f);
        brisk.Hold();
        Assert.Equal(brisk.ballMinSpeed, brisk.velocity.Length(), 3);
    }

    [Fact]
    public void Every_speed_up_raises_the_game_and_the_comet_bounds_together()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.ball.anim.playing = false;
        float speed = game.ballSpeed, min = game.ball.anim.ballMinSpeed, max = game.ball.anim.ballMaxSpeed;
        // Three whole intervals and ten spare frames, so the third speed-up has surely happened.
        // The sums below hold only while an interval is longer than those ten frames.
        t.World.RunFrames((int)(game.upSpeedTime * 60f * 3f) + 10);
        Assert.Equal(speed + 3f * game.ballSpeedUp, game.ballSpeed, 3);
        Assert.Equal(min + 3f * game.ballSpeedUp, game.ball.anim.ballMinSpeed, 3);
        Assert.Equal(max + 3f * game.ballSpeedUp, game.ball.anim.ballMaxSpeed, 3);
        Assert.Equal(game.ballSpeed, game.moving.speed, 3);
    }

    /// <summary>Sends the comet from a place with a velocity, in the given look, and plays until it is lost or the time is up.</summary>
    private static void Send(ArcadeTestWorld t, Minigame8 game, Vector2 from, Vector2 velocity, bool spiky, int frames)
    {
        // Look, place and velocity are all overwritten, so a test can send the same comet
        // repeatedly, wherever the last flight left it.
        game.ball.Play(spiky ? Ball.ToSpike : Ball.ToBall, 1f);
        game.ball.transform.position = new Vector3(from.X, from.Y, 0f);
        game.ball.anim.velocity = velocity;
        // The result is not checked here, because some flights should be survived; callers look at
        // game.over themselves.
        t.World.RunUntil(() => game.over, frames);
    }

    [Theory]
    // A smooth comet falling on the plate bounces; one falling beside the duck sinks through the clouds.
    [InlineData(false, 0f, false)]
    [InlineData(false, 3.5f, true)]
    // A spiky comet on the plate ends the run; beside the duck it bounces off the clouds.
    [InlineData(true, 0f, true)]
    [InlineData(true, 3.5f, false)]
    public void What_a_falling_comet_does_depends_on_its_look_and_where_it_lands(bool spiky, float x, bool lost)
    {
        var (t, game) = Alone();
        using var _ = t;
        game.coin = null;
        // At 6 units a second, 45 frames allow 4.5 units of travel, enough to come down from 0.5
        // and turn.
        Send(t, game, new Vector2(x, 0.5f), new Vector2(0f, -6f), spiky, 45);
        Assert.Equal(lost, game.over);
        if (!lost)
        {
            Assert.True(game.ball.anim.velocity.Y > 0f, "the comet goes back up");
            // A landing leaves the look as it was; the ceiling is what changes it.
            Assert.Equal(spiky, game.ball.Spiky);
        }
        else
        {
            Assert.Equal(Vector2.Zero, game.ball.anim.velocity);
            Assert.False(MinigameCenter.gameOver);
            // The panel is held back for three seconds after the loss; five frames are added as
            // margin.
            t.World.RunFrames(60 * 3 + 5);
            Assert.True(MinigameCenter.gameOver);
        }
    }

    [Fact]
    public void Striking_the_ceiling_grows_the_spikes_and_striking_it_again_smooths_them()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.coin = null;
        Assert.False(game.ball.Spiky);
        // Half a second at speed 6 is 3 units of travel, which takes the comet to the ceiling and
        // back down. The box flag must change together with the look.
        Send(t, game, new Vector2(-2f, 1.5f), new Vector2(0f, 6f), false, 30);
        Assert.True(game.ball.Spiky && game.ball.box);
        Assert.Equal(Ball.SpikeRadius, game.ball.anim.radius);
        Assert.True(game.ball.anim.velocity.Y < 0f);
        Send(t, game, new Vector2(-2f, 1.5f), new Vector2(0f, 6f), true, 30);
        Assert.False(game.ball.Spiky || game.ball.box);
        Assert.False(game.over);
    }

    [Fact]
    public void Each_bounce_turns_the_comet_a_few_degrees_and_never_lets_it_run_flat()
    {
        var (t, game) = Alone(seed: 3);
        using var _ = t;
        var brisk = game.ball.anim;
        var angles = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            // Each pass repeats the same flight in one world, so differing angles can only come
            // from the random turn at the bounce.
            Send(t, game, new Vector2(-2f, 1.5f), new Vector2(0f, 6f), true, 20);
            var v = brisk.velocity;
            // The angle is measured from straight down, positive to the right: a velocity of (1,
            // -6) gives about 9.5 degrees. Whole degrees go into the set, so tiny differences do
            // not count as separate turns.
            angles.Add((int)MathF.Round(MathF.Atan2(v.X, -v.Y) * Mathf.Rad2Deg));
            Assert.InRange(MathF.Atan2(v.X, -v.Y) * Mathf.Rad2Deg, -10.5f, 9.5f);
        }
        Assert.True(angles.Count > 3, "the turns are random");
        // Skimming a post almost flat, it leaves steeper.
        Send(t, game, new Vector2(4f, 0.5f), new Vector2(8f, 0.3f), true, 25);
        // It set out with a vertical share of about 0.3 / 8 = 0.04; after the post the share must
        // be at least SteepestFlat.
        Assert.True(MathF.Abs(brisk.velocity.Y) >= Brisk.Ball.SteepestFlat * brisk.velocity.Length() - 1e-3f);
    }

    [Fact]
    public void The_duck_speeds_up_in_tenths_turns_at_once_and_keeps_two_units_from_the_edge()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.ball.anim.playing = false;
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(3);
        // Three frames at a tenth each give about 0.3, with a frame of tolerance either way.
        Assert.InRange(game.walkSide, 0.1f, 0.41f);
        t.World.RunFrames(150);
        Assert.Equal(CamSize.right - game.margin, game.rig.position.X, 0.2f);
        Assert.Equal(game.rig.position.X, game.plate.position.X, 0.01f);
        // The right key is still down, yet two frames later the factor must be about -0.1 or -0.2:
        // it starts afresh on the left instead of running down from its old value.
        t.Hold(KeyCode.LeftArrow, true);
        t.World.RunFrames(2);
        Assert.InRange(game.walkSide, -0.21f, -0.09f);
        t.Hold(KeyCode.LeftArrow, false);
        t.Hold(KeyCode.RightArrow, false);
        t.World.RunFrames(2);
        Assert.Equal(0f, game.rig.velocity.X);
    }

    [Fact]
    public void Coins_in_the_sky_are_swept_up_by_the_comet()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Very short waits let the sky fill within six seconds, so the count below shows the limit
        // coinMost and not the pace.
        game.coinTime = new Vector2(0.01f, 0.02f);
        game.ball.anim.playing = false;
        t.World.RunFrames(60 * 6);
        var coins = game.coinAll.GetComponentsInChildren<Coin>();
        Assert.Equal(game.coinMost, coins.Length);
        // Putting the comet on one coin stands in for flying there; that single pickup must credit
        // 4.
        game.ball.transform.position = coins[0].transform.position;
        t.World.RunFrames(3);
        Assert.Equal(4f, MinigameCenter.coin);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame8Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // With the arrows released the plate stops following the comet, which has 60 seconds to
        // get past.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
        Assert.True(MinigameCenter.coin > 0f);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // Duck position and comet velocity are compared together, so a drift in either the
        // steering or the random bounces shows.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame8Bot(t).Play(30f), game => (game.rig.position.X, game.ball.anim.velocity));
    }
}
