/// <summary>
/// A full-screen black image that fades in, loads <see cref="gotoScene"/> while the screen is black,
/// optionally holds, then fades back out in the new scene and removes itself. It counts real time,
/// so a frozen game (time scale 0) still changes scene.
/// </summary>
public class BlackMask : Behaviour
{
    public const string TemplatePath = "BlackMask";

    public bool fadeIn = true;
    public float fadeInTime = 0.35f;
    public bool stay = true;
    public float stayTime = 0.15f;
    public bool fadeOut = true;
    public float fadeOutTime = 0.35f;
    public string gotoScene = "";
    public GameObject image;

    internal bool active;
    private float delay;
    private bool _fadeInDone, _stayDone;

    /// <summary>The black image's opacity right now.</summary>
    public float alpha { get; private set; }

    // Float frame times summed over a phase land a hair above zero; within this they count as done.
    private const float Tolerance = 1e-4f;

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        delay = 0f;
        SetAlpha(0f);
    }

    public override void Update()
    {
        if (!active) return;
        float dt = Time.unscaledDeltaTime;

        if (fadeIn && !_fadeInDone)
        {
            if (delay == 0f) delay = fadeInTime;
            delay -= dt;
            SetAlpha(1f - Math.Min(Math.Max(delay, 0f) / Math.Max(fadeInTime, 1e-6f), 1f));
            if (delay <= Tolerance)
            {
                _fadeInDone = true;
                delay = 0f;
                SetAlpha(1f);
                LoadTarget();
            }
            return;
        }
        if (!fadeIn && !_fadeInDone)
        {
            // A mask without a fade-in goes black at once and loads straight away.
            _fadeInDone = true;
            SetAlpha(1f);
            LoadTarget();
            return;
        }

        if (stay && !_stayDone)
        {
            if (delay == 0f) delay = stayTime;
            delay -= dt;
            if (delay <= Tolerance)
            {
                _stayDone = true;
                delay = 0f;
            }
            return;
        }

        if (fadeOut)
        {
            if (delay == 0f) delay = fadeOutTime;
            delay -= dt;
            SetAlpha(Math.Max(delay / Math.Max(fadeOutTime, 1e-6f), 0f));
            if (delay <= Tolerance)
            {
                SetAlpha(0f);
                Destroy(gameObject);
            }
            return;
        }

        Destroy(gameObject);
    }

    private void LoadTarget()
    {
        if (string.IsNullOrEmpty(gotoScene)) return;
        if (!Scenes.IsRegistered(gotoScene))
        {
            Log.Error("BlackMask: no scene named \"" + gotoScene + "\"");
            return;
        }
        Scenes.LoadScene(gotoScene);
    }

    private void SetAlpha(float a)
    {
        alpha = a;
        UI.Ui.SetAlpha(image, a);
    }
}
