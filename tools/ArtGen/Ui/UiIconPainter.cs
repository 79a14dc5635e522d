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
    private const float O = 3.5f;

    public void Paint(ArtContext ctx)
    {
        var icons = new (string Name, Action<SKCanvas> Draw)[]
        {
            ("icon_coin", Coin), ("icon_gem", Gem), ("icon_key", Key), ("icon_settings", Cog),
            ("icon_sound_on", c => Speaker(c, true)), ("icon_sound_off", c => Speaker(c, false)),
            ("icon_music_on", c => Note(c, true)), ("icon_music_off", c => Note(c, false)),
            ("icon_pause", Pause), ("icon_play", Play), ("icon_close", Close), ("icon_back", Back),
            ("icon_home", Home), ("icon_retry", Retry), ("icon_star", Star), ("icon_lock", Lock),
            ("icon_check", Check), ("icon_trophy", Trophy), ("icon_title", TitleBadge), ("icon_mail", Mail),
        };
        Parallel.ForEach(icons, i => ctx.Png("ui/" + i.Name, S, S, i.Draw));
    }

    private static void Glyph(SKCanvas c, SKPath p, SKColor? col = null) { Pen.Shaded(c, p, col ?? SKColors.White, O, 4); p.Dispose(); }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(48, 50, 38); Pen.Shaded(c, rim, Palette.CoinRim, O, 5);
        using var face = Shapes.Circle(46, 47, 29); Pen.Shaded(c, face, Palette.Coin, 3, 6);
        using var mark = Shapes.RoundRect(40, 30, 12, 34, 6); Pen.Flat(c, mark, Palette.Light(Palette.Coin), 3);
        Pen.Gloss(c, 34, 34, 7, 4);
    }

    private static void Gem(SKCanvas c)
    {
        using var g = Shapes.Poly(3, 24, 34, 38, 16, 58, 16, 72, 34, 48, 82);
        Pen.Shaded(c, g, Palette.Gem, O, 8);
        using var f1 = Shapes.Line(24, 34, 72, 34); Pen.Stroke(c, f1, Palette.GemDeep, 3);
        using var f2 = Shapes.Line(38, 34, 48, 80, 58, 34); Pen.Stroke(c, f2, Palette.Alpha(Palette.GemDeep, 0.6f), 3);
        using var f3 = Shapes.Line(38, 16, 44, 34, 52, 16); Pen.Stroke(c, f3, Palette.Alpha(Palette.GemDeep, 0.6f), 3);
        Pen.Gloss(c, 36, 26, 6, 3);
    }

    private static void Key(SKCanvas c)
    {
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
            var t = Shapes.RoundRect(41, 8, 14, 20, 4);
            t.Transform(SKMatrix.CreateRotationDegrees(i * 45, 48, 48));
            teeth.Add(t);
        }
        using var cog = Shapes.Diff(Shapes.Union(teeth.ToArray()), Shapes.Circle(48, 48, 12));
        Glyph(c, new SKPath(cog));
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        Glyph(c, Shapes.Poly(4, 14, 36, 30, 36, 50, 18, 50, 78, 30, 60, 14, 60));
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
        using var note = Shapes.Union(h1, h2, s1, s2, beam);
        Glyph(c, new SKPath(note));
        if (!on) Cross(c, 70, 74, 11);
    }

    private static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var a = Shapes.StrokeToPath(Shapes.Line(x - r, y - r, x + r, y + r), 9);
        using var b = Shapes.StrokeToPath(Shapes.Line(x + r, y - r, x - r, y + r), 9);
        using var x2 = Shapes.Union(a, b);
        Pen.Shaded(c, x2, Palette.Red, O, 3);
    }

    private static void Pause(SKCanvas c) { Glyph(c, Shapes.RoundRect(24, 18, 18, 60, 6)); Glyph(c, Shapes.RoundRect(54, 18, 18, 60, 6)); }

    private static void Play(SKCanvas c) => Glyph(c, Shapes.Poly(8, 28, 16, 78, 48, 28, 80));

    private static void Close(SKCanvas c)
    {
        using var a = Shapes.StrokeToPath(Shapes.Line(24, 24, 72, 72), 18);
        using var b = Shapes.StrokeToPath(Shapes.Line(72, 24, 24, 72), 18);
        Glyph(c, Shapes.Union(a, b));
    }

    private static void Back(SKCanvas c) =>
        Glyph(c, Shapes.Poly(5, 12, 48, 44, 18, 44, 36, 82, 36, 82, 60, 44, 60, 44, 78));

    private static void Home(SKCanvas c)
    {
        using var roof = Shapes.Poly(5, 8, 48, 48, 12, 88, 48, 78, 48, 78, 84, 18, 84, 18, 48);
        using var door = Shapes.RoundRect(40, 58, 16, 26, 4);
        Glyph(c, Shapes.Diff(roof, door));
        using var chimney = Shapes.Rect(64, 18, 10, 18);
    }

    private static void Retry(SKCanvas c)
    {
        var arc = new SKPath();
        arc.AddArc(new SKRect(18, 18, 78, 78), -60, 290);
        using var ring = Shapes.StrokeToPath(arc, 14);
        using var head = Shapes.Poly(3, 56, 6, 84, 20, 60, 38);
        Glyph(c, Shapes.Union(ring, head));
    }

    private static void Star(SKCanvas c)
    {
        using var s = Shapes.Star(48, 51, 40, 19, 5, -90, 5);
        Pen.Shaded(c, s, Palette.Gold, O, 7);
        Pen.Gloss(c, 38, 36, 6, 4);
    }

    private static void Lock(SKCanvas c)
    {
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(28, 12, 68, 52), 180, 180);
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
        using var cup = Shapes.Blob(20, 14, 76, 14, 72, 40, 48, 62, 24, 40); Pen.Shaded(c, cup, Palette.Gold, O, 7);
        using var st = Shapes.Star(48, 32, 11, 5, 5, -90, 1); Pen.Solid(c, st, Palette.Light(Palette.Gold));
    }

    private static void TitleBadge(SKCanvas c)
    {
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
        using var flap = Shapes.Line(14, 26, 48, 54, 82, 26); Pen.Stroke(c, flap, Palette.Ink, O);
        using var heart = Shapes.Heart(48, 52, 9); Pen.Flat(c, heart, Palette.Coral, 2.5f);
    }
}
