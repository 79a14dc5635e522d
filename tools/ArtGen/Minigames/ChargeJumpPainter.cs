/*
 * Draws the three images of one minigame's scenery in code and registers two of them as sprites.
 * Paint is the entry point: it hands each drawing method to ctx.Png with a file path and a pixel
 * size, and follows up with ctx.Sprite where a pivot or slicing border matters. The drawing
 * methods work in absolute pixels of that size, with y growing downwards, so a size in Paint and
 * the coordinates below it have to change together. They share nothing but the colour fields.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// Charge Jump, under assets/minigames/chargejump/: a sunset over far mesas, and the rock pillar the duck runs
/// along, nine-sliced so a pillar of any width keeps its edges (its top edge is the running surface).
/// </summary>
public sealed class ChargeJumpPainter : IPainter
{
    public string Name => "chargejump";
    private const string Dir = "minigames/chargejump";

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/mesas", 1280, 300, Mesas);
        ctx.Sprite(Dir, "mesas", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/pillar", 240, 600, Pillar);
        // The pivot sits on the top edge. The side borders of 40 take in the rock's rounded
        // corners, which end 36 pixels in, and the 70 takes in the cap, whose lower edge is at y
        // 60.
        ctx.Sprite(Dir, "pillar", pivot: new[] { 0.5f, 1f }, border: new[] { 40, 20, 40, 70 });
    }

    private static readonly SKColor Sand = Palette.Hex("E9A15B"), Clay = Palette.Hex("C46A3C"), Dusk = Palette.Hex("6B4E9B");

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Dusk, Palette.Pink, Palette.Mix(Palette.Coin, Palette.Pink, 0.4f), Palette.Cream }, new[] { 0f, 0.45f, 0.75f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        using var sun = Pen.Fill(Palette.Alpha(Palette.Cream, 0.85f));
        sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawCircle(640, 470, 110, sun);
        var rng = ArtContext.Rng("chargejump_birds");
        using var bird = Pen.Line(Palette.Alpha(Dusk, 0.6f), 4);
        for (int i = 0; i < 6; i++)
        {
            // Birds land between x 150 and 1130 and y 80 and 280, high above the sun's centre at y
            // 470.
            float x = 150 + (float)rng.NextDouble() * 980, y = 80 + (float)rng.NextDouble() * 200;
            using var p = Shapes.Smooth(x - 14, y, x - 6, y - 7, x, y, x + 6, y - 7, x + 14, y);
            c.DrawPath(p, bird);
        }
    }

    private static void Mesas(SKCanvas c)
    {
        // Both ridges begin and end on y 300, the bottom edge, which is also where the sprite's
        // pivot lies.
        using var far = Shapes.Poly(10, 0, 300, 0, 170, 120, 170, 150, 120, 330, 120, 360, 190, 560, 190, 600, 90, 800, 90, 830, 160, 1020, 160, 1050, 130, 1230, 130, 1280, 170, 1280, 300);
        Pen.Solid(c, far, Palette.Alpha(Palette.Mix(Dusk, Palette.Pink, 0.45f), 0.8f));
        using var near = Shapes.Poly(10, 0, 300, 0, 230, 210, 230, 240, 200, 470, 200, 500, 250, 760, 250, 790, 210, 1000, 210, 1040, 240, 1280, 240, 1280, 300);
        Pen.Solid(c, near, Palette.Alpha(Palette.Mix(Dusk, Clay, 0.5f), 0.85f));
    }

    private static void Pillar(SKCanvas c)
    {
        // The rock runs to y 630 on a canvas 600 high, so its lower corners are cut off and the
        // sides stay straight to the bottom.
        using var rock = Shapes.RoundRect(10, 30, 220, 600, 26);
        Pen.Shaded(c, rock, Clay, 5);
        for (int i = 0; i < 6; i++)
        {
            // Bands start at y 120, 200 and so on to 520, all below the cap.
            using var band = Shapes.RoundRect(24, 120 + i * 80f, 192, 14, 7);
            Pen.Solid(c, band, Palette.Dark(Clay));
        }
        using var top = Shapes.RoundRect(4, 8, 232, 52, 22);
        Pen.Shaded(c, top, Sand, 5);
        using var grass = Shapes.RoundRect(10, 10, 220, 18, 9);
        Pen.Solid(c, grass, Palette.Grass);
    }
}
