namespace MinigameKQ;

/// <summary>
/// Fruit Slice's scene: the orchard backdrop with its grass, the four ducks in a row, each under a thought
/// bubble with the fruit it wants, the grass floor between them that takes lost fruit, and the templates of
/// the falling fruit (with all four pictures, one shown) and the falling coin. Fruit is dragged with the
/// pointer itself, so there is no whole-screen touch area.
/// </summary>
public static class Minigame13Scene
{
    private const string Art = "minigames/fruitslice/";
    /// <summary>Where the ducks' feet and the grass meet.</summary>
    public const float Ground = -2.7f;
    public static readonly float[] Lanes = { -4.2f, -1.4f, 1.4f, 4.2f };
    public const float DuckScale = 0.4f;
    /// <summary>The duck's box: the fruit that touches it is eaten or knocks it over.</summary>
    public static readonly Vector2 DuckBox = new(1.2f, 1.2f);
    public static readonly string[] Fruits = { "apple", "banana", "grapes", "orange" };

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Fruit Slice", Color.FromHex("#A8DDF5"), touchArea: false);
        MinigameGameScene.Backdrop(basics.camera, Art + "backdrop");

        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, Ground - 0.3f, 0f);
        MinigameGameScene.Box(floor, new Vector2(30f, 0.6f), trigger: true);

        var game = new GameObject("Minigame13").AddComponent<Minigame13>();
        game.pieces = new GameObject("pieces").transform;
        game.fruitMaster = FruitTemplate();
        game.coinMaster = MinigameGameScene.CoinTemplate("Minigame13/Coin");
        game.grabSound = MinigameScenes.Effect(game.gameObject, "fruitslice_grab", 0.6f);
        game.eatSound = MinigameScenes.Effect(game.gameObject, "fruitslice_eat", 0.7f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.duckAll = Lanes.Select((x, i) => Duck(game, i + 1, x)).ToArray();
    }

    private static DuckMinigame13 Duck(Minigame13 game, int number, float x)
    {
        var (holder, animator) = MinigameGameScene.Duck("DuckMaster " + number, DuckScale, DuckBox.Y / 2f);
        holder.transform.position = new Vector3(x, Ground + DuckBox.Y / 2f, 0f);
        // The two on the left look right, the two on the right look left: all of them towards the middle.
        if (x > 0f && holder.transform.childCount > 0)
        {
            var duck = holder.transform.GetChild(0);
            duck.localScale = new Vector3(-duck.localScale.X, duck.localScale.Y, 1f);
        }
        MinigameGameScene.Box(holder, DuckBox, trigger: true);
        var d = holder.AddComponent<DuckMinigame13>();
        d.minigame = game;
        d.number = number;
        d.animator = animator;
        d.looks = holder.GetComponentInChildren<DuckSpriteAnimationControl>();
        var beak = holder.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == "beak");
        if (beak != null)
        {
            var go = new GameObject("Beak Fruit");
            go.transform.SetParent(beak, false);
            go.transform.localPosition = new Vector3(0.45f, -0.1f, 0f);
            go.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
            var held = go.AddComponent<SpriteRenderer>();
            held.sortingLayerName = "Foreground";
            held.sortingOrder = 40;
            held.enabled = false;
            d.beakFruit = held;
        }
        // The thought bubble says which fruit this duck wants.
        var bubble = MinigameGameScene.Sprite(null, "Wish " + number, Art + "bubble", new Vector2(x, Ground + DuckBox.Y + 0.75f), "Background", -40);
        MinigameGameScene.Sprite(bubble.transform, "Wish Fruit", Art + Fruits[number - 1], new Vector2(0f, 0.08f), "Background", -39).transform.localScale = new Vector3(0.62f, 0.62f, 1f);
        return d;
    }

    private static Template FruitTemplate() => new("Minigame13/Fruit", () =>
    {
        var go = new GameObject("Fruit");
        // The grab circle is a little larger than the fruit, so a quick finger still catches it.
        var grab = go.AddComponent<CircleCollider2D>();
        grab.radius = 0.5f;
        grab.isTrigger = true;
        for (int i = 0; i < Fruits.Length; i++)
            MinigameGameScene.Sprite(go.transform, "Fruit " + (i + 1), Art + Fruits[i], Vector2.Zero, "Effects", 10);
        go.AddComponent<ObjectMinigame13>();
        return go;
    });
}
