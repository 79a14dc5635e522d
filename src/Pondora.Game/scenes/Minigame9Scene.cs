/*
 * Sets up one endless run in a single call, then leaves play to Minigame9 and ColliderMinigame9,
 * which hold references to each other. The camera's body scrolls and takes the solid floor along,
 * while the duck's body and the spawned blocks and coins stand in the world by themselves. Order
 * matters: the game component must exist before the duck is placed, because the starting position
 * reads its duckX.
 */
namespace MinigameKQ;

/// <summary>
/// Ground Pound's scene: the meadow sky and far hills, the grass ground carried along by the camera's body,
/// the bouncing duck, the stone blocks that stand on the ground and the pillars that hang from above, and
/// the coins in between.
/// </summary>
public static class Minigame9Scene
{
    private const string Art = "minigames/groundpound/";
    public const float Floor = -2.6f, DuckRadius = 0.45f;
    /// <summary>Where the hanging pillars end: the duck passes under one only close to the ground.</summary>
    public const float PillarTip = 0.7f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Ground Pound", Color.FromHex("#8ED1FC"));
        var cam = basics.camera;
        var camBody = MinigameGameScene.ScrollingCamera(cam, Art + "backdrop");
        MinigameGameScene.Strip("Hills", Art + "hills", 12.8f, 0.7f, Floor - 0.4f, "Background", -90, 2);
        // Seven tiles of 2.56 make 17.92 units against a frame of 12.8, which leaves two spare
        // tiles to hide the wrap.
        MinigameGameScene.Strip("Ground", Art + "ground", 2.56f, 0f, Floor, "Default", -10, 7);

        var floor = new GameObject("Floor");
        floor.transform.SetParent(cam.transform, false);
        // The box is 1 unit high, so a centre half a unit below Floor puts its top face exactly at
        // -2.6.
        floor.transform.localPosition = new Vector3(0f, Floor - 0.5f, 10f);
        MinigameGameScene.Box(floor, new Vector2(40f, 1f));

        var game = new GameObject("Minigame9").AddComponent<Minigame9>();
        game.cameraBody = camBody;
        game.key = basics.button;
        game.spawner.blockAll = new GameObject("blockAll").transform;
        game.spawner.coinAll = new GameObject("coinAll").transform;
        // The stone's box is centred at -1.9 and reaches from -2.55 to -1.25. The pillar is placed
        // by its tip: an offset of half its 4.1 height makes the box run from 0.7 up to 4.8,
        // beyond the frame's top at 3.6, so there is no way over it.
        game.spawner.block = new[]
        {
            Block("block stone", Art + "block_low", Floor + 0.7f, new Vector2(0.86f, 1.3f), Vector2.Zero),
            Block("block pillar", Art + "block_high", PillarTip, new Vector2(0.66f, 4.1f), new Vector2(0f, 2.05f)),
        };
        game.spawner.coin = MinigameGameScene.CoinTemplate("Minigame9/Coin");
        game.slamSound = MinigameScenes.Effect(game.gameObject, "whoosh", 0.5f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");

        // Here -6.4 is the frame's left edge, so duckX counts from there. The extra 0.02 starts
        // the circle just clear of the floor instead of touching it.
        var rig = MinigameGameScene.DuckBody(new Vector3(-6.4f + game.duckX, Floor + DuckRadius + 0.02f, 0f), 2.5f, unitMass: true);
        var body = rig.gameObject;
        var circle = body.AddComponent<CircleCollider2D>();
        circle.radius = DuckRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("duck", 0f);
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckRadius);
        duck.transform.position = body.transform.position;
        var col = body.AddComponent<ColliderMinigame9>();
        col.minigame = game;
        col.rig = rig;
        col.circle = circle;
        col.duck = duck.transform;
        col.animator = animator;
        col.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        col.bounceSound = MinigameScenes.Effect(body, "land", 0.6f);
        game.rig = rig;
        game.duck = duck.transform;
        game.myCol = col;
    }

    private static Template Block(string name, string path, float y, Vector2 size, Vector2 offset) => new("Minigame9/" + name, () =>
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0f, y, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(path);
        MinigameGameScene.Box(go, size, offset: offset);
        return go;
    });
}
