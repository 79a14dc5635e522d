/// <summary>
/// All music and effect playing. The persistent "BGM Main Control" object plays the music; a scene
/// asks for its track with a <see cref="PlayTypeList.Background"/> request; objects that make sounds
/// carry their own instance set up for effects.
/// </summary>
public class SoundControl : Behaviour
{
    public const string PlayerName = "BGM Main Control";
    public const string BgmKey = "bgmOnOff";
    public const string SfxKey = "sfxOnOff";

    public static bool bgmOnOff = true;
    public static bool sfxOnOff = true;

    public List<AudioClip> audioClipSet = new();
    public AudioClip audioClip;
    public float assigeVolume = 1f;
    public float SoundEffectDelay;
    public PlayTypeList play = PlayTypeList.Non;
    public float mainVolume = 0.5f;
    private float volLowRange = 1f;
    private float volHighRange = 0.6f;
    private int fadeBetweenScene;

    private AudioSource _source;

    /// <summary>The music fade state: 0 none, 1 fading down, 2 fading up.</summary>
    public int fadeState => fadeBetweenScene;
    public AudioSource source => _source;

    /// <summary>Creates the persistent music player, reading both switches from the stored settings.</summary>
    public static GameObject CreateBackgroundMusic()
    {
        UISetting.CheckSetting();
        var existing = GameObject.Find(PlayerName);
        if (existing) return existing;
        var go = new GameObject(PlayerName);
        var src = go.AddComponent<AudioSource>();
        src.loop = true;
        go.AddComponent<SoundControl>();
        DontDestroyOnLoad(go);
        return go;
    }

    /// <summary>An effect by its name in the sounds folder ("tap", "coin"); null (and a log line) when missing.</summary>
    public static AudioClip Effect(string name) => Resources.LoadAudioClip("sounds/" + name);

    /// <summary>A music loop by its name in the music folder ("menu", "town", "cave", "arcade").</summary>
    public static AudioClip Music(string name) => Resources.LoadAudioClip("music/" + name);

    /// <summary>The music player's volume now: its main volume scaled by the player's music volume.</summary>
    public float musicVolume => mainVolume * SoundVolume.music;

    public override void Awake()
    {
        _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _source.volume = mainVolume;
    }

    public override void Start()
    {
        switch (play)
        {
            case PlayTypeList.SoundEffects:
                _source.volume = 1f;
                PlaySFX();
                break;
            case PlayTypeList.Background:
                var player = GameObject.Find(PlayerName)?.GetComponent<SoundControl>();
                if (player == null)
                {
                    Log.Warn("no \"" + PlayerName + "\" to play the music of " + gameObject.name);
                    break;
                }
                if (assigeVolume > 0f) player.mainVolume = assigeVolume;
                var clip = audioClipSet.Count > 0 ? audioClipSet[Rng.Range(0, audioClipSet.Count)] : audioClip;
                player.PlayBGM(clip, true);
                var ownSource = _source;
                Destroy(this);
                if (ownSource) Destroy(ownSource);
                break;
        }
    }

    /// <summary>Plays a music track on this player; the same track again dips to silence and comes back.</summary>
    public void PlayBGM(AudioClip clip, bool fade)
    {
        if (clip != _source.clip)
        {
            _source.clip = clip;
            _source.Play();
            _source.volume = musicVolume;
            fadeBetweenScene = 0;
            return;
        }
        if (!bgmOnOff) return;
        fadeBetweenScene = fade ? 1 : 0;
    }

    public override void Update()
    {
        if (gameObject.name != PlayerName) return;
        switch (fadeBetweenScene)
        {
            case 1:
                _source.volume -= 0.02f;
                if (_source.volume <= 0f) fadeBetweenScene = 2;
                break;
            case 2:
                _source.volume += 0.01f;
                if (_source.volume >= musicVolume)
                {
                    _source.volume = musicVolume;
                    fadeBetweenScene = 0;
                }
                break;
            default:
                _source.volume = bgmOnOff ? musicVolume : 0f;
                break;
        }
    }

    /// <summary>Plays an effect once on this object, after <see cref="SoundEffectDelay"/> seconds.</summary>
    public void PlaySFX()
    {
        float volume = !sfxOnOff ? 0f : (assigeVolume > 0f ? assigeVolume : Rng.Range(volLowRange, volHighRange)) * SoundVolume.effects;
        var clip = audioClipSet.Count > 0 ? audioClipSet[Rng.Range(0, audioClipSet.Count)] : audioClip;
        // Without a delay the effect plays at once; only a delayed one needs a routine to wait in,
        // so the common case starts nothing and allocates nothing.
        if (!isActiveAndEnabled || SoundEffectDelay <= 0f)
        {
            _source?.PlayOneShot(clip, volume);
            return;
        }
        StartCoroutine(PlayLater(clip, volume));
    }

    private IEnumerator<Wait> PlayLater(AudioClip clip, float volume)
    {
        yield return Wait.Seconds(SoundEffectDelay);
        _source.PlayOneShot(clip, volume);
    }
}
