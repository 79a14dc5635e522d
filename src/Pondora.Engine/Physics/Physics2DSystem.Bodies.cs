using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pondora.Engine;

/// <summary>
/// Registration: bodies and colliders joining and leaving the simulation, the library bodies and fixtures
/// that stand for them, and the changes of type, mass, trigger flag and material that touch those.
/// </summary>
public sealed partial class Physics2DSystem
{
    // ---------------- registration ----------------

    private int NewId() => ++_nextId;

    private static void InsertById<T>(List<T> list, T item, Func<T, int> idOf)
    {
        int id = idOf(item);
        int i = list.Count;
        while (i > 0 && idOf(list[i - 1]) > id) i--;
        list.Insert(i, item);
    }

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.system = this;
        c.registered = true;
        if (c.id == 0) c.id = NewId();
        InsertById(_colliders, c, static x => x.id);
        Attach(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        ExitAllPairs(c);
        // A destroyed collider never comes back; one switched off may, and keeps its body for then.
        Detach(c, park: !c.destroyed && !c.gameObject.destroyed);
        _colliders.Remove(c);
        c.registered = false;
    }

    internal void Register(Rigidbody2D r)
    {
        if (r.registered) return;
        r.system = this;
        r.registered = true;
        if (r.id == 0) r.id = NewId();
        InsertById(_bodies, r, static x => x.id);
        var t = r.transform;
        var p3 = t.position;
        var pos = new Vector2(p3.X, p3.Y);
        float rot = t.rotation;
        Body b;
        if (r.parkedBody != null)
        {
            // Back in play: the kept body, with its colliders' shapes on it, goes where the object is now.
            b = r.parkedBody;
            r.parkedBody = null;
            world.Add(b);
            var ap = ShapeBuilder.A(pos);
            b.SetTransformIgnoreContacts(ref ap, rot * Mathf.Deg2Rad);
            b.BodyType = Map(r.bodyType);
            b.Awake = true;
            _unclaimed.Add(b);
        }
        else
        {
            b = world.CreateBody(ShapeBuilder.A(pos), rot * Mathf.Deg2Rad, Map(r.bodyType));
            b.Tag = r;
        }
        b.IgnoreGravity = true;
        b.SleepingAllowed = false;
        b.LinearDamping = r.drag;
        b.AngularDamping = r.angularDrag;
        b.IsBullet = r.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        SetSweepDefault(b);
        b.FixedRotation = r.freezeRotation;
        r.body = b;
        r.lastPos = pos;
        r.lastRot = rot;
        if (r.bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = ShapeBuilder.A(r.storedVelocity);
            b.AngularVelocity = r.storedAngularVelocity * Mathf.Deg2Rad;
        }
        b.Enabled = r.simulated;
        ApplyMass(r);
        // Colliders that already exist below this body now move with it.
        TakeCollidersBelow(r, r.transform);
    }

    private void TakeCollidersBelow(Rigidbody2D r, Transform t)
    {
        var go = t.gameObject;
        for (int i = 0; i < go.components.Count; i++)
        {
            if (go.components[i] is not Collider2D c || c.destroyed) continue;
            if (!c.registered || c.rb == r || c.FindRigidbody() != r) continue;
            Detach(c);
            Attach(c);
        }
        for (int i = 0; i < t.childCount; i++) TakeCollidersBelow(r, t.GetChild(i));
    }

    internal void Unregister(Rigidbody2D r)
    {
        if (!r.registered) return;
        r.RememberVelocities();
        _leaving.Clear();
        _leaving.AddRange(r.colliders);
        // Going out of play with its object (switched off, not destroyed): the body and the shapes of the
        // colliders leaving with it are kept together for the object's return.
        bool park = !r.destroyed && !r.gameObject.destroyed && !r.gameObject.activeInHierarchy;
        foreach (var c in _leaving)
        {
            if (park && LeavesWithBody(c)) KeepWithBody(c);
            else Detach(c);
        }
        world.Remove(r.body);
        if (park) r.parkedBody = r.body;
        r.body = null;
        r.registered = false;
        _bodies.Remove(r);
        // Colliders that stay stand on their own; those switched off with the body (the object going out of
        // play) are about to leave too, and get nothing made for them on the way.
        foreach (var c in _leaving)
            if (c.registered && c.body == null && c.parkedBody == null && c.enabled && !c.destroyed && c.gameObject.activeInHierarchy) Attach(c);
        _leaving.Clear();
    }

    private readonly List<Collider2D> _leaving = new();

    // Kept bodies put back into play this frame, with the shapes they were kept with: shapes whose colliders
    // did not come back with them are taken off before the next step.
    private readonly List<Body> _unclaimed = new();
    private readonly List<Fixture> _stray = new();

    private static bool LeavesWithBody(Collider2D c) =>
        !c.destroyed && !c.gameObject.destroyed && !c.gameObject.activeInHierarchy && !c.shapeDirty && c.fixtures.Count > 0;

