/// <summary>
/// What the cave run's loading screen gets ready before "Cave" is built: the cave's pictures, the duck's parts,
/// the HUD and the sounds, a handful of files a frame, so its bar moves with the work actually done and the
/// run's first frames do not stop to read them.
/// </summary>
public static class CavePreparation
{
    /// <summary>Asset folders the run draws from, read in this order.</summary>
    public static readonly string[] SpriteFolders = { "cave", "duck_animator", "hud", "ui" };
    public static readonly string[] SoundFolders = { "sounds" };
    public const string MusicTrack = "cave";
    /// <summary>Files read in one frame: small enough that the loading screen keeps moving smoothly.</summary>
    public const int FilesPerStep = 12;

    public static IReadOnlyList<Action> Steps()
    {
        var steps = new List<Action>();
        var store = GameWorld.Current?.Resources;
        if (store == null) return steps;
        foreach (var folder in SpriteFolders) AddBatches(steps, store, folder, "*.png", path => Resources.LoadSprite(path));
        foreach (var folder in SoundFolders) AddBatches(steps, store, folder, "*.wav", path => Resources.LoadAudioClip(path));
        steps.Add(() => SoundControl.Music(MusicTrack));
        return steps;
    }

    private static void AddBatches(List<Action> steps, ResourceStore store, string folder, string pattern, Action<string> load)
    {
        var root = store.FullPath("");
        var dir = store.FullPath(folder);
        if (!Directory.Exists(dir))
        {
            Log.Warn("loading screen: no asset folder \"" + folder + "\"");
            return;
        }
        var files = Directory.GetFiles(dir, pattern, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        // Files an earlier run read are in memory already: another run after "Again!" need not wait for them.
        var paths = files.Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^4]).Where(p => !store.IsLoaded(p)).ToArray();
        for (int i = 0; i < paths.Length; i += FilesPerStep)
        {
            var batch = paths.Skip(i).Take(FilesPerStep).ToArray();
            steps.Add(() => { foreach (var p in batch) load(p); });
        }
    }
}
