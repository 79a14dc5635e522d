namespace Pondora.Engine;

/// <summary>Called when pressed on this object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
