namespace Pondora.Engine.Tests.Core;

public class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pondora-settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_of_each_kind_survive_a_restart()
    {
        var s = new FileSettingsStore(FilePath);
        s.SetInt("coins", 42);
        s.SetFloat("cave.best", 123.5f);
        s.SetString("userData", "{\"coins\":42}");
        s.SetInt("gone", 1);
        s.DeleteKey("gone");
        s.Save();

        var again = new FileSettingsStore(FilePath);
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(123.5f, again.GetFloat("cave.best"));
        Assert.Equal("{\"coins\":42}", again.GetString("userData"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(0, again.GetInt("cave.best")); // a float is not read as an int
    }

    [Fact]
    public void A_write_cut_off_before_the_rename_leaves_the_old_file_whole()
    {
        var s = new FileSettingsStore(FilePath);
        s.SetInt("coins", 5);
        s.Save();
        // A crash mid-write leaves only a broken temporary file beside the real one.
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"entr");
        var again = new FileSettingsStore(FilePath);
        Assert.Equal(5, again.GetInt("coins"));
        Assert.Null(again.BackupPath);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_reported()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "this is not json");
        var lines = new List<string>();
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var s = new FileSettingsStore(FilePath);
            Assert.False(s.HasKey("coins"));
            Assert.NotNull(s.BackupPath);
            Assert.Equal("this is not json", File.ReadAllText(s.BackupPath));
            Assert.Contains(lines, l => l.Contains("damaged") && l.Contains(s.BackupPath));
        }
        finally { Log.Sink = old; }
    }
}
