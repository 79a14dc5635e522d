using Microsoft.Xna.Framework.Audio;

namespace Pondora.Engine.MonoGame;

/// <summary>One playing sound; every call is guarded, because a voice outliving its device must not throw into the game.</summary>
public sealed class MonoGameVoice : IAudioVoice, IDisposable
{
    private SoundEffectInstance _instance;

    public MonoGameVoice(SoundEffectInstance instance) => _instance = instance;

    public float Volume
    {
        get => _instance?.Volume ?? 0f;
        set => Guard(() => _instance.Volume = Math.Clamp(value, 0f, 1f));
    }

    public bool IsPlaying
    {
        get
        {
            try { return _instance is { IsDisposed: false, State: SoundState.Playing }; }
            catch (Exception) { return false; }
        }
    }

    internal bool IsPaused
    {
        get
        {
            try { return _instance is { IsDisposed: false, State: SoundState.Paused }; }
            catch (Exception) { return false; }
        }
    }

    public void Pause() => Guard(() => _instance.Pause());
    public void Resume() => Guard(() => _instance.Resume());
    public void Stop() => Guard(() => _instance.Stop());

    private void Guard(Action a)
    {
        if (_instance == null || _instance.IsDisposed) return;
        try { a(); }
        catch (Exception ex) { Log.Warn($"sound voice: {ex.Message}"); }
    }

    public void Dispose()
    {
        try { _instance?.Dispose(); }
        catch (Exception) { }
        _instance = null;
    }
}
