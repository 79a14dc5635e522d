namespace Pondora.Engine;

/// <summary>What a ray or line cast met. Converts to true when it met something.</summary>
public struct RaycastHit2D
{
    public Collider2D collider { get; internal set; }
    public Vector2 point { get; internal set; }
    public Vector2 normal { get; internal set; }
    public float distance { get; internal set; }
    public float fraction { get; internal set; }

    public Transform transform => collider ? collider.transform : null;
    public Rigidbody2D rigidbody => collider ? collider.attachedRigidbody : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
