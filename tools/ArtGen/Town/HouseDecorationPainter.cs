/*
 * Paints the parts of the house, each variant as its own layer, together with a garden scene and a
 * marker. Paint walks the Groups table, renders a variant once into a bitmap, writes that bitmap
 * as the layer and then shrinks the same bitmap into the panel icon. The part methods take the
 * variant number, 1 to 4, and share one coordinate system on the 900 x 640 canvas, so moving the
 * wall means moving the roof, windows, door and fence with it. Garden and Marker use canvases of
 * their own.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Town;

/// <summary>
/// The house's decorations: each group (tree, walls, roof, windows, door, fence) in four variants, every
/// variant a full-size layer of the house picture (900 x 640, so they stack where they belong), and an
/// icon of each for the decoration panel ("IconTownDecoration/HomeExterior/ic_roof3" for roof 3).
/// Variant 1 of every group is the house as it comes.
/// </summary>
public sealed class HouseDecorationPainter : IPainter
{
    public string Name => "house";
    public const int W = 900, H = 640, Variants = 4;
    private const string Root = "TownDecoration/HomeExterior/";

    /// <summary>
    /// The group name becomes part of both file names, so renaming it here renames the output. The
    /// order only sets which files are written first, since each layer is a separate picture.
    /// </summary>
    private static readonly (string group, Action<SKCanvas, int> draw)[] Groups =
    {
        ("tree", Tree), ("wall", Wall), ("roof", Roof), ("window", Window), ("door", Door), ("fence", Fence),
    };

    public void Paint(ArtContext ctx)
    {
        foreach (var (group, draw) in Groups)
            for (int v = 1; v <= Variants; v++)
            {
                // A for loop has one v for all its rounds, so the lambda captures this copy, which
                // keeps its value.
                int variant = v;
                using var bmp = ArtContext.Render(W, H, c => draw(c, variant));
                ctx.PngBitmap(Root + group + v, bmp);
                // The icon is cropped to what was drawn. Without this a door step 140 wide on the
                // 900 wide layer would shrink to about 16 pixels in the 100 pixel icon area.
                var bounds = Bitmaps.TightBounds(bmp);
                ctx.Png("Icon" + Root + "ic_" + group + v, 128, 128, c =>
                {
                    using (var plate = Shapes.RoundRect(4, 4, 120, 120, 22)) Pen.Flat(c, plate, Palette.Cream, 3);
                    Bitmaps.DrawFit(c, bmp, new SKRect(14, 14, 114, 114), src: bounds);
                });
            }
        ctx.Png("TownDecoration/garden", 1600, 720, Garden);
        ctx.Png("TownDecoration/marker", 128, 128, Marker);
    }

    /// <summary>
    /// These three tables are indexed with v - 1, so they need as many entries as Variants. A fifth
    /// variant would run past their end, while Fence and Tree would fall into their default cases.
    /// </summary>
    private static readonly SKColor[] WallColours = { Palette.Hex("FFF4DC"), Palette.Hex("FFD9EC"), Palette.Hex("CDE9FF"), Palette.Hex("D8F3D0") };
    private static readonly SKColor[] RoofColours = { Palette.Coral, Palette.Blue, Palette.Purple, Palette.Leaf };
    private static readonly SKColor[] TrimColours = { Palette.Brown, Palette.Red, Palette.Denim, Palette.Teal };

    private static void Wall(SKCanvas c, int v)
    {
        using var wall = Shapes.RoundRect(220, 250, 460, 310, 14); Pen.Shaded(c, wall, WallColours[v - 1], 5, 12);
        using var line = Pen.Line(Palette.Alpha(Palette.Ink, 0.15f), 3);
        if (v == 2) for (int y = 280; y < 560; y += 34) c.DrawLine(226, y, 674, y, line);
        if (v == 3) for (int x = 250; x < 680; x += 40) c.DrawLine(x, 256, x, 554, line);
        // Integer division tells odd rows from even ones: y = 270 gives 9, so the row starts at
        // 250, and y = 298 gives 10, so it starts at 230. The half-step shift staggers the bricks.
        if (v == 4) for (int y = 270; y < 560; y += 28) for (int x = 230 + (y / 28 % 2) * 20; x < 670; x += 40) c.DrawRect(x, y, 36, 24, line);
    }

    private static void Roof(SKCanvas c, int v)
    {
        var col = RoofColours[v - 1];
        using var roof = v == 3
            ? Shapes.Ellipse(450, 260, 260, 150)
            : Shapes.Poly(16, 190, 275, 450, v == 4 ? 60 : 90, 710, 275);
        Pen.Shaded(c, roof, col, 5, 12);
        // Variant 4 has its peak at 60 instead of 90, so the chimney moves up by 20 with it.
        using var chimney = Shapes.RoundRect(590, v == 4 ? 110 : 130, 44, 90, 6); Pen.Shaded(c, chimney, Palette.Dark(col), 5, 4);
        using var tiles = Pen.Line(Palette.Alpha(Palette.Ink, 0.2f), 3);
        c.Save();
        // The tile lines run from 150 to 750 and rely on this clip to end at the slopes. Restore
        // has to come before the last stroke, or the outer half of the outline would be cut off.
        c.ClipPath(roof, SKClipOperation.Intersect, true);
        for (int i = 1; i < 4; i++) c.DrawLine(150, 275 - i * 40, 750, 275 - i * 40, tiles);
        c.Restore();
        Pen.Stroke(c, roof, Palette.Ink, 5);
    }

    private static void Window(SKCanvas c, int v)
    {
        // Here x is the left edge of a 90 wide window. The three frame shapes are all centred on
        // (x + 45, 365), which keeps the bar and the gloss in place whatever the variant.
        foreach (float x in new[] { 270f, 540f })
        {
            using var frame = v == 2 ? Shapes.Circle(x + 45, 365, 50) : v == 4 ? Shapes.RoundRect(x, 310, 90, 110, 45) : Shapes.RoundRect(x, 320, 90, 90, 12);
            Pen.Shaded(c, frame, TrimColours[v - 1], 5, 5);
            // Derived from the frame, so the glass follows its shape and leaves a 10 pixel rim.
            using var glass = Shapes.Offset(frame, -10);
            Pen.Flat(c, glass, Palette.Hex("BFE6FF"), 3);
            using var bar = Pen.Line(Palette.Ink, 4);
            c.DrawLine(x + 45, 322, x + 45, 408, bar);
            Pen.Gloss(c, x + 25, 345, 10, 6);
            if (v == 3)
            {
                using var box = Shapes.RoundRect(x - 8, 410, 106, 22, 8); Pen.Shaded(c, box, Palette.Brown, 4, 3);
                foreach (float fx in new[] { x + 10, x + 45, x + 80 })
                {
                    using var flower = Shapes.Star(fx, 404, 12, 6, 5, -90, 3); Pen.Flat(c, flower, Palette.Pink, 3);
                }
            }
        }
    }

    private static void Door(SKCanvas c, int v)
    {
        // A corner radius of 50 on a 100 wide door makes the top a half circle. The step is drawn
        // last and covers the foot of either door.
        using var door = v == 3 ? Shapes.RoundRect(395, 410, 110, 150, 8) : Shapes.RoundRect(400, 400, 100, 170, 50);
        Pen.Shaded(c, door, TrimColours[v - 1], 5, 6);
        using var knob = Shapes.Circle(478, 490, 7); Pen.Flat(c, knob, Palette.Gold, 3);
        if (v == 2 || v == 4)
        {
            using var pane = Shapes.Circle(450, 450, 20); Pen.Flat(c, pane, Palette.Hex("BFE6FF"), 4);
        }
        using var step = Shapes.RoundRect(380, 555, 140, 22, 8); Pen.Shaded(c, step, Palette.Silver, 4, 3);
    }

    private static void Fence(SKCanvas c, int v)
    {
        var col = v switch { 1 => Palette.Cream, 2 => Palette.Brown, 3 => Palette.Blue, _ => Palette.Hex("9C9AA8") };
        // The two stretches leave 210 to 690 open for the wall, which spans 220 to 680. Each gets
        // five posts, the first at from + 10.
        foreach (var (from, to) in new[] { (10f, 210f), (690f, 890f) })
        {
            using var rail = Shapes.RoundRect(from, 535, to - from, 18, 8); Pen.Shaded(c, rail, col, 4, 3);
            for (float x = from + 10; x < to - 10; x += 40)
            {
                using var post = v == 4 ? Shapes.RoundRect(x, 500, 16, 110, 4) : Shapes.Poly(4, x, 510, x + 12, 492, x + 24, 510, x + 24, 610, x, 610);
                Pen.Shaded(c, post, col, 4, 3);
            }
        }
    }

    private static void Tree(SKCanvas c, int v)
    {
        using var trunk = Shapes.RoundRect(115, 360, 30, 190, 10); Pen.Shaded(c, trunk, Palette.Brown, 4, 4);
        // Variants 1 and 4 share the default crown, and only 4 gets fruit below. The path is
        // disposed by hand once it has been shaded.
        SKPath crown = v switch
        {
            2 => Shapes.Poly(10, 130, 140, 210, 400, 50, 400),
            3 => Shapes.Union(Shapes.Circle(130, 270, 80), Shapes.Circle(80, 320, 55), Shapes.Circle(185, 320, 55)),
            _ => Shapes.Union(Shapes.Circle(130, 280, 85), Shapes.Circle(85, 340, 50), Shapes.Circle(180, 340, 50)),
        };
        Pen.Shaded(c, crown, v == 3 ? Palette.Pink : v == 2 ? Palette.Leaf : Palette.Grass, 5, 10);
        crown.Dispose();
        if (v == 4)
            foreach (var (x, y) in new[] { (100f, 260f), (160f, 300f), (120f, 340f), (175f, 250f) })
            {
                using var fruit = Shapes.Circle(x, y, 12); Pen.Shaded(c, fruit, Palette.Red, 3, 3);
            }
    }

    private static void Garden(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 500),
                new[] { Palette.Hex("6EC3F7"), Palette.Hex("DDF3FF") }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1600, 720, sky);
        }
        using (var hills = Shapes.Smooth(0, 420, 300, 360, 700, 400, 1100, 350, 1600, 410))
        {
            // The curve ends at the right edge, so these lines take it down and around the bottom
            // to make an area that can be filled.
            hills.LineTo(1600, 720); hills.LineTo(0, 720); hills.Close();
            Pen.Solid(c, hills, Palette.Mix(Palette.Grass, Palette.Sky, 0.35f));
        }
        using var lawn = Shapes.Rect(0, 540, 1600, 180); Pen.Solid(c, lawn, Palette.Grass);
        using var path = Shapes.Poly(0, 760, 720, 840, 720, 820, 560, 780, 560); Pen.Solid(c, path, Palette.Hex("E8D8BC"));
    }

    private static void Marker(SKCanvas c)
    {
        // The ring is 18 pixels thick, and the dot of radius 14 leaves a gap of 24 inside it.
        using var ring = Shapes.Diff(Shapes.Circle(64, 64, 56), Shapes.Circle(64, 64, 38));
        Pen.Solid(c, ring, new SKColor(255, 0, 0));
        using var dot = Shapes.Circle(64, 64, 14); Pen.Solid(c, dot, new SKColor(255, 0, 0));
    }
}
