namespace Shop;

/// <summary>
/// The shop's controller, one per "Shop" scene: which shop it is (the static <see cref="shopkind"/>
/// that the caller sets before loading the scene), the list of entries in the sort table's order, the
/// selected entry and the actions on it (<see cref="Pay"/>, <see cref="Equip"/>, <see cref="PlayMinigame"/>).
/// It holds no pictures: a screen shows its state and calls its operations.
/// </summary>
public partial class ShopMain : Behaviour
{
    public enum ShopkindList
    {
        gadget = 0,
        conveniencestore = 1,
        pet = 2,
        geniuslab = 3,
        salon = 4,
        fashion = 5,
        arcademachine = 6,
        cashshop = 7,
        duckCreation = 8,
        petMaster = 9,
        non = 10,
    }

    public enum ShopCategoryList
    {
        non = 0,
        eye = 1,
        hair = 2,
        pattern = 3,
        color = 4,
        hat = 5,
        shirt = 6,
        pet = 7,
    }

    public const string SortTable = "Shop/SortShowItem";
    public const string TextTable = "Shop/ShopText";

    /// <summary>The shop to show; set by whoever opens the shop, kept across scene loads.</summary>
    public static ShopkindList shopkind = ShopkindList.non;

    /// <summary>The shop shown when nobody chose one.</summary>
    public ShopkindList SelectShopkind = ShopkindList.gadget;
    public ShopCategoryList categoryShop = ShopCategoryList.non;
    public int selectItemID;
    public ItemButton selectItemButton;
    public int costs;
    public string currency = "free";
    public bool duckCreationMode;
    public int duckCreationStep;
    public string sortID = "1";
    /// <summary>The shop text table, read on opening.</summary>
    public ShopTable info = ShopTable.Empty(TextTable);

    /// <summary>The entries of the list shown, in order (the unequip entry first where there is one).</summary>
    public readonly List<ItemButton> entries = new();
    /// <summary>Empty cells that fill the grid's last row of three.</summary>
    public int dummyCount;
    /// <summary>The table the list shows.</summary>
    public ShopTable allItemData = ShopTable.Empty("");

    /// <summary>What the info panel and the buttons show.</summary>
    public readonly ShopPanel panel = new();

    public ShopkindList kind => shopkind;

    private bool _opened;

    public override void Start()
    {
        if (!_opened) Open();
    }

    /// <summary>Opening the shop: the kind, the greeting, the tabs, the list, the free gadgets.</summary>
    public void Open()
    {
        _opened = true;
        if (shopkind == ShopkindList.non) shopkind = SelectShopkind;
        panel.previewDuck = false;
        panel.tierStars = -1;
        info = ShopTable.Load(TextTable);
        panel.greeting = Welcome(shopkind);
        panel.greetingShown = true;
        if (shopkind == ShopkindList.duckCreation)
        {
            panel.exitButton = false;
            panel.nextButton = true;
            duckCreationMode = true;
            sortID = "2";
            DuckCreation(1);
        }
        else
        {
            SetUpTopbar();
            SetItemPanel(ItemTable(), GetSortItemData());
        }
        // Every visit hands out the tool specialist; the first gadget shop visit offers the slingshot.
        Data.itemData.gadget[CaveGadgets.ToolSpecialist] = 1;
        panel.slingshotPopup = shopkind == ShopkindList.gadget && Data.itemData.gadget.GetValueOrDefault(CaveGadgets.SlingShot) == 0;
    }

    /// <summary>The shopkeeper's greeting of a kind, "\n" in the table made a line break.</summary>
    public string Welcome(ShopkindList k)
    {
        var record = info.Record(k.ToString());
        if (record == null)
        {
            info.Warn($"has no record \"{k}\"; the shopkeeper says nothing");
            return "";
        }
        return ShopTable.Text(record, "welcome").Replace("\\n", "\n");
    }

