using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pondora.Engine;

/// <summary>
/// One or more closed outlines in the object's space. Concave outlines are split into convex pieces,
/// so any simple outline works; the pieces together behave as one collider.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> _paths = new() { DefaultPath() };

    private static Vector2[] DefaultPath() => new[]
    {
        new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f),
    };

    public int pathCount
    {
        get => _paths.Count;
        set
        {
            value = Math.Max(0, value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            ShapeChanged();
        }
    }

    /// <summary>The first outline. Setting it replaces every outline with this one.</summary>
    public Vector2[] points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set
        {
            _paths.Clear();
            _paths.Add(value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone());
            ShapeChanged();
        }
    }

    public int GetTotalPointCount()
    {
        int n = 0;
        foreach (var p in _paths) n += p.Length;
        return n;
    }

    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    public void SetPath(int index, Vector2[] path)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = path == null ? Array.Empty<Vector2>() : (Vector2[])path.Clone();
        ShapeChanged();
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var withOffset = toBody;
        var o = offset;
        if (o != Vector2.Zero) withOffset = Matrix3x2.CreateTranslation(o) * toBody;
        foreach (var path in _paths) ShapeBuilder.Outline(path, withOffset, shapes, ToString());
    }
}
