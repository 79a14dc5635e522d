/// <summary>
/// The shop's way to grant an item for free. Until the shop is installed the cave grants it by writing
/// the save's item map itself.
/// </summary>
public interface IShopUnlock
{
    /// <summary>Grants the item (category "hat", "shirt", "pet", "eye" or "hair"); false when the shop left it to the caller.</summary>
    bool UnlockItem(string category, int id) => false;
}
