/// <summary>
/// Turns a cumulative amount of experience into a level, the bounds of that level and the progress
/// through it, by a level-to-experience curve. It can keep a working copy of the experience in a
/// stored setting. The save record stays the authority over the experience itself.
/// </summary>
public class ExpLevel : Behaviour
{
    public string playerPrefsExp = "temporary.duckExp";
    public float DataExp;
    public float DataLevel;
    public float Exp;
    public float Level;
    public float ThisLevelExp;
    public float NextLevelExp;
    public float ExpPositionOnLevel;
    public float ThisLevelSize;
    public float NextLevelRequire;
    public float progressPercent;
    public float ExpAdd;
    public float AfterProgressPercent;
    public float ExpAfterAdd;
    public float LevelAfterAdd;
    public int LevelWillUpAfterAdd;
    public float graphMaxLevel = 500;
    public float graphMaxExp = 10_000_000;
    public float graphMinLevel;
    public float graphMinExp;
    public int graphLevel = 50;
    public float graphExp;
    public ExpLevelCurve LevelExpGraph = ExpLevelCurve.Linear(0, 0, 500, 10_000_000);
    public int shiftLevel;
    private float updatedelay = 3;

    /// <summary>Seconds of delay before the stored copy is read back after a write.</summary>
    public const float ReloadDelay = 0.1f;

    /// <summary>The duck-level setup: the shipped duck curve, starting at level 1.</summary>
    public void ConfigureAsDuckLevel()
    {
        LevelExpGraph = ExpLevelCurves.Duck();
        shiftLevel = 1;
        graphMinLevel = 0;
        graphMinExp = 0;
        graphMaxLevel = ExpLevelCurves.DuckMaxLevel;
        graphMaxExp = GetExp(graphMaxLevel);
        playerPrefsExp = "temporary.duckExp";
    }

    /// <summary>The IQ-level setup: the shipped arcade curve, starting at level 1, with its own stored copy.</summary>
    public void ConfigureAsIQLevel()
    {
        LevelExpGraph = ExpLevelCurves.IQ();
        shiftLevel = 1;
        graphMinLevel = 0;
        graphMinExp = 0;
        graphMaxLevel = ExpLevelCurves.IQMaxLevel;
        graphMaxExp = GetExp(graphMaxLevel);
        playerPrefsExp = ExpLevelCurves.IQExpKey;
    }

    public override void Start() => UpdateExp();

    public override void FixedUpdate()
    {
        updatedelay += Time.fixedDeltaTime;
        if (updatedelay > 2f)
        {
            calculate();
            updatedelay = 0f;
        }
    }

    /// <summary>The level of an amount of experience: the highest whole curve position below the last key whose experience is reached.</summary>
    public virtual int GetLevel(float exp)
    {
        var starts = LevelStarts();
        int best = 0;
        for (int t = 0; t < starts.Length; t++)
        {
            if (starts[t] <= exp) best = t;
        }
        return best + shiftLevel;
    }

    private float[] _levelStarts;
    private ExpLevelCurve _startsCurve;
    private int _startsVersion;

    /// <summary>
    /// The experience at which each whole level begins, read off the curve once: a run asks for the
    /// level several times every frame, and evaluating the curve at every level each time was the
    /// run's biggest cost. The table is read again when the curve is replaced or changed.
    /// </summary>
    private float[] LevelStarts()
    {
        var curve = LevelExpGraph;
        if (_levelStarts != null && ReferenceEquals(curve, _startsCurve) && curve.version == _startsVersion) return _levelStarts;
        int n = curve.length == 0 ? 0 : (int)curve[curve.length - 1].time;
        var starts = new float[Math.Max(0, n)];
        for (int t = 0; t < starts.Length; t++) starts[t] = curve.Evaluate(t);
        _levelStarts = starts;
        _startsCurve = curve;
        _startsVersion = curve.version;
        return starts;
    }

