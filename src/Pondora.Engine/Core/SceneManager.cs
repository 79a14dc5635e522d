namespace Pondora.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Loads scenes by name. A load that replaces the scene happens at the end of the frame: every object
/// that is not persistent is destroyed, then the new scene is built and becomes the active one.
/// </summary>
public sealed class SceneManager
{
    private readonly GameWorld _world;
    private readonly List<Scene> _loaded = new();
    private readonly List<(string name, LoadSceneMode mode, SceneLoadOperation op)> _pending = new();
    private readonly List<SceneLoadOperation> _background = new();
    private Scene _building;

    public SceneRegistry Registry { get; } = new();
    internal Scene PersistentScene { get; } = new("DontDestroyOnLoad");
    public Scene ActiveScene { get; private set; }

    internal SceneManager(GameWorld world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    /// <summary>Where objects made right now go: the scene being built, else the active one.</summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public string ActiveSceneName => ActiveScene.name;

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Registry.Get(name); // fail now, at the caller, for a name that does not exist
        _pending.Add((name, mode, null));
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Registry.Get(name);
        IReadOnlyList<Action> steps;
        // A scene whose preparation cannot even be listed still loads, only without it.
        try { steps = Registry.PreparationOf(name); }
        catch (Exception ex)
        {
            _world.ReportError(null, ex);
            steps = Array.Empty<Action>();
        }
        var op = new SceneLoadOperation(name, mode == LoadSceneMode.Additive) { steps = steps };
        _background.Add(op);
        return op;
    }

    public void UnloadScene(string name)
    {
        var scene = _loaded.FirstOrDefault(s => s.name == name);
        if (scene == null || scene == ActiveScene) return;
        foreach (var root in scene.roots.ToArray()) GameObject.Destroy(root);
        scene.isLoaded = false;
        _loaded.Remove(scene);
    }

    public Scene GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.name == name);

    /// <summary>Moves every root object of one loaded scene into another and unloads the first.</summary>
    public void MergeScenes(Scene source, Scene destination)
    {
        foreach (var root in source.roots.ToArray())
        {
            source.RemoveRoot(root);
            destination.AddRoot(root);
            _world.AdoptIntoScene(root, destination);
        }
        source.isLoaded = false;
        _loaded.Remove(source);
        if (ActiveScene == source) ActiveScene = destination;
    }

    public void SetActiveScene(Scene scene)
    {
        if (_loaded.Contains(scene)) ActiveScene = scene;
    }

    /// <summary>Advances background loads by one preparation step each; called once a frame.</summary>
    internal void TickBackground()
    {
        foreach (var op in _background.ToArray())
        {
            var steps = op.steps ?? Array.Empty<Action>();
            if (op.stepsDone < steps.Count)
            {
                // A failing step is reported and skipped: the scene is still built, with whatever it then lacks logged.
                try { steps[op.stepsDone](); }
                catch (Exception ex) { _world.ReportError(null, ex); }
                op.stepsDone++;
            }
            // Every step done is exactly 0.9: the share in floats can come out a hair below it (three, nine or
            // twelve steps do), and a caller waiting for 0.9 would then wait for ever.
            op.progress = op.stepsDone >= steps.Count ? 0.9f : 0.9f * op.stepsDone / steps.Count;
            if (op.stepsDone >= steps.Count && op.allowSceneActivation)
            {
                _background.Remove(op);
                _pending.Add((op.sceneName, op.additive ? LoadSceneMode.Additive : LoadSceneMode.Single, op));
            }
        }
    }

    internal bool HasPending => _pending.Count > 0;

    /// <summary>The frame on which a scene was last built.</summary>
    public int LastBuildFrame { get; private set; } = int.MinValue / 2;

    /// <summary>Frames after a build in which the new scene's objects still start and fetch what they show.</summary>
    public const int SettlingFrames = 2;

    /// <summary>
    /// Whether the world is between scenes: a background load is under way, or a scene was built within the
    /// last few frames. Work such as decoding pictures belongs here, not on a frame of play.
    /// </summary>
    public bool IsSettling => _background.Count > 0 || _world.Clock.frameCount - LastBuildFrame <= SettlingFrames;

    /// <summary>Whether a scene is being loaded in the background (behind a loading screen).</summary>
    public bool IsLoadingInBackground => _background.Count > 0;

    /// <summary>Performs the loads asked for during the frame, in order; called at the end of a frame.</summary>
    internal void ApplyPending()
    {
        while (_pending.Count > 0)
        {
            var (name, mode, op) = _pending[0];
            _pending.RemoveAt(0);
            Build(name, mode);
            op?.Complete();
        }
    }

    private void Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded)
            {
                foreach (var root in s.roots.ToArray()) _world.DestroyNow(root);
                s.isLoaded = false;
            }
            _loaded.Clear();
            _background.Clear();
        }
        var scene = new Scene(name);
        LastBuildFrame = _world.Clock.frameCount;
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        Trace.Write("scene load " + name);
        var previous = _building;
        _building = scene;
        // Objects wake only once the whole scene stands, so their Awake sees every field the builder set.
        using (_world.Deferred())
        {
            try { Registry.Get(name)(scene); }
            finally { _building = previous; }
        }
    }
}
