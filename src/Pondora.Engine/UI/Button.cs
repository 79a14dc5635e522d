namespace Pondora.Engine;

/// <summary>A widget that calls <see cref="onClick"/> when pressed and released over it. It shrinks a little while held.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public EngineEvent onClick = new();
    public float pressedScale = 0.95f;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    public override void OnSubmit()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    internal override float PressScale => IsPressed() ? pressedScale : 1f;
}
