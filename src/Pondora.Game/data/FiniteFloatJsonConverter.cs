using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Floats of the stored records. A stored number beyond the float's range (1e39) would read as
/// infinity and then make every later save fail, so reading refuses it as damage, like any other
/// malformed field. Writing never fails: a value that is not finite by then is written as the
/// nearest finite one (<see cref="Data"/> repairs and logs such values before it saves).
/// </summary>
public sealed class FiniteFloatJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a number was expected");
        if (!reader.TryGetDouble(out double wide)) throw new JsonException("the number cannot be read");
        float value = (float)wide;
        if (!float.IsFinite(value)) throw new JsonException($"the number {wide} is beyond the range of a float");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Finite(value));

    /// <summary>The value itself when finite; else the largest float of its sign, and 0 for NaN.</summary>
    public static float Finite(float value) =>
        float.IsNaN(value) ? 0f : float.IsPositiveInfinity(value) ? float.MaxValue : float.IsNegativeInfinity(value) ? float.MinValue : value;
}
