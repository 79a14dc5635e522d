using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pondora.Engine;

/// <summary>
/// The world's 2D physics. Each fixed step it takes the poses that code gave to transforms, steps the
/// simulation, writes moving bodies back to their transforms and then calls the contact callbacks.
///
/// Colliders without a rigid body have a static body of their own that follows their transform. Triggers
/// are found by this system itself, so a trigger meets anything on a colliding layer, static or not.
/// Registration order (an id per collider and body) fixes the order of every iteration and callback.
/// </summary>
public sealed partial class Physics2DSystem : WorldSystem, ILayerAware
{
    private const float MaxRotationPerStep = 0.5f * MathF.PI * 0.98f;
    private const float MaxTranslationPerStep = 2f * 0.98f;

    internal readonly World world = new(AVec.Zero);
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Shape> _shapes = new();
    private readonly int[] _layerCollides = new int[32];
    private int _nextId;
    private bool _syncDirty = true;

    public Vector2 gravity = new(0f, -9.81f);
    public bool queriesHitTriggers = true;
    public bool queriesStartInColliders = true;
    public bool autoSyncTransforms;
    /// <summary>The most sub-steps one fixed step may be cut into to keep fast spins and moves exact.</summary>
    public int maxSubSteps = 8;

    public Physics2DSystem()
    {
        Array.Fill(_layerCollides, -1);
        world.ContactManager.ContactFilter = FilterContact;
        _triggerQuery = TriggerCandidate;
        _pointQuery = PointCandidate;
        _shapeQuery = ShapeCandidate;
        _rayClosest = RayClosest;
        _rayAll = RayAll;
        _sweepQuery = SweepCandidate;
    }

    /// <summary>
    /// Bytes the physics library allocated inside its own steps, counted since the system began. Its
    /// continuous collision copies the outlines of every pair it sweeps (two small arrays a pair and step,
    /// in a public constructor the engine cannot go around), which is why sweeps are asked for only on the
    /// steps that need them; this keeps that share apart from the game's own, so a test of a frame's
    /// allocations can tell the two.
    /// </summary>
    public long libraryAllocatedBytes { get; private set; }

    public int colliderCount => _colliders.Count;
    public int bodyCount => _bodies.Count;

    // ---------------- layers ----------------

