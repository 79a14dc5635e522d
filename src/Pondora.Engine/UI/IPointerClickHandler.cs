namespace Pondora.Engine;

/// <summary>Called when pressed and released over this object without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
