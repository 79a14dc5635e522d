/*
 * Draws the sky, balloon, umbrella, burr and cloud pictures of one minigame. Paint passes each
 * drawing method to ctx.Png with its canvas size, and each method lays its shapes from back to
 * front in that canvas's pixels, y running down. Only Cloud takes an extra argument, a number from
 * 1 to 3 that picks its random sequence and its count of puffs.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Umbrella glide, under assets/minigames/umbrellaglide/: a high sky, the balloon the duck starts on, the
/// umbrella closed and open, the spiky burr to stay clear of, and three cloud shapes.
/// </summary>
public sealed class UmbrellaGlidePainter : IPainter
{
    public string Name => "umbrellaglide";
    private const string Dir = "minigames/umbrellaglide";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/balloon", 150, 190, Balloon);
        // Counted from the bottom, 0.2 of 190 is 38 pixels, or y = 152 in the drawing. That is
        // just under the top of the board at y = 150, so the sprite is placed by where the duck
        // stands.
        ctx.Sprite(Dir, "balloon", pivot: new[] { 0.5f, 0.2f });
        ctx.Png(Dir + "/umbrella_open", 130, 110, Open);
        ctx.Png(Dir + "/umbrella_closed", 40, 100, Closed);
        ctx.Png(Dir + "/burr", 100, 100, Burr);
        for (int i = 1; i <= 3; i++)
        {
            // A lambda captures the loop variable itself, not its value, so each cloud gets its
            // own copy and keeps its number whenever the callback runs.
            int k = i;
            ctx.Png(Dir + "/cloud" + i, 260, 120, c => Cloud(c, k));
        }
    }

    private static void Backdrop(SKCanvas c)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
            new[] { Palette.Sky, Palette.Mix(Palette.Sky, Palette.Cream, 0.4f), Palette.Sky }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 1280, 720, sky);
    }

    private static void Balloon(SKCanvas c)
    {
        using var skin = Shapes.Ellipse(75, 60, 60, 56);
        Pen.Shaded(c, skin, Palette.Coral, 4);
        using var knot = Shapes.Poly(2, 68, 114, 82, 114, 75, 124);
        Pen.Shaded(c, knot, Palette.Dark(Palette.Coral), 3);
        using var str = Shapes.StrokeToPath(Shapes.Smooth(75, 124, 66, 140, 80, 152), 3);
        Pen.Solid(c, str, Palette.Ink);
        // The little board the duck stands on, hung from the string.
        using var board = Shapes.RoundRect(10, 150, 130, 24, 10);
        Pen.Shaded(c, board, Palette.Brown, 4);
        Pen.Gloss(c, 52, 34, 12, 8);
    }

    private static void Open(SKCanvas c)
    {
        using var canopy = Shapes.Smooth(8, 60, 30, 14, 65, 6, 100, 14, 122, 60);
        // The curve stops at the right rim. Closing it adds the straight lower edge at y = 60,
        // where the ribs and the handle meet the canopy.
        canopy.Close();
        Pen.Shaded(c, canopy, Palette.Purple, 4);
        foreach (float x in new[] { 37f, 65f, 93f })
        {
            using var rib = Shapes.StrokeToPath(Shapes.Line(65, 8, x, 60), 3);
            Pen.Solid(c, rib, Palette.Dark(Palette.Purple));
        }
        using var handle = Shapes.StrokeToPath(Shapes.Smooth(65, 60, 65, 96, 56, 104, 50, 96), 5);
        Pen.Solid(c, handle, Palette.Ink);
        Pen.Gloss(c, 42, 26, 10, 6, 0.6f);
    }

    private static void Closed(SKCanvas c)
    {
        // The leading 6 is not a coordinate; the points start at (20, 6). The lowest, at y = 82,
        // overlaps the handle's start at y = 80, so no gap shows.
        using var wrap = Shapes.Poly(6, 20, 6, 30, 70, 20, 82, 10, 70);
        Pen.Shaded(c, wrap, Palette.Purple, 4);
        using var handle = Shapes.StrokeToPath(Shapes.Smooth(20, 80, 20, 92, 12, 96, 8, 90), 4);
        Pen.Solid(c, handle, Palette.Ink);
    }

    private static void Burr(SKCanvas c)
    {
        using var spikes = Shapes.Star(50, 50, 46, 30, 12, -90, 2);
        Pen.Shaded(c, spikes, Palette.Leaf, 4);
        // Radius 28 stays inside the spikes' inner radius of 30, so a green edge shows between the
        // spikes as well.
        using var core = Shapes.Circle(50, 50, 28);
        Pen.Shaded(c, core, Palette.Mix(Palette.Brown, Palette.Leaf, 0.4f), 4);
        foreach (float x in new[] { 41f, 59f })
        {
            using var eye = Shapes.Circle(x, 48, 4.5f);
            Pen.Solid(c, eye, Palette.Ink);
        }
        // With y running down, the middle point at 58 is higher than the ends at 62, which turns
        // the mouth into a frown.
        using var mouth = Shapes.StrokeToPath(Shapes.Smooth(42, 62, 50, 58, 58, 62), 3.5f);
        Pen.Solid(c, mouth, Palette.Ink);
        Pen.Gloss(c, 40, 34, 6, 4, 0.5f);
    }

    private static void Cloud(SKCanvas c, int kind)
    {
        var rng = ArtContext.Rng("umbrellaglide_cloud" + kind);
        var parts = new List<SKPath> { Shapes.RoundRect(20, 60, 220, 44, 22) };
        for (int i = 0; i < 3 + kind; i++)
        {
            // The spacing spreads 3 + kind puffs over 180 pixels: kind 1 has four, 60 apart, and
            // kind 3 has six, 36 apart. Position is drawn before radius, and swapping the two
            // draws would reshape the clouds.
            float x = 40 + i * (180f / (2 + kind)) + (float)rng.NextDouble() * 20, r = 26 + (float)rng.NextDouble() * 22;
            // A puff's lowest point is 72 + 0.6r, at most about 101 for r = 48, so it stays above
            // the base's lower edge at 104 and the cloud keeps a flat bottom.
            parts.Add(Shapes.Circle(x, 72 - r * 0.4f, r));
        }
        // Merged into one path because the fill is translucent; separate shapes would show
        // brighter patches where they overlap.
        using var cloud = Shapes.Union(parts.ToArray());
        Pen.Solid(c, cloud, Palette.Alpha(Palette.White, 0.9f));
    }
}
