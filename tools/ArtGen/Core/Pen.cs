using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// The house style in a few calls: flat fill, a soft highlight towards the upper left, a shadow
/// band towards the lower right and a round-jointed ink outline.
/// </summary>
public static class Pen
{
    public const float Outline = 4f;

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fill, shading and outline in one go. <paramref name="depth"/> &lt; 0 picks a band width from the size.</summary>
    public static void Shaded(SKCanvas c, SKPath p, SKColor col, float outline = Outline, float depth = -1, bool highlight = true)
    {
        var b = p.Bounds;
        float d = depth < 0 ? Math.Clamp(MathF.Min(b.Width, b.Height) * 0.13f, 2f, 16f) : depth;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var fd = Fill(Palette.Dark(col))) c.DrawPath(p, fd);
        using (var moved = Shapes.Moved(p, -d, -d))
        using (var fb = Fill(col)) c.DrawPath(moved, fb);
        if (highlight && d >= 2)
        {
            using var rim = Shapes.Diff(p, Shapes.Moved(p, d * 0.7f, d * 0.7f));
            using var fl = Fill(Palette.Light(col));
            fl.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.8f, d * 0.3f));
            c.DrawPath(rim, fl);
        }
        c.Restore();
        if (outline > 0) Stroke(c, p, Palette.Ink, outline);
    }

    /// <summary>Flat fill with outline, for small details where shading would be noise.</summary>
    public static void Flat(SKCanvas c, SKPath p, SKColor col, float outline = Outline)
    {
        using (var f = Fill(col)) c.DrawPath(p, f);
        if (outline > 0) Stroke(c, p, Palette.Ink, outline);
    }

    public static void Solid(SKCanvas c, SKPath p, SKColor col)
    {
        using var f = Fill(col);
        c.DrawPath(p, f);
    }

    public static void Stroke(SKCanvas c, SKPath p, SKColor col, float width)
    {
        using var s = Line(col, width);
        c.DrawPath(p, s);
    }

    /// <summary>A soft white gloss spot, the little shine on round things.</summary>
    public static void Gloss(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.85f)
    {
        using var f = Fill(Palette.Alpha(SKColors.White, alpha));
        f.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.6f, MathF.Min(rx, ry) * 0.25f));
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), f);
    }

    /// <summary>A blurred ink shadow under a shape (panels and icons).</summary>
    public static void DropShadow(SKCanvas c, SKPath p, float dx, float dy, float alpha = 0.35f, float blur = 0)
    {
        using var moved = Shapes.Moved(p, dx, dy);
        using var f = Fill(Palette.Alpha(Palette.Ink, alpha));
        if (blur > 0) f.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(moved, f);
    }

    /// <summary>Text drawn as a path so it can be shaded and outlined like any shape.</summary>
    public static SKPath TextPath(string text, float size, float cx, float baseline, bool bold = true)
    {
        using var font = new SKFont(Fonts.Rounded(bold), size) { Edging = SKFontEdging.Antialias, Subpixel = false };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, baseline));
        return path;
    }
}
