namespace MinigameKQ;

/// <summary>
/// Cloud Hopper's scene: the high sky that stays with the camera, far floating islands drifting slowly, the
/// sea of clouds below laid by the platform tiler, the cloud template (a nine-sliced cloud stretched between
/// its two outline points over a thin landing box, its mover and a coin above its middle) and the duck.
/// The whole screen and Space jump.
/// </summary>
public static class Minigame10Scene
{
    private const string Art = "minigames/cloudhopper/";
    public const float DuckRadius = 0.3f, DuckScale = 0.36f, CameraY = 0.3f;
    /// <summary>The cloud picture's height; its top surface stands on the landing box.</summary>
    public const float CloudHeight = 1.2f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Cloud Hopper", Color.FromHex("#8ED1FC"));
        var cam = basics.camera;
        // A little above the first clouds, so a hop from a high cloud still shows the duck at its top.
        cam.transform.position = new Vector3(0f, CameraY, cam.transform.position.Z);
        MinigameGameScene.Backdrop(cam, Art + "backdrop");
        MinigameGameScene.Strip("Islands", Art + "islands", 12.8f, 0.85f, -1.2f, "Background", -90, 2);
        CloudSea();

        var game = new GameObject("Minigame10").AddComponent<Minigame10>();
        game.cam = cam;
        game.key = basics.button;
        game.platAll = new GameObject("platAll").transform;
        game.plat = CloudTemplate();
        game.rope = RopeTemplate();
        game.jumpSound = MinigameScenes.Effect(game.gameObject, "cloudhopper_hop", 0.7f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.landFx = new Template("Minigame10/Puff", () =>
        {
            var go = new GameObject("puff");
            var r = MinigameGameScene.Sprite(go.transform, "puff", Art + "puff", new Vector2(0f, 0.15f), "Effects");
            var fx = go.AddComponent<CoinFx>();
            fx.sprite = r;
            fx.life = 0.3f;
            return go;
        });

        var rig = MinigameGameScene.DuckBody(new Vector3(0f, DuckMinigame10.StandHeight + 0.05f, 0f), 1f, unitMass: true);
        var body = rig.gameObject;
        var circle = body.AddComponent<CircleCollider2D>();
        circle.radius = DuckRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("minigame", 0f);
        var duck = body.AddComponent<DuckMinigame10>();
        duck.minigame = game;
        duck.rig = rig;
        duck.circle = circle;
        game.landSound = MinigameScenes.Effect(body, "cloudhopper_puff", 0.6f);
        game.rig = rig;

        var (holder, _) = MinigameGameScene.Duck("Duck", DuckScale, Minigame10.DuckOffset.Y + DuckRadius);
        // The picture's holder sits left of the body; the duck inside it stands over the body all the same.
        if (holder.transform.childCount > 0)
        {
            var inner = holder.transform.GetChild(0);
            inner.localPosition = new Vector3(-Minigame10.DuckOffset.X, inner.localPosition.Y, inner.localPosition.Z);
            duck.duck = inner.gameObject;
            duck.looks = inner.gameObject.GetComponent<DuckSpriteAnimationControl>();
        }
        game.duck = holder.transform;
    }

    /// <summary>The sea of clouds along the bottom: overlapping banks laid by the tiler, left behind as the duck goes on.</summary>
    private static void CloudSea()
    {
        var sea = new GameObject("Cloud Sea");
        sea.transform.position = new Vector3(-6.4f, CameraY - 3.3f, 0f);
        var tiler = sea.AddComponent<Platform>();
        tiler.platformMaster = Enumerable.Range(1, 3).Select(i => new Template("Minigame10/bank " + i, () =>
        {
            var go = new GameObject("bank");
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Art + "bank" + i);
            r.sortingLayerName = "Foreground";
            r.sortingOrder = 20;
            return go;
        })).ToArray();
        tiler.amount = 9;
        tiler.outside = Platform.sideList.left;
        tiler.distanceX = new Vector2(-0.9f, -0.4f);
        tiler.distanceY = new Vector2(-0.15f, 0.15f);
        tiler.expandX = true;
    }

    /// <summary>How far the rope's end hangs below its top.</summary>
    public const float RopeLength = 3.3f;

    /// <summary>A rope: its top swings, the picture runs along it to the grip at its end.</summary>
    private static Template RopeTemplate() => new("Minigame10/Rope", () =>
    {
        var go = new GameObject("Rope");
        go.AddComponent<RopeMinigame10>();
        var picture = MinigameGameScene.Sprite(go.transform, "rope", Art + "rope", Vector2.Zero, "Default", 1);
        picture.drawMode = SpriteDrawMode.Sliced;
        picture.size = new Vector2(RopeLength + 0.2f, 0.3f);
        var hold = new GameObject("hold");
        hold.transform.SetParent(go.transform, false);
        hold.transform.localPosition = new Vector3(RopeLength, 0f, 0f);
        go.GetComponent<RopeMinigame10>().hold = hold.transform;
        return go;
    });

    /// <summary>A cloud: its outline picture, the thin landing box under its top, its mover and its coin.</summary>
    private static Template CloudTemplate()
    {
        var coin = MinigameGameScene.CoinTemplate("Minigame10/Coin");
        return new Template("Minigame10/Platform", () =>
        {
            var go = new GameObject("Platform");
            var rig = go.AddComponent<Rigidbody2D>();
            rig.bodyType = RigidbodyType2D.Kinematic;
            var box = MinigameGameScene.Box(go, new Vector2(1f, 1f));
            box.offset = new Vector2(0f, PlatformShape.BoxY);
            var shape = go.AddComponent<PlatformShape>();
            var outline = MinigameGameScene.Sprite(go.transform, "outline", Art + "cloud", Vector2.Zero, "Default", 2);
            outline.drawMode = SpriteDrawMode.Sliced;
            outline.size = new Vector2(1f, CloudHeight);
            shape.outline = outline;
            shape.boxHeight = 1f;
            var mover = go.AddComponent<PlatformMinigame10>();
            var c = coin.Instantiate(go.transform);
            c.transform.localPosition = new Vector3(0f, 1.1f, 0f);
            c.GetComponent<Coin>().value = 1f;
            mover.coin = c;
            return go;
        });
    }
}
