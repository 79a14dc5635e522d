/*
 * Ties a convenience store entry to its row in the consumables table, keeps its stock and level
 * figures current, and hands over the goods. Setting runs once and finds the row, the capacity and
 * the two level calculators. Refresh then runs before each condition check, because it writes the
 * quantity and level limits that Condition.CheckCondition reads. Buy changes the save records
 * directly and takes no payment itself, so the price must be settled before it is called.
 */
using System.Globalization;

namespace Shop;

/// <summary>
/// A convenience store entry: a consumable carried into the cave up to its capacity, or one of the
/// store's services (a gem, a duck level, an IQ level, a new name).
/// </summary>
public sealed class ConvenienceStore
{
    /// <summary>
    /// Rows of the consumables table that act at once instead of being carried; Buy handles each in
    /// its own case.
    /// </summary>
    public const int InstantGem = 6, DuckLevelService = 8, IQLevelService = 9, RenameService = 10;

    public string ID_conStore = "";
    /// <summary>
    /// Key into the consumables table and the save's stock map. It comes from the row's "itemID"
    /// field and is separate from the entry's own ID.
    /// </summary>
    public int ID_item;
    public ShopTable itemData = ShopTable.Empty(ShopCatalogue.ConsumablesTable);
    public readonly Condition con;
    public ExpLevel duckLvExp, iqLvExp;
    private readonly ItemButton _entry;

    public ConvenienceStore(ItemButton entry)
    {
        _entry = entry;
        con = entry.conClass;
    }

    /// <summary>
    /// The entry's ID must already be set, as the warning text is built from it; ItemButton.Setting
    /// sees to that.
    /// </summary>
    public void Setting(string id, Dictionary<string, string> record)
    {
        ID_conStore = id;
        string where = _entry.shopMain?.allItemData.Where(_entry.ID) ?? "convenience item " + id;
        ID_item = ShopTable.Int(record, "itemID", 0, where);
        itemData = ShopCatalogue.Table(ShopCatalogue.ConsumablesTable);
        var consumable = itemData.Record(ID_item);
        if (consumable == null)
        {
            Log.Error($"{where}: itemID {ID_item} is not in \"{ShopCatalogue.ConsumablesTable}\"; the item is shown but not sold");
            _entry.broken = "names no consumable";
            // Leaving here keeps the capacity at 0 and both calculators null. The broken text is
            // what keeps the entry from being sold.
            return;
        }
        // A missing capacity becomes 0, which CheckCondition takes as no stock line and no limit.
        con.capacity = ShopTable.Int(consumable, "Capacity", 0, $"shop table \"{itemData.name}\", item {ID_item}");
        var root = StartupObjects.CreateAutoDetectSave();
        duckLvExp = root.transform.Find(StartupObjects.DuckLevelName)?.GetComponent<ExpLevel>();
        iqLvExp = root.transform.Find(StartupObjects.IQLevelName)?.GetComponent<ExpLevel>();
    }

    /// <summary>The count carried, and for the level services the level and its highest value.</summary>
    public void Refresh()
    {
        // An item absent from the save counts as none carried.
        con.quantity = Data.itemData.convenienceStore.GetValueOrDefault(ID_item);
        if (ID_item == DuckLevelService && duckLvExp != null)
        {
            Calculate(duckLvExp, Data.userData.titleExp);
            // The stored level is overwritten with the one worked out from titleExp, so experience
            // is the real source of the duck level; a change to duckLV alone would be lost at the
            // next refresh. The IQ level follows arcadeExp in the same way.
            Data.userData.duckLV = (int)duckLvExp.Level;
            con.duckLvMax = (int)duckLvExp.graphMaxLevel;
        }
        else if (ID_item == IQLevelService && iqLvExp != null)
        {
            Calculate(iqLvExp, Data.userData.arcadeExp);
            Data.userData.iqLV = (int)iqLvExp.Level;
            con.iqLvMax = (int)iqLvExp.graphMaxLevel;
        }
    }

    private static void Calculate(ExpLevel calculator, float exp)
    {
        // Both inputs are set before calculate runs, and any pending addition is cleared so that
        // only the saved experience counts. Level and ThisLevelSize are read only after this.
        calculator.Exp = exp;
        calculator.ExpAdd = 0f;
        calculator.calculate();
    }

    /// <summary>What the store gives once the price is paid.</summary>
    public void Buy()
    {
        var user = Data.userData;
        switch (ID_item)
        {
            case InstantGem:
                user.gems += 1;
                break;
            case DuckLevelService when duckLvExp != null:
                // Brings the calculator up to the present experience, so that ThisLevelSize below
                // belongs to the level being left.
                Refresh();
                user.duckLV += 1;
                // The experience has to grow with the level, or the next Refresh would set duckLV
                // back. The cast drops any fraction of the level's size.
                user.titleExp += (int)duckLvExp.ThisLevelSize;
                // Level and experience are both capped, so a purchase near the top cannot carry
                // either past the end of the graph.
                user.duckLV = Math.Min(user.duckLV, (int)duckLvExp.graphMaxLevel);
                user.titleExp = Math.Min(user.titleExp, duckLvExp.graphMaxExp);
                break;
            case IQLevelService when iqLvExp != null:
                Refresh();
                user.iqLV += 1;
                user.arcadeExp += (int)iqLvExp.ThisLevelSize;
                user.iqLV = Math.Min(user.iqLV, (int)iqLvExp.graphMaxLevel);
                user.arcadeExp = Math.Min(user.arcadeExp, iqLvExp.graphMaxExp);
                break;
            case RenameService:
                _entry.shopMain?.DuckCreation(5);
                break;
            default:
                var map = Data.itemData.convenienceStore;
                // The first purchase creates the key: a missing count is read as 0 and stored as
                // 1.
                map[ID_item] = map.GetValueOrDefault(ID_item) + 1;
                break;
        }
        Trace.Write("shop convenience " + ID_item.ToString(CultureInfo.InvariantCulture));
    }
}
