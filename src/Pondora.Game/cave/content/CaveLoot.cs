/// <summary>
/// The chest's item table: most chests hold only their coins, keys and gems; one in four also
/// holds a hat or a shirt from the early shop ranges, each id equally likely. Eyes and hair styles
/// are not in it: the save has no place to give them for free.
/// </summary>
public static class CaveLoot
{
    public static void Fill(ChestPrize loot)
    {
        loot.lootOfItem.Clear();
        loot.lootOfItem.Add(new dropItem("none", 75, ""));
        Add(loot, "hat", 13, "icons/shop/hat/hat", 1, 20);
        Add(loot, "shirt", 12, "icons/shop/shirt/shirt", 1, 20);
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
