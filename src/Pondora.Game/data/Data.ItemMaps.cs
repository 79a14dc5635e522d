using System.Globalization;
using System.Text;
using System.Xml;

public static partial class Data
{
    /// <summary>A map with the ids 1 to N of an item table (N = its record count), each at 0.</summary>
    public static Dictionary<int, int> NewData(string tableText)
    {
        var map = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(tableText)) return map;
        int n;
        try
        {
            n = RecordTable.Count(tableText);
        }
        catch (XmlException e)
        {
            Log.Error("item table is not valid XML: " + e.Message);
            return map;
        }
        for (int id = 1; id <= n; id++) map[id] = 0;
        return map;
    }

    /// <summary><see cref="NewData(string)"/> of a text resource such as "Shop/Item_Gadget".</summary>
    public static Dictionary<int, int> NewDataFromResource(string path)
    {
        string text = Resources.LoadText(path);
        if (text == null) Log.Error("item table \"" + path + "\" is missing; its save map starts empty");
        return NewData(text);
    }

    /// <summary>Packs a map as "id_value" entries joined by "," in the map's order ("1_0,2_2,3_0").</summary>
    public static string IntValueToJson(Dictionary<int, int> map)
    {
        var sb = new StringBuilder();
        foreach (var (id, value) in map)
        {
            if (sb.Length > 0) sb.Append(',');
            sb.Append(id.ToString(CultureInfo.InvariantCulture)).Append('_').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Merges a packed text into <paramref name="master"/> (ids it lacks are added) and returns the
    /// same map. An empty text leaves the master as it is.
    /// </summary>
    public static Dictionary<int, int> IntJsonToValue(string text, Dictionary<int, int> master)
    {
        MergeItemText(text, master);
        return master;
    }

    /// <summary>
    /// The merge behind <see cref="IntJsonToValue"/>. A piece that is not "integer_integer" is
    /// skipped and logged; the number of such pieces is returned so that a damaged item record can
    /// be protected from being overwritten.
    /// </summary>
    internal static int MergeItemText(string text, Dictionary<int, int> master)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        int bad = 0;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split('_');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)
                && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                master[id] = value;
            }
            else
            {
                bad++;
                Log.Error("item text piece \"" + piece + "\" is not id_count; skipped");
            }
        }
        return bad;
    }
}
