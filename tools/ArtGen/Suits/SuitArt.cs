using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Suits;

/// <summary>
/// Shared pieces of the cave suits: the frame canvas and its pivot, the duck that rides in every
/// suit (a body drawn in tint greys plus an untinted face, so the game can colour the rider like
/// the player's own duck) and small drawing helpers for limbs and eyes.
/// </summary>
public static class SuitArt
{
    /// <summary>Every suit frame is this square; the suit's origin sits at <see cref="PivotX"/>, <see cref="PivotY"/>.</summary>
    public const int Size = 320;
    public const float PivotX = 160, PivotY = 180;

    /// <summary>Where the floor meets a suit standing on the body's centre (the body's radius below it, seen at scale 0.6).</summary>
    public const float Floor = PivotY + 100;

    /// <summary>The rider canvas: the duck's body sprite with room for the beak.</summary>
    public const int RiderW = 300, RiderH = 240;
    private const float RiderDx = 20, RiderDy = 12;

    public static float[] SuitPivot => new[] { PivotX / Size, 1f - PivotY / Size };

    public static float[] RiderPivot => new[] { (RiderDx + DuckShape.BodyW / 2f) / RiderW, 1f - (RiderDy + DuckShape.BodyH / 2f) / RiderH };

    /// <summary>The rider's body: the duck silhouette in tint greys with its ink edge.</summary>
    public static void RiderBody(SKCanvas c)
    {
        c.Save();
        c.Translate(RiderDx, RiderDy);
        using var body = DuckShape.Body();
        Pen.Shaded(c, body, Palette.TintBase, Pen.Outline, 12);
        DuckPartsPainter.DrawWing(c, DuckShape.WingCentre.X + 6, DuckShape.WingCentre.Y - 16, 0.8f);
        c.Restore();
    }

    /// <summary>The rider's face: beak and a keen, eager eye; never tinted.</summary>
    public static void RiderFace(SKCanvas c)
    {
        c.Save();
        c.Translate(RiderDx, RiderDy);
        c.Save();
        c.Translate(DuckShape.BeakCentre.X - 48, DuckShape.BeakCentre.Y - 36);
        DuckPartsPainter.DrawBeak(c);
        c.Restore();
        var e = DuckShape.EyeCentre;
        using var white = Shapes.Ellipse(e.X, e.Y, 24, 27);
        Pen.Flat(c, white, SKColors.White, 4);
        using var pupil = Shapes.Ellipse(e.X + 7, e.Y + 2, 11, 13);
        Pen.Solid(c, pupil, Palette.Ink);
        Pen.Gloss(c, e.X + 3, e.Y - 5, 4, 4, 1f);
        // A determined brow: the duck is having the time of its life.
        using var brow = Shapes.Line(e.X - 22, e.Y - 34, e.X + 20, e.Y - 26);
        Pen.Stroke(c, brow, Palette.Ink, 7);
        c.Restore();
    }

    /// <summary>A limb as a thick round-capped line: ink first, then the colour inside it.</summary>
    public static void Limb(SKCanvas c, SKColor col, float width, params float[] xy)
    {
        using var path = xy.Length > 4 ? Shapes.Smooth(xy) : Shapes.Line(xy);
        Pen.Stroke(c, path, Palette.Ink, width + Pen.Outline * 2);
        Pen.Stroke(c, path, col, width);
        using var hi = Pen.Line(Palette.Alpha(Palette.Light(col), 0.9f), MathF.Max(2f, width * 0.25f));
        c.Save();
        c.Translate(-width * 0.18f, -width * 0.18f);
        c.DrawPath(path, hi);
        c.Restore();
    }

    /// <summary>A round cartoon eye looking towards (lx, ly), in -1..1.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, float lx = 0.4f, float ly = 0f, SKColor? iris = null)
    {
        using var white = Shapes.Circle(x, y, r);
        Pen.Flat(c, white, SKColors.White, 3.5f);
        float pr = r * 0.5f;
        if (iris is { } ic)
        {
            using var ir = Shapes.Circle(x + lx * r * 0.35f, y + ly * r * 0.35f, pr * 1.25f);
            Pen.Solid(c, ir, ic);
        }
        using var pupil = Shapes.Circle(x + lx * r * 0.4f, y + ly * r * 0.4f, pr);
        Pen.Solid(c, pupil, Palette.Ink);
        Pen.Gloss(c, x + lx * r * 0.4f - pr * 0.4f, y + ly * r * 0.4f - pr * 0.45f, pr * 0.35f, pr * 0.35f, 1f);
    }

    /// <summary>Soft motion lines trailing behind something fast.</summary>
    public static void SpeedLines(SKCanvas c, float alpha, params float[] lines)
    {
        using var p = Pen.Line(Palette.Alpha(Palette.Cream, alpha), 6);
        for (int i = 0; i + 3 < lines.Length; i += 4) c.DrawLine(lines[i], lines[i + 1], lines[i + 2], lines[i + 3], p);
    }

    /// <summary>A small flickering flame pointing up, for crests and tail tips; <paramref name="phase"/> varies the flicker.</summary>
    public static void Flame(SKCanvas c, float x, float y, float s, int phase, float tiltDeg = 0)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tiltDeg);
        float k = 1f + 0.12f * ((phase % 3) - 1);
        float sway = ((phase % 2) * 2 - 1) * 4 * s;
        using var outer = Shapes.Blob(0, -46 * s * k, 18 * s + sway * 0.3f, -16 * s, 16 * s, 8 * s, 0, 16 * s, -16 * s, 8 * s, -18 * s + sway * 0.3f, -16 * s);
        Pen.Shaded(c, outer, Palette.Hex("FF6B3D"), 3.5f, 4 * s);
        using var inner = Shapes.Blob(sway * 0.5f, -28 * s * k, 9 * s, -4 * s, 0, 8 * s, -9 * s, -4 * s);
        Pen.Solid(c, inner, Palette.Hex("FFD23F"));
        c.Restore();
    }
}
