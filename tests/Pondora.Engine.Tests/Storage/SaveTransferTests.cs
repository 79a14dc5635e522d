/*
 * Passes saves between stores that stand for two machines, each in its own sub-folder of the
 * test's temporary folder. Export writes the home store to one file; Import checks that file and
 * replaces the away store at once, while Stage checks it and leaves it at StagedPath for
 * ApplyStaged to take up on a store opened later. Opening a second store on the same path shows
 * what reached the disk, apart from what the first one holds in memory.
 */
using System.Text;

namespace Pondora.Engine.Tests.Storage;

/// <summary>
/// The exported save: the same entries on the other machine, the save there kept aside first, and a file
/// that is not a sound export refused whole with the current save left exactly as it was.
/// </summary>
public class SaveTransferTests : StorageTestFolder
{
    /// <summary>
    /// Writes one int, one float and one accented string, so an export carries three kinds of value
    /// and an import counts 3 entries. The sub-folder is not made here; the store has to create it.
    /// </summary>
    private FileSettingsStore Store(string name, int coins)
    {
        var s = new FileSettingsStore(Path.Combine(Dir, name, "settings.json"));
        s.SetInt("coins", coins);
        s.SetFloat("cave.best", 4321.5f);
        s.SetString("duckData", "{\"name\":\"Café\"}");
        s.Save();
        return s;
    }

    [Fact]
    public void An_exported_save_imports_elsewhere_whole_and_the_save_it_replaces_is_kept()
    {
        var home = Store("home", 1200);
        var file = Path.Combine(Dir, "pondora.save");
        SaveTransfer.Export(home, file);

        var away = Store("away", 5);
        // This key exists only in the save to be replaced. If Import merged instead of replacing,
        // away would end with four entries and the snapshots below would differ.
        away.SetInt("only.away", 1);
        away.Save();
        byte[] before = File.ReadAllBytes(away.FilePath);

        var result = SaveTransfer.Import(away, file);

        Assert.Equal(home.Snapshot(), away.Snapshot());
        Assert.Equal(home.Snapshot(), new FileSettingsStore(away.FilePath).Snapshot());
        Assert.Equal(3, result.Entries);
        Assert.Equal(before, File.ReadAllBytes(result.BackupPath));
    }

    /// <summary>
    /// Each row has a label, a change to a good export's text and part of the message it must
    /// cause. Turning 1200 into 9999 leaves valid JSON of the same length, so only the checksum can
    /// tell.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BadFiles() => new()
    {
        { "a changed number", t => t.Replace("1200", "9999"), "checksum does not match" },
        { "cut short", t => t[..(t.Length / 2)], "not an exported save" },
        { "a newer version", t => t.Replace("\"version\":1", "\"version\":7"), "newer version" },
        { "a settings file", _ => "{\"version\":1,\"entries\":{}}", "not an exported save" },
        { "no checksum", t => t.Replace("\"checksum\"", "\"sum\""), "checksum are missing" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_sound_export_is_refused_and_nothing_changes(string how, Func<string, string> damage, string why)
    {
        var home = Store("home", 1200);
        var file = Path.Combine(Dir, "pondora.save");
        SaveTransfer.Export(home, file);
        // Replace returns the text unchanged when it finds nothing, so these rows depend on the
        // export's exact spelling, such as no space in "version":1. If that changes, the import
        // succeeds and Assert.Throws fails.
        File.WriteAllText(file, damage(File.ReadAllText(file)));

        var away = Store("away", 5);
        byte[] before = File.ReadAllBytes(away.FilePath);
        var ex = Assert.Throws<InvalidDataException>(() => SaveTransfer.Import(away, file));

        Assert.Contains(why, ex.Message);
        Assert.Contains("Your current save is unchanged.", ex.Message);
        Assert.Equal(5, away.GetInt("coins"));
        Assert.Equal(before, File.ReadAllBytes(away.FilePath));
        Assert.True(Directory.GetFiles(Path.GetDirectoryName(away.FilePath)!, "*before-import*").Length == 0, how);
    }

    [Fact]
    public void A_sound_checksum_over_a_bad_entry_is_still_refused()
    {
        // 1e39 is valid JSON but overflows an int, and a float too, whose largest value is about
        // 3.4e38.
        string entries = "{\"coins\":{\"t\":\"i\",\"v\":1e39}}";
        // The sum covers the UTF-8 bytes of the entries text exactly as it is embedded below, in
        // lower-case hex. One extra space would fail the checksum first, and the message would not
        // name the entry.
        string sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(entries)));
        var file = Path.Combine(Dir, "forged.save");
        File.WriteAllText(file, "{\"format\":\"pondora-save\",\"version\":1,\"checksum\":\"" + sum + "\",\"entries\":" + entries + "}");
        var away = Store("away", 5);

        var ex = Assert.Throws<InvalidDataException>(() => SaveTransfer.Import(away, file));
        Assert.Contains("'coins'", ex.Message);
        Assert.Equal(5, away.GetInt("coins"));
    }

    [Fact]
    public void A_staged_save_is_taken_once_at_the_next_start_and_a_bad_one_is_set_aside()
    {
        var home = Store("home", 1200);
        var file = Path.Combine(Dir, "pondora.save");
        SaveTransfer.Export(home, file);

        var away = Store("away", 5);
        Assert.Equal(3, SaveTransfer.Stage(away, file));
        // Staging leaves the running game's save alone.
        Assert.Equal(5, new FileSettingsStore(away.FilePath).GetInt("coins"));

        var restarted = new FileSettingsStore(away.FilePath);
        var result = SaveTransfer.ApplyStaged(restarted);
        Assert.NotNull(result);
        Assert.Equal(1200, new FileSettingsStore(away.FilePath).GetInt("coins"));
        Assert.Equal(5, new FileSettingsStore(result.BackupPath).GetInt("coins"));
        // Null here shows that the first call used the staged file up; if it stayed, each start
        // would overwrite later progress with it.
        Assert.Null(SaveTransfer.ApplyStaged(new FileSettingsStore(away.FilePath)));

        // A staged file damaged after it was checked is refused at start; the save stays and the file is kept aside.
        SaveTransfer.Stage(away, file);
        var staged = SaveTransfer.StagedPath(away);
        File.WriteAllText(staged, File.ReadAllText(staged).Replace("1200", "9999"));
        // This store still holds 5 in memory from before the import. 77 can come neither from the
        // import (1200) nor from the damaged file (9999), so finding it proves the save was left
        // alone.
        away.SetInt("coins", 77);
        away.Save();
        // Null also means that nothing was staged, so the two file checks below are needed to show
        // a refusal.
        Assert.Null(SaveTransfer.ApplyStaged(new FileSettingsStore(away.FilePath)));
        Assert.Equal(77, new FileSettingsStore(away.FilePath).GetInt("coins"));
        Assert.True(File.Exists(staged + ".refused"));
        Assert.False(File.Exists(staged));
    }

    [Fact]
    public void A_file_that_is_not_a_sound_export_is_not_staged()
    {
        var away = Store("away", 5);
        var file = Path.Combine(Dir, "junk.save");
        File.WriteAllText(file, "{\"version\":1}");
        Assert.Throws<InvalidDataException>(() => SaveTransfer.Stage(away, file));
        Assert.False(File.Exists(SaveTransfer.StagedPath(away)));
    }
}
