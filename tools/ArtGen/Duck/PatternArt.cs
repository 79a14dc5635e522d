/*
 * Draws one body pattern per id onto a canvas the caller supplies. Draw splits the id into a motif
 * and a variant, clips to the body, turns the canvas if the variant asks for it, and has Motif
 * paint the white marks before a shadow band goes over them. Motif holds one case per design and
 * builds most of them from two local helpers, Tile for staggered grids and P for painting a path.
 * Draw creates its own paints and paths, so nothing drawn for one id is kept for the next.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The 69 body patterns: white marks for the pattern colour, clipped to the body silhouette
/// fitted to the 148 x 132 pattern canvas. Twenty-three motifs, each small, large and turned,
/// with the body's own shadow band laid over them so the tinted marks keep the body's shading.
/// </summary>
public static class PatternArt
{
    /// <summary>
    /// A constant that does not follow Families: three variants of 23 motifs give 69, so a change
    /// in the number of motifs needs a change here too.
    /// </summary>
    public const int Count = 69;
    public static readonly int Families = FashionDesigns.Patterns.Length;
    private const int W = DuckShape.PatternW, H = DuckShape.PatternH;

    public static void Draw(SKCanvas c, int id)
    {
        // Ids start at 1 and run through all motifs before the variant changes. With 23 families,
        // id 30 gives f = 29 % 23 = 6 (scales) and v = 29 / 23 = 1 (large).
        int f = (id - 1) % Families, v = (id - 1) / Families;
        float k = v switch { 0 => 1f, 1 => 1.55f, _ => 0.8f };
        float rot = v == 2 ? 20 : 0;
        var rng = ArtContext.Rng("pattern" + id);
        using var clip = DuckShape.BodyOnPattern();
        c.Save();
        // The clip is set before the canvas turns, so the body outline stays upright while the
        // marks inside it rotate.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.Save();
        c.RotateDegrees(rot, W / 2f, H / 2f);
        using var white = Pen.Fill(SKColors.White);
        Motif(c, f, k, rng, white);
        // Drops the rotation but keeps the clip of the outer Save, so the shadow band lines up
        // with the upright body.
        c.Restore();
        // The body's lower-right shadow, laid only over the marks (SrcATop keeps their alpha).
        using var band = Shapes.Diff(clip, Shapes.Moved(clip, -9, -9));
        using var shade = Pen.Fill(Palette.TintShadow);
        shade.BlendMode = SKBlendMode.SrcATop;
        c.DrawPath(band, shade);
        c.Restore();
    }

    /// <summary>
    /// Sizes are multiplied by k, apart from a few fixed line widths, corner radii and offsets.
    /// Only the leopard and cow cases draw from rng, and there the order of the calls decides the
    /// shapes.
    /// </summary>
    private static void Motif(SKCanvas c, int f, float k, Random rng, SKPaint white)
    {
        // Calls at for each grid point, with odd rows moved half a step: at step 26 the row at y =
        // -20 starts at x = -20 and the next, at y = 6, at x = -7. The grid starts 20 outside the
        // canvas and runs past the far edges, so marks cut by an edge are still drawn and a turned
        // grid has marks to bring in.
        void Tile(float step, Action<float, float, int> at)
        {
            int i = 0;
            for (float y = -20; y < H + 30; y += step, i++)
                for (float x = -20 + (i % 2) * step / 2; x < W + 30; x += step)
                    at(x, y, i);
        }
        // Takes ownership of the path: it is disposed once drawn, so pass a fresh one and do not
        // use it afterwards.
        void P(SKPath p) { c.DrawPath(p, white); p.Dispose(); }
        switch (f)
        {
            case 0: Tile(26 * k, (x, y, _) => P(Shapes.Circle(x, y, 7 * k))); break;                       // polka dots
            case 1: for (float y = 0; y < H + 20; y += 22 * k) P(Shapes.Rect(-40, y, W + 80, 9 * k)); break; // horizontal stripes
            case 2: for (float x = 0; x < W + 20; x += 22 * k) P(Shapes.Rect(x, -40, 9 * k, H + 80)); break; // vertical stripes
            case 3: // zigzag
                for (float y = 0; y < H + 30; y += 24 * k)
                {
                    var pts = new List<float>();
                    // Even steps sit at y and odd ones 10 * k lower; at k = 1, x = -20, -6 and 8
                    // give steps 0, 1 and 2, so down, then back up.
                    for (float x = -20; x < W + 30; x += 14 * k) { pts.Add(x); pts.Add(y + ((int)((x + 20) / (14 * k)) % 2 == 0 ? 0 : 10 * k)); }
                    P(Shapes.StrokeToPath(Shapes.Line(pts.ToArray()), 6 * k));
                }
                break;
            case 4: Tile(30 * k, (x, y, _) => P(Shapes.Heart(x, y, 9 * k))); break;                        // hearts
            case 5: Tile(30 * k, (x, y, _) => P(Shapes.Star(x, y, 10 * k, 4.5f * k, 5, -90, 1))); break;    // stars
            case 6: // scales
                for (int row = 0; row * 12 * k < H + 30; row++)
                    for (float x = -20 + (row % 2) * 10 * k; x < W + 30; x += 20 * k)
                    {
                        float y = row * 12 * k;
                        // The inner circle touches the outer one at the top (3 + 8 = 11), so the
                        // crescent thins to nothing there and is 6 * k thick at the bottom.
                        P(Shapes.Diff(Shapes.Circle(x, y, 11 * k), Shapes.Circle(x, y - 3 * k, 8 * k)));
                    }
                break;
            case 7: // plaid
                for (float y = 0; y < H + 20; y += 30 * k) { P(Shapes.Rect(-40, y, W + 80, 10 * k)); P(Shapes.Rect(-40, y + 14 * k, W + 80, 3)); }
                // The upright bars are only 60% opaque, so they tint more weakly than the level
                // ones, while crossings stay fully white. They bypass P because it paints with the
                // opaque brush.
                using (var half = Pen.Fill(Palette.Alpha(SKColors.White, 0.6f)))
                    for (float x = 0; x < W + 20; x += 30 * k) { c.DrawRect(x, -40, 10 * k, H + 80, half); c.DrawRect(x + 14 * k, -40, 3, H + 80, half); }
                break;
            case 8: // checker
                for (int j = 0; j * 18 * k < H + 20; j++)
                    for (int i = 0; i * 18 * k < W + 20; i++)
                        if ((i + j) % 2 == 0) P(Shapes.RoundRect(i * 18 * k, j * 18 * k, 18 * k, 18 * k, 2));
                break;
            case 9: Tile(12 * k, (x, y, _) => P(Shapes.Circle(x, y, 2.6f * k))); break;                    // tiny dots
            case 10: Tile(32 * k, (x, y, _) => P(Shapes.Diff(Shapes.Circle(x, y, 11 * k), Shapes.Circle(x, y, 6 * k)))); break; // rings
            case 11: // waves
                for (float y = 0; y < H + 30; y += 20 * k)
                {
                    var pts = new List<float>();
                    // Each 12 * k step in x advances the sine by 120 degrees, so three points make
                    // one wave 36 * k long and Smooth rounds them into a curve.
                    for (float x = -20; x < W + 30; x += 12 * k) { pts.Add(x); pts.Add(y + MathF.Sin(x / (12 * k) * MathF.PI / 1.5f) * 5 * k); }
                    P(Shapes.StrokeToPath(Shapes.Smooth(pts.ToArray()), 5 * k));
                }
                break;
            case 12: Tile(28 * k, (x, y, i) => P(Shapes.Poly(2, x, y - 9 * k, x + 10 * k, y + 8 * k, x - 10 * k, y + 8 * k))); break; // triangles
            case 13: // argyle diamonds
                for (int j = 0; j * 32 * k < H + 40; j++)
                    for (int i = 0; i * 24 * k < W + 40; i++)
                        if ((i + j) % 2 == 0) P(Shapes.Diamond(i * 24 * k, j * 32 * k, 12 * k, 16 * k));
                break;
            case 14: // leopard rosettes
                Tile(30 * k, (x, y, _) =>
                {
                    // Shifts each rosette by up to 4 either way, unscaled by k, to break up the
                    // grid. Blob and hole share the shift, so the ring stays whole.
                    float jx = (float)rng.NextDouble() * 8 - 4, jy = (float)rng.NextDouble() * 8 - 4;
                    P(Shapes.Diff(Shapes.Blob(x + jx - 10 * k, y + jy, x + jx, y + jy - 9 * k, x + jx + 11 * k, y + jy + 1, x + jx, y + jy + 9 * k),
                        Shapes.Circle(x + jx, y + jy, 4.5f * k)));
                });
                break;
            case 15: // cow patches
                // Always nine patches, whatever k is; only their radius scales, from 12 * k up to
                // 24 * k.
                for (int i = 0; i < 9; i++)
                {
                    float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * H, r = (12 + (float)rng.NextDouble() * 12) * k;
                    P(Shapes.Blob(x - r, y, x - r * 0.3f, y - r * 0.9f, x + r * 0.8f, y - r * 0.5f, x + r, y + r * 0.4f, x, y + r * 0.8f));
                }
                break;
            case 16: // belly patch
                P(Shapes.Ellipse(W * 0.52f, H * 0.78f, 40 * k, 24 * k));
                break;
            case 17: // two-tone lower half
                // Here k moves just one point of the upper edge, by 6 * k, so the size variants
                // look nearly alike.
                P(Shapes.Blob(-20, H * 0.6f, W * 0.3f, H * 0.56f - 6 * k, W * 0.7f, H * 0.64f, W + 20, H * 0.56f, W + 20, H + 20, -20, H + 20));
                break;
            case 18: // flowers
                Tile(34 * k, (x, y, _) =>
                {
                    var petals = new List<SKPath>();
                    for (int p = 0; p < 5; p++)
                    {
                        float a = p * 72 * MathF.PI / 180f;
                        petals.Add(Shapes.Circle(x + MathF.Cos(a) * 5 * k, y + MathF.Sin(a) * 5 * k, 4.5f * k));
                    }
                    // The petals are joined first so that the centre hole is cut through all five
                    // at once.
                    using var fl = Shapes.Union(petals.ToArray());
                    P(Shapes.Diff(fl, Shapes.Circle(x, y, 2.5f * k)));
                });
                break;
            case 19: Tile(36 * k, (x, y, _) => P(Shapes.Poly(1, x + 3 * k, y - 12 * k, x - 7 * k, y + 2 * k, x, y + 2 * k, x - 4 * k, y + 13 * k, x + 8 * k, y - 3 * k, x + 1 * k, y - 3 * k))); break; // bolts
            case 20: Tile(32 * k, (x, y, _) => P(Shapes.Diff(Shapes.Circle(x, y, 9 * k), Shapes.Circle(x + 5 * k, y - 3 * k, 8 * k)))); break; // moons
            case 21: // paw prints
                Tile(34 * k, (x, y, _) =>
                {
                    P(Shapes.Ellipse(x, y + 3 * k, 6 * k, 5 * k));
                    for (int t = -1; t <= 1; t++) P(Shapes.Circle(x + t * 6 * k, y - 5 * k - (t == 0 ? 2 * k : 0), 2.6f * k));
                });
                break;
            default: // diagonal stripes
                // Each stripe shifts right by H + 20 on its way down, a 45 degree lean, so the
                // first must start at -H to cover the lower left. This case takes f = 22 and
                // anything above.
                for (float x = -H; x < W + H; x += 20 * k) P(Shapes.Poly(0, x, -10, x + 8 * k, -10, x + 8 * k + H + 20, H + 10, x + H + 20, H + 10));
                break;
        }
    }
}
