/*
 * Paints the scenery and the props of the bubble game, one method per picture, with Paint fixing
 * the canvas sizes. The drawing methods use plain pixel coordinates for those sizes, so a size and
 * its method must change together. Hills and clouds are built so that copies placed side by side
 * join without a seam.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Bubble float, under assets/minigames/bubblefloat/: a soft day sky, a band of far hills and a band of clouds
/// (each a frame wide and tiling), the see-through bubble, its pop ring and the striped bouncing ball.
/// </summary>
public sealed class BubbleFloatPainter : IPainter
{
    public string Name => "bubblefloat";
    private const string Dir = "minigames/bubblefloat";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/hills", 1280, 240, Hills);
        // Pivot y counts up from the bottom, so 0 hangs the hills from their lower edge.
        ctx.Sprite(Dir, "hills", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/clouds", 1280, 300, Clouds);
        ctx.Png(Dir + "/bubble", 200, 200, Bubble);
        ctx.Png(Dir + "/pop", 200, 200, Pop);
        ctx.Png(Dir + "/ball", 100, 100, Ball);
    }

    private static void Backdrop(SKCanvas c)
    {
        // Three colours need three stops; the middle one is reached at 0.6 x 720 = y 432.
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
            new[] { Palette.Water, Palette.Sky, Palette.Mix(Palette.Sky, Palette.Pink, 0.35f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 1280, 720, sky);
    }

    private static void Hills(SKCanvas c)
    {
        // Starts and ends at the same height, so two tiles join.
        using var far = Shapes.Smooth(0, 120, 200, 60, 420, 110, 640, 50, 860, 100, 1080, 60, 1280, 120);
        // The smooth curve is only the skyline. These lines run down both sides to the canvas
        // bottom and close it into a fillable shape.
        far.LineTo(1280, 240); far.LineTo(0, 240); far.Close();
        Pen.Solid(c, far, Palette.Mix(Palette.Grass, Palette.Sky, 0.5f));
        using var near = Shapes.Smooth(0, 180, 320, 140, 640, 175, 960, 135, 1280, 180);
        near.LineTo(1280, 240); near.LineTo(0, 240); near.Close();
        Pen.Solid(c, near, Palette.Mix(Palette.Grass, Palette.Sky, 0.25f));
    }

    private static void Clouds(SKCanvas c)
    {
        // No cloud reaches a side edge, which keeps the tile seamless: the last one ends at 1150 +
        // 122 x 0.7, about x 1235.
        foreach (var (x, y, k) in new[] { (160f, 90f, 1f), (560f, 200f, 0.8f), (900f, 70f, 1.1f), (1150f, 210f, 0.7f) })
        {
            using var cloud = Shapes.Union(Shapes.Circle(x, y, 34 * k), Shapes.Circle(x + 44 * k, y - 16 * k, 44 * k),
                Shapes.Circle(x + 90 * k, y, 32 * k), Shapes.RoundRect(x - 24 * k, y, 140 * k, 32 * k, 16 * k));
            // The circles are merged before this see-through fill; painted one by one, their
            // overlaps would show as denser patches.
            Pen.Solid(c, cloud, Palette.Alpha(Palette.White, 0.9f));
        }
    }

    private static void Bubble(SKCanvas c)
    {
        using var film = Pen.Fill(Palette.Alpha(Palette.Gem, 0.18f));
        c.DrawCircle(100, 100, 94, film);
        // Turning the circle into a 5-pixel band puts its outer edge at 96.5, inside the 100
        // available.
        using var rim = Shapes.StrokeToPath(Shapes.Circle(100, 100, 94), 5);
        Pen.Solid(c, rim, Palette.Alpha(Palette.White, 0.85f));
        using var shine = Shapes.StrokeToPath(Shapes.Smooth(40, 80, 52, 52, 80, 38), 10);
        Pen.Solid(c, shine, Palette.Alpha(Palette.White, 0.8f));
        using var dot = Shapes.Circle(140, 150, 8);
        Pen.Solid(c, dot, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void Pop(SKCanvas c)
    {
        for (int i = 0; i < 10; i++)
        {
            // Ten drops, 36 degrees apart, the first at (180, 100). They reach 80 + 9 = 89 from
            // the centre, so none is cut off.
            float a = i * MathF.Tau / 10f;
            using var drop = Shapes.Circle(100 + 80 * MathF.Cos(a), 100 + 80 * MathF.Sin(a), 9);
            Pen.Solid(c, drop, Palette.Alpha(Palette.White, 0.9f));
        }
        using var ring = Shapes.StrokeToPath(Shapes.Circle(100, 100, 60), 4);
        Pen.Solid(c, ring, Palette.Alpha(Palette.Gem, 0.7f));
    }

    private static void Ball(SKCanvas c)
    {
        using var ball = Shapes.Circle(50, 50, 44);
        Pen.Shaded(c, ball, Palette.Coral, 4);
        // The bar is clipped to a circle 2 pixels smaller than the ball, so its ends follow the
        // curve. The outline is stroked again afterwards to lie over it.
        using var stripe = Shapes.Intersect(Shapes.Rect(6, 38, 88, 24), Shapes.Circle(50, 50, 42));
        Pen.Solid(c, stripe, Palette.Cream);
        using var edge = Shapes.Circle(50, 50, 44);
        Pen.Stroke(c, edge, Palette.Ink, 4);
        Pen.Gloss(c, 34, 30, 9, 6);
    }
}
