/*
 * Holds the state of one entry in the shop list and recomputes it from the save. Setting, or
 * SettingUnequip for the take-off entry, prepares it once; Refresh can then run every frame. A
 * refresh goes from ownership to stock figures, then payment, then condition, and turns the
 * answers into marks, texts and opacity, each step relying on the one before. A selected entry
 * finally passes its result on to the shop's panel.
 */
using System.Globalization;

namespace Shop;

/// <summary>
/// One entry of the shop list: its item, its <see cref="Condition"/>, and what the entry shows (lock
/// marks, price, maximum, owned and worn marks, opacity, the "new" badge). <see cref="Refresh"/> works
/// it all out again from the save; a screen draws these fields and calls <see cref="SelectItem"/> on a tap.
/// </summary>
public partial class ItemButton
{
    public readonly ShopMain shopMain;
    public readonly Condition conClass = new();
    /// <summary>
    /// Stays null outside the convenience store, so Refresh calls it conditionally.
    /// </summary>
    public ConvenienceStore convenienceStore;
    public Salon salon;

    public int ID;
    public Dictionary<string, string> info = new();
    public string name = "";
    public bool unequipMode;
    public bool owned;
    public bool selected;
    public Color myColor = Color.white;
    /// <summary>
    /// After the first refresh this is the record owned by conClass, which is rewritten in place at
    /// each check; payment below works the same way.
    /// </summary>
    public ConditionAttribute condition = new();
    public PaymentAttribute payment = new();
    public string requestText = "";
    public int costs;

    // What the entry shows.
    public bool iconShown = true, silhouetteIcon;
    public bool img_lock, img_lvlock, img_iqlock;
    public string requestDuckLV = "", requestIQLV = "";
    public bool img_coin, img_gem, img_priceFrame = true, img_max, img_owned, img_equip, img_unequip;
    public string textPrice = "";
    /// <summary>
    /// 0.3 is the dimmed look and 1 the full one.
    /// </summary>
    public float alpha = 0.3f;
    public bool notiSymbol;
    public string notiSaveName = "";
    /// <summary>Set when the item's tables disagree (no upgrade record, an unreadable price): shown dimmed, never sold.</summary>
    public string broken;

    public ItemButton(ShopMain shop)
    {
        shopMain = shop;
        conClass.shopmain = shop;
        if (shop != null && shop.duckCreationMode) alpha = 1f;
    }

    private ShopMain.ShopkindList Kind => shopMain?.kind ?? ShopMain.ShopkindList.non;
    private ShopMain.ShopCategoryList Category => shopMain?.categoryShop ?? ShopMain.ShopCategoryList.non;

    public bool CheckOwned()
    {
        // A shop without an ownership map counts nothing as owned, and so does a stored value of
        // 0.
        var map = ShopCatalogue.OwnedMap(Kind, Category);
        return map != null && map.GetValueOrDefault(ID) > 0;
    }

    /// <summary>The duck record's slot for this shop holds this item.</summary>
    public bool CheckEquip()
    {
        var duck = Data.duckData;
        // Shops without a slot in the duck record give 0, as an empty slot does.
        int slot = (Kind, Category) switch
        {
            (ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.eye) => duck.eye,
            (ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.hair) => duck.hair,
            (ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.pattern) => duck.texture,
            (ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.hat) => duck.hat,
            (ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.shirt) => duck.costume,
            (ShopMain.ShopkindList.geniuslab, _) => duck.backpack,
            (ShopMain.ShopkindList.pet, _) => duck.pet,
            _ => 0,
        };
        // The zero test keeps an empty slot from matching an entry whose ID is 0.
        return slot != 0 && slot == ID;
    }

