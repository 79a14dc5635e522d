/// <summary>Moves an interface piece steadily sideways and brings it round from the other edge.</summary>
public class Drift : Behaviour
{
    /// <summary>Design pixels per second (negative drifts left).</summary>
    public float pixelsPerSecond = 12f;
    /// <summary>Half the width of the band it wraps in, in design pixels.</summary>
    public float wrapHalfWidth = 840f;

    public override void Update()
    {
        var p = transform.localPosition;
        float unit = ScreenUnits.Of(transform);
        float half = wrapHalfWidth * unit;
        float x = p.X + pixelsPerSecond * unit * Time.unscaledDeltaTime;
        if (x > half) x -= 2f * half;
        if (x < -half) x += 2f * half;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
    }
}
