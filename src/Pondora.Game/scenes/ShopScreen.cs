using System.Globalization;
using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// Keeps the shop's screen in step with its controller every frame, after the controller has worked out its
/// entries: the balances, the tabs of the shop on view, the grid, the greeting or the chosen item's panel with the
/// buttons its entry allows, the preview duck in the parts being looked at. The buttons call the controller's
/// operations; an action refused for want of money shows the shop's message in the panel.
/// </summary>
public class ShopScreen : Behaviour
{
    public ShopMain shop;
    public ShopRoute route;
    public ShopMain.ShopkindList openedAs;
    public ShopPopups popups;
    public ShopGrid grid;
    public ShopCashPanel cash;
    public GameObject keeper, previewDuck, sign, exit;
    public Text coins, gems, iq;
    public Text infoTitle, infoBody, condition, message, brief;
    public GameObject[] stars;
    public GameObject master;
    public GameObject buy, upgrade, train, evolve, play, equip, back, next;
    public GameObject salonBar, fashionBar;
    public readonly Dictionary<string, GameObject> tabs = new();

    private int _previewReset = -1;
    private bool _leaving;

    public override void LateUpdate() => Follow();

    /// <summary>Copies the controller's state onto the screen.</summary>
    public void Follow()
    {
        if (shop == null) return;
        var panel = shop.panel;
        Kit.Set(coins, _coinsText.For(Data.userData.coins));
        Kit.Set(gems, _gemsText.For(Data.userData.gems));
        Kit.Set(iq, _iqText.For(Data.userData.iqLV));
        Kit.Show(exit, panel.exitButton && !shop.duckCreationMode);

        FollowTabs(panel);
        grid?.Follow(shop);
        cash?.Follow();
        FollowInfo(panel);
        FollowButtons(panel);
        FollowPreview(panel);
        popups?.Follow();
    }

    // The balances, the open tab's name and the buttons' priced labels are made again only when they change: the
    // screen follows the shop every frame.
    private readonly UI.NumberText _coinsText = new("N0", culture: CultureInfo.InvariantCulture), _gemsText = new(culture: CultureInfo.InvariantCulture),
        _iqText = new(culture: CultureInfo.InvariantCulture, prefix: "IQ: ");
    private ShopMain.ShopCategoryList _tabCategory;
    private ShopMain.ShopkindList _signKind;
    private string _sign;
    private string _tabName;
    private readonly List<GameObject> _shownButtons = new();
    // Only the preview's dressing is read from it, every frame.
    private readonly Data.sourceDucktData _previewLooks = new();
    private (int id, int level) _briefFor = (-1, -1);
    private string _brief;
    private GadgetCatalogue _briefCatalogue;
    private readonly Dictionary<string, UI.NumberText> _pricedLabels = new();

    private void FollowTabs(ShopPanel panel)
    {
        bool salon = panel.salonBar && shop.kind == ShopMain.ShopkindList.salon;
        bool fashion = panel.fashionBar && shop.kind == ShopMain.ShopkindList.fashion;
        Kit.Show(salonBar, salon);
        Kit.Show(fashionBar, fashion);
        if (_tabName == null || _tabCategory != shop.categoryShop) (_tabCategory, _tabName) = (shop.categoryShop, shop.categoryShop.ToString());
        foreach (var (id, button) in tabs)
        {
            bool on = _tabName == id;
            var style = on ? Kit.ButtonStyle.Green : Kit.ButtonStyle.Blue;
            if (_tabStyles.GetValueOrDefault(id) != style || !_tabStyles.ContainsKey(id))
            {
                Kit.SetButtonStyle(button, style);
                _tabStyles[id] = style;
            }
        }
    }

    private readonly Dictionary<string, Kit.ButtonStyle> _tabStyles = new();

    private void FollowInfo(ShopPanel panel)
    {
        var pet = shop.petPanel;
        bool greeting = shop.selectItemButton == null || (panel.greetingShown && !panel.petInfo);
        if (cash != null)
        {
            Kit.Set(infoTitle, cash.title);
            Kit.Set(infoBody, cash.description);
        }
        else if (greeting)
        {
            if (_sign == null || _signKind != openedAs) (_signKind, _sign) = (openedAs, ShopKeepers.Sign(shop, openedAs));
            Kit.Set(infoTitle, _sign);
            Kit.Set(infoBody, shop.duckCreationMode ? FlowHint() : panel.greeting);
        }
        else if (shop.selectItemButton?.unequipMode == true)
        {
            Kit.Set(infoTitle, "Taken off");
            Kit.Set(infoBody, "Your duck goes without one for now. Tap any card you own to wear it again.");
        }
        else
        {
            Kit.Set(infoTitle, panel.petInfo ? ShopTable.Text(shop.selectItemButton.info, "name") : panel.itemName);
            Kit.Set(infoBody, panel.petInfo ? Lines(pet.petLVtxt, pet.detail) : panel.description);
        }
        string line = panel.levelTextShown ? panel.levelText : "";
        Kit.Set(condition, greeting ? "" : line);
        Kit.Set(message, greeting ? panel.message : panel.notEnoughTextShown && panel.message.Length == 0 ? panel.notEnoughText : panel.message);

        Kit.Set(brief, greeting ? "" : GadgetBrief());
        int lit = panel.petInfo && !greeting ? pet.stars : !greeting ? panel.tierStars : 0;
        for (int i = 0; i < stars.Length; i++) Kit.Show(stars[i], i < lit);
        Kit.Show(master, panel.petInfo && !greeting && pet.starMaster);
    }

