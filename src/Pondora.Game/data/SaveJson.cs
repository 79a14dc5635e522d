using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The one JSON setup for every stored record: public fields, in the order their
/// <see cref="JsonPropertyOrder"/> attributes give (the declaration order), exact member names,
/// unknown members ignored and missing members left at the record's defaults.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            // Floats must read back exactly; the default writer already emits the shortest
            // round-trip form. Named literals are refused so that a stored record stays plain JSON.
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        options.Converters.Add(new FiniteFloatJsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Parses a record. Returns false (with the reason) for a text that is not a JSON object of
    /// the record's shape, so that callers can keep what they have instead of losing it.
    /// </summary>
    public static bool TryFromJson<T>(string text, out T record, out string error) where T : class
    {
        record = null;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            if (record == null) error = "the text is JSON null, not a record";
            return record != null;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // An escaped half of a surrogate pair ("\ud800" alone) cannot be read as a text.
            error = "the text holds a broken character (" + e.Message + ")";
            return false;
        }
        catch (ArgumentException e)
        {
            // A text with half of a surrogate pair in it cannot be turned into JSON bytes at all.
            error = "the text holds a broken character (" + e.Message + ")";
            return false;
        }
    }
}
