/// <summary>
/// Lets the run drive the cave's canvas widgets: texts, pictures, colours and the kit's progress bars (the
/// level bar, the continue timer), and places a widget at a screen point in its canvas's pixels.
/// </summary>
public sealed class CaveHudAdapter : CaveView.IAdapter
{
    /// <summary>Adds the adapter once.</summary>
    public static void Install()
    {
        if (!CaveView.adapters.OfType<CaveHudAdapter>().Any()) CaveView.adapters.Add(new CaveHudAdapter());
    }

    public bool SetFill(GameObject o, float fill)
    {
        var bar = o.GetComponent<UI.ProgressBar>();
        if (bar == null) return false;
        bar.value = fill * 100f;
        return true;
    }

    public bool SetText(GameObject o, string text)
    {
        var t = o.GetComponent<Text>();
        if (t == null) return false;
        t.text = text ?? "";
        return true;
    }

    public bool SetSprite(GameObject o, Sprite sprite)
    {
        var image = o.GetComponent<Image>();
        if (image == null) return false;
        image.sprite = sprite;
        return true;
    }

    public Sprite GetSprite(GameObject o) => o.GetComponent<Image>()?.sprite;

    public bool SetColor(GameObject o, Color color)
    {
        var g = o.GetComponent<Graphic>();
        if (g == null) return false;
        g.color = color;
        return true;
    }

    public Color? GetColor(GameObject o) => o.GetComponent<Graphic>()?.color;

    public bool PlaceAtScreen(GameObject o, Vector2 screen)
    {
        var parent = o.transform.parent?.gameObject.GetComponent<RectTransform>();
        if (o.GetComponent<RectTransform>() == null || parent == null) return false;
        var p = UIMath.ScreenToLocal(parent, screen);
        o.transform.localPosition = new Vector3(p.X, p.Y, o.transform.localPosition.Z);
        return true;
    }
}
