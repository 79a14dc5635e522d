using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pondora.Engine;

/// <summary>
/// Continuous collision only where a step can need it.
///
/// The library sweeps each moving body against each static or kinematic body it is near, every step, so a
/// fast body cannot pass through a thin floor between two steps. Each sweep copies both outlines into new
/// arrays, and most are of a body standing or running on the ground it already touches, which the step's
/// contact solver holds it on anyway. So static and kinematic bodies ask for no sweeps by default, and before
/// each step a moving body looks ahead: its move, less what presses into the surfaces it touches, is set
/// against its gap to each solid it does not touch yet, and a solid the move could bring it up to asks for
/// sweeps for that one step. A moving kinematic body looks ahead the same way for the bodies it could run into.
/// Bodies in continuous mode are swept against everything on every step, as before.
/// </summary>
public sealed partial class Physics2DSystem
{
    // What a body's look-ahead allows beyond its own move, for what the contact solver may add to it
    // within the step.
    private const float SweepMargin = Settings.LinearSlop;

    private readonly List<Body> _sweptThisStep = new();
    private readonly List<Fixture> _nearSolids = new();
    private readonly QueryReportFixtureDelegate _sweepQuery;
    private Body _lookingBody;
    // The length of the step being looked ahead to.
    private float _stepLength;
    private DistanceInput _gap;
    private bool _lookForDynamic;

    /// <summary>
    /// Sweeps every moving body against every static and kinematic one on every step, as the library does by
    /// itself: the slower, allocating way, to compare against.
    /// </summary>
    public bool sweepEveryPair;

    /// <summary>How many steps asked for sweeps; a test reads it to tell such steps from the rest.</summary>
    public int sweptSteps { get; private set; }

    private static void SetSweepDefault(Body b) => b.IgnoreCCD = b.BodyType != BodyType.Dynamic;

    /// <summary>Before a step of length <paramref name="h"/>: lets the solid bodies a moving body may newly reach be swept.</summary>
    private void ChooseSweeps(float h)
    {
        if (sweepEveryPair)
        {
            foreach (var c in _colliders)
                if (c.ownsBody && c.body != null) Sweep(c.body);
            foreach (var r in _bodies)
                if (r.bodyType != RigidbodyType2D.Dynamic && r.body != null) Sweep(r.body);
            if (_sweptThisStep.Count > 0) sweptSteps++;
            return;
        }
        _stepLength = h;
        foreach (var r in _bodies)
        {
            if (!r.simulated || r.bodyType == RigidbodyType2D.Static) continue;
            var b = r.body;
            if (b.IsBullet || b.FixtureList.Count == 0) continue;
            bool kinematic = r.bodyType == RigidbodyType2D.Kinematic;
            var v = b.LinearVelocity;
            if (kinematic && v.X == 0f && v.Y == 0f && b.AngularVelocity == 0f) continue;
            LookAhead(b, v * h, kinematic);
        }
        if (_sweptThisStep.Count > 0) sweptSteps++;
    }

    /// <summary>After the step: the bodies swept for it go back to asking for none.</summary>
    private void EndSweeps()
    {
        foreach (var b in _sweptThisStep) b.IgnoreCCD = true;
        _sweptThisStep.Clear();
    }

    private void LookAhead(Body b, AVec move, bool kinematic)
    {
        // The box the body's shapes cover now and where its speed would carry them, with a margin; a
        // turning shape with corners reaches out by as much as a corner can swing within the step.
        bool any = false, corners = false;
        AABB box = default;
        // From the shapes where the body is now: the fixtures' own boxes are the ones they were made with.
        b.GetTransform(out var xf);
        foreach (var f in b.FixtureList)
        {
            if (f.IsSensor) continue;
            corners |= f.Shape.ShapeType != nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Circle;
            for (int i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var a, ref xf, i);
                if (!any) { box = a; any = true; }
                else box.Combine(ref a);
            }
        }
        if (!any) return;
        var lo = box.LowerBound;
        var hi = box.UpperBound;
        float reach = SweepMargin;
        if (corners && b.AngularVelocity != 0f)
        {
            float half = 0.5f * MathF.Max(hi.X - lo.X, hi.Y - lo.Y);
            reach += half * MathF.Min(1f, MathF.Abs(b.AngularVelocity) * _stepLength);
        }
        if (move.X < 0f) lo.X += move.X; else hi.X += move.X;
        if (move.Y < 0f) lo.Y += move.Y; else hi.Y += move.Y;
        move = AlongTouchedSurfaces(b, move);
        var look = new AABB(new AVec(lo.X - reach, lo.Y - reach), new AVec(hi.X + reach, hi.Y + reach));

        _lookingBody = b;
        _lookForDynamic = kinematic;
        _nearSolids.Clear();
        world.QueryAABB(_sweepQuery, ref look);
        _lookingBody = null;

