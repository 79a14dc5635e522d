namespace Pondora.Engine;

/// <summary>
/// Keeps the enabled canvases and draws them once over all the cameras: canvases by sorting order, then the
/// order they were first enabled (a scene's objects wake once it is built, so the canvases of additive scenes
/// and overlays stack in load order); inside a canvas, depth first
/// in sibling order, so later siblings draw on top. Inactive objects and disabled graphics are skipped;
/// canvas groups fade their subtrees; masks clip. It also answers the pointer (the topmost graphic under a
/// point, with modal layers blocking what lies below) and keeps the back stack and keyboard focus.
/// </summary>
public sealed partial class UISystem : WorldSystem, IDrawSource
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<PanelLayer> _layers = new();
    private readonly Dictionary<Graphic, Selectable> _tinted = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<RectInt> _clips = new();
    private readonly UIDrawContext _ctx = new();
    // Kept apart so a raycast made while the interface draws never reorders the list being drawn.
    private readonly List<Canvas> _drawOrder = new();
    private readonly List<Canvas> _raycastOrder = new();
    private readonly List<Canvas> _layoutOrder = new();
    private ITextMeasurer _measurer;
    private long _next;

    /// <summary>The interface draws after the cameras and after any draw source of a lower order.</summary>
    public int DrawOrder => 1000;
    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;
    /// <summary>Every enabled selectable widget, in the order they were enabled.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;
    /// <summary>Keyboard and pad focus, Back and the focus ring.</summary>
    public UINavigator Navigator { get; }
    /// <summary>The look of the focus ring; null draws none.</summary>
    public FocusRingStyle focusRing = new();

    public UISystem() => Navigator = new UINavigator(this);

    /// <summary>How texts are measured: the backend's fonts once it has installed them, else a fixed estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer ?? FallbackTextMeasurer.Instance;
        set => _measurer = value;
    }

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        // The first enable fixes a canvas's place among those of its sorting order, so the canvases of a scene
        // loaded later stack above, and hiding and showing one again does not move it.
        if (c.registration == 0) c.registration = ++_next;
        _canvases.Add(c);
        World.GetSystem<PointerSystem>();
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);
    internal void AddSelectable(Selectable s) { if (!_selectables.Contains(s)) _selectables.Add(s); }
    internal void RemoveSelectable(Selectable s) => _selectables.Remove(s);
    internal void AddLayer(PanelLayer l) { if (!_layers.Contains(l)) _layers.Add(l); }
    internal void RemoveLayer(PanelLayer l) => _layers.Remove(l);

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
        // Over a copy: a layout that enables a canvas must not change the list being walked.
        _layoutOrder.Clear();
        _layoutOrder.AddRange(_canvases);
        foreach (var c in _layoutOrder)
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
        var ringOn = Navigator.RingTarget;
        foreach (var canvas in FillOrdered(_drawOrder))
        {
            _ctx.canvas = canvas;
            _ctx.scale = canvas.scaleFactor;
            _clips.Clear();
            var m = canvas.isRootCanvas ? Matrix3x2.Identity : UIMath.ToCanvas(canvas.transform);
            float alpha = canvas.isRootCanvas ? 1f : CanvasGroup.StateOf(canvas.transform.parent).alpha;
            try { DrawNode(canvas.transform, m, alpha, canvas, ringOn); }
            catch (Exception ex) { World.ReportError(canvas, ex); }
            while (_clips.Count > 0) { _clips.Pop(); list.Add(new DrawCommand { kind = DrawKind.PopClip }); }
        }
    }

    private void DrawNode(Transform t, Matrix3x2 m, float alpha, Canvas layer, Selectable ringOn)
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
        var comps = go.components;
        for (int ci = 0; ci < comps.Count; ci++)
        {
            if (comps[ci] is not Graphic g || !g.isActiveAndEnabled) continue;
            if (rt != null && _clips.Count > 0 && OutsideClip(g, rt, m, comps)) continue;
            var colour = _tinted.TryGetValue(g, out var s) ? s.StateColor(g.color) : g.color;
            for (int oi = 0; oi < comps.Count; oi++)
            {
                if (comps[oi] is not Shadow sh || sh is Outline || sh.destroyed || !sh.enabled) continue;
                var sc = sh.effectColor;
                if (sh.useGraphicAlpha) sc.a *= colour.a;
                _ctx.matrix = m * Matrix3x2.CreateTranslation(sh.effectDistance);
                g.Populate(_ctx, sc);
                _ctx.matrix = m;
                _ctx.alpha = alpha;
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
            DrawNode(kids[i], kids[i].LocalMatrix * m, alpha, layer, ringOn);
        if (clipped)
        {
            _clips.Pop();
            // The backend keeps its own stack of clips, so popping restores the enclosing mask by itself;
            // pushing the outer box again here would leave it clipping everything drawn after the outer mask.
            _ctx.list.Add(new DrawCommand { kind = DrawKind.PopClip });
        }
        // The ring goes over the widget and its children, and under whatever is drawn after it.
        if (ringOn != null && rt != null && ringOn.gameObject == go && focusRing != null) DrawRing(rt, m, alpha);
    }

    private void DrawRing(RectTransform rt, Matrix3x2 m, float alpha)
    {
        var style = focusRing;
        _ctx.matrix = m;
        _ctx.alpha = alpha;
        var r = rt.rect;
        float p = style.padding;
        var box = new Rect(r.x - p, r.y - p, r.width + 2 * p, r.height + 2 * p);
        var c = style.color;
        c.a *= alpha;
        if (style.sprite != null)
        {
            float perTexel = 100f / style.sprite.pixelsPerUnit;
            _ctx.AddBox(DrawKind.Sliced, box, c, style.sprite.texture, style.sprite.rect, style.sprite.border * perTexel, style.sprite.border, perTexel);
            return;
        }
        float k = style.thickness;
        _ctx.AddBox(DrawKind.Rect, new Rect(box.x, box.yMax - k, box.width, k), c);
        _ctx.AddBox(DrawKind.Rect, new Rect(box.x, box.y, box.width, k), c);
        _ctx.AddBox(DrawKind.Rect, new Rect(box.x, box.y + k, k, box.height - 2 * k), c);
        _ctx.AddBox(DrawKind.Rect, new Rect(box.xMax - k, box.y + k, k, box.height - 2 * k), c);
    }

    /// <summary>
    /// Whether a graphic lies wholly outside the mask it is drawn in, shadows included, so it can be left out:
    /// a long list draws only the rows that show.
    /// </summary>
    private bool OutsideClip(Graphic g, RectTransform rt, Matrix3x2 m, List<Component> comps)
    {
        float beyond = g.DrawsBeyondBox;
        if (beyond < 0f) return false;
        var reach = Vector2.Zero;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shadow { enabled: true } sh && !sh.destroyed)
                reach = Vector2.Max(reach, new Vector2(MathF.Abs(sh.effectDistance.X), MathF.Abs(sh.effectDistance.Y)));
        var r = rt.rect;
        var grown = new Rect(r.x - beyond - reach.X, r.y - beyond - reach.Y, r.width + 2 * (beyond + reach.X), r.height + 2 * (beyond + reach.Y));
        _ctx.matrix = m;
        var (tl, size, _) = _ctx.ScreenBox(grown);
        var clip = _clips.Peek();
        return tl.X >= clip.x + clip.width || tl.Y >= clip.y + clip.height || tl.X + size.X <= clip.x || tl.Y + size.Y <= clip.y;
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
}
