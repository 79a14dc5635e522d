using Kit = UI.Ui;

/// <summary>
/// Builds the cave run's HUD on the "GUI" canvas: the run's coins, gems and keys, the sound button, the
/// icons rewards fly as, the reward popups and the continue offer. The cave's HUD part calls
/// <see cref="Build"/> with the canvas the scene builder made (where the depth, level and pause already
/// are) once the run controller exists; the HUD wires itself into the controller.
/// </summary>
public static partial class CaveHud
{
    public const string GuiName = "GUI";

    /// <summary>Builds the HUD on <paramref name="screen"/>, or on a canvas of its own when there is none.</summary>
    public static CaveGUIControl Build(CaveControl cave, GameObject screen = null)
    {
        CaveHudAdapter.Install();
        if (screen == null)
        {
            screen = Kit.Screen(GuiName, CaveSceneHud.HudOrder);
            screen.GetComponent<Canvas>().navigable = false;
        }
        var gui = screen.AddComponent<CaveGUIControl>();
        gui.cave = cave;

        // The run's loot, top left; the icons double as the pictures the popups show.
        // Coins run to five and six digits in a good run (a chest alone pays thousands), so their plate is wider.
        var loot = CaveSceneHud.Edge(screen, CaveSceneHud.TopLeft).transform;
        gui.coin = Counter(loot, "Coin", Kit.CaveArt.Coin, new Vector2(-480, 305), () => CaveControl.currentCoin, 250f);
        gui.gem = Counter(loot, "Gem", Kit.CaveArt.Gem, new Vector2(-240, 305), () => CaveControl.currentGem);
        gui.key = Counter(loot, "Key", Kit.CaveArt.Key, new Vector2(-30, 305), () => CaveControl.currentKey);

        gui.offbutton = Hidden(screen.transform, "SoundOff", Kit.CaveArt.Sound.off);
        gui.onbutton = Hidden(screen.transform, "SoundOn", Kit.CaveArt.Sound.on);
        gui.giftIcon = Hidden(screen.transform, "Gift", Kit.CaveArt.Gift);
        GameObject sound = null;
        sound = Kit.IconButton(CaveSceneHud.Edge(screen, CaveSceneHud.TopRight).transform, "Sound", SoundControl.sfxOnOff ? Kit.CaveArt.Sound.on : Kit.CaveArt.Sound.off, new Vector2(480, 300), 88f,
            () => ToggleSound(gui, sound));

        BossPrizes(gui);
        BuildPopups(screen.transform, gui);
        BuildFlyingIcons(screen.transform, gui);
        BuildContinue(gui);

        if (cave != null) cave.UI = gui;
        return gui;
    }

    /// <summary>
    /// The sound button: its picture flips between on and off, and sound and music follow it, stored
    /// like the settings overlay's switches so both always agree.
    /// </summary>
    private static void ToggleSound(CaveGUIControl gui, GameObject button)
    {
        var icon = button.transform.Find("Content/Icon")?.gameObject;
        gui.doMute(icon);
        bool on = CaveView.GetSprite(icon) == CaveView.GetSprite(gui.onbutton);
        SoundControl.bgmOnOff = SoundControl.sfxOnOff = on;
        Prefs.SetInt(SoundControl.BgmKey, on ? 1 : 0);
        Prefs.SetInt(SoundControl.SfxKey, on ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>A counter whose number follows a run figure and pops as it grows; returns the icon.</summary>
    private static GameObject Counter(Transform parent, string name, string icon, Vector2 at, Func<float> value, float width = 190f)
    {
        var (picture, label) = Kit.Counter(parent, name, icon, at, width);
        label.AddComponent<HudNumber>().source = value;
        return picture;
    }

    /// <summary>
    /// The icons a room's rewards send flying from the duck: the loot counters' own pictures, and an
    /// item and six story pictures that show only while they fly to the top of the screen. They are
    /// drawn over the popups, as they fly past them.
    /// </summary>
    private static void BuildFlyingIcons(Transform screen, CaveGUIControl gui)
    {
        gui.coin.name = "icm_coin";
        gui.gem.name = "icm_gem";
        gui.key.name = "icm_key";
        foreach (var counterIcon in new[] { gui.coin, gui.gem, gui.key })
        {
            counterIcon.AddComponent<FlyingIcon>();
            // Drawn after the popups, so loot flying home passes over them rather than under.
            counterIcon.transform.SetAsLastSibling();
        }
        var item = Kit.Image(screen, "icm_item", Kit.CaveArt.Gift, new Vector2(0, 200), new Vector2(110, 110), preserveAspect: true);
        item.AddComponent<FlyingIcon>().hideWhenHome = true;
        for (int i = 1; i <= StoryPictures.Length; i++)
        {
            var story = Kit.Image(screen, "icm_ (" + i + ")", StoryPictures[i - 1], new Vector2(0, 200), new Vector2(110, 110), preserveAspect: true);
            story.AddComponent<FlyingIcon>().hideWhenHome = true;
        }
    }

    /// <summary>The shop pictures of the hat and the shirt each boss can give, by boss number (none for 0).</summary>
    private static void BossPrizes(CaveGUIControl gui)
    {
        gui.bossHat.Clear();
        gui.bossShirt.Clear();
        for (int boss = 0; boss < CaveGUIControl.BossItems.Length; boss++)
        {
            var (hat, shirt) = CaveGUIControl.BossItems[boss];
            gui.bossHat.Add(boss == 0 ? null : Resources.LoadSprite(Kit.CaveArt.ShopPicture("hat", hat)));
            gui.bossShirt.Add(boss == 0 ? null : Resources.LoadSprite(Kit.CaveArt.ShopPicture("shirt", shirt)));
        }
    }

    /// <summary>An object that only carries a picture for others to copy; it is never drawn.</summary>
    private static GameObject Hidden(Transform parent, string name, string sprite)
    {
        var o = Kit.Image(parent, name, sprite, Vector2.Zero, new Vector2(10, 10));
        o.SetActive(false);
        return o;
    }
}
