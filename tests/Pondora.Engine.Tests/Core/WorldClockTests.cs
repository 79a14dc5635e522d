using System.Text.RegularExpressions;

namespace Pondora.Engine.Tests.Core;

/// <summary>
/// The world's clock of dates: a replay that starts at a fixed moment sees the same dates and times of
/// day however slowly it runs, and no rule of the game or the engine asks the machine's clock instead.
/// </summary>
public class WorldClockTests
{
    private static (DateTime now, double real, double unscaled) Run(int frames, TimeSpan pause)
    {
        using var w = new GameWorld(new WorldOptions { ClockStartsAt = WorldOptions.ReplayEpoch });
        for (int i = 0; i < frames; i++)
        {
            w.Step(0.02f);
            if (pause > TimeSpan.Zero) Thread.Sleep(pause);
        }
        return (w.Clock.now, w.Clock.realtimeSinceStartup, w.Clock.unscaledTime);
    }

    [Fact]
    public void A_fixed_frame_time_moves_real_time_and_the_date_by_exactly_that_time_however_slow_the_frames_are()
    {
        var fast = Run(50, TimeSpan.Zero);
        var slow = Run(50, TimeSpan.FromMilliseconds(5));
        Assert.Equal(fast, slow);
        Assert.Equal(1.0, fast.real, 5);
        Assert.Equal(1.0, fast.unscaled, 5);
        Assert.Equal(WorldOptions.ReplayEpoch.AddSeconds(fast.real), fast.now);
    }

    [Fact]
    public void Without_a_start_moment_the_world_sees_the_machines_local_time()
    {
        using var w = new GameWorld(new WorldOptions { ClockStartsAt = null });
        w.Step(10f);
        var before = DateTime.Now;
        var now = w.Clock.now;
        Assert.Equal(DateTimeKind.Local, now.Kind);
        Assert.InRange(now, before.AddSeconds(-5), DateTime.Now.AddSeconds(5));
    }

    /// <summary>
    /// Reading the machine's clock is fine for naming files and pacing disk writes, never for what the
    /// game does. These are the only places that read it, each for such a reason.
    /// </summary>
    private static readonly string[] AllowedReaders =
    {
        "src/Pondora.Engine/Core/Clock.cs",              // "now" of a normal run
        "src/Pondora.Engine/Core/WorldOptions.cs",       // the default seed
        "src/Pondora.Engine/Storage/FileSettingsStore.cs", // the date in a damaged file's backup name
        "src/Pondora.App/Program.cs",                    // the seed of a run that names none
    };

    [Fact]
    public void No_rule_reads_the_machines_clock()
    {
        var root = Backend.AppRunner.RepoRoot;
        var clock = new Regex(@"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b|\bStopwatch\b|\bEnvironment\.TickCount|\bTimeProvider\.System\b");
        var found = new List<string>();
        foreach (var dir in new[] { "src/Pondora.Engine", "src/Pondora.Game", "src/Pondora.App" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, dir), "*.cs", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (rel.Contains("/obj/") || rel.Contains("/bin/") || AllowedReaders.Contains(rel)) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    var code = lines[i].Split("//")[0];
                    if (clock.IsMatch(code)) found.Add($"{rel}:{i + 1}: {lines[i].Trim()}");
                }
            }
        Assert.True(found.Count == 0, "use Time.now or the world's clock instead:\n" + string.Join("\n", found));
    }
}
