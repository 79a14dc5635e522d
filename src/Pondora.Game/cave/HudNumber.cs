using System.Globalization;

/// <summary>
/// A number on the interface (coins, gems, keys, depth) that pops when it grows: a short scale
/// bounce in real time, so it reads even while the game stands still. With a source it follows the
/// value by itself every frame; with a roll time it counts up to a new value instead of jumping.
/// </summary>
public class HudNumber : Behaviour
{
    /// <summary>Where the value comes from each frame; none when the owner calls <see cref="Show"/>.</summary>
    public Func<float> source;
    public string prefix = "", suffix = "";
    /// <summary>How much bigger the number gets at the top of a pop, and how long a pop takes.</summary>
    public float popScale = 0.35f, popTime = 0.3f;
    /// <summary>Seconds of counting up to a new value (0: show it at once).</summary>
    public float rollTime;

    private int _shown = int.MinValue;
    private float _rollFrom, _roll = -1f;
    private float _pop = -1f;
    private Vector3 _rest;
    private bool _restKnown;

    /// <summary>The value shown (the target while counting up).</summary>
    public int shown => _shown;

    public override void Start() => Remember();

    public override void Update()
    {
        if (source != null) Show(Mathf.RoundToInt(source()));
        if (_roll >= 0f)
        {
            _roll = Math.Min(1f, _roll + Time.unscaledDeltaTime / rollTime);
            float eased = 1f - (1f - _roll) * (1f - _roll);
            Write(Mathf.RoundToInt(_rollFrom + (_shown - _rollFrom) * eased));
            if (_roll >= 1f)
            {
                _roll = -1f;
                Pop();
            }
        }
        if (_pop >= 0f)
        {
            _pop += Time.unscaledDeltaTime / Math.Max(popTime, 0.01f);
            float k = _pop >= 1f ? 0f : MathF.Sin(_pop * MathF.PI) * popScale;
            transform.localScale = _rest * (1f + k);
            if (_pop >= 1f) _pop = -1f;
        }
    }

    /// <summary>Shows a value; a bigger one than before pops (after counting up, with a roll time).</summary>
    public void Show(int value)
    {
        if (value == _shown) return;
        bool first = _shown == int.MinValue;
        bool grew = !first && value > _shown;
        if (rollTime > 0f && value > 0 && (first || grew))
        {
            _rollFrom = first ? 0f : _shown;
            _shown = value;
            _roll = 0f;
            Write(Mathf.RoundToInt(_rollFrom));
            return;
        }
        _shown = value;
        _roll = -1f;
        Write(value);
        if (grew) Pop();
    }

    /// <summary>
    /// A bounce without a change of value (a new best, a win). A pop that comes while one plays keeps
    /// the size reached instead of snapping back: a growing number goes on growing, a shrinking one
    /// grows again from where it is, so a stream of coins holds the number up and never flickers.
    /// </summary>
    public void Pop()
    {
        Remember();
        if (_pop < 0f) _pop = 0f;
        else if (_pop > 0.5f) _pop = 1f - _pop;
    }

    private void Write(int value)
    {
        string digits = NumberTexts.Grouped(value);
        bool bare = string.IsNullOrEmpty(prefix) && string.IsNullOrEmpty(suffix);
        CaveView.SetText(gameObject, bare ? digits : prefix + digits + suffix);
    }

    private void Remember()
    {
        if (_restKnown) return;
        _rest = transform.localScale;
        _restKnown = true;
    }
}
