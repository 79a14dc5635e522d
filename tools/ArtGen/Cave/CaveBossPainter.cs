/*
 * Paints the boss animation frames and the separate pictures used around their attacks. Paint
 * gives each drawing method a canvas of the size its fixed coordinates expect, then sets pixels
 * per unit for the boss frames. Crab, Moth and Owl each draw all poses of one boss from a single
 * parameter that shifts the moving parts, so the rest of the body stays identical from frame to
 * frame. No state is kept between pictures, and within each one later calls cover earlier ones.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// The cave bosses under assets/cave/bosses/: Grumblecrag the stone crab (boss 1, with a claw-up
/// wind-up frame), the Ember Moth (boss 2, two wing frames and a glowing wind-up) and Hoarfrost the
/// snow owl of the frost zone (boss 3, two wing frames and wings spread to strike); their shots,
/// shield crystal, guard ring and the warning lane that marks where an attack will sweep.
/// Pixels per unit set each boss's size in the view.
/// </summary>
public sealed class CaveBossPainter : IPainter
{
    public string Name => "cavebosses";
    private const string Dir = "cave/bosses";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/crab1", 400, 320, c => Crab(c, false));
        ctx.Png(Dir + "/crab2", 400, 320, c => Crab(c, true));
        ctx.Png(Dir + "/moth1", 400, 320, c => Moth(c, true));
        ctx.Png(Dir + "/moth2", 400, 320, c => Moth(c, false));
        // The glow has to come first so that it shines from behind the moth; in the other order it
        // would wash over the body and face. The wings are in the same lowered pose as in moth2.
        ctx.Png(Dir + "/moth3", 400, 320, c => { MothGlow(c); Moth(c, false); });
        // A higher value makes a smaller boss. The 400 pixel width becomes 3.2 units here, about
        // 2.86 for the moth at 140 and about 2.96 for the owl at 135. Frames of one boss share a
        // value so that it does not change size as it animates.
        foreach (var f in new[] { "crab1", "crab2" }) ctx.Sprite(Dir, f, ppu: 125);
        foreach (var f in new[] { "moth1", "moth2", "moth3" }) ctx.Sprite(Dir, f, ppu: 140);
        for (int i = 1; i <= 3; i++)
        {
            // Copied for the lambda, because the loop variable is shared by all passes and would
            // hold its final value if the drawing ran later.
            int frame = i;
            ctx.Png(Dir + "/owl" + i, 400, 340, c => Owl(c, frame));
            ctx.Sprite(Dir, "owl" + i, ppu: 135);
        }
        ctx.Png(Dir + "/lane", 1600, 220, Lane);
        ctx.Png(Dir + "/guard", 256, 256, Guard);
        ctx.Png(Dir + "/pebble", 80, 80, Pebble);
        ctx.Png(Dir + "/ember", 100, 80, Ember);
        ctx.Png(Dir + "/icicle", 150, 72, Icicle);
        ctx.Png(Dir + "/crystal", 80, 100, Crystal);
        ctx.Png(Dir + "/boulder", 128, 128, c =>
        {
            using var b = Shapes.Blob(64, 8, 112, 36, 118, 84, 80, 120, 30, 112, 8, 70, 22, 26);
            Pen.Shaded(c, b, Palette.Hex("7C7F93"), 4);
        });
    }

    /// <summary>
    /// Only the claw side depends on clawUp; legs, shell and eyes are the same in both frames.
    /// </summary>
    private static void Crab(SKCanvas c, bool clawUp)
    {
        var shell = Palette.Hex("8C8FA3");
        var claw = Palette.Hex("E07A5F");
        for (int i = 0; i < 3; i++)
        {
            using var leg = Pen.Line(Palette.Ink, 16);
            c.DrawLine(150 + i * 50, 220, 120 + i * 60, 300, leg);
            // The same line again, thinner and in colour: 9 over 16 leaves 3.5 pixels of ink on
            // each side as an outline. The arm does the same with 13 over 22.
            using var legIn = Pen.Line(claw, 9);
            c.DrawLine(150 + i * 50, 220, 120 + i * 60, 300, legIn);
        }
        using var body = Shapes.Blob(90, 200, 120, 110, 200, 80, 300, 110, 330, 200, 280, 250, 130, 250);
        Pen.Shaded(c, body, shell, 5, 18);
        foreach (var (x, y, r) in new[] { (170f, 140f, 16f), (240f, 120f, 12f), (280f, 180f, 14f) })
        {
            using var crystal = Shapes.Star(x, y, r, r * 0.5f, 5, -90, 2);
            Pen.Shaded(c, crystal, Palette.Hex("4CC9F0"), 3);
        }
        // The crab faces left, towards the duck.
        float cy = clawUp ? 70 : 150;
        using var arm = Pen.Line(Palette.Ink, 22);
        c.DrawLine(110, 190, 60, cy + 40, arm);
        using var armIn = Pen.Line(claw, 13);
        c.DrawLine(110, 190, 60, cy + 40, armIn);
        using var pincer = Shapes.Blob(20, cy, 70, cy - 30, 100, cy + 10, 70, cy + 60, 30, cy + 50);
        Pen.Shaded(c, pincer, claw, 5);
        // An ink wedge, wide at the left edge and narrowing to x 60, that splits the pincer into
        // two jaws opening towards the left.
        using var cut = Shapes.Poly(4, 14, cy + 22, 60, cy + 16, 14, cy + 34);
        Pen.Solid(c, cut, Palette.Ink);
        foreach (var x in new[] { 140f, 180f })
        {
            using var stalk = Pen.Line(Palette.Ink, 8);
            c.DrawLine(x, 110, x - 6, 70, stalk);
            using var eye = Shapes.Circle(x - 6, 62, 16);
            Pen.Flat(c, eye, SKColors.White, 4);
            using var pupil = Shapes.Circle(x - 11, 62, 7);
            Pen.Solid(c, pupil, Palette.Ink);
        }
        using var brow = Pen.Line(Palette.Ink, 7);
        c.DrawLine(120, 40, 150, 50, brow);
        c.DrawLine(190, 50, 160, 42, brow);
    }

    private static void Moth(SKCanvas c, bool up)
    {
        var wing = Palette.Hex("FF8C42");
        // Negative lifts the wings, since y grows downwards. The upper corners move by the full
        // amount, the outer ones by half and the roots not at all, so the wings appear to swing
        // from the body. The outer corner is at y 100 when up and 135 when down.
        float lift = up ? -40 : 30;
        using var wingBack = Shapes.Blob(200, 150, 330, 40 + lift, 390, 120 + lift * 0.5f, 330, 210, 220, 190);
        using var wingFront = Shapes.Blob(190, 150, 90, 30 + lift, 20, 120 + lift * 0.5f, 80, 220, 180, 200);
        Pen.Shaded(c, wingBack, Palette.Dark(wing), 5, 16);
        Pen.Shaded(c, wingFront, wing, 5, 16);
        // The spots move by 0.4 of the lift, close to the outer corner's half, to stay in place on
        // the wings: y 104 when up, 132 when down.
        foreach (var (x, y) in new[] { (90f, 120f + lift * 0.4f), (320f, 120f + lift * 0.4f) })
        {
            using var spot = Shapes.Circle(x, y, 24);
            Pen.Shaded(c, spot, Palette.Coin, 4);
            using var inner = Shapes.Circle(x, y, 10);
            Pen.Solid(c, inner, Palette.Ink);
        }
        // Body and then head go over the wing roots, hiding where the two wings meet.
        using var body = Shapes.Ellipse(200, 190, 40, 80);
        Pen.Shaded(c, body, Palette.Hex("5A2E2A"), 5);
        using var head = Shapes.Circle(180, 110, 36);
        Pen.Shaded(c, head, Palette.Hex("7A3E36"), 5);
        using var ant = Pen.Line(Palette.Ink, 6);
        c.DrawLine(168, 80, 130, 30, ant);
        c.DrawLine(188, 78, 200, 24, ant);
        foreach (var x in new[] { 164f, 192f })
        {
            using var eye = Shapes.Circle(x, 106, 11);
            Pen.Flat(c, eye, Palette.Coin, 3);
        }
        using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.3f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
        // Painted last, so the light falls over the lower end of the body, which finishes at y
        // 270.
        c.DrawCircle(200, 280, 50, glow);
    }

    private static void MothGlow(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Coral, 0.55f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
        c.DrawCircle(200, 150, 120, glow);
        // The smaller, yellower core lies on top of the wide coral halo, so the light is hottest
        // in the middle. The moth's body is later drawn across it.
        using var core = Pen.Fill(Palette.Alpha(Palette.Coin, 0.6f));
        core.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        c.DrawCircle(200, 190, 60, core);
    }

    /// <summary>The snow owl faces left, towards the duck. Frame 3 throws its wings up to strike.</summary>
    private static void Owl(SKCanvas c, int frame)
    {
        var snow = Palette.Hex("EAF6FD");
        var frost = Palette.Hex("A7D3F0");
        var deep = Palette.Hex("3E6A8A");
        // Zero is the middle pose, 26 lowers the wings and -70 throws them up. Any frame other
        // than 1 or 2 gets the strike pose. The wings' upper corners take the full lift and the
        // outer ones 0.6 of it, so in frame 3 they sit at y 20 and 108 instead of 90 and 150.
        float lift = frame switch { 1 => 0f, 2 => 26f, _ => -70f };
        // The far wing behind the body, the near wing in front.
        using var far = Shapes.Blob(250, 150, 330, 90 + lift, 392, 150 + lift * 0.6f, 360, 240, 280, 250);
        Pen.Shaded(c, far, Palette.Dark(frost), 5, 14);
        using var body = Shapes.Blob(200, 60, 290, 100, 300, 220, 250, 305, 150, 305, 100, 220, 110, 100);
        Pen.Shaded(c, body, snow, 5, 18);
        using var belly = Shapes.Ellipse(190, 230, 55, 62);
        Pen.Flat(c, belly, Palette.Light(frost), 0);
        foreach (var (x, y) in new[] { (170f, 215f), (205f, 235f), (178f, 255f), (212f, 268f) })
        {
            using var v = Shapes.Line(x - 10, y - 6, x, y + 4, x + 10, y - 6);
            Pen.Stroke(c, v, deep, 5);
        }
        using var near = Shapes.Blob(150, 150, 70, 90 + lift, 10, 150 + lift * 0.6f, 40, 240, 120, 260);
        Pen.Shaded(c, near, frost, 5, 14);
        foreach (var k in new[] { 0f, 1f, 2f })
        {
            // The upper ends follow 0.3 of the lift while the lower ends stay fixed, so the
            // feather marks stretch and tilt with the wing. Each step moves them right and
            // slightly up.
            using var feather = Shapes.Line(60 + k * 22, 200 + lift * 0.3f - k * 6, 95 + k * 20, 240 - k * 4);
            Pen.Stroke(c, feather, deep, 4);
        }
        // Ear tufts with frost crystals.
        using var tuftL = Shapes.Poly(6, 130, 95, 118, 30, 168, 78);
        using var tuftR = Shapes.Poly(6, 232, 78, 282, 30, 270, 95);
        Pen.Shaded(c, tuftL, frost, 5);
        Pen.Shaded(c, tuftR, frost, 5);
        using var crest = Shapes.Diamond(200, 52, 16, 26, 3);
        Pen.Shaded(c, crest, Palette.Gem, 4);
        // Eyes: big and yellow, fierce brows.
        foreach (var x in new[] { 160f, 232f })
        {
            using var disc = Shapes.Circle(x, 130, 34);
            Pen.Flat(c, disc, Palette.Light(frost), 4);
            using var iris = Shapes.Circle(x - 4, 132, 22);
            Pen.Flat(c, iris, Palette.Coin, 3);
            using var pupil = Shapes.Circle(x - 8, 132, 10);
            Pen.Solid(c, pupil, Palette.Ink);
            Pen.Gloss(c, x - 12, 124, 5, 4);
        }
        using var brow = Pen.Line(Palette.Ink, 8);
        // Drawn after the eyes so the brows cut across the tops of the discs. They mirror each
        // other about x = 196, midway between the eyes, and their lower inner ends make the look
        // fierce.
        c.DrawLine(128, 88, 186, 108, brow);
        c.DrawLine(264, 88, 206, 108, brow);
        using var beak = Shapes.Poly(5, 200, 150, 170, 168, 200, 190);
        Pen.Shaded(c, beak, Palette.Beak, 4);
        // Talons.
        foreach (var x in new[] { 170f, 226f })
        {
            using var talon = Pen.Line(Palette.Ink, 10);
            c.DrawLine(x, 300, x - 14, 328, talon);
            c.DrawLine(x, 300, x + 2, 330, talon);
            c.DrawLine(x, 300, x + 16, 326, talon);
        }
    }

    /// <summary>The band an attack will sweep: a warm stripe with arrows pointing the way the attack comes.</summary>
    private static void Lane(SKCanvas c)
    {
        // The inset leaves room for the outline: a stroke of 8 reaches 4 pixels outside the band,
        // to 2 and 1598 across and 4 and 216 down, within 1600 by 220.
        using var band = Shapes.RoundRect(6, 8, 1588, 204, 70);
        using (var fill = Pen.Fill(Palette.Alpha(Palette.Coral, 0.55f))) c.DrawPath(band, fill);
        Pen.Stroke(c, band, Palette.Alpha(Palette.Coral, 0.95f), 8);
        // Gives nine arrows, at x 110, 280 and so on to 1470. Each has its tip at x and its arms
        // 40 pixels to the right, so it points left and the last one ends at 1510.
        for (float x = 110; x < 1560; x += 170)
        {
            using var arrow = Shapes.Line(x + 40, 60, x, 110, x + 40, 160);
            Pen.Stroke(c, arrow, Palette.Alpha(Palette.Cream, 0.85f), 16);
        }
    }

    private static void Guard(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Gem, 0.22f));
        c.DrawCircle(128, 128, 118, glow);
        using var ring = Pen.Line(Palette.Alpha(Palette.Light(Palette.Gem), 0.9f), 10);
        // The 10 pixel stroke on radius 114 covers 109 to 119, hiding the rim of the faint disc at
        // 118.
        c.DrawCircle(128, 128, 114, ring);
        using var inner = Pen.Line(Palette.Alpha(SKColors.White, 0.6f), 4);
        // Skia measures angles clockwise from the right, so 200 plus a sweep of 70 runs from just
        // above the left side to the top, as a reflection. False leaves out the lines to the
        // centre.
        c.DrawArc(new SKRect(34, 34, 222, 222), 200, 70, false, inner);
    }

    private static void Pebble(SKCanvas c)
    {
        var rock = Palette.Hex("8C8FA3");
        using var a = Shapes.Blob(20, 30, 40, 14, 60, 26, 56, 50, 30, 54);
        using var b = Shapes.Blob(36, 50, 56, 44, 70, 60, 56, 74, 36, 70);
        using var d = Shapes.Blob(10, 52, 26, 46, 34, 62, 20, 72, 8, 66);
        Pen.Shaded(c, a, rock, 3);
        // The darker tone sets this stone apart from the two lighter ones, which it partly
        // overlaps.
        Pen.Shaded(c, b, Palette.Dark(rock), 3);
        Pen.Shaded(c, d, rock, 3);
    }

    /// <summary>An ember flying left, its flame trailing to the right.</summary>
    private static void Ember(SKCanvas c)
    {
        using var halo = Pen.Fill(Palette.Alpha(Palette.Coin, 0.45f));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawCircle(38, 40, 30, halo);
        using var flame = Shapes.Blob(20, 40, 40, 16, 70, 22, 96, 40, 70, 58, 40, 64);
        Pen.Shaded(c, flame, Palette.Beak, 3);
        // Centred in the blunt left end of the flame, so the hot part leads and the taper trails
        // behind.
        using var core = Shapes.Circle(36, 40, 16);
        Pen.Shaded(c, core, Palette.Coin, 3);
    }

    /// <summary>An icicle flying point first, to the left.</summary>
    private static void Icicle(SKCanvas c)
    {
        // The single point at x 6 lies at mid height, y 36 of 72, so the icicle's tip is on the
        // picture's centre line.
        using var spike = Shapes.Poly(5, 6, 36, 120, 8, 144, 36, 120, 64);
        Pen.Shaded(c, spike, Palette.Hex("CDEBFA"), 3);
        using var facet = Shapes.Line(20, 36, 120, 30);
        Pen.Stroke(c, facet, Palette.Alpha(SKColors.White, 0.9f), 4);
    }

    private static void Crystal(SKCanvas c)
    {
        using var gem = Shapes.Diamond(40, 50, 30, 44, 4);
        Pen.Shaded(c, gem, Palette.Hex("9B8CF0"), 3);
        // Runs down the middle from y 10 to 90, stopping 4 pixels short of the gem's points at 6
        // and 94 so that the line stays inside the outline.
        using var facet = Shapes.Line(40, 10, 40, 90);
        Pen.Stroke(c, facet, Palette.Alpha(SKColors.White, 0.55f), 3);
        Pen.Gloss(c, 30, 34, 6, 9);
    }
}
