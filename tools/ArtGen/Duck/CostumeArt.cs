/*
 * Paints one shirt or outfit for a one-based id onto the shirt canvas. Draw turns the id into a
 * garment family and a colourway, picks two palette colours and runs that family's case. The cases
 * build paths, many of them cut from the body outline by Torso or NeckBand, and hand the main
 * pieces to Garment, which shades, decorates and outlines them in a fixed order. Whatever a case
 * draws after Garment returns lies on top of the cloth without its clip. The class keeps no
 * changing state, so CostumePainter can run Draw for many ids in parallel.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The 69 shirts and outfits, full colour, drawn around the lower body on the 320 x 168 shirt
/// canvas. Twenty-three garment families, each in three colourways with its own trim, so
/// neighbouring ids are different garments.
/// </summary>
public static class CostumeArt
{
    /// <summary>
    /// Three colourways for each of 23 families. The cases test v only against 0, 1 and 2, so Count
    /// and Families have to change together.
    /// </summary>
    public const int Count = 69;
    /// <summary>
    /// The length of the design table decides how ids map to garments. With 23 entries id 24 is the
    /// second t-shirt; with 24 entries it would become family 23, which falls to the default case,
    /// and later ids would shift as well.
    /// </summary>
    public static readonly int Families = FashionDesigns.Shirts.Length;

    /// <summary>
    /// Ids start at 1: id 23 gives 22, the last family, and id 24 wraps to 0. An id of 0 would give
    /// -1, which also lands in the default case.
    /// </summary>
    public static int FamilyOf(int id) => (id - 1) % Families;

    /// <summary>The body below a sloping neckline, grown a little so cloth sits over the body's outline.</summary>
    public static SKPath Torso(float neckDrop = 0, float grow = 3)
    {
        // grow sets how far the cloth stands off the body: 3 for ordinary shirts, 5 for armour and
        // knitwear, 7 for the life jacket and 12 for the poncho.
        using var body = Shapes.Offset(DuckShape.BodyOnShirt(), grow);
        var below = new SKPath();
        // The neckline runs from y 8 at the back to y 58 at the front, and neckDrop shifts all of
        // it: the tank top's 14 gives 22 to 72, while a negative value raises it. The body outline
        // includes the head, centred at (194, 2) on this canvas, so without this cut the cloth
        // would cover the head too.
        below.MoveTo(0, 8 + neckDrop);
        below.CubicTo(90, 14 + neckDrop, 170, 28 + neckDrop, 320, 58 + neckDrop);
        below.LineTo(320, 168); below.LineTo(0, 168); below.Close();
        return Shapes.Intersect(body, below);
    }

    /// <summary>A band along the neckline (collars, scarves), kept to the body so it never sticks out past the back.</summary>
    private static SKPath NeckBand(float drop, float width)
    {
        // The curve is widened into a closed shape first, because only an area can be intersected
        // with the body. The body is grown by 6 here against Torso's usual 3, so a collar reaches
        // slightly past the edge of an ordinary shirt.
        using var band = Shapes.StrokeToPath(Neckline(drop), width);
        using var body = Shapes.Offset(DuckShape.BodyOnShirt(), 6);
        return Shapes.Intersect(band, body);
    }

    /// <summary>
    /// These points run close to the cut in Torso, for example y 18 at x 130 where Torso's curve
    /// passes y 24 at about x 137. The two curves are written out separately, so a new neck slope
    /// has to be entered in both.
    /// </summary>
    private static SKPath Neckline(float drop = 0) => Shapes.Smooth(40, 10 + drop, 130, 18 + drop, 214, 34 + drop, 262, 48 + drop);

    public static void Draw(SKCanvas c, int id)
    {
        // Id 47 gives 46 % 23 = 0 and 46 / 23 = 2: a t-shirt in its third colourway, the one with
        // the letter.
        int f = FamilyOf(id), v = (id - 1) / Families;
        // Both indexes move by 5 per family and 3 per colourway, with second 8 entries after main.
        // They reach 22 * 5 + 2 * 3 + 9 = 125, so Pick has to accept numbers that high.
        var main = Palette.Pick(f * 5 + v * 3 + 1);
        var second = Palette.Pick(f * 5 + v * 3 + 9);
        // Keyed by the id, so each costume asks for its own sequence. Only the Hawaiian shirt
        // draws numbers from it.
        var rng = ArtContext.Rng("costume" + id);
        switch (f)
        {
            case 0: // t-shirt with a chest print
                Garment(c, Torso(), main, t =>
                {
                    if (v == 0) HatArt.Star(c, 200, 96, 16, SKColors.White);
                    if (v == 1) { using var h = Shapes.Heart(200, 96, 15); Pen.Flat(c, h, Palette.Red, 3); }
                    if (v == 2) { using var n = Pen.TextPath("P", 34, 200, 110); Pen.Flat(c, n, SKColors.White, 3); }
                });
                break;
            case 1: // sailor stripes
                Garment(c, Torso(), v == 1 ? Palette.Cream : SKColors.White, t =>
                {
                    for (int i = 0; i < 7; i++) { using var s = Shapes.Rect(0, 44 + i * 18, 320, 8); Pen.Solid(c, s, v == 2 ? Palette.Red : Palette.Hex("1F3A60")); }
                });
                break;
            case 2: // vest open at the chest, with buttons
            {
                using var torso = Torso();
                using var gap = Shapes.Poly(0, 196, 40, 300, 40, 300, 168, 214, 168);
                // The opening is cut out of the path itself, so shading, clip and ink outline
                // follow the open front and the duck's body shows through it. The tuxedo and
                // cardigan instead paint their fronts over a whole torso.
                using var vest = Shapes.Diff(torso, gap);
                Garment(c, vest, v == 2 ? Palette.Charcoal : main, t =>
                {
                    for (int i = 0; i < 3; i++) { using var b = Shapes.Circle(186, 80 + i * 18, 4.5f); Pen.Flat(c, b, Palette.Gold, 2.5f); }
                });
                using var pocket = Shapes.Line(120, 100, 150, 104); Pen.Stroke(c, pocket, Palette.Ink, 3);
                break;
            }
            case 3: // scarf with hanging ends
            {
                using var end = Shapes.Blob(96, 24, 118, 26, 114, 100, 104, 126, 86, 122, 92, 70);
                // The hanging end goes first so that the wrap covers its top. Both pieces use the
                // same stripe settings, and the stripes are laid out from the canvas and not from
                // the path, so they line up across the join.
                Garment(c, end, main, _ => Stripes(c, second, 90, 14));
                using var wrap = NeckBand(4, 28);
                Garment(c, wrap, main, _ => Stripes(c, second, 90, 14));
                using var fr = Shapes.Line(88, 126, 86, 136, 96, 128, 96, 138, 104, 128); Pen.Stroke(c, fr, main, 3);
                break;
            }
            case 4: // hoodie: hood bunched at the back, pouch pocket, strings
            {
                using var hood = Shapes.Blob(50, 18, 70, -2, 110, 2, 124, 22, 90, 34);
                // Painted before the torso, which then hides the hood's lower edge. With null as
                // detail, Garment skips the clip and the second shadow.
                Garment(c, hood, Palette.Dark(main), null);
                Garment(c, Torso(), main, t =>
                {
                    using var pouch = Shapes.RoundRect(150, 96, 70, 26, 10); Pen.Flat(c, pouch, Palette.Dark(main), 3);
                });
                using var s1 = Shapes.Line(210, 64, 212, 90); Pen.Stroke(c, s1, SKColors.White, 3);
                using var s2 = Shapes.Line(222, 66, 226, 88); Pen.Stroke(c, s2, SKColors.White, 3);
                break;
            }
            case 5: // armour plates
            {
                var metal = v == 1 ? Palette.Gold : v == 2 ? Palette.Bronze : Palette.Silver;
                // Lowered by 2 and grown by 5, so the plates stand out further than cloth. The
                // shoulder pad comes after this call and covers the upper plate.
                Garment(c, Torso(2, 5), metal, t =>
                {
                    for (int i = 0; i < 3; i++) { using var l = Shapes.Smooth(30, 70 + i * 24, 160, 84 + i * 24, 300, 100 + i * 24); Pen.Stroke(c, l, Palette.Dark(metal), 4); }
                    for (int i = 0; i < 6; i++) { using var r = Shapes.Circle(80 + i * 32, 74 + i * 4, 3.5f); Pen.Solid(c, r, Palette.Ink); }
                });
                using var pad = Shapes.Blob(120, 24, 160, 16, 196, 28, 188, 56, 130, 52);
                Garment(c, pad, Palette.Light(metal), null);
                if (v == 2) HatArt.Emblem(c, 214, 100, Palette.Red);
                break;
            }
            case 6: // overalls with bib and straps
            {
                using var torso = Torso();
                using var lower = Shapes.Intersect(torso, Shapes.Rect(0, 96, 320, 80));
                using var bib = Shapes.Intersect(torso, Shapes.RoundRect(168, 60, 64, 60, 10));
                // Merging bib and trousers into one path gives them a single outline; as two
                // garments they would have an ink line where they meet.
                using var all = Shapes.Union(lower, bib);
                var denim = v == 1 ? Palette.Coral : v == 2 ? Palette.Green : Palette.Denim;
                using var strap = Shapes.StrokeToPath(Shapes.Line(90, 18, 180, 64), 10);
                // The strap's front end at (180, 64) lies inside the bib, which is painted next
                // and hides it.
                Garment(c, strap, Palette.Dark(denim), null);
                Garment(c, all, denim, _ => { using var seam = Shapes.Line(170, 104, 300, 104); Pen.Stroke(c, seam, Palette.Gold, 2); });
                using var b1 = Shapes.Circle(182, 72, 5); Pen.Flat(c, b1, Palette.Gold, 2.5f);
                using var b2 = Shapes.Circle(220, 76, 5); Pen.Flat(c, b2, Palette.Gold, 2.5f);
                using var pk = Shapes.RoundRect(186, 82, 30, 20, 5); Pen.Flat(c, pk, Palette.Dark(denim), 2.5f);
                break;
            }
            case 7: // tuxedo with shirt front and bow tie
            {
                var jacket = v == 1 ? Palette.Hex("1F3A60") : v == 2 ? SKColors.White : Palette.Charcoal;
                Garment(c, Torso(), jacket, t =>
                {
                    // The panel may run past the torso because Garment clips it. The bow tie comes
                    // after the garment, so it can stick out over the neckline.
                    using var front = Shapes.Poly(0, 188, 30, 270, 44, 260, 168, 206, 168);
                    Pen.Solid(c, front, v == 2 ? Palette.Cream : SKColors.White);
                    using var lapel = Shapes.Line(188, 30, 206, 120); Pen.Stroke(c, lapel, Palette.Ink, 3);
                    for (int i = 0; i < 2; i++) { using var b = Shapes.Circle(226, 90 + i * 20, 3.5f); Pen.Solid(c, b, Palette.Ink); }
                });
                BowTie(c, 226, 44, v == 2 ? Palette.Ink : Palette.Red);
                break;
            }
            case 8: // sailor collar and tie
                // An empty action is not the same as null here: Garment still enters its detail
                // branch and adds the second shadow band, so the white shirt gets a deeper shade.
                Garment(c, Torso(), SKColors.White, _ => { });
                // C# does not allow a using declaration directly in a switch section, so cases
                // without braces use the statement form, which also disposes the path before the
                // break.
                using (var collar = Shapes.Blob(46, 12, 130, 20, 210, 38, 196, 66, 150, 52, 90, 46, 56, 38)) Garment(c, collar, v == 1 ? Palette.Red : Palette.Hex("1F3A60"), t =>
                {
                    using var l = Shapes.Smooth(44, 46, 130, 58, 200, 72); Pen.Stroke(c, l, SKColors.White, 3);
                });
                using (var tie = Shapes.Poly(4, 206, 40, 226, 42, 222, 80, 214, 90, 206, 78)) Pen.Shaded(c, tie, v == 2 ? Palette.Gold : Palette.Red);
                break;
            case 9: // dress with a flared skirt
            {
                using var torso = Torso();
                // The skirt is the body stretched down and out a little, so it flares from the waist.
                using var skirt = Shapes.Transformed(DuckShape.BodyOnShirt(), SKMatrix.CreateScale(1.1f, 1.22f, 152, 30));
                // The stretch is measured from (152, 30), so a point at y 126 moves to 30 + 96 *
                // 1.22, about 147. Only the part below y 96 is kept, which leaves the top of the
                // dress fitted, and the union gives bodice and skirt one outline.
                using var dress = Shapes.Union(torso, Shapes.Intersect(skirt, Shapes.Rect(0, 96, 320, 72)));
                Garment(c, dress, main, t =>
                {
                    for (int i = 0; i < 7; i++) { using var d = Shapes.Circle(70 + i * 28, 140 - (i % 2) * 14, 5); Pen.Solid(c, d, SKColors.White); }
                    using var belt = Shapes.Smooth(10, 100, 160, 108, 310, 116); Pen.Stroke(c, belt, second, 8);
                });
                break;
            }
            case 10: // knit sweater with a zigzag band
                Garment(c, Torso(-2, 5), main, t =>
                {
                    var pts = new List<float>();
                    // Adds x and y in turn, as Shapes.Line expects. Odd points drop by 10 and the
                    // row sinks 1.2 per point: (0, 96), (14, 107.2), (28, 98.4). The last x is
                    // 322, just past the canvas, so the zigzag has no visible end.
                    for (int i = 0; i < 24; i++) { pts.Add(i * 14); pts.Add(96 + i * 1.2f + (i % 2) * 10); }
                    using var z = Shapes.Line(pts.ToArray()); Pen.Stroke(c, z, SKColors.White, 5);
                    using var hem = Shapes.Smooth(10, 124, 160, 136, 310, 130); Pen.Stroke(c, hem, Palette.Dark(main), 10);
                });
                using (var col = NeckBand(2, 10)) Garment(c, col, Palette.Dark(main), null);
                break;
            case 11: // superhero cape and chest emblem
            {
                using var cape = Shapes.Blob(50, 14, 90, 20, 60, 110, 14, 160, 4, 100);
                // The cape hangs behind, so it has to be painted before the suit that overlaps it.
                Garment(c, cape, v == 1 ? Palette.Purple : Palette.Red, null);
                Garment(c, Torso(), v == 2 ? Palette.Green : Palette.Blue, t =>
                {
                    using var belt = Shapes.Smooth(10, 112, 160, 122, 310, 124); Pen.Stroke(c, belt, Palette.Gold, 9);
                });
                using var shield = Shapes.Poly(5, 188, 72, 236, 72, 236, 92, 212, 110, 188, 92); Pen.Flat(c, shield, Palette.Gold, 3);
                using var bolt = Shapes.Poly(1, 214, 76, 204, 92, 212, 92, 208, 104, 222, 86, 214, 86); Pen.Solid(c, bolt, Palette.Red);
                break;
            }
            case 12: // life jacket
            {
                var col = v == 1 ? Palette.Gold : v == 2 ? Palette.Coral : Palette.Hex("FF8C42");
                Garment(c, Torso(0, 7), col, t =>
                {
                    for (int i = 0; i < 2; i++) { using var s = Shapes.Smooth(10, 84 + i * 28, 160, 94 + i * 28, 310, 100 + i * 28); Pen.Stroke(c, s, Palette.Charcoal, 7); }
                    for (int i = 0; i < 2; i++) { using var b = Shapes.RoundRect(206, 80 + i * 28, 18, 12, 3); Pen.Flat(c, b, Palette.Silver, 2.5f); }
                });
                using var whistle = Shapes.RoundRect(170, 60, 14, 10, 4); Pen.Flat(c, whistle, Palette.Red, 2.5f);
                break;
            }
            case 13: // lab coat with a pocket of pens
                Garment(c, Torso(), SKColors.White, t =>
                {
                    using var lapel = Shapes.Poly(2, 180, 30, 214, 40, 200, 86);
                    Pen.Flat(c, lapel, Palette.Hex("E6EAF0"), 3);
                    using var pocket = Shapes.RoundRect(118, 82, 36, 26, 6); Pen.Flat(c, pocket, Palette.Hex("E6EAF0"), 3);
                    // The pens start at y 70 and the pocket at y 82, so they stick out of its top.
                    // The colourway moves the palette index by 3, giving entries 0 to 2, 3 to 5
                    // and 6 to 8.
                    for (int i = 0; i < 3; i++) { using var pen = Shapes.RoundRect(124 + i * 9, 70, 6, 18, 3); Pen.Flat(c, pen, Palette.Pick(i + v * 3), 2); }
                });
                break;
            case 14: // raincoat with toggles
            {
                var col = v == 1 ? Palette.Red : v == 2 ? Palette.Teal : Palette.Gold;
                Garment(c, Torso(-4, 6), col, t =>
                {
                    using var front = Shapes.Line(206, 58, 212, 168); Pen.Stroke(c, front, Palette.Dark(col), 4);
                    for (int i = 0; i < 3; i++) { using var tg = Shapes.RoundRect(214, 72 + i * 22, 16, 6, 3); Pen.Flat(c, tg, Palette.Cream, 2); }
                });
                // Raised by 2 because this coat's neckline is itself raised by 4; the two drops
                // should be changed together.
                using var collar = NeckBand(-2, 12); Garment(c, collar, Palette.Dark(col), null);
                break;
            }
            case 15: // martial arts gi with belt
            {
                var belt = v == 0 ? Palette.Charcoal : v == 1 ? Palette.Red : Palette.Hex("FF8C42");
                Garment(c, Torso(), v == 2 ? Palette.Hex("1F3A60") : SKColors.White, t =>
                {
                    using var wrap = Shapes.Line(160, 24, 230, 100); Pen.Stroke(c, wrap, Palette.Ink, 3);
                    using var b = Shapes.Smooth(10, 104, 160, 112, 310, 116); Pen.Stroke(c, b, belt, 12);
                });
                // The belt is clipped to the jacket, but its loose ends are drawn after Garment so
                // they can hang past the cloth. Both start at (236, 114), where they form the
                // knot.
                using var k1 = Shapes.Line(236, 114, 244, 140); Pen.Stroke(c, k1, belt, 8);
                using var k2 = Shapes.Line(236, 114, 226, 138); Pen.Stroke(c, k2, belt, 8);
                break;
            }
            case 16: // Hawaiian shirt
                Garment(c, Torso(), v == 1 ? Palette.Teal : v == 2 ? Palette.Coral : Palette.Blue, t =>
                {
                    // Each flower takes two numbers, x first and then y, giving centres within x
                    // 30 to 290 and y 60 to 140. An extra draw from rng before or inside the loop
                    // would move the flowers that follow.
                    for (int i = 0; i < 9; i++)
                        HatArt.Flower(c, 30 + (float)rng.NextDouble() * 260, 60 + (float)rng.NextDouble() * 80, 12, i % 2 == 0 ? SKColors.White : Palette.Gold);
                });
                using (var collar = Shapes.Poly(3, 176, 28, 212, 38, 196, 62)) Pen.Flat(c, collar, SKColors.White, 3);
                break;
            case 17: // bib with a cookie print
            {
                using var bib = Shapes.Blob(176, 36, 244, 46, 250, 100, 214, 122, 176, 100);
                Garment(c, bib, v == 1 ? Palette.Pink : v == 2 ? Palette.Gold : SKColors.White, t =>
                {
                    // Two columns by two rows. The index uses the family and not v, so the dots
                    // take entries 17 to 20 in all three colourways and only the bib and its tie
                    // change.
                    for (int i = 0; i < 4; i++) { using var d = Shapes.Circle(186 + (i % 2) * 30, 80 + (i / 2) * 24, 6); Pen.Solid(c, d, Palette.Pick(i + f)); }
                });
                using var tie = NeckBand(2, 7); Garment(c, tie, second, null);
                break;
            }
            case 18: // sports jersey with a number
                Garment(c, Torso(), main, t =>
                {
                    using var sl = Shapes.Smooth(120, 40, 130, 90, 110, 140); Pen.Stroke(c, sl, SKColors.White, 8);
                    // The result stays within 1 to 90. The three jerseys, ids 19, 42 and 65, get
                    // 44, 25 and 6: for id 19, 133 % 90 + 1 = 44.
                    using var num = Pen.TextPath(((id * 7) % 90 + 1).ToString(), 40, 210, 116);
                    Pen.Flat(c, num, SKColors.White, 3);
                });
                break;
            case 19: // tank top
            {
                using var torso = Torso(14);
                Garment(c, torso, main, t => { using var s = Shapes.Rect(0, 110, 320, 10); Pen.Solid(c, s, second); });
                // The neckline is lowered by 14 for this garment, so the strap bridges the bare
                // shoulder. It is painted last and covers the shirt's outline where they meet.
                using var strap = Shapes.StrokeToPath(Shapes.Line(110, 24, 150, 50), 10); Garment(c, strap, main, null);
                break;
            }
            case 20: // collar and bow tie only
            {
                // Only the front of the collar shows; the back of the neck stays bare.
                using var band = NeckBand(2, 14);
                using var collar = Shapes.Intersect(band, Shapes.Rect(150, 0, 170, 168));
                Garment(c, collar, SKColors.White, null);
                BowTie(c, 226, 46, main);
                if (v > 0) { using var b = Shapes.Circle(196, 40, 5); Pen.Flat(c, b, v == 1 ? Palette.Gold : Palette.Silver, 2.5f); }
                break;
            }
            case 21: // cardigan
                Garment(c, Torso(), main, t =>
                {
                    using var under = Shapes.Poly(0, 196, 28, 260, 44, 250, 168, 210, 168); Pen.Solid(c, under, Palette.Cream);
                    using var edge = Shapes.Line(196, 28, 212, 168); Pen.Stroke(c, edge, Palette.Dark(main), 6);
                    // Moving 2 right for every 18 down follows the slope of the front edge, which
                    // shifts 16 over 140, so the buttons stay on it.
                    for (int i = 0; i < 4; i++) { using var b = Shapes.Circle(200 + i * 2, 70 + i * 18, 4.5f); Pen.Flat(c, b, second, 2.5f); }
                    for (int i = 0; i < 2; i++) { using var r = Shapes.Rect(0, 120 + i * 8, 200, 3); Pen.Solid(c, r, Palette.Dark(main)); }
                });
                break;
            // Family 22 arrives here, and so would any family added to the design table without a
            // case of its own.
            default: // striped poncho
            {
                // A loose cape-like poncho: the torso grown outwards, cut straight at the hem.
                using var loose = Torso(-4, 12);
                using var p2 = Shapes.Intersect(loose, Shapes.Rect(0, 0, 320, 136));
                Garment(c, p2, main, t =>
                {
                    for (int i = 0; i < 4; i++) { using var s = Shapes.Smooth(0, 70 + i * 22, 160, 80 + i * 22, 320, 100 + i * 22); Pen.Stroke(c, s, Palette.Pick(i * 3 + v), 7); }
                });
                var hem = p2.Bounds;
                // The fringe starts at y 134, just above the straight cut at 136, so no gap shows.
                // The loop takes its range from the finished path and stays in from both sides,
                // where the poncho curves away.
                for (float x = hem.Left + 14; x < hem.Right - 10; x += 14) { using var fr = Shapes.Line(x, 134, x, 146); Pen.Stroke(c, fr, main, 3); }
                break;
            }
        }
    }

    private static void Garment(SKCanvas c, SKPath p, SKColor col, Action<SKPath> detail)
    {
        // Passes 0 where other calls give an outline width, because the ink edge is stroked at the
        // end of this method, after the details.
        Pen.Shaded(c, p, col, 0, 10);
        if (detail != null)
        {
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
            detail(p);
            // Shadow band again over the details so prints follow the body's form.
            using var band = Shapes.Diff(p, Shapes.Moved(p, -10, -10));
            Pen.Solid(c, band, Palette.Alpha(Palette.Ink, 0.18f));
            c.Restore();
        }
        // Stroked after Restore because half of the line lies outside the path, and the clip would
        // cut that half off. Coming last, it also covers the ends of stripes and prints.
        Pen.Stroke(c, p, Palette.Ink, Pen.Outline);
    }

    private static void Stripes(SKCanvas c, SKColor col, float angle, float step)
    {
        // An angle of 90 means no rotation and level stripes; other angles turn them about the
        // canvas centre, (160, 84).
        c.Save(); c.RotateDegrees(angle - 90, 160, 84);
        // Stripe and gap are both step high, so a step of 14 repeats every 28. The rectangles
        // reach far past the canvas to cover it at any angle, so the caller has to set a clip
        // first. step must be above 0 or the loop would not end.
        for (float y = -200; y < 400; y += step * 2) { using var s = Shapes.Rect(-200, y, 720, step); Pen.Solid(c, s, col); }
        c.Restore();
    }

    private static void BowTie(SKCanvas c, float x, float y, SKColor col)
    {
        using var l = Shapes.Poly(4, x, y, x - 20, y - 12, x - 20, y + 12);
        using var r = Shapes.Poly(4, x, y, x + 20, y - 12, x + 20, y + 12);
        Pen.Shaded(c, l, col, 3); Pen.Shaded(c, r, col, 3);
        // The two wings meet in a point at (x, y), and the knot is drawn last to cover it.
        using var k = Shapes.Circle(x, y, 6); Pen.Flat(c, k, Palette.Dark(col), 3);
    }
}
