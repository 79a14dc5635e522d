/// <summary>A little duck walk: steady progress to the right, a side-to-side rock and a tiny hop per step.</summary>
public class Waddle : Behaviour
{
    /// <summary>Design pixels per second.</summary>
    public float speedPixels = 300f;
    /// <summary>Degrees of rock either way.</summary>
    public float rock = 8f;
    /// <summary>Design pixels of hop per step.</summary>
    public float hop = 8f;
    /// <summary>Steps per second.</summary>
    public float steps = 3f;
    /// <summary>Where the walk wraps round to the left again (design pixels); 0 walks on for ever.</summary>
    public float wrapAt;

    private Vector3 _start;
    private float _t;

    public Waddle Configure(float speedPixels, float rock, float hop)
    {
        this.speedPixels = speedPixels;
        this.rock = rock;
        this.hop = hop;
        return this;
    }

    public override void Start() => _start = transform.localPosition;

    public override void Update()
    {
        _t += Time.unscaledDeltaTime;
        float phase = _t * steps * MathF.PI;
        float unit = ScreenUnits.Of(transform);
        float x = _start.X + speedPixels * unit * _t;
        if (wrapAt > 0f)
        {
            float span = wrapAt * unit * 2f;
            x = -wrapAt * unit + Mathf.Repeat(x + wrapAt * unit, span);
        }
        float y = _start.Y + MathF.Abs(MathF.Sin(phase)) * hop * unit;
        transform.localPosition = new Vector3(x, y, _start.Z);
        transform.localRotation = MathF.Sin(phase) * rock;
    }
}
