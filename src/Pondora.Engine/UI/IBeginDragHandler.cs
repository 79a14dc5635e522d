namespace Pondora.Engine;

/// <summary>Called when the pointer moved far enough after a press to start dragging.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
