/*
 * Draws the pictures and builds the two sounds of one minigame. Paint is the entry point: it hands
 * ctx.Png a canvas size and a drawing method for each picture, adds sprite data for the ledge,
 * then has ArcadeSound.Write fill two sound buffers. Each drawing method works in the pixels of
 * its own canvas with y running down, so a size in Paint and the coordinates in its method must
 * change together. The methods share only the static colours.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Tower Climb, under assets/minigames/towerclimb/: the tower's inner wall at dusk with tall arched windows
/// and warm lamps, the sliding ledge (nine-sliced; its top edge is the landing surface, half a unit above the
/// pivot), the stones of the side walls, and the spring and clack sounds.
/// </summary>
public sealed class TowerClimbPainter : IPainter
{
    public string Name => "towerclimb";
    private const string Dir = "minigames/towerclimb";
    private const int Rate = ArcadeSound.Rate;

    private static readonly SKColor Stone = Palette.Hex("4B4688"), StoneDeep = Palette.Hex("34306B"), Lamp = Palette.Hex("FFC93C");
    /// <summary>
    /// Wood colours the ledge and, mixed with cream, the landing dust, so a new board colour
    /// changes both pictures.
    /// </summary>
    private static readonly SKColor Wood = Palette.Hex("C98B55"), Roller = Palette.Teal;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/ledge", 240, 90, Ledge);
        // The pivot height counts from the bottom edge: 30 of 90 pixels up is y = 60 in the
        // drawing, 50 pixels below the board's top at y = 10. The 52 pixel side borders hold the
        // rollers, which span x = 12 to 46 and 194 to 228, so stretching the middle leaves them
        // round.
        ctx.Sprite(Dir, "ledge", pivot: new[] { 0.5f, 30f / 90f }, border: new[] { 52, 0, 52, 0 });
        ctx.Png(Dir + "/wall", 80, 200, Wall);
        ctx.Png(Dir + "/dust", 150, 60, Dust);
        ArcadeSound.Write(ctx, "towerclimb_spring", 0.22f, b =>
        {
            Tone(b, Rate, 0, 0.12f, 260, 900, Wave.Triangle, 0.8f, 0.002f, 0.05f, 0.5f, 0.06f, vibrato: 0.04f);
        });
        ArcadeSound.Write(ctx, "towerclimb_clack", 0.16f, b =>
        {
            Tone(b, Rate, 0, 0.04f, 700, 420, Wave.Triangle, 0.7f, 0.001f, 0.03f, 0.3f, 0.05f);
            Noise(b, Rate, 0, 0.04f, 0.4f, 4000, 1500, ArtContext.Rng("towerclimb_clack"));
        });
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var wall = new SKPaint())
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { StoneDeep, Stone, StoneDeep }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, wall);
        }
        // Faint courses of bricks, offset every other row.
        using (var mortar = Pen.Line(Palette.Alpha(StoneDeep, 0.7f), 3))
        {
            for (int row = 0; row < 12; row++)
            {
                float y = 30 + row * 60;
                c.DrawLine(0, y, 1280, y, mortar);
                // Even rows start their uprights at 0 and odd rows at 60, half of the 120 pixel
                // brick, so joints in neighbouring courses do not line up.
                for (float x = row % 2 == 0 ? 0 : 60; x < 1280; x += 120) c.DrawLine(x, y, x, y + 60, mortar);
            }
        }
        foreach (float x in new[] { 340f, 940f })
        {
            // The circle sits on the top edge of the rectangle with a radius of half its width,
            // which makes a round arch from y = 110 down to 530. The glass repeats this with
            // radius 70, leaving 20 pixels of frame at the sides and top.
            using var frame = Shapes.Union(Shapes.RoundRect(x - 90, 200, 180, 330, 12), Shapes.Circle(x, 200, 90));
            Pen.Shaded(c, frame, Palette.Mix(Stone, Palette.Cream, 0.25f), 5, 8);
            using var glass = Shapes.Union(Shapes.RoundRect(x - 70, 200, 140, 312, 8), Shapes.Circle(x, 200, 70));
            using var sky = new SKPaint { IsAntialias = true };
            // The gradient runs from the top of the glass arch (200 - 70 = 130) to its sill (200 +
            // 312 = 512), so moving the window means moving these too.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 130), new SKPoint(0, 512),
                new[] { Palette.Purple, Palette.Pink, Palette.Coin }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(glass, sky);
            Pen.Stroke(c, glass, Palette.Ink, 4);
            using var bar = Pen.Line(Palette.Ink, 5);
            c.DrawLine(x, 130, x, 512, bar);
            c.DrawLine(x - 70, 330, x + 70, 330, bar);
        }
        foreach (float x in new[] { 640f, 90f, 1190f })
        {
            // The blurred glow goes down first, so the holder and flame stay sharp on top of it.
            using var glow = Pen.Fill(Palette.Alpha(Lamp, 0.3f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            c.DrawCircle(x, 330, 70, glow);
            using var holder = Shapes.RoundRect(x - 14, 350, 28, 40, 8);
            Pen.Shaded(c, holder, Palette.Charcoal, 3);
            using var flame = Shapes.Ellipse(x, 334, 12, 20);
            Pen.Shaded(c, flame, Lamp, 3);
        }
    }

    private static void Ledge(SKCanvas c)
    {
        // A wooden board on two rollers, its top flat from end to end.
        using var board = Shapes.RoundRect(4, 10, 232, 34, 14);
        Pen.Shaded(c, board, Wood, 4, 6);
        using var grain = Pen.Line(Palette.Dark(Wood), 3);
        c.DrawLine(40, 30, 200, 30, grain);
        using var top = Shapes.RoundRect(14, 14, 212, 8, 4);
        Pen.Solid(c, top, Palette.Alpha(Palette.Cream, 0.6f));
        foreach (float x in new[] { 29f, 211f })
        {
            using var roller = Shapes.Circle(x, 58, 17);
            Pen.Shaded(c, roller, Roller, 4);
            using var hub = Shapes.Circle(x, 58, 5);
            Pen.Solid(c, hub, Palette.Ink);
        }
    }

    private static void Dust(SKCanvas c)
    {
        // A puff of dust from the boards either side of the duck's feet as it lands.
        foreach (float x in new[] { 30f, 120f })
        {
            using var dust = Shapes.Union(Shapes.Circle(x - 10, 36, 15), Shapes.Circle(x + 9, 32, 18), Shapes.Circle(x, 42, 13));
            Pen.Shaded(c, dust, Palette.Mix(Wood, Palette.Cream, 0.55f), 3, 3);
        }
    }

    private static void Wall(SKCanvas c)
    {
        // Stones for the left wall (the right wall is the same picture mirrored): the inner face at the right.
        using var back = Shapes.Rect(0, 0, 80, 200);
        Pen.Solid(c, back, StoneDeep);
        var rng = ArtContext.Rng("towerclimb_wall");
        for (int row = 0; row < 4; row++)
        {
            // Four rows of 50 fill the 200 pixel height. Each stone is 44 high and starts 3 down,
            // so copies stacked vertically keep the same 6 pixel joint where they meet.
            float y = row * 50f;
            float split = 20 + (float)rng.NextDouble() * 30;
            // The first stone starts off the canvas and ends at split - 4, and the second runs
            // from split to x = 74. With split = 30 that gives stones up to 26 and from 30, with a
            // 4 pixel joint between them.
            using var a = Shapes.RoundRect(-10, y + 3, split + 6, 44, 8);
            using var b = Shapes.RoundRect(split, y + 3, 74 - split, 44, 8);
            Pen.Shaded(c, a, Palette.Mix(Stone, Palette.Cream, 0.18f), 4, 5);
            Pen.Shaded(c, b, Palette.Mix(Stone, Palette.Cream, 0.1f), 4, 5);
        }
    }
}
