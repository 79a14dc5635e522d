/*
 * Collects nine separately stored duck settings into one record and returns it as JSON text,
 * reading the settings store afresh on each call and writing nothing back.
 */
using System.Text.Json.Serialization;

/// <summary>The duck creator's per-field keys gathered into one JSON text.</summary>
public static class DuckSaveDataToJson
{
    /// <summary>
    /// Differs from Data.sourceDucktData: colours are kept as text, and there is no backpack or
    /// pet.
    /// </summary>
    public class sortDucktData
    {
        [JsonPropertyOrder(0)] public string id = "";
        [JsonPropertyOrder(1)] public string name = "";
        [JsonPropertyOrder(2)] public int hair;
        [JsonPropertyOrder(3)] public int eye;
        [JsonPropertyOrder(4)] public int texture;
        [JsonPropertyOrder(5)] public int hat;
        [JsonPropertyOrder(6)] public int costume;
        [JsonPropertyOrder(7)] public string bodycolor = "";
        [JsonPropertyOrder(8)] public string eyecolor = "";
        [JsonPropertyOrder(9)] public string texturecolor = "";
    }

    public static string createJson()
    {
        // Each key has a fallback, so a missing one gives 0 or an empty text; hair therefore falls
        // back to 0 here, while a new sourceDucktData starts at 1.
        var record = new sortDucktData
        {
            name = Prefs.GetString("duckData_name", ""),
            hair = Prefs.GetInt("duckData_hair", 0),
            eye = Prefs.GetInt("duckData_eye", 0),
            texture = Prefs.GetInt("duckData_texture", 0),
            hat = Prefs.GetInt("duckData_hat", 0),
            costume = Prefs.GetInt("duckData_costume", 0),
            bodycolor = Prefs.GetString("duckData_bodycolor", ""),
            eyecolor = Prefs.GetString("duckData_eyecolor", ""),
            texturecolor = Prefs.GetString("duckData_texturecolor", ""),
        };
        return SaveJson.ToJson(record);
    }
}
