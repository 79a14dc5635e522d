/// <summary>
/// Where later start-up work plugs into the boot scene without touching it: the legacy save
/// conversion, and the restore of a cloud save that is waiting.
/// </summary>
public static class StartupHooks
{
    /// <summary>Runs on the boot scene's first frame, with "Auto Detect Save" already standing.</summary>
    public static readonly List<Action<GameObject>> saveChecks = new();

    /// <summary>
    /// Asked after the save checks; a hook that applied a waiting cloud save answers true, and the
    /// boot then goes to the town instead of the logo.
    /// </summary>
    public static readonly List<Func<bool>> cloudRestores = new();
}
