using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pondora.Engine;

public sealed partial class Physics2DSystem
{
    private enum EventKind : byte { Enter, Stay, Exit }

    private readonly struct ContactEvent
    {
        public readonly ContactPair pair;
        public readonly EventKind kind;
        public ContactEvent(ContactPair pair, EventKind kind) { this.pair = pair; this.kind = kind; }
    }

    // Sized for a busy scene from the start, so that a crowd of touches does not grow them during play.
    private readonly Dictionary<long, ContactPair> _solid = new(32);
    private readonly Dictionary<long, ContactPair> _triggers = new(64);
    private readonly List<ContactEvent> _events = new(128);
    private readonly List<ContactPair> _pendingExits = new(16);
    private readonly List<ContactPair> _stale = new(32);
    private readonly List<Behaviour> _receivers = new(32);
    // Pairs that have parted, and parted pairs ready to track the next two colliders that meet: touches
    // begin and end all through a run, and a new record for each was garbage.
    private readonly List<ContactPair> _parted = new(32);
    private readonly Stack<ContactPair> _freeTriggerPairs = new(), _freeSolidPairs = new();

    /// <summary>A pair record; a solid one comes with the records of its calls, since solid touches report them.</summary>
    private static ContactPair NewPair(bool trigger)
    {
        var p = new ContactPair();
        if (!trigger)
            for (int i = 0; i < p.records.Length; i++) p.records[i] = Collision2D.Kept();
        return p;
    }
    private int _stamp;

    private readonly QueryReportFixtureDelegate _triggerQuery;
    private Collider2D _qSelf;
    private Fixture _qFixture;

    private static readonly Comparison<ContactEvent> EventOrder = static (x, y) =>
    {
        int c = x.pair.key.CompareTo(y.pair.key);
        if (c != 0) return c;
        return (x.kind == EventKind.Exit ? 0 : 1).CompareTo(y.kind == EventKind.Exit ? 0 : 1);
    };

    /// <summary>
    /// When set, a trigger senses from where its body stands now. The fixture's own stored box is left
    /// behind when code sets a body somewhere (a piece placed after it woke, a kinematic actor given a
    /// position), and without this a trigger moved that way goes on sensing at its old place. Off by
    /// default for now: the game's pieces were tuned against the old sensing, and a run changes once
    /// moved triggers meet what they touch (pickups, hazards, bosses). Queries always use the true box.
    /// </summary>
    public bool triggersSenseWhereMoved;

    /// <summary>How many pairs touch or overlap now, for tests and the trace.</summary>
    public int touchingPairCount => _solid.Count + _triggers.Count;

    // ---------------- detection ----------------

