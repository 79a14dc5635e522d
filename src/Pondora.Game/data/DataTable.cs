/// <summary>
/// A small key=value table carried by an object, for example hp=3,speed=2.5. Authors give it as
/// text; the component parses it when it starts, or on first use.
/// </summary>
public class DataTable : Behaviour
{
    public string fieldNameSet = "";
    public string rawData = "";
    public int rowNum;
    public string rowNameID = "";
    public bool showField = true;
    private DataAlignment table;

    public override void Start() => table = GetDataOnRawData(rawData);

    /// <summary>The value of a key. A missing key is logged and gives an empty text.</summary>
    public string GetData(string key)
    {
        EnsureParsed();
        if (table.data.TryGetValue(key, out string value)) return value;
        Log.Error("DataTable on \"" + (gameObject != null ? gameObject.name : "?") + "\" has no key \"" + key + "\"");
        return "";
    }

    public bool HasData(string key)
    {
        EnsureParsed();
        return table.data.ContainsKey(key);
    }

    public int GetTotalRow() => rowNum;

    /// <summary>Parses "key=value" entries separated by ","; empty for a missing or empty text.</summary>
    public static DataAlignment GetDataOnRawData(string text)
    {
        var result = new DataAlignment();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var entry in text.Split(','))
        {
            int eq = entry.IndexOf('=');
            if (eq < 0)
            {
                Log.Error("DataTable entry \"" + entry + "\" has no \"=\"; skipped");
                continue;
            }
            string key = entry[..eq];
            if (result.data.ContainsKey(key)) Log.Error("DataTable key \"" + key + "\" is given twice; the last one counts");
            result.data[key] = entry[(eq + 1)..];
        }
        return result;
    }

    /// <summary>The pieces of a comma list numbered from 0; empty for a missing or empty text.</summary>
    public static FieldAlignment GetFieldData(string text)
    {
        var result = new FieldAlignment();
        if (string.IsNullOrEmpty(text)) return result;
        var pieces = text.Split(',');
        for (int i = 0; i < pieces.Length; i++) result.field[i] = pieces[i];
        return result;
    }

    private void EnsureParsed()
    {
        if (table == null || table.data.Count == 0) table = GetDataOnRawData(rawData);
    }
}
