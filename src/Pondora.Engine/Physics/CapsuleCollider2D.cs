/*
 * Assembles the pill from two end circles and, when it is longer than it is wide, a box joining
 * their centres, all added to one list in body space.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pondora.Engine;

/// <summary>A pill shape: a box between two half circles, standing up or lying down.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private CapsuleDirection2D _direction;

    public Vector2 size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    public CapsuleDirection2D direction
    {
        get => _direction;
        set => SetShape(ref _direction, value);
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        float w = MathF.Abs(_size.X), h = MathF.Abs(_size.Y);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float r = (vertical ? w : h) * 0.5f;
        // Size is the full extent, caps included: a vertical (1, 3) gives r 0.5 and half 1, so 3
        // in all. At (3, 1) the clamp gives half 0, and both circles share one centre.
        float half = MathF.Max(0f, (vertical ? h : w) * 0.5f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var o = offset;
        float scale = ScaleOf(toBody);
        // Too small at world scale, it adds no shapes at all.
        if (r * scale <= 1e-5f) return;
        foreach (var end in new[] { o + axis * half, o - axis * half })
            shapes.Add(new CircleShape(r * scale, 1f) { Position = ShapeBuilder.A(Vector2.Transform(end, toBody)) });
        if (half > 0f)
        {
            // Reaches from the axis to the box's long side, which meets the circles at their
            // widest.
            var across = vertical ? Vector2.UnitX * r : Vector2.UnitY * r;
            Span<Vector2> pts = stackalloc Vector2[4];
            pts[0] = o - axis * half - across;
            pts[1] = o + axis * half - across;
            pts[2] = o + axis * half + across;
            pts[3] = o - axis * half + across;
            var poly = ShapeBuilder.Polygon(pts, toBody);
            if (poly != null) shapes.Add(poly);
        }
    }
}
