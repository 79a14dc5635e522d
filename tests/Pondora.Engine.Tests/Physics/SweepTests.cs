namespace Pondora.Engine.Tests.Physics;

/// <summary>
/// Continuous collision is asked for only on the steps where a moving body could newly reach something solid:
/// fast bodies still cannot pass through thin ground, and a body running on the ground it touches steps without
/// the library's sweeps (and their allocations).
/// </summary>
public class SweepTests
{
    private static GameObject Ground(params Vector2[] points)
    {
        var go = new GameObject("ground");
        go.AddComponent<EdgeCollider2D>().points = points;
        return go;
    }

    [Fact]
    public void A_ball_rolling_along_the_ground_it_touches_is_not_swept()
    {
        using var w = GameWorld.CreateForTests();
        Ground(new Vector2(-10, 0), new Vector2(400, 0));
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 0.2f), radius: 0.14f);
        var physics = w.GetSystem<Physics2DSystem>();
        for (int i = 0; i < 30; i++) { ball.angularVelocity = -5000; w.Step(); }
        int swept = physics.sweptSteps;
        long library = physics.libraryAllocatedBytes;
        for (int i = 0; i < 600; i++)
        {
            ball.angularVelocity = -5000;
            // Pressed hard into the ground, as a fast wheel is.
            ball.gravityScale = 20f;
            w.Step();
        }
        Assert.True(ball.position.X > 50f, "the ball did not roll");
        Assert.InRange(ball.position.Y, 0.1f, 0.2f);
        Assert.Equal(swept, physics.sweptSteps);
        Assert.Equal(library, physics.libraryAllocatedBytes);
    }

    public static TheoryData<string, float, Vector2, Vector2[]> FastBodies() => new()
    {
        // name, radius, starting velocity, the thin ground's points
        { "falling fast onto flat ground", 0.14f, new Vector2(0, -80), new[] { new Vector2(-20, 0), new Vector2(20, 0) } },
        { "a tiny ball falling faster still", 0.05f, new Vector2(3, -150), new[] { new Vector2(-20, 0), new Vector2(20, 0) } },
        { "falling onto a slope", 0.14f, new Vector2(0, -80), new[] { new Vector2(-20, -4), new Vector2(20, 4) } },
        { "thrown at a wall", 0.14f, new Vector2(120, 0), new[] { new Vector2(3, -20), new Vector2(3, 20) } },
    };

    [Theory]
    [MemberData(nameof(FastBodies))]
    public void A_fast_body_never_passes_through_thin_ground(string name, float radius, Vector2 velocity, Vector2[] points)
    {
        using var w = GameWorld.CreateForTests();
        var ground = Ground(points);
        var ball = PhysicsWorld.Ball("ball", new Vector2(0, 2), radius);
        ball.velocity = velocity;
        var physics = w.GetSystem<Physics2DSystem>();
        var edge = ground.GetComponent<Collider2D>();
        var a = points[0];
        var b = points[1];
        float Side() => (b.X - a.X) * (ball.position.Y - a.Y) - (b.Y - a.Y) * (ball.position.X - a.X);
        float side = Side();
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            Assert.True(MathF.Sign(Side()) == MathF.Sign(side), $"{name}: the ball crossed the ground on step {i} at {ball.position}");
        }
        Assert.True(ball.IsTouching(edge), $"{name}: the ball is not on the ground");
        Assert.True(physics.sweptSteps > 0, $"{name}: the fall was never swept");
    }

    [Fact]
    public void A_bouncing_rolling_run_keeps_out_of_the_ground_as_well_as_with_every_pair_swept()
    {
        (float deepest, float distance) Run(bool everyPair)
        {
            using var w = GameWorld.CreateForTests();
            w.GetSystem<Physics2DSystem>().sweepEveryPair = everyPair;
            Ground(new Vector2(-10, 0), new Vector2(500, 0));
            var ball = PhysicsWorld.Ball("ball", new Vector2(0, 6), radius: 0.14f);
            ball.GetComponent<CircleCollider2D>().sharedMaterial = new PhysicsMaterial2D("bouncy", 0.6f, 0.3f);
            float deepest = 0f;
            for (int i = 0; i < 900; i++)
            {
                // Rolls, is thrown up now and then and falls back hard.
                ball.angularVelocity = -4000;
                ball.gravityScale = i % 200 < 20 ? -3f : 8f;
                w.Step();
                deepest = MathF.Max(deepest, 0.14f - ball.position.Y);
            }
            return (deepest, ball.position.X);
        }
        var gated = Run(false);
        var every = Run(true);
        Assert.True(gated.deepest < 0.03f, $"the ball sank {gated.deepest} into the ground (with every pair swept: {every.deepest})");
        Assert.InRange(gated.distance, every.distance * 0.95f, every.distance * 1.05f);
    }

    [Theory]
    [InlineData(1f, 2f, 1f, -2f, 0f)]      // straight through a thin wall and out the other side
    [InlineData(1f, -1f, 2f, -1f, 1f)]     // moving away all along
    [InlineData(1f, 0.5f, 0.5f, 0.5f, 0.5f)] // closing and stopping short
    [InlineData(0.15f, 0.1f, 0.15f, -0.1f, 0.1f)] // grazing past a corner at the same height
    public void The_least_gap_of_a_move_lies_under_both_ends(float g0, float c0, float g1, float c1, float least)
    {
        Assert.Equal(least, Physics2DSystem.LeastGap(g0, c0, g1, c1), 3);
    }
}
