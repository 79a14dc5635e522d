namespace Pondora.Engine;

/// <summary>
/// Runs the layouts of a subtree: boxes follow their moved anchor points; then, deepest objects first, the content size fitters (so a group's
/// size can follow its children); then, from the top down, the layout groups place their children.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root.transform);

    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Rebuild(Transform root)
    {
        SyncAnchors(root);
        FitSizes(root);
        Arrange(root);
        SyncAnchors(root);
    }

    /// <summary>Moves boxes whose anchor point moved (a resized parent, new anchors), parents first.</summary>
    private static void SyncAnchors(Transform t)
    {
        if (!t.gameObject.activeSelf) return;
        t.gameObject.GetComponent<RectTransform>()?.Sync();
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) SyncAnchors(kids[i]);
    }

    private static void FitSizes(Transform t)
    {
        if (!t.gameObject.activeSelf) return;
        // By index: laying out never changes the hierarchy, and a copy of every child list each frame is garbage.
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) FitSizes(kids[i]);
        if (t.gameObject.GetComponent<ContentSizeFitter>() is { enabled: true } f) f.Apply();
    }

    private static void Arrange(Transform t)
    {
        if (!t.gameObject.activeSelf) return;
        if (t.gameObject.GetComponent<LayoutGroup>() is { enabled: true } g) g.Arrange();
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Arrange(kids[i]);
    }
}
