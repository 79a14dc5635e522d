/*
 * Tests the Tile Tapper scene, where ducks walk across a plaza, a tap turns a duck a quarter turn,
 * and two ducks bumping end the game. Tests of one rule use Walker, which silences the scene's own
 * spawning and sends out single ducks at chosen places and headings. The longer runs let
 * TileTapperBot look ahead along each walk and turn ducks out of trouble. Score, coins and the
 * game-over flag are read from the static MinigameCenter.
 */
using ExtraAPI;
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame14Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(14, t => new TileTapperBot(t).Play(30f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 30f * 4f);
    }

    /// <summary>
    /// Two frames let the scene set itself up before the game is looked up; the seed fixes which
    /// ducks come and when.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame14 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Tile Tapper");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame14>());
    }

    /// <summary>
    /// The first Walker call empties the game's spawn set, so the duck to copy is kept here for a
    /// second call in the same test.
    /// </summary>
    private static Template _template;

    /// <summary>An empty plaza that sends no ducks by itself, and one duck walking from a place at a heading.</summary>
    private static DuckMinigame14 Walker(Minigame14 game, float x, float y, float heading)
    {
        // Takes the duck from the spawn set while there is one and otherwise falls back on the
        // stored one. This must run before the set is emptied two lines down.
        var template = game.spawnSet.FirstOrDefault()?.duck ?? _template;
        _template = template;
        game.spawnSet = Array.Empty<SpawnMinigame14>();
        var point = new GameObject("test spawn").AddComponent<SpawnMinigame14>();
        point.minigame = game;
        point.duck = template;
        point.transform.position = new Vector3(x, y, 0f);
        // The heading is in degrees, counted anticlockwise from the right: 0 walks right, 90 up,
        // 180 left and 270 down.
        point.transform.rotation = heading;
        point.speed = game.duckSpeed;
        return point.Spawn().GetComponent<DuckMinigame14>();
    }

    [Fact]
    public void A_tap_on_a_duck_turns_it_a_quarter_turn_clockwise_and_it_walks_the_new_way()
    {
        var (t, game) = Alone();
        using var _ = t;
        var duck = Walker(game, 0f, 0f, 0f);
        t.World.RunFrames(2);
        var mover = duck.GetComponent<MovingBehavior>();
        // Each pass taps once, so the headings follow from one another: 0 less 90 is 270, then
        // 180, 90 and back to 0.
        foreach (var (heading, side, step) in new[]
        {
            (270, LiveOnCam.Side.down, new Vector2(0f, -1f)),
            (180, LiveOnCam.Side.left, new Vector2(-1f, 0f)),
            (90, LiveOnCam.Side.up, new Vector2(0f, 1f)),
            (0, LiveOnCam.Side.right, new Vector2(1f, 0f)),
        })
        {
            // Set low so that the tap's refill to WalkTime can be seen.
            mover.workTime = 1f;
            // A real tap: the pointer pressed and lifted on the duck.
            var screen = Camera.main.WorldToScreenPoint(duck.transform.position);
            // Worked out anew on each pass, because the duck has walked on since the last tap.
            t.Input.pointer = new Vector2(screen.X, screen.Y);
            t.Input.held = true;
            t.World.Step();
            t.Input.held = false;
            t.World.Step();
            Assert.Equal(heading, duck.Heading);
            Assert.Equal(DuckMinigame14.WalkTime, mover.workTime, 0.1f);
            var before = duck.transform.position;
            t.World.RunFrames(30);
            Assert.Equal(side, duck.live.outSide);
            var moved = new Vector2(duck.transform.position.X - before.X, duck.transform.position.Y - before.Y);
            // Projects the movement onto the expected direction. Half a second of walking covers
            // 0.5 times the speed, and 40 percent of that is enough, so a turn that takes a moment
            // still passes while a wrong direction does not.
            Assert.True(Vector2.Dot(moved, step) > 0.5f * game.duckSpeed * 0.4f, $"heading {heading}: moved {moved}");
        }
    }

    /// <summary>
    /// A chance of 100 must pay and a chance of 0 must not, so the result does not hang on the
    /// seed.
    /// </summary>
    [Theory]
    [InlineData(100, 4f)]
    [InlineData(0, 0f)]
    public void A_duck_that_walks_off_the_plaza_goes_and_may_pay_a_coin(int chance, float coins)
    {
        var (t, game) = Alone();
        using var _ = t;
        game.chanceGetCoin = chance;
        // Starts close to the right edge and heads right, so it leaves within the 300 frames.
        var duck = Walker(game, 5.8f, -1f, 0f);
        Assert.True(t.World.RunUntil(() => ArcadeTestWorld.Gone(duck), 300), "the duck never left");
        Assert.Equal(coins, MinigameCenter.coin);
        Assert.False(game.over);
    }

    [Fact]
    public void Two_ducks_bumping_lose_the_game_and_points_count_on_until_the_panel_takes_them()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Points count before the countdown has ended, too.
        MinigameCenter.gameStart = false;
        float start = MinigameCenter.score;
        t.World.RunFrames(60);
        Assert.True(MinigameCenter.score > start, "no points during the countdown");
        MinigameCenter.gameStart = true;

        var a = Walker(game, -1.5f, 0f, 0f);
        // Three units apart and facing each other on the same line, the two are bound to meet.
        var b = Walker(game, 1.5f, 0f, 180f);
        Assert.True(t.World.RunUntil(() => game.over, 120), "the ducks never bumped");
        float atBump = MinigameCenter.score;
        t.World.RunFrames(30);
        // The score runs on between the bump and the panel, so a change that stops it at game.over
        // fails here.
        Assert.True(MinigameCenter.score > atBump, "points stopped at the bump");
        // The fallen ducks have stopped walking and drop.
        Assert.False(a.GetComponent<MovingBehavior>().enabled);
        Assert.True(a.GetComponent<Rigidbody2D>().velocity.Y < 0f);
        float y = b.transform.position.Y;
        // A fallen duck must ignore taps, so its heading stays at 180.
        b.Turn();
        Assert.True(b.Heading == 180, "a fallen duck still turned");

        Assert.True(t.World.RunUntil(() => t.Panel != null, 60 * 4), "no panel after the bump");
        t.World.RunFrames(5);
        // Read a few frames after the panel appears, once the points are credited. A second later
        // the total must be the same, and the score must not have grown past it.
        float credited = global::Data.userData.arcadeExp;
        t.World.RunFrames(60);
        Assert.Equal(credited, global::Data.userData.arcadeExp);
        Assert.True(MinigameCenter.score <= credited, "points counted on after the panel took them");
        // The duck may have dropped out of the scene by now, so being gone counts as well as being
        // lower.
        Assert.True(ArcadeTestWorld.Gone(b) || b.transform.position.Y < y);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new TileTapperBot(t).Play(150f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        Assert.True(game.limitDuck > 4, "the plaza never got busier");
        // With no more turns the ducks have one minute, 3600 frames, to bump into each other.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The heading is compared along with the position, so a turn made at a different moment
        // shows even before the paths part.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new TileTapperBot(t).Play(30f), game => string.Join(";", game.Ducks.Select(d => $"{d.transform.position.X:0.###},{d.transform.position.Y:0.###},{d.Heading}")));
    }
}

