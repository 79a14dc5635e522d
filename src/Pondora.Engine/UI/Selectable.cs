namespace Pondora.Engine;

/// <summary>
/// Base of the widgets that react to the pointer. A widget is interactable when its own flag and every
/// canvas group above it allow it; otherwise it ignores presses and its target graphic shows the disabled colour.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    public Graphic targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>Whether keyboard and pad focus may come here (a HUD's buttons during play turn it off).</summary>
    public bool navigable = true;
    /// <summary>True between a press on this widget and its release.</summary>
    protected bool isPointerDown;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) isPointerDown = false;
        }
    }

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public Image image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public bool IsInteractable() => _interactable && CanvasGroup.StateOf(transform).interactable;

    public bool IsPressed() => isPointerDown && isActiveAndEnabled && IsInteractable();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    /// <summary>Return or the pad's A on the focused widget: a button clicks, a toggle flips.</summary>
    public virtual void OnSubmit() { }

    /// <summary>An arrow on the focused widget; true when the widget used it (a slider steps) instead of moving focus.</summary>
    public virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>The graphic the states tint: the one set, or a graphic on the widget's own object.</summary>
    internal Graphic TintTarget => targetGraphic != null ? targetGraphic : gameObject.GetComponent<Graphic>();

    /// <summary>The colour the target graphic draws in for the widget's state.</summary>
    internal Color StateColor(Color graphicColor)
    {
        if (!IsInteractable()) return new Color(colors.disabledColor.r, colors.disabledColor.g, colors.disabledColor.b, graphicColor.a * colors.disabledColor.a);
        return graphicColor * (IsPressed() ? colors.pressedColor : colors.normalColor);
    }

    /// <summary>How much the widget shrinks while held (1 = not at all).</summary>
    internal virtual float PressScale => 1f;

    internal override void EngineEnable()
    {
        _ = rectTransform;
        gameObject.world?.GetSystem<UISystem>().AddSelectable(this);
    }

    internal override void EngineDisable()
    {
        isPointerDown = false;
        gameObject.world?.FindSystem<UISystem>()?.RemoveSelectable(this);
    }
}
