/// <summary>
/// A floating coin value over the duck ("+40"): it pops in, rises and fades out, in real time so it
/// reads the same in slow motion. Coins that come within <see cref="MergeWindow"/> of a number's
/// birth add to that number instead of starting a new one on top of it, so a row of coins reads as
/// a few growing sums set apart as they rise, not a pile of overlapping "40"s.
/// </summary>
public sealed class CoinNumber : Behaviour
{
    /// <summary>Real seconds after its birth during which a number takes in further coins.</summary>
    public const float MergeWindow = 0.3f;
    public float speed = 1.2f;
    public float life = 0.9f;
    /// <summary>How much bigger the number is at the top of its pop, and how long a pop takes.</summary>
    public float popScale = 0.3f, popTime = 0.16f;

    public float value { get; private set; }

    /// <summary>Where a finished number waits to be shown again; without one it is destroyed when it fades out.</summary>
    public List<CoinNumber> spare;

    private float _age, _pop = -1f;
    private bool _begun;
    private Vector3 _rest = Vector3.One, _home;
    private TextMesh _text;
    private Color _color, _outline;

    /// <summary>Whether coins that come now join this number.</summary>
    public bool canMerge => _age < MergeWindow;

    /// <summary>Starts the number with its first value.</summary>
    public void Begin(float amount)
    {
        if (!_begun)
        {
            _begun = true;
            _rest = transform.localScale;
            _home = transform.localPosition;
            _text = GetComponentInChildren<TextMesh>();
            if (_text != null)
            {
                _color = _text.color;
                _outline = _text.outlineColor;
            }
        }
        else
        {
            // Shown again: nothing of its last showing stays, as if it were new.
            transform.localScale = _rest;
            transform.localPosition = _home;
            if (_text != null)
            {
                _text.color = _color;
                _text.outlineColor = _outline;
            }
        }
        _age = 0f;
        value = amount;
        Write();
    }

    /// <summary>Adds a coin's value to the number, which pops again.</summary>
    public void Add(float amount)
    {
        value += amount;
        Write();
    }

    private void Write()
    {
        if (_text != null) _text.text = NumberTexts.Gain(value);
        _pop = 0f;
    }

    public override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        _age += dt;
        transform.localPosition += new Vector3(0f, speed * dt, 0f);

        float k = 0f;
        if (_pop >= 0f)
        {
            _pop += dt / popTime;
            if (_pop >= 1f) _pop = -1f;
            else k = MathF.Sin(_pop * MathF.PI) * popScale;
        }
        transform.localScale = _rest * (1f + k);

        // The number holds for the first half of its life and then fades away.
        float fade = Mathf.Clamp01(2f * (1f - _age / life));
        if (_text != null)
        {
            _text.color = _color.WithAlpha(_color.a * fade);
            _text.outlineColor = _outline.WithAlpha(_outline.a * fade);
        }
        if (_age < life) return;
        if (spare == null)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.SetActive(false);
        spare.Add(this);
    }
}
