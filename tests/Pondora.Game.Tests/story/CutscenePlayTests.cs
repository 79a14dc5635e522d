/*
 * Plays cutscenes frame by frame in a test world and checks which pages show, that the saved duck
 * survives and which scene comes next. A test first creates its world, then picks the cutscene, by
 * ending a run with a story item, through GameServices.cutscenes or in the static
 * Cutscene.cutscene, and only then starts the scene that reads it. RunUntilPlaying waits for the
 * first page before a test turns pages or presses keys. From there the tests go on by button, key,
 * tap or a direct Next until the player is leaving, and then wait for the town.
 */
using Pondora.Game.Tests.Cave;
using Pondora.Game.Tests.Shell;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Story;

/// <summary>The "Cutscene" scene as the player meets it: after a run's story find, from the menu, and with its ways out.</summary>
public class CutscenePlayTests
{
    /// <summary>
    /// Looks the player up afresh on each call, because the next cutscene or scene brings another
    /// object; the result is null when none is loaded.
    /// </summary>
    private static Cutscene Player() => GameObject.FindObjectOfType<Cutscene>();

    /// <summary>A duck of the player's own, saved, so a default record would be told apart from it.</summary>
    private static void SavePlayersDuck()
    {
        Data.duckData.name = "Pudding";
        Data.duckData.nowCreate = false;
        Data.duckData.hat = 7;
        Data.duckData.bodycolor = new Color(0.2f, 0.5f, 0.9f, 1f);
        Data.Save();
    }

    /// <summary>
    /// Pages count from 1, so waiting for page &gt;= 1 keeps a test from acting on a player that
    /// exists but shows nothing yet. The pattern also makes a missing player a plain "not yet"
    /// instead of a null error.
    /// </summary>
    private static void RunUntilPlaying(GameWorld world, Cutscene.CutsceneList which) =>
        Assert.True(world.RunUntil(() => Player() is { } p && p.playing == which && p.page >= 1, 600), "never played " + which);

    /// <summary>
    /// Story items 1, 3 and 5 lead to the chapter of the same number. Item 6 leads to the ending,
    /// the one row with a second cutscene behind it.
    /// </summary>
    [Theory]
    [InlineData(1, Cutscene.CutsceneList.chapter1)]
    [InlineData(3, Cutscene.CutsceneList.chapter3)]
    [InlineData(5, Cutscene.CutsceneList.chapter5)]
    [InlineData(6, Cutscene.CutsceneList.ending)]
    public void A_story_find_plays_its_chapter_after_the_results_and_the_saved_duck_is_never_replaced(int storyItem, Cutscene.CutsceneList chapter)
    {
        using var t = new HudTestWorld();
        SavePlayersDuck();
        CaveControl.storycarry = storyItem;
        t.Open(SceneNames.CaveEnd);
        GameObject.FindObjectOfType<CaveEnd>().town();
        // Taken after town() has run, so whatever the results screen saves is already in it; the
        // comparison at the end then covers only the time of the cutscene and the way to the town.
        var storedAtHandOver = t.Shell.Store.GetString(Data.DuckDataKey);
        RunUntilPlaying(t.World, chapter);

        var player = Player();
        var table = player.table;
        Assert.Equal(table.PageCount(chapter), player.pageTotal);
        // The player's image array holds the pictures of all cutscenes in one row, so a chapter's
        // first page is found at the index FirstPicture gives, not at 0.
        Assert.Same(player.image[table.FirstPicture(chapter)], player.imgscene.sprite);
        Assert.DoesNotContain(CutsceneTable.PlayerName, player.text.text);

        // Every page turned, the duck in memory and in the store stays the player's own.
        var seen = new List<string> { player.text.text };
        while (!player.leaving)
        {
            // Checked before each click, so a duck replaced halfway through fails at that page and
            // not only at the end.
            Assert.Equal("Pudding", Data.duckData.name);
            Kit.Click(GameObject.Find("Next"));
            t.World.RunFrames(2);
            // The click on the last page makes the player leave and shows no new text. With 3
            // pages, the first text is in the list before the loop, two clicks add the others and
            // the third click ends it.
            if (!player.leaving) seen.Add(player.text.text);
        }
        // Equal counts mean that each page was shown and that no two pages have the same text; a
        // page turned twice by one click would leave the count short.
        Assert.Equal(player.pageTotal, seen.Distinct().Count());
        if (chapter == Cutscene.CutsceneList.ending)
        {
            // The ending does not go to the town itself: the thank-you pages follow in a new
            // player, and the test must get past them too.
            RunUntilPlaying(t.World, Cutscene.CutsceneList.thankScene);
            Kit.Click(GameObject.Find("Skip"));
        }
        t.Shell.RunUntilScene(SceneNames.Town);
        Assert.Equal(storedAtHandOver, t.Shell.Store.GetString(Data.DuckDataKey));
        Assert.Equal("Pudding", Data.duckData.name);
        Assert.Equal(7, Data.duckData.hat);
        Assert.False(Data.duckData.nowCreate);
        // The request is back at non once the town is reached, so nothing is left over to play
        // again.
        Assert.Equal(Cutscene.CutsceneList.non, Cutscene.cutscene);
    }

