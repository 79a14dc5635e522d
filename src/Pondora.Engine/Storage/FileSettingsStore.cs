using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pondora.Engine;

/// <summary>
/// The settings store kept in one JSON file. Every write goes to a temporary file that is then
/// renamed over the real one, so a crash mid-write leaves either the old or the new file whole.
/// A file that cannot be read is moved aside as a dated backup and reported; the game then starts clean
/// rather than overwriting the player's data with defaults.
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
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new InvalidDataException("the top level is not an object");
            var entries = root["entries"] as JsonObject ?? throw new InvalidDataException("no entries");
            foreach (var (key, node) in entries)
            {
                if (node is not JsonObject e) throw new InvalidDataException($"entry '{key}' is not an object");
                // A missing or null value would otherwise surface as a null reference, which the damage
                // handling below does not expect, and the game would stop at start-up instead.
                if (e["v"] is not JsonValue v) throw new InvalidDataException($"entry '{key}' has no value");
                var type = (string)e["t"];
                Values[key] = type switch
                {
                    "i" => (object)v.GetValue<int>(),
                    "f" => v.GetValue<float>(),
                    "s" => v.GetValue<string>(),
                    _ => throw new InvalidDataException($"entry '{key}' has unknown type '{type}'"),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            BackupPath = FreeBackupPath(_path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"));
            File.Move(_path, BackupPath, overwrite: false);
            Log.Error($"Settings file {_path} is damaged ({ex.Message}); kept it as {BackupPath} and started with empty settings.");
        }
    }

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
