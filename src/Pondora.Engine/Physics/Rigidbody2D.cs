using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pondora.Engine;

/// <summary>
/// A 2D rigid body. Colliders on its object and on children without a body of their own move with it.
/// Angles are in degrees and angular velocity in degrees per second. Settings made while the object sleeps
/// are kept and applied when its body is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private bool _useAutoMass;
    private RigidbodyConstraints2D _constraints;
    private CollisionDetectionMode2D _detection;
    private Vector2 _velocity;
    private float _angularVelocity;

    public RigidbodyInterpolation2D interpolation;

    // Run-time state, owned by the physics system and dropped on copies.
    internal Physics2DSystem system;
    internal Body body;
    /// <summary>
    /// The body of a rigid body switched off with its colliders (its object going out of play), kept out of the
    /// simulation with their shapes on it, for switching on again without building either.
    /// </summary>
    internal Body parkedBody;
    internal bool registered;
    internal int id;
    internal List<Collider2D> colliders = new();
    internal Vector2 force;
    internal float torque;
    internal bool hasMovePosition, hasMoveRotation;
    internal Vector2 movePosition;
    internal float moveRotation;
    internal Vector2 lastPos;
    internal float lastRot;
    internal Vector2 preStepVelocity;
    internal Vector2 preStepPosition;
    internal float preStepAngularVelocity;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (body != null) system.BodyTypeChanged(this);
        }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => body != null && _useAutoMass && _bodyType == RigidbodyType2D.Dynamic ? body.Mass : _mass;
        set
        {
            _mass = MathF.Max(0.0001f, value);
            if (body != null) system.ApplyMass(this);
        }
    }

    /// <summary>When set, the mass comes from the colliders' areas instead of <see cref="mass"/>.</summary>
    public bool useAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            if (body != null) system.ApplyMass(this);
        }
    }

    public float gravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            if (body != null) body.LinearDamping = _drag;
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (body != null) body.AngularDamping = _angularDrag;
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (body != null)
            {
                body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                system.ApplyMass(this);
                velocity = velocity;
            }
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _detection;
        set
        {
            _detection = value;
            if (body != null) body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>Off takes the body and its colliders out of the simulation, contacts and queries.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (body != null) system.SimulatedChanged(this);
        }
    }

    public Vector2 velocity
    {
        get => body != null ? ShapeBuilder.N(body.LinearVelocity) : _velocity;
        set
        {
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) value.X = 0;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) value.Y = 0;
            _velocity = value;
            if (body != null && _bodyType != RigidbodyType2D.Static) body.LinearVelocity = ShapeBuilder.A(value);
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : _angularVelocity;
        set
        {
            if (freezeRotation) value = 0;
            _angularVelocity = value;
            if (body != null && _bodyType != RigidbodyType2D.Static) body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>The body's position; setting it moves the body and its object at once.</summary>
    public Vector2 position
    {
        get
        {
            if (body != null) return ShapeBuilder.N(body.Position);
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
            system?.TakeTransform(this);
        }
    }

    /// <summary>The body's angle in degrees; setting it turns the body and its object at once.</summary>
    public float rotation
    {
        get => body != null ? body.Rotation * Mathf.Rad2Deg : transform.rotation;
        set
        {
            transform.rotation = value;
            system?.TakeTransform(this);
        }
    }

    public Vector2 worldCenterOfMass => body != null ? ShapeBuilder.N(body.WorldCenter) : position;
    public float inertia => body != null ? body.Inertia : 0f;

    public int attachedColliderCount => colliders.Count;

    /// <summary>Moves the body to the point during the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target)
    {
        if (body == null) { position = target; return; }
        hasMovePosition = true;
        movePosition = target;
    }

    public void MoveRotation(float angle)
    {
        if (body == null) { rotation = angle; return; }
        hasMoveRotation = true;
        moveRotation = angle;
    }

    public void AddForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) { force += f; return; }
        if (body != null) body.ApplyLinearImpulse(ShapeBuilder.A(f));
        else _velocity += f / _mass;
    }

    public void AddRelativeForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
    {
        float a = rotation * Mathf.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        AddForce(new Vector2(f.X * c - f.Y * s, f.X * s + f.Y * c), mode);
    }

    public void AddForceAtPosition(Vector2 f, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        var r = point - worldCenterOfMass;
        float t = r.X * f.Y - r.Y * f.X;
        if (mode == ForceMode2D.Force)
        {
            force += f;
            torque += t;
            return;
        }
        if (body != null) body.ApplyLinearImpulse(ShapeBuilder.A(f), ShapeBuilder.A(point));
        else _velocity += f / _mass;
    }

    /// <summary>A turning force (anticlockwise when positive), applied over the step or as an impulse.</summary>
    public void AddTorque(float t, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) { torque += t; return; }
        if (body != null) body.ApplyAngularImpulse(t);
    }

    public bool IsAwake() => body == null || body.Awake;
    public bool IsSleeping() => !IsAwake();
    public void WakeUp() { if (body != null) body.Awake = true; }
    public void Sleep() { if (body != null) body.Awake = false; }

    public bool IsTouching(Collider2D other)
    {
        foreach (var c in colliders)
            if (c.IsTouching(other)) return true;
        return false;
    }

    public bool IsTouchingLayers(int layerMask = -1)
    {
        foreach (var c in colliders)
            if (c.IsTouchingLayers(layerMask)) return true;
        return false;
    }

    internal Vector2 storedVelocity => _velocity;
    internal float storedAngularVelocity => _angularVelocity;

    /// <summary>Keeps the velocities the simulation reached, so they survive the body being taken down.</summary>
    internal void RememberVelocities()
    {
        if (body == null) return;
        _velocity = ShapeBuilder.N(body.LinearVelocity);
        _angularVelocity = body.AngularVelocity * Mathf.Rad2Deg;
    }

    internal override void EngineEnable()
    {
        if (registered) return;
        var w = gameObject.world;
        if (w == null || gameObject.isTemplate) return;
        w.GetSystem<Physics2DSystem>().Register(this);
    }

    internal override void EngineDisable() => system?.Unregister(this);

    protected internal override void OnCloned()
    {
        RememberVelocitiesFromOriginal();
        system = null;
        body = null;
        parkedBody = null;
        registered = false;
        id = 0;
        colliders = new List<Collider2D>();
        force = Vector2.Zero;
        torque = 0;
        hasMovePosition = hasMoveRotation = false;
    }

    private void RememberVelocitiesFromOriginal()
    {
        // A copy of a live body starts at rest, as a fresh instance does; a sleeping template's settings carry over.
        if (body == null) return;
        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
    }
}
