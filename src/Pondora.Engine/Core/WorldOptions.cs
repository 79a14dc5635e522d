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
}
