namespace UI;

public static partial class Ui
{
    /// <summary>A progress bar from 0 to 100, as the loading screen shows it.</summary>
    public static GameObject ProgressBar(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var look = Skin.ProgressBar;
        var go = Image(parent, name, look.track, position, size);
        var fill = Image(go.transform, "Fill", look.fill, Vector2.Zero, size);
        var bar = go.AddComponent<ProgressBar>();
        bar.fill = fill.GetComponent<Image>();
        bar.value = 0f;
        return go;
    }

    /// <summary>
    /// A slider from 0 to 1 on the skin's track, with a fill and a knob; dragging or pressing along it (or the
    /// arrow keys while it has focus) changes the value and calls <paramref name="onChange"/>.
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float value, Action<float> onChange)
    {
        var look = Skin.Slider;
        var go = Image(parent, name, look.track, position, size);
        var track = go.GetComponent<Image>();
        track.raycastTarget = true;
        var fillArea = Group(go.transform, "Fill Area", Vector2.Zero);
        Stretch(fillArea);
        var fill = Image(fillArea.transform, "Fill", look.fill, Vector2.Zero, Vector2.Zero);
        var handleArea = Group(go.transform, "Handle Area", Vector2.Zero);
        Stretch(handleArea);
        // The knob's centre runs between the track's rounded ends, so it never hangs off either end.
        var har = handleArea.GetComponent<RectTransform>();
        har.sizeDelta = new Vector2(-size.Y, 0);
        float knob = size.Y * 1.6f;
        var handle = Image(handleArea.transform, "Knob", look.knob, Vector2.Zero, new Vector2(knob, knob), preserveAspect: true);
        handle.GetComponent<Image>().raycastTarget = true;

        var s = go.AddComponent<Slider>();
        s.targetGraphic = track;
        s.colors = NoTint;
        s.fillRect = fill.GetComponent<RectTransform>();
        s.handleRect = handle.GetComponent<RectTransform>();
        s.minValue = 0f;
        s.maxValue = 1f;
        s.SetValueWithoutNotify(value);
        if (onChange != null) s.onValueChanged.AddListener(v => onChange(v));
        return s;
    }

    /// <summary>An on/off switch in the skin's look: a tap flips it, plays the tap sound and calls <paramref name="onChange"/>.</summary>
    public static Toggle Switch(Transform parent, string name, Vector2 position, Vector2 size, bool on, Action<bool> onChange)
    {
        var off = Image(parent, name, Skin.SwitchOff, position, size);
        var offImage = off.GetComponent<Image>();
        offImage.raycastTarget = true;
        var onLook = Image(off.transform, "On", Skin.SwitchOn, Vector2.Zero, size);
        Stretch(onLook);
        var t = off.AddComponent<Toggle>();
        t.targetGraphic = offImage;
        t.colors = NoTint;
        t.graphic = onLook.GetComponent<Image>();
        t.SetIsOnWithoutNotify(on);
        var sound = TapSound(off);
        t.onValueChanged.AddListener(v =>
        {
            sound.PlaySFX();
            onChange?.Invoke(v);
        });
        return t;
    }

    /// <summary>Sets a progress bar's value (0..100) or a slider's value.</summary>
    public static void SetSliderValue(GameObject bar, float value)
    {
        if (bar == null) return;
        if (bar.GetComponent<ProgressBar>() is { } b) b.value = value;
        else if (bar.GetComponent<Slider>() is { } s) s.SetValueWithoutNotify(value);
    }

    public static float GetSliderValue(GameObject bar)
    {
        if (bar == null) return 0f;
        if (bar.GetComponent<ProgressBar>() is { } b) return b.value;
        return bar.GetComponent<Slider>()?.value ?? 0f;
    }

    /// <summary>
    /// The opacity of a piece. An interface piece fades as a whole through its canvas group; a world piece
    /// (a sprite or a text in the world) reports its own colour's alpha. 1 when it shows nothing.
    /// </summary>
    public static float GetAlpha(GameObject piece)
    {
        if (piece == null) return 1f;
        if (piece.GetComponent<RectTransform>() != null) return piece.GetComponent<CanvasGroup>()?.alpha ?? 1f;
        if (piece.GetComponent<SpriteRenderer>() is { } r) return r.color.a;
        if (piece.GetComponent<TextMesh>() is { } t) return t.color.a;
        return 1f;
    }

    /// <summary>Sets the opacity of a piece and of everything drawn below it.</summary>
    public static void SetAlpha(GameObject piece, float alpha)
    {
        if (piece == null) return;
        if (piece.GetComponent<RectTransform>() != null)
        {
            var g = piece.GetComponent<CanvasGroup>() ?? piece.AddComponent<CanvasGroup>();
            g.alpha = alpha;
            return;
        }
        foreach (var r in piece.GetComponentsInChildren<SpriteRenderer>(true)) r.color = r.color.WithAlpha(alpha);
        foreach (var t in piece.GetComponentsInChildren<TextMesh>(true))
        {
            t.color = t.color.WithAlpha(alpha);
            t.outlineColor = t.outlineColor.WithAlpha(alpha);
        }
    }

    /// <summary>Lets a piece and everything below it take taps or not (a faded-out panel should not).</summary>
    public static void SetTappable(GameObject piece, bool tappable)
    {
        if (piece == null) return;
        var g = piece.GetComponent<CanvasGroup>() ?? piece.AddComponent<CanvasGroup>();
        g.blocksRaycasts = tappable;
        g.interactable = tappable;
    }
}
