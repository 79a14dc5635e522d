/// <summary>
/// Protection of stored records that could not be read.
///
/// When a stored record is not valid (bad JSON, or item pieces that are not numbers), the game
/// goes on with the record it already had in memory (a fresh one at start-up) and leaves the stored
/// text exactly as it is. Later saves compare what they would write with what the record looked
/// like right after that load:
///
/// - unchanged (for example the zero deposit that only re-applies the balance rules): the damaged
///   text stays in the store untouched, so a repaired build or a support request can still read it;
/// - changed (the player has earned or bought something since): the new progress must be saved,
///   so the damaged text is first copied to a backup key ("userData.damaged", then
///   "userData.damaged.2", ...) and only then replaced.
///
/// Either way nothing the player had is lost or silently replaced by defaults.
/// </summary>
public static partial class Data
{
    internal sealed class DamagedRecord
    {
        public string storedText;
        public string snapshot;
    }

    internal static readonly Dictionary<string, DamagedRecord> damaged = new();

    /// <summary>Whether the stored record under this key could not be read by the last load.</summary>
    public static bool IsDamaged(string key) => damaged.ContainsKey(key);

    /// <summary>
    /// Reads a stored record, whole or, when damaged, member by member (<see cref="RecordSalvage"/>). True
    /// with the record when anything could be read; a record read only in part is marked damaged, so that
    /// its stored text is kept aside before anything replaces it.
    /// </summary>
    private static bool ReadRecord<T>(string key, string text, out T record) where T : class, new()
    {
        bool any = RecordSalvage.TryRead(text, out record, out var problems);
        if (problems.Count > 0) MarkDamaged(key, text, string.Join("; ", problems), nothingRead: !any);
        return any;
    }

    private static void MarkDamaged(string key, string storedText, string reason, bool nothingRead)
    {
        Log.Error("stored \"" + key + "\" cannot be read" + (nothingRead ? "" : " whole") + " (" + reason + "); the stored text is kept untouched "
            + (nothingRead ? "and the game goes on with the record it had" : "and the game goes on with every member that could be read"));
        damaged[key] = new DamagedRecord { storedText = storedText };
        SaveNotices.Current?.RecordDamaged(key, nothingRead);
    }

    /// <summary>
    /// Messages for the player about the save that have not been shown yet: parts that could not be read
    /// and where their copy is, or a save that cannot be written. Each is handed out once; a screen that
    /// can show messages (the main menu) takes them when it opens.
    /// </summary>
    public static IReadOnlyList<string> TakeSaveNotices()
    {
        var all = new List<string>();
        if (GameWorld.Current?.Settings is ISaveStatus status) all.AddRange(status.TakeNotices());
        if (SaveNotices.Current is { } records) all.AddRange(records.Take());
        return all;
    }

    private static void TakeDamagedSnapshots()
    {
        foreach (var (key, record) in damaged) record.snapshot = CurrentJson(key);
    }

    private static string CurrentJson(string key) => key switch
    {
        UserDataKey => SaveJson.ToJson(userData),
        DuckDataKey => SaveJson.ToJson(duckData),
        _ => SaveJson.ToJson(PackItems()),
    };

    private static void StoreRecord(string key, string json)
    {
        if (damaged.TryGetValue(key, out var record))
        {
            if (json == record.snapshot)
            {
                Log.Warn("\"" + key + "\" not saved: the stored text is damaged and nothing has changed since it was met");
                return;
            }
            string backup = FreeBackupKey(key);
            Prefs.SetString(backup, record.storedText);
            Log.Warn("damaged \"" + key + "\" copied to \"" + backup + "\" before saving the player's new progress");
            damaged.Remove(key);
        }
        Prefs.SetString(key, json);
    }

    private static string FreeBackupKey(string key)
    {
        string name = key + ".damaged";
        for (int n = 2; Prefs.HasKey(name); n++) name = key + ".damaged." + n;
        return name;
    }
}