        bool newlyReached = false;
        foreach (var f in _nearSolids)
        {
            if (Touching(b, f) || !CanReach(b, f, move, reach)) continue;
            newlyReached = true;
            if (!kinematic) Sweep(f.Body);
        }
        if (newlyReached && kinematic) Sweep(b);
        _nearSolids.Clear();
    }

    /// <summary>
    /// Whether the body's shapes could come up to the fixture within the step: the gap between them now is no
    /// more than what the two moves close of it, with <paramref name="reach"/> to spare.
    /// </summary>
    private bool CanReach(Body b, Fixture f, AVec move, float reach)
    {
        if (f.Tag is not Collider2D other || other.outlines.Count != other.fixtures.Count) return true;
        int oi = other.fixtures.IndexOf(f);
        if (oi < 0) return true;
        var ob = f.Body;
        if (ob.BodyType != BodyType.Static) move -= ob.LinearVelocity * _stepLength;
        _gap.ProxyB = other.outlines[oi];
        _gap.UseRadii = false;
        b.GetTransform(out _gap.TransformA);
        ob.GetTransform(out _gap.TransformB);
        foreach (var mine in b.FixtureList)
        {
            if (mine.IsSensor || !FilterContact(mine, f)) continue;
            if (mine.Tag is not Collider2D self || self.outlines.Count != self.fixtures.Count) return true;
            int mi = self.fixtures.IndexOf(mine);
            if (mi < 0) return true;
            _gap.ProxyA = self.outlines[mi];
            // The gap where the body is now and where the move would take it. The gap along a straight move is
            // convex, so it lies above its tangents at both ends: where the two meet bounds it from below.
            var start = _gap.TransformA;
            Distance.ComputeDistance(out var now, out _, _gap);
            _gap.TransformA.p += move;
            Distance.ComputeDistance(out var then, out _, _gap);
            _gap.TransformA = start;
            // The sweep stops a pair whose cores come closer than their radii less three slops, to within a
            // quarter slop: only a move that could bring them there needs it.
            float radii = mine.Shape.Radius + f.Shape.Radius;
            float impact = MathF.Max(Settings.LinearSlop, radii - 3f * Settings.LinearSlop) + 0.25f * Settings.LinearSlop + reach;
            if (now.Distance <= impact || then.Distance <= impact) return true;
            float closingNow = Closing(move, now), closingThen = Closing(move, then);
            if (LeastGap(now.Distance, closingNow, then.Distance, closingThen) <= impact) return true;
        }
        return false;
    }

    /// <summary>How fast the move closes the gap at one end, from the direction between its nearest points.</summary>
    private static float Closing(AVec move, in DistanceOutput gap)
    {
        var d = gap.PointB - gap.PointA;
        return (move.X * d.X + move.Y * d.Y) / gap.Distance;
    }

    /// <summary>
    /// The least a convex gap can come to over a move from gap <paramref name="g0"/> closing at <paramref name="c0"/>
    /// to gap <paramref name="g1"/> closing at <paramref name="c1"/>: the lowest point of the higher of its two end tangents.
    /// </summary>
    internal static float LeastGap(float g0, float c0, float g1, float c1)
    {
        // Tangents: g0 - c0 t from the start and g1 + c1 (1 - t) from the end, for t from 0 to 1.
        float least = MathF.Min(MathF.Max(g0, g1 + c1), MathF.Max(g0 - c0, g1));
        if (c0 != c1)
        {
            float t = (g0 - g1 - c1) / (c0 - c1);
            if (t > 0f && t < 1f) least = MathF.Min(least, g0 - c0 * t);
        }
        return least;
    }

    private bool SweepCandidate(Fixture f)
    {
        var other = f.Body;
        if (other == _lookingBody || f.IsSensor || !other.Enabled) return true;
        bool dynamic = other.BodyType == BodyType.Dynamic;
        if (dynamic != _lookForDynamic) return true;
        // Only what this body's shapes would collide with: the same test the library's contacts pass.
        foreach (var mine in _lookingBody.FixtureList)
        {
            if (mine.IsSensor || !FilterContact(mine, f)) continue;
            _nearSolids.Add(f);
            break;
        }
        return true;
    }

    /// <summary>
    /// The move less what would press into the solid surfaces the body already touches, which the contact
    /// solver takes out of it: a body pressed onto the ground it runs on moves along the ground.
    /// </summary>
    private static AVec AlongTouchedSurfaces(Body b, AVec move)
    {
        for (var e = b.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled || e.Other.BodyType == BodyType.Dynamic || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            c.GetWorldManifold(out var n, out _);
            // The manifold's normal points from its first body to its second; make it point away from this body.
            if (c.FixtureB.Body == b) n = -n;
            float into = move.X * n.X + move.Y * n.Y;
            if (into > 0f) move -= n * into;
        }
        return move;
    }

    private static bool Touching(Body b, Fixture f)
    {
        for (var e = b.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if ((c.FixtureA == f || c.FixtureB == f) && c.IsTouching) return true;
        }
        return false;
    }

    private void Sweep(Body b)
    {
        if (!b.IgnoreCCD) return;
        b.IgnoreCCD = false;
        _sweptThisStep.Add(b);
    }
}
