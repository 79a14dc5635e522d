/*
 * Exercises game 9, where the duck bounces by itself and a touch slams it down. Alone loads the
 * scene for the tests that need no arcade flow, and they read the rigidbody's position and
 * velocity after stepping frames. GroundPoundBot supplies the taps for the long runs. A hit sets
 * the game's over flag first, and MinigameCenter.gameOver follows later, so the tests wait for the
 * second before checking the first.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class GroundPoundTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(9, t => new GroundPoundBot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f);
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it; the seed fixes the run for the tests
    /// that depend on it.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame9 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Ground Pound");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame9>());
    }

    [Fact]
    public void The_duck_bounces_by_itself_and_a_held_touch_slams_it_down_once()
    {
        var (t, game) = Alone();
        using var _ = t;
        // An empty meadow: nothing to run into while the bounce is measured.
        game.spawner.block = Array.Empty<Template>();
        // The templates are emptied first so no new block replaces these, and ToArray keeps the
        // loop apart from changes to the child list.
        foreach (var b in game.spawner.blockAll.Children.ToArray()) GameObject.Destroy(b.gameObject);
        float top = float.MinValue;
        int landings = 0;
        bool wasUp = false;
        for (int i = 0; i < 150; i++)
        {
            t.World.Step();
            float y = game.rig.position.Y;
            top = MathF.Max(top, y);
            bool up = game.rig.velocity.Y > 0f;
            // A landing is counted when the velocity turns from not rising to rising, so one long
            // rise counts once. Two are expected within 150 frames, or 2.5 s.
            if (up && !wasUp) landings++;
            wasUp = up;
        }
        Assert.True(top > 0f, $"the bounce reached only {top}");
        Assert.True(landings >= 2, "the duck should bounce on its own");
        Assert.True(MathF.Abs(game.rig.position.X - (CamSize.left + game.duckX)) < 0.2f, "the duck stays at its place on screen");

        // Near the top of a bounce.
        t.World.RunUntil(() => game.rig.velocity.Y > 0f && game.rig.velocity.Y < 2f, 200);
        // The duck is still rising here, at less than 2, so a fast fall two steps later can only
        // come from the slam.
        t.Hold(KeyCode.Space, true);
        t.World.Step();
        t.World.Step();
        Assert.True(game.rig.velocity.Y < -game.forceDown * 0.8f, "the touch slams the duck down");
        // Held on, the touch does not slam again: the duck bounces back up.
        Assert.True(t.World.RunUntil(() => game.rig.velocity.Y > 3f, 60), "the duck bounced after the slam");
        // The key is still down. Ten frames after rising faster than 3 the duck must still be
        // going up, which a repeated slam would prevent.
        t.World.RunFrames(10);
        Assert.True(game.rig.velocity.Y > 0f, "a held touch slammed a second time");
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new GroundPoundBot(t).Play(180f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        // If the bot lasted the full 180 s, no more taps come and the duck has 30 s to run into a
        // block; if it was already hit, only the wait for the panel remains.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 30), "the run never ended");
        // The panel comes 3 s after the duck hit a block.
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new GroundPoundBot(t).Play(30f), game => game.rig.position.Y);
    }
}
