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

    /// <summary>
    /// When above zero the bot plays blind: it presses for the first half of every period of this
    /// many frames, whatever comes, the way a player tapping out a rhythm would.
    /// </summary>
    public int rhythmFrames;
    /// <summary>
    /// Height over the floor the bot keeps to when the way is clear; zero keeps it as low as it can.
    /// Among the clear heights it takes the one nearest this.
    /// </summary>
    public float cruise;
    /// <summary>When cruising, it makes for a suit pickup it sees coming while it wears none.</summary>
    public bool goForSuits;
    /// <summary>Suit pickups that came into view, and suits put on.</summary>
    public int suitsSeen, suitsTaken;
    private readonly HashSet<GameObject> _seenSuits = new();
    private string _lastSuit = CaveControl.UnsuitName;

    /// <summary>Called after every frame it plays, for checks that watch the run as it goes.</summary>
    public Action afterFrame;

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
            afterFrame?.Invoke();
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
        // The run keeps a pickup that has gone and floats it in again: once switched off, it counts anew next time.
        _seenSuits.RemoveWhere(go => !go || !go.activeInHierarchy);
        foreach (var item in GameObject.FindObjectsOfType<CaveControl.ItemBehaviour>())
            if (item.itemType == "suit" && InView(item.transform.position) && _seenSuits.Add(item.gameObject)) suitsSeen++;
        if (_cave.currentsuit != _lastSuit && _cave.currentsuit != CaveControl.UnsuitName) suitsTaken++;
        _lastSuit = _cave.currentsuit;
        lowestBelowRoller = Math.Min(lowestBelowRoller, _cave.player.position.Y - _cave.playerbody.position.Y);
        var seg = SegmentAt(_cave.player.position.X);
        if (seg != null && (segments.Count == 0 || segments[^1] != seg)) segments.Add(seg);

        bool outNow = _cave.stopProcessPlayerAction;
        if (outNow && !_wasOut)
        {
            var p = _cave.hitBody.transform.position;
            var by = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), CaveControl.HitRadius + 0.3f, HurtMask)
                .Select(c => $"{c.gameObject.name}@{c.transform.position.Y - _cave.playerbody.position.Y:0.0}[{c.bounds.min.X - p.X:0.0}..{c.bounds.max.X - p.X:0.0} x {c.bounds.min.Y:0.0}..{c.bounds.max.Y:0.0}]").Distinct();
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

    private static bool InView(Vector3 p)
    {
        var cam = Camera.main;
        return cam != null && Math.Abs(p.X - cam.transform.position.X) < 7.5f;
    }

    /// <summary>The height a suit pickup ahead will have when it reaches the duck, or NaN with none to go for.</summary>
    private float SuitAhead(Vector2 duck)
    {
        if (!goForSuits || _cave.currentsuit != CaveControl.UnsuitName) return float.NaN;
        foreach (var item in GameObject.FindObjectsOfType<CaveControl.ItemBehaviour>())
        {
            if (item.itemType != "suit" || !InView(item.transform.position)) continue;
            float dx = item.transform.position.X - duck.X;
            if (dx < -0.5f) continue;
            float t = dx / CavePickups.PickupDrift;
            var parent = item.transform.parent;
            float baseY = parent != null ? parent.position.Y : 0f;
            return baseY + CaveControl.ItemBehaviour.BobHeight
                + CaveControl.ItemBehaviour.BobSize * MathF.Sin(CaveControl.ItemBehaviour.BobRate * (item.localtime + t));
        }
        return float.NaN;
    }

    private void Decide()
    {
        if (_cave.slowForSuit)
        {
            // The suit's guide waits for taps: tap through it as a player would.
            Press(_t.FrameNow % 12 < 6);
            return;
        }
        if (_cave.stopProcessPlayerAction || Time.timeScale < 0.5f)
        {
            Press(false);
            return;
        }
        if (rhythmFrames > 0)
        {
            Press(_t.FrameNow % rhythmFrames < rhythmFrames / 2);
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
        float suitAt = SuitAhead(pos);
        if (cruise > 0f) best = Cruise(float.IsNaN(suitAt) ? floorTop + cruise : suitAt, Math.Max(floorTop + r, running), ceilingLow - r, boxes);
        else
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
        else if (cruise > 0f)
        {
            // Cruising, it steers by where the duck's climb or fall will have it a moment from now.
            float soon = pos.Y + body.velocity.Y * 0.2f;
            if (soon < best - 0.1f) Press(true);
            else if (soon > best + 0.1f) Press(false);
        }
        else if (pos.Y < best - 0.15f) Press(true);
        else if (pos.Y > best + 0.25f) Press(false);
    }

    private readonly record struct Band(float yMin, float yMax);

    /// <summary>
    /// The height to make for when cruising: within the clear run of heights nearest the wanted one,
    /// the wanted height kept half a unit (or half the run) off the run's ends, so the duck
    /// passes through the middle of a narrow gap rather than grazing its edge.
    /// </summary>
    private static float Cruise(float want, float lo, float hi, List<Band> boxes)
    {
        float bestLo = float.NaN, bestHi = float.NaN, bestDist = float.MaxValue;
        float runLo = float.NaN;
        for (float h = lo; h <= hi + 0.2f; h += 0.1f)
        {
            bool clear = h <= hi && !boxes.Any(b => h > b.yMin && h < b.yMax);
            if (clear && float.IsNaN(runLo)) runLo = h;
            if (clear || float.IsNaN(runLo)) continue;
            float runHi = h - 0.1f;
            float d = want < runLo ? runLo - want : want > runHi ? want - runHi : 0f;
            if (d < bestDist) (bestDist, bestLo, bestHi) = (d, runLo, runHi);
            runLo = float.NaN;
        }
        if (float.IsNaN(bestLo)) return float.NaN;
        float slack = Math.Min(0.5f, (bestHi - bestLo) / 2f);
        return Math.Max(bestLo + slack, Math.Min(want, bestHi - slack));
    }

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
