namespace Pondora.Engine;

/// <summary>The pointer as an interface event sees it. Positions are screen pixels with the origin at the bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>Movement since the last event.</summary>
    public Vector2 delta;
    public Vector2 scrollDelta;
    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject pointerPress;
    /// <summary>The object whose graphic was under the pointer at the press.</summary>
    public GameObject rawPointerPress;
    public GameObject pointerDrag;
    /// <summary>The object whose graphic is under the pointer now.</summary>
    public GameObject pointerEnter;
    public bool dragging;
    public bool eligibleForClick;
    public bool useDragThreshold = true;
    public int clickCount;
    public float clickTime;
    public int button;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
