/*
 * Paints the cutscene pages and the page dot and writes them through the ArtContext. Pages lists
 * record numbers with their page methods; Paint flattens that table, works out a path for each
 * page and runs the methods in parallel, each on its own canvas, finishing with the vignette. A
 * page method is a fixed list of drawing steps from back to front, mostly calls into StoryArt and
 * StoryCast. Pages share colours and a few scene helpers but no changing state, which is what lets
 * them run at the same time.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Cave;
using static ArtGen.Story.StoryArt;
using static ArtGen.Story.StoryCast;

namespace ArtGen.Story;

/// <summary>
/// The cutscene pages (832 x 468 each, shown at their own size): the opening, the five chapters, the ending
/// and the thank-you pages, as story/cutscene{record}_{page}.png, plus the page dot. Each page is one small
/// scene composed from the story's pieces.
/// </summary>
public sealed class StoryPainter : IPainter
{
    public string Name => "cutscenes";

    private static readonly SKColor Duckling = Palette.DuckBody;

    /// <summary>
    /// The number becomes part of the file name and the position in the array gives the page,
    /// counted from 1. Moving a method therefore renames its picture, and two entries with one
    /// number would write to the same paths. The table holds 27 pages: two records of 5, five of 3
    /// and one of 2.
    /// </summary>
    public static readonly (int record, Action<SKCanvas>[] pages)[] Pages =
    {
        (1, new Action<SKCanvas>[] { Opening1, Opening2, Opening3, Opening4, Opening5 }),
        (2, new Action<SKCanvas>[] { Ending1, Ending2, Ending3, Ending4, Ending5 }),
        (3, new Action<SKCanvas>[] { Moss1, Moss2, Moss3 }),
        (4, new Action<SKCanvas>[] { Ember1, Ember2, Ember3 }),
        (5, new Action<SKCanvas>[] { Crystal1, Crystal2, Crystal3 }),
        (6, new Action<SKCanvas>[] { Jungle1, Jungle2, Jungle3 }),
        (7, new Action<SKCanvas>[] { Frost1, Frost2, Frost3 }),
        (8, new Action<SKCanvas>[] { Thanks1, Thanks2 }),
    };

    public void Paint(ArtContext ctx)
    {
        // Flattened to an array so that Parallel.For can reach a page by index. The second method
        // of record 3 becomes story/cutscene3_2.
        var jobs = Pages.SelectMany(r => r.pages.Select((draw, i) => (path: "story/cutscene" + r.record + "_" + (i + 1), draw))).ToArray();
        // Pages may run on several threads at once, so a page method should use just its canvas,
        // local variables and read-only fields. The call returns after the last page is done, and
        // a page that throws surfaces as an AggregateException.
        Parallel.For(0, jobs.Length, i => ctx.Png(jobs[i].path, W, H, c =>
        {
            // The vignette comes after the page, because it has to darken finished paint; page
            // methods need not call it.
            jobs[i].draw(c);
            Vignette(c);
        }));
        // Painted after the pages, without a vignette. A radius of 13 in 32 pixels leaves a margin
        // of 3 on each side.
        ctx.Png("story/page_dot", 32, 32, c =>
        {
            using var dot = Shapes.Circle(16, 16, 13);
            Pen.Solid(c, dot, SKColors.White);
        });
    }

    // ---- The opening: the egg, the hatching, the tale of the cave, Grandma Mallow, a look of one's own.

    private static void Opening1(SKCanvas c)
    {
        // Sky down to 300, hills from about 290 and water from 300 overlap, so no gap shows
        // between them. The hills reach to the page bottom and also hide the lower part of the
        // sun; the pond then covers the hills below 300.
        DawnSky(c, 300);
        Sun(c, 640, 250, 70, Palette.Hex("FFE08A"));
        Hills(c, 290, Palette.Mix(Palette.Grass, Palette.Hex("9B8FE0"), 0.45f));
        Pond(c, 300, "o1", Palette.Hex("7FB8E8"), Palette.Hex("3F74B8"));
        LilyPad(c, 620, 400, 50); LilyPad(c, 740, 350, 34);
        Reeds(c, 120, 380, 7, "o1a");
        // Order matters around the nest: the reeds before it stand behind, the egg is painted over
        // it, and the second clump of reeds stands in front.
        Nest(c, 300, 372, 170);
        Egg(c, 300, 360, 1.15f);
        Wobble(c, 300, 300, 60);
        Reeds(c, 400, 400, 4, "o1b");
        Cloud(c, 120, 80, 0.9f); Cloud(c, 480, 60, 0.7f);
    }

    /// <summary>
    /// The duck is painted over the nest so it seems to stand in it, and the shell is added
    /// afterwards to lie on top. The left frog claps. The right one has fainted and is drawn 20
    /// pixels above its pad's centre, where its upturned eyes, reaching about 12 below y, rest on
    /// the pad.
    /// </summary>
    private static void Opening2(SKCanvas c)
    {
        DaySky(c, 300);
        Hills(c, 290, Palette.Mix(Palette.Grass, Palette.Sky, 0.3f));
        Pond(c, 300, "o2");
        Nest(c, 420, 380, 190);
        DuckFigure(c, 420, 372, 0.72f, Duckling, pose: StoryCast.Pose.WingUp);
        ShellHat(c, 452, 214, 0.8f);
        using (var shard = Shapes.Poly(2, 330, 384, 350, 360, 372, 378, 360, 392)) Pen.Shaded(c, shard, Palette.Cream, 3.5f, 2);
        LilyPad(c, 160, 410, 60); Frog(c, 160, 404, 1.1f, clapping: true);
        LilyPad(c, 680, 420, 64); Frog(c, 680, 400, 1.1f, fainted: true);
        LilyPad(c, 760, 340, 36);
        Sparkles(c, "o2", 10, new SKRect(220, 90, 400, 230), Palette.Gold);
    }

    private static void Opening3(SKCanvas c)
    {
        // The pond cut open: the town's water on top, the earth below and the cave winding into the deep.
        DaySky(c, 110);
        // Built by covering: the pond is painted to the page bottom, a plain strip from 80 to 120
        // hides its ripples there, and the earth gradient hides the rest from 120 down. What is
        // left is a flat band of water 40 pixels high.
        Pond(c, 80, "o3", Palette.Water, Palette.Water);
        using (var water = Shapes.Rect(0, 80, W, 40)) Pen.Solid(c, water, Palette.Water);
        Gradient(c, 120, H, Palette.Hex("8B5A3C"), Palette.Hex("5A2E2A"), Palette.Hex("1B1E3A"));
        using (var layer = Shapes.StrokeToPath(Shapes.Smooth(0, 190, 300, 176, 560, 200, W, 184), 6)) Pen.Solid(c, layer, Palette.Alpha(Palette.Ink, 0.25f));
        using (var layer2 = Shapes.StrokeToPath(Shapes.Smooth(0, 300, 260, 316, 600, 290, W, 310), 6)) Pen.Solid(c, layer2, Palette.Alpha(Palette.Ink, 0.25f));
        // The centre line is widened to 44 pixels and turned into an outline, so the tunnel can be
        // filled and then inked along its walls. It starts at 120, the top of the earth, and ends
        // at 480, below the page, so its lower end does not show.
        using (var tunnel = Shapes.StrokeToPath(Shapes.Smooth(380, 120, 470, 200, 300, 270, 520, 350, 400, 440, 430, 480), 44))
        {
            Pen.Solid(c, tunnel, Palette.Hex("1E2A38"));
            Pen.Stroke(c, tunnel, Palette.Ink, 4);
        }
        Glow(c, 420, 440, 60, Palette.Gem, 0.6f);
        Sparkles(c, "o3", 8, new SKRect(360, 400, 480, 468), Palette.Cream);
        foreach (var (x, y, col) in new[] { (150f, 360f, Palette.Gem), (660f, 250f, Palette.Pink), (700f, 400f, Palette.Purple), (120f, 230f, Palette.Coin) })
            Crystal(c, x, y, 0.45f, col);
        using (var arrow = Shapes.Poly(4, 600, 330, 640, 330, 640, 380, 660, 380, 620, 420, 580, 380, 600, 380)) Pen.Shaded(c, arrow, Palette.Gold, 4, 4);
        DuckFigure(c, 200, 96, 0.28f, Duckling);
        Reeds(c, 20, 100, 4, "o3r"); Reeds(c, 740, 100, 5, "o3s");
    }

    private static void Opening4(SKCanvas c)
    {
        var z = Cavern(c, "mossy", 390, "o4");
        // The cave's mouth, and far down the dark the items she left, each with a little glow.
        for (int i = 1; i <= 6; i++)
        {
            // i is also the item number, so the six items appear once each on a rising path: the
            // first at (444, 318), the last at (764, 198). Odd ones sit 10 pixels lower, which
            // breaks the straight line.
            float x = 380 + i * 64, y = 330 - i * 22 + (i % 2) * 10;
            Glow(c, x, y, 30, Palette.Cream, 0.35f);
            Item(c, i, x, y, 46);
        }
        using (var trail = Shapes.Smooth(300, 380, 420, 330, 560, 300, 760, 190)) Pen.Stroke(c, trail, Palette.Alpha(Palette.Cream, 0.5f), 4);
        Grandma(c, 230, 404, 0.95f, pose: StoryCast.Pose.WingUp);
        Sparkles(c, "o4", 10, new SKRect(380, 140, 800, 340), z.Accent);
    }

    private static void Opening5(SKCanvas c)
    {
        Gradient(c, 0, H, Palette.Hex("FFF4DC"), Palette.Hex("FFE3C2"));
        using (var floor = Shapes.Rect(0, 380, W, 90)) Pen.Solid(c, floor, Palette.Hex("E8C9A0"));
        using (var rug = Shapes.Ellipse(330, 400, 190, 30)) Pen.Shaded(c, rug, Palette.Teal, 4, 4);
        // A tall mirror, the duck in front, and a cloud of things to try on.
        using (var stand = Shapes.RoundRect(560, 110, 150, 280, 70)) Pen.Shaded(c, stand, Palette.Bronze, 5, 8);
        using (var glass = Shapes.RoundRect(578, 128, 114, 244, 56)) Pen.Flat(c, glass, Palette.Hex("CFEFFF"), 4);
        using (var shine = Shapes.StrokeToPath(Shapes.Line(600, 170, 640, 140), 8)) Pen.Solid(c, shine, Palette.Alpha(SKColors.White, 0.8f));
        // The reflection is a second figure, flipped and at 0.4 instead of 0.85, centred at x =
        // 635 like the glass (578 plus half of 114). The lowered alpha reaches body and wing;
        // legs, beak and eye keep their own colours.
        DuckFigure(c, 635, 370, 0.4f, Palette.Alpha(Duckling, 0.55f), flip: true);
        DuckFigure(c, 330, 396, 0.85f, Duckling, pose: StoryCast.Pose.WingUp);
        // Top hat, crown and cap float by.
        using (var top = Shapes.Union(Shapes.RoundRect(120, 70, 56, 60, 6), Shapes.RoundRect(104, 124, 88, 14, 7))) Pen.Shaded(c, top, Palette.Charcoal, 4, 4);
        using (var ribbon = Shapes.Rect(120, 112, 56, 10)) Pen.Flat(c, ribbon, Palette.Coral, 3);
        using (var crown = Shapes.Poly(4, 420, 120, 428, 70, 452, 100, 470, 60, 488, 100, 512, 70, 520, 120)) Pen.Shaded(c, crown, Palette.Gold, 4, 4);
        using (var cap = Shapes.Union(Shapes.Intersect(Shapes.Circle(760, 130, 40), Shapes.Rect(700, 80, 120, 50)), Shapes.RoundRect(730, 124, 90, 14, 7))) Pen.Shaded(c, cap, Palette.Blue, 4, 4);
        Sparkles(c, "o5", 12, new SKRect(80, 40, 800, 200), Palette.Gold);
    }

    // ---- Chapter 1, the mossy tunnels: the compass that points down.

    private static void Moss1(SKCanvas c)
    {
        // The zone is kept for the rock, the moss strip and the props, so they match the cavern.
        // Rock, moss, scarf, glow and compass are stacked in that order, each over the one before.
        var z = Cavern(c, "mossy", 380, "m1");
        using (var rock = Shapes.Blob(460, 380, 480, 320, 560, 300, 640, 320, 660, 380)) Pen.Shaded(c, rock, z.Light, 4, 8);
        using (var moss = Shapes.StrokeToPath(Shapes.Smooth(478, 322, 560, 300, 642, 322), 12)) Pen.Flat(c, moss, z.Lip, 3);
        using (var scarf = Shapes.Blob(510, 318, 570, 296, 620, 318, 600, 330, 540, 332)) Pen.Shaded(c, scarf, Scarf, 4, 4);
        Glow(c, 560, 280, 46, Palette.Gold, 0.4f);
        Item(c, 1, 560, 280, 80);
        DuckFigure(c, 280, 392, 0.9f, Duckling, pose: StoryCast.Pose.WingUp);
        Sparkles(c, "m1", 8, new SKRect(480, 200, 660, 300), Palette.Cream);
        CavePropsMoss(c, z);
    }

    /// <summary>
    /// Shared by the first two moss pages. Positions are fixed and do not follow the floor height
    /// given to Cavern. It needs the zone from the page's own Cavern call to colour the tufts.
    /// </summary>
    private static void CavePropsMoss(SKCanvas c, CaveZoneArt z)
    {
        Mushroom(c, 90, 400, 0.5f, Palette.Coral);
        Mushroom(c, 760, 396, 0.4f, Palette.Purple);
        using var tuft = Shapes.Union(Shapes.Ellipse(700, 392, 40, 12), Shapes.Ellipse(150, 394, 30, 10));
        Pen.Flat(c, tuft, z.Lip, 3);
    }

    private static void Moss2(SKCanvas c)
    {
        var z = Cavern(c, "mossy", 420, "m2");
        Glow(c, 400, 220, 170, Palette.Gold, 0.25f);
        // The origin is moved to the compass's middle before turning, and Item then centres the
        // picture at (0, 0), so it turns upside down in place. Without the restore the arrow and
        // the duck would be turned as well.
        c.Save();
        c.Translate(400, 222);
        c.RotateDegrees(180);
        Item(c, 1, 0, 0, 300);
        c.Restore();
        using (var arrow = Shapes.Poly(4, 690, 250, 730, 250, 730, 330, 760, 330, 710, 390, 660, 330, 690, 330)) Pen.Shaded(c, arrow, Palette.Coral, 4, 4);
        DuckFigure(c, 140, 436, 0.75f, Duckling, pose: StoryCast.Pose.Hold);
        CavePropsMoss(c, z);
    }

    private static void Moss3(SKCanvas c)
    {
        Cavern(c, "mossy", 420, "m3");
        // The compass's back: a bronze lid with its engraving.
        using (var disc = Shapes.Circle(470, 220, 160)) Pen.Shaded(c, disc, Palette.Bronze, 6, 12);
        using (var rim = Shapes.Diff(Shapes.Circle(470, 220, 140), Shapes.Circle(470, 220, 132))) Pen.Solid(c, rim, Palette.Alpha(Palette.Ink, 0.35f));
        var ink = Palette.Alpha(Palette.DarkBrown, 0.85f);
        Caption(c, "M. MALLOW", 470, 190, 38, ink);
        Caption(c, "if found,", 470, 240, 30, ink);
        Caption(c, "keep going", 470, 280, 30, ink);
        using (var heart = Shapes.Heart(470, 318, 20)) Pen.Solid(c, heart, Palette.Coral);
        using (var loop = Shapes.Diff(Shapes.Circle(470, 56, 18), Shapes.Circle(470, 56, 8))) Pen.Shaded(c, loop, Palette.Bronze, 4, 3);
        DuckFigure(c, 140, 436, 0.72f, Duckling, eye: 25);
        Pen.Gloss(c, 400, 130, 30, 14);
    }

    // ---- Chapter 2, the ember caves: the torn map and the gossiping bats.

    private static void Ember1(SKCanvas c)
    {
        var z = Cavern(c, "ember", 390, "e1");
        // Each entry is x, y and size. The glow goes under its ember and is larger than it: a
        // radius of 42 pixels for a size of 30.
        foreach (var (x, y, r) in new[] { (120f, 396f, 30f), (720f, 392f, 40f), (380f, 400f, 22f) })
        {
            Glow(c, x, y - 10, r * 1.4f, z.Accent, 0.5f);
            using var ember = Shapes.Blob(x - r, y, x - r * 0.6f, y - r * 0.8f, x + r * 0.3f, y - r, x + r, y - r * 0.3f, x + r * 0.8f, y);
            Pen.Shaded(c, ember, z.Lip, 4, 5);
        }
        using (var map = Shapes.Poly(4, 460, 392, 620, 382, 640, 398, 470, 404)) Pen.Shaded(c, map, Palette.Mix(Palette.Cream, Palette.Bronze, 0.35f), 4, 3);
        c.Save(); c.Translate(550, 350); c.RotateDegrees(-8); Item(c, 2, 0, 0, 110); c.Restore();
        using (var pebble = Shapes.Blob(560, 330, 590, 312, 622, 318, 630, 342, 596, 350)) { Glow(c, 596, 330, 30, z.Accent, 0.6f); Pen.Shaded(c, pebble, z.Light, 4, 4); }
        DuckFigure(c, 250, 404, 0.85f, Duckling);
        Sparkles(c, "e1", 14, new SKRect(0, 100, W, 360), z.Accent);
    }

    private static void Ember2(SKCanvas c)
    {
        var z = Cavern(c, "ember", 430, "e2");
        // Calls the map painter directly, doing what Item does for size 96 x 2.9 = 278.4. The last
        // shift is in picture units, so half of 96 brings the middle to (330, 250), about which
        // the map is tilted.
        c.Save(); c.Translate(330, 250); c.RotateDegrees(-4); c.Scale(2.9f); c.Translate(-48, -48);
        Hud.StoryItemPainter.Map(c);
        c.Restore();
        // The crystal and the small flying bat are drawn after the restore and lie upright on the
        // map, which covers roughly x 191 to 469.
        Crystal(c, 250, 230, 0.28f, Palette.Gem);
        Bat(c, 380, 160, 0.55f, hanging: false);
        // Two bats hang from the ceiling, whispering.
        Bat(c, 640, 120, 1.1f); Bat(c, 720, 128, 1.1f);
        using (var bubble = Shapes.Union(Shapes.Circle(680, 210, 34), Shapes.Circle(650, 220, 22), Shapes.Circle(712, 222, 24))) Pen.Flat(c, bubble, Palette.Cream, 3.5f);
        for (int i = 0; i < 3; i++) { using var dot = Shapes.Circle(664 + i * 16, 214, 4); Pen.Solid(c, dot, Palette.Ink); }
        Sparkles(c, "e2", 8, new SKRect(520, 260, 800, 420), z.Accent);
    }

    private static void Ember3(SKCanvas c)
    {
        DaySky(c, 330);
        Cloud(c, 110, 70, 0.8f); Cloud(c, 600, 50, 0.9f);
        Hills(c, 300, Palette.Mix(Palette.Grass, Palette.Sky, 0.35f));
        using (var street = Shapes.Rect(0, 380, W, 90)) Pen.Solid(c, street, Palette.Hex("E8C9A0"));
        House(c, 120, 380, 130, 120, Palette.Cream, Palette.Coral);
        House(c, 720, 380, 140, 130, Palette.Hex("DDEBF7"), Palette.Blue);
        Mapmaker(c, 470, 420, 0.78f, flip: true);
        c.Save(); c.Translate(335, 282); c.RotateDegrees(172); Item(c, 2, 0, 0, 110); c.Restore();
        DuckFigure(c, 250, 432, 0.6f, Duckling, eye: 10);
        foreach (var (x, y) in new[] { (520f, 150f), (560f, 120f) })
            Caption(c, "?", x, y, 44, Palette.Ink);
    }

    // ---- Chapter 3, the Singing Crystals: the quill, the diary and the rude mushroom.

    private static void Crystal1(SKCanvas c)
    {
        var z = Cavern(c, "crystal", 390, "c1");
        Crystal(c, 130, 392, 1.1f, Palette.Gem); Crystal(c, 690, 392, 1.3f, Palette.Pink, 4); Crystal(c, 470, 392, 0.6f, Palette.Purple);
        Note(c, 110, 220, 1.3f, Palette.Cream, true); Note(c, 690, 180, 1.4f, Palette.Cream); Note(c, 620, 140, 1.1f, Palette.Gem, true); Note(c, 200, 160, 1f, Palette.Pink);
        using (var book = Shapes.RoundRect(430, 300, 90, 60, 8)) Pen.Shaded(c, book, Palette.Coral, 4, 4);
        using (var pages = Shapes.Rect(436, 306, 78, 8)) Pen.Flat(c, pages, Palette.Cream, 2.5f);
        Item(c, 3, 500, 270, 90);
        DuckFigure(c, 300, 400, 0.85f, Duckling, pose: StoryCast.Pose.WingUp);
        Sparkles(c, "c1", 14, new SKRect(0, 60, W, 360), z.Accent);
    }

    private static void Crystal2(SKCanvas c)
    {
        Cavern(c, "crystal", 440, "c2");
        // The diary open: a page of notes and a little drawing of the crystals singing.
        using (var cover = Shapes.RoundRect(150, 60, 540, 360, 20)) Pen.Shaded(c, cover, Palette.Coral, 5, 8);
        // The pages span x = 172 to 418 and 422 to 668. That leaves a gutter of 4 pixels in which
        // the cover shows, and a rim of 22 at both sides.
        using (var left = Shapes.RoundRect(172, 78, 246, 324, 12)) Pen.Flat(c, left, Palette.Cream, 3.5f);
        using (var right = Shapes.RoundRect(422, 78, 246, 324, 12)) Pen.Flat(c, right, Palette.Cream, 3.5f);
        var ink = Palette.Alpha(Palette.Ink, 0.75f);
        Caption(c, "Day 40", 295, 130, 32, ink);
        for (int i = 0; i < 5; i++)
        {
            using var line = Shapes.Smooth(196, 170 + i * 40, 260, 166 + i * 40, 330, 172 + i * 40, 394, 168 + i * 40);
            Pen.Stroke(c, line, Palette.Alpha(Palette.Ink, 0.45f), 3);
        }
        Crystal(c, 545, 330, 0.8f, Palette.Gem);
        Note(c, 470, 170, 1.1f, Palette.Purple, true); Note(c, 600, 150, 1.1f, Palette.Purple);
        using (var smile = Shapes.Smooth(530, 290, 545, 300, 560, 290)) Pen.Stroke(c, smile, Palette.Ink, 3);
        Item(c, 3, 700, 300, 120);
    }

    private static void Crystal3(SKCanvas c)
    {
        var z = Cavern(c, "crystal", 400, "c3");
        Crystal(c, 90, 402, 0.9f, Palette.Gem); Crystal(c, 760, 402, 0.9f, Palette.Pink);
        Sparkles(c, "c3", 8, new SKRect(0, 60, W, 300), z.Accent);
        // At 2.4 the cap's top is 102 x 2.4 = 245 pixels above 410, near y = 165; the puffs of
        // steam below are placed just over that.
        Mushroom(c, 470, 410, 2.4f, Palette.Coral, grumpy: true, bitten: true);
        // An empty bread bag, and the steam of a mushroom's temper.
        using (var bag = Shapes.Blob(200, 410, 196, 350, 230, 340, 270, 352, 268, 410)) Pen.Shaded(c, bag, Palette.Hex("E8C9A0"), 4, 4);
        using (var crumbs = Shapes.Union(Shapes.Circle(290, 404, 5), Shapes.Circle(310, 410, 4), Shapes.Circle(280, 412, 3))) Pen.Solid(c, crumbs, Palette.Bronze);
        foreach (float dx in new[] { -90f, 90f })
        {
            using var puff = Shapes.Union(Shapes.Circle(470 + dx, 150, 16), Shapes.Circle(470 + dx * 1.2f, 128, 12));
            Pen.Flat(c, puff, Palette.Alpha(SKColors.White, 0.85f), 3);
        }
    }

    // ---- Chapter 4, the jungle: the music box and the lullaby.

    private static void Vines(SKCanvas c, CaveZoneArt z, string seed)
    {
        // Vines start at y = -10, above the page, and must follow Cavern, whose background would
        // cover them.
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < 6; i++)
        {
            float x = 40 + i * 150 + CaveZoneArt.R(r, -30, 30), len = CaveZoneArt.R(r, 140, 260);
            using var vine = Shapes.StrokeToPath(Shapes.Smooth(x, -10, x + 20, len * 0.4f, x - 16, len * 0.7f, x + 6, len), 7);
            Pen.Flat(c, vine, z.Lip, 3);
            for (int k = 1; k < 5; k++)
            {
                // Four leaves sit at 1/5 to 4/5 of the length, odd ones to the left. They keep to
                // the vine's starting x and not to its curve.
                float ly = len * k / 5f;
                using var leaf = Shapes.Ellipse(x + (k % 2 == 0 ? 14 : -14), ly, 14, 7);
                Pen.Shaded(c, leaf, z.Light, 3, 2);
            }
        }
    }

    private static void Jungle1(SKCanvas c)
    {
        var z = Cavern(c, "jungle", 390, "j1");
        Vines(c, z, "j1v");
        Item(c, 4, 540, 320, 120);
        // a flips the bend. The value -1 gives a strap that runs from 260 down to 350 and back to
        // 280, and 1 gives one at 300, 290 and 320, so the two cross over the music box. They are
        // painted after it to tie it down.
        foreach (float a in new[] { -1f, 1f })
        {
            using var wrap = Shapes.StrokeToPath(Shapes.Smooth(470, 280 + a * 20, 540, 320 - a * 30, 610, 300 + a * 20), 8);
            Pen.Flat(c, wrap, z.Lip, 3);
        }
        using (var flower = Shapes.Star(600, 280, 18, 9, 5, -90, 3)) Pen.Flat(c, flower, z.Accent, 3);
        DuckFigure(c, 260, 404, 0.85f, Duckling, pose: StoryCast.Pose.Hold);
        Sparkles(c, "j1", 8, new SKRect(440, 220, 660, 340), Palette.Cream);
    }

    private static void Jungle2(SKCanvas c)
    {
        var z = Cavern(c, "jungle", 400, "j2");
        Vines(c, z, "j2v");
        Glow(c, 400, 300, 110, Palette.Pink, 0.3f);
        Item(c, 4, 400, 320, 170);
        // The notes follow a sine wave: the first at y = 200, the second at about 164. Colours
        // alternate, and the notes with index 0 and 3 have two heads.
        for (int i = 0; i < 6; i++) Note(c, 330 + i * 46, 200 - MathF.Sin(i * 1.1f) * 40, 1.1f, i % 2 == 0 ? Palette.Cream : Palette.Pink, i % 3 == 0);
        using (var leaf = Shapes.Ellipse(650, 400, 80, 14)) Pen.Shaded(c, leaf, z.Light, 4, 3);
        Beetle(c, 650, 396, 1.4f, asleep: true);
        DuckFigure(c, 140, 420, 0.6f, Duckling, eye: 14);
    }

    private static void Jungle3(SKCanvas c)
    {
        // A memory by the pond at sunset: Grandma humming, the ducklings listening.
        Gradient(c, 0, 300, Palette.Hex("FF9F7A"), Palette.Hex("FFC98A"), Palette.Hex("FFE9B8"));
        Sun(c, 620, 280, 80, Palette.Hex("FFD27A"));
        Hills(c, 292, Palette.Mix(Palette.Grass, Palette.Coral, 0.35f));
        Pond(c, 300, "j3", Palette.Hex("F2A67E"), Palette.Hex("A0608A"));
        Bank(c, 372, Palette.Mix(Palette.Grass, Palette.Coral, 0.2f));
        Reeds(c, 20, 420, 5, "j3r"); Reeds(c, 730, 430, 6, "j3s");
        Grandma(c, 300, 400, 0.9f);
        Note(c, 380, 150, 1.2f, Palette.Cream); Note(c, 430, 110, 1.2f, Palette.Cream, true); Note(c, 330, 110, 1f, Palette.Cream);
        DuckFigure(c, 500, 420, 0.38f, Duckling, flip: true); DuckFigure(c, 580, 424, 0.34f, Palette.Hex("FFE9A8"), flip: true); DuckFigure(c, 650, 420, 0.36f, Duckling, flip: true, eye: 14);
        // One thin wash over the finished scene pulls its colours together, so further figures
        // belong before it. The vignette from Paint still goes on top.
        using (var soft = new SKPaint { Color = Palette.Alpha(Palette.Hex("FFE9B8"), 0.18f) }) c.DrawRect(0, 0, W, H, soft);
    }

    // ---- Chapter 5, the frozen halls: the silver locket.

    private static void FrostFerns(SKCanvas c, string seed)
    {
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < 7; i++)
        {
            float x = CaveZoneArt.R(r, 20, W - 20), y = CaveZoneArt.R(r, 60, 320), s = CaveZoneArt.R(r, 0.6f, 1.2f);
            using var stem = Shapes.Smooth(x, y + 50 * s, x + 6 * s, y, x, y - 50 * s);
            Pen.Stroke(c, stem, Palette.Alpha(SKColors.White, 0.55f), 3);
            // Pairs of ribs sit 20s apart and rise 14s outward. For s = 1 they start at -40, -20,
            // 0, 20 and 40 around the middle of a stem 100 long.
            for (int k = -2; k <= 2; k++)
            {
                using var l = Shapes.Line(x + 3 * s, y + k * 20 * s, x + 26 * s, y + k * 20 * s - 14 * s);
                using var rr = Shapes.Line(x + 3 * s, y + k * 20 * s, x - 20 * s, y + k * 20 * s - 14 * s);
                Pen.Stroke(c, l, Palette.Alpha(SKColors.White, 0.45f), 2.5f);
                Pen.Stroke(c, rr, Palette.Alpha(SKColors.White, 0.45f), 2.5f);
            }
        }
    }

    private static void Frost1(SKCanvas c)
    {
        var z = Cavern(c, "frost", 390, "f1");
        FrostFerns(c, "f1f");
        // The ice is slightly see-through, so ferns behind it show faintly. Glow and locket are
        // painted over the block, not under it, which keeps them bright; the shine follows them.
        using (var ice = Shapes.Poly(14, 470, 390, 462, 250, 540, 222, 640, 240, 650, 390)) { Pen.Shaded(c, ice, Palette.Alpha(z.Light, 0.85f), 4, 8); }
        Glow(c, 556, 306, 50, Palette.Silver, 0.6f);
        Item(c, 5, 556, 306, 96);
        using (var shine = Shapes.StrokeToPath(Shapes.Line(490, 270, 520, 244), 7)) Pen.Solid(c, shine, Palette.Alpha(SKColors.White, 0.8f));
        DuckFigure(c, 250, 404, 0.85f, Duckling, pose: StoryCast.Pose.WingUp);
        Sparkles(c, "f1", 16, new SKRect(0, 40, W, 380), Palette.Cream);
    }

    private static void Frost2(SKCanvas c)
    {
        Cavern(c, "frost", 440, "f2");
        FrostFerns(c, "f2f");
        // The locket open: her picture on the left, the folded note on the right.
        using (var leftHalf = Shapes.Heart(290, 250, 290)) Pen.Shaded(c, leftHalf, Palette.Silver, 6, 10);
        using (var photo = Shapes.Heart(290, 244, 210)) Pen.Flat(c, photo, Palette.Hex("BFE4FF"), 4);
        // Drawing up to the restore is cut to the photo's heart. Pond fills the page's full width
        // down to its bottom, so without the clip it would flood the locket. The clip uses the
        // same heart as the photo above, and the photo's blue remains as the sky over the water at
        // 260.
        c.Save();
        using (var clip = Shapes.Heart(290, 244, 210)) c.ClipPath(clip, antialias: true);
        Pond(c, 260, "f2p");
        LilyPad(c, 290, 300, 70);
        DuckFigure(c, 290, 300, 0.42f, Palette.Hex("FFF1C9"), eye: 25, pose: StoryCast.Pose.WingUp);
        c.Restore();
        using (var rightHalf = Shapes.Heart(600, 250, 290)) Pen.Shaded(c, rightHalf, Palette.Silver, 6, 10);
        using (var paper = Shapes.RoundRect(520, 150, 160, 170, 10)) Pen.Shaded(c, paper, Palette.Cream, 4, 4);
        for (int i = 0; i < 4; i++)
        {
            using var line = Shapes.Smooth(538, 190 + i * 32, 580, 186 + i * 32, 620, 192 + i * 32, 660, 188 + i * 32);
            Pen.Stroke(c, line, Palette.Alpha(Palette.Ink, 0.5f), 3);
        }
        using (var heart = Shapes.Heart(600, 292, 18)) Pen.Solid(c, heart, Palette.Coral);
        using (var hinge = Shapes.Circle(445, 160, 10)) Pen.Shaded(c, hinge, Palette.Silver, 3.5f, 2);
    }

    private static void Frost3(SKCanvas c)
    {
        var z = Cavern(c, "frost", 390, "f3");
        // Steps of ice going down into the dark, with a twinkle at the bottom.
        for (int i = 0; i < 5; i++)
        {
            // Each step is 70 to the right and 30 below the last, from (430, 300) to (710, 420),
            // and the ink share given to Mix climbs from 0 to 0.6.
            using var step = Shapes.RoundRect(430 + i * 70, 300 + i * 30, 120, 26, 10);
            Pen.Shaded(c, step, Palette.Mix(z.Light, Palette.Ink, i * 0.15f), 4, 4);
        }
        // The dark pool covers part of the lower steps, so they seem to sink into it; glow and
        // star must follow it to be seen.
        using (var deep = Shapes.Ellipse(760, 470, 160, 80)) Pen.Solid(c, deep, Palette.Alpha(Palette.Ink, 0.8f));
        Glow(c, 740, 440, 30, Palette.Gold, 0.8f);
        using (var tw = Shapes.Star(740, 440, 16, 5, 4, 0, 0)) Pen.Solid(c, tw, Palette.Cream);
        DuckFigure(c, 300, 404, 0.85f, Duckling, pose: StoryCast.Pose.Hold);
        Item(c, 5, 350, 318, 50);
        Sparkles(c, "f3", 14, new SKRect(0, 40, W, 300), Palette.Cream);
    }

    // ---- The ending: the Star Stone, Grandma Mallow, the light and the party.

    private static void DeepCave(SKCanvas c, string seed)
    {
        // Does the work of Cavern for the ending, with fixed dark colours in place of a zone's and
        // no pillars, lip or returned zone. Teeth are spaced as in Cavern. The floor lies near 400
        // and is not a parameter, so pages place their figures to suit it.
        Gradient(c, 0, H, Palette.Hex("0F1024"), Palette.Hex("1B1E3A"), Palette.Hex("0F1024"));
        var r = ArtContext.Rng(seed);
        for (int i = 0; i < 9; i++)
        {
            float x = i * (W / 8f) + CaveZoneArt.R(r, -30, 30), w = CaveZoneArt.R(r, 40, 80), h = CaveZoneArt.R(r, 40, 110);
            using var tooth = Shapes.Poly(10, x - w / 2, -10, x + w / 2, -10, x + w * 0.08f, h);
            Pen.Shaded(c, tooth, Palette.Hex("2A2850"), 3.5f, 6, highlight: false);
        }
        using var ground = Shapes.Smooth(0, 400, W * 0.3f, 390, W * 0.6f, 404, W, 396);
        ground.LineTo(W, H + 10); ground.LineTo(0, H + 10); ground.Close();
        Pen.Shaded(c, ground, Palette.Hex("1B1E3A"), 4, 8, highlight: false);
    }

    private static void Ending1(SKCanvas c)
    {
        DeepCave(c, "n1");
        Glow(c, 560, 220, 40, Palette.Gold, 0.7f);
        using (var tw = Shapes.Star(560, 220, 26, 7, 4, 0, 0)) Pen.Solid(c, tw, Palette.Cream);
        Sparkles(c, "n1", 10, new SKRect(460, 140, 660, 300), Palette.Gold);
        DuckFigure(c, 220, 416, 0.8f, Duckling);
        Wobble(c, 300, 250, 30);
    }

    private static void Pedestal(SKCanvas c, float x, float y)
    {
        // (x, y) is the middle of the base and the slab's top is at y - 94. For y = 400 that is
        // 306, and the Star Stone of size 110 centred at 250 ends at 305, just above it.
        using var p = Shapes.Union(Shapes.RoundRect(x - 50, y - 80, 100, 80, 10), Shapes.RoundRect(x - 66, y - 94, 132, 20, 8));
        Pen.Shaded(c, p, Palette.Hex("6E6BC4"), 4, 6);
    }

    private static void Ending2(SKCanvas c)
    {
        DeepCave(c, "n2");
        Rays(c, 420, 220, 14, 500, Palette.Gold, 0.06f);
        Glow(c, 420, 230, 90, Palette.Gold, 0.45f);
        Pedestal(c, 420, 400);
        Item(c, 6, 420, 250, 110);
        Mushroom(c, 660, 406, 0.7f, Palette.Coral);
        // Feet at 334 match the cap's top, about 406 - 71 = 335; the teacup at 364 fits its
        // smaller mushroom the same way (406 - 41 = 365).
        Grandma(c, 660, 334, 0.62f, flip: true);
        Mushroom(c, 545, 406, 0.4f, Palette.Purple);
        Teacup(c, 545, 364, 1.1f);
        DuckFigure(c, 170, 416, 0.75f, Duckling, pose: StoryCast.Pose.WingUp, eye: 10);
        Caption(c, "!", 230, 190, 60, Palette.Gold);
    }

    private static void Ending3(SKCanvas c)
    {
        DeepCave(c, "n3");
        Glow(c, 420, 200, 200, Palette.Gold, 0.18f);
        Mushroom(c, 400, 420, 0.9f, Palette.Coral);
        Grandma(c, 400, 330, 1.0f, pose: StoryCast.Pose.WingUp);
        Mushroom(c, 590, 420, 0.45f, Palette.Purple);
        Teacup(c, 590, 374, 1.4f);
        using (var pot = Shapes.Union(Shapes.Ellipse(640, 400, 46, 36), Shapes.RoundRect(630, 356, 20, 12, 5))) Pen.Shaded(c, pot, Palette.Teal, 4, 5);
        using (var spout = Shapes.Poly(4, 680, 396, 716, 368, 722, 374, 690, 410)) Pen.Shaded(c, spout, Palette.Teal, 4, 3);
        foreach (var (x, y, s) in new[] { (250f, 140f, 40f), (560f, 120f, 34f) })
            Caption(c, "ha", x, y, s, Palette.Cream);
        DuckFigure(c, 160, 424, 0.55f, Duckling, eye: 25);
    }

    private static void Ending4(SKCanvas c)
    {
        // The Star Stone's light runs up through every zone of the cave, from the frost at the bottom to the moss at the top.
        var zones = CaveZoneArt.All;
        for (int i = 0; i < zones.Length; i++)
        {
            // A band is 468 / 5 = 93.6 pixels high, and the divisor is fixed, so the bands fill
            // the page exactly when All holds five zones. The extra pixel overlaps the next band
            // and leaves no seam. A lip straddles its band's lower edge, where the next band then
            // paints over the part that hangs below.
            float top = i * H / 5f;
            Gradient(c, top, top + H / 5f + 1, zones[i].Mid, zones[i].Light);
            using var lip = Shapes.StrokeToPath(Shapes.Smooth(0, top + H / 5f, W * 0.3f, top + H / 5f - 8, W * 0.7f, top + H / 5f + 6, W, top + H / 5f), 8);
            Pen.Solid(c, lip, zones[i].Lip);
        }
        // From (450, 130) the farthest corner is about 563 pixels away, so rays of 800 run off the
        // page on all sides.
        Rays(c, 450, 130, 18, 800, Palette.Cream, 0.16f);
        Glow(c, 450, 130, 120, Palette.Gold, 0.6f);
        DuckFigure(c, 416, 440, 0.9f, Duckling, pose: StoryCast.Pose.WingUp);
        Item(c, 6, 450, 130, 120);
        Sparkles(c, "n4", 30, new SKRect(0, 0, W, H), Palette.Cream);
    }

    private static void Ending5(SKCanvas c)
    {
        NightSky(c, 300, "n5");
        using (var moon = Shapes.Diff(Shapes.Circle(700, 80, 40), Shapes.Circle(718, 68, 36))) Pen.Flat(c, moon, Palette.Cream, 3.5f);
        Hills(c, 290, Palette.Hex("2D5A3D"));
        Pond(c, 300, "n5p", Palette.Hex("34306B"), Palette.Hex("1B1E3A"));
        Bank(c, 385, Palette.Hex("2D5A3D"));
        using (var string1 = Shapes.Smooth(0, 60, 200, 110, 416, 80, 620, 120, W, 70)) Pen.Stroke(c, string1, Palette.Ink, 3);
        // Each entry is a point near the string and a colour index. The lantern is centred 14
        // pixels lower, half its height of 28, so it hangs from the string by its top.
        foreach (var (x, y, i) in new[] { (80f, 82f, 0), (200f, 108f, 1), (320f, 94f, 2), (440f, 82f, 3), (560f, 104f, 4), (680f, 112f, 5), (790f, 84f, 6) })
            Lantern(c, x, y + 14, Palette.Pick(i));
        DuckFigure(c, 150, 430, 0.5f, Palette.Pink, eye: 25); DuckFigure(c, 690, 430, 0.52f, Palette.Sky, flip: true, eye: 25, pose: StoryCast.Pose.WingUp);
        Grandma(c, 310, 410, 0.7f, pose: StoryCast.Pose.WingUp);
        DuckFigure(c, 500, 420, 0.66f, Duckling, flip: true, pose: StoryCast.Pose.WingUp, eye: 25);
        Item(c, 6, 500, 150, 60);
        Glow(c, 500, 150, 40, Palette.Gold, 0.4f);
        LilyPad(c, 780, 350, 40); Frog(c, 780, 346, 0.8f, fainted: true);
        Sparkles(c, "n5s", 12, new SKRect(0, 140, W, 280), Palette.Gold);
    }

    // ---- The thank-you pages.

    private static void Thanks1(SKCanvas c)
    {
        Gradient(c, 0, H, Palette.Hex("5A2E6E"), Palette.Hex("34306B"));
        foreach (float side in new[] { 0f, 1f })
        {
            // side is 0 for the left edge and 1 for the right, where x = 832 and the widths turn
            // negative, so one outline serves both curtains. Each is 170 wide at the top, 120 at y
            // = 220 and 150 at the bottom.
            float x = side * W;
            using var curtain = Shapes.Blob(x, -10, x + (side == 0 ? 170 : -170), -10, x + (side == 0 ? 120 : -120), 220, x + (side == 0 ? 150 : -150), H + 10, x, H + 10);
            Pen.Shaded(c, curtain, Palette.Coral, 5, 10);
        }
        // The stage covers the curtains' lower ends and runs 2 pixels past the page bottom.
        using (var stage = Shapes.Rect(0, 380, W, 90)) Pen.Shaded(c, stage, Palette.Bronze, 4, 8);
        Glow(c, 416, 300, 170, Palette.Cream, 0.25f);
        Grandma(c, 290, 392, 0.7f, pose: StoryCast.Pose.WingUp);
        DuckFigure(c, 550, 392, 0.72f, Duckling, flip: true, pose: StoryCast.Pose.WingUp, eye: 25);
        foreach (var (x, y) in new[] { (200f, 420f), (640f, 424f), (280f, 440f) })
        {
            using var rose = Shapes.Star(x, y, 12, 6, 5, -90, 2); Pen.Flat(c, rose, Palette.Pink, 3);
        }
        Sparkles(c, "t1", 20, new SKRect(160, 20, 680, 200), Palette.Gold);
    }

    private static void Thanks2(SKCanvas c)
    {
        var z = Cavern(c, "crystal", 420, "t2");
        using (var arrow = Shapes.Poly(4, 630, 200, 680, 200, 680, 300, 720, 300, 655, 380, 590, 300, 630, 300)) Pen.Shaded(c, arrow, Palette.Gold, 4, 4);
        DuckFigure(c, 320, 420, 0.9f, Duckling, pose: StoryCast.Pose.WingUp);
        // Coins are painted over the duck and the arrow where they meet, since both come first.
        foreach (var (x, y) in new[] { (520f, 140f), (560f, 220f), (480f, 300f), (120f, 200f), (180f, 130f) })
        {
            using var coin = Shapes.Circle(x, y, 16); Pen.Shaded(c, coin, Palette.Coin, 3.5f, 3);
        }
        Crystal(c, 90, 422, 0.7f, Palette.Gem); Crystal(c, 760, 422, 0.8f, Palette.Pink);
        Sparkles(c, "t2", 12, new SKRect(0, 40, W, 380), z.Accent);
    }
}
