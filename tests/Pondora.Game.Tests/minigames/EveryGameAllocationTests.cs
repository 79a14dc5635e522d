using MinigameKQ;
using Xunit.Abstractions;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Every game of the registry, played by its bot after a warm-up. The games' own parts allocate nothing on a
/// frame of play; the whole frame (engine and physics library included) stays within what is written down
/// for that game, each allowance with the pieces outside the games that still allocate.
/// </summary>
public class EveryGameAllocationTests
{
    private readonly ITestOutputHelper _out;

    public EveryGameAllocationTests(ITestOutputHelper output) => _out = output;

    /// <summary>Each game's bot: a decision before each frame.</summary>
    internal static readonly Dictionary<int, Func<ArcadeTestWorld, Action>> Bots = new()
    {
        [1] = t => new GravityFlipBot(t).Step,
        [2] = t => new Minigame2Bot(t).Step,
        [3] = t => new Minigame3Bot(t).Step,
        [4] = t => new BugCatcherBot(t).Step,
        [5] = t => new Minigame5Bot(t).Step,
        [6] = t => new HoverBlasterBot(t).Step,
        [7] = t => new EggDropBot(t).Step,
        [8] = t => new Minigame8Bot(t).Step,
        [9] = t => new GroundPoundBot(t).Step,
        [10] = t => new CloudHopperBot(t).Step,
        [11] = t => new DoubleJumpBot(t).Step,
        [12] = t => new Minigame12Bot(t).Step,
        [13] = t => new FruitSliceBot(t).Step,
        [14] = t => new TileTapperBot(t).Step,
        [15] = t => new TowerClimbBot(t).Step,
        [16] = t => new Minigame16Bot(t).Step,
        [17] = t => new ChargeJumpBot(t).Step,
        [18] = t => new Minigame18Bot(t).Step,
    };

    // What the whole frame may still allocate, on average over the counted frames, and why. The pieces named are
    // outside the games. Pieces come from the games' spares, so what remains is: a piece of a kind the spares do not
    // yet hold is made new (its object and its shapes); a spare whose shapes ride another piece's moving body (a
    // platform in its row) has them built again on the body it joins; the library's time-of-impact solver makes
    // distance proxies for a body meeting new ground. A spare keeps its own body and shapes while switched off.
    private const string Made = "pieces made while the spares fill";
    private const string Joins = "spares whose shapes join another piece's moving body, built again on it";
    private const string Impact = "the library's time-of-impact proxies";

    private static readonly Dictionary<int, (int bytesPerFrame, string why)> Allowed = new()
    {
        [1] = (10, Impact),
        [2] = (10, Made),
        [3] = (10, Made),
        [4] = (15, Made),
        [5] = (5, Made),
        [6] = (10, Made),
        [7] = (5, Made),
        [8] = (5, Made),
        [9] = (15, $"{Impact}, {Made}"),
        [10] = (0, ""),
        [11] = (5, Impact),
        [12] = (20, $"{Impact}, {Made} (fireballs)"),
        [13] = (5, Made),
        [14] = (5, Made),
        [15] = (210, $"{Joins} (a platform taken again into its row), {Impact}"),
        [16] = (5, Made),
        [17] = (60, $"{Impact}, a pillar taken again at another width gets its box built again"),
        [18] = (15, $"{Impact}, {Made}"),
    };

    // What the frames on which nothing came into the world or left it may still allocate over the counted frames
    // (the physics library's own step apart), where the engine does it on an event rather than every frame.
    private const string Grows = "the engine's kept lists growing once to a new high (keys held together, a new collider's touches)";

    private static readonly Dictionary<int, (int bytes, string why)> QuietAllowed = new()
    {
        [1] = (200, Grows),
        [11] = (200, Grows),
        [12] = (400, Grows),
        [13] = (100, $"a press on a fruit: {Grows}"),
        [18] = (800, Grows),
    };

    public static TheoryData<int> Games()
    {
        var ids = new TheoryData<int>();
        foreach (var g in MinigameRegistry.All) ids.Add(g.id);
        return ids;
    }

    [Fact]
    public void Every_game_of_the_registry_has_a_bot_and_an_allowance_here()
    {
        foreach (var g in MinigameRegistry.All)
        {
            Assert.True(Bots.ContainsKey(g.id), $"game {g.id} \"{g.scene}\" has no bot in this test");
            Assert.True(Allowed.ContainsKey(g.id), $"game {g.id} \"{g.scene}\" has no allowance in this test");
            Assert.True(Allowed[g.id].bytesPerFrame == 0 || Allowed[g.id].why.Length > 0, $"game {g.id}'s allowance gives no reason");
        }
    }

    private const int WarmFrames = 6 * 60, CountedFrames = 8 * 60;

