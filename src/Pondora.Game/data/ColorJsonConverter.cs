using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Writes a colour as {"r":..,"g":..,"b":..,"a":..} in that order. A member missing from a stored
/// colour reads as 0, except alpha, which reads as 1 so that a damaged colour never hides the duck.
/// Components follow the rules of every stored float: a number out of range is damage.
/// </summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    private static readonly FiniteFloatJsonConverter Floats = new();

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a colour must be an object with the members r, g, b and a");
        var c = new Color(0, 0, 0, 1);
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return c;
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("broken colour object");
            string member = reader.GetString();
            reader.Read();
            switch (member)
            {
                case "r": c.r = Floats.Read(ref reader, typeof(float), options); break;
                case "g": c.g = Floats.Read(ref reader, typeof(float), options); break;
                case "b": c.b = Floats.Read(ref reader, typeof(float), options); break;
                case "a": c.a = Floats.Read(ref reader, typeof(float), options); break;
                default: reader.Skip(); break;
            }
        }
        throw new JsonException("unfinished colour object");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", FiniteFloatJsonConverter.Finite(value.r));
        writer.WriteNumber("g", FiniteFloatJsonConverter.Finite(value.g));
        writer.WriteNumber("b", FiniteFloatJsonConverter.Finite(value.b));
        writer.WriteNumber("a", FiniteFloatJsonConverter.Finite(value.a));
        writer.WriteEndObject();
    }
}
