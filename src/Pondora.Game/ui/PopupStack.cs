namespace UI;

/// <summary>
/// The world's open popups, newest last. Before the frame's updates it answers Back: the topmost popup that
/// closes on Back closes, and only that one, so one press never closes two popups or also reaches the screen.
/// </summary>
public sealed class PopupStack : WorldSystem
{
    private readonly List<Popup> _open = new();
    private long _next;
    private int _backFrame = -1;

    public IReadOnlyList<Popup> Open => _open;

    public Popup Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Whether a popup took this frame's Back press; a screen's own Back waits for the next one.</summary>
    public bool tookBack => _backFrame == World.Clock.frameCount;

    internal void Opened(Popup p)
    {
        _open.Remove(p);
        p.openedAs = ++_next;
        _open.Add(p);
    }

    internal void Closed(Popup p) => _open.Remove(p);

    public override void BeforeUpdate()
    {
        _open.RemoveAll(p => p == null || !p.gameObject.activeInHierarchy);
        if (_open.Count == 0 || !World.Input.GetKeyDown(KeyCode.Escape) && !World.Input.GetKeyDown(KeyCode.PadB)) return;
        var top = _open[^1];
        _backFrame = World.Clock.frameCount;
        if (top.closesOnBack) top.Close();
    }
}
