namespace Pondora.Engine;

/// <summary>Called when released after a press that went to this object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