    public bool GetIgnoreLayerCollision(int a, int b) => (_layerCollides[a] & (1 << b)) == 0;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0..31");
        if (GetIgnoreLayerCollision(a, b) == ignore) return;
        if (ignore)
        {
            _layerCollides[a] &= ~(1 << b);
            _layerCollides[b] &= ~(1 << a);
        }
        else
        {
            _layerCollides[a] |= 1 << b;
            _layerCollides[b] |= 1 << a;
        }
        foreach (var c in _colliders)
        {
            int l = c.gameObject.layer;
            if (l == a || l == b) Refilter(c);
        }
    }

    public int GetLayerCollisionMask(int layer) => _layerCollides[layer];

    internal bool LayersCollide(int a, int b) => (_layerCollides[a] & (1 << b)) != 0;

    private bool FilterContact(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        return LayersCollide(ca.gameObject.layer, cb.gameObject.layer);
    }

    public void LayerChanged(GameObject o)
    {
        foreach (var comp in o.components)
            if (comp is Collider2D c && c.registered) Refilter(c);
    }

    private static void Refilter(Collider2D c)
    {
        foreach (var f in c.fixtures) ForceRefilter(f);
    }

    /// <summary>Makes the library check the fixture's pairs again (its own call for this is not public).</summary>
    private static void ForceRefilter(Fixture f)
    {
        var cat = f.CollisionCategories;
        f.CollisionCategories = cat == Category.None ? Category.All : Category.None;
        f.CollisionCategories = cat;
    }

    // ---------------- transforms ----------------

    /// <summary>Brings every body and static collider to the pose and scale its transform has now.</summary>
    public void SyncTransforms()
    {
        ClaimKeptShapes();
        foreach (var r in _bodies) SyncBody(r);
        for (int i = 0; i < _colliders.Count; i++) SyncOne(_colliders[i]);
        _syncDirty = false;
    }

    internal void EnsureSynced()
    {
        if (_syncDirty || autoSyncTransforms) SyncTransforms();
    }

    /// <summary>The object of a body was moved by code: the body jumps there.</summary>
    internal void TakeTransform(Rigidbody2D r)
    {
        if (r.body != null) SyncBody(r);
    }

    private static void SyncBody(Rigidbody2D r)
    {
        var t = r.transform;
        var p3 = t.position;
        var pos = new Vector2(p3.X, p3.Y);
        float rot = t.rotation;
        if (pos == r.lastPos && rot == r.lastRot) return;
        var ap = ShapeBuilder.A(pos);
        r.body.SetTransformIgnoreContacts(ref ap, rot * Mathf.Deg2Rad);
        r.lastPos = pos;
        r.lastRot = rot;
    }

    internal void SyncCollider(Collider2D c)
    {
        if (c.rb != null) SyncBody(c.rb);
        SyncOne(c);
    }

    private void SyncOne(Collider2D c)
    {
        // A collider waiting for its rigid body to come back has nothing in the simulation yet.
        if (c.body == null) return;
        var t = c.transform;
        if (t._parent != c.parentAtAttach)
        {
            // A new parent matters only when it changes the body the collider moves with; otherwise (a duck
            // riding a ledge under its own body) its shapes stay as they are, and are rebuilt below only if
            // its place on its body changed.
            if (NearestRegisteredBody(c) != c.rb || (c.rb == null && !c.ownsBody))
            {
                Detach(c);
                Attach(c);
                return;
            }
            c.parentAtAttach = t._parent;
        }
        var w = t.WorldMatrix;
        if (c.ownsBody)
        {
            var pos = new Vector2(w.M31, w.M32);
            float rot = t.rotation;
            if (pos != c.lastPos || rot != c.lastRot)
            {
                var ap = ShapeBuilder.A(pos);
                c.body.SetTransformIgnoreContacts(ref ap, rot * Mathf.Deg2Rad);
                c.lastPos = pos;
                c.lastRot = rot;
            }
        }
        var m = ShapeMatrix(c, w);
        if (c.shapeDirty || !Close(m, c.shapeMatrix))
        {
            RemoveFixtures(c);
            BuildFixtures(c, m);
        }
    }

    private static bool Close(in Matrix3x2 a, in Matrix3x2 b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M31, b.M31) && Near(a.M32, b.M32);

    private static bool Near(float x, float y) => MathF.Abs(x - y) <= 1e-4f * (1f + MathF.Abs(x));

    // ---------------- the step ----------------

    public override void BeforeUpdate() => _syncDirty = true;

    public override void FixedStep(float dt)
    {
        if (dt <= 0f) return;
        SyncTransforms();
        int n = PrepareBodies(dt);
        float h = dt / n;
        for (int i = 0; i < n; i++)
        {
            ApplyGravityAndForces(h);
            ChooseSweeps(h);
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(h);
            libraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            EndSweeps();
        }
        FinishBodies();
        DetectContacts();
        DispatchContacts();
        _syncDirty = true;
    }

    private int PrepareBodies(float dt)
    {
        float needed = 1f;
        foreach (var r in _bodies)
        {
            var b = r.body;
            if (!r.simulated) continue;
            r.preStepVelocity = ShapeBuilder.N(b.LinearVelocity);
            r.preStepPosition = ShapeBuilder.N(b.Position);
            r.preStepAngularVelocity = b.AngularVelocity;
            if (r.bodyType == RigidbodyType2D.Static)
            {
                if (r.hasMovePosition || r.hasMoveRotation)
                {
                    var p = r.hasMovePosition ? ShapeBuilder.A(r.movePosition) : b.Position;
                    b.SetTransformIgnoreContacts(ref p, r.hasMoveRotation ? r.moveRotation * Mathf.Deg2Rad : b.Rotation);
                }
                r.hasMovePosition = r.hasMoveRotation = false;
                continue;
            }
            if (r.hasMovePosition) b.LinearVelocity = ShapeBuilder.A((r.movePosition - r.preStepPosition) / dt);
            if (r.hasMoveRotation) b.AngularVelocity = (r.moveRotation * Mathf.Deg2Rad - b.Rotation) / dt;
            needed = MathF.Max(needed, MathF.Abs(b.AngularVelocity) * dt / MaxRotationPerStep);
            needed = MathF.Max(needed, b.LinearVelocity.Length() * dt / MaxTranslationPerStep);
        }
        return Math.Clamp((int)MathF.Ceiling(needed), 1, Math.Max(1, maxSubSteps));
    }

    private void ApplyGravityAndForces(float h)
    {
        var g = gravity;
        foreach (var r in _bodies)
        {
            if (!r.simulated || r.bodyType != RigidbodyType2D.Dynamic) continue;
            var b = r.body;
            var v = b.LinearVelocity;
            float s = r.gravityScale;
            v.X += g.X * s * h;
            v.Y += g.Y * s * h;
            var c = r.constraints;
            if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            b.LinearVelocity = v;
            if (r.force != Vector2.Zero) b.ApplyForce(ShapeBuilder.A(r.force), b.WorldCenter);
            if (r.torque != 0f) b.ApplyTorque(r.torque);
        }
    }

    private void FinishBodies()
    {
        foreach (var r in _bodies)
        {
            r.force = Vector2.Zero;
            r.torque = 0f;
            if (!r.simulated || r.bodyType == RigidbodyType2D.Static) continue;
            var b = r.body;
            if (r.hasMovePosition) b.LinearVelocity = ShapeBuilder.A(r.preStepVelocity);
            if (r.hasMoveRotation) b.AngularVelocity = r.preStepAngularVelocity;
            r.hasMovePosition = r.hasMoveRotation = false;
            var c = r.constraints;
            if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var p = b.Position;
                var v = b.LinearVelocity;
                if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = r.preStepPosition.X; v.X = 0; }
                if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = r.preStepPosition.Y; v.Y = 0; }
                b.SetTransformIgnoreContacts(ref p, b.Rotation);
                b.LinearVelocity = v;
            }
            WriteBack(r);
        }
    }

    private static void WriteBack(Rigidbody2D r)
    {
        var b = r.body;
        // A wheel spun for minutes would reach angles where degrees lose their fractions; keep the angle
        // within a turn or two so the transform, the body and the collider shapes stay in step.
        if (MathF.Abs(b.Rotation) > 4f * MathF.PI)
        {
            var p = b.Position;
            b.SetTransformIgnoreContacts(ref p, MathF.IEEERemainder(b.Rotation, 2f * MathF.PI));
        }
        var pos = ShapeBuilder.N(b.Position);
        float rot = b.Rotation * Mathf.Rad2Deg;
        var t = r.transform;
        bool moved = pos != r.preStepPosition;
        bool turned = MathF.Abs(rot - r.lastRot) > 1e-6f;
        if (!moved && !turned) return;
        if (moved)
        {
            float z = t.position.Z;
            t.position = new Vector3(pos.X, pos.Y, z);
            var back = t.position;
            r.lastPos = new Vector2(back.X, back.Y);
        }
        if (turned)
        {
            t.rotation = rot;
            r.lastRot = t.rotation;
        }
    }

    public override void Shutdown() => world.Clear();
}
