/// <summary>A frame-time read-out for testers: this frame's time, its rate and the mean of the last 120 rates.</summary>
public class FrameRate : Behaviour
{
    public const int MaxSamples = 120;

    public GameObject fps;
    private readonly List<float> _rates = new();

    public string readout { get; private set; } = "";

    public override void Update()
    {
        float d = Time.unscaledDeltaTime;
        if (d <= 0f) return;
        _rates.Add(1f / d);
        if (_rates.Count > MaxSamples) _rates.RemoveAt(0);
        readout = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0:0.0} ms ({1:0.} fps AVR:{2:0})", d * 1000f, 1f / d, _rates.Average());
        UI.Ui.SetText(fps, readout);
    }
}
