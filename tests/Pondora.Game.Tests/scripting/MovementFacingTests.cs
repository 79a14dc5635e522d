/*
 * Checks how movers and turrets behave over simulated frames, and how a sonar search feeds them a
 * target. The constructor sets up the camera whose view decides edges and dormancy, then Mover,
 * Facer and Defender build the objects for each case. In the last test the parts meet: the search
 * finds a defender, hands it to the facing component as its target, and the mover is then enabled
 * and follows the new angle. Random behaviour is tried under several seeds, and angles are brought
 * into one turn by Angles before being compared.
 */
using ExtraAPI;
using Style = ExtraAPI.MovingBehavior.styleList;
using Facing = ExtraAPI.FacingBehavior.styleList;

namespace Pondora.Game.Tests.Scripting;

/// <summary>Movement and facing styles and the sonar, under an orthographic camera of half-height 5 on a 16:9 screen.</summary>
public class MovementFacingTests : ScriptingTestWorld
{
    public MovementFacingTests()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        // A half-height of 5 at 16:9 gives a half-width of 5 * 16 / 9, about 8.89. The edge and
        // dormancy cases below pick their coordinates around these two limits.
        cam.AddComponent<Camera>().orthographicSize = 5f;
        _world.Step(Dt);
    }

    private static MovingBehavior Mover(Style style, float x = 0f, float y = 0f, float angle = 0f, float speed = 2f)
    {
        var o = new GameObject("enemy");
        o.transform.position = new Vector3(x, y, 0f);
        o.transform.rotation = angle;
        var m = o.AddComponent<MovingBehavior>();
        m.movingStyle = style;
        m.speed = speed;
        return m;
    }

    private static Vector3 P(Component c) => c.transform.position;

    [Fact]
    public void By_angle_with_defaults_it_flies_along_its_angle_for_twenty_seconds_and_is_removed()
    {
        var m = Mover(Style.MovingByAngle, angle: 90f);
        Seconds(1f);
        Assert.InRange(P(m).Y, 1.85f, 2.1f);
        Assert.Equal(0f, P(m).X, 3);
        // Brings the age to 19.8 s, still inside the twenty-second life; the 0.4 s after it passes
        // the end.
        Seconds(18.8f);
        Assert.True(m.gameObject);
        Seconds(0.4f);
        Assert.False(m.gameObject);
    }

    [Fact]
    public void Echoing_swings_evenly_about_its_start()
    {
        var m = Mover(Style.Echoing, speed: 1f);
        // A full swing takes 2 s, but the first one starts from the middle and lasts half as long:
        // +1 at 1 s, -1 at 3 s, +1 again at 5 s. A full first swing would move the centre off the
        // start.
        m.workTime = 2f;
        m.loop = 10;
        Seconds(1f);
        Assert.InRange(P(m).X, 0.9f, 1.05f);
        Seconds(2f);
        Assert.InRange(P(m).X, -1.1f, -0.9f);
        Seconds(2f);
        Assert.InRange(P(m).X, 0.9f, 1.1f);
    }

    /// <summary>
    /// The share is the gap divided by the slow-down: a gap of 4 at slow-down 2 moves 2, and at 4
    /// it moves 1. Zero closes the whole gap in one frame instead of dividing by zero. The X and Y
    /// styles leave the other axis as it was, hence the 1 kept in the player rows.
    /// </summary>
    [Theory]
    // style, slow-down, start, target, expected after one frame
    [InlineData(Style.MovingByTargetX, 2f, 0f, 0f, 4f, 2f, 2f, 0f)]
    [InlineData(Style.MovingByTargetY, 2f, 0f, 0f, 4f, 2f, 0f, 1f)]
    [InlineData(Style.SnapTarget, 4f, 0f, 0f, 4f, 2f, 1f, 0.5f)]
    [InlineData(Style.SnapTarget_t, 0f, 0f, 0f, 4f, 2f, 4f, 2f)]
    [InlineData(Style.MovingByPlayerX, 0f, 1f, 1f, -3f, 2f, -3f, 1f)]
    [InlineData(Style.MovingByPlayerY, 0f, 1f, 1f, -3f, 2f, 1f, 2f)]
    public void Follow_styles_close_their_share_of_the_gap_each_frame(Style style, float slow, float x, float y, float tx, float ty, float ex, float ey)
    {
        // The player styles get an empty targetName and must find the object called Player by
        // themselves; the others look up the name they are given.
        var target = new GameObject(style is Style.MovingByPlayerX or Style.MovingByPlayerY ? "Player" : "bait");
        target.transform.position = new Vector3(tx, ty, 0f);
        var m = Mover(style, x, y);
        m.slowDownFollow = slow;
        m.targetName = target.name == "bait" ? "bait" : "";
        _world.Step(Dt);
        Assert.Equal(ex, P(m).X, 3);
        Assert.Equal(ey, P(m).Y, 3);
    }

    [Fact]
    public void A_follower_without_a_target_stays_idle()
    {
        var m = Mover(Style.SnapTarget, 1f, 1f);
        m.targetName = "nobody";
        Seconds(1f);
        Assert.Equal(new Vector3(1f, 1f, 0f), P(m));
        // The component must also survive the failed lookup, not just stand still.
        Assert.True(m);
    }

    [Fact]
    public void A_bouncer_at_the_right_edge_turns_back_in_and_keeps_its_speed()
    {
        // The new heading is random, so several seeds are tried. Each mover is destroyed at the
        // end of its pass.
        for (int seed = 1; seed <= 6; seed++)
        {
            _world.Reseed(seed);
            var m = Mover(Style.Bounce, x: 8.6f, speed: 3f);
            _world.Step(Dt);
            float a = Angles(m.transform.rotation);
            // Within this range the cosine is at most about -0.26, so every allowed heading leads
            // left, back into the view. At speed 3 that is at least 0.38 units in half a second,
            // enough for the position check below.
            Assert.InRange(a, 105f, 254f);
            Seconds(0.5f);
            Assert.Equal(3f, m.GetComponent<Rigidbody2D>().velocity.Length(), 2);
            Assert.True(P(m).X < 8.6f);
            GameObject.Destroy(m.gameObject);
        }
    }

    [Fact]
    public void A_bouncer_outside_the_view_heads_for_the_middle()
    {
        // The view ends at y = 5, so this start is well above it and the middle lies straight
        // down, at 270 degrees.
        var m = Mover(Style.Bounce, x: 0f, y: 9f, speed: 3f);
        _world.Step(Dt);
        Assert.Equal(270f, Angles(m.transform.rotation), 2);
    }

    [Fact]
    public void A_bouncer_that_touches_the_player_turns_away_at_random_and_ignores_other_kinds()
    {
        // Speed 0 keeps the bouncer in place, so contacts depend only on where the defenders are
        // put.
        var m = Mover(Style.Bounce, speed: 0f);
        m.bouncePlayer = true;
        m.gameObject.AddComponent<CircleCollider2D>().isTrigger = true;
        m.transform.rotation = 45f;
        // Overlaps the bouncer at once but is of another kind, so the heading must still be 45
        // afterwards. It stays there during the duck passes too.
        Defender("rock", CollisionDefence.typeList.Object, 0.2f, 0f);
        Seconds(0.2f);
        Assert.Equal(45f, m.transform.rotation);
        var hits = new HashSet<float>();
        for (int seed = 1; seed <= 4; seed++)
        {
            _world.Reseed(seed);
            // A new duck per seed makes a new contact each time; the old one is destroyed and
            // given 0.1 s to leave before the next arrives.
            var duck = Defender("duck", CollisionDefence.typeList.player, 0f, 0.2f);
            Seconds(0.1f);
            hits.Add(m.transform.rotation);
            GameObject.Destroy(duck.gameObject);
            Seconds(0.1f);
        }
        Assert.DoesNotContain(45f, hits);
        Assert.True(hits.Count > 1);
    }

    /// <summary>
    /// Angles 120 and 269 point left, the second by just one degree past straight down; 0 and 300
    /// point right. The later turn to 10 degrees shows that the flip is undone, not just set once.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(120f, -1f)]
    [InlineData(269f, -1f)]
    [InlineData(300f, 1f)]
    public void Flip_auto_mirrors_a_mover_upside_down_while_it_points_left(float angle, float scaleY)
    {
        var m = Mover(Style.MovingByAngle, angle: angle, speed: 0f);
        m.flipAuto = true;
        _world.Step(Dt);
        Assert.Equal(scaleY, m.transform.localScale.Y);
        m.transform.rotation = 10f;
        _world.Step(Dt);
        Assert.Equal(1f, m.transform.localScale.Y);
    }

    /// <summary>
    /// The remainder keeps the sign of a negative number, so -90 % 360 is -90; adding 360 gives
    /// 270. The second remainder brings positive input back under 360, as 380 becomes 740 and then
    /// 20.
    /// </summary>
    private static float Angles(float deg) => ((deg % 360f) + 360f) % 360f;

    /// <summary>
    /// The view reaches x = 8.89 and y = 5. At (12, 8) both axes are out and the mover holds; at
    /// (12, 0) y is in view and that alone releases it. With a single flag it is not held even with
    /// both axes out.
    /// </summary>
    [Theory]
    // flags, start position, seconds it should stay put
    [InlineData(true, true, 12f, 8f, true)]
    [InlineData(true, true, 12f, 0f, false)]
    [InlineData(true, false, 12f, 8f, false)]
    [InlineData(false, true, 12f, 8f, false)]
    public void Both_dormancy_flags_hold_a_mover_until_it_is_in_view_on_either_axis(bool fx, bool fy, float x, float y, bool holds)
    {
        var m = Mover(Style.MovingByAngle, x, y);
        m.activeOnSceneX = fx;
        m.activeOnSceneY = fy;
        Seconds(0.5f);
        // At angle 0 the flight is along x, so an unchanged x means it has not started.
        Assert.Equal(holds, P(m).X == x);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_cycle_but_the_last_tells_the_gate_and_the_last_removes_the_object_or_the_mover(bool destroyObject)
    {
        var gateObj = new GameObject("gate");
        var gate = gateObj.AddComponent<SpawnGate>();
        gate.objectName = new Template("Test/MoverThing", () => new GameObject("mover thing"));
        // Far longer than the test runs, so the gate's own timer cannot add waves and the count
        // comes from the mover.
        gate.waitTime = 1000f;
        gate.loop = 99;
        int waves = 0;
        gate.onSpawn = _ => waves++;
        var m = Mover(Style.MovingByAngle);
        m.waitTime = 0.5f;
        m.workTime = 0.5f;
        m.loop = 2;
        m.linkToGate = gateObj;
        m.destroyAfterWorkOut = destroyObject;
        _world.Step(Dt);
        // The mover switches the gate to linked mode through linkToGate in its first frame.
        Assert.True(gate.linkMode);
        Seconds(0.5f);
        // Still in the 0.5 s wait, so it has hardly moved. The next half second is work time at
        // speed 2, which covers about 1 unit.
        Assert.InRange(P(m).X, -0.01f, 0.05f);
        Seconds(0.5f);
        Assert.InRange(P(m).X, 0.8f, 1.1f);
        Seconds(2.2f);
        Assert.Equal(2, waves);
        // With the flag the whole object goes; without it the object stays and the mover component
        // alone is removed, which the next line checks in both cases.
        Assert.Equal(destroyObject, !m.gameObject);
        Assert.False(m);
    }

    private static FacingBehavior Facer(Facing style, float degree = 0f, float slow = 0f, float angle = 0f)
    {
        var o = new GameObject("turret");
        o.transform.rotation = angle;
        var f = o.AddComponent<FacingBehavior>();
        f.facingStyle = style;
        f.degree = degree;
        f.slowDownRotation = slow;
        return f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void Turning_clockwise_turns_by_its_degree_every_frame_whatever_the_slow_down(float slow)
    {
        // Ten frames of 2 degrees take 100 down to 80; the other turret goes from 350 to 380,
        // which is 20. The same results for both slow-downs show that it plays no part.
        var f = Facer(Facing.clockwise, 2f, slow, angle: 100f);
        _world.RunFrames(10, Dt);
        Assert.Equal(80f, Angles(f.transform.rotation), 2);
        var g = Facer(Facing.counterclockwise, 3f, slow, angle: 350f);
        _world.RunFrames(10, Dt);
        Assert.Equal(20f, Angles(g.transform.rotation), 2);
    }

    [Fact]
    public void Facing_an_angle_eases_in_with_its_time_constant_and_one_under_a_second_turns_at_once()
    {
        // The slow one should be at 90 * 0.632, about 56.9 degrees; the quick one has a time
        // constant below 1 and must be exactly on its angle.
        var slow = Facer(Facing.FacingToAngle, 90f, 2f);
        var quick = Facer(Facing.FacingToAngle, 90f, 0.5f);
        Seconds(2f);
        // Two seconds at a time constant of two: about 1 - 1/e of the way.
        Assert.InRange(slow.transform.rotation, 54f, 60f);
        Assert.Equal(90f, quick.transform.rotation, 3);
    }

    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(-3f, 4f)]
    [InlineData(-3f, -4f)]
    [InlineData(3f, -4f)]
    public void Facing_a_target_points_at_it_from_any_side(float tx, float ty)
    {
        var target = new GameObject("bait");
        target.transform.position = new Vector3(tx, ty, 0f);
        // Starts at 170 degrees so that no case is right by accident. The target at (-3, -4) gives
        // an arc tangent of -126.87, compared as 233.13.
        var f = Facer(Facing.FacingToTarget, angle: 170f);
        f.targetName = "bait";
        _world.Step(Dt);
        float want = Angles(MathF.Atan2(ty, tx) * 180f / MathF.PI);
        Assert.Equal(want, Angles(f.transform.rotation), 2);
    }

    [Fact]
    public void A_random_angle_is_drawn_once_a_cycle_within_its_spread()
    {
        var f = Facer(Facing.RandomAngle, 90f);
        f.RandomDegree = 30f;
        f.workTime = 0.5f;
        f.loop = 5;
        var seen = new HashSet<float>();
        // A pass takes 0.55 s against a work time of 0.5 s, so the first readings at 0.25, 0.8,
        // 1.35 and 1.9 s fall in successive cycles. The second reading, 0.1 s later, shows that
        // the angle is held, not drawn each frame.
        for (int i = 0; i < 4; i++)
        {
            Seconds(0.25f);
            float a = f.transform.rotation;
            Assert.InRange(a, 60f, 120f);
            Seconds(0.1f);
            Assert.Equal(a, f.transform.rotation);
            seen.Add(a);
            Seconds(0.2f);
        }
        Assert.True(seen.Count > 1, "each cycle draws its own angle");
    }

    [Fact]
    public void Facing_a_player_stays_idle_without_one_and_turns_only_once_in_view()
    {
        var f = Facer(Facing.FacingToPlayer, angle: 45f);
        f.transform.position = new Vector3(20f, 0f, 0f);
        f.activeOnSceneX = true;
        Seconds(0.5f);
        Assert.Equal(45f, f.transform.rotation);
        var player = new GameObject("Player");
        player.transform.position = new Vector3(20f, 5f, 0f);
        // The target is now set, but x = 20 is beyond the view's 8.89, so the dormancy flag must
        // still hold the turret.
        f.myTarget = player;
        Seconds(0.5f);
        Assert.Equal(45f, f.transform.rotation);
        // Both move into view on the same x, the player straight above, so the expected angle is
        // 90.
        f.transform.position = new Vector3(5f, 0f, 0f);
        player.transform.position = new Vector3(5f, 5f, 0f);
        Seconds(0.2f);
        Assert.Equal(90f, f.transform.rotation, 2);
    }

    /// <summary>
    /// Builds a trigger circle of radius 0.3 with a kind, which is what contacts and the sonar tell
    /// apart.
    /// </summary>
    private static CollisionDefence Defender(string name, CollisionDefence.typeList kind, float x, float y)
    {
        var o = new GameObject(name);
        o.transform.position = new Vector3(x, y, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.3f;
        c.isTrigger = true;
        var d = o.AddComponent<CollisionDefence>();
        d.thisIs = kind;
        d.hp = 5f;
        return d;
    }

    [Fact]
    public void The_sonar_sweeps_out_in_half_units_a_frame_and_starts_again()
    {
        var f = Facer(Facing.FacingToTarget);
        var find = f.gameObject.AddComponent<FindTargetNearest>();
        find.sonarSize = 5f;
        var radii = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            _world.Step(Dt);
            // Records -1 while there is no sonar object and 0 while it has no circle or an empty
            // one, so the two stay distinct in the list.
            radii.Add(find.sonar ? find.sonar.circle?.radius ?? 0f : -1f);
        }
        // From one empty sweep's end to the next: ten frames out to the full size, then back to nothing.
        int first = radii.IndexOf(0f);
        int next = radii.IndexOf(0f, first + 1);
        // Ten steps of 0.5 reach the size of 5 and one more frame returns to zero, so the zeros
        // are 11 apart. Exact comparison works because multiples of 0.5 have no rounding error.
        Assert.Equal(11, next - first);
        Assert.Equal(new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4.5f, 5f }, radii.Skip(first + 1).Take(10));
    }

    [Fact]
    public void The_sonar_hands_the_nearest_defender_of_its_kind_to_the_facing_and_a_hunter_moves_only_then()
    {
        // The closest of the three, but of the wrong kind; the prey at 3 units must win over both
        // it and the farther prey at 4.5.
        Defender("friend", CollisionDefence.typeList.enemy, 1.5f, 0f);
        var prey = Defender("prey", CollisionDefence.typeList.player, -3f, 0f);
        Defender("far prey", CollisionDefence.typeList.player, 0f, 4.5f);
        var f = Facer(Facing.FacingToTarget, angle: 0f);
        var find = f.gameObject.AddComponent<FindTargetNearest>();
        find.find = FindTargetNearest.targetList.player;
        find.sonarSize = 8f;
        // One search only, so the component and its SONAR object must be gone after the first
        // find.
        find.loop = 1;
        var mover = f.gameObject.AddComponent<MovingBehavior>();
        mover.movingStyle = Style.MovingByAngle;
        mover.speed = 1f;
        f.gameObject.AddComponent<ActiveMovingBySonar>();
        _world.Step(Dt);
        // The mover is held from the first frame, before the sonar has reached anything; otherwise
        // it would set off to the right at angle 0.
        Assert.False(mover.enabled);
        Seconds(0.5f);
        Assert.Same(prey.gameObject, f.myTarget);
        Assert.True(mover.enabled);
        // The prey is straight to the left, so the turret ends at 180 degrees and the mover then
        // flies that way.
        Assert.Equal(180f, Angles(f.transform.rotation), 1);
        Assert.False(find, "the search ended with its one result");
        Assert.Null(GameObject.Find("SONAR"));
        Seconds(1f);
        Assert.True(P(f).X < -0.5f, "the hunter goes for its prey");
    }
}
