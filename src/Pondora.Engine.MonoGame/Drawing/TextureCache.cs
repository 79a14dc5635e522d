using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Loads each engine texture on its first draw, so start-up never waits for pictures it does not show.
/// Everything is kept premultiplied by alpha, which is what the sprite batch's AlphaBlend state
/// expects; files decode straight (not premultiplied), so they are premultiplied here on load.
/// A missing or broken file is reported once and draws as a transparent pixel.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _owned = new();
    private readonly HashSet<string> _reported = new();
    /// <summary>Textures whose every texel is fully opaque: one drawn over the whole frame hides all below it.</summary>
    private readonly HashSet<Texture2D> _opaque = new();
    private bool _lastDecodeOpaque;
    private Action<byte[]> _premultiplyNoting;

    public Texture2D White { get; }
    public Texture2D Missing { get; }
    public int LoadedCount => _owned.Count;

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        Missing = new Texture2D(device, 1, 1);
        Missing.SetData(new[] { XnaColor.Transparent });
    }

    public Texture2D Get(Texture texture)
    {
        if (texture == null || ReferenceEquals(texture, Texture.White)) return White;
        if (texture.Native is Texture2D t && !t.IsDisposed && t.GraphicsDevice == _device) return t;
        var loaded = Load(texture);
        texture.Native = loaded;
        return loaded;
    }

    private Texture2D Load(Texture texture)
    {
        try
        {
            Texture2D made;
            if (texture.Pixels != null)
            {
                if (texture.Pixels.Length < texture.width * texture.height * 4)
                    throw new InvalidDataException($"{texture.width}x{texture.height} needs {texture.width * texture.height * 4} bytes, has {texture.Pixels.Length}");
                made = new Texture2D(_device, texture.width, texture.height);
                var data = new byte[texture.width * texture.height * 4];
                Array.Copy(texture.Pixels, data, data.Length);
                bool opaque = Premultiply(data);
                made.SetData(data);
                if (opaque) _opaque.Add(made);
            }
            else
            {
                _premultiplyNoting ??= rgba =>
                {
                    // The library's own premultiplication, as before; the alpha is only looked at on the way.
                    _lastDecodeOpaque = AllOpaque(rgba);
                    DefaultColorProcessors.PremultiplyAlpha(rgba);
                };
                _lastDecodeOpaque = false;
                made = Texture2D.FromFile(_device, texture.path, _premultiplyNoting);
                if (_lastDecodeOpaque) _opaque.Add(made);
            }
            _owned.Add(made);
            return made;
        }
        catch (Exception ex)
        {
            if (_reported.Add(texture.path ?? "?")) Log.Error($"texture {texture.path} cannot be loaded: {ex.Message}");
            return Missing;
        }
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Whether every texel of a loaded texture is fully opaque.</summary>
    public bool IsOpaque(Texture2D t) => t != null && _opaque.Contains(t);

    /// <summary>Premultiplies RGBA bytes in place, rounding as the GPU would; true when every texel was opaque.</summary>
    public static bool Premultiply(byte[] rgba)
    {
        bool opaque = true;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            opaque = false;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return opaque;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
        _opaque.Clear();
        White.Dispose();
        Missing.Dispose();
    }
}
