/*
 * Draws the game-style interface pieces as PNG images and records stretch borders for those that
 * must resize. Paint does the work in one straight run: each image goes to ctx.Png with its size
 * and a drawing callback, and each resizable piece is then passed to ctx.Sprite under the same
 * name, with margins in pixels of that image. Banner is the shared callback body for both title
 * ribbons. No state is kept between pieces, so a shape's coordinates, its canvas size and its
 * border must be changed together.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Ui;

/// <summary>
/// The 9-slice interface pieces: panels, frame, buttons (with pressed variants), round buttons,
/// toggles, slider and progress bar parts, the title banner and a white pixel.
/// </summary>
public sealed class UiPanelPainter : IPainter
{
    public string Name => "uipanels";

    public void Paint(ArtContext ctx)
    {
        const string ui = "ui";
        ctx.Png("ui/panel", 128, 128, c => UiKit.Panel(c, new SKRect(4, 4, 124, 118), Palette.Cream));
        // Margins of 40 on a 128 pixel image leave a 48 pixel middle to stretch, since 128 - 40 -
        // 40 = 48.
        ctx.Sprite(ui, "panel", border: new[] { 40, 40, 40, 40 });
        ctx.Png("ui/panel_dark", 128, 128, c => UiKit.Panel(c, new SKRect(4, 4, 124, 118), Palette.Hex("3D3350")));
        ctx.Sprite(ui, "panel_dark", border: new[] { 40, 40, 40, 40 });
        ctx.Png("ui/frame", 128, 128, c =>
        {
            // The outline ends at y = 118 (4 + 114), which leaves 10 pixels below it for the
            // shadow dropped by 5.
            using var outer = Shapes.RoundRect(4, 4, 120, 114, 24);
            using var inner = Shapes.RoundRect(22, 22, 84, 78, 12);
            using var ring = Shapes.Diff(outer, inner);
            Pen.DropShadow(c, ring, 0, 5);
            Pen.Shaded(c, ring, Palette.Hex("E9B872"), UiKit.Edge, 6);
            Pen.Stroke(c, inner, Palette.Ink, 4);
            // Rivets sit midway across the 18 pixel ring: (4 + 22) / 2 = 13 at the left and top,
            // 115 at the right and 109 at the bottom. All lie inside the 40 pixel border, so
            // stretching does not distort them.
            foreach (var (x, y) in new[] { (13f, 13f), (115f, 13f), (13f, 109f), (115f, 109f) })
            { using var rv = Shapes.Circle(x, y, 3.5f); Pen.Solid(c, rv, Palette.Dark(Palette.Hex("E9B872"))); }
        });
        ctx.Sprite(ui, "frame", border: new[] { 40, 40, 40, 40 });

        // Four colours in two states give eight wide and eight round buttons; the name becomes
        // part of the file name.
        foreach (var (name, col) in new[] { ("green", Palette.Green), ("blue", Palette.Blue), ("red", Palette.Red), ("disabled", Palette.Disabled) })
        {
            foreach (bool pressed in new[] { false, true })
            {
                var n = $"button_{name}{(pressed ? "_pressed" : "")}";
                ctx.Png("ui/" + n, 160, 88, c => UiKit.Button(c, new SKRect(4, 4, 156, 86), col, pressed));
                ctx.Sprite(ui, n, border: new[] { 36, 36, 36, 36 });
                var rn = $"button_round_{name}{(pressed ? "_pressed" : "")}";
                // Round buttons get no border, unlike the wide ones, because slicing would spoil a
                // circle.
                ctx.Png("ui/" + rn, 104, 108, c => UiKit.RoundButton(c, 52, 50, 46, col, pressed));
            }
        }

        foreach (bool on in new[] { true, false })
            ctx.Png(on ? "ui/toggle_on" : "ui/toggle_off", 120, 64, c =>
            {
                using var track = Shapes.RoundRect(4, 6, 112, 50, 25);
                Pen.DropShadow(c, track, 0, 3, 0.3f);
                Pen.Shaded(c, track, on ? Palette.Green : Palette.Disabled, 4, 6);
                // Both positions leave 7 pixels between knob and track end: 116 - (89 + 20) and
                // (31 - 20) - 4. The tick or cross takes the half the knob has left.
                float kx = on ? 89 : 31;
                using var knob = Shapes.Circle(kx, 31, 20);
                Pen.Shaded(c, knob, SKColors.White, 4, 5);
                if (on) { using var ck = Shapes.Line(20, 31, 28, 39, 42, 23); Pen.Stroke(c, ck, SKColors.White, 6); }
                else { using var x1 = Shapes.Line(80, 24, 94, 38); using var x2 = Shapes.Line(94, 24, 80, 38); Pen.Stroke(c, x1, SKColors.White, 6); Pen.Stroke(c, x2, SKColors.White, 6); }
            });

        ctx.Png("ui/slider_track", 128, 32, c => { using var t = Shapes.RoundRect(3, 5, 122, 22, 11); Pen.Flat(c, t, Palette.Hex("D9CDB4"), 4); using var s = Shapes.RoundRect(9, 9, 110, 6, 3); Pen.Solid(c, s, Palette.Alpha(Palette.Ink, 0.15f)); });
        ctx.Sprite(ui, "slider_track", border: new[] { 16, 14, 16, 14 });
        // Same rounded rectangle and border as the track, so the fill lies exactly over it when
        // both are drawn at one size.
        ctx.Png("ui/slider_fill", 128, 32, c => { using var t = Shapes.RoundRect(3, 5, 122, 22, 11); Pen.Shaded(c, t, Palette.Blue, 4, 4); });
        ctx.Sprite(ui, "slider_fill", border: new[] { 16, 14, 16, 14 });
        ctx.Png("ui/slider_knob", 56, 56, c => { using var k = Shapes.Circle(28, 26, 22); Pen.DropShadow(c, k, 0, 3, 0.3f); Pen.Shaded(c, k, SKColors.White, 4, 5); using var d = Shapes.Circle(28, 26, 8); Pen.Solid(c, d, Palette.Blue); });
        ctx.Png("ui/progress_bar_back", 128, 40, c => { using var t = Shapes.RoundRect(3, 4, 122, 32, 16); Pen.DropShadow(c, t, 0, 3, 0.3f); Pen.Flat(c, t, Palette.Hex("4A4058"), 4); });
        ctx.Sprite(ui, "progress_bar_back", border: new[] { 20, 18, 20, 18 });
        ctx.Png("ui/progress_bar_fill", 128, 40, c =>
        {
            using var t = Shapes.RoundRect(3, 4, 122, 32, 16);
            Pen.Shaded(c, t, Palette.Gold, 0, 6);
            // The clip keeps the highlight inside the bar and must be restored before the outline,
            // whose outer half would otherwise be cut away.
            c.Save(); c.ClipPath(t, SKClipOperation.Intersect, true);
            using var hl = Shapes.RoundRect(10, 8, 108, 8, 4); Pen.Solid(c, hl, Palette.Alpha(SKColors.White, 0.55f));
            c.Restore();
            Pen.Stroke(c, t, Palette.Ink, 4);
        });
        ctx.Sprite(ui, "progress_bar_fill", border: new[] { 20, 18, 20, 18 });

        ctx.Png("ui/banner", 480, 128, c => Banner(c, Palette.Coral));
        // Only the sides are fixed: 120 pixels cover the tails and folds, which end at x = 90, and
        // the rounded band corners, leaving 240 to stretch.
        ctx.Sprite(ui, "banner", border: new[] { 120, 0, 120, 0 });
        ctx.Png("ui/banner_blue", 480, 128, c => Banner(c, Palette.Blue));
        ctx.Sprite(ui, "banner_blue", border: new[] { 120, 0, 120, 0 });
        ctx.Png("ui/pixel", 8, 8, c => c.Clear(SKColors.White));
    }

    /// <summary>A ribbon with folded tails; the middle stretches.</summary>
    private static void Banner(SKCanvas c, SKColor col)
    {
        // Tails and folds are drawn first so that the band covers their inner ends; on the left
        // the tail reaches x = 90 while the band starts at 60.
        foreach (int side in new[] { -1, 1 })
        {
            // Outer end notched like a ribbon; the inner end hides under the band.
            float outer = side < 0 ? 6 : 474, inner = side < 0 ? 90 : 390, notch = side < 0 ? 34 : 446;
            using var tail = Shapes.Poly(4, inner, 44, outer, 44, notch, 77, outer, 112, inner, 112);
            Pen.Shaded(c, tail, Palette.Dark(col), 5, 6);
            float edge = side < 0 ? 60 : 420;
            // A triangle from the band's end to the tail's inner edge; only the part below the
            // band's bottom, y = 98, stays visible.
            using var fold = Shapes.Poly(2, edge, 92, inner, 92, inner, 112);
            Pen.Flat(c, fold, Palette.Dark(Palette.Dark(col)), 4);
        }
        using var band = Shapes.RoundRect(60, 12, 360, 86, 14);
        Pen.DropShadow(c, band, 0, 6);
        Pen.Shaded(c, band, col, 5, 10);
        using var stitch = Shapes.RoundRect(72, 22, 336, 66, 10);
        using var dash = Pen.Line(Palette.Alpha(SKColors.White, 0.6f), 3);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
        c.DrawPath(stitch, dash);
    }
}
