/*
 * Follows the game from its first scene to the town, for a new player and a returning one. The
 * tests start a ShellTestWorld, run until a named scene is active, and compare the order of the
 * recorded loads. The branch turns on duckData.nowCreate: while it is true the player is sent
 * through the opening and the shop to make a duck, and once it is saved as false the logo leads
 * straight to the town.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

public class StartupFlowTests
{
    [Fact]
    public void Fresh_install_goes_boot_logo_menu_and_play_leads_to_the_opening_cutscene()
    {
        using var w = new ShellTestWorld();
        w.Start();
        w.RunUntilScene(SceneNames.MainMenu);
        Assert.Equal(new[] { SceneNames.Boot, SceneNames.Logo, SceneNames.MainMenu }, w.SceneLoads);
        // The persistent start-up objects stand before any scene needs them.
        Assert.NotNull(w.Find("Auto Detect Save/CaveEXPSystem")?.GetComponent<ExpLevel>());
        Assert.NotNull(w.Find("Auto Detect Save/IQ LV")?.GetComponent<ExpLevel>());
        Assert.NotNull(w.Find(SoundControl.PlayerName)?.GetComponent<SoundControl>());

        Kit.Click(w.Find("Play"));
        Assert.Equal(Cutscene.CutsceneList.opening, Cutscene.cutscene);
        w.RunUntilScene(SceneNames.Cutscene);
        // Still true on reaching the cutscene: Play does not clear the flag, making the duck does.
        Assert.True(global::Data.duckData.nowCreate);
    }

    [Fact]
    public void Returning_player_goes_from_the_logo_straight_to_the_town()
    {
        var store = new MemorySettingsStore();
        // This world is never started; it only writes a save with the flag cleared. It is disposed
        // before the next one installs, because the game's data is static and shared by both.
        using (var first = new ShellTestWorld(store))
        {
            global::Data.duckData.nowCreate = false;
            global::Data.Save();
        }
        using var w = new ShellTestWorld(store);
        w.Start();
        w.RunUntilScene(SceneNames.Town);
        Assert.Equal(new[] { SceneNames.Boot, SceneNames.Logo, SceneNames.Town }, w.SceneLoads);
    }

    [Fact]
    public void Opening_continues_to_the_town_with_the_duck_created_and_saved()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.Cutscene);
        w.RunUntilScene(SceneNames.Cutscene);
        Kit.Click(w.Find("Skip"));
        // The shop's new-duck flow: past the eyes and the hat to the name, and a name given.
        w.RunUntilScene(SceneNames.Shop);
        var shop = GameObject.FindObjectOfType<Shop.ShopMain>();
        shop.DuckCreation(1);
        shop.DuckCreation(1);
        shop.RandomName();
        shop.CreatDuck();
        w.RunUntilScene(SceneNames.Town);
        Assert.False(global::Data.duckData.nowCreate);
        Assert.Contains("save userData", w.TraceLines);
        // The stored text itself is read, since the flag in memory would be false even if nothing
        // had been saved.
        Assert.Contains("\"nowCreate\":false", w.Store.GetString(global::Data.DuckDataKey));
    }

    [Fact]
    public void Unknown_start_scene_falls_back_to_the_boot_scene()
    {
        using var w = new ShellTestWorld();
        w.Start("No Such Scene");
        w.World.Step();
        Assert.Equal(SceneNames.Boot, w.SceneLoads.First());
    }

    [Fact]
    public void Every_scene_the_flow_names_is_registered()
    {
        using var w = new ShellTestWorld();
        // Reflection picks up every public field of SceneNames, so a newly added name is checked
        // without touching this test. Each field must be a static string for the read and cast to
        // work.
        foreach (var f in typeof(SceneNames).GetFields())
        {
            var name = (string)f.GetValue(null);
            // DuckCreation is the one name that need not be registered as a scene.
            if (name == SceneNames.DuckCreation) continue;
            Assert.True(Scenes.IsRegistered(name), name);
        }
    }
}
