/*
 * Paints the menu backdrop on one canvas from back to front, so later layers cover the cut edges
 * of earlier ones. Paint draws the sky, sun, hills and water itself and calls Cloud, LilyPad and
 * Reeds for the repeated pieces. One random generator runs through ripples, pads and reeds in that
 * order, so adding or removing a draw shifts the placing of what comes after it.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Ui;

/// <summary>The main menu's 1280 x 720 pond: sky, soft clouds, far hills, water, lily pads and reeds.</summary>
public sealed class MenuBackgroundPainter : IPainter
{
    public string Name => "menubg";
    private const int W = 1280, H = 720;

    public void Paint(ArtContext ctx) => ctx.Png("ui/menu_background", W, H, c =>
    {
        var rng = ArtContext.Rng("menu_background");
        using (var sky = new SKPaint())
        {
            // The middle stop at 0.6 falls at y 252, and Clamp holds the last colour from 420 down
            // to 440.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 420),
                new[] { Palette.Hex("6EC3F7"), Palette.Sky, Palette.Hex("D8F0FF") }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, 440, sky);
        }
        using (var sun = Pen.Fill(Palette.Alpha(Palette.Hex("FFF2B0"), 0.9f)))
        {
            sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24);
            c.DrawCircle(1060, 110, 70, sun);
        }
        foreach (var (x, y, s) in new[] { (180f, 120f, 1.1f), (560f, 70f, 0.8f), (880f, 170f, 1f), (1180f, 250f, 0.7f), (360f, 250f, 0.65f) })
            Cloud(c, x, y, s);
        // Far hills, lower contrast, then nearer greener ones.
        using (var far = Shapes.Smooth(0, 380, 200, 330, 420, 360, 700, 310, 960, 350, 1280, 320))
        {
            // The hilltop curve is open, so it is run down to both bottom corners and closed
            // before filling. The base at 440 lies below the waterline at 430, where the water
            // painted later hides it.
            far.LineTo(W, 440); far.LineTo(0, 440); far.Close();
            Pen.Solid(c, far, Palette.Mix(Palette.Grass, Palette.Sky, 0.55f));
        }
        using (var near = Shapes.Smooth(0, 420, 260, 380, 520, 410, 820, 375, 1080, 400, 1280, 385))
        {
            near.LineTo(W, 450); near.LineTo(0, 450); near.Close();
            Pen.Solid(c, near, Palette.Mix(Palette.Grass, Palette.Sky, 0.2f));
        }
        using (var water = new SKPaint())
        {
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 430), new SKPoint(0, H),
                new[] { Palette.Water, Palette.DeepWater }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 430, W, H - 430, water);
        }
        using (var bank = Shapes.Smooth(0, 436, 320, 428, 640, 440, 960, 430, 1280, 438))
            Pen.Stroke(c, bank, Palette.Alpha(SKColors.White, 0.6f), 6);
        // Ripples: soft light streaks on the water.
        using (var ripple = Pen.Line(Palette.Alpha(SKColors.White, 0.28f), 5))
            for (int i = 0; i < 26; i++)
            {
                // x lies in 0 to 1280, y in 460 to 710 and the length in 30 to 100; a streak near
                // the right edge simply runs off the canvas.
                float x = (float)rng.NextDouble() * W, y = 460 + (float)rng.NextDouble() * 250, len = 30 + (float)rng.NextDouble() * 70;
                c.DrawLine(x, y, x + len, y, ripple);
            }
        foreach (var (x, y, r) in new[] { (170f, 600f, 60f), (330f, 540f, 40f), (760f, 650f, 70f), (1000f, 520f, 44f), (560f, 500f, 30f), (1180f, 640f, 56f) })
            LilyPad(c, x, y, r, rng);
        Reeds(c, 20, 720, rng, 7);
        Reeds(c, 1140, 720, rng, 6);
    });

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The puffs and the flat base are merged into one outline because the fill is translucent:
        // drawn separately, their overlaps would show as denser patches.
        using var cloud = Shapes.Union(Shapes.Circle(x, y, 40 * s), Shapes.Circle(x + 46 * s, y + 10 * s, 32 * s), Shapes.Circle(x - 46 * s, y + 12 * s, 30 * s),
            Shapes.RoundRect(x - 76 * s, y + 4 * s, 152 * s, 40 * s, 20 * s));
        using var shade = Pen.Fill(Palette.Alpha(Palette.Hex("BFE3FA"), 0.9f));
        using var moved = Shapes.Moved(cloud, 4, 8);
        c.DrawPath(moved, shade);
        using var f = Pen.Fill(Palette.Alpha(SKColors.White, 0.95f));
        f.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        c.DrawPath(cloud, f);
    }

    private static void LilyPad(SKCanvas c, float x, float y, float r, Random rng)
    {
        // The notch is a wedge from the pad's centre to 1.2 r, past the rim, so the cut opens the
        // edge. With r = 60 the pad is 25.2 high either side of y.
        using var pad = Shapes.Diff(Shapes.Ellipse(x, y, r, r * 0.42f), Shapes.Poly(0, x, y, x + r * 1.2f, y - r * 0.25f, x + r * 1.2f, y + r * 0.05f));
        Pen.Shaded(c, pad, Palette.Grass, 4, 6);
        using var vein = Shapes.Line(x - r * 0.6f, y + r * 0.05f, x, y, x - r * 0.3f, y - r * 0.25f);
        Pen.Stroke(c, vein, Palette.Leaf, 3);
        // This value is drawn whether or not a flower follows, so a pad uses exactly one.
        if (rng.NextDouble() < 0.5)
        {
            var flower = new List<SKPath>();
            for (int i = 0; i < 6; i++)
            {
                var petal = Shapes.Ellipse(x - r * 0.3f, y - r * 0.25f - 8, 6, 14);
                // Petals start above the flower's centre and turn about it by -75, -45, -15, 15,
                // 45 and 75 degrees, giving an upward fan.
                petal.Transform(SKMatrix.CreateRotationDegrees(i * 30 - 75, x - r * 0.3f, y - r * 0.25f));
                flower.Add(petal);
            }
            using var fl = Shapes.Union(flower.ToArray());
            Pen.Shaded(c, fl, Palette.Pink, 3, 3);
            using var mid = Shapes.Circle(x - r * 0.3f, y - r * 0.25f, 5);
            Pen.Flat(c, mid, Palette.Gold, 2.5f);
        }
    }

    private static void Reeds(SKCanvas c, float x0, float bottom, Random rng, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Steps of 18 with under 8 of jitter keep neighbouring stalks at least 10 apart at the
            // base.
            float x = x0 + i * 18 + (float)rng.NextDouble() * 8;
            float h = 160 + (float)rng.NextDouble() * 120;
            float lean = (float)rng.NextDouble() * 30 - 15;
            // The midpoint takes only 40% of the lean at half height, so the stalk bends more
            // towards its tip.
            using var stalk = Shapes.StrokeToPath(Shapes.Smooth(x, bottom, x + lean * 0.4f, bottom - h * 0.5f, x + lean, bottom - h), 7);
            Pen.Shaded(c, stalk, i % 2 == 0 ? Palette.Leaf : Palette.Grass, 3, 2);
            if (i % 2 == 0)
            {
                // The head is centred on the leaning tip, from 8 above it to 32 below.
                using var cat = Shapes.RoundRect(x + lean - 7, bottom - h - 8, 14, 40, 7);
                Pen.Shaded(c, cat, Palette.Brown, 3, 3);
            }
        }
    }
}
