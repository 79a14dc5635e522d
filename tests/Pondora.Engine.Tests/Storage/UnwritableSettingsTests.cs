namespace Pondora.Engine.Tests.Storage;

/// <summary>
/// A settings file that cannot be written (a folder in its place, a read-only folder, a full disk): the
/// player hears at start that progress cannot be saved and why, saving never throws, the last good file
/// stays as it was, and writing works again once the disk does.
/// </summary>
public class UnwritableSettingsTests : StorageTestFolder
{
    /// <summary>A disk that refuses every write with the given failure while <see cref="Failing"/> is set.</summary>
    private sealed class FailingDisk : SettingsFileSystem
    {
        public Func<Exception> Failure;
        public bool Failing = true;
        public override void WriteDurably(string path, byte[] bytes)
        {
            if (!Failing) { base.WriteDurably(path, bytes); return; }
            // A full disk takes part of the bytes before it refuses.
            File.WriteAllBytes(path, bytes.Take(bytes.Length / 2).ToArray());
            throw Failure();
        }
        public override void Copy(string from, string to)
        {
            if (Failing) throw Failure();
            base.Copy(from, to);
        }
    }

    private void WriteGoodFile()
    {
        var s = new FileSettingsStore(FilePath);
        s.SetInt("coins", 500);
        s.Save();
    }

    public static TheoryData<string, Func<Exception>, string> Failures() => new()
    {
        { "full disk", () => new IOException("No space left on device", 28), "is full" },
        { "read-only folder", () => new UnauthorizedAccessException("Access to the path is denied."), "cannot be written to" },
        { "read-only disk", () => new IOException("Read-only file system", 30), "is read-only" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_disk_that_refuses_writes_is_reported_at_start_and_the_last_good_file_is_kept(string how, Func<Exception> failure, string why)
    {
        WriteGoodFile();
        byte[] good = File.ReadAllBytes(FilePath);
        var disk = new FailingDisk { Failure = failure };

        var s = new FileSettingsStore(FilePath, disk);
        Assert.False(s.CanSave, how);
        Assert.Contains(why, s.SaveProblem);
        var notice = Assert.Single(s.TakeNotices());
        Assert.StartsWith("Your progress cannot be saved: ", notice);
        Assert.Contains("last saved progress is kept", notice);
        Assert.Contains(LogLines, l => l.StartsWith("error:") && l.Contains("cannot be saved") && l.Contains(why));

        s.SetInt("coins", 900);
        s.Save();
        s.Save();
        Assert.Equal(good, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(900, s.GetInt("coins"));
        Assert.True(s.IsDirty);

        // Once the disk takes writes again, the next save writes everything kept in memory.
        disk.Failing = false;
        s.Save();
        Assert.True(s.CanSave);
        Assert.Equal(900, new FileSettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_reported_and_left_alone()
    {
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "mine");

        var s = new FileSettingsStore(FilePath);
        Assert.False(s.CanSave);
        Assert.Contains("folder named \"settings.json\"", s.SaveProblem);
        Assert.Contains("cannot be saved", Assert.Single(s.TakeNotices()));
        s.SetInt("coins", 3);
        s.Save();
        s.Save();

        Assert.Equal("mine", File.ReadAllText(Path.Combine(FilePath, "inside.txt")));
        Assert.Equal(3, s.GetInt("coins"));
        // Said once at start, not again at every failed save.
        Assert.Single(LogLines, l => l.StartsWith("error:"));
    }

    [Fact]
    public void A_damaged_file_is_never_written_over_before_its_copy_is_made()
    {
        string damaged = "{\"version\":1,\"entries\":{\"coins\":{\"t\":\"i\",\"v\":5},\"gems\":{\"t\":\"i\",\"v\":oops}}}";
        File.WriteAllText(FilePath, damaged);
        var disk = new FailingDisk { Failure = () => new IOException("No space left on device", 28) };

        var s = new FileSettingsStore(FilePath, disk);
        Assert.Equal(5, s.GetInt("coins"));
        Assert.Null(s.BackupPath);
        // The disk frees up for the write but the copy must come first: it does, and then the file is replaced.
        disk.Failing = false;
        s.Save();
        Assert.NotNull(s.BackupPath);
        Assert.Equal(damaged, File.ReadAllText(s.BackupPath));
        Assert.Equal(5, new FileSettingsStore(FilePath).GetInt("coins"));
    }
}
