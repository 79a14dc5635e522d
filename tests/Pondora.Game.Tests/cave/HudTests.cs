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
    public void Reached_challenges_are_announced_one_at_a_time_whole_on_screen_and_never_under_the_continue_offer()
    {
        using var t = new HudTestWorld();
        Data.Load();
        Challenges.init();
        var (gui, _) = t.Hud();
        for (int i = 0; i < 20; i++) Challenges.UpdateProgress("Jump {0} times", 1);
        Challenges.UpdateProgress("Collect {0} coins in one run", 1500);
        Assert.Equal(new[] { 40, 2 }, Challenges.popupwillshow);
        gui.StartCoroutine(Challenges.showPopupStep());

        // The newest first, alone for its five seconds; the next two seconds after it has gone.
        Assert.Equal(new[] { "Collect 1500 coins in one run" }, Watch(t, gui, 60 * 6));
        Assert.Equal(new[] { "Jump 20 times" }, Watch(t, gui, 60 * 2));

        // The continue offer takes the announcement off at once and holds back the rest.
        Time.timeScale = 0.0001f;
        gui.doContinue();
        Assert.Empty(Watch(t, gui, 60 * 4));
        Assert.Equal(new[] { 40 }, Challenges.popupwillshow);

        // Once the run goes on it is announced in full.
        gui.continuePopup.SetActive(false);
        Time.timeScale = 1f;
        Assert.Equal(new[] { "Jump 20 times" }, Watch(t, gui, 60 * 8));
        Assert.Empty(Shown(gui));
    }

    /// <summary>
    /// Runs frames and returns the announcements in the order they came, checking on every frame
    /// that at most one shows and that it lies wholly inside the 1280x720 screen.
    /// </summary>
    private static List<string> Watch(HudTestWorld t, CaveGUIControl gui, int frames)
    {
        var seen = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            t.World.RunFrames(1);
            var shown = Shown(gui);
            Assert.True(shown.Count <= 1, "announcements drawn over each other: " + string.Join(" | ", shown.Select(Text)));
            if (shown.Count == 0) continue;
            var (x, y, w, h) = ScreenRect(shown[0]);
            Assert.True(x - w / 2 >= -640 && x + w / 2 <= 640 && y - h / 2 >= -360 && y + h / 2 <= 360,
                $"announcement at ({x}, {y}) size {w}x{h} is cut off");
            if (seen.Count == 0 || seen[^1] != Text(shown[0])) seen.Add(Text(shown[0]));
        }
        return seen;
    }

    private static string Text(GameObject popup) => Ui.GetText(popup.transform.Find("Text").gameObject);

    /// <summary>A popup's plate in interface pixels, relative to the screen's centre.</summary>
    private static (float x, float y, float w, float h) ScreenRect(GameObject popup)
    {
        var back = popup.transform.Find("Back").GetComponent<SpriteRenderer>();
        var p = popup.transform.localPosition;
        var s = popup.transform.localScale;
        return (p.X / Ui.Unit, p.Y / Ui.Unit, back.size.X * s.X / Ui.Unit, back.size.Y * s.Y / Ui.Unit);
    }

    private static List<GameObject> Shown(CaveGUIControl gui) =>
        gui.transform.Children.Select(c => c.gameObject)
            .Where(o => o.name.StartsWith(Challenges.PopupTemplateName) && o != Challenges.challengePopup && o.activeSelf)
            .ToList();
}
