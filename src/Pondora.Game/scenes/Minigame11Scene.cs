namespace MinigameKQ;

/// <summary>
/// Double Jump Dash's scene: the evening town, the brick path that scrolls under the running duck, five lane
/// gates at the right of the frame, the obstacle with its three looks, the lane coin and the warning sign.
/// </summary>
public static class Minigame11Scene
{
    private const string Art = "minigames/doublejump/";
    public const float Floor = -2.6f, DuckSize = 0.9f, DuckX = -3.5f;
    /// <summary>The heights of the five lanes, from the path up.</summary>
    public static readonly float[] Lanes = { Floor + 0.45f, -1.25f, -0.45f, 0.35f, 1.25f };

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Double Jump Dash", Color.FromHex("#1F6F78"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");
        var path = MinigameGameScene.Strip("Path", Art + "path", 2.56f, 0f, Floor, "Default", -10, 7);

        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, Floor - 0.5f, 0f);
        MinigameGameScene.Box(floor, new Vector2(40f, 1f));

        var game = new GameObject("Minigame11").AddComponent<Minigame11>();
        path.AddComponent<PathScroll>().speed = () => game.over ? 0f : game.laneSpeed;
        game.key = basics.button;
        game.obstacle = Obstacle(game);
        game.coinMaster = LaneCoin(game);
        game.warning = new Template("Minigame11/Warning", () =>
        {
            var go = new GameObject("warning");
            MinigameGameScene.Sprite(go.transform, "Sign", Art + "warning", Vector2.Zero, "Effects");
            go.AddComponent<TimerDestroy>();
            return go;
        });
        game.spawn = Lanes.Select((y, i) =>
        {
            var gate = new GameObject("Lane " + i);
            gate.transform.position = new Vector3(7.5f, y, 0f);
            return gate.AddComponent<LaneGate>();
        }).ToArray();
        game.jumpSound = MinigameScenes.Effect(game.gameObject, "jump", 0.7f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");

        var rig = MinigameGameScene.DuckBody(new Vector3(DuckX, Floor + DuckSize / 2f + 0.02f, 0f), 2.6f, unitMass: true);
        var body = rig.gameObject;
        game.box = MinigameGameScene.Box(body, new Vector2(DuckSize, DuckSize));
        // The duck's own trigger finds the pieces that run into it while it stands still.
        var hit = new GameObject("hit");
        hit.transform.SetParent(body.transform, false);
        MinigameGameScene.Box(hit, new Vector2(DuckSize - 0.1f, DuckSize - 0.1f), trigger: true);
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckSize / 2f);
        duck.transform.position = body.transform.position;
        var col = body.AddComponent<CollMinigame11>();
        col.floor = floor;
        col.minigame = game;
        game.rig = rig;
        game.duck = duck.transform;
        game.animator = animator;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
    }

    /// <summary>The obstacle: a trigger on a body of its own that keeps one of three looks.</summary>
    private static Template Obstacle(Minigame11 game) => new("Minigame11/Obstacle", () =>
    {
        var go = new GameObject("obstacle");
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        MinigameGameScene.Box(go, new Vector2(0.7f, 0.7f), trigger: true);
        var pick = go.AddComponent<ObstacleMinigame11>();
        foreach (var look in new[] { "obs_crate", "obs_hedgehog", "obs_crow" })
            pick.obs.Add(MinigameGameScene.Sprite(go.transform, look, Art + look, Vector2.Zero).gameObject);
        go.AddComponent<Drift>().velocity = new Vector2(-game.laneSpeed, 0f);
        ScrollSpawner.OffScreen(go);
        return go;
    });

    /// <summary>The coin a lane may bring instead of an obstacle.</summary>
    private static Template LaneCoin(Minigame11 game)
    {
        var coin = MinigameGameScene.CoinTemplate("Minigame11/Coin");
        return new Template("Minigame11/LaneCoin", () =>
        {
            var go = coin.Instantiate();
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var pickup = go.GetComponent<Coin>();
            pickup.target = game.rig?.gameObject;
            pickup.value = 1f;
            go.AddComponent<Drift>().velocity = new Vector2(-game.laneSpeed, 0f);
            ScrollSpawner.OffScreen(go);
            return go;
        });
    }
}
