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
        var render = GameWorld.Current?.FindSystem<RenderSystem>();
        var readBefore = new List<string>();
        foreach (var folder in SpriteFolders)
            AddBatches(steps, store, folder, "*.png", path => render?.Prefetch(Resources.LoadSprite(path)), readBefore);
        foreach (var folder in SoundFolders) AddBatches(steps, store, folder, "*.wav", path => Resources.LoadAudioClip(path), null);
        SpreadPrefetch(steps, readBefore, render);
        steps.Add(() => SoundControl.Music(MusicTrack));
        return steps;
    }

    /// <summary>
    /// Pictures read before this screen (by the menu's or the town's ducks, say) are decoded only where they are
    /// first drawn, which for a competitor duck's hair would be mid-run. Each step also asks for a share of them to
    /// be decoded behind the screen. The steps stay as many as the files still to read, so the run starts on the
    /// same frame whether it is drawn or not; a later run after "Again!" has little to read and little left to decode.
    /// </summary>
    private static void SpreadPrefetch(List<Action> steps, List<string> readBefore, RenderSystem render)
    {
        if (render == null || readBefore.Count == 0 || steps.Count == 0) return;
        int per = (readBefore.Count + steps.Count - 1) / steps.Count;
        for (int i = 0; i < steps.Count && i * per < readBefore.Count; i++)
        {
            var step = steps[i];
            var share = readBefore.Skip(i * per).Take(per).ToArray();
            steps[i] = () =>
            {
                step();
                foreach (var p in share) render.Prefetch(Resources.LoadSprite(p));
            };
        }
    }

    /// <param name="readBefore">Collects the files of the folder that were read before, or null.</param>
    private static void AddBatches(List<Action> steps, ResourceStore store, string folder, string pattern, Action<string> load,
        List<string> readBefore)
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
        var all = files.Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^4]).ToArray();
        var paths = all.Where(p => !store.IsLoaded(p)).ToArray();
        readBefore?.AddRange(all.Where(store.IsLoaded));
        for (int i = 0; i < paths.Length; i += FilesPerStep)
        {
            var batch = paths.Skip(i).Take(FilesPerStep).ToArray();
            steps.Add(() => { foreach (var p in batch) load(p); });
        }
    }
}
