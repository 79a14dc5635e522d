/// <summary>
/// Runs one cave run. It sits on the cave scene's main camera and moves that camera itself. It owns the
/// run's static counters, the start sequence, the per-frame and per-physics-step loop, the time scale,
/// the camera and depth, the experience earned while running, the boss timer, the consumable jetpack,
/// the duck's hit handling, its death and its revival. The duck's motion belongs to the worn suit.
///
/// The scene builder sets every reference below; the controller never makes them. Other parts of the
/// cave (pickups and rooms, companions, competitors, story) plug in through <see cref="parts"/>.
/// </summary>
public partial class CaveControl : Behaviour
{
    public const string UnsuitName = "unsuit", FireBirdName = "fireBird", VineViperName = "vineViper",
        GolemName = "golem", WindRiderName = "windRider";
    /// <summary>The duck's hit object.</summary>
    public const string HitObjectName = ".y";
    public const float HitRadius = 0.66f;
    public const string DeleteArrowCaveKey = "DeleteArrowCave", CaveBestKey = "cave.best", StoryKeyPrefix = "cave.system.story";

    // ---- run counters, shared with the HUD, the prize machine and the results screen ----
    public static float currentCoin, currentGem, currentKey, currentExp;
    public static int storycarry = -1;
    public static string eggtype = "";
    public static List<float> coinval = new();
    public static GameObject playerpos;

    // ---- tunables ----
    public float baseTimeScale = 1.1f;
    public float jetspeed = 10f;
    public Vector2 NPC_SPEED = new(2f, 6f);
    public float cameraHeight = 3f;
    public float cameraShift = 20f;
    public float fov = 48f;
    public List<float> ViewSize = new() { 55f, 48f };
    public float bosstime = 10f;
    public float bosstimer = 10f;
    public bool alwaySpawnBoss = true;
    public float bossrate;
    public float testExpPerSecond;
    public bool immortal;
    public string currentsuit = UnsuitName;
    public float hitdelay = 0.5f, hitdamage = 0.01f;

    // ---- scene references ----
    public GameObject cam;
    public Rigidbody2D playerbody;
    public Rigidbody2D player;
    public GameObject hitBody;
    public GameObject duckAnimation;
    public GameObject playerimage;
    public IGroundDetection ground;
    public ICaveGroundSystem groundSystem;
    public ICaveBackground BGSystem;
    public ICaveGui UI;
    public GameObject deep;
    public Unsuit unsuit;
    public FireBird fireBird;
    public VineViper vineViper;
    public Golem golem;
    public WindRider windRider;
    public ICaveSkill tinyWings, timeIsMoney, bubbleBarrier, secondWind;
    public ExpLevel Exp;
    public GameObject Expgage;
    public GameObject level;
    public Animator levelup;
    public GameObject screenFlash;
    public GameObject SettingButton;
    public GameObject countdown;
    public List<Template> bosslist = new();
    public Template NPC_DUCK_PREFAB;
    public Template coinvalmaster;
    /// <summary>The spark a duck-side bullet leaves where it hits.</summary>
    public Template bulletHit;
    /// <summary>The corpse thrown off by an enemy that has none of its own.</summary>
    public Template deadeffect;
    public Animator suitStartEffect;
    public Animator Guide;
    public List<GameObject> guideElement = new();
    public Animator HitAni;
    public GameObject jetpackImage;
    public GameObject jetpackButton;
    public List<Sprite> jetpackIC = new();
    public List<CaveJetpack> jetpackAnimate = new();
    /// <summary>The holder that carries the pet and follows "playerpoint".</summary>
    public GameObject petParent;
    /// <summary>The parts of the run that other parts of the game add (see <see cref="ICaveRunPart"/>).</summary>
    public readonly List<ICaveRunPart> parts = new();

    // ---- run state ----
    public float deepi;
    public float lastdeep;
    public float goTime;
    public float immortalTime;
    public bool stopProcessPlayerAction;
    public bool sureDead;
    public bool slowForSuit;
    public int infoReaded;
    public bool GuidePlay, RoomPlay;
    public bool jetpackActive;
    public Data.ItemList itemwilluse = Data.ItemList.non;
    public int JetapckAnimateIndex;
    public float jetFinish;
    public float cameralag, cameralagtime;
    public int startPatset;
    /// <summary>A story room has been placed in this run.</summary>
    public bool alreadystorythisrun;

    /// <summary>The controller of the run in progress, for parts that have no reference of their own.</summary>
    public static CaveControl current { get; internal set; }
    private const int CoinWaitsAtOnce = 64;
    /// <summary>What left play (segments' pieces, coins, hazards, fliers), hung again in what is laid and sent next.</summary>
    public readonly CavePool pool = new();

