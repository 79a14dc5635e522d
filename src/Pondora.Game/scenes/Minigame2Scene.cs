namespace MinigameKQ;

/// <summary>
/// Asteroid Dodge's scene: an evening sky with far peaks, the rocky ground the duck walks on, and the rocks
/// and coins that drop from above the frame, each with its warning mark just inside the top edge.
/// </summary>
public static class Minigame2Scene
{
    private const string Art = "minigames/rockdrop/";
    public const float Floor = -2.5f, DuckHalf = 0.42f, RockRadius = 0.38f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Asteroid Dodge", Color.FromHex("#5B4B8A"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");
        MinigameGameScene.Strip("Ground", Art + "ground", 2.56f, 0f, Floor, "Default", -10, 7);

        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, Floor - 0.5f, 0f);
        MinigameGameScene.Box(floor, new Vector2(40f, 1f));

        var rig = MinigameGameScene.DuckBody(new Vector3(0f, Floor + DuckHalf + 0.02f, 0f), 2f);
        var body = rig.gameObject;
        MinigameGameScene.Box(body, new Vector2(0.62f, DuckHalf * 2f));
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckHalf);
        duck.transform.position = body.transform.position;

        var game = new GameObject("Minigame2").AddComponent<Minigame2>();
        game.rig = rig;
        game.player = body;
        game.duck = duck.transform;
        game.animator = animator;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        game.key = DragSteer.On(game.gameObject, basics.button, body.transform);
        game.itemAll = new GameObject("itemAll").transform;
        var coin = MinigameGameScene.CoinTemplate("Minigame2/Coin");
        game.item = new[] { Falling("Minigame2/coin", coin, floor), Falling("Minigame2/rock", Rock(), floor) };
        game.symbol = new[] { Mark("Minigame2/coin mark", Art + "mark_coin"), Mark("Minigame2/rock mark", Art + "mark_rock") };
        game.dropSound = MinigameScenes.Effect(game.gameObject, "whoosh", 0.35f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
    }

    private static Template Rock() => new("Minigame2/rock body", () =>
    {
        var go = new GameObject("rock");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(Art + "rock");
        r.sortingOrder = 6;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = RockRadius;
        circle.isTrigger = true;
        return go;
    });

    /// <summary>
    /// A falling item: a body that waits, then drops, with the item's rules, carrying the picture and its
    /// trigger as a child (the body comes first, so the trigger rides on it).
    /// </summary>
    private static Template Falling(string path, Template look, GameObject floor) => new(path, () =>
    {
        var go = new GameObject(look.name);
        var rig = go.AddComponent<Rigidbody2D>();
        look.Instantiate(go.transform);
        rig.gravityScale = 0f;
        rig.freezeRotation = true;
        var item = go.AddComponent<ItemMinigame2>();
        item.rig = rig;
        item.floor = floor;
        item.landSound = MinigameScenes.Effect(go, "arcade_bump", 0.4f);
        return go;
    });

    private static Template Mark(string path, string sprite) => new(path, () =>
    {
        var go = new GameObject("mark");
        MinigameGameScene.Box(go, new Vector2(0.5f, 0.5f), trigger: true);
        // The picture pulses on its own child: a trigger whose size changed every step would be rebuilt every step.
        var picture = new GameObject("picture");
        picture.transform.SetParent(go.transform, false);
        var r = picture.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(sprite);
        r.sortingOrder = 4;
        picture.AddComponent<MarkBlink>();
        return go;
    });
}
