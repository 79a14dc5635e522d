namespace MinigameKQ;

/// <summary>
/// Gravity Flip's scene: the twilight backdrop and far girders, a corridor of floor and ceiling rails carried
/// along by the camera's body, the duck's body with its picture and gravity arrows, the two block templates
/// and the coins.
/// </summary>
public static class Minigame1Scene
{
    private const string Art = "minigames/gravityflip/";
    /// <summary>The corridor's floor top and ceiling bottom.</summary>
    public const float Floor = -2.5f, Ceiling = 2.5f;
    public const float DuckSize = 0.9f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Gravity Flip", Color.FromHex("#3B2E6E"));
        var cam = basics.camera;
        var camBody = MinigameGameScene.ScrollingCamera(cam, Art + "backdrop");
        MinigameGameScene.Strip("Girders", Art + "girders", 6.4f, 0.6f, 0f, "Background", -90, 3);
        MinigameGameScene.Strip("Floor Rail", Art + "rail", 2.56f, 0f, Floor, "Default", -10, 7);
        var ceiling = MinigameGameScene.Strip("Ceiling Rail", Art + "rail", 2.56f, 0f, Ceiling, "Default", -10, 7);
        ceiling.transform.localScale = new Vector3(1f, -1f, 1f);

        // The corridor's walls travel with the camera; the ceiling is a trigger the duck comes to rest in.
        var floor = new GameObject("Platform Floor");
        floor.transform.SetParent(cam.transform, false);
        floor.transform.localPosition = new Vector3(0f, Floor - 0.5f, 10f);
        MinigameGameScene.Box(floor, new Vector2(40f, 1f));
        var roof = new GameObject("Ceiling");
        roof.transform.SetParent(cam.transform, false);
        roof.transform.localPosition = new Vector3(0f, Ceiling + 0.5f, 10f);
        MinigameGameScene.Box(roof, new Vector2(40f, 1f), trigger: true);

        var game = new GameObject("Minigame1").AddComponent<Minigame1>();
        game.cameraBody = camBody;
        game.spawner.blockAll = new GameObject("blockAll").transform;
        game.spawner.coinAll = new GameObject("coinAll").transform;
        game.spawner.block = new[] { BlockTemplate("block low", Art + "block_low", Floor + 0.8f), BlockTemplate("block high", Art + "block_high", Ceiling - 0.8f) };
        game.spawner.coin = MinigameGameScene.CoinTemplate("Minigame1/Coin");
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");

        var rig = MinigameGameScene.DuckBody(new Vector3(1f, Floor + DuckSize / 2f, 0f), 0f);
        var body = rig.gameObject;
        MinigameGameScene.Box(body, new Vector2(DuckSize, DuckSize));
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckSize / 2f);
        duck.transform.position = body.transform.position;
        // The arrows hang on the body, which never turns, so they point the way gravity pulls.
        var arrows = MinigameGameScene.Sprite(body.transform, "Gravity", Art + "gravity", new Vector2(-0.75f, 0f), "Default", 1);
        var colider = body.AddComponent<Minigame1Colider>();
        colider.minigame = game;
        colider.rig = rig;
        colider.duck = duck.transform;
        colider.gravityParticles = arrows.transform;
        colider.input = basics.button;
        colider.ceilingY = Ceiling + 0.1f;
        colider.halfHeight = DuckSize / 2f;
        colider.animator = animator;
        colider.flipSound = MinigameScenes.Effect(body, "arcade_flip", 0.6f);
        colider.bumpSound = MinigameScenes.Effect(body, "arcade_bump", 0.7f);
        game.colider = colider;
    }

    /// <summary>A block: a solid box at its own height, named so the game knows it from the floor.</summary>
    private static Template BlockTemplate(string name, string path, float y) => new("Minigame1/" + name, () =>
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0f, y, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(path);
        MinigameGameScene.Box(go, new Vector2(1.14f, 1.6f));
        return go;
    });
}
