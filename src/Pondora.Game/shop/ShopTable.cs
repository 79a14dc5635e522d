using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Shop;

/// <summary>
/// One of the shops' tables (item tables, the sort table, the shop text table, upgrade tables): root
/// "Infos", one record per child element keyed by its "ID" attribute, the fields as the children of its
/// "Texts" element, every value a text. A table that cannot be read (missing, not XML, a key twice) is
/// logged with its name and read as empty, so a shop with a broken table shows nothing rather than
/// stopping; a record's XML attributes are kept too, for the pet shop's tiers.
/// </summary>
public sealed class ShopTable
{
    public readonly string name;
    public readonly Dictionary<string, Dictionary<string, string>> records = new();
    public readonly Dictionary<string, Dictionary<string, string>> attributes = new();

    private ShopTable(string name) => this.name = name;

    public static ShopTable Empty(string name) => new(name);

    public int Count => records.Count;

    /// <summary>Reads a text resource ("Shop/Item_Gadget").</summary>
    public static ShopTable Load(string path)
    {
        string text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error($"shop table \"{path}\" is missing; it reads as empty");
            return new ShopTable(path);
        }
        return Parse(text, path);
    }

    public static ShopTable Parse(string xmlText, string name)
    {
        var table = new ShopTable(name);
        XElement root;
        try
        {
            root = XDocument.Parse(xmlText).Root;
        }
        catch (XmlException e)
        {
            Log.Error($"shop table \"{name}\" is not valid XML ({e.Message}); it reads as empty");
            return table;
        }
        foreach (var record in root?.Elements() ?? Enumerable.Empty<XElement>())
        {
            string key = (string)record.Attribute("ID") ?? "";
            if (table.records.ContainsKey(key))
            {
                // A key twice makes the whole read fail: which of the two is meant cannot be known.
                Log.Error($"shop table \"{name}\" has the key \"{key}\" twice; it reads as empty");
                table.records.Clear();
                table.attributes.Clear();
                return table;
            }
            var fields = new Dictionary<string, string>();
            foreach (var field in record.Element("Texts")?.Elements() ?? Enumerable.Empty<XElement>())
                fields[field.Name.LocalName] = field.Value;
            table.records[key] = fields;
            table.attributes[key] = record.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value);
        }
        return table;
    }

    public Dictionary<string, string> Record(string key) => records.GetValueOrDefault(key);

    public Dictionary<string, string> Record(int id) => Record(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The ids of an item table, 1 to N: the records whose key is a whole number in that range. A key
    /// that is not (a gap, "x", "0") is logged once with the table and left out, so its item is never
    /// sold.
    /// </summary>
    public IReadOnlyList<int> ItemIds()
    {
        var ids = new List<int>();
        foreach (var key in records.Keys)
        {
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id >= 1 && id <= Count) ids.Add(id);
            else Warn($"record \"{key}\" is not an item id 1..{Count}; it is left out");
        }
        ids.Sort();
        return ids;
    }

    /// <summary>A whole-number field: the default when absent or empty; logged and the default when it is not a number.</summary>
    public static int Int(Dictionary<string, string> record, string field, int fallback, string where)
    {
        if (record == null || !record.TryGetValue(field, out var text) || string.IsNullOrWhiteSpace(text)) return fallback;
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        Log.Error($"{where}: {field} \"{text}\" is not a whole number; using {fallback}");
        return fallback;
    }

    public static string Text(Dictionary<string, string> record, string field, string fallback = "") =>
        record != null && record.TryGetValue(field, out var text) ? text : fallback;

    private readonly HashSet<string> _warned = new();

    /// <summary>Logs a problem of this table once.</summary>
    public void Warn(string message)
    {
        if (_warned.Add(message)) Log.Error($"shop table \"{name}\": {message}");
    }

    public string Where(int id) => $"shop table \"{name}\", item {id}";
}
