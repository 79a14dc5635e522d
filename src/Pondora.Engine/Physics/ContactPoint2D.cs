namespace Pondora.Engine;

/// <summary>One point of a solid contact, seen from the object that receives the callback.</summary>
public readonly struct ContactPoint2D
{
    public Vector2 point { get; init; }
    /// <summary>Points away from the other collider, towards the receiving one.</summary>
    public Vector2 normal { get; init; }
    public Collider2D collider { get; init; }
    public Collider2D otherCollider { get; init; }
    public Rigidbody2D rigidbody => collider ? collider.attachedRigidbody : null;
}
