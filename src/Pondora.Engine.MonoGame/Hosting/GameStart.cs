namespace Pondora.Engine.MonoGame;

/// <summary>
/// How the host starts a game whose world is made after the window opens. The player's first sight of the
/// game is its boot screen, a plain fill, so the host opens the window, presents that fill straight away and
/// only then asks for the world: reading the tables, the save and the fonts no longer keeps the window dark.
/// </summary>
public sealed class GameStart
{
    /// <summary>
    /// Makes the world, on the main thread, on the frame after the boot frame was presented (or at once when
    /// nothing is drawn). Null when the game cannot start; it has then said why.
    /// </summary>
    public Func<GameWorld> SetUp { get; init; }

    /// <summary>
    /// The store the window's size and full-screen choice are kept in; asked for once, before a window opens
    /// as the player left it (an offscreen run opens at its given size and never asks). Null when the game cannot
    /// start (it has said why): no window opens.
    /// </summary>
    public Func<ISettingsStore> WindowSettings { get; init; }

    /// <summary>The colour of the boot screen, shown on the first frame while the world is made.</summary>
    public Color BootFill { get; init; } = Color.black;

    /// <summary>The world's logical frame size, for the letterbox of the boot frame.</summary>
    public int FrameWidth { get; init; } = 1280;
    public int FrameHeight { get; init; } = 720;

    /// <summary>A start for a world that already exists.</summary>
    public static GameStart For(GameWorld world) => new()
    {
        SetUp = () => world,
        WindowSettings = () => world.Settings,
        FrameWidth = world.ScreenWidth,
        FrameHeight = world.ScreenHeight,
    };
}
