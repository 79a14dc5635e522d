/*
 * Turns size and offset into a single four-corner polygon; a changed setting marks the shape dirty
 * and, while the collider is registered, has the system sync it.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pondora.Engine;

/// <summary>A rectangle, optionally with rounded corners (<see cref="edgeRadius"/>).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private float _edgeRadius;

    public Vector2 size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    public float edgeRadius
    {
        get => _edgeRadius;
        set => SetShape(ref _edgeRadius, MathF.Max(0f, value));
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // A negative size gives the same box as a positive one: (-2, 1) at offset (1, 0) spans (0,
        // -0.5) to (2, 0.5).
        var h = new Vector2(MathF.Abs(_size.X), MathF.Abs(_size.Y)) * 0.5f;
        var o = offset;
        Span<Vector2> pts = stackalloc Vector2[4];
        pts[0] = o + new Vector2(-h.X, -h.Y);
        pts[1] = o + new Vector2(h.X, -h.Y);
        pts[2] = o + new Vector2(h.X, h.Y);
        pts[3] = o + new Vector2(-h.X, h.Y);
        var poly = ShapeBuilder.Polygon(pts, toBody);
        if (poly == null) return;
        // A polygon has one radius for both axes, so the larger scale is used.
        if (_edgeRadius > 0f) poly.Radius += _edgeRadius * ScaleOf(toBody);
        shapes.Add(poly);
    }
}
