using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// "Shop": the one scene of every shop, which shows the shop <see cref="ShopMain.shopkind"/> names. The shop's
/// room fills the screen with its shopkeeper behind the counter; the sign and the way out are at the top left, the
/// balances at the top right. The left holds the shopkeeper's greeting or the chosen item's panel with its buttons,
/// and the player's own duck trying on what is being looked at; the right holds the salon's and the boutique's tabs
/// over the grid of cards (the cash shop shows its two advert offers there). <see cref="ShopScreen"/> keeps it all
/// in step with the shop's controller, which holds the rules.
/// </summary>
public static class ShopScene
{
    public static readonly Vector2 InfoPosition = new(-370, -185), InfoSize = new(540, 340);
    public const float RightColumn = 272f;

    public static void Register(SceneRegistry registry) => registry.Register(SceneNames.Shop, Build);

    public static void Build(Scene scene)
    {
        // The popups this screen opens are built on the tap; their pictures are made ready with the screen.
        UI.Ui.PrefetchSkin();
        var kind = ShopMain.shopkind == ShopMain.ShopkindList.non ? ShopMain.ShopkindList.gadget : ShopMain.shopkind;
        var keeper = ShopKeepers.Of(kind);
        Kit.Camera(keeper.room.sky);
        var screen = Kit.Screen("Shop");
        var ui = screen.AddComponent<ShopScreen>();
        var shop = new GameObject("Shop Main").AddComponent<ShopMain>();
        shop.Open();
        ShopDemoScenes.DemoTab.Apply(shop);
        ui.shop = shop;
        ui.route = GameWorld.Current?.Services.GetOrAdd<ShopRoute>() ?? new ShopRoute();

        var t = screen.transform;
        Backdrop(t, kind, keeper);
        // After the new-duck flow has turned into the salon, the kind the scene opened with still says whose shop it is.
        ui.openedAs = kind;
        // The ducks stand in a box of the screen, so they draw in its order: over the room, under the panels.
        var ducks = Kit.Group(t, "Ducks", Vector2.Zero, new Vector2(Kit.Width, Kit.Height)).transform;
        ui.keeper = DuckFigure.Build(ducks, "Shopkeeper", new Vector2(-505, 96), 0.54f, looks: ShopKeepers.Looks(kind));
        ui.previewDuck = DuckFigure.Build(ducks, "Preview Duck", new Vector2(-250, 94), 0.56f, faceLeft: true, looks: shop.PreviewLooks());

        ui.sign = Kit.Banner(t, "Sign", ShopKeepers.Sign(shop, kind), new Vector2(-330, 300), minWidth: 420f);
        ui.exit = Kit.IconButton(t, "Exit", Skin.Icons.Back, new Vector2(-590, 306), 88f, ui.Leave, Kit.ButtonStyle.Red);
        ui.coins = Kit.Balance(t, "Coins", Kit.ShopLooks.Coin, new Vector2(236, 318), 190f);
        ui.gems = Kit.Balance(t, "Gems", Kit.ShopLooks.Gem, new Vector2(420, 318), 150f);
        ui.iq = Kit.Balance(t, "IQ", null, new Vector2(560, 318), 110f);

        BuildInfo(t, ui);
        BuildTabs(t, ui);
        if (kind == ShopMain.ShopkindList.cashshop) ui.cash = ShopCashPanel.Build(t, ui);
        else
        {
            // The cards sit in a counter of their own, so the shelves behind never show between them.
            // It starts under the tab bar, so tabs and balances stay clear of it.
            Kit.Panel(t, "Counter", new Vector2(RightColumn, CounterTop - CounterHeight / 2f), new Vector2(706, CounterHeight), dark: true);
            ui.grid = ShopGrid.Build(t, new Vector2(RightColumn, CounterTop - CounterHeight / 2f), new Vector2(690, CounterHeight - 8f), ui.Tap);
        }

        ui.popups = screen.AddComponent<ShopPopups>();
        ui.popups.screen = ui;
        Kit.BackLayer(screen, ui.Back);
        ui.Follow();
        Kit.FocusFirst(ui.grid?.First?.face ?? ui.cash?.coinOffer ?? ui.exit);
        Music.Request(screen, kind == ShopMain.ShopkindList.arcademachine ? "arcade" : "town");
    }

    private const float CounterTop = 212f, CounterHeight = 560f;

