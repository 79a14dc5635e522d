/*
 * Draws the ground pictures for each zone in CaveZoneArt.All: floor and ceiling strips, a knob and
 * three props, the last through CavePropArt. Strip does most of the work, from back to front:
 * rock, pebbles, strata, lip, drips and the ink edge. Strips are laid side by side, so whatever
 * crosses the left or right side must continue on the other. A ceiling is drawn with the floor's
 * code on a mirrored canvas.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// Terrain pictures per zone under assets/cave/&lt;zone&gt;/: the floor and ceiling strips (tiled
/// sideways, so every wave repeats within 256 px), the round knob that hides the joint of two
/// slopes, and three props (two standing, one hanging).
/// </summary>
public sealed class CaveTerrainPainter : IPainter
{
    public string Name => "caveterrain";
    /// <summary>
    /// Lip is the mean height of the lip's lower edge, and the drips and the pebbles' upper limit
    /// are measured from it as well.
    /// </summary>
    private const int TileW = 256, TileH = 1024, Lip = 44;

    public void Paint(ArtContext ctx)
    {
        foreach (var z in CaveZoneArt.All)
        {
            string dir = "cave/" + z.Name;
            ctx.Png(dir + "/floor", TileW, TileH, c => Strip(c, z, ceiling: false));
            // The floor is anchored at its top and the ceiling at its bottom, which in both cases
            // is the side with the lip.
            ctx.Sprite(dir, "floor", pivot: new[] { 0.5f, 1f }, ppu: 50);
            ctx.Png(dir + "/ceiling", TileW, TileH, c => Strip(c, z, ceiling: true));
            ctx.Sprite(dir, "ceiling", pivot: new[] { 0.5f, 0f }, ppu: 50);
            ctx.Png(dir + "/knob", 128, 128, c => Knob(c, z));
            for (int i = 1; i <= 3; i++)
            {
                // A lambda captures the loop variable itself, not its value, so each pass needs
                // its own copy in case the drawing runs after i has moved on.
                int k = i;
                ctx.Png(dir + "/prop" + k, 192, 192, c => CavePropArt.Prop(c, z, k));
                ctx.Sprite(dir, "prop" + k, pivot: new[] { 0.5f, k == 3 ? 1f : 0f });
            }
        }
    }

    /// <summary>
    /// The sines make 2 and 5 whole turns per tile, so the heights at x 0 and 256 agree for any
    /// phase; a fractional count would leave a step at the joint. The weights add up to 1, which
    /// keeps the result within amp either way.
    /// </summary>
    private static float Wave(float x, float phase, float amp) =>
        amp * (MathF.Sin((x / TileW) * MathF.Tau * 2 + phase) * 0.6f + MathF.Sin((x / TileW) * MathF.Tau * 5 + phase * 2) * 0.4f);

    private static void Strip(SKCanvas c, CaveZoneArt z, bool ceiling)
    {
        if (ceiling)
        {
            c.Save();
            // Mirrors about y 512, so a point at y 44 lands at 980. The code below can then draw a
            // floor in both cases, and Restore at the end undoes the flip.
            c.Scale(1, -1, 0, TileH / 2f);
        }
        var rng = ArtContext.Rng(z.Name + (ceiling ? "ceil" : "floor"));
        // Rock body: the nearest layer, darker towards its depth.
        using (var body = new SKPaint())
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, TileH),
                new[] { z.Mid, Palette.Mix(z.Mid, z.Dark, 0.6f), z.Dark }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 14, TileW, TileH, body);
        }
        // Pebbles and strata, placed so they wrap across the tile's sides.
        for (int i = 0; i < 40; i++)
        {
            float x = CaveZoneArt.R(rng, 0, TileW), y = CaveZoneArt.R(rng, Lip + 30, TileH - 20);
            // Pebbles shrink with depth: halfway down, at y 512, the factor is 0.75.
            float r = CaveZoneArt.R(rng, 6, 22) * (1 - y / TileH * 0.5f);
            var col = Palette.Mix(z.Light, z.Dark, 0.35f + y / TileH * 0.5f);
            // Each pebble is drawn again one tile to the left and right. One at x 250 that is 28
            // px wide to each side reaches 278, and its left copy fills the missing part up to x
            // 22.
            foreach (float dx in new[] { -TileW, 0f, TileW })
            {
                using var p = Shapes.Ellipse(x + dx, y, r * 1.4f, r);
                Pen.Solid(c, p, Palette.Alpha(col, 0.55f));
                using var hi = Shapes.Ellipse(x + dx - r * 0.3f, y - r * 0.3f, r * 0.6f, r * 0.35f);
                Pen.Solid(c, hi, Palette.Alpha(Palette.Light(col), 0.35f));
            }
        }
        using (var strata = Pen.Line(Palette.Alpha(z.Dark, 0.5f), 5))
            for (int s = 0; s < 5; s++)
            {
                float y0 = 140 + s * 170;
                using var path = new SKPath();
                path.MoveTo(0, y0 + Wave(0, s, 10));
                // The step of 8 divides 256, so the last point falls exactly on the tile's side,
                // level with the first.
                for (int x = 8; x <= TileW; x += 8) path.LineTo(x, y0 + Wave(x, s, 10));
                c.DrawPath(path, strata);
            }
        // The lip: moss, crust, frost, leaves or snow along the walking edge.
        using (var lip = new SKPath())
        {
            lip.MoveTo(0, 10);
            lip.LineTo(TileW, 10);
            // Goes back from right to left along the wavy edge, so that closing the path gives a
            // filled band.
            for (int x = TileW; x >= 0; x -= 4) lip.LineTo(x, Lip + Wave(x, 1.3f, 9));
            lip.Close();
            Pen.Solid(c, lip, Palette.Dark(z.Lip));
            using var top = new SKPath();
            top.MoveTo(0, 10);
            top.LineTo(TileW, 10);
            // Using the same phase makes the light layer follow the dark one's humps, and 8 to 12
            // px of the dark layer show below it.
            for (int x = TileW; x >= 0; x -= 4) top.LineTo(x, Lip - 10 + Wave(x, 1.3f, 7));
            top.Close();
            Pen.Solid(c, top, z.Lip);
            using var shine = Pen.Line(Palette.Alpha(Palette.Light(z.Lip), 0.9f), 5);
            c.DrawLine(0, 19, TileW, 19, shine);
        }
        // Drips under the lip: little rounded tongues that repeat with the tile.
        for (int i = 0; i < 4; i++)
        {
            // Gives 32, 106, 160 and 234. At 7 px to each side the drips stay inside the tile, so
            // they need no wrapped copies.
            float x = 32 + i * 64 + (i % 2) * 10;
            float len = 12 + (i * 7) % 14;
            using var d = Shapes.RoundRect(x - 7, Lip - 6, 14, len + 6, 7);
            Pen.Solid(c, d, Palette.Dark(z.Lip));
        }
        // Drawn last to cover the upper borders of the lip and rock with one straight edge.
        using (var ink = Pen.Line(Palette.Ink, 6))
            c.DrawLine(0, 10, TileW, 10, ink);
        if (ceiling) c.Restore();
    }

    private static void Knob(SKCanvas c, CaveZoneArt z)
    {
        // Rock and cap use the same zone colours as the strips, so the knob blends in where it
        // covers a joint.
        using var rock = Shapes.Blob(64, 10, 110, 40, 116, 84, 80, 118, 36, 114, 10, 76, 18, 34);
        Pen.Shaded(c, rock, z.Mid, 4);
        using var cap = Shapes.Blob(64, 8, 104, 30, 92, 44, 64, 38, 36, 46, 22, 30);
        Pen.Shaded(c, cap, z.Lip, 3);
    }
}
