/// <summary>
/// The persistent objects the game needs before its first scene: the save object with its two level
/// calculators and the music player, each made once. The subsystems that add to them (the legacy save
/// check on the save object, the minigames' camera-frame tracker) do it as start-up parts, which their
/// install lists add.
/// </summary>
public static class StartupObjects
{
    public const string AutoDetectSaveName = "Auto Detect Save";
    public const string DuckLevelName = "CaveEXPSystem";
    public const string IQLevelName = "IQ LV";
    public const string CameraSizeName = "CameraSize Check Every Time";

    public static void CreateAll()
    {
        var autoDetectSave = CreateAutoDetectSave();
        SoundControl.CreateBackgroundMusic();
        foreach (var part in GameServices.startupParts.all.ToArray())
        {
            // One part that fails must not keep the others, or the game, from starting.
            try { part.CreateObjects(autoDetectSave); }
            catch (Exception ex) { Log.Error("start-up part failed to make its objects: " + ex); }
        }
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
            GameObject.DontDestroyOnLoad(root);
            return root;
        }
    }
}