    /// <summary>The cumulative experience at which a level begins.</summary>
    public virtual float GetExp(float level) => LevelExpGraph.Evaluate(level - shiftLevel);

    public void calculate()
    {
        Level = GetLevel(Exp);
        ThisLevelExp = GetExp(Level);
        NextLevelExp = GetExp(Level + 1);
        ExpPositionOnLevel = Exp - ThisLevelExp;
        ThisLevelSize = NextLevelExp - ThisLevelExp;
        ExpAfterAdd = Exp + ExpAdd;
        NextLevelRequire = NextLevelExp - Exp;
        progressPercent = (ThisLevelSize - NextLevelRequire) / ThisLevelSize * 100f;

        int a = GetLevel(Exp + ExpAdd);
        LevelAfterAdd = a;
        LevelWillUpAfterAdd = (int)(a - Level);
        float nextA = GetExp(a + 1), thisA = GetExp(a);
        AfterProgressPercent = (nextA - thisA - (nextA - ExpAfterAdd)) / (nextA - thisA) * 100f;
    }

    /// <summary>Reads the stored copy into <see cref="Exp"/>; −1 when this instance keeps none.</summary>
    public float UpdateExp()
    {
        if (string.IsNullOrEmpty(playerPrefsExp))
        {
            Exp = -1;
            return -1;
        }
        ReadStoredCopy();
        return Exp;
    }

    public void saveExpToPlayerPerf() => StoreCopy(Exp);

    public void saveExpToPlayerPerf(float exp) => StoreCopy(exp);

    public void addExpToPlayerPerf() => StoreCopy(ExpAfterAdd);

    public void addExpToPlayerPerf(float exp) => StoreCopy(Exp + exp);

    /// <summary>
    /// Reads the stored copy back after a short delay. A run saves every frame; one pending reload
    /// serves them all, as it reads whatever copy is stored when it comes.
    /// </summary>
    public void loadExpFromPlayerPerf()
    {
        if (_reloadPending) return;
        _reloadPending = true;
        // One body and one handle serve every reload of a run; a reload still under way (its component
        // was switched off and on again meanwhile) keeps its own, and this one gets fresh ones.
        if (_reload == null || _reloadRoutine is { IsRunning: true })
        {
            _reload = new DelayedCall(Reloaded);
            _reloadRoutine = null;
        }
        _reloadRoutine = StartCoroutine(_reload.Arm(ReloadDelay), _reloadRoutine);
    }

    private bool _reloadPending;
    private DelayedCall _reload;
    private Routine _reloadRoutine;

    // A copy makes its own reload body: the original's calls back into the original.
    protected override void OnCloned()
    {
        _reload = null;
        _reloadRoutine = null;
    }

    // A disabled calculator loses its routines, the pending reload with them.
    public override void OnDisable() => _reloadPending = false;

    /// <summary>Tuning aid: the straight line between the graph's minimum and maximum points.</summary>
    public void linear() => LevelExpGraph = ExpLevelCurve.Linear(graphMinLevel, graphMinExp, graphMaxLevel, graphMaxExp);

    /// <summary>Tuning aid: inserts the point (graphLevel, graphExp) with tangents smoothed from its neighbours.</summary>
    public void addPoint()
    {
        int index = LevelExpGraph.AddKey(new ExpLevelCurve.Key(graphLevel, graphExp));
        LevelExpGraph.SmoothTangents(index);
    }

    private void StoreCopy(float exp)
    {
        if (string.IsNullOrEmpty(playerPrefsExp)) return;
        Prefs.SetFloat(playerPrefsExp, exp);
        loadExpFromPlayerPerf();
    }

    private void Reloaded()
    {
        _reloadPending = false;
        if (!string.IsNullOrEmpty(playerPrefsExp)) ReadStoredCopy();
        else Exp = -1;
    }

    private void ReadStoredCopy()
    {
        DataExp = Prefs.GetFloat(playerPrefsExp, 0f);
        Exp = DataExp;
        DataLevel = GetLevel(Exp);
    }
}
