/*
 * Exercises game 11 by pressing keys in an ArcadeTestWorld, stepping frames and reading the game's
 * public fields. The first test goes in through the arcade machine and lets DoubleJumpBot play;
 * the others load the scene directly through Alone and either tap by hand or hand the world to the
 * bot. Each test builds its own world and disposes it at the end of its scope. Outcomes such as
 * the score and the game over state are read from the static MinigameCenter.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class DoubleJumpTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(11, t => new DoubleJumpBot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f);
    }

    /// <summary>
    /// Loads the scene without the arcade flow and runs three frames before looking the game up.
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// discard.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame11 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Double Jump Dash");
        t.World.RunFrames(3);
        return (t, GameObject.FindObjectOfType<Minigame11>());
    }

    [Fact]
    public void A_third_touch_in_the_air_does_nothing_and_landing_gives_the_jumps_back()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Intervals of 99 s hold off further waves, so nothing but the taps and gravity moves the
        // duck while its jumps are counted.
        game.spawnTime = new Vector2(99f, 99f);
        // One step with the key down and one with it up, so the next call counts as a new press.
        void Tap() { t.Hold(KeyCode.Space, true); t.World.Step(); t.Hold(KeyCode.Space, false); t.World.Step(); }
        Tap();
        t.World.RunFrames(8);
        Tap();
        Assert.Equal(2, game.jumps);
        // Waiting for a clear fall makes the check below telling: a third jump would turn the
        // velocity upward.
        t.World.RunUntil(() => game.rig.velocity.Y < -1f, 120);
        Tap();
        Assert.Equal(2, game.jumps);
        Assert.True(game.rig.velocity.Y < 0f, "a third jump was made");
        Assert.True(t.World.RunUntil(() => game.jumps == 0, 180), "landing gave no jumps back");
    }

    [Fact]
    public void Every_pattern_calls_its_lanes_with_a_warning_and_the_lanes_release_after_it()
    {
        Assert.Equal(new[] { 2 }, Minigame11.Patterns[0]);
        Assert.Equal(new[] { 2, 4 }, Minigame11.Patterns[1]);
        Assert.Equal(new[] { 2, 0 }, Minigame11.Patterns[2]);
        Assert.Equal(new[] { 4, 0 }, Minigame11.Patterns[3]);
        var (t, game) = Alone();
        using var _ = t;
        // The first wave comes at once: its lanes are loaded and warned for the current interval.
        var loaded = game.spawn.Where(g => g.loaded != null).ToList();
        Assert.NotEmpty(loaded);
        Assert.All(loaded, g => Assert.InRange(g.waitTime, 2f, 2.2f));
        Assert.Equal(loaded.Count, GameObject.FindObjectsOfType<TimerDestroy>().Count(d => d.gameObject.name.StartsWith("warning")));
        // 134 frames at 60 a second are about 2.23 s, just past the longest wait of 2.2 s accepted
        // above, so each loaded lane must have released by then.
        t.World.RunFrames(134);
        Assert.All(loaded, g => Assert.Null(g.loaded));
        Assert.True(game.spawnTime.Y < 2.2f, "the waves should come quicker");
    }

    [Fact]
    public void A_careful_player_lasts_a_minute_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 5);
        using var _ = t;
        float played = new DoubleJumpBot(t).Play(150f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        // The bot is no longer stepped, so nobody jumps; the run has 40 s of frames to end by
        // itself.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 40), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 21), t => new DoubleJumpBot(t).Play(30f), game => game.rig.position.Y);
    }
}
