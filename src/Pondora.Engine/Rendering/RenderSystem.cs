namespace Pondora.Engine;

/// <summary>
/// Keeps the enabled renderers and cameras, and turns them into the frame's draw list:
/// each camera in depth order draws the renderers of its layers, then the interface draws on top.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _visible = new();
    private long _next;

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

    /// <summary>Fills the draw list for the current state of the world.</summary>
    public void Build(DrawList list)
    {
        list.Clear(World.ScreenWidth, World.ScreenHeight);
        var cams = _cameras.Where(c => c.enabled && c.gameObject.activeInHierarchy)
            .OrderBy(c => c.depth).ThenBy(c => c.registration).ToList();
        bool first = true;
        foreach (var cam in cams)
        {
            if (cam.clearFlags == CameraClearFlags.SolidColor)
            {
                if (first) list.ClearColor = cam.backgroundColor;
                else list.FillRect(0, 0, list.Width, list.Height, cam.backgroundColor);
            }
            first = false;
            _visible.Clear();
            foreach (var r in _renderers)
                if (r.enabled && cam.Sees(r.gameObject.layer) && r.gameObject.activeInHierarchy) _visible.Add(r);
            float camZ = cam.transform.position.Z;
            _visible.Sort((a, b) =>
            {
                int c = a.sortingLayerValue.CompareTo(b.sortingLayerValue);
                if (c != 0) return c;
                c = a.sortingOrder.CompareTo(b.sortingOrder);
                if (c != 0) return c;
                if (!cam.orthographic)
                {
                    // Further away draws first.
                    c = (b.transform.position.Z - camZ).CompareTo(a.transform.position.Z - camZ);
                    if (c != 0) return c;
                }
                return a.registration.CompareTo(b.registration);
            });
            foreach (var r in _visible)
            {
                try { r.Collect(cam, list); }
                catch (Exception ex) { World.ReportError(r, ex); }
            }
        }
        foreach (var src in World_DrawSources()) src.Draw(list);
    }

    private IEnumerable<IDrawSource> World_DrawSources() =>
        WorldSystems().OfType<IDrawSource>().OrderBy(s => s.DrawOrder);

    private IEnumerable<WorldSystem> WorldSystems() => World.AllSystems;
}
