/// <summary>
/// Start-up work that plugs into the boot scene without touching it: the legacy save conversion and
/// the restore of a cloud save that is waiting. Every member defaults to doing nothing.
/// </summary>
public interface IStartupPart
{
    /// <summary>Runs on the boot scene's first frame, with "Auto Detect Save" already standing.</summary>
    void CheckSave(GameObject autoDetectSave) { }

    /// <summary>
    /// Asked after every save check; true when a waiting cloud save was applied, and the boot then goes
    /// to the town instead of the logo.
    /// </summary>
    bool RestoreCloudSave() => false;
}
