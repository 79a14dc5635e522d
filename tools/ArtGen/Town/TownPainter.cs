/*
 * Draws the town street's pictures and registers pivots for those that stand on or hang from the
 * ground line. Paint renders the Buildings table in parallel, one canvas per entry, and only then
 * adds the sprites one after another, followed by the scenery, props, icons and pets. Building
 * puts together a house front from back to front and calls Roof, the entry's emblem and Sign,
 * which Cave uses as well. The remaining methods each paint one picture with fixed coordinates, so
 * they depend on the canvas size that Paint passes beside them.
 */
using SkiaSharp;
using ArtGen.Core;
using E = ArtGen.Town.TownEmblems;
using R = ArtGen.Town.TownBuildingArt.Roofs;

namespace ArtGen.Town;

/// <summary>
/// The town street: every building with its sign and emblem (bottom-centre pivot, 100 pixels a unit),
/// the cave's mouth, the house and its plot, the sky, the far hills and the tree line for the parallax
/// layers, the street's pavement and the props along it.
/// </summary>
public sealed class TownPainter : IPainter
{
    public string Name => "town";
    private const string Folder = "town";

    /// <summary>
    /// Each row gives file, sign, wall, roof, trim, roof kind and emblem, then an optional size
    /// that is 440 x 520 when left out. The file name is also the sprite name and has to be unique,
    /// since two rows with the same one would write the same picture at the same time.
    /// </summary>
    public static readonly TownBuildingArt[] Buildings =
    {
        new("building_broker", "Homes", Palette.Hex("F6D6A8"), Palette.Coral, Palette.Brown, R.Gable, E.House, 400, 480),
        new("building_cashshop", "Gems", Palette.Hex("E4D4FF"), Palette.GemDeep, Palette.Gem, R.Dome, E.Gem),
        new("building_scoreboard", "Top 100", Palette.Hex("C9E8FF"), Palette.Blue, Palette.Gold, R.Flat, E.Trophy, 320, 440),
        new("building_fashion", "Fashion", Palette.Hex("FFD9EC"), Palette.Purple, Palette.Pink, R.Awning, E.Hat),
        new("building_pet", "Pets", Palette.Hex("FFE8C2"), Palette.Hex("FF9F43"), Palette.Coral, R.Gable, E.Paw),
        new("building_mart", "Mart", Palette.Hex("D8F3D0"), Palette.Grass, Palette.Leaf, R.Awning, E.Basket, 460, 470),
        new("building_salon", "Salon", Palette.Hex("FFE3E3"), Palette.Pink, Palette.Purple, R.Dome, E.Scissors, 400, 500),
        new("building_gadget", "Gadgets", Palette.Hex("D2F4F1"), Palette.Teal, Palette.Denim, R.Flat, E.Gear, 440, 540),
        new("building_lab", "Genius Lab", Palette.Hex("E8E4F8"), Palette.Denim, Palette.Purple, R.Dome, E.Flask, 460, 560),
        new("building_arcade", "Arcade", Palette.Hex("3C3560"), Palette.Coral, Palette.Coin, R.Tent, E.Joystick, 480, 520),
        new("building_prize", "Prizes", Palette.Hex("FFF0B8"), Palette.Red, Palette.Gold, R.Tent, E.Egg, 300, 400),
        new("building_house", "Home", Palette.Hex("FFF4DC"), Palette.Coral, Palette.Leaf, R.Gable, E.House, 520, 500),
    };

