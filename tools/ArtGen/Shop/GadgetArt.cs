/*
 * Draws the workshop's gadget icons as vector shapes. Draw maps an id to one private method, which
 * paints its icon from back to front in 128 x 128 coordinates centred on (64, 64), y running down.
 * Nothing is kept between calls, and methods that rotate the canvas restore it before returning.
 * Sparkle, Coin and KeyShape are small pieces that several icons add, and the first two can also
 * be called from outside the class.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Shop;

/// <summary>
/// The nineteen gadgets of the workshop, one picture each, drawn into a 128 x 128 icon round its centre and
/// sized for the shop's round plate (about 84 pixels across). The ids are the workshop's table ids.
/// </summary>
public static class GadgetArt
{
    /// <summary>
    /// Kept by hand: a new gadget needs a higher Count and its own case in Draw.
    /// </summary>
    public const int Count = 19;
    /// <summary>
    /// The outline width that gives the icons a common line weight; small details pass thinner
    /// values.
    /// </summary>
    private const float O = 3f;

    public static void Draw(SKCanvas c, int id)
    {
        switch (id)
        {
            case 1: Wings(c); break;
            case 2: Dowsing(c); break;
            case 3: Clock(c); break;
            case 4: Flask(c); break;
            case 5: Bubble(c); break;
            case 6: Book(c); break;
            case 7: Medal(c); break;
            case 8: SecondWind(c); break;
            // Gadgets 9 and 11 are the same magnet and differ only in the small picture at its
            // corner.
            case 9: Magnet(c, coin: true); break;
            case 10: Soap(c); break;
            case 11: Magnet(c, coin: false); break;
            case 12: Whistle(c); break;
            case 13: Sword(c); break;
            case 14: PrizeEgg(c); break;
            case 15: Pliers(c); break;
            case 16: Buster(c); break;
            case 17: LimitBreaker(c); break;
            case 18: Tools(c); break;
            // Serves id 19 and also any id without a case, so an unknown number draws a slingshot
            // instead of failing.
            default: Slingshot(c); break;
        }
    }

    private static void Wings(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying the x offsets by side mirrors the wing about x = 64: the widest point,
            // 46 out, falls at 18 on the left and 110 on the right.
            using var wing = Shapes.Blob(64 + side * 6, 66, 64 + side * 40, 34, 64 + side * 46, 56, 64 + side * 36, 78, 64 + side * 16, 84);
            Pen.Shaded(c, wing, SKColors.White, O, 5);
            for (int f = 0; f < 3; f++)
            {
                // Each feather line starts 8 pixels further out and 2 higher than the one before;
                // on the right wing the last runs from (98, 74) to (104, 48).
                using var feather = Shapes.Smooth(64 + side * (18 + f * 8), 78 - f * 2, 64 + side * (28 + f * 6), 60 - f * 6);
                Pen.Stroke(c, feather, Palette.TintShadow, 3);
            }
        }
        using var body = Shapes.Circle(64, 70, 10);
        Pen.Shaded(c, body, Palette.Sky, O, 3);
    }

    private static void Dowsing(SKCanvas c)
    {
        using var rod = Shapes.StrokeToPath(Shapes.Line(64, 98, 64, 66, 38, 30), 10);
        using var arm = Shapes.StrokeToPath(Shapes.Line(64, 66, 90, 30), 10);
        // Both strokes pass through (64, 66). Joining them before shading gives a single outline,
        // where two separate shapes would show a line across the fork.
        using var stick = Shapes.Union(rod, arm);
        Pen.Shaded(c, stick, Palette.Brown, O, 3);
        Sparkle(c, 92, 26, 12, Palette.Gold);
        Sparkle(c, 34, 28, 8, Palette.Gem);
    }

    private static void Clock(SKCanvas c)
    {
        using var face = Shapes.Circle(58, 62, 32);
        Pen.Shaded(c, face, Palette.Cream, O, 5);
        // One path draws both hands, bending at the centre of the face, (58, 62).
        using var hands = Shapes.Line(58, 42, 58, 62, 74, 70);
        Pen.Stroke(c, hands, Palette.Ink, 5);
        Coin(c, 88, 88, 17);
    }

    private static void Flask(SKCanvas c)
    {
        using var glass = Shapes.Round(Shapes.Poly(0, 54, 26, 74, 26, 74, 50, 96, 94, 32, 94, 54, 50), 8);
        Pen.Shaded(c, glass, Palette.Hex("E8F6FF"), O, 4);
        // Clipping a plain rectangle to the glass gives the liquid the sloping sides of the flask
        // and a level surface at y = 66.
        using var liquid = Shapes.Intersect(glass, Shapes.Rect(20, 66, 90, 40));
        Pen.Shaded(c, liquid, Palette.Gold, 0, 4);
        // The liquid covers the inner half of the outline drawn with the glass, so the outline is
        // stroked again.
        Pen.Stroke(c, glass, Palette.Ink, O);
        Sparkle(c, 64, 80, 7, SKColors.White);
        using var cork = Shapes.RoundRect(50, 18, 28, 12, 4);
        Pen.Shaded(c, cork, Palette.Bronze, O, 2);
    }

    private static void Bubble(SKCanvas c)
    {
        using var outer = Shapes.Circle(64, 64, 38);
        using var fill = Pen.Fill(Palette.Alpha(Palette.Sky, 0.55f));
        c.DrawPath(outer, fill);
        Pen.Stroke(c, outer, Palette.Ink, O);
        // Taking away a smaller circle shifted 4 right and 4 down leaves a crescent of light:
        // almost 9 pixels thick at the upper left and nothing at the lower right.
        using var rim = Shapes.Diff(Shapes.Circle(64, 64, 36), Shapes.Circle(68, 68, 33));
        Pen.Solid(c, rim, Palette.Alpha(SKColors.White, 0.7f));
        Pen.Gloss(c, 50, 48, 10, 6);
        using var shield = Shapes.Round(Shapes.Poly(0, 64, 48, 82, 56, 78, 78, 64, 88, 50, 78, 46, 56), 5);
        Pen.Shaded(c, shield, Palette.Teal, O, 3);
    }

    private static void Book(SKCanvas c)
    {
        using var cover = Shapes.RoundRect(30, 26, 66, 78, 8);
        Pen.Shaded(c, cover, Palette.Leaf, O, 5);
        using var pages = Shapes.RoundRect(34, 94, 60, 8, 3);
        Pen.Flat(c, pages, Palette.Cream, 2);
        // A corner radius of 19 is half the 38 pixel width, so the top is a half circle. The
        // rectangle cuts off the rounded bottom at y = 72, and the union below puts back a square
        // foot ending at 74.
        using var arch = Shapes.Diff(Shapes.RoundRect(44, 40, 38, 44, 19), Shapes.Rect(40, 72, 46, 20));
        using var cave = Shapes.Union(arch, Shapes.Rect(44, 60, 38, 14));
        Pen.Shaded(c, cave, Palette.Hex("33475B"), 3, 3);
        using var mouth = Shapes.RoundRect(54, 52, 18, 22, 9);
        Pen.Solid(c, mouth, Palette.Ink);
    }

    private static void Medal(SKCanvas c)
    {
        using var left = Shapes.Poly(3, 40, 18, 58, 18, 70, 58, 54, 62);
        // The left ribbon mirrored about x = 64, each x becoming 128 - x. The disc is drawn later
        // and hides the lower ends of both.
        using var right = Shapes.Poly(3, 88, 18, 70, 18, 58, 58, 74, 62);
        Pen.Shaded(c, left, Palette.Coral, O, 3);
        Pen.Shaded(c, right, Palette.Blue, O, 3);
        using var disc = Shapes.Circle(64, 78, 24);
        Pen.Shaded(c, disc, Palette.Gold, O, 5);
        using var star = Shapes.Star(64, 78, 12, 5, 5, -90, 1.5f);
        Pen.Flat(c, star, Palette.Light(Palette.Gold), 2);
        Pen.Stroke(c, star, Palette.GoldDeep, 2);
    }

    private static void SecondWind(SKCanvas c)
    {
        using var heart = Shapes.Heart(60, 66, 58);
        Pen.Shaded(c, heart, Palette.Coral, O, 5);
        for (int i = 0; i < 3; i++)
        {
            using var gust = Shapes.Smooth(78, 40 + i * 16, 98, 38 + i * 16, 104, 30 + i * 16);
            Pen.Stroke(c, gust, Palette.Ink, 6);
            // The same curve again, 3 wide over 6, leaves 1.5 pixels of ink on each side as an
            // outline.
            using var g2 = Shapes.Smooth(78, 40 + i * 16, 98, 38 + i * 16, 104, 30 + i * 16);
            Pen.Stroke(c, g2, Palette.Sky, 3);
        }
    }

    private static void Magnet(SKCanvas c, bool coin)
    {
        using var outer = Shapes.Circle(54, 58, 30);
        using var inner = Shapes.Circle(54, 58, 13);
        using var ring = Shapes.Diff(outer, inner);
        // Removes the ring below its centre at y = 58, leaving the bend of the magnet.
        using var horse = Shapes.Diff(ring, Shapes.Rect(20, 58, 70, 40));
        // The legs are as wide as the ring is thick (30 - 13 = 17) and start 2 pixels above the
        // cut, so the union has no seam.
        using var legs = Shapes.Union(Shapes.Rect(24, 56, 17, 30), Shapes.Rect(67, 56, 17, 30));
        using var magnet = Shapes.Union(horse, legs);
        Pen.Shaded(c, magnet, Palette.Red, O, 4);
        using var tips = Shapes.Union(Shapes.Rect(24, 78, 17, 10), Shapes.Rect(67, 78, 17, 10));
        Pen.Flat(c, tips, Palette.Silver, O);
        Pen.Stroke(c, tips, Palette.Ink, O);
        if (coin) Coin(c, 94, 94, 16);
        else KeyShape(c, 96, 92);
    }

    private static void Soap(SKCanvas c)
    {
        using var bottle = Shapes.RoundRect(38, 48, 46, 56, 12);
        Pen.Shaded(c, bottle, Palette.Pink, O, 5);
        using var neck = Shapes.RoundRect(54, 34, 14, 16, 3);
        Pen.Shaded(c, neck, SKColors.White, O, 2);
        using var pump = Shapes.Union(Shapes.RoundRect(48, 26, 40, 10, 4), Shapes.RoundRect(56, 30, 10, 8, 2));
        Pen.Shaded(c, pump, SKColors.White, O, 2);
        using var label = Shapes.RoundRect(46, 64, 30, 22, 6);
        Pen.Flat(c, label, Palette.Cream, 2);
        foreach (var (x, y, r) in new[] { (96f, 36f, 9f), (104f, 56f, 6f), (92f, 66f, 4f) })
        {
            using var b = Shapes.Circle(x, y, r);
            Pen.Shaded(c, b, Palette.Alpha(Palette.Sky, 0.8f), 2, 2);
        }
    }

    private static void Whistle(SKCanvas c)
    {
        using var body = Shapes.Union(Shapes.Circle(56, 72, 24), Shapes.RoundRect(56, 48, 44, 22, 6));
        Pen.Shaded(c, body, Palette.Silver, O, 5);
        using var hole = Shapes.Circle(56, 72, 8);
        Pen.Solid(c, hole, Palette.Ink);
        using var ring = Shapes.Diff(Shapes.Circle(30, 44, 10), Shapes.Circle(30, 44, 5));
        Pen.Shaded(c, ring, Palette.Gold, 2, 2);
        using var cord = Shapes.Smooth(30, 54, 34, 60, 40, 62);
        Pen.Stroke(c, cord, Palette.Coral, 3);
        for (int i = 0; i < 3; i++)
        {
            // The left ends step down by 14 and the right ends by 16, so the three lines fan out:
            // the first rises 4 pixels, the second 2, and the third is level.
            using var note = Shapes.Line(104, 40 + i * 14, 114, 36 + i * 16);
            Pen.Stroke(c, note, Palette.Ink, 4);
        }
    }

    private static void Sword(SKCanvas c)
    {
        c.Save();
        // The sword is laid out upright and turned 40 degrees anticlockwise about the icon's
        // centre, so the coordinates below are those before the turn. Restore removes the turn for
        // whatever the caller draws next.
        c.RotateDegrees(-40, 64, 64);
        using var blade = Shapes.Round(Shapes.Poly(0, 56, 86, 56, 30, 64, 14, 72, 30, 72, 86), 3);
        Pen.Shaded(c, blade, Palette.Silver, O, 4);
        using var guard = Shapes.RoundRect(38, 84, 52, 10, 5);
        Pen.Shaded(c, guard, Palette.Gold, O, 3);
        using var grip = Shapes.RoundRect(58, 94, 12, 22, 4);
        Pen.Shaded(c, grip, Palette.Brown, O, 2);
        using var pommel = Shapes.Circle(64, 118, 6);
        Pen.Shaded(c, pommel, Palette.Gold, O, 2);
        c.Restore();
    }

    private static void PrizeEgg(SKCanvas c)
    {
        using var egg = Shapes.Ellipse(64, 68, 30, 38);
        Pen.Shaded(c, egg, Palette.Purple, O, 6);
        // The wavy band reaches from x = 30 to 98, past the egg's 34 to 94, and the intersection
        // trims it to the shell.
        using var band = Shapes.Intersect(egg, Shapes.Smooth(30, 70, 46, 62, 64, 72, 82, 62, 98, 70, 98, 80, 30, 80));
        Pen.Flat(c, band, Palette.Gold, 0);
        using var star = Shapes.Star(64, 52, 10, 4.5f, 5, -90, 1);
        Pen.Flat(c, star, Palette.Gold, 0);
        // Stroked again because the band covers the inner half of the egg's outline at both sides.
        Pen.Stroke(c, egg, Palette.Ink, O);
        Sparkle(c, 100, 34, 10, Palette.Gold);
        Sparkle(c, 26, 44, 7, Palette.Gem);
    }

    private static void Pliers(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var handle = Shapes.StrokeToPath(Shapes.Smooth(64, 62, 64 + side * 16, 84, 64 + side * 20, 108), 14);
            Pen.Shaded(c, handle, side < 0 ? Palette.Teal : Palette.Purple, O, 3);
            // The jaws touch along x = 64 from y = 66 up to 40, then open to an 8 pixel gap at
            // their tips.
            using var jaw = Shapes.Round(Shapes.Poly(0, 64, 66, 64 + side * 12, 40, 64 + side * 4, 18, 64, 40), 4);
            Pen.Shaded(c, jaw, Palette.Silver, O, 3);
        }
        // Drawn after both halves so that it covers the point where they cross.
        using var pin = Shapes.Circle(64, 62, 6);
        Pen.Shaded(c, pin, Palette.Gold, 2, 2);
        Sparkle(c, 96, 30, 9, Palette.Gem);
    }

    private static void Buster(SKCanvas c)
    {
        using var barrel = Shapes.RoundRect(30, 48, 66, 28, 12);
        Pen.Shaded(c, barrel, Palette.Blue, O, 4);
        using var muzzle = Shapes.RoundRect(90, 44, 12, 36, 5);
        Pen.Shaded(c, muzzle, Palette.Silver, O, 2);
        using var grip = Shapes.Round(Shapes.Poly(0, 40, 72, 58, 72, 52, 100, 34, 100), 5);
        Pen.Shaded(c, grip, Palette.Charcoal, O, 2);
        using var m = Pen.TextPath("M", 24, 58, 71);
        Pen.Flat(c, m, Palette.Gold, 0);
        Sparkle(c, 110, 36, 9, Palette.Gold);
    }

    private static void LimitBreaker(SKCanvas c)
    {
        // A rounded bar with a smaller one cut out makes a link with walls 7 to 8 pixels thick.
        using var linkA = Shapes.Diff(Shapes.RoundRect(18, 48, 44, 26, 13), Shapes.RoundRect(26, 55, 28, 12, 6));
        using var linkB = Shapes.Diff(Shapes.RoundRect(66, 54, 44, 26, 13), Shapes.RoundRect(74, 61, 28, 12, 6));
        Pen.Shaded(c, linkA, Palette.Silver, O, 3);
        Pen.Shaded(c, linkB, Palette.Silver, O, 3);
        // The links stand 4 pixels apart, and the bolt, drawn last, covers the break between them.
        using var bolt = Shapes.Poly(2, 70, 14, 50, 58, 64, 58, 52, 110, 80, 52, 66, 52, 78, 14);
        Pen.Shaded(c, bolt, Palette.Gold, O, 3);
    }

    private static void Tools(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(45, 64, 64);
        using var shaft = Shapes.RoundRect(58, 40, 12, 66, 5);
        // The cut starts above the circle's top at y = 14 and ends at its centre, which opens the
        // jaws of the wrench.
        using var head = Shapes.Diff(Shapes.Circle(64, 32, 18), Shapes.RoundRect(58, 10, 12, 22, 3));
        using var wrench = Shapes.Union(shaft, head);
        Pen.Shaded(c, wrench, Palette.Silver, O, 3);
        c.Restore();
        // Each tool has its own Save and Restore. Without the Restore above, the two turns of 45
        // and -45 would add up to none and the screwdriver would stand upright.
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        using var tip = Shapes.RoundRect(60, 18, 8, 50, 3);
        Pen.Shaded(c, tip, Palette.Silver, O, 2);
        using var grip = Shapes.RoundRect(54, 66, 20, 40, 8);
        Pen.Shaded(c, grip, Palette.Coral, O, 3);
        c.Restore();
    }

    private static void Slingshot(SKCanvas c)
    {
        using var frame = Shapes.StrokeToPath(Shapes.Line(64, 108, 64, 72, 40, 34), 13);
        using var arm = Shapes.StrokeToPath(Shapes.Line(64, 72, 88, 34), 13);
        using var y = Shapes.Union(frame, arm);
        Pen.Shaded(c, y, Palette.Brown, O, 3);
        using var band = Shapes.Smooth(40, 34, 58, 56, 70, 56, 88, 34);
        Pen.Stroke(c, band, Palette.Ink, 7);
        // The band is stroked in ink 7 wide and then in colour 4 wide, leaving 1.5 pixels of
        // outline. Both curves must keep the same points.
        using var band2 = Shapes.Smooth(40, 34, 58, 56, 70, 56, 88, 34);
        Pen.Stroke(c, band2, Palette.Coral, 4);
        using var stone = Shapes.Circle(64, 56, 8);
        Pen.Shaded(c, stone, Palette.Disabled, O, 2);
    }

    // Small pieces several gadgets share.

    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The inner radius is 0.35 of the outer one, which keeps the four points thin at any size:
        // r = 10 gives 3.5.
        using var s = Shapes.Star(x, y, r, r * 0.35f, 4, -90, 0.5f);
        Pen.Flat(c, s, col, 0);
        Pen.Stroke(c, s, Palette.Ink, 2);
    }

    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var rim = Shapes.Circle(x, y, r);
        Pen.Shaded(c, rim, Palette.CoinRim, O, 3);
        // The face is three quarters of the radius, 12 for a coin of 16, and sits 1 pixel up and
        // left, so the rim looks thicker at the lower right.
        using var face = Shapes.Circle(x - 1, y - 1, r * 0.75f);
        Pen.Shaded(c, face, Palette.Coin, 2, 3);
    }

    private static void KeyShape(SKCanvas c, float x, float y)
    {
        // The given point lies on the shaft, not at the middle of the ring: for (96, 92) the ring
        // is centred on (86, 82) and the shaft ends at (110, 106).
        using var bow = Shapes.Diff(Shapes.Circle(x - 10, y - 10, 11), Shapes.Circle(x - 10, y - 10, 4));
        using var shaft = Shapes.StrokeToPath(Shapes.Line(x - 4, y - 4, x + 14, y + 14), 7);
        using var tooth = Shapes.StrokeToPath(Shapes.Line(x + 8, y + 8, x + 14, y + 2), 6);
        using var key = Shapes.Union(bow, shaft, tooth);
        Pen.Shaded(c, key, Palette.Key, O, 2);
    }
}