    private void DetectContacts()
    {
        _stamp++;
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) continue;
            if (!ca.registered || !cb.registered) continue;
            var p = Touch(_solid, ca, cb, false);
            if (p.pointCount == 0) ReadManifold(p, c, ca);
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.isTrigger || c.body == null || !c.body.Enabled) continue;
            _qSelf = c;
            c.body.GetTransform(out var xf);
            foreach (var f in c.fixtures)
            {
                _qFixture = f;
                AABB box;
                if (triggersSenseWhereMoved) f.Shape.ComputeAABB(out box, ref xf, 0);
                else f.GetAABB(out box, 0);
                world.QueryAABB(_triggerQuery, ref box);
            }
        }
        _qSelf = null;
        _qFixture = null;

        CollectStale(_solid);
        CollectStale(_triggers);
        foreach (var p in _stale)
        {
            RemovePair(p);
            if (p.entered) _events.Add(new ContactEvent(p, EventKind.Exit));
        }
        _stale.Clear();
        _events.Sort(EventOrder);
    }

    private bool TriggerCandidate(Fixture other)
    {
        if (other.Tag is not Collider2D oc || oc == _qSelf || !oc.registered) return true;
        if (other.Body == _qFixture.Body) return true;
        if (!LayersCollide(_qSelf.gameObject.layer, oc.gameObject.layer)) return true;
        if (_triggers.TryGetValue(ContactPair.KeyOf(_qSelf, oc), out var known) && known.stamp == _stamp) return true;
        _qFixture.Body.GetTransform(out var xa);
        other.Body.GetTransform(out var xb);
        if (ShapeOverlap.Test(_qFixture.Shape, ref xa, other.Shape, ref xb)) Touch(_triggers, _qSelf, oc, true);
        return true;
    }

    private ContactPair Touch(Dictionary<long, ContactPair> pairs, Collider2D x, Collider2D y, bool trigger)
    {
        long key = ContactPair.KeyOf(x, y);
        if (pairs.TryGetValue(key, out var p))
        {
            if (p.stamp == _stamp) return p;
            p.stamp = _stamp;
            p.pointCount = 0;
            p.rbA = p.a.rb;
            p.rbB = p.b.rb;
            _events.Add(new ContactEvent(p, EventKind.Stay));
            return p;
        }
        var (a, b) = x.id < y.id ? (x, y) : (y, x);
        var free = trigger ? _freeTriggerPairs : _freeSolidPairs;
        // When the spare records run out, a few are made at once: the scene has more touches at a time than
        // ever before, and the next ones will likely come soon.
        if (free.Count == 0)
            for (int i = 0; i < (trigger ? 8 : 2); i++) free.Push(NewPair(trigger));
        p = free.Pop();
        p.a = a;
        p.b = b;
        p.rbA = a.rb;
        p.rbB = b.rb;
        p.key = key;
        p.trigger = trigger;
        p.stamp = _stamp;
        p.alive = true;
        p.entered = false;
        p.exitPending = false;
        p.normal = p.p0 = p.p1 = Vector2.Zero;
        p.pointCount = 0;
        p.relativeVelocity = VelocityBefore(b) - VelocityBefore(a);
        pairs.Add(key, p);
        a.pairs.Add(p);
        b.pairs.Add(p);
        _events.Add(new ContactEvent(p, EventKind.Enter));
        return p;
    }

    private static Vector2 VelocityBefore(Collider2D c) =>
        c.rb != null && c.rb.simulated ? c.rb.preStepVelocity : Vector2.Zero;

    private static void ReadManifold(ContactPair p, Contact c, Collider2D fixtureAOwner)
    {
        c.GetWorldManifold(out AVec n, out FixedArray2<AVec> pts);
        var normal = ShapeBuilder.N(n);
        p.normal = p.a == fixtureAOwner ? normal : -normal;
        p.pointCount = Math.Clamp(c.Manifold.PointCount, 0, 2);
        if (p.pointCount > 0) p.p0 = ShapeBuilder.N(pts[0]);
        if (p.pointCount > 1) p.p1 = ShapeBuilder.N(pts[1]);
    }

    private void CollectStale(Dictionary<long, ContactPair> pairs)
    {
        foreach (var p in pairs.Values)
            if (p.stamp != _stamp) _stale.Add(p);
    }

    private void RemovePair(ContactPair p)
    {
        if (!p.alive) return;
        p.alive = false;
        (p.trigger ? _triggers : _solid).Remove(p.key);
        p.a.pairs.Remove(p);
        p.b.pairs.Remove(p);
        _parted.Add(p);
    }

    /// <summary>
    /// After a step's calls: parted pairs that no event refers to any more go back for reuse, with nothing
    /// of the colliders they tracked left in them.
    /// </summary>
    private void RecycleParted()
    {
        int kept = 0;
        for (int i = 0; i < _parted.Count; i++)
        {
            var p = _parted[i];
            if (p.exitPending || p.alive) { _parted[kept++] = p; continue; }
            p.a = p.b = null;
            p.rbA = p.rbB = null;
            (p.trigger ? _freeTriggerPairs : _freeSolidPairs).Push(p);
        }
        _parted.RemoveRange(kept, _parted.Count - kept);
    }

    /// <summary>A collider leaves the simulation: what it touched hears of the parting at the next step.</summary>
    private void ExitAllPairs(Collider2D c)
    {
        for (int i = c.pairs.Count - 1; i >= 0; i--)
        {
            if (i >= c.pairs.Count) continue;
            var p = c.pairs[i];
            RemovePair(p);
            if (p.entered)
            {
                p.exitPending = true;
                _pendingExits.Add(p);
            }
        }
    }

    // ---------------- dispatch ----------------

    private void DispatchContacts()
    {
        int pending = _pendingExits.Count;
        for (int i = 0; i < pending; i++)
        {
            _pendingExits[i].exitPending = false;
            Deliver(_pendingExits[i], EventKind.Exit);
        }
        _pendingExits.RemoveRange(0, pending);

        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var p = e.pair;
            if (e.kind != EventKind.Exit)
            {
                if (!p.alive) continue;
                if (e.kind == EventKind.Enter) p.entered = true;
            }
            Deliver(p, e.kind);
        }
        _events.Clear();
        RecycleParted();
    }

    private void Deliver(ContactPair p, EventKind kind)
    {
        Send(p, p.a, p.rbA, p.b, p.rbB, kind);
        Send(p, p.b, p.rbB, p.a, p.rbA, kind);
    }

    private void Send(ContactPair p, Collider2D self, Rigidbody2D selfRb, Collider2D other, Rigidbody2D otherRb, EventKind kind)
    {
        int start = _receivers.Count;
        var own = self.gameObject;
        CollectReceivers(own);
        if (selfRb is not null && selfRb.gameObject != own) CollectReceivers(selfRb.gameObject);
        int end = _receivers.Count;
        if (end == start) return;
        Collision2D collision = null;
        for (int i = start; i < end; i++)
        {
            var b = _receivers[i];
            if (b.destroyed || !b.gameObject.activeInHierarchy) continue;
            try
            {
                if (p.trigger)
                {
                    switch (kind)
                    {
                        case EventKind.Enter: b.OnTriggerEnter2D(other); break;
                        case EventKind.Stay: b.OnTriggerStay2D(other); break;
                        default: b.OnTriggerExit2D(other); break;
                    }
                }
                else
                {
                    if (!Overrides(b.GetType(), kind)) continue;
                    collision ??= MakeCollision(p, self, selfRb, other, otherRb, kind);
                    switch (kind)
                    {
                        case EventKind.Enter: b.OnCollisionEnter2D(collision); break;
                        case EventKind.Stay: b.OnCollisionStay2D(collision); break;
                        default: b.OnCollisionExit2D(collision); break;
                    }
                }
            }
            catch (Exception ex) { World?.ReportError(b, ex); }
        }
        _receivers.RemoveRange(start, end - start);
    }

    private void CollectReceivers(GameObject o)
    {
        if (o is null || o.destroyed || !o.activeInHierarchy) return;
        foreach (var c in o.components)
            if (c is Behaviour b && !b.destroyed && b.awoken) _receivers.Add(b);
    }

    private static Collision2D MakeCollision(ContactPair p, Collider2D self, Rigidbody2D selfRb, Collider2D other, Rigidbody2D otherRb, EventKind kind)
    {
        bool isA = self == p.a;
        var normal = isA ? -p.normal : p.normal;
        int count = kind == EventKind.Exit ? 0 : p.pointCount;
        var c = p.records[(int)kind * 2 + (isA ? 0 : 1)] ??= Collision2D.Kept();
        var points = count == 0 ? Array.Empty<Vector2>() : count == 1 ? c.points1 : c.points2;
        var contacts = count == 0 ? Array.Empty<ContactPoint2D>() : count == 1 ? c.contacts1 : c.contacts2;
        for (int i = 0; i < count; i++)
        {
            points[i] = i == 0 ? p.p0 : p.p1;
            contacts[i] = new ContactPoint2D { point = points[i], normal = normal, collider = other, otherCollider = self };
        }
        c.collider = other;
        c.otherCollider = self;
        c.rigidbody = otherRb;
        c.otherRigidbody = selfRb;
        c.relativeVelocity = isA ? p.relativeVelocity : -p.relativeVelocity;
        c.normal = normal;
        c.contactPoints = points;
        c.contacts = contacts;
        return c;
    }

    // Which behaviour types handle solid contacts: the contact record is only made for those.
    private static readonly Dictionary<Type, int> OverrideCache = new();

    private static bool Overrides(Type t, EventKind kind)
    {
        int flags;
        lock (OverrideCache)
        {
            if (!OverrideCache.TryGetValue(t, out flags))
            {
                flags = 0;
                if (Declared(t, nameof(Behaviour.OnCollisionEnter2D))) flags |= 1;
                if (Declared(t, nameof(Behaviour.OnCollisionStay2D))) flags |= 2;
                if (Declared(t, nameof(Behaviour.OnCollisionExit2D))) flags |= 4;
                OverrideCache[t] = flags;
            }
        }
        return (flags & (1 << (int)kind)) != 0;
    }

    private static bool Declared(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, new[] { typeof(Collision2D) })?.DeclaringType != typeof(Behaviour);
}
