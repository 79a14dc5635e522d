namespace UI;

/// <summary>
/// Builds the interface of a scene on the engine's canvas from the game's skin: a canvas per screen, and on it
/// backdrops, panels, labels, headings, buttons, bars, lists and popups, all placed in pixels of the 1280 x 720
/// design (origin at the centre, y up). The engine draws every canvas after the world's cameras and routes taps
/// to the topmost widget, so nothing here reads input; screens name styles of <see cref="Skin"/>, never colours
/// or sprite paths of interface pieces.
/// </summary>
public static partial class Ui
{
    public const float Width = 1280f, Height = 720f;
    /// <summary>Screens drawn above everything: the fade through black and the sliding panel.</summary>
    public const int FadeSortingOrder = 30;
    /// <summary>Overlays loaded on top of a scene (the settings).</summary>
    public const int OverlaySortingOrder = 10;
    /// <summary>Popups sit this far above the screen that opens them.</summary>
    public const int PopupSortingStep = 5;

    public enum ButtonStyle { Green, Blue, Red, Disabled }

    /// <summary>The scene's camera: orthographic, showing exactly the 1280 x 720 design at the origin.</summary>
    public static Camera Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = Height / 200f;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>
    /// A screen: a root canvas drawn at <paramref name="order"/>. Screens of stacked scenes draw by order,
    /// and screens of one order in the order they were made.
    /// </summary>
    public static GameObject Screen(string name, int order = 0)
    {
        UseSkinFocusRing();
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    /// <summary>A picture from the assets (an icon, a backdrop), centred at a point and stretched to a size.</summary>
    public static GameObject Image(Transform parent, string name, string spritePath, Vector2 position, Vector2 size, bool preserveAspect = false)
    {
        var go = Box(parent, name, position, size);
        var image = go.AddComponent<Image>();
        image.sprite = Resources.LoadSprite(spritePath);
        if (image.sprite == null)
        {
            // A missing picture shows as a grey box, so the gap is seen rather than silently blank.
            Log.Warn("interface picture \"" + spritePath + "\" is missing");
            image.color = Skin.Grey;
        }
        else if (image.sprite.border != Vector4.Zero) image.type = ImageType.Sliced;
        image.preserveAspect = preserveAspect;
        image.raycastTarget = false;
        return go;
    }

    /// <summary>A sprite made in code (a cut of a picture) at its own size times a scale.</summary>
    public static GameObject Image(Transform parent, string name, Sprite sprite, Vector2 position, float scale = 1f)
    {
        var size = sprite == null ? Vector2.Zero : new Vector2(sprite.rect.width, sprite.rect.height) * (100f / sprite.pixelsPerUnit) * scale;
        var go = Box(parent, name, position, size);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return go;
    }

    /// <summary>A solid rectangle of one colour of the skin (scenery on a backdrop, a divider).</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var go = Box(parent, name, position, size);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return go;
    }

    /// <summary>
    /// A rectangle over the whole screen however wide the window is. Directly on a screen it stretches with the
    /// canvas; deeper down it is sized well past the design so that it still covers a wide window.
    /// </summary>
    public static GameObject FullScreen(Transform parent, string name, Color color)
    {
        var go = Rect(parent, name, Vector2.Zero, new Vector2(Width * 2f, Height * 2f), color);
        if (parent != null && parent.gameObject.GetComponent<Canvas>() != null) Stretch(go);
        return go;
    }

    /// <summary>A box drawn in one of the skin's looks (a panel, the dim), nine-sliced to any size.</summary>
    public static GameObject Box(Transform parent, string name, Vector2 position, Vector2 size, Skin.BoxLook look)
    {
        var go = look.sprite == null ? Rect(parent, name, position, size, look.tint) : Image(parent, name, look.sprite, position, size);
        go.GetComponent<Image>().color = look.tint;
        return go;
    }

    /// <summary>The cream panel with an ink edge (or the dark one). A panel takes the taps that land on it.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 position, Vector2 size, bool dark = false)
    {
        var go = Box(parent, name, position, size, dark ? Skin.DarkPanel : Skin.Panel);
        go.GetComponent<Image>().raycastTarget = true;
        return go;
    }

    /// <summary>An empty holder at a point: move, scale or fade a group of pieces together.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position) => Box(parent, name, position, Vector2.Zero);

    /// <summary>An empty holder with a size, for pieces placed inside it (a row, a list's cell).</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position, Vector2 size) => Box(parent, name, position, size);

    /// <summary>Makes a piece fill its parent's box.</summary>
    public static void Stretch(GameObject piece)
    {
        var rt = piece.GetComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Where a piece sits, in design pixels from its parent's centre.</summary>
    public static Vector2 GetPosition(GameObject piece) => piece.GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;

    public static void SetPosition(GameObject piece, Vector2 position)
    {
        var rt = piece?.GetComponent<RectTransform>();
        if (rt != null) rt.anchoredPosition = position;
    }

    public static Vector2 GetSize(GameObject piece) => piece.GetComponent<RectTransform>() is { } rt ? new Vector2(rt.rect.width, rt.rect.height) : Vector2.Zero;

    /// <summary>A bare interface object with its box, centred at a point of its parent's box.</summary>
    private static GameObject Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }
}
