namespace Pondora.Engine.Tests.Physics;

/// <summary>
/// A static collider switched off keeps its shapes; switched on again it senses and is found where its object
/// stands now, with the shapes it had when its size is the same and new ones when its size changed.
/// </summary>
public class ParkedColliderTests
{
    private sealed class Enters : Behaviour
    {
        public int count;
        public override void OnTriggerEnter2D(Collider2D other) => count++;
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void A_trigger_switched_off_moved_and_switched_on_meets_what_passes_its_new_place(float scale, bool rebuilt)
    {
        using var w = GameWorld.CreateForTests();
        var physics = w.GetSystem<Physics2DSystem>();
        var box = PhysicsWorld.Box("coin", new Vector2(3, 0), new Vector2(1, 1), trigger: true);
        var enters = box.AddComponent<Enters>();
        var ball = PhysicsWorld.Ball("ball", new Vector2(-20, 0), type: RigidbodyType2D.Kinematic);
        w.RunFrames(2);

        box.SetActive(false);
        box.transform.position = new Vector3(10, 5, 0);
        box.transform.localScale = new Vector3(scale, scale, 1);
        int shapes = physics.shapeChanges;
        box.SetActive(true);
        Assert.Equal(rebuilt, physics.shapeChanges != shapes);

        // Nothing is left at the old place; the box is found at the new one, at its new size.
        Assert.DoesNotContain(Physics2D.OverlapPointAll(new Vector2(3, 0)), c => c.gameObject == box);
        Assert.Contains(Physics2D.OverlapPointAll(new Vector2(10 + 0.45f * scale, 5)), c => c.gameObject == box);

        // A ball passing the old place is not heard; one passing the new place is.
        for (int f = 0; f <= 40; f++)
        {
            ball.position = new Vector2(f * 0.2f, 0);
            w.Step();
        }
        Assert.Equal(0, enters.count);
        for (int f = 0; f <= 40; f++)
        {
            ball.position = new Vector2(6 + f * 0.2f, 5);
            w.Step();
        }
        Assert.Equal(1, enters.count);
    }

    /// <summary>A falling box come to rest on a floor; its body added before or after its collider.</summary>
    private static (GameObject piece, BoxCollider2D box) PieceOnFloor(GameWorld w, bool bodyFirst)
    {
        PhysicsWorld.Box("floor", new Vector2(0, -1), new Vector2(40, 1));
        var piece = new GameObject("piece");
        piece.transform.position = new Vector3(0, 1, 0);
        if (bodyFirst) piece.AddComponent<Rigidbody2D>();
        var box = piece.AddComponent<BoxCollider2D>();
        if (!bodyFirst) piece.AddComponent<Rigidbody2D>();
        w.RunFrames(30);
        return (piece, box);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_piece_switched_off_and_on_again_keeps_stepping_with_one_set_of_shapes(bool bodyFirst)
    {
        using var w = GameWorld.CreateForTests();
        var physics = w.GetSystem<Physics2DSystem>();
        var (piece, box) = PieceOnFloor(w, bodyFirst);
        for (int round = 0; round < 3; round++)
        {
            piece.SetActive(false);
            w.RunFrames(2);
            piece.transform.position = new Vector3(round * 3, 1, 0);
            piece.SetActive(true);
            w.RunFrames(30);
        }
        Assert.Equal(0, w.ErrorCount);
        // It fell back onto the floor each time, as one body with the box's one shape.
        Assert.InRange(piece.transform.position.Y, -0.05f, 0.05f);
        Assert.Single(box.fixtures);
        Assert.Same(piece.GetComponent<Rigidbody2D>().body, box.fixtures[0].Body);
        Assert.Equal(2, physics.colliderCount);
    }

    public static TheoryData<string, bool> WhileOff() => new()
    {
        // what happens while the piece is out of play, and whether its shapes are built again or taken off
        { "moved", false },
        { "grown", true },
        { "its collider switched off", true },
    };

    [Theory]
    [MemberData(nameof(WhileOff))]
    public void A_moving_piece_back_in_play_takes_back_its_body_and_the_shapes_that_still_fit(string whileOff, bool shapesChange)
    {
        foreach (bool bodyFirst in new[] { true, false })
        {
            using var w = GameWorld.CreateForTests();
            var physics = w.GetSystem<Physics2DSystem>();
            var (piece, box) = PieceOnFloor(w, bodyFirst);
            var rb = piece.GetComponent<Rigidbody2D>();
            var body = rb.body;
            int shapes = physics.shapeChanges;

            piece.SetActive(false);
            w.RunFrames(2);
            piece.transform.position = new Vector3(5, 2, 0);
            if (whileOff == "grown") piece.transform.localScale = new Vector3(2, 2, 1);
            if (whileOff == "its collider switched off") box.enabled = false;
            piece.SetActive(true);
            w.RunFrames(40);

            string order = bodyFirst ? "body first" : "collider first";
            Assert.Equal(0, w.ErrorCount);
            Assert.Same(body, rb.body);
            Assert.True(shapesChange == (physics.shapeChanges != shapes), $"{whileOff}, {order}: shapes built or taken off {physics.shapeChanges - shapes} times");
            if (whileOff == "its collider switched off")
            {
                // No shape of it is left on the body: the piece falls through the floor.
                Assert.Equal(0, rb.body.FixtureList.Count);
                w.RunFrames(40);
                Assert.True(piece.transform.position.Y < -2f, $"{order}: the piece stands at {piece.transform.position}");
                continue;
            }
            Assert.Single(rb.body.FixtureList);
            Assert.Same(box.fixtures[0], rb.body.FixtureList[0]);
            float half = whileOff == "grown" ? 1f : 0.5f;
            Assert.InRange(piece.transform.position.Y, half - 0.55f, half - 0.45f);
            Assert.InRange(piece.transform.position.X, 4.9f, 5.1f);
        }
    }
}

