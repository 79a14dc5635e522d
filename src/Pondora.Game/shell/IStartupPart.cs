/// <summary>
/// Start-up work that plugs into the game's start and the boot scene without touching them: the
/// legacy save conversion, the minigames' camera-frame tracker and the restore of a cloud save that
/// is waiting. Every member defaults to doing nothing.
/// </summary>
public interface IStartupPart
{
    /// <summary>
    /// Runs once when the game starts, after the save has loaded and "Auto Detect Save" with its two
    /// level calculators stands: the part adds its components there or makes its own persistent objects.
    /// </summary>
    void CreateObjects(GameObject autoDetectSave) { }

    /// <summary>Runs on the boot scene's first frame, with "Auto Detect Save" already standing.</summary>
    void CheckSave(GameObject autoDetectSave) { }

    /// <summary>
    /// Asked after every save check; true when a waiting cloud save was applied, and the boot then goes
    /// to the town instead of the logo.
    /// </summary>
    bool RestoreCloudSave() => false;
}