/// <summary>
/// Plays Tile Tapper: every frame it looks a second ahead along each duck's walk, and taps a duck on the plaza
/// that would bump into another, one tap a frame, until its walk is clear. Deterministic: it reads only the
/// game's state.
/// </summary>
public sealed class TileTapperBot
{
    private readonly ArcadeTestWorld _t;
    /// <summary>
    /// Horizon is in seconds. Reach is wider than a duck's box by 0.2, so the bot turns a duck for
    /// a near miss too.
    /// </summary>
    private const float Horizon = 1.1f, Reach = Minigame14Scene.DuckBox + 0.2f;

    public TileTapperBot(ArcadeTestWorld t) => _t = t;

    /// <summary>
    /// Returns after the first turn, since that changes a path and makes the other forecasts stale;
    /// the next frame judges everything afresh. A duck still threatened is turned again then.
    /// </summary>
    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame14>();
        if (game == null || game.over) return;
        var ducks = game.Ducks.ToList();
        foreach (var d in ducks)
        {
            var p = d.transform.position;
            // Ducks within 0.3 of an edge or beyond it are left alone, though they still count as
            // obstacles for the others.
            bool onPlaza = p.X > CamSize.left + 0.3f && p.X < CamSize.right - 0.3f && p.Y > CamSize.bottom + 0.3f && p.Y < CamSize.top - 0.3f;
            if (!onPlaza || !Threatened(d, ducks, game.duckSpeed)) continue;
            d.Turn();
            return;
        }
    }

    /// <summary>
    /// Forecasts a straight walk at the present heading. At heading 90, speed 2 and t = 0.5 the
    /// result is one unit above the duck.
    /// </summary>
    private static Vector2 At(DuckMinigame14 d, float speed, float t)
    {
        float r = d.Heading * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        return new Vector2(d.transform.position.X, d.transform.position.Y) + dir * speed * t;
    }

    private static bool Threatened(DuckMinigame14 d, List<DuckMinigame14> all, float speed)
    {
        foreach (var o in all)
        {
            if (o == d) continue;
            // Both ducks are sampled at the same moments, 0.05 s apart, so paths that cross at
            // different times are no threat.
            for (float t = 0f; t <= Horizon; t += 0.05f)
            {
                var a = At(d, speed, t);
                var b = At(o, speed, t);
                // Near on both axes at once means the boxes would overlap; two ducks side by side
                // in lanes further apart than Reach do not count.
                if (MathF.Abs(a.X - b.X) < Reach && MathF.Abs(a.Y - b.Y) < Reach) return true;
            }
        }
        return false;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time, or until two ducks have bumped; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame14>();
        // Stops early once the game is over, so the returned time tells how long the bot lasted.
        return BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
    }
}

