public partial class CaveControl
{
    /// <summary>The run stands still behind the settings overlay.</summary>
    public bool paused { get; private set; }

    private bool _started;
    private float _goTimeBeforePause;
    private float _pausedAt, _pausedSeconds;

    /// <summary>Real seconds since start-up, less the time spent paused: the clock of the countdown.</summary>
    private float RunRealtime => Time.realtimeSinceStartup - _pausedSeconds - (paused ? Time.realtimeSinceStartup - _pausedAt : 0f);

    /// <summary>
    /// Stops the run where it is. The phase's own target time scale is kept aside, because the phases
    /// differ: the countdown aims at 0, a jetpack flight at the running speed while it forces the time
    /// scale up, a suit introduction at a near stop. Routines that would set the time scale themselves
    /// (the countdown, the jetpack flight, the death) hold while the run is paused.
    /// </summary>
    public void PauseRun()
    {
        if (paused) return;
        paused = true;
        _pausedAt = Time.realtimeSinceStartup;
        _goTimeBeforePause = goTime;
        goTime = 0f;
        Time.timeScale = 0f;
    }

    /// <summary>
    /// Goes on in the phase the run was paused in: the time scale comes back exactly as it was, and the
    /// time scale aims again at the phase's own target. A controller whose run has not started has no
    /// phase; it aims at the time scale it had.
    /// </summary>
    public void ResumeRun(float timeScale)
    {
        if (!paused) return;
        paused = false;
        _pausedSeconds += Time.realtimeSinceStartup - _pausedAt;
        goTime = _started ? _goTimeBeforePause : timeScale;
        Time.timeScale = timeScale;
    }

    /// <summary>Waits real seconds that pass while the run is not paused.</summary>
    private Wait RunSeconds(float seconds)
    {
        float end = RunRealtime + seconds;
        return Wait.Until(() => !paused && RunRealtime >= end);
    }
}
