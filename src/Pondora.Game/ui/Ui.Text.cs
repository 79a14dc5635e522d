namespace UI;

public static partial class Ui
{
    /// <summary>
    /// A text in a box, in a look of the skin (body text unless told). The engine measures it with the real
    /// font: a text too wide for its box wraps when it may, else shrinks to fit down to half its size.
    /// </summary>
    public static GameObject Label(Transform parent, string name, string text, Vector2 position, Vector2 size, Skin.TextLook look = null,
        TextAnchor align = TextAnchor.MiddleCenter, int fontSize = 0, bool wrap = false)
    {
        look ??= Skin.Body;
        var go = Box(parent, name, position, size);
        var t = go.AddComponent<Text>();
        t.text = text ?? "";
        t.font = look.font;
        t.fontSize = fontSize > 0 ? fontSize : look.size;
        t.color = look.color;
        t.outlineColor = look.outlineColor;
        t.outlineWidth = look.outline * t.fontSize / look.size;
        t.alignment = align;
        t.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = t.fontSize;
        t.resizeTextMinSize = Math.Max(8, t.fontSize / 2);
        t.ellipsis = !wrap;
        t.raycastTarget = false;
        return go;
    }

    /// <summary>A heading: bold cream letters with a thick ink outline, across the screen's width.</summary>
    public static GameObject Heading(Transform parent, string name, string text, Vector2 position, int fontSize = 0, Skin.TextLook look = null)
    {
        look ??= Skin.Heading;
        int size = fontSize > 0 ? fontSize : look.size;
        return Label(parent, name, text, position, new Vector2(Width, size * 1.4f), look, fontSize: size);
    }

    /// <summary>
    /// A ribbon banner with a heading on it, for the top of panels and screens. Without a width it grows to
    /// its title as the font measures it, and never narrower than <paramref name="minWidth"/>.
    /// </summary>
    public static GameObject Banner(Transform parent, string name, string text, Vector2 position, float width = 0f, bool blue = false, float minWidth = 440f)
    {
        var go = Box(parent, name, position, new Vector2(Math.Max(width, minWidth), 128), blue ? Skin.BlueBanner : Skin.Banner);
        var label = Label(go.transform, "Text", text, new Vector2(0, 8), new Vector2(Math.Max(width, minWidth) - 160, 64), Skin.BannerText);
        if (width <= 0f)
        {
            // The ribbon's ends take 120 pixels each side; the title sits on the flat middle.
            var fit = go.AddComponent<BannerFit>();
            fit.title = label.GetComponent<Text>();
            fit.minWidth = minWidth;
        }
        return go;
    }

    /// <summary>Changes the text of a label (or of the first label below a piece, such as a button).</summary>
    public static void SetText(GameObject piece, string text)
    {
        var t = piece?.GetComponentInChildren<Text>(true);
        if (t != null) t.text = text ?? "";
    }

    public static string GetText(GameObject piece) => piece?.GetComponentInChildren<Text>(true)?.text;

    /// <summary>The width a text would take in a look, as the engine's font measures it.</summary>
    public static float MeasureWidth(GameObject label) => label?.GetComponentInChildren<Text>(true)?.preferredWidth ?? 0f;
}
