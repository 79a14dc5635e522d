namespace Shop;

/// <summary>
/// Which table, sort field and save map belong to each shop kind and tab, and the world's cache of
/// the shop tables (read once per world; a shop page is rebuilt often).
/// </summary>
public static class ShopCatalogue
{
    public const string GadgetUpgrades = "Shop/Upgrade_Gadget";
    public const string PetUpgrades = "Shop/Upgrade_Pet";
    public const string ConsumablesTable = "Shop/Convenience_Item";

    public static string ItemTablePath(ShopMain.ShopkindList kind, ShopMain.ShopCategoryList category) => kind switch
    {
        ShopMain.ShopkindList.gadget => "Shop/Item_Gadget",
        ShopMain.ShopkindList.conveniencestore => "Shop/Item_ConvenienceStore",
        ShopMain.ShopkindList.pet => "Shop/Item_Pet",
        ShopMain.ShopkindList.geniuslab => "Shop/Item_Backpack",
        ShopMain.ShopkindList.salon => CategoryTable(category) ?? CategoryTable(ShopMain.ShopCategoryList.eye),
        ShopMain.ShopkindList.fashion => CategoryTable(category) ?? CategoryTable(ShopMain.ShopCategoryList.hat),
        ShopMain.ShopkindList.arcademachine => "Shop/Item_ArcadeMachine",
        _ => null,
    };

    /// <summary>The table of a salon or fashion tab; null for any other category.</summary>
    public static string CategoryTable(ShopMain.ShopCategoryList category) => category switch
    {
        ShopMain.ShopCategoryList.eye => "Shop/Item_Salon_Eyes",
        ShopMain.ShopCategoryList.hair => "Shop/Item_Salon_Hair",
        ShopMain.ShopCategoryList.pattern => "Shop/Item_Salon_Pattern",
        ShopMain.ShopCategoryList.color => "Shop/Item_Salon_Color",
        ShopMain.ShopCategoryList.hat => "Shop/Item_Fashion_Hat",
        ShopMain.ShopCategoryList.shirt => "Shop/Item_Fashion_Shirt",
        _ => null,
    };

    /// <summary>The sort table's field for a kind (the tab's, in the salon and the fashion shop); null when the kind lists nothing.</summary>
    public static string SortField(ShopMain.ShopkindList kind, ShopMain.ShopCategoryList category)
    {
        if (kind is ShopMain.ShopkindList.salon or ShopMain.ShopkindList.fashion)
            return category switch
            {
                ShopMain.ShopCategoryList.eye => "salonEye",
                ShopMain.ShopCategoryList.hair => "salonHair",
                ShopMain.ShopCategoryList.pattern => "salonPattern",
                ShopMain.ShopCategoryList.color => "salonColor",
                ShopMain.ShopCategoryList.hat => "fashionHat",
                ShopMain.ShopCategoryList.shirt => "fashionShirt",
                _ => null,
            };
        return kind switch
        {
            ShopMain.ShopkindList.gadget or ShopMain.ShopkindList.conveniencestore or ShopMain.ShopkindList.pet
                or ShopMain.ShopkindList.geniuslab or ShopMain.ShopkindList.arcademachine => kind.ToString(),
            _ => null,
        };
    }

    /// <summary>The upgrade table of a kind; null for kinds without levels.</summary>
    public static string UpgradeTablePath(ShopMain.ShopkindList kind) => kind switch
    {
        ShopMain.ShopkindList.gadget => GadgetUpgrades,
        ShopMain.ShopkindList.pet => PetUpgrades,
        _ => null,
    };

    /// <summary>The save map a kind (and tab) owns items in; null where the shop keeps no ownership.</summary>
    public static Dictionary<int, int> OwnedMap(ShopMain.ShopkindList kind, ShopMain.ShopCategoryList category) => kind switch
    {
        ShopMain.ShopkindList.fashion when category == ShopMain.ShopCategoryList.hat => Data.itemData.hat,
        ShopMain.ShopkindList.fashion when category == ShopMain.ShopCategoryList.shirt => Data.itemData.costume,
        ShopMain.ShopkindList.geniuslab => Data.itemData.backpack,
        ShopMain.ShopkindList.pet => Data.itemData.pet,
        _ => null,
    };

    /// <summary>A shop table, read once per world.</summary>
    public static ShopTable Table(string path)
    {
        var cache = GameWorld.Current?.Services.GetOrAdd<Cache>();
        if (cache == null) return ShopTable.Load(path);
        if (!cache.tables.TryGetValue(path, out var table)) cache.tables[path] = table = ShopTable.Load(path);
        return table;
    }

    /// <summary>The tables read in one world.</summary>
    public sealed class Cache
    {
        public readonly Dictionary<string, ShopTable> tables = new();
    }
}
