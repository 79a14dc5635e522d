/*
 * Drives the cave's HUD in a simulated world and reads the result back from the scene objects.
 * Most tests take the HUD from HudTestWorld.Hud(), where the run controller is disabled, so they
 * call HUD methods directly, set the time scale by hand and step frames themselves; the draw order
 * of the continue offer needs a real run and uses CaveControlTestWorld. Key count, time scale and
 * challenge queue are statics that a new world starts fresh, so tests set them after building it.
 * The private helpers pick out live popup copies, leaving the template aside, and turn them into
 * boxes measured from the screen's centre.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class HudTests
{
    [Fact]
    public void A_key_pickup_adds_exactly_one_key_and_pops_x1()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        // Set after the world is built, because building it resets the run's counters. From 2, one
        // pickup must give 3; a double count would give 4.
        CaveControl.currentKey = 2;

        gui.activeItem("Key");
        t.World.RunFrames(2);

        Assert.Equal(3f, CaveControl.currentKey);
        // Copies carry the template's name as a prefix, so the template is ruled out by reference
        // and not by name.
        var popups = GameObject.FindObjectsOfType<Animator>().Where(a => a.gameObject.name.StartsWith("ItemPopup") && a.gameObject != gui.itemPopup).ToList();
        Assert.Single(popups);
        Assert.Equal("x1", Kit.GetText(popups[0].transform.Find("Text").gameObject));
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
        // A different scale between the two pauses tells them apart: if the second pause saved its
        // own, backuptimescale would read 0.3 instead of 1.7.
        Time.timeScale = 0.3f;
        gui.doPause();
        Assert.Equal(1.7f, gui.backuptimescale);

        Scenes.UnloadScene(SceneNames.Settings);
        // The HUD finds out that the overlay has closed only by checking at intervals, so frames
        // must pass before the scale comes back.
        t.World.RunFrames(30);
        Assert.Equal(1.7f, Time.timeScale);
        Assert.Equal(1.7f, cave.goTime);
        // With the scale handed back, the saved value returns to -1, which cannot be mistaken for
        // a real time scale.
        Assert.Equal(-1f, gui.backuptimescale);
    }

    [Fact]
    public void The_sound_button_swaps_between_the_off_and_on_pictures()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        var image = gui.onbutton;
        // The probe begins with the "on" picture, so the first doMute must give it the "off" one
        // and the second must bring the first back.
        var icon = global::UI.Ui.Image(gui.transform, "Probe", CaveView.GetSprite(gui.onbutton), Vector2.Zero);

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
        // Twenty steps of 1 reach the 20-jump challenge, and the single step of 1500 after them
        // reaches the coin one.
        for (int i = 0; i < 20; i++) Challenges.UpdateProgress("Jump {0} times", 1);
        Challenges.UpdateProgress("Collect {0} coins in one run", 1500);
        // New entries join at the end, while announcements are taken from the end: 2 (the coins)
        // is shown first and 40 (the jumps) stays for later, as the check on the queue further
        // down confirms.
        Assert.Equal(new[] { 40, 2 }, Challenges.popupwillshow);
        gui.StartCoroutine(Challenges.showPopupStep());

        // The newest first, alone for its five seconds; the next two seconds after it has gone.
        Assert.Equal(new[] { "Collect 1500 coins in one run" }, Watch(t, gui, 60 * 6));
        Assert.Equal(new[] { "Jump 20 times" }, Watch(t, gui, 60 * 2));

        // The continue offer takes the announcement off at once and holds back the rest.
        Time.timeScale = 0.0001f;
        // The controller is disabled here, so the near standstill that a run has under the offer
        // was set by hand.
        gui.doContinue();
        Assert.Empty(Watch(t, gui, 60 * 4));
        // The jump announcement was already on screen when the offer cut it short, yet its entry
        // is still queued. That is what lets it come again for its full time.
        Assert.Equal(new[] { 40 }, Challenges.popupwillshow);

        // Once the run goes on it is announced in full.
        gui.continuePopup.SetActive(false);
        Time.timeScale = 1f;
        // Eight seconds outlast the five that an announcement stays, so it must both appear and be
        // gone by the end of the watch.
        Assert.Equal(new[] { "Jump 20 times" }, Watch(t, gui, 60 * 8));
        Assert.Empty(Shown(gui));
    }

    [Fact]
    public void Reward_popups_that_come_close_together_stack_under_the_hud_bar_without_covering_each_other()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        // The story popup takes its picture number and name from here; info_index 2 is why "Icon
        // (2)" is expected below.
        gui.rooms = new StoryFind();

        // A chest's loot in a jetpack flight's hurry, a story find among it, and a boss's coins after.
        var shows = new Dictionary<int, Action>
        {
            [0] = () => gui.ShowPopup(gui.coin, "x2500"),
            [6] = () => gui.ShowPopup(gui.key, "x2", CaveGUIControl.NarrowWidth, CaveGUIControl.KeyIconScaleX),
            [40] = () => gui.activeItem(CaveGUIControl.StoryItem),
            [46] = () => gui.ShowPopup(gui.gem, "x1", CaveGUIControl.NarrowWidth),
        };
        int most = 0;
        // Each entry of shows fires just before the frame of its number. The last comes at frame
        // 46, which leaves about 250 frames for every popup to finish and for the column to empty.
        for (int f = 0; f < 60 * 5; f++)
        {
            if (shows.TryGetValue(f, out var show)) show();
            t.World.RunFrames(1);
            // Boxes are measured once per frame after the step, so all comparisons below use
            // positions from the same moment.
            var plates = gui.popupColumn.shown.Select(p => (p, boxes: Plates(p))).ToList();
            most = Math.Max(most, plates.Count);
            foreach (var (p, boxes) in plates)
                foreach (var (x, y, w, h) in boxes)
                {
                    // Boxes are given by centre and size, so the top edge is y + h / 2. Half a
                    // pixel is allowed for rounding.
                    Assert.True(y + h / 2 <= CaveSceneHud.BarBottom + 0.5f, $"{p.name} reaches into the HUD bar at frame {f}");
                    // The canvas is 1280x720 with its origin in the middle, hence the limits of
                    // 640 to each side and 360 downwards. The top needs no limit of its own, as
                    // the bar check is stricter.
                    Assert.True(x - w / 2 >= -640 && x + w / 2 <= 640 && y - h / 2 >= -360, $"{p.name} is cut off at frame {f}");
                }
            // Starting j at i + 1 compares each pair once and keeps a popup from being compared
            // with itself.
            for (int i = 0; i < plates.Count; i++)
                for (int j = i + 1; j < plates.Count; j++)
                    Assert.False(plates[i].boxes.Any(a => plates[j].boxes.Any(b => Overlap(a, b))),
                        $"{plates[i].p.name} and {plates[j].p.name} drawn over each other at frame {f}");
        }
        // Without this the overlap check could pass for nothing: if the popups came one after
        // another, there would be no pair to compare.
        Assert.True(most >= 2, "the popups never showed together");
        // The story popup shows its own item's picture and no other.
        var icons = gui.storyPopup.transform.Find("Icon").Children.Select(c => c.gameObject).ToList();
        Assert.Equal(new[] { "Icon (2)" }, icons.Where(o => o.activeSelf).Select(o => o.name));
        Assert.Empty(gui.popupColumn.shown);
    }

    [Fact]
    public void The_continue_offer_draws_over_the_hud_and_the_flash_and_reward_popups_wait_behind_it()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        cave.Hit();
        // The hit only starts the fall. The offer opens once sureDead is set, and takes one
        // further frame to show.
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame));
        t.World.RunFrames(1, CaveControlTestWorld.Frame);
        Assert.True(gui.continuePopup.activeSelf);
        // A chest's last popup can still come while the offer is up.
        var popup = gui.ShowPopup(gui.coin, "x250");
        t.World.RunFrames(1, CaveControlTestWorld.Frame);

        var order = t.World.GetSystem<UISystem>().OrderedCanvases().Select(c => c.gameObject.name).ToList();
        // The list runs from bottom to top, so a larger index is drawn later. Taking the larger of
        // the HUD's and the flash's places requires the offer to lie above both.
        Assert.True(order.IndexOf(gui.continuePopup.name) > Math.Max(order.IndexOf(CaveHud.GuiName), order.IndexOf("Flash")),
            "canvases bottom first: " + string.Join(", ", order));
        // Looks at activeInHierarchy because a popup whose own flag is on can still be hidden
        // through a parent.
        Assert.False(popup.activeInHierarchy, "a reward popup shows under the continue offer");
    }

    [Fact]
    public void A_bosss_hat_or_shirt_shows_its_own_picture_and_a_prize_without_one_shows_a_gift()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        var shop = new[] { "hat68", "shirt66" };
        Sprite unlocked = null;
        // One draw in ten gives the hat and one in ten the shirt: some of forty bosses do.
        for (int boss = 0; boss < 40 && unlocked == null; boss++)
        {
            // The reward is stepped by hand, so the waits it yields are not waited out and the
            // popups can be searched after every step.
            var reward = gui.BossReward("1");
            while (reward.MoveNext() && unlocked == null)
                unlocked = Popups(gui).Where(p => Kit.GetText(p.transform.Find("Text").gameObject) == " Unlock")
                    .Select(p => p.transform.Find("Icon").gameObject.GetComponent<Image>().sprite).FirstOrDefault();
            // No frames run in this loop, so popups cannot play out and leave by themselves; they
            // are removed at once before the next boss.
            foreach (var p in Popups(gui)) GameObject.DestroyImmediate(p);
        }
        Assert.NotNull(unlocked);
        Assert.Contains(shop, name => unlocked.name.Contains(name));

        // The cast selects the call that takes a picture directly; null there stands for a prize
        // without one.
        var gift = gui.ShowPopup((Sprite)null, "x1", CaveGUIControl.NarrowWidth);
        Assert.Same(CaveView.GetSprite(gui.giftIcon), gift.transform.Find("Icon").gameObject.GetComponent<Image>().sprite);
        // Needed beside the check above, which would also hold if both sprites were null.
        Assert.NotNull(CaveView.GetSprite(gui.giftIcon));
    }

    private static List<GameObject> Popups(CaveGUIControl gui) =>
        gui.popupColumn.transform.Children.Select(c => c.gameObject).Where(o => o.name.StartsWith(gui.itemPopup.name) && o != gui.itemPopup).ToList();

    /// <summary>The boxes a popup covers: its plate and, on the story popup, its banner.</summary>
    private static List<(float x, float y, float w, float h)> Plates(GameObject popup)
    {
        // The banner is looked up separately because only some popups have one; where Find returns
        // null, the plate alone counts.
        var boxes = new List<(float, float, float, float)> { HudTestWorld.CanvasBox(popup.transform.Find("Back").gameObject) };
        if (popup.transform.Find("Banner") is { } banner) boxes.Add(HudTestWorld.CanvasBox(banner.gameObject));
        return boxes;
    }

    /// <summary>
    /// Compares doubled centre distances with summed sizes, which avoids halving. Boxes 100 and 60
    /// wide with centres 80 apart give 160 &lt; 160, which is false, so boxes that merely touch do
    /// not overlap.
    /// </summary>
    private static bool Overlap((float x, float y, float w, float h) a, (float x, float y, float w, float h) b) =>
        Math.Abs(a.x - b.x) * 2 < a.w + b.w && Math.Abs(a.y - b.y) * 2 < a.h + b.h;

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
            // Only a change of text is recorded, so an announcement that stays for hundreds of
            // frames gives one entry. The same text coming back after an empty gap adds no second
            // entry either.
            if (seen.Count == 0 || seen[^1] != Text(shown[0])) seen.Add(Text(shown[0]));
        }
        return seen;
    }

    private static string Text(GameObject popup) => Kit.GetText(popup.transform.Find("Text").gameObject);

    /// <summary>A popup's plate in interface pixels, relative to the screen's centre.</summary>
    private static (float x, float y, float w, float h) ScreenRect(GameObject popup) =>
        HudTestWorld.CanvasBox(popup.transform.Find("Back").gameObject);

    /// <summary>
    /// Copies are direct children of the HUD named after the template. The template itself and
    /// copies that are switched off do not count as shown.
    /// </summary>
    private static List<GameObject> Shown(CaveGUIControl gui) =>
        gui.transform.Children.Select(c => c.gameObject)
            .Where(o => o.name.StartsWith(Challenges.PopupTemplateName) && o != Challenges.challengePopup && o.activeSelf)
            .ToList();

    /// <summary>A story room whose second item, a letter, was found.</summary>
    private sealed class StoryFind : ICaveRoomRewards
    {
        /// <summary>
        /// Both routines end at once: the HUD test needs only the find's number and name, not the
        /// room's own rewards.
        /// </summary>
        public IEnumerator<Wait> getItem(string roomType, GameObject from) { yield break; }
        public IEnumerator<Wait> ChestPopups(CaveGUIControl gui) { yield break; }
        public int info_index => 2;
        public string info_name => "A lost letter";
    }
}
