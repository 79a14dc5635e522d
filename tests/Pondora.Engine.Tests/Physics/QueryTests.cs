/*
 * Checks what raycasts, overlap queries, bounds and layer masks answer for scenes whose geometry
 * can be worked out by hand. Most tests build boxes with PhysicsWorld and compare names, distances
 * or normals with values that follow from the sizes and positions. Physics2D and LayerMask are
 * used through static members, so a test that changes a setting or a layer name puts it back
 * before going on.
 */
namespace Pondora.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_with_a_mask_hits_the_right_collider_with_distance_and_normal()
    {
        using var w = GameWorld.CreateForTests();
        PhysicsWorld.Box("enemy", new Vector2(0, 2), new Vector2(1, 1), layer: 11);
        var slope = PhysicsWorld.Box("slope", new Vector2(0, -3), new Vector2(10, 2), layer: 14);
        slope.transform.rotation = 30;
        PhysicsWorld.Box("trigger", new Vector2(0, -1), new Vector2(1, 1), layer: 14, trigger: true);

        var down = Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitY * -1, 20, 1 << 11);
        Assert.True(down);
        Assert.Equal("enemy", down.collider.name);
        // The enemy is centred at y = 2 with height 1, so its top is at 2.5, and a ray from y = 5
        // travels 2.5 to reach it.
        Assert.Equal(2.5f, down.distance, 3);
        Assert.Equal(new Vector2(0, 2.5f).Y, down.point.Y, 3);
        Assert.Equal(1f, down.normal.Y, 3);

        // The trigger shares layer 14 and lies above the slope, so it would be hit first; with
        // triggers left out, the ray goes on to the slope. The setting is restored at once because
        // the later raycasts expect triggers to count.
        Physics2D.queriesHitTriggers = false;
        var ground = Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 20, 1 << 14);
        Physics2D.queriesHitTriggers = true;
        Assert.Equal("slope", ground.collider.name);
        float angle = MathF.Atan2(ground.normal.Y, ground.normal.X) * Mathf.Rad2Deg;
        // A flat top has its normal at 90 degrees; turning the box by 30 makes it 120.
        Assert.Equal(120f, angle, 1);

        Assert.Equal("trigger", Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 20, 1 << 14).collider.name);
        // A length of 2 ends the ray at y = 3, well above the trigger's top at -0.5.
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 2, 1 << 14));
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitY, 20));

        var all = Physics2D.RaycastAll(new Vector2(0, 5), -Vector2.UnitY, 20);
        // The slope was created before the trigger but comes after it here, so hits are ordered by
        // distance and not by creation.
        Assert.Equal(new[] { "enemy", "trigger", "slope" }, all.Select(h => h.collider.name));
        var inside = Physics2D.Raycast(new Vector2(0, 2), Vector2.UnitX, 5, 1 << 11);
        // A ray that starts inside a collider reports it at distance zero.
        Assert.Equal(0f, inside.distance);
    }

    [Fact]
    public void Queries_see_objects_moved_and_scaled_by_code_this_frame()
    {
        using var w = GameWorld.CreateForTests();
        var box = PhysicsWorld.Box("segment", Vector2.Zero, Vector2.One);
        w.Step();
        box.transform.position = new Vector3(10, 0, 0);
        box.transform.localScale = new Vector3(4, 1, 1);
        w.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // Scaled by 4 around x = 10, the box spans 8 to 12, so 11.9 is inside only if both the
        // move and the scale were taken in.
        Assert.Same(box.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(11.9f, 0)));
        var b = box.GetComponent<Collider2D>().bounds;
        Assert.Equal(4f, b.size.X, 3);
        Assert.Equal(10f, b.center.X, 3);
    }

    [Fact]
    public void Overlap_queries_return_every_match_in_registration_order()
    {
        using var w = GameWorld.CreateForTests();
        var a = PhysicsWorld.Box("a", Vector2.Zero, new Vector2(2, 2));
        var poly = new GameObject("b");
        // A concave L: the notch must not count as inside.
        poly.AddComponent<PolygonCollider2D>().SetPath(0, new[]
        {
            new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3),
        });
        var c = new GameObject("c");
        c.AddComponent<CircleCollider2D>().radius = 0.2f;

        Assert.Equal(new[] { "a", "b", "c" }, Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f)).Select(x => x.name));
        // The point (2, 2) lies in the notch: within the L's outer bounds, but outside its
        // outline.
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(2, 2)));
        Assert.Equal(new[] { "b" }, Physics2D.OverlapCircleAll(new Vector2(2.5f, 0.5f), 0.2f).Select(x => x.name));
        // This box spans x from 0.8 to 1 and y from 0.4 to 0.6, which meets a and b but lies
        // beyond c's radius of 0.2.
        Assert.Equal(new[] { "a", "b" }, Physics2D.OverlapBoxAll(new Vector2(0.9f, 0.5f), new Vector2(0.2f, 0.2f), 0).Select(x => x.name));
    }

    [Fact]
    public void The_list_overlaps_answer_as_the_arrays_do_and_a_query_every_step_allocates_nothing()
    {
        using var w = GameWorld.CreateForTests();
        PhysicsWorld.Box("a", Vector2.Zero, new Vector2(2, 2));
        PhysicsWorld.Box("b", new Vector2(3, 0), new Vector2(2, 2));
        // The leftover null checks that a query empties the list before filling it.
        var found = new List<Collider2D> { null };
        (Vector2 at, Vector2 size)[] boxes =
        {
            (new Vector2(1.5f, 0), new Vector2(1.2f, 0.2f)), (new Vector2(1.5f, 0), new Vector2(0.2f, 1.2f)),
            (new Vector2(-0.5f, 0), new Vector2(0.4f, 0.4f)), (new Vector2(1.5f, 3), new Vector2(1.2f, 0.2f)),
        };
        // Compares the list overload with the array overload. The four boxes cover the cases:
        // bridging both colliders, standing in the gap between them, inside a alone, and above
        // everything. LINQ allocates, so this stays outside the measured loop.
        void Ask()
        {
            foreach (var (at, size) in boxes)
            {
                int n = Physics2D.OverlapBoxAll(at, size, 0f, found);
                Assert.Equal(Physics2D.OverlapBoxAll(at, size, 0f).Select(x => x.name), found.Select(x => x.name));
                Assert.Equal(found.Count, n);
            }
            Physics2D.OverlapCircleAll(new Vector2(1.5f, 0), 0.6f, found);
            Assert.Equal(new[] { "a", "b" }, found.Select(x => x.name));
        }
        Ask();
        // Boxes of sizes asked before, and the same circle: no new shape and no new list.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
            foreach (var (at, size) in boxes)
            {
                Physics2D.OverlapBoxAll(at, size, 0f, found);
                Physics2D.OverlapCircleAll(at, 0.3f, found);
            }
        // Covers 400 queries: 50 rounds of four boxes, each with a box and a circle query.
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Ask();
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        LayerMask.SetName(14, "Ground");
        Assert.Equal(14, LayerMask.NameToLayer("Ground"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // An unknown name adds no bit: Ground gives bit 14, Default bit 0, and Nowhere leaves the
        // mask alone even though its lookup returns -1.
        Assert.Equal((1 << 14) | 1, LayerMask.GetMask("Ground", "Default", "Nowhere"));
        // Setting null removes the name, so the lookup falls back to -1.
        LayerMask.SetName(14, null);
        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
    }
}
