using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Opens a 1280x720 MonoGame window (or SDL's offscreen surface with --headless), clears it once, prints
// "frame first MS" (milliseconds from the process's start to the first presented frame, as the game's
// trace does) and quits.
if (args.Contains("--headless"))
{
    Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
    if (!OperatingSystem.IsWindows()) Native.setenv("SDL_VIDEODRIVER", "offscreen", 1);
}
using var game = new BareGame();
game.Run();

internal sealed class BareGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private int _drawn;

    public BareGame()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (++_drawn != 1) return;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine("frame first " + ms.ToString("0", CultureInfo.InvariantCulture));
        Exit();
    }
}

internal static class Native
{
    [DllImport("libc")]
    internal static extern int setenv(string name, string value, int overwrite);
}
