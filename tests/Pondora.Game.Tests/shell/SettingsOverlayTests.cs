/*
 * Checks the settings overlay: its switches and sliders, what they store, and how it differs over
 * the menu, over a live run and on its own. Most tests open it through OpenOver, which loads it
 * additively on a running scene. Tests of what is kept share one MemorySettingsStore between two
 * worlds; installing the second world resets the statics, so a choice can only come back through
 * the store. The first world is disposed before the second is made.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

public class SettingsOverlayTests
{
    /// <summary>An audio device that keeps the volume of every sound asked for.</summary>
    private sealed class RecordingAudio : IAudioDevice
    {
        public readonly List<(string clip, float volume)> Played = new();
        public bool IsSilent => false;

        /// <summary>
        /// Notes the request with the volume as the device receives it, after all scaling, and
        /// hands back null, so there is no voice to control.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            Played.Add((clip.name, volume));
            return null;
        }
    }

    /// <summary>
    /// Starts the scene, gives it a few frames to settle, then adds the overlay. Additive mode
    /// matters: the scene underneath stays loaded and active, which the closing checks rely on.
    /// </summary>
    private static UISetting OpenOver(ShellTestWorld w, string scene)
    {
        w.Start(scene);
        w.World.RunFrames(3);
        Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        w.World.RunFrames(2);
        return GameObject.FindObjectOfType<UISetting>();
    }

    /// <summary>
    /// The banner tells the two modes apart: "Settings" over the menu and "Paused" over a live run.
    /// </summary>
    private static string Title(UISetting s) => Kit.GetText(s.transform.Find("Banner").gameObject);

    [Fact]
    public void Tapping_the_switches_silences_the_music_at_once_and_the_choices_last_to_the_next_start()
    {
        var store = new MemorySettingsStore();
        // Tap moves a real pointer, so this world needs a LiveInput; the second world below only
        // reads and can do without.
        using (var w = new ShellTestWorld(store, new LiveInput()))
        {
            var setting = OpenOver(w, SceneNames.MainMenu);
            var player = w.Find(SoundControl.PlayerName).GetComponent<SoundControl>();
            Assert.Equal("menu", player.source.clip?.name);
            Assert.Equal("Settings", Title(setting));

            w.Tap(setting.bgmSwitch.gameObject);
            w.Tap(setting.sfxSwitch.gameObject);
            // The tap's own two steps are all the time the music gets to fall silent.
            Assert.Equal(0f, player.source.volume);
            // The fallback of -1 tells a stored 0 from a key that was never written.
            Assert.Equal((0, 0), (store.GetInt(SoundControl.BgmKey, -1), store.GetInt(SoundControl.SfxKey, -1)));
            Assert.False(setting.bgmSwitch.isOn);
            // The icons show the off looks, and the calm effects switch is untouched.
            Assert.False(setting.bgmButton[0].activeSelf);
            Assert.True(setting.bgmButton[1].activeSelf);
            Assert.False(ComfortSettings.calmEffects);

            w.Tap(setting.comfortSwitch.gameObject);
            Assert.Equal(1, store.GetInt(ComfortSettings.Key, -1));

            // Over the menu there is no run to pause: no Resume and no End Run.
            Assert.Null(setting.transform.Find("Resume"));
            Assert.False(setting.endButton);
            // Closing unloads the overlay alone, so the menu is still the active scene and is not
            // loaded afresh.
            Kit.Click(setting.transform.Find("Close").gameObject);
            w.World.Step();
            Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
            Assert.Equal(SceneNames.MainMenu, w.Active);
        }
        using (var again = new ShellTestWorld(store))
        {
            var setting = OpenOver(again, SceneNames.MainMenu);
            Assert.False(SoundControl.bgmOnOff || SoundControl.sfxOnOff);
            Assert.True(ComfortSettings.calmEffects);
            Assert.False(setting.bgmSwitch.isOn);
            Assert.True(setting.comfortSwitch.isOn);
            Assert.Equal(0f, again.Find(SoundControl.PlayerName).GetComponent<SoundControl>().source.volume);
        }
    }

    [Fact]
    public void The_volume_sliders_scale_the_music_and_every_effect_and_are_kept_with_the_settings()
    {
        var store = new MemorySettingsStore();
        using (var w = new ShellTestWorld(store))
        {
            var audio = new RecordingAudio();
            // The recorder goes in before the overlay opens, so it is in place for the effect
            // played later on.
            w.World.Audio = audio;
            var setting = OpenOver(w, SceneNames.MainMenu);
            var player = w.Find(SoundControl.PlayerName).GetComponent<SoundControl>();
            Assert.Equal((1f, 1f), (setting.bgmSlider.value, setting.sfxSlider.value));
            // With the slider at 1 the source plays at exactly mainVolume, the base that the
            // slider scales.
            Assert.Equal(player.mainVolume, player.source.volume);

            setting.bgmSlider.value = 0.25f;
            setting.sfxSlider.value = 0.5f;
            w.World.Step();
            // The slider multiplies mainVolume and does not replace it, so 0.25 gives a quarter of
            // the player's own level.
            Assert.Equal(player.mainVolume * 0.25f, player.source.volume, 4);

            var quack = new GameObject("Quack").AddComponent<SoundControl>();
            quack.audioClip = SoundControl.Effect("tap");
            quack.assigeVolume = 0.8f;
            // A step between adding the component and playing lets it set itself up with the clip
            // and volume given above.
            w.World.Step();
            quack.PlaySFX();
            w.World.Step();
            // The effect's own volume times the effects slider, on its source's level.
            Assert.Equal(quack.source.volume * 0.8f * 0.5f, audio.Played.Last(p => p.clip == "tap").volume, 4);
        }
        using (var again = new ShellTestWorld(store))
        {
            var setting = OpenOver(again, SceneNames.MainMenu);
            Assert.Equal(0.25f, setting.bgmSlider.value, 4);
            Assert.Equal(0.5f, setting.sfxSlider.value, 4);
        }
    }

    /// <summary>
    /// A finite value is brought into 0 to 1, so 7 reads as 1 and -2 as 0, while one that is not a
    /// number reads as full volume. The value is stored before the world is made, as a damaged save
    /// would be found at start.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void A_damaged_stored_volume_reads_as_a_volume_that_can_play(float stored, float read)
    {
        var store = new MemorySettingsStore();
        store.SetFloat(SoundVolume.MusicKey, stored);
        using var w = new ShellTestWorld(store);
        Assert.Equal(read, SoundVolume.music);
        // The effects key was never written, so it reads as full; damage to one volume must not
        // reach the other.
        Assert.Equal(1f, SoundVolume.effects);
    }

    [Fact]
    public void Over_a_live_run_it_is_the_pause_menu_with_resume_and_end_run()
    {
        using var w = new ShellTestWorld();
        int ended = 0;
        var run = new object();
        // A live run is one that has been registered with runEnding. The object only identifies
        // it, and the callback counts how often it is ended.
        GameServices.runEnding.Begin(run, () => ended++);
        var setting = OpenOver(w, SceneNames.Town);
        Assert.Equal("Paused", Title(setting));
        Assert.True(setting.endButton.activeInHierarchy);

        Kit.Click(setting.transform.Find("Resume").gameObject);
        w.World.Step();
        Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
        // Resume closes the overlay but leaves the run registered, so it can still be ended below.
        Assert.Equal(0, ended);

        // Resume unloaded the overlay, so it has to be loaded again before End Run can be clicked.
        Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        w.World.RunFrames(2);
        Kit.Click(GameObject.FindObjectOfType<UISetting>().endButton);
        w.World.Step();
        Assert.Equal(1, ended);
        Assert.Null(Scenes.GetSceneByName(SceneNames.Settings));
    }

    [Fact]
    public void Opened_on_its_own_it_draws_over_the_pond_and_closing_goes_to_the_main_menu()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.Settings);
        w.World.RunFrames(2);
        // With no scene underneath, the overlay has to bring its own camera and backdrop, or there
        // would be nothing behind the panel.
        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.NotEqual(Color.black, camera.backgroundColor);
        var backdrop = w.Find("Settings Backdrop").GetComponent<Canvas>();
        var overlay = GameObject.FindObjectOfType<UISetting>().GetComponent<Canvas>();
        // A canvas with a lower sorting order is drawn first, which keeps the backdrop behind the
        // controls.
        Assert.True(backdrop.sortingOrder < overlay.sortingOrder);
        Assert.NotNull(backdrop.transform.Find("Background").GetComponent<Image>().sprite);

        Kit.Click(w.Find("Close"));
        w.RunUntilScene(SceneNames.MainMenu, 10);
    }
}
