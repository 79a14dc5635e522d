/// <summary>
/// One acting of the duck as plain key frames: curves of a part's property over time, keyed on the
/// part's path below the duck ("Pivot/Upper/wingRoot"). The animator clips are made from these.
/// </summary>
public sealed class DuckActingKeys
{
    public string name;
    public float length;
    public bool loop;
    /// <summary>The state the animator moves on to by itself when a one-shot acting has played through; null to hold.</summary>
    public string next;
    public readonly List<Curve> curves = new();

    // Times are in seconds, values in units, degrees or 0/1 for Active.
    /// <summary>Key frames of one property; eased through each key unless <paramref name="linear"/>.</summary>
    public sealed record Curve(string path, string property, (float t, float v)[] keys, bool linear = false);

    /// <summary>Keys at an even speed (spins), instead of easing in and out of every key.</summary>
    public DuckActingKeys KeyLinear(string path, string property, params float[] timeValuePairs)
    {
        Key(path, property, timeValuePairs);
        curves[^1] = curves[^1] with { linear = true };
        return this;
    }

    public DuckActingKeys Key(string path, string property, params float[] timeValuePairs)
    {
        if (timeValuePairs.Length % 2 != 0) throw new ArgumentException("keys come in time, value pairs", nameof(timeValuePairs));
        var keys = new (float, float)[timeValuePairs.Length / 2];
        for (int i = 0; i < keys.Length; i++) keys[i] = (timeValuePairs[2 * i], timeValuePairs[2 * i + 1]);
        curves.Add(new Curve(path, property, keys));
        return this;
    }

    /// <summary>A property held at one value for the whole acting.</summary>
    public DuckActingKeys Hold(string path, string property, float value) => Key(path, property, 0f, value, length, value);

    public DuckActingKeys Then(string state)
    {
        next = state;
        return this;
    }

    public bool Touches(string path, string property) => curves.Any(c => c.path == path && c.property == property);
}
