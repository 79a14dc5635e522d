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
    private const int S = 128;
    private static readonly SKColor SilhouetteColour = Palette.Hex("5E5670");

    public void Paint(ArtContext ctx)
    {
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
            using var worn = ArtContext.Render(DuckShape.ShirtW, DuckShape.ShirtH, c =>
            {
                using var body = DuckShape.BodyOnShirt();
                Pen.Shaded(c, body, Palette.Hex("EDE3CF"), 3, 8);
                CostumeArt.Draw(c, id);
            });
            ctx.Png($"icons/shop/shirt/shirt{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, worn, Box(100)); });
            ctx.Png($"icons/shop/shirt_shadow/shirt_shadow{id}", S, S, c => { Plate(c, true); Bitmaps.DrawFit(c, shirt, Box(100), silhouette: SilhouetteColour); Question(c); });
        });
        Parallel.For(1, EyeArt.Count + 1, id =>
        {
            using var back = ArtContext.Render(EyeArt.Size, EyeArt.Size, c => EyeArt.DrawBack(c, id));
            using var front = ArtContext.Render(EyeArt.Size, EyeArt.Size, c => EyeArt.DrawFront(c, id));
            var src = Bitmaps.Union(Bitmaps.TightBounds(back), Bitmaps.TightBounds(front));
            ctx.Png($"icons/shop/eye/eye{id}", S, S, c =>
            {
                Plate(c);
                Bitmaps.DrawFit(c, back, Box(88), src: src);
                Bitmaps.DrawFit(c, front, Box(88), tint: Palette.Teal, src: src);
            });
        });
        Parallel.For(1, HairArt.Count + 1, id =>
        {
            using var hair = ArtContext.Render(DuckShape.HatW, DuckShape.HatH, c =>
            {
                using var head = DuckShape.HeadOnHat();
                Pen.Shaded(c, head, Palette.TintBase);
                HairArt.Draw(c, id);
            });
            var src = Bitmaps.TightBounds(hair);
            src.Bottom = Math.Min(src.Bottom, DuckShape.HatH);
            ctx.Png($"icons/shop/hair/hair{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, hair, Box(96), tint: Palette.DuckBody, src: src); });
        });
        Parallel.For(1, PatternArt.Count + 1, id =>
        {
            using var body = ArtContext.Render(DuckShape.PatternW, DuckShape.PatternH, c =>
            {
                using var sil = DuckShape.BodyOnPattern();
                Pen.Shaded(c, sil, Palette.DuckBody, 0, 8);
                PatternTinted(c, id);
                Pen.Stroke(c, sil, Palette.Ink, 3);
            });
            ctx.Png($"icons/shop/pattern/pattern{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, body, Box(98)); });
        });
        Parallel.For(1, BackpackArt.Count + 1, id =>
        {
            using var pack = ArtContext.Render(BackpackArt.W, BackpackArt.H, c => BackpackArt.Draw(c, id));
            ctx.Png($"icons/shop/backpack/backpack{id}", S, S, c => { Plate(c); Bitmaps.DrawFit(c, pack, Box(94)); });
        });
    }

    private static void PatternTinted(SKCanvas c, int id)
    {
        using var marks = ArtContext.Render(DuckShape.PatternW, DuckShape.PatternH, p => PatternArt.Draw(p, id));
        using var img = SKImage.FromBitmap(marks);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Coral, SKBlendMode.Modulate) };
        c.DrawImage(img, 0, 0, paint);
    }

    private static SKRect Box(float size) => SKRect.Create((S - size) / 2, (S - size) / 2 + 2, size, size);

    /// <summary>The round plate every shop entry stands on.</summary>
    public static void Plate(SKCanvas c, bool dim = false)
    {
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
