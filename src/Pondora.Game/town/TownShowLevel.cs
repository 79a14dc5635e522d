/// <summary>
/// On the town's camera: puts the camera where the player left the street (or at the start of it), shows
/// the counters (IQ level, duck level, gems, coins) with the duck level held to its cap, glides the view to
/// the cave entrance when asked, and runs the first-visit tutorial, which walks the camera from stop to stop
/// with a caption and one of three ducks, a finger-up on the street moving it on.
/// </summary>
public class TownShowLevel : Behaviour
{
    public const string TutorialKey = "tutpass";
    public const int LimitBreakerId = 17;
    public const int DefaultLevelCap = 100;
    /// <summary>The share of the remaining way the view glides per second.</summary>
    public const float GlideRate = 1f;
    public static readonly Vector3 StartCamera = new(TownStreet.StartX, 0, -10);

    public static bool tutorialmode;
    public static int tutstep = -1;
    public static TownShowLevel tut;
    public static bool movetoCave;

    public GameObject iqText, levelText, gemText, coinText;
    public GameObject CaveEnt, CaveEntSp, Arcade, ArcadeSp;
    public GameObject[] tutorialpoint = Array.Empty<GameObject>();
    public string[] tutorialText = Array.Empty<string>();
    public int[] tutorialDuckPos = Array.Empty<int>();
    public GameObject tuttext, tutpopup;
    public GameObject[] tutduck = new GameObject[3];
    public bool testTutorial;
    public GameObject ArrowtoCave;

    public override void Awake()
    {
        tut = this;
        transform.localPosition = ScrollTown.camx != ScrollTown.NoCamx ? new Vector3(ScrollTown.camx, 0, -10) : StartCamera;
        movetoCave = false;
    }

    public override void Start()
    {
        CaveControl.storycarry = -1;
        if (testTutorial) Prefs.DeleteKey(TutorialKey);
        tutorialmode = !Prefs.HasKey(TutorialKey);
        tutstep = tutorialmode ? 0 : -1;
    }

    /// <summary>A finger-up during the tutorial: the next stop, or the end after the last.</summary>
    public static void NextStep()
    {
        if (!tutorialmode) return;
        tutstep++;
        tut?.CheckEnd();
    }

    private void CheckEnd()
    {
        if (!tutorialmode || tutstep < tutorialpoint.Length) return;
        tutstep = -1;
        tutorialmode = false;
        Prefs.SetString(TutorialKey, "pass");
        Prefs.Save();
        Trace.Write("town tutorial done");
        Transition.ToScene(SceneNames.TownLoopBack, false);
    }

    /// <summary>The duck level's cap: 100, or what the Limit Breaker's level allows.</summary>
    public static int LevelCap()
    {
        int level = GameServices.gadgets.Level(LimitBreakerId) ?? (Data.itemData.gadget.TryGetValue(LimitBreakerId, out var l) ? l : 0);
        if (level <= 0) return DefaultLevelCap;
        var cap = GameServices.gadgets.Value(LimitBreakerId, level, "Maximumlevel");
        return cap is { } c && c > 0 ? (int)c : DefaultLevelCap;
    }

    private readonly UI.NumberText _iq = new(), _level = new(), _gems = new("N0"), _coins = new("N0");

    public override void Update()
    {
        var user = Data.userData;
        int cap = LevelCap();
        if (user.duckLV > cap) user.duckLV = cap;
        UI.Ui.SetText(iqText, _iq.For(user.iqLV));
        UI.Ui.SetText(levelText, _level.For(user.duckLV));
        UI.Ui.SetText(gemText, _gems.For(user.gems));
        UI.Ui.SetText(coinText, _coins.For(user.coins));

        if (tutorialmode) Tutorial();
        else if (movetoCave)
        {
            Glide(TownStreet.CaveX);
            if (transform.position.X > TownStreet.CaveX - 2f) movetoCave = false;
        }
    }

    private void Tutorial()
    {
        TownButton.displaypopup = false;
        CheckEnd();
        if (!tutorialmode) return;
        foreach (var d in tutduck) d?.SetActive(false);
        tutpopup?.SetActive(false);
        if (tutstep == -1) return;
        tutpopup?.SetActive(true);
        var point = tutorialpoint[tutstep];
        if (point != null) Glide(point.transform.position.X);
        int duck = tutstep < tutorialDuckPos.Length ? tutorialDuckPos[tutstep] : 0;
        if (duck >= 0 && duck < tutduck.Length) tutduck[duck]?.SetActive(true);
        UI.Ui.SetText(tuttext, tutstep < tutorialText.Length ? tutorialText[tutstep] : "");
    }

    /// <summary>
    /// Moves the camera towards x by the remaining way times <see cref="GlideRate"/> per second. A quarter per
    /// second took a dozen seconds to cross the street, so the glide runs four times that.
    /// </summary>
    private void Glide(float x)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X + (x - p.X) * Math.Min(1f, GlideRate * Time.deltaTime), p.Y, p.Z);
    }
}
