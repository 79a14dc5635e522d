namespace Pondora.Engine;

/// <summary>The sound output. With no sound device the silent one stands in and the game goes on.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; the voice is null when nothing can play.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
    bool IsSilent { get; }
}

/// <summary>
/// One playing sound. A device may reuse a voice for a later sound once this one has ended; <see cref="Serial"/>
/// changes with every sound the voice plays, so a holder can tell its own sound from the next.
/// </summary>
public interface IAudioVoice
{
    int Serial { get; }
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
