/*
 * Spawns each cave creature from its registered template into an empty world and checks how it
 * warns, arms, moves, attacks and takes hits. The constructor registers the templates that Spawn
 * later looks up. Time passes only through Seconds, which steps the world and adds the same amount
 * to _clock, so positions, layers and contact times can be compared against the warning length.
 * xUnit builds a new instance for every test case, so each begins with its own world and a clock
 * at zero.
 */
using ExtraAPI;

namespace Pondora.Game.Tests.Cast;

/// <summary>
/// The zones' cast on a bare world at 60 frames a second, with a stand-in duck: a trigger named
/// "Player" that records when anything on a hurting layer first touches it.
/// </summary>
public class CastTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly GameWorld _world = GameWorld.CreateForTests();
    /// <summary>
    /// Grows after each step, so a contact met during a step is stamped with the time at which that
    /// step began; one in the very first step reads 0.
    /// </summary>
    private float _clock;

    public CastTests()
    {
        // The scale is reached through a static property, so it is set here rather than relied on;
        // at another scale, game time would drift from the sum of steps in _clock.
        Time.timeScale = 1f;
        CaveCast.Register();
    }

    public void Dispose() => _world.Dispose();

    private sealed class HurtProbe : Behaviour
    {
        /// <summary>
        /// Negative means not hurt yet. Zero cannot serve for that, as it is a valid contact time.
        /// </summary>
        public float firstHurt = -1f;
        public Func<float> clock;
        public override void OnTriggerEnter2D(Collider2D other) => Meet(other);
        /// <summary>
        /// A creature can already overlap the duck when it arms and its layer changes. The enter
        /// message has gone by then, so only the stay message can report the hurt.
        /// </summary>
        public override void OnTriggerStay2D(Collider2D other) => Meet(other);
        private void Meet(Collider2D other)
        {
            if (firstHurt < 0f && other != null && CaveLayers.HurtsDuck(other.gameObject.layer)) firstHurt = clock();
        }
    }

    private HurtProbe Duck(float x, float y)
    {
        var go = new GameObject("Player") { layer = CaveLayers.Duck };
        go.transform.position = new Vector3(x, y, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.5f;
        GateLink.KinematicBody(go);
        var probe = go.AddComponent<HurtProbe>();
        // The lambda reads _clock at the moment of contact, not at creation. It must be set before
        // the world steps, since Meet calls it without a null check.
        probe.clock = () => _clock;
        return probe;
    }

    private void Seconds(float s)
    {
        // Rounds to whole frames, as float division can land just under one: 0.1 s gives 6 steps,
        // and Seconds(Dt) gives exactly 1. Anything below half a frame steps nothing.
        int n = (int)MathF.Round(s / Dt);
        for (int i = 0; i < n; i++)
        {
            _world.Step(Dt);
            _clock += Dt;
        }
    }

    /// <summary>
    /// C#'s remainder keeps the sign of its left side, hence the added turn: -90 gives -90, then
    /// 270, and 270 % 360 stays 270; 360 gives 0.
    /// </summary>
    private static float Angles360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static GameObject Spawn(string kind, float x, float y) =>
        Templates.Get(kind).Instantiate(new Vector3(x, y, 0f));

    /// <summary>
    /// Searches the object and then its children depth first, stopping at the first hit, because
    /// the part that hurts may sit below a root that does not.
    /// </summary>
    private static bool AnyHurting(GameObject o)
    {
        if (CaveLayers.HurtsDuck(o.layer)) return true;
        for (int i = 0; i < o.transform.childCount; i++)
            if (AnyHurting(o.transform.GetChild(i).gameObject)) return true;
        return false;
    }

    /// <summary>
    /// The layer beside each kind is the one its root object must carry once armed.
    /// </summary>
    public static TheoryData<string, int> Kinds => new()
    {
        { CaveCast.Beetle, CaveLayers.Enemy }, { CaveCast.Moth, CaveLayers.Enemy }, { CaveCast.Wisp, CaveLayers.Hurt },
        { CaveCast.EmberRing, CaveLayers.Hazard }, { CaveCast.Saw, CaveLayers.Hazard }, { CaveCast.Thrower, CaveLayers.Enemy },
        { CaveCast.Shellback, CaveLayers.Hazard }, { CaveCast.Mossling, CaveLayers.Hazard }, { CaveCast.Queen, CaveLayers.Enemy },
        { CaveCast.Stomper, CaveLayers.Hazard }, { CaveCast.Slime, CaveLayers.Hazard },
        { CaveCast.Drifter("mossy"), CaveLayers.Enemy }, { CaveCast.Drifter("crystal"), CaveLayers.Enemy },
    };

    /// <summary>
    /// The duck stands 26 units from the spawn point, well away from the creature. The checks fall
    /// 0.1 s before the warning ends, 0.4 s after it, and 20 s after that.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void Each_kind_waits_out_a_visible_warning_harmless_and_still_then_arms(string kind, int layer)
    {
        Duck(-20f, 0f);
        var go = Spawn(kind, 6f, 2f);
        var actor = go.GetComponent<CastActor>();
        Seconds(CaveCast.Warn - 0.1f);
        Assert.False(AnyHurting(go), kind + " hurts during its warning");
        Assert.True(actor.mark != null, kind + " shows no warning mark");
        // Over the body and upright, however the body is turned.
        var mark = actor.mark.transform;
        Assert.True(mark.position.Y > go.transform.position.Y + 0.5f && MathF.Abs(mark.position.X - go.transform.position.X) < 0.05f,
            $"{kind}'s mark sits at {mark.position}, body at {go.transform.position}");
        Assert.Equal(0f, Angles360(mark.rotation), 1);
        Assert.Equal(6f, go.transform.position.X, 2);
        Seconds(0.5f);
        Assert.Equal(layer, go.layer);
        Assert.Null(actor.mark);
        // Only a move to the right fails here, so kinds that stay in place pass as well as those
        // heading left.
        Assert.True(go.transform.position.X <= 6f);
        Seconds(20f);
        Assert.True(go.IsDestroyed, kind + " outlives its life time");
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_duck_right_on_the_spawn_point_is_hurt_only_after_the_warning(string kind, int layer)
    {
        // The shared rows hold two values, so the method has to accept the layer even though this
        // check does not use it.
        _ = layer;
        float y = kind == CaveCast.EmberRing ? 2f + 1.5f : 2f;
        var duck = Duck(kind == CaveCast.EmberRing ? 6f : 6f, kind == CaveCast.EmberRing ? 2f : y);
        Spawn(kind, 6f, 2f);
        if (kind == CaveCast.EmberRing) duck.transform.position = new Vector3(6f, 2f, 0f);
        Seconds(3f);
        // The small allowance covers rounding in the summed clock. A duck at the centre of the
        // ember ring may go unhurt, since the cinders circle around it; for other kinds the -1 of
        // an unhurt duck fails.
        Assert.True(duck.firstHurt >= CaveCast.Warn - 1e-3f || (kind == CaveCast.EmberRing && duck.firstHurt < 0f),
            $"{kind} hurt at {duck.firstHurt} s");
        if (kind != CaveCast.EmberRing) Assert.True(duck.firstHurt > 0f, kind + " never hurts a duck it sits on");
    }

    [Fact]
    public void Walkers_keep_to_the_floor_and_a_duck_above_them_is_not_touched()
    {
        var duck = Duck(0f, 2.2f);
        var beetle = Spawn(CaveCast.Beetle, 6f, 0.45f);
        Seconds(CaveCast.Warn + 1f);
        float x1 = beetle.transform.position.X;
        Seconds(4f);
        // Six units in 4 s, starting from x 6, carries the beetle past the duck at x 0, so the
        // untouched duck below really was passed under.
        Assert.True(beetle.transform.position.X < x1 - 6f, "the beetle does not walk towards the duck");
        Assert.Equal(0.45f, beetle.transform.position.Y, 3);
        Assert.True(duck.firstHurt < 0f, "a hop over the beetle is not enough");
    }

    [Fact]
    public void The_homing_wisp_steers_only_for_a_while_so_a_late_move_dodges_it()
    {
        var duck = Duck(-2f, 5f);
        var wisp = Spawn(CaveCast.Wisp, 8f, 1f);
        Seconds(CaveCast.Warn + 1.1f);
        Assert.True(wisp.transform.position.Y > 2f, "the wisp does not home on the duck's height");
        float y = wisp.transform.position.Y;
        // The duck drops from height 5 to 1 once the steering should be over. A wisp still homing
        // would follow it down and lose the height noted above.
        duck.transform.position = new Vector3(-2f, 1f, 0f);
        Seconds(0.6f);
        Assert.Equal(y, wisp.transform.position.Y, 2);
        Assert.True(duck.firstHurt < 0f);
    }

    [Fact]
    public void Cinders_circle_their_own_core_each_at_its_radius_and_keep_apart()
    {
        var a = Spawn(CaveCast.EmberRing, 6f, 3f);
        var b = Spawn(CaveCast.EmberRing, 12f, -3f);
        Seconds(CaveCast.Warn + 0.5f);
        foreach (var ring in new[] { a, b })
        {
            var cinders = ring.GetComponentsInChildren<MoveOrbit>().Select(o => o.transform).ToArray();
            Assert.Equal(CaveCast.Cinders.Length, cinders.Length);
            // ToArray takes the positions now; a lazy Select would run after the step and compare
            // the moved cinders with themselves.
            var before = cinders.Select(c => c.position).ToArray();
            Seconds(0.3f);
            // Read after the step, so that the ring's own travel does not count towards the radii.
            // The loop below pairs cinders with CaveCast.Cinders by index, so both must keep the
            // same order.
            var centre = ring.transform.position;
            for (int i = 0; i < cinders.Length; i++)
            {
                var d = cinders[i].position - centre;
                Assert.Equal(CaveCast.Cinders[i].radius, new Vector2(d.X, d.Y).Length(), 1);
                Assert.NotEqual(before[i].Y, cinders[i].position.Y, 1);
                for (int j = 0; j < i; j++) Assert.True(Vector3.Distance(cinders[i].position, cinders[j].position) > 0.6f, "two cinders overlap");
            }
        }
    }

    [Fact]
    public void The_saw_spins_its_blade_while_its_body_keeps_heading_left()
    {
        var saw = Spawn(CaveCast.Saw, 6f, 0.5f);
        Seconds(CaveCast.Warn + 0.5f);
        // The blade is found as the last child, so the template must not add another child after
        // it.
        var blade = saw.transform.GetChild(saw.transform.childCount - 1);
        float r0 = blade.rotation;
        float x0 = saw.transform.position.X;
        Seconds(0.5f);
        Assert.NotEqual(r0, blade.rotation, 1);
        Assert.Equal(0f, saw.transform.rotation, 3);
        Assert.Equal(x0 - 3.5f * 0.5f, saw.transform.position.X, 1);
    }

    [Fact]
    public void The_thrower_throws_one_boomerang_after_its_warning_and_it_comes_back()
    {
        var thrower = Spawn(CaveCast.Thrower, 8f, 4f);
        GameObject thrown = null;
        // Hooked up before any time passes, so a throw during the warning would be caught too.
        thrower.GetComponentInChildren<SpawnGate>().onSpawn += b => thrown = b;
        Seconds(CaveCast.Warn - 0.1f);
        Assert.Null(thrown);
        Seconds(0.4f);
        Assert.NotNull(thrown);
        float least = float.MaxValue;
        // Follows the flight for up to 150 frames, or 2.5 s, keeping the leftmost point reached;
        // the return is then measured from that point.
        for (int i = 0; i < 150; i++)
        {
            Seconds(Dt);
            if (thrown.IsDestroyed) break;
            least = MathF.Min(least, thrown.transform.position.X);
        }
        Assert.True(least < 4f, "the boomerang does not fly out at the duck");
        Assert.True(thrown.transform.position.X > least + 2f, "the boomerang does not come back");
    }

    [Fact]
    public void Shots_glance_off_the_raised_shield_and_hurt_while_it_is_down()
    {
        var shell = Spawn(CaveCast.Shellback, 6f, 0.45f);
        var defence = shell.GetComponent<CollisionDefence>();
        var armour = shell.GetComponent<CastArmour>();
        Seconds(CaveCast.Warn + 0.05f);
        Assert.True(armour.shielded);
        Shoot(shell);
        Assert.Equal(3f, defence.hp);
        while (armour.shielded) Seconds(Dt);
        // Three shots for 3 hit points, each taking 2 frames in Shoot plus 18 here, so the shield
        // has to stay down for about a second.
        for (int i = 0; i < 3; i++)
        {
            Shoot(shell);
            Seconds(0.3f);
        }
        Assert.True(shell.IsDestroyed, $"the shellback still stands with {defence.hp} hp");
    }

    [Fact]
    public void The_mossling_heals_between_slow_shots_and_falls_to_quick_ones()
    {
        var slow = Spawn(CaveCast.Mossling, 6f, 0.7f);
        var d = slow.GetComponent<CollisionDefence>();
        Seconds(CaveCast.Warn + 0.05f);
        for (int i = 0; i < 6; i++)
        {
            Shoot(slow);
            Seconds(1.5f);
        }
        Assert.False(slow.IsDestroyed);
        Assert.True(d.hp > d.maxHp - 1f, $"it did not mend between shots ({d.hp} of {d.maxHp})");

        var quick = Spawn(CaveCast.Mossling, 6f, 0.7f);
        var qd = quick.GetComponent<CollisionDefence>();
        Seconds(CaveCast.Warn + 0.05f);
        // Shots land 8 frames apart, about 0.13 s, against more than 1.5 s in the slow round,
        // leaving little time to heal.
        for (int i = 0; i < 5; i++)
        {
            Shoot(quick);
            Seconds(0.1f);
        }
        Assert.True(quick.IsDestroyed, $"the mossling stands a quick volley with {qd.hp} hp");
    }

    [Fact]
    public void The_queen_drops_bees_on_her_track_and_they_fly_on_behind_her()
    {
        Duck(-4f, 0f);
        var queen = Spawn(CaveCast.Queen, 8f, 4f);
        var bees = new List<(GameObject bee, float y)>();
        // The queen's height is stored at the moment of each drop because she keeps sinking; her
        // later height would not match the bee's.
        queen.GetComponentInChildren<SpawnGate>().onSpawn += b => bees.Add((b, queen.transform.position.Y));
        Seconds(CaveCast.Warn + 2.5f);
        Assert.Equal(4, bees.Count);
        foreach (var (bee, y) in bees)
        {
            Assert.Equal("Bee", bee.name);
            Assert.Equal(y, bee.transform.position.Y, 2);
            Assert.True(bee.transform.position.X > queen.transform.position.X, "a bee overtakes its queen");
        }
        Assert.True(bees[^1].y < bees[0].y, "the queen does not sink towards the duck");
    }

    [Fact]
    public void The_stomper_swings_a_half_stroke_either_side_and_pauses_at_each_end()
    {
        var stomper = Spawn(CaveCast.Stomper, 6f, 4.6f);
        float lo = float.MaxValue, hi = float.MinValue, still = 0f, last = 4.6f;
        for (int i = 0; i < 60 * 8; i++)
        {
            Seconds(Dt);
            float y = stomper.transform.position.Y;
            lo = MathF.Min(lo, y);
            hi = MathF.Max(hi, y);
            // Counting starts half a second after the warning, so that standing still during the
            // warning is not taken for a pause at the end of a stroke.
            if (_clock > CaveCast.Warn + 0.5f && MathF.Abs(y - last) < 1e-4f) still += Dt;
            last = y;
            Assert.Equal(6f, stomper.transform.position.X, 3);
        }
        // Speed times working time is one full stroke, and the stomper starts in its middle, so it
        // reaches half of that each way. The comparisons below round to whole units.
        float half = CaveCast.StompSpeed * CaveCast.StompWork / 2f;
        Assert.Equal(4.6f + half, hi, 0);
        Assert.Equal(4.6f - half, lo, 0);
        Assert.True(still > 2f, $"it pauses only {still} s in eight");
    }

    [Fact]
    public void The_slime_bounces_about_the_view_then_sticks_where_it_is()
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 48f;
        var slime = Spawn(CaveCast.Slime, 6f, 3f);
        Seconds(CaveCast.Warn + 0.1f);
        var headings = new HashSet<int>();
        for (int i = 0; i < 60 * 3; i++)
        {
            Seconds(Dt);
            var p = slime.transform.position;
            Assert.InRange(p.X, -11f, 11f);
            // From 10 units away, a 48 degree view reaches 10 * tan(24°), about 4.45, above and
            // below height 3: roughly -1.45 to 7.45. The limits leave some 2.5 units to spare.
            Assert.InRange(p.Y, -4f, 10f);
            // Whole degrees keep float noise from counting as a new heading, so a second entry
            // means the slime has turned.
            headings.Add((int)MathF.Round(slime.transform.rotation));
        }
        Assert.True(headings.Count > 1, "it never bounced");
        Seconds(1f);
        var at = slime.transform.position;
        Seconds(1f);
        Assert.Equal(at, slime.transform.position);
    }

    /// <summary>A duck's shot arriving on the actor.</summary>
    private void Shoot(GameObject target)
    {
        // The shot starts at the target's centre, so it overlaps at once, and the two frames at
        // the end let the hit be handled before returning. Callers must count those frames in
        // their own timing.
        var shot = new GameObject("bullet") { layer = CaveLayers.DuckBullet };
        shot.transform.position = target.transform.position;
        var c = shot.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.2f;
        GateLink.KinematicBody(shot);
        Seconds(2 * Dt);
    }
}
