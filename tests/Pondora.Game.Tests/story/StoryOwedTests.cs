/*
 * Follows story finds that the player does not watch at once. A run's end is staged by setting
 * CaveControl.storycarry and opening the results; retry() then moves the find into the store under
 * StoryOwed.Key, while town() starts the cutscenes that are waiting. WatchUntilTown turns their
 * pages and reports what played. The order of calls matters, as each staged run adds to what the
 * same world's store already holds.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Story;

/// <summary>Chapters found in a run the player followed with Retry: kept, then played in order on the next way to the town.</summary>
public class StoryOwedTests
{
    private static Cutscene Player() => GameObject.FindObjectOfType<Cutscene>();

    /// <summary>Turns every page of the cutscenes that play until the town opens; returns what played, in order.</summary>
    private static List<Cutscene.CutsceneList> WatchUntilTown(HudTestWorld t)
    {
        var played = new List<Cutscene.CutsceneList>();
        // Each cutscene has a player of its own, so comparing with the last one seen adds a
        // cutscene once and not once per page.
        Cutscene seen = null;
        for (int i = 0; i < 3000 && t.Active != SceneNames.Town; i++)
        {
            var p = Player();
            if (p != null && p != seen && p.page >= 1)
            {
                played.Add(p.playing);
                seen = p;
            }
            // Turns a page only when one is showing and the player is not yet leaving, so no call
            // falls into a change of cutscene.
            if (p != null && !p.leaving && p.page >= 1) p.Next();
            t.World.RunFrames(1);
        }
        // The loop also ends after 3000 rounds; this tells an arrival in the town from running out
        // of time.
        Assert.Equal(SceneNames.Town, t.Active);
        return played;
    }

    private static void FinishRunWithStory(HudTestWorld t, int storyItem)
    {
        // Must be set before the results open, as they take the find from here. A value of -1
        // means that the run found no story.
        CaveControl.storycarry = storyItem;
        t.Open(SceneNames.CaveEnd);
    }

    [Fact]
    public void A_chapter_found_before_a_retry_plays_before_the_next_runs_chapter_and_both_are_rewarded()
    {
        using var t = new HudTestWorld();
        FinishRunWithStory(t, 2);
        GameObject.FindObjectOfType<CaveEnd>().retry();
        Assert.Equal(-1, CaveControl.storycarry);
        Assert.Equal("2", t.Shell.Store.GetString(StoryOwed.Key));

        FinishRunWithStory(t, 4);
        GameObject.FindObjectOfType<CaveEnd>().town();
        // Checked before any cutscene has played: the rewards for both finds are already owned, so
        // they do not depend on watching the chapters.
        Assert.True(Data.itemData.costume.ContainsKey(46) && Data.itemData.hat.ContainsKey(48) && Data.itemData.costume.ContainsKey(47) && Data.itemData.hat.ContainsKey(49));
        Assert.False(Data.itemData.costume.ContainsKey(48));

        Assert.True(t.World.RunUntil(() => Player() is { page: >= 1 }, 600));
        Assert.Equal(Cutscene.CutsceneList.chapter2, Player().playing);
        var played = WatchUntilTown(t);
        Assert.Equal(new[] { Cutscene.CutsceneList.chapter2, Cutscene.CutsceneList.chapter4 }, played);
        Assert.False(t.Shell.Store.HasKey(StoryOwed.Key));
    }

    [Fact]
    public void A_waiting_chapter_plays_on_the_next_way_to_the_town_even_without_a_new_find_and_a_skip_counts_as_watched()
    {
        using var t = new HudTestWorld();
        FinishRunWithStory(t, 6);
        GameObject.FindObjectOfType<CaveEnd>().retry();
        FinishRunWithStory(t, 3);
        GameObject.FindObjectOfType<CaveEnd>().retry();
        // Found in the order 6, 3 but stored as "3,6": the list is kept in story order, not in the
        // order of finding.
        Assert.Equal("3,6", t.Shell.Store.GetString(StoryOwed.Key));

        FinishRunWithStory(t, -1);
        GameObject.FindObjectOfType<CaveEnd>().town();
        Assert.True(Data.itemData.hat.ContainsKey(23));
        Assert.True(t.World.RunUntil(() => Player() is { playing: Cutscene.CutsceneList.chapter3, page: >= 1 }, 600));
        Player().Skip();
        // The ending comes next, then its thank-you pages, then the town.
        Assert.True(t.World.RunUntil(() => Player() is { playing: Cutscene.CutsceneList.ending, page: >= 1 }, 600));
        // Chapter 3 left the list when it was skipped, while 6 is still there although the ending
        // is already playing: an entry is removed only after its cutscene, not when it starts.
        Assert.Equal("6", t.Shell.Store.GetString(StoryOwed.Key));
        Assert.Equal(new[] { Cutscene.CutsceneList.ending, Cutscene.CutsceneList.thankScene }, WatchUntilTown(t));
        Assert.False(t.Shell.Store.HasKey(StoryOwed.Key));

        // Nothing is waiting any more: the next way home goes straight to the town.
        FinishRunWithStory(t, -1);
        GameObject.FindObjectOfType<CaveEnd>().town();
        t.Shell.RunUntilScene(SceneNames.Town);
        Assert.Null(Player());
    }

    /// <summary>
    /// With "x, 9,0,-1, 3" the x is no number, 9, 0 and -1 are no chapters, and the 3 is read
    /// despite its space. Repeats count once, and a missing key (null) reads the same as an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData("", new int[0])]
    [InlineData("5,2,2", new[] { 2, 5 })]
    [InlineData("x, 9,0,-1, 3", new[] { 3 })]
    public void The_waiting_chapters_read_back_in_story_order_and_a_damaged_entry_is_left_out(string stored, int[] expected)
    {
        using var t = new HudTestWorld();
        if (stored != null) Prefs.SetString(StoryOwed.Key, stored);
        Assert.Equal(expected, StoryOwed.Read());
    }
}
