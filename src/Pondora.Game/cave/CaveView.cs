/// <summary>
/// Sets what the run shows (texts, pictures, fills, transparency) on whatever displays the scene gives
/// the controller: world sprites and texts, or interface widgets through <see cref="adapters"/>.
/// </summary>
public static class CaveView
{
    /// <summary>A display kind the cave can drive; the interface layer adds its widgets here.</summary>
    public interface IAdapter
    {
        bool SetText(GameObject o, string text);
        bool SetSprite(GameObject o, Sprite sprite);
        Sprite GetSprite(GameObject o);
        bool SetColor(GameObject o, Color color);
        Color? GetColor(GameObject o);
        bool SetFill(GameObject o, float fill);
        bool PlaceAtScreen(GameObject o, Vector2 screen);
    }

    public static readonly List<IAdapter> adapters = new();

    public static void SetText(GameObject o, string text)
    {
        if (o == null) return;
        var t = o.GetComponent<TextMesh>();
        if (t != null) { t.text = text; return; }
        foreach (var a in adapters) if (a.SetText(o, text)) return;
    }

    public static void SetSprite(GameObject o, Sprite sprite)
    {
        if (o == null) return;
        var r = o.GetComponent<SpriteRenderer>();
        if (r != null) { r.sprite = sprite; return; }
        foreach (var a in adapters) if (a.SetSprite(o, sprite)) return;
    }

    public static Sprite GetSprite(GameObject o)
    {
        if (o == null) return null;
        var r = o.GetComponent<SpriteRenderer>();
        if (r != null) return r.sprite;
        foreach (var a in adapters) { var s = a.GetSprite(o); if (s != null) return s; }
        return null;
    }

    public static void SetColor(GameObject o, Color c)
    {
        if (o == null) return;
        var r = o.GetComponent<SpriteRenderer>();
        if (r != null) { r.color = c; return; }
        foreach (var a in adapters) if (a.SetColor(o, c)) return;
    }

    public static Color GetColor(GameObject o)
    {
        var r = o?.GetComponent<SpriteRenderer>();
        if (r != null) return r.color;
        if (o != null) foreach (var a in adapters) { var c = a.GetColor(o); if (c.HasValue) return c.Value; }
        return Color.clear;
    }

    public static float GetAlpha(GameObject o) => GetColor(o).a;

    /// <summary>Transparency between 0 and 1; the colour is kept.</summary>
    public static void SetAlpha(GameObject o, float alpha)
    {
        var c = GetColor(o);
        float a = Mathf.Clamp01(alpha);
        if (c.a == a) return;
        SetColor(o, new Color(c.r, c.g, c.b, a));
    }

    /// <summary>A bar's fill, 0..1. A world sprite bar fills by its horizontal scale.</summary>
    public static void SetFill(GameObject o, float fill)
    {
        if (o == null) return;
        foreach (var a in adapters) if (a.SetFill(o, fill)) return;
        var s = o.transform.localScale;
        o.transform.localScale = new Vector3(Mathf.Clamp01(fill), s.Y, s.Z);
    }

    /// <summary>Puts a display at a screen point (pixels from the bottom left) on its own plane.</summary>
    public static void PlaceAtScreen(GameObject o, Camera camera, Vector2 screen)
    {
        foreach (var a in adapters) if (a.PlaceAtScreen(o, screen)) return;
        float distance = o.transform.position.Z - camera.transform.position.Z;
        var w = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Math.Max(distance, camera.nearClipPlane)));
        o.transform.position = new Vector3(w.X, w.Y, o.transform.position.Z);
    }
}
