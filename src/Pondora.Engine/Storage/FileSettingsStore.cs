using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pondora.Engine;

/// <summary>
/// The settings store kept in one JSON file. Every write goes to a temporary file that is flushed and
/// then renamed over the real one, so a crash mid-write leaves either the old or the new file whole.
///
/// A damaged file never costs the player more than the entries that are damaged: every entry that can
/// still be read is kept, the original file is copied aside whole as a dated backup before anything is
/// written over it, and the player is told once (<see cref="TakeNotices"/>). A store that cannot write
/// (a folder in the file's place, a read-only folder, a full disk) says so at start, keeps everything in
/// memory, keeps the last good file untouched, and a failed write is reported rather than thrown.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, ISaveStatus
{
    private const int FormatVersion = 1;
    private readonly string _path;
    private readonly SettingsFileSystem _fs;
    private readonly object _writeLock = new();
    private readonly List<string> _notices = new();
    private bool _dirty;
    private volatile string _saveProblem;
    // A damaged file is copied aside before the first write over it; if that copy could not be made yet,
    // no write may replace the file.
    private bool _backupPending;

    public string FilePath => _path;
    public string Location => _path;

    /// <summary>Set when the file on disk was damaged at start-up: the copy of it as it was.</summary>
    public string BackupPath { get; private set; }

    /// <summary>Names of the entries that were in the file but could not be read at start-up.</summary>
    public IReadOnlyList<string> DamagedEntries { get; private set; } = Array.Empty<string>();

    public bool CanSave => _saveProblem == null;
    public string SaveProblem => _saveProblem;

    public FileSettingsStore(string path) : this(path, SettingsFileSystem.Real) { }

    public FileSettingsStore(string path, SettingsFileSystem fileSystem)
    {
        _path = path;
        _fs = fileSystem;
        _fs.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Load();
        CheckWritable();
        Changed += () => _dirty = true;
    }

    public bool IsDirty => _dirty;

    /// <summary>
    /// When set, <see cref="Save"/> only marks the store for writing: the backend takes the text
    /// after each frame with <see cref="TakePendingText"/> and writes it on a background thread,
    /// so a save never stalls a frame.
    /// </summary>
    public bool DeferWrites { get; set; }

    public IReadOnlyList<string> TakeNotices()
    {
        lock (_notices)
        {
            var all = _notices.ToArray();
            _notices.Clear();
            return all;
        }
    }

    private void Notify(string message)
    {
        lock (_notices) _notices.Add(message);
    }

    private void Load()
    {
        // A temporary file left by a crash before the rename is stale: the real file is still whole.
        var tmp = _path + ".tmp";
        if (_fs.FileExists(tmp)) TryDelete(tmp);
        if (!_fs.FileExists(_path)) return;
        var content = SettingsFileReader.Read(_fs.ReadAllBytes(_path));
        foreach (var (key, value) in content.Values) Values[key] = value;
        if (!content.Damaged) return;

        DamagedEntries = content.DamagedEntries.ToArray();
        // The file is rewritten at the next save, so the same damage is not met again at every start; the
        // copy keeps every byte of it, the unreadable ones too.
        _dirty = true;
        _backupPending = true;
        try { TryMakeBackup(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the damaged settings file {_path} could not be copied aside ({ex.Message}); it is left as it is until it can be");
        }
        string kept = BackupPath ?? "(not yet: the copy could not be made, so the file is left as it is)";
        string problems = string.Join("; ", content.Problems);
        if (content.NothingReadable)
        {
            Log.Error($"Settings file {_path} is damaged ({problems}); kept it as {kept} and started with empty settings.");
            Notify("Your save could not be read, so the game starts afresh. The old save file is kept at " + kept + ".");
        }
        else
        {
            Log.Error($"Settings file {_path} is damaged ({problems}); kept it as {kept} and went on with the other entries.");
            Notify("Part of your save could not be read. Everything else was kept, and a copy of the old save file is at " + kept + ".");
        }
    }

    private void TryMakeBackup()
    {
        if (!_backupPending) return;
        var backup = FreeBackupPath(BackupStem());
        _fs.Copy(_path, backup);
        BackupPath = backup;
        _backupPending = false;
    }

    /// <summary>Tries, once at start, whether the file can be written at all, so the player hears of it now and not at exit.</summary>
    private void CheckWritable()
    {
        string problem = null;
        if (_fs.DirectoryExists(_path))
        {
            problem = $"there is a folder named \"{Path.GetFileName(_path)}\" where the save file belongs ({_path})";
        }
        else
        {
            var probe = _path + ".tmp";
            try
            {
                _fs.WriteDurably(probe, Array.Empty<byte>());
                _fs.Delete(probe);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problem = Describe(ex);
                TryDelete(probe);
            }
        }
        if (problem == null) return;
        _saveProblem = problem;
        Log.Error($"progress cannot be saved: {problem}; the game keeps trying while it runs");
        Notify("Your progress cannot be saved: " + problem + ". The game keeps trying while it runs"
            + (_fs.FileExists(_path) ? ", and your last saved progress is kept as it is." : "."));
    }

    // The backup's name tells people when the damage was found; nothing in the game reads it.
    private string BackupStem() => _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");

    /// <summary>
    /// Writes the file now when anything changed. A write that fails is logged and left pending, never
    /// thrown: the values stay in memory and the next save (or the exit) tries again.
    /// </summary>
    public override void Save()
    {
        if (DeferWrites)
        {
            if (!_fs.FileExists(_path)) _dirty = true;
            return;
        }
        if (!_dirty && _fs.FileExists(_path)) return;
        string reasonBefore = _saveProblem;
        try
        {
            WriteTextAtomically(Serialize());
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Said once per cause, so a game that saves every frame does not fill the log.
            if (_saveProblem != reasonBefore || reasonBefore == null)
                Log.Error($"settings could not be written to {_path}: {_saveProblem}");
        }
    }

    /// <summary>
    /// The text to write when anything changed since the last take (else null), and marks the store clean.
    /// Call it on the thread that changes the store; the text can then be written from any thread.
    /// </summary>
    public string TakePendingText()
    {
        if (!_dirty) return null;
        _dirty = false;
        return Serialize();
    }

    /// <summary>The file's text for the current entries; the backend may write it off the main thread.</summary>
    public string Serialize()
    {
        var root = new JsonObject { ["version"] = FormatVersion, ["entries"] = EntriesObject(Values) };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>The entries as the file holds them, {"key": {"t": kind, "v": value}}, in key order.</summary>
    internal static JsonObject EntriesObject(IEnumerable<KeyValuePair<string, object>> values)
    {
        var entries = new JsonObject();
        foreach (var (key, value) in values.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            entries[key] = value switch
            {
                int i => new JsonObject { ["t"] = "i", ["v"] = i },
                float f => new JsonObject { ["t"] = "f", ["v"] = f },
                string s => new JsonObject { ["t"] = "s", ["v"] = s },
                _ => throw new InvalidOperationException(),
            };
        }
        return entries;
    }

    /// <summary>Copies the file as it is now aside before an import replaces it; the copy's path, or null when there is no file yet.</summary>
    internal string BackupBeforeImport()
    {
        lock (_writeLock)
        {
            if (!_fs.FileExists(_path)) return null;
            var backup = FreeBackupPath(_path + ".before-import-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"));
            _fs.Copy(_path, backup);
            return backup;
        }
    }

    /// <summary>Replaces every entry at once (an imported save); written at the next save like any change.</summary>
    internal void ReplaceAll(IReadOnlyDictionary<string, object> values)
    {
        Values.Clear();
        foreach (var (key, value) in values) Values[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// Writes the file's text through a temporary file that is flushed to disk and renamed over the
    /// real one. Safe to call from a background thread: writes are serialised by a lock. Throws when the
    /// write fails; the file on disk is then the one that was there before.
    /// </summary>
    public void WriteTextAtomically(string text)
    {
        lock (_writeLock)
        {
            try
            {
                WriteLocked(text);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _saveProblem = _fs.DirectoryExists(_path)
                    ? $"there is a folder named \"{Path.GetFileName(_path)}\" where the save file belongs ({_path})"
                    : Describe(ex);
                throw;
            }
            if (_saveProblem != null)
            {
                Log.Info($"settings are written to {_path} again");
                _saveProblem = null;
            }
        }
    }

    private void WriteLocked(string text)
    {
        TryMakeBackup();
        var tmp = _path + ".tmp";
        try
        {
            _fs.WriteDurably(tmp, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
            _fs.Replace(tmp, _path);
        }
        catch
        {
            // A half-written temporary file (a full disk) must not linger; the real file is untouched.
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>A write failure in words for people: what is wrong with the disk or the folder.</summary>
    private string Describe(Exception ex)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(_path));
        const int NoSpace = 28, ReadOnlyDisk = 30, QuotaExceeded = 122;
        int code = ex.HResult & 0xFFFF;
        if (ex is UnauthorizedAccessException) return $"the save folder {folder} cannot be written to (it is read-only or belongs to someone else)";
        if (code is NoSpace or QuotaExceeded || ex.Message.Contains("No space", StringComparison.OrdinalIgnoreCase))
            return $"the disk holding {folder} is full";
        if (code == ReadOnlyDisk || ex.Message.Contains("Read-only", StringComparison.OrdinalIgnoreCase))
            return $"the disk holding {folder} is read-only";
        return $"{ex.Message} ({folder})";
    }

    /// <summary>A backup name not yet taken, so two damaged files in one second never overwrite each other.</summary>
    private string FreeBackupPath(string stem)
    {
        var candidate = stem;
        for (int n = 2; _fs.FileExists(candidate); n++) candidate = stem + "-" + n;
        return candidate;
    }

    private void TryDelete(string path)
    {
        try { _fs.Delete(path); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
