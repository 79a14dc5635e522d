/*
 * Checks that a settings file survives restarts, interrupted writes and damaged content. A test
 * fills a store or writes the raw file by hand, then opens a new FileSettingsStore on the same
 * path, which stands for a restart because loading happens in the constructor. Damage shows in two
 * ways: BackupPath names a copy of the old file, and a line goes to Log.Sink. That sink is static,
 * so tests that replace it do so before opening the store and put the old one back in a finally
 * block.
 */
namespace Pondora.Engine.Tests.Core;

public class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test a folder of its own, as xUnit builds a new instance for each
    /// one. The folder is not created here: Save has to create it, and tests that write the file by
    /// hand do so first.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pondora-settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check for a test that
        // wrote nothing.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_of_each_kind_survive_a_restart()
    {
        var s = new FileSettingsStore(FilePath);
        s.SetInt("coins", 42);
        s.SetFloat("cave.best", 123.5f);
        // The string is JSON itself, so its quotes must be escaped on writing and restored on
        // reading.
        s.SetString("userData", "{\"coins\":42}");
        s.SetInt("gone", 1);
        s.DeleteKey("gone");
        s.Save();

        var again = new FileSettingsStore(FilePath);
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(123.5f, again.GetFloat("cave.best"));
        Assert.Equal("{\"coins\":42}", again.GetString("userData"));
        Assert.False(again.HasKey("gone"));
    }

    [Fact]
    public void A_float_stored_every_frame_allocates_nothing_and_is_saved_as_last_stored()
    {
        var s = new FileSettingsStore(FilePath);
        int changes = 0;
        s.Changed += () => changes++;
        s.SetInt("duckExp", 7);
        // The same key goes from int to float here, before measuring begins, so the loop below
        // covers repeated floats alone.
        s.SetFloat("duckExp", 1f);
        var before = s.Snapshot();
        // The counter belongs to this thread, so tests running on others do not disturb it.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 2; i <= 100; i++) s.SetFloat("duckExp", i * 1.5f);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // Two changes before the loop and 99 inside it, for i from 2 to 100, make 101; the last
        // value is 100 × 1.5 = 150.
        Assert.Equal(101, changes);
        Assert.Equal(150f, s.GetFloat("duckExp"));
        // The snapshot was taken at 1 and must keep that value while the store goes on changing.
        Assert.Equal(1f, before["duckExp"]);
        s.Save();
        Assert.Equal(150f, new FileSettingsStore(FilePath).GetFloat("duckExp"));
    }

    [Fact]
    public void A_float_that_is_not_a_number_is_refused_and_the_file_still_writes()
    {
        var s = new FileSettingsStore(FilePath);
        s.SetFloat("cave.best", 80f);
        // JSON has no number for NaN or infinity. A refused value leaves the earlier 80 in place,
        // and a key that had none stays absent.
        s.SetFloat("cave.best", float.NaN);
        s.SetFloat("cave.far", float.PositiveInfinity);
        s.SetInt("coins", 3);
        s.Save();

        var again = new FileSettingsStore(FilePath);
        Assert.Equal(80f, again.GetFloat("cave.best"));
        Assert.False(again.HasKey("cave.far"));
        Assert.Equal(3, again.GetInt("coins"));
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
        // The leftover temporary file does not count as damage, so no backup is made, and opening
        // the store removes it.
        Assert.Null(again.BackupPath);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\",\"v\":null}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\"}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\",\"v\":[1]}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\",\"v\":\"many\"}}}")]
    public void A_damaged_file_is_kept_aside_and_reported(string damaged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, damaged);
        var lines = new List<string>();
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var s = new FileSettingsStore(FilePath);
            Assert.False(s.HasKey("coins"));
            Assert.NotNull(s.BackupPath);
            // The backup must match the damaged text exactly, so that a player's data can still be
            // recovered by hand.
            Assert.Equal(damaged, File.ReadAllText(s.BackupPath));
            Assert.Contains(lines, l => l.Contains("damaged") && l.Contains(s.BackupPath));
        }
        finally { Log.Sink = old; }
    }

    [Fact]
    public void Two_damaged_files_in_a_row_keep_two_backups()
    {
        Directory.CreateDirectory(_dir);
        var old = Log.Sink;
        Log.Sink = _ => { };
        try
        {
            File.WriteAllText(FilePath, "first damage");
            var a = new FileSettingsStore(FilePath).BackupPath;
            File.WriteAllText(FilePath, "second damage");
            var b = new FileSettingsStore(FilePath).BackupPath;
            // Both stores open within moments of each other, so a backup name built from the time
            // alone could repeat and the second would overwrite the first.
            Assert.NotEqual(a, b);
            Assert.Equal("first damage", File.ReadAllText(a));
            Assert.Equal("second damage", File.ReadAllText(b));
        }
        finally { Log.Sink = old; }
    }

    [Theory]
    [InlineData("{\"t\":\"f\",\"v\":1e39}")]
    [InlineData("{\"t\":\"f\",\"v\":-1e39}")]
    [InlineData("{\"t\":\"i\",\"v\":1e39}")]
    [InlineData("{\"t\":\"i\",\"v\":99999999999}")]
    [InlineData("{\"t\":\"i\",\"v\":2.5}")]
    [InlineData("{\"t\":\"s\",\"v\":5}")]
    [InlineData("{\"t\":\"q\",\"v\":5}")]
    [InlineData("7")]
    public void A_bad_entry_is_set_aside_and_the_other_entries_are_kept_in_a_store_that_writes(string badEntry)
    {
        Directory.CreateDirectory(_dir);
        // The bad entry comes first, so the good ones are kept only if reading goes on past it.
        string damaged = "{\"version\":1,\"entries\":{\"bad\":" + badEntry
            + ",\"cave.best\":{\"t\":\"f\",\"v\":80.5},\"userData\":{\"t\":\"s\",\"v\":\"{}\"}}}";
        File.WriteAllText(FilePath, damaged);
        var lines = new List<string>();
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var s = new FileSettingsStore(FilePath);
            Assert.False(s.HasKey("bad"));
            Assert.Equal(80.5f, s.GetFloat("cave.best"));
            Assert.Equal("{}", s.GetString("userData"));
            Assert.Equal(damaged, File.ReadAllText(s.BackupPath));
            Assert.Contains(lines, l => l.StartsWith("error:") && l.Contains("'bad'") && l.Contains(s.BackupPath));

            s.SetInt("coins", 9);
            s.Save();
            var again = new FileSettingsStore(FilePath);
            // A clean second opening shows that the save left the bad entry out; had it been
            // written again, each start would make another backup.
            Assert.Null(again.BackupPath);
            Assert.Equal(9, again.GetInt("coins"));
            Assert.Equal(80.5f, again.GetFloat("cave.best"));
        }
        finally { Log.Sink = old; }
    }

    [Fact]
    public void A_file_with_a_key_twice_opens_with_the_last_value_and_keeps_the_file_aside()
    {
        Directory.CreateDirectory(_dir);
        // The repeated key stands on both sides of another one: coins is 3 and then 5, so 5 wins,
        // and gems keeps its 4.
        string damaged = "{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\",\"v\":3},\"gems\":{\"t\":\"i\",\"v\":4},"
            + "\"coins\":{\"t\":\"i\",\"v\":5}}}";
        File.WriteAllText(FilePath, damaged);
        var old = Log.Sink;
        var lines = new List<string>();
        Log.Sink = lines.Add;
        try
        {
            var s = new FileSettingsStore(FilePath);
            Assert.Equal(5, s.GetInt("coins"));
            Assert.Equal(4, s.GetInt("gems"));
            Assert.Equal(damaged, File.ReadAllText(s.BackupPath));
            Assert.Contains(lines, l => l.Contains("'coins'") && l.Contains("twice"));
            // The repaired file is written at the next save even when nothing else changed.
            s.Save();
            Assert.Null(new FileSettingsStore(FilePath).BackupPath);
        }
        finally { Log.Sink = old; }
    }
}
