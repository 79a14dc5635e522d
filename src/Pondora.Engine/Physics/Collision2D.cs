namespace Pondora.Engine;

/// <summary>What a solid contact reports: the other collider and its object.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; init; }
    public Collider2D otherCollider { get; init; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public Vector2 relativeVelocity { get; init; }
    public Vector2[] contactPoints { get; init; } = Array.Empty<Vector2>();
    public Vector2 normal { get; init; }
}
