/// <summary>
/// The scene's story table as the room chooser reads it: six story items, each with its index
/// (x) and the distance from which its room may be placed (y), and the marks of this run.
/// </summary>
public sealed class CaveStoryTable
{
    public bool alwaysFound;
    public List<string> storyItemName = new() { "Old Compass", "Torn Map", "Feather Quill", "Music Box", "Silver Locket", "Star Stone" };
    public List<Vector2> story = new()
    {
        new(1, 400), new(2, 1200), new(3, 2000), new(4, 2800), new(5, 3700), new(6, 4600),
    };
    public List<bool> storyCreateMark = new() { false, false, false, false, false, false };

    public void ResetMarks()
    {
        for (int i = 0; i < storyCreateMark.Count; i++) storyCreateMark[i] = false;
    }
}
