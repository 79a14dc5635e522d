using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pondora.Engine;

/// <summary>
/// The save as one file a player can copy to another machine: every entry of the settings store, a format
/// version and a SHA-256 checksum of the entries, so that a file damaged on the way is refused as a whole
/// rather than half taken. An import never replaces the current save without first copying it aside.
/// </summary>
public static class SaveTransfer
{
    public const string Format = "pondora-save";
    public const int Version = 1;

    /// <summary>The outcome of an import: the copy of the save it replaced (null when there was none on disk).</summary>
    public sealed record ImportResult(int Entries, string BackupPath);

    /// <summary>Writes the store's entries to <paramref name="file"/> (through a temporary file, as the store writes its own).</summary>
    public static void Export(FileSettingsStore store, string file)
    {
        string entries = EntriesJson(store.Snapshot());
        var text = "{\"format\":\"" + Format + "\",\"version\":" + Version + ",\"checksum\":\"" + Checksum(entries)
            + "\",\"entries\":" + entries + "}\n";
        var tmp = file + ".tmp";
        File.WriteAllText(tmp, text, new UTF8Encoding(false));
        File.Move(tmp, file, overwrite: true);
        Log.Info($"save exported to {file} ({store.Snapshot().Count} entries)");
    }

    /// <summary>
    /// Reads an exported file and, only when all of it is sound, copies the current save aside and replaces
    /// the store's entries with the file's. Throws <see cref="InvalidDataException"/> with a message for the
    /// player when the file is not an export, is of a newer version, or fails its checksum; the store is then
    /// left exactly as it was.
    /// </summary>
    public static ImportResult Import(FileSettingsStore store, string file)
    {
        var values = Read(File.ReadAllBytes(file), file);
        string backup = store.BackupBeforeImport();
        store.ReplaceAll(values);
        store.Save();
        if (!store.CanSave) throw new IOException($"the imported save could not be written ({store.SaveProblem}); the old save is kept as {backup}");
        Log.Info($"save imported from {file} ({values.Count} entries); the save it replaced is kept as {backup ?? "(there was none)"}");
        return new ImportResult(values.Count, backup);
    }

    /// <summary>The name a save waiting to be imported at the next start has, beside the settings file.</summary>
    public const string StagedName = "import-on-start.pondorasave";

    /// <summary>
    /// Checks an exported file whole and, when it is sound, copies it beside the save as the file
    /// <see cref="ApplyStaged"/> imports at the next start; the running game's save is not touched.
    /// Returns how many entries it holds; throws <see cref="InvalidDataException"/> when it is not sound.
    /// </summary>
    public static int Stage(FileSettingsStore store, string file)
    {
        var bytes = File.ReadAllBytes(file);
        int entries = Read(bytes, file).Count;
        var staged = StagedPath(store);
        File.WriteAllBytes(staged + ".tmp", bytes);
        File.Move(staged + ".tmp", staged, overwrite: true);
        Log.Info($"save from {file} ({entries} entries) waits to be imported at the next start");
        return entries;
    }

    public static string StagedPath(FileSettingsStore store) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(store.FilePath)) ?? ".", StagedName);

    /// <summary>
    /// At start, before anything reads the save: imports a staged file (keeping the save it replaces as a
    /// backup) and renames it so it is taken once. A staged file that fails its checks is renamed aside
    /// with a log line and the save stays as it was. Returns the import's outcome, or null when nothing was staged.
    /// </summary>
    public static ImportResult ApplyStaged(FileSettingsStore store)
    {
        var staged = StagedPath(store);
        if (!File.Exists(staged)) return null;
        try
        {
            var result = Import(store, staged);
            File.Move(staged, staged + ".imported", overwrite: true);
            return result;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"the save waiting to be imported could not be taken: {ex.Message}");
            try { File.Move(staged, staged + ".refused", overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { }
            return null;
        }
    }

    /// <summary>The entries of an exported file, checked whole; throws <see cref="InvalidDataException"/> when anything is wrong.</summary>
    public static Dictionary<string, object> Read(byte[] bytes, string name)
    {
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw Refuse(name, "it holds bytes that are not text");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException) { throw Refuse(name, "it is not an exported save (or it was damaged on the way)"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
                throw Refuse(name, "it is not an exported save");
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v < 1)
                throw Refuse(name, "its version is missing");
            if (v > Version) throw Refuse(name, $"it was made by a newer version of the game (save version {v}, this game reads up to {Version})");
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("checksum", out var sum) || sum.ValueKind != JsonValueKind.String)
                throw Refuse(name, "its entries or its checksum are missing");
            if (!string.Equals(sum.GetString(), Checksum(entries.GetRawText()), StringComparison.OrdinalIgnoreCase))
                throw Refuse(name, "its checksum does not match, so it was changed or damaged after it was made");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (!values.TryAdd(entry.Name, null)) throw Refuse(name, $"the entry '{entry.Name}' is there twice");
                if (!SettingsFileReader.TryReadEntry(entry.Value, out var value, out var why)) throw Refuse(name, $"the entry '{entry.Name}' {why}");
                values[entry.Name] = value;
            }
            return values;
        }
    }

    private static InvalidDataException Refuse(string name, string why) =>
        new($"The save in {name} cannot be imported: {why}. Your current save is unchanged.");

    private static string EntriesJson(IReadOnlyDictionary<string, object> values) =>
        FileSettingsStore.EntriesObject(values).ToJsonString();

    private static string Checksum(string entriesJson) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(entriesJson)));
}
