namespace Pondora.Engine;

/// <summary>
/// The root of an interface tree, drawn over the screen after the cameras. Canvas space is laid out for a
/// 1280x720 screen (origin at the centre, y up) and scaled to the actual screen. Canvases draw in
/// <see cref="sortingOrder"/> order, then in the order they were first enabled. A canvas nested in another draws
/// with its parent unless it overrides the sorting; giving a nested canvas a sorting order overrides it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Vector2 referenceResolution = new(1280f, 720f);
    /// <summary>Sprite pixels per canvas unit are this over the sprite's own pixels per unit.</summary>
    public float referencePixelsPerUnit = 100f;
    /// <summary>
    /// Whether keyboard and pad focus may go to the widgets on this canvas (and canvases under it). A HUD shown
    /// during play turns it off, so the arrows and the pad's A stay the game's and no ring lands on its buttons.
    /// </summary>
    public bool navigable = true;
    private int _sortingOrder;
    private bool _overrideSorting;
    internal long registration;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            _overrideSorting = true;
        }
    }

    /// <summary>For a nested canvas: draw on its own, in sorting order, instead of with its parent.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    public bool isRootCanvas => transform.parent == null || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;

    public Canvas rootCanvas => UIMath.RootCanvasOf(transform);

    /// <summary>Whether this canvas draws as its own layer: every root canvas, and nested ones that override the sorting.</summary>
    public bool drawsSeparately => isRootCanvas || _overrideSorting;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (!isRootCanvas) return rootCanvas?.scaleFactor ?? 1f;
            var w = gameObject.world ?? GameWorld.Current;
            float sw = w?.ScreenWidth ?? 1280, sh = w?.ScreenHeight ?? 720;
            return Math.Max(1e-4f, Math.Min(sw / referenceResolution.X, sh / referenceResolution.Y));
        }
    }

    /// <summary>The canvas's box in canvas units: the screen divided by the scale.</summary>
    public Vector2 size
    {
        get
        {
            var w = gameObject.world ?? GameWorld.Current;
            float s = scaleFactor;
            return new Vector2((w?.ScreenWidth ?? 1280) / s, (w?.ScreenHeight ?? 720) / s);
        }
    }

    /// <summary>A copy takes its own place in the stack when it is first enabled, not the original's.</summary>
    protected internal override void OnCloned() => registration = 0;

    internal override void EngineEnable()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
        gameObject.world?.GetSystem<UISystem>().AddCanvas(this);
    }

    internal override void EngineDisable() => gameObject.world?.FindSystem<UISystem>()?.RemoveCanvas(this);
}
