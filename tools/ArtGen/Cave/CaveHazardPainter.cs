/*
 * Draws the cave's hazards and small enemies in code, each on its own transparent-edged canvas.
 * Paint is the entry point: it pairs a picture's path and size with one of the private drawing
 * methods, and for pictures that need an anchor it then calls ctx.Sprite with the same name. The
 * drawing methods use fixed pixel coordinates, so a size given in Paint and the numbers in its
 * method must change together. Inside a method, later calls cover earlier ones, so the order of
 * calls is the depth order.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// Hazards and small enemies under assets/cave/hazards/: floor and ceiling spikes, a spike bed
/// for pits, the falling stalactite, bats (two wing frames), fireballs, crystal shards, spore
/// puffs, snowballs and the sticky sap of slow-down zones.
/// </summary>
public sealed class CaveHazardPainter : IPainter
{
    public string Name => "cavehazards";
    private const string Dir = "cave/hazards";
    private static readonly SKColor Bone = Palette.Hex("EDE3CF");

    public void Paint(ArtContext ctx)
    {
        // 192 px for three spikes and 256 px for the bed's four both give 64 px per spike, so the
        // two pictures match in scale.
        ctx.Png(Dir + "/spikes", 192, 96, c => Spikes(c, 3));
        // Pivot heights run from 0 at the bottom edge to 1 at the top, so spikes are anchored at
        // their base and the stalactite below at its root.
        ctx.Sprite(Dir, "spikes", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/spikebed", 256, 96, c => Spikes(c, 4));
        ctx.Sprite(Dir, "spikebed", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/stalactite", 96, 192, Stalactite);
        ctx.Sprite(Dir, "stalactite", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/bat1", 160, 112, c => Bat(c, up: true));
        ctx.Png(Dir + "/bat2", 160, 112, c => Bat(c, up: false));
        ctx.Png(Dir + "/fireball", 112, 112, Fireball);
        ctx.Png(Dir + "/shard", 128, 64, Shard);
        ctx.Png(Dir + "/spore", 112, 112, Spore);
        ctx.Png(Dir + "/snowball", 128, 128, Snowball);
        ctx.Png(Dir + "/sap", 256, 64, Sap);
        // A fifth of the 64 px height is about 13 px, which puts the anchor inside the puddle and
        // leaves its lower rim beneath that point.
        ctx.Sprite(Dir, "sap", pivot: new[] { 0.5f, 0.2f });
        ctx.Png(Dir + "/warning", 96, 96, Warning);
    }

    private static void Spikes(SKCanvas c, int n)
    {
        // The width comes from the canvas, in device pixels, so n spikes fill it as long as one
        // drawing unit is one pixel. The cast keeps the division from dropping a fraction.
        float w = c.DeviceClipBounds.Width / (float)n;
        using var baseRect = Shapes.RoundRect(4, 74, w * n - 8, 20, 8);
        Pen.Shaded(c, baseRect, Palette.Charcoal, 4);
        for (int i = 0; i < n; i++)
        {
            float x = i * w;
            // With w at 64, the second spike has its feet at 72 and 120 and its point at 96, which
            // leaves 16 px between neighbours. The feet at y 82 overlap the base plate, which
            // starts at y 74, so no gap shows.
            using var s = Shapes.Poly(5, x + 8, 82, x + w / 2, 8, x + w - 8, 82);
            Pen.Shaded(c, s, Bone, 4);
        }
    }

    private static void Stalactite(SKCanvas c)
    {
        using var s = Shapes.Poly(8, 10, 4, 86, 4, 62, 90, 48, 186, 34, 90);
        Pen.Shaded(c, s, Palette.Hex("8C8FA3"), 4);
        // At y 120 the rock is about 38 to 58 wide in x and the tip 40 to 56, so the pale tip
        // stays within the rock's sides.
        using var tip = Shapes.Poly(4, 40, 120, 56, 120, 48, 184);
        Pen.Solid(c, tip, Bone);
    }

    private static void Bat(SKCanvas c, bool up)
    {
        var body = Palette.Hex("6A4C93");
        // Only the wing tips move between the two frames. Body, ears and face keep their
        // coordinates, so the bat does not jump when the frames alternate.
        float wy = up ? 10 : 96;
        using var wingL = Shapes.Poly(8, 70, 58, 8, wy, 26, 62, 14, 80, 60, 74);
        using var wingR = Shapes.Poly(8, 90, 58, 152, wy, 134, 62, 146, 80, 100, 74);
        Pen.Shaded(c, wingL, Palette.Dark(body), 4);
        Pen.Shaded(c, wingR, Palette.Dark(body), 4);
        // The body goes over the wings to hide their inner corners. The wings mirror each other
        // about x 80, the body's centre.
        using var b = Shapes.Ellipse(80, 62, 28, 30);
        Pen.Shaded(c, b, body, 4);
        using var earL = Shapes.Poly(3, 60, 42, 64, 20, 76, 38);
        using var earR = Shapes.Poly(3, 84, 38, 96, 20, 100, 42);
        Pen.Shaded(c, earL, body, 3);
        Pen.Shaded(c, earR, body, 3);
        // Bats fly towards the duck, so they face left.
        using var eye = Shapes.Circle(68, 58, 7);
        Pen.Flat(c, eye, SKColors.White, 3);
        using var pupil = Shapes.Circle(66, 58, 3);
        Pen.Solid(c, pupil, Palette.Ink);
        using var fang = Shapes.Poly(1, 70, 76, 74, 86, 78, 76);
        Pen.Flat(c, fang, SKColors.White, 2);
    }

    private static void Fireball(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Hex("FFC93C"), 0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        // The blurred disc is drawn first, so the tail and core cover its middle and it remains as
        // a halo.
        c.DrawCircle(56, 56, 40, glow);
        using var tail = Shapes.Blob(40, 30, 104, 44, 110, 56, 104, 68, 40, 82);
        Pen.Shaded(c, tail, Palette.Hex("FF6B3D"), 4);
        // The core sits over the blunt start of the tail at x 40, and the tail trails off to x
        // 110, so the fireball reads as flying left.
        using var core = Shapes.Circle(46, 56, 26);
        Pen.Shaded(c, core, Palette.Hex("FFB03B"), 4);
        Pen.Gloss(c, 38, 48, 9, 6);
    }

    private static void Shard(SKCanvas c)
    {
        using var s = Shapes.Poly(4, 4, 32, 40, 8, 124, 24, 124, 40, 40, 56);
        Pen.Shaded(c, s, Palette.Hex("4CC9F0"), 4);
        // This half-clear white lies on the upper half only and lets the shard's own shading show
        // through.
        using var facet = Shapes.Poly(2, 40, 14, 110, 28, 40, 32);
        Pen.Solid(c, facet, Palette.Alpha(SKColors.White, 0.45f));
    }

    private static void Spore(SKCanvas c)
    {
        using var puff = Shapes.Blob(56, 10, 90, 26, 102, 56, 88, 92, 56, 102, 22, 90, 10, 56, 24, 24);
        Pen.Shaded(c, puff, Palette.Hex("C77DFF"), 4);
        foreach (var (x, y) in new[] { (40f, 40f), (70f, 50f), (50f, 72f) })
        {
            using var d = Shapes.Circle(x, y, 7);
            Pen.Solid(c, d, Palette.Hex("F2D4FF"));
        }
    }

    private static void Snowball(SKCanvas c)
    {
        using var ball = Shapes.Circle(64, 64, 56);
        Pen.Shaded(c, ball, Palette.Hex("F4FAFF"), 4);
        using var band = Pen.Line(Palette.Hex("BFD9EE"), 5);
        // Angles are in degrees, clockwise from the right, so 200 plus a sweep of 100 runs from
        // the left side over the top to 300. Passing false keeps the ends from being joined to the
        // centre.
        c.DrawArc(new SKRect(24, 30, 104, 110), 200, 100, false, band);
    }

    private static void Sap(SKCanvas c)
    {
        using var goo = Shapes.Blob(6, 40, 40, 20, 128, 14, 220, 20, 250, 40, 220, 58, 128, 60, 30, 58);
        Pen.Shaded(c, goo, Palette.Hex("2EC4B6"), 4);
        foreach (var x in new[] { 60f, 140f, 200f })
        {
            using var bub = Shapes.Circle(x, 32, 8);
            Pen.Flat(c, bub, Palette.Light(Palette.Hex("2EC4B6")), 3);
        }
    }

    private static void Warning(SKCanvas c)
    {
        using var tri = Shapes.Poly(10, 48, 8, 90, 86, 6, 86);
        Pen.Shaded(c, tri, Palette.Hex("FFC93C"), 4);
        using var bar = Shapes.RoundRect(43, 32, 10, 32, 5);
        Pen.Solid(c, bar, Palette.Ink);
        // The bar ends at y 64 and the dot starts at y 68, both centred on x 48, which leaves a 4
        // px gap in the exclamation mark.
        using var dot = Shapes.Circle(48, 74, 6);
        Pen.Solid(c, dot, Palette.Ink);
    }
}
