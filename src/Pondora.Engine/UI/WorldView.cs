namespace Pondora.Engine;

/// <summary>
/// Shows a world sprite subtree (a duck of many parts, a pet) inside its box on a canvas. The subtree stays
/// an ordinary scene object, so its animator and behaviours keep running; only its drawing moves: the
/// cameras skip every renderer under <see cref="target"/> while this view exists, and the view draws them
/// in the canvas's order instead, so a popup drawn later covers it, a mask above it clips it and canvas
/// groups fade it. Inside the view the parts keep their own sorting layers and orders.
/// </summary>
public sealed class WorldView : Graphic
{
    public enum Fit
    {
        /// <summary>Show <see cref="worldRect"/>.</summary>
        Rect,
        /// <summary>Show the sprites' current bounds, measured every frame (an animated subtree breathes with its motion).</summary>
        Bounds,
    }

    private Transform _target;
    /// <summary>The world rectangle shown when <see cref="fit"/> is <see cref="Fit.Rect"/>.</summary>
    public Rect worldRect = new(-1f, -1f, 2f, 2f);
    public Fit fit = Fit.Rect;
    /// <summary>Keep the world's proportions (the shown rectangle is centred in the box); off stretches it to the box.</summary>
    public bool preserveAspect = true;
    /// <summary>Cut the subtree's drawing at the box's edges.</summary>
    public bool clipToBox = true;
    /// <summary>Extra room around measured bounds, as a share of their size on each side.</summary>
    public float boundsPadding = 0.05f;

    private readonly List<Renderer> _renderers = new();
    private GameObject _cameraObject;
    private Camera _camera;

    // A world view is a window onto the world, not a panel: taps go through it to what lies behind.
    public WorldView() => raycastTarget = false;

    /// <summary>The root of the subtree shown. Setting it hands the subtree to this view at once.</summary>
    public Transform target
    {
        get => _target;
        set
        {
            _target = value;
            gameObject.world?.GetSystem<RenderSystem>().AddView(this);
        }
    }

    /// <summary>Fixes the shown rectangle to the subtree's present bounds (padded), so later motion does not rescale it.</summary>
    public void FitToCurrentBounds()
    {
        if (MeasureBounds() is { } r)
        {
            worldRect = r;
            fit = Fit.Rect;
        }
    }

    /// <summary>The union of the active sprites' bounds under the target, padded; null when there are none.</summary>
    public Rect? MeasureBounds()
    {
        if (_target == null) return null;
        _renderers.Clear();
        Collect(_target, _renderers);
        bool any = false;
        float x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        foreach (var r in _renderers)
        {
            if (r is not SpriteRenderer { sprite: not null } s) continue;
            var b = s.bounds;
            if (!any) { x0 = b.x; y0 = b.y; x1 = b.xMax; y1 = b.yMax; any = true; continue; }
            x0 = Math.Min(x0, b.x); y0 = Math.Min(y0, b.y); x1 = Math.Max(x1, b.xMax); y1 = Math.Max(y1, b.yMax);
        }
        _renderers.Clear();
        if (!any) return null;
        float px = (x1 - x0) * boundsPadding, py = (y1 - y0) * boundsPadding;
        return new Rect(x0 - px, y0 - py, x1 - x0 + 2 * px, y1 - y0 + 2 * py);
    }

    private static void Collect(Transform t, List<Renderer> into)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer { enabled: true, destroyed: false } r) into.Add(r);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], into);
    }

    protected internal override void Populate(UIDrawContext ctx, Color drawColor)
    {
        if (_target == null || _target.gameObject.destroyed || !_target.gameObject.activeInHierarchy) return;
        float alpha = drawColor.a * ctx.alpha;
        if (alpha <= 0f) return;
        var shown = fit == Fit.Bounds ? MeasureBounds() : worldRect;
        if (shown is not { width: > 0, height: > 0 } world) return;
        var (topLeft, size, _) = ctx.ScreenBox(rectTransform.rect);
        if (size.X <= 0 || size.Y <= 0) return;

        var cam = ViewCamera(ctx.list);
        float kx = size.X / world.width, ky = size.Y / world.height;
        float k = preserveAspect ? Math.Min(kx, ky) : ky;
        // The camera puts its position at the middle of its screen; place it so the shown rectangle's middle
        // lands on the box's middle. Stretching (no preserved aspect) scales x afterwards, below.
        var boxMid = topLeft + size * 0.5f;
        var worldMid = new Vector2(world.x + world.width * 0.5f, world.y + world.height * 0.5f);
        cam.orthographicSize = cam.PixelHeight * 0.5f / k;
        cam.transform.position = new Vector3(
            worldMid.X - (boxMid.X - cam.PixelWidth * 0.5f) / k,
            worldMid.Y + (boxMid.Y - cam.PixelHeight * 0.5f) / k,
            -10f);

        _renderers.Clear();
        Collect(_target, _renderers);
        _renderers.Sort(RenderSystem.FlatOrder);
        var list = ctx.list;
        if (clipToBox)
        {
            int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
            int x1 = (int)MathF.Ceiling(topLeft.X + size.X), y1 = (int)MathF.Ceiling(topLeft.Y + size.Y);
            list.Add(new DrawCommand { kind = DrawKind.PushClip, clip = new RectInt(x0, y0, x1 - x0, y1 - y0) });
        }
        int first = list.Commands.Count;
        foreach (var r in _renderers)
        {
            try { r.Collect(cam, list); }
            catch (Exception ex) { (gameObject.world ?? GameWorld.Current)?.ReportError(r, ex); }
        }
        _renderers.Clear();
        bool stretch = !preserveAspect && kx != ky;
        float sx = kx / k;
        var cmds = list.Commands;
        for (int i = first; i < cmds.Count; i++)
        {
            var c = cmds[i];
            c.color = new Color(c.color.r * drawColor.r, c.color.g * drawColor.g, c.color.b * drawColor.b, c.color.a * alpha);
            if (stretch)
            {
                c.position.X = boxMid.X + (c.position.X - boxMid.X) * sx;
                c.scale.X *= sx;
            }
            cmds[i] = c;
        }
        if (clipToBox) list.Add(new DrawCommand { kind = DrawKind.PopClip });
    }

    /// <summary>A camera no world owns, so it never draws on its own and never shows in the scene's objects.</summary>
    private Camera ViewCamera(DrawList list)
    {
        if (_camera == null)
        {
            _cameraObject = new GameObject("World view camera", (GameWorld)null, (Scene)null);
            _camera = _cameraObject.AddComponent<Camera>();
        }
        _camera.fixedPixelWidth = Math.Max(1, list.Width);
        _camera.fixedPixelHeight = Math.Max(1, list.Height);
        return _camera;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (_target != null) gameObject.world?.GetSystem<RenderSystem>().AddView(this);
    }
}
