using SkiaSharp;
using ArtGen.Core;
using ArtGen.Shop;

namespace ArtGen.Cave;

/// <summary>
/// What flies and fights beside the duck in a run: every pet in flight (a pair of little wings behind it,
/// and the evolved pets' crown with a golden glow for the master form), each pet's own shot in its colour, the backpack's
/// and the slingshot's shots, and the pictures of the four skills (the bubble barrier and its soap layer,
/// the tiny wings' flap, the second wind's swirl and the coin of time is money).
/// </summary>
public sealed class CompanionPainter : IPainter
{
    public string Name => "companions";
    private const float O = 3f;

    public void Paint(ArtContext ctx)
    {
        Parallel.For(1, PetArt.Count + 1, id =>
        {
            ctx.Png($"pet_graphics/pet{id}", 128, 128, c => FlyingPet(c, id, master: false));
            ctx.Png($"pet_graphics/petmaster{id}", 128, 128, c => FlyingPet(c, id, master: true));
            ctx.Png($"pet_graphics/shot{id}", 48, 48, c => Shot(c, PetArt.Colour(id)));
        });
        ctx.Png("cave/companions/backpack_shot", 48, 48, c => Shot(c, Palette.Coral));
        ctx.Png("cave/companions/slingshot_stone", 40, 40, Stone);
        ctx.Png("cave/companions/gauge_disc", 128, 128, c => { using var d = Shapes.Circle(64, 64, 62); Pen.Solid(c, d, SKColors.White); });
        ctx.Png("cave/companions/ready_ring", 160, 160, ReadyRing);
        ctx.Png("cave/skills/bubble_barrier", 256, 256, Bubble);
        ctx.Png("cave/skills/soap_dispenser", 256, 256, Soap);
        ctx.Png("cave/skills/tiny_wings", 256, 160, TinyWings);
        ctx.Png("cave/skills/second_wind", 256, 256, SecondWind);
        ctx.Png("cave/skills/time_is_money", 96, 96, TimeIsMoney);
    }

