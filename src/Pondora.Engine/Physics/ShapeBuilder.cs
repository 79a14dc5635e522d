using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pondora.Engine;

/// <summary>Turns collider outlines into the physics library's convex shapes.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

    public static AVec A(Vector2 v) => new(v.X, v.Y);
    public static Vector2 N(AVec v) => new(v.X, v.Y);

    private static float Dist2(AVec a, AVec b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    /// <summary>A convex polygon of at most eight corners, or null when it has no area.</summary>
    public static PolygonShape Polygon(ReadOnlySpan<Vector2> local, in Matrix3x2 toBody)
    {
        var v = new Vertices(local.Length);
        foreach (var p in local) v.Add(A(Vector2.Transform(p, toBody)));
        if (MathF.Abs(v.GetSignedArea()) < MinArea) return null;
        v.ForceCounterClockWise();
        return new PolygonShape(v, 1f);
    }

    /// <summary>
    /// Any simple outline: convex ones of up to eight corners become one shape; others are split into
    /// convex pieces. An outline that cannot be split (it crosses itself) falls back to its convex hull.
    /// </summary>
    public static void Outline(Vector2[] local, in Matrix3x2 toBody, List<Shape> shapes, string owner)
    {
        if (local == null || local.Length < 3) return;
        var v = new Vertices(local.Length);
        foreach (var p in local)
        {
            var q = A(Vector2.Transform(p, toBody));
            if (v.Count == 0 || Dist2(v[^1], q) > 1e-10f) v.Add(q);
        }
        if (v.Count > 1 && Dist2(v[0], v[^1]) <= 1e-10f) v.RemoveAt(v.Count - 1);
        if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < MinArea) return;
        v.ForceCounterClockWise();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, 1f));
            return;
        }
        List<Vertices> parts = null;
        if (v.IsSimple())
        {
            try { parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false); }
            catch (Exception ex) { Log.Warn($"{owner}: polygon could not be split ({ex.Message}); using its hull"); }
        }
        else Log.Warn($"{owner}: polygon outline crosses itself; using its hull");
        if (parts == null || parts.Count == 0)
        {
            var hull = nkast.Aether.Physics2D.Common.ConvexHull.GiftWrap.GetConvexHull(v);
            parts = new List<Vertices>();
            if (hull.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices) parts.Add(hull);
            else parts.AddRange(Triangulate.ConvexPartition(hull, TriangulationAlgorithm.Bayazit, true, 0.001f, true));
        }
        foreach (var part in parts)
        {
            if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < MinArea) continue;
            part.ForceCounterClockWise();
            shapes.Add(new PolygonShape(part, 1f));
        }
    }
}
