public static partial class Ui
{
    /// <summary>A progress bar from 0 to 100, as the loading screen shows it.</summary>
    public static GameObject ProgressBar(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = Piece(parent, name, position);
        Image(go.transform, "Back", "ui/progress_bar_back", Vector2.Zero, size);
        var fill = Image(go.transform, "Fill", "ui/progress_bar_fill", Vector2.Zero, size);
        var bar = go.AddComponent<ProgressBar>();
        bar.fill = fill.GetComponent<SpriteRenderer>();
        bar.size = size;
        bar.value = 0f;
        return go;
    }

    /// <summary>The opacity of whatever a piece shows (sprite or text); 1 when it shows nothing.</summary>
    public static float GetAlpha(GameObject piece)
    {
        if (piece == null) return 1f;
        if (piece.GetComponent<SpriteRenderer>() is { } r) return r.color.a;
        if (piece.GetComponent<TextMesh>() is { } t) return t.color.a;
        return 1f;
    }

    /// <summary>Sets the opacity of a piece and of everything drawn below it.</summary>
    public static void SetAlpha(GameObject piece, float alpha)
    {
        if (piece == null) return;
        foreach (var r in piece.GetComponentsInChildren<SpriteRenderer>(true)) r.color = r.color.WithAlpha(alpha);
        foreach (var t in piece.GetComponentsInChildren<TextMesh>(true))
        {
            t.color = t.color.WithAlpha(alpha);
            t.outlineColor = t.outlineColor.WithAlpha(alpha);
        }
    }

    /// <summary>Changes the text of a label (or of the first label below a piece, such as a button).</summary>
    public static void SetText(GameObject piece, string text)
    {
        var t = piece?.GetComponentInChildren<TextMesh>(true);
        if (t != null) t.text = text;
    }

    public static string GetText(GameObject piece) => piece?.GetComponentInChildren<TextMesh>(true)?.text;

    /// <summary>Sets a progress bar's value (0..100).</summary>
    public static void SetSliderValue(GameObject bar, float value)
    {
        var b = bar?.GetComponent<ProgressBar>();
        if (b != null) b.value = value;
    }
}
