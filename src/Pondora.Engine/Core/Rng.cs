namespace Pondora.Engine;

/// <summary>
/// The one random source of the running world. A seed set on the command line replays a run exactly.
/// Whole numbers exclude the upper end; real numbers include both ends.
/// </summary>
public static class Rng
{
    private static Random _fallback = new(1);
    private static Random Source => GameWorld.Current?.Random ?? _fallback;

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float value => (float)(Source.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>Replaces the source used when no world runs (tools and tests without a world).</summary>
    public static void SeedFallback(int seed) => _fallback = new Random(seed);
}
