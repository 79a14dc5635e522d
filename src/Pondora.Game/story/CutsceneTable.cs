using System.Globalization;

/// <summary>
/// The cutscene table as the player reads it: for each cutscene number its pages' texts, in the order of the
/// numbers. The table is checked as it is read, and every problem is logged with the record and the field it
/// is in: a record whose "ID" is not a cutscene number, or that has no pages, is left out; pages must run
/// "scene1", "scene2", ... without a gap, and a page after a gap (or a field of another name) is dropped.
/// A missing or broken table reads as empty, so the scene leaves along its road instead of stalling.
/// </summary>
public sealed class CutsceneTable
{
    public const string ResourcePath = "story/Cutscene", FieldPrefix = "scene";
    public const string LineBreak = "\\n", PlayerName = "***PLAYER NAME***";

    /// <summary>Cutscene number → page texts as stored (line breaks and the name still marked).</summary>
    public readonly SortedDictionary<int, string[]> records = new();

    /// <summary>What was wrong with the table, one line per problem, as logged.</summary>
    public readonly List<string> problems = new();

    public static CutsceneTable LoadResource(string path = ResourcePath)
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            var missing = new CutsceneTable();
            missing.Problem("cutscene table \"" + path + "\" is missing");
            return missing;
        }
        return Parse(text);
    }

    public static CutsceneTable Parse(string xmlText)
    {
        var table = new CutsceneTable();
        Dictionary<string, Dictionary<string, string>> raw;
        try { raw = MinigameKQ.ReadXML.LoadXMLAsset(xmlText); }
        catch (FormatException e)
        {
            table.Problem("cutscene table: " + e.Message);
            return table;
        }
        if (raw.Count == 0) table.Problem("cutscene table has no records");
        foreach (var (id, fields) in raw)
        {
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                || number <= (int)Cutscene.CutsceneList.non || number > (int)Cutscene.CutsceneList.thankScene)
            {
                table.Problem("cutscene table: record \"" + id + "\" is not a cutscene number (1 to 8); left out");
                continue;
            }
            var pages = new List<string>();
            while (fields.TryGetValue(FieldPrefix + (pages.Count + 1).ToString(CultureInfo.InvariantCulture), out var page)) pages.Add(page ?? "");
            foreach (var name in fields.Keys)
                if (!IsPage(name, pages.Count))
                    table.Problem("cutscene table: record \"" + id + "\" field \"" + name + "\" is not a page after \"" + FieldPrefix + pages.Count + "\"; dropped");
            if (pages.Count == 0)
            {
                table.Problem("cutscene table: record \"" + id + "\" has no pages; left out");
                continue;
            }
            table.records[number] = pages.ToArray();
        }
        return table;
    }

    /// <summary>The number of pages of a cutscene; 0 when the table does not have it.</summary>
    public int PageCount(Cutscene.CutsceneList which) => records.TryGetValue((int)which, out var pages) ? pages.Length : 0;

    /// <summary>Where a cutscene's pictures begin among all pages' pictures: the pages of the records numbered before it.</summary>
    public int FirstPicture(Cutscene.CutsceneList which)
    {
        int index = 0;
        foreach (var (number, pages) in records)
        {
            if (number >= (int)which) break;
            index += pages.Length;
        }
        return index;
    }

    /// <summary>A page's text as the player reads it: line breaks restored, the duck's name put in.</summary>
    public static string PageText(string stored, string duckName)
    {
        var name = string.IsNullOrWhiteSpace(duckName) ? "little duck" : duckName.Trim();
        return (stored ?? "").Replace(LineBreak, "\n").Replace(PlayerName, name).Trim();
    }

    /// <summary>The resource path of each page's picture: "story/cutscene{number}_{page}", cutscene after cutscene.</summary>
    public IEnumerable<string> PicturePaths()
    {
        foreach (var (number, pages) in records)
            for (int p = 1; p <= pages.Length; p++) yield return PicturePath(number, p);
    }

    public static string PicturePath(int number, int page) =>
        "story/cutscene" + number.ToString(CultureInfo.InvariantCulture) + "_" + page.ToString(CultureInfo.InvariantCulture);

    private static bool IsPage(string name, int count)
    {
        if (!name.StartsWith(FieldPrefix, StringComparison.Ordinal)) return false;
        return int.TryParse(name.AsSpan(FieldPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= count;
    }

    private void Problem(string line)
    {
        problems.Add(line);
        Log.Error(line);
    }
}
