/*
 * Runs the bug-catching minigame frame by frame in a seeded test world and supplies the bot that
 * plays its longer games. Tests that skip the arcade open the scene through Alone, pick holes by
 * kind with Up, then tap or wait and read the kinds and the static MinigameCenter totals. The
 * bot's Step has to run once per frame, because it measures reaction time and key gaps by counting
 * its own calls; Play hands it to BotLoop. One seed must give one game, since the replay test and
 * a seed search both depend on it.
 */
using MinigameKQ;
using Kind = MinigameKQ.ButtonMinigame4.kindList;

namespace Pondora.Game.Tests.Minigames;

public class Minigame4Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(4, t => new BugCatcherBot(t).Play(30f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 20f);
    }

    /// <summary>
    /// Loads the scene directly and runs two frames before looking the game up. The caller owns the
    /// returned world and disposes it.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame4 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Bug Catcher");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame4>());
    }

    /// <summary>
    /// ToList takes a snapshot, so a list made before a tap keeps its buttons after the tap changes
    /// their kind.
    /// </summary>
    private static List<ButtonMinigame4> Up(Minigame4 game, Kind kind) => game.button.Where(b => b.kind == kind).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_first_wave_of_two_has_at_most_one_innocent_and_the_rest_thieves(int seed)
    {
        var (t, game) = Alone(seed);
        using var _ = t;
        int thieves = Up(game, Kind.thief).Count, innocents = Up(game, Kind.innocent).Count;
        Assert.Equal(2, thieves + innocents);
        Assert.InRange(innocents, 0, 1);
        Assert.Equal(thieves, game.thiefTotal);
        // Each figure is in its own pipe, with its own picture.
        foreach (var b in game.button.Where(b => b.kind != Kind.non))
            Assert.Equal(b.kind == Kind.thief ? Pipe.kindList.thief : Pipe.kindList.innocent, b.pipe.kind);
    }

    [Fact]
    public void Tapping_an_innocent_ends_the_game_though_a_thief_is_still_up()
    {
        // Tries seeds until a first wave holds exactly one innocent, disposing each trial world
        // before the next. Building the world again from that seed then gives the same wave; First
        // throws if none of the forty fits.
        int seed = Enumerable.Range(1, 40).First(s =>
        {
            var (w, g) = Alone(s);
            using var _ = w;
            return Up(g, Kind.innocent).Count == 1;
        });
        var (t, game) = Alone(seed);
        using var __ = t;
        var innocent = Up(game, Kind.innocent).Single();
        Assert.Single(Up(game, Kind.thief));
        innocent.Tap();
        Assert.Equal(Kind.innocentHit, innocent.kind);
        Assert.True(game.over);
        Assert.Equal(0f, MinigameCenter.score);
        // Four seconds of frames at 60 a second cover the three-second wait with one to spare.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 4), "no panel 3 s after");
    }

    [Fact]
    public void A_knocked_thief_pays_and_goes_down_and_the_emptied_field_brings_the_next_wave()
    {
        var (t, game) = Alone();
        using var _ = t;
        float escape = game.escapeTime.Y;
        t.World.RunFrames(5);
        Assert.True(game.escapeTime.Y < escape, "the escape time does not shrink");
        foreach (var thief in Up(game, Kind.thief))
        {
            // A real tap on the hole.
            var s = Camera.main.WorldToScreenPoint(thief.transform.position + new Vector3(0f, 0.4f, 0f));
            t.Input.pointer = new Vector2(s.X, s.Y);
            t.Input.held = true;
            t.World.Step();
            t.Input.held = false;
            t.World.Step();
            Assert.Equal(Kind.thiefHit, thief.kind);
            Assert.Equal("targethit", thief.pipe.anim);
        }
        // Counted before the field empties, because the hit kinds are gone once the holes return
        // to non.
        int knocked = game.button.Count(b => b.kind == Kind.thiefHit);
        Assert.True(knocked >= 1);
        Assert.Equal(0, game.thiefTotal);
        // Two knocked thieves, for example, must give 4 times game.score here and 2 * 0.25 * 4 = 2
        // coins below.
        Assert.Equal(knocked * game.score * 2f, MinigameCenter.score);
        Assert.Equal(knocked * 0.25f * 4f, MinigameCenter.coin);
        Assert.NotNull(GameObject.Find("smoke puff"));
        // Half a second later the knocked thieves sink; an innocent goes down too, as no thief is left.
        Assert.True(t.World.RunUntil(() => game.button.All(b => b.kind == Kind.non), 120), "the field never emptied");
        // The next wave comes up in the frame after the field empties. Its size is spawnNum, but
        // at most nine: 3 gives 3, 12 gives 9.
        t.World.Step();
        Assert.Equal(Math.Min(9, game.spawnNum), game.button.Count(b => b.kind is Kind.thief or Kind.innocent));
        Assert.False(game.over);
    }

    [Fact]
    public void A_thief_left_alone_gets_away_and_the_run_is_lost()
    {
        var (t, game) = Alone();
        using var _ = t;
        var thief = Up(game, Kind.thief).First();
        Assert.True(t.World.RunUntil(() => thief.kind == Kind.thiefEscape, 60 * 4), "the thief never left");
        Assert.Equal("targetdown", thief.pipe.anim);
        Assert.True(t.World.RunUntil(() => game.over, 30), "a thief got away and nothing happened");
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 4), "no panel 3 s after");
    }

    [Fact]
    public void A_quick_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new BugCatcherBot(t).Play(150f);
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        Assert.True(game.spawnNum >= 6, "the waves never grew");
        // Play has let go of its key by now, so unknocked thieves escape and end the run within
        // these 30 seconds.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 30), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new BugCatcherBot(t).Play(30f), game => string.Join(",", game.button.Select(b => b.kind)));
    }
}

