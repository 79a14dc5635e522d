/// <summary>The titles as the rest of the game sees them: names for the challenge rows and the profile card, the town's indicator, the post-run check.</summary>
public sealed class PlayerTitles : IPlayerTitles
{
    private Dictionary<int, string> _names;

    public string TitleName(int number)
    {
        _names ??= TitleTables.Names().GroupBy(t => t.number).ToDictionary(g => g.Key, g => g.First().name);
        return _names.TryGetValue(number, out var name) ? name : "";
    }

    public void ShowTitleIndicator() => TownButton.instance?.warntitle?.SetActive(true);

    public void CheckNewTitle() => TitleMain.CheckTitleFromExp();
}