    /// <summary>A collider going out of play with its rigid body: its shapes stay on the body, which is kept.</summary>
    private void KeepWithBody(Collider2D c)
    {
        ExitAllPairs(c);
        c.rb.colliders.Remove(c);
        c.parkedBody = c.body;
        c.parkedWithBody = true;
        c.body = null;
        c.rb = null;
        c.ownsBody = false;
    }

    /// <summary>Takes shapes off kept bodies put back into play when their colliders did not come back with them.</summary>
    private void ClaimKeptShapes()
    {
        if (_unclaimed.Count == 0) return;
        foreach (var b in _unclaimed)
        {
            if (b.World != world) continue;
            _stray.Clear();
            foreach (var f in b.FixtureList)
                if (f.Tag is not Collider2D c || c.body != b || !c.fixtures.Contains(f)) _stray.Add(f);
            if (_stray.Count == 0) continue;
            foreach (var f in _stray)
            {
                b.Remove(f);
                if (f.Tag is Collider2D c && c.parkedBody == b) DropParked(c);
            }
            shapeChanges++;
            if (b.Tag is Rigidbody2D r) ApplyMass(r);
        }
        _unclaimed.Clear();
    }

    private static BodyType Map(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static Rigidbody2D NearestRegisteredBody(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t._parent)
        {
            var r = t.gameObject.GetComponent<Rigidbody2D>();
            if (r != null && r.registered) return r;
        }
        return null;
    }

    private void Attach(Collider2D c)
    {
        var r = NearestRegisteredBody(c);
        c.parentAtAttach = c.transform._parent;
        if (r != null)
        {
            bool kept = c.parkedWithBody && c.parkedBody == r.body;
            // Shapes kept on a static body of its own, or on another body, are not this body's.
            if (!kept) DropParked(c);
            c.rb = r;
            c.body = r.body;
            c.ownsBody = false;
            InsertById(r.colliders, c, static x => x.id);
            if (kept && TakeBackKeptShapes(c)) return;
        }
        else if (c.parkedWithBody && WaitsForItsBody(c))
        {
            // Its rigid body comes back in this same pass and takes it, with the shapes they were kept with.
            c.body = null;
            c.rb = null;
            c.ownsBody = false;
            return;
        }
        else
        {
            var t = c.transform;
            var p3 = t.position;
            c.lastPos = new Vector2(p3.X, p3.Y);
            c.lastRot = t.rotation;
            c.rb = null;
            c.ownsBody = true;
            if (Unpark(c)) return;
            c.body = world.CreateBody(ShapeBuilder.A(c.lastPos), c.lastRot * Mathf.Deg2Rad, BodyType.Static);
            c.body.Tag = c;
            SetSweepDefault(c.body);
        }
        BuildFixtures(c, ShapeMatrix(c, c.transform.WorldMatrix));
    }

    /// <summary>
    /// Puts a parked body back into the simulation where the collider is now, when its shapes still fit (same
    /// size and outline, nothing changed while it was off); otherwise lets it go. True when it was put back.
    /// </summary>
    private static void DropParked(Collider2D c)
    {
        if (c.parkedBody == null) return;
        c.parkedBody = null;
        c.parkedWithBody = false;
        c.fixtures.Clear();
        c.outlines.Clear();
    }

    /// <summary>A collider switched on before the rigid body it was kept with, which is switched on too.</summary>
    private static bool WaitsForItsBody(Collider2D c)
    {
        var r = c.FindRigidbody();
        return r != null && r.parkedBody == c.parkedBody && !r.destroyed && r.gameObject.activeInHierarchy;
    }

    /// <summary>
    /// Takes up the shapes the collider was kept with on its body, when they still fit (its place on the body and
    /// its size unchanged); otherwise takes them off for new ones. True when they were taken up.
    /// </summary>
    private bool TakeBackKeptShapes(Collider2D c)
    {
        c.parkedBody = null;
        c.parkedWithBody = false;
        if (c.shapeDirty || !Close(ShapeMatrix(c, c.transform.WorldMatrix), c.shapeMatrix))
        {
            foreach (var f in c.fixtures)
                if (f.Body == c.body) c.body.Remove(f);
            c.fixtures.Clear();
            c.outlines.Clear();
            return false;
        }
        var mat = c.sharedMaterial;
        foreach (var f in c.fixtures)
        {
            f.IsSensor = c.isTrigger;
            f.Friction = mat?.friction ?? 0.4f;
            f.Restitution = mat?.bounciness ?? 0f;
        }
        ApplyMass(c.rb);
        return true;
    }

