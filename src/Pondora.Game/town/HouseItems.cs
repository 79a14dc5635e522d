using System.Text.Json;

/// <summary>
/// The house items file (the JSON resource "house"): every decoration variant with its place in the house
/// ownership store and its price in coins. A missing or damaged file is logged and reads as empty, so the
/// decoration panels list nothing to buy and every stored choice stays as it was.
/// </summary>
public static class HouseItems
{
    public sealed record HouseItemInfo(string item, int id, int gold, int gem);

    public static List<HouseItemInfo> Load(string resource = ChestPrize.HouseItemsResource)
    {
        var list = new List<HouseItemInfo>();
        string text = Resources.LoadText(resource);
        if (text == null)
        {
            Log.Error($"house items \"{resource}\" are missing; no decorations are for sale");
            return list;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"house items \"{resource}\" have no \"items\" list; no decorations are for sale");
                return list;
            }
            foreach (var e in items.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("item", out var name) || name.ValueKind != JsonValueKind.String
                    || !Int(e, "id", out int id) || id < 0 || id >= ChestPrize.HouseOwnedIndex)
                {
                    Log.Error($"house items \"{resource}\": an entry without a name or a usable id is skipped: {e.GetRawText()}");
                    continue;
                }
                Int(e, "gold", out int gold);
                Int(e, "gem", out int gem);
                list.Add(new HouseItemInfo(name.GetString(), id, gold, gem));
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"house items \"{resource}\" are not valid JSON ({ex.Message}); no decorations are for sale");
            list.Clear();
        }
        return list;
    }

    private static bool Int(JsonElement e, string field, out int value)
    {
        value = 0;
        return e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
