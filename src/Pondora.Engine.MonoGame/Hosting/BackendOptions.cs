namespace Pondora.Engine.MonoGame;

/// <summary>How the backend runs a world: window or offscreen, pacing, frame limit and screenshots.</summary>
public sealed class BackendOptions
{
    /// <summary>Draw offscreen with no visible window (the caller must also select the offscreen video driver early).</summary>
    public bool Headless { get; set; }
    /// <summary>Quit after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; set; }
    /// <summary>A fixed frame time in seconds for deterministic runs; null steps by the real frame time.</summary>
    public float? FixedDeltaTime { get; set; }
    /// <summary>Run as fast as possible instead of at 60 frames per second (benchmarks, headless runs).</summary>
    public bool Uncapped { get; set; }
    public bool VSync { get; set; }
    /// <summary>Run the world's logic only, with no graphics device at all: measurements of the game's own logic, and bots.</summary>
    public bool LogicOnly { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    /// <summary>Where the last frame is saved as a PNG when the run ends.</summary>
    public string ScreenshotPath { get; set; }
    /// <summary>Every this many frames a PNG goes into <see cref="ScreenshotDirectory"/>; 0 for none.</summary>
    public int ScreenshotEvery { get; set; }
    public string ScreenshotDirectory { get; set; }
    /// <summary>Keep the last frame's pixels in <see cref="RunResult.LastFrame"/> (for tests).</summary>
    public bool CaptureLastFrame { get; set; }
    public string Title { get; set; } = "Pondora";
    /// <summary>Milliseconds to wait after each drawn frame, to see (and test) the game on a machine that draws slowly.</summary>
    public int SlowDrawMs { get; set; }
}
