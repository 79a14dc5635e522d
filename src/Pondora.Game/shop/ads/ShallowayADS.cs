namespace MyInApp;

/// <summary>
/// The game's listener of the advert service: whether an advert is loaded, how many were watched
/// today, and the reward of one watched to the end (coins growing through the day's five, or a gem
/// once a day). The counters, the pending advert and the reward are saved in one write, so no
/// reward is paid twice and none goes missing, whatever happens to the game in between.
/// </summary>
public class ShallowayADS : Behaviour, IAdvertListener
{
    public const string DefaultGameId = "3615083";
    public const string CoinDayKey = "AdsReward", CoinCountKey = "AdsCount", GemDayKey = "AdsGemReward", GemCountKey = "AdsGemCount";
    /// <summary>The advert being shown ("coin" or "gem"), stored until its result is paid.</summary>
    public const string PendingKey = "AdsPending";
    public const int CoinAdvertsPerDay = 5, GemAdvertsPerDay = 1;
    public const string ErrorWarning = "The ad did not finish due to an error.";

    public static string gameId = DefaultGameId;
    public static string PlacementId = "rewardedVideo";
    public static bool AdsReadyToShow;
    public static bool RearchLimit;
    public static bool GemRearchLimit;
    public static int todaycounter = 200;
    public static int todaygemcounter = 200;
    public static bool GemReward;
    public static int GemAdd = 1;

    public bool testMode;

    private IAdvertService _service;

    /// <summary>Coins paid for the n-th coin advert of a day (n from 1).</summary>
    public static int CoinReward(int n) => 5000 + 1000 * n;

    /// <summary>Makes the listener once, registers it and starts the service. Run at the game's start.</summary>
    public static ShallowayADS startAds()
    {
        var existing = GameObject.Find("ADS")?.GetComponent<ShallowayADS>();
        if (existing != null) return existing;
        var service = GameWorld.Current?.Services.Get<IAdvertService>();
        var go = new GameObject("ADS");
        var ads = go.AddComponent<ShallowayADS>();
        GameObject.DontDestroyOnLoad(go);
        ads._service = service;
        if (service == null)
        {
            Log.Warn("adverts: no advert service is installed; the cash shop offers none");
            return ads;
        }
        service.AddListener(ads);
        service.Initialize(gameId, ads.testMode);
        return ads;
    }

    public override void Awake()
    {
        // A pending advert left by a game that closed mid-advert was never watched to its end: it pays
        // nothing and does not count, and the offer stays open.
        if (Prefs.HasKey(PendingKey))
        {
            Log.Info("adverts: the last advert was cut off when the game closed; nothing was paid for it");
            Prefs.DeleteKey(PendingKey);
        }
        todaycounter = AdsDay.Bring(CoinDayKey, CoinCountKey);
        todaygemcounter = AdsDay.Bring(GemDayKey, GemCountKey);
    }

    public override void Update() => _service?.Advance(Time.unscaledDeltaTime);

    /// <summary>The counters follow the store; a new day while the game runs opens the offers again.</summary>
    public override void FixedUpdate()
    {
        todaycounter = AdsDay.Bring(CoinDayKey, CoinCountKey);
        RearchLimit = todaycounter > CoinAdvertsPerDay - 1;
        todaygemcounter = AdsDay.Bring(GemDayKey, GemCountKey);
        GemRearchLimit = todaygemcounter > GemAdvertsPerDay - 1;
    }

    public override void OnDestroy() => _service?.RemoveListener(this);

    /// <summary>Shows an advert for coins, or for gems when <paramref name="gems"/> is above 0.</summary>
    public bool Show(int gems)
    {
        if (_service == null || !AdsReadyToShow || Prefs.HasKey(PendingKey)) return false;
        GemReward = gems > 0;
        GemAdd = gems > 0 ? gems : GemAdd;
        Prefs.SetString(PendingKey, GemReward ? "gem" : "coin");
        Trace.Write(GemReward ? "ads start AdsFreeGemStart" : "ads start AdsFreeCoinStart");
        _service.Show(PlacementId);
        return true;
    }

    public void OnAdsReady(string placementId)
    {
        if (placementId == PlacementId) AdsReadyToShow = true;
    }

    public void OnAdsDidStart(string placementId) => Trace.Write("ads shown " + placementId);

    public void OnAdsDidError(string message) => Log.Warn("adverts: " + message);

    public void OnAdsDidFinish(string placementId, ShowResult result)
    {
        // Only an advert the game asked for pays, and only once; a stray report changes nothing.
        string pending = Prefs.HasKey(PendingKey) ? Prefs.GetString(PendingKey) : null;
        if (pending == null)
        {
            if (result == ShowResult.Finished) Log.Warn("adverts: an advert finished that the game did not ask for; nothing is paid");
            return;
        }
        AdsReadyToShow = false;
        Prefs.DeleteKey(PendingKey);
        bool gem = GemReward;
        GemReward = false;
        if (result == ShowResult.Failed) Log.Warn(ErrorWarning);
        if (result != ShowResult.Finished) return;
        try
        {
            if (gem || pending == "gem")
            {
                Trace.Write("ads complete AdsFreeGemComplete");
                todaygemcounter = Prefs.GetInt(GemCountKey, 0) + 1;
                Prefs.SetInt(GemCountKey, todaygemcounter);
                Bank.Deposit(0, GemAdd, 0);
            }
            else
            {
                Trace.Write("ads complete AdsFreeCoinComplete");
                todaycounter = Prefs.GetInt(CoinCountKey, 0) + 1;
                Prefs.SetInt(CoinCountKey, todaycounter);
                Bank.Deposit(CoinReward(todaycounter), 0, 0);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The reward and the count are in memory together; the next save that works writes both.
            Log.Error("adverts: the reward could not be saved yet (" + e.Message + ")");
        }
    }

    public static void ResetStatics()
    {
        gameId = DefaultGameId;
        PlacementId = "rewardedVideo";
        AdsReadyToShow = RearchLimit = GemRearchLimit = GemReward = false;
        todaycounter = todaygemcounter = 200;
        GemAdd = 1;
    }
}
