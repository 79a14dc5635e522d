using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The 29 eyes. The back holds the white, the outline and anything that stays ink (brows,
/// lashes, lids); the front holds the iris in greys for the eye colour, the pupil and shines.
/// Each id combines one of ten eye shapes with one of nine pupil styles so neighbours differ.
/// </summary>
public static class EyeArt
{
    public const int Count = 29, Size = 120;
    private const float Cx = 60, Cy = 62;

    public enum Pupil { Round, Dot, Star, Heart, Slit, Ring, Sparkle, Plus, Big }

    public static int ShapeOf(int id) => (id - 1) % 10;

    public static Pupil PupilOf(int id) => (Pupil)(((id - 1) * 4 + (id - 1) / 10) % 9);

    /// <summary>The sclera shape for an id (also the clip for the front).</summary>
    public static SKPath Sclera(int id)
    {
        int s = ShapeOf(id);
        float g = 1f + ((id - 1) / 10) * 0.06f; // later rows are a little bigger
        var baseEye = s switch
        {
            1 => Shapes.Ellipse(Cx, Cy, 24 * g, 34 * g),                       // tall
            2 => Shapes.Ellipse(Cx, Cy + 2, 34 * g, 24 * g),                   // wide
            8 => Shapes.Blob(Cx - 32 * g, Cy, Cx, Cy - 24 * g, Cx + 32 * g, Cy - 4, Cx, Cy + 22 * g), // almond
            9 => Shapes.Circle(Cx, Cy, 36 * g),                                // big
            _ => Shapes.Circle(Cx, Cy, 30 * g),
        };
        switch (s)
        {
            case 3: // sleepy: heavy top lid
                return Shapes.Diff(baseEye, Shapes.Rect(0, 0, Size, Cy - 8));
            case 4: // happy: cheek pushes the bottom up
                return Shapes.Diff(baseEye, Shapes.Circle(Cx, Cy + 52, 34));
            case 5: // angry: slanted lid down towards the beak
                return Shapes.Diff(baseEye, Shapes.Poly(0, 0, 0, Size, 0, Size, Cy - 2, 0, Cy - 26));
            case 7: // sad: slanted lid down towards the back
                return Shapes.Diff(baseEye, Shapes.Poly(0, 0, 0, Size, 0, Size, Cy - 26, 0, Cy - 4));
            default:
                return baseEye;
        }
    }

    public static void DrawBack(SKCanvas c, int id)
    {
        int s = ShapeOf(id);
        using var sclera = Sclera(id);
        Pen.Solid(c, sclera, SKColors.White);
        // A faint lower-right shade keeps the white from looking like a hole.
        c.Save(); c.ClipPath(sclera, SKClipOperation.Intersect, true);
        using (var band = Shapes.Diff(sclera, Shapes.Moved(sclera, -5, -5))) Pen.Solid(c, band, Palette.Hex("E4E0EA"));
        c.Restore();
        Pen.Stroke(c, sclera, Palette.Ink, 4);
        var b = sclera.Bounds;
        if (s == 3)
        {
            using var lid = Shapes.Line(b.Left - 2, b.Top + 1, b.Right + 2, b.Top + 1);
            Pen.Stroke(c, lid, Palette.Ink, 7);
        }
        if (s == 5)
        {
            using var brow = Shapes.Line(b.Left - 4, b.Top - 20, b.Right + 2, b.Top - 2);
            Pen.Stroke(c, brow, Palette.Ink, 9);
        }
        if (s == 7)
        {
            using var brow = Shapes.Line(b.Left - 2, b.Top - 2, b.Right + 4, b.Top - 18);
            Pen.Stroke(c, brow, Palette.Ink, 7);
        }
        if (s == 6 || s == 8 || id % 7 == 0)
        {
            // Three lashes sweeping back from the upper edge.
            for (int i = 0; i < 3; i++)
            {
                float a = (-150 + i * 22) * MathF.PI / 180f;
                float rx = b.Width / 2, ry = b.Height / 2;
                float x0 = b.MidX + rx * MathF.Cos(a), y0 = b.MidY + ry * MathF.Sin(a);
                using var lash = Shapes.Smooth(x0, y0, x0 - 8 - i * 2, y0 - 10 + i * 2, x0 - 14, y0 - 12 + i * 4);
                Pen.Stroke(c, lash, Palette.Ink, 5);
            }
        }
        if (s == 9 || id == 12 || id == 26)
        {
            using var brow = Shapes.Smooth(b.Left + 4, b.Top - 10, b.MidX + 4, b.Top - 18, b.Right - 2, b.Top - 10);
            Pen.Stroke(c, brow, Palette.Ink, 6);
        }
        if (s == 4)
        {
            using var cheek = Shapes.Smooth(b.Left + 2, b.Bottom + 2, b.MidX, b.Bottom - 6, b.Right - 2, b.Bottom + 2);
            Pen.Stroke(c, cheek, Palette.Ink, 4);
        }
    }

    public static void DrawFront(SKCanvas c, int id)
    {
        using var sclera = Sclera(id);
        using var clip = Shapes.Offset(sclera, -2.5f);
        var b = Shapes.Ellipse(Cx, Cy, 30, 30).Bounds;
        var pupil = PupilOf(id);
        float g = 1f + ((id - 1) / 10) * 0.06f;
        // Irises look forward (to the right), where the duck is heading.
        float ix = Cx + 8 * g, iy = Cy + 1;
        float ir = pupil switch { Pupil.Dot => 11, Pupil.Big => 24, Pupil.Ring => 21, _ => 18 } * g;
        if (ShapeOf(id) == 1) ir *= 0.9f;
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var iris = Shapes.Circle(ix, iy, ir))
        {
            Pen.Solid(c, iris, Palette.TintBase);
            using var shade = Shapes.Diff(iris, Shapes.Moved(iris, -ir * 0.25f, -ir * 0.25f));
            Pen.Solid(c, shade, Palette.TintShadow);
            Pen.Stroke(c, iris, Palette.Alpha(Palette.Ink, 0.9f), 3);
        }
        float pr = ir * 0.55f;
        SKPath pp = pupil switch
        {
            Pupil.Dot => Shapes.Circle(ix, iy, ir * 0.6f),
            Pupil.Star => Shapes.Star(ix, iy, pr * 1.35f, pr * 0.6f, 5, -90, 1.5f),
            Pupil.Heart => Shapes.Heart(ix, iy + 1, pr * 1.05f),
            Pupil.Slit => Shapes.Ellipse(ix, iy, pr * 0.35f, ir * 0.8f),
            Pupil.Ring => Shapes.Diff(Shapes.Circle(ix, iy, pr * 1.2f), Shapes.Circle(ix, iy, pr * 0.7f)),
            Pupil.Plus => Shapes.Star(ix, iy, pr * 1.2f, pr * 0.45f, 4, -90, 1.5f),
            Pupil.Big => Shapes.Circle(ix, iy, ir * 0.62f),
            _ => Shapes.Circle(ix, iy, pr),
        };
        Pen.Solid(c, pp, Palette.Ink);
        pp.Dispose();
        if (pupil == Pupil.Ring) { using var dot = Shapes.Circle(ix, iy, pr * 0.35f); Pen.Solid(c, dot, Palette.Ink); }
        // Shines: one big and one small, toward the upper left; sparkle eyes get an extra star.
        using (var s1 = Shapes.Circle(ix - ir * 0.38f, iy - ir * 0.4f, MathF.Max(3f, ir * 0.26f))) Pen.Solid(c, s1, SKColors.White);
        using (var s2 = Shapes.Circle(ix + ir * 0.35f, iy + ir * 0.35f, MathF.Max(1.5f, ir * 0.12f))) Pen.Solid(c, s2, SKColors.White);
        if (pupil == Pupil.Sparkle)
        {
            using var sp = Shapes.Star(ix + ir * 0.3f, iy - ir * 0.45f, ir * 0.3f, ir * 0.08f, 4, -90);
            Pen.Solid(c, sp, SKColors.White);
        }
        c.Restore();
        _ = b;
    }
}
