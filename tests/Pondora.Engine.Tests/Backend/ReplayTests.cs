namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// A run with a fixed frame time, a seed and a script must not depend on how fast its frames are drawn.
/// One cave run is drawn slowly, in a window kept to 60 frames a second that cannot keep up (the loop then
/// runs several steps between two drawings) with the software renderer on one thread; the other as fast as
/// possible, offscreen, on every thread. Both must end in the same state and draw the same pictures.
/// </summary>
public class ReplayTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private (string[] trace, Dictionary<string, byte[]> shots, bool rendered) Play(bool slow, string script)
    {
        var shots = Path.Combine(Path.GetTempPath(), "pondora-replay-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(shots);
        var how = slow ? new[] { "--slow-draw", "40" } : new[] { "--headless" };
        var run = AppRunner.Start(new Dictionary<string, string> { ["LP_NUM_THREADS"] = slow ? "1" : "0" },
            how.Concat(new[] { "--frames", "300", "--fixed-dt", "0.0166667", "--seed", "11", "--scene", "Cave",
                "--script", script, "--trace", "--screenshot-every", "20", shots }).ToArray());
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, run.Stderr);
        // Timings and file names differ between runs by nature; everything else is the game's state.
        var trace = run.TraceLines.Where(l => !l.StartsWith("frame first") && !l.StartsWith("fps ") && !l.StartsWith("timing ") && !l.StartsWith("screenshot ")).ToArray();
        var files = Directory.Exists(shots)
            ? Directory.GetFiles(shots, "*.png").ToDictionary(Path.GetFileName, File.ReadAllBytes)
            : new Dictionary<string, byte[]>();
        return (trace, files, !run.NoGraphics);
    }

    [Fact]
    public void A_fixed_frame_run_ends_in_the_same_state_and_pictures_however_fast_it_is_drawn()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pondora-replay-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        _dirs.Add(dir);
        var script = Path.Combine(dir, "jumps.txt");
        File.WriteAllText(script, "250 pad A down\n262 pad A up\n280 tap 640 300\n");

        var slow = Play(slow: true, script);
        var fast = Play(slow: false, script);

        Assert.Contains(slow.trace, l => l.StartsWith("state frame 300 "));
        Assert.Equal(slow.trace, fast.trace);
        if (!slow.rendered) return;
        Assert.Equal(15, slow.shots.Count);
        var differing = slow.shots.Keys.Where(k => !fast.shots.TryGetValue(k, out var b) || !b.AsSpan().SequenceEqual(slow.shots[k])).ToList();
        Assert.True(differing.Count == 0, "pictures that differ: " + string.Join(", ", differing));
    }
}
