/*
 * Checks movement components by attaching one to a fresh object, setting its fields, advancing
 * simulated time and comparing position, velocity, rotation or scale with hand-worked numbers.
 * Thing builds the object under test, and Marker builds the named or tagged objects that
 * components look up. Fields are assigned after the component is added but before the first step,
 * so a component has to read them once the world runs, not while it is being attached. Ranges
 * leave room for a frame or two of start delay.
 */
using ExtraAPI;

namespace Pondora.Game.Tests.Scripting;

/// <summary>The single-purpose motion components, on a bare world at 60 frames a second.</summary>
public class MotionPrimitiveTests : ScriptingTestWorld
{
    private static T Thing<T>(float x = 0f, float y = 0f, float angle = 0f, string name = "thing") where T : Behaviour, new()
    {
        var o = new GameObject(name);
        o.transform.position = new Vector3(x, y, 0f);
        o.transform.rotation = angle;
        return o.AddComponent<T>();
    }

    private static GameObject Marker(string name, float x, float y, string tag = "Untagged")
    {
        var o = new GameObject(name) { tag = tag };
        o.transform.position = new Vector3(x, y, 0f);
        return o;
    }

    private static Vector2 V(Component c) => c.GetComponent<Rigidbody2D>().velocity;

    [Fact]
    public void Move_angle_turned_upwards_climbs_at_its_speed_without_turning_and_goes_after_ten_seconds()
    {
        var m = Thing<MoveAngle>(angle: 90f);
        m.speed = 2f;
        Seconds(1f);
        // Two units a second for one second gives 2; a frame is worth 0.033, so the lower bound
        // forgives about four lost frames.
        Assert.InRange(m.transform.position.Y, 1.85f, 2.05f);
        Assert.Equal(0f, m.transform.position.X, 3);
        Assert.Equal(0f, m.transform.rotation);
        Assert.Contains("shift", _log);
        // Brings the age to 9.9 s, just short of the ten-second lifetime; the next 0.2 s crosses
        // it.
        Seconds(8.9f);
        Assert.True(m.gameObject);
        Seconds(0.2f);
        Assert.False(m.gameObject);
    }

    [Fact]
    public void Move_angle_shifts_once_within_its_range_a_tenth_of_a_second_after_launch()
    {
        var m = Thing<MoveAngle>();
        // With no speed, any change of position can come from the shift alone.
        m.speed = 0f;
        m.shiftMin = new Vector2(1f, -2f);
        m.shiftMax = new Vector2(1.5f, -1f);
        Seconds(0.05f);
        Assert.Equal(Vector3.Zero, m.transform.position);
        Seconds(0.1f);
        var p = m.transform.position;
        Assert.InRange(p.X, 1f, 1.5f);
        Assert.InRange(p.Y, -2f, -1f);
        Seconds(0.5f);
        Assert.Equal(p, m.transform.position);
    }

    [Fact]
    public void A_boomerang_with_the_default_curve_flies_out_then_is_aimed_away_from_its_return_object()
    {
        Marker("Hand", -5f, 0f);
        var b = Thing<BoomerangAngle>(angle: 90f);
        b.backObject = "Hand";
        // By now it is about 72 units up, so the direction away from the hand has an x part near
        // 30 * 5 / 75 = 2. That exceeds the tolerance of 1 below, so flying on straight up would
        // fail.
        Seconds(2.4f);
        Assert.Equal(new Vector2(0f, 30f), V(b), new Near(0.01f));
        Seconds(0.2f);
        var v = V(b);
        var away = Vector2.Normalize(new Vector2(b.transform.position.X + 5f, b.transform.position.Y));
        Assert.Equal(30f, v.Length(), 2);
        Assert.Equal(away * 30f, v, new Near(1f));
    }

    [Fact]
    public void A_boomerang_whose_curve_turns_negative_comes_back_to_its_return_object()
    {
        var hand = Marker("Hand", 0f, 0f);
        var b = Thing<BoomerangAngle>();
        b.backObject = "Hand";
        b.speed = 10f;
        b.MoveDuration = 2f;
        // The curve is stretched over MoveDuration: speed falls from 10 to 0 in the first second,
        // averaging 5, so it gets about 5 units out before the negative half brings it back.
        b.speedCurve = AnimationCurve.Linear(0f, 1f, 1f, -1f);
        float farthest = 0f;
        for (int i = 0; i < 60 * 3; i++)
        {
            _world.Step(Dt);
            farthest = Math.Max(farthest, b.transform.position.X);
        }
        Assert.True(farthest > 4f, "it flew out");
        Assert.True(Vector2.Distance(new Vector2(b.transform.position.X, b.transform.position.Y), Vector2.Zero) < 1.5f, "and came back");
        Assert.True(hand);
    }

