using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The game's fonts by name ("regular", "bold"), read once from assets/fonts. Glyphs are rasterised
/// by FontStashSharp on first use at each pixel size. An unknown name falls back to "regular".
/// With a graphics device, every atlas page is made here and cleared to transparent before the first
/// glyph goes in: a bare new texture holds whatever the driver's memory held (often pieces of other
/// pictures), and FontStashSharp only clears the cells it fills.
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
    private readonly List<Texture2D> _pages = new();
    private readonly GraphicsDevice _device;
    private readonly string _folder;
    private bool _warned;

    public FontLibrary(string fontsFolder, GraphicsDevice device = null)
    {
        _folder = fontsFolder;
        _device = device;
        foreach (var (name, candidates) in Files)
        {
            var file = candidates.Select(c => Path.Combine(fontsFolder ?? "", c)).FirstOrDefault(File.Exists);
            if (file == null) continue;
            _systems[name] = NewSystem(file);
        }
        // Any .ttf the table does not name is still reachable by its file name without the extension.
        if (Directory.Exists(fontsFolder))
        {
            foreach (var f in Directory.GetFiles(fontsFolder, "*.ttf"))
            {
                var key = Path.GetFileNameWithoutExtension(f);
                if (_systems.ContainsKey(key)) continue;
                _systems[key] = NewSystem(f);
            }
        }
    }

    private FontSystem NewSystem(string file)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.AddFont(File.ReadAllBytes(file));
        if (_device != null)
        {
            // A full page is followed by another cleared page of the same size; FontStashSharp uses the atlas set here.
            system.CurrentAtlasFull += (_, _) => AddPage(system);
        }
        return system;
    }

    private void AddPage(FontSystem system) =>
        system.SetFontAtlas(new FontAtlas(system.TextureWidth, system.TextureHeight, 256, NewPage(system.TextureWidth, system.TextureHeight)));

    private Texture2D NewPage(int width, int height)
    {
        var page = new Texture2D(_device, width, height);
        // Cleared a band of rows at a time from one small zero buffer kept for every page: a whole page's worth of
        // zeros would be a fresh 4 MB on the frame a font is first drawn, often a frame of play, and bring on a
        // full collection there.
        int rows = Math.Max(1, Math.Min(height, ClearBufferBytes / (width * 4)));
        if (_zeros == null || _zeros.Length < rows * width * 4) _zeros = new byte[rows * width * 4];
        for (int y = 0; y < height; y += rows)
        {
            int band = Math.Min(rows, height - y);
            page.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, width, band), _zeros, 0, band * width * 4);
        }
        _pages.Add(page);
        return page;
    }

    /// <summary>Below the large object heap's threshold, so the buffer is an ordinary young object.</summary>
    private const int ClearBufferBytes = 64 * 1024;
    private byte[] _zeros;

    /// <summary>Atlas pages made so far, across all fonts.</summary>
    public int PageCount => _pages.Count;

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
        // The first page is made on the first request, so fonts that are never drawn cost no texture.
        if (_device != null && system.CurrentAtlas == null) AddPage(system);
        // Sizes are rounded to whole pixels so that a bouncing number does not rasterise a new atlas entry every frame.
        return system.GetFont(Math.Clamp(MathF.Round(pixelSize), 1f, 512f));
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values) s.Dispose();
        _systems.Clear();
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
    }
}
