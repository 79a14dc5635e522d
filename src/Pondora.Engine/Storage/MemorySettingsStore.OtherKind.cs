using System.Globalization;

namespace Pondora.Engine;

/// <summary>
/// A key read as another kind than it holds (a best distance kept as a float and read as a whole number)
/// is damage, never a silent zero: a zero there would let an 11 m run replace a best of 4,321. The value
/// is read in the kind asked for wherever it can be, and when that is not exact the stored value is first
/// copied to a backup key ("cave.best.damaged"), so that a later write of the key loses nothing.
/// </summary>
public partial class MemorySettingsStore
{
    // Keys already reported, so a key read every frame is logged once until it is written again.
    private readonly HashSet<string> _wrongKindSeen = new(StringComparer.Ordinal);

    private T ReadOtherKind<T>(string key, object stored, string kindAsked, T defaultValue, Func<object, (T value, bool exact, bool any)> convert)
    {
        var (value, exact, any) = convert(stored);
        if (!_wrongKindSeen.Add(key)) return any ? value : defaultValue;
        string shown = stored is float f ? f.ToString("R", CultureInfo.InvariantCulture) : Convert.ToString(stored, CultureInfo.InvariantCulture);
        string kindStored = stored switch { int => "whole number", float => "float", _ => "text" };
        if (any && exact)
        {
            Log.Error($"settings: '{key}' holds a {kindStored} ({Shorten(shown)}) where a {kindAsked} is read; read it as {value}");
            return value;
        }
        string backup = FreeBackupKey(key);
        Values[backup] = stored;
        Changed?.Invoke();
        Log.Error($"settings: '{key}' holds a {kindStored} ({Shorten(shown)}) where a {kindAsked} is read; "
            + (any ? $"read it as {value}" : $"read it as {defaultValue}") + $" and kept the stored value as '{backup}'");
        return any ? value : defaultValue;
    }

    private string FreeBackupKey(string key)
    {
        string name = key + ".damaged";
        for (int n = 2; Values.ContainsKey(name); n++) name = key + ".damaged." + n;
        return name;
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
