using UI;
using Kit = UI.Ui;

/// <summary>
/// The house's garden ("Exterrior"): the house with its six decoration spots (tree, walls, roof, windows,
/// door, fence) over a lawn, red markers pulsing over spots never decorated, the coin counter, the guide
/// for a first visit, the decoration panel a tap on a spot opens, and the way back to the town.
/// </summary>
public static class ExteriorScene
{
    /// <summary>One spot: its object's name (the stored setting's key), its group, the part of the house picture its taps cover (pixels of the 900 x 640 picture) and its draw order.</summary>
    public sealed record Spot(string name, string group, RectInt area, int order, Vector2 marker);

    public static readonly Spot[] Spots =
    {
        new("TreeOfGarden", "tree", new RectInt(40, 140, 180, 410), 1, new Vector2(130, 280)),
        new("WallOfHouse", "wall", new RectInt(220, 250, 460, 310), 2, new Vector2(600, 480)),
        new("RoofOfHouse", "roof", new RectInt(190, 80, 520, 195), 3, new Vector2(450, 200)),
        new("WindowOfHouse", "window", new RectInt(260, 310, 380, 120), 4, new Vector2(315, 365)),
        new("DoorOfHouse", "door", new RectInt(380, 400, 140, 180), 5, new Vector2(450, 470)),
        new("FenceOfGarden", "fence", new RectInt(0, 490, 900, 120), 6, new Vector2(110, 550)),
    };

    public const float HouseScale = 1f;
    public static readonly Vector2 HouseCentre = new(0, -0.3f);

    public static void Register(SceneRegistry registry) => registry.Register(SceneNames.Exterior, Build);

    public static void Build(Scene scene)
    {
        Kit.Camera(Skin.Sky);
        TownScene.Sprite(null, "Garden", "TownDecoration/garden", new Vector3(0, 0, 5f), -100, 1f);
        var root = new GameObject(DecorationSetting.RootName);
        root.transform.position = new Vector3(HouseCentre.X, HouseCentre.Y, 0);
        var setting = root.AddComponent<DecorationSetting>();
        setting.AccessPath = DecorationSetting.ExteriorRoot;
        var markers = new GameObject("Markers");
        markers.transform.SetParent(root.transform, false);
        foreach (var s in Spots)
        {
            var go = TownScene.Sprite(root.transform, s.name, DecorationSetting.ExteriorRoot + s.group + "1", Vector3.Zero, s.order, HouseScale);
            var box = go.AddComponent<BoxCollider2D>();
            // The picture is 9 x 6.4 units about its centre; the tap area is a part of it.
            box.size = new Vector2(s.area.width, s.area.height) / 100f;
            box.offset = new Vector2((s.area.x + s.area.width / 2f - 450f) / 100f, (320f - s.area.y - s.area.height / 2f) / 100f);
            var marker = TownScene.Sprite(markers.transform, s.name + " Marker", "TownDecoration/marker", new Vector3((s.marker.X - 450f) / 100f, (320f - s.marker.Y) / 100f, -0.5f), 50, 0.6f);
            marker.GetComponent<SpriteRenderer>().color = new Color(1, 0, 0, 1);
        }
        setting.drawOrder = go => go.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;

        var screen = Kit.Screen("Exterior UI");
        var bar = Kit.Group(screen.transform, "Coin And Gem Bar", Vector2.Zero);
        var coin = Kit.Group(bar.transform, "Coin", Vector2.Zero);
        Kit.Counter(coin.transform, "Coins", Kit.CaveArt.Coin, new Vector2(470, 312), 240).label.name = "Text";
        Kit.Banner(screen.transform, "Banner", "My House", new Vector2(0, 300), minWidth: 380f);
        var back = Kit.Button(screen.transform, "Back", "Town", new Vector2(-520, 300), new Vector2(210, 84), setting.backClick, Kit.ButtonStyle.Blue, Skin.Icons.Home, 32);
        Kit.BackLayer(screen, setting.backClick);
        Kit.FocusFirst(back);

        Panel(screen.transform, setting);
        Guide(screen.transform, setting);
        Music.Request(screen, "town");
    }

    private static void Panel(Transform parent, DecorationSetting setting)
    {
        var popup = Kit.Popup(parent, "Decoration Panel", new Vector2(1000, 420), "Decorate", onClose: setting.UIClose);
        popup.gameObject.SetActive(false);
        setting.panel = popup.gameObject;
        // The panel sits a little low, so its ribbon stays clear of the screen's own.
        var at = popup.panel.GetComponent<RectTransform>();
        at.anchoredPosition += new Vector2(0, -36);
        var grid = Kit.ScrollList(popup.panel, "List", new Vector2(0, 20), new Vector2(920, 230), vertical: false, spacing: 16);
        grid.gameObject.AddComponent<CentredRow>().list = grid;
        setting.UI = grid.content.transform;
        setting.Preview = Entry;
        setting.buyButton = Kit.Button(popup.panel, "Button Buy", "Buy", new Vector2(0, -150), new Vector2(260, 84), setting.buyclick, Kit.ButtonStyle.Green, Kit.CaveArt.Coin, 34);
        setting.buyButton.SetActive(false);
    }

    /// <summary>One variant: its icon, its price (or "Own") and a mark when chosen.</summary>
    private static GameObject Entry(Transform list)
    {
        var entry = Kit.Button(list, "Entry", "", Vector2.Zero, new Vector2(190, 210), null, Kit.ButtonStyle.Blue, fontSize: 1);
        entry.transform.Find("Content")?.gameObject.SetActive(false);
        entry.AddComponent<LayoutElement>().preferredWidth = 190;
        Kit.Image(entry.transform, "Icon Item", Kit.CaveArt.Pixel, new Vector2(0, 22), new Vector2(140, 140), true);
        var price = Kit.Group(entry.transform, "Price", new Vector2(0, -72));
        Kit.Label(price.transform, "Text", "", Vector2.Zero, new Vector2(170, 40), Kit.GoldFigure, fontSize: 30);
        Kit.Box(entry.transform, "selected", Vector2.Zero, new Vector2(206, 226), Skin.FocusRing).SetActive(false);
        return entry;
    }

    private static void Guide(Transform parent, DecorationSetting setting)
    {
        var guide = Kit.Panel(parent, "GUI Guide", new Vector2(0, -300), new Vector2(820, 100));
        Kit.Label(guide.transform, "Line", "Tap a glowing spot to decorate your house!", new Vector2(-60, 0), new Vector2(620, 80), Skin.Body, fontSize: 28);
        Kit.Button(guide.transform, "OK", "OK", new Vector2(320, 0), new Vector2(130, 70), setting.GuideClose, Kit.ButtonStyle.Green, fontSize: 32);
        guide.SetActive(false);
        setting.guide = guide;
    }
}
