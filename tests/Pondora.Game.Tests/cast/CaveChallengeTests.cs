using Pondora.Game.Tests.Cave;
using Xunit.Abstractions;

namespace Pondora.Game.Tests.Cast;

/// <summary>
/// The cave has to be read: a duck tapping out a fixed rhythm is soon knocked out, while a bot that
/// looks ahead and steers for the gaps goes on through the same seeds, and a player who goes for a
/// suit gets it.
/// </summary>
public class CaveChallengeTests
{
    private readonly ITestOutputHelper _out;

    public CaveChallengeTests(ITestOutputHelper output) => _out = output;

    /// <summary>The bot that reads the cave: it keeps to the middle height and steers for the clear gaps and for suits.</summary>
    private static CaveBot Reader(CaveControlTestWorld t, CaveControl cave) =>
        new(t, cave) { lookAhead = 1f, margin = 0.45f, jumpLead = 0.35f, cruise = 3.2f, goForSuits = true };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_fixed_rhythm_is_out_before_600_m_while_a_bot_that_looks_ahead_goes_on(int seed)
    {
        float rhythmOut;
        using (var t = new CaveControlTestWorld(seed))
        {
            var cave = t.LoadAndStart();
            // Half a second held in every second, whatever comes.
            var blind = new CaveBot(t, cave) { rhythmFrames = 60 };
            blind.PlayUntil(100f);
            Assert.NotEmpty(blind.knockOuts);
            rhythmOut = blind.knockOuts[0].depth;
            _out.WriteLine($"rhythm: out at {rhythmOut} m ({blind.knockOuts[0].segment}), {blind.knockOuts.Count} knock-outs in 100 s");
            Assert.True(rhythmOut < 600f, $"a fixed rhythm went {rhythmOut} m");
        }
        using (var t = new CaveControlTestWorld(seed))
        {
            var cave = t.LoadAndStart();
            var reader = Reader(t, cave);
            reader.PlayUntil(100f);
            _out.WriteLine($"reader: {cave.deepi} m, knock-outs at {string.Join(", ", reader.knockOuts.Select(k => $"{k.depth} ({k.segment})"))}");
            Assert.Equal(SceneNames.Cave, t.World.Scenes.ActiveSceneName);
            Assert.True(cave.deepi > 1100f, $"the reading bot stalled at {cave.deepi} m");
            Assert.True(reader.knockOuts.Count <= 2, $"{reader.knockOuts.Count} knock-outs for the reading bot");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_duck_that_goes_for_the_suits_gets_them(int seed)
    {
        using var t = new CaveControlTestWorld(seed);
        var cave = t.LoadAndStart();
        var reader = Reader(t, cave);
        reader.PlayUntil(100f);
        _out.WriteLine($"suits: {reader.suitsTaken} put on of {reader.suitsSeen} seen");
        Assert.True(reader.suitsSeen >= 2, "too few suits came by to judge");
        Assert.True(reader.suitsTaken * 4 >= reader.suitsSeen * 3, $"only {reader.suitsTaken} of {reader.suitsSeen} suits reached");
    }

    /// <summary>
    /// Through long runs, every cast member that comes within reach of the duck was on screen with its
    /// warning for most of that warning first. Bees and boomerangs are let off their own: they come
    /// out of a queen or a thrower that gave its warning in view.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void No_cast_member_reaches_the_duck_without_a_warning_seen_in_view(int seed)
    {
        using var t = new CaveControlTestWorld(seed);
        var cave = t.LoadAndStart();
        var reader = Reader(t, cave);
        var warnedInView = new Dictionary<CastActor, float>();
        var judged = new HashSet<CastActor>();
        var late = new List<string>();
        var kinds = new HashSet<string>();
        reader.afterFrame = () =>
        {
            var duck = cave.hitBody.transform.position;
            var cam = Camera.main;
            foreach (var a in GameObject.FindObjectsOfType<CastActor>())
            {
                var p = a.transform.position;
                if (!a.armed)
                {
                    var v = cam.WorldToViewportPoint(p);
                    if (v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f)
                        warnedInView[a] = warnedInView.GetValueOrDefault(a) + CaveControlTestWorld.Frame * Time.timeScale;
                    continue;
                }
                if (a.gameObject.name is "Bee" or "Boomerang" || judged.Contains(a)) continue;
                float dx = p.X - duck.X, dy = p.Y - duck.Y;
                if (dx * dx + dy * dy > 2.5f * 2.5f) continue;
                judged.Add(a);
                kinds.Add(a.gameObject.name);
                float seen = warnedInView.GetValueOrDefault(a);
                if (seen < Math.Min(a.warnTime, CaveCast.Warn) * 0.6f || a.warnTime < 0.5f) late.Add($"{a.gameObject.name} at {cave.deepi:0} m seen warning for {seen:0.00} s of {a.warnTime:0.00}");
            }
        };
        reader.PlayUntil(150f);
        _out.WriteLine($"{judged.Count} cast members came near the duck by {cave.deepi:0} m: {string.Join(", ", kinds)}");
        Assert.True(judged.Count >= 10, "too few cast members came near to judge");
        Assert.Empty(late);
    }
}
