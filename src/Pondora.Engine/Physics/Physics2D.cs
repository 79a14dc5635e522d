namespace Pondora.Engine;

/// <summary>
/// The 2D physics queries and settings of the current world (see <see cref="Physics2DSystem"/>).
/// Layer masks are bit sets of layers (<see cref="LayerMask"/>); -1 means every layer.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = -1;

    private static Physics2DSystem Sys =>
        (GameWorld.Current ?? throw new InvalidOperationException("2D physics needs a current world")).GetSystem<Physics2DSystem>();

    public static Vector2 gravity
    {
        get => Sys.gravity;
        set => Sys.gravity = value;
    }

    /// <summary>Whether ray casts and overlap tests see triggers (on by default).</summary>
    public static bool queriesHitTriggers
    {
        get => Sys.queriesHitTriggers;
        set => Sys.queriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (on by default).</summary>
    public static bool queriesStartInColliders
    {
        get => Sys.queriesStartInColliders;
        set => Sys.queriesStartInColliders = value;
    }

    /// <summary>When on, every query first brings all bodies to their transforms; otherwise once per frame part.</summary>
    public static bool autoSyncTransforms
    {
        get => Sys.autoSyncTransforms;
        set => Sys.autoSyncTransforms = value;
    }

    public static void SyncTransforms() => Sys.SyncTransforms();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Sys.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Sys.GetIgnoreLayerCollision(layer1, layer2);
    public static int GetLayerCollisionMask(int layer) => Sys.GetLayerCollisionMask(layer);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Sys.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Sys.RaycastAll(origin, direction, distance, layerMask);

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => Sys.Linecast(start, end, layerMask);

    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers) => Sys.OverlapPoint(point, layerMask);
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => Sys.OverlapPointAll(point, layerMask);
    public static Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => Sys.OverlapCircle(point, radius, layerMask);
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => Sys.OverlapCircleAll(point, radius, layerMask);
    /// <summary>The colliders overlapping the circle, into <paramref name="results"/> (cleared first), allocating nothing; how many.</summary>
    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) => Sys.OverlapCircleAll(point, radius, results, layerMask);
    /// <summary>The colliders overlapping the box, into <paramref name="results"/> (cleared first), allocating nothing; how many.</summary>
    public static int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers) => Sys.OverlapBoxAll(point, size, angle, results, layerMask);
    public static Collider2D OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) => Sys.OverlapBox(point, size, angle, layerMask);
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) => Sys.OverlapBoxAll(point, size, angle, layerMask);
}
