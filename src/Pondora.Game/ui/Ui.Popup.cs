namespace UI;

public static partial class Ui
{
    /// <summary>
    /// A modal popup over the screen <paramref name="parent"/> belongs to (or on its own canvas when there is
    /// none): a dim that takes every tap below it, a panel of <paramref name="size"/> with an optional banner
    /// title and close button. Content goes under <see cref="Popup.panel"/>. Back closes it as the close button does.
    /// </summary>
    public static Popup Popup(Transform parent, string name, Vector2 size, string title = null, bool closeButton = true,
        Action onClose = null, bool dark = false)
    {
        var root = new GameObject(name);
        if (parent != null) root.transform.SetParent(parent, false);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        int below = parent?.gameObject.GetComponentInParent<Canvas>()?.rootCanvas?.sortingOrder ?? 0;
        canvas.sortingOrder = below + PopupSortingStep;
        root.AddComponent<GraphicRaycaster>();
        if (parent != null) Stretch(root);

        var dim = Box(root.transform, "Dim", Vector2.Zero, new Vector2(Width * 2f, Height * 2f), Skin.Dim);
        dim.GetComponent<Image>().raycastTarget = true;
        var panel = Panel(root.transform, "Panel", Vector2.Zero, size, dark);
        var popup = root.AddComponent<Popup>();
        popup.panel = panel.transform;
        popup.onClose = onClose;
        popup.dim = dim.GetComponent<Image>();
        popup.layer = root.AddComponent<PanelLayer>();
        popup.layer.onBack.AddListener(popup.Back);
        if (title != null) Banner(panel.transform, "Banner", title, new Vector2(0, size.Y / 2f));
        if (closeButton)
            IconButton(panel.transform, "Close", Skin.Icons.Close, new Vector2(size.X / 2f - 20f, size.Y / 2f - 20f), 80f, popup.Close, ButtonStyle.Red);
        return popup;
    }
}
