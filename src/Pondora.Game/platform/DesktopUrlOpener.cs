using System.Diagnostics;

/// <summary>
/// Hands a link to the desktop's own opener. Without a display (headless runs, tests) the link is
/// only logged, because there is nobody to read the mail draft it would open.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void OpenURL(string url)
    {
        Log.Info("open url " + url);
        if (!HasDisplay()) return;
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception ex)
        {
            Log.Warn("could not open " + url + ": " + ex.Message);
        }
    }

    private static bool HasDisplay()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == "offscreen") return false;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
