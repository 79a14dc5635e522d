/// <summary>
/// The cave run's loading screen: loads "Cave" in the background, shows the progress on a bar and a
/// "Loading.." label, and lets the run start a moment after the load is ready.
/// </summary>
public class Preload : Behaviour
{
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
        yield return Wait.Seconds(3f);
        while (true)
        {
            float value = operation.progress;
            if (value < 0.9f)
            {
                Log.Info(value.ToString());
                SetText("Loading.." + value);
                SetBar((value + value * 0.11f) * 100f);
                yield return Wait.Seconds(0.1f);
                continue;
            }
            SetBar((value + value * 0.11f) * 100f);
            yield return Wait.Seconds(1f);
            operation.allowSceneActivation = true;
            yield break;
        }
    }

    private void SetText(string text)
    {
        loadTextValue = text;
        Ui.SetText(loadtext, text);
    }

    private void SetBar(float value)
    {
        progressValue = value;
        Ui.SetSliderValue(progress, value);
    }
}
