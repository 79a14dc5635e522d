/*
 * Paints one backdrop per entry of Rooms, in parallel, and then the two sponsor cards one after
 * the other. DrawRoom is the same for every shop and works from back to front: wall, paper, floor,
 * skirting, shelves, light. What differs comes from the Room record, whose delegate draws the
 * goods with GadgetArt, GoodsArt, PetArt, HatArt or the small helpers here. The drawing code
 * shares only constants and the read-only table, which lets the rooms be painted side by side.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Shop;

/// <summary>
/// Each shop's room, 1280 x 720, behind the shop screen: a papered wall in the shop's colour with its shelves of
/// goods, the floor the shopkeeper stands on (its edge at 350 pixels from the top, where the ducks' feet are), a
/// sign board over the shelves, and the two sponsor cards the cash shop's adverts show (940 x 470).
/// </summary>
public sealed class ShopRoomPainter : IPainter
{
    public string Name => "shoprooms";
    /// <summary>
    /// FloorY moves the wall, floor, seams and skirting together, but the shelves have heights of
    /// their own in DrawRoom. The lowest bracket ends at 316 and the skirting starts at 336, so
    /// there is little room to raise the floor.
    /// </summary>
    private const int W = 1280, H = 720, FloorY = 350;
    private const float O = 4f;

    /// <summary>
    /// kind becomes part of the picture's file name, so renaming it renames the output. good
    /// receives the canvas, the item's middle x, a y that lies 34 pixels above the shelf board, and
    /// a running index from 0 to 23.
    /// </summary>
    private sealed record Room(string kind, SKColor wall, SKColor floor, int paper, Action<SKCanvas, float, float, int> good);

    /// <summary>
    /// The lambdas turn the running index into an id, adding 1 because the drawings count from 1.
    /// The pet room steps by 3 through 25 pets, and as 3 and 25 share no factor its 24 places hold
    /// 24 different pets: index 9 gives 27 % 25 + 1 = 3. The arcade runs out at 18 and starts again
    /// with 1 on the lower shelf.
    /// </summary>
    private static readonly Room[] Rooms =
    {
        new("gadget", Palette.Hex("FF9E7A"), Palette.Hex("8B5A3C"), 0, (c, x, y, i) => Icon(c, x, y, 0.6f, g => GadgetArt.Draw(g, i % GadgetArt.Count + 1))),
        new("conveniencestore", Palette.Hex("A8DC8C"), Palette.Hex("D7DCE3"), 1, (c, x, y, i) => Icon(c, x, y, 0.6f, g => GoodsArt.Store(g, i % 7 + 1))),
        new("pet", Palette.Hex("9FD39A"), Palette.Hex("C98B55"), 2, (c, x, y, i) => Icon(c, x, y, 0.6f, g => PetArt.Draw(g, i * 3 % PetArt.Count + 1))),
        new("geniuslab", Palette.Hex("A9DBF8"), Palette.Hex("5C7A99"), 3, (c, x, y, i) => Icon(c, x, y, 0.6f, g => GadgetArt.Draw(g, i % 2 == 0 ? 4 : 6))),
        new("salon", Palette.Hex("FFC2E2"), Palette.Hex("FFF4DC"), 1, (c, x, y, i) => Pot(c, x, y, Palette.Pick(i))),
        new("fashion", Palette.Hex("C7A6F2"), Palette.Hex("6E4A9E"), 0, (c, x, y, i) => Hat(c, x, y, i * 5 % HatArt.Count + 1)),
        new("arcademachine", Palette.Hex("4A3A7A"), Palette.Hex("2B2233"), 3, (c, x, y, i) => Icon(c, x, y, 0.6f, g => GoodsArt.Arcade(g, i % GoodsArt.ArcadeCount + 1))),
        new("cashshop", Palette.Hex("FFB870"), Palette.Hex("8B5A3C"), 2, (c, x, y, i) => Icon(c, x, y, 0.6f, g => { if (i % 2 == 0) GadgetArt.Coin(g, 64, 70, 30); else GoodsArt.Store(g, 6); })),
        new("duckCreation", Palette.Hex("FFE9A8"), Palette.Hex("FFF4DC"), 2, (c, x, y, i) => Egg(c, x, y, Palette.Pick(i + 2))),
    };

    public void Paint(ArtContext ctx)
    {
        Parallel.ForEach(Rooms, r => ctx.Png("shop/backdrop_" + r.kind, W, H, c => DrawRoom(c, r)));
        ctx.Png("shop/sponsor_town", 940, 470, SponsorTown);
        ctx.Png("shop/sponsor_arcade", 940, 470, SponsorArcade);
    }

    private static void DrawRoom(SKCanvas c, Room r)
    {
        using (var wall = new SKPaint())
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, FloorY),
                new[] { Palette.Light(r.wall), r.wall }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, FloorY, wall);
        }
        // The pattern is translucent, so it must come after the wall, whose gradient shows through
        // it.
        Paper(c, r);
        // A skirting board, then the floor in planks or tiles.
        using (var floor = new SKPaint())
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, FloorY), new SKPoint(0, H),
                new[] { r.floor, Palette.Dark(r.floor) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, FloorY, W, H - FloorY, floor);
        }
        using (var seams = Pen.Line(Palette.Alpha(Palette.Ink, 0.18f), 3))
        {
            // Seams lie at 390, 446 and so on, every 56 pixels. The upright joints below are 28
            // pixels long and end on their row's seam: row 1 runs from 418 to 446. Odd rows start
            // 90 pixels in, half the 180 pixel spacing, which staggers them like laid boards.
            for (int y = FloorY + 40; y < H; y += 56) c.DrawLine(0, y, W, y, seams);
            for (int row = 0; row * 56 + FloorY < H; row++)
                for (int x = row % 2 * 90; x < W; x += 180) c.DrawLine(x, FloorY + 12 + row * 56, x, FloorY + 40 + row * 56, seams);
        }
        // Covers the join of wall and floor, from y 336 to 354. It starts 10 pixels outside the
        // picture and ends 10 outside, which keeps its end edges out of sight.
        using (var skirting = Shapes.Rect(-10, FloorY - 14, W + 20, 18)) Pen.Shaded(c, skirting, Palette.Dark(r.wall), O, 3);

        // Shelves along the back wall, with the shop's goods on them; the right half is behind the grid of cards.
        for (int s = 0; s < 2; s++)
        {
            float y = 170 + s * 110;
            // Goods come before the board, so the board's edge overlaps their feet. The lower
            // shelf is shifted 40 pixels, so its goods don't line up with those above, and its
            // index carries on from 12.
            for (int i = 0; i < 12; i++) r.good(c, 70 + i * 104 + s * 40, y - 34, s * 12 + i);
            using var board = Shapes.RoundRect(20, y, W - 40, 16, 6);
            Pen.Shaded(c, board, Palette.Hex("C98B55"), O, 4);
            foreach (float bx in new[] { 80f, 640f, 1200f })
            {
                // The bracket starts at y + 14, two pixels inside the 16 pixel board, so no gap
                // shows between them.
                using var bracket = Shapes.Poly(3, bx - 8, y + 14, bx + 8, y + 14, bx, y + 36);
                Pen.Shaded(c, bracket, Palette.Hex("8B5A3C"), 3, 2);
            }
        }
        // A warm light from above, so the room has a centre.
        using var glow = Pen.Fill(Palette.Alpha(SKColors.White, 0.16f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 90);
        // The rectangle gives left, top, right and bottom, so the light is centred on (350, 250),
        // in the half the cards leave open. Painted last, it brightens wall, goods and floor
        // alike.
        c.DrawOval(new SKRect(60, 40, 640, 460), glow);
    }

    /// <summary>The wallpaper: stripes, dots, leaves or stars, faint over the wall's colour.</summary>
    private static void Paper(SKCanvas c, Room r)
    {
        // Only paper 3 gets white ink, a little stronger than the dark ink of the others.
        var ink = Palette.Alpha(r.paper == 3 ? SKColors.White : Palette.Ink, r.paper == 3 ? 0.10f : 0.07f);
        using var p = Pen.Fill(ink);
        switch (r.paper)
        {
            case 0:
                for (int x = 0; x < W; x += 64) c.DrawRect(x, 0, 24, FloorY, p);
                break;
            case 1:
                // Every second row is shifted by half the spacing (32 of 64), so the dots are
                // staggered; the leaves and stars below do the same with 50 of 100 and 40 of 80.
                for (int y = 24, row = 0; y < FloorY; y += 48, row++)
                    for (int x = row % 2 * 32; x < W; x += 64) c.DrawCircle(x, y, 7, p);
                break;
            case 2:
                for (int y = 30, row = 0; y < FloorY; y += 70, row++)
                    for (int x = row % 2 * 50; x < W; x += 100)
                    {
                        using var leaf = Shapes.Heart(x, y, 22);
                        c.DrawPath(leaf, p);
                    }
                break;
            default:
                for (int y = 30, row = 0; y < FloorY; y += 64, row++)
                    for (int x = row % 2 * 40; x < W; x += 80)
                    {
                        using var star = Shapes.Star(x, y, 10, 4, 4, -90, 0.5f);
                        c.DrawPath(star, p);
                    }
                break;
        }
    }

    /// <summary>An icon drawing (made for 128 x 128) stood on a shelf at a scale, its bottom at <paramref name="y"/>.</summary>
    private static void Icon(SKCanvas c, float x, float y, float scale, Action<SKCanvas> draw)
    {
        c.Save();
        // Puts the drawing's middle, 64, on x and its row 116 at y + 34, the top of the board. On
        // the upper shelf y is 136, so at scale 0.6 the shift is 136 - 69.6 + 34 = 100.4, and row
        // 116 lands at 100.4 + 69.6 = 170.
        c.Translate(x - 64 * scale, y - 116 * scale + 34);
        c.Scale(scale);
        draw(c);
        c.Restore();
    }

    /// <summary>
    /// Stands on the board by the same rule as Icon: the pot ends at y + 2 + 32 = y + 34. The paint
    /// is laid over its rim afterwards.
    /// </summary>
    private static void Pot(SKCanvas c, float x, float y, SKColor col)
    {
        using var pot = Shapes.RoundRect(x - 20, y + 2, 40, 32, 8);
        Pen.Shaded(c, pot, Palette.Silver, 3, 3);
        using var paint = Shapes.Ellipse(x, y + 4, 20, 6);
        Pen.Flat(c, paint, col, 3);
        Pen.Stroke(c, paint, Palette.Ink, 3);
    }

    private static void Hat(SKCanvas c, float x, float y, int id)
    {
        // The hat is drawn at its own full size into a temporary bitmap, then fitted into a 60 x
        // 56 box whose bottom is y + 34, the board's top. The bitmap is released after each hat.
        using var hat = ArtContext.Render(DuckShape.HatW, DuckShape.HatH, h => HatArt.Draw(h, id));
        Bitmaps.DrawFit(c, hat, SKRect.Create(x - 30, y - 22, 60, 56));
    }

    private static void Egg(SKCanvas c, float x, float y, SKColor col)
    {
        using var egg = Shapes.Ellipse(x, y + 10, 17, 23);
        Pen.Shaded(c, egg, Palette.Mix(col, SKColors.White, 0.5f), 3, 4);
        // The nest hides the egg's lower end. It reaches down to y + 39, and the board, drawn
        // later, covers the last 5 pixels.
        using var nest = Shapes.Ellipse(x, y + 32, 26, 7);
        Pen.Shaded(c, nest, Palette.Bronze, 3, 2);
    }

    private static void SponsorTown(SKCanvas c)
    {
        // Must match the size Paint passes for this card; the same holds for SponsorArcade.
        const int w = 940, h = 470;
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Palette.Hex("6EC3F7"), Palette.Hex("D8F0FF") }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }
        using (var sun = Pen.Fill(Palette.Alpha(Palette.Hex("FFF2B0"), 0.95f)))
        {
            sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            c.DrawCircle(820, 90, 56, sun);
        }
        using (var hill = Shapes.Smooth(0, 330, 240, 290, 520, 320, 760, 280, 940, 310))
        {
            // The curve only gives the hill's top edge. Going on to the two lower corners and
            // closing it makes an area that fills down to the bottom of the card.
            hill.LineTo(w, h); hill.LineTo(0, h); hill.Close();
            Pen.Shaded(c, hill, Palette.Grass, 0, 10);
        }
        var roofs = new[] { Palette.Coral, Palette.Blue, Palette.Purple, Palette.Gold, Palette.Teal, Palette.Pink };
        // The loop's bound must not exceed the number of roof colours. Every second house stands
        // 16 pixels higher, and the doors end at y + 100, level with the walls.
        for (int i = 0; i < 6; i++)
        {
            float x = 70 + i * 140, y = 300 - (i % 2) * 16;
            using var house = Shapes.RoundRect(x, y, 110, 100, 10);
            Pen.Shaded(c, house, Palette.Cream, O, 5);
            using var roof = Shapes.Round(Shapes.Poly(0, x - 14, y + 6, x + 55, y - 56, x + 124, y + 6), 8);
            Pen.Shaded(c, roof, roofs[i], O, 5);
            using var door = Shapes.RoundRect(x + 42, y + 50, 26, 50, 8);
            Pen.Shaded(c, door, Palette.Brown, 3, 3);
            using var window = Shapes.RoundRect(x + 12, y + 22, 22, 22, 5);
            Pen.Shaded(c, window, Palette.Sky, 3, 2);
        }
        using var text = Pen.TextPath("Visit Pondora Town!", 64, w / 2f, 120);
        Ui.TitlePainter.Chunky(c, text, Palette.Gold, 6);
        using var sub = Pen.TextPath("Six shops, one pond, endless hats", 30, w / 2f, 180);
        Pen.Solid(c, sub, Palette.Ink);
    }

    private static void SponsorArcade(SKCanvas c)
    {
        const int w = 940, h = 470;
        using (var night = new SKPaint())
        {
            night.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Palette.Hex("1B1E3A"), Palette.Hex("4A3A7A") }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, night);
        }
        var rng = ArtContext.Rng("sponsor_arcade");
        for (int i = 0; i < 40; i++)
        {
            // Each star takes three numbers in a fixed order: x, y, then size. An extra draw in
            // between would move all the stars after it. Sizes come out as 3 to 6, and y stays
            // below 220.
            using var star = Shapes.Star(rng.Next(w), rng.Next(220), 3 + rng.Next(4), 1.5f, 4, -90, 0);
            Pen.Solid(c, star, Palette.Alpha(SKColors.White, 0.7f));
        }
        using (var floor = Shapes.Rect(0, 400, w, 70)) Pen.Solid(c, floor, Palette.Hex("2B2233"));
        for (int i = 0; i < 5; i++)
        {
            c.Save();
            c.Translate(80 + i * 170, 200);
            c.Scale(1.7f);
            // Takes ids 1, 5, 9, 13 and 17, which fall on five different motifs, the last two with
            // the night star. Each cabinet is drawn in its usual 128 x 128 coordinates; the last
            // one's right edge is at 760 + 98 * 1.7, about 927 of 940.
            GoodsArt.Arcade(c, i * 4 + 1);
            c.Restore();
        }
        using var text = Pen.TextPath("Play at the Arcade!", 64, w / 2f, 110);
        Ui.TitlePainter.Chunky(c, text, Palette.Pink, 6, rainbow: true);
        using var sub = Pen.TextPath("Eighteen games. Every play makes you smarter.", 28, w / 2f, 165);
        Pen.Solid(c, sub, Palette.Cream);
    }
}
