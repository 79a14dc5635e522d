using System.Globalization;
using MinigameKQ;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// The whole game in a headless world driven by <see cref="SoakInput"/>, checked on every frame it runs:
/// nothing thrown or logged as an error, the clock going on, the time scale sane, the number of live
/// objects bounded, and every payment the game announces matching what the bank received in that frame
/// (the results screen's "cave results" line, the game-over panel's "minigame credit" line). A run's
/// own "cave end" line is what the results must bank when no prize machine came between. Dispose it at the end.
/// </summary>
public sealed class SoakWorld : IDisposable
{
    /// <summary>No scene of the game needs more live objects than this; more means something piles up.</summary>
    public const int MaxObjects = 6000;

    public readonly string label;
    public readonly SoakInput Input = new();
    public readonly MemorySettingsStore Store;
    public readonly GameWorld World;
    public readonly Random Rng;
    public readonly List<string> TraceLines = new();
    public readonly List<string> Errors = new();
    public readonly List<string> History = new();
    private readonly Action<string> _previousLog;
    private readonly IUrlOpener _previousOpener;
    private int _traceSeen;
    private readonly HashSet<string> _savedKeys = new();
    /// <summary>The keys that, once written, the game never deletes.</summary>
    private static readonly string[] Kept = { Data.UserDataKey, Data.DuckDataKey, Data.ItemDataKey, CaveControl.CaveBestKey };

    /// <summary>The last run's end as the run reported it; null once its results were banked.</summary>
    private (int coins, int gems, int keys, bool viaPrizes)? _runEnd;
    public int runsBanked, minigamesCredited;
    public int mostObjects;
    /// <summary>How long each frame lasts in real time; 1/60 s unless a soak draws a machine of its own.</summary>
    public Func<float> frameTime;

    /// <summary>
    /// Frames as a machine of the seed's kind gives them: a steady 60 or 30 a second, a fast screen's 144, or an
    /// uneven 60 with now and then a hitch of a fifth of a second.
    /// </summary>
    public void DrawMachine()
    {
        var r = new Random(Rng.Next());
        frameTime = r.Next(4) switch
        {
            0 => null,
            1 => () => 1f / 30f,
            2 => () => 1f / 144f,
            _ => () => r.Next(200) == 0 ? 0.2f : (float)(1.0 / 60.0 * (0.7 + 0.6 * r.NextDouble())),
        };
    }

    /// <summary>Checks of their own that the soaks run after every frame.</summary>
    public Action afterFrame;

    /// <param name="newPlayer">A first start: no save at all, so the tutorial and the first duck are still to come.</param>
    public SoakWorld(int seed, string label, Action<MemorySettingsStore> prepare = null, bool newPlayer = false)
    {
        this.label = label + " seed " + seed;
        Rng = new Random(seed * 7919 + label.Length);
        Store = new MemorySettingsStore();
        if (!newPlayer) Store.SetString(TownShowLevel.TutorialKey, "pass");
        prepare?.Invoke(Store);
        World = GameWorld.CreateForTests(seed, Store, Input);
        Trace.Sink = TraceLines.Add;
        _previousLog = Log.Sink;
        Log.Sink = line =>
        {
            if (line.StartsWith("error:", StringComparison.Ordinal)) Errors.Add(line);
        };
        _previousOpener = Platform.urlOpener;
        Platform.urlOpener = new NoOpener();
        GameSetup.Install(World);
    }

    public string Active => World.Scenes.ActiveSceneName;
    public string Top => World.Scenes.LoadedScenes.Count > 0 ? World.Scenes.LoadedScenes[^1].name : "";
    public int Frame => World.Clock.frameCount;

    public void Start(string scene)
    {
        GameSetup.Start(World, scene);
        Step();
    }

    /// <summary>Runs one frame and checks it.</summary>
    public void Step()
    {
        var before = (Data.userData.coins, Data.userData.gems, Data.userData.keys);
        int frame = World.Clock.frameCount;
        double unscaled = World.Clock.unscaledTime;
        World.Step(frameTime?.Invoke() ?? 1f / 60f);
        Check(World.Clock.frameCount > frame && World.Clock.unscaledTime > unscaled, "the clock stood still");
        Check(Errors.Count == 0 && World.ErrorCount == 0, "an error was logged: " + string.Join("\n", Errors.Take(3)));
        Check(float.IsFinite(Time.timeScale) && Time.timeScale >= 0f && Time.timeScale < 100f, $"time scale {Time.timeScale}");
        ReadTrace(before);
        if (World.Clock.frameCount % 120 == 0) CountObjects();
        afterFrame?.Invoke();
        if (Top != _lastScene)
        {
            _lastScene = Top;
            Note("in " + Top);
        }
    }

    private string _lastScene;

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="done"/>; false when it never came within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void Check(bool ok, string what)
    {
        if (ok) return;
        var loads = TraceLines.Where(l => l.StartsWith("scene load ", StringComparison.Ordinal)).TakeLast(8);
        Assert.Fail($"{label}, frame {Frame}, in \"{Active}\" (top \"{Top}\"): {what}\n" +
                    $"recent actions: {string.Join("; ", History.TakeLast(40))}\nrecent loads: {string.Join(", ", loads)}\n{Describe()}");
    }

