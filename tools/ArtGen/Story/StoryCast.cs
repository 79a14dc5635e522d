/*
 * Draws the characters and the props that go with them, on top of scenery a page has already
 * painted. DuckFigure is the centre: it places the shared duck sprite on the page, and Grandma and
 * Mapmaker are the same duck with another colour, another eye and a dress callback that paints
 * clothes in sprite coordinates. DuckFigure, Frog and Bat move and scale the canvas and restore it
 * afterwards, so their line widths change with s. The other props compute page coordinates
 * themselves and pass fixed line widths. Nothing here remembers a previous call.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Story;

/// <summary>
/// The tale's characters, drawn whole: the player's duck in the game's own yellow, Grandma Mallow in her
/// explorer's helmet, glasses and coral scarf, the townsfolk, frogs, a rude mushroom, bats and a beetle.
/// A figure stands with the middle of its feet at (x, y) and is <c>s</c> times its sprite size.
/// </summary>
public static class StoryCast
{
    public static readonly SKColor GrandmaBody = Palette.Hex("F3ECE0"), Helmet = Palette.Hex("D9C18C"), Scarf = Palette.Coral;

    /// <summary>
    /// Stand keeps the wing at the side, in front of the clothes; WingUp paints it behind the body;
    /// Hold moves it forward over the chest.
    /// </summary>
    public enum Pose { Stand, WingUp, Hold }

    /// <summary>The body sprite's feet line, as its pixel point: the shadow's middle.</summary>
    private const float FootX = 118, FootY = 258;

    /// <summary>
    /// The transforms place the sprite so that its foot point (118, 258) lands on (x, y); the parts
    /// after them use sprite units. With x = 300, y = 400 and s = 0.5, the leg corner (70, 214)
    /// lands at (276, 378), or at (324, 378) when flipped. Parts are painted back to front, so
    /// their order decides what covers what.
    /// </summary>
    public static void DuckFigure(SKCanvas c, float x, float y, float s, SKColor body, bool flip = false, Pose pose = Pose.Stand,
        int eye = 1, SKColor? iris = null, Action<SKCanvas> dress = null, bool legs = true)
    {
        // Drawn before the transform, so it takes page coordinates and scales its width by hand.
        StoryArt.Shadow(c, x, y, 200 * s);
        c.Save();
        c.Translate(x, y);
        // Mirroring happens after the move to (x, y), so the figure turns about its feet and stays
        // in place.
        if (flip) c.Scale(-1, 1);
        c.Scale(s);
        c.Translate(-FootX, -FootY);
        if (legs)
        {
            Leg(c, 70, 214);
            Leg(c, 132, 214);
        }
        // A cheering wing is raised behind the back, its tip showing above the body.
        if (pose == Pose.WingUp) Wing(c, body, up: true);
        using (var b = DuckShape.Body())
        {
            Pen.Shaded(c, b, body, 5, 14);
        }
        c.Save();
        // Puts the point (48, 36) of the beak drawing on the sprite's beak centre; the eye below
        // does the same with (60, 60).
        c.Translate(DuckShape.BeakCentre.X - 48, DuckShape.BeakCentre.Y - 36);
        DuckPartsPainter.DrawBeak(c);
        c.Restore();
        c.Save();
        c.Translate(DuckShape.EyeCentre.X - 60, DuckShape.EyeCentre.Y - 60);
        EyeArt.DrawBack(c, eye);
        // The front of the eye is rendered to its own bitmap so that the iris colour multiplies
        // that layer alone and leaves the back untinted. Multiplying turns white into the iris
        // colour and keeps black black.
        using (var front = ArtContext.Render(EyeArt.Size, EyeArt.Size, e => EyeArt.DrawFront(e, eye)))
        using (var img = SKImage.FromBitmap(front))
        using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(iris ?? Palette.Teal, SKBlendMode.Modulate) })
            c.DrawImage(img, 0, 0, tint);
        c.Restore();
        // Clothes go over the head and body but under a resting or holding wing. The callback
        // inherits the sprite transform, flip included.
        dress?.Invoke(c);
        if (pose != Pose.WingUp) Wing(c, body, up: false, reach: pose == Pose.Hold);
        c.Restore();
    }

    /// <summary>
    /// The wing is painted into a layer that is multiplied by the body colour when the layer is
    /// restored. A translucent body colour, as in the mirror of Opening5, therefore makes the wing
    /// translucent too.
    /// </summary>
    private static void Wing(SKCanvas c, SKColor body, bool up, bool reach = false)
    {
        c.Save();
        // Shifts the wing up and to the left, then turns it clockwise about (96, 146), the same
        // point that is passed to DrawWing.
        if (up) { c.Translate(-30, -50); c.RotateDegrees(40, 96, 146); }
        // A holding wing reaches forward to the chest.
        if (reach) { c.Translate(40, -10); c.RotateDegrees(-25, 120, 140); }
        using (var wingLayer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(body, SKBlendMode.Modulate) })
        {
            c.SaveLayer(wingLayer);
            DuckPartsPainter.DrawWing(c, 96, 146, 1f);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// (x, y) is the upper left corner of a leg. The foot is drawn second to cover the shin's lower
    /// end; from y = 214 it reaches to 262, a little below the feet line at 258.
    /// </summary>
    private static void Leg(SKCanvas c, float x, float y)
    {
        using var shin = Shapes.RoundRect(x + 10, y, 14, 36, 7);
        Pen.Shaded(c, shin, Palette.Beak, 3.5f, 3);
        using var foot = Shapes.Blob(x, y + 40, x + 18, y + 32, x + 40, y + 34, x + 48, y + 42, x + 42, y + 48, x + 4, y + 48);
        Pen.Shaded(c, foot, Palette.Beak, 3.5f, 4);
    }

    /// <summary>Grandma Mallow: cream feathers, a pith helmet, round glasses and her coral scarf.</summary>
    public static void Grandma(SKCanvas c, float x, float y, float s, bool flip = false, Pose pose = Pose.Stand) =>
        DuckFigure(c, x, y, s, GrandmaBody, flip, pose, eye: 25, iris: Palette.Brown, dress: GrandmaDress);

    /// <summary>
    /// Painted in layers: the scarf and its hanging end, then the glasses, then the helmet. Glasses
    /// and helmet follow DuckShape, while the scarf has fixed sprite units, so after a change to
    /// the body shape the scarf must be placed again by hand.
    /// </summary>
    private static void GrandmaDress(SKCanvas c)
    {
        using var scarf = Shapes.Blob(86, 118, 150, 128, 206, 120, 204, 146, 150, 156, 92, 146);
        Pen.Shaded(c, scarf, Scarf, 4, 5);
        using var tail = Shapes.Blob(104, 140, 126, 146, 118, 196, 98, 192);
        Pen.Shaded(c, tail, Scarf, 4, 4);
        var e = DuckShape.EyeCentre;
        using var lens = Shapes.Circle(e.X + 2, e.Y + 4, 26);
        Pen.Solid(c, lens, Palette.Alpha(SKColors.White, 0.25f));
        Pen.Stroke(c, lens, Palette.Ink, 5);
        using var arm = Shapes.Line(e.X - 24, e.Y + 2, e.X - 56, e.Y - 4);
        Pen.Stroke(c, arm, Palette.Ink, 4);
        var h = DuckShape.HeadCentre;
        float top = h.Y - DuckShape.HeadR;
        // The rectangle ends at top + 22, the ellipse's middle, and so keeps just its upper half.
        // The brim, drawn later, covers this flat cut.
        using var dome = Shapes.Intersect(Shapes.Ellipse(h.X, top + 22, 70, 48), Shapes.Rect(h.X - 80, top - 40, 160, 62));
        Pen.Shaded(c, dome, Helmet, 5, 6);
        using var band = Shapes.RoundRect(h.X - 68, top + 8, 136, 14, 6);
        Pen.Flat(c, band, Palette.Brown, 3.5f);
        using var brim = Shapes.Ellipse(h.X, top + 24, 92, 14);
        Pen.Shaded(c, brim, Palette.Dark(Helmet), 4.5f, 3);
    }

    /// <summary>The town's mapmaker: a grey duck with a gold monocle on a chain.</summary>
    public static void Mapmaker(SKCanvas c, float x, float y, float s, bool flip = false) =>
        DuckFigure(c, x, y, s, Palette.Hex("C9CFD8"), flip, Pose.Hold, eye: 21, iris: Palette.DeepWater, dress: d =>
        {
            var e = DuckShape.EyeCentre;
            using var mono = Shapes.Circle(e.X + 4, e.Y + 4, 24);
            Pen.Solid(d, mono, Palette.Alpha(SKColors.White, 0.3f));
            Pen.Stroke(d, mono, Palette.Gold, 6);
            // Starts at the monocle's lowest point: its centre is 4 below the eye and its radius
            // 24, which makes 28.
            using var chain = Shapes.Smooth(e.X + 4, e.Y + 28, e.X - 10, e.Y + 60, e.X - 40, e.Y + 70);
            Pen.Stroke(d, chain, Palette.GoldDeep, 3);
        });

    public static void Frog(SKCanvas c, float x, float y, float s, bool fainted = false, bool clapping = false)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // Turning about the middle of the body lays the frog on its back in the same spot. The eye
        // bumps at -44 end up at 0, on the feet line.
        if (fainted) c.RotateDegrees(180, 0, -22);
        using var body = Shapes.Ellipse(0, -22, 34, 24);
        Pen.Shaded(c, body, Palette.Grass, 4, 5);
        foreach (float ex in new[] { -16f, 16f })
        {
            using var bump = Shapes.Circle(ex, -44, 11);
            Pen.Shaded(c, bump, Palette.Grass, 4, 3);
            if (fainted)
            {
                using var x1 = Shapes.Line(ex - 5, -49, ex + 5, -39);
                using var x2 = Shapes.Line(ex + 5, -49, ex - 5, -39);
                Pen.Stroke(c, x1, Palette.Ink, 3.5f); Pen.Stroke(c, x2, Palette.Ink, 3.5f);
            }
            else
            {
                using var eye = Shapes.Circle(ex, -45, 6); Pen.Flat(c, eye, SKColors.White, 2.5f);
                using var pupil = Shapes.Circle(ex + 1, -45, 3); Pen.Solid(c, pupil, Palette.Ink);
            }
        }
        using var smile = Shapes.Smooth(-14, -20, 0, -12, 14, -20);
        Pen.Stroke(c, smile, Palette.Ink, 3.5f);
        using var belly = Shapes.Ellipse(0, -12, 18, 9);
        Pen.Solid(c, belly, Palette.Alpha(Palette.Cream, 0.6f));
        if (clapping)
        {
            // Hands clapping over its head, with the claps drawn round them.
            using var arms = Shapes.StrokeToPath(Shapes.Smooth(-26, -30, -20, -56, -4, -68), 5);
            using var arms2 = Shapes.StrokeToPath(Shapes.Smooth(26, -30, 20, -56, 4, -68), 5);
            Pen.Flat(c, arms, Palette.Grass, 2.5f); Pen.Flat(c, arms2, Palette.Grass, 2.5f);
            using var hands = Shapes.Union(Shapes.Circle(-4, -70, 7), Shapes.Circle(4, -72, 7));
            Pen.Shaded(c, hands, Palette.Light(Palette.Grass), 3.5f, 2);
            foreach (var (a, b) in new[] { (-1f, 0f), (0f, -1f), (1f, 0f) })
            {
                using var mark = Shapes.Line(a * 14, -72 + b * 14, a * 24, -72 + b * 24);
                Pen.Stroke(c, mark, Palette.Ink, 3);
            }
        }
        c.Restore();
    }

    public static void Egg(SKCanvas c, float x, float y, float s, SKColor? col = null)
    {
        // y is the egg's lowest point: the centre lies 48s above it and the half height is 48s. At
        // s = 1.15 the egg is about 110 pixels high.
        using var egg = Shapes.Ellipse(x, y - 48 * s, 36 * s, 48 * s);
        Pen.Shaded(c, egg, col ?? Palette.Cream, 4, 6);
        foreach (var (dx, dy, r) in new[] { (-12f, -70f, 5f), (10f, -40f, 4f), (-4f, -24f, 3f) })
        {
            using var spot = Shapes.Circle(x + dx * s, y + dy * s, r * s);
            Pen.Solid(c, spot, Palette.Alpha(Palette.Teal, 0.5f));
        }
    }

    /// <summary>The top of an eggshell, worn as a hat.</summary>
    public static void ShellHat(SKCanvas c, float x, float y, float s)
    {
        using var shell = Shapes.Poly(3, x - 40 * s, y, x - 30 * s, y - 34 * s, x, y - 44 * s, x + 30 * s, y - 34 * s, x + 40 * s, y,
            x + 26 * s, y - 10 * s, x + 14 * s, y + 2 * s, x, y - 10 * s, x - 14 * s, y + 2 * s, x - 26 * s, y - 10 * s);
        Pen.Shaded(c, shell, Palette.Cream, 4, 4);
    }

    public static void Nest(SKCanvas c, float x, float y, float w)
    {
        // The nest sits on a grassy hump by the water, not on the water itself.
        using var bank = Shapes.Ellipse(x, y + 4, w * 0.75f, 26);
        Pen.Shaded(c, bank, Palette.Grass, 4, 6);
        using var nest = Shapes.Blob(x - w / 2, y - 20, x - w * 0.3f, y + 10, x + w * 0.3f, y + 10, x + w / 2, y - 20, x + w * 0.3f, y - 4, x - w * 0.3f, y - 4);
        Pen.Shaded(c, nest, Palette.Bronze, 4, 6);
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            // t runs from 0 to 1 over the six twigs. Even ones drop 10 pixels to the right and odd
            // ones rise 4, so neighbours cross like weaving.
            using var twig = Shapes.Line(x - w * 0.45f + t * w * 0.8f, y - 12 + (i % 2) * 8, x - w * 0.3f + t * w * 0.8f, y - 2 - (i % 2) * 6);
            Pen.Stroke(c, twig, Palette.Brown, 3);
        }
    }

    /// <summary>
    /// y is the foot of the stem and the cap's top lies 102s above it, which is how pages seat
    /// things on a cap: with y = 406 and s = 0.7 the top is at about 334.6, and Ending2 stands
    /// Grandma at 334.
    /// </summary>
    public static void Mushroom(SKCanvas c, float x, float y, float s, SKColor cap, bool grumpy = false, bool bitten = false)
    {
        using var stem = Shapes.RoundRect(x - 20 * s, y - 60 * s, 40 * s, 60 * s, 14 * s);
        Pen.Shaded(c, stem, Palette.Cream, 4, 4);
        using var capShape = bitten
            ? Shapes.Diff(Shapes.Ellipse(x, y - 64 * s, 62 * s, 38 * s), Shapes.Union(Shapes.Circle(x + 60 * s, y - 78 * s, 16 * s), Shapes.Circle(x + 58 * s, y - 60 * s, 16 * s)))
            : Shapes.Ellipse(x, y - 64 * s, 62 * s, 38 * s);
        // Cut off at y - 60s to give the cap a flat underside.
        using var capTop = Shapes.Intersect(capShape, Shapes.Rect(x - 80 * s, y - 120 * s, 160 * s, 60 * s));
        Pen.Shaded(c, capTop, cap, 4, 6);
        foreach (var (dx, dy, r) in new[] { (-28f, -82f, 8f), (6f, -94f, 7f), (30f, -76f, 6f) })
        {
            using var spot = Shapes.Circle(x + dx * s, y + dy * s, r * s); Pen.Solid(c, spot, Palette.Cream);
        }
        if (!grumpy) return;
        foreach (float ex in new[] { -9f, 9f })
        {
            using var eye = Shapes.Circle(x + ex * s, y - 36 * s, 4 * s); Pen.Solid(c, eye, Palette.Ink);
            // Brows slanting down to the middle: a cross mushroom.
            using var brow = Shapes.Line(x + ex * s - 8 * s * MathF.Sign(ex), y - 43 * s, x + ex * s + 7 * s * MathF.Sign(ex), y - 51 * s);
            Pen.Stroke(c, brow, Palette.Ink, 4);
        }
        using var mouth = Shapes.Smooth(x - 9 * s, y - 18 * s, x, y - 24 * s, x + 9 * s, y - 18 * s);
        Pen.Stroke(c, mouth, Palette.Ink, 3.5f);
    }

    public static void Crystal(SKCanvas c, float x, float y, float s, SKColor col, int n = 3)
    {
        for (int i = 0; i < n; i++)
        {
            // Shards are centred on x: offsets of -26, 0 and 26 for n = 3, times s. The tall one
            // has index n / 2, the middle for 3 but the one right of the middle for 4.
            float dx = (i - (n - 1) / 2f) * 26 * s, h = (i == n / 2 ? 120 : 80) * s, w = 22 * s;
            using var shard = Shapes.Poly(3, x + dx - w, y, x + dx - w, y - h * 0.75f, x + dx + (i - 1) * 6 * s, y - h, x + dx + w, y - h * 0.75f, x + dx + w, y);
            Pen.Shaded(c, shard, col, 4, 5);
            using var facet = Shapes.Line(x + dx, y - 4 * s, x + dx + (i - 1) * 5 * s, y - h + 10 * s);
            Pen.Stroke(c, facet, Palette.Alpha(SKColors.White, 0.6f), 3);
        }
    }

    /// <summary>
    /// (x, y) lies within the body rather than at the feet. A hanging bat gets a line from -30 to
    /// -20, where the body begins, and eyes low down at 2, as its head points downward.
    /// </summary>
    public static void Bat(SKCanvas c, float x, float y, float s, bool hanging = true)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        if (hanging)
        {
            using var foot = Shapes.Line(0, -30, 0, -20);
            Pen.Stroke(c, foot, Palette.Ink, 4);
        }
        using var wings = Shapes.Blob(-40, -10, -20, -22, 0, -14, 20, -22, 40, -10, 26, 4, 12, -2, 0, 8, -12, -2, -26, 4);
        Pen.Shaded(c, wings, Palette.Purple, 3.5f, 4);
        using var body = Shapes.Ellipse(0, -4, 13, 16);
        Pen.Shaded(c, body, Palette.Dark(Palette.Purple), 3.5f, 3);
        foreach (float ex in new[] { -5f, 5f })
        {
            using var eye = Shapes.Circle(ex, hanging ? 2 : -8, 3); Pen.Solid(c, eye, Palette.Cream);
        }
        c.Restore();
    }

    public static void Beetle(SKCanvas c, float x, float y, float s, bool asleep)
    {
        using var shell = Shapes.Ellipse(x, y - 16 * s, 26 * s, 18 * s);
        Pen.Shaded(c, shell, Palette.Teal, 3.5f, 4);
        using var head = Shapes.Circle(x + 26 * s, y - 12 * s, 10 * s);
        Pen.Shaded(c, head, Palette.Charcoal, 3.5f, 2);
        using var split = Shapes.Line(x - 4 * s, y - 34 * s, x - 4 * s, y - 2 * s);
        Pen.Stroke(c, split, Palette.Ink, 3);
        if (!asleep) return;
        float zx = x + 30 * s, zy = y - 40 * s;
        for (int i = 0; i < 3; i++) StoryArt.Caption(c, "z", zx + i * 16 * s, zy - i * 18 * s, (18 + i * 6) * s, Palette.Cream);
    }

    public static void Teacup(SKCanvas c, float x, float y, float s, bool steam = true)
    {
        using var cup = Shapes.Union(Shapes.RoundRect(x - 16 * s, y - 22 * s, 32 * s, 22 * s, 8 * s));
        Pen.Shaded(c, cup, Palette.Pink, 3, 2);
        using var handle = Shapes.Diff(Shapes.Circle(x + 17 * s, y - 12 * s, 8 * s), Shapes.Circle(x + 17 * s, y - 12 * s, 4 * s));
        Pen.Flat(c, handle, Palette.Pink, 2.5f);
        using var saucer = Shapes.Ellipse(x, y, 24 * s, 5 * s);
        Pen.Flat(c, saucer, Palette.Cream, 2.5f);
        if (!steam) return;
        foreach (float dx in new[] { -6f, 6f })
        {
            using var wisp = Shapes.Smooth(x + dx * s, y - 28 * s, x + (dx + 6) * s, y - 40 * s, x + dx * s, y - 52 * s);
            Pen.Stroke(c, wisp, Palette.Alpha(SKColors.White, 0.8f), 3);
        }
    }

    public static void Lantern(SKCanvas c, float x, float y, SKColor col)
    {
        // (x, y) is the lantern's middle and its size is fixed; the glow goes behind it.
        StoryArt.Glow(c, x, y, 26, col, 0.5f);
        using var l = Shapes.RoundRect(x - 12, y - 14, 24, 28, 10);
        Pen.Shaded(c, l, col, 3, 3);
    }

    public static void House(SKCanvas c, float x, float y, float w, float h, SKColor wall, SKColor roof)
    {
        using var body = Shapes.RoundRect(x - w / 2, y - h, w, h, 8);
        Pen.Shaded(c, body, wall, 4, 6);
        // The roof overhangs each wall by 14 pixels and starts 4 below the wall's top, so no gap
        // shows. For w = 130, h = 120 and y = 380 its point is at 201.5.
        using var top = Shapes.Poly(6, x - w / 2 - 14, y - h + 4, x, y - h - w * 0.45f, x + w / 2 + 14, y - h + 4);
        Pen.Shaded(c, top, roof, 4, 6);
        using var door = Shapes.RoundRect(x - 14, y - 40, 28, 40, 12);
        Pen.Flat(c, door, Palette.Brown, 3);
        using var window = Shapes.RoundRect(x - w / 2 + 12, y - h + 18, 26, 24, 6);
        Pen.Flat(c, window, Palette.Gold, 3);
    }
}
