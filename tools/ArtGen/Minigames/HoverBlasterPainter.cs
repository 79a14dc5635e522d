/*
 * Draws the sea scenery, the ship, its shot and the mine for one minigame. Paint hands each static
 * drawing method to ctx.Png with the canvas size its coordinates are written for, and gives the
 * waves a pivot on their top edge. Each method layers its shapes from back to front, so the order
 * of its statements decides what covers what.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Hover Blaster, under assets/minigames/hoverblaster/: a bright sky over the sea, the sea's waves (a strip
/// that tiles), the duck's little hover ship, its blaster shot and the spiky sea mine.
/// </summary>
public sealed class HoverBlasterPainter : IPainter
{
    public string Name => "hoverblaster";
    private const string Dir = "minigames/hoverblaster";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/waves", 256, 120, Waves);
        ctx.Sprite(Dir, "waves", pivot: new[] { 0.5f, 1f });
        ctx.Png(Dir + "/ship", 150, 70, Ship);
        ctx.Png(Dir + "/shot", 48, 24, Shot);
        ctx.Png(Dir + "/mine", 90, 90, Mine);
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Blue, Palette.Sky, Palette.Mix(Palette.Sky, Palette.Cream, 0.6f) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("hoverblaster_clouds");
        for (int i = 0; i < 6; i++)
        {
            // Two draws per cloud, x before y, from one generator: an extra draw in the loop would
            // move the clouds after it. The last cloud ends at 1260 at most (60 + 1050 + 60 + 90),
            // inside the 1280 canvas.
            float x = 60 + i * 210 + (float)rng.NextDouble() * 60, y = 70 + (float)rng.NextDouble() * 260;
            using var cloud = Shapes.Union(Shapes.Circle(x, y, 26), Shapes.Circle(x + 32, y - 12, 34), Shapes.Circle(x + 66, y, 24), Shapes.RoundRect(x - 14, y, 100, 24, 12));
            Pen.Solid(c, cloud, Palette.Alpha(Palette.White, 0.75f));
        }
    }

    private static void Waves(SKCanvas c)
    {
        using var sea = Shapes.Rect(0, 30, 256, 90);
        Pen.Solid(c, sea, Palette.Water);
        using var deep = Shapes.Rect(0, 80, 256, 40);
        Pen.Solid(c, deep, Palette.DeepWater);
        // Four whole waves of 64 px fit the 256 px tile, and the curve is at height 34 at both
        // ends, so neighbouring tiles meet. Any new wave length has to divide 256.
        using var crest = Shapes.Smooth(0, 34, 32, 14, 64, 34, 96, 14, 128, 34, 160, 14, 192, 34, 224, 14, 256, 34);
        crest.LineTo(256, 50); crest.LineTo(0, 50); crest.Close();
        Pen.Solid(c, crest, Palette.Water);
        // The curve is built again because crest is now a closed shape: stroking that one would
        // also draw foam down the sides and along its base.
        using var foam = Shapes.StrokeToPath(Shapes.Smooth(0, 34, 32, 14, 64, 34, 96, 14, 128, 34, 160, 14, 192, 34, 224, 14, 256, 34), 6);
        Pen.Solid(c, foam, Palette.Cream);
    }

    private static void Ship(SKCanvas c)
    {
        using var hull = Shapes.RoundRect(8, 22, 134, 34, 17);
        Pen.Shaded(c, hull, Palette.Coral, 5);
        using var stripe = Shapes.RoundRect(22, 34, 106, 8, 4);
        Pen.Solid(c, stripe, Palette.Cream);
        using var jet = Pen.Fill(Palette.Alpha(Palette.Coin, 0.8f));
        jet.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        // SKRect takes edges, not a size: this glow is 70 wide and 14 tall, and overlaps the
        // hull's lower rim by 2 px.
        c.DrawOval(new SKRect(40, 54, 110, 68), jet);
        using var gun = Shapes.RoundRect(118, 12, 28, 14, 6);
        Pen.Shaded(c, gun, Palette.Charcoal, 4);
    }

    private static void Shot(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.6f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawOval(new SKRect(2, 2, 46, 22), glow);
        using var core = Shapes.Ellipse(26, 12, 16, 7);
        Pen.Flat(c, core, Palette.Cream, 3);
    }

    private static void Mine(SKCanvas c)
    {
        using var spikes = Shapes.Star(45, 45, 42, 30, 10, -90, 3);
        Pen.Shaded(c, spikes, Palette.Purple, 4);
        // The radius of 26 is less than the star's inner radius of 30, so a purple rim stays
        // visible between the spikes.
        using var ball = Shapes.Circle(45, 45, 26);
        Pen.Shaded(c, ball, Palette.Charcoal, 4);
        using var light = Shapes.Circle(45, 45, 8);
        Pen.Solid(c, light, Palette.Coral);
        Pen.Gloss(c, 36, 34, 7, 4);
    }
}
