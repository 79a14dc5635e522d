namespace Pondora.Engine;

/// <summary>Called when released after dragging.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
