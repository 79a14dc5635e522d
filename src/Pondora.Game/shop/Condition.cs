using System.Globalization;

namespace Shop;

/// <summary>
/// The rules of one shop entry: whether and at what price its item can be bought, upgraded or played.
/// The checks read the save records at the moment they run, so an entry follows every change of
/// coins, levels and ownership.
/// </summary>
public sealed class Condition
{
    public const string NotEnoughCoins = "Oh, you don't have enough coins. I'm sure you can find plenty of them in the cave.";
    public const string NotEnoughGems = "I'm sorry but you don't have enough gems. You can find them in treasure chest.";

    public ShopMain shopmain;
    public Dictionary<string, string> upgradeData = new();
    public int myID;
    public int requestItemID;
    public int requestItemLv = 1;
    public string requestItemName = "";
    public int requestDuckLV;
    public int requestIQLV;
    public string specialRequest = "";
    public int maxLv;
    public int myLV;
    public string currency = "free";
    public int costs;
    public bool owned;
    public int capacity;
    public int quantity;
    public int duckLvMax, iqLvMax;

    /// <summary>Set when the entry's upgrade price cannot be read: it is shown, but nothing can be paid for it.</summary>
    public string brokenPrice;

    private ShopMain.ShopkindList Kind => shopmain?.kind ?? ShopMain.ShopkindList.non;

    /// <summary>The item's level from the save (gadget and pet shops only, when the map has the id).</summary>
    public void GetLevel()
    {
        var map = Kind switch
        {
            ShopMain.ShopkindList.gadget => Data.itemData.gadget,
            ShopMain.ShopkindList.pet => Data.itemData.pet,
            _ => null,
        };
        if (map != null && map.Count >= myID && map.TryGetValue(myID, out int level)) myLV = Math.Max(0, level);
    }

    public ItemButton.PaymentAttribute CheckPayment()
    {
        GetLevel();
        brokenPrice = null;
        if (upgradeData.Count > 0 && myLV != 0)
        {
            if (myLV >= maxLv) return new ItemButton.PaymentAttribute();
            string field = "LV" + (myLV + 1).ToString(CultureInfo.InvariantCulture);
            string text = upgradeData.GetValueOrDefault(field, "");
            var pay = new ItemButton.PaymentAttribute { payKind = ItemButton.PaymentAttribute.payList.upgrade };
            if (text.Length < 2 || !int.TryParse(text[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out int price)
                || (text[^1] != 'c' && text[^1] != 'g'))
            {
                brokenPrice = $"item {myID}: the price of level {myLV + 1} (\"{text}\") is not a number followed by c or g";
                return pay;
            }
            pay.costs = price;
            pay.currency = text[^1] == 'c' ? "coin" : "gem";
            return pay;
        }
        if (upgradeData.Count == 0 && (currency == "free" || owned))
            return new ItemButton.PaymentAttribute { payKind = ItemButton.PaymentAttribute.payList.owned, currency = "free" };
        return new ItemButton.PaymentAttribute { currency = currency, costs = costs };
    }

    public ItemButton.ConditionAttribute CheckCondition()
    {
        GetLevel();
        var c = new ItemButton.ConditionAttribute();
        bool store = Kind == ShopMain.ShopkindList.conveniencestore;
        var user = Data.userData;
        if (owned || currency == "free") c.conditionKind = ItemButton.ConditionList.owned;
        if (currency == "coin" && user.coins < costs) Set(c, ItemButton.ConditionList.notEnough, store ? "" : NotEnoughCoins);
        if (currency == "gem" && user.gems < costs) Set(c, ItemButton.ConditionList.notEnough, store ? "" : NotEnoughGems);
        if (maxLv != 0)
        {
            if (myLV < maxLv) c.conditionInfo = "Level " + myLV + "/" + maxLv;
            else Set(c, ItemButton.ConditionList.max, "");
        }
        if (capacity != 0)
        {
            c.conditionInfo = "You have " + quantity + "/" + capacity + " left";
            if (quantity >= capacity) c.conditionKind = ItemButton.ConditionList.max;
        }
        if (requestItemID != 0 && Data.itemData.gadget.GetValueOrDefault(requestItemID) < requestItemLv)
            Set(c, ItemButton.ConditionList.requestItem, "Requires : " + requestItemName);
        if (requestDuckLV > 0 && user.duckLV < requestDuckLV)
        {
            Set(c, ItemButton.ConditionList.requestDuckLV, "Requires : Duck Level " + requestDuckLV);
            c.requestDuckLevel = requestDuckLV;
        }
        if (requestIQLV > 0 && user.iqLV < requestIQLV)
        {
            Set(c, ItemButton.ConditionList.requestIQLV, "Requires : IQ Level " + requestIQLV);
            c.requestIQLevel = requestIQLV;
        }
        if (duckLvMax > 0)
        {
            if (user.duckLV < duckLvMax) c.conditionInfo = "Duck Level " + user.duckLV + " / " + duckLvMax;
            else Set(c, ItemButton.ConditionList.duckLevelMax, "Duck Level Max");
        }
        if (iqLvMax > 0)
        {
            if (user.iqLV < iqLvMax) c.conditionInfo = "IQ Level " + user.iqLV + " / " + iqLvMax;
            else Set(c, ItemButton.ConditionList.iqLevelMax, "IQ Level Max");
        }
        if (!string.IsNullOrEmpty(specialRequest)) Set(c, ItemButton.ConditionList.specialRequest, specialRequest);
        return c;
    }

    private static void Set(ItemButton.ConditionAttribute c, ItemButton.ConditionList kind, string text)
    {
        c.conditionKind = kind;
        c.conditionInfo = text;
    }
}
