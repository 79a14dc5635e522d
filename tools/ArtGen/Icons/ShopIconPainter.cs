/*
 * Draws one 128-pixel picture per id for each kind of wearable and writes it through the context.
 * Paint goes kind by kind. It renders the part, alone or on a duck, to an in-memory bitmap, lays
 * down a plate and fits the bitmap into a box on it. Hats and shirts get a second picture with a
 * dim plate, a flat silhouette and a question mark. HeadFace and PatternTinted supply the pieces
 * that need extra placing or tinting before the fit.
 */
using SkiaSharp;
using ArtGen.Core;
using ArtGen.Duck;

namespace ArtGen.Icons;

/// <summary>
/// Shop entry pictures (128 x 128) for hats, shirts, eyes, hair, patterns and backpacks: the
/// part on a round cream plate, tinted with a default colour where the game tints it; hats and
/// shirts also get a flat silhouette for entries that are still a mystery.
/// </summary>
public sealed class ShopIconPainter : IPainter
{
    public string Name => "shopicons";
    /// <summary>
    /// Side of each square icon. Box, Plate and Question take their centres from it, but the plate
    /// radius and the box sizes are plain pixels, so a new side needs those changed too.
    /// </summary>
    private const int S = 128;
    private static readonly SKColor SilhouetteColour = Palette.Hex("5E5670");

