namespace Pondora.Server;

/// <summary>
/// The names of the titles players choose, read once at start from the configured title list.
/// A list that is missing or cannot be read is logged and the board goes on without titles.
/// </summary>
public sealed class PlayerTitles
{
    private readonly Dictionary<int, string> names = new();

    public PlayerTitles(ServerSettings settings, ILogger<PlayerTitles> log)
    {
        if (string.IsNullOrEmpty(settings.TitleTable)) return;
        try
        {
            foreach (var (key, fields) in RecordTable.Parse(File.ReadAllText(settings.TitleTable)))
                if (int.TryParse(key, out int id) && fields.TryGetValue("titlename", out string name) && !string.IsNullOrEmpty(name))
                    names[id] = name;
            log.LogInformation("{Count} title names read from {File}", names.Count, settings.TitleTable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException)
        {
            names.Clear();
            log.LogError("The title list {File} cannot be read ({Reason}); the leaderboard shows no titles", settings.TitleTable, e.Message);
        }
    }

    /// <summary>The board's row name: the duck's name, and "0_0" and the title's name when it has one.</summary>
    public string RowName(string duckName, int? title) =>
        title != null && names.TryGetValue(title.Value, out string name) ? duckName + "0_0" + name : duckName;
}
