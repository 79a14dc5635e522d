/*
 * Exercises the bubble-and-ball minigame: the serve, the eased steering, the shrinking bubble, the
 * pop and the wait for the panel. Alone builds a seeded world with the scene running, and tests
 * then overwrite the ball's position and velocity to force a situation, or let Minigame5Bot play.
 * Ease is also checked by itself, as a pure function of factor, key and room. Results are read
 * from the game object and the static MinigameCenter.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame5Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(5, t => new Minigame5Bot(t).Play(30f), atLeast: 30f);
        // At least four points for each second: 30 seconds must bring 120.
        Assert.True(MinigameCenter.score >= 30f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame5 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Sky Slalom");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame5>());
    }

    [Fact]
    public void The_ball_starts_with_one_of_the_sixteen_pairs_and_different_seeds_reach_several()
    {
        var seen = new HashSet<Vector2>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var (t, game) = Alone(seed);
            using var _ = t;
            t.World.RunFrames(3);
            // The first running frame served it; the slow speed-up has not yet moved it off the table's values.
            var v = new Vector2(MathF.Round(game.ball.velocity.X, 2), MathF.Round(game.ball.velocity.Y, 2));
            // An exact lookup works only because both parts were rounded to two decimals, which
            // drops the small speed-up.
            Assert.Contains(v.X, Minigame5.BallStartVelo);
            Assert.Contains(v.Y, Minigame5.BallStartVelo);
            seen.Add(v);
        }
        Assert.True(seen.Count >= 5, $"only {seen.Count} starting velocities in twelve runs");
    }

    /// <summary>
    /// A step is 0.02, so 0.99 is capped at 1 and 0.01 without a key stops at 0 instead of crossing
    /// it. A reversal cuts the factor to 0.02 but keeps its old sign for that step: 0.5 with key -1
    /// gives 0.02.
    /// </summary>
    [Theory]
    // factor, direction, room below, room above -> next factor
    [InlineData(0f, 1, 5f, 5f, 0.02f)]
    [InlineData(0.99f, 1, 5f, 5f, 1f)]
    [InlineData(0.5f, -1, 5f, 5f, 0.02f)]
    [InlineData(-0.5f, 1, 5f, 5f, -0.02f)]
    [InlineData(0.5f, 1, 5f, 1.7f, 0f)]
    [InlineData(0.5f, 0, 5f, 3f, 0.48f)]
    [InlineData(0.01f, 0, 5f, 3f, 0f)]
    [InlineData(-0.5f, 0, 0.4f, 3f, 0f)]
    public void Eased_steering_moves_toward_the_key_snaps_on_a_reversal_and_stops_near_an_edge(float factor, int dir, float low, float high, float next)
    {
        Assert.Equal(next, Minigame5.Ease(factor, dir, low, high), 4);
    }

    [Fact]
    public void The_bubble_shrinks_to_its_smallest_and_a_held_key_eases_the_duck_to_full_speed()
    {
        var (t, game) = Alone();
        using var _ = t;
        // The ball is stopped and parked in a corner, so that it does not pop the bubble during
        // the 150 frames.
        game.ball.velocity = Vector2.Zero;
        game.ball.transform.position = new Vector3(5.5f, -3f, 0f);
        game.reduceSizeTime = 2f;
        t.Hold(KeyCode.UpArrow, true);
        t.World.RunFrames(30);
        // Thirty steps of 0.02 come to about 0.6, inside these limits.
        Assert.True(game.vertical > 0.2f && game.vertical < 0.8f, $"the factor {game.vertical} should still be easing up");
        t.World.RunFrames(120);
        Assert.Equal(game.bubbleSize.X, game.size);
        Assert.Equal(game.bubbleSize.X / 2f, game.bubble.bubbleImg.transform.localScale.X, 0.01f);
        // Near the top the duck stops short of the edge.
        Assert.True(game.rig.position.Y < CamSize.top - 1.5f);
        // The key is still held, so the zero comes from the edge and not from a release.
        Assert.Equal(0f, game.vertical);
    }

    [Fact]
    public void The_ball_pops_the_bubble_the_duck_drops_and_the_panel_follows()
    {
        var (t, game) = Alone();
        using var _ = t;
        var p = game.rig.position;
        game.ball.transform.position = new Vector3(p.X + 3f, p.Y, 0f);
        t.World.Step();
        // Set after the step, so it replaces any velocity the game gave the ball in that frame.
        // Three units at 3 a second take under one second; the limit is two.
        game.ball.velocity = new Vector2(-3f, 0f);
        Assert.True(t.World.RunUntil(() => game.over, 120), "the ball passed through the bubble");
        Assert.Equal(0f, game.bubble.bubbleImg.color.a);
        Assert.True(game.bubble.bubblePop.gameObject.activeSelf);
        float y = game.rig.position.Y;
        t.World.RunFrames(70);
        Assert.True(game.rig.position.Y < y - 0.5f, "the duck drops once its bubble is gone");
        Assert.False(game.bubble.bubble, "the bubble stays after its pop");
        // Some 70 frames after the pop the panel must still be missing; 130 more make 200, just
        // past three seconds.
        Assert.False(MinigameCenter.gameOver);
        t.World.RunFrames(60 * 2 + 10);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame5Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // Play has released the arrow keys, so the duck no longer dodges and the ball has 90
        // seconds to hit it.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 90), "the run never ended");
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame5Bot(t).Play(30f), game => game.rig.position);
    }
}
