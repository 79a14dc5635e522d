/*
 * Draws a jungle backdrop and two kinds of platform tile. The backdrop is one full-size picture,
 * while Branch and Twig each draw a strip 300 px wide that RunTiles.Write cuts into a left, middle
 * and right tile of 100 px. Write runs the strip's method once per tile with the canvas shifted,
 * so those methods must draw the same thing on each call and repeat their details every 100 px.
 * Random placement is therefore confined to Backdrop.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Jungle Run, under assets/minigames/junglerun/: a deep green jungle of far trunks, hanging vines and leaf
/// clusters, and the branch floors (mossy logs with leaves hanging under them) cut into tiles.
/// </summary>
public sealed class JungleRunPainter : IPainter
{
    public string Name => "junglerun";
    private const string Dir = "minigames/junglerun";

    /// <summary>
    /// Dark and Light are plain colours here; Palette.Dark and Palette.Light are methods that
    /// derive a shade from the colour they are given.
    /// </summary>
    private static readonly SKColor Dark = Palette.Hex("14281D"), Mid = Palette.Hex("2D5A3D"), Light = Palette.Hex("5FA36A"), Bark = Palette.Hex("8B5A3C");

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        // The 96 is the tile height and the 10 is how far down its surface lies, which gives a
        // pivot y of 1 - 10/96, about 0.9. Both must follow any change to the heights in Branch.
        RunTiles.Write(ctx, Dir, "ground", 96, 10, Branch);
        RunTiles.Write(ctx, Dir, "ledge", 44, 6, Twig);
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var air = new SKPaint())
        {
            air.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Mix(Light, Palette.Sky, 0.35f), Mid, Dark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, air);
        }
        // One generator serves the trunks, vines, leaf clusters and motes in turn, so adding or
        // removing a draw in one loop shifts everything placed after it.
        var rng = ArtContext.Rng("junglerun_trunks");
        // Far trunks, paler and bluer the further they stand.
        for (int layer = 0; layer < 2; layer++)
        {
            var col = layer == 0 ? Palette.Mix(Mid, Palette.Sky, 0.3f) : Palette.Mix(Mid, Dark, 0.3f);
            for (int i = 0; i < 7; i++)
            {
                float x = i * 190 + (float)rng.NextDouble() * 80 + layer * 90, w = 40 + (float)rng.NextDouble() * 40 + layer * 20;
                using var trunk = Shapes.RoundRect(x, -20, w, 760, w / 2);
                Pen.Solid(c, trunk, Palette.Alpha(col, 0.8f));
            }
        }
        // Vines hanging from the canopy.
        for (int i = 0; i < 9; i++)
        {
            float x = 60 + i * 140 + (float)rng.NextDouble() * 40, len = 200 + (float)rng.NextDouble() * 300;
            using var vine = Shapes.StrokeToPath(Shapes.Smooth(x, -10, x + 20, len * 0.4f, x - 15, len * 0.7f, x + 5, len), 6);
            Pen.Solid(c, vine, Palette.Alpha(Palette.Leaf, 0.8f));
            // The leaf count follows the vine's length: a vine of 200 gets leaves at 60 and 130,
            // and one of nearly 500 gets seven, the last at 480.
            for (float y = 60; y < len; y += 70)
            {
                using var leaf = Shapes.Ellipse(x + 10, y, 12, 6);
                Pen.Solid(c, leaf, Palette.Alpha(Palette.Grass, 0.75f));
            }
        }
        // Leaf clusters at the canopy.
        for (int i = 0; i < 12; i++)
        {
            float x = i * 115 + (float)rng.NextDouble() * 40;
            using var bunch = Shapes.Union(Shapes.Circle(x, 20, 70), Shapes.Circle(x + 60, 40, 55), Shapes.Circle(x - 40, 50, 45));
            Pen.Solid(c, bunch, Palette.Alpha(Palette.Leaf, 0.9f));
        }
        for (int i = 0; i < 50; i++)
        {
            // Starts at y 120, below the leaf clusters, which reach down to 95.
            float x = (float)rng.NextDouble() * 1280, y = 120 + (float)rng.NextDouble() * 600;
            using var mote = Shapes.Circle(x, y, 1.5f + (float)rng.NextDouble() * 2f);
            Pen.Solid(c, mote, Palette.Alpha(Palette.Cream, 0.25f + (float)rng.NextDouble() * 0.3f));
        }
    }

    private static void Branch(SKCanvas c)
    {
        using var log = Shapes.RoundRect(3, 10, 294, 44, 20);
        Pen.Solid(c, log, Bark);
        using var under = Shapes.RoundRect(3, 36, 294, 18, 9);
        Pen.Solid(c, under, Palette.Dark(Bark));
        for (int u = 0; u < 3; u++)
        {
            using var ring = Shapes.StrokeToPath(Shapes.Ellipse(u * 100 + 50, 34, 12, 7), 3);
            Pen.Solid(c, ring, Palette.Mix(Bark, Palette.Ink, 0.45f));
            // Leaves hanging below.
            foreach (var (dx, len) in new[] { (20f, 30f), (60f, 38f), (85f, 24f) })
            {
                // Half of len is the vertical radius, so each leaf hangs from the log's underside
                // at 54 and the longest ends at 92, inside the 96 px tile. With a radius of 8, the
                // offsets 20, 60 and 85 also keep leaves clear of the cuts at each 100 px.
                using var leaf = Shapes.Ellipse(u * 100 + dx, 54 + len / 2, 8, len / 2);
                Pen.Shaded(c, leaf, Palette.Grass, 2.5f);
            }
        }
        using var moss = Shapes.RoundRect(3, 6, 294, 14, 7);
        Pen.Solid(c, moss, Palette.Grass);
        using var mossLight = Shapes.RoundRect(12, 8, 276, 4, 2);
        Pen.Solid(c, mossLight, Palette.Light(Palette.Grass));
        using var edge = Shapes.RoundRect(3, 6, 294, 48, 20);
        Pen.Stroke(c, edge, Palette.Ink, 4);
    }

    private static void Twig(SKCanvas c)
    {
        // The twig's top at y 6 is the surface value Paint passes for the ledge, so the two have
        // to move together.
        using var twig = Shapes.RoundRect(3, 6, 294, 28, 14);
        Pen.Shaded(c, twig, Palette.Mix(Bark, Palette.Key, 0.25f), 4);
        for (int u = 0; u < 3; u++)
        {
            using var leaf = Shapes.Ellipse(u * 100 + 50, 6, 12, 6);
            Pen.Shaded(c, leaf, Palette.Grass, 2.5f);
        }
    }
}
