using System.Text.Json.Serialization;

public static partial class Data
{
    /// <summary>
    /// The player's account figures. The member order of the stored JSON is the declaration
    /// order below; the cloud save reads the same text, so the order and the names are fixed.
    /// </summary>
    public class sourceUserData
    {
        [JsonPropertyOrder(0)] public int coins;
        [JsonPropertyOrder(1)] public int gems;
        [JsonPropertyOrder(2)] public int keys;
        [JsonPropertyOrder(3)] public int duckLV;
        [JsonPropertyOrder(4)] public int iqLV;
        [JsonPropertyOrder(5)] public float bestDistance;
        [JsonPropertyOrder(6)] public int titleSelect;
        [JsonPropertyOrder(7)] public float titleExp;
        [JsonPropertyOrder(8)] public float legacyTitleExp;
        [JsonPropertyOrder(9)] public float arcadeExp;
        [JsonPropertyOrder(10)] public List<float> challenges;
        [JsonPropertyOrder(11)] public List<float> legacyChallenges;
        [JsonPropertyOrder(12)] public int hour;
        [JsonPropertyOrder(13)] public int minute;
        [JsonPropertyOrder(14)] public int second;
        [JsonPropertyOrder(15)] public int day;
        [JsonPropertyOrder(16)] public int month;
        [JsonPropertyOrder(17)] public int year;
    }
}
