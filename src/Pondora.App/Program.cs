using Pondora.App;
using Pondora.Engine;
using Pondora.Engine.MonoGame;

// The entry point: read the command line, set up logging, the store and input, then hand the game to the
// MonoGame backend, which opens the window on the boot screen, lets the game install its scenes and runs
// the world until it quits.
CommandLine cmd;
try { cmd = CommandLine.Parse(args); }
catch (FormatException ex)
{
    Console.Error.WriteLine("Pondora: " + ex.Message);
    return 2;
}
if (cmd.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
// SDL reads its video driver once, when MonoGame first starts it, so this must come before anything else.
if (cmd.Headless) HeadlessEnvironment.UseOffscreenVideo();

var defaultDir = cmd.DataDir ?? DataFolder.Default();
if (defaultDir == null)
{
    Console.Error.WriteLine("Pondora: there is no user folder to keep the save in (HOME is not set); give one with --data-dir DIR");
    return 2;
}
var dataDir = Path.GetFullPath(defaultDir);
try { Directory.CreateDirectory(dataDir); }
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Pondora: the data folder {dataDir} cannot be made: {ex.Message}");
    return 2;
}
using var log = new LogFile(Path.Combine(dataDir, "pondora.log"));
Log.Sink = log.Write;
if (cmd.Trace)
{
    var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
    var traceLock = new object();
    Trace.Sink = line =>
    {
        lock (traceLock)
        {
            if (stdout == null) return;
            try { stdout.WriteLine(line); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Whoever read the trace has gone (a closed pipe or a closed stdout): the game itself goes on.
                stdout = null;
                Log.Warn($"the trace can no longer be written to stdout ({ex.Message}); the game goes on without it");
            }
        }
    };
}

ScriptedInput script = null;
if (cmd.Script != null)
{
    try { script = ScriptedInput.Parse(File.ReadAllText(cmd.Script)); }
    catch (Exception ex) when (ex is IOException or FormatException or UnauthorizedAccessException)
    {
        Log.Error($"input script {cmd.Script}: {ex.Message}");
        return 2;
    }
}

// The save is read on a worker while SDL starts and the window opens: the window needs only its size from it,
// and the rest of the game nothing before the boot screen is up.
var settingsPath = Path.Combine(dataDir, "settings.json");
var settingsRead = Task.Run(() => new FileSettingsStore(settingsPath));
FileSettingsStore settings = null;
bool settingsTaken = false;
int setUpExit = 1;
// The save as read, with a save chosen in the settings overlay taken in before the game reads anything of it;
// null when it cannot be read.
FileSettingsStore Settings()
{
    if (settingsTaken) return settings;
    settingsTaken = true;
    if (ReadSettings() == null) return null;
    SaveTransfer.ApplyStaged(settings);
    return settings;
}
FileSettingsStore ReadSettings()
{
    try { settings = settingsRead.GetAwaiter().GetResult(); }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
    {
        // Starting without the save would let the next write replace it, so the game does not start at all.
        Log.Error($"the settings in {dataDir} cannot be read: {ex.Message}");
        setUpExit = 2;
        settings = null;
    }
    return settings;
}
if (cmd.ExportSave != null || cmd.ImportSave != null)
    return ReadSettings() is { } store ? SaveTransferCommand.Run(cmd, store) : 2;

var host = new GameHost(new BackendOptions
{
    Headless = cmd.Headless,
    Frames = cmd.Frames,
    FixedDeltaTime = cmd.FixedDt,
    Uncapped = cmd.Uncapped || cmd.Headless,
    VSync = cmd.VSync,
    LogicOnly = cmd.LogicOnly,
    ScreenshotPath = cmd.Screenshot,
    ScreenshotEvery = cmd.ScreenshotEvery,
    ScreenshotDirectory = cmd.ScreenshotDir,
    SlowDrawMs = cmd.SlowDrawMs,
});
IInputSource input = host.Input;
if (script != null)
{
    script.Fallback = host.Input;
    input = script;
}

Log.Info($"Pondora starting: data in {dataDir}{(cmd.Seed is int s ? $", seed {s}" : "")}{(cmd.Headless ? ", headless" : "")}");
// The window opens on the boot screen's cream first; the world, the tables and the save are made on the frame
// after it, by the host, so the player sees the game at once instead of a window that stays dark.
GameWorld world = null;
var start = new GameStart
{
    BootFill = UI.Skin.Pond.sky,
    WindowSettings = Settings,
    SetUp = () =>
    {
        try
        {
            if (Settings() == null) return null;
            world = new GameWorld(new WorldOptions
            {
                Settings = settings,
                AssetsRoot = ResourceStore.FindAssetsRoot(),
                Seed = cmd.Seed ?? Environment.TickCount,
                // A run with a fixed frame time is a replay: its dates start at one known moment and move with its frames.
                ClockStartsAt = cmd.FixedDt != null ? WorldOptions.ReplayEpoch : null,
                Input = input,
                Audio = host.Audio,
            });
            Pondora.Game.GameSetup.Install(world);
            OnlineInstall.UseServer(world, API.AccountServerAddress.Resolve(cmd.Server, settings));
            BackendCheckScene.Register(world);
            ScreenshotScenes.Register(world);
            if (cmd.Scene != null && !world.Scenes.Registry.Contains(cmd.Scene))
            {
                Log.Error($"there is no scene named \"{cmd.Scene}\"; known scenes: {string.Join(", ", world.Scenes.Registry.Names.OrderBy(n => n))}");
                setUpExit = 2;
                return null;
            }
            Pondora.Game.GameSetup.Start(world, cmd.Scene);
            return world;
        }
        catch (Exception ex)
        {
            Log.Error("the game could not be set up: " + ex);
            return null;
        }
    },
};

try
{
    RunResult result;
    try { result = host.Run(start); }
    catch (Exception ex)
    {
        // The backend has already flushed the settings on its way out; say what happened and stop.
        Log.Error("the game stopped on an error: " + ex);
        return 1;
    }
    if (result.SetUpFailed) return setUpExit;
    // The host has said why; a distinct exit code lets scripts tell "no display" from other failures.
    if (result.NoDisplay) return 3;
    if (world.ErrorCount > 0) Log.Warn($"{world.ErrorCount} errors were caught during the run (see above)");
    Log.Info($"Pondora stopped after {result.Frames} frames");
    return 0;
}
finally { world?.Dispose(); }
