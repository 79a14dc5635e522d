/*
 * Moves a save between two temporary data folders that stand for two machines, using separate runs
 * of the program. The steps share the away folder and depend on their order: the refused import
 * must leave its old value 11 in place, because the later good import is checked by finding that
 * value in the backup. Folder and Start both register what they use in the list that Dispose
 * clears.
 */
namespace Pondora.Engine.Tests.Backend;

/// <summary>--export-save and --import-save, run as a player would between two machines' data folders.</summary>
public class SaveTransferRunTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private string Folder()
    {
        var d = Path.Combine(Path.GetTempPath(), "pondora-move-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        _dirs.Add(d);
        return d;
    }

    /// <summary>
    /// Registers the run's data folder for removal before the caller can fail an assertion on the
    /// result.
    /// </summary>
    private AppRunner.Run Start(params string[] args)
    {
        var r = AppRunner.Start(args);
        _dirs.Add(r.DataDir);
        return r;
    }

    [Fact]
    public void A_save_exported_on_one_machine_imports_on_another_and_a_damaged_copy_is_refused_with_exit_2()
    {
        string home = Folder(), away = Folder(), file = Path.Combine(Folder(), "duck.save");
        File.WriteAllText(Path.Combine(home, "settings.json"), "{\"version\":1,\"entries\":{\"cave.best\":{\"t\":\"i\",\"v\":4321}}}");
        File.WriteAllText(Path.Combine(away, "settings.json"), "{\"version\":1,\"entries\":{\"cave.best\":{\"t\":\"i\",\"v\":11}}}");

        var export = Start("--data-dir", home, "--export-save", file);
        Assert.True(export.ExitCode == 0, export.Stderr);
        Assert.Contains("The save was written to", export.Stdout);

        var broken = file + ".broken";
        // Changing only the digits keeps the file well formed, so the refusal has to come from the
        // checksum and not from a parse error.
        File.WriteAllText(broken, File.ReadAllText(file).Replace("4321", "9999"));
        var refused = Start("--data-dir", away, "--import-save", broken);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("checksum does not match", refused.Stderr);
        // Spaces are stripped because the program may lay out its JSON differently from the
        // compact text written above.
        Assert.Contains("\"v\":11", File.ReadAllText(Path.Combine(away, "settings.json")).Replace(" ", ""));

        var import = Start("--data-dir", away, "--import-save", file);
        Assert.True(import.ExitCode == 0, import.Stderr);
        Assert.Contains("The save it replaced is kept as", import.Stdout);
        Assert.Contains("\"v\":4321", File.ReadAllText(Path.Combine(away, "settings.json")).Replace(" ", ""));
        // Exactly one backup may exist: the refused import must not have left one of its own.
        var kept = Assert.Single(Directory.GetFiles(away, "settings.json.before-import-*"));
        Assert.Contains("\"v\":11", File.ReadAllText(kept));
    }
}
