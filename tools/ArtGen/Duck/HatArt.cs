/*
 * Draws one full-colour hat per id onto the hat canvas. Draw splits the id into a family and a
 * take, picks two palette colours from them and runs that family's case, which paints straight
 * onto the canvas from back to front. The order of calls inside a case is therefore what hides
 * roots, seams and joins. Shapes are placed relative to X and Top, the crown of the head: y grows
 * downwards, so Top minus a number is above the head, and larger x is towards the beak. Brim,
 * Star, Emblem, Flower and Skull paint the details that hats share.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The 69 hats, full colour. Twenty-three hat families, each in three takes that change the
/// colours and add a band, an emblem or a feather; ids step through the families so neighbours
/// are different hats, not recoloured copies.
/// </summary>
public static class HatArt
{
    /// <summary>
    /// Three takes of the 23 names in FashionDesigns.Hats. Changing that list shifts the family and
    /// take of existing ids, so this number and the cases in Draw must change with it.
    /// </summary>
    public const int Count = 69;
    public static readonly int Families = FashionDesigns.Hats.Length;
    private static readonly float X = DuckShape.HeadTopOnHat.X, Top = DuckShape.HeadTopOnHat.Y;
    private static readonly float R = DuckShape.HeadR;

    /// <summary>
    /// Expects ids from 1. Ids 1, 24 and 47 all give 0, the cap.
    /// </summary>
    public static int FamilyOf(int id) => (id - 1) % Families;

    public static void Draw(SKCanvas c, int id)
    {
        // v is 0, 1 or 2: id 47 gives 46 / 23 = 2. The case numbers below follow the order of
        // FashionDesigns.Hats, which names the goods, so moving a case without moving its name
        // would mislabel the picture.
        int f = FamilyOf(id), v = (id - 1) / Families;
        // The offsets keep takes and neighbouring families on different indexes: id 24 (f 0, v 1)
        // asks for 5 and 12. The highest request is 83, for the second colour of id 69. Only the
        // cap, beanie, party cone, propeller cap, bandana and headphones use these two; other
        // families choose fixed colours by take.
        var main = Palette.Pick(f * 3 + v * 5);
        var second = Palette.Pick(f * 3 + v * 5 + 7);
        switch (f)
        {
            case 0: // baseball cap, brim forward
            {
                // The brim goes first so the dome covers its inner end.
                Brim(c, Shapes.Blob(X + 20, Top + 14, X + 96, Top + 8, X + 110, Top + 20, X + 60, Top + 26, X + 20, Top + 26), main);
                using var dome = Shapes.Blob(X - 66, Top + 22, X - 50, Top - 24, X, Top - 40, X + 54, Top - 22, X + 68, Top + 20);
                Pen.Shaded(c, dome, main);
                if (v == 1) Emblem(c, X + 10, Top - 8, second);
                if (v == 2) { using var st = Shapes.Smooth(X - 60, Top + 8, X, Top - 6, X + 62, Top + 8); Pen.Stroke(c, st, second, 8); }
                // Sits on the dome's top point and is drawn last, over both the outline and any
                // trim.
                using var button = Shapes.Circle(X - 2, Top - 40, 7); Pen.Flat(c, button, second, 3);
                break;
            }
            case 1: // beanie with pompom
            {
                // The pompom's lowest edge is Top - 24 and the dome peaks at Top - 34, so drawing
                // it first tucks its bottom 10 units behind the dome.
                using var pom = Shapes.Circle(X, Top - 44, 20); Pen.Shaded(c, pom, second);
                using var dome = Shapes.Blob(X - 66, Top + 22, X - 54, Top - 18, X, Top - 34, X + 54, Top - 18, X + 66, Top + 22);
                Pen.Shaded(c, dome, main);
                // Covers the dome's lower edge. The seven ribs that follow run from X - 60 to X +
                // 60 and stay inside the cuff.
                using var cuff = Shapes.RoundRect(X - 72, Top + 4, 144, 28, 12); Pen.Shaded(c, cuff, Palette.Light(main));
                for (int i = 0; i < 7; i++) { using var r = Shapes.Line(X - 60 + i * 20, Top + 10, X - 60 + i * 20, Top + 26); Pen.Stroke(c, r, Palette.Dark(main), 3); }
                if (v > 0) { using var stripe = Shapes.Smooth(X - 62, Top - 6, X, Top - 14, X + 62, Top - 6); Pen.Stroke(c, stripe, second, 9); }
                break;
            }
            case 2: // top hat
            {
                // Take 0 falls through to charcoal. The cream hat is take 2, which is why the band
                // below turns to ink for that take.
                var col = v == 1 ? Palette.Purple : v == 2 ? Palette.Cream : Palette.Charcoal;
                Brim(c, Shapes.RoundRect(X - 76, Top + 4, 152, 22, 11), col);
                using var tube = Shapes.RoundRect(X - 46, Top - 78, 92, 90, 12); Pen.Shaded(c, tube, col);
                using var band = Shapes.Rect(X - 46, Top - 14, 92, 18);
                // The clip trims the band to the tube's outline.
                c.Save(); c.ClipPath(tube, SKClipOperation.Intersect, true); Pen.Solid(c, band, v == 2 ? Palette.Ink : Palette.Red); c.Restore();
                // The band's fill runs right up to the tube's edge and paints over the inner half
                // of its outline, so the outline is stroked again once the clip is gone.
                Pen.Stroke(c, tube, Palette.Ink, 4);
                if (v == 1) Flower(c, X + 34, Top - 16, 14, Palette.Pink);
                break;
            }
            case 3: // crown
            {
                var gem = v == 0 ? Palette.Red : v == 1 ? Palette.Gem : Palette.Green;
                // Points alternate between tips and valleys. The side tips are at Top - 36 and the
                // middle one at Top - 56; the balls below are centred 4 above each tip.
                using var crown = Shapes.Poly(6, X - 64, Top + 20, X - 70, Top - 36, X - 36, Top - 6, X, Top - 56, X + 36, Top - 6, X + 70, Top - 36, X + 64, Top + 20);
                Pen.Shaded(c, crown, Palette.Gold);
                using var bandLine = Shapes.Line(X - 62, Top + 4, X + 62, Top + 4); Pen.Stroke(c, bandLine, Palette.GoldDeep, 5);
                // Three gems at X - 36, X and X + 36, drawn after the band line so they sit on it.
                for (int i = -1; i <= 1; i++) { using var g = Shapes.Diamond(X + i * 36, Top + 10, 8, 9, 2); Pen.Flat(c, g, gem, 3); }
                foreach (var (px, py) in new[] { (X - 70, Top - 40), (X, Top - 60), (X + 70, Top - 40) })
                { using var b = Shapes.Circle(px, py, 7); Pen.Flat(c, b, v == 2 ? Palette.Pink : Palette.Cream, 3); }
                break;
            }
            case 4: // cowboy hat
            {
                var col = v == 0 ? Palette.Brown : v == 1 ? Palette.Cream : Palette.Charcoal;
                // The ends are at Top + 2 and the middle at Top + 22, which makes the brim curl up
                // at both sides.
                Brim(c, Shapes.Blob(X - 104, Top + 2, X - 60, Top + 18, X, Top + 22, X + 60, Top + 18, X + 104, Top + 2, X + 80, Top + 26, X, Top + 34, X - 80, Top + 26), col);
                // The middle point is 10 lower than the peaks on each side of it, which gives the
                // crease in the crown.
                using var crown = Shapes.Blob(X - 50, Top + 16, X - 46, Top - 30, X - 16, Top - 42, X, Top - 32, X + 16, Top - 42, X + 46, Top - 30, X + 50, Top + 16);
                Pen.Shaded(c, crown, col);
                using var band = Shapes.Smooth(X - 48, Top + 6, X, Top + 10, X + 48, Top + 6); Pen.Stroke(c, band, v == 1 ? Palette.Coral : Palette.Gold, 8);
                if (v == 2) Star(c, X + 22, Top - 10, 12, Palette.Gold);
                break;
            }
            case 5: // wizard hat
            {
                var col = v == 0 ? Palette.Purple : v == 1 ? Palette.Blue : Palette.Green;
                Brim(c, Shapes.Ellipse(X, Top + 16, 90, 16), col);
                // The tip bends towards the beak and reaches Top - 112, slightly above the party
                // cone's pompom at Top - 109. Check the canvas height before raising either.
                using var cone = Shapes.Blob(X - 56, Top + 14, X - 24, Top - 50, X + 10, Top - 100, X + 54, Top - 112, X + 30, Top - 84, X + 30, Top - 40, X + 56, Top + 14);
                Pen.Shaded(c, cone, col);
                Star(c, X - 8, Top - 26, 12, Palette.Gold);
                Star(c, X + 22, Top - 64, 8, Palette.Gold);
                // The second circle is smaller (10 against 12) and its centre is about 7 units up
                // and to the right. That is more than the 2 units it would need to stay inside, so
                // it breaks through the edge and leaves a crescent.
                if (v > 0) { using var moon = Shapes.Diff(Shapes.Circle(X + 20, Top - 4, 12), Shapes.Circle(X + 26, Top - 8, 10)); Pen.Flat(c, moon, Palette.Cream, 3); }
                break;
            }
            case 6: // chef hat
            {
                // The three puffs and the block are merged before shading so no outlines show
                // between them.
                using var puff = Shapes.Union(Shapes.Circle(X - 36, Top - 40, 30), Shapes.Circle(X, Top - 58, 34), Shapes.Circle(X + 38, Top - 40, 30), Shapes.RoundRect(X - 54, Top - 44, 108, 56, 10));
                Pen.Shaded(c, puff, SKColors.White);
                // Overlaps the puff's lower edge, which ends at Top + 12, and so hides the seam.
                using var band = Shapes.RoundRect(X - 56, Top - 4, 112, 28, 8); Pen.Shaded(c, band, Palette.Cream);
                if (v == 1) { using var l = Shapes.Line(X - 30, Top + 10, X + 30, Top + 10); Pen.Stroke(c, l, Palette.Red, 6); }
                if (v == 2) Star(c, X, Top + 10, 10, Palette.Blue);
                break;
            }
            case 7: // pirate tricorn
            {
                var col = v == 1 ? Palette.DarkBrown : v == 2 ? Palette.Hex("1F3A60") : Palette.Charcoal;
                using var hat = Shapes.Blob(X - 96, Top - 6, X - 50, Top - 30, X, Top - 56, X + 50, Top - 30, X + 96, Top - 6, X + 60, Top + 22, X, Top + 28, X - 60, Top + 22);
                Pen.Shaded(c, hat, col);
                using var trim = Shapes.Smooth(X - 88, Top - 4, X, Top + 20, X + 88, Top - 4); Pen.Stroke(c, trim, Palette.Gold, 6);
                // Drawn after the trim so the gold line cannot run across it.
                Skull(c, X, Top - 16);
                // The feather's root lies inside the hat, so it must be painted after the hat to
                // show in front of it.
                if (v == 2) { using var fe = Shapes.Blob(X - 60, Top - 20, X - 90, Top - 70, X - 70, Top - 66, X - 50, Top - 26); Pen.Shaded(c, fe, Palette.Coral); }
                break;
            }
            case 8: // viking helmet with horns
            {
                // side mirrors the horn about X. Both horns come before the dome, which covers
                // their inner ends.
                foreach (int side in new[] { -1, 1 })
                {
                    using var horn = Shapes.Blob(X + side * 52, Top - 4, X + side * 82, Top - 30, X + side * 92, Top - 70, X + side * 100, Top - 30, X + side * 66, Top + 12);
                    Pen.Shaded(c, horn, Palette.Cream);
                }
                using var dome = Shapes.Blob(X - 66, Top + 24, X - 56, Top - 22, X, Top - 40, X + 56, Top - 22, X + 66, Top + 24);
                Pen.Shaded(c, dome, v == 1 ? Palette.Bronze : Palette.Silver);
                using var band = Shapes.RoundRect(X - 68, Top + 6, 136, 20, 8); Pen.Shaded(c, band, v == 2 ? Palette.Gold : Palette.Bronze);
                // Five rivets 24 apart, from X - 48 to X + 48, centred on the band's height.
                for (int i = 0; i < 5; i++) { using var rv = Shapes.Circle(X - 48 + i * 24, Top + 16, 3.5f); Pen.Solid(c, rv, Palette.Ink); }
                // Stops at Top + 4, just short of the band's upper edge at Top + 6.
                using var ridge = Shapes.Line(X, Top - 38, X, Top + 4); Pen.Stroke(c, ridge, Palette.Dark(Palette.Silver), 6);
                break;
            }
            case 9: // knight helmet with plume
            {
                var plume = v == 0 ? Palette.Red : v == 1 ? Palette.Blue : Palette.Purple;
                // The plume is painted first so its root disappears behind the dome.
                using var pl = Shapes.Blob(X - 6, Top - 40, X - 40, Top - 80, X - 90, Top - 70, X - 70, Top - 60, X - 30, Top - 38);
                Pen.Shaded(c, pl, plume);
                using var dome = Shapes.Blob(X - 70, Top + 34, X - 62, Top - 24, X, Top - 46, X + 62, Top - 24, X + 72, Top + 34);
                Pen.Shaded(c, dome, v == 2 ? Palette.Gold : Palette.Silver);
                // The slot covers only X + 10 to X + 66, the side the duck faces.
                using var slot = Shapes.RoundRect(X + 10, Top + 6, 56, 10, 5); Pen.Solid(c, slot, Palette.Ink);
                using var ridge = Shapes.Smooth(X - 50, Top - 16, X, Top - 36, X + 50, Top - 16); Pen.Stroke(c, ridge, Palette.Alpha(Palette.Ink, 0.4f), 4);
                break;
            }
            case 10: // hard hat
            {
                var col = v == 0 ? Palette.Gold : v == 1 ? Palette.Hex("FF8C42") : SKColors.White;
                Brim(c, Shapes.RoundRect(X - 84, Top + 8, 168, 18, 9), col);
                using var dome = Shapes.Blob(X - 64, Top + 14, X - 50, Top - 30, X, Top - 44, X + 50, Top - 30, X + 64, Top + 14);
                Pen.Shaded(c, dome, col);
                // Starts at the dome's top point and runs down to Top + 12, over the shading.
                using var ridge = Shapes.RoundRect(X - 10, Top - 44, 20, 56, 8); Pen.Shaded(c, ridge, Palette.Light(col), 3);
                // Both bars are centred on (X + 36, Top - 13), one 20 by 6 and the other 6 by 20,
                // so they form an even cross.
                if (v == 2) { using var cross = Shapes.Union(Shapes.Rect(X + 26, Top - 16, 20, 6), Shapes.Rect(X + 33, Top - 23, 6, 20)); Pen.Solid(c, cross, Palette.Red); }
                break;
            }
            case 11: // party cone
            {
                using var cone = Shapes.Poly(6, X - 46, Top + 18, X + 4, Top - 96, X + 46, Top + 18);
                Pen.Shaded(c, cone, main);
                c.Save(); c.ClipPath(cone, SKClipOperation.Intersect, true);
                // The lines run from X - 60 to X + 60, wider than the cone's base of 46 each way,
                // so the clip cuts them and no line end shows. Each rises 30 units towards the
                // beak and sits 24 below the last.
                for (int i = 0; i < 5; i++) { using var s = Shapes.Line(X - 60, Top - 60 + i * 24, X + 60, Top - 90 + i * 24); Pen.Stroke(c, s, second, 8); }
                c.Restore();
                // The stripes have painted over the inner half of the outline, so it is drawn
                // again before the pompom covers the apex.
                Pen.Stroke(c, cone, Palette.Ink, 4);
                using var pom = Shapes.Circle(X + 4, Top - 96, 13); Pen.Shaded(c, pom, v == 1 ? Palette.Gold : Palette.Cream);
                break;
            }
            case 12: // flower crown / big flower
                if (v == 0) Flower(c, X + 10, Top - 20, 38, Palette.Pink);
                else
                {
                    using var vine = Shapes.Smooth(X - 70, Top + 14, X - 30, Top - 2, X + 30, Top - 2, X + 70, Top + 14); Pen.Stroke(c, vine, Palette.Leaf, 9);
                    // Each array needs five entries, one for every flower in the loop below.
                    var cols = v == 1 ? new[] { Palette.Coral, Palette.Gold, Palette.Purple, Palette.Pink, SKColors.White } : new[] { Palette.Blue, SKColors.White, Palette.Blue, SKColors.White, Palette.Blue };
                    // The height offset follows the vine's arch: the flowers sit at Top + 6, + 2,
                    // - 2, + 2 and + 6 from back to front.
                    for (int i = 0; i < 5; i++) Flower(c, X - 64 + i * 32, Top + 6 - (i == 2 ? 8 : i % 2 == 1 ? 4 : 0), 18, cols[i]);
                }
                break;
            case 13: // bowler hat
            {
                var col = v == 0 ? Palette.Charcoal : v == 1 ? Palette.Brown : Palette.Teal;
                // The ends sit higher than the middle, and the dome drawn next hides the brim's
                // centre.
                Brim(c, Shapes.Blob(X - 82, Top + 8, X, Top + 14, X + 82, Top + 8, X + 74, Top + 24, X, Top + 28, X - 74, Top + 24), col);
                using var dome = Shapes.Blob(X - 54, Top + 12, X - 48, Top - 34, X, Top - 52, X + 48, Top - 34, X + 54, Top + 12);
                Pen.Shaded(c, dome, col);
                using var band = Shapes.Smooth(X - 52, Top + 2, X, Top + 6, X + 52, Top + 2); Pen.Stroke(c, band, v == 2 ? Palette.Gold : Palette.Coral, 7);
                break;
            }
            case 14: // beret
            {
                var col = v == 0 ? Palette.Red : v == 1 ? Palette.Hex("1F3A60") : Palette.Pink;
                // Reaches X + 90 towards the beak but only X - 72 at the back, so the beret
                // slouches forward.
                using var b = Shapes.Blob(X - 72, Top + 10, X - 50, Top - 26, X + 10, Top - 36, X + 80, Top - 18, X + 90, Top + 2, X + 40, Top + 18, X - 30, Top + 22);
                Pen.Shaded(c, b, col);
                using var stem = Shapes.RoundRect(X + 4, Top - 48, 8, 16, 4); Pen.Flat(c, stem, col, 3);
                if (v == 1) Emblem(c, X + 40, Top - 6, Palette.Gold);
                break;
            }
            case 15: // propeller cap
            {
                using var dome = Shapes.Blob(X - 64, Top + 22, X - 50, Top - 22, X, Top - 36, X + 50, Top - 22, X + 64, Top + 22);
                Pen.Shaded(c, dome, main);
                c.Save(); c.ClipPath(dome, SKClipOperation.Intersect, true);
                // Stepping by 2 puts 22-wide panels at X - 44, X and X + 44. The gaps between them
                // are also 22 wide and show the main colour, which gives even stripes.
                for (int i = -2; i <= 2; i += 2) { using var seg = Shapes.Rect(X + i * 22 - 11, Top - 40, 22, 70); Pen.Solid(c, seg, second); }
                c.Restore(); Pen.Stroke(c, dome, Palette.Ink, 4);
                using var pole = Shapes.RoundRect(X - 4, Top - 56, 8, 22, 3); Pen.Flat(c, pole, Palette.Silver, 3);
                // The blades end 2 units short of X on each side; the hub, drawn last with radius
                // 7, covers that gap.
                using var blade1 = Shapes.Ellipse(X - 30, Top - 58, 28, 8); Pen.Shaded(c, blade1, Palette.Gold, 3);
                using var blade2 = Shapes.Ellipse(X + 30, Top - 58, 28, 8); Pen.Shaded(c, blade2, Palette.Red, 3);
                using var hub = Shapes.Circle(X, Top - 58, 7); Pen.Flat(c, hub, Palette.Blue, 3);
                break;
            }
            case 16: // bunny ears headband
            {
                var col = v == 2 ? Palette.Charcoal : SKColors.White;
                foreach (int side in new[] { -1, 1 })
                {
                    using var ear = Shapes.Ellipse(X + side * 26, Top - 44, 18, 52);
                    // Turns the ear 12 degrees about its root at Top, which tilts it outwards on
                    // each side because positive angles are clockwise with y down. The pink inner
                    // ear must use the same angle and pivot to stay centred in it.
                    ear.Transform(SKMatrix.CreateRotationDegrees(side * 12, X + side * 26, Top));
                    Pen.Shaded(c, ear, col);
                    using var inner = Shapes.Ellipse(X + side * 26, Top - 40, 9, 38);
                    inner.Transform(SKMatrix.CreateRotationDegrees(side * 12, X + side * 26, Top));
                    Pen.Solid(c, inner, Palette.Pink);
                }
                // Drawn after the ears so the headband covers their lower ends, which reach down
                // to about Top + 8.
                using var band = Shapes.StrokeToPath(Shapes.Smooth(X - 68, Top + 24, X, Top - 4, X + 68, Top + 24), 12);
                Pen.Shaded(c, band, v == 1 ? Palette.Purple : Palette.Pink, 3);
                break;
            }
            case 17: // cat ears headband
            {
                var col = v == 0 ? Palette.Charcoal : v == 1 ? Palette.Hex("FF8C42") : Palette.Cream;
                foreach (int side in new[] { -1, 1 })
                {
                    // side mirrors the triangle about X. The headband is painted after both ears
                    // and passes over their bases.
                    using var ear = Shapes.Poly(8, X + side * 16, Top + 4, X + side * 50, Top - 54, X + side * 66, Top + 10);
                    Pen.Shaded(c, ear, col);
                    using var inner = Shapes.Poly(5, X + side * 28, Top + 2, X + side * 48, Top - 34, X + side * 56, Top + 4);
                    Pen.Solid(c, inner, Palette.Pink);
                }
                using var band = Shapes.StrokeToPath(Shapes.Smooth(X - 68, Top + 24, X, Top + 2, X + 68, Top + 24), 10);
                Pen.Shaded(c, band, col, 3);
                break;
            }
            case 18: // halo
            {
                var col = v == 1 ? Palette.Sky : v == 2 ? Palette.Pink : Palette.Gold;
                using var glow = Pen.Fill(Palette.Alpha(col, 0.35f));
                // Blurs the fill into a soft glow, which has to be painted before the ring so the
                // ring stays sharp on top.
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
                c.DrawOval(new SKRect(X - 70, Top - 58, X + 70, Top - 10), glow);
                // The hole is 16 narrower at the sides but only 9 at front and back, so the ring
                // looks tilted. Its lowest edge is Top - 16, which leaves it floating clear of the
                // head.
                using var ring = Shapes.Diff(Shapes.Ellipse(X, Top - 34, 60, 18), Shapes.Ellipse(X, Top - 34, 44, 9));
                Pen.Shaded(c, ring, col);
                break;
            }
            case 19: // graduation cap
            {
                using var cap = Shapes.Blob(X - 54, Top + 22, X - 50, Top - 8, X, Top - 16, X + 50, Top - 8, X + 54, Top + 22);
                Pen.Shaded(c, cap, Palette.Charcoal);
                // A flat diamond that covers the top of the cap beneath it.
                using var board = Shapes.Poly(4, X - 92, Top - 20, X, Top - 46, X + 92, Top - 20, X, Top + 4);
                Pen.Shaded(c, board, v == 1 ? Palette.Hex("1F3A60") : v == 2 ? Palette.Coral : Palette.Charcoal);
                using var tassel = Shapes.Line(X, Top - 22, X + 66, Top - 8, X + 70, Top + 26); Pen.Stroke(c, tassel, Palette.Gold, 5);
                // Drawn last to cover the tassel's starting point.
                using var knot = Shapes.Circle(X, Top - 22, 6); Pen.Flat(c, knot, Palette.Gold, 3);
                break;
            }
            case 20: // santa hat
            {
                var col = v == 1 ? Palette.Green : v == 2 ? Palette.Blue : Palette.Red;
                using var hat = Shapes.Blob(X - 60, Top + 16, X - 44, Top - 40, X + 10, Top - 62, X + 70, Top - 42, X + 96, Top - 8, X + 70, Top - 20, X + 40, Top - 20, X + 60, Top + 16);
                Pen.Shaded(c, hat, col);
                // Centred almost on the hat's drooping tip at (X + 96, Top - 8), so it hides the
                // point.
                using var pom = Shapes.Circle(X + 94, Top - 6, 16); Pen.Shaded(c, pom, SKColors.White);
                using var cuff = Shapes.RoundRect(X - 72, Top + 2, 144, 30, 15); Pen.Shaded(c, cuff, SKColors.White);
                break;
            }
            case 21: // bandana with knot at the back
            {
                using var band = Shapes.Blob(X - 70, Top + 30, X - 56, Top - 10, X, Top - 24, X + 56, Top - 10, X + 70, Top + 30, X, Top + 22);
                Pen.Shaded(c, band, main);
                // Both tails start inside the band's back edge and are painted over it, so they
                // look tied on.
                using var tail1 = Shapes.Blob(X - 66, Top + 10, X - 104, Top - 6, X - 108, Top + 14, X - 70, Top + 24); Pen.Shaded(c, tail1, main);
                using var tail2 = Shapes.Blob(X - 66, Top + 20, X - 100, Top + 34, X - 92, Top + 48, X - 64, Top + 30); Pen.Shaded(c, tail2, main);
                c.Save(); c.ClipPath(band, SKClipOperation.Intersect, true);
                // Nine dots 16 apart, alternating between Top - 4 and Top + 10. The clip keeps
                // them inside the band, so the tails stay plain.
                for (int i = 0; i < 9; i++) { using var d = Shapes.Circle(X - 60 + i * 16, Top - 4 + (i % 2) * 14, 4); Pen.Solid(c, d, SKColors.White); }
                c.Restore();
                break;
            }
            // Reached for f = 22 only, as FamilyOf gives 0 to 22 for valid ids.
            default: // headphones
            {
                using var arc = Shapes.StrokeToPath(Shapes.Smooth(X - 64, Top + 34, X - 56, Top - 16, X, Top - 34, X + 56, Top - 16, X + 64, Top + 34), 14);
                Pen.Shaded(c, arc, v == 2 ? SKColors.White : Palette.Charcoal, 4, 4);
                foreach (int side in new[] { -1, 1 })
                {
                    // RoundRect takes the left edge, so half the width is subtracted on both sides
                    // rather than multiplied by side. The cups are centred on X - 66 and X + 66
                    // and cover the ends of the arc.
                    using var cup = Shapes.RoundRect(X + side * 66 - 18, Top + 14, 36, 44, 16);
                    Pen.Shaded(c, cup, main);
                    using var pad = Shapes.Circle(X + side * 66, Top + 36, 9); Pen.Flat(c, pad, second, 3);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers pass a fresh one and must not use it
    /// afterwards. The colour is darkened here, which sets the brim apart from a crown of the same
    /// colour.
    /// </summary>
    private static void Brim(SKCanvas c, SKPath p, SKColor col) { Pen.Shaded(c, p, Palette.Dark(col)); p.Dispose(); }

    public static void Star(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The inner radius and the last argument scale with r, so small and large stars keep the
        // same proportions. The -90 puts one point straight up.
        using var s = Shapes.Star(x, y, r, r * 0.48f, 5, -90, r * 0.12f);
        Pen.Flat(c, s, col, 3);
    }

    public static void Emblem(SKCanvas c, float x, float y, SKColor col)
    {
        using var e = Shapes.Circle(x, y, 12); Pen.Flat(c, e, SKColors.White, 3);
        // A star of radius 8 on a disc of radius 12 leaves a white rim around it.
        Star(c, x, y, 8, col);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor col)
    {
        var petals = new List<SKPath>();
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72 - 90) * MathF.PI / 180f;
            // Petal centres are 0.55r out and about 0.65r apart, less than the petal width of r,
            // so neighbours overlap and merge in the union. The flower reaches 1.05r in all: 18.9
            // for r = 18.
            petals.Add(Shapes.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f));
        }
        using var flower = Shapes.Union(petals.ToArray());
        Pen.Shaded(c, flower, col, r > 20 ? 4 : 3);
        using var mid = Shapes.Circle(x, y, r * 0.3f);
        // Gold petals get a coral middle, since a gold one would not stand out. The disc also
        // covers the small hole the petals leave at the centre.
        Pen.Flat(c, mid, col == Palette.Gold ? Palette.Coral : Palette.Gold, r > 20 ? 4 : 2.5f);
        foreach (var p in petals) p.Dispose();
    }

    private static void Skull(SKCanvas c, float x, float y)
    {
        // Circle and jaw are merged into one white shape; it has no outline of its own, so it
        // relies on a darker hat behind it.
        using var head = Shapes.Union(Shapes.Circle(x, y - 2, 11), Shapes.RoundRect(x - 7, y + 2, 14, 10, 3));
        Pen.Solid(c, head, SKColors.White);
        using var e1 = Shapes.Circle(x - 4, y - 2, 3); Pen.Solid(c, e1, Palette.Ink);
        using var e2 = Shapes.Circle(x + 4, y - 2, 3); Pen.Solid(c, e2, Palette.Ink);
    }
}