    /// <summary>The entry's one-time set-up from its item record.</summary>
    public void Setting(int id, Dictionary<string, string> record)
    {
        ID = id;
        info = record ?? new();
        // Needed early: the special request further down is read only for items not owned.
        owned = CheckOwned();
        var table = shopMain?.allItemData;
        string where = table?.Where(id) ?? $"item {id}";
        name = info.TryGetValue("name", out var n) ? "item button:" + n : "item button: ID " + id;
        conClass.myID = id;

        // The key is built from enum numbers, so kind 3, category 2 and item 14 give "3_2_14".
        // Renumbering either enum would cut entries off from their stored badges.
        notiSaveName = (int)Kind + "_" + (int)Category + "_" + id;
        notiSymbol = GameServices.notifications.GetNoti(notiSaveName) == 1;

        conClass.requestDuckLV = ShopTable.Int(info, "requestDuckLevel", 0, where);
        conClass.requestIQLV = ShopTable.Int(info, "requestIQLevel", 0, where);
        if (info.TryGetValue("requestItem", out var request) && !string.IsNullOrEmpty(request))
        {
            var parts = request.Split('_');
            // "4_2" asks for gadget 4 at level 2, and "4" alone asks for level 1. "0" or an empty
            // first part means no requirement, while "abc" also ends as 0 but is logged.
            conClass.requestItemID = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int rid) ? rid : 0;
            if (parts[0] != "0" && parts[0] != "" && conClass.requestItemID == 0)
                Log.Error($"{where}: requestItem \"{request}\" is not a gadget id and a level; no requirement");
            conClass.requestItemLv = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int rlv) ? rlv : 1;
            if (conClass.requestItemID != 0)
                conClass.requestItemName = ShopTable.Text(table?.Record(conClass.requestItemID), "name", "item " + conClass.requestItemID);
        }
        if (!owned) conClass.specialRequest = ShopTable.Text(info, "specialRequest");

        // A null path means this kind of shop has no upgrades, and maxLv stays 0, which turns the
        // level test off.
        string upgradePath = ShopCatalogue.UpgradeTablePath(Kind);
        if (upgradePath != null)
        {
            var upgrades = ShopCatalogue.Table(upgradePath);
            var upgrade = upgrades.Record(id);
            if (upgrade != null)
            {
                conClass.upgradeData = upgrade;
                // The number of fields is taken as the highest level: five fields give level 5. A
                // field that is not a level price would raise the maximum by one.
                conClass.maxLv = upgrade.Count;
            }
            else
            {
                // The first text is the entry's own reason for not being sold; the second goes to
                // the table's warnings.
                broken = $"has no record in \"{upgradePath}\"";
                upgrades.Warn($"has no record for item {id} of \"{table?.name}\"; the item is shown but not sold");
            }
        }

        // A row without a currency is free; only a currency that is present but unknown marks the
        // entry broken.
        conClass.currency = ShopTable.Text(info, "currency", "free");
        if (conClass.currency is not ("coin" or "gem" or "free"))
        {
            Log.Error($"{where}: currency \"{conClass.currency}\" is not coin, gem or free; the item is shown but not sold");
            broken = "has an unknown currency";
        }
        // int.MinValue serves as a mark for no value, so it can be told apart from a real price of
        // 0.
        conClass.costs = ShopTable.Int(info, "costs", int.MinValue, where);
        if (conClass.costs < 0)
        {
            // A price that cannot be read must not make the item free.
            if (conClass.costs != int.MinValue || info.ContainsKey("costs"))
            {
                Log.Error($"{where}: the price \"{ShopTable.Text(info, "costs")}\" is no price; the item is shown but not sold");
                broken = "has no readable price";
            }
            conClass.costs = 0;
        }
        if (info.TryGetValue("color", out var color)) myColor = ParseColor(color, where);
        silhouetteIcon = Kind == ShopMain.ShopkindList.fashion && !string.IsNullOrEmpty(conClass.specialRequest);
        // Comes after the currency test, so a bad currency is still reported while a new duck is
        // being made.
        if (shopMain != null && shopMain.duckCreationMode) conClass.currency = "free";
        if (Kind == ShopMain.ShopkindList.conveniencestore)
        {
            // Built after the price fields are read; its own Setting may still mark the entry
            // broken when the consumable is missing.
            convenienceStore = new ConvenienceStore(this);
            convenienceStore.Setting(id.ToString(CultureInfo.InvariantCulture), info);
        }
        if (Kind == ShopMain.ShopkindList.salon) salon = new Salon(shopMain, this);
        // Gives the entry a price before its first refresh, which works it out again.
        payment = conClass.CheckPayment();
    }

    private static Color ParseColor(string text, string where)
    {
        var parts = text.Split(',');
        var c = new float[3];
        for (int i = 0; i < 3; i++)
        {
            // The count is tested first, so parts[i] is never read past the end; two or four
            // numbers give white just as a bad one does.
            if (parts.Length != 3 || !float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out c[i]) || c[i] < 0 || c[i] > 255)
            {
                Log.Error($"{where}: color \"{text}\" is not three numbers 0..255; white is used");
                return Color.white;
            }
        }
        // Scales 0..255 to 0..1: "255,51,0" becomes 1, 0.2, 0 with full opacity.
        return new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, 1f);
    }

    /// <summary>The entry that takes a part off (id 0).</summary>
    public void SettingUnequip()
    {
        unequipMode = true;
        // These flags are set once here, because Refresh returns early for this entry and never
        // touches them.
        iconShown = img_priceFrame = img_lock = img_lvlock = img_iqlock = false;
        img_coin = img_gem = img_max = img_owned = img_equip = false;
        img_unequip = true;
        name = "Unequip";
        if (Kind == ShopMain.ShopkindList.salon) salon = new Salon(shopMain, this);
    }

    /// <summary>Works out the entry again from the save: condition, price, marks and opacity.</summary>
    // The entry is refreshed every frame; its texts are made again only when their numbers change.
    private readonly UI.NumberText _iqLevelText = new(prefix: "IQ Level "), _duckLevelText = new(prefix: "Duck Level "),
        _priceText = new(culture: CultureInfo.InvariantCulture);

    public void Refresh()
    {
        // Cleared first, since the switch below only ever sets one of them and an old lock would
        // otherwise remain.
        img_lock = img_lvlock = img_iqlock = false;
        if (unequipMode)
        {
            if (selected) ShowSelection();
            return;
        }
        // Read afresh each time, so a purchase or gift shows on the next refresh; conClass needs
        // it before either check.
        owned = CheckOwned();
        conClass.owned = owned;
        // An item given for free (UnlockItem) loses its lock at once.
        if (owned) conClass.specialRequest = "";
        // Follows the clearing of the special request, so a hat or shirt loses its silhouette in
        // the same refresh that finds it owned.
        silhouetteIcon = Kind == ShopMain.ShopkindList.fashion && !string.IsNullOrEmpty(conClass.specialRequest);
        // Must come before CheckCondition, which reads the quantity and level limits this writes.
        convenienceStore?.Refresh();

        payment = conClass.CheckPayment();
        string paidCurrency = conClass.currency;
        // Lends the payment to the condition check. A gadget priced at 100 coins whose next level
        // costs "30g" is tested against 30 gems.
        conClass.currency = payment.currency;
        int baseCosts = conClass.costs;
        conClass.costs = payment.costs;
        condition = conClass.CheckCondition();
        // The entry's own price comes back for the next check, which works out the payment afresh.
        conClass.currency = paidCurrency;
        // Without this the upgrade price, or the "free" of an owned item, would become the entry's
        // own price at the next refresh.
        conClass.costs = baseCosts;
        requestText = condition.conditionInfo;
        costs = payment.costs;
        if (conClass.brokenPrice != null && broken == null) shopMain?.allItemData.Warn(conClass.brokenPrice + "; it is not sold");

        switch (condition.conditionKind)
        {
            case ConditionList.requestIQLV:
                img_iqlock = true;
                requestIQLV = _iqLevelText.For(condition.requestIQLevel);
                break;
            case ConditionList.requestDuckLV:
                img_lvlock = true;
                requestDuckLV = _duckLevelText.For(condition.requestDuckLevel);
                break;
            case ConditionList.requestItem:
                img_lock = true;
                break;
        }

        if (payment.currency == "coin") (img_coin, img_gem) = (true, false);
        else if (payment.currency == "gem") (img_coin, img_gem) = (false, true);
        // Written for every entry; the switch below takes it away again where no price applies, so
        // the order matters.
        textPrice = _priceText.For(payment.costs);
        img_priceFrame = true;
        img_max = img_owned = false;

        switch (condition.conditionKind)
        {
            case ConditionList.non:
                alpha = 1f;
                break;
            case ConditionList.max or ConditionList.duckLevelMax or ConditionList.iqLevelMax:
                alpha = 1f;
                HidePrice();
                img_max = true;
                break;
            case ConditionList.notEnough:
                alpha = 0.3f;
                break;
            case ConditionList.owned:
                alpha = 1f;
                // An owned item that can still be upgraded keeps its price in view, because that
                // price is for the next level.
                if (payment.payKind != PaymentAttribute.payList.upgrade)
                {
                    HidePrice();
                    img_owned = true;
                }
                break;
            case ConditionList.specialRequest:
                alpha = 1f;
                // No sum can lift a special request, so the price is hidden though the entry is
                // drawn in full.
                HidePrice();
                break;
        }
        // Placed after the opacity switch so that it wins over every condition, and before
        // ShowSelection so that the panel shows this text.
        if (Broken != null)
        {
            alpha = 0.3f;
            requestText = "Not available at the moment.";
        }
        img_equip = CheckEquip();
        // Last, because the selection steps read the condition, payment and request text settled
        // above.
        if (selected) ShowSelection();
    }

    /// <summary>
    /// Takes away the frame, both currency marks and the text together, so no part of a price is
    /// left standing.
    /// </summary>
    private void HidePrice()
    {
        img_priceFrame = img_coin = img_gem = false;
        textPrice = "";
    }

    /// <summary>Why the entry cannot be sold; null when it can.</summary>
    public string Broken => broken ?? conClass.brokenPrice;
}
