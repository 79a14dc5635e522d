/// <summary>
/// The settings overlay, loaded on top of the current scene: music and effects switches with their volume
/// sliders, the calm effects switch, a close button, and in a cave run (where it is the pause menu) the
/// Resume button and the button that ends the run.
/// </summary>
public class UISetting : Behaviour
{
    /// <summary>Element 0 is the "on" look, element 1 the "off" look.</summary>
    public GameObject[] bgmButton = new GameObject[2];
    public GameObject[] sfxButton = new GameObject[2];
    public GameObject[] comfortButton = new GameObject[2];
    public GameObject endButton;
    /// <summary>The switches and sliders, kept showing the stored settings however they change.</summary>
    public Toggle bgmSwitch, sfxSwitch, comfortSwitch;
    public Slider bgmSlider, sfxSlider;

    /// <summary>Whether the overlay was opened with no scene under it; closing it then goes to the main menu.</summary>
    public bool alone;

    public override void Start()
    {
        // Ending a run only makes sense during one.
        if (endButton && !IsPauseMenu) endButton.SetActive(false);
        ShowLooks();
    }

    public override void Update() => ShowLooks();

    private void ShowLooks()
    {
        Show(bgmButton, SoundControl.bgmOnOff);
        Show(sfxButton, SoundControl.sfxOnOff);
        Show(comfortButton, ComfortSettings.calmEffects);
        // The switches follow the settings, which the HUD's sound button may also change.
        if (bgmSwitch) bgmSwitch.SetIsOnWithoutNotify(SoundControl.bgmOnOff);
        if (sfxSwitch) sfxSwitch.SetIsOnWithoutNotify(SoundControl.sfxOnOff);
        if (comfortSwitch) comfortSwitch.SetIsOnWithoutNotify(ComfortSettings.calmEffects);
    }

    /// <summary>Whether the overlay is the pause menu of a live cave run: then it offers Resume and End Run.</summary>
    public static bool IsPauseMenu => GameServices.runEnding.hasLiveRun;

    /// <summary>The music switch: turns music on or off, whatever the switch showed before.</summary>
    public void SetMusic(bool on)
    {
        if (on != SoundControl.bgmOnOff) BGMClick();
    }

    /// <summary>The effects switch, like <see cref="SetMusic"/>.</summary>
    public void SetEffects(bool on)
    {
        if (on != SoundControl.sfxOnOff) VFXClick();
    }

    public void SetCalmEffects(bool on) => ComfortSettings.calmEffects = on;

    /// <summary>The music slider: stores the volume, and the music player follows on its next frame.</summary>
    public void MusicVolume(float value) => SoundVolume.music = value;

    /// <summary>The effects slider: stores the volume; every effect from then on plays at that level.</summary>
    public void EffectsVolume(float value) => SoundVolume.effects = value;

    private static void Show(GameObject[] pair, bool on)
    {
        if (pair == null || pair.Length < 2) return;
        if (pair[0]) pair[0].SetActive(on);
        if (pair[1]) pair[1].SetActive(!on);
    }

    public void BGMClick()
    {
        SoundControl.bgmOnOff = !SoundControl.bgmOnOff;
        Prefs.SetInt(SoundControl.BgmKey, SoundControl.bgmOnOff ? 1 : 0);
        Prefs.Save();
    }

    public void VFXClick()
    {
        SoundControl.sfxOnOff = !SoundControl.sfxOnOff;
        Prefs.SetInt(SoundControl.SfxKey, SoundControl.sfxOnOff ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Turns calm effects on or off; the setting stores itself.</summary>
    public void ComfortClick() => ComfortSettings.calmEffects = !ComfortSettings.calmEffects;

    /// <summary>Closes the overlay and returns to the scene below.</summary>
    public void CloseClick()
    {
        // Opened on its own there is nothing below to hand the screen back to.
        if (alone)
        {
            Scenes.LoadScene(SceneNames.MainMenu);
            return;
        }
        // The engine keeps the scene below active while the overlay is on top, and unloading the
        // overlay hands the screen straight back to it.
        Scenes.UnloadScene(SceneNames.Settings);
    }

    public void town()
    {
        CloseClick();
        // The live run decides how it ends (see RunEnding); without one this goes to the results.
        GameServices.runEnding.EndRun();
    }

    public void MoreGame() { }

    /// <summary>Reloads both switches from the stored settings; a missing key counts as on.</summary>
    public static void CheckSetting()
    {
        Log.Info("---check setting---");
        SoundControl.bgmOnOff = Prefs.GetInt(SoundControl.BgmKey, 1) == 1;
        SoundControl.sfxOnOff = Prefs.GetInt(SoundControl.SfxKey, 1) == 1;
    }
}
