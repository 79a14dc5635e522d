using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pondora.Engine;

/// <summary>
/// The settings store kept in one JSON file. Every write goes to a temporary file that is then
/// renamed over the real one, so a crash mid-write leaves either the old or the new file whole.
/// A file that cannot be read at all is moved aside as a dated backup and reported, and the game starts
/// clean rather than overwriting the player's data with defaults. A file with only some bad entries (a
/// number out of range, a key written twice) is copied aside, and the game goes on with the good entries.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    private const int FormatVersion = 1;
    private readonly string _path;
    private readonly object _writeLock = new();
    private bool _dirty;

    public string FilePath => _path;

    /// <summary>Set when the file on disk was damaged and moved aside at start-up.</summary>
    public string BackupPath { get; private set; }

    public FileSettingsStore(string path)
    {
        _path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Load();
        Changed += () => _dirty = true;
    }

    public bool IsDirty => _dirty;

    /// <summary>
    /// When set, <see cref="Save"/> only marks the store for writing: the backend takes the text
    /// after each frame with <see cref="TakePendingText"/> and writes it on a background thread,
    /// so a save never stalls a frame.
    /// </summary>
    public bool DeferWrites { get; set; }

    private void Load()
    {
        // A temporary file left by a crash before the rename is stale: the real file is still whole.
        var tmp = _path + ".tmp";
        if (File.Exists(tmp)) TryDelete(tmp);
        if (!File.Exists(_path)) return;
        string text = File.ReadAllText(_path);
        var problems = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
            if (!doc.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("no entries");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                // A key written twice keeps its last value, as a reader of the file would expect; the file
                // still counts as damaged, so the original is kept aside.
                if (!seen.Add(entry.Name))
                {
                    problems.Add($"'{entry.Name}' is there twice");
                    Values.Remove(entry.Name);
                }
                if (TryReadEntry(entry.Value, out var value, out var why)) Values[entry.Name] = value;
                else problems.Add($"'{entry.Name}' {why}");
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            Values.Clear();
            BackupPath = FreeBackupPath(BackupStem());
            File.Move(_path, BackupPath, overwrite: false);
            Log.Error($"Settings file {_path} is damaged ({ex.Message}); kept it as {BackupPath} and started with empty settings.");
            return;
        }
        if (problems.Count == 0) return;
        // Only some entries are bad: the player keeps every readable one, the whole original is copied aside,
        // and the file is rewritten at the next save so the same damage is not met again at every start.
        BackupPath = FreeBackupPath(BackupStem());
        File.Copy(_path, BackupPath, overwrite: false);
        _dirty = true;
        Log.Error($"Settings file {_path} is damaged ({string.Join("; ", problems)}); kept it as {BackupPath} "
            + "and went on with the other entries.");
    }

    /// <summary>One stored entry, {"t": kind, "v": value}, with its value checked against its kind and range.</summary>
    private static bool TryReadEntry(JsonElement e, out object value, out string why)
    {
        value = null;
        why = null;
        if (e.ValueKind != JsonValueKind.Object) { why = "is not an object"; return false; }
        // A missing or null value would otherwise surface as a null reference further on.
        if (!e.TryGetProperty("v", out var v) || v.ValueKind == JsonValueKind.Null) { why = "has no value"; return false; }
        string type = e.TryGetProperty("t", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        switch (type)
        {
            case "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = i;
                return true;
            case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d):
                // A number beyond the float's range would read as infinity, which the file cannot hold again.
                value = (float)d;
                return true;
            case "s" when v.ValueKind == JsonValueKind.String:
                value = v.GetString();
                return true;
            case "i" or "f" or "s":
                why = $"has a value that is not a {(type == "i" ? "32-bit whole number" : type == "f" ? "finite float" : "text")} ({v.GetRawText()})";
                return false;
            default:
                why = $"has unknown type '{type}'";
                return false;
        }
    }

    // The backup's name tells people when the damage was found; nothing in the game reads it.
    private string BackupStem() => _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");

    public override void Save()
    {
        if (DeferWrites)
        {
            if (!File.Exists(_path)) _dirty = true;
            return;
        }
        if (!_dirty && File.Exists(_path)) return;
        WriteTextAtomically(Serialize());
        _dirty = false;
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
        var entries = new JsonObject();
        foreach (var (key, value) in Values.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            entries[key] = value switch
            {
                int i => new JsonObject { ["t"] = "i", ["v"] = i },
                float f => new JsonObject { ["t"] = "f", ["v"] = f },
                string s => new JsonObject { ["t"] = "s", ["v"] = s },
                _ => throw new InvalidOperationException(),
            };
        }
        var root = new JsonObject { ["version"] = FormatVersion, ["entries"] = entries };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Writes the file's text through a temporary file that is flushed to disk and renamed over the
    /// real one. Safe to call from a background thread: writes are serialised by a lock.
    /// </summary>
    public void WriteTextAtomically(string text)
    {
        lock (_writeLock) WriteLocked(text);
    }

    private void WriteLocked(string text)
    {
        var tmp = _path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new StreamWriter(fs))
        {
            w.Write(text);
            w.Flush();
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, _path, overwrite: true);
    }

    /// <summary>A backup name not yet taken, so two damaged files in one second never overwrite each other.</summary>
    private static string FreeBackupPath(string stem)
    {
        var candidate = stem;
        for (int n = 2; File.Exists(candidate); n++) candidate = stem + "-" + n;
        return candidate;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { }
    }
}
