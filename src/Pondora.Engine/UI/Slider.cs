namespace Pondora.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along the
/// slider. The fill's anchors cover the filled part and the handle's anchors sit at the value, so both follow
/// the value inside their parent boxes (the fill area and the handle area).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform fillRect;
    public RectTransform handleRect;
    public Direction direction = Direction.LeftToRight;
    private float _min, _max = 1f, _value;
    private bool _whole;
    public EngineEvent<float> onValueChanged = new();

    public float minValue { get => _min; set { _min = value; Set(_value, false); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, false); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, false); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private float Clamp(float v)
    {
        v = Mathf.Clamp(v, Math.Min(_min, _max), Math.Max(_min, _max));
        return _whole ? Mathf.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) { if (Axis == 0) min.X = 1 - n; else min.Y = 1 - n; }
            else { if (Axis == 0) max.X = n; else max.Y = n; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            float at = Reversed ? 1 - n : n;
            var min = Axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            var max = Axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    /// <summary>The box the pointer is measured in: the handle's area, else the fill's, else the slider's own.</summary>
    private RectTransform ClickRect =>
        handleRect?.transform.parent?.gameObject.GetComponent<RectTransform>()
        ?? fillRect?.transform.parent?.gameObject.GetComponent<RectTransform>()
        ?? rectTransform;

    private void UpdateDrag(PointerEventData e)
    {
        var area = ClickRect;
        var local = UIMath.ScreenToLocal(area, e.position);
        var r = area.rect;
        float t = Axis == 0 ? (r.width <= 0 ? 0 : (local.X - r.x) / r.width) : (r.height <= 0 ? 0 : (local.Y - r.y) / r.height);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        base.OnPointerDown(eventData);
        UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    /// <summary>
    /// Left and Right step a horizontal slider (Up and Down a vertical one) by a tenth of its range, or by one
    /// for whole numbers; the other arrows move focus on.
    /// </summary>
    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable()) return false;
        bool horizontalMove = direction is MoveDirection.Left or MoveDirection.Right;
        if (horizontalMove != (Axis == 0)) return false;
        float sign = direction is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        if (Reversed) sign = -sign;
        if (_whole) value = _value + sign * (_max >= _min ? 1f : -1f);
        else normalizedValue = Mathf.Clamp01(normalizedValue + sign * 0.1f);
        return true;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UpdateVisuals();
    }
}
