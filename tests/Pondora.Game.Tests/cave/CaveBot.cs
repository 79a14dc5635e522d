namespace Pondora.Game.Tests.Cave;

/// <summary>
/// A deterministic player for fairness checks: every frame it looks a short way ahead of the plain
/// duck, picks the lowest height at which the duck's circle clears every hurting object (moving ones
/// swept along their velocity) and the floor, and holds or releases the play area to get there. It
/// only presses and releases, with the same jump, glide and climb a player has, so a segment it
/// cannot pass is one a good player would find unfair or unreadable. A knock-out is written down
/// (where, in which segment, by what) and the duck is put back, so one run samples many segments.
/// </summary>
public sealed class CaveBot
{
    /// <summary>One knock-out: game time, depth, the segment the duck was in and the objects touching it.</summary>
    public sealed record KnockOut(float time, float depth, string segment, string by);

    public readonly List<KnockOut> knockOuts = new();
    /// <summary>The segments the duck ran through, in order.</summary>
    public readonly List<string> segments = new();

    /// <summary>How far ahead it looks, in seconds of running.</summary>
    public float lookAhead = 0.55f;
    /// <summary>Room kept between the duck's circle and a hurting object.</summary>
    public float margin = 0.35f;
    /// <summary>How far ahead, in seconds of running, a hazard makes it jump from the ground.</summary>
    public float jumpLead = 0.2f;

    private readonly CaveControlTestWorld _t;
    private readonly CaveControl _cave;
    private bool _held;
    private bool _wasOut;
    private int _heldSince;

    private const int GroundMask = 1 << CaveLayers.Ground;
    private const int HurtMask = (1 << CaveLayers.Hurt) | (1 << CaveLayers.Enemy) | (1 << CaveLayers.Hazard);

    public CaveBot(CaveControlTestWorld t, CaveControl cave)
    {
        _t = t;
        _cave = cave;
    }

    /// <summary>Plays until the given game time has passed (or the frame limit is reached).</summary>
    public void PlayUntil(float gameSeconds, int maxFrames = 60 * 60 * 20)
    {
        for (int i = 0; i < maxFrames && Time.time < gameSeconds; i++)
        {
            Decide();
            _t.World.RunFrames(1, CaveControlTestWorld.Frame);
            Watch();
        }
    }

    private void Press(bool down)
    {
        if (down == _held) return;
        _held = down;
        int f = _t.FrameNow;
        if (down) _heldSince = f;
        if (down) _t.Input.Press(f, 640, 300);
        else _t.Input.Release(f);
    }

    /// <summary>The lowest the duck's body came below its rolling body (they stand on the same floor).</summary>
    public float lowestBelowRoller;

