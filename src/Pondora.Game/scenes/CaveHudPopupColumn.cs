/// <summary>
/// Keeps the run's reward popups in one column between the HUD bar and the middle of the screen, so that
/// they never cover each other, the counters or the screen's edge: the oldest at the top, each newer one
/// under the one before, sliding up as older ones go. When a new one would not fit, the oldest leaves early.
/// Popups animate their size and fade themselves; the column only places them.
/// </summary>
public sealed class CaveHudPopupColumn : Behaviour
{
    /// <summary>The column's top and bottom edges and the room between two popups, in canvas pixels.</summary>
    public float top = 200f, bottom = -80f, gap = 16f;
    /// <summary>How fast a popup slides to its new place (per second, of the way left).</summary>
    public float slide = 14f;

    private readonly List<Entry> _shown = new();

    private sealed record Entry(GameObject popup, float above, float below, bool keep);

    /// <summary>The popups in the column, oldest first.</summary>
    public IEnumerable<GameObject> shown => _shown.Where(e => Live(e.popup)).Select(e => e.popup);

    /// <summary>
    /// Puts a popup at the end of the column. <paramref name="above"/> and <paramref name="below"/> are how far
    /// it reaches over and under its centre (a banner on top reaches further up). A popup that has to make room
    /// early is removed, or only put away when it is one the HUD shows again (<paramref name="keep"/>).
    /// </summary>
    public void Add(GameObject popup, float above, float below, bool keep = false)
    {
        if (popup == null) return;
        _shown.RemoveAll(e => e.popup == popup);
        _shown.Add(new Entry(popup, above, below, keep));
        Arrange(snapNewest: true);
    }

    public override void LateUpdate() => Arrange(snapNewest: false);

    private void Arrange(bool snapNewest)
    {
        _shown.RemoveAll(e => !Live(e.popup));
        // The oldest leave until the rest fits between the top and the bottom.
        while (_shown.Count > 1 && Height() > top - bottom)
        {
            var old = _shown[0];
            _shown.RemoveAt(0);
            // Put away at once, so it is not drawn over the newer ones in this frame.
            old.popup.SetActive(false);
            if (!old.keep) Destroy(old.popup);
        }
        float y = top, limit = top;
        float k = Math.Min(1f, Time.unscaledDeltaTime * slide);
        for (int i = 0; i < _shown.Count; i++)
        {
            var e = _shown[i];
            float target = y - e.above;
            y = target - e.below - gap;
            var rt = e.popup.GetComponent<RectTransform>();
            if (rt == null) continue;
            var at = rt.anchoredPosition;
            bool snap = snapNewest && i == _shown.Count - 1;
            float next = snap ? target : at.Y + (target - at.Y) * k;
            // While the ones above still slide up into room that was freed, this one waits under them.
            next = Math.Min(next, limit - e.above);
            rt.anchoredPosition = new Vector2(at.X, next);
            limit = next - e.below - gap;
        }
    }

    private float Height()
    {
        float h = 0f;
        foreach (var e in _shown) h += e.above + e.below;
        return h + gap * (_shown.Count - 1);
    }

    private static bool Live(GameObject popup) => popup != null && popup.activeSelf;
}
