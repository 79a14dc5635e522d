using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The fire bird: a round little red dragon-bird with a flame crest and a flame-tipped tail, the
/// duck sitting on its back. Three run frames (a waddle) and three flap frames (wing up, level, down).
/// </summary>
public static class FireBirdArt
{
    private static readonly SKColor Red = Palette.Hex("E0475B");
    private static readonly SKColor Belly = Palette.Hex("FFC98A");
    private static readonly SKColor Claw = Palette.Hex("FF8C42");

    /// <summary>The rider's centre in the frame and its scale.</summary>
    public const float RiderX = 124, RiderY = 132, RiderScale = 0.6f;

    public static void Run(SKCanvas c, int frame) => Draw(c, frame, flap: -1);

    public static void Flap(SKCanvas c, int frame) => Draw(c, frame, flap: frame);

    private static void Draw(SKCanvas c, int frame, int flap)
    {
        float f = SuitArt.Floor;
        // Legs: a waddle while running, tucked under while flapping.
        if (flap < 0)
        {
            float[] a = { -16, 0, 16 };
            Leg(c, 120, 240, 112 + a[frame], f - 4);
            Leg(c, 178, 240, 186 - a[frame], f - 4 - (frame == 1 ? 10 : 0));
        }
        else
        {
            Leg(c, 124, 244, 104, f - 26);
            Leg(c, 176, 244, 160, f - 20);
        }

        // Tail: sweeps up behind and ends in a flame.
        using var tail = Shapes.Poly(14, 70, 196, 14, 150, 26, 138, 96, 174);
        Pen.Shaded(c, tail, Red, Pen.Outline, 8);
        SuitArt.Flame(c, 18, 146, 0.85f, frame + 1, -60);

        using var body = Shapes.Ellipse(150, 204, 94, 62);
        using var neck = Shapes.Ellipse(222, 178, 44, 46);
        using var all = Shapes.Union(body, neck);
        Pen.Shaded(c, all, Red, Pen.Outline, 14);
        using var belly = Shapes.Intersect(Shapes.Ellipse(196, 230, 70, 40), Shapes.Offset(all, -4));
        Pen.Solid(c, belly, Belly);
        using var bellyLine = Shapes.Smooth(140, 250, 176, 262, 220, 256);
        Pen.Stroke(c, bellyLine, Palette.Alpha(Palette.Dark(Belly), 0.8f), 4);

        // Head with a rounded snout, a crest of flames and a cheeky eye.
        SuitArt.Flame(c, 236, 112, 0.8f, frame, -25);
        SuitArt.Flame(c, 262, 116, 0.65f, frame + 2, 15);
        using var head = Shapes.Circle(252, 146, 40);
        using var snout = Shapes.Blob(262, 132, 300, 140, 310, 160, 292, 176, 258, 172);
        using var skull = Shapes.Union(head, snout);
        Pen.Shaded(c, skull, Red, Pen.Outline, 8);
        using var nostril = Shapes.Ellipse(298, 150, 4, 3);
        Pen.Solid(c, nostril, Palette.Ink);
        using var smile = Shapes.Smooth(270, 166, 286, 170, 300, 164);
        Pen.Stroke(c, smile, Palette.Ink, 4);
        SuitArt.Eye(c, 254, 138, 13, 0.6f, -0.1f);

        Wing(c, flap);
    }

    private static void Leg(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        SuitArt.Limb(c, Claw, 12, x0, y0, x1, y1);
        using var foot = Shapes.Blob(x1 - 12, y1 - 2, x1 + 4, y1 - 10, x1 + 22, y1 - 4, x1 + 18, y1 + 4, x1 - 10, y1 + 4);
        Pen.Shaded(c, foot, Claw, 3.5f, 3);
    }

    /// <summary>A scalloped wing on the near side: folded (run), then up, level and down while flapping.</summary>
    private static void Wing(SKCanvas c, int flap)
    {
        float rx = 150, ry = 196;
        float ang = flap switch { 0 => 42f, 1 => -8f, 2 => -62f, _ => 14f };
        float len = flap < 0 ? 0.75f : 1f;
        c.Save();
        c.Translate(rx, ry);
        c.RotateDegrees(ang);
        c.Scale(len, 1);
        // Drawn pointing left from the shoulder; the scallops are the feathers.
        using var w = Shapes.Blob(8, -18, -40, -30, -96, -26, -124, -10, -108, 4, -112, 14, -90, 18, -88, 30, -60, 26, -40, 30, 6, 14);
        Pen.Shaded(c, w, Palette.Hex("C7364A"), Pen.Outline, 7);
        using var f1 = Shapes.Smooth(-20, 0, -60, 6, -96, 2);
        Pen.Stroke(c, f1, Palette.Alpha(Palette.Ink, 0.45f), 3.5f);
        c.Restore();
    }
}
