/*
 * Draws the coins, key, chests, room wall and sparkle of the cave's rooms. Paint is the entry
 * point, and it gets the related pictures from shared methods: Coin and Chest take their colours
 * and a flag, so the variants differ only in what those arguments change. Sprite calls follow the
 * pictures that need an anchor and repeat the names used for them. Coordinates are fixed to the
 * canvas sizes in Paint, and within a method the later shapes cover the earlier ones.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// Pickups and rooms under assets/cave/pickups/: the four coin levels (plain, pure, upgraded,
/// upgraded and pure), the key, the treasure chest and the story chest (closed and open), the
/// room's back wall and a sparkle.
/// </summary>
public sealed class CavePickupPainter : IPainter
{
    public string Name => "cavepickups";
    private const string Dir = "cave/pickups";

    public void Paint(ArtContext ctx)
    {
        // The digit combines two choices: odd numbers carry the gem, and 2 and 3 use the palette's
        // coin colours. So coin2 has the palette colours with a star, and coin3 the same colours
        // with a gem.
        ctx.Png(Dir + "/coin0", 96, 96, c => Coin(c, Palette.Hex("F2B544"), Palette.Hex("C98B2A"), false));
        ctx.Png(Dir + "/coin1", 96, 96, c => Coin(c, Palette.Hex("F2B544"), Palette.Hex("C98B2A"), true));
        ctx.Png(Dir + "/coin2", 96, 96, c => Coin(c, Palette.Coin, Palette.CoinRim, false));
        ctx.Png(Dir + "/coin3", 96, 96, c => Coin(c, Palette.Coin, Palette.CoinRim, true));
        ctx.Png(Dir + "/key", 96, 96, Key);
        ctx.Png(Dir + "/chest_closed", 256, 208, c => Chest(c, Palette.Hex("B5653A"), Palette.Coin, false));
        ctx.Png(Dir + "/chest_open", 256, 208, c => Chest(c, Palette.Hex("B5653A"), Palette.Coin, true));
        ctx.Png(Dir + "/storychest_closed", 256, 208, c => Chest(c, Palette.Purple, Palette.Hex("4CC9F0"), false));
        ctx.Png(Dir + "/storychest_open", 256, 208, c => Chest(c, Palette.Purple, Palette.Hex("4CC9F0"), true));
        // All four chests share one pivot, so swapping closed for open does not move the chest.
        // 0.05 of 208 px is about 10 px, just under the body, which ends 12 px above the bottom
        // edge.
        foreach (var n in new[] { "chest_closed", "chest_open", "storychest_closed", "storychest_open" })
            ctx.Sprite(Dir, n, pivot: new[] { 0.5f, 0.05f });
        ctx.Png(Dir + "/room_wall", 512, 384, RoomWall);
        ctx.Sprite(Dir, "room_wall", pivot: new[] { 0.5f, 0f });
        ctx.Png(Dir + "/sparkle", 64, 64, c =>
        {
            using var s = Shapes.Star(32, 32, 28, 8, 4, -90, 2);
            Pen.Flat(c, s, Palette.Cream, 3);
        });
    }

    private static void Coin(SKCanvas c, SKColor face, SKColor rim, bool pure)
    {
        using var outer = Shapes.Circle(48, 48, 40);
        Pen.Shaded(c, outer, rim, 4);
        // The face has radius 29 on a disc of radius 40, which leaves an 11 px ring showing as the
        // rim.
        using var inner = Shapes.Circle(48, 48, 29);
        Pen.Shaded(c, inner, face, 3);
        // The gem has its own fixed colour, while the star is a lighter tone of the face and so
        // follows the coin's level.
        if (pure)
        {
            using var gem = Shapes.Diamond(48, 48, 14, 18, 3);
            Pen.Shaded(c, gem, Palette.Gem, 3);
        }
        else
        {
            using var star = Shapes.Star(48, 48, 15, 7, 5, -90, 2);
            Pen.Solid(c, star, Palette.Light(face));
        }
        Pen.Gloss(c, 32, 30, 9, 6);
    }

    private static void Key(SKCanvas c)
    {
        // Subtracting the small circle leaves a real hole, through which the background shows.
        using var ring = Shapes.Diff(Shapes.Circle(30, 48, 22), Shapes.Circle(30, 48, 9));
        using var shaft = Shapes.RoundRect(44, 42, 44, 12, 6);
        using var tooth1 = Shapes.RoundRect(70, 50, 8, 18, 3);
        using var tooth2 = Shapes.RoundRect(82, 50, 8, 14, 3);
        // The parts are joined before shading so that the key is drawn as one silhouette, without
        // seams. They must overlap for this: the ring reaches x 52 and the shaft starts at 44,
        // clear of the hole's edge at 39.
        using var all = Shapes.Union(ring, shaft, tooth1, tooth2);
        Pen.Shaded(c, all, Palette.Key, 4);
        Pen.Gloss(c, 22, 36, 6, 4);
    }

    /// <summary>
    /// Body and band are drawn the same way in both states, so the two pictures line up; only the
    /// lid, the interior and the lock's height depend on the flag.
    /// </summary>
    private static void Chest(SKCanvas c, SKColor wood, SKColor trim, bool open)
    {
        using var body = Shapes.RoundRect(24, 96, 208, 100, 18);
        Pen.Shaded(c, body, wood, 5);
        using var band = Shapes.RoundRect(24, 120, 208, 18, 6);
        Pen.Shaded(c, band, trim, 4);
        if (open)
        {
            using var inside = Shapes.RoundRect(36, 78, 184, 34, 12);
            Pen.Solid(c, inside, Palette.Ink);
            // The glow goes over the dark interior but under the raised lid, so light seems to
            // come out from inside the chest.
            using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.8f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
            c.DrawOval(new SKRect(60, 40, 196, 110), glow);
            using var lid = Shapes.RoundRect(30, 10, 196, 60, 22);
            Pen.Shaded(c, lid, wood, 5);
        }
        else
        {
            using var lid = Shapes.RoundRect(18, 40, 220, 70, 28);
            Pen.Shaded(c, lid, wood, 5);
            using var lidBand = Shapes.RoundRect(18, 86, 220, 16, 6);
            Pen.Shaded(c, lidBand, trim, 4);
        }
        // Plate and keyhole drop by the same 22 px when open, from the joint of lid and body to
        // the body's band. They come last because they lie over both.
        using var lockPlate = Shapes.RoundRect(110, open ? 114 : 92, 36, 40, 10);
        Pen.Shaded(c, lockPlate, trim, 4);
        using var hole = Shapes.Circle(128, open ? 130 : 108, 5);
        Pen.Solid(c, hole, Palette.Ink);
    }

    private static void RoomWall(SKCanvas c)
    {
        // The wall reaches y 400 on a 384 px canvas, so its lower border is cut off and the wall
        // runs into the edge that the pivot stands on.
        using var wall = Shapes.RoundRect(16, 40, 480, 360, 60);
        Pen.Shaded(c, wall, Palette.Hex("5E3B2A"), 5, 20);
        using var plank = Pen.Line(Palette.Alpha(Palette.Ink, 0.35f), 5);
        // Lines at 76, 136 and on to 436 split the wall, which spans x 16 to 496, into eight
        // planks of 60 px.
        for (int x = 76; x < 480; x += 60) c.DrawLine(x, 60, x, 380, plank);
        foreach (var x in new[] { 90f, 422f })
        {
            using var torch = Shapes.RoundRect(x - 8, 150, 16, 60, 6);
            Pen.Shaded(c, torch, Palette.Brown, 3);
            using var flame = Shapes.Blob(x, 110, x + 16, 140, x, 152, x - 16, 140);
            Pen.Shaded(c, flame, Palette.Hex("FFB03B"), 3);
            // Here the glow comes last, so it tints the torch and flame as well as the wall behind
            // them.
            using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.35f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24);
            c.DrawCircle(x, 135, 46, glow);
        }
    }
}
