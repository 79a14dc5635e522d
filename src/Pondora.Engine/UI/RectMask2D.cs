namespace Pondora.Engine;

/// <summary>Clips its children's drawing and taps to its own box (the screen box when turned).</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
