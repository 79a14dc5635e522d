/*
 * Assembles a GameObject with its collider in one call; no world is passed in, so callers create
 * their GameWorld first.
 */
namespace Pondora.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsWorld
{
    /// <summary>
    /// Adds no Rigidbody2D, so the box is static unless the caller adds one.
    /// </summary>
    public static GameObject Box(string name, Vector2 pos, Vector2 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(pos, 0);
        var b = go.AddComponent<BoxCollider2D>();
        b.size = size;
        b.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Returns the body, whose gameObject leads to the rest.
    /// </summary>
    public static Rigidbody2D Ball(string name, Vector2 pos, float radius = 0.5f, int layer = 0, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(pos, 0);
        go.AddComponent<CircleCollider2D>().radius = radius;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }
}