    /// <summary>
    /// In the workshop, the gadget's record at the level it has and at the next ("LV1[5,1.5] > LV2[6,1.5]"), so
    /// the step an upgrade buys can be read off at once.
    /// </summary>
    private string GadgetBrief()
    {
        var entry = shop.selectItemButton;
        if (shop.kind != ShopMain.ShopkindList.gadget || entry == null || entry.unequipMode) return "";
        if (GameServices.gadgets is not GadgetCatalogue catalogue) return "";
        int level = Data.itemData.gadget.GetValueOrDefault(entry.ID);
        // The records are read by reflection: worked out again only for another gadget or level.
        if (_brief != null && _briefFor == (entry.ID, level) && ReferenceEquals(_briefCatalogue, catalogue)) return _brief;
        (_briefFor, _briefCatalogue) = ((entry.ID, level), catalogue);
        return _brief = Brief(catalogue, entry.ID, level);
    }

    private static string Brief(GadgetCatalogue catalogue, int id, int level)
    {
        string now = level > 0 ? catalogue.table.Record(id, level)?.Brief() : null;
        string next = catalogue.table.Record(id, level + 1)?.Brief();
        return now != null && next != null ? now + "  >  " + next : now ?? next ?? "";
    }

    // The greeting with the colour step's hint, made again only when the greeting changes.
    private string ColourHint(string greeting)
    {
        if (_hint == null || !ReferenceEquals(_hintFor, greeting)) (_hintFor, _hint) = (greeting, greeting + " Tap a colour for them too.");
        return _hint;
    }

    private static string Lines(string a, string b) => string.IsNullOrEmpty(a) ? b : string.IsNullOrEmpty(b) ? a : a + "\n" + b;

    private string _hintFor, _hint;

    private string FlowHint() => shop.duckCreationStep switch
    {
        1 => ColourHint(shop.panel.greeting),
        2 => "Now a hat. Tap one to try it on, or take it off.",
        _ => "Almost done: give your duck a name.",
    };

    private void FollowButtons(ShopPanel panel)
    {
        var entry = shop.selectItemButton;
        bool selected = entry != null && !entry.unequipMode && (!panel.greetingShown || panel.petInfo);
        bool short_ = selected && entry.condition.conditionKind == ItemButton.ConditionList.notEnough && entry.Broken == null
            && shop.kind != ShopMain.ShopkindList.pet;
        // A card the player cannot afford still offers its button, greyed: pressing it tells them why.
        bool buyShort = short_ && entry.payment.payKind == ItemButton.PaymentAttribute.payList.buy && shop.kind != ShopMain.ShopkindList.arcademachine;
        bool upgradeShort = short_ && entry.payment.payKind == ItemButton.PaymentAttribute.payList.upgrade;
        bool playShort = short_ && shop.kind == ShopMain.ShopkindList.arcademachine;
        bool general = panel.generalButtons;
        var shown = _shownButtons;
        shown.Clear();
        Offer(buy, general && (panel.buyButton || buyShort), buyShort, "Buy", shown);
        Offer(upgrade, general && (panel.upgradeButton || upgradeShort), upgradeShort, "Upgrade", shown);
        Offer(play, general && (panel.playButton || playShort), playShort, "Play", shown);
        bool petShort = selected && shop.kind == ShopMain.ShopkindList.pet && entry.owned
            && entry.condition.conditionKind == ItemButton.ConditionList.notEnough;
        Offer(train, (panel.petButtons && panel.trainButton) || (petShort && !shop.petPanel.evo), petShort, "Train", shown);
        Offer(evolve, (panel.petButtons && panel.evolutionButton) || (petShort && shop.petPanel.evo), petShort, "Evolve", shown);
        Offer(equip, general && panel.equipButton && entry != null && !entry.img_equip, false, null, shown);
        Offer(back, shop.duckCreationMode && panel.backButton && !panel.addNamePanel, false, null, shown);
        Offer(next, shop.duckCreationMode && panel.nextButton && !panel.addNamePanel, false, null, shown);
        // The buttons shown share the row, centred; one alone is wide enough for a verb and a big price.
        var size = shown.Count == 1 ? new Vector2(340, 78) : new Vector2(248, 78);
        for (int i = 0; i < shown.Count; i++)
        {
            Kit.SetPosition(shown[i], new Vector2((i - (shown.Count - 1) / 2f) * 256f, -124));
            var rt = shown[i].GetComponent<RectTransform>();
            if (rt.sizeDelta != size) rt.sizeDelta = size;
        }
    }

