namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Cave runs under random input, from the loading screen to the results and on (another run, or the town),
/// with the run's own checks on top of <see cref="SoakWorld"/>'s: Back or the pad's start pauses a live run in
/// whatever phase it is, nothing of the run moves while it is paused, the run goes on once the overlay has
/// gone, and every run ends within a bound of game time.
/// </summary>
public sealed class CaveSoak
{
    /// <summary>No run under random input lasts this long; one that does is stuck.</summary>
    public const float MaxRunSeconds = 20f * 60f;

    private readonly SoakWorld _w;
    private readonly Monkey _m;
    private float _pausedDepth = float.NaN;
    private float _pausedTime;
    private int _overlayGoneFrames;
    public int pauses, continues, runs;
    public float gameSeconds;

    public CaveSoak(SoakWorld w, Monkey m)
    {
        _w = w;
        _m = m;
        _m.onBackKey = BackKey;
        _w.afterFrame += WatchPause;
    }

    private static CaveControl Cave => CaveControl.current;
    private static CaveGUIControl Gui => Cave?.UI as CaveGUIControl;

    private bool LiveRun => _w.Active == SceneNames.Cave && Cave != null && GameServices.runEnding.hasLiveRun;

    /// <summary>Plays runs until <paramref name="runsWanted"/> have been banked, taking whatever the results screen offers.</summary>
    public void Play(int runsWanted)
    {
        _w.Check(_w.StepUntil(() => _w.Active == SceneNames.Cave, 60 * 30), "the loading screen never let the run in");
        float runStart = Time.time;
        int banked = _w.runsBanked;
        while (true)
        {
            if (_w.Active == SceneNames.Cave)
            {
                if (Time.time < runStart) runStart = Time.time;
                _w.Check(Time.time - runStart < MaxRunSeconds, $"a run lasted {Time.time - runStart:0} s of game time");
                bool wasDead = Cave?.sureDead ?? false;
                _m.Act(Monkey.Play);
                if (wasDead && Cave != null && !Cave.sureDead) continues++;
            }
            else if (_w.Active == SceneNames.CaveEnd || _w.Active == SceneNames.CaveEndLower)
            {
                gameSeconds += Math.Max(0f, Time.time - runStart);
                runs++;
                _w.CheckSave();
                if (_w.runsBanked >= banked + runsWanted) break;
                // Another run from the results: the retry button, or the town and back in through the cave's door.
                _w.Check(_w.StepUntil(() => Retry() != null, 120), "the results screen offered no retry");
                _m.TapControl(s => s.gameObject == Retry());
                _w.Check(_w.StepUntil(() => _w.Active == SceneNames.Cave, 60 * 30), "retry never reached the next run");
                runStart = float.MaxValue;
            }
            else _m.Act(Monkey.Menus);
        }
    }

    private static GameObject Retry()
    {
        var go = GameObject.Find("Retry");
        return go != null && go.activeInHierarchy && global::UI.Ui.IsInteractable(go) ? go : null;
    }

    /// <summary>Back, the pad's B or start in a live, unpaused run must bring up the pause menu and stop the run.</summary>
    private Action BackKey(KeyCode key)
    {
        if (key == KeyCode.PadBack || !LiveRun || Cave.paused || _w.Top != SceneNames.Cave) return null;
        var cave = Cave;
        string phase = Phase(cave);
        return () =>
        {
            if (CaveControl.current != cave || _w.Active != SceneNames.Cave || !GameServices.runEnding.hasLiveRun) return;
            _w.Check(cave.paused && _w.Top == SceneNames.Settings && Time.timeScale == 0f, $"{key} did not pause the run {phase}");
            _w.Check(GameObject.Find("End Run") is { activeInHierarchy: true }, $"the pause menu {phase} offered no way to end the run");
            pauses++;
        };
    }

    /// <summary>While paused nothing of the run moves; once the overlay has gone the run goes on by itself.</summary>
    private void WatchPause()
    {
        var cave = Cave;
        if (cave == null || !cave.paused || _w.Active != SceneNames.Cave)
        {
            _pausedDepth = float.NaN;
            _overlayGoneFrames = 0;
            return;
        }
        if (float.IsNaN(_pausedDepth))
        {
            _pausedDepth = cave.deepi;
            _pausedTime = Time.time;
        }
        _w.Check(cave.deepi == _pausedDepth && Math.Abs(Time.time - _pausedTime) < 1e-3f && Time.timeScale == 0f,
            $"the paused run moved: depth {_pausedDepth} to {cave.deepi}, time {_pausedTime} to {Time.time}, time scale {Time.timeScale}");
        if (_w.Top == SceneNames.Settings) _overlayGoneFrames = 0;
        else _w.Check(++_overlayGoneFrames < 90, "the pause menu closed and the run stayed paused");
    }

    private static string Phase(CaveControl cave) =>
        cave.sureDead ? "at the continue offer" :
        cave.stopProcessPlayerAction ? "as the duck fell" :
        cave.jetpackActive ? "in a jetpack flight" :
        cave.slowForSuit ? "in a suit's introduction" :
        Time.timeScale < 0.5f ? $"at time scale {Time.timeScale}" : "while running";
}
