/*
 * Draws one backpack picture for a one-based id, using fixed pixel coordinates. Draw splits the id
 * into a step, which picks the pack's shape, and a variant from 0 to 2, which picks its colours
 * and, except on the cannon pack, adds extra parts. The step methods paint from back to front, so
 * the order of their statements decides what hides what. The class keeps no state between calls,
 * which matters because BackpackPainter runs Draw for many ids in parallel.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// Backpacks, one per backpack tier (1 to 15), full colour, worn behind the body on the back.
/// The tiers climb in five steps of three: cloth satchels, hiking packs, cannon packs, jet
/// packs and golden rocket packs, so a better pack always looks it.
/// </summary>
public static class BackpackArt
{
    /// <summary>
    /// BackpackPainter loops up to Count and sizes its canvas from W and H, but the drawing code
    /// uses literal coordinates, so changing W or H does not scale the art. Raising Count alone
    /// only repeats pictures: id 16 gives step 5, falls to the default case and looks like id 13.
    /// </summary>
    public const int Count = 15, W = 140, H = 160;

    public static void Draw(SKCanvas c, int id)
    {
        // Ids start at 1, so id 8 gives 7 / 3 = 2 and 7 % 3 = 1: the cannon pack in its second
        // metal.
        int step = (id - 1) / 3, v = (id - 1) % 3;
        switch (step)
        {
            case 0: Satchel(c, v); break;
            case 1: Hiker(c, v); break;
            case 2: Cannon(c, v); break;
            case 3: Jet(c, v); break;
            default: Rocket(c, v); break;
        }
    }

    private static void Satchel(SKCanvas c, int v)
    {
        var col = v == 0 ? Palette.Brown : v == 1 ? Palette.Leaf : Palette.Denim;
        using var bag = Shapes.RoundRect(14, 40, 90, 92, 22); Pen.Shaded(c, bag, col);
        using var flap = Shapes.RoundRect(14, 36, 90, 44, 20); Pen.Shaded(c, flap, Palette.Light(col));
        using var buckle = Shapes.RoundRect(50, 70, 18, 16, 4); Pen.Flat(c, buckle, Palette.Gold, 3);
        // Extras add up: variant 2 keeps this pocket and gains the patch to the right of it.
        if (v >= 1) { using var pocket = Shapes.RoundRect(24, 94, 40, 28, 10); Pen.Flat(c, pocket, Palette.Dark(col), 3); }
        if (v == 2) { using var patch = Shapes.Circle(84, 104, 10); Pen.Flat(c, patch, Palette.Coral, 3); HatArt.Star(c, 84, 104, 6, Palette.Cream); }
    }

    private static void Hiker(SKCanvas c, int v)
    {
        var col = v == 0 ? Palette.Coral : v == 1 ? Palette.Teal : Palette.Purple;
        using var roll = Shapes.RoundRect(6, 14, 104, 30, 15); Pen.Shaded(c, roll, Palette.Cream);
        using var rs = Shapes.Line(36, 16, 36, 42); Pen.Stroke(c, rs, Palette.Brown, 5);
        using var rs2 = Shapes.Line(80, 16, 80, 42); Pen.Stroke(c, rs2, Palette.Brown, 5);
        // Painted after the bed roll and its straps, so the bag's top edge at y 38 covers their
        // lower ends.
        using var bag = Shapes.RoundRect(10, 38, 98, 100, 26); Pen.Shaded(c, bag, col);
        using var pocket = Shapes.RoundRect(20, 84, 56, 40, 14); Pen.Flat(c, pocket, Palette.Dark(col), 3);
        using var zip = Shapes.Line(28, 92, 68, 92); Pen.Stroke(c, zip, Palette.Silver, 3);
        if (v >= 1) { using var bottle = Shapes.RoundRect(2, 70, 18, 44, 8); Pen.Shaded(c, bottle, Palette.Sky, 3); }
        if (v == 2) { using var comp = Shapes.Circle(90, 60, 11); Pen.Flat(c, comp, Palette.Gold, 3); using var n = Shapes.Line(90, 53, 90, 60); Pen.Stroke(c, n, Palette.Red, 3); }
    }

    private static void Cannon(SKCanvas c, int v)
    {
        var metal = v == 0 ? Palette.Silver : v == 1 ? Palette.Hex("8FA3B8") : Palette.Bronze;
        // The barrel peeks over the shoulder, aimed forward, where the pack fires at bosses.
        using var barrel = Shapes.RoundRect(60, 16, 74, 26, 12);
        // Barrel and muzzle turn by the same angle about the same point, (60, 30), which keeps
        // them in line. With y pointing down, a negative angle lifts the right-hand end.
        barrel.Transform(SKMatrix.CreateRotationDegrees(-14, 60, 30));
        Pen.Shaded(c, barrel, Palette.Charcoal);
        using var muzzle = Shapes.RoundRect(124, 2, 14, 32, 6);
        muzzle.Transform(SKMatrix.CreateRotationDegrees(-14, 60, 30));
        Pen.Shaded(c, muzzle, Palette.Dark(Palette.Charcoal), 3);
        using var box = Shapes.RoundRect(8, 34, 96, 102, 18); Pen.Shaded(c, box, metal);
        // i % 2 picks the column and i / 2 the row, so i = 3 lands at (92, 124). The rivets sit 12
        // pixels in from the box's sides, so they have to move if the box is resized.
        for (int i = 0; i < 4; i++) { using var r = Shapes.Circle(20 + (i % 2) * 72, 46 + (i / 2) * 78, 4); Pen.Solid(c, r, Palette.Ink); }
        using var vent = Shapes.RoundRect(26, 66, 60, 10, 5); Pen.Flat(c, vent, Palette.Dark(metal), 3);
        using var vent2 = Shapes.RoundRect(26, 84, 60, 10, 5); Pen.Flat(c, vent2, Palette.Dark(metal), 3);
        using var light = Shapes.Circle(56, 112, 8); Pen.Flat(c, light, v == 2 ? Palette.Gold : Palette.Red, 3);
    }

    private static void Jet(SKCanvas c, int v)
    {
        var col = v == 0 ? Palette.Red : v == 1 ? Palette.Blue : Palette.Green;
        for (int i = 0; i < 2; i++)
        {
            // The tanks are 46 wide and start 48 apart, at x 10 and 58. Inside the loop the nozzle
            // hides the top of the flame and the tank hides the top of the nozzle.
            float x = 10 + i * 48;
            using var flame = Shapes.Blob(x + 12, 124, x + 34, 124, x + 30, 146, x + 23, 158, x + 16, 146);
            Pen.Shaded(c, flame, Palette.Gold, 3);
            using var nozzle = Shapes.Poly(3, x + 8, 112, x + 38, 112, x + 34, 128, x + 12, 128); Pen.Shaded(c, nozzle, Palette.Charcoal, 3);
            using var tank = Shapes.RoundRect(x, 22, 46, 96, 22); Pen.Shaded(c, tank, col);
            using var band = Shapes.Rect(x, 56, 46, 10);
            // The clip keeps the band inside the rounded tank. The band also paints over the inner
            // half of the tank's ink edge, so the outline is stroked again after Restore.
            c.Save(); c.ClipPath(tank, SKClipOperation.Intersect, true); Pen.Solid(c, band, SKColors.White); c.Restore();
            Pen.Stroke(c, tank, Palette.Ink, 4);
        }
        if (v >= 1) { using var fin = Shapes.Poly(4, 6, 90, -4, 122, 14, 112); Pen.Shaded(c, fin, Palette.Silver, 3); }
        if (v == 2) { using var dial = Shapes.Circle(56, 40, 10); Pen.Flat(c, dial, SKColors.White, 3); using var nd = Shapes.Line(56, 40, 62, 34); Pen.Stroke(c, nd, Palette.Red, 3); }
    }

    private static void Rocket(SKCanvas c, int v)
    {
        var gem = v == 0 ? Palette.Gem : v == 1 ? Palette.Pink : Palette.Purple;
        using var flame = Shapes.Blob(36, 124, 76, 124, 70, 146, 56, 160, 42, 146);
        Pen.Shaded(c, flame, Palette.Hex("FF8C42"), 3);
        using var inner = Shapes.Blob(46, 124, 66, 124, 62, 140, 56, 148, 50, 140); Pen.Solid(c, inner, Palette.Gold);
        using var wingL = Shapes.Poly(6, 20, 70, -2, 124, 30, 112); Pen.Shaded(c, wingL, Palette.Coral, 3);
        using var wingR = Shapes.Poly(6, 92, 70, 116, 124, 84, 112); Pen.Shaded(c, wingR, Palette.Coral, 3);
        // Painted after the flames and wings so that it covers their inner ends and they seem to
        // grow out from behind it.
        using var body = Shapes.Blob(56, 4, 84, 36, 90, 90, 82, 124, 30, 124, 22, 90, 28, 36);
        Pen.Shaded(c, body, Palette.Gold);
        using var ring = Shapes.Rect(10, 96, 100, 10);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true); Pen.Solid(c, ring, Palette.GoldDeep); c.Restore();
        Pen.Stroke(c, body, Palette.Ink, 4);
        using var window = Shapes.Diamond(56, 60, 16, 20, 3); Pen.Shaded(c, window, gem, 3);
        Pen.Gloss(c, 51, 54, 4, 6);
        if (v >= 1) { using var tip = Shapes.Circle(56, 10, 6); Pen.Flat(c, tip, gem, 3); }
        if (v == 2) for (int i = 0; i < 3; i++) { using var sp = Shapes.Star(104 - i * 8, 20 + i * 20, 7, 2.5f, 4); Pen.Solid(c, sp, SKColors.White); }
    }
}
