namespace Pondora.Engine;

/// <summary>Called when each move while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
