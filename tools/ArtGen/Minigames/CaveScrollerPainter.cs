/*
 * Paints the cave game's scenery, obstacles and signs, the pad buttons and two sounds. Paint hands
 * single pictures to the context, while the ground and the ledge go through RunTiles.Write with
 * their drawing method. Write and Rate come from ArcadeSound through the static import. The
 * backdrop takes its scatter from one random sequence, so the order of its steps is part of the
 * result.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;
using static ArtGen.Minigames.ArcadeSound;

namespace ArtGen.Minigames;

/// <summary>
/// Cave Scroller, under assets/minigames/cavescroll/: an ember cave's far wall with glowing cracks, a row of
/// stalactites for the ceiling, the ground and ledge tiles, the floor spikes and the crystal, the fireball
/// (flying left) and the gate's warning sign; and the platform runs' on-screen pad under minigames/pad/.
/// </summary>
public sealed class CaveScrollerPainter : IPainter
{
    public string Name => "cavescroll";
    private const string Dir = "minigames/cavescroll";

    /// <summary>
    /// The cave's own palette. Dark and Light here are colours; Palette.Dark and Palette.Light are
    /// methods that shade a given colour.
    /// </summary>
    private static readonly SKColor Dark = Palette.Hex("2A1B1B"), Mid = Palette.Hex("5A2E2A"), Light = Palette.Hex("A4503C"), Stone = Palette.Hex("8A6A5E");

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/stalactites", 256, 90, Stalactites);
        // Pivot y 1 is the top edge, so the row hangs from the ceiling line.
        ctx.Sprite(Dir, "stalactites", pivot: new[] { 0.5f, 1f });
        RunTiles.Write(ctx, Dir, "ground", 140, 8, Ground);
        RunTiles.Write(ctx, Dir, "ledge", 44, 6, Ledge);
        ctx.Png(Dir + "/obs_spikes", 90, 44, Spikes);
        ctx.Png(Dir + "/obs_crystal", 64, 92, Crystal);
        ctx.Png(Dir + "/fireball", 110, 56, Fireball);
        // A quarter of 110 is x 27.5, practically the ball's centre at (28, 28). The sprite is
        // thus placed by its ball, and the flame trails behind that point.
        ctx.Sprite(Dir, "fireball", pivot: new[] { 0.25f, 0.5f });
        ctx.Png(Dir + "/warning", 72, 72, Warning);
        // One drawing turned three ways: the arrow points right at 0 degrees, and 180 and -90 turn
        // it left and up.
        foreach (var (name, angle) in new[] { ("left", 180f), ("right", 0f), ("up", -90f) })
            ctx.Png("minigames/pad/" + name, 120, 120, c => PadButton(c, angle));

        Write(ctx, "cavescroll_warn", 0.3f, b =>
        {
            // Two equal beeps, the second starting at 0.14 seconds, after the first note's 0.08,
            // so they are heard apart.
            Tone(b, Rate, 0, 0.08f, 880, 880, Wave.Square, 0.3f, 0.002f, 0.03f, 0.5f, 0.03f);
            Tone(b, Rate, 0.14f, 0.08f, 880, 880, Wave.Square, 0.3f, 0.002f, 0.03f, 0.5f, 0.03f);
        });
        Write(ctx, "cavescroll_whoosh", 0.4f, b =>
        {
            // Rising noise over a falling low tone; the generator is requested by the sound's
            // name.
            Noise(b, Rate, 0, 0.32f, 0.7f, 900, 3200, ArtContext.Rng("cavescroll_whoosh"));
            Tone(b, Rate, 0, 0.25f, 160, 90, Wave.Triangle, 0.4f, 0.01f, 0.1f, 0.5f, 0.1f);
        });
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var wall = new SKPaint())
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Dark, Mid, Palette.Mix(Mid, Light, 0.35f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, wall);
        }
        // Boulders and embers share this sequence. The 14 boulders take three numbers each, so the
        // embers start at the 43rd; changing the boulders moves the embers too.
        var rng = ArtContext.Rng("cavescroll_wall");
        // Far boulders, lower contrast.
        for (int i = 0; i < 14; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = 200 + (float)rng.NextDouble() * 420, r = 50 + (float)rng.NextDouble() * 90;
            using var rock = Shapes.Ellipse(x, y, r, r * 0.7f);
            Pen.Solid(c, rock, Palette.Alpha(Palette.Mix(Mid, Dark, 0.4f), 0.6f));
        }
        // Faint veins of lava deep in the wall: a soft glow with a thin bright line, each with a side branch.
        using (var glow = Pen.Fill(Palette.Alpha(Palette.Coral, 0.35f)))
        {
            // The blurred pass goes down first and the sharp line over it. Both use the same path,
            // so the glow stays centred on the vein.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            foreach (var (x, y) in new[] { (180f, 300f), (640f, 430f), (1050f, 250f), (900f, 560f), (380f, 580f) })
            {
                using var vein = Shapes.StrokeToPath(Shapes.Smooth(x, y, x + 40, y + 30, x + 30, y + 70, x + 70, y + 110), 4);
                // Starts at (x + 34, y + 50), about midway between two of the vein's points, so
                // the branch seems to grow out of it.
                using var branch = Shapes.StrokeToPath(Shapes.Smooth(x + 34, y + 50, x + 5, y + 80, x - 10, y + 120), 3);
                c.DrawPath(vein, glow);
                c.DrawPath(branch, glow);
                Pen.Solid(c, vein, Palette.Alpha(Palette.Key, 0.55f));
                Pen.Solid(c, branch, Palette.Alpha(Palette.Key, 0.4f));
            }
        }
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = (float)rng.NextDouble() * 720;
            // Radius from 1.5 to 3.5 and, below, opacity from 0.3 to 0.7, so some sparks look
            // nearer than others.
            using var ember = Shapes.Circle(x, y, 1.5f + (float)rng.NextDouble() * 2f);
            Pen.Solid(c, ember, Palette.Alpha(Palette.Key, 0.3f + (float)rng.NextDouble() * 0.4f));
        }
    }

    private static void Stalactites(SKCanvas c)
    {
        // The band spans the full width while the drips stay between x 5 and 239, so copies set
        // side by side join along plain rock.
        using var band = Shapes.Rect(0, 0, 256, 22);
        Pen.Solid(c, band, Dark);
        foreach (var (x, len, w) in new[] { (20f, 60f, 30f), (70f, 34f, 22f), (120f, 80f, 34f), (176f, 44f, 24f), (224f, 66f, 30f) })
        {
            // Each drip starts at y 16, 6 pixels inside the band, which leaves no gap between the
            // two.
            using var drip = Shapes.Poly(6, x - w / 2, 16, x + w / 2, 16, x, 16 + len);
            Pen.Shaded(c, drip, Mid, 3);
        }
        using var edge = Shapes.Rect(0, 0, 256, 4);
        Pen.Solid(c, edge, Palette.Ink);
    }

    private static void Ground(SKCanvas c)
    {
        using var body = Shapes.RoundRect(2, 6, 296, 150, 16);
        Pen.Solid(c, body, Palette.Mix(Stone, Palette.Ink, 0.35f));
        using var top = Shapes.RoundRect(2, 6, 296, 30, 14);
        Pen.Solid(c, top, Stone);
        using var light = Shapes.RoundRect(10, 10, 280, 8, 4);
        Pen.Solid(c, light, Palette.Light(Stone));
        // The pebbles repeat at the same offsets in each 100-pixel unit, the first kind at x 30,
        // 130 and 230, so the three units match.
        for (int u = 0; u < 3; u++)
        {
            using var pebble = Shapes.Ellipse(u * 100 + 30, 70, 16, 10);
            Pen.Solid(c, pebble, Palette.Mix(Stone, Palette.Ink, 0.55f));
            using var pebble2 = Shapes.Ellipse(u * 100 + 75, 108, 12, 8);
            Pen.Solid(c, pebble2, Palette.Mix(Stone, Palette.Ink, 0.5f));
        }
        // The outline repeats the body's shape and is stroked last, over the top strip that would
        // otherwise cover it.
        using var edge = Shapes.RoundRect(2, 6, 296, 150, 16);
        Pen.Stroke(c, edge, Palette.Ink, 4);
    }

    private static void Ledge(SKCanvas c)
    {
        using var slab = Shapes.RoundRect(3, 6, 294, 32, 15);
        Pen.Solid(c, slab, Palette.Mix(Stone, Light, 0.35f));
        // The shaded underside ends at y 38, flush with the slab, so the final outline fits both.
        using var under = Shapes.RoundRect(3, 24, 294, 14, 7);
        Pen.Solid(c, under, Palette.Dark(Palette.Mix(Stone, Light, 0.35f)));
        using var shine = Shapes.RoundRect(12, 10, 276, 6, 3);
        Pen.Solid(c, shine, Palette.Light(Palette.Mix(Stone, Light, 0.35f)));
        for (int u = 0; u < 3; u++)
        {
            using var notch = Shapes.Circle(u * 100 + 50, 26, 4);
            Pen.Solid(c, notch, Palette.Mix(Stone, Palette.Ink, 0.5f));
        }
        using var edge = Shapes.RoundRect(3, 6, 294, 32, 15);
        Pen.Stroke(c, edge, Palette.Ink, 4);
    }

    private static void Spikes(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Centres at 16, 45 and 74 with half-widths of 13 leave 3 pixels between the bases and
            // at both sides.
            float x = 16 + i * 29;
            using var spike = Shapes.Poly(3, x - 13, 42, x + 13, 42, x, 4);
            Pen.Shaded(c, spike, Palette.Silver, 3);
        }
    }

    private static void Crystal(SKCanvas c)
    {
        using var back = Shapes.Poly(4, 10, 90, 22, 30, 34, 90);
        Pen.Shaded(c, back, Palette.Mix(Palette.Coral, Palette.Key, 0.4f), 3);
        // Overlaps the back shard and is overlapped by the side one; the drawing order gives the
        // cluster its depth.
        using var main = Shapes.Poly(4, 20, 90, 34, 6, 50, 90);
        Pen.Shaded(c, main, Palette.Coral, 4);
        using var side = Shapes.Poly(4, 38, 90, 50, 40, 60, 90);
        Pen.Shaded(c, side, Palette.Mix(Palette.Coral, Palette.Purple, 0.3f), 3);
        Pen.Gloss(c, 30, 36, 3, 10, 0.6f);
    }

    private static void Fireball(SKCanvas c)
    {
        // Flying left: the ball at the left, its flame trailing to the right.
        using var outer = Shapes.Smooth(30, 6, 70, 12, 106, 28, 70, 44, 30, 50);
        // The curve is open until closed here. The straight edge this adds at x 30 lies largely
        // behind the ball drawn later.
        outer.Close();
        Pen.Solid(c, outer, Palette.Alpha(Palette.Coral, 0.85f));
        using var inner = Shapes.Smooth(30, 14, 60, 20, 88, 28, 60, 36, 30, 42);
        inner.Close();
        Pen.Solid(c, inner, Palette.Key);
        using var ball = Shapes.Circle(28, 28, 20);
        Pen.Shaded(c, ball, Palette.Mix(Palette.Coin, Palette.Key, 0.4f), 4);
        Pen.Gloss(c, 21, 20, 6, 4, 0.6f);
    }

    private static void Warning(SKCanvas c)
    {
        using var sign = Shapes.Poly(8, 36, 6, 68, 64, 4, 64);
        Pen.Shaded(c, sign, Palette.Coin, 4);
        // Bar and dot share the sign's middle, x 36, with 2.5 pixels between them, to form an
        // exclamation mark.
        using var bar = Shapes.RoundRect(32, 24, 8, 24, 4);
        Pen.Solid(c, bar, Palette.Ink);
        using var dot = Shapes.Circle(36, 55, 4.5f);
        Pen.Solid(c, dot, Palette.Ink);
    }

    /// <summary>A round cream button with an arrow pointing at <paramref name="angle"/> degrees (0 right, clockwise on screen).</summary>
    private static void PadButton(SKCanvas c, float angle)
    {
        using var disc = Shapes.Circle(60, 60, 52);
        Pen.Shaded(c, disc, Palette.Cream, 5);
        c.Save();
        // Turns about the disc's centre, so at -90 the tip moves from (84, 60) to (60, 36). The
        // disc is drawn before the turn, which keeps its shading the same on each button.
        c.RotateDegrees(angle, 60, 60);
        using var arrow = Shapes.Poly(4, 38, 36, 84, 60, 38, 84);
        Pen.Shaded(c, arrow, Palette.Blue, 4);
        c.Restore();
    }
}
