/*
 * Keeps a private copy of a list of points and turns each pair of neighbours into one edge shape
 * in body space. New points or a changed radius mark the shape dirty, and a registered collider is
 * then synced.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pondora.Engine;

/// <summary>
/// An open line of segments (a floor or a ceiling). Each segment knows its neighbours, so bodies roll
/// across the joins without catching on them.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    private float _edgeRadius;

    public Vector2[] points
    {
        // A copy, so editing the returned array changes nothing until it is assigned back.
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            // Called directly, so assigning equal points also marks the shape dirty.
            ShapeChanged();
        }
    }

    public int pointCount => _points.Length;
    public int edgeCount => Math.Max(0, _points.Length - 1);

    public float edgeRadius
    {
        get => _edgeRadius;
        set => SetShape(ref _edgeRadius, MathF.Max(0f, value));
    }

    public bool SetPoints(List<Vector2> list)
    {
        // The list is stored even when the result is false; null becomes no points.
        points = list?.ToArray();
        return _points.Length >= 2;
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var p = _points;
        if (p.Length < 2) return;
        var o = offset;
        var w = new Vector2[p.Length];
        for (int i = 0; i < p.Length; i++) w[i] = Vector2.Transform(p[i] + o, toBody);
        float extra = _edgeRadius * ScaleOf(toBody);
        for (int i = 0; i + 1 < w.Length; i++)
        {
            // Skips segments shorter than 1e-5 in body space, such as those between repeated
            // points.
            if (Vector2.DistanceSquared(w[i], w[i + 1]) < 1e-10f) continue;
            var e = new EdgeShape(ShapeBuilder.A(w[i]), ShapeBuilder.A(w[i + 1]));
            // With four points, segment 1 runs from w[1] to w[2] and gets w[0] and w[3] as
            // neighbours; the line's two ends have none.
            if (i > 0)
            {
                e.Vertex0 = ShapeBuilder.A(w[i - 1]);
                e.HasVertex0 = true;
            }
            if (i + 2 < w.Length)
            {
                e.Vertex3 = ShapeBuilder.A(w[i + 2]);
                e.HasVertex3 = true;
            }
            if (extra > 0f) e.Radius += extra;
            shapes.Add(e);
        }
    }
}
