using FontStashSharp;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The game's fonts by name ("regular", "bold"), read once from assets/fonts. Glyphs are rasterised
/// by FontStashSharp on first use at each pixel size. An unknown name falls back to "regular".
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The font files each name maps to, first match wins.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Files = new Dictionary<string, string[]>
    {
        ["regular"] = new[] { "Quicksand-Medium.ttf", "Quicksand-Regular.ttf", "Comfortaa-Regular.ttf" },
        ["bold"] = new[] { "Comfortaa-Bold.ttf", "Quicksand-Bold.ttf" },
    };

    private readonly Dictionary<string, FontSystem> _systems = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _folder;
    private bool _warned;

    public FontLibrary(string fontsFolder)
    {
        _folder = fontsFolder;
        foreach (var (name, candidates) in Files)
        {
            var file = candidates.Select(c => Path.Combine(fontsFolder ?? "", c)).FirstOrDefault(File.Exists);
            if (file == null) continue;
            var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
            system.AddFont(File.ReadAllBytes(file));
            _systems[name] = system;
        }
        // Any .ttf the table does not name is still reachable by its file name without the extension.
        if (Directory.Exists(fontsFolder))
        {
            foreach (var f in Directory.GetFiles(fontsFolder, "*.ttf"))
            {
                var key = Path.GetFileNameWithoutExtension(f);
                if (_systems.ContainsKey(key)) continue;
                var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
                system.AddFont(File.ReadAllBytes(f));
                _systems[key] = system;
            }
        }
    }

    public bool HasAny => _systems.Count > 0;

    /// <summary>The font at a pixel size, or null when no font file exists at all.</summary>
    public SpriteFontBase Get(string name, float pixelSize)
    {
        if (!_systems.TryGetValue(name ?? "regular", out var system) && !_systems.TryGetValue("regular", out system))
        {
            system = _systems.Values.FirstOrDefault();
            if (system == null)
            {
                if (!_warned) Log.Error($"no font files in {_folder}; text is not drawn");
                _warned = true;
                return null;
            }
        }
        // Sizes are rounded to whole pixels so that a bouncing number does not rasterise a new atlas entry every frame.
        return system.GetFont(Math.Clamp(MathF.Round(pixelSize), 1f, 512f));
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values) s.Dispose();
        _systems.Clear();
    }
}
