/// <summary>
/// Builds the cave run's HUD over the run: the run's coins, gems and keys, the depth, the duck level
/// bar with its level-up flash, the pause and sound buttons, the reward popups and the continue
/// offer. The cave's scene builder calls <see cref="Build"/> once the run controller exists; the HUD
/// wires itself into the controller.
/// </summary>
public static partial class CaveHud
{
    public const string GuiName = "GUI";

    public static CaveGUIControl Build(CaveControl cave)
    {
        CaveHudAdapter.Install();
        var screen = Ui.Screen(GuiName, 1);
        var gui = screen.AddComponent<CaveGUIControl>();
        gui.cave = cave;

        // The run's loot, top left; the icons double as the pictures the popups show.
        // Coins run to five and six digits in a good run (a chest alone pays thousands), so their plate is wider.
        gui.coin = Counter(screen.transform, "Coin", "ui/icon_coin", new Vector2(-530, 305), () => CaveControl.currentCoin, 250f);
        gui.gem = Counter(screen.transform, "Gem", "ui/icon_gem", new Vector2(-260, 305), () => CaveControl.currentGem);
        gui.key = Counter(screen.transform, "Key", "ui/icon_key", new Vector2(-50, 305), () => CaveControl.currentKey);

        BuildFlyingIcons(screen.transform, gui);

        // Depth, top centre-right, and the duck level under it.
        Ui.Panel(screen.transform, "DepthPlate", new Vector2(180, 305), new Vector2(210, 74), dark: true);
        var deep = Ui.Label(screen.transform, "Depth", "0", new Vector2(165, 305), new Vector2(150, 56), 42f, Ui.Cream, outline: true);
        deep.AddComponent<HudNumber>().popScale = 0.3f;
        Ui.Label(screen.transform, "DepthUnit", "m", new Vector2(255, 300), new Vector2(40, 40), 30f, Ui.Gold, outline: true);
        var levelPlate = Ui.Group(screen.transform, "Level", new Vector2(-400, 245));
        var bar = Ui.ProgressBar(levelPlate.transform, "Expgage", new Vector2(60, 0), new Vector2(300, 34));
        Ui.Image(levelPlate.transform, "LevelBadge", "ui/icon_star", new Vector2(-110, 0), new Vector2(64, 64));
        var level = Ui.Label(levelPlate.transform, "LevelText", "1", new Vector2(-110, -2), new Vector2(60, 40), 26f, Ui.Ink);
        var levelUp = Ui.Label(levelPlate.transform, "LevelUp", "LEVEL UP!", new Vector2(60, 44), new Vector2(300, 44), 34f, Ui.Gold, outline: true);
        var levelUpAnimator = CaveHudAnimations.LevelUp(levelUp);

        // Buttons, top right.
        var pause = Ui.IconButton(screen.transform, "Pause", "ui/icon_pause", new Vector2(580, 300), 88f, gui.doPause, Ui.ButtonStyle.Blue);
        gui.offbutton = Hidden(screen.transform, "SoundOff", "ui/icon_sound_off");
        gui.onbutton = Hidden(screen.transform, "SoundOn", "ui/icon_sound_on");
        GameObject sound = null;
        sound = Ui.IconButton(screen.transform, "Sound", SoundControl.sfxOnOff ? "ui/icon_sound_on" : "ui/icon_sound_off", new Vector2(480, 300), 88f,
            () => ToggleSound(gui, sound), Ui.ButtonStyle.Blue);

        BuildPopups(screen.transform, gui);
        BuildContinue(screen.transform, gui);

        if (cave != null)
        {
            cave.UI = gui;
            cave.deep = deep;
            cave.Expgage = bar;
            cave.level = level;
            cave.levelup = levelUpAnimator;
            cave.SettingButton = pause;
        }
        return gui;
    }

    /// <summary>
    /// The sound button: its picture flips between on and off, and sound and music follow it, stored
    /// like the settings overlay's switches so both always agree.
    /// </summary>
    private static void ToggleSound(CaveGUIControl gui, GameObject button)
    {
        var icon = button.transform.Find("Content/Icon")?.gameObject ?? button.transform.Find("Content")?.GetChild(0).gameObject;
        gui.doMute(icon);
        bool on = CaveView.GetSprite(icon) == CaveView.GetSprite(gui.onbutton);
        SoundControl.bgmOnOff = SoundControl.sfxOnOff = on;
        Prefs.SetInt(SoundControl.BgmKey, on ? 1 : 0);
        Prefs.SetInt(SoundControl.SfxKey, on ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>A dark plate with an icon and a number that pops as it grows; returns the icon.</summary>
    private static GameObject Counter(Transform parent, string name, string icon, Vector2 at, Func<float> value, float width = 190f)
    {
        Ui.Panel(parent, name + "Plate", at + new Vector2(20 + (width - 190f) / 2f, 0), new Vector2(width, 74), dark: true);
        var picture = Ui.Image(parent, name + "Icon", icon, at + new Vector2(-52, 0), new Vector2(66, 66));
        var label = Ui.Label(parent, name + "Count", "0", at + new Vector2(-10, 0), new Vector2(width - 70f, 56), 38f, Ui.Cream, TextAnchor.MiddleLeft, outline: true);
        label.AddComponent<HudNumber>().source = value;
        return picture;
    }

    /// <summary>
    /// The icons a room's rewards send flying from the duck: the loot counters' own pictures, and an
    /// item and six story pictures that show only while they fly to the top of the screen.
    /// </summary>
    private static void BuildFlyingIcons(Transform screen, CaveGUIControl gui)
    {
        gui.coin.name = "icm_coin";
        gui.gem.name = "icm_gem";
        gui.key.name = "icm_key";
        foreach (var counterIcon in new[] { gui.coin, gui.gem, gui.key }) counterIcon.AddComponent<FlyingIcon>();
        var item = Ui.Image(screen, "icm_item", "ui/icon_gift", new Vector2(0, 200), new Vector2(110, 110));
        item.AddComponent<FlyingIcon>().hideWhenHome = true;
        for (int i = 1; i <= StoryPictures.Length; i++)
        {
            var story = Ui.Image(screen, "icm_ (" + i + ")", StoryPictures[i - 1], new Vector2(0, 200), new Vector2(110, 110));
            story.AddComponent<FlyingIcon>().hideWhenHome = true;
        }
    }

    private static GameObject Hidden(Transform parent, string name, string sprite)
    {
        var o = Ui.Image(parent, name, sprite, new Vector2(-5000, -5000), new Vector2(10, 10));
        o.GetComponent<SpriteRenderer>().enabled = false;
        return o;
    }
}