    /// <summary>What the screen offers: the topmost open layer and the controls that take presses.</summary>
    public string Describe()
    {
        var top = World.FindSystem<UISystem>()?.TopLayer();
        var controls = GameObject.FindObjectsOfType<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.gameObject.activeInHierarchy && s.IsInteractable())
            .Select(s => PathOf(s.transform)).Order(StringComparer.Ordinal);
        return $"top layer: {(top != null ? PathOf(top.transform) : "none")}; controls: {string.Join(", ", controls)}";
    }

    public static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (; t != null && parts.Count < 4; t = t.parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    private int _townObjects = -1;

    /// <summary>
    /// Back in the town after a walk, the town holds about what it held the first time: objects that outlive
    /// their scene (kept across loads, or never removed) would pile up a little more with every visit.
    /// </summary>
    public void CheckTownObjects()
    {
        Steps(60);
        int n = World.LiveObjectCount;
        if (_townObjects < 0) _townObjects = n;
        Check(n <= _townObjects + 200, $"the town held {_townObjects} objects the first time and {n} now");
    }

    public void Note(string action)
    {
        History.Add(action);
        if (History.Count > 200) History.RemoveRange(0, 100);
    }

    private void CountObjects()
    {
        int n = World.LiveObjectCount;
        mostObjects = Math.Max(mostObjects, n);
        Check(n < MaxObjects, $"{n} live objects");
    }

    private void ReadTrace((int coins, int gems, int keys) before)
    {
        for (; _traceSeen < TraceLines.Count; _traceSeen++)
        {
            var line = TraceLines[_traceSeen];
            if (line.StartsWith("cave end ", StringComparison.Ordinal))
                _runEnd = (Number(line, "coins"), Mathf.RoundToInt(CaveControl.currentGem), Mathf.RoundToInt(CaveControl.currentKey), false);
            else if (line == "scene load " + SceneNames.PrizeMachine && _runEnd is { } r)
                _runEnd = r with { viaPrizes = true };
            else if (line.StartsWith("cave results ", StringComparison.Ordinal))
            {
                var paid = (Number(line, "coins"), Number(line, "gems"), Number(line, "keys"));
                var got = (Data.userData.coins - before.coins, Data.userData.gems - before.gems, Data.userData.keys - before.keys);
                Check(paid == got, $"the results screen said {paid} (coins, gems, keys) and the bank received {got}");
                Check(_runEnd != null, "results banked without the run reporting its end");
                var end = _runEnd.Value;
                if (!end.viaPrizes)
                    Check(paid == (end.coins, end.gems, end.keys), $"the run ended with {(end.coins, end.gems, end.keys)} and the results banked {paid}");
                else
                    Check(paid.Item1 >= end.coins && paid.Item2 >= end.gems && paid.Item3 == 0,
                        $"the run ended with {(end.coins, end.gems, end.keys)} and after the prize machine the results banked {paid}");
                _runEnd = null;
                runsBanked++;
            }
            else if (line.StartsWith("minigame credit ", StringComparison.Ordinal))
            {
                int coins = Number(line, "coins");
                Check(Data.userData.coins - before.coins == coins, $"\"{line}\" but the bank received {Data.userData.coins - before.coins} coins");
                minigamesCredited++;
            }
        }
    }

    private static int Number(string line, string name)
    {
        var parts = line.Split(' ');
        int i = Array.IndexOf(parts, name);
        return i >= 0 && i + 1 < parts.Length ? int.Parse(parts[i + 1], CultureInfo.InvariantCulture) : int.MinValue;
    }

    /// <summary>
    /// The save as it stands: every key stored so far is still there (the game deletes none of the records), each
    /// record reads back in a fresh world without a word of damage, with the balances the game has in memory.
    /// </summary>
    public void CheckSave()
    {
        var snapshot = Store.Snapshot();
        foreach (var key in _savedKeys) Check(snapshot.ContainsKey(key), $"the save lost \"{key}\"");
        foreach (var key in Kept)
            if (snapshot.ContainsKey(key)) _savedKeys.Add(key);

        var live = (Data.userData.coins, Data.userData.gems, Data.userData.keys);
        var copy = new MemorySettingsStore();
        foreach (var (k, v) in snapshot)
        {
            switch (v)
            {
                case int i: copy.SetInt(k, i); break;
                case float f: copy.SetFloat(k, f); break;
                case string s: copy.SetString(k, s); break;
            }
        }
        var records = (Data.userData, Data.duckData, Data.itemData);
        List<string> notices;
        (int, int, int) read;
        var log = Log.Sink;
        var warnings = new List<string>();
        Log.Sink = warnings.Add;
        using (var fresh = GameWorld.CreateForTests(settings: copy))
        {
            Data.userData = new Data.sourceUserData();
            Data.duckData = new Data.sourceDucktData();
            Data.itemData = new Data.sourceItemData();
            Data.Load();
            read = (Data.userData.coins, Data.userData.gems, Data.userData.keys);
            notices = SaveNotices.Current.Take().ToList();
        }
        Log.Sink = log;
        World.MakeCurrent();
        (Data.userData, Data.duckData, Data.itemData) = records;
        Check(notices.Count == 0, "the save did not read back cleanly: " + string.Join(" ", notices.Concat(warnings)));
        Check(read == live, $"the save reads back as {read} (coins, gems, keys) while the game holds {live}");
    }

    public void Dispose()
    {
        Trace.Sink = null;
        Log.Sink = _previousLog;
        Platform.urlOpener = _previousOpener;
        World.Dispose();
    }

    private sealed class NoOpener : IUrlOpener
    {
        public void OpenURL(string url) { }
    }
}