    private static void FlyingPet(SKCanvas c, int id, bool master)
    {
        if (master)
        {
            using var glow = Shapes.Circle(64, 68, 58);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(64, 68), 58,
                    new[] { Palette.Alpha(Palette.Gold, 0.55f), Palette.Alpha(Palette.Gold, 0f) }, SKShaderTileMode.Clamp),
            };
            c.DrawPath(glow, paint);
        }
        // Wings behind the body, raised mid-beat, so every pet reads as flying.
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = Shapes.Blob(64 + side * 14, 58, 64 + side * 46, 30, 64 + side * 54, 52, 64 + side * 30, 66);
            Pen.Shaded(c, wing, Palette.Alpha(SKColors.White, 0.92f), O, 3);
        }
        // The master form wears the crown of an evolved pet, as the pet shop shows it.
        c.Save();
        c.Translate(64, 72);
        c.Scale(0.82f);
        c.Translate(-64, -70);
        PetArt.Draw(c, id, master ? 2 : 1);
        c.Restore();
    }

    private static void Shot(SKCanvas c, SKColor col)
    {
        using var trail = Shapes.Ellipse(16, 24, 14, 7);
        Pen.Solid(c, trail, Palette.Alpha(Palette.Light(col), 0.5f));
        using var orb = Shapes.Circle(28, 24, 14);
        Pen.Shaded(c, orb, col, O, 3);
        Pen.Gloss(c, 23, 19, 5, 3.5f);
    }

    /// <summary>The gold ring round a skill button whose skill is ready, with four small sparkles.</summary>
    private static void ReadyRing(SKCanvas c)
    {
        using var ring = Shapes.Diff(Shapes.Circle(80, 80, 76), Shapes.Circle(80, 80, 64));
        Pen.Shaded(c, ring, Palette.Gold, O, 3);
        foreach (var (x, y) in new[] { (80f, 8f), (152f, 80f), (80f, 152f), (8f, 80f) })
        {
            using var spark = Shapes.Star(x, y, 8, 3, 4, round: 1);
            Pen.Solid(c, spark, SKColors.White);
        }
    }

    private static void Stone(SKCanvas c)
    {
        using var stone = Shapes.Blob(6, 22, 12, 8, 28, 6, 36, 18, 30, 34, 12, 34);
        Pen.Shaded(c, stone, Palette.Hex("9A9AA2"), O, 3);
        Pen.Gloss(c, 16, 14, 4, 3);
    }

    private static void Bubble(SKCanvas c)
    {
        using var ball = Shapes.Circle(128, 128, 116);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 116,
                new[] { Palette.Alpha(Palette.Sky, 0.05f), Palette.Alpha(Palette.Sky, 0.22f), Palette.Alpha(Palette.Teal, 0.55f) },
                new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawPath(ball, paint);
        Pen.Stroke(c, ball, Palette.Alpha(Palette.Cream, 0.9f), 6);
        using var rim = Shapes.Circle(128, 128, 110);
        Pen.Stroke(c, rim, Palette.Alpha(Palette.Water, 0.6f), 3);
        // The bright window on the upper left and a smaller glint on the lower right.
        using var shine = Shapes.StrokeToPath(Shapes.Smooth(52, 110, 62, 70, 96, 44), 12);
        Pen.Solid(c, shine, Palette.Alpha(SKColors.White, 0.85f));
        using var glint = Shapes.Circle(184, 186, 8);
        Pen.Solid(c, glint, Palette.Alpha(SKColors.White, 0.7f));
    }

    private static void Soap(SKCanvas c)
    {
        // A ring of foam bubbles around the barrier's edge.
        var rng = ArtContext.Rng("soap");
        for (int i = 0; i < 22; i++)
        {
            float a = i / 22f * MathF.Tau;
            float r = 112 + (float)rng.NextDouble() * 8;
            float size = 10 + (float)rng.NextDouble() * 9;
            using var b = Shapes.Circle(128 + MathF.Cos(a) * r, 128 + MathF.Sin(a) * r, size);
            Pen.Shaded(c, b, Palette.Alpha(Palette.Pink, 0.85f), 2.5f, 2);
            Pen.Gloss(c, 128 + MathF.Cos(a) * r - size * 0.35f, 128 + MathF.Sin(a) * r - size * 0.35f, size * 0.3f, size * 0.22f);
        }
    }

    private static void TinyWings(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = 128 + side * 30;
            using var wing = Shapes.Blob(x, 96, x + side * 60, 20, x + side * 96, 40, x + side * 84, 84, x + side * 44, 110);
            Pen.Shaded(c, wing, SKColors.White, O, 4);
            foreach (float f in new[] { 0.35f, 0.6f })
            {
                using var feather = Shapes.Smooth(x + side * 14, 96, x + side * 96 * f, 40 + 40 * f, x + side * 90 * f, 100 - 10 * f);
                Pen.Stroke(c, feather, Palette.Alpha(Palette.Sky, 0.9f), 3);
            }
        }
        foreach (var (x, y) in new[] { (40f, 130f), (216f, 130f), (128f, 28f) })
        {
            using var spark = Shapes.Star(x, y, 10, 4, 4, round: 1);
            Pen.Solid(c, spark, Palette.Gold);
        }
    }

    private static void SecondWind(SKCanvas c)
    {
        // A rising swirl of wind with a halo over it: the duck gets back up.
        for (int i = 0; i < 3; i++)
        {
            float r = 100 - i * 24;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(128 - r, 150 - r * 0.6f, 128 + r, 150 + r * 0.6f), 20 + i * 40, 250);
            using var band = Shapes.StrokeToPath(arc, 12 - i * 2);
            Pen.Flat(c, band, Palette.Alpha(Palette.Light(Palette.Teal), 0.9f), 2.5f);
        }
        using var halo = Shapes.Diff(Shapes.Ellipse(128, 40, 52, 16), Shapes.Ellipse(128, 40, 38, 9));
        Pen.Shaded(c, halo, Palette.Gold, O, 2);
    }

    private static void TimeIsMoney(SKCanvas c)
    {
        using var coin = Shapes.Circle(48, 50, 38);
        Pen.Shaded(c, coin, Palette.Coin, O, 5);
        using var rim = Shapes.Circle(48, 50, 29);
        Pen.Stroke(c, rim, Palette.CoinRim, 4);
        using var hand1 = Shapes.StrokeToPath(Shapes.Line(48, 50, 48, 30), 5);
        using var hand2 = Shapes.StrokeToPath(Shapes.Line(48, 50, 62, 58), 5);
        using var hands = Shapes.Union(hand1, hand2);
        Pen.Solid(c, hands, Palette.Ink);
        using var pin = Shapes.Circle(48, 50, 4);
        Pen.Solid(c, pin, Palette.Ink);
        Pen.Gloss(c, 32, 32, 7, 4);
    }
}
