namespace Pondora.Engine;

/// <summary>
/// What a solid contact reports to one of the two objects: <see cref="collider"/> is the other one,
/// <see cref="otherCollider"/> the receiver's own, and the normal points from the other towards the receiver.
/// The record handed to a contact's stay calls is one per pair and side, filled in afresh each step, since two
/// bodies resting on each other report every step: read it during the call, do not keep it.
/// </summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; }
    public Collider2D otherCollider { get; internal set; }
    public Rigidbody2D rigidbody { get; internal set; }
    public Rigidbody2D otherRigidbody { get; internal set; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    /// <summary>The other body's velocity minus the receiver's, as they met.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public Vector2[] contactPoints { get; internal set; } = Array.Empty<Vector2>();
    public Vector2 normal { get; internal set; }
    public ContactPoint2D[] contacts { get; internal set; } = Array.Empty<ContactPoint2D>();
    public int contactCount => contacts.Length;
    public bool enabled { get; internal set; } = true;

    public ContactPoint2D GetContact(int index) => contacts[index];
}
