namespace UI;

/// <summary>
/// A modal popup: its own canvas above the screen that opened it, a dim over everything below that takes every
/// tap, and a panel with the popup's content. It is an engine panel layer, so Back (Escape, or the pad's B)
/// closes the topmost open popup only, and keyboard and pad focus stay inside it while it is open.
/// </summary>
public sealed class Popup : Behaviour
{
    /// <summary>Where the popup's content goes: the panel.</summary>
    public Transform panel;
    /// <summary>What closing does; by default the popup removes itself.</summary>
    public Action onClose;
    /// <summary>The engine's layer that puts the popup on the back stack.</summary>
    public PanelLayer layer;

    /// <summary>
    /// Whether Back closes it. A popup that needs an answer turns this off: Back then runs <see cref="onBack"/>
    /// (the cave's continue offer pauses the run behind it) and never reaches a popup or screen below.
    /// </summary>
    public bool closesOnBack = true;
    /// <summary>What Back does to a popup that does not close on it; nothing when unset.</summary>
    public Action onBack;
    /// <summary>The dim behind the panel. Only the topmost open popup's dim shows, so popups stacked on one another darken the screen once.</summary>
    public Image dim;

    private readonly List<PanelLayer> _open = new();

    public bool isOpen => this != null && gameObject.activeInHierarchy;

    public override void LateUpdate() => ShowTopDimOnly();

    public override void OnDisable()
    {
        // The popup under this one darkens the screen again from this frame on.
        ShowTopDimOnly();
    }

    /// <summary>Shows the dim of the topmost open popup and hides the others.</summary>
    private void ShowTopDimOnly()
    {
        var ui = GameWorld.Current?.FindSystem<UISystem>();
        if (ui == null) return;
        ui.OpenLayers(_open);
        bool topFound = false;
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (_open[i].gameObject.GetComponent<Popup>() is not { dim: { } d } popup || popup == null) continue;
            bool show = !topFound;
            topFound = true;
            if (d.enabled != show) d.enabled = show;
        }
        _open.Clear();
    }

    /// <summary>What the engine's back stack calls when Back reaches this popup.</summary>
    public void Back()
    {
        if (closesOnBack) Close();
        else onBack?.Invoke();
    }

    /// <summary>Closes the popup: runs its close action, or removes it.</summary>
    public void Close()
    {
        if (onClose != null) onClose();
        else Destroy(gameObject);
        gameObject.SetActive(false);
    }
}
