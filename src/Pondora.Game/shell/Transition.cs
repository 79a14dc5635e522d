/// <summary>
/// Scene changes with a sliding panel: the panel slides in from the right, the scene changes behind it
/// (with an optional loading sign), and it slides on out to the left. Only one runs at a time; a second
/// request while one runs is dropped, not queued. It counts real time and skips frames of a hitch,
/// so a stall never makes the panel jump.
/// </summary>
public class Transition : Behaviour
{
    public const string TemplatePath = "Transition";
    public const float StartX = 3000f;
    public const float SlideSpeed = 4f;
    public const float HitchFrameTime = 0.1f;

    public static bool isTransitioning;
    public static bool showLoading;
    public static string targetScene;

    /// <summary>The loading sign, shown while the target scene loads behind the panel.</summary>
    public GameObject loading;

    private float p;

    /// <summary>The sliding panel: the object's first child.</summary>
    public Transform panel => transform.childCount > 0 ? transform.GetChild(0) : null;

    /// <summary>Changes scene behind the sliding panel; ignored while a transition runs.</summary>
    public static void ToScene(string sceneName, bool showLoadingSign = false)
    {
        if (isTransitioning) return;
        var template = Resources.LoadTemplate(TemplatePath);
        if (template == null)
        {
            Log.Error("template \"" + TemplatePath + "\" is missing; loading " + sceneName + " directly");
            Scenes.LoadScene(sceneName);
            return;
        }
        showLoading = showLoadingSign;
        targetScene = sceneName;
        isTransitioning = true;
        template.Instantiate();
    }

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (loading) loading.SetActive(false);
        p = 0f;
        SetPanelX(StartX);
    }

    private enum Phase { SlideIn, WaitForScene, SlideOut }
    private Phase _phase;
    // The scene itself, not its name: reloading the same scene name still counts as a change.
    private Scene _sceneBefore;
    private bool _running = true;

    public override void OnDestroy()
    {
        // A panel that goes away early (a world torn down mid-slide) must not block every later transition.
        if (_running) isTransitioning = false;
    }

    // Driven from Update rather than a routine so that each frame moves the panel exactly once.
    public override void Update()
    {
        switch (_phase)
        {
            case Phase.SlideIn:
                Step();
                if (p < 1f)
                {
                    SetPanelX(StartX + (0f - StartX) * p);
                    return;
                }
                SetPanelX(0f);
                if (showLoading)
                {
                    showLoading = false;
                    if (loading) loading.SetActive(true);
                }
                _sceneBefore = Scenes.GetActiveScene();
                _phase = Phase.WaitForScene;
                if (Scenes.IsRegistered(targetScene)) Scenes.LoadScene(targetScene);
                else
                {
                    Log.Error("Transition: no scene named \"" + targetScene + "\"");
                    _sceneBefore = null;
                }
                return;
            case Phase.WaitForScene:
                if (_sceneBefore != null && Scenes.GetActiveScene() == _sceneBefore) return;
                if (loading) loading.SetActive(false);
                p = 0f;
                _phase = Phase.SlideOut;
                return;
            case Phase.SlideOut:
                Step();
                if (p < 1f)
                {
                    SetPanelX(-StartX * p);
                    return;
                }
                SetPanelX(-StartX);
                isTransitioning = false;
                _running = false;
                Destroy(gameObject);
                return;
        }
    }

    private void Step()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt < HitchFrameTime) p += dt * SlideSpeed;
    }

    private void SetPanelX(float x)
    {
        var t = panel;
        if (t == null) return;
        var lp = t.localPosition;
        t.localPosition = new Vector3(x, lp.Y, lp.Z);
    }

    /// <summary>Where the panel is now, in its parent's local units.</summary>
    public float panelX => panel?.localPosition.X ?? 0f;
}
