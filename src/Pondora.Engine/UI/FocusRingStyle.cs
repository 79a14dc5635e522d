namespace Pondora.Engine;

/// <summary>
/// The look of the ring drawn around the widget that keyboard or pad focus is on. The game sets it once on
/// the world's <see cref="UISystem"/>. With a sprite the ring is that sprite nine-sliced around the widget;
/// without one it is a frame of <see cref="thickness"/> in <see cref="color"/>.
/// </summary>
public sealed class FocusRingStyle
{
    /// <summary>A frame picture, nine-sliced round the widget; null draws a plain frame.</summary>
    public Sprite sprite;
    /// <summary>The frame's colour, or the tint of its picture.</summary>
    public Color color = new(1f, 1f, 1f, 1f);
    /// <summary>How far the ring stands out from the widget's box, in canvas units.</summary>
    public float padding = 6f;
    /// <summary>The frame's width in canvas units when there is no sprite.</summary>
    public float thickness = 4f;
}
