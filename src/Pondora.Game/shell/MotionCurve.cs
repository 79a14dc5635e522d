/// <summary>
/// Ready-made tween shapes over 0..1 for <see cref="Animate"/> and other interface motion, as engine
/// curves: linear, ease in and out, an overshooting pop and a dropped-ball bounce.
/// </summary>
public static class MotionCurve
{
    private const int Samples = 32;

    public static AnimationCurve Linear => AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public static AnimationCurve EaseInOut => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public static AnimationCurve EaseOut => Sampled(t => 1f - (1f - t) * (1f - t));
    public static AnimationCurve EaseIn => Sampled(t => t * t);

    /// <summary>Overshoots a little and settles: the "pop" of something appearing.</summary>
    public static AnimationCurve BackOut => Sampled(t =>
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    });

    /// <summary>Lands like a dropped ball: three shrinking bounces.</summary>
    public static AnimationCurve BounceOut => Sampled(Bounce);

    /// <summary>Out and back: 0 at both ends and 1 in the middle.</summary>
    public static AnimationCurve Hump => Sampled(t => MathF.Sin(t * MathF.PI));

    /// <summary>Any shape given as a function over 0..1, sampled finely enough to look smooth.</summary>
    public static AnimationCurve Sampled(Func<float, float> shape, int samples = Samples)
    {
        var points = new (float, float)[samples + 1];
        for (int k = 0; k <= samples; k++)
        {
            float t = k / (float)samples;
            points[k] = (t, shape(t));
        }
        return AnimationCurve.LinearKeys(points);
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
