using Shop;

/// <summary>
/// The title tables: the list of every title's name, the experience titles and the challenge titles. A
/// table that is missing or damaged is logged by the reader and reads as empty, so a page shows fewer titles
/// rather than failing; a record whose numbers cannot be read is logged and skipped.
/// </summary>
public static class TitleTables
{
    public const string TitleLists = "TitleLists";
    public const string NewFromDuckExp = "NewTitleFromDuckEXP";
    public const string LegacyFromDuckExp = "TitleFromDuckEXP";
    public const string NewFromChallenge = Data.ChallengeTable;
    public const string LegacyFromChallenge = Data.LegacyChallengeTable;

    /// <summary>Title number to name, in table order.</summary>
    public static List<(int number, string name)> Names(string table = TitleLists)
    {
        var list = new List<(int, string)>();
        var t = ShopTable.Load(table);
        foreach (var (key, fields) in t.records)
        {
            if (!int.TryParse(key, out int number))
            {
                Log.Error($"title table \"{table}\": the key \"{key}\" is not a title number; skipped");
                continue;
            }
            string name = ShopTable.Text(fields, "titlename").Replace("_", " ");
            list.Add((number, name));
        }
        return list;
    }

    /// <summary>The experience titles, in table order: the experience each needs and the title it gives.</summary>
    public static List<(int requireexp, int titlereward)> Experience(string table)
    {
        var list = new List<(int, int)>();
        var t = ShopTable.Load(table);
        foreach (var (key, fields) in t.records)
        {
            int need = ShopTable.Int(fields, "requireexp", int.MinValue, $"title table \"{table}\", record {key}");
            int reward = ShopTable.Int(fields, "titlereward", int.MinValue, $"title table \"{table}\", record {key}");
            if (need == int.MinValue || reward == int.MinValue) continue;
            list.Add((need, reward));
        }
        return list;
    }

    /// <summary>The challenge titles, in table order: the challenge id and the title its claim gives.</summary>
    public static List<(int challenge, int titlereward)> Challenges(string table)
    {
        var list = new List<(int, int)>();
        var t = ShopTable.Load(table);
        foreach (var (key, fields) in t.records)
        {
            int reward = ShopTable.Int(fields, "titlereward", int.MinValue, $"title table \"{table}\", record {key}");
            if (!int.TryParse(key, out int id) || reward == int.MinValue) continue;
            list.Add((id, reward));
        }
        return list;
    }
}
