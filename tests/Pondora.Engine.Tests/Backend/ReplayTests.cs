namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// A run with a fixed frame time, a seed and a script must not depend on how fast its frames are drawn.
/// The software renderer on one thread draws a cave run about three times slower than on many; both runs
/// must end in the same state and draw the same pictures.
/// </summary>
public class ReplayTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private (string[] trace, Dictionary<string, byte[]> shots, bool rendered) Play(string renderThreads, string script)
    {
        var shots = Path.Combine(Path.GetTempPath(), "pondora-replay-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(shots);
        var run = AppRunner.Start(new Dictionary<string, string> { ["LP_NUM_THREADS"] = renderThreads },
            "--headless", "--frames", "300", "--fixed-dt", "0.0166667", "--seed", "11", "--scene", "Cave",
            "--script", script, "--trace", "--screenshot-every", "20", shots);
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, run.Stderr);
        // Timings and file names differ between runs by nature; everything else is the game's state.
        var trace = run.TraceLines.Where(l => !l.StartsWith("frame first") && !l.StartsWith("fps ") && !l.StartsWith("screenshot ")).ToArray();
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
        File.WriteAllText(script, "250 press 640 300\n262 release\n280 tap 640 300\n");

        var slow = Play("1", script);
        var fast = Play("0", script);

        Assert.Contains(slow.trace, l => l.StartsWith("state frame 300 "));
        Assert.Equal(slow.trace, fast.trace);
        if (!slow.rendered) return;
        Assert.Equal(15, slow.shots.Count);
        var differing = slow.shots.Keys.Where(k => !fast.shots.TryGetValue(k, out var b) || !b.AsSpan().SequenceEqual(slow.shots[k])).ToList();
        Assert.True(differing.Count == 0, "pictures that differ: " + string.Join(", ", differing));
    }
}
