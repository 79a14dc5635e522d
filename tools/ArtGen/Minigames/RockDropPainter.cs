using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Asteroid Dodge, under assets/minigames/rockdrop/: an evening sky with stars and far peaks, the rocky ground
/// (its surface along the top edge), the grumpy falling rock, and the two warning marks (a red one for a rock,
/// a golden one for a coin).
/// </summary>
public sealed class RockDropPainter : IPainter
{
    public string Name => "rockdrop";
    private const string Dir = "minigames/rockdrop";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/ground", 256, 160, Ground);
        ctx.Sprite(Dir, "ground", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/rock", 90, 90, Rock);
        ctx.Png(Dir + "/mark_rock", 64, 64, c => Mark(c, Palette.Coral));
        ctx.Png(Dir + "/mark_coin", 64, 64, c => Mark(c, Palette.Coin));
    }

    private static readonly SKColor Stone = Palette.Hex("8C7A6B");

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Hex("3A2F6B"), Palette.Purple, Palette.Mix(Palette.Coral, Palette.Cream, 0.35f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("rockdrop_stars");
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = (float)rng.NextDouble() * 340, r = 1.5f + (float)rng.NextDouble() * 2.5f;
            using var star = Shapes.Star(x, y, r * 2f, r * 0.7f, 4, -90, 0.5f);
            Pen.Solid(c, star, Palette.Alpha(Palette.Cream, 0.5f + (float)rng.NextDouble() * 0.4f));
        }
        // A streak or two of falling rock far away.
        foreach (var (x, y) in new[] { (260f, 120f), (930f, 80f), (1120f, 230f) })
        {
            using var tail = Shapes.StrokeToPath(Shapes.Line(x - 60, y - 60, x, y), 6);
            Pen.Solid(c, tail, Palette.Alpha(Palette.Cream, 0.35f));
            using var head = Shapes.Circle(x, y, 7);
            Pen.Solid(c, head, Palette.Alpha(Palette.Key, 0.8f));
        }
        using var far = Shapes.Poly(0, 0, 560, 120, 430, 230, 520, 380, 380, 520, 500, 640, 420, 790, 530, 930, 400, 1080, 510, 1190, 440, 1280, 520, 1280, 720, 0, 720);
        Pen.Solid(c, far, Palette.Mix(Palette.Purple, Palette.Ink, 0.35f));
        using var near = Shapes.Smooth(0, 610, 180, 560, 400, 600, 640, 550, 900, 600, 1100, 560, 1280, 600);
        near.LineTo(1280, 720); near.LineTo(0, 720); near.Close();
        Pen.Solid(c, near, Palette.Mix(Palette.Purple, Palette.Ink, 0.55f));
    }

    private static void Ground(SKCanvas c)
    {
        // Flat fills without side edges, so the tiles join without a seam; one ink line along the surface.
        using var dirt = Shapes.Rect(0, 0, 256, 160);
        Pen.Solid(c, dirt, Palette.Mix(Stone, Palette.Ink, 0.2f));
        using var top = Shapes.Rect(0, 4, 256, 26);
        Pen.Solid(c, top, Stone);
        using var light = Shapes.Rect(0, 6, 256, 7);
        Pen.Solid(c, light, Palette.Light(Stone));
        for (int i = 0; i < 5; i++)
        {
            using var pebble = Shapes.Ellipse(24 + i * 52, 70 + (i % 2) * 40, 14, 9);
            Pen.Solid(c, pebble, Palette.Mix(Stone, Palette.Ink, 0.45f));
        }
        using var line = Shapes.Rect(0, 0, 256, 5);
        Pen.Solid(c, line, Palette.Ink);
    }

    private static void Rock(SKCanvas c)
    {
        ArcadeShapes.PittedRock(c, 45, 46, 36f, 9, Stone, (30f, 28f, 7f), (62f, 60f, 9f), (58f, 26f, 5f));
        // Angry brows and eyes: it means to land on someone.
        foreach (float x in new[] { 34f, 56f })
        {
            using var eye = Shapes.Circle(x, 48, 5);
            Pen.Solid(c, eye, Palette.Ink);
        }
        using var brow1 = Shapes.StrokeToPath(Shapes.Line(26, 36, 40, 42), 4);
        Pen.Solid(c, brow1, Palette.Ink);
        using var brow2 = Shapes.StrokeToPath(Shapes.Line(64, 36, 50, 42), 4);
        Pen.Solid(c, brow2, Palette.Ink);
        using var mouth = Shapes.StrokeToPath(Shapes.Smooth(36, 66, 45, 60, 54, 66), 4);
        Pen.Solid(c, mouth, Palette.Ink);
        Pen.Gloss(c, 28, 22, 7, 4, 0.5f);
    }

    /// <summary>A round warning sign with a downward arrow, in the colour of what is coming.</summary>
    private static void Mark(SKCanvas c, SKColor colour)
    {
        using var disc = Shapes.Circle(32, 32, 27);
        Pen.Shaded(c, disc, colour, 4);
        using var arrow = Shapes.Poly(0, 24, 14, 40, 14, 40, 32, 48, 32, 32, 50, 16, 32, 24, 32);
        Pen.Solid(c, arrow, Palette.Cream);
        using var edge = Shapes.Poly(0, 24, 14, 40, 14, 40, 32, 48, 32, 32, 50, 16, 32, 24, 32);
        Pen.Stroke(c, edge, Palette.Ink, 3);
    }
}
