/*
 * Paints the orchard, four fruits and a bubble for one minigame and synthesises two sounds. Paint
 * pairs each drawing method with a path and pixel size through ctx.Png, then fills the sound
 * buffers through lambdas. The four fruits share an 80 by 80 canvas, so they can stand in for one
 * another at the same scale. Backdrop is painted strictly from back to front, and some shapes rely
 * on a later one to hide their ends.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Fruit Slice, under assets/minigames/fruitslice/: an orchard under a morning sky with round fruit trees and a
/// strip of grass along the bottom where the ducks stand, the four fruits (apple, banana, grapes, orange), the
/// thought bubble a duck shows its wish in, and the pop of a grabbed fruit and the munch of an eaten one.
/// </summary>
public sealed class FruitSlicePainter : IPainter
{
    public string Name => "fruitslice";
    private const string Dir = "minigames/fruitslice";
    private const int Rate = ArcadeSound.Rate;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/apple", 80, 80, Apple);
        ctx.Png(Dir + "/banana", 80, 80, Banana);
        ctx.Png(Dir + "/grapes", 80, 80, Grapes);
        ctx.Png(Dir + "/orange", 80, 80, Orange);
        ctx.Png(Dir + "/bubble", 110, 100, Bubble);
        ArcadeSound.Write(ctx, "fruitslice_grab", 0.1f, b => Tone(b, Rate, 0, 0.07f, 520, 900, Wave.Sine, 0.7f, 0.002f, 0.03f, 0.4f, 0.04f));
        ArcadeSound.Write(ctx, "fruitslice_eat", 0.42f, b =>
        {
            var r = ArtContext.Rng("fruitslice_munch");
            // The bursts start at 0, 0.13 and 0.26 and last 0.07 each, leaving short silences that
            // make three bites. One generator serves all three, so each goes on with fresh noise
            // where the last stopped.
            for (int i = 0; i < 3; i++) Noise(b, Rate, i * 0.13f, 0.07f, 0.6f, 2400, 600, r);
            Tone(b, Rate, 0.3f, 0.1f, 660, 990, Wave.Triangle, 0.35f, 0.003f, 0.04f, 0.4f, 0.05f);
        });
    }


    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // The fade ends at y 640, and Clamp carries its last colour on to the bottom, which
            // the grass covers.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 640),
                new[] { Palette.Sky, Palette.Mix(Palette.Sky, Palette.Cream, 0.6f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        using var hill = Shapes.Smooth(0, 470, 260, 420, 560, 460, 860, 400, 1280, 450);
        // Smooth gives an open curve, so the outline is taken down to both bottom corners and
        // closed to make an area that can be filled.
        hill.LineTo(1280, 720); hill.LineTo(0, 720); hill.Close();
        Pen.Solid(c, hill, Palette.Mix(Palette.Grass, Palette.Sky, 0.35f));
        // Fruit trees between the ducks' places, so the falling fruit is never lost against a trunk.
        var rng = ArtContext.Rng("fruitslice_trees");
        var fruitColours = new[] { Palette.Red, Palette.Coin, Palette.Purple, Palette.Coral };
        foreach (float x in new[] { 60f, 360f, 640f, 920f, 1220f })
        {
            using var trunk = Shapes.RoundRect(x - 16, 380, 32, 260, 10);
            // The trunk is drawn before the crown and the grass, which hide its top and its
            // rounded foot at y 640.
            Pen.Shaded(c, trunk, Palette.Brown, 4);
            using var crown = Shapes.Union(Shapes.Circle(x, 330, 90), Shapes.Circle(x - 70, 380, 60), Shapes.Circle(x + 70, 380, 60));
            Pen.Shaded(c, crown, Palette.Leaf, 4);
            for (int i = 0; i < 6; i++)
            {
                float fx = x + (float)(rng.NextDouble() - 0.5) * 170, fy = 300 + (float)rng.NextDouble() * 110;
                using var dot = Shapes.Circle(fx, fy, 9);
                // Six fruits share four colours in turn, so in every tree the first two colours
                // appear twice and the others once.
                Pen.Solid(c, dot, fruitColours[i % fruitColours.Length]);
            }
        }
        using var grass = Shapes.Rect(0, 630, 1280, 90);
        Pen.Solid(c, grass, Palette.Grass);
        using var edge = Shapes.Rect(0, 626, 1280, 8);
        Pen.Solid(c, edge, Palette.Light(Palette.Grass));
        for (int i = 0; i < 40; i++)
        {
            // Forty tufts at steps of 32 fill the 1280 pixels exactly. Their tips at y 622 rise
            // four pixels above the pale edge, and their feet at 640 stand in the grass.
            using var tuft = Shapes.Poly(2, i * 32f + 4, 640, i * 32f + 12, 622, i * 32f + 20, 640);
            Pen.Solid(c, tuft, Palette.Leaf);
        }
    }

    private static void Apple(SKCanvas c)
    {
        // Two circles 20 apart leave a dip at the top and bottom, and merging them first keeps the
        // outline from crossing the middle of the apple.
        using var body = Shapes.Union(Shapes.Circle(30, 46, 24), Shapes.Circle(50, 46, 24));
        Pen.Shaded(c, body, Palette.Red, 4);
        using var stem = Shapes.StrokeToPath(Shapes.Line(40, 26, 43, 12), 5);
        Pen.Solid(c, stem, Palette.DarkBrown);
        using var leaf = Shapes.Ellipse(54, 16, 11, 6);
        Pen.Solid(c, leaf, Palette.Leaf);
        Pen.Gloss(c, 28, 38, 6, 4);
    }

    private static void Banana(SKCanvas c)
    {
        // The open curve is widened into a shape 18 pixels thick, which gives Shaded an area to
        // fill.
        using var arc = Shapes.StrokeToPath(Shapes.Smooth(12, 24, 26, 62, 64, 64), 18);
        Pen.Shaded(c, arc, Palette.Coin, 4);
        using var tip = Shapes.Circle(12, 22, 5);
        Pen.Solid(c, tip, Palette.DarkBrown);
        Pen.Gloss(c, 30, 52, 8, 3);
    }

    private static void Grapes(SKCanvas c)
    {
        // The order is also the stacking order: the grapes overlap, and each is drawn over those
        // listed before it, so the lower rows lie in front.
        float[][] at = { new[] { 26f, 30f }, new[] { 42f, 28f }, new[] { 58f, 30f }, new[] { 34f, 44f }, new[] { 50f, 44f }, new[] { 42f, 58f }, new[] { 30f, 58f }, new[] { 54f, 58f }, new[] { 42f, 70f } };
        foreach (var p in at)
        {
            using var g = Shapes.Circle(p[0], p[1], 10);
            Pen.Shaded(c, g, Palette.Purple, 3);
        }
        using var stem = Shapes.StrokeToPath(Shapes.Line(42, 20, 44, 6), 5);
        Pen.Solid(c, stem, Palette.DarkBrown);
        Pen.Gloss(c, 24, 27, 3, 2);
    }

    private static void Orange(SKCanvas c)
    {
        using var body = Shapes.Circle(40, 44, 28);
        Pen.Shaded(c, body, Palette.Mix(Palette.Coin, Palette.Coral, 0.45f), 4);
        // The dimpled peel and its navel tell it from the apple at a glance.
        var rng = ArtContext.Rng("fruitslice_peel");
        for (int i = 0; i < 14; i++)
        {
            // The dimples fall in a box from (22, 28) to (58, 62). Its farthest corner is about
            // 25.5 from the centre at (40, 44), and with the dimple's own 1.6 that stays inside
            // the radius of 28, so no clipping is needed.
            using var dimple = Shapes.Circle(22 + (float)rng.NextDouble() * 36, 28 + (float)rng.NextDouble() * 34, 1.6f);
            Pen.Solid(c, dimple, Palette.Alpha(Palette.Dark(Palette.Coin), 0.6f));
        }
        using var navel = Shapes.StrokeToPath(Shapes.Line(36, 68, 40, 66, 44, 68), 3);
        Pen.Solid(c, navel, Palette.Dark(Palette.Coral));
        using var leaf = Shapes.Ellipse(48, 14, 11, 6);
        Pen.Solid(c, leaf, Palette.Leaf);
        Pen.Gloss(c, 30, 34, 7, 4);
    }

    private static void Bubble(SKCanvas c)
    {
        // The small circle starts at y 79, just below the bubble's lower edge at 78. The two don't
        // touch, but as one path they take the same fill and outline.
        using var bubble = Shapes.Union(Shapes.RoundRect(8, 6, 94, 72, 32), Shapes.Circle(46, 86, 7));
        Pen.Solid(c, bubble, Palette.Alpha(Palette.White, 0.92f));
        Pen.Stroke(c, bubble, Palette.Alpha(Palette.Ink, 0.6f), 4);
        using var dot = Shapes.Circle(40, 96, 3.5f);
        Pen.Solid(c, dot, Palette.Alpha(Palette.White, 0.92f));
    }
}
