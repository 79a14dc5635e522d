/*
 * Builds each pet from its id alone: Critter turns the id into a colour, body, ears and extra by
 * remainder arithmetic, then paints the parts back to front and ends with Face. Draw wraps Critter
 * with what a tier adds, a glow behind and a crown in front. Nothing is random or stored, so an id
 * gives the same pet at every tier, and the shared colour table is only read. Ids start at 1.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Shop;

/// <summary>
/// The pet nest's twenty-five little friends: round critters built from a body shape, ears, a tail or wings, a
/// face and a colour, chosen per pet id so that no two share all of them. Drawn into a 128 x 128 icon. Trained
/// through a tier, a pet evolves: the second tier grows a crown, the third stands in a golden glow as well.
/// </summary>
public static class PetArt
{
    /// <summary>
    /// Count is the length of the colour table and the divisor that wraps ids, so the two must
    /// change together: a larger Count with no new colours would index past the table.
    /// </summary>
    public const int Count = 25, Tiers = 3;
    private const float O = 3f;

    /// <summary>
    /// Critter casts remainders straight to these three enums, so the order of the names decides
    /// how each pet looks. Adding a name also means changing the matching divisor (5 for Body, 7
    /// for Ears, 6 for Extra), or the new one is never picked.
    /// </summary>
    private enum Body { Round, Tall, Wide, Drop, Bean }
    private enum Ears { None, Round, Pointy, Bunny, Antenna, Horns, Leaf }
    private enum Extra { None, Tail, Wings, Shell, Spots, Flame }

    /// <summary>
    /// The position is the pet's id less one; moving an entry recolours that pet and also what
    /// Colour returns for it.
    /// </summary>
    private static readonly SKColor[] Colours =
    {
        Palette.Hex("FFD23F"), Palette.Hex("8ED1FC"), Palette.Hex("FF9FD2"), Palette.Hex("7BC950"), Palette.Hex("9B5DE5"),
        Palette.Hex("FF8C42"), Palette.Hex("F4A261"), Palette.Hex("2EC4B6"), Palette.Hex("FF6B6B"), Palette.Hex("D7DCE3"),
        Palette.Hex("B8B3A8"), Palette.Hex("4D96FF"), Palette.Hex("FFF4DC"), Palette.Hex("E4572E"), Palette.Hex("A7D3F0"),
        Palette.Hex("C98B55"), Palette.Hex("4E9F3D"), Palette.Hex("6E6BC4"), Palette.Hex("FFE066"), Palette.Hex("8B5A3C"),
        Palette.Hex("44404F"), Palette.Hex("FF6B9A"), Palette.Hex("E8C07D"), Palette.Hex("5FA36A"), Palette.Hex("FF4D4D"),
    };

    /// <summary>The body colour of a pet, for its shots and trail.</summary>
    public static SKColor Colour(int id) => Colours[(id - 1) % Count];

    public static void Draw(SKCanvas c, int id, int tier = 1)
    {
        // The glow is painted before the pet so that it stays behind it. The tests use "at least",
        // so a tier above 3 looks like 3, and a tier below 2 gives the plain pet.
        if (tier >= 3)
        {
            using var glow = Pen.Fill(Palette.Alpha(Palette.Gold, 0.55f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawCircle(64, 66, 46, glow);
        }
        if (tier >= 2)
        {
            // An evolved pet is a little bigger, with its crown on top.
            c.Save();
            // Scaling about (64, 76) grows the pet mostly upwards: the top of a tall body moves
            // from y 32 to about 28.5, its bottom from 108 to about 110.6.
            c.Scale(1.08f, 1.08f, 64, 76);
            Critter(c, id);
            c.Restore();
            // The crown comes after Restore, so it keeps its own size and place for every pet. It
            // reaches from y - 10 to y + 14, which is 16 to 40 at the second tier and 12 to 36 at
            // the third.
            Crown(c, 64, tier >= 3 ? 22 : 26, tier >= 3 ? Palette.Gem : Palette.Coral);
            GadgetArt.Sparkle(c, 100, 40, 8, SKColors.White);
            if (tier >= 3) GadgetArt.Sparkle(c, 26, 52, 7, Palette.Gold);
            return;
        }
        Critter(c, id);
    }

    private static void Crown(SKCanvas c, float x, float y, SKColor jewel)
    {
        using var crown = Shapes.Round(Shapes.Poly(0, x - 18, y + 14, x - 20, y - 6, x - 9, y + 3, x, y - 10, x + 9, y + 3, x + 20, y - 6, x + 18, y + 14), 2.5f);
        Pen.Shaded(c, crown, Palette.Gold, O, 3);
        using var gem = Shapes.Circle(x, y + 7, 3.5f);
        Pen.Flat(c, gem, jewel, 0);
    }

    private static void Critter(SKCanvas c, int id)
    {
        // Ids count from 1 and wrap, so 26 draws pet 1; id 0 would give -1 and fail on the table
        // lookup. As an example, id 8 gives i = 7: body 7 % 5 = 2 (Wide), ears 22 % 7 = 1 (Round),
        // extra (14 + 7 / 5) % 6 = 15 % 6 = 3 (Shell).
        int i = (id - 1) % Count;
        var col = Colours[i];
        var body = (Body)(i % 5);
        var ears = (Ears)((i * 3 + 1) % 7);
        var extra = (Extra)((i * 2 + i / 5) % 6);
        float cx = 64, cy = 70;
        var (rx, ry) = body switch
        {
            Body.Tall => (28f, 38f),
            Body.Wide => (40f, 28f),
            Body.Drop => (32f, 34f),
            Body.Bean => (36f, 30f),
            _ => (34f, 32f),
        };

        // Tail, wings and ears are painted before the body, which then hides their roots.
        if (extra == Extra.Tail)
        {
            // The tail is an open curve, so it is widened to a 10 pixel outline that can be shaded
            // like a solid shape.
            using var tail = Shapes.StrokeToPath(Shapes.Smooth(cx - rx + 6, cy + 10, cx - rx - 14, cy, cx - rx - 10, cy - 18), 10);
            Pen.Shaded(c, tail, col, O, 3);
        }
        if (extra == Extra.Wings)
            foreach (int side in new[] { -1, 1 })
            {
                using var wing = Shapes.Blob(cx + side * (rx - 6), cy - 4, cx + side * (rx + 18), cy - 22, cx + side * (rx + 16), cy + 2);
                Pen.Shaded(c, wing, SKColors.White, O, 3);
            }
        // Ears are anchored 6 pixels below the body's top because they sit to the side, where the
        // outline has already dropped: for a tall body the anchor is y 38 and the edge there is
        // about 38.3.
        DrawEars(c, ears, cx, cy - ry + 6, rx, col);

        using var shape = body switch
        {
            Body.Drop => Shapes.Blob(cx, cy - ry - 6, cx + rx, cy + 6, cx + rx * 0.6f, cy + ry, cx - rx * 0.6f, cy + ry, cx - rx, cy + 6),
            Body.Bean => Shapes.Blob(cx - rx, cy - 4, cx - rx * 0.4f, cy - ry, cx + rx * 0.6f, cy - ry + 4, cx + rx, cy + 6, cx + rx * 0.2f, cy + ry, cx - rx * 0.7f, cy + ry - 4),
            _ => Shapes.Ellipse(cx, cy, rx, ry),
        };
        Pen.Shaded(c, shape, col, O, 6);
        // Cut to the body's shape, so the lighter patch can't spill over the outline of a drop or
        // bean.
        using var belly = Shapes.Intersect(shape, Shapes.Ellipse(cx, cy + ry * 0.45f, rx * 0.6f, ry * 0.5f));
        Pen.Solid(c, belly, Palette.Mix(col, SKColors.White, 0.55f));

        if (extra == Extra.Spots)
            foreach (var (dx, dy, r) in new[] { (-0.5f, -0.3f, 5f), (0.55f, -0.1f, 4f), (-0.2f, 0.5f, 3.5f) })
            {
                using var spot = Shapes.Circle(cx + dx * rx, cy + dy * ry, r);
                Pen.Solid(c, spot, Palette.Dark(col));
            }
        if (extra == Extra.Shell)
        {
            using var shell = Shapes.Intersect(shape, Shapes.Circle(cx + rx * 0.1f, cy + ry * 0.9f, rx * 0.9f));
            Pen.Shaded(c, shell, Palette.Bronze, 0, 3);
            // The shell lies over the inner half of the body's outline, so the outline is drawn
            // again.
            Pen.Stroke(c, shape, Palette.Ink, O);
        }
        if (extra == Extra.Flame)
        {
            using var flame = Shapes.Blob(cx - 8, cy - ry + 4, cx, cy - ry - 18, cx + 8, cy - ry + 4);
            Pen.Shaded(c, flame, Palette.Hex("FF8C42"), O, 2);
        }
        Face(c, cx, cy - ry * 0.15f, i);
    }

    private static void DrawEars(SKCanvas c, Ears ears, float cx, float top, float rx, SKColor col)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = cx + side * rx * 0.55f;
            SKPath ear = ears switch
            {
                Ears.Round => Shapes.Circle(x, top, 11),
                Ears.Pointy => Shapes.Round(Shapes.Poly(0, x - 11, top + 8, x + side * 4, top - 18, x + 11, top + 8), 4),
                Ears.Bunny => Shapes.Ellipse(x, top - 16, 8, 22),
                Ears.Horns => Shapes.Round(Shapes.Poly(0, x - 6, top + 6, x + side * 10, top - 16, x + 6, top + 6), 3),
                Ears.Leaf => Shapes.Blob(x, top + 6, x + side * 10, top - 8, x + side * 2, top - 20, x - side * 6, top - 6),
                Ears.Antenna => null,
                _ => null,
            };
            if (ears == Ears.Antenna)
            {
                // The foot of the stalk is halfway between the head's middle and the bob, which
                // makes the two antennae spread outwards.
                using var stalk = Shapes.Line(x * 0.5f + cx * 0.5f, top + 6, x, top - 16);
                Pen.Stroke(c, stalk, Palette.Ink, 3);
                using var bob = Shapes.Circle(x, top - 18, 6);
                Pen.Shaded(c, bob, Palette.Gold, 2, 2);
                continue;
            }
            // Only None arrives here as null, since antennae have already moved on; there is
            // nothing to draw or dispose.
            if (ear == null) continue;
            Pen.Shaded(c, ear, ears == Ears.Horns ? Palette.Cream : col, O, 3);
            ear.Dispose();
        }
    }

    private static void Face(SKCanvas c, float x, float y, int i)
    {
        // Eyes stand 12, 14 or 16 pixels from the middle, for i % 3 of 0, 1 and 2.
        float gap = 12 + i % 3 * 2;
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Shapes.Ellipse(x + side * gap, y, 5.5f, 7);
            Pen.Solid(c, eye, Palette.Ink);
            // The glint is shifted left in both eyes instead of being mirrored by side, so the
            // light seems to come from one direction.
            using var glint = Shapes.Circle(x + side * gap - 1.5f, y - 2.5f, 2);
            Pen.Solid(c, glint, SKColors.White);
            using var cheek = Shapes.Ellipse(x + side * (gap + 9), y + 9, 5, 3);
            Pen.Solid(c, cheek, Palette.Alpha(Palette.Coral, 0.55f));
        }
        // Even i gives a smile that dips 4 pixels in the middle, odd i a short straight mouth.
        using var mouth = i % 2 == 0 ? Shapes.Smooth(x - 5, y + 9, x, y + 13, x + 5, y + 9) : Shapes.Smooth(x - 4, y + 10, x + 4, y + 10);
        Pen.Stroke(c, mouth, Palette.Ink, 2.5f);
    }
}
