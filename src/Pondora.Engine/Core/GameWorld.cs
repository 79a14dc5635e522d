namespace Pondora.Engine;

/// <summary>
/// The running game: its scenes and objects, its clock, random source, store, input and systems.
/// One world is current at a time; the static facades (Time, Prefs, Rng, Scenes, Input) read it.
///
/// Frame order, in <see cref="Step"/>: the clock advances; each due physics step runs FixedUpdate,
/// the physics systems and the routines waiting for a fixed step; input is dispatched; pending
/// Starts run, then Update; routines waiting on time, frames or conditions resume; animation runs;
/// LateUpdate; then objects marked for removal are destroyed and requested scene loads happen.
/// </summary>
public sealed partial class GameWorld : IDisposable
{
    [ThreadStatic] private static GameWorld _current;
    public static GameWorld Current => _current;

    public Clock Clock { get; } = new();
    public Random Random { get; private set; }
    public ISettingsStore Settings { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    internal RoutineRunner Routines { get; }
    public InputState Input { get; }
    public IAudioDevice Audio { get; set; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    /// <summary>Errors caught in callbacks and routines; a healthy run has none.</summary>
    public int ErrorCount { get; private set; }
    public bool QuitRequested { get; private set; }

    private readonly List<WorldSystem> _systems = new();
    private WorldSystem[] _systemSnapshot = Array.Empty<WorldSystem>();
    private bool _systemsDirty;
    private readonly List<Behaviour> _behaviours = new();
    private Behaviour[] _behaviourSnapshot = Array.Empty<Behaviour>();
    private int _snapshotCount, _snapshotReaders;
    private bool _behavioursDirty;
    // Room from the start for a busy frame's starts and removals (a segment's pieces hung again all start anew),
    // so that the first such frame of a run grows no list.
    private readonly List<Behaviour> _pendingStart = new(256);
    private readonly List<EngineObject> _destroyQueue = new(64);
    private readonly List<(EngineObject obj, double at)> _delayedDestroy = new(32);
    private int _deferDepth;
    private readonly List<GameObject> _deferred = new(256);
    private GameWorld _previous;

    public GameWorld(WorldOptions options)
    {
        Settings = options.Settings;
        Random = new Random(options.Seed);
        Resources = new ResourceStore(options.AssetsRoot);
        Input = new InputState(options.Input);
        Audio = options.Audio ?? new SilentAudioDevice();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Clock.startedAt = options.ClockStartsAt;
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        // Taps must reach colliders even in scenes without any interface, so pointer dispatch always runs.
        GetSystem<PointerSystem>();
        _previous = _current;
        _current = this;
    }

    /// <summary>A world for tests: memory store, fixed seed, the repository's assets, frames of 1/60 s.</summary>
    public static GameWorld CreateForTests(int seed = 1, ISettingsStore settings = null, IInputSource input = null) =>
        new(new WorldOptions
        {
            Settings = settings ?? new MemorySettingsStore(),
            AssetsRoot = ResourceStore.FindAssetsRoot(),
            Seed = seed,
            Input = input,
        });

    public void MakeCurrent() => _current = this;

    public void Reseed(int seed) => Random = new Random(seed);

    public void Quit() => QuitRequested = true;

    // ---------------- the frame ----------------

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta = 1f / 60f)
    {
        _current = this;
        Clock.BeginFrame(realDelta);
        Input.BeginFrame(this);

        int steps = 0;
        while (Clock.TryTakeFixedStep(ref steps))
        {
            Clock.inFixedTimeStep = true;
            try
            {
                CallStarted(static x => x.FixedUpdate());
                RunSystems(SystemPhase.FixedStep);
                Routines.ResumeFixedWaits();
            }
            finally { Clock.inFixedTimeStep = false; }
        }

        RunSystems(SystemPhase.BeforeUpdate);

        RunPendingStarts();
        CallStarted(static x => x.Update());
        Routines.ResumeFrameWaits();
        RunSystems(SystemPhase.AfterUpdate);
        CallStarted(static x => x.LateUpdate());

        EndOfFrame();
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> pooled routines (a delayed call for each coin in reach, say) running at
    /// once, so a scene that knows its busiest moment makes none of their handles during play.
    /// </summary>
    public void ReservePooledRoutines(int count) => Routines.ReservePooled(count);

    public void RunFrames(int frames, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(realDelta);
    }

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10000, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(realDelta);
        }
        return condition();
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        using var batch = new ListCopy<Behaviour>(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            Call(b, static x => x.Start());
        }
    }

