using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The golem: a chunky stone giant with glowing ember cracks, huge fists and a small head sunk
/// between its shoulders; the duck sits on its back. Three heavy run frames, a floaty jump with the
/// fists thrown out and the slam: body pitched forward, both fists driving down, speed lines above.
/// </summary>
public static class GolemArt
{
    private static readonly SKColor Stone = Palette.Hex("9A8C7E");
    private static readonly SKColor DarkStone = Palette.Hex("7C6F66");
    private static readonly SKColor Glow = Palette.Hex("FFB03B");

    public const float RiderX = 122, RiderY = 104, RiderScale = 0.6f;

    public enum Pose { Run0, Run1, Run2, Jump, Dash }

    public static void Draw(SKCanvas c, Pose pose)
    {
        float f = SuitArt.Floor;
        if (pose == Pose.Dash)
            SuitArt.SpeedLines(c, 0.7f, 110, 10, 110, 60, 170, 0, 170, 70, 230, 14, 230, 56);

        // Back fist.
        switch (pose)
        {
            case Pose.Run0: Fist(c, 96, 180, 52, 214); break;
            case Pose.Run1: Fist(c, 96, 180, 78, 236); break;
            case Pose.Run2: Fist(c, 96, 180, 114, 246); break;
            case Pose.Jump: Fist(c, 96, 170, 34, 120); break;
            case Pose.Dash: Fist(c, 110, 200, 150, f - 18); break;
        }

        // Legs: stumpy pillars.
        float[] step = pose switch { Pose.Run0 => new[] { -10f, 0f, 10f, -12f }, Pose.Run2 => new[] { 10f, -12f, -10f, 0f }, _ => new[] { 0f, 0f, 0f, 0f } };
        bool air = pose is Pose.Jump or Pose.Dash;
        float legTop = 234, legBottom = air ? f - 22 : f;
        Pillar(c, 108 + step[0], legTop, legBottom + step[1]);
        Pillar(c, 184 + step[2], legTop, legBottom + step[3]);

        c.Save();
        if (pose == Pose.Dash) c.RotateDegrees(14, 160, 190);
        using var body = Shapes.Blob(72, 190, 84, 130, 150, 104, 226, 116, 262, 170, 248, 236, 176, 256, 100, 248);
        Pen.Shaded(c, body, Stone, Pen.Outline + 1, 16);
        // Moss on the shoulders and a few glowing cracks.
        using var moss = Shapes.Intersect(Shapes.Blob(80, 150, 130, 110, 200, 104, 246, 130, 200, 132, 140, 136, 96, 160), body);
        Pen.Solid(c, moss, Palette.Hex("7BA05B"));
        foreach (var crack in new[] { new[] { 120f, 200, 134, 214, 128, 232 }, new[] { 200f, 212, 214, 224, 226, 218 }, new[] { 96f, 176, 106, 184 } })
        {
            using var p = Shapes.Line(crack);
            Pen.Stroke(c, p, Palette.Ink, 8);
            Pen.Stroke(c, p, Glow, 3.5f);
        }
        // Head sunk between the shoulders, with ember eyes and a stern brow.
        using var head = Shapes.RoundRect(206, 112, 64, 56, 18);
        Pen.Shaded(c, head, Stone, Pen.Outline, 7);
        using var brow = Shapes.RoundRect(208, 116, 62, 14, 7);
        Pen.Shaded(c, brow, DarkStone, 3.5f, 3);
        foreach (var x in new[] { 230f, 256f })
        {
            using var glow = Pen.Fill(Palette.Alpha(Glow, 0.6f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawCircle(x, 142, 9, glow);
            using var eye = Shapes.Ellipse(x, 142, 6, 7);
            Pen.Flat(c, eye, Palette.Hex("FFE08A"), 3);
        }
        using var mouth = Shapes.Line(234, 158, 256, 156);
        Pen.Stroke(c, mouth, Palette.Ink, 4);
        c.Restore();

        // Near fist, in front.
        switch (pose)
        {
            case Pose.Run0: Fist(c, 220, 180, 268, 236); break;
            case Pose.Run1: Fist(c, 220, 180, 248, 250); break;
            case Pose.Run2: Fist(c, 220, 180, 214, 252); break;
            case Pose.Jump: Fist(c, 228, 184, 290, 206); break;
            case Pose.Dash: Fist(c, 226, 206, 250, f - 14); break;
        }
    }

    private static void Pillar(SKCanvas c, float x, float top, float bottom)
    {
        using var leg = Shapes.RoundRect(x - 22, top, 44, bottom - top, 14);
        Pen.Shaded(c, leg, DarkStone, Pen.Outline, 6);
    }

    private static void Fist(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        SuitArt.Limb(c, DarkStone, 24, x0, y0, x1, y1);
        using var fist = Shapes.Blob(x1 - 30, y1 - 8, x1 - 16, y1 - 28, x1 + 14, y1 - 30, x1 + 32, y1 - 6, x1 + 24, y1 + 24, x1 - 6, y1 + 30, x1 - 28, y1 + 18);
        Pen.Shaded(c, fist, Stone, Pen.Outline, 8);
        using var knuckles = Shapes.Smooth(x1 - 14, y1 - 14, x1, y1 - 18, x1 + 16, y1 - 12);
        Pen.Stroke(c, knuckles, Palette.Alpha(Palette.Ink, 0.5f), 3.5f);
    }
}
