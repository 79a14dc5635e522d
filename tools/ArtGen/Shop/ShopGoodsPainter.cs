using ArtGen.Core;
using ArtGen.Icons;

namespace ArtGen.Shop;

/// <summary>
/// Shop entry pictures (128 x 128, on the round plate every entry stands on) for the shops whose goods are not
/// parts of the duck: the workshop's gadgets, the corner store's goods and services, the pets (and their evolved tiers), the arcade's games
/// and the salon's colour pot.
/// </summary>
public sealed class ShopGoodsPainter : IPainter
{
    public string Name => "shopgoods";
    private const int S = 128;

    public void Paint(ArtContext ctx)
    {
        Parallel.For(1, GadgetArt.Count + 1, id => ctx.Png($"icons/shop/gadget/gadget{id}", S, S, c => { ShopIconPainter.Plate(c); GadgetArt.Draw(c, id); }));
        Parallel.For(1, GoodsArt.StoreCount + 1, id => ctx.Png($"icons/shop/store/store{id}", S, S, c => { ShopIconPainter.Plate(c); GoodsArt.Store(c, id); }));
        Parallel.For(1, PetArt.Count + 1, id =>
        {
            ctx.Png($"icons/shop/pet/pet{id}", S, S, c => { ShopIconPainter.Plate(c); PetArt.Draw(c, id); });
            for (int tier = 2; tier <= PetArt.Tiers; tier++)
            {
                int t = tier;
                ctx.Png($"icons/shop/pet/pet{id}_tier{t}", S, S, c => { ShopIconPainter.Plate(c); PetArt.Draw(c, id, t); });
            }
        });
        Parallel.For(1, GoodsArt.ArcadeCount + 1, id => ctx.Png($"icons/shop/arcade/arcade{id}", S, S, c => { ShopIconPainter.Plate(c); GoodsArt.Arcade(c, id); }));
        ctx.Png("icons/shop/color/plate", S, S, c => { ShopIconPainter.Plate(c); GoodsArt.ColorPlate(c); });
    }
}
