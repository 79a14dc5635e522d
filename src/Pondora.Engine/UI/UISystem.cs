namespace Pondora.Engine;

/// <summary>
/// Keeps the enabled canvases and draws them over the cameras: canvases by sorting order, then the order
/// they were enabled; inside a canvas, depth first in sibling order, so later siblings draw on top.
/// Inactive objects and disabled graphics are skipped; canvas groups fade their subtrees; masks clip.
/// It also finds the topmost graphic under a screen point for the pointer.
/// </summary>
public sealed class UISystem : WorldSystem, IDrawSource
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly Dictionary<Graphic, Selectable> _tinted = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<RectInt> _clips = new();
    private readonly UIDrawContext _ctx = new();
    // Kept apart so a raycast made while the interface draws never reorders the list being drawn.
    private readonly List<Canvas> _drawOrder = new();
    private readonly List<Canvas> _raycastOrder = new();
    private long _next;

    public int DrawOrder => 1000;

    private ITextMeasurer _measurer;

    /// <summary>How texts are measured: the backend's fonts once it has installed them, else a fixed estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer ?? FallbackTextMeasurer.Instance;
        set => _measurer = value;
    }
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.registration = ++_next;
        _canvases.Add(c);
        World.GetSystem<PointerSystem>();
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);
    internal void AddSelectable(Selectable s) { if (!_selectables.Contains(s)) _selectables.Add(s); }
    internal void RemoveSelectable(Selectable s) => _selectables.Remove(s);

    /// <summary>The canvases that draw as layers, bottom first.</summary>
    public List<Canvas> OrderedCanvases() => FillOrdered(new List<Canvas>());

    private static readonly Comparison<Canvas> BySortingOrder = (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registration.CompareTo(b.registration);
    };

    private List<Canvas> FillOrdered(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in _canvases)
            if (c.isActiveAndEnabled && c.drawsSeparately) into.Add(c);
        into.Sort(BySortingOrder);
        return into;
    }

    /// <summary>Lays out every canvas: sizes that fit their content first, then the layout groups.</summary>
    public void Layout()
    {
        foreach (var c in _canvases.ToArray())
            if (c.isActiveAndEnabled && c.isRootCanvas) LayoutRebuilder.Rebuild(c.transform);
    }

    public override void EndOfFrame() => Layout();

    // ---------------- drawing ----------------

    public void Draw(DrawList list)
    {
        Layout();
        _tinted.Clear();
        foreach (var s in _selectables)
            if (s.isActiveAndEnabled && s.TintTarget is { } g) _tinted[g] = s;
        _ctx.list = list;
        _ctx.screenWidth = World.ScreenWidth;
        _ctx.screenHeight = World.ScreenHeight;
        foreach (var canvas in FillOrdered(_drawOrder))
        {
            _ctx.canvas = canvas;
            _ctx.scale = canvas.scaleFactor;
            _clips.Clear();
            var m = canvas.isRootCanvas ? Matrix3x2.Identity : UIMath.ToCanvas(canvas.transform);
            float alpha = canvas.isRootCanvas ? 1f : CanvasGroup.StateOf(canvas.transform.parent).alpha;
            try { DrawNode(canvas.transform, m, alpha, canvas); }
            catch (Exception ex) { World.ReportError(canvas, ex); }
            while (_clips.Count > 0) { _clips.Pop(); list.Add(new DrawCommand { kind = DrawKind.PopClip }); }
        }
    }

    private void DrawNode(Transform t, Matrix3x2 m, float alpha, Canvas layer)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        if (go.GetComponent<Canvas>() is { } own && own != layer && own.enabled && own.drawsSeparately) return;
        if (go.GetComponent<CanvasGroup>() is { enabled: true } group)
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0f) return;

        var rt = go.GetComponent<RectTransform>();
        if (go.GetComponent<Selectable>() is { } sel && sel.isActiveAndEnabled && sel.PressScale != 1f && rt != null)
        {
            var c = rt.rect.center;
            m = Matrix3x2.CreateScale(sel.PressScale, sel.PressScale, c) * m;
        }

        _ctx.matrix = m;
        _ctx.alpha = alpha;
        foreach (var comp in go.components)
        {
            if (comp is not Graphic g || !g.isActiveAndEnabled) continue;
            var colour = _tinted.TryGetValue(g, out var s) ? s.StateColor(g.color) : g.color;
            foreach (var other in go.components)
            {
                if (other is not Shadow sh || sh is Outline || sh.destroyed || !sh.enabled) continue;
                var sc = sh.effectColor;
                if (sh.useGraphicAlpha) sc.a *= colour.a;
                g.Populate(_ctx.WithOffset(sh.effectDistance), sc);
                _ctx.matrix = m;
            }
            g.Populate(_ctx, colour);
        }

        bool clipped = false;
        if (rt != null && go.GetComponent<RectMask2D>() is { enabled: true })
        {
            var box = ScreenBoxTopLeft(rt, m);
            if (_clips.Count > 0) box = Intersect(box, _clips.Peek());
            _clips.Push(box);
            _ctx.list.Add(new DrawCommand { kind = DrawKind.PushClip, clip = box });
            clipped = true;
        }
        // By index: drawing never changes the hierarchy, and copying every child list each frame costs garbage.
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++)
            DrawNode(kids[i], kids[i].LocalMatrix * m, alpha, layer);
        if (clipped)
        {
            _clips.Pop();
            // The backend keeps its own stack of clips, so popping restores the enclosing mask by itself;
            // pushing the outer box again here would leave it clipping everything drawn after the outer mask.
            _ctx.list.Add(new DrawCommand { kind = DrawKind.PopClip });
        }
    }

    private RectInt ScreenBoxTopLeft(RectTransform rt, Matrix3x2 m)
    {
        _ctx.matrix = m;
        var (tl, size, _) = _ctx.ScreenBox(rt.rect);
        int x0 = (int)MathF.Floor(tl.X), y0 = (int)MathF.Floor(tl.Y);
        int x1 = (int)MathF.Ceiling(tl.X + size.X), y1 = (int)MathF.Ceiling(tl.Y + size.Y);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        int x0 = Math.Max(a.x, b.x), y0 = Math.Max(a.y, b.y);
        int x1 = Math.Min(a.x + a.width, b.x + b.width), y1 = Math.Min(a.y + a.height, b.y + b.height);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // ---------------- pointer tests ----------------

    /// <summary>The topmost graphic that takes taps at a screen point (bottom-left origin), or null.</summary>
    public Graphic Raycast(Vector2 screen)
    {
        var layers = FillOrdered(_raycastOrder);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var canvas = layers[i];
            if (canvas.GetComponent<GraphicRaycaster>() is { enabled: false }) continue;
            var p = UIMath.ScreenToCanvas(canvas.rootCanvas ?? canvas, screen);
            var m = canvas.isRootCanvas ? Matrix3x2.Identity : UIMath.ToCanvas(canvas.transform);
            bool blocks = canvas.isRootCanvas || CanvasGroup.StateOf(canvas.transform.parent).blocks;
            var hit = RaycastNode(canvas.transform, m, p, blocks, canvas);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic RaycastNode(Transform t, Matrix3x2 m, Vector2 p, bool blocks, Canvas layer)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return null;
        if (go.GetComponent<Canvas>() is { } own && own != layer && own.enabled && own.drawsSeparately) return null;
        if (go.GetComponent<CanvasGroup>() is { enabled: true } group)
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        Matrix3x2.Invert(m, out var inv);
        var local = Vector2.Transform(p, inv);
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && go.GetComponent<RectMask2D>() is { enabled: true } && !rt.rect.Contains(local)) return null;
        var kids = t.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(kids[i], kids[i].LocalMatrix * m, p, blocks, layer);
            if (hit != null) return hit;
        }
        if (!blocks) return null;
        for (int i = go.components.Count - 1; i >= 0; i--)
            if (go.components[i] is Graphic { raycastTarget: true } g && g.isActiveAndEnabled && g.IsRaycastLocationValid(local))
                return g;
        return null;
    }
}
