namespace Pondora.App;

/// <summary>Where the player's settings and the log live when the command line does not say.</summary>
public static class DataFolder
{
    /// <summary>
    /// $XDG_DATA_HOME/Pondora when that is set, else Pondora in the system's application data folder
    /// (~/.config on Linux), whether or not that folder exists yet: the caller creates it. Null when the
    /// user has no home folder at all, so that a save never lands beside the program by accident.
    /// </summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Pondora");
        // Without DoNotVerify the runtime answers "" for a folder that does not exist yet, which is
        // exactly the case of a fresh account.
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(appData) || !Path.IsPathRooted(appData) ? null : Path.Combine(appData, "Pondora");
    }
}
