using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>Shapes more than one arcade game draws.</summary>
public static class ArcadeShapes
{
    /// <summary>
    /// A lumpy rock: a blob through <paramref name="corners"/> points round (<paramref name="cx"/>, <paramref name="cy"/>),
    /// every third one a little further in, shaded in <paramref name="colour"/> and dented by darker pits.
    /// </summary>
    public static void PittedRock(SKCanvas c, float cx, float cy, float radius, int corners, SKColor colour, params (float x, float y, float r)[] pits)
    {
        var pts = new float[2 * corners];
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners, r = radius - (i % 3) * 3f;
            pts[2 * i] = cx + r * MathF.Cos(a);
            pts[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        using var rock = Shapes.Blob(pts);
        Pen.Shaded(c, rock, colour, 4);
        foreach (var (x, y, r) in pits)
        {
            using var pit = Shapes.Circle(x, y, r);
            Pen.Solid(c, pit, Palette.Dark(colour));
        }
    }
}
