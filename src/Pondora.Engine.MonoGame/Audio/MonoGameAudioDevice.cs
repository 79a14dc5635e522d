using Microsoft.Xna.Framework.Audio;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Plays WAV clips through MonoGame. Each clip is decoded once on its first play and kept. A sound that has
/// ended gives its instance back to its clip and its voice to the device, and later sounds take them up, so
/// playing a clip heard before makes nothing new. The first
/// failure of the sound system itself (no audio hardware, no OpenAL) switches the device to silence
/// for the rest of the run with one log line; a clip that cannot be decoded is skipped on its own.
/// Sound never throws into the game.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Voices beyond this are not started; OpenAL has a limited number of sources.</summary>
    public const int MaxVoices = 48;

    private readonly Dictionary<string, SoundEffect> _effects = new();
    private readonly HashSet<string> _badClips = new();
    private readonly List<MonoGameVoice> _voices = new();
    private readonly Stack<MonoGameVoice> _idleVoices = new();
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idleSounds = new();
    private IAudioDevice _silent;

    public bool IsSilent => _silent != null;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (_silent != null || clip == null) return null;
        try
        {
            var effect = EffectOf(clip);
            if (effect == null) return null;
            Prune();
            if (_voices.Count >= MaxVoices) return null;
            var instance = IdleSoundOf(effect) ?? effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var voice = _idleVoices.Count > 0 ? _idleVoices.Pop() : new MonoGameVoice();
            voice.Begin(effect, instance);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            GoSilent(ex);
            return null;
        }
        catch (Exception ex)
        {
            Log.Warn($"sound {clip.name} did not play: {ex.Message}");
            return null;
        }
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        var key = clip.path ?? clip.name;
        if (_effects.TryGetValue(key, out var e)) return e;
        if (_badClips.Contains(key)) return null;
        try
        {
            using var fs = File.OpenRead(clip.path);
            e = SoundEffect.FromStream(fs);
        }
        catch (Exception ex) when (!IsDeviceFailure(ex))
        {
            _badClips.Add(key);
            Log.Warn($"sound {clip.path} cannot be decoded: {ex.Message}");
            return null;
        }
        _effects[key] = e;
        clip.Native = e;
        return e;
    }

    private SoundEffectInstance IdleSoundOf(SoundEffect effect)
    {
        if (!_idleSounds.TryGetValue(effect, out var idle)) return null;
        while (idle.Count > 0)
        {
            var sound = idle.Pop();
            if (!sound.IsDisposed) return sound;
        }
        return null;
    }

    /// <summary>An ended sound: its instance waits for the clip's next play, its voice for any.</summary>
    private void Retire(MonoGameVoice voice)
    {
        var effect = voice.effect;
        var sound = voice.End();
        _idleVoices.Push(voice);
        if (sound == null || sound.IsDisposed || effect == null || effect.IsDisposed) return;
        if (!_idleSounds.TryGetValue(effect, out var idle)) _idleSounds[effect] = idle = new Stack<SoundEffectInstance>();
        idle.Push(sound);
    }

    private static bool IsDeviceFailure(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException
        || ex.InnerException is NoAudioHardwareException or DllNotFoundException;

    private void GoSilent(Exception ex)
    {
        _silent = new SilentAudioDevice();
        Log.Warn($"no sound device ({ex.GetType().Name}: {ex.Message}); the game goes on without sound");
        foreach (var v in _voices) v.Stop();
        DisposeSounds();
    }

    private void Prune()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying || _voices[i].IsPaused) continue;
            Retire(_voices[i]);
            _voices.RemoveAt(i);
        }
    }

    public int ActiveVoices
    {
        get
        {
            Prune();
            return _voices.Count;
        }
    }

    public void Dispose()
    {
        DisposeSounds();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
    }

    private void DisposeSounds()
    {
        foreach (var v in _voices) Release(v.End());
        _voices.Clear();
        foreach (var idle in _idleSounds.Values)
            while (idle.Count > 0) Release(idle.Pop());
        _idleSounds.Clear();
    }

    private static void Release(SoundEffectInstance sound)
    {
        try { sound?.Dispose(); }
        catch (Exception) { }
    }
}
