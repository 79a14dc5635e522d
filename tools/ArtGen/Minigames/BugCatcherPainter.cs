/*
 * Paints a whack-style scene whose pipe is split into layers, so that a figure can be placed
 * between the dark opening and the front of the pipe. The three pipe pictures agree on one point,
 * the centre of the opening at y 25, and must keep agreeing on it. The two figures are each drawn
 * by one method with a flag for the knocked look, which keeps both poses aligned. Two short sounds
 * go through ArcadeSound.Write, which finishes and writes them.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Bug Catcher, under assets/minigames/bugcatcher/: a garden wall at dusk, the green pipe in three pieces (the
/// dark opening behind the figure, the body and its front lip in front of it, all hung from the opening's
/// centre), the masked thief and the yellow duckling who pop out (standing on their bottom edge), each also
/// knocked, the puff of smoke of a knock, and the pop and bonk sounds.
/// </summary>
public sealed class BugCatcherPainter : IPainter
{
    public string Name => "bugcatcher";
    private const string Dir = "minigames/bugcatcher";
    /// <summary>
    /// Must equal the rate ArcadeSound.Write sizes its buffer with, or the tones would come out at
    /// the wrong pitch and length.
    /// </summary>
    private const int Rate = ArcadeSound.Rate;
    private static readonly SKColor PipeGreen = Palette.Mix(Palette.Green, Palette.Teal, 0.3f);

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/pipe_back", 150, 50, Back);
        ctx.Png(Dir + "/pipe_body", 150, 170, Body);
        // Pivot y counts up from the bottom, so this is the point 25 pixels below the top, about
        // 0.853. The back and lip pictures are 50 high, which puts their middle at the same y 25.
        ctx.Sprite(Dir, "pipe_body", pivot: new[] { 0.5f, 1f - 25f / 170f });
        ctx.Png(Dir + "/pipe_lip", 150, 50, Lip);
        foreach (var (name, hit) in new[] { ("thief", false), ("thief_hit", true) })
        {
            ctx.Png(Dir + "/" + name, 110, 110, c => Thief(c, hit));
            // Bottom centre, the same for both poses, so swapping the pictures doesn't move the
            // figure.
            ctx.Sprite(Dir, name, pivot: new[] { 0.5f, 0f });
        }
        foreach (var (name, hit) in new[] { ("innocent", false), ("innocent_hit", true) })
        {
            ctx.Png(Dir + "/" + name, 110, 110, c => Innocent(c, hit));
            ctx.Sprite(Dir, name, pivot: new[] { 0.5f, 0f });
        }
        ctx.Png(Dir + "/smoke", 100, 100, Smoke);
        ArcadeSound.Write(ctx, "bugcatcher_pop", 0.12f, b => Tone(b, Rate, 0, 0.08f, 300, 720, Wave.Sine, 0.7f, 0.002f, 0.03f, 0.4f, 0.04f));
        ArcadeSound.Write(ctx, "bugcatcher_bonk", 0.25f, b =>
        {
            Tone(b, Rate, 0, 0.12f, 520, 180, Wave.Triangle, 0.8f, 0.001f, 0.05f, 0.3f, 0.08f);
            // The recipe receives only the buffer, so it asks for its noise generator by name
            // here.
            Noise(b, Rate, 0, 0.05f, 0.5f, 3000, 800, ArtContext.Rng("bugcatcher_bonk"));
        });
    }


    private static void Backdrop(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // The gradient ends at y 300 and Clamp holds its last colour below that. The wall and
            // its coping cover all from y 170 down, so only the upper part of the blend shows.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300),
                new[] { Palette.Mix(Palette.Purple, Palette.Ink, 0.4f), Palette.Mix(Palette.Coral, Palette.Purple, 0.5f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        using var moon = Shapes.Circle(1100, 90, 44);
        Pen.Solid(c, moon, Palette.Cream);
        // The brick wall the pipes stand before.
        using (var wall = Shapes.Rect(0, 180, 1280, 540)) Pen.Solid(c, wall, Palette.Mix(Palette.Brown, Palette.Coral, 0.35f));
        // One number is drawn per brick, row by row, including bricks that fall outside the
        // canvas. Changing the loop bounds therefore reshuffles the shades of the bricks that
        // follow.
        var rng = ArtContext.Rng("bugcatcher_bricks");
        for (int row = 0; row < 14; row++)
            for (int i = -1; i < 17; i++)
            {
                // Odd rows shift by half a brick, 42 pixels. Column -1 fills the gap this opens at
                // the left: its brick there runs from x -39 to 39.
                float x = i * 84 + (row % 2) * 42, y = 186 + row * 38;
                var shade = Palette.Mix(Palette.Brown, Palette.Coral, 0.25f + (float)rng.NextDouble() * 0.2f);
                // A 78 x 32 brick in an 84 x 38 cell leaves 6-pixel joints, where the wall colour
                // shows through as mortar.
                using var brick = Shapes.RoundRect(x + 3, y + 3, 78, 32, 5);
                Pen.Solid(c, brick, shade);
            }
        using var top = Shapes.Rect(0, 170, 1280, 18);
        Pen.Solid(c, top, Palette.Mix(Palette.Cream, Palette.Brown, 0.4f));
        // A thin purple veil over the finished scene, moon included, pulls the colours together;
        // it has to come last.
        using var dusk = Pen.Fill(Palette.Alpha(Palette.Purple, 0.25f));
        c.DrawRect(0, 0, 1280, 720, dusk);
    }

    private static void Back(SKCanvas c)
    {
        using var rim = Shapes.Ellipse(75, 25, 72, 22);
        Pen.Solid(c, rim, Palette.Dark(PipeGreen));
        // The hole sits 2 pixels lower than the rim, so the rim shows 8 pixels at the far side and
        // 4 at the near side.
        using var hole = Shapes.Ellipse(75, 27, 60, 16);
        Pen.Solid(c, hole, Palette.Ink);
    }

    private static void Body(SKCanvas c)
    {
        // The body hangs from the opening (y 25) and covers anyone hiding inside.
        using var body = Shapes.Union(Shapes.Rect(14, 25, 122, 142), Shapes.Ellipse(75, 25, 61, 16));
        // Cutting the opening out leaves a top edge that dips to y 41 in the middle, so a figure
        // behind stays visible down to that curve.
        using var cut = Shapes.Diff(body, Shapes.Ellipse(75, 25, 60, 16));
        Pen.Shaded(c, cut, PipeGreen, 5);
        // The collar loses the same ellipse as the body; without that it would close the opening
        // again.
        using var band = Shapes.Diff(Shapes.Union(Shapes.Rect(3, 25, 144, 34), Shapes.Ellipse(75, 59, 72, 12)), Shapes.Ellipse(75, 25, 60, 16));
        Pen.Shaded(c, band, Palette.Light(PipeGreen), 5);
        using var shine = Shapes.RoundRect(28, 70, 12, 88, 6);
        Pen.Solid(c, shine, Palette.Alpha(Palette.White, 0.35f));
    }

    private static void Lip(SKCanvas c)
    {
        // The front edge of the opening, over the figure's feet.
        using var lip = Shapes.StrokeToPath(Shapes.Smooth(6, 27, 40, 44, 75, 48, 110, 44, 144, 27), 6);
        // Lightened twice, one step brighter than the collar, so the edge stands out against it.
        Pen.Solid(c, lip, Palette.Light(Palette.Light(PipeGreen)));
    }

    private static void Thief(SKCanvas c, bool hit)
    {
        var fur = Palette.Mix(Palette.Silver, Palette.Purple, 0.2f);
        using var ears = Shapes.Union(Shapes.Circle(30, 22, 14), Shapes.Circle(80, 22, 14));
        Pen.Shaded(c, ears, fur, 4);
        using var head = Shapes.Ellipse(55, 52, 42, 38);
        Pen.Shaded(c, head, fur, 4);
        using var mask = Shapes.RoundRect(16, 36, 78, 26, 13);
        Pen.Solid(c, mask, Palette.Ink);
        foreach (float x in new[] { 38f, 72f })
        {
            if (hit)
            {
                // Two crossed strokes, 14 pixels each way, centred on the same height as the open
                // eye they replace.
                using var cross = Shapes.Union(Shapes.StrokeToPath(Shapes.Line(x - 7, 42, x + 7, 56), 4), Shapes.StrokeToPath(Shapes.Line(x - 7, 56, x + 7, 42), 4));
                Pen.Solid(c, cross, Palette.White);
            }
            else
            {
                using var eye = Shapes.Circle(x, 49, 7);
                Pen.Solid(c, eye, Palette.White);
                using var pupil = Shapes.Circle(x + 2, 50, 3.5f);
                Pen.Solid(c, pupil, Palette.Ink);
            }
        }
        using var nose = Shapes.Ellipse(55, 70, 7, 5);
        Pen.Solid(c, nose, Palette.Ink);
        // Y grows downwards, so a middle point at 88 between ends at 78 makes a grin, and one at
        // 78 between ends at 84 a frown.
        using var grin = Shapes.StrokeToPath(hit ? Shapes.Smooth(42, 84, 55, 78, 68, 84) : Shapes.Smooth(40, 78, 55, 88, 70, 78), 4);
        Pen.Solid(c, grin, Palette.Ink);
        // The striped shirt of every proper thief.
        using var shirt = Shapes.RoundRect(18, 88, 74, 30, 12);
        Pen.Solid(c, shirt, Palette.White);
        for (int i = 0; i < 2; i++)
        {
            using var stripe = Shapes.Rect(18, 94 + i * 10, 74, 5);
            Pen.Solid(c, stripe, Palette.Ink);
        }
        if (hit)
            foreach (float x in new[] { 30f, 84f })
            {
                // Centred at y 10 with a radius of 9, the stars just fit under the top edge; drawn
                // last, they lie over the ears.
                using var star = Shapes.Star(x, 10, 9, 4, 5, -90, 1);
                Pen.Solid(c, star, Palette.Coin);
            }
    }

    private static void Innocent(SKCanvas c, bool hit)
    {
        using var body = Shapes.Ellipse(55, 62, 40, 40);
        Pen.Shaded(c, body, Palette.DuckBody, 4);
        using var tuft = Shapes.StrokeToPath(Shapes.Smooth(52, 24, 58, 14, 64, 20), 5);
        Pen.Solid(c, tuft, Palette.Dark(Palette.DuckBody));
        // Two triangles whose tips meet at (44, 34) form the bow.
        using var bow = Shapes.Union(Shapes.Poly(2, 30, 26, 44, 34, 30, 42), Shapes.Poly(2, 58, 26, 44, 34, 58, 42));
        Pen.Solid(c, bow, Palette.Pink);
        foreach (float x in new[] { 42f, 68f })
        {
            // Knocked eyes shrink from 7 to 5 and lose their gloss; the tears below sit 4 pixels
            // further out than the eyes.
            using var eye = Shapes.Circle(x, 54, hit ? 5 : 7);
            Pen.Solid(c, eye, Palette.Ink);
            if (!hit) Pen.Gloss(c, x - 2, 51, 2.5f, 2.5f);
        }
        using var beak = Shapes.Ellipse(55, 72, 12, 7);
        Pen.Solid(c, beak, Palette.Beak);
        if (hit)
            foreach (float x in new[] { 38f, 72f })
            {
                using var tear = Shapes.Ellipse(x, 66, 4, 7);
                Pen.Solid(c, tear, Palette.Water);
            }
    }

    private static void Smoke(SKCanvas c)
    {
        // Merged into one shape first, so the see-through fill has no denser overlaps and the
        // stroke follows the outer edge only.
        using var puff = Shapes.Union(Shapes.Circle(50, 56, 26), Shapes.Circle(30, 50, 18), Shapes.Circle(70, 48, 20), Shapes.Circle(50, 34, 20));
        Pen.Solid(c, puff, Palette.Alpha(Palette.White, 0.85f));
        Pen.Stroke(c, puff, Palette.Alpha(Palette.Silver, 0.7f), 3);
    }
}
