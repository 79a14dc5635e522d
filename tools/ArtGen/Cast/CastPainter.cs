/*
 * Paints a set of small creature, weapon and hazard pictures with Skia, each on its own canvas.
 * Paint pairs an output path and a pixel size with a drawing method, and hands all three to the
 * context, which supplies the canvas. The drawing methods share no state and use no random
 * numbers, so their order in Paint does not affect how any picture looks. Within a method the
 * order of calls is the stacking order: glows, legs and wings go down first, bodies cover their
 * joints, and faces or highlights come last.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cast;

/// <summary>
/// The zones' cast under assets/cave/cast/: the beetle, moth, wisp, ember core and its cinders,
/// the crystal saw, the thrower and its boomerang, the shellback and its shield, the mossling,
/// the swarm's queen and bee, the stomper and the slime. Same shading and ink outline as the cave's hazards; everything
/// that comes at the duck faces left.
/// </summary>
public sealed class CastPainter : IPainter
{
    /// <summary>
    /// Matches neither the class name nor the output folder, so a search for one will not find the
    /// other.
    /// </summary>
    public string Name => "cavecast";
    private const string Dir = "cave/cast";

    /// <summary>
    /// The width and height given here must agree with the drawing method, because nearly all of
    /// them use fixed pixel coordinates. Enlarging the beetle's canvas, for example, would leave
    /// the same small beetle in its top left corner instead of scaling it. Bee is the exception, as
    /// it receives the size and works in fractions of it.
    /// </summary>
    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/beetle", 128, 96, Beetle);
        ctx.Png(Dir + "/moth", 144, 112, Moth);
        ctx.Png(Dir + "/wisp", 112, 80, Wisp);
        ctx.Png(Dir + "/embercore", 112, 112, EmberCore);
        ctx.Png(Dir + "/cinder", 72, 72, Cinder);
        ctx.Png(Dir + "/saw", 128, 128, Saw);
        ctx.Png(Dir + "/thrower", 144, 128, Thrower);
        ctx.Png(Dir + "/boomerang", 96, 96, Boomerang);
        ctx.Png(Dir + "/shellback", 136, 112, Shellback);
        ctx.Png(Dir + "/shield", 56, 112, Shield);
        ctx.Png(Dir + "/mossling", 128, 128, Mossling);
        // The size appears twice, once for the canvas and once for Bee's proportions, and the two
        // must be changed together or the figure will no longer fill its picture.
        ctx.Png(Dir + "/queen", 144, 128, c => Bee(c, 144, 128, Palette.Hex("FFB703"), crown: true));
        ctx.Png(Dir + "/bee", 96, 80, c => Bee(c, 96, 80, Palette.Hex("FFD166"), crown: false));
        ctx.Png(Dir + "/stomper", 128, 128, Stomper);
        ctx.Png(Dir + "/slime", 112, 104, Slime);
    }

    /// <summary>
    /// Shared by the figures that have eyes. The pupil's centre sits 0.35 r left of the white's
    /// centre and its radius is 0.45 r, so it reaches 0.8 r and stays inside the white while
    /// looking left. With r = 10 that is a 3.5 pixel shift and a 4.5 pixel pupil. The outline stays
    /// at 3 whatever the radius, so it looks heavier on small eyes.
    /// </summary>
    private static void Eye(SKCanvas c, float x, float y, float r)
    {
        using var eye = Shapes.Circle(x, y, r);
        Pen.Flat(c, eye, SKColors.White, 3);
        using var pupil = Shapes.Circle(x - r * 0.35f, y, r * 0.45f);
        Pen.Solid(c, pupil, Palette.Ink);
    }

    private static void Beetle(SKCanvas c)
    {
        using var legs = Pen.Line(Palette.Ink, 5);
        // Legs start at y 66, inside the shell, which is painted next and hides their upper ends.
        // Each foot lands 10 pixels left of its hip, so the legs lean the way the beetle faces.
        foreach (var x in new[] { 36f, 62f, 88f }) c.DrawLine(x, 66, x - 10, 90, legs);
        using var shell = Shapes.Blob(20, 62, 34, 24, 70, 12, 108, 28, 118, 62, 70, 72);
        Pen.Shaded(c, shell, Palette.Hex("3A7D44"), 4);
        using var seam = Pen.Line(Palette.Dark(Palette.Hex("3A7D44")), 4);
        c.DrawLine(70, 16, 74, 68, seam);
        // Painted after the shell so that it overlaps the shell's left edge and reads as the
        // front.
        using var head = Shapes.Circle(22, 58, 16);
        Pen.Shaded(c, head, Palette.Hex("2B4D2F"), 4);
        Eye(c, 18, 54, 6);
    }

    private static void Moth(SKCanvas c)
    {
        var wing = Palette.Hex("C9A66B");
        using var wl = Shapes.Blob(70, 50, 30, 8, 6, 30, 16, 72, 62, 64);
        // Mirrors the left wing about x = 72, the middle of the 144 pixel canvas: 30 pairs with
        // 114 and 6 with 138. The spots at 34 and 110 keep the same symmetry, so a change to one
        // side needs its counterpart on the other.
        using var wr = Shapes.Blob(74, 50, 114, 8, 138, 30, 128, 72, 82, 64);
        Pen.Shaded(c, wl, wing, 4);
        Pen.Shaded(c, wr, wing, 4);
        foreach (var x in new[] { 34f, 110f })
        {
            using var spot = Shapes.Circle(x, 38, 9);
            Pen.Solid(c, spot, Palette.Dark(wing));
        }
        // Covers the inner edges of both wings, which meet near x = 72, so it has to come after
        // them.
        using var body = Shapes.Ellipse(72, 62, 14, 36);
        Pen.Shaded(c, body, Palette.Hex("7A5C3A"), 4);
        Eye(c, 64, 40, 6);
    }

    private static void Wisp(SKCanvas c)
    {
        var blue = Palette.Hex("7DF9FF");
        using var glow = Pen.Fill(Palette.Alpha(blue, 0.4f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        // The circle ends 10 pixels from the left, top and bottom edges, the same distance as the
        // blur's sigma. A larger radius or blur would be cut off visibly at the picture's border.
        // The ember core (12 and 12) and the cinder (8 and 8) keep the same relation.
        c.DrawCircle(40, 40, 30, glow);
        using var tail = Shapes.Blob(30, 24, 104, 34, 108, 40, 104, 46, 30, 56);
        Pen.Shaded(c, tail, Palette.Hex("4CC9F0"), 4);
        // The head overlaps the tail's blunt left end while the tail narrows to the right, which
        // makes the wisp read as flying left.
        using var head = Shapes.Circle(34, 40, 20);
        Pen.Shaded(c, head, blue, 4);
        Eye(c, 28, 38, 6);
    }

    private static void EmberCore(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Hex("FF6B3D"), 0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        c.DrawCircle(56, 56, 44, glow);
        using var rock = Shapes.Blob(56, 14, 90, 28, 98, 60, 82, 94, 48, 98, 18, 78, 16, 40);
        Pen.Shaded(c, rock, Palette.Hex("5A3A3A"), 4);
        using var crack = Pen.Line(Palette.Hex("FFB03B"), 5);
        // The three cracks share the point 58, 60, so they look like one branching fracture. Move
        // that point in all three lines together.
        c.DrawLine(40, 36, 58, 60, crack);
        c.DrawLine(58, 60, 76, 52, crack);
        c.DrawLine(58, 60, 54, 84, crack);
    }

    private static void Cinder(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Hex("FFC93C"), 0.5f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawCircle(36, 36, 28, glow);
        using var core = Shapes.Circle(36, 36, 20);
        Pen.Shaded(c, core, Palette.Hex("FF8C42"), 4);
        Pen.Gloss(c, 30, 30, 6, 4);
    }

    private static void Saw(SKCanvas c)
    {
        var pts = new List<float>();
        // Sixteen points at 22.5 degree steps alternate between radius 60 and 44, giving eight
        // teeth. The first is a tip at 124, 64 and the next a notch at about 105, 81. An odd
        // number of points would put two tips side by side where the outline closes. Tips stay 4
        // pixels inside the 128 pixel canvas.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f, r = i % 2 == 0 ? 60f : 44f;
            pts.Add(64 + MathF.Cos(a) * r);
            pts.Add(64 + MathF.Sin(a) * r);
        }
        using var blade = Shapes.Poly(3, pts.ToArray());
        Pen.Shaded(c, blade, Palette.Hex("A0E7FF"), 4);
        using var hub = Shapes.Circle(64, 64, 16);
        Pen.Shaded(c, hub, Palette.Hex("7B2CBF"), 4);
    }

    private static void Thrower(SKCanvas c)
    {
        var body = Palette.Hex("6C63FF");
        using var wl = Shapes.Poly(6, 60, 60, 8, 24, 28, 70, 60, 80);
        // Mirrors the left wing about x = 72, where the body is centred. Both wings use the darker
        // body colour so that the body stands out in front of them.
        using var wr = Shapes.Poly(6, 84, 60, 136, 24, 116, 70, 84, 80);
        Pen.Shaded(c, wl, Palette.Dark(body), 4);
        Pen.Shaded(c, wr, Palette.Dark(body), 4);
        using var b = Shapes.Ellipse(72, 70, 30, 34);
        Pen.Shaded(c, b, body, 4);
        using var arm = Pen.Line(Palette.Ink, 6);
        // Drawn over the body, reaching down and to the left, the side the figure faces.
        c.DrawLine(50, 84, 30, 100, arm);
        Eye(c, 60, 62, 8);
        Eye(c, 82, 62, 8);
    }

    private static void Boomerang(SKCanvas c)
    {
        using var b = Shapes.Poly(8, 10, 20, 34, 10, 52, 54, 86, 62, 84, 86, 42, 76);
        Pen.Shaded(c, b, Palette.Hex("4CC9F0"), 4);
        using var facet = Shapes.Poly(3, 28, 20, 46, 58, 78, 70, 46, 66);
        // A translucent white strip laid inside the outline, so the blue below shows through as a
        // lighter facet.
        Pen.Solid(c, facet, Palette.Alpha(SKColors.White, 0.4f));
    }

    private static void Shellback(SKCanvas c)
    {
        using var legs = Pen.Line(Palette.Ink, 6);
        // The legs begin at y 84, above the shell's lower edge at about 92, so the shell painted
        // next hides where they join.
        foreach (var x in new[] { 40f, 96f }) c.DrawLine(x, 84, x, 104, legs);
        using var shell = Shapes.Blob(16, 84, 30, 30, 70, 10, 112, 30, 124, 84, 70, 92);
        Pen.Shaded(c, shell, Palette.Hex("9C6644"), 4);
        foreach (var (x, y) in new[] { (50f, 44f), (84f, 40f), (70f, 66f) })
        {
            using var plate = Shapes.Circle(x, y, 12);
            Pen.Solid(c, plate, Palette.Light(Palette.Hex("9C6644")));
        }
        using var head = Shapes.Circle(20, 74, 16);
        Pen.Shaded(c, head, Palette.Hex("B5838D"), 4);
        Eye(c, 16, 70, 6);
    }

    private static void Shield(SKCanvas c)
    {
        // The left side bulges furthest at x 6, y 56, while the right side is nearly straight, so
        // the curved face points left. The boss sits at the same height as the bulge. The picture
        // is 112 pixels high, like the shellback's.
        using var s = Shapes.Blob(40, 6, 52, 30, 52, 82, 40, 106, 12, 84, 6, 56, 12, 28);
        Pen.Shaded(c, s, Palette.Hex("BFD9EE"), 4);
        using var boss = Shapes.Circle(30, 56, 9);
        Pen.Solid(c, boss, Palette.Hex("FFC93C"));
    }

    private static void Mossling(SKCanvas c)
    {
        var moss = Palette.Hex("7BC950");
        using var puff = Shapes.Blob(64, 12, 100, 26, 116, 64, 100, 104, 64, 116, 28, 104, 12, 64, 28, 26);
        Pen.Shaded(c, puff, moss, 4);
        foreach (var (x, y) in new[] { (46f, 32f), (90f, 50f), (76f, 92f), (34f, 80f) })
        {
            using var leaf = Shapes.Ellipse(x, y, 9, 6);
            Pen.Solid(c, leaf, Palette.Light(moss));
        }
        // The eyes average x = 61, slightly left of the canvas centre at 64, which together with
        // the pupils turns the face left.
        Eye(c, 46, 58, 10);
        Eye(c, 76, 58, 10);
        // A little heart on its belly: it mends between hits.
        using var heart = Shapes.Circle(62, 88, 7);
        Pen.Solid(c, heart, Palette.Coral);
    }

    /// <summary>
    /// Draws both the queen and the common bee from one set of proportions, so they differ in size,
    /// colour and crown only. The body's half width is 0.38 w: about 55 pixels at 144 wide and 36
    /// at 96. Positions and stripe thickness scale too, but outline widths are fixed and look
    /// heavier on the small bee.
    /// </summary>
    private static void Bee(SKCanvas c, float w, float h, SKColor body, bool crown)
    {
        using var wing = Shapes.Ellipse(w * 0.55f, h * 0.28f, w * 0.2f, h * 0.18f);
        Pen.Flat(c, wing, Palette.Alpha(SKColors.White, 0.8f), 3);
        using var b = Shapes.Ellipse(w * 0.5f, h * 0.58f, w * 0.38f, h * 0.3f);
        Pen.Shaded(c, b, body, 4);
        using var stripe = Pen.Line(Palette.Ink, w * 0.07f);
        c.DrawLine(w * 0.52f, h * 0.32f, w * 0.52f, h * 0.84f, stripe);
        // Shorter than the first stripe because the ellipse is lower here: at 0.7 w the body spans
        // roughly 0.33 h to 0.84 h, so 0.36 h to 0.8 h keeps the ends inside.
        c.DrawLine(w * 0.7f, h * 0.36f, w * 0.7f, h * 0.8f, stripe);
        Eye(c, w * 0.26f, h * 0.54f, w * 0.07f);
        if (!crown) return;
        using var cr = Shapes.Poly(3, w * 0.16f, h * 0.3f, w * 0.2f, h * 0.1f, w * 0.27f, h * 0.22f, w * 0.33f, h * 0.08f, w * 0.38f, h * 0.3f);
        Pen.Shaded(c, cr, Palette.Coin, 3);
    }

    private static void Stomper(SKCanvas c)
    {
        var stone = Palette.Hex("8E9AAF");
        using var block = Shapes.RoundRect(10, 10, 108, 108, 14);
        Pen.Shaded(c, block, stone, 4);
        // The teeth start at y 104, overlapping the block, whose bottom is at 118, and their tips
        // at 124 stick out 6 pixels below it. They must follow the block or it would cover their
        // upper part.
        using var teeth = Shapes.Poly(3, 14, 104, 30, 124, 46, 104, 62, 124, 78, 104, 94, 124, 110, 104);
        Pen.Shaded(c, teeth, Palette.Hex("EDE3CF"), 3);
        using var brow = Pen.Line(Palette.Ink, 7);
        // The two brows mirror each other about x = 64 and drop from y 40 to 52 towards the
        // middle, which gives the scowl.
        c.DrawLine(28, 40, 56, 52, brow);
        c.DrawLine(100, 40, 72, 52, brow);
        Eye(c, 44, 64, 9);
        Eye(c, 84, 64, 9);
    }

    private static void Slime(SKCanvas c)
    {
        var goo = Palette.Hex("B5179E");
        using var body = Shapes.Blob(56, 10, 88, 30, 104, 78, 84, 98, 28, 98, 8, 78, 24, 30);
        Pen.Shaded(c, body, goo, 4);
        // Placed above the eyes, at y 34 against 60, so the highlight does not run into the face.
        Pen.Gloss(c, 40, 34, 10, 7);
        Eye(c, 40, 60, 9);
        Eye(c, 70, 60, 9);
    }
}