    public void Paint(ArtContext ctx)
    {
        // ForEach returns only when all the buildings are finished, so the Sprite calls below come
        // after their pictures. Building and what it calls may touch nothing shared except the
        // read-only table.
        Parallel.ForEach(Buildings, b =>
        {
            ctx.Png(Folder + "/" + b.file, b.width, b.height, c => Building(c, b));
        });
        foreach (var b in Buildings) ctx.Sprite(Folder, b.file, pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/cave_entrance", 620, 560, Cave); ctx.Sprite(Folder, "cave_entrance", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/plot", 520, 300, Plot); ctx.Sprite(Folder, "plot", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/sky", 256, 512, Sky);
        ctx.Png(Folder + "/hills", 1600, 400, Hills); ctx.Sprite(Folder, "hills", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/trees", 1200, 360, Trees); ctx.Sprite(Folder, "trees", pivot: new[] { 0.5f, 0f });
        // The only pivot at the top: the pavement hangs down from the line on which the buildings
        // and props stand.
        ctx.Png(Folder + "/street", 512, 300, Street); ctx.Sprite(Folder, "street", pivot: new[] { 0.5f, 1f });
        ctx.Png(Folder + "/lamp", 80, 320, Lamp); ctx.Sprite(Folder, "lamp", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/bush", 200, 120, Bush); ctx.Sprite(Folder, "bush", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/bench", 220, 120, Bench); ctx.Sprite(Folder, "bench", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/flowers", 160, 90, Flowers); ctx.Sprite(Folder, "flowers", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/signpost", 220, 260, Signpost); ctx.Sprite(Folder, "signpost", pivot: new[] { 0.5f, 0f });
        ctx.Png(Folder + "/arrow_cave", 200, 120, Arrow);
        ctx.Png(Folder + "/noti", 96, 96, Noti);
        ctx.Png(Folder + "/icon_iq", 96, 96, Bulb);
        ctx.Png(Folder + "/icon_level", 96, 96, LevelBadge);
        foreach (var (kind, master) in new[] { (1, false), (2, false), (1, true), (2, true) })
        {
            // Gives pet1, pet2, pet1_master and pet2_master.
            string name = "pet" + kind + (master ? "_master" : "");
            ctx.Png(Folder + "/" + name, 120, 120, c => Pet(c, kind, master));
        }
    }

    /// <summary>The IQ counter's light bulb.</summary>
    private static void Bulb(SKCanvas c)
    {
        // The union gives bulb and neck a single outline. The screw is drawn afterwards and hides
        // the bottom 4 pixels of the neck.
        using var glass = Shapes.Union(Shapes.Circle(48, 40, 28), Shapes.RoundRect(36, 50, 24, 22, 6)); Pen.Shaded(c, glass, Palette.Hex("FFE066"), 3.5f, 5);
        using var screw = Shapes.RoundRect(34, 68, 28, 18, 6); Pen.Shaded(c, screw, Palette.Silver, 3.5f, 3);
        Pen.Gloss(c, 38, 30, 7, 5);
    }

    /// <summary>The duck level's counter: a duck-yellow star with "Lv" on it.</summary>
    private static void LevelBadge(SKCanvas c)
    {
        using var star = Shapes.Star(48, 50, 42, 22, 5, -90, 6); Pen.Shaded(c, star, Palette.DuckBody, 3.5f, 5);
        using var word = Pen.TextPath("Lv", 24, 48, 60);
        // The outline goes first. Half of its width falls inside the letters, where the fill then
        // covers it, leaving 2.5 pixels around them. The other lettered pictures that have an
        // outline work the same way.
        using (var o = Pen.Line(Palette.Ink, 5)) c.DrawPath(word, o);
        using (var f = Pen.Fill(Palette.Cream)) c.DrawPath(word, f);
    }

    /// <summary>The town duck's little companions: a chick and a frog; the master form wears a crown.</summary>
    private static void Pet(SKCanvas c, int kind, bool master)
    {
        // Kind 1 is the chick, and any other number comes out as the frog, here and in the branch
        // below.
        var body = kind == 1 ? Palette.Hex("FFE066") : Palette.Grass;
        using var round = Shapes.Ellipse(60, 74, 38, 34); Pen.Shaded(c, round, body, 4, 6);
        foreach (float x in new[] { 46f, 74f })
        {
            using var eye = Shapes.Circle(x, 66, 6); Pen.Flat(c, eye, Palette.Ink, 0);
            Pen.Gloss(c, x - 2, 63, 2, 2);
        }
        if (kind == 1)
        {
            using var beak = Shapes.Poly(3, 54, 78, 66, 78, 60, 88); Pen.Flat(c, beak, Palette.Beak, 3);
            using var wing = Shapes.Ellipse(28, 80, 10, 14); Pen.Shaded(c, wing, body, 3, 3);
        }
        else
        {
            using var smile = Shapes.Line(48, 84, 60, 90, 72, 84); Pen.Stroke(c, smile, Palette.Ink, 3);
            foreach (float x in new[] { 40f, 80f })
            {
                using var bump = Shapes.Circle(x, 48, 12); Pen.Shaded(c, bump, body, 4, 3);
            }
        }
        if (master)
        {
            // The crown's base at y = 38 meets the top of the body at 74 - 34 = 40. It is drawn
            // last so that it also covers the frog's bumps.
            using var crown = Shapes.Poly(3, 40, 38, 44, 14, 54, 28, 60, 8, 66, 28, 76, 14, 80, 38);
            Pen.Shaded(c, crown, Palette.Gold, 4, 4);
        }
    }

    private static void Building(SKCanvas c, TownBuildingArt b)
    {
        // The layout derives from the canvas size with fixed side margins. At 440 x 520 the wall
        // runs from x = 30 to 410 and from y = 145.6 to 514. The 30 pixels at each side leave room
        // for the roof's overhang, which is 18 at most.
        float w = b.width, h = b.height, margin = 14, roofH = h * 0.28f;
        float left = margin + 16, right = w - margin - 16, top = roofH, bottom = h - 6;
        // Shifted 8 right and down and drawn before the wall, so only a strip of it shows. It ends
        // 4 below the wall, still 2 pixels inside the canvas.
        using (var shadow = Shapes.RoundRect(left + 8, top + 8, right - left, bottom - top - 4, 12))
        using (var sp = Pen.Fill(Palette.Alpha(Palette.Ink, 0.25f))) c.DrawPath(shadow, sp);
        using (var wall = Shapes.RoundRect(left, top, right - left, bottom - top, 12)) Pen.Shaded(c, wall, b.wall, 5, 10);
        // A row of bricks under the windows gives the walls some weight.
        using (var plinth = Shapes.RoundRect(left, bottom - 40, right - left, 40, 8)) Pen.Shaded(c, plinth, Palette.Mix(b.trim, Palette.Ink, 0.15f), 5, 5);
        // The roof comes after the wall to cover its top edge, and before the windows, plate and
        // sign, which must stay on top of it.
        Roof(c, b, w, roofH, left, right);

        // Door in the middle, a window on each side.
        float doorW = Math.Min(110, (right - left) * 0.3f), doorH = (bottom - top) * 0.42f;
        // The extra 36 carries the door down across the plinth to 4 pixels above the bottom of the
        // wall.
        using (var door = Shapes.RoundRect(w / 2 - doorW / 2, bottom - 40 - doorH, doorW, doorH + 36, doorW / 2.2f)) Pen.Shaded(c, door, b.trim, 5, 6);
        using (var knob = Shapes.Circle(w / 2 + doorW * 0.28f, bottom - 40 - doorH * 0.45f, 6)) Pen.Flat(c, knob, Palette.Gold, 3);
        // What is left beside the door, less a gap of 20 on either side of the window: (380 - 110)
        // / 2 - 40 = 95 at the default size. The result stays positive only while the wall is
        // wider than about 115. The windows start level with the top of the door.
        float winW = (right - left - doorW) / 2 - 40, winY = bottom - 40 - doorH;
        foreach (float wx in new[] { left + 20, right - 20 - winW })
        {
            using var win = Shapes.RoundRect(wx, winY, winW, doorH * 0.7f, 14); Pen.Shaded(c, win, Palette.Hex("BFE6FF"), 5, 6);
            using var bar = Pen.Line(Palette.Ink, 4);
            c.DrawLine(wx + winW / 2, winY + 4, wx + winW / 2, winY + doorH * 0.7f - 4, bar);
            Pen.Gloss(c, wx + winW * 0.28f, winY + 16, winW * 0.12f, 6, 0.7f);
            using var box = Shapes.RoundRect(wx - 6, winY + doorH * 0.7f - 4, winW + 12, 18, 6); Pen.Shaded(c, box, b.trim, 4, 3);
        }

        // The emblem sits in a round plate above the door; the sign board hangs over it.
        float plateR = Math.Min(58, (right - left) * 0.16f), plateY = top + (winY - top) * 0.62f;
        using (var plate = Shapes.Circle(w / 2, plateY, plateR + 12)) Pen.Shaded(c, plate, Palette.Cream, 5, 5);
        b.emblem(c, w / 2, plateY, plateR);
        // Drawn last and centred near the top of the wall, so the board covers the roof's lower
        // edge.
        Sign(c, b.sign, w / 2, top - 6, Math.Min(right - left + 20, w - 10), b.trim);
    }

    private static void Roof(SKCanvas c, TownBuildingArt b, float w, float roofH, float left, float right)
    {
        // There is no default case, so a new roof kind draws nothing until it gets a case here.
        switch (b.roofKind)
        {
            case R.Gable:
                using (var roof = Shapes.Poly(14, left - 18, roofH + 16, w / 2, 10, right + 18, roofH + 16)) Pen.Shaded(c, roof, b.roof, 5, 10);
                using (var chimney = Shapes.RoundRect(right - 70, 30, 36, 70, 6)) Pen.Shaded(c, chimney, Palette.Brown, 5, 4);
                // The same triangle once more, over the chimney, so that the chimney seems to rise
                // from behind the slope. Keep its points equal to those of the first one.
                using (var roof2 = Shapes.Poly(14, left - 18, roofH + 16, w / 2, 10, right + 18, roofH + 16)) Pen.Shaded(c, roof2, b.roof, 5, 10);
                break;
            case R.Dome:
                // The top lands at y = 16, where the gold tip is centred. The ellipse's lower half
                // lies over the wall, down to 2 * roofH + 4, which is about 295 for a height of
                // 520 and above the windows at 319.
                using (var dome = Shapes.Ellipse(w / 2, roofH + 10, (right - left) / 2 + 6, roofH - 6)) Pen.Shaded(c, dome, b.roof, 5, 10);
                using (var tip = Shapes.Circle(w / 2, 16, 12)) Pen.Shaded(c, tip, Palette.Gold, 4, 3);
                break;
            case R.Flat:
                using (var parapet = Shapes.RoundRect(left - 14, roofH - 34, right - left + 28, 50, 10)) Pen.Shaded(c, parapet, b.roof, 5, 6);
                // The antenna starts on the parapet's top edge, and the ball at y = 24 covers its
                // upper end.
                using (var antenna = Pen.Line(Palette.Ink, 5)) c.DrawLine(right - 40, roofH - 34, right - 40, 24, antenna);
                using (var ball = Shapes.Circle(right - 40, 24, 10)) Pen.Flat(c, ball, Palette.Red, 4);
                break;
            case R.Awning:
                for (int i = 0; i < 6; i++)
                {
                    // Six equal stripes over the wall's width plus 16 at each side, so 412 / 6, or
                    // about 69 pixels each, at the default width. Each one hangs 14 lower in its
                    // middle, which makes the zigzag edge.
                    float sx = left - 16 + i * (right - left + 32) / 6f, sw = (right - left + 32) / 6f;
                    using var stripe = Shapes.Poly(4, sx, roofH - 50, sx + sw, roofH - 50, sx + sw, roofH + 30, sx + sw / 2, roofH + 44, sx, roofH + 30);
                    Pen.Shaded(c, stripe, i % 2 == 0 ? b.roof : Palette.Cream, 4, 4);
                }
                break;
            case R.Tent:
                for (int i = 0; i < 5; i++)
                {
                    // Five triangles share the peak at (w / 2, 12). With an odd number, both outer
                    // stripes get the roof colour.
                    float sx = left - 16 + i * (right - left + 32) / 5f, sw = (right - left + 32) / 5f;
                    using var stripe = Shapes.Poly(4, w / 2, 12, sx + sw, roofH + 20, sx, roofH + 20);
                    Pen.Shaded(c, stripe, i % 2 == 0 ? b.roof : Palette.Cream, 4, 4);
                }
                using (var flag = Shapes.Poly(3, w / 2, 2, w / 2 + 40, 14, w / 2, 26)) Pen.Flat(c, flag, Palette.Coin, 3);
                break;
        }
    }

    private static void Sign(SKCanvas c, string text, float cx, float cy, float maxW, SKColor trim)
    {
        float fontSize = 46;
        // Laid out at the origin only to measure the text; the word that gets drawn is built again
        // below, once the size is known.
        using var probe = Pen.TextPath(text, fontSize, 0, 0);
        float textW = probe.Bounds.Width;
        // The width grows in step with the font size, so one scaling is enough. With maxW = 300
        // the limit is 240, and a text 300 wide goes from size 46 to 36.8. Short texts keep 46 and
        // get a narrower board.
        if (textW > maxW - 60) { fontSize *= (maxW - 60) / textW; textW = maxW - 60; }
        // Leaves 28 pixels beside the text, so the board is never wider than maxW - 4 once the
        // text has been shrunk.
        float bw = textW + 56, bh = fontSize + 30;
        using (var board = Shapes.RoundRect(cx - bw / 2, cy - bh / 2, bw, bh, 18)) Pen.Shaded(c, board, Palette.Cream, 5, 5);
        using (var edge = Shapes.RoundRect(cx - bw / 2 + 8, cy - bh / 2 + 8, bw - 16, bh - 16, 12)) Pen.Stroke(c, edge, Palette.Alpha(trim, 0.7f), 3);
        // The shift down is a share of the font size, so a shrunk text stays centred in its lower
        // board.
        using var word = Pen.TextPath(text, fontSize, cx, cy + fontSize * 0.36f);
        using (var outline = Pen.Line(Palette.Ink, 6)) c.DrawPath(word, outline);
        using (var fill = Pen.Fill(trim)) c.DrawPath(word, fill);
    }

    private static void Cave(SKCanvas c)
    {
        using var rock = Shapes.Blob(20, 556, 40, 300, 150, 110, 310, 40, 470, 110, 580, 290, 600, 556);
        Pen.Shaded(c, rock, Palette.Hex("8C8A9E"), 5, 14);
        using var mouth = Shapes.Blob(150, 556, 170, 380, 310, 250, 450, 380, 470, 556);
        Pen.Flat(c, mouth, Palette.Hex("1E2A38"), 5);
        using var glow = Pen.Fill(Palette.Alpha(Palette.Gem, 0.35f));
        // The blur softens the circle into a glow. It has to be drawn after the mouth, whose dark
        // fill would hide it.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
        c.DrawCircle(310, 470, 90, glow);
        foreach (var (x, y, r) in new[] { (120f, 200f, 26f), (480f, 220f, 22f), (300f, 120f, 18f) })
        {
            using var moss = Shapes.Ellipse(x, y, r * 1.6f, r * 0.7f); Pen.Shaded(c, moss, Palette.Grass, 4, 4);
        }
        // Reaches 20 pixels past the foot of the mouth on both sides, like a lintel. The sign is
        // drawn afterwards and hangs over its upper edge.
        using var beam = Shapes.RoundRect(130, 330, 360, 36, 10); Pen.Shaded(c, beam, Palette.Brown, 5, 5);
        Sign(c, "Cave", 310, 300, 300, Palette.DarkBrown);
    }

    private static void Plot(SKCanvas c)
    {
        using var soil = Shapes.RoundRect(20, 220, 480, 70, 20); Pen.Shaded(c, soil, Palette.Brown, 5, 6);
        using var fence = Pen.Line(Palette.Ink, 5);
        for (int i = 0; i < 9; i++)
        {
            // Nine posts with centres from 40 to 480. Their outer edges, 30 and 490, are exactly
            // the ends of the rail, so a different spacing needs a different rail.
            float x = 40 + i * 55;
            using var post = Shapes.RoundRect(x - 10, 150, 20, 90, 8); Pen.Shaded(c, post, Palette.Cream, 4, 3);
        }
        using var rail = Shapes.RoundRect(30, 180, 460, 18, 8); Pen.Shaded(c, rail, Palette.Cream, 4, 3);
        // Post, board and the words share the middle line x = 260. The board is drawn second and
        // hides the upper part of the post.
        using var post2 = Shapes.RoundRect(250, 20, 20, 170, 6); Pen.Shaded(c, post2, Palette.Brown, 4, 3);
        using var board = Shapes.RoundRect(150, 30, 220, 90, 14); Pen.Shaded(c, board, Palette.Cream, 5, 5);
        using var word = Pen.TextPath("For Sale", 40, 260, 90);
        using (var o = Pen.Line(Palette.Ink, 6)) c.DrawPath(word, o);
        using (var f = Pen.Fill(Palette.Coral)) c.DrawPath(word, f);
    }

    private static void Sky(SKCanvas c)
    {
        using var p = new SKPaint();
        // The colour changes only from top to bottom, with the middle colour at 0.55 * 512, about
        // 282. All columns are alike, so the picture can be stretched or repeated sideways.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 512),
            new[] { Palette.Hex("5DB6F2"), Palette.Sky, Palette.Hex("E4F5FF") }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 256, 512, p);
    }

    private static void Hills(SKCanvas c)
    {
        // Each ridge ends at the height it starts, so the strips meet without a step along the street.
        var far = Palette.Mix(Palette.Grass, Palette.Sky, 0.55f);
        using (var back = Shapes.Smooth(0, 200, 200, 120, 420, 170, 640, 90, 900, 160, 1120, 100, 1360, 170, 1600, 200))
        {
            // Takes the open curve down to the canvas's bottom corners so that it can be filled.
            // The front ridge below needs the same.
            back.LineTo(1600, 400); back.LineTo(0, 400); back.Close();
            Pen.Solid(c, back, far);
        }
        using (var front = Shapes.Smooth(0, 280, 260, 220, 540, 270, 820, 210, 1100, 260, 1380, 220, 1600, 280))
        {
            front.LineTo(1600, 400); front.LineTo(0, 400); front.Close();
            Pen.Solid(c, front, Palette.Mix(Palette.Grass, Palette.Sky, 0.3f));
        }
    }

    private static void Trees(SKCanvas c)
    {
        var rng = ArtContext.Rng("town_trees");
        using (var ground = Shapes.RoundRect(-20, 300, 1240, 80, 30)) Pen.Solid(c, ground, Palette.Mix(Palette.Grass, Palette.Leaf, 0.4f));
        for (int i = 0; i < 9; i++)
        {
            // Each tree draws two random numbers, first for its place and then for its size.
            // Another draw in here would change all the trees after it. The radius stays between
            // 60 and 90, so the tallest crown, 2.6r above the ground line, still fits.
            float x0 = 60 + i * 135 + (float)rng.NextDouble() * 40, r = 60 + (float)rng.NextDouble() * 30;
            // The strip is laid end to end along the street, so a crown over one edge comes back at the other.
            for (int wrap = -1; wrap <= 1; wrap++)
            {
                // The last tree can stand at 1180 with a crown reaching 112 further. Its copy,
                // 1200 to the left, paints the cut-off part at the left edge.
                float x = x0 + wrap * 1200f;
                // The trunk goes 0.1r into the ground strip, and the crown, drawn next, hides its
                // upper half.
                using var trunk = Shapes.RoundRect(x - 10, 300 - r * 1.2f, 20, r * 1.3f, 8); Pen.Flat(c, trunk, Palette.Brown, 4);
                using var crown = Shapes.Union(Shapes.Circle(x, 300 - r * 1.6f, r), Shapes.Circle(x - r * 0.6f, 300 - r * 1.2f, r * 0.65f), Shapes.Circle(x + r * 0.6f, 300 - r * 1.2f, r * 0.65f));
                Pen.Shaded(c, crown, i % 3 == 0 ? Palette.Leaf : Palette.Mix(Palette.Grass, Palette.Leaf, 0.5f), 4, 10);
            }
        }
    }

    private static void Street(SKCanvas c)
    {
        using (var grass = Shapes.Rect(0, 0, 512, 24)) Pen.Solid(c, grass, Palette.Grass);
        using (var kerb = Shapes.Rect(0, 24, 512, 22)) Pen.Solid(c, kerb, Palette.Hex("D9CFC0"));
        using (var road = new SKPaint())
        {
            road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 46), new SKPoint(0, 300),
                new[] { Palette.Hex("E8D8BC"), Palette.Hex("CDB894") }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 46, 512, 254, road);
        }
        using var joint = Pen.Line(Palette.Alpha(Palette.Ink, 0.18f), 3);
        // The joints lean 24 pixels to the left and stand 128 apart. As 4 * 128 is the full width
        // of 512, the spacing carries on when tiles are laid side by side.
        for (int i = 0; i < 4; i++) c.DrawLine(i * 128 + 64, 46, i * 128 + 40, 300, joint);
        c.DrawLine(0, 150, 512, 150, joint);
        using var edge = Pen.Line(Palette.Alpha(Palette.Ink, 0.5f), 4);
        c.DrawLine(0, 46, 512, 46, edge);
    }

    private static void Lamp(SKCanvas c)
    {
        // Centred on x = 40, half the canvas width, so the pole stands on the sprite's pivot. Foot
        // and head are drawn later and cover its two ends.
        using var pole = Shapes.RoundRect(32, 70, 16, 240, 8); Pen.Shaded(c, pole, Palette.Charcoal, 4, 3);
        using var foot = Shapes.RoundRect(18, 290, 44, 28, 8); Pen.Shaded(c, foot, Palette.Charcoal, 4, 3);
        using var head = Shapes.RoundRect(14, 20, 52, 60, 14); Pen.Shaded(c, head, Palette.Hex("FFF2B0"), 4, 4);
        using var cap = Shapes.Poly(4, 8, 26, 40, 4, 72, 26); Pen.Shaded(c, cap, Palette.Charcoal, 4, 3);
    }

    private static void Bush(SKCanvas c)
    {
        // The union leaves one outline without inner edges, and the rounded bar fills the hollows
        // between the circles at the base.
        using var bush = Shapes.Union(Shapes.Circle(60, 75, 42), Shapes.Circle(110, 60, 52), Shapes.Circle(155, 80, 38), Shapes.RoundRect(20, 70, 170, 46, 20));
        Pen.Shaded(c, bush, Palette.Mix(Palette.Grass, Palette.Leaf, 0.3f), 4, 8);
        foreach (var (x, y) in new[] { (70f, 60f), (120f, 40f), (150f, 78f) })
        {
            using var berry = Shapes.Circle(x, y, 7); Pen.Flat(c, berry, Palette.Coral, 3);
        }
    }

    private static void Bench(SKCanvas c)
    {
        using var back = Shapes.RoundRect(20, 14, 180, 40, 10); Pen.Shaded(c, back, Palette.Brown, 4, 4);
        using var seat = Shapes.RoundRect(10, 62, 200, 26, 10); Pen.Shaded(c, seat, Palette.Brown, 4, 4);
        // These are left edges. With a width of 14, both legs stand 20 pixels in from the ends of
        // the seat.
        foreach (float x in new[] { 30f, 176f })
        {
            using var leg = Shapes.RoundRect(x, 86, 14, 32, 5); Pen.Flat(c, leg, Palette.Charcoal, 4);
        }
    }

    private static void Flowers(SKCanvas c)
    {
        using var leaves = Shapes.Union(Shapes.Ellipse(40, 70, 36, 18), Shapes.Ellipse(110, 72, 40, 16)); Pen.Shaded(c, leaves, Palette.Grass, 4, 3);
        foreach (var (x, y, col) in new[] { (30f, 40f, Palette.Pink), (70f, 30f, Palette.Coin), (110f, 42f, Palette.Coral), (135f, 28f, Palette.Purple) })
        {
            // The stem ends among the leaves at y = 70 and is drawn before the petals, which cover
            // its top.
            using var stem = Pen.Line(Palette.Leaf, 4); c.DrawLine(x, y, x, 70, stem);
            using var petals = Shapes.Star(x, y, 16, 9, 5, -90, 5); Pen.Shaded(c, petals, col, 3, 3);
            using var mid = Shapes.Circle(x, y, 5); Pen.Flat(c, mid, Palette.Cream, 2);
        }
    }

    private static void Signpost(SKCanvas c)
    {
        using var post = Shapes.RoundRect(100, 40, 20, 216, 6); Pen.Shaded(c, post, Palette.Brown, 4, 3);
        // The fourth and fifth numbers onwards shape the right side into a tip at (210, 80), so
        // the board itself points right. It is drawn over the post.
        using var board = Shapes.Poly(8, 14, 40, 170, 40, 210, 80, 170, 120, 14, 120); Pen.Shaded(c, board, Palette.Cream, 5, 5);
        using var word = Pen.TextPath("Cave", 44, 98, 96);
        using (var o = Pen.Line(Palette.Ink, 6)) c.DrawPath(word, o);
        using (var f = Pen.Fill(Palette.DarkBrown)) c.DrawPath(word, f);
    }

    private static void Arrow(SKCanvas c)
    {
        // Shaft and head are both symmetric about y = 60, the middle of the 120 high canvas.
        using var arrow = Shapes.Poly(10, 10, 35, 120, 35, 120, 8, 190, 60, 120, 112, 120, 85, 10, 85);
        Pen.Shaded(c, arrow, Palette.Coin, 5, 6);
    }

    private static void Noti(SKCanvas c)
    {
        using var dot = Shapes.Circle(48, 48, 40); Pen.Shaded(c, dot, Palette.Red, 4, 6);
        using var word = Pen.TextPath("!", 60, 48, 70);
        using (var f = Pen.Fill(SKColors.White)) c.DrawPath(word, f);
    }
}
