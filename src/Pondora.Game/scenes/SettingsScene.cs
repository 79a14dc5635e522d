using UI;
using Kit = UI.Ui;

/// <summary>
/// The settings overlay, loaded on top of the current scene: a dimmed screen with a cream panel, music and
/// sound rows (icon, name, volume slider, on/off switch), the calm effects switch and a close button. As the
/// cave run's pause menu it is titled "Paused" and offers Resume and End Run. Opened on its own, with no
/// scene below, it brings the menu's pond as its backdrop. The keyboard and pad move along the rows.
/// </summary>
public static class SettingsScene
{
    public const float PanelWidth = 720f;

    public static void Build(Scene scene)
    {
        // Loaded on top, the overlay leaves the scene below active; loaded on its own it is the active one.
        bool alone = GameWorld.Current.Scenes.ActiveScene == scene;
        if (alone)
        {
            Kit.Camera(Skin.Sky);
            var backdrop = Kit.Screen("Settings Backdrop");
            Kit.Box(backdrop.transform, "Background", Vector2.Zero, new Vector2(Kit.Width, Kit.Height), Skin.MenuBackdrop);
        }

        var screen = Kit.Screen("Settings", Kit.OverlaySortingOrder);
        var dim = Kit.FullScreen(screen.transform, "Dim", Skin.Dim.tint);
        Kit.BlockTaps(dim);
        var setting = screen.AddComponent<UISetting>();
        setting.alone = alone;
        screen.AddComponent<TargetFrameRate>().framerate = 60;

        bool pause = UISetting.IsPauseMenu;
        float height = pause ? 560 : 640, centre = pause ? -20 : -10, top = centre + height / 2, bottom = centre - height / 2;
        Kit.Panel(screen.transform, "Panel", new Vector2(0, centre), new Vector2(PanelWidth, height));
        Kit.Banner(screen.transform, "Banner", pause ? "Paused" : "Settings", new Vector2(0, top));

        var music = Row(screen.transform, "Music", Skin.Icons.Music, top - 110, SoundControl.bgmOnOff, setting.SetMusic, SoundVolume.music, setting.MusicVolume);
        var sound = Row(screen.transform, "Sound", Skin.Icons.Sound, top - 210, SoundControl.sfxOnOff, setting.SetEffects, SoundVolume.effects, setting.EffectsVolume);
        var calm = Row(screen.transform, "Calm effects", Skin.Icons.Calm, top - 310, ComfortSettings.calmEffects, setting.SetCalmEffects, null, null);
        (setting.bgmButton, setting.bgmSwitch, setting.bgmSlider) = music;
        (setting.sfxButton, setting.sfxSwitch, setting.sfxSlider) = sound;
        (setting.comfortButton, setting.comfortSwitch, _) = calm;

        if (!pause) SaveCopyRow(screen.transform, top - 420);
        Kit.Label(screen.transform, "Version", "Pondora " + Platform.device.appVersion, new Vector2(0, bottom + 30), new Vector2(400, 30), Skin.Small);
        GameObject resume = null;
        if (pause)
        {
            resume = Kit.Button(screen.transform, "Resume", "Resume", new Vector2(-150, bottom + 100), new Vector2(260, 96), setting.CloseClick, Kit.ButtonStyle.Green, Skin.Icons.Play, 36);
            setting.endButton = Kit.Button(screen.transform, "End Run", "End Run", new Vector2(150, bottom + 100), new Vector2(260, 96), setting.town, Kit.ButtonStyle.Red, Skin.Icons.Home, 36);
        }
        Kit.IconButton(screen.transform, "Close", Skin.Icons.Close, new Vector2(PanelWidth / 2 - 30, top - 25), 88f, setting.CloseClick, Kit.ButtonStyle.Red);

        // Keys and the pad stay on the overlay; Back closes it as the close button does (so it resumes a run).
        Kit.ModalLayer(screen, setting.CloseClick, resume ?? setting.bgmSwitch.gameObject);
    }

    /// <summary>Export and import of the save, with the line that tells the player what happened and where the files are.</summary>
    private static void SaveCopyRow(Transform parent, float y)
    {
        var message = Kit.Label(parent, "Save Copy Message", "Copy your save to another computer, or bring one here.",
            new Vector2(0, y - 92), new Vector2(PanelWidth - 80, 84), Skin.Small, wrap: true).GetComponent<Text>();
        Kit.Button(parent, "Export Save", "Export Save", new Vector2(-160, y), new Vector2(290, 84),
            () => message.text = SaveCopies.Export(), Kit.ButtonStyle.Blue, fontSize: 30);
        Kit.Button(parent, "Import Save", "Import Save", new Vector2(160, y), new Vector2(290, 84),
            () => message.text = SaveCopies.Import(), Kit.ButtonStyle.Blue, fontSize: 30);
    }

    /// <summary>
    /// One row: the icon (its on and off looks), the name, a volume slider when the row has one, and the
    /// on/off switch; returns the two looks, the switch and the slider.
    /// </summary>
    private static (GameObject[] looks, Toggle toggle, Slider slider) Row(Transform parent, string name, Skin.IconPair icon, float y, bool on,
        Action<bool> toggle, float? volume, Action<float> onVolume)
    {
        var row = Kit.Group(parent, name, new Vector2(0, y), new Vector2(PanelWidth - 60, 90));
        var onLook = Kit.Image(row.transform, "Icon On", icon.on, new Vector2(-290, 0), new Vector2(72, 72), preserveAspect: true);
        var offLook = Kit.Image(row.transform, "Icon Off", icon.off, new Vector2(-290, 0), new Vector2(72, 72), preserveAspect: true);
        float nameWidth = volume.HasValue ? 180 : 360;
        Kit.Label(row.transform, "Name", name, new Vector2(-235 + nameWidth / 2, 0), new Vector2(nameWidth, 60), Skin.Body, TextAnchor.MiddleLeft, 38);
        Slider slider = null;
        if (volume.HasValue) slider = Kit.Slider(row.transform, "Volume", new Vector2(60, 0), new Vector2(200, 28), volume.Value, onVolume);
        var sw = Kit.Switch(row.transform, "Switch", new Vector2(255, 0), new Vector2(130, 70), on, toggle);
        return (new[] { onLook, offLook }, sw, slider);
    }
}
