/*
 * Counts contact callbacks while a ball is moved by assigning its position, and measures what the
 * steps allocate. Each test opens its own GameWorld, builds its pieces with PhysicsWorld, attaches
 * a recording behaviour, then steps the world and reads the recorder. Callbacks arrive only during
 * those steps, so a position or enabled flag must be set before them and the assertions must
 * follow.
 */
namespace Pondora.Engine.Tests.Physics;

/// <summary>
/// Touches that begin and end again and again (a duck passing coin after coin) reuse the records of parted
/// pairs: each piece still hears its enter, stays and exit in order, and once warm the physics step makes no
/// garbage for them.
/// </summary>
public class ContactRecyclingTests
{
    /// <summary>
    /// Holds integers and one reference, so the callbacks add no bytes of their own to the measured
    /// pass; building log strings here would.
    /// </summary>
    private sealed class Counts : Behaviour
    {
        public int enters, stays, exits;
        public Collider2D last;
        public override void OnTriggerEnter2D(Collider2D other) { enters++; last = other; }
        public override void OnTriggerStay2D(Collider2D other) { stays++; last = other; }
        public override void OnTriggerExit2D(Collider2D other) { exits++; last = other; }
    }

    /// <summary>
    /// Keeps the references it was handed instead of copying values, so identity can be compared
    /// afterwards; a record that is reused shows its latest contents.
    /// </summary>
    private sealed class StayRecords : Behaviour
    {
        public readonly List<Collision2D> stays = new();
        public Collision2D enter;
        public override void OnCollisionEnter2D(Collision2D c) => enter = c;
        public override void OnCollisionStay2D(Collision2D c) => stays.Add(c);
    }

    [Fact]
    public void A_ball_passing_a_row_of_triggers_twice_is_heard_in_order_and_the_second_pass_allocates_nothing()
    {
        using var w = GameWorld.CreateForTests();
        var physics = w.GetSystem<Physics2DSystem>();
        var coins = new List<Counts>();
        // Centres run from 3 to 24 in steps of 3. With half-width 0.5 and ball radius 0.5, coin0
        // is touched from x = 2 to 4 and coin1 only from 5, so one pair ends before the next
        // begins.
        for (int i = 0; i < 8; i++)
            coins.Add(PhysicsWorld.Box("coin" + i, new Vector2(3 + 3 * i, 0), new Vector2(1, 1), trigger: true).AddComponent<Counts>());
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        var ballCounts = ball.gameObject.AddComponent<Counts>();

        // Returns the bytes this thread allocated during 160 steps. The jump back to the start and
        // three settling frames come before the first reading, so their cost is left out.
        long Pass()
        {
            ball.position = new Vector2(0, 0);
            w.RunFrames(3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 160; f++)
            {
                // At 0.2 a step, a coin's two-unit touching stretch lasts about ten steps, enough
                // for stays. The last position, 31.8, is well clear of the last coin.
                ball.position = new Vector2(f * 0.2f, 0);
                w.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The warm-up pass: its byte count is dropped, as first use may allocate.
        Pass();
        foreach (var c in coins)
        {
            Assert.Equal((1, 1), (c.enters, c.exits));
            Assert.True(c.stays >= 2);
            Assert.Same(ball.GetComponent<Collider2D>(), c.last);
        }
        Assert.Equal((8, 8), (ballCounts.enters, ballCounts.exits));
        Assert.Equal(0, physics.touchingPairCount);

        // The doubled counts below prove that the second pass delivered its callbacks and was not
        // free merely because nothing happened.
        Assert.Equal(0L, Pass());
        foreach (var c in coins) Assert.Equal((2, 2), (c.enters, c.exits));
        Assert.Equal(0, w.ErrorCount);
    }

    [Fact]
    public void A_collider_switched_off_while_touching_exits_once_and_its_pair_is_not_reused_before()
    {
        using var w = GameWorld.CreateForTests();
        var a = PhysicsWorld.Box("a", new Vector2(0, 0), new Vector2(1, 1), trigger: true).AddComponent<Counts>();
        var b = PhysicsWorld.Box("b", new Vector2(5, 0), new Vector2(1, 1), trigger: true).AddComponent<Counts>();
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        w.RunFrames(3);
        Assert.Equal(1, a.enters);
        a.GetComponent<Collider2D>().enabled = false;
        // In the same frame the ball reaches b: a new pair begins while a's exit is still to be told.
        ball.position = new Vector2(5, 0);
        w.RunFrames(3);
        Assert.Equal((1, 1), (a.enters, a.exits));
        Assert.Equal((1, 0), (b.enters, b.exits));
        Assert.Same(ball.GetComponent<Collider2D>(), b.last);
        ball.position = new Vector2(-5, 0);
        w.RunFrames(3);
        Assert.Equal((1, 1), (b.enters, b.exits));
    }

    [Fact]
    public void Stay_calls_get_one_record_filled_in_afresh_and_the_enter_call_its_own()
    {
        using var w = GameWorld.CreateForTests();
        PhysicsWorld.Box("ground", new Vector2(0, -1), new Vector2(10, 1));
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 0.2f));
        var records = ball.gameObject.AddComponent<StayRecords>();
        w.RunFrames(60);
        Assert.NotNull(records.enter);
        Assert.True(records.stays.Count > 10);
        // One instance serves all stays, so a handler that keeps it will see later steps overwrite
        // it; the enter record is a different object.
        Assert.All(records.stays, s => Assert.Same(records.stays[0], s));
        Assert.NotSame(records.enter, records.stays[0]);
        var stay = records.stays[0];
        Assert.Equal("ground", stay.gameObject.name);
        Assert.True(stay.contactCount > 0);
        Assert.True(stay.normal.Y > 0.9f);
    }
}
