/*
 * Draws the small props that decorate each cave zone. CaveTerrainPainter calls Prop with a zone
 * and a number from 1 to 3, and Prop picks a drawing method and hands it the zone's colours or
 * fixed ones, so zones share shapes. Standing props grow upwards from y 190 and hanging ones start
 * at y 0, which fits the bottom and top pivots that the caller sets. Nothing is kept between
 * calls.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>Per-zone props on a 192 x 192 canvas: 1 and 2 stand on the floor (bottom edge), 3 hangs from the ceiling (top edge).</summary>
public static class CavePropArt
{
    public static void Prop(SKCanvas c, CaveZoneArt z, int k)
    {
        // The names must match those in CaveZoneArt.All exactly. Of the pairs the painter asks
        // for, only frost with 3 falls to the default, but a renamed zone would end up there too
        // and get icicles for its props.
        switch (z.Name, k)
        {
            case ("mossy", 1): Mushroom(c, 96, 190, 1f, Palette.Coral); Mushroom(c, 140, 190, 0.6f, Palette.Pink); break;
            case ("mossy", 2): Tuft(c, z.Lip, 96, 190, 5); break;
            case ("mossy", 3): GlowWorms(c, z.Accent); break;
            case ("ember", 1): Crystal(c, 96, 190, 1f, z.Lip, 3); break;
            case ("ember", 2): Stump(c, z); break;
            case ("ember", 3): Stalactite(c, z.Light, z.Lip); break;
            case ("crystal", 1): Crystal(c, 96, 190, 1.1f, z.Lip, 4); break;
            case ("crystal", 2): Crystal(c, 96, 190, 0.9f, z.Accent, 3); break;
            case ("crystal", 3): Stalactite(c, z.Light, z.Lip); break;
            case ("jungle", 1): Tuft(c, z.Lip, 96, 190, 7); Flower(c, 70, 120, z.Accent); break;
            case ("jungle", 2): Mushroom(c, 96, 190, 0.9f, Palette.Purple); break;
            case ("jungle", 3): Vine(c, z.Lip); break;
            case ("frost", 1): Crystal(c, 96, 190, 1f, Palette.Hex("D8F0FF"), 3); break;
            case ("frost", 2): SnowPile(c); break;
            default: Icicles(c); break;
        }
    }

    /// <summary>
    /// The point (x, y) is the middle of the foot and s scales everything around it, so a mushroom
    /// of any size stays on the ground. At x 140 and s 0.6 the cap spans 104 to 176.
    /// </summary>
    private static void Mushroom(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        using var stem = Shapes.RoundRect(x - 14 * s, y - 80 * s, 28 * s, 80 * s, 12 * s);
        Pen.Shaded(c, stem, Palette.Cream, 4);
        using var top = Shapes.Blob(x - 60 * s, y - 78 * s, x, y - 130 * s, x + 60 * s, y - 78 * s, x, y - 70 * s);
        Pen.Shaded(c, top, cap, 4);
        foreach (var (dx, dy, r) in new[] { (-24f, -98f, 8f), (14f, -110f, 6f), (32f, -88f, 5f) })
        {
            using var dot = Shapes.Circle(x + dx * s, y + dy * s, r * s);
            Pen.Solid(c, dot, Palette.Cream);
        }
    }

    private static void Tuft(SKCanvas c, SKColor col, float x, float y, int blades)
    {
        for (int i = 0; i < blades; i++)
        {
            // Spreads the blades evenly about 0: five of them give -0.4, -0.2, 0, 0.2 and 0.4. The
            // value stays within half either way, so more blades make the tuft denser with little
            // extra width.
            float t = (i - (blades - 1) / 2f) / blades;
            // Tips shift by 150 per unit of t but feet by 90, so the blades fan outwards. Odd
            // blades are 30 px taller and darker, which keeps neighbours apart.
            using var blade = Shapes.Blob(x + t * 90 - 10, y, x + t * 150, y - 90 - (i % 2) * 30, x + t * 90 + 10, y);
            Pen.Shaded(c, blade, i % 2 == 0 ? col : Palette.Dark(col), 3);
        }
    }

    private static void GlowWorms(SKCanvas c, SKColor glow)
    {
        foreach (var (x, len) in new[] { (50f, 120f), (96f, 160f), (140f, 100f) })
        {
            using var thread = Pen.Line(Palette.Alpha(Palette.Cream, 0.7f), 3);
            // The thread starts at y 0, so its length is also the height at which the glow and
            // bead are centred.
            c.DrawLine(x, 0, x, len, thread);
            using var g = Pen.Fill(Palette.Alpha(glow, 0.5f));
            g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawCircle(x, len, 18, g);
            using var bead = Shapes.Circle(x, len, 8);
            Pen.Flat(c, bead, glow, 3);
        }
    }

    private static void Crystal(SKCanvas c, float x, float y, float s, SKColor col, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Shards lean away from the middle and get shorter towards the sides. Three give
            // angles of -0.38, 0 and 0.38 radians and heights of 100, 130 and 100 times s; an even
            // count has no upright shard.
            float ang = (i - (n - 1) / 2f) * 0.38f;
            float h = (130 - Math.Abs(i - (n - 1) / 2f) * 30) * s, w = 26 * s;
            // Turning about the foot point keeps the shards rooted in one spot while their tips
            // spread.
            var m = SKMatrix.CreateRotation(ang, x, y);
            using var shard = Shapes.Poly(6, x - w, y, x - w, y - h * 0.75f, x, y - h, x + w, y - h * 0.75f, x + w, y);
            using var turned = Shapes.Transformed(shard, m);
            Pen.Shaded(c, turned, col, 4);
        }
        // The faint glow is laid over the feet to blend them together. Only its width follows s,
        // and its lower part runs off the canvas.
        using var glow = Pen.Fill(Palette.Alpha(col, 0.25f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
        c.DrawOval(new SKRect(x - 70 * s, y - 30, x + 70 * s, y + 10), glow);
    }

    private static void Stump(SKCanvas c, CaveZoneArt z)
    {
        using var stump = Shapes.Blob(50, 190, 56, 110, 80, 96, 120, 100, 138, 120, 142, 190);
        Pen.Shaded(c, stump, Palette.Hex("3B2A26"), 4);
        using var crack = Pen.Line(z.Lip, 5);
        // The two strokes of the crack meet at (100, 150), and the glow is centred almost on that
        // bend.
        c.DrawLine(90, 110, 100, 150, crack);
        c.DrawLine(100, 150, 92, 185, crack);
        using var glow = Pen.Fill(Palette.Alpha(z.Accent, 0.4f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        c.DrawCircle(98, 150, 22, glow);
    }

    private static void Stalactite(SKCanvas c, SKColor rock, SKColor tip)
    {
        using var s = Shapes.Poly(10, 40, 0, 152, 0, 110, 80, 96, 170, 80, 80);
        Pen.Shaded(c, s, rock, 4);
        // The drop is 16 px across where the rock has narrowed to about 7 px, so it bulges out on
        // both sides.
        using var drop = Shapes.Circle(96, 150, 8);
        Pen.Flat(c, drop, tip, 3);
    }

    private static void Flower(SKCanvas c, float x, float y, SKColor col)
    {
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart. Their centres are about 16 px from each other and each
            // is 22 px wide, so they overlap, and the disc drawn last covers the middle.
            float a = i * MathF.Tau / 5;
            using var petal = Shapes.Circle(x + MathF.Cos(a) * 14, y + MathF.Sin(a) * 14, 11);
            Pen.Shaded(c, petal, col, 3);
        }
        using var mid = Shapes.Circle(x, y, 8);
        Pen.Flat(c, mid, Palette.Coin, 3);
    }

    private static void Vine(SKCanvas c, SKColor leaf)
    {
        using var v = Shapes.Smooth(96, 0, 80, 50, 110, 100, 90, 160);
        // The same path is stroked twice, wide then narrow, which leaves 3 px of ink on either
        // side. In the other order the ink would hide the colour.
        Pen.Stroke(c, v, Palette.Ink, 12);
        Pen.Stroke(c, v, Palette.Dark(leaf), 6);
        // A flip of -1 mirrors the leaf to the left of its stem point: the first one reaches from
        // x 84 to x 44.
        foreach (var (x, y, flip) in new[] { (84f, 40f, -1f), (108f, 90f, 1f), (92f, 140f, -1f) })
        {
            using var l = Shapes.Blob(x, y, x + 30 * flip, y - 14, x + 40 * flip, y + 6, x + 18 * flip, y + 14);
            Pen.Shaded(c, l, leaf, 3);
        }
    }

    private static void SnowPile(SKCanvas c)
    {
        using var pile = Shapes.Blob(20, 190, 50, 140, 96, 120, 150, 138, 176, 190);
        Pen.Shaded(c, pile, Palette.Hex("F4FAFF"), 4);
    }

    private static void Icicles(SKCanvas c)
    {
        // The third number is half the width at the top, so the first icicle spans 30 to 70 and
        // the second begins at 70.
        foreach (var (x, len, w) in new[] { (50f, 120f, 20f), (96f, 170f, 26f), (142f, 100f, 18f) })
        {
            using var ic = Shapes.Poly(6, x - w, 0, x + w, 0, x, len);
            Pen.Shaded(c, ic, Palette.Hex("D8F0FF"), 4);
        }
    }
}
