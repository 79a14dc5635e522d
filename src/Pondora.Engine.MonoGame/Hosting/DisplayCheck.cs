namespace Pondora.Engine.MonoGame;

/// <summary>Tells whether a windowed start actually got a window.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// True when SDL drew offscreen or nowhere although nobody asked for it: with SDL_VIDEODRIVER set the
    /// person running the game chose the driver, and a window was never expected.
    /// </summary>
    public static bool IsMissing(string videoDriver, string requestedDriver = null)
    {
        requestedDriver ??= Environment.GetEnvironmentVariable(HeadlessEnvironment.VideoDriverVariable);
        if (!string.IsNullOrEmpty(requestedDriver)) return false;
        return videoDriver is "offscreen" or "dummy";
    }
}
