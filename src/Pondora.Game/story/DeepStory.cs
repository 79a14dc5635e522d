/// <summary>
/// The run's story table as the room chooser reads it: six story items in the order the tale finds them,
/// each with its chapter number (x) and the distance from which its room may be placed (y), and the marks
/// of this run. The distances put one story room in each zone of the cave (the compass in the moss, the map
/// in the embers, the quill among the crystals, the music box in the jungle) and the last two in the frost,
/// the star stone deep enough to be the end of the tale.
/// </summary>
public sealed class DeepStory
{
    public const int Chapters = 6;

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

    /// <summary>The cutscene a story item's chapter plays after the run: chapters 1 to 5 their own, the sixth the ending.</summary>
    public static Cutscene.CutsceneList CutsceneOf(int chapter) => chapter switch
    {
        >= 1 and <= 5 => (Cutscene.CutsceneList)(chapter + 2),
        6 => Cutscene.CutsceneList.ending,
        _ => Cutscene.CutsceneList.non,
    };
}
