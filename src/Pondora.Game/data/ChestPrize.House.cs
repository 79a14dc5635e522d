using System.Text.Json;

/// <summary>
/// The house flags: one character per house decoration item in the stored text "@HouseShop",
/// "o" unlocked and "x" locked; position 999 says whether the player owns the house at all.
/// The text is also copied into the item record, so it is a save format like the records of
/// <see cref="Data"/>. The chest's component half of this class lives with the cave code.
/// </summary>
public partial class ChestPrize : Behaviour
{
    public const string HouseShopKey = "@HouseShop";
    public const int HouseFlagLength = 1000;
    public const int HouseOwnedIndex = 999;
    public const string HouseItemsResource = "house";

    public static char GetHouseItem(int index)
    {
        string flags = ReadHouseFlags();
        if (index < 0 || index >= flags.Length)
        {
            Log.Error("house item index " + index + " is outside the house flags");
            return 'x';
        }
        return flags[index];
    }

    public static void SetHouseItem(int index)
    {
        string flags = ReadHouseFlags();
        if (index < 0 || index >= flags.Length)
        {
            Log.Error("house item index " + index + " is outside the house flags; nothing unlocked");
            return;
        }
        var chars = flags.ToCharArray();
        chars[index] = 'o';
        Prefs.SetString(HouseShopKey, new string(chars));
    }

    public static bool isHouseUnlock() => GetHouseItem(HouseOwnedIndex) == 'o';

    public static void UnlockHouseSystem() => SetHouseItem(HouseOwnedIndex);

    public static void UnlockHouseItem(int index) => SetHouseItem(index);

    /// <summary>Unlocks the house item named type + index in the house item list, if it has one.</summary>
    public static void UnlockHouseItem(string type, string index)
    {
        string text = Resources.LoadText(HouseItemsResource);
        if (text == null)
        {
            Log.Error("house item list \"" + HouseItemsResource + "\" is missing");
            return;
        }
        string wanted = type + index;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array) return;
            foreach (var entry in items.EnumerateArray())
            {
                if (entry.TryGetProperty("item", out var item) && item.ValueKind == JsonValueKind.String
                    && item.GetString() == wanted
                    && entry.TryGetProperty("id", out var id) && id.TryGetInt32(out int houseId))
                {
                    SetHouseItem(houseId);
                    return;
                }
            }
        }
        catch (JsonException e)
        {
            Log.Error("house item list is not valid JSON: " + e.Message);
        }
    }

    /// <summary>
    /// The stored flags; a text shorter than the full length gets a full length of "x" appended
    /// (and is stored so), which keeps every flag it had at its position.
    /// </summary>
    // The street asks for the house flags every frame; a save without them reads one shared text of locks.
    private static readonly string NoHouseFlags = new('x', HouseFlagLength);

    private static string ReadHouseFlags()
    {
        if (!Prefs.HasKey(HouseShopKey)) return NoHouseFlags;
        string flags = Prefs.GetString(HouseShopKey) ?? "";
        if (flags.Length < HouseFlagLength)
        {
            flags += new string('x', HouseFlagLength);
            Prefs.SetString(HouseShopKey, flags);
        }
        return flags;
    }
}
