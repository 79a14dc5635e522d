/// <summary>
/// The chest's item table: most chests hold only their coins, keys and gems; one in four also
/// holds a hat, a shirt, eyes or a hair style from the early shop ranges, each id equally likely.
/// </summary>
public static class CaveLoot
{
    public static void Fill(ChestPrize loot)
    {
        loot.lootOfItem.Clear();
        loot.lootOfItem.Add(new dropItem("none", 75, ""));
        Add(loot, "hat", 8, "icons/shop/hat/hat", 1, 20);
        Add(loot, "shirt", 8, "icons/shop/shirt/shirt", 1, 20);
        Add(loot, "eye", 5, "icons/shop/eye/eye", 1, 12);
        Add(loot, "hair", 4, "icons/shop/hair/hair", 1, 12);
        loot.Prepare();
    }

    private static void Add(ChestPrize loot, string type, int rate, string iconPrefix, int first, int last)
    {
        var ids = new List<string>();
        var item = new dropItem(type, rate, "");
        for (int id = first; id <= last; id++)
        {
            ids.Add(id.ToString());
            item.icon.Add(Resources.LoadSprite(iconPrefix + id));
        }
        item.UnlockAccessList = string.Join(",", ids);
        loot.lootOfItem.Add(item);
    }
}