    /// <summary>The shop's room: its painted backdrop, or its colours when the picture is missing.</summary>
    private static void Backdrop(Transform t, ShopMain.ShopkindList kind, ShopKeepers.Keeper keeper)
    {
        string path = Kit.ShopLooks.Backdrop + kind;
        if (Resources.LoadSprite(path) != null)
        {
            var back = Kit.Image(t, "Backdrop", path, Vector2.Zero, new Vector2(Kit.Width, Kit.Height));
            Kit.Stretch(back);
            return;
        }
        Kit.FullScreen(t, "Backdrop", keeper.room.sky);
        Kit.Rect(t, "Glow", new Vector2(0, 260), new Vector2(Kit.Width * 2f, 200), keeper.room.far);
        Kit.Rect(t, "Floor", new Vector2(0, -300), new Vector2(Kit.Width * 2f, 160), keeper.room.near);
    }

    /// <summary>The panel under the ducks: the greeting, or the selected item's name, texts, marks and buttons.</summary>
    private static void BuildInfo(Transform t, ShopScreen ui)
    {
        var panel = Kit.Panel(t, "Info", InfoPosition, InfoSize);
        var p = panel.transform;
        float w = InfoSize.X - 40;
        ui.infoTitle = Kit.Label(p, "Title", "", new Vector2(0, 134), new Vector2(w, 44), Kit.ShopLooks.Title).GetComponent<Text>();
        ui.stars = Kit.Stars(p, "Stars", new Vector2(0, 98), 5, 30f);
        ui.master = Kit.Label(p, "Master", "Master", new Vector2(0, 98), new Vector2(200, 32), Kit.ShopLooks.Condition);
        ui.brief = Kit.Label(p, "Brief", "", new Vector2(0, 98), new Vector2(w, 28), Skin.Small, fontSize: 20).GetComponent<Text>();
        ui.infoBody = Kit.Label(p, "Body", "", new Vector2(0, 36), new Vector2(w, 104), Kit.ShopLooks.Greeting, wrap: true).GetComponent<Text>();
        ui.condition = Kit.Label(p, "Condition", "", new Vector2(0, -34), new Vector2(w, 30), Kit.ShopLooks.Condition).GetComponent<Text>();
        ui.message = Kit.Label(p, "Message", "", new Vector2(0, -64), new Vector2(w, 52), Kit.ShopLooks.Warning, wrap: true).GetComponent<Text>();

        var size = new Vector2(238, 78);
        var row = new Vector2(0, -124);
        ui.buy = Kit.Button(p, "Buy", "Buy", row, size, ui.Pay, Kit.ButtonStyle.Green, Kit.ShopLooks.Coin, 30);
        ui.upgrade = Kit.Button(p, "Upgrade", "Upgrade", row, size, ui.Pay, Kit.ButtonStyle.Green, Kit.ShopLooks.Coin, 30);
        ui.train = Kit.Button(p, "Train", "Train", row, size, ui.Pay, Kit.ButtonStyle.Green, Kit.ShopLooks.Coin, 30);
        ui.evolve = Kit.Button(p, "Evolve", "Evolve", row, size, ui.Pay, Kit.ButtonStyle.Blue, Kit.ShopLooks.Coin, 30);
        ui.play = Kit.Button(p, "Play", "Play", row, size, ui.Play, Kit.ButtonStyle.Green, Kit.ShopLooks.Coin, 30);
        ui.equip = Kit.Button(p, "Equip", "Wear", row, size, ui.Equip, Kit.ButtonStyle.Blue, Kit.ShopLooks.Check, 30);
        ui.back = Kit.Button(p, "Back", "Back", row, size, ui.FlowBack, Kit.ButtonStyle.Blue, Skin.Icons.Back, 30);
        ui.next = Kit.Button(p, "Next", "Next", row, size, ui.FlowNext, Kit.ButtonStyle.Green, Kit.ShopLooks.Next, 30);
    }

    /// <summary>The salon's and the boutique's tabs; the screen shows the set of the shop on view.</summary>
    private static void BuildTabs(Transform t, ShopScreen ui)
    {
        ui.salonBar = TabBar(t, "Salon Tabs", ui, ("eye", "Eyes"), ("hair", "Hair"), ("pattern", "Pattern"), ("color", "Colour"));
        ui.fashionBar = TabBar(t, "Fashion Tabs", ui, ("hat", "Hats"), ("shirt", "Shirts"));
    }

    private static GameObject TabBar(Transform t, string name, ShopScreen ui, params (string id, string title)[] tabs)
    {
        var bar = Kit.Group(t, name, new Vector2(RightColumn, 248));
        float width = Math.Min(200f, 660f / tabs.Length - 12f);
        for (int i = 0; i < tabs.Length; i++)
        {
            string id = tabs[i].id;
            var b = Kit.Button(bar.transform, "Tab " + id, tabs[i].title, new Vector2((i - (tabs.Length - 1) / 2f) * (width + 12f), 0),
                new Vector2(width, 66), () => ui.Tab(id), Kit.ButtonStyle.Blue, fontSize: 30);
            ui.tabs[id] = b;
        }
        return bar;
    }
}
