namespace Pondora.Engine;

/// <summary>
/// Sends the pointer's presses, drags and releases, before the behaviours' Update. The interface goes first:
/// a press on a graphic that takes taps goes to the handlers up its hierarchy (buttons, sliders, fields,
/// scroll lists), and an open modal layer takes every press that nothing above it took. Only a press that
/// the interface did not take reaches the world: through the main camera onto the
/// z = 0 plane, to the first collider there, whose object's behaviours get OnMouseDown, OnMouseDrag while
/// held, OnMouseUpAsButton when released over the same collider, and OnMouseUp.
/// </summary>
public sealed class PointerSystem : WorldSystem
{
    /// <summary>Pixels the pointer must move after a press before it counts as a drag.</summary>
    public float dragThreshold = 10f;

    private PointerEventData _ev;
    private bool _uiPress;
    private Collider2D _worldPress;
    private int _overFrame = -1;
    private bool _overUI;

    /// <summary>The object that took the current press (a button), or null.</summary>
    public GameObject pressedObject => _ev?.pointerPress;
    /// <summary>Whether the current (or last) press went to the interface.</summary>
    public bool pressWentToUI => _uiPress;
    /// <summary>The frame of the last press, so widgets can tell a fresh press from an old one.</summary>
    public int pressFrame { get; private set; } = -1;
    /// <summary>The graphic the last press hit, or null.</summary>
    public GameObject pressedGraphicObject => _ev?.rawPointerPress;

    /// <summary>
    /// Whether the interface took the pointer's current press (from the frame it went down to the frame it came
    /// up): a widget, a panel or a modal layer had it, so the world and the scene's own tap handling must ignore it.
    /// </summary>
    public bool interfaceTookPress => _uiPress && (World.Input.pointerHeld || World.Input.pointerUp);

    /// <summary>Whether the pointer is over the interface this frame (a graphic that takes taps, or an open modal layer).</summary>
    public bool pointerOverInterface => OverUI();

    /// <summary>Whether the pointer is over a graphic that takes taps, in the current world.</summary>
    public static bool IsPointerOverUI
    {
        get
        {
            var w = GameWorld.Current;
            return w != null && w.GetSystem<PointerSystem>().OverUI();
        }
    }

    public bool OverUI()
    {
        if (_overFrame == World.Clock.frameCount) return _overUI;
        _overFrame = World.Clock.frameCount;
        var ui = World.FindSystem<UISystem>();
        _overUI = (_ev != null && _uiPress && World.Input.pointerHeld) || (ui != null && ui.RaycastInterface(World.Input.pointerPosition, out _));
        return _overUI;
    }

