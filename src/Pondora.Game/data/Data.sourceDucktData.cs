/*
 * Defines the duck record that Data writes as JSON under its own key and replaces whole on load;
 * the three colours are made finite before each save.
 */
using System.Text.Json.Serialization;

public static partial class Data
{
    /// <summary>The duck's looks. A new record is the duck the creation screen starts from.</summary>
    public class sourceDucktData
    {
        [JsonPropertyOrder(0)] public string name = "Izzy";
        [JsonPropertyOrder(1)] public int hair = 1;
        [JsonPropertyOrder(2)] public int eye = 1;
        [JsonPropertyOrder(3)] public int texture = 1;
        /// <summary>
        /// Zero matches no id that NewData creates, since those item maps count from 1.
        /// </summary>
        [JsonPropertyOrder(4)] public int hat;
        [JsonPropertyOrder(5)] public int costume;
        [JsonPropertyOrder(6)] public int backpack;
        [JsonPropertyOrder(7)] public int pet = 1;
        [JsonPropertyOrder(8)] public Color bodycolor = new(1, 1, 1, 1);
        [JsonPropertyOrder(9)] public Color eyecolor = new(1, 1, 1, 1);
        [JsonPropertyOrder(10)] public Color texturecolor = new(0, 0, 0, 1);
        [JsonPropertyOrder(11)] public bool nowCreate = true;
    }
}
