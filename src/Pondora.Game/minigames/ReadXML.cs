using System.Xml;
using System.Xml.Linq;

namespace MinigameKQ;

/// <summary>
/// The game's record tables, read from their text: root "Infos", one child element per record keyed by an
/// attribute, the record's fields as the children of its "Texts" element. A table that is missing or
/// broken is logged and reads as empty, so a screen shows its fallback instead of failing.
/// </summary>
public static class ReadXML
{
    /// <summary>The records in document order: key → (field name → text). A key used twice is an error.</summary>
    public static Dictionary<string, Dictionary<string, string>> LoadXMLAsset(string xmlText, string keyAttribute = "ID")
    {
        if (string.IsNullOrEmpty(xmlText)) return new();
        try { return RecordTable.Parse(xmlText, keyAttribute); }
        catch (XmlException e)
        {
            Log.Error("record table is not valid XML: " + e.Message);
            return new();
        }
    }

    /// <summary>Reads a table resource ("minigames/Minigame" is assets/minigames/Minigame.xml); missing reads as empty.</summary>
    public static Dictionary<string, Dictionary<string, string>> LoadResource(string path, string keyAttribute = "ID")
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error("record table \"" + path + "\" is missing");
            return new();
        }
        try { return LoadXMLAsset(text, keyAttribute); }
        catch (FormatException e)
        {
            Log.Error("record table \"" + path + "\": " + e.Message);
            return new();
        }
    }

    /// <summary>Each record's "ID" → the value of its attribute of that name (records without it are left out).</summary>
    public static Dictionary<string, string> GetAttribute(string xmlText, string attributeName)
    {
        var map = new Dictionary<string, string>();
        foreach (var record in Records(xmlText))
        {
            var value = record.Attribute(attributeName);
            if (value != null) map[record.Attribute("ID")?.Value ?? ""] = value.Value;
        }
        return map;
    }

    /// <summary>The names of every attribute of the record whose "ID" is <paramref name="id"/>; one empty name if there is none.</summary>
    public static string[] GetAttributeNameALL(string xmlText, string id)
    {
        var record = Records(xmlText).FirstOrDefault(r => r.Attribute("ID")?.Value == id);
        return record == null ? new[] { "" } : record.Attributes().Select(a => a.Name.LocalName).ToArray();
    }

    /// <summary>The keys of a loaded table, in order.</summary>
    public static string[] GetTopicAll(Dictionary<string, Dictionary<string, string>> table) => table.Keys.ToArray();

    private static IEnumerable<XElement> Records(string xmlText)
    {
        if (string.IsNullOrEmpty(xmlText)) return Array.Empty<XElement>();
        try { return XDocument.Parse(xmlText).Root?.Elements().ToArray() ?? Array.Empty<XElement>(); }
        catch (XmlException e)
        {
            Log.Error("record table is not valid XML: " + e.Message);
            return Array.Empty<XElement>();
        }
    }
}