    public void Paint(ArtContext ctx)
    {
        // Ids start at 1 and the upper bound is exclusive, hence Count + 1. Iterations run on
        // several threads at once, so each renders its own bitmaps and shares only the context and
        // read-only colours. The call returns when its ids are done.
        Parallel.For(1, HatArt.Count + 1, id =>
        {
            using var hat = ArtContext.Render(DuckShape.HatW, DuckShape.HatH, c => HatArt.Draw(c, id));
            ctx.Png($"icons/shop/hat/hat{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, hat, Box(92)); });
            ctx.Png($"icons/shop/hat_shadow/hat_shadow{id}", S, S, c => { Plate(c, true); Bitmaps.DrawFit(c, hat, Box(92), silhouette: SilhouetteColour); Question(c); });
        });
        Parallel.For(1, CostumeArt.Count + 1, id =>
        {
            using var shirt = ArtContext.Render(DuckShape.ShirtW, DuckShape.ShirtH, c => CostumeArt.Draw(c, id));
            // A pale ghost of the body behind the shirt shows how it is worn.
            using var worn = ArtContext.Render(DuckShape.ShirtW, DuckShape.ShirtH + 72, c =>
            {
                // The whole pale duck (body, eye, beak) with the shirt where it is worn.
                c.Save();
                // The canvas is 72 pixels taller than the shirt to make room for the head. The
                // duck and the shirt both move down by that 72, which keeps them aligned; change
                // one and the shirt slides off the body.
                c.Translate(DuckShape.ShirtDx, DuckShape.ShirtDy + 72);
                using var body = DuckShape.Body();
                Pen.Shaded(c, body, Palette.Hex("EDE3CF"), 3, 8);
                c.Save(); c.Translate(DuckShape.BeakCentre.X - 48, DuckShape.BeakCentre.Y - 36); DuckPartsPainter.DrawBeak(c); c.Restore();
                c.Save(); c.Translate(DuckShape.EyeCentre.X - 60, DuckShape.EyeCentre.Y - 60); EyeArt.DrawBack(c, 1); EyeArt.DrawFront(c, 1); c.Restore();
                c.Restore();
                c.Save(); c.Translate(0, 72); CostumeArt.Draw(c, id); c.Restore();
            });
            ctx.Png($"icons/shop/shirt/shirt{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, worn, Box(96)); });
            // Uses the bare shirt, not the worn picture, or the silhouette would take in the whole
            // duck.
            ctx.Png($"icons/shop/shirt_shadow/shirt_shadow{id}", S, S, c => { Plate(c, true); Bitmaps.DrawFit(c, shirt, Box(100), silhouette: SilhouetteColour); Question(c); });
        });
        Parallel.For(1, EyeArt.Count + 1, id =>
        {
            using var back = ArtContext.Render(EyeArt.Size, EyeArt.Size, c => EyeArt.DrawBack(c, id));
            using var front = ArtContext.Render(EyeArt.Size, EyeArt.Size, c => EyeArt.DrawFront(c, id));
            // One source rectangle covering both layers gives them the same scale and offset.
            // Cropping each layer to its own bounds would shift the tinted front against the back.
            var src = Bitmaps.Union(Bitmaps.TightBounds(back), Bitmaps.TightBounds(front));
            ctx.Png($"icons/shop/eye/eye{id}", S, S, c =>
            {
                Plate(c);
                Bitmaps.DrawFit(c, back, Box(76), src: src);
                Bitmaps.DrawFit(c, front, Box(76), tint: Palette.Teal, src: src);
            });
        });
        Parallel.For(1, HairArt.Count + 1, id =>
        {
            // A whole duck head (eye and beak too) under the hair, so the style reads as worn.
            using var hair = ArtContext.Render(DuckShape.HatW + 40, DuckShape.HatH + 100, c =>
            {
                using var head = DuckShape.HeadOnHat();
                Pen.Shaded(c, head, Palette.DuckBody, Pen.Outline, 12);
                HeadFace(c);
                using var hairBmp = ArtContext.Render(DuckShape.HatW, DuckShape.HatH, h => HairArt.Draw(h, id));
                using var img = SKImage.FromBitmap(hairBmp);
                // Modulate multiplies the channels: white hair takes the full tint, grey a darker
                // shade of it, and black stays black.
                using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Mix(Palette.DuckBody, Palette.Key, 0.45f), SKBlendMode.Modulate) };
                c.DrawImage(img, 0, 0, tint);
            });
            ctx.Png($"icons/shop/hair/hair{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, hair, Box(96)); });
        });
        Parallel.For(1, PatternArt.Count + 1, id =>
        {
            using var body = ArtContext.Render(DuckShape.PatternW, DuckShape.PatternH, c =>
            {
                using var sil = DuckShape.BodyOnPattern();
                Pen.Shaded(c, sil, Palette.DuckBody, 0, 8);
                PatternTinted(c, id);
                // The outline comes after the marks so that they can't cover it; the fill above is
                // therefore drawn with an outline of 0.
                Pen.Stroke(c, sil, Palette.Ink, 3);
            });
            ctx.Png($"icons/shop/pattern/pattern{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, body, Box(90)); });
        });
        Parallel.For(1, BackpackArt.Count + 1, id =>
        {
            using var pack = ArtContext.Render(BackpackArt.W, BackpackArt.H, c => BackpackArt.Draw(c, id));
            ctx.Png($"icons/shop/backpack/backpack{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, pack, Box(94)); });
        });
    }

    /// <summary>Eye and beak on a head drawn in hair-canvas coordinates.</summary>
    private static void HeadFace(SKCanvas c)
    {
        // Offset from duck coordinates to hair-canvas coordinates. The head's centre lies one
        // radius below its top, so with a top at y 40, a radius of 50 and a duck head centre at y
        // 70, dy is 40 + 50 - 70 = 20.
        float dx = DuckShape.HeadTopOnHat.X - DuckShape.HeadCentre.X, dy = DuckShape.HeadTopOnHat.Y + DuckShape.HeadR - DuckShape.HeadCentre.Y;
        using var beak = ArtContext.Render(96, 72, b => DrawBeakOnly(b));
        using var beakImg = SKImage.FromBitmap(beak);
        c.DrawImage(beakImg, DuckShape.BeakCentre.X + dx - 48, DuckShape.BeakCentre.Y + dy - 36);
        c.Save();
        c.Translate(DuckShape.EyeCentre.X + dx - 60, DuckShape.EyeCentre.Y + dy - 60);
        EyeArt.DrawBack(c, 1);
        // The front layer gets its own bitmap because the tint is applied while an image is drawn;
        // the back layer goes straight on, untinted.
        using var front = ArtContext.Render(EyeArt.Size, EyeArt.Size, e => EyeArt.DrawFront(e, 1));
        using var img = SKImage.FromBitmap(front);
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Teal, SKBlendMode.Modulate) };
        c.DrawImage(img, 0, 0, tint);
        c.Restore();
    }

    private static void DrawBeakOnly(SKCanvas c) => DuckPartsPainter.DrawBeak(c);

    private static void PatternTinted(SKCanvas c, int id)
    {
        using var marks = ArtContext.Render(DuckShape.PatternW, DuckShape.PatternH, p => PatternArt.Draw(p, id));
        using var img = SKImage.FromBitmap(marks);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Coral, SKBlendMode.Modulate) };
        c.DrawImage(img, 0, 0, paint);
    }

    /// <summary>
    /// Centred across, 2 pixels below the middle: Box(92) starts at (18, 20) and ends at (110,
    /// 112).
    /// </summary>
    private static SKRect Box(float size) => SKRect.Create((S - size) / 2, (S - size) / 2 + 2, size, size);

    /// <summary>The round plate every shop entry stands on.</summary>
    public static void Plate(SKCanvas c, bool dim = false)
    {
        // Spans y 7 to 123, which leaves 5 pixels under the plate for its shadow.
        using var plate = Shapes.Circle(S / 2f, S / 2f + 1, 58);
        Pen.DropShadow(c, plate, 0, 3, 0.25f, 2);
        Pen.Shaded(c, plate, dim ? Palette.Hex("D9D2C3") : Palette.Cream, 3, 7);
    }

    private static void Question(SKCanvas c)
    {
        using var q = Pen.TextPath("?", 40, S / 2f, S / 2f + 16);
        Pen.Flat(c, q, SKColors.White, 3);
    }
}
