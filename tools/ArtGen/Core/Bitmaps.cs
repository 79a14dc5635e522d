using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Helpers for reusing rendered parts inside other pictures (icons, previews).</summary>
public static class Bitmaps
{
    /// <summary>The smallest rectangle holding every pixel with any alpha.</summary>
    public static SKRectI TightBounds(SKBitmap bmp)
    {
        int minX = bmp.Width, minY = bmp.Height, maxX = -1, maxY = -1;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Alpha > 8)
                {
                    if (x < minX) minX = x; if (x > maxX) maxX = x;
                    if (y < minY) minY = y; if (y > maxY) maxY = y;
                }
        return maxX < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>Draws the visible part of a bitmap fitted into a box, optionally multiplied by a tint or flattened to a silhouette.</summary>
    public static void DrawFit(SKCanvas c, SKBitmap bmp, SKRect box, SKColor? tint = null, SKColor? silhouette = null, SKRectI? src = null)
    {
        var s = src ?? TightBounds(bmp);
        float scale = MathF.Min(box.Width / s.Width, box.Height / s.Height);
        float w = s.Width * scale, h = s.Height * scale;
        var dst = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        using var img = SKImage.FromBitmap(bmp);
        using var paint = new SKPaint { IsAntialias = true };
        if (silhouette is { } sil) paint.ColorFilter = SKColorFilter.CreateBlendMode(sil, SKBlendMode.SrcIn);
        else if (tint is { } t) paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        c.DrawImage(img, new SKRect(s.Left, s.Top, s.Right, s.Bottom), dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    public static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
