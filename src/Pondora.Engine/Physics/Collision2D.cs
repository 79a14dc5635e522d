namespace Pondora.Engine;

/// <summary>
/// What a solid contact reports to one of the two objects: <see cref="collider"/> is the other one,
/// <see cref="otherCollider"/> the receiver's own, and the normal points from the other towards the receiver.
/// The record handed to a call is the pair's own for that side and kind of call, filled in afresh each time,
/// since two bodies resting on each other report every step and touches begin and end all through a run:
/// read it during the call, do not keep it.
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

    // The arrays for one and for two points, made with the record, so that a contact whose point count
    // changes from step to step (a box rocking on an edge) fills them in instead of making new ones.
    internal Vector2[] points1, points2;
    internal ContactPoint2D[] contacts1, contacts2;

    /// <summary>A record of the physics system's own, with its arrays made at once.</summary>
    internal static Collision2D Kept() => new()
    {
        points1 = new Vector2[1], points2 = new Vector2[2],
        contacts1 = new ContactPoint2D[1], contacts2 = new ContactPoint2D[2],
    };
}
