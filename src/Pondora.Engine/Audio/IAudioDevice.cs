namespace Pondora.Engine;

/// <summary>The sound output. With no sound device the silent one stands in and the game goes on.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; the voice is null when nothing can play.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
    bool IsSilent { get; }
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Pause();
    void Resume();
    void Stop();
}

public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsSilent => true;
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => null;
}
