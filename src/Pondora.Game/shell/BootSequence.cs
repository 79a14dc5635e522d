/// <summary>
/// The boot scene's one job: run the save check on "Auto Detect Save" and then show the logo
/// (or, after a cloud restore, go straight to the town).
/// </summary>
public class BootSequence : Behaviour
{
    public override void Start()
    {
        var autoDetect = GameObject.Find(StartupObjects.AutoDetectSaveName);
        var parts = GameServices.startupParts.all.ToArray();
        foreach (var part in parts)
        {
            try { part.CheckSave(autoDetect); }
            catch (Exception ex) { Log.Error("save check failed: " + ex); }
        }
        bool restored = false;
        foreach (var part in parts)
        {
            try { restored |= part.RestoreCloudSave(); }
            catch (Exception ex) { Log.Error("cloud restore failed: " + ex); }
        }
        MyLoadScene.LoadScene(restored ? SceneNames.Town : SceneNames.Logo);
    }
}
