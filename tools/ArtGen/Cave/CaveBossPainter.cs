using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// The two cave bosses under assets/cave/bosses/: Grumblecrag the stone crab (boss 1, with a
/// claw-up frame) and the Ember Moth (boss 2, two wing frames), plus their flash frames.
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
        ctx.Png(Dir + "/boulder", 128, 128, c =>
        {
            using var b = Shapes.Blob(64, 8, 112, 36, 118, 84, 80, 120, 30, 112, 8, 70, 22, 26);
            Pen.Shaded(c, b, Palette.Hex("7C7F93"), 4);
        });
    }

    private static void Crab(SKCanvas c, bool clawUp)
    {
        var shell = Palette.Hex("8C8FA3");
        var claw = Palette.Hex("E07A5F");
        for (int i = 0; i < 3; i++)
        {
            using var leg = Pen.Line(Palette.Ink, 16);
            c.DrawLine(150 + i * 50, 220, 120 + i * 60, 300, leg);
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
        float lift = up ? -40 : 30;
        using var wingBack = Shapes.Blob(200, 150, 330, 40 + lift, 390, 120 + lift * 0.5f, 330, 210, 220, 190);
        using var wingFront = Shapes.Blob(190, 150, 90, 30 + lift, 20, 120 + lift * 0.5f, 80, 220, 180, 200);
        Pen.Shaded(c, wingBack, Palette.Dark(wing), 5, 16);
        Pen.Shaded(c, wingFront, wing, 5, 16);
        foreach (var (x, y) in new[] { (90f, 120f + lift * 0.4f), (320f, 120f + lift * 0.4f) })
        {
            using var spot = Shapes.Circle(x, y, 24);
            Pen.Shaded(c, spot, Palette.Coin, 4);
            using var inner = Shapes.Circle(x, y, 10);
            Pen.Solid(c, inner, Palette.Ink);
        }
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
        c.DrawCircle(200, 280, 50, glow);
    }
}
