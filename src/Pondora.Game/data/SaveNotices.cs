/// <summary>
/// What the player must be told about the save, in plain words, each message once: parts of the save
/// that could not be read (and where the copy is), or a save that cannot be written. The store's own
/// findings and the records' are gathered here; a screen takes them with <see cref="Data.TakeSaveNotices"/>.
/// One per world, so a new world tells its own.
/// </summary>
public sealed class SaveNotices
{
    private readonly List<string> _pending = new();
    private readonly HashSet<string> _toldRecords = new(StringComparer.Ordinal);

    public static SaveNotices Current => GameWorld.Current?.Services.GetOrAdd<SaveNotices>();

    /// <summary>A stored record read only in part; said once per record however often the save is loaded.</summary>
    public void RecordDamaged(string key, bool nothingRead)
    {
        if (!_toldRecords.Add(key)) return;
        string what = key switch
        {
            Data.UserDataKey => "your coins, gems and progress",
            Data.DuckDataKey => "your duck's looks",
            Data.ItemDataKey => "the items you own",
            _ => "\"" + key + "\"",
        };
        string where = (GameWorld.Current?.Settings as ISaveStatus)?.Location;
        string message = (nothingRead
                ? "The part of your save with " + what + " could not be read, so it starts afresh."
                : "Part of your save with " + what + " could not be read; everything else in it was kept.")
            + " The old record is kept as a copy in the save" + (where != null ? " (" + where + ")" : "") + ".";
        Add(message);
    }

    public void Add(string message)
    {
        _pending.Add(message);
        Log.Warn("told the player: " + message);
    }

    public IReadOnlyList<string> Take()
    {
        var all = _pending.ToArray();
        _pending.Clear();
        return all;
    }
}
