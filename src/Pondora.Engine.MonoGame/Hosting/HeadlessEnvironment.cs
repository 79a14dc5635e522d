using System.Runtime.InteropServices;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Prepares the process for drawing without a display. SDL reads SDL_VIDEODRIVER from the C
/// environment, which .NET's Environment.SetEnvironmentVariable does not change on Unix, so the
/// variable is also set through libc before the first MonoGame type is touched.
/// </summary>
public static class HeadlessEnvironment
{
    public const string VideoDriverVariable = "SDL_VIDEODRIVER";

    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    private static extern int SetEnv(string name, string value, int overwrite);

    /// <summary>Selects SDL's offscreen video driver (EGL, no window); call before creating the game.</summary>
    public static void UseOffscreenVideo() => Set(VideoDriverVariable, "offscreen");

    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        try { SetEnv(name, value, 1); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"could not set {name} for native libraries ({ex.Message})");
        }
    }
}
