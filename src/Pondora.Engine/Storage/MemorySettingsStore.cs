using System.Globalization;

namespace Pondora.Engine;

/// <summary>A settings store that lives in memory only; tests and the base of the file store use it.</summary>
public partial class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>Raised after any change, so a lasting store can schedule its write.</summary>
    public event Action Changed;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        if (v is int i) return i;
        return ReadOtherKind(key, v, "whole number", defaultValue, AsInt);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        if (v is float f) return f;
        return ReadOtherKind(key, v, "float", defaultValue, AsFloat);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        if (v is string s) return s;
        return ReadOtherKind(key, v, "text", defaultValue, AsText);
    }

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value)
    {
        // The settings file cannot hold NaN or infinity; taking one would make every later write fail,
        // so the store keeps the value it had and says where the bad number came from.
        if (!float.IsFinite(value))
        {
            Log.Error($"settings: refused to store {value} under '{key}'; kept the previous value");
            return;
        }
        // A run stores the duck's experience every frame: the number is written into the value already
        // kept for the key, so that storing it makes no new object each time. Nothing outside the store
        // holds on to a kept value.
        if (key != null && Values.TryGetValue(key, out var kept) && kept is float)
        {
            System.Runtime.CompilerServices.Unsafe.Unbox<float>(kept) = value;
            _wrongKindSeen.Remove(key);
            Changed?.Invoke();
            return;
        }
        Set(key, value);
    }
    public void SetString(string key, string value)
    {
        value ??= "";
        // The file could not be written at all with such a text in it; the loss of the one character is said.
        if (TextCheck.HasLoneSurrogate(value))
        {
            Log.Error($"settings: the text for '{key}' holds half of a surrogate pair; stored with U+FFFD in its place");
            value = TextCheck.WithoutLoneSurrogates(value);
        }
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Changed?.Invoke();
    }

    public void DeleteAll()
    {
        Values.Clear();
        Changed?.Invoke();
    }

    public virtual void Save() { }

    /// <summary>All entries, for writing the store out.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        // Numbers get values of their own: a kept float is written over in place by the next SetFloat.
        var copy = new Dictionary<string, object>(Values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in Values) copy[key] = value is float f ? f : value;
        return copy;
    }

    private void Set(string key, object value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        Values[key] = value;
        _wrongKindSeen.Remove(key);
        Changed?.Invoke();
    }

    // Conversions of a stored value of another kind: exact when the value says the same in the kind asked for.
    private static (int value, bool exact, bool any) AsInt(object v) => v switch
    {
        float f when float.IsFinite(f) && f >= int.MinValue && f <= int.MaxValue => ((int)f, MathF.Truncate(f) == f, true),
        string s when int.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => (i, i.ToString(CultureInfo.InvariantCulture) == s, true),
        string s when double.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
            && d >= int.MinValue && d <= int.MaxValue => ((int)d, false, true),
        _ => (0, false, false),
    };

    private static (float value, bool exact, bool any) AsFloat(object v) => v switch
    {
        int i => (i, (int)(float)i == i, true),
        string s when float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
            => (f, f.ToString("R", CultureInfo.InvariantCulture) == s, true),
        _ => (0f, false, false),
    };

    private static (string value, bool exact, bool any) AsText(object v) => v switch
    {
        int i => (i.ToString(CultureInfo.InvariantCulture), true, true),
        float f => (f.ToString("R", CultureInfo.InvariantCulture), true, true),
        _ => (null, false, false),
    };
}
