using System.Xml;
using System.Xml.Linq;

/// <summary>
/// Reads the game's XML record tables: root "Infos", one child element per record keyed by an
/// attribute (nearly always "ID"), the fields as the children of the record's "Texts" element.
/// The save code needs only this much; the arcade's fuller table reader builds on the same format.
/// </summary>
public static class RecordTable
{
    /// <summary>The table's records in document order: key → (field name → text).</summary>
    public static Dictionary<string, Dictionary<string, string>> Parse(string xmlText, string keyAttribute = "ID")
    {
        var table = new Dictionary<string, Dictionary<string, string>>();
        foreach (var record in Records(xmlText))
        {
            string key = record.Attribute(keyAttribute)?.Value ?? "";
            if (table.ContainsKey(key))
            {
                Log.Error("**************** Topic " + key + " ****************");
                throw new FormatException("record table has the key \"" + key + "\" twice");
            }
            var fields = new Dictionary<string, string>();
            var texts = record.Element("Texts");
            if (texts != null)
                foreach (var field in texts.Elements())
                    fields[field.Name.LocalName] = field.Value;
            table.Add(key, fields);
        }
        return table;
    }

    /// <summary>The number of records (child elements of the root), as the save maps and progress lists count them.</summary>
    public static int Count(string xmlText) => Records(xmlText).Count();

    /// <summary>
    /// Counts the records of a text resource. A missing or unreadable table counts 0 and is logged,
    /// so that loading a save never fails because of a table.
    /// </summary>
    public static int CountResource(string path)
    {
        string text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error("record table \"" + path + "\" is missing");
            return 0;
        }
        try
        {
            return Count(text);
        }
        catch (XmlException e)
        {
            Log.Error("record table \"" + path + "\" is not valid XML: " + e.Message);
            return 0;
        }
    }

    private static IEnumerable<XElement> Records(string xmlText)
    {
        var root = XDocument.Parse(xmlText).Root;
        if (root == null) return Array.Empty<XElement>();
        if (root.Name.LocalName != "Infos")
            Log.Warn("record table root is \"" + root.Name.LocalName + "\", expected \"Infos\"");
        return root.Elements();
    }
}
