/*
 * Runs small physics scenes and compares where bodies end up, how fast they move and which
 * contacts they report with values worked out by hand. PhysicsWorld builds boxes and balls in the
 * world created just before, RunFrames advances it, and ContactLog on a body records contact
 * events as text such as "CollisionEnter:ground". Sixty frames are about one second, while physics
 * moves in fixed steps of 0.02 s, so two frames hold one full step. Most limits are ranges for
 * that reason; exact comparisons mark values that must not change at all.
 */
namespace Pondora.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Falling_body_lands_on_a_static_box_and_comes_to_rest_on_top()
    {
        using var w = GameWorld.CreateForTests();
        // The box is centred at -0.5 and 1 high, so its top lies at y = 0 and the ball comes to
        // rest with its centre at about 0.5.
        PhysicsWorld.Box("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 5));
        var log = ball.gameObject.AddComponent<ContactLog>();

        w.RunFrames(180);

        Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);
        Assert.InRange(ball.velocity.Length(), 0f, 0.05f);
        Assert.Equal("CollisionEnter:ground", log.log[0]);
        // Folded shortens runs of the same event, so this list means one landing, then steady
        // contact, with no bounce that left the ground.
        Assert.Equal(new[] { "CollisionEnter:ground", "CollisionStay:ground" }, log.Folded());
        // The receiver's normal points away from the ground; the ground came at it from below.
        Assert.True(log.lastCollision.normal.Y > 0.99f);
        // Falling 4.5 units gives about √(2 × 9.81 × 4.5) ≈ 9.4 units a second, so 5 leaves a wide
        // margin.
        Assert.True(log.lastCollision.relativeVelocity.Y > 5f);
        Assert.NotEmpty(log.lastCollision.contactPoints);
    }

    [Fact]
    public void Gravity_scale_forces_and_impulses_change_the_motion_as_expected()
    {
        using var w = GameWorld.CreateForTests();
        var floating = PhysicsWorld.Ball("floating", new Vector2(0, 0));
        floating.gravityScale = 0;
        var heavy = PhysicsWorld.Ball("heavy", new Vector2(5, 0));
        heavy.gravityScale = 2;
        var pushed = PhysicsWorld.Ball("pushed", new Vector2(10, 0));
        pushed.gravityScale = 0;
        pushed.mass = 2;
        pushed.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);

        w.RunFrames(60);

        Assert.Equal(0f, floating.transform.position.Y, 3);
        // One second at twice the gravity gives about -19.6 units a second; the 5 % either way
        // allows for drag and step timing.
        Assert.InRange(heavy.velocity.Y, -2 * 9.81f * 1.05f, -2 * 9.81f * 0.95f);
        // An impulse of 4 on a mass of 2 gives 2 units a second, which carries the ball from 10 to
        // about 12 in one second.
        Assert.Equal(2f, pushed.velocity.X, 2);
        Assert.InRange(pushed.transform.position.X, 11.9f, 12.1f);
    }

    [Fact]
    public void A_fast_spin_is_kept_rather_than_capped_by_the_solver()
    {
        using var w = GameWorld.CreateForTests();
        var wheel = PhysicsWorld.Ball("wheel", Vector2.Zero);
        wheel.gravityScale = 0;
        wheel.angularDrag = 0;
        wheel.angularVelocity = -8000;
        w.RunFrames(2);
        Assert.Equal(-8000f, wheel.angularVelocity, 0);
        // One fixed step at -8000 degrees a second turns the wheel by -160 degrees. A limit of a
        // quarter turn per step would stop at -90 and fail here.
        Assert.True(wheel.transform.rotation < -100f);
    }

    [Fact]
    public void A_wheel_driven_on_the_ground_rolls_forward_and_keeps_one_unbroken_contact()
    {
        using var w = GameWorld.CreateForTests();
        var ground = new GameObject("ground");
        // The two edges meet at x = 100. The wheel has to roll past that joint, where a contact
        // could wrongly end and start again.
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-10, 0), new Vector2(100, 0), new Vector2(400, 0) };
        var wheel = PhysicsWorld.Ball("wheel", new Vector2(0, 0.5f));
        var log = wheel.gameObject.AddComponent<ContactLog>();
        for (int i = 0; i < 600; i++)
        {
            // The spin is set anew each frame, because friction with the ground would otherwise
            // slow it down.
            wheel.angularVelocity = -5000;
            w.Step();
        }
        Assert.True(wheel.transform.position.X > 100f);
        Assert.InRange(wheel.transform.position.Y, 0.45f, 0.55f);
        // Ten seconds at this speed add up to about 50,000 degrees, so the reported angle has to
        // be kept small and not simply summed.
        Assert.InRange(wheel.transform.rotation, -720f, 720f);
        Assert.Equal(new[] { "CollisionEnter:ground", "CollisionStay:ground" }, log.Folded());
    }

    [Fact]
    public void Simulated_off_stops_motion_and_contacts_until_turned_back_on()
    {
        using var w = GameWorld.CreateForTests();
        PhysicsWorld.Box("zone", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var ball = PhysicsWorld.Ball("ball", Vector2.Zero, layer: 8);
        ball.gravityScale = 0;
        var log = ball.gameObject.AddComponent<ContactLog>();
        w.RunFrames(3);
        // The zone covers the same point, so the mask for layer 8 makes sure that the ball is what
        // the query finds.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero, 1 << 8));
        Assert.Equal("TriggerEnter:zone", log.log[0]);

        ball.simulated = false;
        ball.velocity = new Vector2(0, -10);
        log.log.Clear();
        w.RunFrames(10);
        // At -10 units a second ten frames would have moved the ball more than 1.5 units.
        // Switching it off also ends the overlap, so one exit is reported.
        Assert.Equal(0f, ball.transform.position.Y, 3);
        Assert.Equal(new[] { "TriggerExit:zone" }, log.log);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, 1 << 8));

        log.log.Clear();
        ball.simulated = true;
        w.RunFrames(2);
        Assert.Equal("TriggerEnter:zone", log.log[0]);
        // The velocity set while the body was off is still there: one step of 0.02 s at -10 moves
        // it by -0.2.
        Assert.True(ball.transform.position.Y < -0.1f);
    }

    [Fact]
    public void Kinematic_body_moves_by_velocity_and_ignores_gravity_and_forces()
    {
        using var w = GameWorld.CreateForTests();
        var k = PhysicsWorld.Ball("k", Vector2.Zero, type: RigidbodyType2D.Kinematic);
        k.velocity = new Vector2(3, 0);
        k.AddForce(new Vector2(0, 100));
        w.RunFrames(60);
        // Three units a second for one second; the upward force of 100 must leave no trace in y.
        Assert.InRange(k.transform.position.X, 2.9f, 3.1f);
        Assert.Equal(0f, k.transform.position.Y, 4);
    }

    [Fact]
    public void Code_moving_a_dynamic_body_teleports_it_and_freeze_constraints_hold()
    {
        using var w = GameWorld.CreateForTests();
        var ball = PhysicsWorld.Ball("ball", Vector2.Zero);
        ball.constraints = RigidbodyConstraints2D.FreezePositionX;
        ball.velocity = new Vector2(5, 0);
        w.RunFrames(10);
        // Without the constraint, 5 units a second would have carried the ball about 0.8 units in
        // ten frames. Gravity still moves it in y.
        Assert.Equal(0f, ball.transform.position.X, 4);
        Assert.True(ball.transform.position.Y < 0);

        ball.transform.position = new Vector3(0, 50, 3);
        w.Step();
        // The range leaves room for a little falling during the frame after the jump. The
        // simulation has no z, so the 3 set by code must survive.
        Assert.InRange(ball.position.Y, 49f, 50f);
        Assert.Equal(3f, ball.transform.position.Z);
    }

    [Fact]
    public void A_copy_of_a_body_object_simulates_on_its_own()
    {
        using var w = GameWorld.CreateForTests();
        var original = PhysicsWorld.Ball("ball", Vector2.Zero);
        original.gravityScale = 0;
        w.Step();

        var copy = GameObject.Instantiate(original.gameObject).GetComponent<Rigidbody2D>();
        // The copy starts exactly on top of the original, so it is moved away before any step
        // could make the two collide.
        copy.transform.position = new Vector3(10, 0, 0);
        copy.velocity = new Vector2(0, 2);
        w.RunFrames(30);

        Assert.Equal(0f, original.transform.position.Y, 3);
        // Two units a second for 30 frames is about 1 unit.
        Assert.InRange(copy.transform.position.Y, 0.9f, 1.1f);
        Assert.Equal(10f, copy.transform.position.X, 3);
        Assert.Equal(0f, copy.gravityScale);
        // Each collider must point to the body on its own object; a copied reference would tie the
        // copy's shape to the original's body.
        Assert.Same(copy, copy.GetComponent<Collider2D>().attachedRigidbody);
        Assert.Same(original, original.GetComponent<Collider2D>().attachedRigidbody);

        GameObject.Destroy(original.gameObject);
        w.RunFrames(5);
        // After 35 frames the copy is at about 1.16, so it kept moving once the original was gone.
        Assert.True(copy.transform.position.Y > 1.1f);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_static_collider_and_a_force_acts_for_one_step()
    {
        using var w = GameWorld.CreateForTests();
        var piece = PhysicsWorld.Box("piece", Vector2.Zero, Vector2.One);
        w.Step();
        var rb = piece.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        Assert.Same(rb, piece.GetComponent<Collider2D>().attachedRigidbody);
        rb.AddForce(new Vector2(0, 100));
        w.RunFrames(2);
        // One fixed step of 0.02 s at mass 1: the velocity gains 100 × 0.02 and keeps it.
        Assert.Equal(2f, rb.velocity.Y, 3);
        w.RunFrames(30);
        // The speed is still 2 after 30 more frames, so the force was dropped after its one step.
        Assert.Equal(2f, rb.velocity.Y, 3);
        // By now the box has risen about one unit, beyond the 0.5 its old place reached, so the
        // query finds it only if the shape moved with the body.
        Assert.Same(piece.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0, piece.transform.position.Y)));

        GameObject.Destroy(rb);
        w.Step();
        Assert.Null(piece.GetComponent<Collider2D>().attachedRigidbody);
        float y = piece.transform.position.Y;
        w.RunFrames(10);
        // Without a body the collider is static again, so y must be exactly the same and not
        // merely close.
        Assert.Equal(y, piece.transform.position.Y);
    }

    [Fact]
    public void Same_inputs_give_the_same_results()
    {
        static Vector3 Run()
        {
            using var w = GameWorld.CreateForTests();
            PhysicsWorld.Box("ground", new Vector2(0, -0.5f), new Vector2(20, 1)).transform.rotation = 10;
            for (int i = 0; i < 5; i++)
            {
                // Balls 0.3 apart sideways land on one another on a tilted ground, which gives
                // many contacts whose order could affect the result.
                var b = PhysicsWorld.Ball("b" + i, new Vector2(i * 0.3f, 2 + i));
                b.angularVelocity = 100 * i;
            }
            w.RunFrames(200);
            return GameObject.Find("b4").transform.position;
        }
        // Each run builds and disposes its own world. The positions are compared without
        // tolerance, so even a difference in rounding fails.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_body_put_under_a_moving_ledge_keeps_its_shapes_and_its_contact()
    {
        using var w = GameWorld.CreateForTests();
        var ledge = PhysicsWorld.Box("ledge", Vector2.Zero, new Vector2(6, 0.5f));
        var duck = PhysicsWorld.Ball("duck", new Vector2(0, 0.8f));
        var log = duck.gameObject.AddComponent<ContactLog>();
        var physics = w.GetSystem<Physics2DSystem>();
        w.RunFrames(30);
        Assert.True(duck.IsTouching(ledge.GetComponent<Collider2D>()));
        // The count is read once the ball has settled. Rebuilding its shape on a change of parent
        // would raise it, and would also break the contact into an exit and a new enter.
        int shapes = physics.shapeChanges;
        // The game hangs a rider under the ledge it stands on and takes it off again.
        duck.transform.SetParent(ledge.transform, true);
        for (int i = 0; i < 30; i++)
        {
            // Thirty frames of 0.02 move the ledge 0.6 units, well within its half width of 3, so
            // the ball stays above it.
            ledge.transform.position += new Vector3(0.02f, 0f, 0f);
            w.Step();
        }
        duck.transform.SetParent(null, true);
        w.RunFrames(10);
        Assert.Equal(shapes, physics.shapeChanges);
        Assert.True(duck.IsTouching(ledge.GetComponent<Collider2D>()));
        Assert.Equal(new[] { "CollisionEnter:ledge", "CollisionStay:ledge" }, log.Folded());
    }
}
