using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Between its events (a bounce's sound, a coin, an armed gate, the end), the per-frame work of Comet Chase,
/// Cave Scroller and Jungle Run allocates nothing: the comet's motion, the duck's walk, the camera, the room
/// chain and the overlap checks reuse what they have.
/// </summary>
public class PlatformAndPaddleAllocationTests
{
    private static long AllocatedBy(Behaviour[] parts, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            foreach (var p in parts)
            {
                p.FixedUpdate();
                p.Update();
                p.LateUpdate();
            }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static ArcadeTestWorld Open(string scene)
    {
        var t = new ArcadeTestWorld(5);
        t.World.Scenes.LoadScene(scene);
        t.World.RunFrames(30);
        return t;
    }

    [Fact]
    public void The_comet_in_flight_and_the_walking_duck_allocate_nothing()
    {
        using var t = Open("Comet Chase");
        var game = GameObject.FindObjectOfType<Minigame8>();
        game.coin = null;
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(2);
        var ball = game.ball;
        ball.transform.position = new Vector3(-3f, -0.5f, 0f);
        ball.anim.velocity = new Vector2(0.5f, 5f);
        // Twenty physics steps of free flight: no contact on the way.
        Assert.Equal(0L, AllocatedBy(new Behaviour[] { game, ball, ball.anim }, 20));
        Assert.True(ball.transform.position.Y > 1f && !game.over);
    }

    [Theory]
    [InlineData("Cave Scroller")]
    [InlineData("Jungle Run")]
    public void A_platform_run_under_way_allocates_nothing(string scene)
    {
        using var t = Open(scene);
        var game = (PlatformRun)GameObject.FindObjectOfType<Minigame12>() ?? GameObject.FindObjectOfType<Minigame18>();
        if (game is Minigame12 m12) m12.spawnGate = Array.Empty<LaneGate>();
        // A view that stands still, so the duck stays in the run.
        game.sceneSpeed = game.sceneSpeedIncrease = 0f;
        game.jumpSound = null;
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(20);
        var parts = new List<Behaviour> { game, game.rig.GetComponentInChildren<DuckMinigame12>(), GameObject.FindObjectOfType<PlatformMinigame12>() };
        parts.Add(game is Minigame12 ? game.rig.GetComponent<ColiMinigame12>() : game.rig.GetComponent<ColiMinigame18>());
        Assert.All(parts, Assert.NotNull);
        Assert.Equal(0L, AllocatedBy(parts.ToArray(), 300));
        Assert.False(game.over);
    }
}
