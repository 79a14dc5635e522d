namespace Pondora.Engine;

/// <summary>
/// A scrolling list: dragging moves <see cref="content"/> inside <see cref="viewport"/> (its own box by
/// default). Let go, it glides on and slows down (inertia); pulled past an edge it stretches with growing
/// resistance and springs back (elastic), or stops at the edge (clamped). Runs in real time, so lists in
/// a paused game still scroll.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>What scrolls: the box holding the rows or cells.</summary>
    public RectTransform content;
    /// <summary>The box the content shows through; the list's own box when unset.</summary>
    public RectTransform viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>About how long, in seconds, a list pulled past its end takes to spring back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of a glide's speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float scrollSensitivity = 30f;
    /// <summary>The content's glide in canvas units a second; set it to fling the list from code.</summary>
    public Vector2 velocity;
    /// <summary>Sent with <see cref="normalizedPosition"/> on each frame the content moved.</summary>
    public EngineEvent<Vector2> onValueChanged = new();

    private bool _dragging;
    private Vector2 _pointerStart, _contentStart, _prevPosition;
    private bool _hasPrev;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    private RectTransform View => viewport != null ? viewport : rectTransform;

    /// <summary>The content's box in the viewport's space, grown to the viewport's size when smaller.</summary>
    private (Vector2 min, Vector2 max) ContentBounds()
    {
        var view = View.rect;
        var (min, max) = InView(content);
        var size = max - min;
        var viewSize = new Vector2(view.width, view.height);
        var pivot = content.pivot;
        if (size.X < viewSize.X) { float d = viewSize.X - size.X; min.X -= d * pivot.X; max.X += d * (1 - pivot.X); }
        if (size.Y < viewSize.Y) { float d = viewSize.Y - size.Y; min.Y -= d * pivot.Y; max.Y += d * (1 - pivot.Y); }
        return (min, max);
    }

    /// <summary>A box's corners in the viewport's space, lowest first.</summary>
    private (Vector2 min, Vector2 max) InView(RectTransform box)
    {
        Matrix3x2.Invert(View.CanvasMatrix, out var inv);
        var m = box.CanvasMatrix * inv;
        var r = box.rect;
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted || content == null) return offset;
        var (cmin, cmax) = ContentBounds();
        var view = View.rect;
        cmin += delta;
        cmax += delta;
        if (horizontal)
        {
            if (cmin.X > view.x) offset.X = view.x - cmin.X;
            else if (cmax.X < view.xMax) offset.X = view.xMax - cmax.X;
        }
        if (vertical)
        {
            if (cmax.Y < view.yMax) offset.Y = view.yMax - cmax.Y;
            else if (cmin.Y > view.y) offset.Y = view.y - cmin.Y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / Math.Max(1f, viewSize) + 1)) * viewSize * Math.Sign(overStretching);

    private void SetContentPosition(Vector2 p)
    {
        var cur = content.anchoredPosition;
        if (!horizontal) p.X = cur.X;
        if (!vertical) p.Y = cur.Y;
        if (p != cur) content.anchoredPosition = p;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        _pointerStart = UIMath.ScreenToLocal(View, eventData.position);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null) return;
        var local = UIMath.ScreenToLocal(View, eventData.position);
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = View.rect;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var d = eventData.scrollDelta * scrollSensitivity;
        if (!vertical && horizontal) d = new Vector2(d.Y, 0);
        // A notch down (a negative delta) shows what lies further down, or further right in a row.
        var position = content.anchoredPosition + new Vector2(d.X, -d.Y);
        // The wheel stops at the ends: a list pushed past its end a notch at a time would bounce at every notch.
        if (movementType != MovementType.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    public override void LateUpdate()
    {
        if (content == null) return;
        float dt = Math.Min(Time.unscaledDeltaTime, 1f / 3f);
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (Math.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        var now = content.anchoredPosition;
        if (_dragging && inertia && _hasPrev)
        {
            var fresh = (now - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, Math.Min(1f, dt * 10));
        }
        if (_hasPrev && now != _prevPosition) onValueChanged.Invoke(normalizedPosition);
        _prevPosition = now;
        _hasPrev = true;
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }

    /// <summary>Ends a glide where the content is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Scrolls the least way that shows all of <paramref name="item"/> (a row or cell under the content) inside
    /// the view, with <paramref name="margin"/> canvas units to spare where the list allows; keyboard and pad
    /// focus use it so the focused widget is never out of sight.
    /// </summary>
    public void ScrollIntoView(RectTransform item, float margin = 8f)
    {
        if (content == null || item == null || !item.transform.IsChildOf(content.transform)) return;
        var view = View.rect;
        var (min, max) = InView(item);
        min -= new Vector2(margin);
        max += new Vector2(margin);
        var shift = new Vector2(Into(min.X, max.X, view.x, view.xMax, startHigh: false), Into(min.Y, max.Y, view.y, view.yMax, startHigh: true));
        if (!horizontal) shift.X = 0;
        if (!vertical) shift.Y = 0;
        if (shift == Vector2.Zero) return;
        // Never past the content's ends, so a margin at the first or last row does not leave a gap to spring back.
        shift += CalculateOffset(shift);
        velocity = Vector2.Zero;
        SetContentPosition(content.anchoredPosition + shift);
    }

    /// <summary>
    /// How far to move a span so it lies inside the view's span; a span larger than the view shows its start
    /// (the top of a column, the left of a row).
    /// </summary>
    private static float Into(float lo, float hi, float viewLo, float viewHi, bool startHigh)
    {
        if (hi - lo >= viewHi - viewLo) return startHigh ? viewHi - hi : viewLo - lo;
        if (lo < viewLo) return viewLo - lo;
        if (hi > viewHi) return viewHi - hi;
        return 0f;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private float Normalized(int axis)
    {
        if (content == null) return 0f;
        var (cmin, cmax) = ContentBounds();
        var view = View.rect;
        float vmin = axis == 0 ? view.x : view.y, vsize = axis == 0 ? view.width : view.height;
        float c0 = axis == 0 ? cmin.X : cmin.Y, csize = axis == 0 ? cmax.X - cmin.X : cmax.Y - cmin.Y;
        if (csize <= vsize) return vmin > c0 ? 1f : 0f;
        return (vmin - c0) / (csize - vsize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        var (cmin, cmax) = ContentBounds();
        var view = View.rect;
        float vmin = axis == 0 ? view.x : view.y, vsize = axis == 0 ? view.width : view.height;
        float c0 = axis == 0 ? cmin.X : cmin.Y, csize = axis == 0 ? cmax.X - cmin.X : cmax.Y - cmin.Y;
        float hidden = csize - vsize;
        float delta = vmin - value * hidden - c0;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        content.anchoredPosition = p;
        velocity = Vector2.Zero;
    }
}
