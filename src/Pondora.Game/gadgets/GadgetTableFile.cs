using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

/// <summary>
/// Reads the gadget table file: root "Infos", one "Info" per gadget (attribute "ID" the gadget id,
/// "table" the array's name), and in it one "Level" element per level, from "LV" 0 up without gaps,
/// each tuning value an attribute named like the record's field. A damaged entry is logged with the
/// file, the gadget and the level, and left out: a bad value keeps the record's default, a gap ends
/// that gadget's levels, an unknown gadget is skipped. Nothing in the file can stop the game.
/// </summary>
public static class GadgetTableFile
{
    public const string ResourcePath = "gadgets/GadgetTable";

    /// <summary>The shipped table; a missing or unreadable file gives the defaults and a log line.</summary>
    public static GadgetTable LoadResource(string path = ResourcePath)
    {
        string text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error($"gadget table \"{path}\" is missing; every gadget keeps its default record");
            return new GadgetTable();
        }
        return Parse(text, path);
    }

    public static GadgetTable Parse(string xmlText, string name)
    {
        var table = new GadgetTable();
        XElement root;
        try
        {
            root = XDocument.Parse(xmlText).Root;
        }
        catch (XmlException e)
        {
            Log.Error($"gadget table \"{name}\" is not valid XML ({e.Message}); every gadget keeps its default record");
            return table;
        }
        var seen = new HashSet<int>();
        foreach (var entry in root?.Elements() ?? Enumerable.Empty<XElement>())
        {
            string where = $"gadget table \"{name}\", entry ID \"{(string)entry.Attribute("ID")}\"";
            if (!int.TryParse((string)entry.Attribute("ID"), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                || GadgetTable.ArrayField(id) == null)
            {
                Log.Error($"{where}: not a gadget id 1..{GadgetTable.GadgetCount}; entry left out");
                continue;
            }
            string arrayName = (string)entry.Attribute("table");
            if (arrayName != null && arrayName != GadgetTable.ArrayField(id).Name)
            {
                Log.Error($"{where}: names the array {arrayName}, but gadget {id} is {GadgetTable.ArrayField(id).Name}; entry left out");
                continue;
            }
            if (!seen.Add(id))
            {
                Log.Error($"{where}: the gadget is listed twice; the second entry is left out");
                continue;
            }
            var rows = ReadLevels(entry, id, where);
            if (rows.Count > 0) table.SetLevels(id, rows);
        }
        for (int id = 1; id <= GadgetTable.GadgetCount; id++)
            if (!seen.Contains(id)) Log.Error($"gadget table \"{name}\" has no entry for gadget {id}; it keeps its default record");
        return table;
    }

    private static List<GadgetBase> ReadLevels(XElement entry, int id, string where)
    {
        var type = GadgetTable.RecordType(id);
        var byLevel = new SortedDictionary<int, XElement>();
        foreach (var row in entry.Elements("Level"))
        {
            if (!int.TryParse((string)row.Attribute("LV"), NumberStyles.None, CultureInfo.InvariantCulture, out int lv))
                Log.Error($"{where}: a level row without a whole-number LV (\"{(string)row.Attribute("LV")}\") is left out");
            else if (!byLevel.TryAdd(lv, row))
                Log.Error($"{where}: level {lv} is listed twice; the second row is left out");
        }
        var rows = new List<GadgetBase>();
        foreach (var (lv, row) in byLevel)
        {
            if (lv != rows.Count)
            {
                Log.Error($"{where}: level {rows.Count} is missing; levels {lv} and up are left out");
                break;
            }
            var record = (GadgetBase)Activator.CreateInstance(type)!;
            foreach (var attribute in row.Attributes().Where(a => a.Name.LocalName != "LV"))
                SetField(record, attribute.Name.LocalName, attribute.Value, $"{where}, level {lv}");
            rows.Add(record);
        }
        return rows;
    }

    private static void SetField(GadgetBase record, string field, string text, string where)
    {
        var info = record.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        if (info == null || field.StartsWith('_') || field == nameof(skillBase.SkillLevel))
        {
            Log.Error($"{where}: {record.GetType().Name} has no value named {field}; left out");
            return;
        }
        if (info.FieldType == typeof(bool))
        {
            if (bool.TryParse(text, out bool b)) info.SetValue(record, b);
            else Log.Error($"{where}: {field} \"{text}\" is not true or false; the default is kept");
            return;
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
            info.SetValue(record, f);
        else
            Log.Error($"{where}: {field} \"{text}\" is not a number; the default is kept");
    }
}
