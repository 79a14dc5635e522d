using Brisk;
using ExtraAPI;

namespace MinigameKQ;

/// <summary>
/// Comet Chase's scene: a night sky under a starry ceiling, the cloud bank the duck walks along with its
/// plate, the comet with its smooth and spiky looks and its shadow on the clouds, and the coins in the sky.
/// Below the clouds lies the fall-out line that a smooth comet sinks to.
/// </summary>
public static class Minigame8Scene
{
    private const string Art = "minigames/cometchase/";
    public const float Floor = -2.55f, DuckHalf = 0.42f, Ceiling = 2.75f;
    /// <summary>The inner faces of the side posts.</summary>
    public const float WallX = 5.6f;
    /// <summary>The plate's height over the clouds and its half size.</summary>
    public const float PlateY = Floor + DuckHalf * 2f + 0.32f;
    public static readonly Vector2 PlateHalf = new(0.85f, 0.12f);

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Comet Chase", Color.FromHex("#1B1E3A"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");
        MinigameGameScene.Strip("Ceiling Rail", Art + "ceiling", 2.56f, 0f, Ceiling, "Default", -8, 7);
        MinigameGameScene.Strip("Clouds", Art + "clouds", 2.56f, 0f, Floor, "Foreground", 40, 7);

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, Floor - 0.5f, 0f);
        MinigameGameScene.Box(ground, new Vector2(40f, 1f));

        var rig = MinigameGameScene.DuckBody(new Vector3(0f, Floor + DuckHalf + 0.02f, 0f), 2f);
        var body = rig.gameObject;
        MinigameGameScene.Box(body, new Vector2(0.62f, DuckHalf * 2f));
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckHalf);
        duck.transform.position = body.transform.position;

        var game = new GameObject("Minigame8").AddComponent<Minigame8>();
        game.rig = rig;
        game.duck = duck.transform;
        game.animator = animator;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        game.key = DragSteer.On(game.gameObject, basics.button, body.transform);
        game.coinAll = new GameObject("coinAll").transform;
        game.coin = MinigameGameScene.CoinTemplate("Minigame8/Coin");
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.jolt = LoseJolt.On(game.gameObject, cam);

        var plate = MinigameGameScene.Sprite(null, "Paddle", Art + "plate", new Vector2(0f, PlateY), "Foreground", 20);
        game.plate = plate.transform;

        var ball = BuildBall(game);
        var solids = ball.anim.solids;
        solids.Add(Solid("Top Wall", new Vector2(0f, Ceiling + 0.15f), new Vector2(30f, 0.15f)));
        // The side posts stand inside the frame, so that the plate, kept 2 units from the edges, reaches every comet.
        foreach (float side in new[] { -1f, 1f })
        {
            solids.Add(Solid("Wall", new Vector2(side * (WallX + 0.5f), 0f), new Vector2(0.5f, 8f)));
            MinigameGameScene.Sprite(null, "Post", Art + "post", new Vector2(side * (WallX + 0.2f), (Floor + Ceiling) / 2f), "Default", -7);
        }
        var paddle = plate.gameObject.AddComponent<BallSolid>();
        paddle.half = PlateHalf;
        paddle.round = true;
        solids.Add(paddle);
        ball.anim.paddle = plate.transform;
        // The duck's own shape: a smooth comet that gets past the plate ends the run on it too.
        var master = new GameObject("DuckMaster");
        master.transform.SetParent(body.transform, false);
        var duckShape = master.AddComponent<BallSolid>();
        duckShape.half = new Vector2(0.3f, DuckHalf);
        solids.Add(duckShape);
        // The clouds hold up only the spiky comet; the smooth one sinks through to the fall-out line.
        var clouds = Solid("Floor", new Vector2(0f, Floor - 0.3f), new Vector2(30f, 0.3f));
        clouds.stopsBall = false;
        solids.Add(clouds);
        solids.Add(Solid("Floor2", new Vector2(0f, Floor - 1.1f - 0.3f), new Vector2(30f, 0.3f)));

        var shadow = MinigameGameScene.Sprite(null, "Comet Shadow", Art + "shadow", new Vector2(0f, Floor + 0.04f), "Default", 2);
        shadow.color = Color.white.WithAlpha(0.55f);
        var mover = shadow.gameObject.AddComponent<MovingBehavior>();
        mover.movingStyle = MovingBehavior.styleList.MovingByTargetX;
        mover.targetObject = ball.gameObject;
        mover.speed = game.ballSpeed;
        mover.workTime = float.MaxValue;
        game.moving = mover;
    }

    private static Ball BuildBall(Minigame8 game)
    {
        var go = new GameObject("Ball");
        go.transform.position = new Vector3(0f, 1.2f, 0f);
        var brisk = go.AddComponent<Brisk.Ball>();
        brisk.ballMinSpeed = game.ballSpeed;
        brisk.ballMaxSpeed = game.ballSpeed + 0.6f;
        brisk.sounds = new[] { MinigameScenes.Effect(go, "comet_bounce", 0.5f) };
        var ball = go.AddComponent<Ball>();
        ball.minigame = game;
        ball.anim = brisk;
        ball.tail = MinigameGameScene.Sprite(go.transform, "Tail", Art + "tail", Vector2.Zero, "Default", 4);
        ball.face = MinigameGameScene.Sprite(go.transform, "Comet", Art + "comet", Vector2.Zero, "Default", 6);
        ball.spikeFace = MinigameGameScene.Sprite(go.transform, "Spikes", Art + "spike", Vector2.Zero, "Default", 7);
        ball.spikeSound = MinigameScenes.Effect(go, "comet_spike", 0.7f);
        ball.smoothSound = MinigameScenes.Effect(go, "comet_smooth", 0.6f);
        game.ball = ball;
        return ball;
    }

    private static BallSolid Solid(string name, Vector2 at, Vector2 half)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        var s = go.AddComponent<BallSolid>();
        s.half = half;
        return s;
    }
}
