using System.Globalization;
using System.Text.Json;
using Pondora.Server.Storage;

namespace Pondora.Server.Security;

/// <summary>
/// Checks an upload before it is stored: each slot must be a record the game can load, read with
/// the game's own record reader, and no longer than the configured size. A player fetching the
/// save on another machine must never get something the game would have to throw away.
/// </summary>
public sealed class SaveValidator
{
    private readonly ServerSettings settings;

    public SaveValidator(ServerSettings settings) => this.settings = settings;

    /// <summary>Null when the slots can be stored, otherwise why not (without their content).</summary>
    public string Check(SaveSlots slots)
    {
        return CheckSize("data01", slots.data01) ?? CheckSize("data02", slots.data02) ?? CheckSize("data03", slots.data03)
            ?? CheckUser(slots.data01) ?? CheckDuck(slots.data02) ?? CheckItems(slots.data03);
    }

    /// <summary>Whether any slot is longer than allowed (the answer for that is "too large").</summary>
    public bool TooLarge(SaveSlots slots) =>
        slots.data01.Length > settings.MaxRecordChars || slots.data02.Length > settings.MaxRecordChars || slots.data03.Length > settings.MaxRecordChars;

    /// <summary>The title a checked user record shows.</summary>
    public static int TitleOf(SaveSlots slots) =>
        SaveJson.TryFromJson(slots.data01, out Data.sourceUserData user, out _) ? user.titleSelect : 0;

    private string CheckSize(string slot, string text) =>
        text.Length > settings.MaxRecordChars ? slot + " is longer than " + settings.MaxRecordChars + " characters" : null;

    private static string CheckUser(string text)
    {
        if (!SaveJson.TryFromJson(text, out Data.sourceUserData _, out string error)) return "data01 is not a user record (" + error + ")";
        // The game tells its own records from the older generation's by this member.
        using var document = JsonDocument.Parse(text);
        return document.RootElement.TryGetProperty("coins", out _) ? null : "data01 is not a user record (it has no \"coins\")";
    }

    private static string CheckDuck(string text) =>
        SaveJson.TryFromJson(text, out Data.sourceDucktData _, out string error) ? null : "data02 is not a duck record (" + error + ")";

    private static string CheckItems(string text)
    {
        if (!SaveJson.TryFromJson(text, out Data.jsonItemData items, out string error)) return "data03 is not an item record (" + error + ")";
        foreach (var (name, list) in new[] { ("gadget", items.gadget), ("hat", items.hat), ("costume", items.costume),
                     ("backpack", items.backpack), ("convenienceStore", items.convenienceStore), ("pet", items.pet) })
        {
            if (!IsItemList(list)) return "data03 is not an item record (\"" + name + "\" is not a list of id_count)";
        }
        return null;
    }

    // The game's item maps: "id_count" pieces joined by ",", or nothing at all.
    private static bool IsItemList(string text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split('_');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return false;
        }
        return true;
    }
}
