using Shop;

/// <summary>
/// Which shop items are new to the player. Every item of the notifying shops has a state: 0 nothing new,
/// 1 new and not yet seen, 2 still locked by a requirement. When levels may have changed the states are
/// checked again and each shop's building mark is stored or removed; the town shows a badge for a mark.
/// The states are stored under "notiDataSave" when the player looks at an item. A stored text that is
/// damaged is read entry by entry: what cannot be read is logged and left at its state from the tables.
/// </summary>
public class NotiData : Behaviour
{
    public const string SystemName = "Noti System";
    public const string SaveKey = "notiDataSave";
    public const string Mark = "mark";

    /// <summary>One notifying table: its resource, its key prefix and the building mark it feeds (null for none).</summary>
    public sealed record Source(string table, string prefix, string building);

    public static readonly Source[] Sources =
    {
        new("Shop/Item_Fashion_Hat", "5_5_", "Building Fashion"),
        new("Shop/Item_Fashion_Shirt", "5_6_", "Building Fashion"),
        new("Shop/Item_Pet", "2_0_", "Building Pet Shop"),
        new("Shop/Item_ConvenienceStore", "1_0_", "Building Convenience Store"),
        new("Shop/Item_Gadget", "0_0_", "Building Gadget"),
        new("Shop/Item_Backpack", "3_0_", "Building Genius Lab"),
        new("Shop/Item_ArcadeMachine", "6_0_", null),
    };

    /// <summary>Every key of the notifying tables with its state, in table order.</summary>
    public static Dictionary<string, int> notiItemData = new();
    private static readonly Dictionary<string, ShopTable> Tables = new();

    public override void Start() => NewDataSet();

    /// <summary>No states and no tables, as before the game's start made them.</summary>
    public static void ResetStatics()
    {
        notiItemData = new Dictionary<string, int>();
        Tables.Clear();
    }

    /// <summary>Makes the persistent "Noti System" once; its start loads the tables and the stored states.</summary>
    public static void CreateNoti()
    {
        if (GameObject.Find(SystemName) != null) return;
        var go = new GameObject(SystemName);
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<NotiData>();
    }

    public static void NewDataSet()
    {
        notiItemData = new Dictionary<string, int>();
        Tables.Clear();
        foreach (var s in Sources)
        {
            var t = ShopTable.Load(s.table);
            Tables[s.table] = t;
            SetData(t, s.prefix);
        }
        Load();
    }

    /// <summary>Adds a table's keys: locked (2) when the record has a requirement, else nothing new (0).</summary>
    public static void SetData(ShopTable table, string prefix)
    {
        foreach (var (id, fields) in table.records)
        {
            string key = prefix + id;
            if (notiItemData.ContainsKey(key))
            {
                Log.Error($"notifications: the key {key} comes twice; the first is kept");
                continue;
            }
            bool locked = Requires(fields, "requestDuckLevel") || Requires(fields, "requestIQLevel") || fields.ContainsKey("specialRequest");
            notiItemData[key] = locked ? 2 : 0;
        }
    }

    private static bool Requires(Dictionary<string, string> fields, string field) =>
        fields.TryGetValue(field, out var text) && text.Trim() != "0";

    /// <summary>Whether a table has something new, unlocking what its requirements now allow.</summary>
    public static bool CheckNoti(ShopTable table, string prefix)
    {
        bool result = false;
        foreach (var (id, fields) in table.records)
        {
            string key = prefix + id;
            if (!notiItemData.TryGetValue(key, out int state)) continue;
            if (state == 2)
            {
                bool stays = Level(fields, "requestDuckLevel", table, id) > Data.userData.duckLV
                    || Level(fields, "requestIQLevel", table, id) > Data.userData.iqLV
                    || fields.ContainsKey("specialRequest");
                if (stays) continue;
                notiItemData[key] = 1;
                result = true;
            }
            else if (state == 1) result = true;
        }
        return result;
    }

    private static int Level(Dictionary<string, string> fields, string field, ShopTable table, string id) =>
        ShopTable.Int(fields, field, 0, $"shop table \"{table.name}\", item {id}");

    /// <summary>Recomputes every building mark.</summary>
    public static void CheckUnlockItem()
    {
        if (Tables.Count == 0) return;
        var marks = new Dictionary<string, bool>();
        foreach (var s in Sources)
        {
            // Every table is checked, so each unlocks what it may, even when its building already has news.
            bool news = CheckNoti(Tables[s.table], s.prefix);
            if (s.building != null) marks[s.building] = marks.GetValueOrDefault(s.building) || news;
        }
        foreach (var (building, news) in marks)
        {
            if (news) Prefs.SetString(building, Mark);
            else Prefs.DeleteKey(building);
        }
    }

    public static int GetNoti(string key) => notiItemData.TryGetValue(key, out int s) ? s : 0;

    public static void WatchNoti(string key)
    {
        notiItemData[key] = 0;
        Save();
    }

    public static void Save()
    {
        Prefs.SetString(SaveKey, string.Join(",", notiItemData.Select(kv => kv.Key + "-" + kv.Value)));
        Prefs.Save();
    }

    public static void Load()
    {
        if (!Prefs.HasKey(SaveKey)) return;
        int bad = 0;
        foreach (var entry in Prefs.GetString(SaveKey).Split(','))
        {
            if (entry.Length == 0) continue;
            int dash = entry.LastIndexOf('-');
            if (dash <= 0 || !int.TryParse(entry[(dash + 1)..], out int state) || state < 0 || state > 2)
            {
                bad++;
                continue;
            }
            string key = entry[..dash];
            // Items that are no longer in the tables are dropped.
            if (notiItemData.ContainsKey(key)) notiItemData[key] = state;
        }
        if (bad > 0) Log.Error($"notifications: {bad} stored entries of \"{SaveKey}\" cannot be read; those items keep their state from the tables");
    }
}
