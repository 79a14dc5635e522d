/*
 * Moves a trigger or a body by assignment and checks that enter, stay and exit follow from where
 * it now stands, with triggersSenseWhereMoved switched on before any piece is built. MakeTrigger
 * and Place form a pair driven by the same Mover value: the first decides whether the trigger has
 * a body, the second whether the move goes through that body or the transform. ContactLog then
 * shows what each side heard.
 */
namespace Pondora.Engine.Tests.Physics;

/// <summary>Triggers and bodies that code moves by their transform after they have joined the world.</summary>
public class MovedTriggerTests
{
    /// <summary>
    /// Both kinematic kinds get a body from MakeTrigger; they differ only in whether Place writes
    /// the transform or the body's position.
    /// </summary>
    public enum Mover { StaticTransform, KinematicTransform, KinematicPosition }

    /// <summary>
    /// Crosses each Mover with an awake and a sleeping duck: three kinds times two gives six cases.
    /// </summary>
    public static TheoryData<Mover, bool> Cases()
    {
        var d = new TheoryData<Mover, bool>();
        foreach (var m in Enum.GetValues<Mover>())
        {
            d.Add(m, false);
            d.Add(m, true);
        }
        return d;
    }

    /// <summary>
    /// The returned rb is null for StaticTransform, which has no body.
    /// </summary>
    private static (GameObject go, Rigidbody2D rb) MakeTrigger(Mover kind, Vector2 at)
    {
        var go = PhysicsWorld.Box("trigger", at, new Vector2(1, 1), trigger: true);
        Rigidbody2D rb = null;
        if (kind != Mover.StaticTransform)
        {
            rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
        }
        return (go, rb);
    }

    /// <summary>
    /// KinematicPosition dereferences rb, so kind must be the one the trigger was made with.
    /// </summary>
    private static void Place(Mover kind, GameObject go, Rigidbody2D rb, Vector2 at)
    {
        if (kind == Mover.KinematicPosition) rb.position = at;
        else go.transform.position = new Vector3(at, 0);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Trigger_moved_onto_a_still_body_enters_and_moved_away_exits(Mover kind, bool asleep)
    {
        using var w = GameWorld.CreateForTests();
        w.GetSystem<Physics2DSystem>().triggersSenseWhereMoved = true;
        var (trigger, rb) = MakeTrigger(kind, new Vector2(20, 0));
        var log = trigger.AddComponent<ContactLog>();
        var duck = PhysicsWorld.Ball("duck", new Vector2(0, 0));
        duck.gravityScale = 0;
        var duckLog = duck.gameObject.AddComponent<ContactLog>();
        w.RunFrames(3);
        // Sleep comes after the settling frames and right before the move, so the duck is asleep
        // when the trigger arrives.
        if (asleep) duck.Sleep();

        // The trigger now spans x from -0.2 to 0.8 and overlaps the ball of radius 0.5 at the
        // origin, though the duck itself has not moved.
        Place(kind, trigger, rb, new Vector2(0.3f, 0));
        w.RunFrames(3);
        Assert.Equal(new[] { "TriggerEnter:duck", "TriggerStay:duck" }, log.Folded());
        Assert.Equal(new[] { "TriggerEnter:trigger", "TriggerStay:trigger" }, duckLog.Folded());
        Assert.True(trigger.GetComponent<Collider2D>().IsTouching(duck.GetComponent<Collider2D>()));
        // Sensing it does not wake it.
        Assert.Equal(asleep, duck.IsSleeping());

        Place(kind, trigger, rb, new Vector2(-20, 0));
        w.RunFrames(3);
        Assert.Equal(new[] { "TriggerEnter:duck", "TriggerStay:duck", "TriggerExit:duck" }, log.Folded());
        Assert.Equal(new[] { "TriggerEnter:trigger", "TriggerStay:trigger", "TriggerExit:trigger" }, duckLog.Folded());
        Assert.Equal(0, w.GetSystem<Physics2DSystem>().touchingPairCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Still_trigger_hears_a_kinematic_body_that_code_moves_in_and_out(bool kinematicTrigger)
    {
        using var w = GameWorld.CreateForTests();
        w.GetSystem<Physics2DSystem>().triggersSenseWhereMoved = true;
        // The trigger stays still in this test, so its body is discarded.
        var (trigger, _) = MakeTrigger(kinematicTrigger ? Mover.KinematicTransform : Mover.StaticTransform, new Vector2(0, 0));
        var log = trigger.AddComponent<ContactLog>();
        var mover = PhysicsWorld.Ball("mover", new Vector2(20, 0), type: RigidbodyType2D.Kinematic);
        w.RunFrames(3);

        mover.transform.position = new Vector3(0.2f, 0, 0);
        w.RunFrames(3);
        // The mover came in through its transform and leaves through its body's position, so both
        // ways of moving have to end up in the same contact state.
        mover.position = new Vector2(-20, 0);
        w.RunFrames(3);
        Assert.Equal(new[] { "TriggerEnter:mover", "TriggerStay:mover", "TriggerExit:mover" }, log.Folded());
    }

    [Fact]
    public void Piece_moved_frames_after_it_woke_senses_where_it_is_drawn()
    {
        using var w = GameWorld.CreateForTests();
        w.GetSystem<Physics2DSystem>().triggersSenseWhereMoved = true;
        var coin = PhysicsWorld.Box("coin", new Vector2(50, 50), new Vector2(1, 1), trigger: true);
        var log = coin.AddComponent<ContactLog>();
        var duck = PhysicsWorld.Ball("duck", new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        w.RunFrames(5);

        // Moved through its parent: the coin's own transform never changes locally.
        var holder = new GameObject("holder");
        // Passing true keeps the world position. The holder is at the origin, so the coin's local
        // position stays (50, 50), and moving the holder by (-50, -50) puts the coin on the duck.
        coin.transform.SetParent(holder.transform, true);
        w.RunFrames(2);
        holder.transform.position = new Vector3(-50, -50, 0);
        w.RunFrames(2);
        Assert.Equal(new[] { "TriggerEnter:duck", "TriggerStay:duck" }, log.Folded());
    }
}
