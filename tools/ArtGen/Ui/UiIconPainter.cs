/*
 * Draws the square interface icons from a table that pairs an image name with a drawing method.
 * Paint runs the table in parallel, so the drawing methods work only on the canvas they are given
 * and on local paths, and any state added to them would have to stand concurrent use. Control
 * symbols mostly go through Glyph, which also disposes the path it gets, while coloured icons call
 * Pen directly and stack their parts from back to front. Coordinates are pixels on the 96 x 96
 * canvas, whose centre is (48, 48).
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Ui;

/// <summary>
/// The interface icons (96 x 96): currencies and pickups in full colour, control glyphs in
/// white with an ink outline so they read on any button colour.
/// </summary>
public sealed class UiIconPainter : IPainter
{
    public string Name => "uiicons";
    private const int S = 96;
    /// <summary>
    /// Usual outline width; small inner details pass 3 or 2.5 instead so the line does not swamp
    /// them.
    /// </summary>
    private const float O = 3.5f;

    public void Paint(ArtContext ctx)
    {
        // The name is also the output name under ui/, so it must be unique: two equal entries
        // would write the same image at the same time. On and off variants share one method
        // through a flag.
        var icons = new (string Name, Action<SKCanvas> Draw)[]
        {
            ("icon_coin", Coin), ("icon_gem", Gem), ("icon_key", Key), ("icon_settings", Cog),
            ("icon_sound_on", c => Speaker(c, true)), ("icon_sound_off", c => Speaker(c, false)),
            ("icon_music_on", c => Note(c, true)), ("icon_music_off", c => Note(c, false)),
            ("icon_calm_on", c => Calm(c, true)), ("icon_calm_off", c => Calm(c, false)),
            ("icon_pause", Pause), ("icon_play", Play), ("icon_close", Close), ("icon_back", Back),
            ("icon_home", Home), ("icon_retry", Retry), ("icon_star", Star), ("icon_lock", Lock),
            ("icon_check", Check), ("icon_trophy", Trophy), ("icon_title", TitleBadge), ("icon_mail", Mail),
            ("icon_gift", Gift), ("icon_plus", Plus), ("icon_info", Info), ("icon_egg", Egg), ("icon_heart", Heart),
            ("icon_shop", Shop), ("icon_next", Next), ("icon_video", Video), ("icon_leaderboard", Leaderboard),
        };
        // The call returns once the icons are done, in no fixed order, and failures inside it
        // surface together as an AggregateException.
        Parallel.ForEach(icons, i => ctx.Png("ui/" + i.Name, S, S, i.Draw));
    }

    /// <summary>
    /// Takes ownership of p and disposes it after drawing. A caller that holds its path in a using
    /// declaration passes a copy, and one that builds the path in the call passes it directly.
    /// Without a colour the glyph is white.
    /// </summary>
    private static void Glyph(SKCanvas c, SKPath p, SKColor? col = null) { Pen.Shaded(c, p, col ?? SKColors.White, O, 4); p.Dispose(); }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(48, 50, 38); Pen.Shaded(c, rim, Palette.CoinRim, O, 5);
        // The face sits 2 left and 3 up from the rim's centre, leaving 7 of rim on the left but 11
        // on the right, which gives the coin its thickness.
        using var face = Shapes.Circle(46, 47, 29); Pen.Shaded(c, face, Palette.Coin, 3, 6);
        using var mark = Shapes.RoundRect(40, 30, 12, 34, 6); Pen.Flat(c, mark, Palette.Light(Palette.Coin), 3);
        Pen.Gloss(c, 34, 34, 7, 4);
    }

    private static void Gem(SKCanvas c)
    {
        using var g = Shapes.Poly(3, 24, 34, 38, 16, 58, 16, 72, 34, 48, 82);
        Pen.Shaded(c, g, Palette.Gem, O, 8);
        // The facet lines start and end on the outline's own corners, such as (24, 34) and (72,
        // 34), so moving a corner means moving them too.
        using var f1 = Shapes.Line(24, 34, 72, 34); Pen.Stroke(c, f1, Palette.GemDeep, 3);
        using var f2 = Shapes.Line(38, 34, 48, 80, 58, 34); Pen.Stroke(c, f2, Palette.Alpha(Palette.GemDeep, 0.6f), 3);
        using var f3 = Shapes.Line(38, 16, 44, 34, 52, 16); Pen.Stroke(c, f3, Palette.Alpha(Palette.GemDeep, 0.6f), 3);
        Pen.Gloss(c, 36, 26, 6, 3);
    }

    private static void Key(SKCanvas c)
    {
        // The key is built lying flat, then turned 30 degrees about the icon's centre. The teeth
        // begin at y 38, inside the shaft's 30 to 42, so the union leaves no seam between them.
        using var bow = Shapes.Diff(Shapes.Circle(32, 36, 20), Shapes.Circle(32, 36, 8));
        using var shaft = Shapes.RoundRect(44, 30, 42, 12, 5);
        using var t1 = Shapes.RoundRect(70, 38, 9, 18, 3);
        using var t2 = Shapes.RoundRect(56, 38, 8, 13, 3);
        using var key = Shapes.Union(bow, shaft, t1, t2);
        key.Transform(SKMatrix.CreateRotationDegrees(30, 48, 48));
        Pen.Shaded(c, key, Palette.Key, O, 5);
    }

    private static void Cog(SKCanvas c)
    {
        var teeth = new List<SKPath> { Shapes.Circle(48, 48, 30) };
        for (int i = 0; i < 8; i++)
        {
            // A tooth spans y 8 to 28 and the disc's top is at 18, so they overlap by 10 before
            // the union. Eight turns of 45 degrees close the circle.
            var t = Shapes.RoundRect(41, 8, 14, 20, 4);
            t.Transform(SKMatrix.CreateRotationDegrees(i * 45, 48, 48));
            teeth.Add(t);
        }
        // The hole is cut after the teeth are joined and stays clear of them, since its edge is 12
        // from the centre and the teeth stop 20 away.
        using var cog = Shapes.Diff(Shapes.Union(teeth.ToArray()), Shapes.Circle(48, 48, 12));
        Glyph(c, new SKPath(cog));
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        Glyph(c, Shapes.Poly(4, 14, 36, 30, 36, 50, 18, 50, 78, 30, 60, 14, 60));
        // The waves are separate glyphs and so keep their own outlines. When off, the cross takes
        // the space they would fill.
        if (on)
        {
            using var w1 = Shapes.StrokeToPath(Shapes.Smooth(60, 34, 68, 48, 60, 62), 7);
            using var w2 = Shapes.StrokeToPath(Shapes.Smooth(70, 24, 84, 48, 70, 72), 7);
            Glyph(c, new SKPath(w1)); Glyph(c, new SKPath(w2));
        }
        else Cross(c, 72, 48, 12);
    }

    private static void Note(SKCanvas c, bool on)
    {
        using var h1 = Shapes.Ellipse(30, 70, 12, 9);
        using var h2 = Shapes.Ellipse(66, 62, 12, 9);
        using var s1 = Shapes.Rect(36, 22, 7, 48);
        using var s2 = Shapes.Rect(72, 14, 7, 48);
        using var beam = Shapes.Poly(2, 36, 20, 79, 10, 79, 24, 36, 34);
        // Heads, stems and beam become one path, so the outline runs round the whole note and not
        // across its joints.
        using var note = Shapes.Union(h1, h2, s1, s2, beam);
        Glyph(c, new SKPath(note));
        if (!on) Cross(c, 70, 74, 11);
    }

    /// <summary>
    /// Calm effects: two gentle pond ripples under a small sparkle, in the same white outline
    /// look as the music and sound glyphs; off adds the same red cross in the lower right as the
    /// music note so the three switch rows read as one set.
    /// </summary>
    private static void Calm(SKCanvas c, bool on)
    {
        // The two ripples are the same curve 22 apart; keep their points in step when changing
        // either.
        using var w1 = Shapes.StrokeToPath(Shapes.Smooth(14, 50, 30, 42, 48, 50, 66, 58, 82, 50), 9);
        using var w2 = Shapes.StrokeToPath(Shapes.Smooth(14, 72, 30, 64, 48, 72, 66, 80, 82, 72), 9);
        using var spark = Shapes.Star(34, 22, 14, 4.5f, 4, -90, 1.5f);
        using var dot = Shapes.Circle(56, 16, 4.5f);
        using var calm = Shapes.Union(w1, w2, spark, dot);
        Glyph(c, new SKPath(calm));
        if (!on) Cross(c, 70, 74, 11);
    }

    /// <summary>
    /// Draws the red "off" mark. r is the reach from the centre to the middle of each arm's end, so
    /// r = 12 at x 72 runs from 60 to 84 before the 9 wide stroke is added.
    /// </summary>
    private static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var a = Shapes.StrokeToPath(Shapes.Line(x - r, y - r, x + r, y + r), 9);
        using var b = Shapes.StrokeToPath(Shapes.Line(x + r, y - r, x - r, y + r), 9);
        using var x2 = Shapes.Union(a, b);
        Pen.Shaded(c, x2, Palette.Red, O, 3);
    }

    /// <summary>
    /// Both bars are 18 wide and mirror each other about x 48 with a gap of 12.
    /// </summary>
    private static void Pause(SKCanvas c) { Glyph(c, Shapes.RoundRect(24, 18, 18, 60, 6)); Glyph(c, Shapes.RoundRect(54, 18, 18, 60, 6)); }

    /// <summary>
    /// The triangle's box is centred right of 48, at 53, because most of its area lies near the
    /// flat left side.
    /// </summary>
    private static void Play(SKCanvas c) => Glyph(c, Shapes.Poly(8, 28, 16, 78, 48, 28, 80));

    private static void Close(SKCanvas c)
    {
        using var a = Shapes.StrokeToPath(Shapes.Line(24, 24, 72, 72), 18);
        using var b = Shapes.StrokeToPath(Shapes.Line(72, 24, 24, 72), 18);
        // The union has no using declaration because Glyph disposes it; the two strokes are
        // disposed here.
        Glyph(c, Shapes.Union(a, b));
    }

    private static void Back(SKCanvas c) =>
        Glyph(c, Shapes.Poly(5, 12, 48, 44, 18, 44, 36, 82, 36, 82, 60, 44, 60, 44, 78));

    private static void Home(SKCanvas c)
    {
        using var roof = Shapes.Poly(5, 8, 48, 48, 12, 88, 48, 78, 48, 78, 84, 18, 84, 18, 48);
        // The door is cut out of the house, not painted on, so the button colour shows through.
        // Its lower edge matches the wall's at y 84.
        using var door = Shapes.RoundRect(40, 58, 16, 26, 4);
        Glyph(c, Shapes.Diff(roof, door));
        using var chimney = Shapes.Rect(64, 18, 10, 18);
    }

    private static void Retry(SKCanvas c)
    {
        var arc = new SKPath();
        // Angles run clockwise from the right: the arc starts at -60 and sweeps 290, leaving a 70
        // degree gap at the top. The arrowhead covers the starting end, near (63, 22).
        arc.AddArc(new SKRect(18, 18, 78, 78), -60, 290);
        using var ring = Shapes.StrokeToPath(arc, 14);
        using var head = Shapes.Poly(3, 56, 6, 84, 20, 60, 38);
        Glyph(c, Shapes.Union(ring, head));
    }

    private static void Star(SKCanvas c)
    {
        // The centre is 3 below the middle because a five-pointed star reaches less far down than
        // up: with radius 40 it spans about 11 to 83.
        using var s = Shapes.Star(48, 51, 40, 19, 5, -90, 5);
        Pen.Shaded(c, s, Palette.Gold, O, 7);
        Pen.Gloss(c, 38, 36, 6, 4);
    }

    private static void Lock(SKCanvas c)
    {
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(28, 12, 68, 52), 180, 180);
        // The half circle ends at (68, 32), so the right leg continues from there, while the left
        // leg needs MoveTo to start a new line. Both run to y 44, where the body, drawn later from
        // y 40, hides their ends.
        shackle.LineTo(68, 44); shackle.MoveTo(28, 44); shackle.LineTo(28, 32);
        using var sh = Shapes.StrokeToPath(shackle, 11);
        Pen.Shaded(c, sh, Palette.Silver, O, 3);
        using var body = Shapes.RoundRect(18, 40, 60, 46, 12);
        Pen.Shaded(c, body, Palette.Gold, O, 6);
        using var hole = Shapes.Union(Shapes.Circle(48, 58, 7), Shapes.Poly(1, 44, 60, 52, 60, 54, 74, 42, 74));
        Pen.Solid(c, hole, Palette.Ink);
    }

    private static void Check(SKCanvas c) =>
        Glyph(c, Shapes.StrokeToPath(Shapes.Line(18, 50, 40, 72, 80, 26), 18), Palette.Green);

    private static void Trophy(SKCanvas c)
    {
        using var handles = Shapes.StrokeToPath(Shapes.Smooth(24, 24, 10, 36, 26, 52), 7);
        using var handles2 = Shapes.StrokeToPath(Shapes.Smooth(72, 24, 86, 36, 70, 52), 7);
        Pen.Shaded(c, handles, Palette.Gold, O, 2); Pen.Shaded(c, handles2, Palette.Gold, O, 2);
        using var stem = Shapes.RoundRect(40, 56, 16, 18, 3); Pen.Shaded(c, stem, Palette.GoldDeep, O, 3);
        using var baseP = Shapes.RoundRect(26, 72, 44, 16, 5); Pen.Shaded(c, baseP, Palette.Brown, O, 4);
        // The cup comes last so that it covers the inner ends of the handles and the top of the
        // stem, which starts at y 56 while the cup reaches 62.
        using var cup = Shapes.Blob(20, 14, 76, 14, 72, 40, 48, 62, 24, 40); Pen.Shaded(c, cup, Palette.Gold, O, 7);
        using var st = Shapes.Star(48, 32, 11, 5, 5, -90, 1); Pen.Solid(c, st, Palette.Light(Palette.Gold));
    }

    private static void TitleBadge(SKCanvas c)
    {
        // The ribbons mirror each other about x 48 and start at y 52, under the medal that is
        // painted over them down to y 70.
        using var r1 = Shapes.Poly(3, 30, 52, 44, 58, 36, 90, 26, 80, 16, 84);
        using var r2 = Shapes.Poly(3, 66, 52, 52, 58, 60, 90, 70, 80, 80, 84);
        Pen.Shaded(c, r1, Palette.Coral, O, 3); Pen.Shaded(c, r2, Palette.Blue, O, 3);
        using var medal = Shapes.Circle(48, 40, 30); Pen.Shaded(c, medal, Palette.Gold, O, 6);
        using var inner = Shapes.Circle(48, 40, 20); Pen.Flat(c, inner, Palette.Light(Palette.Gold), 3);
        using var st = Shapes.Star(48, 41, 13, 6, 5, -90, 1); Pen.Flat(c, st, Palette.Coral, 2.5f);
    }

    private static void Mail(SKCanvas c)
    {
        using var env = Shapes.RoundRect(10, 22, 76, 54, 8);
        Pen.Shaded(c, env, SKColors.White, O, 5);
        // The flap is only an open V stroked in ink; the envelope's fill shows on both sides of
        // it.
        using var flap = Shapes.Line(14, 26, 48, 54, 82, 26); Pen.Stroke(c, flap, Palette.Ink, O);
        using var heart = Shapes.Heart(48, 52, 9); Pen.Flat(c, heart, Palette.Coral, 2.5f);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(16, 40, 64, 46, 6); Pen.Shaded(c, box, Palette.Coral, O, 6);
        using var lid = Shapes.RoundRect(10, 28, 76, 18, 6); Pen.Shaded(c, lid, Palette.Light(Palette.Coral), O, 3);
        // The ribbon runs from the lid's top at 28 to the box's bottom at 86, so it must follow
        // any change to either. The bow's loops meet at its upper end.
        using var rib = Shapes.Rect(42, 28, 12, 58); Pen.Flat(c, rib, Palette.Gold, 3);
        using var b1 = Shapes.Blob(48, 28, 30, 10, 22, 20, 34, 28); Pen.Shaded(c, b1, Palette.Gold, O, 2);
        using var b2 = Shapes.Blob(48, 28, 66, 10, 74, 20, 62, 28); Pen.Shaded(c, b2, Palette.Gold, O, 2);
    }

    private static void Plus(SKCanvas c)
    {
        using var a = Shapes.RoundRect(38, 14, 20, 68, 8);
        using var b = Shapes.RoundRect(14, 38, 68, 20, 8);
        // Joining the bars first avoids outlines crossing in the middle of the plus.
        Glyph(c, Shapes.Union(a, b), Palette.Green);
    }

    private static void Info(SKCanvas c)
    {
        using var disc = Shapes.Circle(48, 48, 38); Pen.Shaded(c, disc, Palette.Blue, O, 6);
        using var dot = Shapes.Circle(48, 28, 7); Pen.Solid(c, dot, SKColors.White);
        using var bar = Shapes.RoundRect(42, 40, 12, 34, 5); Pen.Solid(c, bar, SKColors.White);
    }

    private static void Egg(SKCanvas c)
    {
        using var egg = Shapes.Blob(48, 8, 74, 40, 72, 70, 48, 88, 24, 70, 22, 40);
        Pen.Shaded(c, egg, Palette.Cream, O, 8);
        // The zigzag is wider than the egg, 10 to 86 against 22 to 74, and is trimmed to the shell
        // by this clip.
        c.Save(); c.ClipPath(egg, SKClipOperation.Intersect, true);
        using var zig = Shapes.StrokeToPath(Shapes.Line(10, 56, 24, 46, 36, 56, 48, 46, 60, 56, 72, 46, 86, 56), 9);
        Pen.Solid(c, zig, Palette.Purple);
        using var d1 = Shapes.Circle(38, 30, 5); Pen.Solid(c, d1, Palette.Teal);
        using var d2 = Shapes.Circle(58, 74, 5); Pen.Solid(c, d2, Palette.Coral);
        c.Restore();
        // The ink edge is drawn again because the zigzag has painted over its inner half.
        Pen.Stroke(c, egg, Palette.Ink, O);
        Pen.Gloss(c, 38, 24, 5, 8);
    }

    private static void Heart(SKCanvas c)
    {
        using var h = Shapes.Heart(48, 50, 34); Pen.Shaded(c, h, Palette.Coral, O, 7);
        Pen.Gloss(c, 32, 34, 7, 4);
    }

    private static void Shop(SKCanvas c)
    {
        // The half circle ends at y 28, just above the bag's top edge at 30.
        var handle = new SKPath(); handle.AddArc(new SKRect(32, 12, 64, 44), 180, 180);
        using var hp = Shapes.StrokeToPath(handle, 7); Pen.Shaded(c, hp, Palette.Brown, O, 2);
        using var bag = Shapes.Poly(6, 16, 30, 80, 30, 86, 86, 10, 86); Pen.Shaded(c, bag, Palette.Teal, O, 7);
        using var st = Shapes.Star(48, 58, 14, 6.5f, 5, -90, 1.5f); Pen.Flat(c, st, Palette.Gold, 3);
    }

    private static void Next(SKCanvas c) =>
        Glyph(c, Shapes.Poly(5, 84, 48, 52, 18, 52, 36, 14, 36, 14, 60, 52, 60, 52, 78));

    private static void Video(SKCanvas c)
    {
        using var body = Shapes.RoundRect(8, 26, 58, 44, 10); Pen.Shaded(c, body, Palette.Purple, O, 5);
        // The lens starts at x 64, overlapping the body's right side at 66 so that no gap opens
        // between them.
        using var lens = Shapes.Poly(4, 64, 40, 88, 26, 88, 70, 64, 56); Pen.Shaded(c, lens, Palette.Purple, O, 3);
        using var play = Shapes.Poly(3, 28, 36, 48, 48, 28, 60); Pen.Solid(c, play, SKColors.White);
    }

    private static void Leaderboard(SKCanvas c)
    {
        // Each entry is left edge, top and colour. The bars share a floor at y 84, so a smaller
        // top means a taller bar: gold is 58 high, silver 38 and bronze 26.
        var cols = new[] { (10f, 46f, Palette.Silver), (36f, 26f, Palette.Gold), (62f, 58f, Palette.Bronze) };
        foreach (var (x, top, col) in cols) { using var p = Shapes.RoundRect(x, top, 24, 84 - top, 4); Pen.Shaded(c, p, col, O, 4); }
        using var crown = Shapes.Poly(2, 36, 20, 40, 8, 48, 16, 56, 8, 60, 20); Pen.Flat(c, crown, Palette.Gold, 3);
    }
}
