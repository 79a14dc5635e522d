/*
 * Paints the end-screen images one after another, each through a static method that draws back to
 * front on a canvas of fixed size. One Egg method makes all four eggs from colours and two flags,
 * with Crown cutting away the top for the open ones. Coordinates are absolute pixels of the canvas
 * sizes given in Paint, so a size cannot change there without redoing the matching shapes.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Hud;

/// <summary>
/// The run's end screens under assets/hud/: the prize machine's eggs (normal and super, whole and
/// cracked open), the straw nest each egg sits in, the results' "new best" badge and a soft light
/// burst that shines behind wins.
/// </summary>
public sealed class HudPainter : IPainter
{
    public string Name => "hud";
    private const string Dir = "hud";
    private const float O = 4f;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/egg_normal", 160, 200, c => Egg(c, Palette.Cream, Palette.Teal, Palette.Coral, false, false));
        ctx.Png(Dir + "/egg_super", 160, 200, c => Egg(c, Palette.Coin, Palette.Purple, Palette.Gem, true, false));
        ctx.Png(Dir + "/egg_normal_open", 160, 200, c => Egg(c, Palette.Cream, Palette.Teal, Palette.Coral, false, true));
        ctx.Png(Dir + "/egg_super_open", 160, 200, c => Egg(c, Palette.Coin, Palette.Purple, Palette.Gem, true, true));
        // The four eggs share one canvas size and one pivot, so an open egg can replace its closed
        // one without shifting.
        foreach (var n in new[] { "egg_normal", "egg_super", "egg_normal_open", "egg_super_open" })
            ctx.Sprite(Dir, n, pivot: new[] { 0.5f, 0.06f });
        ctx.Png(Dir + "/nest", 220, 90, Nest);
        ctx.Png(Dir + "/badge_newbest", 240, 240, Badge);
        ctx.Png(Dir + "/burst", 256, 256, Burst);
    }

    /// <summary>
    /// Points run clockwise from the top and mirror about x = 80, the middle of the 160 wide
    /// canvas.
    /// </summary>
    private static SKPath EggShape() => Shapes.Blob(80, 14, 128, 60, 140, 128, 112, 180, 80, 190, 48, 180, 20, 128, 32, 60);

    private static void Egg(SKCanvas c, SKColor shell, SKColor band, SKColor dots, bool super, bool open)
    {
        using var egg = EggShape();
        // The closed egg gets a copy, so that egg and body can each be disposed on their own.
        using var body = open ? Shapes.Diff(egg, Crown()) : new SKPath(egg);
        Pen.DropShadow(c, body, 4, 6, 0.3f, 3);
        Pen.Shaded(c, body, shell, 0, 14);
        c.Save();
        // Keeps band and dots inside the shell. On an open egg it also hides the two upper dots,
        // at y = 66 and 58, which lie wholly above the break.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var zig = Shapes.StrokeToPath(Shapes.Line(0, 120, 26, 102, 52, 120, 80, 102, 108, 120, 134, 102, 160, 120), 16);
        Pen.Solid(c, zig, band);
        foreach (var (x, y) in new[] { (52f, 66f), (104f, 58f), (78f, 150f), (40f, 148f), (118f, 150f) })
        {
            using var d = Shapes.Circle(x, y, super ? 9 : 8);
            Pen.Solid(c, d, dots);
        }
        c.Restore();
        if (super)
        {
            // The star is not clipped, so on an open egg it moves down from y = 82, which is at
            // the break, to 140 on the remaining shell.
            using var star = Shapes.Star(80, open ? 140 : 82, 20, 9, 5, -90, 2);
            Pen.Shaded(c, star, Palette.Cream, 3);
        }
        // The outline comes after the band and dots, which would otherwise cover its inner half.
        Pen.Stroke(c, body, Palette.Ink, O);
        if (open)
        {
            // The inside of the shell shows through the jagged break.
            using var inside = Shapes.Ellipse(80, 92, 50, 12);
            // Cut against the whole egg rather than the body, so the dark oval can span the break
            // yet not stick out past the sides.
            using var hollow = Shapes.Intersect(inside, egg);
            Pen.Flat(c, hollow, Palette.Dark(shell), 3);
        }
        else Pen.Gloss(c, 56, 50, 10, 16);
    }

    /// <summary>The part of the shell above the crack, which flies off when an egg opens.</summary>
    private static SKPath Crown()
    {
        var p = new SKPath();
        p.MoveTo(0, 0); p.LineTo(160, 0); p.LineTo(160, 92);
        // x, y pairs from right to left, with y between 78 and 98. The length must stay even, and
        // the polygon spans the full 160 width so that no shell is left above the break.
        float[] zig = { 140, 80, 124, 96, 106, 78, 90, 98, 72, 80, 56, 98, 38, 80, 20, 96, 0, 86 };
        for (int i = 0; i < zig.Length; i += 2) p.LineTo(zig[i], zig[i + 1]);
        p.Close();
        return p;
    }

    private static void Nest(SKCanvas c)
    {
        using var bowl = Shapes.Blob(14, 34, 110, 22, 206, 34, 196, 70, 110, 84, 24, 70);
        Pen.Shaded(c, bowl, Palette.Hex("C98B4A"), O, 8);
        var rng = ArtContext.Rng("hud/nest");
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        // Straws start anywhere in the bowl's area and alternate between a light and a dark
        // colour; the clip trims the ends that stick out.
        for (int i = 0; i < 26; i++)
        {
            float x = 10 + (float)rng.NextDouble() * 200, y = 30 + (float)rng.NextDouble() * 50;
            using var straw = Shapes.Line(x - 18, y + 4, x, y - 3, x + 18, y + 3);
            Pen.Stroke(c, straw, i % 2 == 0 ? Palette.Hex("F2C879") : Palette.Hex("9C6A35"), 3);
        }
        c.Restore();
        // Drawn again because the straws have covered the inner half of the first outline.
        Pen.Stroke(c, bowl, Palette.Ink, O);
    }

    private static void Badge(SKCanvas c)
    {
        // The points reach 112 from the centre of a 240 canvas, leaving 8 on each side for outline
        // and shadow.
        using var burst = Shapes.Star(120, 120, 112, 88, 14, -90, 6);
        Pen.DropShadow(c, burst, 5, 6, 0.35f, 2);
        Pen.Shaded(c, burst, Palette.Coral, O, 10);
        using var disc = Shapes.Circle(120, 120, 80);
        Pen.Shaded(c, disc, Palette.Coin, O, 8);
        using var line1 = Pen.TextPath("NEW", 50, 120, 112);
        Pen.Shaded(c, line1, Palette.Cream, 4, 3);
        using var line2 = Pen.TextPath("BEST!", 46, 120, 162);
        Pen.Shaded(c, line2, Palette.Cream, 4, 3);
        Pen.Gloss(c, 82, 70, 16, 8);
    }

    private static void Burst(SKCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees and are about 12.9 degrees wide, so gaps of about 17.1
            // degrees remain and the rays meet only at the centre.
            float a0 = i * MathF.PI / 6f, a1 = a0 + MathF.PI / 14f;
            using var ray = new SKPath();
            ray.MoveTo(128, 128);
            ray.LineTo(128 + 128 * MathF.Cos(a0), 128 + 128 * MathF.Sin(a0));
            ray.LineTo(128 + 128 * MathF.Cos(a1), 128 + 128 * MathF.Sin(a1));
            ray.Close();
            // The fade reaches zero at radius 128, where the rays end and the canvas stops, so no
            // hard edge shows.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                new[] { Palette.Alpha(Palette.Cream, 0.9f), Palette.Alpha(Palette.Cream, 0f) }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(ray, paint);
        }
    }
}
