using UI;
using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// What every game scene stands on: the main camera, the frame tracker, the direction pad and touch reader
/// with its whole-screen touch area, the arcade music, and helpers for sprites, solid boxes and coins.
/// </summary>
public static class MinigameGameScene
{
    /// <summary>The frame is 12.8 x 7.2 units, a design pixel a hundredth of a unit.</summary>
    public const float HalfHeight = 3.6f;

    public sealed record Basics(Camera camera, MinigameButton button);

    public static Basics Build(string name, Color sky, bool touchArea = true)
    {
        var cam = Kit.Camera(sky);
        cam.orthographicSize = HalfHeight;
        new GameObject("CamSize").AddComponent<CamSize>();
        var input = new GameObject("MinigameButton").AddComponent<MinigameButton>();
        var screen = Kit.Screen(name + " Touch", 0);
        if (touchArea)
        {
            var area = Kit.FullScreen(screen.transform, "Touch Area", Color.white.WithAlpha(0f));
            area.GetComponent<Image>().raycastTarget = true;
            area.AddComponent<TouchArea>().button = input;
        }
        Music.Request(screen, "arcade");
        return new Basics(cam, input);
    }

    /// <summary>
    /// The camera of a runner: a kinematic body the game drives to scroll (the floor and ceiling it carries
    /// travel with it), and the backdrop picture stretched over its frame. Returns the body.
    /// </summary>
    public static Rigidbody2D ScrollingCamera(Camera cam, string backdrop)
    {
        var body = cam.gameObject.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        Backdrop(cam, backdrop);
        return body;
    }

    /// <summary>The game's backdrop picture, riding on the camera behind everything and stretched over its frame.</summary>
    public static SpriteRenderer Backdrop(Camera cam, string path)
    {
        var picture = Sprite(cam.transform, "Backdrop", path, Vector2.Zero, "Background", -100);
        picture.transform.localPosition = new Vector3(0f, 0f, 10f);
        picture.gameObject.AddComponent<BackgroundExpand>();
        return picture;
    }

    /// <summary>
    /// The body the player's duck rides on, named "Duck Body": a rigid body at <paramref name="position"/> that never
    /// turns, pulled by <paramref name="gravity"/>; with <paramref name="unitMass"/> it weighs one unit whatever its collider.
    /// </summary>
    public static Rigidbody2D DuckBody(Vector3 position, float gravity, bool unitMass = false)
    {
        var body = new GameObject("Duck Body");
        body.transform.position = position;
        var rig = body.AddComponent<Rigidbody2D>();
        rig.gravityScale = gravity;
        rig.freezeRotation = true;
        if (unitMass)
        {
            rig.useAutoMass = false;
            rig.mass = 1f;
        }
        return rig;
    }

    /// <summary>A picture in the world, drawn on a sorting layer.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string path, Vector2 position, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position.X, position.Y, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(path);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    public static BoxCollider2D Box(GameObject on, Vector2 size, bool trigger = false, Vector2? offset = null)
    {
        var box = on.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        if (offset != null) box.offset = offset.Value;
        box.sharedMaterial = new PhysicsMaterial2D("minigame", 0f);
        return box;
    }

    /// <summary>The arcade coin: a trigger with a <see cref="Coin"/> and its sparkle and sound where it is taken.</summary>
    public static Template CoinTemplate(string path)
    {
        var fx = new Template(path + " FX", () =>
        {
            var go = new GameObject("coin sparkle");
            var r = Sprite(go.transform, "Sparkle", "minigames/common/sparkle", Vector2.Zero, "Effects");
            go.AddComponent<CoinFx>().sprite = r;
            var s = MinigameScenes.Effect(go, "coin", 0.7f);
            s.play = PlayTypeList.SoundEffects;
            return go;
        });
        return new Template(path, () =>
        {
            var go = new GameObject("goldCoin");
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite("minigames/common/coin");
            r.sortingOrder = 5;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.3f;
            circle.isTrigger = true;
            go.AddComponent<Coin>().collectFX = fx;
            return go;
        });
    }

    /// <summary>The player's duck from the duck template, on the foreground layer, its feet <paramref name="feet"/> below its holder.</summary>
    public static (GameObject holder, Animator animator) Duck(string name, float scale, float feet)
    {
        var holder = new GameObject(name);
        var template = Resources.LoadTemplate(DuckTemplate.Path);
        if (template == null) return (holder, null);
        var duck = template.Instantiate(holder.transform);
        duck.GetComponent<DuckSpriteManagement>().profile = DuckSpriteManagement.profileList.player;
        duck.transform.localScale = new Vector3(scale, scale, 1f);
        duck.transform.localPosition = new Vector3(0f, -feet - DuckTemplate.FeetY * scale, 0f);
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = "Foreground";
        // The arcade ducks fly, flip and bounce: a shadow on the ground under them would only float along.
        if (duck.transform.Find("shadowbody")?.GetComponent<SpriteRenderer>() is { } shadow) shadow.enabled = false;
        return (holder, duck.GetComponent<Animator>());
    }

    /// <summary>An endless row of one picture (see <see cref="TileStrip"/>), <paramref name="count"/> tiles wide.</summary>
    public static GameObject Strip(string name, string path, float width, float parallax, float y, string layer, int order, int count)
    {
        var go = new GameObject(name);
        var strip = go.AddComponent<TileStrip>();
        strip.tileWidth = width;
        strip.parallax = parallax;
        strip.y = y;
        for (int i = 0; i < count; i++)
            strip.tiles.Add(Sprite(go.transform, name + " " + i, path, new Vector2(i * width, y), layer, order).transform);
        return go;
    }
}