    private void Watch()
    {
        lowestBelowRoller = Math.Min(lowestBelowRoller, _cave.player.position.Y - _cave.playerbody.position.Y);
        var seg = SegmentAt(_cave.player.position.X);
        if (seg != null && (segments.Count == 0 || segments[^1] != seg)) segments.Add(seg);

        bool outNow = _cave.stopProcessPlayerAction;
        if (outNow && !_wasOut)
        {
            var p = _cave.hitBody.transform.position;
            var by = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), CaveControl.HitRadius + 0.3f, HurtMask)
                .Select(c => $"{c.gameObject.name}[{c.bounds.min.X - p.X:0.0}..{c.bounds.max.X - p.X:0.0} x {c.bounds.min.Y:0.0}..{c.bounds.max.Y:0.0}]").Distinct();
            by = by.Append($"duck y {p.Y:0.00} vy {_cave.player.velocity.Y:0.0} ground {_cave.ground.ground} held {_held}");
            knockOuts.Add(new KnockOut(Time.time, _cave.deepi, seg ?? "?", string.Join(",", by)));
        }
        _wasOut = outNow;
        if (_cave.sureDead)
        {
            // Put the duck back past the place it fell, as a paid continue would.
            if (_cave.UI is CaveGUIControl gui) gui.doRevive();
            else _cave.testRevive();
            Time.timeScale = _cave.baseTimeScale;
        }
    }

    private void Decide()
    {
        if (_cave.stopProcessPlayerAction || Time.timeScale < 0.5f)
        {
            Press(false);
            return;
        }
        var body = _cave.player;
        var pos = body.position;
        float r = CaveControl.HitRadius;
        float speed = Math.Max(8f, _cave.playerbody.velocity.X);
        // On the ground it looks only as far as a jump needs to start; in the air, the whole way down.
        bool grounded = _cave.ground.ground;
        float x0 = pos.X - 0.9f, x1 = pos.X + speed * (grounded ? jumpLead : lookAhead);

        // The floor and ceiling over the window, sampled every half unit.
        float floorTop = float.MinValue, ceilingLow = float.MaxValue;
        for (float x = x0; x <= x1 + 0.01f; x += 0.5f)
        {
            floorTop = Math.Max(floorTop, FloorAt(x, pos.Y));
            ceilingLow = Math.Min(ceilingLow, CeilingAt(x, pos.Y));
        }
        var boxes = HazardsIn(x0, x1, r + margin);

        float running = FloorAt(pos.X, pos.Y) + r;
        float best = float.NaN;
        for (float h = Math.Max(floorTop + r, running); h <= ceilingLow - r; h += 0.2f)
        {
            if (boxes.Any(b => h > b.yMin && h < b.yMax)) continue;
            best = h;
            break;
        }
        if (float.IsNaN(best)) best = Math.Max(floorTop + r, running); // no clear line: run low

        if (grounded)
        {
            // A jump needs a fresh press: a finger still down from the last glide is lifted first.
            bool jump = best > pos.Y + 0.6f;
            if (jump && _held && _heldSince < _t.FrameNow - 1) Press(false);
            else Press(jump);
        }
        else if (pos.Y < best - 0.15f) Press(true);
        else if (pos.Y > best + 0.25f) Press(false);
    }

    private readonly record struct Band(float yMin, float yMax);

    /// <summary>The heights each hurting object in the window blocks, grown by the clearance.</summary>
    private List<Band> HazardsIn(float x0, float x1, float clearance)
    {
        var list = new List<Band>();
        foreach (var o in _t.World.AllObjects(false))
        {
            // A player sees the warning mark of what is about to arm, and plans round it as round the armed.
            if (!CaveLayers.HurtsDuck(o.layer) && !Warned(o)) continue;
            var c = o.GetComponent<Collider2D>();
            if (c == null || !c.isActiveAndEnabled) continue;
            var b = c.bounds;
            float minX = b.min.X, maxX = b.max.X, minY = b.min.Y, maxY = b.max.Y;
            var v = c.attachedRigidbody?.velocity ?? Vector2.Zero;
            // Sweep moving objects along where they will be while the duck crosses the window.
            float dt = lookAhead;
            minX = Math.Min(minX, minX + v.X * dt);
            maxX = Math.Max(maxX, maxX + v.X * dt);
            minY = Math.Min(minY, minY + v.Y * dt);
            maxY = Math.Max(maxY, maxY + v.Y * dt);
            if (maxX + clearance < x0 || minX - clearance > x1) continue;
            list.Add(new Band(minY - clearance, maxY + clearance));
        }
        return list;
    }

    private static bool Warned(GameObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var actor = t.GetComponent<CastActor>();
            if (actor != null) return !actor.armed;
        }
        return false;
    }

    private static float FloorAt(float x, float y)
    {
        float best = -50f;
        foreach (var hit in Physics2D.RaycastAll(new Vector2(x, y + 30f), new Vector2(0f, -1f), 80f, GroundMask))
            if (hit.collider != null && hit.collider.gameObject.name == CaveLayers.FloorName) best = Math.Max(best, hit.point.Y);
        return best;
    }

    private static float CeilingAt(float x, float y)
    {
        float best = 50f;
        foreach (var hit in Physics2D.RaycastAll(new Vector2(x, y - 30f), new Vector2(0f, 1f), 80f, GroundMask))
            if (hit.collider != null && hit.collider.gameObject.name == CaveLayers.CeilingName) best = Math.Min(best, hit.point.Y);
        return best;
    }

    /// <summary>The name of the terrain segment whose floor lies under x.</summary>
    private static string SegmentAt(float x)
    {
        foreach (var hit in Physics2D.RaycastAll(new Vector2(x, 30f), new Vector2(0f, -1f), 80f, GroundMask))
        {
            if (hit.collider == null || hit.collider.gameObject.name != CaveLayers.FloorName) continue;
            var t = hit.collider.transform;
            while (t.parent != null) t = t.parent;
            return t.gameObject.name;
        }
        return null;
    }
}
