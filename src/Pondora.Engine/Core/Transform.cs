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
        set => _localPosition = value;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Local rotation in degrees about x, y and z.</summary>
    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set => _localEuler = value;
    }

    /// <summary>Local rotation about the view axis, in degrees.</summary>
    public float localRotation
    {
        get => _localEuler.Z;
        set => _localEuler.Z = value;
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

    public Matrix3x2 WorldMatrix => _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    /// <summary>The world depth alone, without building the whole world matrix.</summary>
    internal float WorldZ => _parent == null ? _localPosition.Z : _parent.WorldZ + _localPosition.Z;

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
                _localPosition = value;
                return;
            }
            var p = _parent.InverseTransformPoint(value);
            _localPosition = new Vector3(p.X, p.Y, value.Z - _parent.WorldZ);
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
        set => _localEuler.Z = value - (_parent?.rotation ?? 0f);
    }

    public Vector3 eulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, rotation);
        set
        {
            _localEuler.X = value.X;
            _localEuler.Y = value.Y;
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
    public void Rotate(float degreesZ) => _localEuler.Z += degreesZ;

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
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else _localScale = worldScale;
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
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.destroyed) { next = c; break; }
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
