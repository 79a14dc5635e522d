/*
 * Answers questions about points, circles, boxes and rays against the physics world, and about the
 * bounds or overlap of a single collider. A world query first calls EnsureSynced, then puts its
 * mask and shape in shared fields and runs a kept delegate; the callbacks filter fixtures through
 * Accept and gather into _found, _rayHits or the _best fields. Public methods turn that state into
 * a collider, an array, a filled list or a hit. Since the state is shared, each query overwrites
 * the last one's results, and no query may start inside another's callback.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Pondora.Engine;

public sealed partial class Physics2DSystem
{
    /// <summary>Rays longer than this are cut here, far beyond any scene's size, so the library's arithmetic stays finite.</summary>
    private const float MaxRayLength = 100000f;

    private readonly QueryReportFixtureDelegate _pointQuery, _shapeQuery;
    private readonly RayCastReportFixtureDelegate _rayClosest, _rayAll;
    /// <summary>
    /// Holds each collider once, in ascending id order after a query ends; OverlapPointList hands
    /// out this very list.
    /// </summary>
    private readonly List<Collider2D> _found = new();
    private readonly List<(Collider2D c, float f, AVec p, AVec n)> _rayHits = new();
    /// <summary>
    /// The radius here is only a starting value: QueryCircle sets it before each use.
    /// </summary>
    private readonly CircleShape _circle = new(0.5f, 0f);
    private PolygonShape _box;
    /// <summary>
    /// The half sizes that the corners of _box hold now; the two must change together, or BoxShape
    /// would return a box of the wrong size.
    /// </summary>
    private Vector2 _boxHalf;
    /// <summary>
    /// Bit n lets layer n through, so a collider on layer 3 needs the bit worth 8, and the default
    /// -1 passes every layer.
    /// </summary>
    private int _qMask;
    private AVec _qPoint;
    private Shape _qShape;
    private ATransform _qTransform;
    private Collider2D _bestCollider;
    private float _bestFraction;
    private AVec _bestPoint, _bestNormal;

    /// <summary>
    /// Can set c and still return false, when the layer or the trigger rule refuses the fixture, so
    /// callers must go by the result and not by c.
    /// </summary>
    private bool Accept(Fixture f, out Collider2D c)
    {
        c = f.Tag as Collider2D;
        if (c is null || !c.registered) return false;
        if ((_qMask & (1 << c.gameObject.layer)) == 0) return false;
        return queriesHitTriggers || !f.IsSensor;
    }

    /// <summary>
    /// A collider with several fixtures is reported once for each, so repeats are dropped here.
    /// </summary>
    private void AddFound(Collider2D c)
    {
        if (!_found.Contains(c)) _found.Add(c);
    }

    /// <summary>
    /// The world reports fixtures in the order of its tree; sorting by id makes the single-result
    /// queries, which take the first entry, give the same collider whatever that order was.
    /// </summary>
    private void SortFound() => _found.Sort(static (x, y) => x.id.CompareTo(y.id));

    // ---------------- points and areas ----------------

    private void QueryPoint(Vector2 point, int mask)
    {
        EnsureSynced();
        _found.Clear();
        _qMask = mask;
        _qPoint = ShapeBuilder.A(point);
        // The small box only gathers candidates from the tree; PointCandidate then tests the exact
        // point against each fixture.
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        world.QueryAABB(_pointQuery, ref box);
        SortFound();
    }

    private bool PointCandidate(Fixture f)
    {
        if (Accept(f, out var c) && f.TestPoint(ref _qPoint)) AddFound(c);
        // True keeps the query going even after a match; false would end it and lose the remaining
        // colliders.
        return true;
    }

    private void QueryShape(Shape shape, in ATransform xf, int mask)
    {
        EnsureSynced();
        _found.Clear();
        _qMask = mask;
        _qShape = shape;
        _qTransform = xf;
        // The bounds of the placed shape choose the candidates, and ShapeCandidate then does the
        // exact overlap test, so a fixture near a rotated box's corner is not taken by its bounds
        // alone.
        shape.ComputeAABB(out var box, ref _qTransform, 0);
        world.QueryAABB(_shapeQuery, ref box);
        _qShape = null;
        SortFound();
    }

    private bool ShapeCandidate(Fixture f)
    {
        // A collider already found through another fixture is skipped before the costlier overlap
        // test, which is also why a plain Add is enough below.
        if (!Accept(f, out var c) || _found.Contains(c)) return true;
        f.Body.GetTransform(out var xb);
        if (ShapeOverlap.Test(_qShape, ref _qTransform, f.Shape, ref xb)) _found.Add(c);
        return true;
    }

    /// <summary>
    /// Gives the matching collider with the lowest id, or null when there is none.
    /// </summary>
    public Collider2D OverlapPoint(Vector2 point, int layerMask = -1)
    {
        QueryPoint(point, layerMask);
        return _found.Count > 0 ? _found[0] : null;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        QueryPoint(point, layerMask);
        return _found.ToArray();
    }

    /// <summary>The colliders at the point in the system's own list, good until the next query: for callers that only read it.</summary>
    internal IReadOnlyList<Collider2D> OverlapPointList(Vector2 point, int layerMask = -1)
    {
        QueryPoint(point, layerMask);
        return _found;
    }

    public Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = -1)
    {
        QueryCircle(point, radius, layerMask);
        return _found.Count > 0 ? _found[0] : null;
    }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = -1)
    {
        QueryCircle(point, radius, layerMask);
        return _found.ToArray();
    }

    private void QueryCircle(Vector2 point, float radius, int mask)
    {
        // A circle without area is asked as its centre point.
        if (radius <= 0f)
        {
            QueryPoint(point, mask);
            return;
        }
        _circle.Radius = radius;
        QueryShape(_circle, new ATransform(ShapeBuilder.A(point), 0f), mask);
    }

    /// <summary>The colliders overlapping the circle, into a list the caller keeps (cleared first), so a query every frame allocates nothing; how many.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = -1)
    {
        QueryCircle(point, radius, layerMask);
        return CopyFound(results);
    }

    /// <summary>The colliders overlapping the box, into a list the caller keeps (cleared first); how many.</summary>
    public int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = -1)
    {
        QueryBox(point, size, angle, layerMask);
        return CopyFound(results);
    }

    private int CopyFound(List<Collider2D> results)
    {
        results.Clear();
        results.AddRange(_found);
        return results.Count;
    }

    public Collider2D OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = -1)
    {
        QueryBox(point, size, angle, layerMask);
        return _found.Count > 0 ? _found[0] : null;
    }

    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = -1)
    {
        QueryBox(point, size, angle, layerMask);
        return _found.ToArray();
    }

    private void QueryBox(Vector2 point, Vector2 size, float angle, int mask)
    {
        // Negative sizes count as positive: (-2, 1) gives half sizes (1, 0.5).
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        // The product is tested, so one flat side is enough to fall back to the centre point: a
        // size of (4, 0) is asked as a point, not as a line.
        if (h.X * h.Y < 1e-8f)
        {
            QueryPoint(point, mask);
            return;
        }
        QueryShape(BoxShape(h), new ATransform(ShapeBuilder.A(point), angle * Mathf.Deg2Rad), mask);
    }

    /// <summary>
    /// The query box of these half sizes. One box shape is kept and its corners are written again for another
    /// size: the library keeps a box's corners in the order their signs give (right bottom, right top, left top,
    /// left bottom) with the same four axis normals whatever its size, so the kept box is the box a new shape
    /// would be, and pieces that ask every step (each of its own size) make no new shape. A sliver of a box,
    /// which the library might weld, is made new.
    /// </summary>
    private PolygonShape BoxShape(Vector2 h)
    {
        if (_box != null && MathF.Min(h.X, h.Y) >= 1e-3f)
        {
            if (h != _boxHalf)
            {
                // The corners are written in place, in the order checked below when the box was
                // first kept. Half sizes (1, 0.5) give (1, -0.5), (1, 0.5), (-1, 0.5), (-1, -0.5).
                // The returned shape is shared, so it holds this size only until the next call
                // with another.
                var c = _box.Vertices;
                c[0] = new AVec(h.X, -h.Y);
                c[1] = new AVec(h.X, h.Y);
                c[2] = new AVec(-h.X, h.Y);
                c[3] = new AVec(-h.X, -h.Y);
                _boxHalf = h;
            }
            return _box;
        }
        var v = new Vertices(4)
        {
            new AVec(-h.X, -h.Y), new AVec(h.X, -h.Y), new AVec(h.X, h.Y), new AVec(-h.X, h.Y),
        };
        var shape = new PolygonShape(v, 0f);
        var made = shape.Vertices;
        // The shape is kept only if the library stored the corners exactly as the rewrite above
        // lays them out; otherwise _box stays null and each call builds a new shape. A sliver
        // never replaces a kept box.
        if (_box == null && MathF.Min(h.X, h.Y) >= 1e-3f && made.Count == 4 && made[0] == new AVec(h.X, -h.Y) && made[1] == new AVec(h.X, h.Y)
            && made[2] == new AVec(-h.X, h.Y) && made[3] == new AVec(-h.X, -h.Y))
        {
            _box = shape;
            _boxHalf = h;
        }
        return shape;
    }

    // ---------------- rays ----------------

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        if (!PrepareRay(origin, ref direction, ref distance)) return default;
        if (queriesStartInColliders)
        {
            var inside = OverlapPoint(origin, layerMask);
            // A collider around the origin wins over anything further along the ray, and it is
            // reported even when the distance is zero, because that test comes after this one.
            if (inside != null) return StartHit(inside, origin, direction);
        }
        if (distance <= 0f) return default;
        _qMask = layerMask;
        _bestCollider = null;
        // Larger than any fraction a ray can report, so the first accepted fixture is taken before
        // RayClosest has to read the id of _bestCollider, which is null until then.
        _bestFraction = float.MaxValue;
        world.RayCast(_rayClosest, ShapeBuilder.A(origin), ShapeBuilder.A(origin + direction * distance));
        if (_bestCollider is null) return default;
        var hit = new RaycastHit2D
        {
            collider = _bestCollider,
            point = ShapeBuilder.N(_bestPoint),
            normal = ShapeBuilder.N(_bestNormal),
            fraction = _bestFraction,
            distance = _bestFraction * distance,
        };
        // Lets go of the collider, so the field does not keep it alive between queries.
        _bestCollider = null;
        return hit;
    }

    /// <summary>
    /// Gives at most one hit for each collider: first those around the origin by id, then the
    /// others from nearest to furthest.
    /// </summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        if (!PrepareRay(origin, ref direction, ref distance)) return Array.Empty<RaycastHit2D>();
        var result = new List<RaycastHit2D>();
        if (queriesStartInColliders)
        {
            QueryPoint(origin, layerMask);
            foreach (var c in _found) result.Add(StartHit(c, origin, direction));
        }
        if (distance > 0f)
        {
            // Set again because QueryPoint, which also sets it, runs only when rays may start in
            // colliders.
            _qMask = layerMask;
            _rayHits.Clear();
            world.RayCast(_rayAll, ShapeBuilder.A(origin), ShapeBuilder.A(origin + direction * distance));
            // Equal fractions are ordered by id, so the result does not depend on the order of the
            // reports.
            _rayHits.Sort(static (x, y) => x.f != y.f ? x.f.CompareTo(y.f) : x.c.id.CompareTo(y.c.id));
            foreach (var (c, f, p, n) in _rayHits)
            {
                // As the hits are sorted, the first one for a collider is its nearest: with
                // fixtures at 0.2 and 0.5 only 0.2 is kept. Colliders already listed as start hits
                // are skipped too.
                bool seen = false;
                foreach (var r in result) seen |= r.collider == c;
                if (seen) continue;
                result.Add(new RaycastHit2D
                {
                    collider = c,
                    point = ShapeBuilder.N(p),
                    normal = ShapeBuilder.N(n),
                    fraction = f,
                    distance = f * distance,
                });
            }
            _rayHits.Clear();
        }
        return result.ToArray();
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = -1)
    {
        var d = end - start;
        float len = d.Length();
        // Too short to give a direction, so only the start point can be asked; the hit then has a
        // zero normal.
        if (len < 1e-6f)
        {
            if (!queriesStartInColliders) return default;
            var inside = OverlapPoint(start, layerMask);
            return inside != null ? StartHit(inside, start, Vector2.Zero) : default;
        }
        return Raycast(start, d, len, layerMask);
    }

    /// <summary>
    /// Makes direction a unit vector and brings distance into 0 to MaxRayLength; false means the
    /// ray cannot be cast and the caller reports nothing. Fractions are parts of this limited
    /// distance: with the default infinite one, a hit 5 units away has a fraction of 0.00005.
    /// </summary>
    private bool PrepareRay(Vector2 origin, ref Vector2 direction, ref float distance)
    {
        EnsureSynced();
        float len = direction.Length();
        if (len < 1e-9f || float.IsNaN(origin.X) || float.IsNaN(origin.Y) || float.IsNaN(distance)) return false;
        direction /= len;
        if (distance < 0f) distance = 0f;
        if (distance > MaxRayLength) distance = MaxRayLength;
        return true;
    }

    /// <summary>
    /// No surface was crossed at the start, so the normal simply points back along the ray.
    /// </summary>
    private static RaycastHit2D StartHit(Collider2D c, Vector2 origin, Vector2 direction) => new()
    {
        collider = c,
        point = origin,
        normal = -direction,
        fraction = 0f,
        distance = 0f,
    };

    /// <summary>
    /// The return value steers the library: -1 ignores this fixture and leaves the ray as it was,
    /// while a fraction cuts the ray there, so fixtures further off need not be reported. Where two
    /// report the same fraction, the lower id wins.
    /// </summary>
    private float RayClosest(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accept(f, out var c)) return -1f;
        if (fraction < _bestFraction || (fraction == _bestFraction && c.id < _bestCollider.id))
        {
            _bestCollider = c;
            _bestFraction = fraction;
            _bestPoint = point;
            _bestNormal = normal;
        }
        return fraction;
    }

    private float RayAll(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (Accept(f, out var c)) _rayHits.Add((c, fraction, point, normal));
        // Keeps the ray at full length, so fixtures behind this one are still reported.
        return 1f;
    }

    // ---------------- single colliders ----------------

    internal bool ColliderOverlapsPoint(Collider2D c, Vector2 point)
    {
        // Brings only this collider up to date. The layer mask and the trigger setting play no
        // part in this test.
        SyncCollider(c);
        if (c.body == null || !c.body.Enabled) return false;
        var p = ShapeBuilder.A(point);
        foreach (var f in c.fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal Bounds BoundsOf(Collider2D c)
    {
        SyncCollider(c);
        var pos = c.transform.position;
        // Without a body or fixtures the bounds are a zero-sized box at the transform's position;
        // going on would leave the inverted limits below.
        if (c.body == null || c.fixtures.Count == 0) return new Bounds(pos, Vector3.Zero);
        c.body.GetTransform(out var xf);
        // The limits start inverted, so the first fixture replaces all four.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var f in c.fixtures)
        {
            // Computed from the body's present transform, since the fixture's stored box can lag
            // behind a body that was moved by code.
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            // Polygons and edges carry a thin skin for the solver; the bounds are those of the outline.
            float skin = f.Shape.ShapeType is ShapeType.Polygon or ShapeType.Edge ? nkast.Aether.Physics2D.Settings.PolygonRadius : 0f;
            minX = MathF.Min(minX, box.LowerBound.X + skin);
            minY = MathF.Min(minY, box.LowerBound.Y + skin);
            maxX = MathF.Max(maxX, box.UpperBound.X - skin);
            maxY = MathF.Max(maxY, box.UpperBound.Y - skin);
        }
        var b = new Bounds();
        b.SetMinMax(new Vector3(minX, minY, pos.Z), new Vector3(maxX, maxY, pos.Z));
        return b;
    }
}