    private Camera _viewCamera;

    /// <summary>The perspective camera this controller sits on and moves.</summary>
    public Camera viewCamera => _viewCamera ? _viewCamera : _viewCamera = GetComponent<Camera>();

    public override void Awake()
    {
        current = this;
        // Built with the scene, so the run's numbers never make their texts during play.
        NumberTexts.Warm();
    }

    public override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public override void Start()
    {
        Prefs.SetInt(DeleteArrowCaveKey, 1);
        Log.Info("analytics StartARun");
        runEndReported = false;
        _started = true;
        // A coin taken waits a moment before it pays, and a coin laid waits two seconds before it is upgraded: the
        // segments in reach can have a few dozen such waits going at once.
        GameWorld.Current?.ReservePooledRoutines(CoinWaitsAtOnce);
        CaveSound.PrepareRun();

        if (Exp != null)
        {
            Exp.Exp = Data.userData.titleExp;
            Exp.calculate();
            Exp.saveExpToPlayerPerf(Data.userData.titleExp);
        }
        if (levelup != null) levelup.speed = 0f;

        currentCoin = currentKey = currentGem = 0f;
        OfferJetpack();
        StartCoroutine(JetpackOffer());

        foreach (var p in parts) p.OnRunStart(this);

        playerpos = GameObject.Find(HitObjectName);
        startPatset = 0;
        groundSystem?.changePatSet(0);
        if (parts.Any(p => p.StoriesAlwaysFound))
            for (int i = 1; i <= 6; i++) Prefs.DeleteKey(StoryKeyPrefix + i);

        var camera = viewCamera;
        if (camera != null && playerbody != null)
        {
            float w = ViewHalfWidth(camera);
            var p = transform.position;
            transform.position = new Vector3(playerbody.position.X + w / 2f - 1f, playerbody.position.Y + cameraHeight, p.Z);
        }

        currentExp = currentCoin = currentGem = 0f;
        if (Guide != null) Guide.speed = 0f;
        goTime = baseTimeScale;
        Time.timeScale = baseTimeScale;

        StartCoroutine(Opening());
        StartCoroutine(EveryTwentySeconds());

        sureDead = false;
        if (!immortal && hitBody != null && hitBody.GetComponent<CaveHitCheck>() == null)
            hitBody.AddComponent<CaveHitCheck>().cave = this;

        if (groundSystem != null)
        {
            groundSystem.otherCase = ChooseRoom;
            var fill = groundSystem.FillSpares();
            if (fill != null) StartCoroutine(fill);
            groundSystem.AddOne(0);
            for (int i = 0; i < 6; i++) groundSystem.AddOne(-1);
        }
        if (BGSystem != null)
        {
            BGSystem.FillSpares();
            for (int i = 0; i < 5; i++) BGSystem.AddOne();
        }

        foreach (var p in parts) p.OnPetSetup(this);

        if (unsuit != null) unsuit.transform.localPosition = new Vector3(0f, -3.3655f, 0f);
        currentsuit = UnsuitName;

        StartCoroutine(Countdown());
        Challenges.init();
        Challenges.PrepareAnnouncements();
        (UI as CaveGUIControl)?.PreparePopups();
        var popups = GameServices.challengePopups.PopupRoutine();
        if (popups != null) StartCoroutine(popups);
    }

    /// <summary>Half the width of the view 22 units in front of the camera.</summary>
    public static float ViewHalfWidth(Camera camera) =>
        MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad) * 22f * camera.aspect;

    private bool ChooseRoom()
    {
        foreach (var p in parts)
            if (p.ChooseRoom(this)) return true;
        return false;
    }

    /// <summary>The suit field of that name; any other name gives the plain duck.</summary>
    public Suit suitlist(string name) => name switch
    {
        FireBirdName => fireBird,
        VineViperName => vineViper,
        GolemName => golem,
        WindRiderName => windRider,
        _ => unsuit,
    };

    /// <summary>The form worn now.</summary>
    public Suit CurrentSuit => suitlist(currentsuit);

    private Suit[] _allSuits;

    /// <summary>Flattens all five forms; the worn one shows again at its next Show.</summary>
    public void hideAllSuit()
    {
        _allSuits ??= new Suit[] { unsuit, fireBird, vineViper, golem, windRider };
        foreach (var s in _allSuits)
        {
            if (s == null) continue;
            var sc = s.transform.localScale;
            s.transform.localScale = new Vector3(sc.X, 0f, sc.Z);
        }
    }
}
