/*
 * Draws the countdown images and the logo from text outlines rather than plain text, so the
 * letters can be measured, moved and thickened. Paint positions each outline by its real bounds
 * and hands it to Chunky, which layers shadow, rim, face and highlights. The logo then adds
 * LogoDuck, built from the shared duck shapes and eye and wing painters.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Ui;

/// <summary>The big countdown digits and the "Pondora" logo with its little duck.</summary>
public sealed class TitlePainter : IPainter
{
    public string Name => "titles";

    public void Paint(ArtContext ctx)
    {
        var colours = new[] { Palette.Green, Palette.Coral, Palette.Gold, Palette.Blue };
        for (int n = 0; n <= 3; n++)
        {
            // A for variable is shared by the lambdas that capture it; this copy ties each
            // callback to its own digit even if it runs after the loop has moved on.
            int digit = n;
            ctx.Png($"ui/countdown_{n}", digit == 0 ? 320 : 224, 240, c =>
            {
                float w = digit == 0 ? 320 : 224;
                using var text = Pen.TextPath(digit == 0 ? "GO!" : digit.ToString(), digit == 0 ? 150 : 210, w / 2, 0);
                var b = text.Bounds;
                // Centres the visible outline on y 120, half the canvas height: bounds from -150
                // to 0 have a middle of -75 and move by 195.
                text.Transform(SKMatrix.CreateTranslation(0, 120 - b.MidY));
                Chunky(c, text, colours[digit], 14);
            });
        }

        ctx.Png("ui/logo", 720, 280, c =>
        {
            using var word = Pen.TextPath("Pondora", 150, 0, 0);
            // Fit the word to the space right of the duck, whatever font was found.
            var b = word.Bounds;
            // The tighter limit wins: an outline of 600 x 120 gives 0.8 and 1.25, so it becomes
            // 480 x 96.
            float k = MathF.Min(480 / b.Width, 150 / b.Height);
            // Scaling works about the origin, so the word is centred there first and moved to its
            // final place last.
            word.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY));
            word.Transform(SKMatrix.CreateScale(k, k));
            word.Transform(SKMatrix.CreateTranslation(452, 150));
            using var ripple = Shapes.Ellipse(400, 256, 300, 12);
            Pen.Solid(c, ripple, Palette.Alpha(Palette.Water, 0.35f));
            Chunky(c, word, Palette.Gold, 16, rainbow: true);
            LogoDuck(c, 118, 150);
        });
    }

    /// <summary>Heading text: a thick ink rim, a coloured face with a lighter top and a shadow.</summary>
    public static void Chunky(SKCanvas c, SKPath thinText, SKColor col, float rim, bool rainbow = false)
    {
        // Rounded fonts are slim; fatten the letters first so the face reads at a glance.
        using var text = Shapes.Offset(thinText, rim * 0.4f);
        // A stroke straddles its path, so twice the rim is needed to leave one rim width outside
        // the letters.
        using var fat = Shapes.StrokeToPath(text, rim * 2);
        using var all = Shapes.Union(fat, text);
        Pen.DropShadow(c, all, 0, 8, 0.35f);
        Pen.Solid(c, all, Palette.Ink);
        var b = text.Bounds;
        using var face = Pen.Fill(col);
        if (rainbow)
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                new[] { Palette.Coral, Palette.Gold, Palette.Green, Palette.Teal, Palette.Blue, Palette.Purple }, null, SKShaderTileMode.Clamp);
        c.DrawPath(text, face);
        // The clip keeps both bands inside the letters and must be lifted before the hairline,
        // which would otherwise lose its outer half.
        c.Save(); c.ClipPath(text, SKClipOperation.Intersect, true);
        using var low = Shapes.Rect(b.Left - 10, b.MidY + b.Height * 0.18f, b.Width + 20, b.Height);
        Pen.Solid(c, low, Palette.Alpha(Palette.Ink, 0.18f));
        using var top = Shapes.Rect(b.Left - 10, b.Top - 10, b.Width + 20, b.Height * 0.3f);
        Pen.Solid(c, top, Palette.Alpha(SKColors.White, 0.3f));
        c.Restore();
        using var hair = Pen.Line(Palette.Alpha(SKColors.White, 0.5f), 2);
        c.DrawPath(text, hair);
    }

    /// <summary>A small full-colour duck peeking from the left of the word.</summary>
    private static void LogoDuck(SKCanvas c, float cx, float cy)
    {
        c.Save();
        // Moving before scaling keeps this offset in canvas pixels; what follows is in duck units
        // at 0.85.
        c.Translate(cx - DuckShape.BodyW * 0.45f, cy - DuckShape.BodyH * 0.5f);
        c.Scale(0.85f);
        using var body = DuckShape.Body();
        Pen.Shaded(c, body, Palette.DuckBody, 5, 14);
        c.Save();
        c.Translate(DuckShape.BeakCentre.X - 48, DuckShape.BeakCentre.Y - 36);
        using var beak = Shapes.Blob(8, 20, 40, 12, 78, 22, 90, 36, 70, 50, 36, 52, 10, 46);
        Pen.Shaded(c, beak, Palette.Beak, 5, 6);
        c.Restore();
        c.Save();
        c.Translate(DuckShape.EyeCentre.X - 60, DuckShape.EyeCentre.Y - 60);
        EyeArt.DrawBack(c, 1);
        // The front of the eye is rendered apart so the tint reaches it alone. Modulate multiplies
        // colours, turning white to teal and leaving black black.
        using var front = ArtContext.Render(EyeArt.Size, EyeArt.Size, e => EyeArt.DrawFront(e, 1));
        using var img = SKImage.FromBitmap(front);
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Teal, SKBlendMode.Modulate) };
        c.DrawImage(img, 0, 0, tint);
        c.Restore();
        DuckPartsPainter.DrawWing(c, 96, 146, 1f);
        c.Restore();
    }
}
