/*
 * Tests the Fruit Slice scene, in which falling fruit has to be dragged to the duck that wants it,
 * and holds the bot that plays it. Single-piece tests ask Alone for a world without waves, place
 * one fruit or coin by hand and follow it until it is eaten or lost. Longer tests leave the waves
 * on and let FruitSliceBot.Play call Step through a shared loop, with the bot acting through the
 * same simulated pointer as the drag tests. Scores and coins are read from the static
 * MinigameCenter, and a lost game shows as a fallen duck and a set over flag.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame13Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(13, t => new FruitSliceBot(t).Play(30f), atLeast: 25f);
        Assert.True(MinigameCenter.score > 0f);
    }

    /// <summary>
    /// Without waves, the spawn interval is pushed out to a million seconds after the first frame,
    /// and pieces that have already appeared are destroyed. The closing step lets those removals
    /// take effect before the test places its own piece.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame13 game) Alone(int seed = 1, bool waves = true)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Fruit Slice");
        t.World.Step();
        var game = GameObject.FindObjectOfType<Minigame13>();
        // A quiet orchard for the single-piece tests: no waves while they run.
        if (!waves) game.spawnTime = 1e6f;
        t.World.RunFrames(2);
        if (!waves) foreach (var p in game.pieces.Children.ToArray()) GameObject.Destroy(p.gameObject);
        t.World.Step();
        return (t, game);
    }

    /// <summary>
    /// Does the wiring that a spawned fruit needs: its game, fall speed, score and wanted duck.
    /// Ducks are numbered from 1 here but stored from 0, so wantedDuck 1 is duckAll[0].
    /// </summary>
    private static ObjectMinigame13 Fruit(Minigame13 game, float x, float y, int wantedDuck)
    {
        var fruit = MinigameSpawn.At(game.fruitMaster, game.pieces, x, y).GetComponent<ObjectMinigame13>();
        fruit.minigame = game;
        fruit.speed = game.fruitSpeed.X;
        fruit.score = game.score;
        fruit.Want(game.duckAll[wantedDuck - 1]);
        return fruit;
    }

    /// <summary>
    /// The simulated pointer works in screen coordinates, so world positions go through the camera
    /// first.
    /// </summary>
    private static Vector2 Screen(Vector2 world)
    {
        var s = Camera.main.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void A_fruit_dragged_to_the_duck_that_wants_it_is_eaten_from_the_beak()
    {
        var (t, game) = Alone(waves: false);
        using var _ = t;
        var fruit = Fruit(game, Minigame13Scene.Lanes[2], 1.5f, wantedDuck: 1);
        // Each fruit holds several pictures as children, and the one shown follows the number of
        // the duck that wants it.
        Assert.True(fruit.transform.Find("Fruit 1").gameObject.activeSelf);
        Assert.False(fruit.transform.Find("Fruit 3").gameObject.activeSelf);
        t.World.Step();

        // Pressed, it stops falling; dragged, it follows the pointer to the first duck.
        t.Input.pointer = Screen(new Vector2(fruit.transform.position.X, fruit.transform.position.Y));
        t.Input.held = true;
        t.World.RunFrames(10);
        Assert.True(fruit.held);
        float target = Minigame13Scene.Lanes[0];
        // Twenty small moves, one a frame, let the fruit follow as it would a hand. At i = 10 the
        // pointer is halfway between the third lane and the first.
        for (int i = 1; i <= 20; i++)
        {
            t.Input.pointer = Screen(new Vector2(Minigame13Scene.Lanes[2] + (target - Minigame13Scene.Lanes[2]) * i / 20f, 1.5f));
            t.World.Step();
        }
        Assert.Equal(target, fruit.transform.position.X, 0.05f);
        // The height is unchanged after some thirty frames, so a held fruit does not fall.
        Assert.Equal(1.5f, fruit.transform.position.Y, 0.05f);
        t.Input.held = false;
        t.World.Step();
        Assert.False(fruit.held);

        var duck = game.duckAll[0];
        Assert.True(t.World.RunUntil(() => duck.eating, 60 * 6), "the duck never ate");
        // A fruit eaten by the right duck pays twice the game's score value.
        Assert.Equal(game.score * 2f, MinigameCenter.score);
        Assert.True(duck.beakFruit.enabled);
        Assert.True(ArcadeTestWorld.Gone(fruit), "the eaten fruit is still there");
        t.World.RunFrames(60);
        Assert.False(duck.eating);
        Assert.False(duck.beakFruit.enabled);
        Assert.False(game.over);
    }

    /// <summary>
    /// The lane counts from 0 and the wanted duck from 1, so lane 0 with duck 1 is a match and lane
    /// 1 with duck 1 is not. The column scored counts fruits eaten, and each is worth twice
    /// game.score.
    /// </summary>
    [Theory]
    // Lane 1's fruit for duck 1 falls into its beak; lane 2's lands on duck 2, which wanted something else.
    [InlineData("fruit", 0, 1, false, 1f, 0f)]
    [InlineData("fruit", 1, 1, true, 0f, 0f)]
    // Between two ducks it drops on the grass and is simply lost.
    [InlineData("fruit between", 0, 2, false, 0f, 0f)]
    // A coin never costs the game, whichever duck it lands on.
    [InlineData("coin", 1, 1, false, 0f, 4f)]
    public void Where_a_piece_lands(string piece, int lane, int wantedDuck, bool lost, float scored, float coins)
    {
        var (t, game) = Alone(waves: false);
        using var _ = t;
        // The midpoint of the first two lanes lies clear of both beaks; the lane argument is not
        // used for this row.
        float x = piece == "fruit between" ? (Minigame13Scene.Lanes[0] + Minigame13Scene.Lanes[1]) / 2f : Minigame13Scene.Lanes[lane];
        GameObject o;
        if (piece == "coin")
        {
            o = MinigameSpawn.At(game.coinMaster, game.pieces, x, 1f);
            // The coin gets its behaviour added here, while a fruit made from its master already
            // has one.
            var coin = o.AddComponent<CoinMinigame13>();
            coin.minigame = game;
            coin.speed = 2f;
        }
        else o = Fruit(game, x, 1f, wantedDuck).gameObject;
        Assert.True(t.World.RunUntil(() => ArcadeTestWorld.Gone(o), 60 * 6), "the piece never landed");
        t.World.RunFrames(2);
        Assert.Equal(lost, game.over);
        Assert.Equal(lost, game.duckAll.Any(d => d.fallen));
        Assert.Equal(scored * game.score * 2f, MinigameCenter.score);
        Assert.Equal(coins, MinigameCenter.coin);
        if (lost)
        {
            // The duck that is hurt is the one under the piece, not the one that wanted it.
            Assert.True(game.duckAll[lane].looks.showHurtEye);
            Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 4), "no panel 3 s after the fall");
        }
    }

    [Fact]
    public void A_held_fruit_lets_go_when_the_window_loses_focus()
    {
        var (t, game) = Alone(waves: false);
        using var _ = t;
        var fruit = Fruit(game, Minigame13Scene.Lanes[0], 1.5f, wantedDuck: 1);
        t.World.Step();
        t.Input.pointer = Screen(new Vector2(fruit.transform.position.X, fruit.transform.position.Y));
        t.Input.held = true;
        t.World.RunFrames(5);
        Assert.True(fruit.held);
        // The pointer stays held throughout, so the release can come from nothing but the loss of
        // focus.
        t.Input.focused = false;
        t.World.RunFrames(2);
        Assert.False(fruit.held);
        float y = fruit.transform.position.Y;
        t.World.RunFrames(10);
        Assert.True(fruit.transform.position.Y < y, "the fruit stayed hanging");
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new FruitSliceBot(t).Play(150f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s; fallen: {string.Join(",", game.duckAll.Where(d => d.fallen).Select(d => d.number))}");
        // The fall has to gain more than half a unit over its starting speed, which shows that the
        // bot survived a game growing harder.
        Assert.True(game.fallSpeed > game.fruitSpeed.X + 0.5f, "the fall never sped up");
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // Every piece's position, rounded to three decimals, goes into one string, so a changed
        // spawn, lane or fall speed makes the replays differ.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new FruitSliceBot(t).Play(30f), game => string.Join(";", game.pieces.Children.Select(p => $"{p.position.X:0.###},{p.position.Y:0.###}")));
    }
}

/// <summary>
/// Plays Fruit Slice with the pointer as a quick player would: it takes the lowest fruit on screen that is not
/// above its duck, lifts it clear of the ducks if it is low, carries it across at a hand's speed and lets go
/// above the right duck; a short pause between fruits. Deterministic: it reads only the game's state.
/// </summary>
public sealed class FruitSliceBot
{
    private readonly ArcadeTestWorld _t;
    /// <summary>
    /// Null while the hand is empty. It can also point at a destroyed fruit, which passes the null
    /// check but converts to false, so Step tests both.
    /// </summary>
    private ObjectMinigame13 _carrying;
    private int _pause;
    private Vector2 _hand;
    /// <summary>
    /// HandSpeed is in world units a frame, about 18 a second at 60 frames. Clear is the lowest
    /// height for carrying, 1.9 above the ground.
    /// </summary>
    private const float HandSpeed = 0.3f, Clear = Minigame13Scene.Ground + 1.2f + 0.7f;

    public FruitSliceBot(ArcadeTestWorld t) => _t = t;

    private static Vector2 Screen(Vector2 world)
    {
        var s = Camera.main.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Makes one decision a frame. A fruit in hand is moved or dropped first; otherwise the pointer
    /// is lifted if still down, the pause counts out, and a new fruit is chosen. Pressing comes
    /// last, so the next call can check which fruit really took the press.
    /// </summary>
    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame13>();
        if (game == null || game.over) return;
        if (_carrying != null && _carrying && !_carrying.held && _t.Input.held)
        {
            // The press took another fruit close by: carry that one instead.
            _carrying = game.pieces.Children.Select(p => p.GetComponent<ObjectMinigame13>()).FirstOrDefault(f => f != null && f.held);
            if (_carrying == null) { _t.Input.held = false; return; }
        }
        if (_carrying != null && _carrying)
        {
            float tx = _carrying.wanted.transform.position.X;
            float ty = Math.Max(_hand.Y, Clear);
            // Never let go on top of another piece in that lane: a press there could not tell the two apart.
            foreach (var other in game.pieces.Children.Where(p => p != _carrying.transform && MathF.Abs(p.position.X - tx) < 0.5f).OrderBy(p => p.position.Y))
                if (MathF.Abs(other.position.Y - ty) < 1.05f) ty = other.position.Y + 1.1f;
            var to = new Vector2(tx, ty);
            var step = to - _hand;
            if (step.Length() <= HandSpeed)
            {
                _hand = to;
                _t.Input.pointer = Screen(_hand);
                // The fruit may trail the pointer, so the hand waits over the lane until it has
                // arrived. Letting go earlier would drop it beside the duck.
                if (MathF.Abs(_carrying.transform.position.X - tx) < 0.05f)
                {
                    _t.Input.held = false;
                    _carrying = null;
                    _pause = 12;
                }
                return;
            }
            // Moves a fixed distance towards the target whatever the direction: a target 3 across
            // and 4 up gives a move of 0.18 and 0.24.
            _hand += Vector2.Normalize(step) * HandSpeed;
            _t.Input.pointer = Screen(_hand);
            return;
        }
        if (_carrying != null)
        {
            // The fruit went (eaten or lost) while carried.
            _carrying = null;
            _t.Input.held = false;
            return;
        }
        // A pointer left down has to come up for one frame, or the next press would not count as a
        // new one.
        if (_t.Input.held) { _t.Input.held = false; return; }
        if (_pause > 0) { _pause--; return; }
        // Skips fruit near the top edge, fruit too low to catch in time, and fruit already over
        // its duck. The lowest one left has the least time, so it goes first.
        var next = game.pieces.Children.Select(p => p.GetComponent<ObjectMinigame13>())
            .Where(f => f != null && f.wanted != null && f.transform.position.Y < CamSize.top - 0.4f && f.transform.position.Y > Minigame13Scene.Ground + 1.2f + 0.4f
                && MathF.Abs(f.transform.position.X - f.wanted.transform.position.X) > 0.05f)
            .OrderBy(f => f.transform.position.Y).FirstOrDefault();
        if (next == null) return;
        _carrying = next;
        _hand = new Vector2(next.transform.position.X, next.transform.position.Y);
        _t.Input.pointer = Screen(_hand);
        _t.Input.held = true;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time, or until a duck has fallen; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame13>();
        // If the scene has no game, the condition stays false and the loop runs for the full time.
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Input.held = false;
        // One more frame lets the game see the lifted pointer, so a fruit still in hand is
        // released before the test goes on.
        _t.World.Step();
        return played;
    }
}
