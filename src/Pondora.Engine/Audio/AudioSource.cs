namespace Pondora.Engine;

/// <summary>Plays a clip on its object: looped music or one-shot effects. Stops when the object goes away.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip clip;
    public bool loop;
    public bool playOnAwake;
    private float _volume = 1f;
    private bool _mute;
    // The voices this source started, each with the serial of its sound: a device reuses voices once their
    // sounds end, and a voice whose serial moved on plays someone else's sound.
    private IAudioVoice _voice;
    private int _voiceSerial;
    private readonly List<(IAudioVoice voice, int serial)> _oneShots = new();
    /// <summary>Counts plays, so code and tests can tell a sound was asked for even with no device.</summary>
    public int playCount { get; private set; }
    public AudioClip lastPlayed { get; private set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Own(_voice, _voiceSerial)) _voice.Volume = EffectiveVolume;
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (Own(_voice, _voiceSerial)) _voice.Volume = EffectiveVolume;
        }
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    public bool isPlaying => _voice != null ? Own(_voice, _voiceSerial) && _voice.IsPlaying : _silentPlaying;

    private static bool Own(IAudioVoice voice, int serial) => voice != null && voice.Serial == serial;
    private bool _silentPlaying;

    public override void Awake()
    {
        if (playOnAwake && clip != null) Play();
    }

    public void Play()
    {
        Stop();
        if (clip == null) return;
        playCount++;
        lastPlayed = clip;
        _voice = World.Audio.Play(clip, EffectiveVolume, loop);
        _voiceSerial = _voice?.Serial ?? 0;
        _silentPlaying = _voice == null && loop;
    }

    public void Stop()
    {
        if (Own(_voice, _voiceSerial)) _voice.Stop();
        _voice = null;
        _silentPlaying = false;
    }

    public void Pause()
    {
        if (Own(_voice, _voiceSerial)) _voice.Pause();
    }

    public void UnPause()
    {
        if (Own(_voice, _voiceSerial)) _voice.Resume();
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        playCount++;
        lastPlayed = oneShot;
        if (_mute) return;
        _oneShots.RemoveAll(static s => !Own(s.voice, s.serial) || !s.voice.IsPlaying);
        var v = World.Audio.Play(oneShot, _volume * volumeScale, false);
        if (v != null) _oneShots.Add((v, v.Serial));
    }

    protected internal override void OnCloned()
    {
        _voice = null;
        _silentPlaying = false;
        _oneShots.Clear();
    }

    public override void OnDisable()
    {
        Stop();
        foreach (var (v, serial) in _oneShots)
            if (Own(v, serial)) v.Stop();
        _oneShots.Clear();
    }
}
