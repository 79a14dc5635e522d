/*
 * Drives the shop's info panel and buttons from the entry the player has tapped. SelectItem marks
 * the entry and calls Refresh, which ends in ShowSelection; that picks the steps for an unequip
 * entry, a pet or an ordinary item. The steps write the panel's fields and pass the entry's id and
 * price to the shop. They run again on every refresh while the entry stays selected, so they must
 * be repeatable; the one-time act of wearing a part is guarded by _wearOnSelect.
 */
namespace Shop;

public partial class ItemButton
{
    /// <summary>The entry's tap: it becomes the selected one and the info panel and buttons follow it.</summary>
    public void SelectItem()
    {
        if (shopMain == null) return;
        // The old choice is cleared before this entry is marked, so the new mark is the last one
        // written.
        shopMain.ClearSelect();
        selected = true;
        // Raised only for the refresh on the next line. It is lowered again afterwards because
        // many paths, such as an ordinary purchase entry, never use it up.
        _wearOnSelect = true;
        Refresh();
        _wearOnSelect = false;
    }

    public void SelectOut() => selected = false;

    /// <summary>The selection steps, run on selecting and again on every refresh of the selected entry.</summary>
    // Where the entry's row is, for the table's warnings: made once, as a chosen entry is shown again every frame.
    private string _where;
    private int _whereFor = int.MinValue;
    private string Where
    {
        get
        {
            // Built again only when the entry's ID differs from the one the text was made for.
            if (_where == null || _whereFor != ID) (_whereFor, _where) = (ID, shopMain.allItemData.Where(ID));
            return _where;
        }
    }

    private void ShowSelection()
    {
        // Tested before the shop kind, so the take-off entry of a pet shop does not reach
        // PetSteps, which expects a pet's row.
        if (unequipMode) UnequipSteps();
        else if (Kind == ShopMain.ShopkindList.pet) PetSteps();
        else OrdinarySteps();
    }

    private void WatchBadge()
    {
        if (!notiSymbol) return;
        // Lowering the mark first makes every later refresh return early, so the notification
        // service is told once per badge.
        notiSymbol = false;
        GameServices.notifications.WatchNoti(notiSaveName);
    }

    private void OrdinarySteps()
    {
        var panel = shopMain.panel;
        WatchBadge();
        panel.greetingShown = false;
        panel.generalInfo = true;
        panel.petInfo = false;
        var kind = condition.conditionKind;
        // Nothing blocks the item in these two cases, so the duck may be shown wearing it.
        bool freeToShow = kind is ConditionList.owned or ConditionList.non;
        switch (Kind)
        {
            case ShopMain.ShopkindList.geniuslab:
                panel.previewDuck = freeToShow;
                bool tiers = kind == ConditionList.non || owned;
                // -1 stands for no tier to show, unlike 0, which is a real value here:
                // UnequipSteps writes it and a row without "backpackTier" gives it. The text
                // balloon takes over when the tier is withheld.
                panel.tierStars = tiers ? ShopTable.Int(info, "backpackTier", 0, Where) : -1;
                panel.textBalloon = !tiers;
                break;
            case ShopMain.ShopkindList.salon or ShopMain.ShopkindList.fashion:
                panel.previewDuck = freeToShow;
                break;
            default:
                panel.previewDuck = false;
                break;
        }
        if (info.TryGetValue("name", out var n)) panel.itemName = n;
        if (info.TryGetValue("detail", out var d)) panel.description = d;
        ShowRequestText();
        // Has to follow the shop switch above, because it reads panel.previewDuck to decide
        // whether a purchasable part is put on the duck.
        CheckShowButton();
    }

    /// <summary>Where the condition's text goes: the level line, or the not-enough line in the look shops.</summary>
    private void ShowRequestText()
    {
        var panel = shopMain.panel;
        // All three lines are hidden together, so no text of the entry chosen before stays on
        // screen.
        if (string.IsNullOrEmpty(requestText))
        {
            panel.levelTextShown = panel.notEnoughTextShown = panel.requestTextShown = false;
            return;
        }
        bool blocking = condition.conditionKind is ConditionList.notEnough or ConditionList.requestItem
            or ConditionList.specialRequest or ConditionList.requestIQLV;
        bool plainShop = Kind is ShopMain.ShopkindList.gadget or ShopMain.ShopkindList.conveniencestore or ShopMain.ShopkindList.arcademachine;
        panel.requestTextShown = false;
        // A hat the player cannot afford puts its text on the not-enough line, while a gadget in
        // the same state uses the level line. The other line is switched off each time, so only
        // one of them shows.
        if (!blocking || plainShop)
        {
            panel.levelText = requestText;
            panel.levelTextShown = true;
            panel.notEnoughTextShown = false;
        }
        else
        {
            panel.notEnoughText = requestText;
            panel.notEnoughTextShown = true;
            panel.levelTextShown = false;
        }
    }

