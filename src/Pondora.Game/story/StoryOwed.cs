using System.Globalization;

/// <summary>
/// Story chapters found in a run and not watched yet. A player who finds a story item and then picks Retry
/// still owes the chapter a viewing: it waits here, stored, until the next trip from the results to the town,
/// where every waiting chapter plays in story order, one after the other, before the town. One setting holds
/// the chapter numbers; without it nothing is waiting.
/// </summary>
public static class StoryOwed
{
    public const string Key = "cave.system.storyOwed";
    public const int Chapters = 6;

    /// <summary>The waiting chapters in story order. Entries that are not chapters are logged and left out.</summary>
    public static List<int> Read()
    {
        var owed = new List<int>();
        if (!Prefs.HasKey(Key)) return owed;
        foreach (var part in (Prefs.GetString(Key) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int chapter) && chapter >= 1 && chapter <= Chapters)
            {
                if (!owed.Contains(chapter)) owed.Add(chapter);
            }
            else Log.Warn("story: the waiting chapter \"" + part + "\" is not a chapter; it is left out");
        }
        owed.Sort();
        return owed;
    }

    /// <summary>A chapter found and not yet watched.</summary>
    public static void Add(int chapter)
    {
        if (chapter < 1 || chapter > Chapters)
        {
            Log.Warn("story: chapter " + chapter + " does not exist; nothing is kept for later");
            return;
        }
        var owed = Read();
        if (owed.Contains(chapter)) return;
        owed.Add(chapter);
        owed.Sort();
        Write(owed);
    }

    /// <summary>A chapter has been played (or skipped by the player): it is no longer waiting.</summary>
    public static void Watched(int chapter)
    {
        var owed = Read();
        if (owed.Remove(chapter)) Write(owed);
    }

    private static void Write(List<int> owed)
    {
        if (owed.Count == 0)
        {
            if (Prefs.HasKey(Key)) Prefs.DeleteKey(Key);
            return;
        }
        Prefs.SetString(Key, string.Join(",", owed));
    }

    /// <summary>The cutscene of a chapter: chapters 1 to 5 are their own scenes, chapter 6 is the ending.</summary>
    public static Cutscene.CutsceneList CutsceneOf(int chapter) =>
        chapter == Chapters ? Cutscene.CutsceneList.ending : (Cutscene.CutsceneList)(chapter + 2);

    /// <summary>The chapter a cutscene tells, or -1 for the opening and the thank-you pages.</summary>
    public static int ChapterOf(Cutscene.CutsceneList cutscene) => cutscene switch
    {
        Cutscene.CutsceneList.ending => Chapters,
        >= Cutscene.CutsceneList.chapter1 and <= Cutscene.CutsceneList.chapter5 => (int)cutscene - 2,
        _ => -1,
    };
}
