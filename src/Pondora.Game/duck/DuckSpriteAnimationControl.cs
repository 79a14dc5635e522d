/// <summary>
/// Plays the duck's named actings through its animator, counts their repetitions, lets a run finish
/// its cycle before the duck stands, blinks the eyes and shows the hurt eye and the wing.
/// Other code changes a duck's acting only through <see cref="setPlay"/>.
/// </summary>
public class DuckSpriteAnimationControl : Behaviour
{
    public enum ActingList
    {
        run = 0, fall = 1, eat = 2, stand = 3, swim = 4, swimToDive = 5, diveLoop = 6, diveToSwim = 7,
        standToFly = 8, flyLoop = 9, flyToStand = 10, climb = 11, standToFlyUp = 12, flyUpLoop = 13,
        lookUp = 14, lookDown = 15, jumpWing = 16, area1_p1 = 17, area4_C_p3 = 18, area4_C_p5 = 19,
        area502_B_p2 = 20, area502_B_p3 = 21, area6_p1 = 22, area6_p7 = 23, climbRope_still = 24,
        climbRope_up = 25, climbRope_down = 26, diveLoop_still = 27, pre_jump = 28, slide_up = 29,
        slide_down = 30, glide = 31, glide_down = 32,
    }

    /// <summary>The animator bool that lets a finished one-shot (or a run told to stop) move on by itself.</summary>
    public const string FinishedParameter = "finished";

    /// <summary>0 repeats for ever, n above 0 plays n more times, -1 means finished.</summary>
    public int iteration;
    public ActingList SelectAnimation = ActingList.stand;
    public bool lockEyeBlinks;
    public bool showHurtEye;
    public bool showWing;
    public GameObject wing, eyeFront, eyeBack, eyeClose, eyeHurt, backpack;
    public float closeEyeTime = 1f;
    public string currentActingName;
    public bool firstPLay = true;

    private Animator _animator;
    private bool _eyesClosed;

    public Animator animator => _animator ??= GetComponent<Animator>();

    // A new duck starts with its scene's acting, unless someone already asked for one: a scene being
    // built wakes its objects only at the end, after its builder may have called setPlay.
    public override void Awake()
    {
        if (string.IsNullOrEmpty(currentActingName))
        {
            currentActingName = SelectAnimation.ToString();
            firstPLay = true;
        }
    }

    /// <summary>Asks a duck for an acting, repeated <paramref name="iteration"/> times (0 for ever).</summary>
    // The duck asks for its animation every step; the names are made once instead of on every call.
    private static readonly Dictionary<ActingList, string> ActingNames = Enum.GetValues<ActingList>()
        .Distinct().ToDictionary(a => a, a => a.ToString());

    private static string NameOf(ActingList acting) =>
        ActingNames.TryGetValue(acting, out var name) ? name : acting.ToString();

    public static void setPlay(GameObject duck, ActingList acting, int iteration)
    {
        var c = duck?.GetComponent<DuckSpriteAnimationControl>() ?? duck?.GetComponentInChildren<DuckSpriteAnimationControl>(true);
        if (c == null)
        {
            Log.Warn($"setPlay: {duck?.name ?? "nothing"} is not a duck");
            return;
        }
        string name = NameOf(acting);
        if (c.animator != null && c.animator.GetCurrentAnimatorStateInfo(0).IsName(name) && !c.firstPLay)
        {
            // Already playing: restart only once its repetitions are used up.
            if (c.iteration != -1) return;
        }
        else if (acting == ActingList.stand && c.currentActingName == "run" && !c.firstPLay)
        {
            // A running duck stops at the end of its stride: the run is simply not repeated, and the
            // animator's own run-to-stand transition takes over at the seam of the cycle.
            c.iteration = -1;
            return;
        }
        c.currentActingName = name;
        c.iteration = iteration;
        c.firstPLay = true;
    }

    /// <summary>Makes the acting current and starts its state from the beginning at once.</summary>
    public void play(string actingName)
    {
        currentActingName = actingName;
        animator?.Play(actingName, 0, 0f);
    }

    public bool checkAnimationEnd() => iteration == -1;

    public override void Update()
    {
        if (firstPLay)
        {
            firstPLay = false;
            StartActing();
        }
        else if (iteration != -1 && animator != null && animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f)
        {
            StartActing();
        }
        animator?.SetBool(FinishedParameter, iteration == -1);

        if (wing != null && wing.activeSelf != showWing) wing.SetActive(showWing);

        UpdateEyes();
    }

    private void StartActing()
    {
        if (iteration == 1) iteration = -1;
        else if (iteration > 1) iteration--;
        play(currentActingName);
    }

    private void UpdateEyes()
    {
        if (showHurtEye)
        {
            eyeHurt?.SetActive(true);
            closeEyeTime = 0f;
            eyeFront?.SetActive(false);
            eyeBack?.SetActive(false);
            eyeClose?.SetActive(false);
            // The eyes count as open, so the first blink step after the hurt closes them briefly.
            _eyesClosed = false;
            return;
        }
        eyeHurt?.SetActive(false);

        if (lockEyeBlinks)
        {
            OpenEyes();
            closeEyeTime = Rng.Range(1, 10);
            return;
        }
        closeEyeTime -= Time.deltaTime;
        if (closeEyeTime >= 0f) return;
        if (!_eyesClosed)
        {
            eyeClose?.SetActive(true);
            eyeFront?.SetActive(false);
            eyeBack?.SetActive(false);
            _eyesClosed = true;
            closeEyeTime = Rng.Range(0.1f, 0.5f);
        }
        else
        {
            OpenEyes();
            closeEyeTime = Rng.Range(1, 10);
        }
    }

    private void OpenEyes()
    {
        eyeClose?.SetActive(false);
        eyeFront?.SetActive(true);
        eyeBack?.SetActive(true);
        _eyesClosed = false;
    }

    /// <summary>Whether the closed eye is showing (a blink in progress).</summary>
    public bool eyesClosed => _eyesClosed;
}