    private readonly Dictionary<GameObject, (bool greyed, string label)> _looks = new();

    private void Offer(GameObject button, bool on, bool greyed, string verb, List<GameObject> shown)
    {
        Kit.Show(button, on);
        if (!on) return;
        shown.Add(button);
        if (verb == null) return;
        if (!_pricedLabels.TryGetValue(verb, out var pricedLabel))
            _pricedLabels[verb] = pricedLabel = new UI.NumberText("N0", culture: CultureInfo.InvariantCulture, prefix: verb + " ");
        string label = shop.costs > 0 ? pricedLabel.For(shop.costs) : verb;
        if (!_looks.TryGetValue(button, out var was) || was.greyed != greyed || was.label != label)
        {
            Kit.SetButtonStyle(button, greyed ? Kit.ButtonStyle.Disabled : button == evolve ? Kit.ButtonStyle.Blue : Kit.ButtonStyle.Green);
            // Greyed, yet still pressed: the shop then says what is missing.
            button.GetComponent<Button>().interactable = true;
            Kit.SetText(button, label);
            _looks[button] = (greyed, label);
        }
        var icon = button.transform.Find("Content/Icon")?.GetComponent<Image>();
        bool priced = shop.costs > 0;
        if (icon != null)
        {
            Kit.Show(icon.gameObject, priced);
            var sprite = Resources.LoadSprite(shop.currency == "gem" ? Kit.ShopLooks.Gem : Kit.ShopLooks.Coin);
            if (icon.sprite != sprite) icon.sprite = sprite;
        }
    }

    private void FollowPreview(ShopPanel panel)
    {
        if (_previewReset != panel.previewReset)
        {
            _previewReset = panel.previewReset;
            shop.ResetPreview();
        }
        shop.selectItemButton?.salon?.Preview();
        bool on = panel.previewDuck || shop.duckCreationMode;
        Kit.Show(previewDuck, on);
        if (!on) return;
        var look = previewDuck.GetComponent<DuckFigureView>()?.duck?.GetComponent<DuckSpriteManagement>();
        if (look == null) return;
        var d = shop.PreviewLooks(_previewLooks);
        DuckFigure.Wear(look, d);
        look.setBackpack = d.backpack;
    }

    // The screen's buttons.

    public void Tap(ShopCard card)
    {
        if (card?.entry == null) return;
        shop.Select(card.entry);
    }

    public void Tab(string id)
    {
        if (shop.categoryShop.ToString() == id) return;
        shop.TopbarSelect(id);
        shop.Deselect();
        if (shop.duckCreationMode) shop.panel.greetingShown = true;
    }

    public void Pay() => Report(shop.Pay());

    public void Play() => Report(shop.PlayMinigame());

    public void Equip() => Report(shop.Equip());

    private void Report(ShopResult result)
    {
        if (result == ShopResult.done) shop.panel.message = "";
    }

    public void FlowNext() => shop.DuckCreation(1);

    public void FlowBack() => shop.DuckCreation(-1);

    /// <summary>Back: a chosen item is put down first, the new-duck flow steps back, and only then does the player leave.</summary>
    public void Back()
    {
        if (shop.duckCreationMode)
        {
            if (shop.duckCreationStep >= 2 && !shop.panel.addNamePanel) FlowBack();
            return;
        }
        if (shop.selectItemButton != null)
        {
            shop.Deselect();
            return;
        }
        Leave();
    }

    /// <summary>Leaves the shop for where it was opened from.</summary>
    public void Leave()
    {
        if (_leaving || shop.duckCreationMode) return;
        // The panel that brought the player in may still be sliding out, and it drops a new change of scene:
        // this press is too early to act on, and the way out must stay open for the next one.
        if (Transition.isTransitioning) return;
        _leaving = true;
        cash?.cash.Exit();
        string to = route?.backScene ?? SceneNames.Town;
        if (to == SceneNames.Town) shop.Exit();
        else
        {
            GameServices.notifications.Recompute();
            Transition.ToScene(to, true);
        }
        if (route != null) route.backScene = SceneNames.Town;
    }
}
