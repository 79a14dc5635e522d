/*
 * Checks how SoundControl plays music and effects, the sound defaults of a fresh install, and the
 * support mail link. The sound tests drive a SoundControl directly and read its fadeState, volume
 * and play count between steps, so the number of frames run is part of each check. The mail tests
 * compare the built link with its exact text, then click the menu's button and read what the
 * recording opener was given.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

public class SoundAndSettingsTests
{
    [Fact]
    public void Fresh_install_has_music_and_effects_on()
    {
        using var w = new ShellTestWorld();
        // Both flags are forced off first, so they can only come out true if CheckSetting sets
        // them from a store with nothing in it.
        SoundControl.bgmOnOff = SoundControl.sfxOnOff = false;
        UISetting.CheckSetting();
        Assert.True(SoundControl.bgmOnOff);
        Assert.True(SoundControl.sfxOnOff);
    }

    [Fact]
    public void Asking_for_the_track_already_playing_dips_it_while_a_new_track_starts_at_full_volume()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);
        var player = w.Find(SoundControl.PlayerName).GetComponent<SoundControl>();
        var menu = player.source.clip;
        // The same clip is passed back in, which starts a dip and not a restart.
        player.PlayBGM(menu, true);
        w.World.RunFrames(25);
        // After 25 frames the dip is near its lowest point, with the volume almost gone; 60 more
        // bring it back to state 0 and exactly mainVolume.
        Assert.Equal(2, player.fadeState);
        Assert.True(player.source.volume < 0.05f);
        w.World.RunFrames(60);
        Assert.Equal(0, player.fadeState);
        Assert.Equal(player.mainVolume, player.source.volume);

        // No step runs between this call and the checks, so a different clip has to take over at
        // full volume at once.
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
        // At 60 frames a second the 0.5 s delay is 30 frames; two more give it room to end. The
        // play count rises even though effects are off.
        w.World.RunFrames(32);
        Assert.Equal(1, sfx.source.playCount);
    }

    [Fact]
    public void An_effect_without_a_delay_plays_at_once_and_a_stream_of_them_allocates_nothing()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        var sfx = new GameObject("Coin").AddComponent<SoundControl>();
        sfx.audioClip = SoundControl.Effect("tap");
        w.World.Step();
        sfx.PlaySFX();
        Assert.Equal(1, sfx.source.playCount);

        // The first play came before the measurement, so one-time set-up costs are not counted.
        // The counter covers this thread alone, and the total of 201 is that first play plus the
        // 200 here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) sfx.PlaySFX();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(201, sfx.source.playCount);
    }

    [Fact]
    public void Support_mail_link_has_the_subject_and_the_escaped_body_with_device_facts()
    {
        // The slash in the system name must come out as %2F and each line break as %0A, or a mail
        // program could cut or misread the body.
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
        Kit.Click(w.Find("Support"));
        var url = Assert.Single(w.Opener.Urls);
        // Only the start is compared, because the body goes on with facts about the device the
        // test runs on.
        Assert.StartsWith("mailto:" + BuildSettings.supportAddress + "?subject=PondoraShalloway%20Report&body=", url);
    }
}
