/*
 * Runs the game program through AppRunner with a fault in its surroundings and judges it by exit
 * code and stderr. xUnit makes a new instance for each test, so the folder list holds that test's
 * folders and Dispose removes them even when an assertion fails.
 */
namespace Pondora.Engine.Tests.Backend;

/// <summary>The game program when its save cannot be written or its trace cannot be read: it says so and goes on.</summary>
public class SaveFaultRunTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check first.
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_reported_at_start_and_the_run_ends_cleanly()
    {
        var data = Path.Combine(Path.GetTempPath(), "pondora-folder-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(data);
        // A directory with the file's name makes the path exist while it can be neither read nor
        // written as a file.
        Directory.CreateDirectory(Path.Combine(data, "settings.json"));

        var run = AppRunner.Start(new Dictionary<string, string>(), "--data-dir", data, "--headless", "--frames", "20", "--fixed-dt", "0.02");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("progress cannot be saved: there is a folder named \"settings.json\"", run.Stderr);
        Assert.DoesNotContain("Unhandled exception", run.Stderr);
        // The program must leave the folder in place, not delete it to make room for its save.
        Assert.True(Directory.Exists(Path.Combine(data, "settings.json")));
    }

    [Fact]
    public void A_trace_whose_reader_has_gone_does_not_stop_the_game()
    {
        var run = AppRunner.StartWithStdoutClosed("--headless", "--frames", "30", "--fixed-dt", "0.02", "--trace");
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("Pondora stopped after 30 frames", run.Stderr);
        Assert.True(run.Stderr.Contains("the trace can no longer be written"), run.Stderr);
    }
}
