namespace Pondora.Engine;

/// <summary>Optional on a canvas: disabling it makes the canvas ignore the pointer. Canvases without one take taps.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
