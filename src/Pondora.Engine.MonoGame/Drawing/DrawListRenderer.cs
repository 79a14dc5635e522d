using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Draws a frame's draw list with one sprite batch into the logical render target. Every colour
/// is premultiplied (textures on load, tints here), so the batch blends with AlphaBlend throughout.
/// Clipping ends the batch and begins a new one with the scissor rectangle of the innermost clip.
/// Everything that makes or uploads a texture (pictures loaded on first draw, glyphs rasterised into the
/// font atlas, new atlas pages) happens in a pass before the batch begins. MonoGame binds a texture it
/// creates or fills without telling its own record of what is bound, and the deferred batch only draws at
/// its end, so uploads between queued draws could leave the batch sampling one texture for another (text
/// drawn as blocks of the background picture). After that pass, and after every batch, the record of the
/// bound texture is cleared so the next draw binds its texture for certain.
/// </summary>
public sealed partial class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly Stack<Rectangle> _clips = new();
    private readonly GlyphWarmer _warmer;
    /// <summary>Laid-out lines of each text command of the frame being drawn, by command index.</summary>
    private readonly List<List<TextLayout.Line>> _lines = new();
    private readonly RasterizerState _raster = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Rectangle _full;

    public TextureCache Textures => _textures;
    /// <summary>Pixels the last frame covered (clear and quads, by their boxes within the frame): a measure of fill.</summary>
    public long PixelsLastFrame { get; private set; }
    /// <summary>Commands of the last frame left out because an opaque picture or fill over the whole frame hid them.</summary>
    public int HiddenLastFrame { get; private set; }
    public FontLibrary Fonts => _fonts;

    public DrawListRenderer(GraphicsDevice device, string fontsFolder)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _fonts = new FontLibrary(fontsFolder, device);
        _warmer = new GlyphWarmer(device);
    }

    /// <summary>Clears the target to the list's colour and draws every command in order.</summary>
    public void Render(DrawList list, RenderTarget2D target)
    {
        _device.SetRenderTarget(target);
        _full = new Rectangle(0, 0, target.Width, target.Height);
        Prepare(list);
        int start = FirstShown(list, out var clear, out bool needsClear);
        HiddenLastFrame = start;
        PixelsLastFrame = 0;
        // The logical frame is opaque: the window shows it over black bars, and screenshots should match.
        if (needsClear)
        {
            _device.Clear(new XnaColor(Clamp01(clear.r), Clamp01(clear.g), Clamp01(clear.b), 1f));
            PixelsLastFrame += (long)target.Width * target.Height;
        }
        _clips.Clear();
        _device.ScissorRectangle = _full;
        _device.Textures[0] = null;
        Begin();
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Commands);
        for (int i = start; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            PixelsLastFrame += Coverage(c);
            try { Draw(c, i); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // One bad command (a broken font, a disposed texture) must not cost the rest of the frame.
                Log.Error($"draw {c.kind} failed: {ex.Message}");
            }
        }
        EndBatch();
        _device.SetRenderTarget(null);
    }

    /// <summary>
    /// The first command worth drawing: everything before the last opaque fill or opaque picture that covers the
    /// whole frame outside any clip is hidden by it (a camera clearing over another, a backdrop over the camera's
    /// colour). A covering fill becomes the frame's clear colour; a covering picture makes the clear needless.
    /// </summary>
    private int FirstShown(DrawList list, out Color clear, out bool needsClear)
    {
        clear = list.ClearColor;
        needsClear = true;
        int start = 0, depth = 0;
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Commands);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.kind)
            {
                case DrawKind.PushClip: depth++; break;
                case DrawKind.PopClip: depth = Math.Max(0, depth - 1); break;
                case DrawKind.Rect when depth == 0 && c.color.a >= 1f && Covers(c, c.size.X, c.size.Y):
                    start = i + 1;
                    clear = c.color;
                    needsClear = true;
                    break;
                case DrawKind.Sprite when depth == 0 && c.color.a >= 1f && c.texture?.Native is Texture2D tex && _textures.IsOpaque(tex):
                {
                    var src = SourceOf(c, tex);
                    if (!Covers(c, src.Width, src.Height)) break;
                    start = i;
                    needsClear = false;
                    break;
                }
            }
        }
        return start;
    }

    /// <summary>Whether an unrotated box of w x h units, placed by the command's position, origin and scale, covers the frame.</summary>
    private bool Covers(in DrawCommand c, float w, float h)
    {
        if (c.rotation != 0f || c.scale.X <= 0f || c.scale.Y <= 0f || w <= 0f || h <= 0f) return false;
        // Rects give their origin in box pixels and are drawn as a scaled texel, like DrawQuad does with them.
        float x0 = c.position.X - c.origin.X * c.scale.X, y0 = c.position.Y - c.origin.Y * c.scale.Y;
        float x1 = x0 + w * c.scale.X, y1 = y0 + h * c.scale.Y;
        return x0 <= 0f && y0 <= 0f && x1 >= _full.Width && y1 >= _full.Height;
    }

    /// <summary>The frame pixels a command's box covers, roughly (rotation ignored); text counts as none.</summary>
    private long Coverage(in DrawCommand c)
    {
        float w, h;
        switch (c.kind)
        {
            case DrawKind.Sprite when c.texture?.Native is Texture2D tex:
            {
                var src = SourceOf(c, tex);
                w = src.Width;
                h = src.Height;
                break;
            }
            case DrawKind.Rect or DrawKind.Sliced or DrawKind.Tiled:
                w = c.size.X;
                h = c.size.Y;
                break;
            default: return 0;
        }
        float sx = Math.Abs(c.scale.X), sy = Math.Abs(c.scale.Y);
        float x0 = c.position.X - c.origin.X * sx, y0 = c.position.Y - c.origin.Y * sy;
        float x1 = Math.Min(_full.Width, x0 + w * sx), y1 = Math.Min(_full.Height, y0 + h * sy);
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        return x1 > x0 && y1 > y0 ? (long)((x1 - x0) * (y1 - y0)) : 0;
    }

    /// <summary>
    /// Loads every texture the list uses and lays out and rasterises every text, so that nothing is
    /// created or uploaded while the batch is open.
    /// </summary>
    private void Prepare(DrawList list)
    {
        _lines.Clear();
        TurnLayouts();
        foreach (var t in list.Prefetch) _textures.Get(t);
        for (int i = 0; i < list.Commands.Count; i++)
        {
            var c = list.Commands[i];
            List<TextLayout.Line> lines = null;
            try
            {
                switch (c.kind)
                {
                    case DrawKind.Sprite or DrawKind.Sliced or DrawKind.Tiled:
                        _textures.Get(c.texture);
                        break;
                    case DrawKind.Text when !string.IsNullOrEmpty(c.text) && c.fontSize > 0:
                        var font = _fonts.Get(c.font, c.fontSize);
                        if (font == null) break;
                        lines = LaidOut(font, c);
                        foreach (var line in lines) _warmer.Warm(font, line.Text);
                        break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Error($"draw {c.kind} failed: {ex.Message}");
                lines = null;
            }
            _lines.Add(lines);
        }
    }

    /// <summary>A text laid out in a box with a font: what a layout depends on.</summary>
    private readonly record struct LayoutKey(object Font, string Text, Vector4 Box, TextAnchor Anchor, bool Wrap, float LineSpacing);

    // Layouts of the texts drawn this frame and the frame before: most texts stand still from frame to frame,
    // and laying one out again makes new lines and strings every time. Older layouts are let go.
    private Dictionary<LayoutKey, List<TextLayout.Line>> _layouts = new(), _layoutsBefore = new();

    private List<TextLayout.Line> LaidOut(FontStashSharp.SpriteFontBase font, in DrawCommand c)
    {
        var key = new LayoutKey(font, c.text, new Vector4(c.position.X, c.position.Y, c.size.X, c.size.Y), c.alignment, c.wrap, c.lineSpacing);
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        if (!_layoutsBefore.Remove(key, out lines))
            lines = TextLayout.Layout(font, c.text, c.position.X, c.position.Y, c.size.X, c.size.Y, c.alignment, c.wrap, c.lineSpacing,
                _spareLines.Count > 0 ? _spareLines.Pop() : null, _pieces);
        _layouts[key] = lines;
        return lines;
    }

    // The line lists of forgotten layouts, filled again by the next new layout: a counter that changes every
    // frame (a depth, a timer) is laid out anew each frame, and must not cost a list each time.
    private readonly Stack<List<TextLayout.Line>> _spareLines = new();
    private readonly LinePieces _pieces = new();

    /// <summary>Starts a new frame of layouts: those not drawn in the frame before are forgotten.</summary>
    private void TurnLayouts()
    {
        (_layouts, _layoutsBefore) = (_layoutsBefore, _layouts);
        foreach (var lines in _layouts.Values) _spareLines.Push(lines);
        _layouts.Clear();
        _pieces.Turn();
    }

    private void EndBatch()
    {
        _batch.End();
        _device.Textures[0] = null;
    }

    private void Begin() =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _raster);

    private void Draw(in DrawCommand c, int index)
    {
        switch (c.kind)
        {
            case DrawKind.Sprite:
            {
                var tex = _textures.Get(c.texture);
                var src = SourceOf(c, tex);
                DrawQuad(tex, src, c.position, c.origin, c.scale, c.rotation, Tint(c.color));
                break;
            }
            case DrawKind.Rect:
                if (c.size.X == 0 || c.size.Y == 0) return;
                DrawQuad(_textures.White, new Rectangle(0, 0, 1, 1), c.position, c.origin / c.size, c.scale * c.size, c.rotation, Tint(c.color));
                break;
            case DrawKind.Sliced:
                DrawSliced(c);
                break;
            case DrawKind.Tiled:
                DrawTiled(c);
                break;
            case DrawKind.Text:
                DrawText(c, index);
                break;
            case DrawKind.PushClip:
            {
                var r = new Rectangle(c.clip.x, c.clip.y, Math.Max(0, c.clip.width), Math.Max(0, c.clip.height));
                var outer = _clips.Count > 0 ? _clips.Peek() : _full;
                SetClip(Rectangle.Intersect(outer, r), push: true);
                break;
            }
            case DrawKind.PopClip:
                if (_clips.Count == 0) return;
                _clips.Pop();
                SetClip(_clips.Count > 0 ? _clips.Peek() : _full, push: false);
                break;
        }
    }

    private void SetClip(Rectangle r, bool push)
    {
        EndBatch();
        if (push) _clips.Push(r);
        _device.ScissorRectangle = r;
        Begin();
    }

    private static Rectangle SourceOf(in DrawCommand c, Texture2D tex) =>
        c.source.width > 0 && c.source.height > 0
            ? new Rectangle(c.source.x, c.source.y, c.source.width, c.source.height)
            : new Rectangle(0, 0, tex.Width, tex.Height);

    /// <summary>
    /// Draws a texture rectangle so that its texel <paramref name="origin"/> lands on <paramref name="position"/>.
    /// A negative scale mirrors about the origin: the batch flips the texels inside the quad but keeps the
    /// origin measured from the unflipped corner, so the origin is mirrored to match.
    /// </summary>
    private void DrawQuad(Texture2D tex, Rectangle src, System.Numerics.Vector2 position, System.Numerics.Vector2 origin,
        System.Numerics.Vector2 scale, float rotation, XnaColor color)
    {
        if (color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0) return;
        var fx = SpriteEffects.None;
        if (scale.X < 0) { fx |= SpriteEffects.FlipHorizontally; scale.X = -scale.X; origin.X = src.Width - origin.X; }
        if (scale.Y < 0) { fx |= SpriteEffects.FlipVertically; scale.Y = -scale.Y; origin.Y = src.Height - origin.Y; }
        if (scale.X == 0 || scale.Y == 0) return;
        _batch.Draw(tex, new XnaVector2(position.X, position.Y), src, color, rotation,
            new XnaVector2(origin.X, origin.Y), new XnaVector2(scale.X, scale.Y), fx, 0f);
    }

    /// <summary>
    /// Draws one piece of a box command: the texels <paramref name="src"/> stretched over the box rectangle
    /// (<paramref name="bx"/>, <paramref name="by"/>, <paramref name="bw"/>, <paramref name="bh"/>), with the
    /// command's position, origin, scale and rotation applied to the box as a whole.
    /// </summary>
    private void DrawPiece(Texture2D tex, Rectangle src, float bx, float by, float bw, float bh, in DrawCommand c, XnaColor color)
    {
        if (src.Width <= 0 || src.Height <= 0 || bw <= 0 || bh <= 0) return;
        var f = new System.Numerics.Vector2(bw / src.Width, bh / src.Height);
        var origin = (c.origin - new System.Numerics.Vector2(bx, by)) / f;
        DrawQuad(tex, src, c.position, origin, c.scale * f, c.rotation, color);
    }

    internal static XnaColor Tint(Color c)
    {
        float a = Clamp01(c.a);
        return new XnaColor(Clamp01(c.r) * a, Clamp01(c.g) * a, Clamp01(c.b) * a, a);
    }

    private static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _raster.Dispose();
    }
}
