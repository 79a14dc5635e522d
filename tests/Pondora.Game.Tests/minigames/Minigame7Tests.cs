using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame7Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(7, t =>
        {
            float played = new EggDropBot(t).Play(30f);
            EggDropBot.MissOnPurpose(t);
            return played;
        }, atLeast: 25f);
        Assert.True(MinigameCenter.score >= 4f, $"score {MinigameCenter.score}");
    }

    private static (ArcadeTestWorld t, Minigame7 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Egg Drop");
        t.World.RunFrames(3);
        return (t, GameObject.FindObjectOfType<Minigame7>());
    }

    private static void Tap(ArcadeTestWorld t)
    {
        t.Hold(KeyCode.Space, true);
        t.World.Step();
        t.Hold(KeyCode.Space, false);
        t.World.Step();
    }

    [Fact]
    public void A_shot_into_the_next_cannons_mouth_is_caught_and_scores_and_the_camera_climbs()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.Equal(4, game.cannonAll.childCount);
        Assert.Same(game.cannonAll.Find("c1").GetComponent<Cannon>(), game.currentCannon);
        Assert.True(t.World.RunUntil(() => EggDropBot.OnTarget(game), 600), "the barrel never lined up");
        float camera = game.cameraTarget;
        Tap(t);
        Assert.False(game.allowTouch);
        Assert.True(t.World.RunUntil(() => game.allowTouch || game.over, 120), "the duck was never caught");
        Assert.False(game.over);
        Assert.Equal(2, game.count);
        Assert.Same(game.cannonAll.Find("c2").GetComponent<Cannon>(), game.currentCannon);
        Assert.Equal(game.score * 2f, MinigameCenter.score);
        Assert.True(game.cameraTarget > camera, "the camera did not climb");
        Assert.NotNull(GameObject.Find("goldCoin"));
        // The climb keeps four cannons ahead: the one left behind goes once it is off the screen.
        t.World.RunFrames(90);
        Assert.Equal(4, game.cannonAll.childCount);
    }

    [Fact]
    public void A_shot_with_no_cannon_in_line_flies_off_and_the_run_ends_at_once()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.True(t.World.RunUntil(() => !EggDropBot.OnTarget(game, slack: 1.5f), 600));
        Tap(t);
        Assert.True(t.World.RunUntil(() => game.duck == null || !game.duck, 120), "the duck never left");
        t.World.Step();
        Assert.True(game.over);
        Assert.True(MinigameCenter.gameOver, "the panel waits after the duck is gone");
        Assert.Equal(0f, MinigameCenter.score);
    }

    [Fact]
    public void A_careful_player_climbs_for_minutes_and_a_miss_ends_the_run()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new EggDropBot(t).Play(150f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s, {game.count} cannons");
        Assert.True(game.count >= played / 8f, $"{game.count} cannons in {played} s");
        Assert.True(game.cannonSpeed > 60f && game.distance.X > 2.3f, "the climb never got harder");
        // The coins the duck flew past do not pile up below the view: at most the one just placed and one on the way out.
        Assert.True(GameObject.FindObjectsOfType<Coin>().Length <= 2, $"{GameObject.FindObjectsOfType<Coin>().Length} coins in play after {game.count} cannons");
        if (!game.over) EggDropBot.MissOnPurpose(t);
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 600), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new EggDropBot(t).Play(30f), game => game.count);
    }
}

/// <summary>
/// Plays Egg Drop with Space: it fires when the held cannon's barrel points straight at the next cannon's mouth.
/// Deterministic: it reads only the game's state.
/// </summary>
public sealed class EggDropBot
{
    private readonly ArcadeTestWorld _t;
    private bool _pressed;

    public EggDropBot(ArcadeTestWorld t) => _t = t;

    /// <summary>Whether a shot now passes within <paramref name="slack"/> of the next cannon's mouth.</summary>
    public static bool OnTarget(Minigame7 game, float slack = 0.3f, bool facing = false)
    {
        if (!game.allowTouch || game.currentCannon == null || game.duck == null) return false;
        var next = game.cannonAll.Find("c" + (game.count + 1))?.GetComponent<Cannon>();
        if (next == null) return false;
        float r = game.currentCannon.WorldAngle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var from = new Vector2(game.duck.position.X, game.duck.position.Y);
        var to = new Vector2(next.mouth.position.X, next.mouth.position.Y) - from;
        float along = Vector2.Dot(to, dir);
        float off = MathF.Abs(to.X * dir.Y - to.Y * dir.X);
        if (facing)
        {
            // Where the mouth will be when the duck gets there, whichever way that barrel is turning: both must
            // be close to the shot, and the mouth must not face away from it (the duck would meet the body first).
            float arrive = along / game.duckSpeed;
            var pivot = new Vector2(next.cannon.position.X, next.cannon.position.Y);
            foreach (float turn in new[] { -1f, 1f })
            {
                float a = (next.WorldAngle + turn * next.degreeSpeed * arrive) * MathF.PI / 180f;
                var mouthDir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var m = pivot + mouthDir * Minigame7Scene.BarrelLength - from;
                float mAlong = Vector2.Dot(m, dir), mOff = MathF.Abs(m.X * dir.Y - m.Y * dir.X);
                if (mAlong <= 0f || mOff > game.catchRadius * 0.9f || Vector2.Dot(mouthDir, -dir) < -0.5f) return false;
            }
        }
        return along > 0f && off < slack;
    }

    public void Step()
    {
        if (_pressed)
        {
            _pressed = false;
            _t.Hold(KeyCode.Space, false);
            return;
        }
        var game = GameObject.FindObjectOfType<Minigame7>();
        if (game == null || game.over || !MinigameCenter.Running) return;
        if (OnTarget(game, facing: true))
        {
            _pressed = true;
            _t.Hold(KeyCode.Space, true);
        }
    }

    /// <summary>Waits for a barrel pointing well away from the next cannon and fires.</summary>
    public static void MissOnPurpose(ArcadeTestWorld t)
    {
        var game = GameObject.FindObjectOfType<Minigame7>();
        t.World.RunUntil(() => game.over || (game.allowTouch && !OnTarget(game, slack: 1.5f)), 600);
        t.Hold(KeyCode.Space, true);
        t.World.Step();
        t.Hold(KeyCode.Space, false);
    }

    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame7>();
        return BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
    }
}
