/// <summary>
/// On the town's camera: the town's start-up (badges, decoration, the tutorial flag, the challenge and
/// title badges, the cave arrow), its per-frame badge work (the advert badge on the cash shop, the cloud
/// button, the profile card) and the popups it opens (<see cref="TownButton"/>'s other half).
/// </summary>
public partial class TownButton : Behaviour
{
    /// <summary>The six buildings whose badges follow the building marks.</summary>
    public static readonly string[] wherenoti =
    {
        "Building Fashion", "Building Pet Shop", "Building Convenience Store", "Building Gadget", "Building Genius Lab", "Building Cash Shop",
    };
    public const string SocialIdKey = "VUKFacebook.id";
    public const string NotShowWarnKey = "NotShowWarnDialog";
    public const string DeleteArrowKey = "DeleteArrowCave";
    public const string NewTitleKey = "newTitleActive";
    public const int SlingShotId = 18;
    public const float BadgeScale = 0.5f;

    /// <summary>True while a town popup is open.</summary>
    public static bool displaypopup;
    /// <summary>Set on the first town frame.</summary>
    public static bool hasBeenInTown;
    /// <summary>The social account id, empty when none (the social login's own).</summary>
    public static string socialId
    {
        get => VUKFacebook.id;
        set => VUKFacebook.id = value ?? "";
    }
    /// <summary>The scene's town controller.</summary>
    public static TownButton instance;

    public GameObject notiShop, notiGadget, warntitle, warnchall;
    public GameObject duckname, playtime, coin, best;
    public GameObject cloudButton, cloudNoti, popupCloudWarn;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        SetScale(notiGadget, 0f);
        TownDecoration.Apply(GameObject.Find("Surrounding Decoration"));
        foreach (var building in wherenoti)
            SetScale(GameObject.Find(building + "/noti"), Prefs.HasKey(building) ? BadgeScale : 0f);

        if (!DailyReward.Available(Time.now)) diaryWarn?.SetActive(false);
        Challenges.init();
        Challenges.WarningCheck();
        warnchall?.SetActive(Prefs.HasKey(Challenges.WaitKey));
        warntitle?.SetActive(Prefs.GetInt(NewTitleKey) == 1);

        displaypopup = false;
        popupCloudWarn?.SetActive(false);
        if (Prefs.HasKey(SocialIdKey)) socialId = Prefs.GetString(SocialIdKey);
        if (string.IsNullOrEmpty(socialId) && !Prefs.HasKey(NotShowWarnKey) && !TownShowLevel.tutorialmode)
            Prefs.SetString(NotShowWarnKey, "yes");

        var arrow = TownShowLevel.tut?.ArrowtoCave;
        if (arrow != null && (TownShowLevel.tutorialmode || Prefs.HasKey(DeleteArrowKey))) Destroy(arrow);
        StartCoroutine(SlingshotBadge());
    }

    /// <summary>The slingshot waits free at the gadget shop: its badge shows after a moment while it is not owned.</summary>
    private IEnumerator<Wait> SlingshotBadge()
    {
        yield return Wait.Seconds(3f);
        int level = GameServices.gadgets.Level(SlingShotId) ?? (Data.itemData.gadget.TryGetValue(SlingShotId, out var l) ? l : 0);
        if (level <= 0) SetScale(notiGadget, BadgeScale);
    }

    private readonly UI.NumberText _coinText = new("N0"), _bestText = new("N0", " m");

    public override void Update()
    {
        hasBeenInTown = true;
        var cam = Camera.main;
        var arrow = TownShowLevel.tut?.ArrowtoCave;
        if (arrow != null && cam != null)
        {
            // Just inside the right edge of the view, clear of the town's buttons there.
            float target = cam.transform.position.X + ScrollTown.HalfWidth(cam, 9f) - 2.6f;
            var p = arrow.transform.position;
            float x = Math.Clamp(p.X + (target - p.X) * 0.5f, -13f, 30f);
            arrow.transform.position = new Vector3(x, p.Y, p.Z);
        }
        SetScale(notiShop, AdvertReady() ? BadgeScale : 0f);

        bool connected = !string.IsNullOrEmpty(socialId);
        SetScale(cloudButton, connected ? 1f : 0f);
        SetScale(cloudNoti, connected ? 0f : 1f);
        if (connected && Prefs.GetString(SocialIdKey) != socialId) Prefs.SetString(SocialIdKey, socialId);
        UI.Ui.SetText(duckname, Data.duckData.name);
        UI.Ui.SetText(coin, _coinText.For(Data.userData.coins));
        UI.Ui.SetText(best, _bestText.For(Mathf.RoundToInt(Data.userData.bestDistance)));
        UI.Ui.SetText(playtime, GameServices.titles.TitleName(Data.userData.titleSelect) is { Length: > 0 } t ? t : "No title yet");
    }

    /// <summary>Whether a rewarded advert is ready and not both of its daily limits (coins and gems) are reached.</summary>
    private static bool AdvertReady() =>
        MyInApp.ShallowayADS.AdsReadyToShow && !(MyInApp.ShallowayADS.RearchLimit && MyInApp.ShallowayADS.GemRearchLimit);

    public static void SetScale(GameObject go, float s)
    {
        if (go != null) go.transform.localScale = new Vector3(s, s, 1f);
    }
}
