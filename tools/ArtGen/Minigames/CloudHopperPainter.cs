using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Cloud Hopper, under assets/minigames/cloudhopper/: a high morning sky, pale floating islands far off, the
/// cloud the duck hops on (nine-sliced so any width keeps its puffy ends; its flat top is the landing
/// surface, half a unit above the pivot), three banks for the sea of clouds below, and the hop and puff sounds.
/// </summary>
public sealed class CloudHopperPainter : IPainter
{
    public string Name => "cloudhopper";
    private const string Dir = "minigames/cloudhopper";
    private const int Rate = ArcadeSound.Rate;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/islands", 1280, 300, Islands);
        ctx.Sprite(Dir, "islands", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/cloud", 300, 120, Cloud);
        ctx.Sprite(Dir, "cloud", pivot: new[] { 0.5f, 52f / 120f }, border: new[] { 60, 0, 60, 0 });
        for (int i = 1; i <= 3; i++)
        {
            int k = i;
            ctx.Png(Dir + "/bank" + i, 420, 170, c => Bank(c, k));
        }
        ctx.Png(Dir + "/puff", 160, 70, Puff);
        ctx.Png(Dir + "/rope", 360, 30, Rope);
        ctx.Sprite(Dir, "rope", pivot: new[] { 0f, 0.5f }, border: new[] { 10, 0, 40, 0 });
        ArcadeSound.Write(ctx, "cloudhopper_hop", 0.2f, b =>
        {
            Tone(b, Rate, 0, 0.09f, 320, 760, Wave.Triangle, 0.8f, 0.002f, 0.04f, 0.5f, 0.06f);
            Tone(b, Rate, 0.03f, 0.06f, 640, 1200, Wave.Sine, 0.3f, 0.002f, 0.03f, 0.4f, 0.05f);
        });
        ArcadeSound.Write(ctx, "cloudhopper_puff", 0.22f, b =>
        {
            Noise(b, Rate, 0, 0.14f, 0.7f, 1400, 300, ArtContext.Rng("cloudhopper_puff"));
            Tone(b, Rate, 0, 0.08f, 260, 180, Wave.Sine, 0.5f, 0.003f, 0.04f, 0.4f, 0.06f);
        });
    }

    private static readonly SKColor High = Palette.Hex("5FA8E8"), Haze = Palette.Mix(Palette.Sky, Palette.Cream, 0.55f);
    private static readonly SKColor CloudWhite = Palette.Hex("FFFFFF"), CloudShade = Palette.Hex("D8E6F5");

    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { High, Palette.Sky, Haze }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        using (var glow = Pen.Fill(Palette.Alpha(Palette.Cream, 0.55f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
            c.DrawCircle(1040, 130, 120, glow);
        }
        using (var sun = Pen.Fill(Palette.Alpha(Palette.Cream, 0.95f))) c.DrawCircle(1040, 130, 62, sun);
        // Thin far wisps, low in contrast so the clouds in play stand out.
        var rng = ArtContext.Rng("cloudhopper_wisps");
        using var wisp = Pen.Fill(Palette.Alpha(CloudWhite, 0.35f));
        wisp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        for (int i = 0; i < 7; i++)
        {
            float x = (float)rng.NextDouble() * 1280, y = 60 + (float)rng.NextDouble() * 320, w = 120 + (float)rng.NextDouble() * 160;
            using var p = Shapes.RoundRect(x - w / 2, y, w, 16 + (float)rng.NextDouble() * 10, 10);
            c.DrawPath(p, wisp);
        }
    }

    private static void Islands(SKCanvas c)
    {
        var rock = Palette.Alpha(Palette.Mix(Palette.Hex("7A8FB8"), Haze, 0.35f), 0.9f);
        var turf = Palette.Alpha(Palette.Mix(Palette.Grass, Haze, 0.45f), 0.95f);
        foreach (var (x, y, w) in new[] { (200f, 120f, 230f), (700f, 70f, 150f), (1050f, 150f, 280f) })
        {
            using var body = Shapes.Poly(14, x - w / 2, y, x + w / 2, y, x + w * 0.3f, y + w * 0.28f, x + w * 0.05f, y + w * 0.55f, x - w * 0.2f, y + w * 0.3f);
            Pen.Solid(c, body, rock);
            using var top = Shapes.RoundRect(x - w / 2 - 6, y - 12, w + 12, 26, 13);
            Pen.Solid(c, top, turf);
            // A thin waterfall over the edge of the bigger ones.
            if (w > 200)
            {
                using var fall = Shapes.RoundRect(x + w * 0.22f, y + 8, 10, 130, 5);
                Pen.Solid(c, fall, Palette.Alpha(CloudWhite, 0.45f));
            }
        }
    }

    private static void Cloud(SKCanvas c)
    {
        // A flat top from end to end (the duck stands on it), round puffs at both ends and a bumpy underside.
        var parts = new List<SKPath>
        {
            Shapes.RoundRect(20, 18, 260, 52, 26),
            Shapes.Circle(40, 58, 34), Shapes.Circle(260, 58, 34),
            Shapes.Circle(92, 74, 30), Shapes.Circle(150, 80, 30), Shapes.Circle(208, 74, 30),
        };
        using var shape = Shapes.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        Pen.Shaded(c, shape, CloudWhite, 4, 9);
        using var shine = Shapes.RoundRect(56, 27, 188, 8, 4);
        Pen.Solid(c, shine, Palette.Alpha(Palette.Cream, 0.9f));
    }

    private static void Puff(SKCanvas c)
    {
        // Two little puffs kicked up either side of the duck's feet as it lands.
        foreach (float x in new[] { 34f, 126f })
        {
            using var puff = Shapes.Union(Shapes.Circle(x - 12, 40, 18), Shapes.Circle(x + 10, 36, 22), Shapes.Circle(x, 48, 16));
            Pen.Shaded(c, puff, CloudWhite, 3, 4);
        }
    }

    private static void Rope(SKCanvas c)
    {
        // Twisted rope from the top (left) to a round grip at the end (right).
        using var line = Shapes.RoundRect(2, 10, 330, 10, 5);
        Pen.Shaded(c, line, Palette.Key, 3, 3);
        using var twist = Pen.Line(Palette.Dark(Palette.Key), 2);
        for (float x = 12; x < 326; x += 12) c.DrawLine(x, 11, x + 6, 19, twist);
        using var grip = Shapes.Circle(342, 15, 13);
        Pen.Shaded(c, grip, Palette.Coral, 3);
    }

    private static void Bank(SKCanvas c, int k)
    {
        // Rounded at both ends, so where banks overlap the seam reads as one more puff.
        var rng = ArtContext.Rng("cloudhopper_bank" + k);
        var puffs = new List<SKPath> { Shapes.RoundRect(30, 80, 360, 90, 10), Shapes.Circle(70, 110, 66), Shapes.Circle(350, 110, 66) };
        float x = 110;
        while (x < 320)
        {
            float r = 34 + (float)rng.NextDouble() * 26;
            puffs.Add(Shapes.Circle(x, 92 - (float)rng.NextDouble() * 18, r));
            x += r * 1.15f;
        }
        using var shape = Shapes.Union(puffs.ToArray());
        foreach (var p in puffs) p.Dispose();
        Pen.Shaded(c, shape, Palette.Mix(CloudWhite, CloudShade, 0.25f), 4, 12);
    }
}