    private void EndOfFrame()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroy[i].at <= Clock.time)
                {
                    _destroyQueue.Add(_delayedDestroy[i].obj);
                    _delayedDestroy.RemoveAt(i);
                }
            }
        }
        while (_destroyQueue.Count > 0)
        {
            using var batch = new ListCopy<EngineObject>(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        Scenes.TickBackground();
        if (Scenes.HasPending) Scenes.ApplyPending();
        RunSystems(SystemPhase.EndOfFrame);
    }

    /// <summary>Calls a life-cycle method of every started, active behaviour, over the snapshot taken now.</summary>
    private void CallStarted(Action<Behaviour> method)
    {
        var list = Snapshot();
        _snapshotReaders++;
        try
        {
            foreach (var b in list)
                if (b.started && b.isActiveAndEnabled) Call(b, method);
        }
        finally { _snapshotReaders--; }
    }

    /// <summary>
    /// The behaviours as they stood when the list last changed, so that one added or removed during a pass
    /// takes effect with the next. The copy goes into one array kept for it (grown when the list outgrows it),
    /// unless a pass over it is still under way further up the stack (a frame stepped from inside a frame).
    /// </summary>
    private ReadOnlySpan<Behaviour> Snapshot()
    {
        if (_behavioursDirty)
        {
            int n = _behaviours.Count;
            if (_snapshotReaders > 0 || _behaviourSnapshot.Length < n)
                _behaviourSnapshot = new Behaviour[Math.Max(n, _behaviourSnapshot.Length * 2)];
            _behaviours.CopyTo(_behaviourSnapshot);
            // Behaviours past the end are let go, so that a destroyed one is not kept alive by the copy.
            if (_snapshotCount > n) Array.Clear(_behaviourSnapshot, n, _snapshotCount - n);
            _snapshotCount = n;
            _behavioursDirty = false;
        }
        return new ReadOnlySpan<Behaviour>(_behaviourSnapshot, 0, _snapshotCount);
    }

    // ---------------- systems ----------------

    public T GetSystem<T>() where T : WorldSystem, new()
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        var made = new T { World = this };
        _systems.Add(made);
        _systemsDirty = true;
        return made;
    }

    public T FindSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public IReadOnlyList<WorldSystem> AllSystems => _systems;

    public void AddSystem(WorldSystem system)
    {
        system.World = this;
        _systems.Add(system);
        _systemsDirty = true;
    }

    private enum SystemPhase { FixedStep, BeforeUpdate, AfterUpdate, EndOfFrame }

    /// <summary>
    /// Calls one phase on every system, over a copy taken when the list last changed, so a system that
    /// joins during the phase starts with the next one and no frame allocates a copy of its own.
    /// </summary>
    private void RunSystems(SystemPhase phase)
    {
        if (_systemsDirty)
        {
            _systemSnapshot = _systems.ToArray();
            _systemsDirty = false;
        }
        foreach (var s in _systemSnapshot)
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.FixedStep: s.FixedStep(Clock.fixedDeltaTime); break;
                    case SystemPhase.BeforeUpdate: s.BeforeUpdate(); break;
                    case SystemPhase.AfterUpdate: s.AfterUpdate(); break;
                    default: s.EndOfFrame(); break;
                }
            }
            catch (Exception ex) { ReportError(s, ex); }
        }
    }

    // ---------------- safety ----------------

    internal void Call(Behaviour b, Action<Behaviour> callback)
    {
        try { callback(b); }
        catch (Exception ex) { ReportError(b, ex); }
    }

    internal void Guard(Action action)
    {
        try { action(); }
        catch (Exception ex) { ReportError(null, ex); }
    }

    /// <summary>The engine's own hook on a component, guarded; a static callback, so no delegate is made per call.</summary>
    internal void Guard(Component c, Action<Component> callback)
    {
        try { callback(c); }
        catch (Exception ex) { ReportError(null, ex); }
    }

    /// <summary>A failing callback is logged and the frame goes on, as one broken object must not stop the game.</summary>
    public void ReportError(object source, Exception ex)
    {
        ErrorCount++;
        Log.Error($"{source?.ToString() ?? "engine"}: {ex}");
    }

    public void Dispose()
    {
        foreach (var s in _systems) Guard(s.Shutdown);
        Settings.Save();
        if (_current == this) _current = _previous;
    }
}
