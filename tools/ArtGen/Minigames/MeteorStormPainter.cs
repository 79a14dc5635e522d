/*
 * Draws the space backdrop, the meteor, its burst and a steering marker for one minigame. Paint
 * gives each static drawing method a canvas size that its fixed coordinates rely on, and moves the
 * meteor's pivot off centre to sit on the rock. Overlap is made by paint order alone: backgrounds
 * and glows come first, small bright details last.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Meteor Storm, under assets/minigames/meteorstorm/: deep space with stars, a ringed planet and a far nebula,
/// the meteor (heading right, its flame trailing left), its burst, and the faint ring that marks where the
/// duck is steering.
/// </summary>
public sealed class MeteorStormPainter : IPainter
{
    public string Name => "meteorstorm";
    private const string Dir = "minigames/meteorstorm";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/meteor", 150, 90, Meteor);
        // The rock's centre is the meteor's place: the flame trails behind it.
        ctx.Sprite(Dir, "meteor", pivot: new[] { 0.7f, 0.5f });
        ctx.Png(Dir + "/burst", 140, 140, Burst);
        ctx.Png(Dir + "/point", 60, 60, Point);
    }

    /// <summary>
    /// Flame colours both the meteor's tail and the burst, so a change here keeps the two matched.
    /// </summary>
    private static readonly SKColor Rock = Palette.Hex("7A6A80"), Flame = Palette.Key;

    private static void Backdrop(SKCanvas c)
    {
        using (var space = new SKPaint())
        {
            space.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Hex("1B1E3A"), Palette.Hex("34306B"), Palette.Hex("1B1E3A") }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, space);
        }
        using (var nebula = Pen.Fill(Palette.Alpha(Palette.Purple, 0.25f)))
        {
            nebula.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60);
            // This overload takes a centre and two radii, so the cloud spans x 40 to 720 before
            // the blur spreads it. The same paint then draws the second cloud: its colour is
            // replaced and the blur carries over.
            c.DrawOval(380, 420, 340, 150, nebula);
            nebula.Color = Palette.Alpha(Palette.Teal, 0.18f);
            c.DrawOval(900, 250, 260, 120, nebula);
        }
        var rng = ArtContext.Rng("meteorstorm_stars");
        for (int i = 0; i < 110; i++)
        {
            // Four draws per star, in the order x, y, radius, opacity; changing their number or
            // order rearranges the whole sky.
            float x = (float)rng.NextDouble() * 1280, y = (float)rng.NextDouble() * 720, r = 1f + (float)rng.NextDouble() * 2.2f;
            using var dot = Shapes.Circle(x, y, r);
            Pen.Solid(c, dot, Palette.Alpha(Palette.Cream, 0.35f + (float)rng.NextDouble() * 0.55f));
        }
        // A ringed planet low on the right, behind its own ring's front half.
        using var back = Shapes.StrokeToPath(Shapes.Ellipse(1080, 560, 170, 36), 10);
        Pen.Solid(c, back, Palette.Alpha(Palette.Pink, 0.55f));
        using var planet = Shapes.Circle(1080, 560, 100);
        Pen.Shaded(c, planet, Palette.Mix(Palette.Coral, Palette.Purple, 0.4f), 5);
        // Cut to a radius of 98 against the planet's 100, which keeps the band off the outer edge
        // of the disc.
        using var band = Shapes.Intersect(Shapes.Rect(960, 540, 240, 26), Shapes.Circle(1080, 560, 98));
        Pen.Solid(c, band, Palette.Alpha(Palette.Cream, 0.25f));
        using var front = Shapes.Intersect(Shapes.StrokeToPath(Shapes.Ellipse(1080, 560, 170, 36), 10), Shapes.Rect(880, 562, 400, 60));
        Pen.Solid(c, front, Palette.Pink);
        using var moon = Shapes.Circle(190, 140, 34);
        Pen.Shaded(c, moon, Palette.Silver, 4);
    }

    private static void Meteor(SKCanvas c)
    {
        // The flame: three tongues narrowing to the left.
        using var outer = Shapes.Smooth(104, 14, 60, 20, 6, 45, 60, 70, 104, 76);
        outer.Close();
        Pen.Solid(c, outer, Palette.Alpha(Palette.Coral, 0.85f));
        using var inner = Shapes.Smooth(104, 26, 70, 32, 34, 45, 70, 58, 104, 64);
        inner.Close();
        Pen.Solid(c, inner, Flame);
        using var core = Shapes.Smooth(104, 36, 84, 40, 66, 45, 84, 50, 104, 54);
        core.Close();
        Pen.Solid(c, core, Palette.Cream);
        // The centre (105, 45) is the pivot set in Paint: 0.7 of 150 and 0.5 of 90. Move one and
        // the other must follow.
        ArcadeShapes.PittedRock(c, 105, 45, 32f, 10, Rock, (96f, 34f, 6f), (118f, 56f, 8f), (116f, 30f, 4f));
        Pen.Gloss(c, 92, 26, 6, 4, 0.5f);
    }

    private static void Burst(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Flame, 0.5f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        c.DrawCircle(70, 70, 44, glow);
        using var big = Shapes.Star(70, 70, 62, 26, 9, -90, 3);
        Pen.Flat(c, big, Palette.Coral, 4);
        // Seven points starting at -70 against nine starting at -90, so the spikes of the two
        // stars do not line up.
        using var mid = Shapes.Star(70, 70, 40, 18, 7, -70, 3);
        Pen.Flat(c, mid, Flame, 3);
        using var hot = Shapes.Circle(70, 70, 14);
        Pen.Solid(c, hot, Palette.Cream);
    }

    private static void Point(SKCanvas c)
    {
        // StrokeToPath turns the circle's line into an area that Solid can fill; at 5 px wide it
        // covers radii 19.5 to 24.5, inside the 30 px half-width of the canvas.
        using var ring = Shapes.StrokeToPath(Shapes.Circle(30, 30, 22), 5);
        Pen.Solid(c, ring, Palette.Cream);
        using var dot = Shapes.Circle(30, 30, 5);
        Pen.Solid(c, dot, Palette.Cream);
    }
}
