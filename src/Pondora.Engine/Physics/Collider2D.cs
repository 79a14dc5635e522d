using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pondora.Engine;

/// <summary>
/// A 2D collider: a solid shape or a trigger. It joins the body of the nearest <see cref="Rigidbody2D"/>
/// on its object or a parent; without one it is a static shape that follows its transform when code moves it.
/// The shape is built at the object's world scale and rebuilt when the scale or the shape's settings change.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private bool _enabled = true;
    private PhysicsMaterial2D _material;

    // Run-time state, owned by the physics system and dropped on copies.
    internal Physics2DSystem system;
    internal bool registered;
    internal int id;
    internal Rigidbody2D rb;
    internal Body body;
    internal bool ownsBody;
    internal List<Fixture> fixtures = new();
    /// <summary>Each fixture's outline for distance tests, made with it (making one allocates).</summary>
    internal List<nkast.Aether.Physics2D.Collision.DistanceProxy> outlines = new();
    /// <summary>
    /// The static body and shapes of a collider switched off (or on an object switched off), kept out of the
    /// simulation so that switching it on again at the same size adds them back instead of building new ones.
    /// </summary>
    internal Body parkedBody;
    /// <summary>Whether <see cref="parkedBody"/> is its rigid body's (parked with it) rather than a static body of its own.</summary>
    internal bool parkedWithBody;
    // Room for a few pairs from the start, so a piece's first touches do not grow the list during play.
    internal List<ContactPair> pairs = new(4);
    internal Matrix3x2 shapeMatrix;
    internal Transform parentAtAttach;
    internal Vector2 lastPos;
    internal float lastRot;
    internal bool shapeDirty;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (registered) system.TriggerFlagChanged(this);
        }
    }

    /// <summary>The shape's centre relative to the object, in the object's own (scaled) space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set => SetShape(ref _offset, value);
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) system?.Unregister(this);
            else if (gameObject != null && gameObject.activeInHierarchy && !destroyed && !gameObject.isTemplate) Register();
        }
    }

    public PhysicsMaterial2D sharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            if (registered) system.MaterialChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject != null && gameObject.activeInHierarchy && !destroyed;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D attachedRigidbody => registered ? (rb ? rb : null) : FindRigidbody();

    public int layer => gameObject.layer;

    /// <summary>The world box around the shape; empty at the object's position while disabled.</summary>
    public Bounds bounds => registered ? system.BoundsOf(this) : new Bounds(transform.position, Vector3.Zero);

    /// <summary>Whether a world point lies inside the shape (used for taps on objects).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => registered && system.ColliderOverlapsPoint(this, worldPoint);

    /// <summary>Whether this collider touches the other one now (solid contact or trigger overlap).</summary>
    public bool IsTouching(Collider2D other)
    {
        if (other is null) return false;
        foreach (var p in pairs)
            if (p.alive && (p.a == other || p.b == other)) return true;
        return false;
    }

    /// <summary>Whether this collider touches anything on the layers of the mask.</summary>
    public bool IsTouchingLayers(int layerMask = -1)
    {
        foreach (var p in pairs)
        {
            if (!p.alive) continue;
            var o = p.a == this ? p.b : p.a;
            if (o.gameObject != null && (layerMask & (1 << o.gameObject.layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>Builds the shapes in the body's space; <paramref name="toBody"/> maps the object's local space there.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Sets one of the shape's settings and rebuilds the shape only when the value really changed.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ShapeChanged();
    }

    protected void ShapeChanged()
    {
        shapeDirty = true;
        if (registered) system.SyncCollider(this);
    }

    internal Rigidbody2D FindRigidbody()
    {
        for (var t = transform; t != null; t = t._parent)
        {
            var r = t.gameObject.GetComponent<Rigidbody2D>();
            if (r != null) return r;
        }
        return null;
    }

    private void Register()
    {
        var w = gameObject.world;
        if (w == null) return;
        w.GetSystem<Physics2DSystem>().Register(this);
    }

    internal override void EngineEnable()
    {
        if (_enabled && !registered) Register();
    }

    internal override void EngineDisable() => system?.Unregister(this);

    protected internal override void OnCloned()
    {
        system = null;
        registered = false;
        id = 0;
        rb = null;
        body = null;
        ownsBody = false;
        fixtures = new List<Fixture>();
        outlines = new List<nkast.Aether.Physics2D.Collision.DistanceProxy>();
        parkedBody = null;
        parkedWithBody = false;
        pairs = new List<ContactPair>(4);
        parentAtAttach = null;
        shapeDirty = false;
    }

    // Shared geometry helpers for the shapes.

    internal static float ScaleOf(in Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Max(sx, sy);
    }

    internal static bool Mirrors(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21 < 0;
}
