/*
 * Draws the meadow scenery and the two stone obstacles of one minigame. Paint pairs each file name
 * and pixel size with the static method that draws it, and the coordinates in that method assume
 * that size, so the two must change together. Sprite then sets a pivot for some pictures, as
 * fractions with y counted up from the bottom edge. The drawing methods paint back to front and
 * share no state beyond the fixed colours.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Ground Pound, under assets/minigames/groundpound/: a sunny meadow sky with far hills, the grass ground
/// (its surface along the top edge), the stone block that stands on the ground and the stone pillar that
/// hangs from above (its top edge is where it hangs from).
/// </summary>
public sealed class GroundPoundPainter : IPainter
{
    public string Name => "groundpound";
    private const string Dir = "minigames/groundpound";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/hills", 1280, 360, Hills);
        // Pivot y 0 is the bottom edge, so the hills are placed by their flat foot, while the
        // ground uses 1 and is placed by its surface.
        ctx.Sprite(Dir, "hills", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/ground", 256, 160, Ground);
        ctx.Sprite(Dir, "ground", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/block_low", 100, 140, Stone);
        ctx.Png(Dir + "/block_high", 84, 420, Pillar);
        // The pivot is the bottom edge, at the tip's end, and not the end the pillar hangs from,
        // so the sprite's position sets how far down the pillar reaches.
        ctx.Sprite(Dir, "block_high", pivot: new[] { 0.5f, 0f });
    }

    private static readonly SKColor Rock = Palette.Hex("9A8FB0"), Moss = Palette.Grass;

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Water, Palette.Sky, Palette.Mix(Palette.Sky, Palette.Cream, 0.5f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        using var sun = Pen.Fill(Palette.Alpha(Palette.Cream, 0.9f));
        sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawCircle(1080, 150, 70, sun);
        var rng = ArtContext.Rng("groundpound_clouds");
        for (int i = 0; i < 5; i++)
        {
            // Slots 250 apart with up to 80 of jitter keep the clouds from touching: each is 150
            // wide (x - 34 to x + 116), and two neighbours start at least 170 apart.
            float x = 120 + i * 250 + (float)rng.NextDouble() * 80, y = 90 + (float)rng.NextDouble() * 180;
            // United into one path before filling, because the fill is see-through and separate
            // circles would show denser patches where they overlap.
            using var cloud = Shapes.Union(Shapes.Circle(x, y, 34), Shapes.Circle(x + 40, y - 14, 42), Shapes.Circle(x + 84, y, 32), Shapes.RoundRect(x - 20, y, 130, 30, 15));
            Pen.Solid(c, cloud, Palette.Alpha(Palette.White, 0.85f));
        }
    }

    private static void Hills(SKCanvas c)
    {
        // Two bands of round hills that tile across the width: far and pale, then nearer and greener.
        using var far = Shapes.Smooth(0, 200, 160, 120, 330, 170, 520, 90, 700, 160, 880, 110, 1060, 170, 1280, 200);
        // Smooth leaves the curve open, so two lines take it down to the bottom corners to make a
        // solid band. Its first and last heights are equal (200 here, 270 for the near band), so
        // copies side by side meet without a step.
        far.LineTo(1280, 360); far.LineTo(0, 360); far.Close();
        Pen.Solid(c, far, Palette.Mix(Palette.Grass, Palette.Sky, 0.55f));
        using var near = Shapes.Smooth(0, 270, 200, 220, 420, 260, 640, 200, 860, 250, 1080, 215, 1280, 270);
        near.LineTo(1280, 360); near.LineTo(0, 360); near.Close();
        Pen.Solid(c, near, Palette.Mix(Palette.Grass, Palette.Sky, 0.3f));
    }

    private static void Ground(SKCanvas c)
    {
        // Flat fills without side edges, so the tiles join without a seam; one ink line along the surface.
        using var dirt = Shapes.Rect(0, 20, 256, 140);
        Pen.Solid(c, dirt, Palette.Brown);
        using var deep = Shapes.Rect(0, 110, 256, 50);
        Pen.Solid(c, deep, Palette.Dark(Palette.Brown));
        for (int i = 0; i < 4; i++)
        {
            // The centres fall at x 30, 94, 158 and 222 with a radius of 12, so no pebble is cut
            // by the tile's sides.
            using var pebble = Shapes.Ellipse(30 + i * 64, 80 + (i % 2) * 34, 12, 8);
            Pen.Solid(c, pebble, Palette.Mix(Palette.Brown, Palette.Ink, 0.4f));
        }
        using var grass = Shapes.Rect(0, 4, 256, 32);
        Pen.Solid(c, grass, Moss);
        using var light = Shapes.Rect(0, 6, 256, 8);
        Pen.Solid(c, light, Palette.Light(Moss));
        for (int i = 0; i < 8; i++)
        {
            using var tuft = Shapes.Poly(2, i * 32f + 6, 35, i * 32f + 16, 50, i * 32f + 26, 35);
            Pen.Solid(c, tuft, Palette.Leaf);
        }
        using var line = Shapes.Rect(0, 0, 256, 5);
        Pen.Solid(c, line, Palette.Ink);
    }

    private static void Stone(SKCanvas c)
    {
        using var block = Shapes.RoundRect(6, 6, 88, 128, 18);
        Pen.Shaded(c, block, Rock, 5);
        using var crack = Shapes.StrokeToPath(Shapes.Line(30, 30, 46, 56, 38, 80), 5);
        Pen.Solid(c, crack, Palette.Dark(Rock));
        // Cross eyes and a frown: a block nobody wants to land on.
        foreach (float x in new[] { 34f, 66f })
        {
            using var eye = Shapes.Union(Shapes.StrokeToPath(Shapes.Line(x - 8, 86, x + 8, 98), 5), Shapes.StrokeToPath(Shapes.Line(x - 8, 98, x + 8, 86), 5));
            Pen.Solid(c, eye, Palette.Ink);
        }
        using var mouth = Shapes.StrokeToPath(Shapes.Smooth(36, 120, 50, 112, 64, 120), 5);
        Pen.Solid(c, mouth, Palette.Ink);
        using var mossTop = Shapes.Intersect(Shapes.RoundRect(6, 6, 88, 26, 12), Shapes.RoundRect(6, 6, 88, 128, 18));
        Pen.Solid(c, mossTop, Moss);
        // Stroked after the moss, which fills right up to the block's rim and would otherwise
        // cover part of the outline.
        using var edge = Shapes.RoundRect(6, 6, 88, 128, 18);
        Pen.Stroke(c, edge, Palette.Ink, 5);
        Pen.Gloss(c, 26, 40, 8, 5, 0.5f);
    }

    private static void Pillar(SKCanvas c)
    {
        // Starts 20 px above the canvas, so the top corners, rounded by 22, fall almost wholly
        // outside it and the sides run straight up to the edge.
        using var column = Shapes.RoundRect(8, -20, 68, 430, 22);
        Pen.Shaded(c, column, Rock, 5);
        for (int i = 0; i < 5; i++)
        {
            using var seam = Shapes.StrokeToPath(Shapes.Line(16, 60 + i * 70f, 68, 60 + i * 70f), 4);
            Pen.Solid(c, seam, Palette.Dark(Rock));
        }
        using var tip = Shapes.Poly(4, 8, 380, 76, 380, 60, 412, 24, 412);
        Pen.Shaded(c, tip, Palette.Dark(Rock), 4);
        using var vine = Shapes.StrokeToPath(Shapes.Smooth(20, 0, 34, 80, 22, 160, 38, 240), 7);
        Pen.Solid(c, vine, Palette.Leaf);
    }
}
