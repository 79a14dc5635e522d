/*
 * Draws the store's goods, the arcade cabinets and the salon's paint pot as vector shapes in fixed
 * 128 x 128 coordinates, on a canvas the caller owns. Store picks one drawing by id, Arcade builds
 * one cabinet whose colours and motif follow from its id, and ColorPlate has a single picture. Ids
 * start at 1. Shapes are painted back to front, so the order of the calls decides what covers
 * what. The class holds only constants, so ShopGoodsPainter's parallel loops share no changing
 * state through it.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Shop;

/// <summary>
/// The corner store's goods and services, the arcade's cabinets and the salon's colour plate, each drawn into a
/// 128 x 128 icon round its centre. The store's first five entries are the five jetpacks the cave flies.
/// </summary>
public static class GoodsArt
{
    /// <summary>
    /// Both counts are also the last id drawn, since ShopGoodsPainter loops from 1 to the count
    /// inclusive. A higher StoreCount needs new cases in Store, or id 11 comes out as another name
    /// tag. A higher ArcadeCount repeats pictures on the screens: id 19 would show the same motif
    /// and night star as id 10.
    /// </summary>
    public const int StoreCount = 10, ArcadeCount = 18;
    private const float O = 3f;

    public static void Store(SKCanvas c, int id)
    {
        // Jetpack ids are passed on less one, so id 3 asks for index 2. The first case also
        // catches zero and negative ids, and the default catches 10 and everything above it.
        switch (id)
        {
            case <= 5: Suits.JetpackPainter.Icon(c, id - 1); break;
            case 6: BigGem(c); break;
            case 7: HappyHour(c); break;
            case 8: LevelUp(c, "LV", Palette.Gold); break;
            case 9: LevelUp(c, "IQ", Palette.Purple); break;
            default: NameTag(c); break;
        }
    }

    private static void BigGem(SKCanvas c)
    {
        using var g = Shapes.Poly(4, 28, 50, 46, 26, 82, 26, 100, 50, 64, 104);
        Pen.Shaded(c, g, Palette.Gem, O, 8);
        using var f1 = Shapes.Line(28, 50, 100, 50);
        Pen.Stroke(c, f1, Palette.GemDeep, 3);
        // The lower facets start on the line at y 50 and meet at (64, 102), two pixels above the
        // stone's tip at 104.
        using var f2 = Shapes.Line(46, 50, 64, 102, 82, 50);
        Pen.Stroke(c, f2, Palette.Alpha(Palette.GemDeep, 0.6f), 3);
        Pen.Gloss(c, 48, 38, 8, 4);
        GadgetArt.Sparkle(c, 102, 28, 10, SKColors.White);
    }

    private static void HappyHour(SKCanvas c)
    {
        // Two triangles touching at (64, 64) are joined into one path, so a single stroke can
        // follow the whole hourglass.
        using var glass = Shapes.Union(Shapes.Poly(4, 40, 24, 88, 24, 64, 64), Shapes.Poly(4, 64, 64, 88, 104, 40, 104));
        Pen.Shaded(c, glass, Palette.Hex("E8F6FF"), O, 3);
        using var sandTop = Shapes.Poly(3, 50, 36, 78, 36, 64, 58);
        Pen.Flat(c, sandTop, Palette.Gold, 0);
        using var sandBottom = Shapes.Poly(3, 46, 100, 82, 100, 64, 80);
        Pen.Flat(c, sandBottom, Palette.Gold, 0);
        // Stroked once more because the sand was laid over the glass; this keeps the outline on
        // top of the gold.
        Pen.Stroke(c, glass, Palette.Ink, O);
        // The caps go on last and hide the flat ends of the glass: they cover y 16 to 26 and 102
        // to 112, while the glass ends at 24 and 104.
        using var caps = Shapes.Union(Shapes.RoundRect(32, 16, 64, 10, 4), Shapes.RoundRect(32, 102, 64, 10, 4));
        Pen.Shaded(c, caps, Palette.Brown, O, 2);
        GadgetArt.Coin(c, 98, 84, 14);
    }

    private static void LevelUp(SKCanvas c, string text, SKColor col)
    {
        using var arrow = Shapes.Round(Shapes.Poly(0, 64, 16, 102, 56, 80, 56, 80, 100, 48, 100, 48, 56, 26, 56), 6);
        Pen.Shaded(c, arrow, col, O, 5);
        // The text becomes a path so that it can be filled and then outlined like any other shape;
        // the ink must follow the white fill or the fill would cover its inner half.
        using var t = Pen.TextPath(text, 26, 64, 88);
        Pen.Flat(c, t, SKColors.White, 0);
        Pen.Stroke(c, t, Palette.Ink, 2);
    }

    private static void NameTag(SKCanvas c)
    {
        using var tag = Shapes.Round(Shapes.Poly(0, 22, 40, 90, 40, 108, 64, 90, 88, 22, 88), 8);
        Pen.Shaded(c, tag, Palette.Cream, O, 5);
        using var hole = Shapes.Circle(94, 64, 5);
        Pen.Solid(c, hole, Palette.Ink);
        using var line1 = Shapes.Line(34, 58, 74, 58);
        Pen.Stroke(c, line1, Palette.Hex("8A8294"), 5);
        using var line2 = Shapes.Line(34, 72, 62, 72);
        Pen.Stroke(c, line2, Palette.Hex("8A8294"), 5);
        c.Save();
        // The pencil is laid out upright and leans only through the canvas, turned 35 degrees
        // about (80, 40), a point on its own middle line (74 + 12 / 2 = 80). Restore must follow,
        // or whatever the caller draws next would lean as well.
        c.RotateDegrees(35, 80, 40);
        using var pencil = Shapes.RoundRect(74, 6, 12, 48, 3);
        Pen.Shaded(c, pencil, Palette.Gold, O, 2);
        using var point = Shapes.Poly(1, 74, 54, 86, 54, 80, 66);
        Pen.Flat(c, point, Palette.Bronze, O);
        Pen.Stroke(c, point, Palette.Ink, 2);
        c.Restore();
    }

    /// <summary>An arcade cabinet with its game on the screen: a motif and a screen colour of its own per game.</summary>
    public static void Arcade(SKCanvas c, int id)
    {
        // The hue moves on 47 degrees per id, so neighbouring cabinets get clearly different
        // screens: id 1 asks for 47, id 2 for 94. It is handed over unwrapped, so id 8 already
        // asks for 376.
        var screenColour = Palette.Hsv(id * 47f, 0.55f, 0.45f);
        var body = Palette.Pick(id);
        using var cabinet = Shapes.Round(Shapes.Poly(0, 34, 14, 94, 14, 98, 60, 92, 66, 98, 114, 30, 114, 36, 66, 30, 60), 8);
        Pen.Shaded(c, cabinet, body, O, 5);
        using var screen = Shapes.RoundRect(42, 24, 44, 36, 6);
        Pen.Flat(c, screen, screenColour, 0);
        Pen.Stroke(c, screen, Palette.Ink, O);
        using var panel = Shapes.RoundRect(36, 70, 56, 14, 4);
        Pen.Shaded(c, panel, Palette.Charcoal, O, 2);
        using var stick = Shapes.Circle(48, 74, 5);
        Pen.Flat(c, stick, Palette.Red, 2);
        Pen.Stroke(c, stick, Palette.Ink, 2);
        using var b1 = Shapes.Circle(70, 77, 4);
        Pen.Flat(c, b1, Palette.Gold, 0);
        using var b2 = Shapes.Circle(80, 77, 4);
        Pen.Flat(c, b2, Palette.Teal, 0);
        // (64, 42) is the middle of the screen (42 + 44 / 2, 24 + 36 / 2). The motif has to come
        // after the screen's fill, which would otherwise cover it.
        Motif(c, id, 64, 42);
        using var slot = Shapes.RoundRect(58, 94, 12, 8, 2);
        Pen.Solid(c, slot, Palette.Dark(body));
    }

    /// <summary>What each game's screen shows, small enough for the cabinet's screen.</summary>
    private static void Motif(SKCanvas c, int id, float x, float y)
    {
        var light = Palette.Cream;
        // Nine motifs serve eighteen games: ids 1 and 10 both give case 0, and ids 9 and 18 both
        // give 8, which lands in the default. Only the star added for ids above 9 and the
        // cabinet's colours tell such a pair apart.
        switch ((id - 1) % 9)
        {
            case 0:
                using (var a = Shapes.Poly(2, x - 8, y + 6, x, y - 8, x + 8, y + 6)) Pen.Flat(c, a, light, 0);
                using (var a2 = Shapes.Poly(2, x - 8, y + 10, x + 8, y + 10, x, y + 14)) Pen.Flat(c, a2, Palette.Gold, 0);
                break;
            case 1:
                using (var r = Shapes.Blob(x - 10, y - 4, x - 2, y - 10, x + 8, y - 6, x + 10, y + 4, x, y + 10, x - 8, y + 6)) Pen.Flat(c, r, Palette.Disabled, 0);
                break;
            case 2:
                using (var s = Shapes.Star(x, y, 11, 5, 5, -90, 1)) Pen.Flat(c, s, Palette.Gold, 0);
                break;
            case 3:
                using (var h = Shapes.Heart(x, y, 20)) Pen.Flat(c, h, Palette.Coral, 0);
                break;
            case 4:
                using (var z = Shapes.Line(x - 12, y + 6, x - 4, y - 6, x + 4, y + 6, x + 12, y - 6)) Pen.Stroke(c, z, Palette.Grass, 4);
                break;
            case 5:
                using (var d = Shapes.Circle(x, y, 8)) Pen.Flat(c, d, Palette.Teal, 0);
                using (var d2 = Shapes.Circle(x, y, 3)) Pen.Flat(c, d2, light, 0);
                break;
            case 6:
                using (var e = Shapes.Ellipse(x, y, 7, 10)) Pen.Flat(c, e, light, 0);
                break;
            case 7:
                // The three bars stand side by side, 8 wide, and share one base line: 4 + 8, -4 +
                // 16 and -10 + 22 all end at y + 12.
                using (var b = Shapes.RoundRect(x - 12, y + 4, 8, 8, 1)) Pen.Flat(c, b, Palette.Pink, 0);
                using (var b2 = Shapes.RoundRect(x - 4, y - 4, 8, 16, 1)) Pen.Flat(c, b2, Palette.Sky, 0);
                using (var b3 = Shapes.RoundRect(x + 4, y - 10, 8, 22, 1)) Pen.Flat(c, b3, Palette.Gold, 0);
                break;
            default:
                using (var f = Shapes.Circle(x - 4, y + 2, 8)) Pen.Flat(c, f, Palette.Red, 0);
                using (var l = Shapes.Ellipse(x + 4, y - 8, 5, 3)) Pen.Flat(c, l, Palette.Grass, 0);
                break;
        }
        // The second round of nine games plays at night: a star in the corner of the screen.
        if (id > 9)
            using (var n = Shapes.Star(x + 14, y - 10, 4, 2, 4, -90, 0)) Pen.Flat(c, n, light, 0);
    }

    /// <summary>The plate the salon's colours stand on: a paint pot seen from above, the colour itself laid over it by the game.</summary>
    public static void ColorPlate(SKCanvas c)
    {
        using var pot = Shapes.Circle(64, 66, 42);
        Pen.Shaded(c, pot, Palette.Silver, O, 5);
        using var rim = Shapes.Circle(64, 66, 36);
        Pen.Flat(c, rim, Palette.Dark(Palette.Silver), 0);
        Pen.Stroke(c, rim, Palette.Ink, 2);
        using var brush = Shapes.RoundRect(92, 14, 10, 40, 4);
        c.Save();
        // The pivot (97, 34) is the brush's own centre, so it tilts in place. The path was built
        // before Save, but the rotation still applies because it acts when the path is drawn.
        c.RotateDegrees(30, 97, 34);
        Pen.Shaded(c, brush, Palette.Brown, O, 2);
        c.Restore();
    }
}
