using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The five consumable jetpacks under assets/cave/jetpack/, best last: the plain tin Jetpack, the
/// twin-tank Super Jetpack, the finned Jetpack MKII, the twin finned Super Jetpack MKII and the
/// golden Ultra Jetpack. Each has a 128 x 128 icon for the run's offer, two "charge" frames (a
/// sputtering flame and smoke) and three "fly" frames (a long roaring flame). Flight frames are
/// drawn as worn on the duck's back: the pack's centre is the sprite's pivot and the flame blows
/// down and back.
/// </summary>
public sealed class JetpackPainter : IPainter
{
    public string Name => "jetpacks";
    private const string Dir = "cave/jetpack";

    public const int Count = 5, FlightW = 200, FlightH = 344;
    private const float PackX = 110, PackY = 100;

    private static readonly SKColor[] Body = { Palette.Hex("B8B3A8"), Palette.Hex("4D96FF"), Palette.Hex("2EC4B6"), Palette.Hex("9B5DE5"), Palette.Hex("FFC93C") };
    private static readonly SKColor[] Trim = { Palette.Hex("FF6B6B"), Palette.Hex("FFC93C"), Palette.Hex("FF9FD2"), Palette.Hex("FFC93C"), Palette.Hex("9B5DE5") };

    public void Paint(ArtContext ctx)
    {
        for (int i = 0; i < Count; i++)
        {
            int k = i;
            ctx.Png($"{Dir}/icon{k}", 128, 128, c => Icon(c, k));
            for (int f = 0; f < 2; f++)
            {
                int ff = f;
                ctx.Png($"{Dir}/jet{k}_charge{f + 1}", FlightW, FlightH, c => Flight(c, k, ff, charge: true));
                ctx.Sprite(Dir, $"jet{k}_charge{f + 1}", pivot: new[] { PackX / FlightW, 1f - PackY / FlightH });
            }
            for (int f = 0; f < 3; f++)
            {
                int ff = f;
                ctx.Png($"{Dir}/jet{k}_fly{f + 1}", FlightW, FlightH, c => Flight(c, k, ff, charge: false));
                ctx.Sprite(Dir, $"jet{k}_fly{f + 1}", pivot: new[] { PackX / FlightW, 1f - PackY / FlightH });
            }
        }
    }

    internal static void Icon(SKCanvas c, int i)
    {
        c.Save();
        c.Translate(64, 58);
        c.RotateDegrees(-12);
        c.Scale(0.62f);
        Flame(c, i, 0, 0.45f);
        Pack(c, i);
        c.Restore();
    }

    private static void Flight(SKCanvas c, int i, int frame, bool charge)
    {
        c.Save();
        c.Translate(PackX, PackY);
        if (charge)
        {
            // Sputtering: a stubby flame and puffs of smoke drifting back.
            Flame(c, i, frame, 0.35f + frame * 0.12f);
            var rng = ArtContext.Rng($"jet{i}smoke{frame}");
            for (int p = 0; p < 3; p++)
            {
                float x = -14 - p * 18 - (float)rng.NextDouble() * 8 - frame * 10, y = 150 + p * 26 + (float)rng.NextDouble() * 10;
                using var puff = Shapes.Circle(x, y, 14 + p * 3);
                Pen.Shaded(c, puff, Palette.Hex("D7DCE3"), 3, 4);
            }
        }
        else
        {
            Flame(c, i, frame, 1f + 0.1f * ((frame + 1) % 3 - 1));
        }
        Pack(c, i);
        c.Restore();
    }

    /// <summary>The pack centred on the origin, about 110 x 150 pixels; better packs have twin tanks, fins and trims.</summary>
    private static void Pack(SKCanvas c, int i)
    {
        var body = Body[i];
        bool twin = i is 1 or 3, fins = i >= 2, rocket = i == 4;
        if (fins)
        {
            using var finL = Shapes.Poly(6, -40, 30, -64, 74, -34, 66);
            using var finR = Shapes.Poly(6, 40, 30, 64, 74, 34, 66);
            Pen.Shaded(c, finL, Trim[i], 3.5f, 3);
            Pen.Shaded(c, finR, Trim[i], 3.5f, 3);
        }
        // Nozzles under the tanks.
        foreach (var x in twin ? new[] { -22f, 22f } : new[] { 0f })
        {
            using var noz = Shapes.Poly(5, x - 12, 58, x + 12, 58, x + 17, 78, x - 17, 78);
            Pen.Shaded(c, noz, Palette.Charcoal, 3.5f, 3);
        }
        if (twin)
        {
            foreach (var x in new[] { -22f, 22f })
            {
                using var tank = Shapes.RoundRect(x - 22, -70, 44, 132, 22);
                Pen.Shaded(c, tank, body, Pen.Outline, 8);
                Pen.Gloss(c, x - 8, -44, 5, 14, 0.7f);
            }
        }
        else if (rocket)
        {
            using var tank = Shapes.Blob(0, -84, 30, -46, 34, 20, 26, 62, -26, 62, -34, 20, -30, -46);
            Pen.Shaded(c, tank, body, Pen.Outline, 9);
            using var gem = Shapes.Diamond(0, -6, 13, 17, 3);
            Pen.Shaded(c, gem, Palette.Gem, 3.5f, 3);
            Pen.Gloss(c, -12, -42, 6, 14, 0.8f);
        }
        else
        {
            using var tank = Shapes.RoundRect(-32, -66, 64, 128, 28);
            Pen.Shaded(c, tank, body, Pen.Outline, 9);
            Pen.Gloss(c, -14, -38, 6, 16, 0.7f);
        }
        // A trim band (and straps) across the tanks.
        using var band = Shapes.RoundRect(-46, 8, 92, 16, 8);
        Pen.Shaded(c, band, i == 0 ? Palette.Brown : Trim[i], 3.5f, 3);
        if (i >= 3)
        {
            using var star = Shapes.Star(0, -30, 14, 6, 5, -90, 1.5f);
            Pen.Flat(c, star, i == 4 ? Palette.Purple : Palette.Cream, 3);
        }
    }

    /// <summary>The exhaust: down and a little back from the nozzles; <paramref name="len"/> scales its length.</summary>
    private static void Flame(SKCanvas c, int i, int frame, float len)
    {
        SKColor outer = i switch { 2 or 3 => Palette.Hex("4CC9F0"), 4 => Palette.Hex("FF9FD2"), _ => Palette.Hex("FF6B3D") };
        SKColor inner = i switch { 2 or 3 => Palette.Hex("E8FBFF"), 4 => Palette.Hex("FFF4DC"), _ => Palette.Hex("FFD23F") };
        bool twin = i is 1 or 3;
        float wob = (frame % 3 - 1) * 6;
        foreach (var x in twin ? new[] { -22f, 22f } : new[] { 0f })
        {
            c.Save();
            c.Translate(x, 76);
            c.RotateDegrees(18);
            float l = 150 * len;
            using var f = Shapes.Blob(-18, 0, 18, 0, 14 + wob * 0.4f, l * 0.45f, 4, l + wob, -6 + wob * 0.5f, l * 0.7f, -14, l * 0.4f);
            using var glow = Pen.Fill(Palette.Alpha(outer, 0.45f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawPath(f, glow);
            Pen.Shaded(c, f, outer, 3.5f, 5);
            using var core = Shapes.Blob(-9, 2, 9, 2, 6, l * 0.35f, 0, l * 0.6f + wob * 0.5f, -6, l * 0.35f);
            Pen.Solid(c, core, inner);
            c.Restore();
        }
    }
}
