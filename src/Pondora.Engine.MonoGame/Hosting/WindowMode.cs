namespace Pondora.Engine.MonoGame;

/// <summary>
/// The window's size and whether it fills the screen, as the player left them: kept in the settings
/// store, so the next start opens the window the same way. F11 and Alt+Enter switch between window and
/// full screen. A stored size that cannot be right (from a damaged file, or a larger screen than this
/// one) is brought back into range rather than trusted.
/// </summary>
public sealed class WindowMode
{
    public const string FullscreenKey = "window.fullscreen";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    /// <summary>The smallest window the game still reads well in.</summary>
    public const int MinimumWidth = 640, MinimumHeight = 360;

    public bool Fullscreen { get; private set; }
    /// <summary>The size of the window when it is not full screen.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    private WindowMode(bool fullscreen, int width, int height)
    {
        Fullscreen = fullscreen;
        Width = width;
        Height = height;
    }

    /// <summary>
    /// The stored mode, or the given size in a window when none is stored. A window larger than the screen
    /// (<paramref name="screenWidth"/> x <paramref name="screenHeight"/>, 0 when unknown) is shrunk to fit it
    /// with its shape kept; no window is smaller than the minimum.
    /// </summary>
    public static WindowMode Load(ISettingsStore settings, int defaultWidth, int defaultHeight, int screenWidth = 0, int screenHeight = 0)
    {
        bool full = settings.GetInt(FullscreenKey, 0) == 1;
        double w = Math.Clamp(settings.GetInt(WidthKey, defaultWidth), MinimumWidth, 16384);
        double h = Math.Clamp(settings.GetInt(HeightKey, defaultHeight), MinimumHeight, 16384);
        if (screenWidth > 0 && screenHeight > 0)
        {
            double shrink = Math.Min(1.0, Math.Min(screenWidth / w, screenHeight / h));
            w *= shrink;
            h *= shrink;
        }
        return new WindowMode(full, Math.Max(MinimumWidth, (int)Math.Round(w)), Math.Max(MinimumHeight, (int)Math.Round(h)));
    }

    /// <summary>True on the frame the player asks to switch: F11, or Alt with Enter (a window reports that chord as F11).</summary>
    public static bool ToggleAsked(InputState input) =>
        input.GetKeyDown(KeyCode.F11)
        || (input.GetKeyDown(KeyCode.Return) && (input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt)));

    /// <summary>Switches between window and full screen and stores the choice.</summary>
    public void Toggle(ISettingsStore settings)
    {
        Fullscreen = !Fullscreen;
        settings.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        settings.Save();
    }

    /// <summary>The player resized the window: remember the size (a full-screen size is the screen's, not a choice).</summary>
    public void Resized(ISettingsStore settings, int width, int height)
    {
        if (Fullscreen || width <= 0 || height <= 0) return;
        if (width == Width && height == Height && settings.HasKey(WidthKey)) return;
        Width = Math.Max(MinimumWidth, width);
        Height = Math.Max(MinimumHeight, height);
        settings.SetInt(WidthKey, Width);
        settings.SetInt(HeightKey, Height);
        settings.Save();
    }
}
