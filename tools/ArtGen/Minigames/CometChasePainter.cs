/*
 * Paints the images of one minigame and synthesises its three short sounds. Paint drives
 * everything: each ctx.Png call pairs a path and pixel size with the method that draws at that
 * size, ctx.Sprite adds a pivot where the centre won't do, and each Write call fills a sound
 * buffer through its lambda. Later shapes cover earlier ones, so the order of statements inside a
 * drawing method is part of the picture. Ceiling and Clouds are built to repeat sideways, which
 * ties their coordinates to the 256 pixel width given in Paint.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;
using static ArtGen.Minigames.ArcadeSound;

namespace ArtGen.Minigames;

/// <summary>
/// Comet Chase, under assets/minigames/cometchase/: a dusky sky with a big moon and far cloud towers, the
/// starry ceiling rail, the cloud bank (its top along the upper edge), the duck's plate, the smooth comet with
/// its tail (pointing left, trailing a comet that flies right), the spiky comet, its shadow, and its sounds.
/// </summary>
public sealed class CometChasePainter : IPainter
{
    public string Name => "cometchase";
    private const string Dir = "minigames/cometchase";

    private static readonly SKColor Dusk = Palette.Hex("3E3A7A"), CloudTop = Palette.Hex("F3EEFF"), CometCore = Palette.Hex("8FE3FF");

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/ceiling", 256, 40, Ceiling);
        ctx.Png(Dir + "/clouds", 256, 140, Clouds);
        ctx.Png(Dir + "/post", 56, 560, Post);
        // The pivot counts from the bottom: 0.86 of 140 is about 120, or y 20 from the top. That
        // is halfway between the crests of the bumps at y 9 and the dips at y 30, so a change to
        // the curve in Clouds moves the surface away from the pivot.
        ctx.Sprite(Dir, "clouds", pivot: new[] { 0.5f, 0.86f });
        ctx.Png(Dir + "/plate", 190, 44, Plate);
        ctx.Png(Dir + "/comet", 64, 64, Comet);
        ctx.Png(Dir + "/tail", 150, 48, Tail);
        // The tail's head end is the comet's centre.
        ctx.Sprite(Dir, "tail", pivot: new[] { 0.86f, 0.5f });
        ctx.Png(Dir + "/spike", 100, 100, Spike);
        ctx.Png(Dir + "/shadow", 90, 26, Shadow);

        // The second tone runs at twice the frequency of the first at both ends, 1320 to 1040 over
        // 660 to 520, so the two glide down together an octave apart.
        Write(ctx, "comet_bounce", 0.14f, b =>
        {
            Tone(b, Rate, 0, 0.06f, 660, 520, Wave.Triangle, 0.8f, 0.002f, 0.04f, 0.3f, 0.05f);
            Tone(b, Rate, 0, 0.04f, 1320, 1040, Wave.Sine, 0.25f, 0.002f, 0.03f, 0.3f, 0.04f);
        });
        // A rising square tone gives the sound its pitch, and a shorter burst of noise roughens
        // its start.
        Write(ctx, "comet_spike", 0.3f, b =>
        {
            Tone(b, Rate, 0, 0.18f, 300, 900, Wave.Square, 0.35f, 0.002f, 0.06f, 0.4f, 0.08f);
            Noise(b, Rate, 0, 0.08f, 0.4f, 5000, 2000, ArtContext.Rng("comet_spike"));
        });
        // Two steady notes, the higher one starting at 0.08 just as the first has run its 0.08, so
        // they are heard as a step up.
        Write(ctx, "comet_smooth", 0.3f, b =>
        {
            Tone(b, Rate, 0, 0.08f, 784, 784, Wave.Sine, 0.6f, 0.002f, 0.04f, 0.5f, 0.05f);
            Tone(b, Rate, 0.08f, 0.12f, 1175, 1175, Wave.Sine, 0.6f, 0.002f, 0.05f, 0.5f, 0.08f);
        });
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Hex("1E1B44"), Dusk, Palette.Mix(Palette.Pink, Dusk, 0.45f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("cometchase_stars");
        for (int i = 0; i < 90; i++)
        {
            // Each star takes x, y and size here and its opacity below, four draws in a fixed
            // order. Adding or moving a draw changes what all the later stars get from the
            // sequence. The size r runs from 1.5 to 4.5, and y stays between 60 and 480, above the
            // cloud towers' base lines.
            float x = (float)rng.NextDouble() * 1280, y = 60 + (float)rng.NextDouble() * 420, r = 1.5f + (float)rng.NextDouble() * 3f;
            using var star = Shapes.Star(x, y, r * 2f, r * 0.7f, 4, -90, 0.5f);
            Pen.Solid(c, star, Palette.Alpha(Palette.Cream, 0.35f + (float)rng.NextDouble() * 0.5f));
        }
        // The moon, with a soft glow and a few craters.
        using (var glow = Pen.Fill(Palette.Alpha(Palette.Cream, 0.18f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
            // The blurred disc is wider than the moon, 130 against 92, and is drawn first, so only
            // its rim shows as a halo.
            c.DrawCircle(1010, 230, 130, glow);
        }
        using (var moon = Shapes.Circle(1010, 230, 92))
            Pen.Solid(c, moon, Palette.Mix(Palette.Cream, Dusk, 0.12f));
        foreach (var (x, y, r) in new[] { (980f, 200f, 18f), (1045f, 260f, 12f), (1030f, 190f, 8f), (975f, 265f, 9f) })
        {
            using var crater = Shapes.Circle(x, y, r);
            Pen.Solid(c, crater, Palette.Mix(Palette.Cream, Dusk, 0.3f));
        }
        // Far cloud towers, fading into the dusk.
        var towers = ArtContext.Rng("cometchase_towers");
        // Layer 0 is the far one. Layer 1 sits 60 pixels lower, is mixed further towards cream
        // (0.35 against 0.15) and is more opaque (0.8 against 0.55), which brings it forward. Both
        // read on from the same generator, so the second row doesn't repeat the first.
        for (int layer = 0; layer < 2; layer++)
        {
            float baseY = 560 + layer * 60;
            var col = Palette.Mix(Palette.Mix(Palette.Pink, Dusk, 0.5f), Palette.Cream, 0.15f + layer * 0.2f);
            for (int i = 0; i < 9; i++)
            {
                float x = i * 160 + (float)towers.NextDouble() * 60 - 20, h = 60 + (float)towers.NextDouble() * 110;
                // The parts are merged before filling because the colour is see-through: separate
                // fills would show darker patches where they overlap. Each body is 200 tall, so
                // the front row always runs past the bottom edge, while the back row stops between
                // about y 709 and 742, behind it.
                using var puff = Shapes.Union(Shapes.Circle(x, baseY - h * 0.4f, h * 0.55f), Shapes.Circle(x + 60, baseY - h * 0.2f, h * 0.45f),
                    Shapes.RoundRect(x - 60, baseY - h * 0.3f, 200, 200, 40));
                Pen.Solid(c, puff, Palette.Alpha(col, 0.55f + layer * 0.25f));
            }
        }
    }

    private static void Ceiling(SKCanvas c)
    {
        // A rail of night-blue glass studded with stars; flat ends so the tiles join.
        using var band = Shapes.Rect(0, 6, 256, 26);
        Pen.Solid(c, band, Palette.Hex("2A2660"));
        using var light = Shapes.Rect(0, 9, 256, 6);
        Pen.Solid(c, light, Palette.Alpha(Palette.Gem, 0.45f));
        using var top = Shapes.Rect(0, 2, 256, 5);
        Pen.Solid(c, top, Palette.Ink);
        using var bottom = Shapes.Rect(0, 31, 256, 5);
        Pen.Solid(c, bottom, Palette.Ink);
        // The stars are 64 apart with 32 left at either end, so the spacing stays 64 across the
        // join between two tiles.
        foreach (float x in new[] { 32f, 96f, 160f, 224f })
        {
            using var star = Shapes.Star(x, 19, 11, 5, 5, -90, 0.4f);
            Pen.Shaded(c, star, Palette.Coin, 2.5f);
        }
    }

    private static void Post(SKCanvas c)
    {
        // A slim pillar of the ceiling's night glass, with a star at its top.
        using var pillar = Shapes.RoundRect(10, 30, 36, 524, 14);
        Pen.Shaded(c, pillar, Palette.Hex("2A2660"), 4);
        using var shine = Shapes.RoundRect(17, 44, 7, 496, 3.5f);
        Pen.Solid(c, shine, Palette.Alpha(Palette.Gem, 0.45f));
        for (int i = 0; i < 5; i++)
        {
            using var dot = Shapes.Star(28, 120 + i * 90, 8, 3.5f, 4, -90, 0.4f);
            Pen.Solid(c, dot, Palette.Alpha(Palette.Cream, 0.7f));
        }
        // Drawn last so that it covers the pillar's rounded end, which starts at y 30, inside the
        // star.
        using var top = Shapes.Star(28, 28, 24, 11, 5, -90, 0.35f);
        Pen.Shaded(c, top, Palette.Coin, 3);
    }

    private static void Clouds(SKCanvas c)
    {
        // Bumps along the top that repeat every tile; the body runs to the bottom edge.
        using var body = new SKPath();
        // Four bumps of 64 pixels fill the 256 pixel tile, and each one starts and ends at y 30,
        // so the right edge meets the left edge of the next tile. With both control points at y 2,
        // a bump's crest comes to 0.25 * 30 + 0.75 * 2 = 9.
        body.MoveTo(0, 30);
        for (int i = 0; i < 4; i++)
        {
            float x = i * 64;
            body.CubicTo(x + 8, 2, x + 56, 2, x + 64, 30);
        }
        body.LineTo(256, 140);
        body.LineTo(0, 140);
        body.Close();
        Pen.Solid(c, body, Palette.Mix(CloudTop, Dusk, 0.28f));
        using var upper = new SKPath();
        // The same bumps again, closed at y 62, lay a pale band over the darker body. The three
        // copies of this curve must stay identical or the band and the ink line part from the
        // body.
        upper.MoveTo(0, 30);
        for (int i = 0; i < 4; i++)
        {
            float x = i * 64;
            upper.CubicTo(x + 8, 2, x + 56, 2, x + 64, 30);
        }
        upper.LineTo(256, 62);
        upper.LineTo(0, 62);
        upper.Close();
        Pen.Solid(c, upper, CloudTop);
        using var edge = new SKPath();
        // This copy is left open, so the ink follows only the bumps. Stroking the closed body
        // would also draw lines down the sides, which would show at every join.
        edge.MoveTo(0, 30);
        for (int i = 0; i < 4; i++)
        {
            float x = i * 64;
            edge.CubicTo(x + 8, 2, x + 56, 2, x + 64, 30);
        }
        Pen.Stroke(c, edge, Palette.Ink, 4);
        for (int i = 0; i < 4; i++)
        {
            // The puffs alternate between y 96 and 110, and an even count keeps that going from
            // tile to tile. They span x 10 to 246, so none is cut by an edge.
            using var puff = Shapes.Ellipse(32 + i * 64, 96 + (i % 2) * 14, 22, 9);
            Pen.Solid(c, puff, Palette.Alpha(CloudTop, 0.45f));
        }
    }

    private static void Plate(SKCanvas c)
    {
        // A round-ended tray of warm wood, a cloud-soft pad on top.
        using var tray = Shapes.RoundRect(6, 10, 178, 26, 13);
        Pen.Shaded(c, tray, Palette.Key, 4);
        // The pad starts two pixels above the tray and is drawn over it, so it covers the tray's
        // upper outline along its length.
        using var pad = Shapes.RoundRect(18, 8, 154, 9, 4.5f);
        Pen.Solid(c, pad, Palette.Light(Palette.Cream));
        foreach (float x in new[] { 40f, 95f, 150f })
        {
            using var dot = Shapes.Circle(x, 26, 3.5f);
            Pen.Solid(c, dot, Palette.Dark(Palette.Key));
        }
    }

    private static void Comet(SKCanvas c)
    {
        // The ball is centred in the 64 pixel square, with six pixels to spare on each side for
        // its outline.
        using var ball = Shapes.Circle(32, 32, 26);
        Pen.Shaded(c, ball, CometCore, 4);
        using var ring = Shapes.Circle(32, 32, 15);
        Pen.Solid(c, ring, Palette.Alpha(Palette.White, 0.55f));
        // A cheeky face: it wants to be caught.
        foreach (float x in new[] { 25f, 39f })
        {
            using var eye = Shapes.Circle(x, 30, 3.5f);
            Pen.Solid(c, eye, Palette.Ink);
        }
        // The curve is open, so it is turned into a filled shape three pixels wide before Solid
        // can colour it.
        using var smile = Shapes.StrokeToPath(Shapes.Smooth(26, 38, 32, 43, 38, 38), 3);
        Pen.Solid(c, smile, Palette.Ink);
        Pen.Gloss(c, 22, 18, 6, 4, 0.7f);
    }

    private static void Tail(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The fade starts from the comet's own colour at zero opacity, which keeps the hue clean
        // as it appears. It ends at x 130, close to the sprite's pivot at 0.86 * 150 = 129, and
        // Clamp holds the last colour over the remaining few pixels of the tip.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(130, 24),
            new[] { Palette.Alpha(CometCore, 0f), Palette.Alpha(CometCore, 0.55f), Palette.Alpha(Palette.White, 0.85f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var flame = Shapes.Poly(6, 0, 24, 128, 2, 140, 24, 128, 46);
        c.DrawPath(flame, paint);
    }

    private static void Spike(SKCanvas c)
    {
        using var star = Shapes.Star(50, 50, 46, 26, 9, -90, 0.25f);
        Pen.Shaded(c, star, Palette.Coral, 4);
        using var core = Shapes.Circle(50, 50, 20);
        Pen.Shaded(c, core, Palette.Mix(Palette.Coral, Palette.Purple, 0.4f), 3);
        // Cross eyes and a frown: keep away.
        foreach (float x in new[] { 43f, 57f })
        {
            // Two crossed strokes make each eye, four pixels either side of x.
            using var a = Shapes.StrokeToPath(Shapes.Line(x - 4, 44, x + 4, 52), 3);
            Pen.Solid(c, a, Palette.Ink);
            using var b = Shapes.StrokeToPath(Shapes.Line(x + 4, 44, x - 4, 52), 3);
            Pen.Solid(c, b, Palette.Ink);
        }
        using var frown = Shapes.StrokeToPath(Shapes.Smooth(44, 62, 50, 58, 56, 62), 3);
        Pen.Solid(c, frown, Palette.Ink);
    }

    private static void Shadow(SKCanvas c)
    {
        using var paint = Pen.Fill(Palette.Alpha(Palette.Ink, 0.5f));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        // The oval leaves nine pixels at the sides and five above and below, room for the blur to
        // fade before the image ends.
        c.DrawOval(45, 13, 36, 8, paint);
    }
}
