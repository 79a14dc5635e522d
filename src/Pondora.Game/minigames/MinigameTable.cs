namespace MinigameKQ;

/// <summary>
/// The minigame table (assets/minigames/Minigame.xml): one record a game, "Minigame1" to "Minigame18", with
/// the game's scene as its "Scene" attribute and its "Name" and "Detail" texts. In the detail the two
/// characters backslash and n stand for a line break.
/// </summary>
public static class MinigameTable
{
    public sealed record Entry(string key, string scene, string name, string detail);

    public static Entry Record(string key)
    {
        var text = Resources.LoadText(Tutorial.TablePath);
        if (text == null)
        {
            Log.Error("the minigame table \"" + Tutorial.TablePath + "\" is missing");
            return null;
        }
        Dictionary<string, Dictionary<string, string>> table;
        try { table = ReadXML.LoadXMLAsset(text); }
        catch (FormatException e)
        {
            Log.Error("the minigame table: " + e.Message);
            return null;
        }
        if (!table.TryGetValue(key ?? "", out var fields)) return null;
        var scenes = ReadXML.GetAttribute(text, "Scene");
        return new Entry(key, scenes.GetValueOrDefault(key, ""), fields.GetValueOrDefault("Name", key),
            fields.GetValueOrDefault("Detail", "").Replace("\\n", "\n"));
    }
}
