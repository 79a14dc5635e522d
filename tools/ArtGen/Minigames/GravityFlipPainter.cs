using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Gravity Flip, under assets/minigames/gravityflip/: a twilight sky over a toy-factory corridor, the far
/// girders that drift behind it, the floor and ceiling rails (one picture, the ceiling is the floor turned
/// over), the two bumper blocks (standing and hanging) and the gravity arrows under the duck.
/// </summary>
public sealed class GravityFlipPainter : IPainter
{
    public string Name => "gravityflip";
    private const string Dir = "minigames/gravityflip";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/girders", 640, 720, Girders);
        ctx.Png(Dir + "/rail", 256, 120, Rail);
        ctx.Sprite(Dir, "rail", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/block_low", 130, 170, c => Block(c, false));
        ctx.Png(Dir + "/block_high", 130, 170, c => Block(c, true));
        ctx.Png(Dir + "/gravity", 96, 96, Arrows);
    }

    private static readonly SKColor Dusk = Palette.Hex("3B2E6E"), DuskHigh = Palette.Hex("6E5BC4"), Glow = Palette.Hex("FF9FD2");

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Dusk, DuskHigh, Palette.Mix(Glow, DuskHigh, 0.35f), DuskHigh, Dusk }, new[] { 0f, 0.38f, 0.5f, 0.62f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("gravityflip_stars");
        using var star = Pen.Fill(Palette.Alpha(Palette.Cream, 0.8f));
        for (int i = 0; i < 90; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = (float)rng.NextDouble() * 720;
            float r = 1f + (float)rng.NextDouble() * 2.2f;
            star.Color = Palette.Alpha(Palette.Cream, 0.35f + (float)rng.NextDouble() * 0.5f);
            c.DrawCircle(x, y, r, star);
        }
        // A soft moon, low contrast so the duck stays the brightest thing on screen.
        using var moon = Pen.Fill(Palette.Alpha(Palette.Cream, 0.5f));
        moon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawCircle(1040, 360, 70, moon);
    }

    private static void Girders(SKCanvas c)
    {
        var beam = Palette.Alpha(Palette.Mix(Dusk, DuskHigh, 0.55f), 0.9f);
        foreach (float x in new[] { 90f, 420f })
        {
            using var post = Shapes.RoundRect(x, 0, 46, 720, 10);
            Pen.Solid(c, post, beam);
            for (float y = 40; y < 720; y += 120)
            {
                using var cross = Shapes.StrokeToPath(Shapes.Line(x + 4, y, x + 42, y + 60), 9);
                Pen.Solid(c, cross, Palette.Alpha(Palette.Mix(Dusk, DuskHigh, 0.4f), 0.9f));
                using var bolt = Shapes.Circle(x + 23, y + 30, 6);
                Pen.Solid(c, bolt, Palette.Alpha(Palette.Mix(DuskHigh, Palette.Cream, 0.2f), 0.7f));
            }
        }
    }

    private static void Rail(SKCanvas c)
    {
        // Drawn with its walking surface at the top edge; stripes at 64 pixels make the speed readable.
        using var body = Shapes.Rect(-8, 8, 272, 120);
        Pen.Shaded(c, body, Palette.Teal, 4);
        using var lip = Shapes.Rect(-8, 4, 272, 22);
        Pen.Shaded(c, lip, Palette.Cream, 4);
        for (int i = 0; i < 4; i++)
        {
            using var stripe = Shapes.Poly(3, i * 64f + 10, 26, i * 64f + 40, 26, i * 64f + 20, 118, i * 64f - 10, 118);
            Pen.Solid(c, stripe, Palette.Dark(Palette.Teal));
        }
        using var bolt1 = Shapes.Circle(64, 15, 4);
        Pen.Solid(c, bolt1, Palette.Dark(Palette.Cream));
        using var bolt2 = Shapes.Circle(192, 15, 4);
        Pen.Solid(c, bolt2, Palette.Dark(Palette.Cream));
    }

    private static void Block(SKCanvas c, bool hanging)
    {
        // A chunky bumper crate with a warning stripe; the hanging one has its bracket on top.
        c.Save();
        if (hanging) { c.Scale(1, -1); c.Translate(0, -170); }
        using var foot = Shapes.RoundRect(20, 150, 90, 18, 6);
        Pen.Shaded(c, foot, Palette.Charcoal, 4);
        using var crate = Shapes.RoundRect(8, 8, 114, 146, 20);
        Pen.Shaded(c, crate, Palette.Coral, 5);
        using var band = Shapes.Intersect(Shapes.RoundRect(8, 58, 114, 40, 4), Shapes.RoundRect(8, 8, 114, 146, 20));
        Pen.Solid(c, band, Palette.Coin);
        for (int i = 0; i < 4; i++)
        {
            using var stripe = Shapes.Intersect(Shapes.Poly(2, 8 + i * 34f, 98, 28 + i * 34f, 58, 44 + i * 34f, 58, 24 + i * 34f, 98), Shapes.RoundRect(8, 58, 114, 40, 4));
            Pen.Solid(c, stripe, Palette.Ink);
        }
        using var edge = Shapes.RoundRect(8, 8, 114, 146, 20);
        Pen.Stroke(c, edge, Palette.Ink, 5);
        c.Restore();
        Pen.Gloss(c, 34, hanging ? 130 : 30, 14, 7, 0.6f);
    }

    private static void Arrows(SKCanvas c)
    {
        // Chevrons pointing down: the game turns them over when gravity pulls up.
        for (int i = 0; i < 3; i++)
        {
            using var chevron = Shapes.StrokeToPath(Shapes.Line(24, 14 + i * 26f, 48, 34 + i * 26f, 72, 14 + i * 26f), 9);
            Pen.Solid(c, chevron, Palette.Alpha(Palette.Cream, 0.35f + 0.2f * i));
        }
    }
}
