namespace Shop;

public partial class ShopMain
{
    /// <summary>The pet shop's information panel.</summary>
    public readonly PetPanel petPanel = new();

    /// <summary>The arcade machine's price and id of the minigame being started.</summary>
    public static int arcadePrice;
    public static string arcadeID = "";

    /// <summary>
    /// Buys or upgrades the selected entry (also the pet shop's train and evolution): the price is
    /// withdrawn, the item given, and the save written, all or nothing. An entry whose condition does not
    /// allow it (a requirement, the maximum, a broken table row) is refused before any money moves.
    /// </summary>
    public ShopResult Pay()
    {
        var entry = selectItemButton;
        if (entry == null || entry.unequipMode) return Refuse("nothing to buy is selected", "");
        entry.Refresh();
        if (!CanPay(entry, out string why)) return Refuse($"{kind} item {entry.ID}: {why}", RefusalText(entry));
        int id = entry.ID;
        var bank = currency == "gem" ? Bank.CurrencyList.gem : Bank.CurrencyList.coin;
        int price = costs;
        var result = ShopTransaction.Run($"{kind} item {id}", () =>
        {
            if (!Bank.Withdraw(bank, price)) return false;
            Give(entry);
            return true;
        });
        panel.message = result switch
        {
            ShopResult.notEnough => bank == Bank.CurrencyList.gem ? Condition.NotEnoughGems : Condition.NotEnoughCoins,
            ShopResult.saveFailed => ShopTransaction.SaveFailedMessage,
            _ => "",
        };
        if (result == ShopResult.done)
        {
            Trace.Write($"shop buy {kind} {id} {price} {(bank == Bank.CurrencyList.gem ? "gem" : "coin")}");
            RefreshAll();
        }
        return result;
    }

    /// <summary>What the player is told when an action is refused: the shortfall, else the condition's own text.</summary>
    private static string RefusalText(ItemButton entry)
    {
        if (entry.condition.conditionKind != ItemButton.ConditionList.notEnough) return entry.Broken != null ? entry.requestText : entry.condition.conditionInfo;
        return entry.payment.currency == "gem" ? Condition.NotEnoughGems : Condition.NotEnoughCoins;
    }

    private ShopResult Refuse(string why, string message)
    {
        Log.Info("shop: refused, " + why);
        panel.message = message;
        return ShopResult.notAllowed;
    }

    private bool CanPay(ItemButton entry, out string why)
    {
        why = null;
        var kind = entry.condition.conditionKind;
        if (entry.Broken != null) why = "its table row " + entry.Broken;
        else if (entry.payment.payKind == ItemButton.PaymentAttribute.payList.owned) why = "it is owned or free";
        else if (duckCreationMode) why = "the new-duck flow gives parts for free";
        else if (kind == ItemButton.ConditionList.owned && entry.payment.payKind == ItemButton.PaymentAttribute.payList.upgrade) { }
        else if (kind != ItemButton.ConditionList.non) why = "its condition is " + kind;
        return why == null;
    }

    /// <summary>What the shop gives once the price is paid.</summary>
    private void Give(ItemButton entry)
    {
        int id = entry.ID;
        switch (this.kind)
        {
            case ShopkindList.gadget:
                Data.itemData.gadget[id] = Data.itemData.gadget.GetValueOrDefault(id) + 1;
                break;
            case ShopkindList.conveniencestore:
                entry.convenienceStore?.Buy();
                break;
            case ShopkindList.pet:
                petPanel.Setting(id, entry.info, ShopCatalogue.Table(ShopCatalogue.PetUpgrades));
                petPanel.Upgrade();
                break;
            case ShopkindList.geniuslab:
                Data.itemData.backpack[id] = 1;
                WriteEquip();
                break;
            case ShopkindList.salon:
                panel.newColorPlate = false;
                WriteEquip();
                break;
            case ShopkindList.fashion when categoryShop == ShopCategoryList.hat:
                Data.itemData.hat[id] = 1;
                WriteEquip();
                break;
            case ShopkindList.fashion when categoryShop == ShopCategoryList.shirt:
                Data.itemData.costume[id] = 1;
                WriteEquip();
                break;
        }
    }

    /// <summary>Wears the selected entry (id 0, the unequip entry, clears the slot) and saves.</summary>
    public ShopResult Equip() => ShopTransaction.Run($"wearing {kind} item {selectItemID}", WriteEquip);

    private void WriteEquip()
    {
        var duck = Data.duckData;
        switch (kind)
        {
            case ShopkindList.salon:
                selectItemButton?.salon?.Equip();
                break;
            case ShopkindList.fashion when categoryShop == ShopCategoryList.hat:
                duck.hat = selectItemID;
                duck.hair = 0;
                break;
            case ShopkindList.fashion when categoryShop == ShopCategoryList.shirt:
                duck.costume = selectItemID;
                break;
            case ShopkindList.geniuslab:
                duck.backpack = selectItemID;
                break;
            case ShopkindList.pet:
                duck.pet = selectItemID;
                break;
        }
    }