    [Fact]
    public void A_boomerang_to_a_target_starts_towards_it_and_without_one_towards_its_fallback()
    {
        Marker("crate", 3f, 4f, tag: "Target");
        // The target lies 5 units away at (3, 4), so the default speed of 30 splits into 30 * 3/5
        // = 18 and 30 * 4/5 = 24. The second boomerang names no target and heads for the object
        // called Camera, one unit to its left.
        var b = Thing<BoomerangTo>();
        b.tagSearch = true;
        b.targetTag = "Target";
        b.destroyDuration = 0f;
        Marker("Camera", -1f, 0f);
        var c = Thing<BoomerangTo>(name: "lost");
        c.speed = 5f;
        _world.Step(Dt);
        Assert.Equal(new Vector2(18f, 24f), V(b), new Near(0.01f));
        Assert.Contains("Target Found", _log);
        Assert.Equal(new Vector2(-5f, 0f), V(c), new Near(0.01f));
    }

    [Fact]
    public void Move_position_homes_on_the_nearest_target_right_of_it_and_ignores_those_at_or_left_of_it()
    {
        // The two excluded coins are closer (2 and 3 units) than the expected one (5 units), so
        // choosing by distance alone would fail. The one at x = 0 shows that level does not count
        // as right.
        Marker("left", -2f, 0f, "Coin");
        Marker("level", 0f, 3f, "Coin");
        Marker("far", 8f, 0f, "Coin");
        var near = Marker("near", 4f, 3f, "Coin");
        var m = Thing<MovePosition>();
        m.tagSearch = true;
        m.targetTag = "Coin";
        m.targetNearestRight = true;
        m.speed = 5f;
        m.autoUpdatePosition = true;
        m.autoAngle = true;
        _world.Step(Dt);
        Assert.Same(near, m.target);
        Assert.Equal(new Vector2(4f, 3f), V(m), new Near(0.05f));
        near.transform.position = new Vector3(4f, -3f, 0f);
        _world.Step(Dt);
        Assert.True(V(m).Y < 0f, "it re-aims as its target moves");
        Assert.True(m.transform.rotation < 0f, "and turns with its flight");
    }

    /// <summary>
    /// A tag search that finds nothing logs an error, while having no search at all stays silent.
    /// Both switch autoUpdatePosition off, as there is nothing to re-aim at.
    /// </summary>
    [Theory]
    [InlineData(true, "Nobody")]
    [InlineData(false, "")]
    public void Move_position_without_a_target_flies_straight_right(bool tagSearch, string tag)
    {
        var m = Thing<MovePosition>();
        m.tagSearch = tagSearch;
        m.targetTag = tag;
        m.speed = 3f;
        m.autoUpdatePosition = true;
        _world.Step(Dt);
        Assert.Null(m.target);
        Assert.False(m.autoUpdatePosition);
        Assert.Equal(new Vector2(3f, 0f), V(m));
        Assert.Equal(tagSearch, _log.Any(l => l.Contains("thing: tagError [Nobody]")));
    }

    [Fact]
    public void Move_orbit_circles_its_centre_and_a_roll_spins()
    {
        Marker("Camera", 2f, 1f);
        var o = Thing<MoveOrbit>();
        o.r = 3f;
        // Half a second at pi radians a second is a quarter turn, from the right of the centre to
        // its top: (2, 1 + 3).
        o.orbitSpeed = MathF.PI;
        Seconds(0.5f);
        Assert.Equal(2f, o.transform.position.X, 1);
        Assert.Equal(4f, o.transform.position.Y, 1);
        var roll = Thing<MoveRoll>();
        roll.spin = 90f;
        Seconds(1f);
        Assert.InRange(roll.transform.rotation, 85f, 95f);
    }

    [Fact]
    public void Out_random_pos_with_defaults_never_moves_and_watching_x_brings_a_straggler_back()
    {
        Marker("Camera", 0f, 0f);
        var idle = Thing<OutRandomPos>(x: 50f);
        var watched = Thing<OutRandomPos>(x: 10.5f, y: 0f);
        // Only this flag differs in kind between the two: the idle one is much farther out yet
        // stays, because no axis is watched.
        watched.x = true;
        _world.Step(Dt);
        Assert.Equal(50f, idle.transform.position.X);
        var p = watched.transform.position;
        Assert.InRange(p.X, -5f, 5f);
        Assert.InRange(p.Y, -5f, 5f);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void Lerp_scale_reaches_its_scale_in_its_time_and_holds_it()
    {
        var l = Thing<LerpScale>();
        l.to = new Vector3(3f, 0.5f, 1f);
        l.inSec = 0.5f;
        // Half the time gives half the change, so x is about 1 + (3 - 1) / 2 = 2.
        Seconds(0.25f);
        Assert.InRange(l.transform.localScale.X, 1.9f, 2.1f);
        Seconds(0.3f);
        Assert.Equal(new Vector3(3f, 0.5f, 1f), l.transform.localScale);
        Seconds(1f);
        Assert.Equal(new Vector3(3f, 0.5f, 1f), l.transform.localScale);
    }
}
