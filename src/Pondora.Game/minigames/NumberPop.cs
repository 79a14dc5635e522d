/*
 * Pop rewinds a timer that Update advances by unscaled time, writing the object's scale until the
 * bounce ends.
 */
namespace MinigameKQ;

/// <summary>A changing number's short scale bounce when it grows.</summary>
public class NumberPop : Behaviour
{
    public float duration = 0.22f, grow = 0.3f;
    /// <summary>
    /// Negative means idle.
    /// </summary>
    private float _t = -1f;

    public void Pop() => _t = 0f;

    public override void Update()
    {
        if (_t < 0f) return;
        _t += Time.unscaledDeltaTime;
        // Peaks at 1.3 halfway, at 0.11 s; the last frame sets exactly 1, so no stretch remains.
        float k = _t >= duration ? 1f : 1f + grow * MathF.Sin(MathF.PI * _t / duration);
        transform.localScale = new Vector3(k, k, 1f);
        if (_t >= duration) _t = -1f;
    }
}
