/*
 * Draws panels and buttons straight onto a caller's canvas and keeps no state between calls. The
 * layers go down in a fixed order: shadow, body, highlights, then the ink edge, which hides the
 * seams beneath it. Both button shapes show a press by moving the face down and thinning the lip
 * and shadow.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Ui;

/// <summary>Shared pieces of the interface look: panels and buttons with their lips and shadows.</summary>
public static class UiKit
{
    /// <summary>
    /// The edge is stroked along the outline, so half of it, 2.5, falls outside the shape, and
    /// callers need margin for that and the shadow.
    /// </summary>
    public const float Edge = 5f, Radius = 24f, ShadowOffset = 6f;

    /// <summary>A panel: rounded body, ink edge, drop shadow, gentle vertical gradient.</summary>
    public static void Panel(SKCanvas c, SKRect r, SKColor fill, float radius = Radius)
    {
        using var shape = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, radius);
        Pen.DropShadow(c, shape, 0, ShadowOffset);
        using var g = Pen.Fill(fill);
        // Stops are in canvas coordinates: for a panel from y 100 to 300 the plain fill colour
        // falls at 190.
        g.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            new[] { Palette.Mix(fill, SKColors.White, 0.18f), fill, Palette.Mix(fill, Palette.Ink, 0.08f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(shape, g);
        Pen.Stroke(c, shape, Palette.Ink, Edge);
    }

    /// <summary>
    /// A button: lighter top half, darker bottom lip of <paramref name="lip"/> pixels (pressed
    /// buttons pass a smaller lip and sit lower), ink edge and drop shadow.
    /// </summary>
    public static void Button(SKCanvas c, SKRect r, SKColor fill, bool pressed, float radius = 22)
    {
        float lip = pressed ? 1 : 5;
        float down = pressed ? 4 : 0;
        // The bottom stays put while the top drops. For a rectangle from 0 to 100 the body spans 0
        // to 94, or 4 to 94 when pressed.
        var face = new SKRect(r.Left, r.Top + down, r.Right, r.Bottom - 6);
        using var whole = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height, radius);
        Pen.DropShadow(c, whole, 0, pressed ? 2 : 6, 0.35f);
        using var lipFill = Pen.Fill(Palette.Dark(fill));
        c.DrawPath(whole, lipFill);
        using var top = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height - lip, radius);
        using var f = Pen.Fill(fill);
        c.DrawPath(top, f);
        // The highlight is a square-cornered rectangle, so without the clip it would poke out of
        // the rounded corners.
        c.Save(); c.ClipPath(top, SKClipOperation.Intersect, true);
        using var upper = Shapes.Rect(face.Left, face.Top, face.Width, (face.Height - lip) / 2);
        Pen.Solid(c, upper, Palette.Light(fill));
        Pen.Gloss(c, face.Left + radius * 0.9f, face.Top + 9, MathF.Min(14, radius * 0.6f), 4, 0.55f);
        c.Restore();
        Pen.Stroke(c, whole, Palette.Ink, Edge);
    }

    /// <summary>
    /// Round counterpart of Button; here a press moves the whole circle down by 4 instead of
    /// shortening it.
    /// </summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float rad, SKColor fill, bool pressed)
    {
        float lip = pressed ? 1 : 5, down = pressed ? 4 : 0;
        using var whole = Shapes.Circle(cx, cy + down, rad);
        Pen.DropShadow(c, whole, 0, pressed ? 2 : 5, 0.35f);
        using var lipFill = Pen.Fill(Palette.Dark(fill)); c.DrawPath(whole, lipFill);
        // Raising the centre and cutting the radius by half the lip keeps the top in place and
        // lifts only the bottom: with rad 30 and lip 5 the face runs from -30 to 25 around the
        // centre.
        using var top = Shapes.Ellipse(cx, cy + down - lip / 2, rad, rad - lip / 2);
        Pen.Solid(c, top, fill);
        c.Save(); c.ClipPath(top, SKClipOperation.Intersect, true);
        using var upper = Shapes.Rect(cx - rad, cy + down - rad, rad * 2, rad);
        Pen.Solid(c, upper, Palette.Light(fill));
        Pen.Gloss(c, cx - rad * 0.4f, cy + down - rad * 0.55f, rad * 0.3f, rad * 0.14f, 0.6f);
        c.Restore();
        Pen.Stroke(c, whole, Palette.Ink, Edge);
    }
}
