namespace Pondora.Engine;

/// <summary>Called when a press that may become a drag (set useDragThreshold to false to drag at once).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
