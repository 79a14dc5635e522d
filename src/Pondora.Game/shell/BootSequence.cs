/// <summary>
/// The boot scene's one job: run the save check on "Auto Detect Save" and then show the logo
/// (or, after a cloud restore, go straight to the town).
/// </summary>
public class BootSequence : Behaviour
{
    public override void Start()
    {
        var autoDetect = GameObject.Find(StartupObjects.AutoDetectSaveName);
        foreach (var check in StartupHooks.saveChecks.ToArray())
        {
            try { check(autoDetect); }
            catch (Exception ex) { Log.Error("save check failed: " + ex); }
        }
        bool restored = false;
        foreach (var restore in StartupHooks.cloudRestores.ToArray())
        {
            try { restored |= restore(); }
            catch (Exception ex) { Log.Error("cloud restore failed: " + ex); }
        }
        MyLoadScene.LoadScene(restored ? SceneNames.Town : SceneNames.Logo);
    }
}
