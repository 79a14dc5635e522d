/*
 * Draws the small pictures that tell the street's buildings apart. The methods share the signature
 * of TownBuildingArt's emblem delegate, so the Buildings table in TownPainter can name them
 * directly and Building can call whichever one it finds there. Positions and sizes are fractions
 * of r measured from the centre, while pen widths stay in pixels, so a small emblem gets
 * relatively heavier lines. Nothing is kept between calls, which matters because the buildings are
 * drawn in parallel. Later shapes cover earlier ones, so the order of drawing inside a method is
 * part of the picture.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Town;

/// <summary>The pictures on the buildings' fronts, each drawn around a centre at a size (the emblem's radius).</summary>
public static class TownEmblems
{
    public static void Hat(SKCanvas c, float x, float y, float r)
    {
        using var brim = Shapes.Ellipse(x, y + r * 0.45f, r, r * 0.28f); Pen.Shaded(c, brim, Palette.Purple, 4, 5);
        // The crown ends at y + 0.45r, the middle line of the brim, and is drawn over it, so the
        // brim seems to pass behind. The band shares the crown's left edge and width and must
        // change with it.
        using var top = Shapes.RoundRect(x - r * 0.55f, y - r * 0.7f, r * 1.1f, r * 1.15f, r * 0.2f); Pen.Shaded(c, top, Palette.Purple, 4, 6);
        using var band = Shapes.Rect(x - r * 0.55f, y + r * 0.05f, r * 1.1f, r * 0.2f); Pen.Flat(c, band, Palette.Pink, 3);
    }

    public static void Paw(SKCanvas c, float x, float y, float r)
    {
        using var pad = Shapes.Ellipse(x, y + r * 0.3f, r * 0.5f, r * 0.42f); Pen.Shaded(c, pad, Palette.Coral, 4, 5);
        // Toe centres as fractions of r, mirrored left and right. With r = 50 the first toe sits
        // 31 left of the centre and 10 above it, with a radius of 11.
        foreach (var (dx, dy) in new[] { (-0.62f, -0.2f), (-0.24f, -0.62f), (0.24f, -0.62f), (0.62f, -0.2f) })
        {
            using var toe = Shapes.Circle(x + dx * r, y + dy * r, r * 0.22f); Pen.Shaded(c, toe, Palette.Coral, 4, 3);
        }
    }

    public static void Basket(SKCanvas c, float x, float y, float r)
    {
        // The fruit comes first so that the basket's front, which starts at y, hides its lower
        // part.
        using var apple = Shapes.Circle(x - r * 0.3f, y - r * 0.2f, r * 0.35f); Pen.Shaded(c, apple, Palette.Red, 4, 4);
        using var pear = Shapes.Circle(x + r * 0.3f, y - r * 0.25f, r * 0.32f); Pen.Shaded(c, pear, Palette.Grass, 4, 4);
        using var body = Shapes.Poly(r * 0.12f, x - r, y, x + r, y, x + r * 0.75f, y + r * 0.8f, x - r * 0.75f, y + r * 0.8f);
        Pen.Shaded(c, body, Palette.Key, 4, 5);
        using var weave = Pen.Line(Palette.Dark(Palette.Key), 3);
        // Gives strands at x - 0.5r, x and x + 0.5r. They stop at 0.75r, just short of the bottom
        // at 0.8r, and stay inside the tapering sides.
        for (int i = 1; i < 4; i++) c.DrawLine(x - r + i * r * 0.5f, y + 6, x - r + i * r * 0.5f, y + r * 0.75f, weave);
    }

    public static void Scissors(SKCanvas c, float x, float y, float r)
    {
        using var bladeA = Shapes.Poly(r * 0.1f, x - r * 0.2f, y + r * 0.2f, x + r * 0.9f, y - r * 0.8f, x + r * 0.05f, y + r * 0.25f);
        Pen.Shaded(c, bladeA, Palette.Silver, 4, 3);
        // The mirror image of bladeA, with the x offsets negated. Change both together, or the
        // scissors turn lopsided.
        using var bladeB = Shapes.Poly(r * 0.1f, x + r * 0.2f, y + r * 0.2f, x - r * 0.9f, y - r * 0.8f, x - r * 0.05f, y + r * 0.25f);
        Pen.Shaded(c, bladeB, Palette.Silver, 4, 3);
        // The hole is a second circle on the same centre, so a handle moves only if both circles
        // move.
        using var ringA = Shapes.Diff(Shapes.Circle(x - r * 0.45f, y + r * 0.6f, r * 0.32f), Shapes.Circle(x - r * 0.45f, y + r * 0.6f, r * 0.15f));
        Pen.Shaded(c, ringA, Palette.Pink, 4, 3);
        using var ringB = Shapes.Diff(Shapes.Circle(x + r * 0.45f, y + r * 0.6f, r * 0.32f), Shapes.Circle(x + r * 0.45f, y + r * 0.6f, r * 0.15f));
        Pen.Shaded(c, ringB, Palette.Pink, 4, 3);
    }

    public static void Gear(SKCanvas c, float x, float y, float r)
    {
        // The eight points of the star, reaching r and falling back to 0.72r, serve as the teeth.
        // Cutting the middle out lets the plate behind show through.
        using var teeth = Shapes.Star(x, y, r, r * 0.72f, 8, -90, r * 0.12f);
        using var gear = Shapes.Diff(teeth, Shapes.Circle(x, y, r * 0.3f));
        Pen.Shaded(c, gear, Palette.Teal, 4, 5);
    }

    public static void Flask(SKCanvas c, float x, float y, float r)
    {
        using var body = Shapes.Poly(r * 0.2f, x - r * 0.25f, y - r * 0.9f, x + r * 0.25f, y - r * 0.9f, x + r * 0.25f, y - r * 0.2f,
            x + r * 0.85f, y + r * 0.85f, x - r * 0.85f, y + r * 0.85f, x - r * 0.25f, y - r * 0.2f);
        Pen.Shaded(c, body, Palette.Cream, 4, 3);
        // Intersecting with the body gives the liquid a flat top at y + 0.15r and sides that
        // follow the glass. Its fill covers the inner half of the outline, hence the second stroke
        // below.
        using var liquid = Shapes.Intersect(body, Shapes.Rect(x - r, y + r * 0.15f, r * 2, r));
        Pen.Solid(c, liquid, Palette.Purple);
        Pen.Stroke(c, body, Palette.Ink, 4);
        using var bubble = Shapes.Circle(x + r * 0.15f, y + r * 0.45f, r * 0.12f); Pen.Flat(c, bubble, Palette.Pink, 3);
    }

    public static void Gem(SKCanvas c, float x, float y, float r)
    {
        using var gem = Shapes.Poly(r * 0.08f, x - r * 0.9f, y - r * 0.25f, x - r * 0.45f, y - r * 0.75f, x + r * 0.45f, y - r * 0.75f,
            x + r * 0.9f, y - r * 0.25f, x, y + r * 0.9f);
        Pen.Shaded(c, gem, Palette.Gem, 4, 6);
        using var facet = Pen.Line(Palette.Light(Palette.Gem), 3);
        // Joins the two widest corners of the stone, so it has to keep the same 0.9r and 0.25r as
        // the polygon.
        c.DrawLine(x - r * 0.9f, y - r * 0.25f, x + r * 0.9f, y - r * 0.25f, facet);
        Pen.Gloss(c, x - r * 0.3f, y - r * 0.45f, r * 0.2f, r * 0.1f);
    }

    public static void Joystick(SKCanvas c, float x, float y, float r)
    {
        // The stick goes first because the ball hides its top end and the base overlaps its lower
        // end by 0.1r.
        using var stick = Shapes.RoundRect(x - r * 0.1f, y - r * 0.5f, r * 0.2f, r * 0.9f, r * 0.1f); Pen.Shaded(c, stick, Palette.Silver, 4, 2);
        using var ball = Shapes.Circle(x, y - r * 0.6f, r * 0.32f); Pen.Shaded(c, ball, Palette.Red, 4, 4);
        using var basePlate = Shapes.RoundRect(x - r * 0.9f, y + r * 0.3f, r * 1.8f, r * 0.55f, r * 0.2f); Pen.Shaded(c, basePlate, Palette.Blue, 4, 5);
        using var button = Shapes.Circle(x + r * 0.55f, y + r * 0.45f, r * 0.14f); Pen.Flat(c, button, Palette.Coin, 3);
    }

    public static void Egg(SKCanvas c, float x, float y, float r)
    {
        using var egg = Shapes.Ellipse(x, y, r * 0.7f, r * 0.9f); Pen.Shaded(c, egg, Palette.Cream, 4, 6);
        // The spots are not clipped to the egg, so their offset and radius must keep them inside
        // the ellipse.
        using var spotA = Shapes.Circle(x - r * 0.25f, y - r * 0.2f, r * 0.16f); Pen.Flat(c, spotA, Palette.Pink, 3);
        using var spotB = Shapes.Circle(x + r * 0.25f, y + r * 0.3f, r * 0.2f); Pen.Flat(c, spotB, Palette.Teal, 3);
    }

    public static void Trophy(SKCanvas c, float x, float y, float r)
    {
        using var cup = Shapes.Poly(r * 0.15f, x - r * 0.7f, y - r * 0.8f, x + r * 0.7f, y - r * 0.8f, x + r * 0.45f, y + r * 0.1f, x - r * 0.45f, y + r * 0.1f);
        Pen.Shaded(c, cup, Palette.Gold, 4, 6);
        // Starts at the cup's bottom edge and runs 0.05r into the foot, so no gap shows between
        // the three pieces.
        using var stem = Shapes.Rect(x - r * 0.12f, y + r * 0.1f, r * 0.24f, r * 0.45f); Pen.Flat(c, stem, Palette.GoldDeep, 3);
        using var foot = Shapes.RoundRect(x - r * 0.5f, y + r * 0.5f, r, r * 0.3f, r * 0.1f); Pen.Shaded(c, foot, Palette.GoldDeep, 4, 3);
        using var star = Shapes.Star(x, y - r * 0.38f, r * 0.28f, r * 0.12f, 5, -90, 2); Pen.Flat(c, star, Palette.Cream, 2);
    }

    public static void House(SKCanvas c, float x, float y, float r)
    {
        using var roof = Shapes.Poly(r * 0.1f, x - r, y - r * 0.05f, x, y - r * 0.9f, x + r, y - r * 0.05f); Pen.Shaded(c, roof, Palette.Coral, 4, 5);
        // Overlaps the roof's lower edge by 0.05r to close the seam. The door's bottom lands on
        // the body's bottom, both at y + 0.85r.
        using var body = Shapes.Rect(x - r * 0.7f, y - r * 0.1f, r * 1.4f, r * 0.95f); Pen.Shaded(c, body, Palette.Cream, 4, 4);
        using var door = Shapes.RoundRect(x - r * 0.18f, y + r * 0.35f, r * 0.36f, r * 0.5f, r * 0.1f); Pen.Flat(c, door, Palette.Brown, 3);
    }
}
