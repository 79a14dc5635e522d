/// <summary>
/// Small helpers that colour, picture and read a part whether it is drawn in the world
/// (a sprite renderer, a text mesh) or on a canvas (an image, a text).
/// </summary>
public static class DuckPartLook
{
    public static void SetColor(GameObject part, Color color)
    {
        if (part == null) return;
        if (part.GetComponent<SpriteRenderer>() is { } r) r.color = color;
        else if (part.GetComponent<Image>() is { } i) i.color = color;
    }

    public static Color GetColor(GameObject part)
    {
        if (part == null) return Color.white;
        if (part.GetComponent<SpriteRenderer>() is { } r) return r.color;
        if (part.GetComponent<Image>() is { } i) return i.color;
        return Color.white;
    }

    public static void SetSprite(GameObject part, Sprite sprite)
    {
        if (part == null) return;
        if (part.GetComponent<SpriteRenderer>() is { } r) r.sprite = sprite;
    }

    /// <summary>The text shown by the part, or null when it shows none.</summary>
    public static string GetText(GameObject part)
    {
        if (part == null) return null;
        if (part.GetComponent<TextMesh>() is { } t) return t.text;
        if (part.GetComponent<InputField>() is { } f) return f.text;
        if (part.GetComponent<Text>() is { } x) return x.text;
        return null;
    }

    /// <summary>
    /// A part picture loaded whole and cut to its fixed size from the lower left corner, with the
    /// pivot at the centre and 100 pixels per unit, so every choice lines up on the preview duck.
    /// A missing picture gives no sprite (the part then shows nothing).
    /// </summary>
    public static Sprite Cut(string path, int width, int height)
    {
        var whole = Resources.LoadSprite(path);
        if (whole == null) return null;
        var tex = whole.texture;
        int w = Math.Min(width, tex.width), h = Math.Min(height, tex.height);
        return new Sprite(tex, new RectInt(0, tex.height - h, w, h), new Vector2(0.5f, 0.5f), 100f, default, whole.name);
    }
}
