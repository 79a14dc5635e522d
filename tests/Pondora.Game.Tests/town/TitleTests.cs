/*
 * Covers how titles are earned, announced and worn. A title comes from an experience threshold or
 * a claimed challenge; the end of a run stores the latest one in Prefs, with a notice that lights
 * the town's warning until the new title page opens. TitleMain builds its entries from the tables
 * and user data, and SelectTitle sets the title worn. Expected values are mostly read from the
 * tables, so they follow changes in the data.
 */
using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Town;

public class TitleTests
{
    /// <summary>
    /// Read from the table on each use, in table order. The tests index it as first, second and so
    /// on, which holds only because the requirements ascend; the first test checks that.
    /// </summary>
    private static List<(int requireexp, int titlereward)> Thresholds => TitleTables.Experience(TitleTables.NewFromDuckExp);

    [Fact]
    public void The_tables_name_every_title_the_challenges_and_thresholds_give_without_an_underscore()
    {
        var names = TitleTables.Names();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n.name) || n.name.Contains('_'), n.name));
        var numbers = names.Select(n => n.number).ToHashSet();
        for (int t = 287; t <= 572; t++) Assert.Contains(t, numbers);
        foreach (var table in new[] { TitleTables.NewFromChallenge, TitleTables.LegacyFromChallenge })
            Assert.All(TitleTables.Challenges(table).Where(c => c.titlereward != 0), c => Assert.Contains(c.titlereward, numbers)); // 0: a challenge without a title
        // A threshold has no exception for 0, unlike a challenge, so each one must lead to a title
        // that has a name.
        Assert.All(Thresholds, e => Assert.Contains(e.titlereward, numbers));
        Assert.True(Thresholds.Select(e => e.requireexp).SequenceEqual(Thresholds.Select(e => e.requireexp).OrderBy(x => x)));
    }

    [Fact]
    public void A_run_that_reaches_a_new_title_raises_the_notice_and_the_page_clears_it_and_wears_the_choice()
    {
        var input = new LiveInput();
        var store = new MemorySettingsStore();
        store.SetString(TownShowLevel.TutorialKey, "pass");
        using var w = new ShellTestWorld(store, input);
        w.Start(SceneNames.Town);
        w.World.RunFrames(2);
        // A first run reaching only the first title records it quietly.
        FinishRun(w, Thresholds[1].requireexp - 1);
        // The run ended one point short of the second threshold, so the first title is still the
        // latest.
        Assert.Equal(Thresholds[0].titlereward, Prefs.GetInt(TitleMain.LatestKey));
        Assert.Equal(0, Prefs.GetInt(TitleMain.NoticeKey));
        // A later run past three more thresholds at once: the highest is recorded with the notice.
        FinishRun(w, Thresholds[3].requireexp - Thresholds[1].requireexp + 1);
        // Experience adds up over runs: (T1 - 1) + (T3 - T1 + 1) is exactly T3, so this also shows
        // that reaching a threshold exactly is enough.
        Assert.Equal(Thresholds[3].titlereward, Prefs.GetInt(TitleMain.LatestKey));
        Assert.Equal(1, Prefs.GetInt(TitleMain.NoticeKey));

        w.World.Scenes.LoadScene(SceneNames.Town);
        w.World.RunFrames(3);
        Assert.True(TownButton.instance.warntitle.activeSelf);
        w.Tap(GameObject.Find("B Title"));
        w.RunUntilScene(SceneNames.NewTitle);
        w.World.RunFrames(3);
        Assert.Equal(0, Prefs.GetInt(TitleMain.NoticeKey));

        var page = GameObject.FindObjectOfType<TitleMain>();
        // Earned titles stand at the head of the list. TakeWhile collects that head, and the check
        // on the remaining entries proves that no earned title is hidden further down.
        var earned = page.entries.TakeWhile(e => e.unlock).Select(e => e.id).ToList();
        // Both sides are sorted because only the set of titles matters here, not the page's order.
        Assert.Equal(Thresholds.Take(4).Select(t => t.titlereward).OrderBy(x => x), earned.OrderBy(x => x));
        Assert.All(page.entries.Skip(earned.Count), e => Assert.False(e.unlock));

        var locked = page.entries[earned.Count];
        page.SelectTitle(locked);
        // Choosing a locked title must change nothing, so the selection stays at 0.
        Assert.Equal(0, Data.userData.titleSelect);
        var wanted = page.entries.First(e => e.id == Thresholds[3].titlereward);
        page.SelectTitle(wanted);
        // The frames around the entries follow the selection in the next step, not within the
        // call.
        w.World.Step();
        Assert.Equal(wanted.id, Data.userData.titleSelect);
        Assert.True(wanted.frameSelect.activeSelf);
        Assert.Equal(1, page.entries.Count(e => e.frameSelect.activeSelf));
    }

    [Fact]
    public void A_claimed_challenge_earns_its_title_and_the_legacy_page_leaves_the_notice()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.Boot);
        Challenges.init();
        var (challenge, title) = TitleTables.Challenges(TitleTables.NewFromChallenge).First(c => c.titlereward == 300);
        // Challenge numbers start at 1 and the array at 0.
        Data.userData.challenges[challenge - 1] = Challenges.Claimed;
        Prefs.SetInt(TitleMain.NoticeKey, 1);
        w.World.Scenes.LoadScene(SceneNames.Title);
        w.World.RunFrames(3);
        var legacy = GameObject.FindObjectOfType<TitleMain>();
        // The same component serves both scenes with different tables: on the legacy page this
        // claim does not unlock the title, and opening that page keeps the notice at 1.
        Assert.DoesNotContain(legacy.entries, e => e.id == title && e.unlock);
        Assert.Equal(1, Prefs.GetInt(TitleMain.NoticeKey));

        w.World.Scenes.LoadScene(SceneNames.NewTitle);
        w.World.RunFrames(3);
        var page = GameObject.FindObjectOfType<TitleMain>();
        Assert.Contains(page.entries.TakeWhile(e => e.unlock), e => e.id == title);
        Assert.Equal(0, Prefs.GetInt(TitleMain.NoticeKey));
    }

    [Fact]
    public void A_damaged_title_table_is_logged_and_the_page_still_opens()
    {
        using var w = new ShellTestWorld();
        var lines = new List<string>();
        Log.Sink = lines.Add;
        string dir = Directory.CreateTempSubdirectory("titles").FullName;
        // Two kinds of damage: this file breaks off inside an element and cannot be parsed, while
        // the next is sound XML with a word where a number belongs.
        File.WriteAllText(Path.Combine(dir, "Broken.xml"), "<Infos><Info ID=\"1\"><Texts><titlename>Half");
        File.WriteAllText(Path.Combine(dir, "BadExp.xml"), "<Infos><Info ID=\"1\"><Texts><requireexp>lots</requireexp><titlereward>1</titlereward></Texts></Info></Infos>");
        // Tables are named relative to the resource root and without their extension, so the path
        // climbs out of the root to the temporary folder.
        string Rel(string f) => Path.GetRelativePath(w.World.Resources.Root, Path.Combine(dir, f));
        w.Start(SceneNames.Boot);
        var go = new GameObject("Page");
        var page = go.AddComponent<TitleMain>();
        page.TitleLists = Rel("Broken");
        page.TitleFromDuckEXP = Rel("BadExp");
        page.buttonList = go.transform;
        page.buttonMaster = parent => new GameObject("Entry").AddComponent<TitleButton>();
        // The page is assembled by hand and built directly, with no frame run before, so its
        // tables, list parent and button factory must be set by now.
        page.Build();
        Assert.Empty(page.entries);
        Assert.Contains(lines, l => l.Contains("Broken") && l.Contains("not valid XML"));
        Assert.Contains(lines, l => l.Contains("BadExp") && l.Contains("lots"));
    }

    /// <summary>
    /// Stands in for playing a run: the cave's static results are set, then the end scene banks
    /// them as it loads. Clearing banked comes first, since otherwise a second call would not be
    /// counted. The experience is that of this run alone, not the total.
    /// </summary>
    private static void FinishRun(ShellTestWorld w, float exp)
    {
        CaveEnd.banked = false;
        CaveEnd.caveDist = 100;
        CaveControl.currentExp = exp;
        w.World.Scenes.LoadScene(SceneNames.CaveEnd);
        w.World.RunFrames(3);
    }
}
