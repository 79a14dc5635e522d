using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// What a painter writes through: the assets root, file writers, seeded randomness and the
/// per-folder sprite settings that end up in each folder's sprites.json.
/// </summary>
public sealed class ArtContext
{
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, SpriteMeta>> _meta = new();
    private long _bytes;
    private int _files;

    public ArtContext(string assetsRoot) => AssetsRoot = Path.GetFullPath(assetsRoot);

    public string AssetsRoot { get; }
    public long BytesWritten => Interlocked.Read(ref _bytes);
    public int FilesWritten => _files;

    /// <summary>A random source that depends only on the key, so output never depends on run order.</summary>
    public static Random Rng(string key) => new((int)StableHash(key));

    public static uint StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h & 0x7FFFFFFF;
    }

    /// <summary>Renders a picture of the given size and writes it as PNG (path relative to assets, no extension needed).</summary>
    public void Png(string relPath, int width, int height, Action<SKCanvas> draw)
    {
        using var bmp = Render(width, height, draw);
        WriteBytes(WithExt(relPath, ".png"), PngWriter.Encode(bmp));
    }

    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public void PngBitmap(string relPath, SKBitmap bmp) => WriteBytes(WithExt(relPath, ".png"), PngWriter.Encode(bmp));

    public void Wav(string relPath, float[] samples, int sampleRate) =>
        WriteBytes(WithExt(relPath, ".wav"), WavWriter.Encode(samples, sampleRate));

    public void Text(string relPath, string text) => WriteBytes(relPath, Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n")));

    /// <summary>Records pivot, 9-slice border or pixels per unit for a sprite; folders with entries get a sprites.json.</summary>
    public void Sprite(string folder, string name, float[] pivot = null, int[] border = null, int? ppu = null)
    {
        var dict = _meta.GetOrAdd(folder.Replace('\\', '/').Trim('/'), _ => new());
        dict[name] = new SpriteMeta(pivot, border, ppu);
    }

    /// <summary>Writes all collected sprites.json files, keys sorted so the text is stable.</summary>
    public void FlushSpriteMeta()
    {
        foreach (var (folder, entries) in _meta.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            var sb = new StringBuilder("{\n");
            var names = entries.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();
            for (int i = 0; i < names.Count; i++)
            {
                var m = entries[names[i]];
                var parts = new List<string>();
                if (m.Pivot != null) parts.Add($"\"pivot\": [{F(m.Pivot[0])}, {F(m.Pivot[1])}]");
                if (m.Border != null) parts.Add($"\"border\": [{string.Join(", ", m.Border)}]");
                parts.Add($"\"ppu\": {m.Ppu ?? 100}");
                sb.Append($"  \"{names[i]}\": {{ {string.Join(", ", parts)} }}{(i < names.Count - 1 ? "," : "")}\n");
            }
            sb.Append("}\n");
            Text(Path.Combine(folder, "sprites.json"), sb.ToString());
        }
    }

    private static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    private static string WithExt(string p, string ext) => p.EndsWith(ext, StringComparison.OrdinalIgnoreCase) ? p : p + ext;

    private void WriteBytes(string relPath, byte[] bytes)
    {
        var full = Path.Combine(AssetsRoot, relPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Leave unchanged files alone so their modification times stay put between runs.
        if (File.Exists(full) && new FileInfo(full).Length == bytes.Length && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
        {
            Interlocked.Add(ref _bytes, bytes.Length);
            Interlocked.Increment(ref _files);
            return;
        }
        File.WriteAllBytes(full, bytes);
        Interlocked.Add(ref _bytes, bytes.Length);
        Interlocked.Increment(ref _files);
    }

    private sealed record SpriteMeta(float[] Pivot, int[] Border, int? Ppu);
}
