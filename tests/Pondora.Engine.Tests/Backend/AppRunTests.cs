/*
 * Starts the game program as a child process with different command lines and checks its exit
 * code, the trace lines on its stdout, its stderr and its log. The tests here go through Start,
 * which passes the arguments to AppRunner and records the run's data folder in _dirs. xunit makes
 * a new instance for each test case and disposes it afterwards, so folders are not shared between
 * cases. Run reads the log from the data folder at the moment it is asked for, so log checks,
 * NoGraphics included, must happen before Dispose deletes that folder.
 */
namespace Pondora.Engine.Tests.Backend;

/// <summary>The game program's command line, run as a process the way people, bots and CI run it.</summary>
public class AppRunTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        // Recursive deletion is needed because a run leaves files such as its log in the folder,
        // and deleting a folder that is already gone would throw.
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private AppRunner.Run Start(params string[] args)
    {
        var r = AppRunner.Start(args);
        _dirs.Add(r.DataDir);
        return r;
    }

    [Fact]
    public void A_headless_run_of_n_frames_exits_cleanly_and_traces_the_scene_loads_and_timings()
    {
        var run = Start("--headless", "--frames", "30", "--fixed-dt", "0.0166667", "--seed", "7", "--trace");
        // The exit code is checked first with stderr in the message, so a crashed run shows its
        // own error instead of a missing trace line.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        var lines = run.TraceLines;
        Assert.Contains(lines, l => l.StartsWith("scene load "));
        // A machine without a graphics device presents no frame, so the lines about drawn frames
        // are required only when there is one, while scene loads and logic timings are required
        // either way.
        if (!run.NoGraphics) Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^frame first \d+$"));
        // The fps line has to be the last one on stdout, so a trace line added after it in the
        // program breaks this check. TraceLines drops empty lines, so a trailing newline does no
        // harm.
        Assert.Matches(@"^fps \d+\.\d$", lines[^1]);
        // The run's costs: frame and step times, collections since the first frame, bytes allocated per frame.
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^timing logic p50 [\d.]+ p99 [\d.]+ max [\d.]+ ms speed [\d.]+x$"));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^timing gc gen0 \d+ gen1 \d+ gen2 \d+, in play gen0 \d+ gen1 \d+ gen2 \d+$"));
        if (!run.NoGraphics)
        {
            Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^timing frame p50 [\d.]+ p99 [\d.]+ max [\d.]+ ms over \d+ frames$"));
            Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^timing alloc p50 \d+ p99 \d+ max \d+ bytes per frame, zero on [\d.]+% of frames$"));
        }
        // The log goes to the data folder as well as stderr, fresh for each run.
        Assert.Contains("Pondora stopped after 30 frames", run.Log);
        Assert.Contains("Pondora stopped after 30 frames", run.Stderr);
    }

    [Fact]
    public void The_boot_screen_is_on_screen_before_the_game_reads_its_tables_and_save()
    {
        var run = Start("--headless", "--frames", "3", "--fixed-dt", "0.0166667", "--seed", "7", "--trace");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        // The order is judged against the first presented frame, which does not exist without a
        // graphics device.
        if (run.NoGraphics) return;
        var lines = run.TraceLines.ToList();
        int first = lines.FindIndex(l => l.StartsWith("frame first "));
        int boot = lines.FindIndex(l => l == "scene load Boot");
        // FindIndex gives -1 for a missing line. Requiring first >= 0 and boot > first therefore
        // fails when either line is missing, as well as when the scene loads before the first
        // frame.
        Assert.True(first >= 0 && boot > first, string.Join("\n", lines));
        // Its three world frames are all stepped, and the time to the world's own first frame is reported after the boot frame's.
        Assert.Contains(lines, l => l.StartsWith("state frame 3 "));
        var start = Assert.Single(lines, l => l.StartsWith("timing start "));
        var m = System.Text.RegularExpressions.Regex.Match(start, @"^timing start first frame (\d+) world frame (\d+) ms$");
        Assert.True(m.Success, start);
        // Both times are whole milliseconds, so two frames close together can report the same
        // number and equality has to pass.
        Assert.True(int.Parse(m.Groups[2].Value) >= int.Parse(m.Groups[1].Value), start);
    }

    [Fact]
    public void A_logic_only_run_steps_the_world_without_drawing_and_reports_the_logic_speed()
    {
        var run = Start("--logic-only", "--frames", "120", "--fixed-dt", "0.0166667", "--seed", "7", "--trace");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        var lines = run.TraceLines;
        Assert.Contains(lines, l => l.StartsWith("state frame 120 "));
        // This holds with or without a graphics device, so the test needs no NoGraphics check.
        Assert.DoesNotContain(lines, l => l.StartsWith("frame first "));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^timing logic .* speed [\d.]+x$"));
        Assert.Contains("Pondora stopped after 120 frames", run.Log);
    }

    [Fact]
    public void Trace_lines_stay_off_stdout_unless_asked_for()
    {
        // The run leaves out --trace. TraceLines is simply stdout split into lines, so it would
        // still show scene loads that were printed unasked.
        var run = Start("--headless", "--frames", "2", "--fixed-dt", "0.02");
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain(run.TraceLines, l => l.StartsWith("scene load "));
    }

    /// <summary>
    /// Each row gives the expected exit code and then the arguments. AppRunner adds its own
    /// --data-dir only when the arguments have none, so the row with an empty folder name reaches
    /// the program unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, "--frames", "zero")]
    [InlineData(2, "--frames", "0")]
    [InlineData(2, "--fixed-dt", "-1")]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--screenshot-every", "5")]
    [InlineData(2, "--slow-draw", "-1")]
    [InlineData(2, "--headless", "--frames", "1", "--scene", "No Such Scene")]
    [InlineData(2, "--headless", "--frames", "1", "--data-dir", "")]
    [InlineData(2, "--headless", "--frames", "1", "--screenshot", " ")]
    [InlineData(2, "--export-save", "a.save", "--import-save", "b.save")]
    public void Bad_command_lines_are_refused_with_a_message(int exit, params string[] args)
    {
        var run = Start(args);
        Assert.Equal(exit, run.ExitCode);
        // The message may arrive on stderr or in the log, so the two are joined and either one
        // satisfies the check.
        Assert.False(string.IsNullOrWhiteSpace(run.Stderr + run.Log));
    }

    [Fact]
    public void Help_lists_every_flag()
    {
        var run = Start("--help");
        Assert.Equal(0, run.ExitCode);
        // The list is written out by hand, so a new flag is covered only once it is added here.
        foreach (var flag in new[] { "--headless", "--frames", "--fixed-dt", "--seed", "--data-dir", "--scene", "--script", "--screenshot", "--screenshot-every", "--trace", "--slow-draw", "--export-save", "--import-save" })
            Assert.Contains(flag, run.Stdout);
    }

    [Theory]
    [InlineData("20 wiggle")]
    [InlineData("20 tap 100")]
    [InlineData("20 tap 100 abc")]
    [InlineData("20 pad Q down")]
    [InlineData("20 focus elsewhere")]
    public void A_scripted_input_file_with_a_bad_line_is_refused_naming_the_line(string badLine)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pondora-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The folder is recorded before the script is written and run, so it is removed even if a
        // later step throws.
        _dirs.Add(dir);
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllText(script, "10 tap 100 100\n" + badLine + "\n30 pad A down\n40 focus lost\n");
        var run = Start("--headless", "--frames", "5", "--script", script);
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("script line 2 \"" + badLine + "\"", run.Stderr);
    }
}
