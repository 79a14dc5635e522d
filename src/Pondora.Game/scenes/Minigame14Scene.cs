using ExtraAPI;

namespace MinigameKQ;

/// <summary>
/// Tile Tapper's scene: the tiled garden plaza, the eight places at its edges where ducks walk in (two on each
/// side, the lanes offset so no two ducks walk into each other by themselves), the walking duck with its
/// heading arrow, and the coin the ducks pay with. Taps go to the ducks themselves, so there is no
/// whole-screen touch area.
/// </summary>
public static class Minigame14Scene
{
    private const string Art = "minigames/tiletapper/";
    /// <summary>The duck's bump box, which is also where a tap takes it.</summary>
    public const float DuckBox = 0.8f;
    public const float DuckScale = 0.3f;

    /// <summary>The spawn places: position and heading. The frame is 12.8 x 7.2; ducks start just outside it.</summary>
    public static readonly (float x, float y, float heading)[] Spawns =
    {
        (-7f, -2.3f, 0f), (-7f, 0.6f, 0f),
        (7f, -0.9f, 180f), (7f, 1.6f, 180f),
        (-4.2f, -4.2f, 90f), (1.4f, -4.2f, 90f),
        (-1.4f, 4.2f, 270f), (4.2f, 4.2f, 270f),
    };

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Tile Tapper", Color.FromHex("#7DC383"), touchArea: false);
        MinigameGameScene.Backdrop(basics.camera, Art + "backdrop");

        var game = new GameObject("Minigame14").AddComponent<Minigame14>();
        game.canvas = new GameObject("Ducks").transform;
        game.coin = MinigameGameScene.CoinTemplate("Minigame14/Coin");
        game.turnSound = MinigameScenes.Effect(game.gameObject, "tiletapper_turn", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        var duck = DuckTemplate14();
        var points = new GameObject("spawnSet").transform;
        game.spawnSet = Spawns.Select((s, i) =>
        {
            var go = new GameObject("spawn " + i);
            go.transform.SetParent(points, false);
            go.transform.position = new Vector3(s.x, s.y, 0f);
            go.transform.rotation = s.heading;
            var point = go.AddComponent<SpawnMinigame14>();
            point.minigame = game;
            point.duck = duck;
            return point;
        }).ToArray();
    }

    private static Template DuckTemplate14() => new("Minigame14/Duck", () =>
    {
        var root = new GameObject("Duck Button");
        // The body first, so the bump box rides on it. A moving body without weight: the mover drives it.
        var body = root.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.freezeRotation = true;
        var box = MinigameGameScene.Box(root, new Vector2(DuckBox, DuckBox), trigger: true);
        var mover = root.AddComponent<MovingBehavior>();
        mover.movingStyle = MovingBehavior.styleList.MovingByAngle;
        mover.firstTime = true;
        mover.workTime = DuckMinigame14.WalkTime;
        var live = root.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.donotDestroy = true;
        // The arrow lies on the ground ahead of the duck and turns with it.
        MinigameGameScene.Sprite(root.transform, "Arrow", Art + "arrow", new Vector2(0.55f, -0.3f), "Default", 2);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(root.transform, false);
        var (holder, animator) = MinigameGameScene.Duck("Duck", DuckScale, DuckBox / 2f);
        holder.transform.SetParent(picture.transform, false);
        var d = root.AddComponent<DuckMinigame14>();
        d.mover = mover;
        d.live = live;
        d.box = box;
        d.picture = picture.transform;
        d.animator = animator;
        d.looks = holder.GetComponentInChildren<DuckSpriteAnimationControl>();
        return root;
    });
}
