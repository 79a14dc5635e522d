namespace MinigameKQ;

/// <summary>
/// What the HUD reads as soon as the chosen game's scene is built, behind the countdown: the pictures the game
/// draws (its pieces are mostly made during play), the arcade's shared ones (the coin and its sparkle) and the
/// sounds. Each picture is also asked to be decoded on that frame, so the first rock, coin or spark
/// of a run does not stop a frame of play to read and decode its file. It adds no frame to the way in, so a
/// game opened from the arcade starts on the frame it always did.
/// </summary>
public static class MinigamePreparation
{
    /// <summary>The pictures every game draws from besides its own folders.</summary>
    public const string SharedPictures = "minigames/common";
    public const string Sounds = "sounds";

    public static void ReadAhead(MinigameRegistry.Game game)
    {
        var store = GameWorld.Current?.Resources;
        if (store == null || game == null) return;
        var render = GameWorld.Current.GetSystem<RenderSystem>();
        // A picture the scene's build read already is asked for too: its piece may not be made before play.
        foreach (var folder in game.pictures) Read(store, folder, "*.png", path => render?.Prefetch(store.LoadSprite(path)));
        Read(store, SharedPictures, "*.png", path => render?.Prefetch(store.LoadSprite(path)));
        Read(store, Sounds, "*.wav", path => { if (!store.IsLoaded(path)) store.LoadAudioClip(path); });
    }

    private static void Read(ResourceStore store, string folder, string pattern, Action<string> load)
    {
        var dir = store.FullPath(folder);
        if (!Directory.Exists(dir))
        {
            Log.Warn("arcade: no asset folder \"" + folder + "\" to read before the game");
            return;
        }
        var root = store.FullPath("");
        var files = Directory.GetFiles(dir, pattern, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        // What an earlier game read is in memory already: a retry reads no file again.
        foreach (var f in files) load(Path.GetRelativePath(root, f).Replace('\\', '/')[..^4]);
    }
}

