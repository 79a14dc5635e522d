/// <summary>
/// The settings overlay, loaded on top of the current scene: music and effects switches, the calm
/// effects switch, a close button, and in a cave run the button that ends the run.
/// </summary>
public class UISetting : Behaviour
{
    /// <summary>Element 0 is the "on" look, element 1 the "off" look.</summary>
    public GameObject[] bgmButton = new GameObject[2];
    public GameObject[] sfxButton = new GameObject[2];
    public GameObject[] comfortButton = new GameObject[2];
    public GameObject endButton;

    public override void Start()
    {
        if (endButton && !ShowsEndButton(Scenes.ActiveSceneName)) endButton.SetActive(false);
        ShowLooks();
    }

    public override void Update() => ShowLooks();

    /// <summary>Ending a run only makes sense during one: the town and the main menu have no end button.</summary>
    public static bool ShowsEndButton(string activeScene) => activeScene != SceneNames.Town && activeScene != SceneNames.MainMenu;

    private void ShowLooks()
    {
        Show(bgmButton, SoundControl.bgmOnOff);
        Show(sfxButton, SoundControl.sfxOnOff);
        Show(comfortButton, ComfortSettings.calmEffects);
    }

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
