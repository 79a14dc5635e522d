using Shop;

/// <summary>
/// Developer scenes that open each shop, and each tab of the salon and the boutique, for a headless run's
/// screenshot: "Shop Demo gadget", "Shop Demo salon hair", "Shop Demo duckCreation". They give the duck the
/// coins, gems and levels of a player some weeks in (kept in memory only, unless a purchase saves them) and a few
/// things bought, so the cards show prices, owned and worn marks, locks and the new badge; a --data-dir under /tmp
/// keeps them out of a real save.
/// </summary>
public static class ShopDemoScenes
{
    public const string Prefix = "Shop Demo ";
    /// <summary>The cash shop with its coin offer taken as soon as the first sponsor card is ready.</summary>
    public const string SponsorCard = Prefix + "sponsor card";

    /// <summary>Every kind the shop scene shows, with the tabs of those that have them.</summary>
    public static readonly (ShopMain.ShopkindList kind, string[] tabs)[] Kinds =
    {
        (ShopMain.ShopkindList.gadget, null),
        (ShopMain.ShopkindList.conveniencestore, null),
        (ShopMain.ShopkindList.pet, null),
        (ShopMain.ShopkindList.geniuslab, null),
        (ShopMain.ShopkindList.salon, new[] { "eye", "hair", "pattern", "color" }),
        (ShopMain.ShopkindList.fashion, new[] { "hat", "shirt" }),
        (ShopMain.ShopkindList.arcademachine, null),
        (ShopMain.ShopkindList.cashshop, null),
        (ShopMain.ShopkindList.duckCreation, null),
    };

    /// <summary>The scene names: one per kind and one per tab.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var (kind, tabs) in Kinds)
        {
            yield return Prefix + kind;
            foreach (var tab in tabs ?? Array.Empty<string>()) yield return Prefix + kind + " " + tab;
        }
    }

    public static void Register(SceneRegistry registry)
    {
        registry.Register(SponsorCard, _ =>
        {
            var cue = new GameObject("Sponsor Card Demo");
            GameObject.DontDestroyOnLoad(cue);
            cue.AddComponent<WatchWhenReady>();
            Open(ShopMain.ShopkindList.cashshop, null);
        });
        foreach (var (kind, tabs) in Kinds)
        {
            var k = kind;
            registry.Register(Prefix + k, _ => Open(k, null));
            foreach (var tab in tabs ?? Array.Empty<string>())
            {
                string t = tab;
                registry.Register(Prefix + k + " " + t, _ => Open(k, t));
            }
        }
    }

    private static void Open(ShopMain.ShopkindList kind, string tab)
    {
        Stock();
        // The new-duck flow starts from a duck not made yet, in the game's own look.
        if (kind == ShopMain.ShopkindList.duckCreation)
        {
            Data.duckData = new Data.sourceDucktData();
            NewDuckFlow.WearDefault(Data.duckData);
        }
        ShopMain.shopkind = kind;
        var demo = GameWorld.Current.Services.GetOrAdd<DemoTab>();
        demo.tab = tab;
        demo.choose = kind is not (ShopMain.ShopkindList.duckCreation or ShopMain.ShopkindList.cashshop);
        Scenes.LoadScene(SceneNames.Shop);
    }

    /// <summary>
    /// The tab a demo scene opens the shop on, and whether it shows an item chosen: the first the player can buy,
    /// so the screenshot shows its panel, its buttons and the duck trying it on.
    /// </summary>
    public sealed class DemoTab
    {
        public string tab;
        public bool choose;

        /// <summary>Sets the freshly opened shop as the demo asked, once.</summary>
        public static void Apply(ShopMain shop)
        {
            var d = GameWorld.Current?.Services.Get<DemoTab>();
            if (d == null) return;
            if (d.tab != null) shop.TopbarSelect(d.tab);
            if (d.choose)
            {
                // Among the first two rows, so the chosen card shows on the screenshot.
                var entry = shop.entries.Take(6).FirstOrDefault(e => !e.unequipMode && e.condition.conditionKind == ItemButton.ConditionList.non
                    && e.payment.payKind != ItemButton.PaymentAttribute.payList.owned);
                if (entry != null) shop.Select(entry);
            }
            d.tab = null;
            d.choose = false;
        }
    }

    /// <summary>A player some weeks in: money to spend, a few levels, a gadget and a pet trained, a hat worn.</summary>
    private static void Stock()
    {
        var user = Data.userData;
        user.coins = Math.Max(user.coins, 12500);
        user.gems = Math.Max(user.gems, 14);
        user.duckLV = Math.Max(user.duckLV, 6);
        user.iqLV = Math.Max(user.iqLV, 3);
        var items = Data.itemData;
        items.gadget[CaveGadgets.SlingShot] = Math.Max(1, items.gadget.GetValueOrDefault(CaveGadgets.SlingShot));
        items.gadget[1] = Math.Max(2, items.gadget.GetValueOrDefault(1));
        items.gadget[3] = Math.Max(1, items.gadget.GetValueOrDefault(3));
        items.pet[1] = Math.Max(3, items.pet.GetValueOrDefault(1));
        items.hat[4] = 1;
        items.hat[11] = 1;
        items.costume[2] = 1;
        items.backpack[1] = 1;
        items.convenienceStore[1] = Math.Max(1, items.convenienceStore.GetValueOrDefault(1));
        var duck = Data.duckData;
        if (duck.hat == 0)
        {
            // A hat replaces the hair, as wearing one does.
            duck.hat = 11;
            duck.hair = 0;
        }
        if (duck.costume == 0) duck.costume = 2;
        GameServices.notifications.MarkNew("5_5_12");
        GameServices.notifications.MarkNew("0_0_9");
    }

    /// <summary>Takes the cash shop's coin offer once an advert is ready, then goes.</summary>
    public sealed class WatchWhenReady : Behaviour
    {
        public override void Update()
        {
            var cash = GameObject.FindObjectOfType<ShopCashPanel>();
            if (cash == null || !MyInApp.ShallowayADS.AdsReadyToShow) return;
            cash.ClickCoins();
            Destroy(gameObject);
        }
    }
}
