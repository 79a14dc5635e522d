/*
 * Plays out hits between defenders and attackers and checks hit points, who is removed and which
 * spawn gates are told. The helpers build the pieces: Gate records each wave, while Defender and
 * Attacker make trigger circles that meet when they overlap. Tests about a single defender call
 * ReduceHP directly; the attacker tests let the stepped world find the overlaps. A destroyed
 * object converts to false, which is how the tests see that something has gone.
 */
using ExtraAPI;

namespace Pondora.Game.Tests.Scripting;

/// <summary>Defenders and the three attackers, with real trigger overlaps, on a bare world at 60 frames a second.</summary>
public class AttackDefenceTests : ScriptingTestWorld
{
    private readonly Template _thing = new("Test/GateThing", () => new GameObject("gate thing"));

    /// <summary>A gate in link mode that only spawns when triggered; the list records each wave.</summary>
    private (GameObject gate, List<float> waves) Gate()
    {
        var go = new GameObject("gate");
        var gate = go.AddComponent<SpawnGate>();
        gate.objectName = _thing;
        // A wait of 1000 seconds is far longer than a test runs, so a recorded wave comes from a
        // trigger and not from the timer.
        gate.waitTime = 1000f;
        gate.loop = 99;
        var waves = new List<float>();
        // One entry per wave, so the length of the list is the number of times the gate was
        // triggered.
        gate.onSpawn = _ => waves.Add(Time.time);
        return (go, waves);
    }

