namespace Pondora.Engine;

/// <summary>A 2D collider: a solid shape or a trigger on the object's body (or a static one of its own).</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    public Vector2 offset;
    public bool enabled = true;

    /// <summary>Whether a world point lies inside the shape (used for taps on objects).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);
}