/// <summary>
/// Plays Bug Catcher with the number keys as a quick player would: a thief is knocked once it has been up for
/// a reaction time, one key press every few frames; innocents are left alone. Deterministic: it reads only
/// the game's state.
/// </summary>
public sealed class BugCatcherBot
{
    private readonly ArcadeTestWorld _t;
    /// <summary>
    /// Maps each thief to the frame it was first seen. The entry goes as soon as the hole holds
    /// anything else, so a later thief there gets a full reaction time.
    /// </summary>
    private readonly Dictionary<ButtonMinigame4, int> _seen = new();
    private KeyCode _pressed = KeyCode.None;
    private int _frame, _nextPress;
    /// <summary>
    /// Both are in frames: at 60 a second, a third and a tenth of a second.
    /// </summary>
    private const int Reaction = 20, Between = 6;

    public BugCatcherBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        _frame++;
        // A key stays down for one call only. Releasing comes before the game-over return, so a
        // finished game leaves no key held.
        if (_pressed != KeyCode.None)
        {
            _t.Hold(_pressed, false);
            _pressed = KeyCode.None;
        }
        var game = GameObject.FindObjectOfType<Minigame4>();
        if (game == null || game.over) return;
        foreach (var b in game.button)
        {
            if (b.kind == ButtonMinigame4.kindList.thief) { if (!_seen.ContainsKey(b)) _seen[b] = _frame; }
            else _seen.Remove(b);
        }
        if (_frame < _nextPress) return;
        // The thief up longest goes first, and ID breaks ties so that the choice is repeatable.
        // One seen at frame 40 is ready at 60; with none ready the result is null.
        var next = _seen.Where(kv => _frame - kv.Value >= Reaction).OrderBy(kv => kv.Value).ThenBy(kv => kv.Key.ID).Select(kv => kv.Key).FirstOrDefault();
        if (next == null) return;
        _pressed = next.key;
        _t.Hold(_pressed, true);
        _nextPress = _frame + Between;
    }

    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame4>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        // The last Step may have pressed a key that no further Step will release.
        if (_pressed != KeyCode.None) _t.Hold(_pressed, false);
        return played;
    }
}
