namespace Pondora.Engine;

/// <summary>
/// Keeps the enabled renderers and cameras, and turns them into the frame's draw list:
/// each camera in depth order draws the renderers of its layers, then the interface draws on top.
/// </summary>
public sealed partial class RenderSystem : WorldSystem
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _visible = new();
    private readonly List<Camera> _drawCameras = new();
    private readonly List<IDrawSource> _drawSources = new();
    private readonly DrawOrder _order = new();
    // Sorting through an IComparer makes a delegate of its Compare on every call; one made here is reused.
    private readonly Comparison<Renderer> _orderComparison;
    private readonly List<WorldView> _views = new();
    private long _next, _buildStamp;

    public RenderSystem() => _orderComparison = _order.Compare;

    /// <summary>The stamp of the draw list being built: a renderer marked with it is drawn by a world view, not by the cameras.</summary>
    internal long BuildStamp => _buildStamp;

    public int RendererCount => _renderers.Count;

    internal void Add(Renderer r)
    {
        if (r.registration != 0 && _renderers.Contains(r)) return;
        r.registration = ++_next;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void AddCamera(Camera c)
    {
        if (_cameras.Contains(c)) return;
        c.registration = ++_next;
        _cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    public Camera MainCamera
    {
        get
        {
            Camera first = null;
            foreach (var c in _cameras)
            {
                if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>A world view whose subtree the cameras must leave alone, from its creation until it is destroyed.</summary>
    internal void AddView(WorldView v)
    {
        if (!_views.Contains(v)) _views.Add(v);
    }

    internal void RemoveView(WorldView v) => _views.Remove(v);

    /// <summary>
    /// Marks every renderer under each world view's target, so that the cameras skip them this frame. A view
    /// on an inactive panel still holds its subtree: a duck shown in a closed popup must not appear in the world.
    /// </summary>
    private void MarkViewedRenderers()
    {
        for (int i = _views.Count - 1; i >= 0; i--)
        {
            var v = _views[i];
            if (v.destroyed) { _views.RemoveAt(i); continue; }
            if (v.target != null && !v.target.gameObject.destroyed) Mark(v.target);
        }
    }

    private void Mark(Transform t)
    {
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r) r.shownByViewStamp = _buildStamp;
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Mark(kids[i]);
    }

    /// <summary>The cameras' order of renderers (layer, order in layer, then enabling order), for a view that draws a subtree itself.</summary>
    internal static Comparison<Renderer> FlatOrder { get; } = new DrawOrder().Compare;

    /// <summary>Fills the draw list for the current state of the world.</summary>
    public void Build(DrawList list)
    {
        list.Clear(World.ScreenWidth, World.ScreenHeight);
        ListPrefetch(list);
        _buildStamp++;
        MarkViewedRenderers();
        _drawCameras.Clear();
        foreach (var c in _cameras)
            if (c.enabled && c.gameObject.activeInHierarchy) _drawCameras.Add(c);
        _drawCameras.Sort(ByDepth);
        bool first = true;
        foreach (var cam in _drawCameras)
        {
            if (cam.clearFlags == CameraClearFlags.SolidColor)
            {
                if (first) list.ClearColor = cam.backgroundColor;
                else list.FillRect(0, 0, list.Width, list.Height, cam.backgroundColor);
            }
            first = false;
            _visible.Clear();
            foreach (var r in _renderers)
                if (r.enabled && r.shownByViewStamp != _buildStamp && cam.Sees(r.gameObject.layer) && r.gameObject.activeInHierarchy) _visible.Add(r);
            _order.perspective = !cam.orthographic;
            _visible.Sort(_orderComparison);
            foreach (var r in _visible)
            {
                try { r.Collect(cam, list); }
                catch (Exception ex) { World.ReportError(r, ex); }
            }
        }
        _drawSources.Clear();
        var systems = World.AllSystems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is IDrawSource d) _drawSources.Add(d);
        // Insertion sort: stable, so sources with the same order draw in the order they joined the world.
        for (int i = 1; i < _drawSources.Count; i++)
        {
            var d = _drawSources[i];
            int j = i - 1;
            for (; j >= 0 && _drawSources[j].DrawOrder > d.DrawOrder; j--) _drawSources[j + 1] = _drawSources[j];
            _drawSources[j + 1] = d;
        }
        foreach (var src in _drawSources) src.Draw(list);
    }

    private static readonly Comparison<Camera> ByDepth = (a, b) =>
    {
        int c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.registration.CompareTo(b.registration);
    };

    /// <summary>
    /// Sorting layer, then order in layer, then (for a perspective camera) further away first, then the order the
    /// renderers were enabled. One instance is reused so sorting allocates nothing per frame.
    /// </summary>
    private sealed class DrawOrder : IComparer<Renderer>
    {
        public bool perspective;

        public int Compare(Renderer a, Renderer b)
        {
            int c = a.sortingLayerValue.CompareTo(b.sortingLayerValue);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            if (c != 0) return c;
            // The camera's own depth is the same for both sides, so comparing world depths is enough.
            if (perspective)
            {
                c = b.transform.WorldZ.CompareTo(a.transform.WorldZ);
                if (c != 0) return c;
            }
            return a.registration.CompareTo(b.registration);
        }
    }
}
