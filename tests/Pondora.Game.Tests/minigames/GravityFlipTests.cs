/*
 * Exercises game 1 through the keyboard, from a paid round with a retry down to single flips of
 * the duck. The direct tests load the scene by name, run two frames and then look up
 * Minigame1Colider, whose side is -1 on the floor and 1 under the ceiling. GravityFlipBot plays
 * the long runs, and results are read from the duck or from the static MinigameCenter.
 */
using MinigameKQ;
using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Minigames;

public class GravityFlipTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(1, t => new GravityFlipBot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f, $"score {MinigameCenter.score} after more than 25 s");

        // Retry pays the same price again and goes back to the tutorial page.
        int coins = global::Data.userData.coins;
        Kit.Click(t.Panel.retryButton);
        // The balance is compared straight after the click with no frame stepped between, so the
        // price must be taken within the click itself.
        Assert.Equal(coins - MinigameCenter.currentPrice, global::Data.userData.coins);
        t.RunUntil(() => t.Active == SceneNames.TutorialMinigame, "went back to the tutorial page");
        t.PlayFromTutorial();
        // The finished round left a score behind, so this shows that starting again clears score,
        // coins and the game over state.
        Assert.Equal((0f, 0f, false), (MinigameCenter.score, MinigameCenter.coin, MinigameCenter.gameOver));
    }

    [Fact]
    public void A_held_touch_flips_once_and_the_next_flip_needs_a_release()
    {
        using var t = new ArcadeTestWorld();
        t.World.Scenes.LoadScene("Gravity Flip");
        t.World.RunFrames(2);
        var duck = GameObject.FindObjectOfType<Minigame1Colider>();
        Assert.Equal(-1f, duck.side);
        t.Hold(KeyCode.Space, true);
        // Fifty frames give the duck time to cross and settle with the key still down; a second
        // flip from the same hold would send it back to side -1.
        t.World.RunFrames(50);
        Assert.Equal(1f, duck.side);
        Assert.True(duck.transform.position.Y > 1.5f, "the duck rests under the ceiling");
        Assert.Equal(0f, duck.gravitySide);
        t.Hold(KeyCode.Space, false);
        // One frame with the key up is what makes the next hold a new press.
        t.World.RunFrames(1);
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(50);
        Assert.Equal(-1f, duck.side);
        Assert.True(duck.transform.position.Y < -1.5f, "the duck is back on the floor");
    }

    [Fact]
    public void A_steady_player_lasts_minutes_and_the_rising_speed_still_ends_the_run()
    {
        using var t = new ArcadeTestWorld(seed: 3);
        t.World.Scenes.LoadScene("Gravity Flip");
        t.World.RunFrames(2);
        // Play returns early when the game ends, so 900 s is only a ceiling: the run must end
        // after 90 s but before that.
        float played = new GravityFlipBot(t).Play(15 * 60f);
        Assert.True(played > 90f, $"the bot lasted only {played} s");
        Assert.True(MinigameCenter.gameOver, "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        (ArcadeTestWorld, GameWorld) Start()
        {
            var t = new ArcadeTestWorld(seed: 11);
            t.World.Scenes.LoadScene("Gravity Flip");
            t.World.RunFrames(2);
            return (t, t.World);
        }
        // The sample ignores the world it is given and looks the duck up afresh, comparing both
        // coordinates.
        SeededReplay.AssertReplays(Start, t => new GravityFlipBot(t).Play(40f), _ =>
        {
            var duck = GameObject.FindObjectOfType<Minigame1Colider>().transform.position;
            return (duck.X, duck.Y);
        });
    }
}
