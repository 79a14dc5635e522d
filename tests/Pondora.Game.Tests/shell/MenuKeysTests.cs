/*
 * Drives the main menu and the settings overlay through key and pad presses, reading the focused
 * control back after them. Each PressKey runs two frames, one with the key held and one with it
 * lifted, so a repeated press counts as a new one. Scenes get a few frames to come up before the
 * first key is sent.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

/// <summary>The shell's screens driven by the keyboard and the pad alone, as a desktop player without a mouse would.</summary>
public class MenuKeysTests
{
    [Fact]
    public void The_menu_starts_on_play_and_arrows_return_and_escape_reach_the_support_mail_and_the_settings()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);

        // The first arrow only shows where focus is: on Play.
        input.PressKey(w.World, KeyCode.DownArrow);
        Assert.Equal("Play", Kit.Focused()?.name);
        input.PressKey(w.World, KeyCode.PadRight);
        Assert.Equal("Support", Kit.Focused()?.name);
        input.PressKey(w.World, KeyCode.Return);
        Assert.Single(w.Opener.Urls);

        input.PressKey(w.World, KeyCode.LeftArrow);
        input.PressKey(w.World, KeyCode.UpArrow);
        Assert.Equal("Settings", Kit.Focused()?.name);
        input.PressKey(w.World, KeyCode.PadA);
        // One more frame after the press, so that the settings overlay is loaded before it is
        // searched for.
        w.World.Step();
        var setting = GameObject.FindObjectOfType<UISetting>();
        Assert.NotNull(setting);

        // Focus moves into the overlay, onto the music switch, and stays there; Return flips the focused switch.
        Assert.Equal(setting.bgmSwitch.gameObject, Kit.Focused());
        input.PressKey(w.World, KeyCode.Return);
        Assert.False(SoundControl.bgmOnOff);
        // Pressing Down this often would carry focus out to the menu below if the overlay did not
        // confine it; which control it lands on does not matter.
        for (int i = 0; i < 8; i++) input.PressKey(w.World, KeyCode.DownArrow);
        Assert.True(Kit.Focused()?.transform.IsChildOf(setting.transform));

        input.PressKey(w.World, KeyCode.Escape);
        w.World.Step();
        Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
        Assert.Equal(SceneNames.MainMenu, w.Active);
    }

    [Fact]
    public void As_the_pause_menu_it_starts_on_resume_and_back_closes_it()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        // With a run begun, the settings overlay acts as the pause menu, which is why focus is
        // expected on Resume below.
        GameServices.runEnding.Begin(new object(), () => { });
        w.Start(SceneNames.Town);
        w.World.RunFrames(3);
        Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        w.World.RunFrames(2);

        input.PressKey(w.World, KeyCode.PadDown);
        Assert.Equal("Resume", Kit.Focused()?.name);
        input.PressKey(w.World, KeyCode.PadB);
        w.World.Step();
        Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
    }

    [Fact]
    public void A_volume_slider_steps_with_the_arrows_while_it_has_focus()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);
        Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        w.World.RunFrames(2);
        var setting = GameObject.FindObjectOfType<UISetting>();

        // The first arrow only brings up the focus, so it takes a second one to reach the slider;
        // only the Left after that changes the volume.
        input.PressKey(w.World, KeyCode.DownArrow);
        input.PressKey(w.World, KeyCode.LeftArrow);
        Assert.Equal(setting.bgmSlider.gameObject, Kit.Focused());
        input.PressKey(w.World, KeyCode.LeftArrow);
        Assert.True(SoundVolume.music < 1f);
        // The slider and the stored volume must agree, so a step that moved just one of them fails
        // here.
        Assert.Equal(setting.bgmSlider.value, SoundVolume.music, 4);
    }
}
