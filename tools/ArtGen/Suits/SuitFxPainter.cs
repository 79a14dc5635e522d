using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// Cave effects under assets/cave/fx/: the burst a suit appears in (born1..5: a cream puff ring
/// with sparkles that grows and thins out), the duck's bullet, its hit spark (three frames) and
/// the default corpse an enemy throws off when it is knocked out.
/// </summary>
public sealed class SuitFxPainter : IPainter
{
    public string Name => "cavefx";
    private const string Dir = "cave/fx";

    public const int BornFrames = 5, SparkFrames = 3;

    public void Paint(ArtContext ctx)
    {
        for (int i = 0; i < BornFrames; i++)
        {
            int k = i;
            ctx.Png($"{Dir}/born{i + 1}", 256, 256, c => Born(c, k));
        }
        ctx.Png(Dir + "/bullet", 72, 40, Bullet);
        for (int i = 0; i < SparkFrames; i++)
        {
            int k = i;
            ctx.Png($"{Dir}/spark{i + 1}", 96, 96, c => Spark(c, k));
        }
        ctx.Png(Dir + "/corpse", 112, 96, Corpse);
        // The bullet's centre is its glowing head, so it leaves the duck's body where the game puts it.
        ctx.Sprite(Dir, "bullet", pivot: new[] { 52f / 72f, 0.5f });
    }

    private static void Born(SKCanvas c, int frame)
    {
        float t = frame / (float)(BornFrames - 1);
        float ring = 40 + 76 * t;
        float puffR = 34 * (1 - t * 0.75f);
        var rng = ArtContext.Rng("born");
        // A soft glow in the middle, strongest in the first frames.
        using (var glow = Pen.Fill(Palette.Alpha(Palette.Hex("FFF4DC"), 0.75f * (1 - t))))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20);
            c.DrawCircle(128, 128, 56 + 30 * t, glow);
        }
        // A ring of puffs flying outwards.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + 0.2f;
            float r = puffR * (0.85f + 0.3f * (float)rng.NextDouble());
            if (r < 4) continue;
            using var puff = Shapes.Circle(128 + MathF.Cos(a) * ring, 128 + MathF.Sin(a) * ring, r);
            Pen.Shaded(c, puff, Palette.Cream, frame >= 3 ? 3 : Pen.Outline, MathF.Max(2, r * 0.25f));
        }
        if (frame == 0)
        {
            using var core = Shapes.Blob(128, 72, 170, 90, 184, 128, 168, 168, 128, 184, 88, 168, 72, 128, 86, 90);
            Pen.Shaded(c, core, Palette.Cream, Pen.Outline, 10);
        }
        // Sparkles between the puffs, turning as they go.
        var colours = new[] { Palette.Gold, Palette.Pink, Palette.Teal, Palette.Gold };
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            float d = 20 + 100 * t;
            float s = 22 * (frame == 0 ? 0.6f : 1 - t * 0.6f);
            using var star = Shapes.Star(128 + MathF.Cos(a) * d, 128 + MathF.Sin(a) * d, s, s * 0.38f, 4, -90 + frame * 20, 2);
            Pen.Flat(c, star, colours[i], 3);
        }
    }

    private static void Bullet(SKCanvas c)
    {
        using (var trail = Shapes.Blob(4, 20, 30, 12, 52, 10, 52, 30, 30, 28))
        using (var f = Pen.Fill(Palette.Alpha(Palette.Hex("FFC93C"), 0.55f)))
        {
            f.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            c.DrawPath(trail, f);
        }
        using var glow = Pen.Fill(Palette.Alpha(Palette.Hex("FFE08A"), 0.6f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawCircle(52, 20, 16, glow);
        using var head = Shapes.Ellipse(52, 20, 15, 12);
        Pen.Shaded(c, head, Palette.Hex("FFC93C"), 3.5f, 3);
        Pen.Gloss(c, 48, 16, 5, 3.5f, 1f);
    }

    private static void Spark(SKCanvas c, int frame)
    {
        float s = new[] { 0.6f, 1f, 0.8f }[frame];
        float a = 1 - frame * 0.25f;
        using var star = Shapes.Star(48, 48, 40 * s, 14 * s, 6, -90 + frame * 15, 3);
        Pen.Flat(c, star, Palette.Alpha(Palette.Cream, a), 3);
        using var inner = Shapes.Star(48, 48, 20 * s, 8 * s, 6, -60 + frame * 15, 2);
        Pen.Solid(c, inner, Palette.Alpha(Palette.Hex("FFC93C"), a));
        if (frame > 0)
            for (int i = 0; i < 4; i++)
            {
                float ang = i * MathF.PI / 2 + 0.5f;
                using var dot = Shapes.Circle(48 + MathF.Cos(ang) * 40 * s, 48 + MathF.Sin(ang) * 40 * s, 5);
                Pen.Flat(c, dot, Palette.Alpha(Palette.Cream, a), 2.5f);
            }
    }

    /// <summary>A knocked-out cave critter tumbling away: X eyes, tongue out, a little dizzy star.</summary>
    private static void Corpse(SKCanvas c)
    {
        var body = Palette.Hex("8A6FB5");
        using var blob = Shapes.Blob(20, 54, 36, 20, 72, 14, 98, 40, 94, 72, 60, 86, 28, 80);
        Pen.Shaded(c, blob, body, Pen.Outline, 8);
        using var earL = Shapes.Poly(3, 36, 26, 30, 4, 52, 18);
        using var earR = Shapes.Poly(3, 70, 16, 88, 0, 88, 28);
        Pen.Shaded(c, earL, body, 3.5f, 3);
        Pen.Shaded(c, earR, body, 3.5f, 3);
        foreach (var (x, y) in new[] { (46f, 46f), (74f, 44f) })
        {
            using var x1 = Shapes.Line(x - 7, y - 7, x + 7, y + 7);
            using var x2 = Shapes.Line(x - 7, y + 7, x + 7, y - 7);
            Pen.Stroke(c, x1, Palette.Ink, 5);
            Pen.Stroke(c, x2, Palette.Ink, 5);
        }
        using var mouth = Shapes.Smooth(48, 66, 60, 62, 72, 66);
        Pen.Stroke(c, mouth, Palette.Ink, 4);
        using var tongue = Shapes.Blob(58, 64, 68, 64, 68, 76, 62, 80, 58, 74);
        Pen.Flat(c, tongue, Palette.Coral, 3);
        using var star = Shapes.Star(96, 16, 12, 5, 5, -90, 1.5f);
        Pen.Flat(c, star, Palette.Gold, 3);
    }
}
