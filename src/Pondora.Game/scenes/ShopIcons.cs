using System.Globalization;
using Shop;

/// <summary>
/// Which picture a shop entry shows: one per item id of each shop's table (a silhouette for a hat or shirt that is
/// still a mystery), the colour plate for the salon's colours. Every path is one of the generated icons at shop
/// size, 128 pixels square.
/// </summary>
public static class ShopIcons
{
    /// <summary>What an entry's picture depends on: the same key gives the same path.</summary>
    public static (ShopMain.ShopkindList? kind, ShopMain.ShopCategoryList? category, int id, bool silhouette, int petTier) KeyOf(ItemButton e)
    {
        var shop = e.shopMain;
        int tier = shop?.kind == ShopMain.ShopkindList.pet ? (e.owned ? PetTierNow(e.ID) : 1) : 0;
        return (shop?.kind, shop?.categoryShop, e.ID, e.silhouetteIcon, tier);
    }

    public static string Path(ItemButton e)
    {
        string id = e.ID.ToString(CultureInfo.InvariantCulture);
        var shop = e.shopMain;
        return (shop?.kind, shop?.categoryShop) switch
        {
            (ShopMain.ShopkindList.gadget, _) => "icons/shop/gadget/gadget" + id,
            (ShopMain.ShopkindList.conveniencestore, _) => "icons/shop/store/store" + id,
            (ShopMain.ShopkindList.pet, _) => e.owned ? PetNow(e.ID) : Pet(e.ID, 1),
            (ShopMain.ShopkindList.geniuslab, _) => "icons/shop/backpack/backpack" + id,
            (ShopMain.ShopkindList.arcademachine, _) => "icons/shop/arcade/arcade" + id,
            (_, ShopMain.ShopCategoryList.eye) => "icons/shop/eye/eye" + id,
            (_, ShopMain.ShopCategoryList.hair) => "icons/shop/hair/hair" + id,
            (_, ShopMain.ShopCategoryList.pattern) => "icons/shop/pattern/pattern" + id,
            (_, ShopMain.ShopCategoryList.color) => UI.Ui.ShopLooks.ColorPlate,
            (_, ShopMain.ShopCategoryList.hat) => e.silhouetteIcon ? "icons/shop/hat_shadow/hat_shadow" + id : "icons/shop/hat/hat" + id,
            (_, ShopMain.ShopCategoryList.shirt) => e.silhouetteIcon ? "icons/shop/shirt_shadow/shirt_shadow" + id : "icons/shop/shirt/shirt" + id,
            _ => "icons/shop/gadget/gadget1",
        };
    }

    /// <summary>A pet's picture in a tier: evolved pets have pictures of their own.</summary>
    public static string Pet(int id, int tier)
    {
        string path = "icons/shop/pet/pet" + id.ToString(CultureInfo.InvariantCulture);
        return tier >= 2 ? path + "_tier" + tier.ToString(CultureInfo.InvariantCulture) : path;
    }

    /// <summary>A pet's picture in the tier its level puts it in.</summary>
    public static string PetNow(int id) => Pet(id, PetTierNow(id));

    private static int PetTierNow(int id) =>
        PetTiers.TierOf(id, Data.itemData.pet.GetValueOrDefault(id), ShopCatalogue.Table(ShopCatalogue.PetUpgrades));

    /// <summary>The salon's colours show a chip of their colour on a plate rather than a picture of their own.</summary>
    public static bool IsColour(ItemButton e) => e.shopMain?.categoryShop == ShopMain.ShopCategoryList.color && !e.unequipMode;

    /// <summary>Says once per world that a picture is missing, so a gap in the art is found rather than hidden.</summary>
    public static void Missing(string path)
    {
        var seen = GameWorld.Current?.Services.GetOrAdd<Reported>().paths;
        if (seen == null || seen.Add(path)) Log.Warn($"shop: the picture \"{path}\" is missing; the shop's sign shows instead");
    }

    public sealed class Reported
    {
        public readonly HashSet<string> paths = new();
    }
}
