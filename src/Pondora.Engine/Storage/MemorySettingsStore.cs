namespace Pondora.Engine;

/// <summary>A settings store that lives in memory only; tests and the base of the file store use it.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>Raised after any change, so a lasting store can schedule its write.</summary>
    public event Action Changed;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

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
        Set(key, value);
    }
    public void SetString(string key, string value) => Set(key, value ?? "");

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
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    private void Set(string key, object value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        Values[key] = value;
        Changed?.Invoke();
    }
}
