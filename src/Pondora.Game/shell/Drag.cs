/// <summary>
/// A drag handle for an interface object: pressing it grabs its parent, and while the pointer is held
/// the parent follows the pointer, keeping the point where it was grabbed under the finger. The pointer is
/// read in the local space of <see cref="canvas"/>, so the handle works whatever the screen's size.
/// </summary>
public class Drag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The canvas whose local space the pointer is read in.</summary>
    public Canvas canvas;
    /// <summary>The grab offset: the pointer's point minus the parent's position at the press.</summary>
    public Vector2 startpoint;
    public bool down;

    public override void Awake()
    {
        if (canvas == null) canvas = UIMath.RootCanvasOf(transform);
    }

    public void OnPointerDown(PointerEventData eventData) => xOnMouseDown();

    public void OnDrag(PointerEventData eventData) => xOnMouseDrag();

    public void OnPointerUp(PointerEventData eventData) => xOnMouseUp();

    public void xOnMouseDown()
    {
        Log.Info(gameObject.name);
        var target = Target;
        if (target == null) return;
        var point = PointerInCanvas();
        down = true;
        var p = target.position;
        startpoint = point - new Vector2(p.X, p.Y);
        Log.Info("hi");
    }

    public void xOnMouseDrag()
    {
        if (!down) return;
        var target = Target;
        if (target == null) return;
        Log.Info("move");
        var point = PointerInCanvas() - startpoint;
        target.position = new Vector3(point.X, point.Y, target.position.Z);
    }

    public void xOnMouseUp() => down = false;

    /// <summary>The handle moves its parent (a panel with the handle as its title bar); without one, itself.</summary>
    private Transform Target => transform.parent ?? transform;

    /// <summary>
    /// The pointer's screen position as a point of the canvas's own space. The parent's position is in
    /// the same space while the canvas sits at the origin, as an overlay canvas does.
    /// </summary>
    private Vector2 PointerInCanvas()
    {
        var screen = Input.mousePosition;
        var rect = canvas != null ? canvas.GetComponent<RectTransform>() : null;
        if (rect == null) return new Vector2(screen.X, screen.Y);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), null, out var local);
        return local;
    }
}
