/// <summary>
/// The online part of the start: the old-save check and the cloud-save applier on "Auto Detect Save",
/// the old-save search on the first boot, and a cloud save that waited over a restart applied before
/// the first scene.
/// </summary>
public sealed class OnlineStartupPart : IStartupPart
{
    public void CreateObjects(GameObject autoDetectSave)
    {
        var check = autoDetectSave.GetComponent<CheckOldSave>() ?? autoDetectSave.AddComponent<CheckOldSave>();
        check.caculateDuckLV = autoDetectSave.transform.Find(StartupObjects.DuckLevelName)?.GetComponent<ExpLevel>();
        check.caculateIQLV = autoDetectSave.transform.Find(StartupObjects.IQLevelName)?.GetComponent<ExpLevel>();
        // The old game kept its files in its own data folder, which on a computer is the one the save lives in.
        if (GameWorld.Current?.Settings is FileSettingsStore file) check.folder = Path.GetDirectoryName(Path.GetFullPath(file.FilePath));
        if (autoDetectSave.GetComponent<AutoDetectDataSave>() == null) autoDetectSave.AddComponent<AutoDetectDataSave>();
    }

    public void CheckSave(GameObject autoDetectSave) => autoDetectSave?.GetComponent<CheckOldSave>()?.Check();

    public bool RestoreCloudSave() =>
        GameObject.Find(StartupObjects.AutoDetectSaveName)?.GetComponent<AutoDetectDataSave>()?.Apply(loadTown: false) ?? false;
}
