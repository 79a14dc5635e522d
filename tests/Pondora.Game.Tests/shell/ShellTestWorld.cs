namespace Pondora.Game.Tests.Shell;

/// <summary>
/// A test world with the whole game installed (every scene and template) and its statics fresh
/// (the install resets them), a trace capture and a recording link opener. Dispose it at the end of the test.
/// </summary>
public sealed class ShellTestWorld : IDisposable
{
    public readonly MemorySettingsStore Store;
    public readonly GameWorld World;
    public readonly List<string> TraceLines = new();
    public readonly RecordingOpener Opener = new();
    /// <summary>The input the world was made with, for <see cref="Tap"/>.</summary>
    public readonly IInputSource Input;
    private readonly Action<string> _previousLog;

    public ShellTestWorld(MemorySettingsStore store = null, IInputSource input = null)
    {
        Store = store ?? new MemorySettingsStore();
        Input = input;
        World = GameWorld.CreateForTests(settings: Store, input: input);
        Trace.Sink = TraceLines.Add;
        _previousLog = Log.Sink;
        Log.Sink = _ => { };
        Platform.urlOpener = Opener;
        GameSetup.Install(World);
    }

    public void Start(string scene = null) => GameSetup.Start(World, scene);

    public string Active => World.Scenes.ActiveSceneName;

    public List<string> SceneLoads => TraceLines.Where(l => l.StartsWith("scene load ")).Select(l => l["scene load ".Length..]).ToList();

    /// <summary>Runs frames until the named scene is the active one; fails the test if it never is.</summary>
    public void RunUntilScene(string name, int maxFrames = 1200)
    {
        Assert.True(World.RunUntil(() => Active == name, maxFrames), $"never reached \"{name}\"; loads: {string.Join(", ", SceneLoads)}");
    }

    public GameObject Find(string name) => GameObject.Find(name);

    /// <summary>
    /// Presses and lifts the pointer over the middle of an interface piece, a frame each, so the tap goes
    /// through the engine's routing as a player's would. The world must have been made with a <see cref="LiveInput"/>.
    /// </summary>
    public void Tap(GameObject piece)
    {
        var input = Assert.IsType<LiveInput>(Input);
        var design = global::UI.Ui.DesignPoint(piece.GetComponent<RectTransform>());
        input.pointer = new Vector2(global::UI.Ui.Width / 2f + design.X, global::UI.Ui.Height / 2f + design.Y);
        input.held = true;
        World.Step();
        input.held = false;
        World.Step();
    }

    public void Dispose()
    {
        Trace.Sink = null;
        Log.Sink = _previousLog;
        Platform.urlOpener = new DesktopUrlOpener();
        World.Dispose();
    }

    public sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Urls = new();
        public void OpenURL(string url) => Urls.Add(url);
    }
}