    private static CollisionDefence Defender(CollisionDefence.typeList kind, float hp, float x = 0f)
    {
        var o = new GameObject(kind.ToString());
        o.transform.position = new Vector3(x, 0f, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        // Attackers have the same radius, so a pair touches when their centres are less than 1
        // unit apart.
        c.radius = 0.5f;
        c.isTrigger = true;
        var d = o.AddComponent<CollisionDefence>();
        d.thisIs = kind;
        d.hp = hp;
        return d;
    }

    private static T Attacker<T>(float damage, float x = 0f) where T : Attacker, new()
    {
        var o = new GameObject("attacker " + typeof(T).Name);
        o.transform.position = new Vector3(x, 0f, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.5f;
        c.isTrigger = true;
        var a = o.AddComponent<T>();
        // The full name is needed because plain Attacker means this method here.
        a.attackTo = ExtraAPI.Attacker.typeList.enemy;
        a.damage = damage;
        return a;
    }

    [Fact]
    public void Immortality_after_a_hit_swallows_the_next_hits_for_its_time()
    {
        var d = Defender(CollisionDefence.typeList.enemy, 10f);
        d.immortalTime = 1f;
        _world.Step(Dt);
        // The first hit lands, 10 to 9, and starts one second of immortality. The hit at 0.5 s is
        // swallowed, and the one at 1.1 s lands again, 9 to 8.
        d.ReduceHP(1f);
        Assert.True(d.immortal);
        Seconds(0.5f);
        d.ReduceHP(1f);
        Assert.Equal(9f, d.hp);
        Seconds(0.6f);
        Assert.False(d.immortal);
        d.ReduceHP(1f);
        Assert.Equal(8f, d.hp);
    }

    /// <summary>
    /// The columns are noDestroy, destroyParent, and whether the defender and its parent are still
    /// there afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, false)]
    public void At_zero_a_defender_triggers_its_gate_and_goes_or_stays_as_authored(bool noDestroy, bool destroyParent, bool defenderStays, bool parentStays)
    {
        var (gate, waves) = Gate();
        var parent = new GameObject("nest");
        var d = Defender(CollisionDefence.typeList.enemy, 10f);
        d.transform.SetParent(parent.transform, true);
        // The gate hangs under the defender, which hangs under the nest, so it would be destroyed
        // along with either unless it were detached first.
        gate.transform.SetParent(d.transform, true);
        d.linkToGate = gate;
        d.NoDestroyHPZero = noDestroy;
        d.DestroyMyParent = destroyParent;
        _world.Step(Dt);
        // Link mode is not set by the test; it is on once the defender that names the gate has run
        // a frame.
        Assert.True(gate.GetComponent<SpawnGate>().linkMode);
        d.ReduceHP(10f);
        Assert.Equal(0f, d.hp);
        Seconds(0.2f);
        Assert.Single(waves);
        Assert.True(gate, "the gate was moved out before its carrier went");
        Assert.Equal(defenderStays, (bool)d.gameObject);
        Assert.Equal(parentStays, (bool)parent);
        if (defenderStays)
        {
            // A defender that stays at zero takes no further damage and must not trigger its gate
            // a second time.
            d.ReduceHP(5f);
            Seconds(0.2f);
            Assert.Equal(0f, d.hp);
            Assert.Single(waves);
        }
    }

    [Fact]
    public void A_hit_that_does_not_kill_blinks_and_tells_the_second_gate()
    {
        var (gate2, waves) = Gate();
        var d = Defender(CollisionDefence.typeList.enemy, 10f);
        var sprite = d.gameObject.AddComponent<SpriteRenderer>();
        d.blinkColor = new Color(1f, 0f, 0f, 1f);
        d.linkToGate2 = gate2;
        _world.Step(Dt);
        d.ReduceHP(3f);
        // The blink colour is set within ReduceHP itself, is still there after 0.05 s and has gone
        // by 0.15 s.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.color);
        Seconds(0.05f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.color);
        Seconds(0.1f);
        Assert.Equal(Color.white, sprite.color);
        // linkToGate2 is told of a hit that leaves 7 of 10 points, with no need for the defender
        // to reach zero.
        Assert.Single(waves);
        Assert.Equal(7f, d.hp);
    }

    /// <summary>
    /// At 0 percent each interval still heals 0.0001, so three give 5.0003. In the last row the
    /// 0.00005 missing is less than that step, and the result stops at 10.
    /// </summary>
    [Theory]
    // percent, hp, maxHp, intervals run, lowest and highest hp after them
    [InlineData(0f, 5f, 10f, 3, 5.0003f, 5.0003f)]
    [InlineData(100f, 5f, 10f, 1, 5f, 10f)]
    [InlineData(100f, 5f, 10f, 20, 9f, 10f)]
    [InlineData(50f, 9.99995f, 10f, 5, 10f, 10f)]
    public void Regeneration_heals_a_share_of_the_missing_points_at_least_a_little_and_never_past_the_maximum(
        float percent, float hp, float maxHp, int intervals, float low, float high)
    {
        var d = Defender(CollisionDefence.typeList.enemy, hp);
        d.maxHp = maxHp;
        d.regenHealthPer = percent;
        d.regenHealthTime = 0.5f;
        d.regenHealthTime_resevre = 0.5f;
        // The extra 0.1 s lets the last interval finish without reaching the next one.
        Seconds(0.5f * intervals + 0.1f);
        // The tolerance is half of the smallest heal, so one heal too many or too few still fails.
        Assert.InRange(d.hp, low - 0.00005f, high + 0.00005f);
    }

    [Fact]
    public void Without_regeneration_or_once_at_zero_hit_points_never_come_back()
    {
        var plain = Defender(CollisionDefence.typeList.enemy, 5f);
        plain.maxHp = 10f;
        var corpse = Defender(CollisionDefence.typeList.enemy, 5f, x: 5f);
        corpse.maxHp = 10f;
        corpse.NoDestroyHPZero = true;
        // Two seconds hold about ten of these intervals, so a defender at zero that could still
        // heal would show it.
        corpse.regenHealthTime = corpse.regenHealthTime_resevre = 0.2f;
        corpse.regenHealthPer = 100f;
        _world.Step(Dt);
        corpse.ReduceHP(5f);
        Seconds(2f);
        Assert.Equal(5f, plain.hp);
        Assert.Equal(0f, corpse.hp);
    }

    [Fact]
    public void Damage_over_time_hits_at_once_then_every_interval_and_goes_after_its_count()
    {
        var enemy = Defender(CollisionDefence.typeList.enemy, 100f);
        var a = Attacker<AttackLoop>(5f);
        a.loop = 3;
        a.damageOverTime = 0.5f;
        var hits = new List<(float t, float hp)>();
        // Ends when the attacker is gone, or after 2 seconds if it never goes.
        for (int i = 0; i < 120 && a; i++)
        {
            float before = enemy.hp;
            _world.Step(Dt);
            // A change in hit points during a frame marks a hit, which gives its time to within
            // one frame.
            if (enemy.hp != before) hits.Add((Time.time, enemy.hp));
        }
        Assert.Equal(new[] { 95f, 90f, 85f }, hits.Select(h => h.hp));
        // 0.02 s either way is a little more than one frame of 1/60 s.
        Assert.InRange(hits[1].t - hits[0].t, 0.48f, 0.52f);
        Assert.InRange(hits[2].t - hits[1].t, 0.48f, 0.52f);
        Seconds(0.1f);
        Assert.False(a);
    }

    [Fact]
    public void Damage_over_time_spends_its_count_across_everything_it_overlaps_and_skips_other_kinds()
    {
        // All three defenders stand within 1 unit of the attacker at 0, so only their kind decides
        // who is hit.
        var e1 = Defender(CollisionDefence.typeList.enemy, 100f, x: -0.3f);
        var e2 = Defender(CollisionDefence.typeList.enemy, 100f, x: 0.3f);
        var friend = Defender(CollisionDefence.typeList.player, 100f, x: 0.1f);
        var a = Attacker<AttackLoop>(1f);
        a.loop = 3;
        a.damageOverTime = 0.5f;
        Seconds(2f);
        Assert.False(a);
        // The count of 3 is shared: 3 points are lost in total, not 3 by each enemy. How they are
        // split is left open.
        Assert.Equal(3f, 200f - e1.hp - e2.hp);
        Assert.Equal(100f, friend.hp);
    }

    /// <summary>
    /// The columns are the kind of wall, whether the shot ignores objects, and whether the wall
    /// itself makes the shot tell its gate. Nets and deadlines stop it silently.
    /// </summary>
    [Theory]
    [InlineData(CollisionDefence.typeList.Object, false, true)]
    [InlineData(CollisionDefence.typeList.net, false, false)]
    [InlineData(CollisionDefence.typeList.deadline, false, false)]
    [InlineData(CollisionDefence.typeList.Object, true, false)]
    public void A_one_hit_shot_is_stopped_by_solid_objects_nets_and_deadlines_before_it_hits(CollisionDefence.typeList wall, bool passes, bool gateTold)
    {
        var (gate, waves) = Gate();
        var block = Defender(wall, 1f, x: 2f);
        var enemy = Defender(CollisionDefence.typeList.enemy, 10f, x: 4f);
        var shot = Attacker<AttackOneHit>(3f);
        shot.linkToGate = gate;
        shot.nonHitObject = passes;
        // At 0.05 a frame the shot meets the wall at about x = 1 and the enemy at about x = 3,
        // well within the 240 frames.
        for (int i = 0; i < 240 && shot; i++)
        {
            shot.transform.position += new Vector3(0.05f, 0f, 0f);
            _world.Step(Dt);
        }
        Seconds(0.1f);
        Assert.False(shot);
        Assert.Equal(passes ? 7f : 10f, enemy.hp);
        // A shot that passes the object still tells its gate once, when it hits the enemy.
        Assert.Equal(gateTold || passes ? 1 : 0, waves.Count);
        Assert.Equal(1f, block.hp);
    }

    [Fact]
    public void A_one_hit_shot_without_damage_never_leaves()
    {
        var enemy = Defender(CollisionDefence.typeList.enemy, 10f);
        var shot = Attacker<AttackOneHit>(0f);
        Seconds(1f);
        Assert.True(shot);
        // The overlap is noticed and the target recorded, but with zero damage no hit is spent, so
        // the shot stays.
        Assert.Same(enemy.gameObject, shot.target);
        Assert.Equal(10f, enemy.hp);
    }

    [Fact]
    public void A_contact_attacker_hits_on_each_touch_after_its_cool_down_and_goes_at_its_last_hit()
    {
        var enemy = Defender(CollisionDefence.typeList.enemy, 100f, x: 5f);
        var a = Attacker<CollisionAttack>(10f);
        // Unlike in AttackLoop, where 3 means three hits, a count of 1 here allows two: 100 - 2 ×
        // 10 = 80. The third pass would show a hit too many.
        a.loop = 1;
        a.damageOverTime = 0.01f;
        _world.Step(Dt);
        for (int pass = 0; pass < 3 && a; pass++)
        {
            // In and out again: a contact is a touch that begins.
            a.transform.position = new Vector3(5f, 0f, 0f);
            Seconds(0.1f);
            // The attacker may have gone with its hit in this pass, so it is moved back only if it
            // still exists.
            if (a) a.transform.position = Vector3.Zero;
            Seconds(0.1f);
        }
        Assert.False(a);
        Assert.Equal(80f, enemy.hp);
    }
}