    private void SetUpTopbar()
    {
        panel.salonBar = shopkind == ShopkindList.salon;
        panel.fashionBar = shopkind == ShopkindList.fashion;
        if (shopkind == ShopkindList.salon) categoryShop = ShopCategoryList.eye;
        else if (shopkind == ShopkindList.fashion) categoryShop = ShopCategoryList.hat;
    }

    /// <summary>The item table of the kind and, in the salon and the fashion shop, of the tab.</summary>
    public ShopTable ItemTable()
    {
        string path = ShopCatalogue.ItemTablePath(shopkind, categoryShop);
        return path == null ? ShopTable.Empty("") : ShopCatalogue.Table(path);
    }

    /// <summary>Switches the salon's or the fashion shop's tab ("eye", "hair", "pattern", "color", "hat", "shirt").</summary>
    public void TopbarSelect(string id)
    {
        panel.previewReset++;
        if (!Enum.TryParse(id, out ShopCategoryList category) || ShopCatalogue.CategoryTable(category) == null)
        {
            Log.Warn($"shop: there is no tab \"{id}\"; the list stays as it is");
            return;
        }
        categoryShop = category;
        SetItemPanel(ItemTable(), GetSortItemData());
    }

    /// <summary>The ids to list, in order, from the sort table's record <see cref="sortID"/>.</summary>
    public List<string> GetSortItemData()
    {
        string field = ShopCatalogue.SortField(shopkind, categoryShop);
        if (field == null) return new List<string>();
        var sort = ShopCatalogue.Table(SortTable);
        var record = sort.Record(sortID);
        if (record == null)
        {
            sort.Warn($"has no record \"{sortID}\"; the list is empty");
            return new List<string>();
        }
        return ShopTable.Text(record, field).Split(',').Select(s => s.Trim()).ToList();
    }

    /// <summary>Builds the list of entries from a table and the ordered ids.</summary>
    public void SetItemPanel(ShopTable table, IReadOnlyList<string> ids)
    {
        entries.Clear();
        selectItemButton = null;
        allItemData = table;
        if (categoryShop is ShopCategoryList.hair or ShopCategoryList.pattern or ShopCategoryList.hat or ShopCategoryList.shirt
            || shopkind == ShopkindList.geniuslab)
        {
            var unequip = new ItemButton(this);
            unequip.SettingUnequip();
            entries.Add(unequip);
        }
        var validIds = table.ItemIds().ToHashSet();
        foreach (var text in ids)
        {
            if (string.IsNullOrEmpty(text) || text == "0") continue;
            if (!int.TryParse(text, out int id) || id < 1)
            {
                ShopCatalogue.Table(SortTable).Warn($"\"{text}\" in the list of {ShopCatalogue.SortField(shopkind, categoryShop)} is not an item id; skipped");
                continue;
            }
            if (id > table.Count) continue;
            if (!validIds.Contains(id)) continue;
            var entry = new ItemButton(this);
            entry.Setting(id, table.Record(id));
            entries.Add(entry);
        }
        int lastRow = entries.Count % 3;
        dummyCount = lastRow == 0 && entries.Count > 0 ? 0 : 3 - lastRow;
        foreach (var e in entries) e.Refresh();
        ClearSelect();
    }

    public void ClearSelect()
    {
        foreach (var e in entries) e.selected = false;
    }

    /// <summary>Closes the free-slingshot popup: the first gadget shop visit gives the slingshot.</summary>
    public ShopResult CloseSlingshotPopup()
    {
        panel.slingshotPopup = false;
        return ShopTransaction.Run("slingshot gift", () => Data.itemData.gadget[CaveGadgets.SlingShot] = 1);
    }

    /// <summary>Every entry follows the current coins, levels and ownership.</summary>
    public void RefreshAll()
    {
        foreach (var e in entries) e.Refresh();
    }

    public override void Update()
    {
        petPanel.Advance(Time.unscaledDeltaTime);
        RefreshAll();
    }

    /// <summary>Back to the town, with the building notifications recomputed.</summary>
    public void Exit()
    {
        GameServices.notifications.Recompute();
        Transition.ToScene(SceneNames.Town, true);
    }
}
