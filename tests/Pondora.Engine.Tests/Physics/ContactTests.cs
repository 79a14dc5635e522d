/*
 * Checks which trigger and collision callbacks arrive, in what order and on which object, when
 * pieces pass through each other, are moved by code, destroyed, disabled or put on ignored layers.
 * ContactLog records the callbacks as strings during the steps, and Folded removes repeated stays,
 * so the expected lists do not depend on how many steps a touch lasts. The tests also ask
 * colliders directly whether they touch or cover a point, to compare that state with what was
 * logged.
 */
namespace Pondora.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Trigger_enter_stay_exit_come_in_order_and_destroy_sends_exit()
    {
        using var w = GameWorld.CreateForTests();
        var pickup = PhysicsWorld.Box("pickup", new Vector2(0, 0), new Vector2(1, 1), trigger: true);
        var pickupLog = pickup.AddComponent<ContactLog>();
        var duck = PhysicsWorld.Ball("duck", new Vector2(-3, 0));
        duck.gravityScale = 0;
        duck.velocity = new Vector2(6, 0);
        var duckLog = duck.gameObject.AddComponent<ContactLog>();

        w.RunUntil(() => duck.transform.position.X > 3, 200);
        Assert.Equal(new[] { "TriggerEnter:pickup", "TriggerStay:pickup", "TriggerExit:pickup" }, duckLog.Folded());
        Assert.Equal(new[] { "TriggerEnter:duck", "TriggerStay:duck", "TriggerExit:duck" }, pickupLog.Folded());

        // Back inside, then the pickup is destroyed while touching: the duck hears the parting.
        duck.velocity = Vector2.Zero;
        // Gravity is already off and the velocity is now zero, so the duck stays inside the pickup
        // until the pickup goes. Clearing the log keeps the first crossing out of the next
        // expectation.
        duck.position = Vector2.Zero;
        duckLog.log.Clear();
        w.RunFrames(3);
        GameObject.Destroy(pickup);
        w.RunFrames(3);
        // The handler reads the other collider's name, so the name of a destroyed pickup must
        // still be readable when the exit is told.
        Assert.Equal(new[] { "TriggerEnter:pickup", "TriggerStay:pickup", "TriggerExit:pickup" }, duckLog.Folded());
        Assert.False(duck.GetComponent<Collider2D>().IsTouchingLayers());
    }

    /// <summary>
    /// Neither hazard nor wall has a Rigidbody2D, so this pair is sensed with no body on either
    /// side.
    /// </summary>
    [Fact]
    public void Static_trigger_meets_static_and_kinematic_colliders_moved_by_code()
    {
        using var w = GameWorld.CreateForTests();
        var hazard = PhysicsWorld.Box("hazard", new Vector2(10, 0), new Vector2(1, 1), trigger: true);
        var log = hazard.AddComponent<ContactLog>();
        var wall = PhysicsWorld.Box("wall", new Vector2(0, 0), new Vector2(1, 1));
        var mover = PhysicsWorld.Ball("mover", new Vector2(0, 5), type: RigidbodyType2D.Kinematic);

        w.Step();
        Assert.Empty(log.log);
        for (int i = 0; i < 40; i++)
        {
            // The wall sweeps through the hazard; the kinematic body jumps into it and stays.
            wall.transform.position += new Vector3(0.5f, 0, 0);
            // By now the wall stands at x = 15.5, past x = 11 where it leaves the hazard, so its
            // exit is logged before the mover's enter. The mover then stays put, which is why the
            // list ends in a stay.
            if (i == 30) mover.transform.position = new Vector3(10, 0.5f, 0);
            w.Step();
        }
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerStay:wall", "TriggerExit:wall", "TriggerEnter:mover", "TriggerStay:mover" }, log.Folded());
        Assert.True(hazard.GetComponent<Collider2D>().IsTouching(mover.GetComponent<Collider2D>()));
    }

    /// <summary>
    /// The collider sits on the child and the Rigidbody2D on the parent; one contact has to be
    /// reported to the behaviours of both objects.
    /// </summary>
    [Fact]
    public void Callbacks_reach_the_body_owner_when_the_collider_is_on_a_child()
    {
        using var w = GameWorld.CreateForTests();
        PhysicsWorld.Box("coin", new Vector2(0, 0), new Vector2(1, 1), trigger: true);
        var duck = new GameObject("duck");
        duck.transform.position = new Vector3(0, 3, 0);
        var rb = duck.AddComponent<Rigidbody2D>();
        var ownerLog = duck.AddComponent<ContactLog>();
        var hit = new GameObject(".y");
        // Passing false keeps the local pose, so the child sits exactly on the duck at y = 3 and
        // touches the coin's top once it has fallen to about 0.8.
        hit.transform.SetParent(duck.transform, false);
        hit.AddComponent<CircleCollider2D>().radius = 0.3f;
        var childLog = hit.AddComponent<ContactLog>();

        Assert.Same(rb, hit.GetComponent<Collider2D>().attachedRigidbody);
        w.RunUntil(() => ownerLog.log.Count > 0, 120);
        Assert.Equal("TriggerEnter:coin", ownerLog.log[0]);
        Assert.Equal("TriggerEnter:coin", childLog.log[0]);
        // The child moved with the body.
        Assert.True(hit.transform.position.Y < 1.5f);
    }

    [Fact]
    public void Ignored_layers_neither_collide_nor_trigger_and_layer_changes_apply_at_once()
    {
        using var w = GameWorld.CreateForTests();
        Physics2D.IgnoreLayerCollision(9, 14);
        // The pair was set as (9, 14) and is read back swapped, so the order of the two layers
        // must not matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(14, 9));
        Assert.False(Physics2D.GetIgnoreLayerCollision(9, 10));

        PhysicsWorld.Box("ground", new Vector2(0, -0.5f), new Vector2(20, 1), layer: 14);
        PhysicsWorld.Box("zone", new Vector2(0, 3), new Vector2(20, 1), layer: 14, trigger: true);
        var ghost = PhysicsWorld.Ball("ghost", new Vector2(0, 5), layer: 9);
        var log = ghost.gameObject.AddComponent<ContactLog>();
        w.RunFrames(90);
        // The ghost starts at y = 5 and ends below the ground, having crossed both the trigger
        // zone and the solid box with nothing logged.
        Assert.True(ghost.transform.position.Y < -1f);
        Assert.Empty(log.log);

        var solid = PhysicsWorld.Ball("solid", new Vector2(3, 2), layer: 9);
        // The layer changes after the collider and body exist. Layer 0 is not ignored by 14, so
        // the ball lands: ground top at 0 plus radius 0.5 gives a resting height near 0.5.
        solid.gameObject.layer = 0;
        w.RunFrames(60);
        Assert.InRange(solid.transform.position.Y, 0.4f, 0.6f);

        Physics2D.IgnoreLayerCollision(9, 14, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(9, 14));
    }

    [Fact]
    public void Disabling_a_collider_at_run_time_ends_its_contacts_and_enabling_restores_them()
    {
        using var w = GameWorld.CreateForTests();
        var ground = PhysicsWorld.Box("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 0.5f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        w.RunFrames(10);
        var col = ground.GetComponent<Collider2D>();
        col.enabled = false;
        w.RunFrames(10);
        Assert.Equal(new[] { "CollisionEnter:ground", "CollisionStay:ground", "CollisionExit:ground" }, log.Folded());
        Assert.True(ball.transform.position.Y < 0.45f);
        Assert.False(col.OverlapPoint(new Vector2(5, -0.5f)));
        col.enabled = true;
        // No step runs between enabling and asking, so the query must see the collider at once.
        Assert.True(col.OverlapPoint(new Vector2(5, -0.5f)));
    }
}
