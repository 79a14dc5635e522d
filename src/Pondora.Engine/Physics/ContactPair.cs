namespace Pondora.Engine;

/// <summary>Two colliders that touch (solid) or overlap (trigger), tracked from the step they meet until they part.</summary>
internal sealed class ContactPair
{
    public Collider2D a, b;
    public Rigidbody2D rbA, rbB;
    public long key;
    public bool trigger;
    public int stamp;
    public bool alive;
    public bool entered;
    /// <summary>Solid contacts: the normal from <see cref="a"/> towards <see cref="b"/> and up to two points.</summary>
    public Vector2 normal;
    public Vector2 p0, p1;
    public int pointCount;
    /// <summary>b's velocity minus a's, as they met.</summary>
    public Vector2 relativeVelocity;
    /// <summary>
    /// The records of each side for each kind of call, made the first time and filled in again at every later
    /// one (pairs are reused, so a landing after the first makes none): [kind * 2 + side].
    /// </summary>
    public readonly Collision2D[] records = new Collision2D[6];
    /// <summary>Parted while a step was being delivered: its exit goes out at the next step, so it is not reused before.</summary>
    public bool exitPending;

    public static long KeyOf(Collider2D x, Collider2D y) =>
        x.id < y.id ? ((long)x.id << 32) | (uint)y.id : ((long)y.id << 32) | (uint)x.id;
}
