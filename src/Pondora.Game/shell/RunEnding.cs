/// <summary>
/// How the settings overlay's end button ends a run. The live cave run installs its own ending (the
/// prize machine with keys, else the results) and takes it away when it ends, so a run that is over
/// can never be ended again; without a live run the button goes to the results screen.
/// </summary>
public sealed class RunEnding
{
    private object _run;
    private Action _end;

    /// <summary>Whether a live run has installed its ending.</summary>
    public bool hasLiveRun => _run != null;

    /// <summary>The run <paramref name="run"/> has begun and ends through <paramref name="end"/>.</summary>
    public void Begin(object run, Action end)
    {
        _run = run;
        _end = end;
    }

    /// <summary>The run has ended; a later run's ending is left alone.</summary>
    public void Finish(object run)
    {
        if (!ReferenceEquals(_run, run)) return;
        _run = null;
        _end = null;
    }

    public void EndRun()
    {
        if (_end != null) _end();
        else EndAtResults();
    }

    public static void EndAtResults() => Scenes.LoadScene(SceneNames.CaveEndLower);
}
