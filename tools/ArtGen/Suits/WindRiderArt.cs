using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The wind rider: a puffy cloud board the duck stands on, a teal kite pulling it forward on a
/// string and wind streaks trailing behind. Three ride frames: the puffs roll, the kite and its
/// tail flutter and the streaks slide back.
/// </summary>
public static class WindRiderArt
{
    private static readonly SKColor Cloud = Palette.Hex("F4FAFF");
    private static readonly SKColor Kite = Palette.Hex("2EC4B6");

    public const float RiderX = 140, RiderY = 178, RiderScale = 0.62f;

    public static void Ride(SKCanvas c, int frame)
    {
        float f = SuitArt.Floor;
        // Wind streaks behind the board, sliding back frame by frame.
        float s = frame * 16;
        using (var wind = Pen.Line(Palette.Alpha(Palette.Hex("A7D3F0"), 0.9f), 6))
        {
            c.DrawLine(40 - s, f - 40, 0 - s * 0.5f, f - 40, wind);
            c.DrawLine(60 - s, f - 14, 10 - s * 0.5f, f - 14, wind);
            c.DrawLine(30 - s * 0.5f, f - 64, 4, f - 64, wind);
        }

        // String from the board's nose up to the kite.
        float ky = 62 + (frame == 1 ? -6 : frame == 2 ? 4 : 0);
        using (var str = Shapes.Smooth(236, f - 46, 262, 140, 272, ky + 36))
            Pen.Stroke(c, str, Palette.Ink, 3);
        KiteShape(c, 278, ky, frame);

        // The board: a row of puffs, lighter on top, with a swirl.
        float[] bob = { 0, 4, -3 };
        using var board = Shapes.Union(
            Shapes.Circle(66, f - 36 + bob[frame], 28),
            Shapes.Circle(110, f - 50 + bob[(frame + 1) % 3], 34),
            Shapes.Circle(162, f - 54 + bob[(frame + 2) % 3], 36),
            Shapes.Circle(212, f - 46 + bob[frame], 30),
            Shapes.RoundRect(50, f - 52, 190, 48, 24));
        Pen.Shaded(c, board, Cloud, Pen.Outline, 10);
        using var under = Shapes.Intersect(board, Shapes.Rect(30, f - 20, 240, 30));
        Pen.Solid(c, under, Palette.Hex("CFE6F7"));
        Pen.Stroke(c, board, Palette.Ink, Pen.Outline);
        using var swirl = Shapes.Smooth(120, f - 28, 136, f - 40, 152, f - 30, 146, f - 22);
        Pen.Stroke(c, swirl, Palette.Hex("A7D3F0"), 5);
        using var swirl2 = Shapes.Smooth(180, f - 32, 196, f - 42, 208, f - 34);
        Pen.Stroke(c, swirl2, Palette.Hex("A7D3F0"), 5);
        // Two sleepy-happy cloud eyes at the front.
        foreach (var x in new[] { 198f, 222f })
        {
            using var eye = Shapes.Smooth(x - 6, f - 50, x, f - 56, x + 6, f - 50);
            Pen.Stroke(c, eye, Palette.Ink, 4);
        }
    }

    private static void KiteShape(SKCanvas c, float x, float y, int frame)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(18 + (frame == 1 ? -8 : frame == 2 ? 6 : 0));
        using var tail = Shapes.Smooth(0, 40, -10, 62, 4, 82, -6, 104);
        Pen.Stroke(c, tail, Palette.Ink, 3);
        foreach (var (bx, by) in new[] { (-8f, 60f), (2f, 84f) })
        {
            using var bow = Shapes.Diamond(bx, by, 8, 5, 2);
            Pen.Flat(c, bow, Palette.Coral, 3);
        }
        using var kite = Shapes.Diamond(0, 0, 30, 42, 6);
        Pen.Shaded(c, kite, Kite, Pen.Outline, 6);
        using var cross = Pen.Line(Palette.Alpha(Palette.Ink, 0.55f), 3);
        c.DrawLine(0, -36, 0, 36, cross);
        c.DrawLine(-26, 0, 26, 0, cross);
        c.Restore();
    }
}
