/*
 * Turns JSON text into typed values with fault reporting instead of exceptions for bad content.
 * Parse opens the document, a reader wraps one element of it, and the typed methods each fetch one
 * field. An absent field gives the fallback without a fault, while one of the wrong kind adds a
 * fault and still gives a usable value, so one pass can gather several faults. Callers therefore
 * have to look at the shared error list before using the results.
 */
using System.Globalization;
using System.Text.Json;

namespace ExtraAPI;

/// <summary>
/// Reads the fields of one JSON record of a behaviour or path file and collects what is wrong with it,
/// each message naming where it is ("list \"sway\" step 2"), so an author can find the line.
/// Unknown field names are faults too: a misspelt field would otherwise silently keep its default.
/// </summary>
internal readonly struct DataReader
{
    private readonly JsonElement _e;
    private readonly string _where;
    private readonly List<string> _errors;

    public DataReader(JsonElement e, string where, List<string> errors)
    {
        _e = e;
        _where = where;
        _errors = errors;
    }

    public string Where => _where;

    /// <summary>Where the faults go, so a nested record can report into the same list.</summary>
    public List<string> Errors => _errors;

    /// <summary>
    /// Guards every lookup, because JsonElement throws when asked for properties of a non-object.
    /// Such a record yields only fallbacks and no fault, so the caller has to report it.
    /// </summary>
    public bool IsObject => _e.ValueKind == JsonValueKind.Object;

    public void Fail(string message) => _errors.Add(_where + ": " + message);

    /// <summary>
    /// Names are compared with exact case, so "Duration" is a fault where "duration" is known.
    /// </summary>
    public void OnlyFields(params string[] known)
    {
        if (!IsObject) return;
        foreach (var p in _e.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) Fail("unknown field \"" + p.Name + "\"");
    }

    public bool Has(string field) => IsObject && _e.TryGetProperty(field, out _);

    /// <summary>
    /// An absent field gives an element of kind Undefined, so the caller can test ValueKind
    /// straight away.
    /// </summary>
    public JsonElement Raw(string field) => IsObject && _e.TryGetProperty(field, out var v) ? v : default;

    public string Text(string field, string fallback)
    {
        // An explicit null counts as present and ends in the fault below, not in the silent
        // fallback.
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        Fail("\"" + field + "\" must be a text");
        return fallback;
    }

    public float Number(string field, float fallback, float min = float.NegativeInfinity)
    {
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return fallback;
        // The kind is tested first because TryGetDouble throws on anything but a number.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || double.IsNaN(d) || double.IsInfinity(d))
        {
            Fail("\"" + field + "\" must be a number");
            return fallback;
        }
        // The bound itself is allowed: with min 0, 0 passes and -0.5 is reported and replaced by
        // the fallback.
        if (d < min)
        {
            Fail("\"" + field + "\" is " + d.ToString(CultureInfo.InvariantCulture) + ", below " + min.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }
        return (float)d;
    }

    public int Whole(string field, int fallback)
    {
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return fallback;
        // TryGetInt32 refuses fractions and values beyond 32 bits, so 2.5 and 3000000000 are both
        // faults.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        Fail("\"" + field + "\" must be a whole number");
        return fallback;
    }

    public bool Flag(string field, bool fallback)
    {
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Fail("\"" + field + "\" must be true or false");
        return fallback;
    }

    /// <summary>A vector written as [x, y] or [x, y, z].</summary>
    public Vector3 Vector(string field, Vector3 fallback)
    {
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return fallback;
        // The length check also keeps the writes below inside the three slots.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() is 2 or 3)
        {
            Span<float> xyz = stackalloc float[3];
            int n = 0;
            foreach (var item in v.EnumerateArray())
            {
                // -1 marks a bad element, so a half-read vector is never returned.
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double d) || !double.IsFinite(d)) { n = -1; break; }
                xyz[n++] = (float)d;
            }
            // With two numbers Z comes from the fallback: [2, 0] over (0, 0, 0) gives (2, 0, 0).
            if (n > 0) return new Vector3(xyz[0], xyz[1], n == 3 ? xyz[2] : fallback.Z);
        }
        Fail("\"" + field + "\" must be [x, y] or [x, y, z] of numbers");
        return fallback;
    }

    public string[] Texts(string field)
    {
        if (!IsObject || !_e.TryGetProperty(field, out var v)) return Array.Empty<string>();
        if (v.ValueKind == JsonValueKind.Array)
        {
            var list = new List<string>();
            foreach (var item in v.EnumerateArray())
            {
                // One wrong element drops the whole list, with a single fault.
                if (item.ValueKind != JsonValueKind.String) { Fail("\"" + field + "\" must be a list of texts"); return Array.Empty<string>(); }
                list.Add(item.GetString());
            }
            return list.ToArray();
        }
        Fail("\"" + field + "\" must be a list of texts");
        return Array.Empty<string>();
    }

    /// <summary>Parses a whole file; a syntax error is reported with its line.</summary>
    public static JsonDocument Parse(string json, string where, List<string> errors)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            errors.Add(where + ": the file is missing or empty");
            return null;
        }
        try
        {
            // The caller owns the document and must keep it undisposed while readers or raw
            // elements from it are in use.
            return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, hence the added one.
            errors.Add(where + ": not readable JSON (line " + ((ex.LineNumber ?? 0) + 1) + ")");
            return null;
        }
    }
}
