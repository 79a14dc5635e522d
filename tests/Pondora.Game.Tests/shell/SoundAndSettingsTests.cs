namespace Pondora.Game.Tests.Shell;

public class SoundAndSettingsTests
{
    [Fact]
    public void Fresh_install_has_music_and_effects_on()
    {
        using var w = new ShellTestWorld();
        SoundControl.bgmOnOff = SoundControl.sfxOnOff = false;
        UISetting.CheckSetting();
        Assert.True(SoundControl.bgmOnOff);
        Assert.True(SoundControl.sfxOnOff);
    }

    [Fact]
    public void Switching_music_off_silences_at_once_and_persists_to_the_next_start()
    {
        var store = new MemorySettingsStore();
        using (var w = new ShellTestWorld(store))
        {
            w.Start(SceneNames.MainMenu);
            w.World.RunFrames(3);
            var player = w.Find(SoundControl.PlayerName).GetComponent<SoundControl>();
            Assert.Equal("menu", player.source.clip?.name);
            Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
            w.World.Step();
            var setting = GameObject.FindObjectOfType<UISetting>();
            setting.BGMClick();
            setting.VFXClick();
            w.World.Step();
            Assert.Equal(0f, player.source.volume);
            Assert.Equal(0, store.GetInt(SoundControl.BgmKey, -1));
            Assert.Equal(0, store.GetInt(SoundControl.SfxKey, -1));
            // The off looks show and the run's end button stays hidden over the menu.
            Assert.False(setting.bgmButton[0].activeSelf);
            Assert.True(setting.bgmButton[1].activeSelf);
            Assert.False(setting.endButton.activeSelf);
            setting.CloseClick();
            w.World.Step();
            Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
            Assert.Equal(SceneNames.MainMenu, w.Active);
        }
        using (var again = new ShellTestWorld(store))
        {
            again.Start(SceneNames.MainMenu);
            again.World.RunFrames(2);
            Assert.False(SoundControl.bgmOnOff);
            Assert.False(SoundControl.sfxOnOff);
            Assert.Equal(0f, again.Find(SoundControl.PlayerName).GetComponent<SoundControl>().source.volume);
        }
    }

    [Fact]
    public void The_calm_effects_switch_starts_off_and_its_tap_persists_to_the_next_start()
    {
        var store = new MemorySettingsStore();
        using (var w = new ShellTestWorld(store))
        {
            w.Start(SceneNames.MainMenu);
            w.World.RunFrames(2);
            Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
            w.World.Step();
            w.World.Step();
            var setting = GameObject.FindObjectOfType<UISetting>();
            Assert.False(ComfortSettings.calmEffects);
            Assert.False(setting.comfortButton[0].activeSelf);
            Assert.True(setting.comfortButton[1].activeSelf);

            Ui.Click(setting.comfortButton[1]);
            w.World.Step();
            Assert.Equal(1, store.GetInt(ComfortSettings.Key, -1));
            Assert.True(setting.comfortButton[0].activeSelf);
            Assert.False(setting.comfortButton[1].activeSelf);
            // The sound switches are untouched by it.
            Assert.True(SoundControl.bgmOnOff && SoundControl.sfxOnOff);
        }
        using (var again = new ShellTestWorld(store))
        {
            again.Start(SceneNames.MainMenu);
            again.World.RunFrames(2);
            Assert.True(ComfortSettings.calmEffects);
            Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
            again.World.RunFrames(2);
            var setting = GameObject.FindObjectOfType<UISetting>();
            Assert.True(setting.comfortButton[0].activeSelf);
            Ui.Click(setting.comfortButton[0]);
            again.World.Step();
            Assert.Equal(0, store.GetInt(ComfortSettings.Key, -1));
        }
    }

    [Fact]
    public void Asking_for_the_track_already_playing_dips_it_while_a_new_track_starts_at_full_volume()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);
        var player = w.Find(SoundControl.PlayerName).GetComponent<SoundControl>();
        var menu = player.source.clip;
        player.PlayBGM(menu, true);
        w.World.RunFrames(25);
        Assert.Equal(2, player.fadeState);
        Assert.True(player.source.volume < 0.05f);
        w.World.RunFrames(60);
        Assert.Equal(0, player.fadeState);
        Assert.Equal(player.mainVolume, player.source.volume);

        player.PlayBGM(SoundControl.Music("town"), true);
        Assert.Equal(0, player.fadeState);
        Assert.Equal(player.mainVolume, player.source.volume);
        Assert.Equal("town", player.source.clip.name);
    }

    [Fact]
    public void Effects_off_still_plays_after_the_delay_but_silently()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        SoundControl.sfxOnOff = false;
        var go = new GameObject("Quack");
        var sfx = go.AddComponent<SoundControl>();
        sfx.audioClip = SoundControl.Effect("tap");
        sfx.SoundEffectDelay = 0.5f;
        w.World.Step();
        sfx.PlaySFX();
        Assert.Equal(0, sfx.source.playCount);
        w.World.RunFrames(32);
        Assert.Equal(1, sfx.source.playCount);
    }

    [Fact]
    public void Support_mail_link_has_the_subject_and_the_escaped_body_with_device_facts()
    {
        string link = mainmenu.SupportMailLink("help@pondora.games", "Pixel 7", "Android OS 14 / API-34");
        Assert.Equal(
            "mailto:help@pondora.games?subject=PondoraShalloway%20Report&body=Please%20Enter%20your%20message%20here%0A%0A%0A%0A________%0A%0A"
            + "Please%20Do%20Not%20Modify%20This%0A%0AModel%3A%20Pixel%207%0A%0AOS%3A%20Android%20OS%2014%20%2F%20API-34%0A%0A________",
            link);
        // A literal plus stays a plus sign, not a space.
        Assert.Equal("a%2Bb%20c", mainmenu.MyEscapeURL("a+b c"));
    }

    [Fact]
    public void Support_button_opens_the_mail_link()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(2);
        Ui.Click(w.Find("Support"));
        var url = Assert.Single(w.Opener.Urls);
        Assert.StartsWith("mailto:" + BuildSettings.supportAddress + "?subject=PondoraShalloway%20Report&body=", url);
    }
}
