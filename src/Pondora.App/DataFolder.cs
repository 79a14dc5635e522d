namespace Pondora.App;

/// <summary>Where the player's settings and the log live when the command line does not say.</summary>
public static class DataFolder
{
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Pondora");
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(appData)) appData = Path.Combine(AppContext.BaseDirectory, "userdata");
        return Path.Combine(appData, "Pondora");
    }
}
