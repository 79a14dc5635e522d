/*
 * Starts the program in surroundings that lack something or hold a damaged save, then checks the
 * exit code, the messages and the files left behind. Each test prepares its surroundings through
 * environment variables or a temporary folder, so the developer's own save is not what is being
 * tested. Folders are listed as they become known and removed in Dispose.
 */
namespace Pondora.Engine.Tests.Backend;

/// <summary>How the program starts on machines that lack something: a display, a config folder, a clean save.</summary>
public class StartUpTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "pondora-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        _dirs.Add(d);
        return d;
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_so_and_how_to_run_headless()
    {
        var run = AppRunner.Start(new Dictionary<string, string>
        {
            ["SDL_VIDEODRIVER"] = null, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null,
        });
        _dirs.Add(run.DataDir);
        // A missing display has its own exit code, and the message must name the switch that gets
        // round it.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("no display found", run.Log);
        Assert.Contains("--headless", run.Stderr);
    }

    [Fact]
    public void Without_a_config_folder_the_save_goes_into_a_new_one_in_the_home_folder()
    {
        var home = TempDir();
        // HOME points at an empty temporary folder and both XDG variables are null, which leaves
        // .config under HOME as the expected place. That folder does not exist yet, so the program
        // has to create it.
        var run = AppRunner.StartInUserFolder(new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null },
            "--headless", "--frames", "3", "--fixed-dt", "0.02");
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(Path.Combine(home, ".config", "Pondora", "settings.json")), run.Stderr);
        Assert.True(File.Exists(Path.Combine(home, ".config", "Pondora", "pondora.log")));
    }

    [Fact]
    public void A_settings_file_with_a_key_twice_starts_the_game_and_is_kept_aside()
    {
        var data = TempDir();
        // Two kinds of damage in JSON that still parses: bgmOnOff appears twice, and 1e39 is
        // beyond the largest float, about 3.4e38, although its entry is marked as a float.
        string damaged = "{\"version\":1,\"entries\":{\"bgmOnOff\":{\"t\":\"i\",\"v\":0},\"bgmOnOff\":{\"t\":\"i\",\"v\":1},"
            + "\"cave.best\":{\"t\":\"f\",\"v\":1e39}}}";
        File.WriteAllText(Path.Combine(data, "settings.json"), damaged);
        var run = AppRunner.Start(new Dictionary<string, string>(), "--data-dir", data, "--headless", "--frames", "3", "--fixed-dt", "0.02");
        Assert.True(run.ExitCode == 0, run.Stderr);
        var backup = Assert.Single(Directory.GetFiles(data, "settings.json.damaged-*"));
        // The backup must hold the damaged text character for character, so nothing is lost by the
        // repair.
        Assert.Equal(damaged, File.ReadAllText(backup));
        var now = File.ReadAllText(Path.Combine(data, "settings.json"));
        // The unusable entry is dropped while the repeated key survives; which of its two values
        // wins is not checked here.
        Assert.DoesNotContain("cave.best", now);
        Assert.Contains("bgmOnOff", now);
    }
}
