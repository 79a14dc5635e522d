using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The fixed duck parts in the root of duck_animator: body, wing, beak, legs, shadow and the
/// closed and hurt eyes. Body and wing are greys for tinting; beak and legs are full colour.
/// </summary>
public sealed class DuckPartsPainter : IPainter
{
    public string Name => "duck";

    public void Paint(ArtContext ctx)
    {
        ctx.Png("duck_animator/duck_body", DuckShape.BodyW, DuckShape.BodyH, c =>
        {
            using var body = DuckShape.Body();
            Pen.Shaded(c, body, Palette.TintBase, Pen.Outline, 14);
            // Cheek blush and a belly curve give the flat blob some form without extra parts.
            using var belly = Shapes.Smooth(150, 176, 120, 196, 80, 198);
            Pen.Stroke(c, belly, Palette.Alpha(Palette.TintShadow, 0.9f), 4);
        });

        ctx.Png("duck_animator/duck_wing", 124, 100, c => DrawWing(c, 62, 50, 1f));
        ctx.Png("duck_animator/duck_beak", 96, 72, DrawBeak);
        ctx.Png("duck_animator/duck_leg1", 64, 64, c => DrawLeg(c, Palette.Dark(Palette.Beak)));
        ctx.Png("duck_animator/duck_leg2", 64, 64, c => DrawLeg(c, Palette.Beak));
        ctx.Png("duck_animator/duck_shadow", 208, 48, c =>
        {
            using var f = Pen.Fill(Palette.Alpha(Palette.Ink, 0.3f));
            f.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(new SKRect(12, 10, 196, 38), f);
        });
        ctx.Png("duck_animator/duck_eye_close", 120, 120, c =>
        {
            // A happy closed eye: an upward arc with two little lashes.
            using var arc = Shapes.Smooth(36, 62, 60, 74, 84, 62);
            Pen.Stroke(c, arc, Palette.Ink, 7);
            using var l1 = Shapes.Line(40, 66, 32, 74);
            using var l2 = Shapes.Line(80, 66, 88, 74);
            Pen.Stroke(c, l1, Palette.Ink, 4);
            Pen.Stroke(c, l2, Palette.Ink, 4);
        });
        ctx.Png("duck_animator/duck_eye_hurt", 120, 120, c =>
        {
            // Squeezed "> <" eye with a sweat drop: reads as "ouch" at any size.
            using var chev = Shapes.Line(40, 44, 74, 60, 40, 76);
            Pen.Stroke(c, chev, Palette.Ink, 8);
            using var drop = Shapes.Blob(92, 30, 100, 46, 92, 54, 84, 46);
            Pen.Shaded(c, drop, Palette.Sky, 3, 3);
            using var star = Shapes.Star(28, 92, 10, 4, 4, -90, 1);
            Pen.Flat(c, star, Palette.Gold, 2.5f);
        });
    }

    /// <summary>The wing, tinted with the body colour; also used by shop pictures.</summary>
    public static void DrawWing(SKCanvas c, float cx, float cy, float s)
    {
        using var wing = Shapes.Blob(
            cx - 52 * s, cy - 14 * s, cx - 10 * s, cy - 38 * s, cx + 40 * s, cy - 30 * s, cx + 54 * s, cy - 4 * s,
            cx + 30 * s, cy + 24 * s, cx - 4 * s, cy + 40 * s, cx - 36 * s, cy + 26 * s);
        Pen.Shaded(c, wing, Palette.TintBase, Pen.Outline, 8 * s);
        using var f1 = Shapes.Smooth(cx - 18 * s, cy + 4 * s, cx + 4 * s, cy + 18 * s, cx + 22 * s, cy + 10 * s);
        using var f2 = Shapes.Smooth(cx - 30 * s, cy - 10 * s, cx - 6 * s, cy + 2 * s, cx + 20 * s, cy - 8 * s);
        Pen.Stroke(c, f1, Palette.Alpha(Palette.Ink, 0.5f), 3 * s);
        Pen.Stroke(c, f2, Palette.Alpha(Palette.Ink, 0.5f), 3 * s);
    }

    public static void DrawBeak(SKCanvas c)
    {
        // Upper and lower bill, pointing right, with the left edge tucked into the head.
        using var lower = Shapes.Blob(10, 40, 48, 38, 80, 44, 70, 58, 34, 60, 12, 54);
        Pen.Shaded(c, lower, Palette.Dark(Palette.Beak), Pen.Outline, 4);
        using var upper = Shapes.Blob(8, 20, 40, 12, 78, 22, 90, 36, 70, 44, 36, 44, 10, 42);
        Pen.Shaded(c, upper, Palette.Beak, Pen.Outline, 6);
        using var nostril = Shapes.Ellipse(56, 24, 4, 2.5f);
        Pen.Solid(c, nostril, Palette.Alpha(Palette.Ink, 0.6f));
    }

    private static void DrawLeg(SKCanvas c, SKColor col)
    {
        using var shin = Shapes.RoundRect(22, 0, 14, 40, 7);
        Pen.Shaded(c, shin, col, 3.5f, 3);
        // A webbed foot with three toes pointing right.
        using var foot = Shapes.Blob(12, 46, 30, 36, 52, 38, 60, 46, 56, 54, 44, 52, 38, 58, 26, 54, 14, 56);
        Pen.Shaded(c, foot, col, 3.5f, 4);
    }
}
