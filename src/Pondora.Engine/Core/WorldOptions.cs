namespace Pondora.Engine;

/// <summary>What a world is made with: its store, its assets and its random seed. The backend adds input and audio.</summary>
public sealed class WorldOptions
{
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();
    /// <summary>The folder that holds the game's assets (tables, sprites, sounds, fonts).</summary>
    public string AssetsRoot { get; set; }
    public int Seed { get; set; } = Environment.TickCount;
    public IInputSource Input { get; set; }
    public IAudioDevice Audio { get; set; }
    /// <summary>The logical screen the game draws at; the backend scales it into the window.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>
    /// Where the world's clock of dates starts: set, "now" is this moment plus the real time the world has
    /// run (replays and tests); null, "now" is the machine's local time.
    /// </summary>
    public DateTime? ClockStartsAt { get; set; } = ReplayEpoch;

    /// <summary>The moment a replay or a test starts at unless it says otherwise: a plain Thursday noon.</summary>
    public static readonly DateTime ReplayEpoch = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
}
