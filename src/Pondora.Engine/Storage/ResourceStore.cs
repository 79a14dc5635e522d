using System.Text.Json;

namespace Pondora.Engine;

/// <summary>
/// The game's assets by resource path: "Menu/Items" is assets/Menu/Items.xml (or .json, .txt),
/// a sprite path names a PNG, a sound path a WAV. A folder may hold a sprites.json that gives a file's
/// pivot, nine-slice border and pixels per unit. Everything read is cached for the life of the world.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { ".xml", ".json", ".txt", ".csv", "" };
    private readonly string _root;
    private readonly Dictionary<string, string> _texts = new();
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly Dictionary<string, Sprite[]> _folders = new();
    private readonly Dictionary<string, Dictionary<string, SpriteMeta>> _meta = new();
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly List<Texture> _fresh = new();

    /// <summary>
    /// Whether pictures read from now on are also listed for <see cref="TakeFreshTextures"/>. A backend that
    /// draws turns it on, so that it can decode each picture on the frame it is read (a loading screen reads
    /// them a few at a time) instead of on the first frame that shows it.
    /// </summary>
    public bool ListFreshTextures { get; set; }

    public string Root => _root;

    public ResourceStore(string root) => _root = root;

    /// <summary>The assets folder beside the program, or in the repository the program was built from.</summary>
    public static string FindAssetsRoot()
    {
        var env = Environment.GetEnvironmentVariable("PONDORA_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && (File.Exists(Path.Combine(dir.FullName, "Pondora.slnx")) || Directory.Exists(Path.Combine(candidate, "fonts"))))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    private string Full(string relative) => Path.Combine(_root ?? "", relative.Replace('\\', '/').TrimStart('/'));

    public string LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        string text = null;
        if (_root != null)
        {
            foreach (var ext in TextExtensions)
            {
                var f = Full(path + ext);
                if (File.Exists(f)) { text = File.ReadAllText(f); break; }
            }
        }
        if (text == null) Log.Warn($"Text resource \"{path}\" not found");
        return _texts[path] = text;
    }

    public Sprite LoadSprite(string path)
    {
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) path = path[..^4];
        if (_sprites.TryGetValue(path, out var s)) return s;
        var file = Full(path + ".png");
        s = File.Exists(file) ? MakeSprite(file) : null;
        _sprites[path] = s;
        return s;
    }

    /// <summary>All sprites under a folder and its sub-folders, in path order.</summary>
    public Sprite[] LoadAllSprites(string folder)
    {
        if (_folders.TryGetValue(folder, out var list)) return list;
        var dir = Full(folder);
        if (!Directory.Exists(dir))
        {
            Log.Warn($"Sprite folder \"{folder}\" not found");
            return _folders[folder] = Array.Empty<Sprite>();
        }
        var files = Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        list = files.Select(f =>
        {
            var rel = Path.GetRelativePath(_root, f).Replace('\\', '/')[..^4];
            return LoadSprite(rel);
        }).Where(x => x != null).ToArray();
        return _folders[folder] = list;
    }

    /// <summary>Whether a sprite or sound at this path has been read already (found or not), so that reading it again costs nothing.</summary>
    public bool IsLoaded(string path)
    {
        bool extension = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
        string key = extension ? path[..^4] : path;
        return _sprites.ContainsKey(key) || _clips.ContainsKey(key);
    }

    public AudioClip LoadAudioClip(string path)
    {
        if (path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) path = path[..^4];
        if (_clips.TryGetValue(path, out var c)) return c;
        var file = Full(path + ".wav");
        c = File.Exists(file) ? new AudioClip(Path.GetFileNameWithoutExtension(file), file) : null;
        if (c == null) Log.Warn($"Sound \"{path}\" not found");
        return _clips[path] = c;
    }

    public string FullPath(string relative) => Full(relative);

    /// <summary>Moves the pictures read since the last call into <paramref name="into"/>.</summary>
    public void TakeFreshTextures(List<Texture> into)
    {
        into.AddRange(_fresh);
        _fresh.Clear();
    }

    private Sprite MakeSprite(string file)
    {
        var (w, h) = Texture.ReadPngSize(file);
        var tex = new Texture(file, w, h);
        if (ListFreshTextures) _fresh.Add(tex);
        var name = Path.GetFileNameWithoutExtension(file);
        var meta = MetaOf(Path.GetDirectoryName(file)!);
        if (meta != null && meta.TryGetValue(name, out var m))
        {
            var pivot = m.pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            var border = m.border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : default;
            return new Sprite(tex, new RectInt(0, 0, w, h), pivot, m.ppu > 0 ? m.ppu : 100f, border, name);
        }
        return new Sprite(tex, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, default, name);
    }

    private Dictionary<string, SpriteMeta> MetaOf(string dir)
    {
        if (_meta.TryGetValue(dir, out var m)) return m;
        var f = Path.Combine(dir, "sprites.json");
        if (File.Exists(f))
        {
            try
            {
                m = JsonSerializer.Deserialize<Dictionary<string, SpriteMeta>>(File.ReadAllText(f),
                    new JsonSerializerOptions { PropertyNameCaseInsensitive = true, IncludeFields = true });
            }
            catch (JsonException ex)
            {
                Log.Error($"{f} cannot be read ({ex.Message}); its sprites keep centred pivots");
            }
        }
        return _meta[dir] = m;
    }

    private sealed class SpriteMeta
    {
        public float[] pivot { get; set; }
        public float[] border { get; set; }
        public float ppu { get; set; }
    }
}
