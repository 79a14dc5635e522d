/*
 * Paints six small icons in parallel, one static method per icon, each on its own canvas. Paint
 * lists the methods in an array, and the position in that array decides the number in the file
 * name. Each method layers its shapes from back to front in absolute coordinates of the 96 pixel
 * square, so the order of the statements decides what covers what. The methods share only
 * constants and the palette, which lets them run side by side.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Hud;

/// <summary>
/// The six story items the cave hides (96 x 96, in the interface icons' style): the old compass, the torn
/// map, the feather quill, the music box, the silver locket and the star stone, in the order the story
/// finds them. The HUD's story popup and the find's flight to the top of the screen show them.
/// </summary>
public sealed class StoryItemPainter : IPainter
{
    public string Name => "story";
    private const int S = 96;
    private const float O = 3.5f;

    public void Paint(ArtContext ctx)
    {
        // The order fixes the file names: Compass at index 0 becomes story_1 and StarStone at
        // index 5 becomes story_6. Moving an entry gives its picture another item's number.
        var items = new Action<SKCanvas>[] { Compass, Map, Quill, MusicBox, Locket, StarStone };
        Parallel.For(0, items.Length, i => ctx.Png("ui/story_" + (i + 1), S, S, items[i]));
    }

    internal static void Compass(SKCanvas c)
    {
        using var ring = Shapes.Circle(48, 50, 38); Pen.Shaded(c, ring, Palette.Bronze, O, 6);
        // The hanging loop spans y = 2 to 18 and the ring begins at y = 12, so they overlap and
        // the loop lies in front.
        using var loop = Shapes.Diff(Shapes.Circle(48, 10, 8), Shapes.Circle(48, 10, 3.5f)); Pen.Shaded(c, loop, Palette.Bronze, O, 2);
        using var face = Shapes.Circle(48, 50, 29); Pen.Flat(c, face, Palette.Cream, 3);
        // Four marks, each 23 from the centre at (48, 50), which keeps them within the face of
        // radius 29.
        foreach (var (x, y) in new[] { (48f, 27f), (71f, 50f), (48f, 73f), (25f, 50f) })
        {
            using var tick = Shapes.Circle(x, y, 2.5f); Pen.Solid(c, tick, Palette.Ink);
        }
        // The two needle halves share the edge from x = 40 to 56 at y = 50, and the pin drawn
        // after them covers the middle of that seam.
        using var north = Shapes.Poly(2, 48, 28, 56, 50, 40, 50); Pen.Flat(c, north, Palette.Coral, 2.5f);
        using var south = Shapes.Poly(2, 40, 50, 56, 50, 48, 72); Pen.Flat(c, south, Palette.Silver, 2.5f);
        using var pin = Shapes.Circle(48, 50, 4); Pen.Flat(c, pin, Palette.Gold, 2);
        Pen.Gloss(c, 32, 32, 7, 4);
    }

    internal static void Map(SKCanvas c)
    {
        // A sheet with a torn right edge, a dotted path and the cross where the treasure lies.
        using var sheet = Shapes.Poly(4, 12, 20, 62, 16, 68, 28, 60, 40, 72, 52, 64, 64, 74, 80, 14, 82);
        Pen.Shaded(c, sheet, Palette.Mix(Palette.Cream, Palette.Bronze, 0.35f), O, 6);
        using var fold = Shapes.Line(38, 18, 40, 82); Pen.Stroke(c, fold, Palette.Alpha(Palette.Brown, 0.45f), 2.5f);
        // The dots climb from the lower left and stop at (50, 40), just short of the cross centred
        // on (56, 30).
        foreach (var (x, y) in new[] { (22f, 70f), (28f, 60f), (36f, 54f), (44f, 48f), (50f, 40f) })
        {
            using var dot = Shapes.Circle(x, y, 2.6f); Pen.Solid(c, dot, Palette.Coral);
        }
        using var x1 = Shapes.StrokeToPath(Shapes.Line(50, 24, 62, 36), 5);
        using var x2 = Shapes.StrokeToPath(Shapes.Line(62, 24, 50, 36), 5);
        // Both strokes are merged so that the cross is painted as one shape.
        using var cross = Shapes.Union(x1, x2); Pen.Solid(c, cross, Palette.Coral);
    }

    internal static void Quill(SKCanvas c)
    {
        // Bottle and neck come first because the feather passes in front of them; the nib, drawn
        // last of the strokes, covers the lower end of the shaft.
        using var ink = Shapes.RoundRect(52, 62, 32, 24, 6); Pen.Shaded(c, ink, Palette.Charcoal, O, 4);
        using var neck = Shapes.RoundRect(60, 56, 16, 10, 3); Pen.Shaded(c, neck, Palette.Charcoal, O, 2);
        using var vane = Shapes.Blob(20, 10, 40, 14, 56, 34, 64, 58, 44, 44, 24, 26);
        Pen.Shaded(c, vane, Palette.Teal, O, 6);
        using var shaft = Shapes.StrokeToPath(Shapes.Smooth(22, 12, 44, 34, 66, 62), 4); Pen.Solid(c, shaft, Palette.Cream);
        using var nib = Shapes.StrokeToPath(Shapes.Line(64, 58, 70, 66), 4); Pen.Solid(c, nib, Palette.Ink);
        Pen.Gloss(c, 32, 20, 5, 3);
    }

    internal static void MusicBox(SKCanvas c)
    {
        using var box = Shapes.RoundRect(14, 46, 68, 40, 6); Pen.Shaded(c, box, Palette.Pink, O, 6);
        // The lid's lower edge lies on the top of the box at y = 46 and narrows from 76 to 60 wide
        // at y = 30, which makes it look tilted back.
        using var lid = Shapes.Poly(5, 10, 46, 86, 46, 78, 30, 18, 30); Pen.Shaded(c, lid, Palette.Light(Palette.Pink), O, 3);
        using var band = Shapes.Rect(14, 58, 68, 8); Pen.Flat(c, band, Palette.Gold, 2.5f);
        // Starts at x = 82, the right side of the box (14 + 68), so the handle appears to come out
        // of it.
        using var crank = Shapes.StrokeToPath(Shapes.Line(82, 70, 90, 70, 90, 60), 4); Pen.Solid(c, crank, Palette.Ink);
        // Two heads, two stems and the beam become one path, so the outline runs round the whole
        // note and not round each piece.
        using var note = Shapes.Union(Shapes.Circle(40, 20, 6), Shapes.RoundRect(43, 2, 4, 18, 2), Shapes.Circle(58, 16, 6), Shapes.RoundRect(61, -2, 4, 18, 2), Shapes.RoundRect(43, 0, 22, 5, 2));
        Pen.Flat(c, note, Palette.Purple, 2.5f);
    }

    internal static void Locket(SKCanvas c)
    {
        using var chain = Shapes.StrokeToPath(Shapes.Smooth(22, 8, 30, 30, 48, 36, 66, 30, 74, 8), 4);
        // The ink stroke is centred on the chain's edge; the silver fill then covers its inner
        // half and leaves a dark rim 3 wide.
        Pen.Stroke(c, chain, Palette.Ink, 6); Pen.Solid(c, chain, Palette.Silver);
        // Drawn after the chain, so the heart hangs in front of its lowest point.
        using var heart = Shapes.Heart(48, 62, 30); Pen.Shaded(c, heart, Palette.Silver, O, 6);
        using var inner = Shapes.Heart(48, 61, 17); Pen.Flat(c, inner, Palette.Light(Palette.Silver), 2.5f);
        using var gem = Shapes.Circle(48, 60, 5); Pen.Flat(c, gem, Palette.Coral, 2);
        Pen.Gloss(c, 36, 48, 5, 3);
    }

    internal static void StarStone(SKCanvas c)
    {
        using var stone = Shapes.Blob(48, 10, 80, 30, 82, 66, 52, 88, 18, 70, 14, 32); Pen.Shaded(c, stone, Palette.DeepWater, O, 8);
        using var star = Shapes.Star(48, 50, 22, 10, 5, -90, 2); Pen.Flat(c, star, Palette.Gold, 2.5f);
        // A lighter star of less than half the size on the same centre gives the gold one a bright
        // core.
        using var glow = Shapes.Star(48, 50, 10, 4.5f, 5, -90, 1); Pen.Solid(c, glow, Palette.Light(Palette.Gold));
        // The third value sets the sparkle's size: r = 3 gives radii of 6 and 2.1, a thin star
        // with four points.
        foreach (var (x, y, r) in new[] { (26f, 28f, 3f), (72f, 34f, 2.5f), (66f, 74f, 2f) })
        {
            using var sparkle = Shapes.Star(x, y, r * 2f, r * 0.7f, 4, 0, 0); Pen.Solid(c, sparkle, Palette.Cream);
        }
        Pen.Gloss(c, 34, 26, 6, 4);
    }
}
