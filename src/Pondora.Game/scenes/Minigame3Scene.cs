/*
 * Prepares a descent in which the camera, the duck and the umbrella each have a rigidbody of their
 * own. Build stacks the duck on the balloon's platform, then gives Minigame3 the bodies, the
 * platform's collider and the umbrella's objects. Burrs, coins and clouds are handed over as
 * templates, each kind with an empty parent object to collect its copies. The start heights depend
 * on one another, so the platform and the duck must be moved together.
 */
namespace MinigameKQ;

/// <summary>
/// Umbrella glide's scene: a tall sky that the camera sinks through, the duck on its balloon at the top
/// with its umbrella (closed, then open), the drifting clouds, the burrs below and the coins between them.
/// </summary>
public static class Minigame3Scene
{
    private const string Art = "minigames/umbrellaglide/";

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Pond Patrol", Color.FromHex("#8ED1FC"));
        var cam = basics.camera;
        var camRig = cam.gameObject.AddComponent<Rigidbody2D>();
        // A kinematic camera body is moved by its velocity and is not pulled by gravity or pushed
        // by contacts.
        camRig.bodyType = RigidbodyType2D.Kinematic;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        // The balloon the duck stands on at the start, and its platform.
        var balloon = MinigameGameScene.Sprite(null, "Balloon", Art + "balloon", new Vector2(0f, 1.9f), "Default", -2);
        var platform = new GameObject("Balloon Platform");
        platform.transform.position = new Vector3(0f, 1.3f, 0f);
        var platformBox = MinigameGameScene.Box(platform, new Vector2(1.4f, 0.3f));
        // Passing true keeps the balloon at its world height of 1.9, 0.6 above the platform, and
        // from then on it moves with the platform.
        balloon.transform.SetParent(platform.transform, true);

        var body = new GameObject("DuckMaster");
        // Platform centre 1.3, half its thickness 0.15 and the duck's 0.36 give 1.81. The circle
        // of radius 0.35 then ends at 1.46, just above the platform's top at 1.45.
        body.transform.position = new Vector3(0f, 1.3f + 0.15f + 0.36f, 0f);
        var rig = body.AddComponent<Rigidbody2D>();
        rig.freezeRotation = true;
        // Auto mass would work the mass out from the collider's area, so it is turned off before
        // the mass is set to 1.
        rig.useAutoMass = false;
        rig.mass = 1f;
        var circle = body.AddComponent<CircleCollider2D>();
        circle.radius = 0.35f;
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.3f, 0.36f);
        duck.transform.position = body.transform.position;

        var brolly = new GameObject("Umbrella");
        brolly.transform.position = body.transform.position;
        var brollyRig = brolly.AddComponent<Rigidbody2D>();
        // The umbrella is not a child of the duck, and being kinematic it doesn't fall with it;
        // code has to move it.
        brollyRig.bodyType = RigidbodyType2D.Kinematic;
        var closed = MinigameGameScene.Sprite(brolly.transform, "Closed", Art + "umbrella_closed", new Vector2(0.35f, 0.35f), "Foreground", 5);
        var opened = MinigameGameScene.Sprite(brolly.transform, "Open", Art + "umbrella_open", new Vector2(0f, 0.7f), "Foreground", 5);

        var game = new GameObject("Minigame3").AddComponent<Minigame3>();
        game.rig = rig;
        game.duck = duck.transform;
        game.animator = animator;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        game.cam = cam;
        game.camRig = camRig;
        game.ballonPlatform = platformBox;
        // The order matters to whoever indexes this array: 0 is the holder, 1 the closed picture,
        // 2 the open one. Both pictures are still active when Build ends.
        game.umbrella = new[] { brolly, closed.gameObject, opened.gameObject };
        game.key = DragSteer.On(game.gameObject, basics.button, body.transform);
        game.obsAll = new GameObject("obsAll").transform;
        game.coinAll = new GameObject("coinAll").transform;
        game.cloudAll = new GameObject("cloudAll").transform;
        game.obs = new Template("Minigame3/burr", () =>
        {
            var go = new GameObject("burr");
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Art + "burr");
            r.sortingOrder = 6;
            return go;
        });
        game.coin = MinigameGameScene.CoinTemplate("Minigame3/Coin");
        // Each call of the lambda has its own i, so the three templates keep 1, 2 and 3 even
        // though their builders run later.
        game.cloud = Enumerable.Range(1, 3).Select(i => new Template("Minigame3/cloud " + i, () =>
        {
            var go = new GameObject("cloud");
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Art + "cloud" + i);
            r.sortingLayerName = "Background";
            r.sortingOrder = -50;
            return go;
        })).ToArray();
        game.openSound = MinigameScenes.Effect(game.gameObject, "whoosh", 0.5f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
    }
}