    [Fact]
    public void The_ending_is_followed_by_the_thank_you_pages_and_then_the_town()
    {
        using var w = new ShellTestWorld();
        SavePlayersDuck();
        GameServices.cutscenes.SetCutscene((int)Cutscene.CutsceneList.ending);
        w.Start(SceneNames.Cutscene);
        RunUntilPlaying(w.World, Cutscene.CutsceneList.ending);
        // Next is called directly here, without the button. The limit of 40 turns keeps a cutscene
        // that never ends from hanging the test; the wait below then fails with its name.
        for (int i = 0; i < 40 && Player().playing == Cutscene.CutsceneList.ending; i++) { Player().Next(); w.World.RunFrames(1); }
        RunUntilPlaying(w.World, Cutscene.CutsceneList.thankScene);
        // The scene can still be the active one in a frame where no player is found, hence the
        // null check on each turn.
        for (int i = 0; i < 40 && w.Active == SceneNames.Cutscene; i++) { Player()?.Next(); w.World.RunFrames(1); }
        w.RunUntilScene(SceneNames.Town);
        Assert.Contains("cutscene end ending", w.TraceLines);
        Assert.Contains("cutscene end thankScene", w.TraceLines);
    }

    public static TheoryData<string> WaysOut => new() { "skip button", "back key", "space key while paused" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_player_is_never_held_in_a_cutscene(string way)
    {
        // The world gets this same input object, so the keys that Press adds to it are the ones
        // the scene reads.
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        SavePlayersDuck();
        GameServices.cutscenes.SetCutscene((int)Cutscene.CutsceneList.chapter2);
        w.Start(SceneNames.Cutscene);
        RunUntilPlaying(w.World, Cutscene.CutsceneList.chapter2);
        switch (way)
        {
            case "skip button":
                w.Tap(w.Find("Skip"));
                break;
            case "back key":
                Press(w, input, KeyCode.Escape);
                break;
            default:
                // A clock stopped by a pause menu left open must not freeze the pages.
                Time.timeScale = 0f;
                // Ten presses are the limit for turning all pages while time stands still; the
                // loop stops as soon as the player is leaving.
                for (int i = 0; i < 10 && !Player().leaving; i++) Press(w, input, KeyCode.Space);
                break;
        }
        // Both outcomes count as out: the player may already be gone with its scene, or still be
        // there on its way out.
        Assert.True(Player() == null || Player().leaving, way);
        w.RunUntilScene(SceneNames.Town);
    }

    private static void Press(ShellTestWorld w, LiveInput input, KeyCode key)
    {
        // One step with the key down and one with it up, so that repeated calls arrive as separate
        // presses and not as one long hold.
        input.keys.Add(key);
        w.World.Step();
        input.keys.Remove(key);
        w.World.Step();
    }

    [Fact]
    public void Enter_turns_the_page_an_empty_caption_hides_its_box_and_a_tap_anywhere_turns_the_last()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        // Registers a scene made by the real builder but with a table of its own: record 3 is
        // chapter1, with one page of words and one empty page. The table is put in while the scene
        // is built, before the player starts to read it.
        w.World.Scenes.Registry.Register("Cutscene Fixture", _ =>
        {
            var p = CutsceneScene.Build();
            p.table = CutsceneTable.Parse("<Infos><Info ID=\"3\"><Texts><scene1>Words</scene1><scene2></scene2></Texts></Info></Infos>");
        });
        Cutscene.cutscene = Cutscene.CutsceneList.chapter1;
        w.Start("Cutscene Fixture");
        RunUntilPlaying(w.World, Cutscene.CutsceneList.chapter1);
        Assert.True(Player().frame.activeSelf);
        // Enter presses Next, which the scene gives the keys' focus.
        Press(w, input, KeyCode.Return);
        // Page 2 is the one with the empty caption: the text box must go while the picture stays.
        Assert.Equal(2, Player().page);
        Assert.False(Player().frame.activeSelf);
        Assert.True(Player().imgscene.enabled);
        // A tap is one step held and one step released, at a point away from any control the test
        // names. Page 2 is the last, so this turn leaves the cutscene.
        input.pointer = new Vector2(200, 300);
        input.held = true;
        w.World.Step();
        input.held = false;
        w.World.Step();
        Assert.True(Player() == null || Player().leaving);
        w.RunUntilScene(SceneNames.Town);
    }

    [Fact]
    public void A_broken_table_is_logged_and_the_scene_goes_on_to_where_the_cutscene_leads()
    {
        using var w = new ShellTestWorld();
        var log = new List<string>();
        Log.Sink = log.Add;
        w.World.Scenes.Registry.Register("Broken Cutscene", _ =>
        {
            // A bare player without the built scene around it, given XML that is cut off in the
            // middle. No record can be read, so chapter4 has no pages, and the player must move on
            // to the town by itself.
            var go = new GameObject("Broken");
            go.AddComponent<Cutscene>().cutsceneXML = "<Infos><Info ID=";
        });
        SavePlayersDuck();
        GameServices.cutscenes.SetCutscene((int)Cutscene.CutsceneList.chapter4);
        w.Start("Broken Cutscene");
        w.RunUntilScene(SceneNames.Town);
        Assert.Contains(log, l => l.Contains("not valid XML"));
        Assert.Contains(log, l => l.Contains("chapter4") && l.Contains("no pages"));
        Assert.Equal("Pudding", Data.duckData.name);
    }

    [Fact]
    public void A_number_that_is_no_cutscene_is_refused_and_the_menu_asks_for_the_opening()
    {
        using var w = new ShellTestWorld();
        // No cutscene has the number 12, so the request is dropped and the value stays at non
        // instead of becoming an undefined enum value.
        GameServices.cutscenes.SetCutscene(12);
        Assert.Equal(Cutscene.CutsceneList.non, Cutscene.cutscene);
        GameServices.cutscenes.RequestOpening();
        Assert.Equal(Cutscene.CutsceneList.opening, Cutscene.cutscene);
        Assert.Equal(Cutscene.CutsceneList.chapter3, DeepStory.CutsceneOf(3));
        Assert.Equal(Cutscene.CutsceneList.ending, DeepStory.CutsceneOf(6));
    }
}
