namespace Pondora.Engine;

/// <summary>Draws its object's graphic once more behind it, offset and in one colour (drop shadows of panels and text).</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0.169f, 0.133f, 0.2f, 0.35f);
    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 effectDistance = new(1f, -1f);
    public bool useGraphicAlpha = true;
}
