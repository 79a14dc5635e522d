/*
 * Draws the scenery, light effects and small props that a cutscene page is layered from. The
 * methods lay their paint over what is already on the canvas, so callers work from back to front:
 * sky, then hills, water or cavern, then figures and sparkles, with the vignette at the end. The
 * class keeps no state besides the two page constants. Scattered details use a generator made from
 * a seed string inside the call. Cavern hands back the zone it used, so a page can pick further
 * colours from the same set.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Cave;
using ArtGen.Duck;

namespace ArtGen.Story;

/// <summary>
/// The pieces the cutscene pages are built from: skies, the pond, the five cave zones, the duck and Grandma
/// Mallow, frogs, mushrooms, crystals, sparkles and the story items, all in the game's ink-outlined style.
/// Coordinates are pixels of the 832 x 468 page; a figure's (x, y) is the middle of its feet line.
/// </summary>
public static class StoryArt
{
    public const int W = 832, H = 468;

    /// <summary>
    /// Fills the full page width between two heights. No colour positions are given, so the colours
    /// are spread evenly: DaySky with bottom 300 has its middle colour at y = 150. Opaque colours
    /// hide earlier drawing in that band.
    /// </summary>
    public static void Gradient(SKCanvas c, float top, float bottom, params SKColor[] colors)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, top, W, bottom - top, p);
    }

    public static void DaySky(SKCanvas c, float bottom = H) => Gradient(c, 0, bottom, Palette.Hex("6EC3F7"), Palette.Sky, Palette.Hex("E4F5FF"));

    public static void DawnSky(SKCanvas c, float bottom = H) => Gradient(c, 0, bottom, Palette.Hex("9B8FE0"), Palette.Hex("FFB6A8"), Palette.Hex("FFE9B8"));

    public static void NightSky(SKCanvas c, float bottom = H, string seed = "night")
    {
        Gradient(c, 0, bottom, Palette.Hex("1B1E3A"), Palette.Hex("34306B"), Palette.Hex("5A4E9A"));
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < 40; i++)
        {
            float x = CaveZoneArt.R(r, 0, W), y = CaveZoneArt.R(r, 0, bottom * 0.7f), s = CaveZoneArt.R(r, 1.5f, 3.5f);
            using var star = Shapes.Star(x, y, s * 2, s * 0.7f, 4, 0, 0);
            Pen.Solid(c, star, Palette.Alpha(Palette.Cream, CaveZoneArt.R(r, 0.5f, 0.95f)));
        }
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Pen.Fill(Palette.Alpha(col, 0.9f));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
        c.DrawCircle(x, y, r, p);
    }

    public static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The puffs are merged into one path before the translucent fill. Filled one by one, their
        // overlaps would get two coats and show as brighter patches. (x, y) is the centre of the
        // left puff; the cloud reaches from x - 26s to x + 86s.
        using var cl = Shapes.Union(Shapes.Circle(x, y, 26 * s), Shapes.Circle(x + 30 * s, y - 12 * s, 30 * s), Shapes.Circle(x + 62 * s, y, 24 * s), Shapes.RoundRect(x - 20 * s, y - 4 * s, 100 * s, 28 * s, 14 * s));
        Pen.Solid(c, cl, Palette.Alpha(SKColors.White, 0.9f));
    }

    public static void Hills(SKCanvas c, float y, SKColor col, float wobble = 30f)
    {
        // The points run left to right, so closing through the bottom corners fills the whole page
        // below the ridge. Water or ground must be drawn after it. With y = 290 and the default
        // wobble the highest listed point is 290 - 36 = 254, at 70% of the width.
        using var hill = Shapes.Smooth(0, y, W * 0.2f, y - wobble, W * 0.45f, y - wobble * 0.2f, W * 0.7f, y - wobble * 1.2f, W, y - wobble * 0.4f);
        hill.LineTo(W, H); hill.LineTo(0, H); hill.Close();
        Pen.Solid(c, hill, col);
    }

    /// <summary>The pond from its bank at <paramref name="y"/> to the bottom, with ripples and lily pads.</summary>
    public static void Pond(SKCanvas c, float y, string seed, SKColor? top = null, SKColor? deep = null)
    {
        Gradient(c, y, H, top ?? Palette.Water, deep ?? Palette.DeepWater);
        using (var bank = Shapes.Smooth(0, y + 3, W * 0.3f, y - 2, W * 0.6f, y + 4, W, y))
            Pen.Stroke(c, bank, Palette.Alpha(SKColors.White, 0.6f), 5);
        var r = ArtContext.Rng(seed);
        using var ripple = Pen.Line(Palette.Alpha(SKColors.White, 0.3f), 4);
        for (int i = 0; i < 14; i++)
        {
            float x = CaveZoneArt.R(r, 0, W), yy = CaveZoneArt.R(r, y + 16, H - 8), len = CaveZoneArt.R(r, 20, 60);
            c.DrawLine(x, yy, x + len, yy, ripple);
        }
    }

    /// <summary>A grassy bank in front of the water, for figures that stand by the pond.</summary>
    public static void Bank(SKCanvas c, float top, SKColor col)
    {
        // The shape runs 20 pixels past the left, right and bottom of the page, so its closing
        // edges stay out of sight.
        using var bank = Shapes.Smooth(-20, top + 30, W * 0.2f, top, W * 0.5f, top + 8, W * 0.8f, top - 4, W + 20, top + 26);
        bank.LineTo(W + 20, H + 20); bank.LineTo(-20, H + 20); bank.Close();
        Pen.Shaded(c, bank, col, 4, 8);
    }

    public static void LilyPad(SKCanvas c, float x, float y, float r)
    {
        // The notch is a wedge from the centre. It reaches to 1.2r, beyond the rim, so the cut
        // goes right through the edge.
        using var pad = Shapes.Diff(Shapes.Ellipse(x, y, r, r * 0.42f), Shapes.Poly(0, x, y, x + r * 1.2f, y - r * 0.2f, x + r * 1.2f, y + r * 0.3f));
        Pen.Shaded(c, pad, Palette.Grass, 3.5f, 4);
    }

    public static void Reeds(SKCanvas c, float x0, float bottom, int n, string seed)
    {
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < n; i++)
        {
            float x = x0 + i * 14 + CaveZoneArt.R(r, -4, 4), h = CaveZoneArt.R(r, 90, 160), lean = CaveZoneArt.R(r, -14, 14);
            using var stem = Shapes.StrokeToPath(Shapes.Smooth(x, bottom, x + lean * 0.4f, bottom - h * 0.5f, x + lean, bottom - h), 5);
            Pen.Flat(c, stem, Palette.Leaf, 2.5f);
            // Stems with an even index get a head centred on the tip: 4 heads for n = 7, 2 for n =
            // 4.
            if (i % 2 == 0)
            {
                using var head = Shapes.RoundRect(x + lean - 6, bottom - h - 4, 12, 34, 6);
                Pen.Shaded(c, head, Palette.Brown, 3, 3);
            }
        }
    }

    /// <summary>A cave of one zone: a glow in the middle, far rock in the haze, stalactites and a floor at <paramref name="floor"/>.</summary>
    public static CaveZoneArt Cavern(SKCanvas c, string zone, float floor, string seed)
    {
        // Names are compared exactly, and First throws when no zone matches.
        var z = CaveZoneArt.All.First(a => a.Name == zone);
        Gradient(c, 0, H, z.Dark, z.Mid, z.Dark);
        var r = ArtContext.Rng(seed);
        using (var glow = Pen.Fill(Palette.Alpha(z.Light, 0.45f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60);
            c.DrawOval(W * 0.5f, H * 0.45f, W * 0.36f, H * 0.3f, glow);
        }
        // Far rock pillars, low in contrast, then the ceiling's teeth.
        for (int i = 0; i < 6; i++)
        {
            float x = CaveZoneArt.R(r, -20, W), w = CaveZoneArt.R(r, 50, 110), h = CaveZoneArt.R(r, 120, 240);
            using var pillar = Shapes.Blob(x, floor, x + w * 0.2f, floor - h, x + w * 0.5f, floor - h - 20, x + w * 0.8f, floor - h * 0.9f, x + w, floor);
            Pen.Solid(c, pillar, Palette.Alpha(z.Far(z.Mid, 0.45f), 0.7f));
        }
        for (int i = 0; i < 9; i++)
        {
            // The nine teeth are spaced W / 8 = 104 pixels apart, before a small shift, and so run
            // from edge to edge. Their roots at y = -10 lie above the page.
            float x = i * (W / 8f) + CaveZoneArt.R(r, -30, 30), w = CaveZoneArt.R(r, 40, 80), h = CaveZoneArt.R(r, 40, 110);
            using var tooth = Shapes.Poly(10, x - w / 2, -10, x + w / 2, -10, x + w * 0.08f, h);
            Pen.Shaded(c, tooth, z.Mid, 3.5f, 6, highlight: false);
        }
        // The ground comes after the pillars, so it covers their feet, which stand at the floor
        // height.
        using var ground = Shapes.Smooth(0, floor, W * 0.25f, floor - 10, W * 0.5f, floor + 6, W * 0.75f, floor - 8, W, floor + 4);
        ground.LineTo(W + 10, H + 10); ground.LineTo(-10, H + 10); ground.Close();
        Pen.Shaded(c, ground, z.Dark, 4, 10, highlight: false);
        using var lip = Shapes.StrokeToPath(Shapes.Smooth(0, floor + 2, W * 0.25f, floor - 8, W * 0.5f, floor + 8, W * 0.75f, floor - 6, W, floor + 6), 10);
        Pen.Flat(c, lip, z.Lip, 3);
        return z;
    }

    /// <summary>Soft dark corners, so every page reads like a lamp-lit picture in a book.</summary>
    public static void Vignette(SKCanvas c, float strength = 0.38f)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Clear out to 62% of a 516 pixel radius, about 320 pixels, then darker outward. The
        // middle of the top edge, 234 pixels from the centre, is untouched, while a corner at
        // about 477 gets roughly 80% of the strength. It tints what is already painted, so it has
        // to be drawn last.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), W * 0.62f,
            new[] { SKColors.Transparent, SKColors.Transparent, Palette.Alpha(Palette.Ink, strength) }, new[] { 0f, 0.62f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, p);
    }

    /// <summary>
    /// w is the full width; the height is a fifth of it, so 200 wide gives 40 high.
    /// </summary>
    public static void Shadow(SKCanvas c, float x, float y, float w)
    {
        using var s = Shapes.Ellipse(x, y, w / 2, w * 0.1f);
        Pen.Solid(c, s, Palette.Alpha(Palette.Ink, 0.28f));
    }

    public static void Sparkles(SKCanvas c, string seed, int n, SKRect area, SKColor col)
    {
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < n; i++)
        {
            float x = CaveZoneArt.R(r, area.Left, area.Right), y = CaveZoneArt.R(r, area.Top, area.Bottom), s = CaveZoneArt.R(r, 3, 8);
            using var star = Shapes.Star(x, y, s * 2, s * 0.6f, 4, 0, 0);
            Pen.Solid(c, star, Palette.Alpha(col, CaveZoneArt.R(r, 0.6f, 1f)));
        }
    }

    /// <summary>
    /// Draw it before the thing that should stand in front of the light; drawn after, it veils that
    /// thing.
    /// </summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor col, float alpha = 0.7f)
    {
        using var p = Pen.Fill(Palette.Alpha(col, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.45f);
        c.DrawCircle(x, y, r, p);
    }

    public static void Rays(SKCanvas c, float x, float y, int n, float len, SKColor col, float alpha = 0.35f)
    {
        for (int i = 0; i < n; i++)
        {
            // A ray fills 45% of its slot, so rays do not overlap and their alpha does not add up.
            // With n = 14 a slot is about 25.7 degrees and a ray about 11.6.
            float a = i * MathF.Tau / n, a2 = a + MathF.Tau / n * 0.45f;
            using var ray = Shapes.Poly(0, x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, x + MathF.Cos(a2) * len, y + MathF.Sin(a2) * len);
            Pen.Solid(c, ray, Palette.Alpha(col, alpha));
        }
    }

    /// <summary>A music note (one or two heads), for songs in the air.</summary>
    public static void Note(SKCanvas c, float x, float y, float s, SKColor col, bool twin = false)
    {
        using var note = twin
            ? Shapes.Union(Shapes.Circle(x, y, 6 * s), Shapes.RoundRect(x + 3 * s, y - 22 * s, 4 * s, 22 * s, 2 * s), Shapes.Circle(x + 20 * s, y - 4 * s, 6 * s), Shapes.RoundRect(x + 23 * s, y - 26 * s, 4 * s, 22 * s, 2 * s), Shapes.RoundRect(x + 3 * s, y - 26 * s, 24 * s, 6 * s, 2 * s))
            : Shapes.Union(Shapes.Circle(x, y, 6 * s), Shapes.RoundRect(x + 3 * s, y - 24 * s, 4 * s, 24 * s, 2 * s), Shapes.RoundRect(x + 3 * s, y - 24 * s, 12 * s, 6 * s, 3 * s));
        Pen.Flat(c, note, col, 2.5f);
    }

    /// <summary>A story item at its picture's shape, centred at (x, y) and <paramref name="size"/> pixels across.</summary>
    public static void Item(SKCanvas c, int index, float x, float y, float size)
    {
        // The cast on the first arm gives the switch a delegate type. Numbers outside 1 to 5 fall
        // to the Star Stone, so the pages use 6 for it.
        var draw = index switch
        {
            1 => (Action<SKCanvas>)Hud.StoryItemPainter.Compass,
            2 => Hud.StoryItemPainter.Map,
            3 => Hud.StoryItemPainter.Quill,
            4 => Hud.StoryItemPainter.MusicBox,
            5 => Hud.StoryItemPainter.Locket,
            _ => Hud.StoryItemPainter.StarStone,
        };
        c.Save();
        // The offset is applied before scaling and so counts in page pixels. The pictures are
        // taken as 96 units square: size 300 scales by 3.125.
        c.Translate(x - size / 2, y - size / 2);
        c.Scale(size / 96f);
        draw(c);
        c.Restore();
    }

    /// <summary>Motion marks beside something that wobbles or hops.</summary>
    public static void Wobble(SKCanvas c, float x, float y, float h)
    {
        foreach (float dx in new[] { -1f, 1f })
        {
            // h sets only the height of the two arcs; their distance from x is fixed at 18 pixels
            // at the ends and 28 in the middle.
            using var arc = Shapes.Smooth(x + dx * 18, y - h * 0.4f, x + dx * 28, y, x + dx * 18, y + h * 0.4f);
            Pen.Stroke(c, arc, Palette.Ink, 4);
        }
    }

    public static void Caption(SKCanvas c, string text, float cx, float baseline, float size, SKColor col)
    {
        using var t = Pen.TextPath(text, size, cx, baseline);
        Pen.Solid(c, t, col);
    }
}
