using System.Globalization;

/// <summary>
/// The cave run's loading screen: loads "Cave" in the background, shows the load's real progress on a bar and
/// in a "Loading.." label, and starts the run once the load is ready and the screen has been up a moment.
/// </summary>
public class Preload : Behaviour
{
    /// <summary>The shortest time the screen stays up, so a fast load does not flash past.</summary>
    public const float MinimumSeconds = 0.3f;
    /// <summary>How long the full bar shows before the run starts.</summary>
    public const float HoldSeconds = 0.2f;
    /// <summary>The progress at which a background load is ready and waits for activation.</summary>
    public const float ReadyProgress = 0.9f;
    /// <summary>How far below <see cref="ReadyProgress"/> a finished load's progress may round.</summary>
    public const float ReadyRounding = 1e-4f;

    /// <summary>The label that reads "Loading.." and the progress.</summary>
    public GameObject loadtext;
    /// <summary>The progress bar, 0..100.</summary>
    public GameObject progress;

    public float progressValue { get; private set; }
    public string loadTextValue { get; private set; } = "";
    public SceneLoadOperation operation { get; private set; }

    public override void Start() => StartCoroutine(Load());

    private IEnumerator<Wait> Load()
    {
        Time.timeScale = 1f;
        operation = Scenes.LoadSceneAsync(SceneNames.Cave);
        operation.allowSceneActivation = false;
        float shown = 0f;
        while (true)
        {
            Show(operation.progress);
            // The load's progress is 0.9 times a fraction of its steps, which for some step counts rounds to
            // just under 0.9: compare with a little room, or the screen waits for ever.
            if (operation.progress >= ReadyProgress - ReadyRounding && shown >= MinimumSeconds) break;
            yield return Wait.NextFrame;
            shown += Time.unscaledDeltaTime;
        }
        yield return Wait.Realtime(HoldSeconds);
        operation.allowSceneActivation = true;
    }

    /// <summary>The label and bar for a load progress of 0..0.9 (ready).</summary>
    private void Show(float value)
    {
        float share = value >= ReadyProgress - ReadyRounding ? 1f : Mathf.Clamp01(value / ReadyProgress);
        // Written the same on every machine: a German one would otherwise show "0,5".
        loadTextValue = "Loading.. " + (share * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
        progressValue = share * 100f;
        UI.Ui.SetText(loadtext, loadTextValue);
        UI.Ui.SetSliderValue(progress, progressValue);
    }
}
