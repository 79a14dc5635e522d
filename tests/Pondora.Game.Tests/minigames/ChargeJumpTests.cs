/*
 * Tests Charge Jump both as a paid game from the arcade machine and as a scene loaded on its own.
 * The lone runs get a seeded world and its duck, drive Space by hand or through the bot, and watch
 * the duck's height, its charge and the shared game-over flag. Whoever asks for a lone world must
 * dispose it, since that also restores the log and trace sinks.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class ChargeJumpTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(17, t => new ChargeJumpBot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame17Colider duck) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Charge Jump");
        t.World.RunFrames(5);
        return (t, GameObject.FindObjectOfType<Minigame17Colider>());
    }

    [Fact]
    public void Holding_charges_the_meter_and_a_quick_tap_jumps_as_high_as_a_long_hold()
    {
        // Each call builds and disposes its own world with the same seed, so the two peaks differ
        // only in how long Space was held.
        float Peak(int holdFrames)
        {
            var (t, duck) = Alone();
            using var _ = t;
            t.Hold(KeyCode.Space, true);
            t.World.RunFrames(holdFrames);
            Assert.False(duck.jumping, "holding alone does not jump");
            // The meter gains 0.05 a frame and stops at 1: one frame gives 0.05, while 30 frames
            // would give 1.5 and read 1.
            Assert.Equal(Math.Min(1f, holdFrames * 0.05f), duck.charge, 3);
            t.Hold(KeyCode.Space, false);
            float start = duck.transform.position.Y, top = start;
            for (int i = 0; i < 40; i++)
            {
                t.World.Step();
                top = MathF.Max(top, duck.transform.position.Y);
            }
            return top - start;
        }
        float tap = Peak(1), hold = Peak(30);
        Assert.True(tap > 1.5f, $"a tap jumped only {tap}");
        Assert.Equal(tap, hold, 2);
    }

    [Fact]
    public void Running_off_a_pillar_without_jumping_falls_and_ends_the_run()
    {
        var (t, duck) = Alone();
        using var _ = t;
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 10), "the run never ended");
        Assert.True(duck.transform.position.Y < Minigame17Scene.StartTop, "the duck should have fallen");
    }

    [Fact]
    public void A_steady_player_lasts_over_a_minute_and_the_run_still_ends()
    {
        var (t, _) = Alone(seed: 6);
        using var world = t;
        float played = new ChargeJumpBot(t).Play(180f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        // The bot let go of Space when it stopped, so with nobody jumping the duck runs off a
        // pillar within these 30 seconds.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 30), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 13), t => new ChargeJumpBot(t).Play(30f), duck =>
        {
            var p = duck.transform.position;
            return (p.X, p.Y);
        });
    }
}
