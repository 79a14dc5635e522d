using Microsoft.Xna.Framework.Audio;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// One playing sound, over a MonoGame sound instance the device lends it for that sound. Every call is guarded,
/// because a voice outliving its device must not throw into the game.
/// </summary>
public sealed class MonoGameVoice : IAudioVoice
{
    internal SoundEffectInstance instance;
    internal SoundEffect effect;

    public int Serial { get; private set; }

    /// <summary>Takes up a new sound: the holder of the last one sees a different serial from now on.</summary>
    internal void Begin(SoundEffect from, SoundEffectInstance sound)
    {
        Serial++;
        effect = from;
        instance = sound;
    }

    /// <summary>Gives the sound instance back; the voice plays nothing until it begins again.</summary>
    internal SoundEffectInstance End()
    {
        var sound = instance;
        instance = null;
        effect = null;
        Serial++;
        return sound;
    }

    public float Volume
    {
        get => Usable ? instance.Volume : 0f;
        set
        {
            if (!Usable) return;
            try { instance.Volume = Math.Clamp(value, 0f, 1f); }
            catch (Exception ex) { Warn(ex); }
        }
    }

    public bool IsPlaying => StateIs(SoundState.Playing);
    internal bool IsPaused => StateIs(SoundState.Paused);

    private bool StateIs(SoundState state)
    {
        try { return Usable && instance.State == state; }
        catch (Exception) { return false; }
    }

    public void Pause()
    {
        if (!Usable) return;
        try { instance.Pause(); }
        catch (Exception ex) { Warn(ex); }
    }

    public void Resume()
    {
        if (!Usable) return;
        try { instance.Resume(); }
        catch (Exception ex) { Warn(ex); }
    }

    public void Stop()
    {
        if (!Usable) return;
        try { instance.Stop(); }
        catch (Exception ex) { Warn(ex); }
    }

    private bool Usable => instance is { IsDisposed: false };

    private static void Warn(Exception ex) => Log.Warn($"sound voice: {ex.Message}");
}
