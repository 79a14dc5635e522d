using Shop;
using Kit = UI.Ui;

/// <summary>
/// The town ("town"): a wide side-on street under a perspective camera, so the hills and trees behind it
/// drift slower than the buildings. Each building has its picture, a badge for news and a collider that
/// takes the finger; the street's backdrop takes the drags between them. The player's duck walks along
/// with its pet, townsfolk stroll by, and the interface (counters, profile card, buttons and popups) sits
/// on the canvas above (<see cref="TownSceneUi"/>).
/// </summary>
public static class TownScene
{
    public const string StreetLayer = "Default";
    /// <summary>The street's draw orders, back to front.</summary>
    public static class Order
    {
        public const int Sky = -300, Hills = -200, Trees = -100, Pavement = -20, Building = 0, Badge = 10, Prop = 20, Duck = 40, Front = 60;
    }
    /// <summary>The camera's vertical field of view: 9.2 units of the street high (about 78 pixels a unit), 10 units away.</summary>
    public static readonly float FieldOfView = 2f * MathF.Atan(4.6f / 10f) * Mathf.Rad2Deg;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.Town, Build);
        registry.Register(SceneNames.TownLoopBack, BuildLoopBack);
    }

    public static void Build(Scene scene)
    {
        // The popups this screen opens are built on the tap; their pictures are made ready with the screen.
        UI.Ui.PrefetchSkin();
        // The challenge rows write their texts and gauges through the cave's view helpers.
        CaveHudAdapter.Install();
        var cam = MakeCamera();
        var show = cam.gameObject.AddComponent<TownShowLevel>();
        var town = cam.gameObject.AddComponent<TownButton>();

        Backdrop(cam);
        var street = new GameObject("Street");
        street.transform.position = new Vector3(0, 0, 0.5f);
        street.AddComponent<BoxCollider2D>().size = new Vector2(300f, 20f);
        street.AddComponent<ScrollTown>();
        Pavement();
        new GameObject("L").transform.position = new Vector3(TownStreet.LeftX, 0, 0);
        new GameObject("R").transform.position = new Vector3(TownStreet.RightX, 0, 0);
        new GameObject("Surrounding Decoration");

        foreach (var b in TownStreet.Buildings) MakeBuilding(b);
        Props();
        show.CaveEnt = GameObject.Find(TownStreet.Cave);
        show.Arcade = GameObject.Find("Building Arcade");
        // The way to the cave is marked on the pavement, clear of the doors and windows it passes.
        show.ArrowtoCave = Sprite(null, "Arrow To Cave", "town/arrow_cave", new Vector3(8f, TownStreet.GroundY - 0.45f, -0.3f), Order.Front, 0.7f);
        MainMenuScene.Bob(show.ArrowtoCave, 12f, 1.2f);
        show.tutorialpoint = TownStreet.Tutorial.Select(t => GameObject.Find(t.building)).ToArray();
        show.tutorialText = TownStreet.Tutorial.Select(t => t.caption).ToArray();
        show.tutorialDuckPos = TownStreet.Tutorial.Select(t => t.duck).ToArray();

        var start = TownShowLevel.StartCamera;
        float duckX = ScrollTown.camx != ScrollTown.NoCamx ? ScrollTown.camx : start.X;
        var duck = DuckFigure.Build(null, "Town Duck", Vector2.Zero, 0.55f, looks: Data.duckData);
        duck.transform.position = new Vector3(duckX - 1.5f, TownStreet.GroundY - 0.35f, -0.6f);
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true)) { r.sortingLayerName = StreetLayer; r.sortingOrder += Order.Duck; }
        var move = duck.AddComponent<TownDuckMove>();
        move.duckmaster = duck;
        move.petindex = TownDuckMove.PlayerPet;
        move.shift = -1.5f;
        Townsfolk();
        TownLighting.Apply(cam);

        TownSceneUi.Build(show, town);
        Music.Request(street, "town");
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = TownShowLevel.StartCamera;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = false;
        cam.fieldOfView = FieldOfView;
        cam.backgroundColor = UI.Skin.Sky;
        return cam;
    }

    private static void MakeBuilding(TownStreet.Building b)
    {
        var go = new GameObject(b.name);
        go.transform.position = new Vector3(b.x, TownStreet.GroundY, 0f);
        var pic = Sprite(go.transform, "Picture", b.sprite, Vector3.Zero, Order.Building, 1f);
        var size = pic.GetComponent<SpriteRenderer>().sprite is { } s ? new Vector2(s.rect.width, s.rect.height) / s.pixelsPerUnit : new Vector2(4, 5);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = new Vector2(0, size.Y / 2f);
        go.AddComponent<ScrollTown>();
        if (b.goScene != null)
        {
            var click = go.AddComponent<clickTown>();
            click.goScene = b.goScene;
            click.shopType = b.shopType;
            click.showLoadingText = b.showLoadingText;
            click.picture = pic.GetComponent<SpriteRenderer>();
        }
        var noti = Sprite(go.transform, "noti", "town/noti", new Vector3(size.X / 2f - 0.4f, size.Y - 0.5f, -0.05f), Order.Badge, 0f);
        MainMenuScene.Bob(noti, 8f, 0.9f);
        if (b.name == TownStreet.House)
        {
            // Until the house is bought its plot stands there for sale, and the street's end hides it anyway.
            Sprite(go.transform, "Plot", "town/plot", new Vector3(0, 0, -0.02f), Order.Building + 1, 1f)
                .SetActive(!ChestPrize.isHouseUnlock());
            pic.SetActive(ChestPrize.isHouseUnlock());
            var badge = Sprite(go.transform, "House Badge", "town/noti", new Vector3(1.8f, 4.2f, -0.05f), Order.Badge, BadgeSize);
            badge.AddComponent<ExteriorNoti>();
        }
    }

    private const float BadgeSize = 0.5f;

    private static void Backdrop(Camera cam)
    {
        // The sky hangs from the camera so it never scrolls; the hills and trees stand far behind the street.
        var sky = Sprite(cam.transform, "Sky", "town/sky", new Vector3(0, 0, TownStreet.SkyDepth), Order.Sky, 1f);
        float skyScale = cam.HalfHeightAtDistance(TownStreet.SkyDepth) * 2f / 5.12f * 1.1f;
        sky.transform.localScale = new Vector3(skyScale * 2.6f * 1.9f, skyScale, 1);
        for (int i = -3; i <= 4; i++)
            Sprite(null, "Hills " + i, "town/hills", new Vector3(i * 16f * 3.8f, TownStreet.GroundY - 1f, TownStreet.HillsDepth), Order.Hills, 3.8f);
        for (int i = -8; i <= 8; i++)
            Sprite(null, "Trees " + i, "town/trees", new Vector3(i * 12f * 1.8f, TownStreet.GroundY + 0.3f, TownStreet.TreesDepth), Order.Trees, 1.8f);
    }

    private static void Pavement()
    {
        for (int i = -20; i <= 12; i++)
            Sprite(null, "Pavement " + i, "town/street", new Vector3(i * 5.12f, TownStreet.GroundY + 0.2f, -0.1f), Order.Pavement, 1f);
    }

    private static void Props()
    {
        // A prop in each gap between two buildings, except where the cave's signpost stands.
        var rng = new Random(11);
        var xs = TownStreet.Buildings.Where(b => b.name != TownStreet.CaveSign).Select(b => b.x).OrderBy(x => x).ToArray();
        var sign = TownStreet.Find(TownStreet.CaveSign).x;
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            float x = (xs[i] + xs[i + 1]) / 2f;
            if (MathF.Abs(x - sign) < 1.5f) continue;
            string prop = (i % 4) switch { 0 => "town/lamp", 1 => "town/bush", 2 => "town/bench", _ => "town/flowers" };
            Sprite(null, "Prop " + i, prop, new Vector3(x, TownStreet.GroundY - 0.15f, -0.2f), Order.Prop, 0.9f + (float)rng.NextDouble() * 0.2f);
        }
        for (int i = 0; i < 12; i++)
            Sprite(null, "Front Bush " + i, i % 2 == 0 ? "town/bush" : "town/flowers", new Vector3(-30f + i * 6.3f, TownStreet.GroundY - 1.75f, -1.2f), Order.Front, 1f);
    }

    /// <summary>A few ducks of the town out for a stroll, each in its own colours, walking up and down their stretch.</summary>
    private static void Townsfolk()
    {
        var colours = new[] { "#FF9FD2", "#8ED1FC", "#7BC950", "#FF8C42" };
        var spots = new[] { -9f, 3.7f, 13.2f, 23f };
        for (int i = 0; i < spots.Length; i++)
        {
            var looks = new Data.sourceDucktData { hair = 1 + i % 3, eye = 1 + i % 2, bodycolor = Color.FromHex(colours[i]), texture = DuckFigure.DefaultPattern, texturecolor = DuckFigure.DefaultPatternColor, pet = 0 };
            var d = DuckFigure.Build(null, "Townsfolk " + i, Vector2.Zero, 0.42f, faceLeft: i % 2 == 1, looks: looks);
            d.transform.position = new Vector3(spots[i], TownStreet.GroundY - 0.1f, -0.4f);
            foreach (var r in d.GetComponentsInChildren<Renderer>(true)) { r.sortingLayerName = StreetLayer; r.sortingOrder += Order.Duck - 10; }
            var walk = d.AddComponent<TownStroll>();
            walk.from = spots[i] - 2.5f;
            walk.to = spots[i] + 2.5f;
            walk.speed = 0.8f + 0.2f * i;
        }
    }

    public static GameObject Sprite(Transform parent, string name, string path, Vector3 position, int order, float scale)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(path);
        r.sortingLayerName = StreetLayer;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>"townloopback": the town's sky for a second, then the town again.</summary>
    public static void BuildLoopBack(Scene scene)
    {
        var cam = MakeCamera();
        Backdrop(cam);
        cam.gameObject.AddComponent<backtotown>();
    }
}
