using System.Globalization;

/// <summary>
/// The results screen of a cave run. When it starts it fixes the run's figures, records the best
/// distance, banks the run's coins, gems, keys and experience and resets the "in one run" challenges;
/// its buttons lead back into the cave or to the town (through a story cutscene when a story item
/// was found).
/// </summary>
public partial class CaveEnd : Behaviour
{
    public const string BestPrefix = "Your Best : ";
    /// <summary>How long the screen waits before it celebrates a new best distance (real time).</summary>
    public const float NewBestDelay = 1f;

    public GameObject coin, gem, BestDist, Dist;
    /// <summary>The new-best badge; hidden until the run has beaten the best distance.</summary>
    public GameObject newbest;

    /// <summary>The run's figures: kept up to date by the run controller, fixed by this screen.</summary>
    public static int caveCoin, caveGem, caveBest, caveDist;

    /// <summary>
    /// Whether this run has been banked already. A results screen opened twice for one run (the time-out
    /// and the end button in the same moment, or a reload) must not pay the run twice; the cave's HUD
    /// clears it when the next run starts.
    /// </summary>
    public static bool banked;

    /// <summary>Whether this screen's run beat the previous best.</summary>
    public bool isNewBest { get; private set; }

    /// <summary>The run controller reports its figures every physics step; the results screen keeps them.</summary>
    public static void KeepFigures(int distance, int coins, int gems)
    {
        caveDist = distance;
        caveCoin = coins;
        caveGem = gems;
    }

    public override void Start()
    {
        CaveControl.ReportRunEnd();
        // The magnets look their targets up again in the next run.
        TakeItemInRange.s_target.Clear();
        Challenges.resetEXP();
        Time.timeScale = 1f;

        caveBest = Prefs.GetInt(CaveControl.CaveBestKey, 0);
        isNewBest = caveBest < caveDist;
        if (isNewBest)
        {
            Prefs.SetInt(CaveControl.CaveBestKey, caveDist);
            Prefs.Save();
            GameServices.accountServer.SendHiscore(caveDist);
        }

        caveCoin = Mathf.RoundToInt(CaveControl.currentCoin);
        caveGem = Mathf.RoundToInt(CaveControl.currentGem);
        Show(coin, caveCoin);
        Show(gem, caveGem);
        if (BestDist != null) CaveView.SetText(BestDist, BestPrefix + Number(caveBest));
        Show(Dist, caveDist);
        newbest?.SetScaleXYZ(0f);

        if (isNewBest)
        {
            StartCoroutine(CelebrateNewBest());
            Data.userData.bestDistance = caveDist;
        }

        if (!banked)
        {
            banked = true;
            Data.userData.titleExp += CaveControl.currentExp;
            Bank.Deposit(Mathf.RoundToInt(CaveControl.currentCoin), Mathf.RoundToInt(CaveControl.currentGem), Mathf.RoundToInt(CaveControl.currentKey));
            if (Trace.Enabled)
                Trace.Write(string.Create(CultureInfo.InvariantCulture,
                    $"cave results coins {caveCoin} gems {caveGem} keys {Mathf.RoundToInt(CaveControl.currentKey)} exp {Mathf.RoundToInt(CaveControl.currentExp)}"));
        }
        else Log.Warn("results screen opened again for a run already banked; nothing is paid twice");

        GameServices.titles.CheckNewTitle();
        GameServices.notifications.Recompute();
    }

    private IEnumerator<Wait> CelebrateNewBest()
    {
        yield return Wait.Realtime(NewBestDelay);
        CaveSound.Play(CaveSound.LevelUp);
        if (newbest != null)
        {
            newbest.SetScaleXYZ(1f);
            var animate = newbest.GetComponentInChildren<Animate>(true);
            if (animate != null)
            {
                animate.Stop();
                animate.Play();
            }
        }
        if (BestDist != null) CaveView.SetText(BestDist, BestPrefix + Number(caveDist));
        BestDist?.GetComponent<HudNumber>()?.Pop();
    }

    private static void Show(GameObject label, int value)
    {
        if (label == null) return;
        var number = label.GetComponent<HudNumber>();
        if (number != null) number.Show(value);
        else CaveView.SetText(label, Number(value));
    }

    // Grouped like the shops and the town show their balances: 12,840.
    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
