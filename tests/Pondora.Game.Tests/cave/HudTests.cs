namespace Pondora.Game.Tests.Cave;

public class HudTests
{
    [Fact]
    public void A_key_pickup_adds_exactly_one_key_and_pops_x1()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        CaveControl.currentKey = 2;

        gui.activeItem("Key");
        t.World.RunFrames(2);

        Assert.Equal(3f, CaveControl.currentKey);
        var popups = GameObject.FindObjectsOfType<Animator>().Where(a => a.gameObject.name.StartsWith("ItemPopup") && a.gameObject != gui.itemPopup).ToList();
        Assert.Single(popups);
        Assert.Equal("x1", Ui.GetText(popups[0].transform.Find("Text").gameObject));
        // The copy goes once its animation has played.
        t.World.RunFrames(120);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Animator>(), a => a.gameObject.name.StartsWith("ItemPopup") && a.gameObject != gui.itemPopup);
    }

    [Fact]
    public void Pausing_twice_keeps_the_first_time_scale_and_closing_the_overlay_restores_it()
    {
        using var t = new HudTestWorld();
        var (gui, cave) = t.Hud();
        Time.timeScale = 1.7f;

        gui.doPause();
        t.World.RunFrames(2);
        Assert.Equal(SceneNames.Settings, t.World.Scenes.LoadedScenes[^1].name);
        Time.timeScale = 0.3f;
        gui.doPause();
        Assert.Equal(1.7f, gui.backuptimescale);

        Scenes.UnloadScene(SceneNames.Settings);
        t.World.RunFrames(30);
        Assert.Equal(1.7f, Time.timeScale);
        Assert.Equal(1.7f, cave.goTime);
        Assert.Equal(-1f, gui.backuptimescale);
    }

    [Fact]
    public void The_sound_button_swaps_between_the_off_and_on_pictures()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        var image = gui.onbutton;
        var icon = Ui.Image(gui.transform, "Probe", CaveView.GetSprite(gui.onbutton), Vector2.Zero);

        gui.doMute(icon);
        Assert.Same(CaveView.GetSprite(gui.offbutton), CaveView.GetSprite(icon));
        gui.doMute(icon);
        Assert.Same(CaveView.GetSprite(image), CaveView.GetSprite(icon));
    }

    [Fact]
    public void Reached_challenges_pop_up_most_recent_first_two_seconds_apart()
    {
        using var t = new HudTestWorld();
        Data.Load();
        Challenges.init();
        var (gui, _) = t.Hud();
        for (int i = 0; i < 20; i++) Challenges.UpdateProgress("Jump {0} times", 1);
        Challenges.UpdateProgress("Collect {0} coins in one run", 1500);
        Assert.Equal(new[] { 40, 2 }, Challenges.popupwillshow);

        gui.StartCoroutine(Challenges.showPopupStep());
        t.World.RunFrames(2);
        Assert.Equal(new[] { "Collect 1500 coins in one run" }, Shown(gui));
        t.World.RunFrames(60);
        Assert.Single(Shown(gui));
        t.World.RunFrames(70);
        Assert.Equal(new[] { "Collect 1500 coins in one run", "Jump 20 times" }, Shown(gui));
        Assert.Empty(Challenges.popupwillshow);
    }

    private static List<string> Shown(CaveGUIControl gui) =>
        gui.transform.Children.Select(c => c.gameObject)
            .Where(o => o.name.StartsWith(Challenges.PopupTemplateName) && o != Challenges.challengePopup && o.activeSelf)
            .Select(o => Ui.GetText(o.transform.Find("Text").gameObject)).ToList();
}