    private bool Unpark(Collider2D c)
    {
        var b = c.parkedBody;
        if (b == null) return false;
        if (c.parkedWithBody)
        {
            DropParked(c);
            return false;
        }
        c.parkedBody = null;
        if (c.shapeDirty)
        {
            c.fixtures.Clear();
            c.outlines.Clear();
            return false;
        }
        // The shapes are in the body's space; the body goes where the collider is now.
        var m = c.transform.WorldMatrix * Matrix3x2.CreateTranslation(-c.lastPos.X, -c.lastPos.Y) * Matrix3x2.CreateRotation(-(c.lastRot * Mathf.Deg2Rad));
        if (!Close(m, c.shapeMatrix))
        {
            c.fixtures.Clear();
            c.outlines.Clear();
            return false;
        }
        c.body = b;
        // What may have changed while it was off, and costs nothing to set again.
        var mat = c.sharedMaterial;
        foreach (var f in c.fixtures)
        {
            f.IsSensor = c.isTrigger;
            f.Friction = mat?.friction ?? 0.4f;
            f.Restitution = mat?.bounciness ?? 0f;
        }
        // A body outside a world cannot be moved; once in, it is moved and its broad-phase boxes made again
        // where it now is (moving keeps the boxes' first corners, which the trigger search reads).
        world.Add(b);
        var ap = ShapeBuilder.A(c.lastPos);
        b.SetTransformIgnoreContacts(ref ap, c.lastRot * Mathf.Deg2Rad);
        b.Enabled = false;
        b.Enabled = true;
        return true;
    }

    private void Detach(Collider2D c, bool park = false)
    {
        if (c.body == null) return;
        if (park && !c.ownsBody && c.rb != null && !c.rb.destroyed && !c.rb.gameObject.activeInHierarchy && LeavesWithBody(c))
        {
            // Its rigid body goes out of play with it and is kept, with these shapes on it.
            KeepWithBody(c);
            return;
        }
        if (park && c.ownsBody && c.fixtures.Count > 0)
        {
            // Out of the simulation with its shapes on it, for the collider to take back when it is switched on.
            world.Remove(c.body);
            c.parkedBody = c.body;
            c.body = null;
            c.ownsBody = false;
            return;
        }
        shapeChanges++;
        RemoveFixtures(c);
        if (c.ownsBody) world.Remove(c.body);
        else if (c.rb != null)
        {
            c.rb.colliders.Remove(c);
            ApplyMass(c.rb);
        }
        c.body = null;
        c.rb = null;
        c.ownsBody = false;
    }

    /// <summary>Maps the collider's local space into its body's space.</summary>
    private static Matrix3x2 ShapeMatrix(Collider2D c, in Matrix3x2 colliderWorld)
    {
        var p = c.body.Position;
        return colliderWorld * Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateRotation(-c.body.Rotation);
    }

    /// <summary>
    /// How many times collider shapes were built or taken down: a collider joining or leaving, or one whose
    /// scale changed. The library makes new shapes each time; an allocation check tells such frames by it.
    /// </summary>
    public int shapeChanges { get; private set; }

    private void BuildFixtures(Collider2D c, in Matrix3x2 m)
    {
        shapeChanges++;
        _shapes.Clear();
        try { c.BuildShapes(m, _shapes); }
        catch (Exception ex) { Log.Error($"{c}: collider shape could not be built: {ex.Message}"); }
        var mat = c.sharedMaterial;
        foreach (var s in _shapes)
        {
            var f = c.body.CreateFixture(s);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = mat?.friction ?? 0.4f;
            f.Restitution = mat?.bounciness ?? 0f;
            c.fixtures.Add(f);
            c.outlines.Add(new DistanceProxy(s, 0));
        }
        _shapes.Clear();
        c.shapeMatrix = m;
        c.shapeDirty = false;
        if (c.rb != null) ApplyMass(c.rb);
    }

    private static void RemoveFixtures(Collider2D c)
    {
        foreach (var f in c.fixtures) c.body.Remove(f);
        c.fixtures.Clear();
        c.outlines.Clear();
    }

    internal void ApplyMass(Rigidbody2D r)
    {
        var b = r.body;
        if (b == null || b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        if (r.useAutoMass) return;
        float m0 = b.Mass, i0 = b.Inertia, m = r.mass;
        b.Mass = m;
        if (i0 > 0f && m0 > 0f) b.Inertia = i0 * m / m0;
    }

    internal void BodyTypeChanged(Rigidbody2D r)
    {
        var b = r.body;
        var v = b.LinearVelocity;
        float w = b.AngularVelocity;
        b.BodyType = Map(r.bodyType);
        SetSweepDefault(b);
        if (r.bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = v;
            b.AngularVelocity = w;
        }
        ApplyMass(r);
    }

    internal void SimulatedChanged(Rigidbody2D r) => r.body.Enabled = r.simulated;

    internal void TriggerFlagChanged(Collider2D c)
    {
        foreach (var f in c.fixtures)
        {
            f.IsSensor = c.isTrigger;
            ForceRefilter(f);
        }
    }

    internal void MaterialChanged(Collider2D c)
    {
        var mat = c.sharedMaterial;
        foreach (var f in c.fixtures)
        {
            f.Friction = mat?.friction ?? 0.4f;
            f.Restitution = mat?.bounciness ?? 0f;
        }
    }
}