    /// <summary>Shows the selected hat, shirt or backpack on the preview duck (the salon previews through its entries).</summary>
    public void ApplyDuckPart()
    {
        switch (kind)
        {
            case ShopkindList.fashion when categoryShop == ShopCategoryList.shirt: preview.costume = selectItemID; break;
            case ShopkindList.fashion when categoryShop == ShopCategoryList.hat: preview.hat = selectItemID; break;
            case ShopkindList.geniuslab: preview.backpack = selectItemID; break;
        }
    }

    /// <summary>The parts the preview duck shows before they are bought (negative: the player's own).</summary>
    public readonly PreviewParts preview = new();

    public sealed class PreviewParts
    {
        public int eye = -1, hair = -1, texture = -1, hat = -1, costume = -1, backpack = -1;
        public Color? eyeColor, textureColor, skinColor;
    }

    /// <summary>Pays for the selected arcade game and starts it ("Minigame" and the id).</summary>
    public ShopResult PlayMinigame()
    {
        var entry = selectItemButton;
        if (entry == null || kind != ShopkindList.arcademachine) return Refuse("no arcade game is selected", "");
        string scene = "Minigame" + selectItemID;
        var registry = GameWorld.Current?.Scenes.Registry;
        if (registry == null || !registry.Contains(scene)) return Refuse($"there is no scene \"{scene}\" yet", "This game is not ready yet.");
        entry.Refresh();
        if (!CanPay(entry, out string why)) return Refuse($"arcade item {entry.ID}: {why}", RefusalText(entry));
        int price = costs;
        var bank = currency == "gem" ? Bank.CurrencyList.gem : Bank.CurrencyList.coin;
        var result = ShopTransaction.Run("arcade play " + selectItemID, () => Bank.Withdraw(bank, price));
        if (result != ShopResult.done) return result;
        arcadePrice = price;
        arcadeID = selectItemID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameWorld.Current.Scenes.LoadScene(scene);
        return result;
    }

    /// <summary>
    /// The one way the rest of the game gives an item for free (chests, story events): a hat, a shirt
    /// or a pet becomes owned (a pet not yet owned at level 1) and is marked new. Other categories give nothing, but the save
    /// is still written. False when the id is not an item of that category's table.
    /// </summary>
    public static bool UnlockItem(ShopCategoryList category, int id)
    {
        var (map, key, table) = category switch
        {
            ShopCategoryList.pet => (Data.itemData.pet, "2_0_", "Shop/Item_Pet"),
            ShopCategoryList.shirt => (Data.itemData.costume, "5_6_", "Shop/Item_Fashion_Shirt"),
            ShopCategoryList.hat => (Data.itemData.hat, "5_5_", "Shop/Item_Fashion_Hat"),
            _ => ((Dictionary<int, int>)null, null, null),
        };
        bool given = false;
        if (map != null)
        {
            // Only an item of the category's table can be given; any other id would be a save entry of nothing.
            if (ShopCatalogue.Table(table).Record(id) != null)
            {
                // A pet given again keeps the levels it was trained to.
                map[id] = Math.Max(1, map.GetValueOrDefault(id));
                GameServices.notifications.MarkNew(key + id);
                given = true;
            }
            else Log.Error($"shop: there is no {category} {id} to give; nothing was given");
        }
        try
        {
            Bank.Deposit(0, 0, 0);
            Data.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The gift stays in memory and is saved with the next save that works.
            Log.Error($"shop: the gift of {category} {id} could not be saved yet ({e.Message})");
        }
        return given;
    }

    /// <summary>Test operation: every record of the shop's save map back to 0 (in the new-duck flow also a fresh duck).</summary>
    public ShopResult ResetItem() => ShopTransaction.Run("resetting " + kind, () =>
    {
        var map = kind switch
        {
            ShopkindList.gadget => Data.itemData.gadget,
            ShopkindList.conveniencestore => Data.itemData.convenienceStore,
            ShopkindList.pet => Data.itemData.pet,
            ShopkindList.geniuslab => Data.itemData.backpack,
            ShopkindList.fashion => ShopCatalogue.OwnedMap(kind, categoryShop),
            _ => null,
        };
        if (map != null) foreach (var id in map.Keys.ToList()) map[id] = 0;
        if (duckCreationMode)
        {
            if (Prefs.HasKey(Data.DuckDataKey)) Prefs.DeleteKey(Data.DuckDataKey);
            Data.duckData = new Data.sourceDucktData();
        }
    });

    /// <summary>The shop's statics as a fresh process has them.</summary>
    public static void ResetStatics()
    {
        shopkind = ShopkindList.non;
        arcadePrice = 0;
        arcadeID = "";
    }

    /// <summary>Test operation: gives hat 66.</summary>
    public void TestUnlock() => UnlockItem(ShopCategoryList.hat, 66);
}
