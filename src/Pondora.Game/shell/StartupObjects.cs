using System.Reflection;

/// <summary>
/// The persistent objects the game needs before its first scene: the save object with its two level
/// calculators, the music player, and the minigames' camera-frame tracker. Each is made once.
/// </summary>
public static class StartupObjects
{
    public const string AutoDetectSaveName = "Auto Detect Save";
    public const string DuckLevelName = "CaveEXPSystem";
    public const string IQLevelName = "IQ LV";
    public const string CameraSizeName = "CameraSize Check Every Time";

    public static void CreateAll()
    {
        CreateAutoDetectSave();
        SoundControl.CreateBackgroundMusic();
        CreateCameraSizeTracker();
    }

    /// <summary>"Auto Detect Save" with its duck-level and IQ-level calculators as children.</summary>
    public static GameObject CreateAutoDetectSave()
    {
        var existing = GameObject.Find(AutoDetectSaveName);
        if (existing) return existing;
        var world = GameWorld.Current;
        using (world.Deferred())
        {
            var root = new GameObject(AutoDetectSaveName);
            var duck = new GameObject(DuckLevelName);
            duck.transform.SetParent(root.transform, false);
            duck.AddComponent<ExpLevel>().ConfigureAsDuckLevel();
            var iq = new GameObject(IQLevelName);
            iq.transform.SetParent(root.transform, false);
            iq.AddComponent<ExpLevel>().ConfigureAsIQLevel();
            AttachSaveCheck(root, duck.GetComponent<ExpLevel>(), iq.GetComponent<ExpLevel>());
            GameObject.DontDestroyOnLoad(root);
            return root;
        }
    }

    /// <summary>
    /// The legacy save check lives in the save code; when its component exists it goes on this object
    /// with the two calculators, so the boot needs no change the day it lands.
    /// </summary>
    private static void AttachSaveCheck(GameObject root, ExpLevel duckLevel, ExpLevel iqLevel)
    {
        var type = FindGameType("CheckOldSave");
        if (type == null || !typeof(Component).IsAssignableFrom(type)) return;
        var check = root.AddComponent(type);
        type.GetField("caculateDuckLV")?.SetValue(check, duckLevel);
        type.GetField("caculateIQLV")?.SetValue(check, iqLevel);
    }

    /// <summary>
    /// The minigames' camera-frame tracker. Its component belongs to the arcade code; when that
    /// exists its own creating routine makes the object, otherwise nothing needs it yet.
    /// </summary>
    public static void CreateCameraSizeTracker()
    {
        var type = FindGameType("CamSize");
        var check = type?.GetMethod("CheckSize", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        check?.Invoke(null, null);
    }

    private static Type FindGameType(string name) => typeof(StartupObjects).Assembly.GetType(name, throwOnError: false);
}
