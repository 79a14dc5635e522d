namespace MinigameKQ;

/// <summary>
/// Tower Climb's scene: the tower's inner wall that stays with the camera, the two side walls (their stones
/// laid upwards by the platform tiler as the camera climbs, their triggers reaching the whole height), the
/// stone floor the duck starts on, the row template (a sliding body that lays its platforms) and the platform
/// template (a nine-sliced ledge stretched between its outline points over a thin landing box). The camera
/// climbs after the duck's jumps. The whole screen and Space jump.
/// </summary>
public static class Minigame15Scene
{
    private const string Art = "minigames/towerclimb/";
    public const float DuckRadius = 0.3f, DuckScale = 0.36f, FloorY = -3f, WallX = 6.1f, WallWidth = 0.6f;
    public const float LedgeHeight = 1f, FloorSpeed = 1f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Tower Climb", Color.FromHex("#34306B"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var game = new GameObject("Minigame15").AddComponent<Minigame15>();
        game.key = basics.button;
        game.platformGroup = new GameObject("platformGroup").transform;
        game.mainPlatform = RowTemplate(LedgeTemplate(), MinigameGameScene.CoinTemplate("Minigame15/Coin"));
        game.jumpSound = MinigameScenes.Effect(game.gameObject, "towerclimb_spring", 0.7f);
        game.landSound = MinigameScenes.Effect(game.gameObject, "towerclimb_clack", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.landFx = new Template("Minigame15/Dust", () =>
        {
            var go = new GameObject("dust");
            var r = MinigameGameScene.Sprite(go.transform, "dust", Art + "dust", new Vector2(0f, 0.15f), "Effects");
            var fx = go.AddComponent<CoinFx>();
            fx.sprite = r;
            fx.life = 0.3f;
            return go;
        });

        // The floor, one long ledge: it slides too, so standing still on it is no way to stay in the game.
        var floor = game.mainPlatform.Instantiate();
        floor.name = "Pmain0";
        floor.transform.position = new Vector3(0f, FloorY, 0f);
        var floorRow = floor.GetComponent<PlatformMinigame15>();
        floorRow.minigame = game;
        floorRow.width = 6f * WallX;
        floorRow.amount = 1;
        floorRow.speed = -FloorSpeed;
        floorRow.coin = null;

        var body = new GameObject("DuckMaster");
        body.transform.position = new Vector3(0f, FloorY + PlatformShape.BoxY + 0.05f + DuckRadius + 0.02f, 0f);
        var rig = body.AddComponent<Rigidbody2D>();
        rig.gravityScale = 2.2f;
        rig.freezeRotation = true;
        rig.useAutoMass = false;
        rig.mass = 1f;
        var circle = body.AddComponent<CircleCollider2D>();
        circle.radius = DuckRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("minigame", 0f);
        body.AddComponent<duckMinigame15>().minigame = game;
        game.rig = rig;
        var (holder, _) = MinigameGameScene.Duck("Duck", DuckScale, Minigame15.DuckOffset.Y + DuckRadius);
        game.duck = holder.transform;
        if (holder.transform.childCount > 0) game.looks = holder.transform.GetChild(0).gameObject.GetComponent<DuckSpriteAnimationControl>();

        var snap = cam.gameObject.AddComponent<CamSnapTarget>();
        snap.target = body.transform;
        snap.lockX = true;
        snap.lockY = true;
        snap.offer = new Vector2(0f, -0.4f);
        snap.smoothTimeY = 5f;
        game.snap = snap;

        foreach (int side in new[] { -1, 1 }) Wall(game, side);
    }

    /// <summary>A side wall: its trigger the whole height of the tower, its stones laid by the tiler.</summary>
    private static void Wall(Minigame15 game, int side)
    {
        var wall = new GameObject(side < 0 ? "Wall L" : "Wall R");
        wall.transform.position = new Vector3(side * WallX, 1000f, 0f);
        MinigameGameScene.Box(wall, new Vector2(WallWidth, 2200f), trigger: true);
        wall.AddComponent<WallMinigame15>().minigame = game;

        var stones = new GameObject(side < 0 ? "Stones Left" : "Stones Right");
        stones.transform.position = new Vector3(side * (WallX + 0.1f), 0f, 0f);
        var tiler = stones.AddComponent<Platform>();
        tiler.platformMaster = new[] { new Template("Minigame15/wall" + side, () =>
        {
            var go = new GameObject("stones");
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Art + "wall");
            r.flipX = side > 0;
            r.sortingLayerName = "Foreground";
            r.sortingOrder = 30;
            return go;
        }) };
        tiler.amount = 7;
        tiler.outside = Platform.sideList.down;
        tiler.expandY = true;
        tiler.offerOut = new Vector2(0f, 0.5f);
    }

    /// <summary>A row: a sliding body that lays its ledges; it goes once it is well below the frame.</summary>
    private static Template RowTemplate(Template ledge, Template coin) => new("Minigame15/Row", () =>
    {
        var go = new GameObject("Pmain");
        var rig = go.AddComponent<Rigidbody2D>();
        rig.bodyType = RigidbodyType2D.Kinematic;
        var row = go.AddComponent<PlatformMinigame15>();
        row.rig = rig;
        row.supPlatform = ledge;
        row.coin = coin;
        var live = go.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.outSide = LiveOnCam.Side.down;
        live.outOffer = new Vector2(0f, 1.5f);
        return go;
    });

    /// <summary>A ledge: its outline picture over the thin landing box.</summary>
    private static Template LedgeTemplate() => new("Minigame15/Ledge", () =>
    {
        var go = new GameObject("ledge");
        var box = MinigameGameScene.Box(go, new Vector2(1f, LedgeHeight));
        box.offset = new Vector2(0f, PlatformShape.BoxY);
        var shape = go.AddComponent<PlatformShape>();
        var outline = MinigameGameScene.Sprite(go.transform, "outline", Art + "ledge", Vector2.Zero, "Default", 2);
        outline.drawMode = SpriteDrawMode.Sliced;
        outline.size = new Vector2(1f, 0.9f);
        shape.outline = outline;
        shape.boxHeight = LedgeHeight;
        return go;
    });
}
