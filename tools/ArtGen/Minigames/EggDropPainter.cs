/*
 * Paints the scenery and cannon pieces of one minigame and synthesises the sound of its shot.
 * Paint passes each drawing method to ctx.Png with a path and pixel size, then has
 * ArcadeSound.Write fill a buffer through a lambda. The carriage and barrel are separate images so
 * that the barrel can turn on its own, which makes its pivot depend on the numbers in Barrel.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Egg Drop, under assets/minigames/eggdrop/: an evening sky with soft clouds, the cannon's carriage on its
/// little ledge, the barrel (pointing right, turning about its breech at the left), the muzzle flash, and the
/// boom of a shot.
/// </summary>
public sealed class EggDropPainter : IPainter
{
    public string Name => "eggdrop";
    private const string Dir = "minigames/eggdrop";
    private const int Rate = ArcadeSound.Rate;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/carriage", 130, 70, Carriage);
        ctx.Png(Dir + "/barrel", 110, 50, Barrel);
        // The pivot is at 0.2 * 110 = 22 and 0.5 * 50 = 25. That is the centre of the tube's
        // rounded left end, which starts at x 8 with a radius of 14 and has its middle at y 25, so
        // the breech stays in place as the barrel turns.
        ctx.Sprite(Dir, "barrel", pivot: new[] { 0.2f, 0.5f });
        ctx.Png(Dir + "/flash", 70, 60, Flash);
        ArcadeSound.Write(ctx, "eggdrop_boom", 0.3f, buf =>
        {
            // Noise and a low tone falling from 140 to 60 start together, the first giving the
            // crack and the second the thump.
            Noise(buf, Rate, 0, 0.2f, 0.9f, 1800, 200, ArtContext.Rng("eggdrop_boom"));
            Tone(buf, Rate, 0, 0.15f, 140, 60, Wave.Sine, 0.8f, 0.002f, 0.06f, 0.4f, 0.08f);
        });
    }

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // With null for the positions, the two colours are spread evenly, one at the top and
            // one at the bottom.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { Palette.Mix(Palette.Purple, Palette.Sky, 0.4f), Palette.Mix(Palette.Coral, Palette.Cream, 0.4f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        var rng = ArtContext.Rng("eggdrop_clouds");
        for (int i = 0; i < 7; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = 60 + (float)rng.NextDouble() * 600;
            // One merged shape gets one fill at half opacity. Filling the puffs one by one would
            // show their overlaps.
            using var cloud = Shapes.Union(Shapes.Circle(x, y, 30), Shapes.Circle(x + 36, y - 12, 38), Shapes.Circle(x + 76, y, 28), Shapes.RoundRect(x - 18, y, 120, 26, 13));
            Pen.Solid(c, cloud, Palette.Alpha(Palette.White, 0.5f));
        }
    }

    private static void Carriage(SKCanvas c)
    {
        using var ledge = Shapes.RoundRect(4, 48, 122, 18, 8);
        Pen.Shaded(c, ledge, Palette.Mix(Palette.Silver, Palette.Brown, 0.4f), 4);
        // The frame's feet rest at y 48, the top of the ledge, and the wheel and hub are drawn
        // over both.
        using var frame = Shapes.Poly(4, 30, 48, 40, 14, 78, 14, 96, 48);
        Pen.Shaded(c, frame, Palette.Brown, 4);
        using var wheel = Shapes.Circle(64, 40, 16);
        Pen.Shaded(c, wheel, Palette.DarkBrown, 4);
        using var hub = Shapes.Circle(64, 40, 5);
        Pen.Solid(c, hub, Palette.Gold);
    }

    private static void Barrel(SKCanvas c)
    {
        // The muzzle ring starts at x 88, inside the tube that ends at 100, so the union has one
        // unbroken outline.
        using var tube = Shapes.Union(Shapes.RoundRect(8, 9, 92, 32, 14), Shapes.RoundRect(88, 5, 18, 40, 7));
        Pen.Shaded(c, tube, Palette.Charcoal, 4);
        using var band = Shapes.Rect(40, 9, 8, 32);
        Pen.Solid(c, band, Palette.Gold);
        Pen.Gloss(c, 50, 16, 26, 3, 0.4f);
    }

    private static void Flash(SKCanvas c)
    {
        using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.5f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawCircle(30, 30, 22, glow);
        // The start angle is 0 here, where upright stars use -90, so a point lies along the line
        // of the barrel.
        using var star = Shapes.Star(30, 30, 26, 10, 7, 0, 2);
        Pen.Solid(c, star, Palette.Cream);
    }
}
