namespace Pondora.Engine;

/// <summary>The interface's pointer tests and its back stack: what is topmost under a point, and which layers are open.</summary>
public sealed partial class UISystem
{
    /// <summary>The topmost graphic that takes taps at a screen point (bottom-left origin), or null.</summary>
    public Graphic Raycast(Vector2 screen)
    {
        RaycastInterface(screen, out var hit);
        return hit;
    }

    /// <summary>
    /// Whether the interface takes a press at a screen point: a graphic that takes taps is there (it is
    /// <paramref name="hit"/>), or an open modal layer lies above everything there (then the hit is null).
    /// Canvases are tried from the top; within one, the last drawn first.
    /// </summary>
    public bool RaycastInterface(Vector2 screen, out Graphic hit)
    {
        hit = null;
        var layers = FillOrdered(_raycastOrder);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var canvas = layers[i];
            if (canvas.GetComponent<GraphicRaycaster>() is { enabled: false }) continue;
            var p = UIMath.ScreenToCanvas(canvas.rootCanvas ?? canvas, screen);
            var m = canvas.isRootCanvas ? Matrix3x2.Identity : UIMath.ToCanvas(canvas.transform);
            bool blocks = canvas.isRootCanvas || CanvasGroup.StateOf(canvas.transform.parent).blocks;
            bool blocked = false;
            hit = RaycastNode(canvas.transform, m, p, blocks, canvas, ref blocked);
            if (hit != null || blocked) return true;
        }
        return false;
    }

    private static Graphic RaycastNode(Transform t, Matrix3x2 m, Vector2 p, bool blocks, Canvas layer, ref bool blocked)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return null;
        if (go.GetComponent<Canvas>() is { } own && own != layer && own.enabled && own.drawsSeparately) return null;
        if (go.GetComponent<CanvasGroup>() is { enabled: true } group)
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        // A modal layer stops every tap that nothing drawn above it took, wherever it is on the screen.
        bool modal = blocks && go.GetComponent<PanelLayer>() is { modal: true } pl && pl.isActiveAndEnabled;
        Matrix3x2.Invert(m, out var inv);
        var local = Vector2.Transform(p, inv);
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && go.GetComponent<RectMask2D>() is { enabled: true } && !rt.rect.Contains(local))
        {
            blocked = modal;
            return null;
        }
        var kids = t.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(kids[i], kids[i].LocalMatrix * m, p, blocks, layer, ref blocked);
            if (hit != null || blocked) return hit;
        }
        if (!blocks) return null;
        var comps = go.components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { raycastTarget: true } g && g.isActiveAndEnabled && g.IsRaycastLocationValid(local))
                return g;
        blocked = modal;
        return null;
    }

    /// <summary>The topmost open layer (the last drawn), or the topmost modal one; null when none is open.</summary>
    public PanelLayer TopLayer(bool modalOnly = false)
    {
        if (_layers.Count == 0) return null;
        var layers = FillOrdered(_raycastOrder);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var found = LastLayerIn(layers[i].transform, layers[i], modalOnly);
            if (found != null) return found;
        }
        return null;
    }

    private static PanelLayer LastLayerIn(Transform t, Canvas layer, bool modalOnly)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return null;
        if (go.GetComponent<Canvas>() is { } own && own != layer && own.enabled && own.drawsSeparately) return null;
        var kids = t.children;
        for (int i = kids.Count - 1; i >= 0; i--)
            if (LastLayerIn(kids[i], layer, modalOnly) is { } inner) return inner;
        return go.GetComponent<PanelLayer>() is { enabled: true } pl && (!modalOnly || pl.modal) ? pl : null;
    }

    /// <summary>The back stack: every open layer in draw order, bottom first.</summary>
    public List<PanelLayer> OpenLayers(List<PanelLayer> into = null)
    {
        into ??= new List<PanelLayer>();
        into.Clear();
        if (_layers.Count == 0) return into;
        foreach (var c in FillOrdered(_raycastOrder)) CollectLayers(c.transform, c, into);
        return into;
    }

    private static void CollectLayers(Transform t, Canvas layer, List<PanelLayer> into)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        if (go.GetComponent<Canvas>() is { } own && own != layer && own.enabled && own.drawsSeparately) return;
        if (go.GetComponent<PanelLayer>() is { enabled: true } pl) into.Add(pl);
        foreach (var k in t.children) CollectLayers(k, layer, into);
    }

    /// <summary>The canvas a transform draws with: the nearest one above it that draws as its own layer.</summary>
    internal static Canvas DrawingCanvasOf(Transform t)
    {
        for (var x = t; x != null; x = x.parent)
            if (x.gameObject.GetComponent<Canvas>() is { enabled: true } c && c.drawsSeparately) return c;
        return null;
    }

    /// <summary>The canvases that draw, bottom first; the list is refilled by the next query.</summary>
    internal List<Canvas> DrawnCanvases() => FillOrdered(_raycastOrder);
}
