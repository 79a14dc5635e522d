/// <summary>
/// The effects of the cave run, the prize machine and the results, played through
/// <see cref="SoundControl"/> so that the effects switch silences them like every other sound.
/// One player object per scene carries one effects player per sound; it is made on first use
/// and goes with its scene. Sounds that can come in bursts (coins, landings, wing beats) have a
/// shortest gap in real time, so a row of coins ticks instead of roaring.
///
/// The volume is fixed per call rather than drawn at random, so playing a sound never moves the
/// game's seeded random source and a replayed run stays the same with or without feedback.
/// </summary>
public static class CaveSound
{
    public const string PlayerName = "Cave Sounds";
    public const string Jump = "jump", Flap = "flap", Coin = "coin", Key = "key", Gem = "gem", Chest = "chest", Hit = "hit",
        Crack = "crack", Pop = "pop", Whoosh = "whoosh", Beep = "countdown_beep", Go = "go", LevelUp = "levelup",
        Purchase = "purchase", Error = "error", Land = "land", Notify = "notify";

    /// <summary>Shortest real-time gap between two plays of a sound; sounds not listed always play.</summary>
    public static readonly IReadOnlyDictionary<string, float> MinGap = new Dictionary<string, float>
    {
        [Coin] = 0.07f, [Land] = 0.2f, [Flap] = 0.12f, [Whoosh] = 0.15f, [Error] = 0.25f, [Pop] = 0.08f,
    };

    private static GameObject _player;
    private static GameWorld _world;
    private static readonly Dictionary<string, SoundControl> Effects = new();
    private static readonly Dictionary<string, float> LastPlayed = new();
    private static readonly Dictionary<string, int> Played = new();

    /// <summary>Plays an effect of the sounds folder unless the same one played less than its gap ago.</summary>
    public static void Play(string name, float volume = 0.8f)
    {
        if (GameWorld.Current == null) return;
        var effect = EffectPlayer(name);
        // A player made while a scene is still being built wakes with the scene; until then it has no source.
        if (effect == null || effect.source == null) return;
        float now = Time.unscaledTime;
        if (MinGap.TryGetValue(name, out float gap) && LastPlayed.TryGetValue(name, out float last) && now >= last && now - last < gap) return;
        LastPlayed[name] = now;
        Played[name] = PlayCount(name) + 1;
        effect.assigeVolume = Math.Max(volume, 0.01f);
        effect.PlaySFX();
    }

    /// <summary>Every effect the run plays, made ready with it.</summary>
    private static readonly string[] RunSounds =
        { Jump, Flap, Coin, Key, Gem, Chest, Hit, Crack, Pop, Whoosh, Beep, Go, LevelUp, Notify, Land, "tap" };

    /// <summary>
    /// Makes the players of the run's effects (and reads their sounds) as the run starts, so that the first level-up
    /// or the first key of a run makes no player in play.
    /// </summary>
    public static void PrepareRun()
    {
        if (GameWorld.Current == null) return;
        foreach (var name in RunSounds) EffectPlayer(name);
    }

    /// <summary>How often an effect has played in the current scene's player (0 when never).</summary>
    public static int PlayCount(string name) => _player && _world == GameWorld.Current && Played.TryGetValue(name, out int n) ? n : 0;

    private static SoundControl EffectPlayer(string name)
    {
        if (!_player || _world != GameWorld.Current)
        {
            _player = new GameObject(PlayerName);
            _player.AddComponent<AudioSource>();
            _world = GameWorld.Current;
            Effects.Clear();
            LastPlayed.Clear();
            Played.Clear();
        }
        if (Effects.TryGetValue(name, out var effect) && effect) return effect;
        var clip = SoundControl.Effect(name);
        if (clip == null) return null;
        effect = _player.AddComponent<SoundControl>();
        effect.audioClip = clip;
        Effects[name] = effect;
        return effect;
    }
}
