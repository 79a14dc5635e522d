namespace Pondora.Engine.Tests.Audio;

/// <summary>
/// A device hands a voice to a later sound once the first has ended; the source that started the first sound
/// then leaves the voice alone, whatever it is told.
/// </summary>
public class AudioSourceVoiceTests
{
    /// <summary>A device with a single voice, reused for every sound once the last has ended.</summary>
    private sealed class OneVoiceDevice : IAudioDevice
    {
        public readonly Voice voice = new();
        public bool IsSilent => false;

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            if (voice.IsPlaying) return null;
            voice.Begin(clip.name, volume);
            return voice;
        }

        public sealed class Voice : IAudioVoice
        {
            public string playing;
            public bool paused;
            public int Serial { get; private set; }
            public float Volume { get; set; }
            public bool IsPlaying => playing != null && !paused;
            public void Begin(string clip, float volume) { Serial++; playing = clip; paused = false; Volume = volume; }
            public void End() => playing = null;
            public void Pause() => paused = true;
            public void Resume() => paused = false;
            public void Stop() => playing = null;
        }
    }

    [Fact]
    public void A_source_whose_sound_ended_does_not_touch_the_next_sound_on_the_same_voice()
    {
        using var w = GameWorld.CreateForTests();
        var device = new OneVoiceDevice();
        w.Audio = device;
        var first = new GameObject("first").AddComponent<AudioSource>();
        var second = new GameObject("second").AddComponent<AudioSource>();
        first.clip = new AudioClip("jingle", null);
        second.clip = new AudioClip("song", null);

        first.Play();
        first.PlayOneShot(new AudioClip("coin", null));
        Assert.True(first.isPlaying);
        device.voice.End();
        second.Play();
        Assert.Equal("song", device.voice.playing);

        // Every call on the first source now meets a voice that plays another sound.
        Assert.False(first.isPlaying);
        first.volume = 0.1f;
        first.mute = true;
        first.Pause();
        first.UnPause();
        first.Stop();
        first.enabled = false;
        Assert.Equal("song", device.voice.playing);
        Assert.Equal(1f, device.voice.Volume);
        Assert.True(second.isPlaying);

        // The second source still commands its own.
        second.volume = 0.5f;
        Assert.Equal(0.5f, device.voice.Volume);
        second.Stop();
        Assert.Null(device.voice.playing);
    }
}
