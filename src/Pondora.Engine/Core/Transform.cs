namespace Pondora.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. The world is 2D with a depth:
/// rotation is about the view axis (z, degrees); a rotation of 180 about x or y mirrors the object,
/// and angles in between squash it, which is how card flips and turns are animated.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    internal Transform _parent;
    internal readonly List<Transform> children = new();

    /// <summary>Makes room for this many children, so a holder that children come and go from never grows its list in play.</summary>
    public void ReserveChildren(int count)
    {
        if (children.Capacity < count) children.Capacity = count;
    }

    // The world matrix and depth are kept from their last reading until this transform or one above it
    // changes. A transform that needs them again is marked, with everything below it; since reading a
    // transform's matrix first brings its parent's up to date, a transform whose cache is current always has
    // current parents, and marking can stop at a transform that is marked already.
    private Matrix3x2 _world;
    private float _worldZ;
    private bool _worldStale = true;

    /// <summary>Marks the cached world pose of this transform and everything below it as out of date.</summary>
    internal void InvalidateWorld()
    {
        if (_worldStale) return;
        _worldStale = true;
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].InvalidateWorld();
    }

    private void RefreshWorld()
    {
        if (!_worldStale) return;
        // A destroyed parent counts as none, as everywhere else.
        var p = _parent;
        if (p == null)
        {
            _world = LocalMatrix;
            _worldZ = _localPosition.Z;
        }
        else
        {
            p.RefreshWorld();
            _world = LocalMatrix * p._world;
            _worldZ = p._worldZ + _localPosition.Z;
        }
        _worldStale = false;
    }

    public Transform parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public IEnumerable<Transform> Children => children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidateWorld();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>Local rotation in degrees about x, y and z.</summary>
    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            InvalidateWorld();
        }
    }

    /// <summary>Local rotation about the view axis, in degrees.</summary>
    public float localRotation
    {
        get => _localEuler.Z;
        set
        {
            _localEuler.Z = value;
            InvalidateWorld();
        }
    }

    /// <summary>The local 2D matrix: scale (squashed by the x and y turns), rotation, translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            float sx = _localScale.X * MathF.Cos(_localEuler.Y * Mathf.Deg2Rad);
            float sy = _localScale.Y * MathF.Cos(_localEuler.X * Mathf.Deg2Rad);
            return Matrix3x2.CreateScale(sx, sy)
                * Matrix3x2.CreateRotation(_localEuler.Z * Mathf.Deg2Rad)
                * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            // A destroyed transform has left its parent's list of children, so nothing marks it any more.
            if (destroyed) return _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
            RefreshWorld();
            return _world;
        }
    }

    /// <summary>The world depth alone.</summary>
    internal float WorldZ
    {
        get
        {
            if (destroyed) return _parent == null ? _localPosition.Z : _parent.WorldZ + _localPosition.Z;
            RefreshWorld();
            return _worldZ;
        }
    }

    public Vector3 position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (_parent == null)
            {
                localPosition = value;
                return;
            }
            var p = _parent.InverseTransformPoint(value);
            localPosition = new Vector3(p.X, p.Y, value.Z - _parent.WorldZ);
        }
    }

    /// <summary>World rotation about the view axis, in degrees.</summary>
    public float rotation
    {
        get
        {
            float r = _localEuler.Z;
            for (var t = _parent; t != null; t = t._parent) r += t._localEuler.Z;
            return r;
        }
        set => localRotation = value - (_parent?.rotation ?? 0f);
    }

    public Vector3 eulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, rotation);
        set
        {
            _localEuler.X = value.X;
            _localEuler.Y = value.Y;
            InvalidateWorld();
            rotation = value.Z;
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var t = _parent; t != null; t = t._parent) s *= t._localScale;
            return s;
        }
    }

    /// <summary>The direction of local x in the world (the object's "right").</summary>
    public Vector3 right
    {
        get
        {
            float a = rotation * Mathf.Deg2Rad;
            return new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        }
    }

    public Vector3 up
    {
        get
        {
            float a = rotation * Mathf.Deg2Rad;
            return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p, WorldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - WorldZ);
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Translate(float x, float y, float z = 0) => position += new Vector3(x, y, z);
    public void Rotate(float degreesZ) => localRotation = _localEuler.Z + degreesZ;

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException("cannot parent an object under its own child");
        if (_parent == newParent) return;

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPos = position;
        float worldRot = rotation;
        Vector3 worldScale = lossyScale;

        if (_parent != null) _parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        _parent = newParent;
        InvalidateWorld();
        GameObject.HierarchyChanged();
        if (newParent != null)
        {
            newParent.children.Add(this);
            gameObject.scene = newParent.gameObject.scene;
            gameObject.world?.AdoptIntoScene(gameObject, newParent.gameObject.scene);
        }
        else
        {
            gameObject.scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            if (newParent != null)
            {
                var ps = newParent.lossyScale;
                localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else localScale = worldScale;
        }

        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive && gameObject.world != null && !gameObject.isTemplate)
            gameObject.world.OnActiveChanged(gameObject, nowActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? gameObject.scene?.IndexOfRoot(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.children.Remove(this);
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("Panel/Button"), active or not.</summary>
    public Transform Find(string path)
    {
        var t = this;
        // The path is walked a name at a time without splitting it: an animator asks for its targets every frame.
        for (int start = 0; start <= path.Length;)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            start = end + 1;
            if (part.Length == 0) continue;
            Transform next = null;
            foreach (var c in t.children)
                if (part.SequenceEqual(c.gameObject.name) && !c.destroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant with this name at any depth.</summary>
    public Transform FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            var f = c.FindDeep(childName);
            if (f != null) return f;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null);
    }
}
