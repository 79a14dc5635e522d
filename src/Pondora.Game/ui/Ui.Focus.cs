namespace UI;

public static partial class Ui
{
    /// <summary>
    /// Makes a screen piece (an overlay's root, a panel) a modal layer of the interface: taps below it stop at it,
    /// keyboard and pad focus stay inside it starting on <paramref name="first"/>, and Back runs <paramref name="onBack"/>.
    /// </summary>
    public static PanelLayer ModalLayer(GameObject piece, Action onBack, GameObject first = null)
    {
        var layer = piece.GetComponent<PanelLayer>() ?? piece.AddComponent<PanelLayer>();
        layer.modal = true;
        if (onBack != null) layer.onBack.AddListener(onBack);
        layer.defaultSelectable = first?.GetComponent<Selectable>();
        return layer;
    }

    /// <summary>
    /// Lets Back (Escape, the pad's B) run <paramref name="onBack"/> for a whole screen while no popup or overlay is
    /// over it; unlike a modal layer it leaves taps and focus alone.
    /// </summary>
    public static PanelLayer BackLayer(GameObject screen, Action onBack)
    {
        var layer = ModalLayer(screen, onBack);
        layer.modal = false;
        return layer;
    }

    /// <summary>
    /// Puts keyboard and pad focus on a kit widget without showing the ring: the first arrow press shows the ring
    /// there, and Return presses it. A screen's main button calls this so the keys start where the player looks.
    /// </summary>
    public static void FocusFirst(GameObject widget)
    {
        var s = widget?.GetComponent<Selectable>();
        if (s == null) return;
        GameWorld.Current?.GetSystem<UISystem>().Navigator.Focus(s, showRing: false);
    }

    /// <summary>The widget keyboard and pad focus is on, or null.</summary>
    public static GameObject Focused() => GameWorld.Current?.FindSystem<UISystem>()?.Navigator.focused?.gameObject;

    /// <summary>Gives the world's focus ring the skin's look, once per world.</summary>
    private static void UseSkinFocusRing()
    {
        var ui = GameWorld.Current?.GetSystem<UISystem>();
        if (ui == null || ui.focusRing?.sprite != null) return;
        ui.focusRing = new FocusRingStyle
        {
            sprite = SlimFrame(),
            color = Skin.FocusRing.tint,
            padding = Skin.FocusRingPadding,
            thickness = Skin.FocusRingPadding,
        };
    }

    /// <summary>
    /// The frame picture at the focus ring's finer scale: drawn for big panels, the frame's edge would reach into a
    /// row's texts; at this scale it stays slim around whatever it marks.
    /// </summary>
    public static Sprite SlimFrame()
    {
        var frame = Resources.LoadSprite(Skin.FocusRing.sprite);
        return frame == null || frame.border.X <= 0f ? frame
            : new Sprite(frame.texture, frame.rect, new Vector2(0.5f, 0.5f), frame.pixelsPerUnit * frame.border.X / Skin.FocusRingEdge, frame.border, "focus ring");
    }
}