    /// <summary>The game opened alone from a fixed seed and played by its bot through the warm-up.</summary>
    private static (ArcadeTestWorld t, Action step, MinigameRegistry.Game game) Warm(int id)
    {
        var game = MinigameRegistry.ById(id);
        var t = new ArcadeTestWorld(9);
        t.World.Scenes.LoadScene(game.scene);
        t.World.RunFrames(2);
        var step = Bots[id](t);
        for (int i = 0; i < WarmFrames && !MinigameCenter.gameOver; i++)
        {
            step();
            t.World.Step();
        }
        Assert.False(MinigameCenter.gameOver, $"{game.scene}: the bot lost during the warm-up");
        return (t, step, game);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_played_frame_allocates_no_more_than_the_game_is_allowed(int id)
    {
        var (t, step, game) = Warm(id);
        using var _ = t;
        var physics = t.World.GetSystem<Physics2DSystem>();
        var spares = t.World.GetSystem<MinigameSpares>();
        long total = 0, most = 0, library = 0, quietBytes = 0;
        int busy = 0, played = 0, quiet = 0;
        string firstLoud = null;
        for (; played < CountedFrames && !MinigameCenter.gameOver; played++)
        {
            step();
            int made = t.World.ObjectsMade, live = t.World.LiveObjectCount, traffic = spares.traffic;
            long inLibrary = physics.libraryAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.World.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long own = bytes - (physics.libraryAllocatedBytes - inLibrary);
            total += bytes;
            library += bytes - own;
            most = Math.Max(most, bytes);
            if (bytes > 0) busy++;
            // A frame on which nothing came into the world or left it, nor into play from the spares or back to them,
            // the physics library's own step counted apart.
            if (t.World.ObjectsMade == made && t.World.LiveObjectCount == live && spares.traffic == traffic)
            {
                quiet++;
                quietBytes += own;
                if (own > 0) firstLoud ??= $"frame {played}: {own} B";
            }
        }
        _out.WriteLine($"{game.scene}: {played} frames, {total} bytes ({total / Math.Max(1, played)} a frame, {library} in the physics library's step), {busy} frames allocating, most {most}; {quiet} quiet frames, {quietBytes} bytes");
        Assert.True(played >= CountedFrames / 2, $"{game.scene}: the bot lost after {played} counted frames");
        Assert.True(quiet >= CountedFrames / 4, $"{game.scene}: only {quiet} frames made and removed nothing");
        var (quietAllowed, quietWhy) = QuietAllowed.GetValueOrDefault(id, (0, ""));
        Assert.True(quietBytes <= quietAllowed,
            $"{game.scene}: frames that made and removed nothing allocated {quietBytes} bytes outside the physics library (first: {firstLoud}); allowed {quietAllowed} ({(quietWhy.Length > 0 ? quietWhy : "nothing")})");
        var (allowed, why) = Allowed[id];
        Assert.True(total <= (long)allowed * played,
            $"{game.scene}: {total} bytes over {played} frames, {total / played} a frame; allowed {allowed} a frame ({(why.Length > 0 ? why : "nothing")})");
    }

    private static readonly System.Reflection.FieldInfo DestroyQueue =
        typeof(GameWorld).GetField("_destroyQueue", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);

    /// <summary>The objects waiting to be removed at the end of the frame (a removed piece's frame is not one of these).</summary>
    private static int PiecesGoing(GameWorld world) => ((System.Collections.ICollection)DestroyQueue.GetValue(world)).Count;

    /// <summary>
    /// The game's own parts (the behaviours of its scene), run once more after each played frame, each on its own:
    /// a run through them that made or removed no piece (a coin, a block, a spark) allocates nothing. Running them twice a
    /// frame only hurries the game on; what is measured is whether their per-frame work makes garbage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void The_games_own_parts_allocate_nothing_on_a_frame_of_play(int id)
    {
        var (t, step, game) = Warm(id);
        using var _ = t;
        var parts = GameObject.FindObjectsOfType<Behaviour>()
            .Where(b => b.GetType().Namespace == "MinigameKQ" && b.isActiveAndEnabled)
            .ToArray();
        Assert.NotEmpty(parts);
        var spares = t.World.GetSystem<MinigameSpares>();
        int counted = 0;
        long total = 0;
        var sites = new List<string>();
        // The first runs let the engine's kept lists grow to what two runs a frame need.
        for (int frame = 0; frame < 300 && !MinigameCenter.gameOver; frame++)
        {
            step();
            t.World.Step();
            int objects = t.World.LiveObjectCount, traffic = spares.traffic;
            long run = 0;
            foreach (var p in parts)
            {
                if (!p || !p.isActiveAndEnabled) continue;
                long before = GC.GetAllocatedBytesForCurrentThread();
                p.FixedUpdate();
                p.Update();
                p.LateUpdate();
                long spent = GC.GetAllocatedBytesForCurrentThread() - before;
                run += spent;
                if (spent > 0) sites.Add($"{p.GetType().Name} on \"{p.gameObject.name}\"");
            }
            // A run that made or removed a piece, took one from the spares or gave one back, or ended the game is no plain frame of play.
            if (frame < 120 || t.World.LiveObjectCount != objects || PiecesGoing(t.World) > 0 || spares.traffic != traffic || spares.leaving > 0 || MinigameCenter.gameOver)
            {
                sites.Clear();
                continue;
            }
            counted++;
            total += run;
            if (run > 0) break;
            sites.Clear();
        }
        _out.WriteLine($"{game.scene}: {parts.Length} parts, {counted} runs without a new piece, {total} bytes");
        Assert.True(total == 0, $"{game.scene}: {total} bytes in one run, by " + string.Join(", ", sites.Distinct()));
        Assert.True(counted >= 30, $"{game.scene}: only {counted} runs made no piece");
    }
}
