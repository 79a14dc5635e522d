namespace Pondora.Engine;

/// <summary>
/// A key-value store of ints, floats and texts that outlives the process.
/// Keys of different kinds share one name space: setting an int under a key replaces a text there.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to their lasting place (a no-op for memory stores).</summary>
    void Save();
}
