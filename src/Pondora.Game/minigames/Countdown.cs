using UI;

namespace MinigameKQ;

/// <summary>
/// The countdown over a game about to start: 3, 2, 1 and "GO!", a beep each, then
/// <see cref="MinigameCenter.CountdownDelete"/> starts the game. Game time, so a test with a fixed
/// frame time sees the game start on the same frame every run.
/// </summary>
public class Countdown : Behaviour
{
    public const string CameraName = "Camera countdown";
    public const float StepTime = 0.75f;

    public GameObject number, go;
    public SoundControl beep, goSound;

    public override void Start() => StartCoroutine(Run());

    // The word "GO!" lives beside the numbers, so it outlives the countdown object.

    private IEnumerator<Wait> Run()
    {
        if (go) go.SetActive(false);
        for (int n = 3; n >= 1; n--)
        {
            Ui.SetText(number, NumberTexts.Of(n));
            number?.GetComponent<NumberPop>()?.Pop();
            beep?.PlaySFX();
            yield return Wait.Seconds(StepTime);
        }
        // The game starts with "GO!", which is not part of the countdown and stays a moment over the first steps.
        if (go)
        {
            go.SetActive(true);
            go.GetComponent<NumberPop>()?.Pop();
            go.AddComponent<TimerDestroy>().time = 0.6f;
        }
        goSound?.PlaySFX();
        MinigameCenter.CountdownDelete(gameObject);
    }
}
