/*
 * Generates each zone's scenery: for every entry of CaveZoneArt.All, Paint writes a backdrop,
 * three numbered rock pieces and a gate, and gives each a sprite entry under the same name.
 * Colours come from the zone, mostly passed through its Far method, where a larger amount gives a
 * paler, more distant look. Backdrop and Piece take their random numbers from a generator keyed by
 * zone and picture name, so adding or reordering draws from it changes the details that follow.
 * Column and Stalagmite are the building blocks that Piece arranges.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// What lies behind the terrain, per zone: the far backdrop (a whole-screen picture), three
/// background pieces (rock columns and formations, 10 x 6 units, standing on their bottom edge)
/// and the arch that leads into the zone's theme. Everything is hazier and bluer than the floor.
/// </summary>
public sealed class CaveBackdropPainter : IPainter
{
    public string Name => "cavebackdrop";
    private const int BW = 640, BH = 360, PW = 1000, PH = 600;

    public void Paint(ArtContext ctx)
    {
        foreach (var z in CaveZoneArt.All)
        {
            string dir = "cave/" + z.Name;
            ctx.Png(dir + "/backdrop", BW, BH, c => Backdrop(c, z));
            // At 20 pixels per unit the 640 by 360 picture covers 32 by 18 units.
            ctx.Sprite(dir, "backdrop", ppu: 20);
            for (int i = 1; i <= 3; i++)
            {
                // A for loop has one variable for all its passes, so the lambda captures a copy
                // made in this pass. Capturing i itself would give every picture the final value
                // if the drawing ran after the loop.
                int k = i;
                ctx.Png(dir + "/bg" + k, PW, PH, c => Piece(c, z, k));
                ctx.Sprite(dir, "bg" + k, pivot: new[] { 0.5f, 0f });
            }
            ctx.Png(dir + "/bg_gate", PW, PH, c => Gate(c, z));
            ctx.Sprite(dir, "bg_gate", pivot: new[] { 0.5f, 0f });
        }
    }

    private static void Backdrop(SKCanvas c, CaveZoneArt z)
    {
        var rng = ArtContext.Rng(z.Name + "backdrop");
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BH),
                new[] { z.Dark, z.Far(z.Mid, 0.35f), z.Dark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, BW, BH, sky);
        }
        // A soft glow of the zone's own light in the middle distance.
        using (var glow = Pen.Fill(Palette.Alpha(z.Accent, z.Name == "ember" ? 0.35f : 0.18f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60);
            // Goes down before the rock rows so that they stand as silhouettes against the light.
            c.DrawOval(new SKRect(80, 150, 560, 330), glow);
        }
        // Two rows of far formations, the further one paler.
        for (int row = 0; row < 2; row++)
        {
            var col = z.Far(row == 0 ? z.Mid : Palette.Mix(z.Mid, z.Dark, 0.5f), row == 0 ? 0.45f : 0.2f);
            float baseY = row == 0 ? 300 : 330;
            using var floor = new SKPath();
            floor.MoveTo(0, BH);
            // The step of 32 divides 640 exactly, so the last point lands on the right edge. In
            // the far row heights stay between about 262 and 320, a sine swell of 20 either way
            // less up to 18 of random roughness.
            for (int x = 0; x <= BW; x += 32) floor.LineTo(x, baseY - 20 * MathF.Sin(x * 0.02f + row) - CaveZoneArt.R(rng, 0, 18));
            floor.LineTo(BW, BH);
            floor.Close();
            Pen.Solid(c, floor, col);
            using var roof = new SKPath();
            roof.MoveTo(0, 0);
            // Each pass makes one spike, from y 10 down to its tip 12 pixels further on. The last
            // begins at 624 with its tip at 636, and the line to the top right corner finishes the
            // shape.
            for (int x = 0; x <= BW; x += 24)
            {
                float drop = (row == 0 ? 40 : 24) + CaveZoneArt.R(rng, 0, row == 0 ? 70 : 40);
                roof.LineTo(x, 10);
                roof.LineTo(x + 12, drop);
            }
            roof.LineTo(BW, 0);
            roof.Close();
            Pen.Solid(c, roof, col);
        }
        // Sparks of light: spores, embers, glints, fireflies or snowflakes.
        for (int i = 0; i < 40; i++)
        {
            float x = CaveZoneArt.R(rng, 0, BW), y = CaveZoneArt.R(rng, 40, BH - 40), r = CaveZoneArt.R(rng, 1.5f, 4);
            using var p = Pen.Fill(Palette.Alpha(z.Name == "frost" ? SKColors.White : z.Accent, CaveZoneArt.R(rng, 0.25f, 0.7f)));
            c.DrawCircle(x, y, r, p);
        }
    }

    private static void Piece(SKCanvas c, CaveZoneArt z, int k)
    {
        var rng = ArtContext.Rng(z.Name + "bg" + k);
        var rock = z.Far(z.Mid, 0.3f);
        var rim = z.Far(z.Light, 0.35f);
        float outline = 3;
        // The formations use fixed positions, so zones differ here in colour and glints, not in
        // layout. The generator is used for the glints alone.
        switch (k)
        {
            case 1:
                // A wide column from floor to ceiling with a waist.
                Column(c, 300, 220, 150, rock, rim, outline);
                Stalagmite(c, 700, 260, 90, rock, rim, outline);
                break;
            case 2:
                Stalagmite(c, 200, 330, 110, rock, rim, outline);
                Stalagmite(c, 520, 220, 80, rock, rim, outline);
                Stalagmite(c, 820, 380, 120, rock, rim, outline);
                break;
            default:
                Column(c, 650, 180, 120, rock, rim, outline);
                Stalagmite(c, 250, 200, 140, rock, rim, outline);
                break;
        }
        // A scatter of zone glints on the formations.
        for (int i = 0; i < 14; i++)
        {
            using var p = Pen.Fill(Palette.Alpha(z.Accent, 0.45f));
            c.DrawCircle(CaveZoneArt.R(rng, 80, PW - 80), CaveZoneArt.R(rng, 120, PH - 40), CaveZoneArt.R(rng, 2, 5), p);
        }
    }

    /// <summary>
    /// Both halfTop and waist are half widths. With x 300, halfTop 220 and waist 150 the column
    /// spans 80 to 520 at the top, 150 to 450 in the middle and 58 to 542 at the base, which is 1.1
    /// times the top.
    /// </summary>
    private static void Column(SKCanvas c, float x, float halfTop, float waist, SKColor rock, SKColor rim, float outline)
    {
        using var p = Shapes.Smooth(x - halfTop, 0, x - waist, PH * 0.5f, x - halfTop * 1.1f, PH);
        p.LineTo(x + halfTop * 1.1f, PH);
        // Runs from bottom to top so that it carries on from the corner just reached. Extend joins
        // it to the open outline, and Close then adds the top edge. Appending it as a separate
        // contour would break the column into two shapes.
        using var right = Shapes.Smooth(x + halfTop * 1.1f, PH, x + waist, PH * 0.5f, x + halfTop, 0);
        p.AddPath(right, SKPathAddMode.Extend);
        p.Close();
        Pen.Shaded(c, p, rock, outline, 18);
        using var line = Pen.Line(Palette.Alpha(rim, 0.6f), 6);
        c.DrawLine(x - waist * 0.4f, PH * 0.2f, x - waist * 0.5f, PH * 0.8f, line);
    }

    private static void Stalagmite(SKCanvas c, float x, float height, float halfBase, SKColor rock, SKColor rim, float outline)
    {
        // The base lies 10 pixels below the canvas, so its bottom outline is cut off and the rock
        // seems to rise from the ground.
        using var p = Shapes.Poly(28, x - halfBase, PH + 10, x - halfBase * 0.25f, PH - height, x + halfBase * 0.2f, PH - height - 10, x + halfBase, PH + 10);
        Pen.Shaded(c, p, rock, outline, 14);
        using var tip = Shapes.Poly(20, x - halfBase * 0.7f, PH - height * 0.35f, x - halfBase * 0.1f, PH - height + 10, x + halfBase * 0.15f, PH - height * 0.5f);
        Pen.Solid(c, tip, Palette.Alpha(rim, 0.5f));
    }

    private static void Gate(SKCanvas c, CaveZoneArt z)
    {
        var rock = z.Far(z.Mid, 0.2f);
        using var arch = new SKPath();
        arch.AddRect(new SKRect(120, 40, 880, PH + 10));
        // A corner radius of 200 on a 400 pixel width makes the top a half circle. The hole runs
        // down to y 750, beyond the arch's end at 610, so subtracting it leaves the passage open
        // at the bottom.
        using var hole = Shapes.RoundRect(300, 150, 400, PH, 200);
        using var shape = Shapes.Diff(arch, hole);
        Pen.Shaded(c, shape, rock, 4, 20);
        using var lip = Shapes.RoundRect(100, 20, 800, 60, 30);
        Pen.Shaded(c, lip, z.Lip, 4);
        using var glow = Pen.Fill(Palette.Alpha(z.Accent, 0.35f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
        // The oval keeps 40 pixels from the sides of the opening, equal to the blur's sigma, so
        // most of the glow stays within the passage.
        c.DrawOval(new SKRect(340, 240, 660, 560), glow);
    }
}
