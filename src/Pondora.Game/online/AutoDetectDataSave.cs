/// <summary>
/// On the persistent save object: applies a fetched cloud save on the frame after it arrived, in the
/// current format (the three JSON records, which replace the save) or the old one (read by the old-save
/// converters into the records). The save it replaces is first copied under "userData.beforeCloud",
/// "duckData.beforeCloud" and "itemData.beforeCloud", and a fetched record this game cannot read
/// replaces nothing.
/// </summary>
public class AutoDetectDataSave : Behaviour
{
    public const string BackupSuffix = ".beforeCloud";
    private static readonly string[] SaveKeys = { Data.UserDataKey, Data.DuckDataKey, Data.ItemDataKey };

    public static void CreateDetectSave() => StartupObjects.CreateAutoDetectSave().AddComponent<AutoDetectDataSave>();

    public override void Update() => Apply(loadTown: true);

    /// <summary>Applies a waiting cloud save; true when one was applied. With <paramref name="loadTown"/> the town opens after it.</summary>
    public bool Apply(bool loadTown)
    {
        if (!Prefs.HasKey(ConnectWithServer.Slot1)) return false;
        string d1 = Prefs.GetString(ConnectWithServer.Slot1);
        string d2 = Prefs.HasKey(ConnectWithServer.Slot2) ? Prefs.GetString(ConnectWithServer.Slot2) : "";
        string d3 = Prefs.HasKey(ConnectWithServer.Slot3) ? Prefs.GetString(ConnectWithServer.Slot3) : "";
        bool applied = d1.Contains("coins") ? ApplyRecords(d1, d2, d3) : ApplyLegacy(d1, d2, d3);
        foreach (var key in new[] { ConnectWithServer.Slot1, ConnectWithServer.Slot2, ConnectWithServer.Slot3 })
            if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
        if (!applied)
        {
            Prefs.Save();
            return false;
        }

        var duckLevel = transform.Find(StartupObjects.DuckLevelName)?.GetComponent<ExpLevel>();
        if (duckLevel != null)
        {
            duckLevel.Exp = Data.userData.titleExp;
            duckLevel.saveExpToPlayerPerf();
            duckLevel.calculate();
            Data.userData.duckLV = duckLevel.GetLevel(Data.userData.titleExp);
        }
        var iqLevel = transform.Find(StartupObjects.IQLevelName)?.GetComponent<ExpLevel>();
        if (iqLevel != null)
        {
            iqLevel.Exp = Data.userData.arcadeExp;
            iqLevel.calculate();
            Data.userData.iqLV = (int)iqLevel.Level;
        }
        Trace.Write("cloud restore");
        Log.Info("cloud save applied; the save it replaced is kept under \"" + Data.UserDataKey + BackupSuffix + "\" and the other two");
        if (loadTown) GameWorld.Current?.Scenes.LoadScene(SceneNames.Town);
        Data.Save();
        return true;
    }

    private static bool ApplyRecords(string d1, string d2, string d3)
    {
        // Every record is checked before anything is replaced: a cloud copy this game cannot read must
        // not cost the player the save on this machine.
        if (!Readable<Data.sourceUserData>(Data.UserDataKey, d1) || !Readable<Data.sourceDucktData>(Data.DuckDataKey, d2)
            || !Readable<Data.jsonItemData>(Data.ItemDataKey, d3))
            return false;
        KeepBackup();
        Prefs.SetString(Data.UserDataKey, d1);
        Prefs.SetString(Data.DuckDataKey, d2);
        Prefs.SetString(Data.ItemDataKey, d3);
        Data.Load();
        return true;
    }

    private static bool ApplyLegacy(string d1, string d2, string d3)
    {
        KeepBackup();
        CheckOldSave.ConverSaveUserdata(d1);
        CheckOldSave.ConvertSaveDuckdata(d2);
        CheckOldSave.ConvertSaveItemdata(d3);
        return true;
    }

    private static bool Readable<T>(string key, string text) where T : class
    {
        if (SaveJson.TryFromJson<T>(text, out _, out string problem)) return true;
        Log.Error("cloud save: the fetched \"" + key + "\" cannot be read (" + problem + "); the save on this machine is kept as it is");
        return false;
    }

    private static void KeepBackup()
    {
        Data.Save();
        foreach (var key in SaveKeys)
            if (Prefs.HasKey(key)) Prefs.SetString(key + BackupSuffix, Prefs.GetString(key));
    }
}
