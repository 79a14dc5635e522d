using System.Globalization;

/// <summary>
/// A number on the interface (coins, gems, keys, depth) that pops when it grows: a short scale
/// bounce in real time, so it reads even while the game stands still. With a source it follows the
/// value by itself every frame.
/// </summary>
public class HudNumber : Behaviour
{
    /// <summary>Where the value comes from each frame; none when the owner calls <see cref="Show"/>.</summary>
    public Func<float> source;
    public string prefix = "", suffix = "";
    /// <summary>How much bigger the number gets at the top of a pop, and how long a pop takes.</summary>
    public float popScale = 0.35f, popTime = 0.3f;

    private int _shown = int.MinValue;
    private float _pop = -1f;
    private Vector3 _rest;
    private bool _restKnown;

    public int shown => _shown;

    public override void Start() => Remember();

    public override void Update()
    {
        if (source != null) Show(Mathf.RoundToInt(source()));
        if (_pop >= 0f)
        {
            _pop += Time.unscaledDeltaTime / Math.Max(popTime, 0.01f);
            float k = _pop >= 1f ? 0f : MathF.Sin(_pop * MathF.PI) * popScale;
            transform.localScale = _rest * (1f + k);
            if (_pop >= 1f) _pop = -1f;
        }
    }

    /// <summary>Shows a value; a bigger one than before pops.</summary>
    public void Show(int value)
    {
        if (value == _shown) return;
        bool grew = _shown != int.MinValue && value > _shown;
        _shown = value;
        CaveView.SetText(gameObject, prefix + value.ToString(CultureInfo.InvariantCulture) + suffix);
        if (grew) Pop();
    }

    /// <summary>A bounce without a change of value (a new best, a win).</summary>
    public void Pop()
    {
        Remember();
        _pop = 0f;
    }

    private void Remember()
    {
        if (_restKnown) return;
        _rest = transform.localScale;
        _restKnown = true;
    }
}
