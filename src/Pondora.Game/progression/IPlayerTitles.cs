/// <summary>
/// The player titles as the rest of the game sees them. The title pages offer the real service;
/// until they are installed every member does nothing and names no title.
/// </summary>
public interface IPlayerTitles
{
    /// <summary>The display name of a title number.</summary>
    string TitleName(int number) => "";

    /// <summary>Shows the town's title indicator (after a challenge's reward is claimed).</summary>
    void ShowTitleIndicator() { }

    /// <summary>The post-run check for a new experience title.</summary>
    void CheckNewTitle() { }
}
