using System.Text.Json.Serialization;

public static partial class Data
{
    /// <summary>
    /// The stored form of the item record: each map packed as "id_count" pairs, plus a copy of the
    /// house flags so that a cloud save carries them too.
    /// </summary>
    public class jsonItemData
    {
        /// <summary>Length of the house flags in a record made from nothing (the stored text itself is 1000 long).</summary>
        public const int NewHouseShopLength = 956;

        [JsonPropertyOrder(0)] public string gadget = "";
        [JsonPropertyOrder(1)] public string hat = "";
        [JsonPropertyOrder(2)] public string costume = "";
        [JsonPropertyOrder(3)] public string backpack = "";
        [JsonPropertyOrder(4)] public string convenienceStore = "";
        [JsonPropertyOrder(5)] public string pet = "";
        [JsonPropertyOrder(6)] public string houseShop = new('x', NewHouseShopLength);
    }
}
