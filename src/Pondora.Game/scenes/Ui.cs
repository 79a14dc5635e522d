/// <summary>
/// Builds the interface of a scene from the game's art kit: backdrops, panels, labels, headings,
/// buttons with a label and an icon, images and progress bars, all placed in screen pixels of the
/// 1280 x 720 design (origin at the centre, y up) and drawn over the world in creation order.
///
/// Every piece belongs to a screen root made by <see cref="Screen"/>; the root keeps itself in front of
/// whatever camera shows the scene, so a persistent root (the fades) stays on screen across scenes.
/// Scene builders call these and never touch the drawing components, so the look stays one game's.
/// </summary>
public static partial class Ui
{
    public const float Width = 1280f, Height = 720f;
    /// <summary>World units per design pixel (the art is drawn at 100 pixels per unit).</summary>
    public const float Unit = 0.01f;
    /// <summary>Screens drawn above everything: the fade through black and the sliding panel.</summary>
    public const int FadeSortingOrder = 30;
    /// <summary>Overlays loaded on top of a scene (the settings).</summary>
    public const int OverlaySortingOrder = 10;

    public enum ButtonStyle { Green, Blue, Red, Disabled }

    /// <summary>The scene's camera: orthographic, showing exactly the 1280 x 720 design at the origin.</summary>
    public static Camera Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = Height * Unit / 2f;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>A screen root: pieces below it are drawn at <paramref name="order"/> (higher is in front).</summary>
    public static GameObject Screen(string name, int order = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<ScreenRoot>().order = order;
        return go;
    }

    /// <summary>A picture from the assets (e.g. "ui/panel"), centred at a point and stretched to a size.</summary>
    public static GameObject Image(Transform parent, string name, string spritePath, Vector2 position, Vector2 size, Color? tint = null)
    {
        var sprite = Resources.LoadSprite(spritePath);
        var go = Piece(parent, name, position);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite ?? Resources.LoadSprite("ui/pixel");
        r.color = sprite != null ? tint ?? Color.white : tint ?? Disabled;
        Fit(r, size);
        Order(r, parent);
        return go;
    }

    /// <summary>A picture at its own size times a scale.</summary>
    public static GameObject Image(Transform parent, string name, Sprite sprite, Vector2 position, float scale = 1f, Color? tint = null)
    {
        var go = Piece(parent, name, position);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = tint ?? Color.white;
        Order(r, parent);
        return go;
    }

    /// <summary>A solid rectangle of one colour.</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size, Color color) =>
        Image(parent, name, "ui/pixel", position, size, color);

    /// <summary>A rectangle over the whole screen (and a little beyond, for wide windows).</summary>
    public static GameObject FullScreen(Transform parent, string name, Color color) =>
        Rect(parent, name, Vector2.Zero, new Vector2(Width * 1.5f, Height * 1.5f), color);

    /// <summary>The cream panel with an ink edge (or the dark one), nine-sliced to any size.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 position, Vector2 size, bool dark = false) =>
        Image(parent, name, dark ? "ui/panel_dark" : "ui/panel", position, size);

    /// <summary>Body text: ink on cream unless told otherwise.</summary>
    public static GameObject Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, bool outline = false)
    {
        var go = Piece(parent, name, position);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = fontSize * Unit;
        t.color = color ?? Ink;
        t.anchor = align;
        t.font = "bold";
        t.outlineColor = Ink;
        t.outlineWidth = outline ? Math.Max(0.02f, fontSize * 0.08f * Unit) : 0f;
        Order(t, parent);
        return go;
    }

    /// <summary>A heading: bold cream letters with a thick ink outline.</summary>
    public static GameObject Heading(Transform parent, string name, string text, Vector2 position, float fontSize = 64f, Color? color = null) =>
        Label(parent, name, text, position, new Vector2(Width, fontSize * 1.4f), fontSize, color ?? Cream, outline: true);

    /// <summary>A ribbon banner with a heading on it, for the top of panels and screens.</summary>
    public static GameObject Banner(Transform parent, string name, string text, Vector2 position, float width = 480f, bool blue = false)
    {
        var go = Image(parent, name, blue ? "ui/banner_blue" : "ui/banner", position, new Vector2(width, 128));
        Heading(go.transform, "Text", text, new Vector2(0, 8), 46f);
        return go;
    }

    /// <summary>An empty holder at a point: move, scale or fade a group of pieces together.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position) => Piece(parent, name, position);

    /// <summary>Keeps a run of drawing orders for pieces that order themselves (a duck's parts); returns the first.</summary>
    public static int ReserveOrders(Transform parent, int count)
    {
        var root = parent?.gameObject.GetComponentInParent<ScreenRoot>();
        if (root == null) return 0;
        int first = root.NextOrder();
        for (int k = 1; k < count; k++) root.NextOrder();
        return first;
    }

    private static GameObject Piece(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position.X * Unit, position.Y * Unit, 0);
        return go;
    }

    /// <summary>Sizes a sprite display: nine-sliced art keeps its edges, other art is scaled.</summary>
    private static void Fit(SpriteRenderer r, Vector2 size)
    {
        var s = r.sprite;
        if (s == null) return;
        if (s.border != default)
        {
            r.drawMode = SpriteDrawMode.Sliced;
            r.size = size * Unit;
        }
        else
        {
            r.drawMode = SpriteDrawMode.Simple;
            r.transform.localScale = new Vector3(size.X / s.rect.width * (s.pixelsPerUnit * Unit), size.Y / s.rect.height * (s.pixelsPerUnit * Unit), 1);
        }
    }

    private static void Order(Renderer r, Transform parent)
    {
        var root = parent?.gameObject.GetComponentInParent<ScreenRoot>();
        r.sortingLayerName = "UI";
        r.sortingOrder = root != null ? root.NextOrder() : 0;
    }
}
