/*
 * Decides whether two shapes touch by running the contact routine for their pairing and checking
 * whether it produced a point. The switch looks at both runtime types, and each transform stays
 * with its own shape.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Pondora.Engine;

/// <summary>
/// Whether two shapes overlap, through the library's contact routines, which allocate nothing; its general
/// overlap test copies both outlines on every call, which would cost garbage for every trigger on every step.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref ATransform xa, Shape b, ref ATransform xb)
    {
        // Only the point count is read from this; the contact details are dropped.
        var m = new Manifold();
        switch (a.ShapeType, b.ShapeType)
        {
            case (ShapeType.Circle, ShapeType.Circle):
                Collision.CollideCircles(ref m, (CircleShape)a, ref xa, (CircleShape)b, ref xb);
                break;
            case (ShapeType.Polygon, ShapeType.Circle):
                Collision.CollidePolygonAndCircle(ref m, (PolygonShape)a, ref xa, (CircleShape)b, ref xb);
                break;
            // The routine takes the polygon first, so shapes and transforms swap together; the
            // answer is the same in either order.
            case (ShapeType.Circle, ShapeType.Polygon):
                Collision.CollidePolygonAndCircle(ref m, (PolygonShape)b, ref xb, (CircleShape)a, ref xa);
                break;
            case (ShapeType.Polygon, ShapeType.Polygon):
                Collision.CollidePolygons(ref m, (PolygonShape)a, ref xa, (PolygonShape)b, ref xb);
                break;
            case (ShapeType.Edge, ShapeType.Circle):
                Collision.CollideEdgeAndCircle(ref m, (EdgeShape)a, ref xa, (CircleShape)b, ref xb);
                break;
            // Swapped likewise, because the edge routines take the edge first.
            case (ShapeType.Circle, ShapeType.Edge):
                Collision.CollideEdgeAndCircle(ref m, (EdgeShape)b, ref xb, (CircleShape)a, ref xa);
                break;
            case (ShapeType.Edge, ShapeType.Polygon):
                Collision.CollideEdgeAndPolygon(ref m, (EdgeShape)a, ref xa, (PolygonShape)b, ref xb);
                break;
            case (ShapeType.Polygon, ShapeType.Edge):
                Collision.CollideEdgeAndPolygon(ref m, (EdgeShape)b, ref xb, (PolygonShape)a, ref xa);
                break;
            // Two edges count as apart, even where they cross.
            case (ShapeType.Edge, ShapeType.Edge):
                return false;
            // Other pairings, such as one with a chain, pass child index 0 for both shapes.
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        // Polygons carry a thin skin radius, so a pair a hair apart can count too.
        return m.PointCount > 0;
    }
}
