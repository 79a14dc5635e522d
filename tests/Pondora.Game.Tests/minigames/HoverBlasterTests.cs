/*
 * Exercises game 6, where holding Space lifts the duck and mines take its hearts. Alone loads the
 * scene directly, and the tests set spawn fields, place a mine or hold the key, then step frames
 * and read the game's state. HoverBlasterBot steers in the long runs and in the round entered from
 * the arcade machine. Losing the last heart sets over, and MinigameCenter.gameOver is awaited
 * separately.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class HoverBlasterTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(6, t => new HoverBlasterBot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f);
    }

    /// <summary>
    /// Three frames have already passed when this returns, which the mine timing test allows for in
    /// its frame count. The caller disposes the world.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame6 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Hover Blaster");
        t.World.RunFrames(3);
        return (t, GameObject.FindObjectOfType<Minigame6>());
    }

    [Fact]
    public void Mines_come_after_the_interval_that_shrinks_to_half_a_second()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnTime = 2f;
        game.reduceSpawnTime = 0.5f;
        // Counted from the start of the scene: the countdown began at the starting interval.
        var times = new List<float>();
        int last = game.mineGroup.childCount;
        // Starts at 3 for the frames Alone has run, so (frame + 1) / 60 is the scene's time after
        // each step. Six arrivals are enough for five gaps.
        for (int frame = 3; frame < 60 * 10 && times.Count < 6; frame++)
        {
            t.World.Step();
            int n = game.mineGroup.childCount;
            // Only a rise in the count is an arrival; last follows the count down as well, so a
            // mine that leaves does not hide the next one.
            if (n > last) times.Add((frame + 1) / 60f);
            last = n;
        }
        // Each time is paired with the one after it, and rounding to a tenth absorbs the 1/60 s
        // frame grid. From 2 s, steps of 0.5 give 2, 1.5, 1 and 0.5, and the repeated 0.5 shows
        // the lower limit.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a, 1)).ToArray();
        Assert.Equal(new[] { 2f, 1.5f, 1f, 0.5f, 0.5f }, gaps);
    }

    [Fact]
    public void Holding_flies_up_letting_go_sinks_and_a_mine_costs_a_heart()
    {
        var (t, game) = Alone();
        using var _ = t;
        float start = game.rig.position.Y;
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(30);
        Assert.True(game.rig.position.Y > start + 1f, "holding should fly up");
        t.Hold(KeyCode.Space, false);
        float high = game.rig.position.Y;
        t.World.RunFrames(30);
        Assert.True(game.rig.position.Y < high - 1f, "letting go should sink");

        // Placed 0.3 to the right at the duck's own height, so the two touch on the next step
        // without waiting for a spawn.
        var mine = MinigameSpawn.At(game.mine, game.mineGroup, game.rig.position.X + 0.3f, game.rig.position.Y);
        t.World.Step();
        Assert.Equal(2, game.hp);
        Assert.True(ArcadeTestWorld.Gone(mine));
        // Two hearts are left, so two direct hits use them up without needing more mines.
        game.Hit();
        game.Hit();
        Assert.True(game.over);
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 4), "the panel never came");
    }

    [Fact]
    public void A_careful_player_lasts_a_minute_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 3);
        using var _ = t;
        float played = new HoverBlasterBot(t).Play(150f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        // With the bot no longer steering, the duck has 90 s of frames to lose its remaining
        // hearts and bring up the panel.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 90), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // Hearts are sampled along with the height, so a replay that differs only in a collision
        // is noticed too.
        SeededReplay.AssertReplays(() => Alone(seed: 17), t => new HoverBlasterBot(t).Play(30f), game => (game.rig.position.Y, game.hp));
    }
}
