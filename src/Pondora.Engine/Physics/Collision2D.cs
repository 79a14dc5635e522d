namespace Pondora.Engine;

/// <summary>
/// What a solid contact reports to one of the two objects: <see cref="collider"/> is the other one,
/// <see cref="otherCollider"/> the receiver's own, and the normal points from the other towards the receiver.
/// </summary>
public sealed class Collision2D
{
    public Collider2D collider { get; init; }
    public Collider2D otherCollider { get; init; }
    public Rigidbody2D rigidbody { get; init; }
    public Rigidbody2D otherRigidbody { get; init; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    /// <summary>The other body's velocity minus the receiver's, as they met.</summary>
    public Vector2 relativeVelocity { get; init; }
    public Vector2[] contactPoints { get; init; } = Array.Empty<Vector2>();
    public Vector2 normal { get; init; }
    public ContactPoint2D[] contacts { get; init; } = Array.Empty<ContactPoint2D>();
    public int contactCount => contacts.Length;
    public bool enabled { get; init; } = true;

    public ContactPoint2D GetContact(int index) => contacts[index];
}
