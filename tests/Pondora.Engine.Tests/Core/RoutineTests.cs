/*
 * Drives coroutines through a test world frame by frame and checks the order in which their log
 * lines appear. Each test creates the world first, since GameObject and Time are used without
 * naming one, then starts iterators on a Runner and advances with Step or RunFrames. The iterators
 * append to the Runner's list, so the place of a line shows when that part of the routine ran.
 * Frame counts in the tests rest on about 60 frames to the second.
 */
namespace Pondora.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
    }

    private static IEnumerator<Wait> Steps(List<string> log, Wait wait, string label)
    {
        log.Add(label + " begin");
        yield return wait;
        log.Add(label + " end");
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        Time.timeScale = 0f;
        r.StartCoroutine(Steps(r.log, Wait.Seconds(0.5f), "game"));
        r.StartCoroutine(Steps(r.log, Wait.Realtime(0.5f), "real"));
        // Sixty frames are about one second, twice the real-time wait, while game time has not
        // moved at all.
        w.RunFrames(60);
        Assert.Equal(new[] { "game begin", "real begin", "real end" }, r.log);
        Time.timeScale = 1f;
        // At 60 frames a second 0.5 s is 30 frames: 29 give about 0.483 s and two more about 0.517
        // s, so rounding at the limit cannot decide the result.
        w.RunFrames(29);
        Assert.DoesNotContain("game end", r.log);
        w.RunFrames(2);
        Assert.Contains("game end", r.log);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_in_order()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        bool go = false;
        IEnumerator<Wait> Outer()
        {
            r.log.Add("outer");
            yield return Wait.For(Steps(r.log, Wait.NextFrame, "inner"));
            yield return Wait.Until(() => go);
            r.log.Add("after condition");
        }
        r.StartCoroutine(Outer());
        // No frame has run yet: StartCoroutine itself takes the outer routine to its first wait,
        // and the nested routine to its own.
        Assert.Equal(new[] { "outer", "inner begin" }, r.log);
        w.RunFrames(3);
        Assert.Equal(new[] { "outer", "inner begin", "inner end" }, r.log);
        go = true;
        w.Step();
        Assert.Equal("after condition", r.log[^1]);
    }

    [Fact]
    public void A_routine_stops_with_its_object_and_a_failing_one_does_not_stop_the_frame()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        var other = new GameObject("o").AddComponent<Runner>();
        IEnumerator<Wait> Forever(List<string> log)
        {
            while (true) { log.Add("tick"); yield return null; }
        }
        IEnumerator<Wait> Fails()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        r.StartCoroutine(Forever(r.log));
        other.StartCoroutine(Fails());
        other.StartCoroutine(Forever(other.log));
        w.RunFrames(2);
        r.gameObject.SetActive(false);
        int ticks = r.log.Count;
        w.RunFrames(3);
        Assert.Equal(ticks, r.log.Count);
        // One tick at the start and one in each of the 2 + 3 frames make 6, so the throw in the
        // first frame cost this neighbour on the same object nothing.
        Assert.Equal(6, other.log.Count);
        Assert.Equal(1, w.ErrorCount);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator<Wait> Guarded()
        {
            try { yield return Wait.Seconds(10f); }
            finally { r.log.Add("cleaned up"); }
        }
        var routine = r.StartCoroutine(Guarded());
        w.Step();
        // The ten-second wait is far from over, so the line can come only from stopping: disposing
        // an iterator suspended inside a try runs its finally block.
        routine.Stop();
        w.Step();
        Assert.Equal(new[] { "cleaned up" }, r.log);
    }

    /// <summary>
    /// A destroyed object compares equal to null, and that must not let its routines slip past the checks that
    /// stop them: each way of removing the owner stops its routines for good, and a removed owner starts none.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("parent")]
    public void A_routine_stops_for_good_when_its_owner_is_destroyed(string how)
    {
        using var w = GameWorld.CreateForTests();
        var parent = new GameObject("parent");
        var go = new GameObject("r");
        go.transform.SetParent(parent.transform);
        var r = go.AddComponent<Runner>();
        IEnumerator<Wait> Ticks(string label, Wait wait)
        {
            while (true) { r.log.Add(label); yield return wait; }
        }
        r.StartCoroutine(Ticks("frame", null));
        r.StartCoroutine(Ticks("seconds", Wait.Seconds(0.05f)));
        bool flip = false;
        // The condition flips its own flag at each check, so it holds at every second one and the
        // routine keeps coming back to this wait.
        r.StartCoroutine(Ticks("until", Wait.Until(() => flip = !flip)));
        w.RunFrames(5);
        switch (how)
        {
            case "object": GameObject.Destroy(go); break;
            case "component": GameObject.Destroy(r); break;
            default: GameObject.Destroy(parent); break;
        }
        // The removal takes effect by the end of this step, so ticks are counted after it.
        w.Step();
        int ticks = r.log.Count;
        w.RunFrames(30);
        Assert.Equal(ticks, r.log.Count);
        Assert.Equal(0, w.RoutineCount);

        // The variable still refers to the destroyed component. A live owner would log before any
        // frame ran, so a missing label shows the iterator was not even begun.
        r.StartCoroutine(Ticks("after", null));
        w.RunFrames(3);
        Assert.DoesNotContain("after", r.log);
    }
}
