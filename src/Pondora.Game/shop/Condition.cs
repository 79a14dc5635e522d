/*
 * Works out what one shop entry costs and what stands between the player and it.
 * ItemButton.Setting fills the requirement and price fields from the item's row; after that
 * ItemButton.Refresh calls CheckPayment, lends the payment's currency and costs to this object,
 * calls CheckCondition, and then puts the entry's own price back. CheckPayment has to run first,
 * because the coin and gem tests must look at the price due now, which may be an upgrade price.
 * Each check returns the same record instance every time, so a result that is held on to changes
 * with the next check.
 */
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
    /// <summary>
    /// Level 1 is the lowest requirement, so a required gadget without a stated level only has to
    /// be present in the save with a level above zero.
    /// </summary>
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
    /// <summary>
    /// Highest levels of the two level services, written by ConvenienceStore.Refresh; zero switches
    /// the matching test in CheckCondition off.
    /// </summary>
    public int duckLvMax, iqLvMax;

    /// <summary>Set when the entry's upgrade price cannot be read: it is shown, but nothing can be paid for it.</summary>
    public string brokenPrice;

    /// <summary>
    /// Without a shop the kind is non, so GetLevel finds no map and leaves myLV alone.
    /// </summary>
    private ShopMain.ShopkindList Kind => shopmain?.kind ?? ShopMain.ShopkindList.non;

    // The shop checks every entry every frame. The answers are written into one record of each kind kept by the
    // entry, and their texts are made again only when a number in them changes, so a standing shop makes no garbage.
    private readonly ItemButton.PaymentAttribute _payment = new();
    private readonly ItemButton.ConditionAttribute _condition = new();
    private readonly UI.NumberText _nextLevelField = new(prefix: "LV", culture: CultureInfo.InvariantCulture);
    private readonly UI.NumberPairText _levelInfo = new("Level ", "/"), _stockInfo = new("You have ", "/", " left"),
        _duckLevelInfo = new("Duck Level ", " / "), _iqLevelInfo = new("IQ Level ", " / ");
    private readonly UI.NumberText _duckLevelRequest = new(prefix: "Requires : Duck Level "), _iqLevelRequest = new(prefix: "Requires : IQ Level ");
    private string _itemRequestFor, _itemRequest;

    /// <summary>
    /// Refills the one shared record. Left at its defaults it means nothing to pay: the currency
    /// "owned" matches neither the coin nor the gem test in CheckCondition.
    /// </summary>
    private ItemButton.PaymentAttribute Payment(ItemButton.PaymentAttribute.payList kind = ItemButton.PaymentAttribute.payList.buy, string currency = "owned", int costs = 0)
    {
        _payment.payKind = kind;
        _payment.currency = currency;
        _payment.costs = costs;
        return _payment;
    }

    /// <summary>The item's level from the save (gadget and pet shops only, when the map has the id).</summary>
    public void GetLevel()
    {
        var map = Kind switch
        {
            ShopMain.ShopkindList.gadget => Data.itemData.gadget,
            ShopMain.ShopkindList.pet => Data.itemData.pet,
            _ => null,
        };
        // A negative stored level is raised to 0, which CheckPayment reads as not bought yet.
        if (map != null && map.Count >= myID && map.TryGetValue(myID, out int level)) myLV = Math.Max(0, level);
    }

    public ItemButton.PaymentAttribute CheckPayment()
    {
        GetLevel();
        brokenPrice = null;
        // Upgrade prices count from level 1 on. At level 0 the entry is still to be bought, so the
        // code drops through to its own price below.
        if (upgradeData.Count > 0 && myLV != 0)
        {
            // At the highest level there is no next field to read; the empty payment goes back,
            // and CheckCondition reports max.
            if (myLV >= maxLv) return Payment();
            string field = _nextLevelField.For(myLV + 1);
            string text = upgradeData.GetValueOrDefault(field, "");
            var pay = Payment(ItemButton.PaymentAttribute.payList.upgrade);
            // A price is digits and one currency letter: "250c" is 250 coins, "30g" is 30 gems.
            // The length test must stay first, because slicing an empty text to length -1 would
            // throw. NumberStyles.None also refuses signs and spaces, so "-5c" is unreadable
            // rather than negative.
            if (text.Length < 2 || !int.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int price)
                || (text[^1] != 'c' && text[^1] != 'g'))
            {
                brokenPrice = $"item {myID}: the price of level {myLV + 1} (\"{text}\") is not a number followed by c or g";
                // The payment leaves with zero costs, so it is brokenPrice, through
                // ItemButton.Broken, that withholds the buttons.
                return pay;
            }
            pay.costs = price;
            pay.currency = text[^1] == 'c' ? "coin" : "gem";
            return pay;
        }
        // Only an entry without upgrade data can be settled here; one with upgrade data at level 0
        // goes on to its purchase price.
        if (upgradeData.Count == 0 && (currency == "free" || owned))
            return Payment(ItemButton.PaymentAttribute.payList.owned, "free");
        return Payment(currency: currency, costs: costs);
    }

    public ItemButton.ConditionAttribute CheckCondition()
    {
        GetLevel();
        // The record still holds the last answer, so all four fields are reset before the tests.
        // The tests then run from weakest to strongest and later ones overwrite earlier ones: an
        // entry short of both coins and duck level ends as requestDuckLV.
        var c = _condition;
        c.conditionKind = ItemButton.ConditionList.non;
        c.conditionInfo = "";
        c.requestDuckLevel = c.requestIQLevel = 0;
        bool store = Kind == ShopMain.ShopkindList.conveniencestore;
        var user = Data.userData;
        if (owned || currency == "free") c.conditionKind = ItemButton.ConditionList.owned;
        // The convenience store gets no sentence here, as its text line is used for the stock
        // count.
        if (currency == "coin" && user.coins < costs) Set(c, ItemButton.ConditionList.notEnough, store ? "" : NotEnoughCoins);
        if (currency == "gem" && user.gems < costs) Set(c, ItemButton.ConditionList.notEnough, store ? "" : NotEnoughGems);
        if (maxLv != 0)
        {
            // Only the text changes, not the kind. Level 2 of 5 without enough coins stays
            // notEnough but reads as level 2 of 5.
            if (myLV < maxLv) c.conditionInfo = _levelInfo.For(myLV, maxLv);
            else Set(c, ItemButton.ConditionList.max, "");
        }
        if (capacity != 0)
        {
            // The stock text is shown whether or not the stock is full; 3 carried of 3 also turns
            // the kind to max, which takes the buy button away.
            c.conditionInfo = _stockInfo.For(quantity, capacity);
            if (quantity >= capacity) c.conditionKind = ItemButton.ConditionList.max;
        }
        // A gadget missing from the save counts as level 0 and so fails any requirement of 1 or
        // more.
        if (requestItemID != 0 && Data.itemData.gadget.GetValueOrDefault(requestItemID) < requestItemLv)
        {
            // Comparing references is enough to notice that another name was assigned, and it
            // avoids comparing characters on every frame.
            if (_itemRequest == null || !ReferenceEquals(_itemRequestFor, requestItemName))
                (_itemRequestFor, _itemRequest) = (requestItemName, "Requires : " + requestItemName);
            Set(c, ItemButton.ConditionList.requestItem, _itemRequest);
        }
        if (requestDuckLV > 0 && user.duckLV < requestDuckLV)
        {
            Set(c, ItemButton.ConditionList.requestDuckLV, _duckLevelRequest.For(requestDuckLV));
            c.requestDuckLevel = requestDuckLV;
        }
        if (requestIQLV > 0 && user.iqLV < requestIQLV)
        {
            Set(c, ItemButton.ConditionList.requestIQLV, _iqLevelRequest.For(requestIQLV));
            c.requestIQLevel = requestIQLV;
        }
        if (duckLvMax > 0)
        {
            if (user.duckLV < duckLvMax) c.conditionInfo = _duckLevelInfo.For(user.duckLV, duckLvMax);
            else Set(c, ItemButton.ConditionList.duckLevelMax, "Duck Level Max");
        }
        if (iqLvMax > 0)
        {
            if (user.iqLV < iqLvMax) c.conditionInfo = _iqLevelInfo.For(user.iqLV, iqLvMax);
            else Set(c, ItemButton.ConditionList.iqLevelMax, "IQ Level Max");
        }
        // Tested last, so a special request hides every other reason. ItemButton.Refresh empties
        // the text once the item is owned, which ends the lock.
        if (!string.IsNullOrEmpty(specialRequest)) Set(c, ItemButton.ConditionList.specialRequest, specialRequest);
        return c;
    }

    private static void Set(ItemButton.ConditionAttribute c, ItemButton.ConditionList kind, string text)
    {
        c.conditionKind = kind;
        c.conditionInfo = text;
    }
}
