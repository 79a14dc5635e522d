using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pondora.Engine;

/// <summary>A circle; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set => SetShape(ref _radius, MathF.Max(0f, value));
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        float r = _radius * ScaleOf(toBody);
        if (r <= 1e-5f) return;
        var c = Vector2.Transform(offset, toBody);
        shapes.Add(new CircleShape(r, 1f) { Position = ShapeBuilder.A(c) });
    }
}
