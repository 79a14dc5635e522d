/// <summary>
/// The settings overlay, loaded on top of the current scene: a dimmed screen with a cream panel,
/// music and sound switches with their icons, the calm effects switch, the run's end button (hidden outside
/// a run) and a close button.
/// </summary>
public static class SettingsScene
{
    public static void Build(Scene scene)
    {
        var screen = Ui.Screen("Settings", Ui.OverlaySortingOrder);
        var dim = Ui.FullScreen(screen.transform, "Dim", Ui.Dim);
        Ui.BlockTaps(dim);
        var setting = screen.AddComponent<UISetting>();
        screen.AddComponent<TargetFrameRate>().framerate = 60;

        // Outside a run there is no end button, so the panel closes up around the three switches.
        bool inRun = UISetting.ShowsEndButton(Scenes.ActiveSceneName);
        float height = inRun ? 580 : 490, centre = inRun ? -20 : 0, top = centre + height / 2;
        var panel = Ui.Panel(screen.transform, "Panel", new Vector2(0, centre), new Vector2(600, height));
        Ui.BlockTaps(panel, new Vector2(600, height));
        Ui.Banner(screen.transform, "Banner", "Settings", new Vector2(0, top), 440);

        setting.bgmButton = Row(screen.transform, "Music", "ui/icon_music_on", top - 125, setting.BGMClick);
        setting.sfxButton = Row(screen.transform, "Sound", "ui/icon_sound_on", top - 235, setting.VFXClick);
        setting.comfortButton = Row(screen.transform, "Calm effects", "ui/icon_calm_on", top - 345, setting.ComfortClick, 34f);

        Ui.Label(screen.transform, "Version", "Pondora " + Platform.device.appVersion, new Vector2(0, centre - height / 2 + 40), new Vector2(400, 30), 24f, Color.FromHex("#8A8294"));
        setting.endButton = Ui.Button(screen.transform, "End Run", "End Run", new Vector2(0, top - 460), new Vector2(300, 96), setting.town, Ui.ButtonStyle.Red, "ui/icon_home", 36f);
        Ui.IconButton(screen.transform, "Close", "ui/icon_close", new Vector2(280, top - 25), 88f, setting.CloseClick, Ui.ButtonStyle.Red);
    }

    /// <summary>
    /// One switch row: icon, name and the on/off switch; returns the on look and the off look. A longer
    /// name takes a smaller size so that it stays between the icon and the switch.
    /// </summary>
    private static GameObject[] Row(Transform parent, string name, string icon, float y, Action toggle, float fontSize = 44f)
    {
        var row = Ui.Group(parent, name, new Vector2(0, y));
        Ui.Image(row.transform, "Icon", icon, new Vector2(-200, 0), new Vector2(80, 80));
        Ui.Label(row.transform, "Name", name, new Vector2(-40, 0), new Vector2(220, 60), fontSize, Ui.Ink);
        var on = Ui.TappableImage(row.transform, "On", "ui/toggle_on", new Vector2(170, 0), new Vector2(150, 80), toggle);
        var off = Ui.TappableImage(row.transform, "Off", "ui/toggle_off", new Vector2(170, 0), new Vector2(150, 80), toggle);
        Ui.TapSound(on);
        Ui.TapSound(off);
        return new[] { on, off };
    }
}
