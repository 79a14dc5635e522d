namespace Shop;

/// <summary>The world's free grant: every gift of the rest of the game goes through <see cref="ShopMain.UnlockItem"/>.</summary>
public sealed class ShopUnlock : IShopUnlock
{
    public bool UnlockItem(string category, int id)
    {
        if (!Enum.TryParse(category, out ShopMain.ShopCategoryList c) || !Enum.IsDefined(c))
        {
            Log.Error($"shop: \"{category}\" is not a shop category; nothing was given");
            c = ShopMain.ShopCategoryList.non;
        }
        ShopMain.UnlockItem(c, id);
        return true;
    }
}
