using System.Text;

namespace Pondora.Engine.Tests.Storage;

/// <summary>
/// A settings file damaged in one place keeps every entry that can still be read: only the damaged ones
/// are lost from the live store, the original file is copied aside byte for byte, and the player gets one
/// notice in plain words that names the copy.
/// </summary>
public class DamagedSettingsFileTests : StorageTestFolder
{
    /// <summary>The file a real game writes, with a record text, a number of each kind and a name with an accent.</summary>
    internal static string GoodFile(string dir)
    {
        var path = Path.Combine(dir, "good.json");
        var s = new FileSettingsStore(path);
        s.SetInt("bgmOnOff", 1);
        s.SetFloat("cave.best", 4321.5f);
        s.SetString("duckData", "{\"name\":\"Café\",\"hair\":3}");
        s.SetInt("sfxOnOff", 0);
        s.SetString("userData", "{\"coins\":1200,\"gems\":7}");
        s.Save();
        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    private static readonly Dictionary<string, object> Good = new()
    {
        ["bgmOnOff"] = 1, ["cave.best"] = 4321.5f, ["duckData"] = "{\"name\":\"Café\",\"hair\":3}", ["sfxOnOff"] = 0,
        ["userData"] = "{\"coins\":1200,\"gems\":7}",
    };

    public static TheoryData<string, string, string[]> Damage() => new()
    {
        // how, the damage (applied to the good file's text), the entries that are lost
        { "cut short in an entry", "cut:sfxOnOff", new[] { "sfxOnOff", "userData" } },
        { "a quote lost", "replace:\"v\": 4321.5|\"v: 4321.5", new[] { "cave.best" } },
        { "a text value of bytes that are not UTF-8", "latin1:duckData", new[] { "duckData" } },
        { "stray bytes between entries", "replace:\"sfxOnOff\"|#!garbage!#,\"sfxOnOff\"", Array.Empty<string>() },
        { "an escaped half of a surrogate pair", "replace:\\u00E9|\\uD800", new[] { "duckData" } },
        { "a file that ends between two entries", "cutbefore:duckData", new[] { "duckData", "sfxOnOff", "userData" } },
        { "a broken brace in the header", "replace:\"entries\": {|\"entries\" {", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Only_the_damaged_entries_are_lost_and_the_original_is_copied_aside(string how, string damage, string[] lost)
    {
        byte[] bytes = Apply(GoodFile(Dir), damage);
        File.WriteAllBytes(FilePath, bytes);

        var s = new FileSettingsStore(FilePath);

        foreach (var (key, value) in Good)
        {
            if (lost.Contains(key)) Assert.False(s.HasKey(key), $"{how}: '{key}' should be lost");
            else Assert.Equal(value, s.Snapshot()[key]);
        }
        Assert.Equal(bytes, File.ReadAllBytes(s.BackupPath));
        // Every entry whose remains are still in the file is named; those cut off with the file's end are not there to name.
        Assert.All(s.DamagedEntries, key => Assert.Contains(key, lost));
        Assert.Contains(LogLines, l => l.StartsWith("error:") && l.Contains(s.BackupPath) && s.DamagedEntries.All(k => l.Contains($"'{k}'")));
        var notice = Assert.Single(s.TakeNotices());
        Assert.StartsWith("Part of your save could not be read.", notice);
        Assert.Contains(s.BackupPath, notice);
        Assert.Empty(s.TakeNotices());

        // The next save writes the kept entries into a clean file; the damage is not met again.
        s.Save();
        var again = new FileSettingsStore(FilePath);
        Assert.Null(again.BackupPath);
        Assert.Empty(again.TakeNotices());
        Assert.Equal(s.Snapshot(), again.Snapshot());
        Assert.DoesNotContain('\uFFFD', File.ReadAllText(FilePath));
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_stay_in_the_backup_and_never_become_replacement_characters()
    {
        byte[] bytes = Apply(GoodFile(Dir), "latin1:duckData");
        File.WriteAllBytes(FilePath, bytes);
        var s = new FileSettingsStore(FilePath);
        s.SetInt("coins", 3);
        s.Save();

        Assert.Contains((byte)0xE9, File.ReadAllBytes(s.BackupPath));
        Assert.Equal(new[] { "duckData" }, s.DamagedEntries);
        Assert.Contains(LogLines, l => l.Contains("'duckData'") && l.Contains("not UTF-8"));
        Assert.False(new FileSettingsStore(FilePath).HasKey("duckData"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\u0001\u0002garbage")]
    [InlineData("{\"version\":1,\"entr")]
    public void A_file_with_nothing_readable_starts_afresh_and_says_so(string text)
    {
        File.WriteAllText(FilePath, text);
        var s = new FileSettingsStore(FilePath);
        Assert.Empty(s.Snapshot());
        Assert.Equal(text, File.ReadAllText(s.BackupPath));
        Assert.StartsWith("Your save could not be read, so the game starts afresh.", Assert.Single(s.TakeNotices()));
    }

    /// <summary>
    /// "cut:KEY" cuts the file in the middle of that entry, "cutbefore:KEY" just before it; "replace:OLD|NEW" replaces text; "latin1:KEY" writes
    /// that entry's escaped é as the single Latin-1 byte an old editor would leave.
    /// </summary>
    internal static byte[] Apply(string text, string damage)
    {
        var (kind, arg) = (damage[..damage.IndexOf(':')], damage[(damage.IndexOf(':') + 1)..]);
        switch (kind)
        {
            case "cut":
                int at = text.IndexOf("\"" + arg + "\"", StringComparison.Ordinal);
                return Encoding.UTF8.GetBytes(text[..(at + 20)]);
            case "cutbefore":
                return Encoding.UTF8.GetBytes(text[..text.IndexOf("\"" + arg + "\"", StringComparison.Ordinal)]);
            case "replace":
                var parts = arg.Split('|');
                Assert.Contains(parts[0], text);
                return Encoding.UTF8.GetBytes(text.Replace(parts[0], parts[1]));
            case "latin1":
                int entry = text.IndexOf("\"" + arg + "\"", StringComparison.Ordinal);
                int e = text.IndexOf("\\u00E9", entry, StringComparison.Ordinal);
                Assert.True(e > 0, "the good file escapes the accent");
                var before = Encoding.UTF8.GetBytes(text[..e]);
                var after = Encoding.UTF8.GetBytes(text[(e + 6)..]);
                return before.Concat(new byte[] { 0xE9 }).Concat(after).ToArray();
            default:
                throw new ArgumentException(damage);
        }
    }
}
