/*
 * Builds overview pictures from PNGs that are already on disk, so the art must have been generated
 * first. Write runs three kinds of sheet: Grid lays out numbered parts, Folder shows a whole
 * directory shrunk to fit, and Ducks lists sets of looks that DuckRow assembles from
 * DuckTemplate.Parts. Each sheet is rendered in one callback, encoded by PngWriter and written to
 * outDir under a fixed name, replacing an earlier one. Grid and DuckRow share Draw, which does the
 * tinting.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Preview;

/// <summary>
/// Review pictures for artists (not game assets): grids of every generated part and a row of
/// assembled, tinted ducks. Run with <c>--sheet OUTDIR</c> after generating.
/// </summary>
public static class ContactSheet
{
    public static void Write(string assets, string outDir)
    {
        Directory.CreateDirectory(outDir);
        Grid(assets, outDir, "eyes", "duck_animator/duck_eye", "duck_eye{0}", 29, 120, 120, eye: true);
        Grid(assets, outDir, "hair", "duck_animator/duck_hair", "duck_hair{0}", 44, 256, 220, tint: Palette.DuckBody, withHead: true);
        Grid(assets, outDir, "hats", "duck_animator/duck_hat", "duck_hat{0}", 69, 256, 220, withHead: true);
        Grid(assets, outDir, "patterns", "duck_animator/duck_texture", "duck_texture{0}", 69, 148, 132, tint: Palette.Coral, bg: Palette.DuckBody);
        Grid(assets, outDir, "shirts", "duck_animator/duck_costume", "duck_costume{0}", 69, 320, 168);
        Grid(assets, outDir, "backpacks", "duck_animator", "duck_back{0}", 15, 0, 0);
        foreach (var cat in new[] { "hat", "hat_shadow", "shirt", "shirt_shadow", "eye", "hair", "pattern", "backpack" })
            Grid(assets, outDir, "icons_" + cat, "icons/shop/" + cat, cat + "{0}", 69, 128, 128);
        Folder(assets, outDir, "ui", "ui");
        Ducks(assets, outDir);
    }

    private static void Grid(string assets, string outDir, string name, string folder, string pattern, int max, int w, int h,
        SKColor? tint = null, SKColor? bg = null, bool eye = false, bool withHead = false)
    {
        // Pictures are decoded before the sheet exists because the largest one decides the cell
        // size.
        var files = new List<(string Label, SKBitmap Bmp, SKBitmap Extra)>();
        for (int n = 1; n <= max; n++)
        {
            var baseName = string.Format(pattern, n);
            var path = Path.Combine(assets, folder, baseName + (eye ? "_back" : "") + ".png");
            // Numbers without a picture are skipped and leave no hole, since cells are filled by
            // list position; the label keeps the real number.
            if (!File.Exists(path)) continue;
            var extra = eye ? SKBitmap.Decode(Path.Combine(assets, folder, baseName + "_front.png")) : null;
            files.Add((n.ToString(), SKBitmap.Decode(path), extra));
        }
        // Max throws on an empty sequence, so a set with no pictures writes no sheet.
        if (files.Count == 0) return;
        int cw = files.Max(f => f.Bmp.Width), ch = files.Max(f => f.Bmp.Height) + 18;
        // Fits as many columns as 1800 pixels allow: pictures 256 wide give 7. The inner Max keeps
        // one column when a picture is wider than 1800, where the division gives 0 and the row
        // count would divide by zero.
        int cols = Math.Min(files.Count, Math.Max(1, 1800 / cw));
        // Integer division rounded up: 44 pictures in 7 columns need (44 + 6) / 7 = 7 rows.
        int rows = (files.Count + cols - 1) / cols;
        using var sheet = ArtContext.Render(cols * cw, rows * ch, c =>
        {
            c.Clear(new SKColor(0xC8, 0xD8, 0xE8));
            using var font = new SKFont(Fonts.Rounded(true), 14);
            using var textPaint = Pen.Fill(Palette.Ink);
            for (int i = 0; i < files.Count; i++)
            {
                // Both expressions work left to right on integers, so with 7 columns index 9 lands
                // in column 2 of row 1.
                float x = i % cols * cw, y = i / cols * ch;
                // The head or body goes under the part to show how it sits, moved to the cell's
                // corner because the shape is built in the part picture's own coordinates.
                if (withHead)
                {
                    using var head = DuckShape.HeadOnHat();
                    head.Transform(SKMatrix.CreateTranslation(x, y));
                    Pen.Shaded(c, head, Palette.DuckBody);
                }
                if (bg is { } b)
                {
                    using var back = DuckShape.BodyOnPattern(); back.Transform(SKMatrix.CreateTranslation(x, y));
                    Pen.Solid(c, back, b);
                }
                Draw(c, files[i].Bmp, x, y, tint);
                // Only eyes have a second layer. It goes over the back layer and is the only one
                // of the two that gets a colour.
                if (files[i].Extra != null) Draw(c, files[i].Extra, x, y, Palette.Teal);
                c.DrawText(files[i].Label, x + 4, y + ch - 4, font, textPaint);
            }
        });
        File.WriteAllBytes(Path.Combine(outDir, $"artgen_sheet_{name}.png"), PngWriter.Encode(sheet));
    }

    private static void Folder(string assets, string outDir, string name, string folder)
    {
        var dir = Path.Combine(assets, folder);
        if (!Directory.Exists(dir)) return;
        // Ordinal order does not depend on the machine's language settings, so pictures keep their
        // places from run to run.
        var files = Directory.GetFiles(dir, "*.png").OrderBy(f => f, StringComparer.Ordinal)
            .Where(f => !f.EndsWith("menu_background.png")).ToList();
        int cell = 200;
        int cols = 9, rows = (files.Count + cols - 1) / cols;
        using var sheet = ArtContext.Render(cols * cell, rows * (cell + 18), c =>
        {
            c.Clear(new SKColor(0x9A, 0xB4, 0xC8));
            using var font = new SKFont(Fonts.Rounded(false), 12);
            using var textPaint = Pen.Fill(Palette.Ink);
            for (int i = 0; i < files.Count; i++)
            {
                // The cell size is fixed here, so each picture can be decoded, drawn and released
                // in turn.
                using var bmp = SKBitmap.Decode(files[i]);
                float x = i % cols * cell, y = i / cols * (cell + 18);
                // Shrinks to fit 192 x 192 but never enlarges. A 384 x 96 picture gets 0.5,
                // becomes 192 x 48 and is centred in its cell, 4 pixels from the left and 76 from
                // the top.
                float s = MathF.Min(1f, MathF.Min((cell - 8f) / bmp.Width, (cell - 8f) / bmp.Height));
                var dst = SKRect.Create(x + (cell - bmp.Width * s) / 2, y + (cell - bmp.Height * s) / 2, bmp.Width * s, bmp.Height * s);
                using var img = SKImage.FromBitmap(bmp);
                c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear));
                c.DrawText(Path.GetFileNameWithoutExtension(files[i]), x + 2, y + cell + 14, font, textPaint);
            }
        });
        File.WriteAllBytes(Path.Combine(outDir, $"artgen_sheet_{name}.png"), PngWriter.Encode(sheet));
    }

    private static void Draw(SKCanvas c, SKBitmap bmp, float x, float y, SKColor? tint, float scale = 1f)
    {
        using var img = SKImage.FromBitmap(bmp);
        using var paint = new SKPaint { IsAntialias = true };
        // Modulate multiplies each pixel by the tint: white areas take the full colour, black
        // lines stay black, and a white tint changes nothing. With no tint the picture is drawn as
        // it is.
        if (tint is { } t)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        var dst = SKRect.Create(x, y, bmp.Width * scale, bmp.Height * scale);
        c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Assembles a few ducks from the template offsets, tinted like the game does.</summary>
    private static void Ducks(string assets, string outDir)
    {
        // A 0 for hair, hat, shirt or backpack means the duck goes without it. Eye and texture
        // have no such value and need a real number.
        var looks = new (int Hair, int Eye, int Tex, int Hat, int Shirt, int Back, SKColor Body, SKColor EyeC, SKColor TexC)[]
        {
            (1, 1, 1, 0, 0, 0, Palette.DuckBody, Palette.Teal, Palette.Coral),
            (5, 4, 6, 0, 0, 3, SKColors.White, Palette.Blue, Palette.Pink),
            (0, 7, 12, 3, 0, 0, Palette.Pink, Palette.Leaf, Palette.Purple),
            (9, 10, 20, 0, 4, 8, Palette.Sky, Palette.Coral, SKColors.White),
            (0, 14, 33, 12, 9, 12, Palette.Grass, Palette.Purple, Palette.Gold),
            (20, 22, 45, 0, 21, 15, Palette.Coral, Palette.Gem, Palette.Cream),
        };
        DuckRow(assets, Path.Combine(outDir, "artgen_sheet_ducks.png"), looks, 420, 1f);
        // The remainders cycle through the other parts from 1: n = 28 gives eye 29 and n = 29
        // starts again at eye 1. The divisors must match the largest numbers passed to Grid for
        // the same parts.
        var shirts = Enumerable.Range(1, 69).Select(n => (0, 1 + n % 29, 1, 0, n, 0, Palette.DuckBody, Palette.Teal, Palette.Coral)).ToArray();
        DuckRow(assets, Path.Combine(outDir, "artgen_sheet_ducks_shirts.png"), shirts, 420, 0.5f);
        var hats = Enumerable.Range(1, 69).Select(n => (0, 1 + n % 29, 1 + n % 69, n, 0, 0, Palette.Pick(n), Palette.Teal, SKColors.White)).ToArray();
        DuckRow(assets, Path.Combine(outDir, "artgen_sheet_ducks_hats.png"), hats, 420, 0.5f);
        var hairs = Enumerable.Range(1, 44).Select(n => (n, 1 + n % 29, 1 + n % 69, 0, 0, 1 + n % 15, Palette.Pick(n + 3), Palette.Blue, SKColors.White)).ToArray();
        DuckRow(assets, Path.Combine(outDir, "artgen_sheet_ducks_hair.png"), hairs, 420, 0.5f);
    }

    private static void DuckRow(string assets, string file,
        (int Hair, int Eye, int Tex, int Hat, int Shirt, int Back, SKColor Body, SKColor EyeC, SKColor TexC)[] looks, int cell, float zoom)
    {
        int cols = Math.Min(looks.Length, 10), rows = (looks.Length + cols - 1) / cols;
        // The bitmap is sized with the zoom applied, while the callback scales the canvas once and
        // then lays out in unzoomed pixels. At zoom 0.5, 69 looks make 7 rows and a sheet of 2100
        // x 1610.
        using var sheet = ArtContext.Render((int)(cell * cols * zoom), (int)(460 * rows * zoom), c =>
        {
            c.Clear(new SKColor(0xC8, 0xE4, 0xF4));
            c.Scale(zoom);
            for (int i = 0; i < looks.Length; i++)
            {
                var lk = looks[i];
                // Each duck's origin is the middle of its cell, 280 pixels down a 460 pixel row.
                float ox = i % cols * cell + cell / 2f, oy = 280 + i / cols * 460;
                // Later parts cover earlier ones, so the template's order decides what lies in
                // front.
                foreach (var part in DuckTemplate.Parts.OrderBy(p => p.Order))
                {
                    // Inside this callback file is the sprite's name and hides the parameter,
                    // which is the output path used after rendering. A slot without a case below
                    // keeps this name and folder and is drawn untinted.
                    string folder = "duck_animator", file = part.Sprite; SKColor? tint = null;
                    switch (part.Slot)
                    {
                        case "body": tint = lk.Body; break;
                        // The continue statements in this switch move on to the next part. A hat
                        // replaces the hair here, and further down a shirt replaces the body
                        // texture.
                        case "hair": if (lk.Hair == 0 || lk.Hat != 0) continue; folder += "/duck_hair"; file = "duck_hair" + lk.Hair; tint = lk.Body; break;
                        case "hat": if (lk.Hat == 0) continue; folder += "/duck_hat"; file = "duck_hat" + lk.Hat; break;
                        case "eyeBack": folder += "/duck_eye"; file = $"duck_eye{lk.Eye}_back"; break;
                        case "eyeFront": folder += "/duck_eye"; file = $"duck_eye{lk.Eye}_front"; tint = lk.EyeC; break;
                        case "eyeClose": case "eyeHurt": case "wing": continue;
                        case "textureBody": if (lk.Shirt != 0) continue; folder += "/duck_texture"; file = "duck_texture" + lk.Tex; tint = lk.TexC; break;
                        case "costume": if (lk.Shirt == 0) continue; folder += "/duck_costume"; file = "duck_costume" + lk.Shirt; break;
                        case "backpack": if (lk.Back == 0) continue; file = "duck_back" + lk.Back; break;
                    }
                    var path = Path.Combine(assets, folder, file + ".png");
                    if (!File.Exists(path)) continue;
                    using var bmp = SKBitmap.Decode(path);
                    float w = bmp.Width * part.Scale, h = bmp.Height * part.Scale;
                    // Template offsets are in units of 100 pixels with y pointing up, and they
                    // mark a part's centre, so y is subtracted and half the scaled size comes off.
                    // For X = 0.5, Y = 1 and a part drawn 100 x 50 in the first cell, the corner
                    // is (210 + 50 - 50, 280 - 100 - 25) = (210, 155).
                    Draw(c, bmp, ox + part.X * 100 - w / 2, oy - part.Y * 100 - h / 2, tint, part.Scale);
                }
            }
        });
        File.WriteAllBytes(file, PngWriter.Encode(sheet));
    }
}
