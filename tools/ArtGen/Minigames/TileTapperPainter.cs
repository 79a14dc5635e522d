using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// Tile Tapper, under assets/minigames/tiletapper/: a garden plaza seen from above (a checker of warm stone
/// tiles inside a hedge border with flowers), the arrow that lies ahead of a walking duck, and the soft
/// click of a duck turned by a tap.
/// </summary>
public sealed class TileTapperPainter : IPainter
{
    public string Name => "tiletapper";
    private const string Dir = "minigames/tiletapper";
    private const int Rate = ArcadeSound.Rate;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/backdrop", 1280, 720, Backdrop);
        ctx.Png(Dir + "/arrow", 44, 36, Arrow);
        ArcadeSound.Write(ctx, "tiletapper_turn", 0.12f, buf =>
        {
            Tone(buf, Rate, 0, 0.05f, 880, 1320, Wave.Triangle, 0.6f, 0.002f, 0.03f, 0.4f, 0.04f);
            Tone(buf, Rate, 0.04f, 0.05f, 1320, 1760, Wave.Sine, 0.35f, 0.002f, 0.03f, 0.4f, 0.04f);
        });
    }

    private static readonly SKColor Stone = Palette.Mix(Palette.Cream, Palette.Brown, 0.18f), StoneDark = Palette.Mix(Palette.Cream, Palette.Brown, 0.34f);

    private static void Backdrop(SKCanvas c)
    {
        using (var grass = Shapes.Rect(0, 0, 1280, 720)) Pen.Solid(c, grass, Palette.Grass);
        // The tiles: 80 px squares with a thin grout line, a few worn darker.
        const int tile = 80;
        var rng = ArtContext.Rng("tiletapper_tiles");
        for (int y = 40; y < 680; y += tile)
            for (int x = 40; x < 1240; x += tile)
            {
                bool dark = ((x / tile) + (y / tile)) % 2 == 0;
                var colour = dark ? StoneDark : Stone;
                if (rng.NextDouble() < 0.08) colour = Palette.Mix(colour, Palette.Ink, 0.08f);
                using var t = Shapes.RoundRect(x + 2, y + 2, tile - 4, tile - 4, 8);
                Pen.Solid(c, t, colour);
                using var shine = Shapes.RoundRect(x + 8, y + 6, tile - 20, 6, 3);
                Pen.Solid(c, shine, Palette.Alpha(Palette.White, 0.18f));
            }
        // A hedge frame around the plaza, broken in the middle of each side where the ducks come in.
        foreach (var (x, y, w, h) in new[] { (0f, 0f, 1280f, 40f), (0f, 680f, 1280f, 40f), (0f, 0f, 40f, 720f), (1240f, 0f, 40f, 720f) })
        {
            using var band = Shapes.Rect(x, y, w, h);
            Pen.Solid(c, band, Palette.Mix(Palette.Leaf, Palette.Grass, 0.4f));
        }
        var flowers = ArtContext.Rng("tiletapper_flowers");
        var colours = new[] { Palette.Pink, Palette.Coral, Palette.Cream, Palette.Purple };
        for (int i = 0; i < 60; i++)
        {
            float along = (float)flowers.NextDouble();
            int side = i % 4;
            float fx = side switch { 0 => along * 1280, 1 => along * 1280, 2 => 20, _ => 1260 };
            float fy = side switch { 0 => 20, 1 => 700, 2 => along * 720, _ => along * 720 };
            fx += (float)(flowers.NextDouble() - 0.5) * 16;
            fy += (float)(flowers.NextDouble() - 0.5) * 16;
            using var petals = Shapes.Star(fx, fy, 9, 5, 5, -90, 3);
            Pen.Solid(c, petals, colours[i % colours.Length]);
            using var heart = Shapes.Circle(fx, fy, 3);
            Pen.Solid(c, heart, Palette.Coin);
        }
        // A soft vignette keeps the eye on the middle.
        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(640, 360), 760, new[] { SKColors.Transparent, Palette.Alpha(Palette.Ink, 0.22f) }, new[] { 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 1280, 720, vignette);
    }

    private static void Arrow(SKCanvas c)
    {
        using var arrow = Shapes.Poly(4, 4, 12, 22, 12, 22, 4, 40, 18, 22, 32, 22, 24, 4, 24);
        Pen.Solid(c, arrow, Palette.Alpha(Palette.White, 0.85f));
        Pen.Stroke(c, arrow, Palette.Alpha(Palette.Ink, 0.5f), 3);
    }
}