    /// <summary>Hands the entry's price to the shop and offers the buttons its condition allows.</summary>
    public void CheckShowButton()
    {
        // Passed to the shop on every path, even where no button is offered, so the shop's
        // selection always matches the entry.
        shopMain.selectItemID = ID;
        shopMain.selectItemButton = this;
        shopMain.currency = payment.currency;
        shopMain.costs = payment.costs;
        var panel = shopMain.panel;
        if (Broken != null)
        {
            // An entry with unusable table data can be looked at, but no action is offered for it.
            SetButtonPanel(false, false, false, false);
            return;
        }
        if (shopMain.duckCreationMode)
        {
            // While a new duck is being made there is nothing to pay; the tap itself applies and
            // equips the part.
            SetButtonPanel(false, false, false, false);
            if (_wearOnSelect)
            {
                // Lowered before the two calls, so a refresh set off from within them would not
                // wear the part a second time.
                _wearOnSelect = false;
                shopMain.ApplyDuckPart();
                shopMain.Equip();
            }
            return;
        }
        // The guarded cases for upgrades and arcade machines come before the plain non case, which
        // catches what is left and offers Buy. Every blocking kind falls to the default and shows
        // no button.
        switch (condition.conditionKind)
        {
            case ConditionList.owned:
                shopMain.ApplyDuckPart();
                SetButtonPanel(false, false, false, true);
                break;
            case ConditionList.non when payment.payKind == PaymentAttribute.payList.upgrade:
                SetButtonPanel(false, true, false, false);
                break;
            case ConditionList.non when Kind == ShopMain.ShopkindList.arcademachine:
                SetButtonPanel(false, false, true, false);
                break;
            case ConditionList.non:
                SetButtonPanel(true, false, false, false);
                // A part that is not owned yet is only applied to the preview; Equip is not called
                // for it.
                if (panel.previewDuck) shopMain.ApplyDuckPart();
                break;
            default:
                SetButtonPanel(false, false, false, false);
                break;
        }
    }

    // Parts worn on selection (the new-duck flow, the unequip entry) are worn on the tap, not on every refresh.
    private bool _wearOnSelect;

    public void SetButtonPanel(bool buy, bool upgrade, bool play, bool equip) => shopMain.panel.SetButtons(buy, upgrade, play, equip);

    private void UnequipSteps()
    {
        var panel = shopMain.panel;
        panel.greetingShown = panel.requestTextShown = panel.levelTextShown = false;
        panel.itemName = panel.description = "";
        if (Kind == ShopMain.ShopkindList.geniuslab) panel.tierStars = 0;
        if (Kind is ShopMain.ShopkindList.salon or ShopMain.ShopkindList.fashion) panel.previewDuck = true;
        // Id 0 stands for no item, which is what the shop is given when a part is to come off.
        shopMain.selectItemID = 0;
        shopMain.selectItemButton = this;
        SetButtonPanel(false, false, false, false);
        // Plain refreshes stop here; only the tap goes on to take the part off.
        if (!_wearOnSelect) return;
        _wearOnSelect = false;
        shopMain.ApplyDuckPart();
        shopMain.Equip();
    }

    private void PetSteps()
    {
        var panel = shopMain.panel;
        WatchBadge();
        // Must run before petPanel.evo is read below, since it loads this pet into the panel.
        shopMain.petPanel.Setting(ID, info, ShopCatalogue.Table(ShopCatalogue.PetUpgrades));
        panel.generalInfo = false;
        panel.petInfo = true;
        // A pet still to be bought uses the ordinary buttons, so the training ones are cleared and
        // CheckShowButton decides.
        if (!owned)
        {
            panel.generalButtons = true;
            panel.petButtons = false;
            panel.trainButton = panel.evolutionButton = false;
            CheckShowButton();
            return;
        }
        shopMain.selectItemID = ID;
        shopMain.selectItemButton = this;
        shopMain.currency = payment.currency;
        shopMain.costs = payment.costs;
        bool upgrade = payment.payKind == PaymentAttribute.payList.upgrade && Broken == null;
        // Affordable upgrade: exactly one of evolution and training is offered, chosen by
        // petPanel.evo, and the general buttons give way to them.
        if (upgrade && condition.conditionKind != ConditionList.notEnough && condition.conditionKind != ConditionList.max)
        {
            panel.generalButtons = false;
            panel.petButtons = true;
            panel.evolutionButton = shopMain.petPanel.evo;
            panel.trainButton = !shopMain.petPanel.evo;
            SetButtonPanel(false, false, false, false);
        }
        else if (upgrade || condition.conditionKind == ConditionList.max)
        {
            panel.petButtons = false;
            panel.generalButtons = true;
            // The next level is too dear or the pet is at its highest level, so equipping it is
            // all that is offered. The max kind is tested separately because CheckPayment returns
            // a buy payment, not an upgrade, at the highest level.
            SetButtonPanel(false, false, false, true);
        }
        else
        {
            panel.trainButton = panel.evolutionButton = false;
        }
    }

    /// <summary>The salon's colour choice of a tapped entry (eyes and patterns open the colour plate; colours pick themselves).</summary>
    public void GetColorPlate()
    {
        if (Kind != ShopMain.ShopkindList.salon || unequipMode) return;
        // Locked or unaffordable entries open no colour plate and change no colour.
        if (condition.conditionKind is not (ConditionList.owned or ConditionList.non)) return;
        if (Category is ShopMain.ShopCategoryList.eye or ShopMain.ShopCategoryList.pattern) shopMain.panel.newColorPlate = true;
        else if (Category == ShopMain.ShopCategoryList.color) NewColorPopup.selectColor = myColor;
    }
}