    public override void BeforeUpdate()
    {
        var input = World.Input;
        var pos = input.pointerPosition;
        var ui = World.FindSystem<UISystem>();
        if (input.pointerDown) Press(pos, ui);
        else if (input.pointerHeld && _ev != null) Hold(pos);
        if (input.pointerUp && _ev != null) Release(pos, ui);
        // Keys after the pointer: a press of the pointer hides the focus ring before the keys are read.
        ui?.Navigator.Tick(World);
        if (input.scroll != 0f && ui != null)
        {
            var over = ui.Raycast(pos)?.gameObject;
            if (over != null)
                ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, new PointerEventData { position = pos, scrollDelta = new Vector2(0, input.scroll) },
                    static (h, e) => h.OnScroll(e));
        }
    }

    private void Press(Vector2 pos, UISystem ui)
    {
        pressFrame = World.Clock.frameCount;
        // One event record serves every press: each press starts it afresh, and no handler keeps it.
        _ev ??= new PointerEventData();
        _ev.position = pos;
        _ev.pressPosition = pos;
        _ev.delta = Vector2.Zero;
        _ev.scrollDelta = Vector2.Zero;
        _ev.pointerPress = _ev.rawPointerPress = _ev.pointerDrag = _ev.pointerEnter = null;
        _ev.dragging = false;
        _ev.eligibleForClick = true;
        _ev.useDragThreshold = true;
        _ev.clickCount = 1;
        _ev.clickTime = Time.unscaledTime;
        _ev.button = 0;
        _worldPress = null;
        ui?.Layout();
        Graphic hit = null;
        _uiPress = ui != null && ui.RaycastInterface(pos, out hit);
        if (hit != null)
        {
            var go = hit.gameObject;
            _ev.pointerEnter = go;
            _ev.rawPointerPress = go;
            var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(go, _ev, static (h, e) => h.OnPointerDown(e));
            _ev.pointerPress = press ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
            _ev.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
            if (_ev.pointerDrag != null)
                ExecuteEvents.Execute<IInitializePotentialDragHandler>(_ev.pointerDrag, _ev, static (h, e) => h.OnInitializePotentialDrag(e));
            return;
        }
        // A modal layer took the press though no widget is under it: nothing below hears of it.
        if (_uiPress) return;
        _worldPress = PickCollider(pos);
        if (_worldPress != null) SendMouse(_worldPress.gameObject, static b => b.OnMouseDown());
    }

    private void Hold(Vector2 pos)
    {
        _ev.delta = pos - _ev.position;
        _ev.position = pos;
        if (_uiPress)
        {
            var drag = _ev.pointerDrag;
            if (drag == null) return;
            if (!_ev.dragging && (!_ev.useDragThreshold || (pos - _ev.pressPosition).Length() >= dragThreshold))
            {
                ExecuteEvents.Execute<IBeginDragHandler>(drag, _ev, static (h, e) => h.OnBeginDrag(e));
                _ev.dragging = true;
                // A drag that belongs to something else (a scroll list under a button) cancels the press.
                if (_ev.pointerPress != drag)
                {
                    ExecuteEvents.Execute<IPointerUpHandler>(_ev.pointerPress, _ev, static (h, e) => h.OnPointerUp(e));
                    _ev.eligibleForClick = false;
                    _ev.pointerPress = null;
                    _ev.rawPointerPress = null;
                }
            }
            if (_ev.dragging && _ev.delta != Vector2.Zero)
                ExecuteEvents.Execute<IDragHandler>(drag, _ev, static (h, e) => h.OnDrag(e));
            return;
        }
        if (_worldPress != null && _worldPress.gameObject != null) SendMouse(_worldPress.gameObject, static b => b.OnMouseDrag());
    }

    private void Release(Vector2 pos, UISystem ui)
    {
        _ev.delta = pos - _ev.position;
        _ev.position = pos;
        if (_uiPress)
        {
            var press = _ev.pointerPress;
            if (press != null)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(press, _ev, static (h, e) => h.OnPointerUp(e));
                var over = ui?.Raycast(pos)?.gameObject;
                var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
                if (_ev.eligibleForClick && clickHandler != null && clickHandler == press)
                    ExecuteEvents.Execute<IPointerClickHandler>(press, _ev, static (h, e) => h.OnPointerClick(e));
            }
            if (_ev.dragging && _ev.pointerDrag != null)
                ExecuteEvents.Execute<IEndDragHandler>(_ev.pointerDrag, _ev, static (h, e) => h.OnEndDrag(e));
            _ev.dragging = false;
            _ev.pointerPress = null;
            _ev.pointerDrag = null;
            return;
        }
        var pressed = _worldPress;
        _worldPress = null;
        if (pressed == null || pressed.gameObject == null) return;
        if (PickCollider(pos) == pressed) SendMouse(pressed.gameObject, static b => b.OnMouseUpAsButton());
        SendMouse(pressed.gameObject, static b => b.OnMouseUp());
    }

    private void SendMouse(GameObject go, Action<Behaviour> call)
    {
        using var components = new ListCopy<Component>(go.components);
        foreach (var c in components)
            if (c is Behaviour b && !b.destroyed && b.isActiveAndEnabled) World.Call(b, call);
    }

    /// <summary>The world point under a screen point on the z = 0 plane, through the main camera.</summary>
    public static Vector2? ScreenToWorldPlane(Camera cam, Vector2 screen)
    {
        if (cam == null) return null;
        float distance = cam.orthographic ? -cam.transform.position.Z : Math.Max(cam.nearClipPlane, -cam.transform.position.Z);
        var p = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, distance));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The collider the pointer is on, nearest the camera first; "Ignore Raycast" (layer 2) never takes taps.</summary>
    private Collider2D PickCollider(Vector2 screen)
    {
        var cam = Camera.main;
        var wp = ScreenToWorldPlane(cam, screen);
        if (wp is not { } point) return null;
        int mask = cam.cullingMask & ~(1 << 2);
        Collider2D best = null;
        float bestZ = float.MaxValue;
        var found = World.GetSystem<Physics2DSystem>().OverlapPointList(point, mask);
        for (int i = 0; i < found.Count; i++)
        {
            var c = found[i];
            if (c == null || !c.isActiveAndEnabled) continue;
            float z = c.transform.position.Z;
            if (z < bestZ) { best = c; bestZ = z; }
        }
        return best;
    }
}
