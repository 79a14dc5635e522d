/*
 * Paints the coin and the sparkle and synthesises three sound effects, all written through the
 * context. Each picture is layered from back to front. Each sound is a recipe in a table, and one
 * loop runs the recipes through the same finishing steps.
 */
using SkiaSharp;
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>
/// What every arcade game shares, under assets/minigames/common/: the arcade coin, its pickup sparkle, and the
/// arcade's own sound effects (flip, bump, lose) beside the game's other sounds.
/// </summary>
public sealed class ArcadeCommonPainter : IPainter
{
    public string Name => "arcadecommon";
    private const string Dir = "minigames/common";
    private const int Rate = 22050;

    public void Paint(ArtContext ctx)
    {
        ctx.Png(Dir + "/coin", 72, 72, Coin);
        ctx.Png(Dir + "/sparkle", 96, 96, Sparkle);
        Sounds(ctx);
    }

    private static void Coin(SKCanvas c)
    {
        using var outer = Shapes.Circle(36, 36, 30);
        Pen.Shaded(c, outer, Palette.CoinRim, 4);
        using var inner = Shapes.Circle(36, 36, 21);
        Pen.Shaded(c, inner, Palette.Coin, 3);
        using var star = Shapes.Star(36, 37, 11, 5, 5, -90, 1.5f);
        Pen.Solid(c, star, Palette.Light(Palette.Coin));
        Pen.Gloss(c, 25, 23, 7, 4);
    }

    private static void Sparkle(SKCanvas c)
    {
        // The blur sits on the paint, so the circle is drawn directly with it. A radius of 26
        // leaves 22 pixels to the canvas edge for the glow to fade out.
        using var glow = Pen.Fill(Palette.Alpha(Palette.Coin, 0.45f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawCircle(48, 48, 26, glow);
        using var big = Shapes.Star(48, 48, 40, 9, 4, -90, 2);
        Pen.Flat(c, big, Palette.Cream, 3);
        using var small = Shapes.Star(74, 24, 12, 4, 4, -45, 1);
        Pen.Flat(c, small, Palette.Coin, 2);
    }

    private static void Sounds(ArtContext ctx)
    {
        var effects = new (string Name, float Length, Action<float[], Random> Make)[]
        {
            // A bright up-and-over sweep: the world turns upside down.
            ("arcade_flip", 0.22f, (b, r) =>
            {
                Tone(b, Rate, 0, 0.1f, 420, 980, Wave.Triangle, 0.7f, 0.003f, 0.06f, 0.5f, 0.06f);
                Tone(b, Rate, 0.05f, 0.06f, 980, 1300, Wave.Sine, 0.3f, 0.002f, 0.04f, 0.4f, 0.05f);
            }),
            // A soft thud against a block.
            ("arcade_bump", 0.2f, (b, r) =>
            {
                Tone(b, Rate, 0, 0.05f, 160, 70, Wave.Sine, 0.9f, 0.002f, 0.06f, 0.3f, 0.06f);
                Noise(b, Rate, 0, 0.07f, 0.4f, 1500, 300, r);
            }),
            // The run is over: a falling three-note phrase.
            ("arcade_lose", 0.9f, (b, r) =>
            {
                // The notes start at 0, 0.18 and 0.36 seconds, and each sags to 97% of its pitch.
                // The 0.9 second buffer leaves room for the last one to die away.
                int[] fall = { 72, 67, 60 };
                for (int i = 0; i < fall.Length; i++)
                    Tone(b, Rate, i * 0.18f, 0.14f, NoteHz(fall[i]), NoteHz(fall[i]) * 0.97f, Wave.Pulse25, 0.35f, 0.004f, 0.08f, 0.6f, 0.16f);
            }),
        };
        foreach (var e in effects)
        {
            // Length in samples: 0.2 seconds at 22050 gives 4410.
            var buf = new float[(int)(e.Length * Rate)];
            // The generator is requested under the effect's own name, so the recipes don't draw
            // from one shared sequence.
            e.Make(buf, ArtContext.Rng("sfx_" + e.Name));
            Soften(buf, Rate, 7000);
            // Levelling follows the softening, which changes the loudness, and the edge fade comes
            // last so that it acts on the final samples.
            Level(buf);
            Edges(buf, Rate);
            ctx.Wav("sounds/" + e.Name, buf, Rate);
        }
    }
}
