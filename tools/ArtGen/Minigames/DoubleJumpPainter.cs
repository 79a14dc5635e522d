/*
 * Draws the backdrop, the ground tile, three obstacles and a sign for one minigame. Paint passes
 * each drawing method to ctx.Png with its path and pixel size, and gives only the ground tile a
 * pivot of its own. Every method draws in absolute pixels for the size named in Paint, back to
 * front. The backdrop's houses come from a seeded sequence of random numbers, so the number and
 * order of draws there decide how the whole street looks.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Double Jump Dash, under assets/minigames/doublejump/: a teal evening sky over a town's roofs, the brick
/// path the duck runs on (its surface along the top edge), three obstacles (a crate, a rolling hedgehog, a
/// crow) and the warning sign that shows where the next one comes from.
/// </summary>
public sealed class DoubleJumpPainter : IPainter
{
    public string Name => "doublejump";
    private const string Dir = "minigames/doublejump";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/path", 256, 160, Path);
        // The pivot is on the top edge, where Path draws its ink line, so placing the sprite at a
        // height puts the running surface there.
        ctx.Sprite(Dir, "path", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/obs_crate", 90, 90, Crate);
        ctx.Png(Dir + "/obs_hedgehog", 96, 90, Hedgehog);
        ctx.Png(Dir + "/obs_crow", 110, 84, Crow);
        ctx.Png(Dir + "/warning", 80, 80, Warning);
    }

    private static readonly SKColor Evening = Palette.Hex("1F6F78"), Roof = Palette.Hex("2A4D5C");

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Evening, Palette.Teal, Palette.Mix(Palette.Teal, Palette.Cream, 0.55f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("doublejump_roofs");
        // The street starts left of the image and goes on past its right edge, so no gap is left
        // at either side.
        float x = -20;
        while (x < 1300)
        {
            float w = 90 + (float)rng.NextDouble() * 120, h = 120 + (float)rng.NextDouble() * 170;
            // Walls run from 640 - h for h + 80 pixels and so always end at y 720, the bottom
            // edge. The roof rises 60 above them and overhangs by 10 on each side. Merging the two
            // keeps the see-through fill even.
            using var house = Shapes.Union(Shapes.Rect(x, 640 - h, w, h + 80), Shapes.Poly(4, x - 10, 640 - h, x + w / 2, 580 - h, x + w + 10, 640 - h));
            Pen.Solid(c, house, Palette.Alpha(Roof, 0.55f));
            // Taller houses get more windows: a height of 120 gives rows at y 540 and 586, and one
            // near 290 gives six. Each window uses up a random draw, so a house's height also
            // affects the houses after it.
            for (float wy = 660 - h; wy < 620; wy += 46)
            {
                using var window = Shapes.RoundRect(x + w / 2 - 10, wy, 20, 24, 4);
                // About half the windows are lit.
                Pen.Solid(c, window, Palette.Alpha(Palette.Coin, (float)rng.NextDouble() > 0.5 ? 0.7f : 0.2f));
            }
            // The gap of 14 is less than two overhangs of 10, so neighbouring eaves overlap by six
            // pixels.
            x += w + 14;
        }
    }

    private static void Path(SKCanvas c)
    {
        using var bed = Shapes.Rect(0, 0, 256, 160);
        Pen.Solid(c, bed, Palette.Hex("B5653A"));
        for (int row = 0; row < 4; row++)
            for (int col = -1; col < 5; col++)
            {
                // Odd rows shift by half a brick. Starting at column -1 makes the tile join: in
                // those rows one brick covers -29 to 29 and another 227 to 285, exactly 256
                // further on, so the half cut off at the right edge continues at the left of the
                // next tile.
                float bx = col * 64 + (row % 2) * 32 + 3, by = 14 + row * 36f;
                using var brick = Shapes.RoundRect(bx, by, 58, 30, 6);
                // Each row down is mixed a little more with ink, from 0 to 0.18.
                Pen.Solid(c, brick, Palette.Mix(Palette.Hex("D9824F"), Palette.Ink, row * 0.06f));
            }
        using var top = Shapes.Rect(0, 0, 256, 12);
        Pen.Solid(c, top, Palette.Cream);
        using var line = Shapes.Rect(0, 0, 256, 4);
        Pen.Solid(c, line, Palette.Ink);
    }

    private static void Crate(SKCanvas c)
    {
        using var box = Shapes.RoundRect(6, 6, 78, 78, 12);
        Pen.Shaded(c, box, Palette.Hex("C98B55"), 5);
        using var cross = Shapes.Union(Shapes.StrokeToPath(Shapes.Line(18, 18, 72, 72), 8), Shapes.StrokeToPath(Shapes.Line(72, 18, 18, 72), 8));
        Pen.Solid(c, cross, Palette.Dark(Palette.Hex("C98B55")));
        // The box's outline is inked again after the cross, so the planks can't cover it.
        using var edge = Shapes.RoundRect(6, 6, 78, 78, 12);
        Pen.Stroke(c, edge, Palette.Ink, 5);
    }

    private static void Hedgehog(SKCanvas c)
    {
        // The hedgehog faces right, its nose at x 85, while Crow faces left with its beak tip at x
        // 2, so the two images don't share a direction.
        using var spikes = Shapes.Star(50, 48, 42, 28, 12, -90, 3);
        Pen.Shaded(c, spikes, Palette.Brown, 4);
        using var face = Shapes.Ellipse(66, 56, 20, 16);
        Pen.Shaded(c, face, Palette.Hex("F2C9A0"), 3);
        using var eye = Shapes.Circle(70, 50, 4);
        Pen.Solid(c, eye, Palette.Ink);
        using var nose = Shapes.Circle(85, 58, 5);
        Pen.Solid(c, nose, Palette.Ink);
    }

    private static void Crow(SKCanvas c)
    {
        using var body = Shapes.Ellipse(52, 46, 36, 24);
        Pen.Shaded(c, body, Palette.Charcoal, 4);
        using var wing = Shapes.Poly(6, 40, 40, 70, 6, 84, 30, 60, 48);
        Pen.Shaded(c, wing, Palette.Dark(Palette.Charcoal), 4);
        using var beak = Shapes.Poly(3, 18, 42, 2, 48, 18, 54);
        Pen.Shaded(c, beak, Palette.Coin, 3);
        using var eye = Shapes.Circle(28, 40, 5);
        Pen.Solid(c, eye, Palette.Cream);
        using var pupil = Shapes.Circle(27, 40, 2.5f);
        Pen.Solid(c, pupil, Palette.Ink);
    }

    private static void Warning(SKCanvas c)
    {
        using var sign = Shapes.Poly(10, 40, 6, 76, 72, 4, 72);
        Pen.Shaded(c, sign, Palette.Coin, 4);
        using var bar = Shapes.RoundRect(36, 26, 8, 28, 4);
        Pen.Solid(c, bar, Palette.Ink);
        using var dot = Shapes.Circle(40, 62, 5);
        Pen.Solid(c, dot, Palette.Ink);
    }
}
