using System.Text.Json;

namespace API;

/// <summary>The login answer: its status and the three saved records, percent-encoded.</summary>
public sealed class ServerData
{
    public string status = "";
    public string data01 = "";
    public string data02 = "";
    public string data03 = "";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Reads a login answer; null when the text is not one.</summary>
    public static ServerData Read(string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize<ServerData>(text, Options);
            if (data == null) return null;
            data.status ??= "";
            data.data01 ??= "";
            data.data02 ??= "";
            data.data03 ??= "";
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A slot as the game stores it (the answer carries it percent-encoded).</summary>
    public static string Decode(string slot) => string.IsNullOrEmpty(slot) ? "" : Uri.UnescapeDataString(slot);
}
