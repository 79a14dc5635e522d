/// <summary>
/// A level-to-experience curve: key points (level, cumulative experience, in- and out-tangent)
/// joined by cubic Hermite pieces. Before the first key it gives the first value, after the last
/// key the last value.
/// </summary>
public class ExpLevelCurve
{
    public struct Key
    {
        public float time;
        public float value;
        public float inTangent;
        public float outTangent;

        public Key(float time, float value, float inTangent = 0f, float outTangent = 0f)
        {
            this.time = time;
            this.value = value;
            this.inTangent = inTangent;
            this.outTangent = outTangent;
        }
    }

    private readonly List<Key> keys = new();

    public int length => keys.Count;

    /// <summary>Counts the changes to the keys, so that tables computed from the curve know when to refresh.</summary>
    public int version { get; private set; }

    public IReadOnlyList<Key> Keys => keys;

    public Key this[int index] => keys[index];

    /// <summary>The straight line between two points (both tangents equal to the slope).</summary>
    public static ExpLevelCurve Linear(float level0, float exp0, float level1, float exp1)
    {
        var curve = new ExpLevelCurve();
        float slope = level1 == level0 ? 0f : (exp1 - exp0) / (level1 - level0);
        curve.AddKey(new Key(level0, exp0, slope, slope));
        curve.AddKey(new Key(level1, exp1, slope, slope));
        return curve;
    }

    /// <summary>Inserts a key in level order (a key at the same level replaces it); returns its index.</summary>
    public int AddKey(Key key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time < key.time) i++;
        if (i < keys.Count && keys[i].time == key.time) keys[i] = key;
        else keys.Insert(i, key);
        version++;
        return i;
    }

    /// <summary>
    /// Sets the tangents of a key from its neighbours (the slope between them), as a curve editor
    /// smooths a newly inserted point.
    /// </summary>
    public void SmoothTangents(int index)
    {
        if (keys.Count < 2) return;
        var k = keys[index];
        var prev = keys[Math.Max(0, index - 1)];
        var next = keys[Math.Min(keys.Count - 1, index + 1)];
        float dt = next.time - prev.time;
        float slope = dt == 0f ? 0f : (next.value - prev.value) / dt;
        k.inTangent = slope;
        k.outTangent = slope;
        keys[index] = k;
        version++;
    }

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        var last = keys[^1];
        if (t >= last.time) return last.value;

        // Binary search for the piece that holds t.
        int lo = 0, hi = keys.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].time <= t) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float dt = b.time - a.time;
        float s = (t - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
