using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pondora.Engine.MonoGame;

public sealed partial class DrawListRenderer
{
    /// <summary>Tiles beyond this count are not drawn; a mis-sized box must not stall the frame.</summary>
    private const int MaxTiles = 4096;

    /// <summary>
    /// Nine-slice: the corners keep their size, the edges stretch one way and the centre both ways.
    /// The command's border (left, bottom, right, top) is where the slices fall in the box, in box pixels;
    /// the texture border is where they fall in the source, in texels. A command without a texture border
    /// has it worked out from the box border and the tile scale. Borders wider than the box shrink in
    /// proportion so the corners never overlap.
    /// </summary>
    private void DrawSliced(in DrawCommand c)
    {
        var tex = _textures.Get(c.texture);
        var src = SourceOf(c, tex);
        var color = Tint(c.color);
        float w = c.size.X, h = c.size.Y;
        if (w <= 0 || h <= 0) return;
        float l = Math.Max(0, c.border.X), b = Math.Max(0, c.border.Y), r = Math.Max(0, c.border.Z), t = Math.Max(0, c.border.W);
        var tb = TexelBorder(c);
        int sl = Math.Min(tb.l, src.Width), sr = Math.Min(tb.r, src.Width - sl);
        int st = Math.Min(tb.t, src.Height), sb = Math.Min(tb.b, src.Height - st);
        if (l + r > w) { float k = w / (l + r); l *= k; r *= k; }
        if (t + b > h) { float k = h / (t + b); t *= k; b *= k; }

        // On the stack: every panel and button is a sliced box, drawn every frame.
        Span<int> sx = stackalloc int[] { src.X, src.X + sl, src.Right - sr, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + st, src.Bottom - sb, src.Bottom };
        Span<float> dx = stackalloc float[] { 0, l, w - r, w };
        Span<float> dy = stackalloc float[] { 0, t, h - b, h };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            DrawPiece(tex, s, dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row], c, color);
        }
    }

    /// <summary>The source's slice lines in texels (left, bottom, right, top), from the texture border when the command has one.</summary>
    private static (int l, int b, int r, int t) TexelBorder(in DrawCommand c)
    {
        var v = c.textureBorder;
        if (v == System.Numerics.Vector4.Zero)
        {
            float k = c.tileScale > 0 ? c.tileScale : 1f;
            v = c.border / k;
        }
        static int R(float f) => Math.Max(0, (int)MathF.Round(f));
        return (R(v.X), R(v.Y), R(v.Z), R(v.W));
    }

    /// <summary>
    /// Repeats the source from the box's top left, each texel covering <see cref="DrawCommand.tileScale"/> box
    /// pixels (one when unset); the last row and column are cut to fit.
    /// </summary>
    private void DrawTiled(in DrawCommand c)
    {
        var tex = _textures.Get(c.texture);
        var src = SourceOf(c, tex);
        var color = Tint(c.color);
        float w = c.size.X, h = c.size.Y;
        if (w <= 0 || h <= 0 || src.Width <= 0 || src.Height <= 0) return;
        float k = c.tileScale > 0 ? c.tileScale : 1f;
        float tw = src.Width * k, th = src.Height * k;
        int cols = (int)MathF.Ceiling(w / tw), rows = (int)MathF.Ceiling(h / th);
        if ((long)cols * rows > MaxTiles) { cols = Math.Min(cols, MaxTiles); rows = Math.Max(1, MaxTiles / cols); }
        for (int j = 0; j < rows; j++)
        for (int i = 0; i < cols; i++)
        {
            float x = i * tw, y = j * th;
            float pw = Math.Min(tw, w - x), ph = Math.Min(th, h - y);
            // A cut tile shows the matching part of the source, so the texels keep their size.
            var s = new Rectangle(src.X, src.Y, Math.Max(1, (int)MathF.Ceiling(pw / k)), Math.Max(1, (int)MathF.Ceiling(ph / k)));
            DrawPiece(tex, s, x, y, Math.Min(pw, s.Width * k), Math.Min(ph, s.Height * k), c, color);
        }
    }

    /// <summary>Draws a text laid out (and its glyphs rasterised) before the batch began.</summary>
    private void DrawText(in DrawCommand c, int index)
    {
        var lines = index < _lines.Count ? _lines[index] : null;
        if (lines == null) return;
        var font = _fonts.Get(c.font, c.fontSize);
        var fill = Tint(c.color);
        if (c.outlineWidth > 0 && c.outlineColor.a > 0)
        {
            // FontStashSharp's stroke effect is always black, so a coloured outline is the text drawn
            // around itself in the outline colour; wide outlines take more directions to stay round.
            var edge = Tint(c.outlineColor.WithAlpha(c.outlineColor.a * c.color.a));
            float ow = c.outlineWidth;
            int steps = ow <= 2f ? 8 : 16;
            foreach (var line in lines)
            for (int k = 0; k < steps; k++)
            {
                float ang = k * MathF.Tau / steps;
                var p = new Microsoft.Xna.Framework.Vector2(line.X + MathF.Cos(ang) * ow, line.Y + MathF.Sin(ang) * ow);
                font.DrawText(_batch, line.Text, p, edge);
            }
        }
        foreach (var line in lines)
            font.DrawText(_batch, line.Text, new Microsoft.Xna.Framework.Vector2(line.X, line.Y), fill);
    }
}
