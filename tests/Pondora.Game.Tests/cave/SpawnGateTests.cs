/*
 * Checks the timing, looping, linking and removal of SpawnGate in a bare GameWorld, without a cave
 * run. Gate builds a gate, applies the test's settings before any frame has run, and records
 * Time.time at each spawn; Run then advances the world and the test compares the recorded times.
 * The test framework constructs the class anew for each test, so each starts with its own world
 * and a clock at zero.
 */
namespace Pondora.Game.Tests.Cave;

public class SpawnGateTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameWorld _world;
    private readonly Template _thing = new("Test/Thing", () => new GameObject("Thing"));

    public SpawnGateTests()
    {
        _world = GameWorld.CreateForTests(3);
        // The time scale is static and other tests change it, so it is set back to normal before
        // any wait is measured.
        Time.timeScale = 1f;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The returned list is empty at first and fills through onSpawn as frames run, so read it only
    /// after Run.
    /// </summary>
    private (SpawnGate gate, List<float> times) Gate(Action<SpawnGate> set)
    {
        var go = new GameObject("gate");
        var gate = go.AddComponent<SpawnGate>();
        gate.objectName = _thing;
        set(gate);
        var times = new List<float>();
        gate.onSpawn = _ => times.Add(Time.time);
        return (gate, times);
    }

    /// <summary>
    /// Rounds up to whole frames, so even a wait shorter than a frame advances the world by one.
    /// </summary>
    private void Run(float seconds) => _world.RunFrames((int)MathF.Ceiling(seconds / Frame), Frame);

    [Fact]
    public void A_wave_makes_its_copies_at_the_interval_and_the_gate_then_removes_its_object()
    {
        // Copies are due at about 2.0, 2.1 and 2.2 seconds; the ranges below allow for a few
        // frames of delay.
        var (gate, times) = Gate(g => { g.amount = 3; g.continuitySpawn = 0.1f; g.waitTime = 2f; });
        var go = gate.gameObject;
        Run(3f);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 1.98f, 2.06f);
        Assert.InRange(times[1] - times[0], 0.09f, 0.12f);
        Assert.InRange(times[2] - times[1], 0.09f, 0.12f);
        Assert.True(go.IsDestroyed);
        // The copies must outlive the gate that made them.
        Assert.Equal(3, GameObject.FindObjectsOfType<Transform>().Count(t => t.gameObject.name == "Thing"));
    }

    /// <summary>
    /// The loop count is of extra waves: 2 gives three waves, at about 1, 2 and 3 seconds, and 0
    /// gives one.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 3)]
    [InlineData(0, 0.5f, 1)]
    public void Each_loop_is_a_wave_after_the_same_wait(int loop, float wait, int waves)
    {
        var (_, times) = Gate(g => { g.loop = loop; g.waitTime = wait; });
        // Runs more than one wait past the last expected wave, so a surplus wave would be caught.
        Run(wait * (waves + 1) + 0.5f);
        Assert.Equal(waves, times.Count);
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], wait - 0.05f, wait + 0.1f);
    }

    [Fact]
    public void A_random_wait_is_drawn_once_and_kept_for_every_wave()
    {
        var (gate, times) = Gate(g => { g.loop = 2; g.waitTime = 1f; g.waitTime2 = 3f; });
        // Three waits of at most 3 seconds take 9, so 12 is enough whatever was drawn.
        Run(12f);
        Assert.Equal(3, times.Count);
        // The clock starts at zero, so the first spawn time is itself the drawn wait, which the
        // later gaps must repeat.
        float first = times[0];
        Assert.InRange(first, 1f, 3.05f);
        Assert.InRange(times[1] - times[0], first - 0.06f, first + 0.06f);
        Assert.InRange(times[2] - times[1], first - 0.06f, first + 0.06f);
    }

    /// <summary>
    /// A chance of 1 could still succeed on another roll; the world's fixed seed keeps the outcome
    /// repeatable. A refused wave still uses up the gate, which is removed either way.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(1, 0)]
    public void The_spawn_chance_decides_a_wave(int chance, int copies)
    {
        var (gate, times) = Gate(g => g.spawnChance = chance);
        var go = gate.gameObject;
        Run(1f);
        Assert.Equal(copies, times.Count);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_linked_gate_waits_for_triggers_and_spawns_one_wave_for_each()
    {
        var (leader, leadTimes) = Gate(g => g.waitTime = 0.5f);
        var (follower, times) = Gate(g => { g.loop = 1; g.waitTime = 0f; });
        // Must be linked before the first frame, because the leader puts its children in link mode
        // as it starts.
        leader.gateChild.Add(follower);
        var followerObject = follower.gameObject;
        Run(0.3f);
        Assert.True(follower.linkMode, "the leader puts its child in link mode when it starts");
        Assert.Empty(times);
        Run(0.5f);
        Assert.Single(leadTimes);
        Assert.Single(times);
        Assert.False(followerObject.IsDestroyed);
        // One wave is left, but a linked gate does not send it by itself, however long it waits.
        Run(2f);
        Assert.Single(times);
        follower.Trigger(false);
        Run(0.2f);
        Assert.Equal(2, times.Count);
        Assert.True(followerObject.IsDestroyed);
    }

    /// <summary>
    /// Without a guard, each trigger would call the other until the stack overflowed, which would
    /// end the whole test process.
    /// </summary>
    [Fact]
    public void Gates_that_trigger_each_other_in_a_circle_do_not_overflow()
    {
        var (a, _) = Gate(g => g.linkMode = true);
        var (b, _) = Gate(g => g.linkMode = true);
        a.gateChild.Add(b);
        b.gateChild.Add(a);
        var log = new List<string>();
        // The log sink is static, so the previous one is kept and put back even if the trigger
        // throws.
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try { a.Trigger(false); }
        finally { Log.Sink = previous; }
        Assert.Contains(log, l => l.Contains("cycle"));
    }

    [Fact]
    public void A_gate_waiting_for_the_screen_starts_counting_only_when_the_camera_reaches_it()
    {
        var camObj = new GameObject("Camera") { tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        var (gate, times) = Gate(g => { g.activeOnSceneX = true; g.waitTime = 0.5f; });
        gate.transform.position = new Vector3(40f, 0f, 0f);
        // Four times the gate's wait passes out of view; had it been counting, it would have
        // spawned by now.
        Run(2f);
        Assert.Empty(times);
        camObj.transform.position = new Vector3(35f, 0f, -10f);
        // Only 0.3 of the 0.5 seconds have passed since the camera arrived, so an immediate spawn
        // here would mean that earlier time was counted.
        Run(0.3f);
        Assert.Empty(times);
        Run(0.5f);
        Assert.Single(times);
    }
}
