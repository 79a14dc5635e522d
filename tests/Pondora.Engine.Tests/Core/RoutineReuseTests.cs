/*
 * Checks when coroutine handles, wait objects and pooled routines may be reused, and that reuse
 * changes neither timing nor results. A DelayedCall is armed with a delay and started on a
 * behaviour; passing an old handle asks the runner to reuse it. The tests advance a private world
 * frame by frame and compare object identity, call counts and allocated bytes.
 */
namespace Pondora.Engine.Tests.Core;

/// <summary>
/// A delayed call run in a reused handle does what a fresh iterator routine does, and a handle is only
/// reused once the runner has let go of it; waits of the same duration are shared and keep their own duration.
/// </summary>
public class RoutineReuseTests
{
    /// <summary>
    /// Has no behaviour of its own and exists to own coroutines.
    /// </summary>
    private sealed class Runner : Behaviour { }

    [Fact]
    public void A_delayed_call_in_a_reused_handle_fires_on_the_same_frame_as_an_iterator_and_the_handle_is_reused()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        var frames = new List<(string who, int frame)>();
        int frame = 0;
        IEnumerator<Wait> Iterator()
        {
            yield return Wait.Seconds(0.1f);
            frames.Add(("iterator", frame));
        }
        var call = new DelayedCall(() => frames.Add(("call", frame)));

        Routine handle = null;
        for (int round = 0; round < 3; round++)
        {
            r.StartCoroutine(Iterator());
            // The first round passes null and gets a new handle; later rounds must get the same
            // one back.
            var started = r.StartCoroutine(call.Arm(0.1f), handle);
            if (handle != null) Assert.Same(handle, started);
            handle = started;
            // The wait of 0.1 s takes about six frames at 60 a second, so ten steps let both
            // routines end and the runner release the handle before the next round.
            for (int i = 0; i < 10; i++) { frame++; w.Step(); }
        }
        Assert.Equal(6, frames.Count);
        // Entries come in pairs, one per round, with the iterator first because it was started
        // first. The call must carry the same frame number.
        for (int i = 0; i < 6; i += 2)
        {
            Assert.Equal("iterator", frames[i].who);
            Assert.Equal(("call", frames[i].frame), frames[i + 1]);
        }
    }

    [Fact]
    public void A_handle_still_running_or_of_another_owner_is_not_reused()
    {
        using var w = GameWorld.CreateForTests();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        int calls = 0;
        var running = a.StartCoroutine(new DelayedCall(() => calls++).Arm(1f));
        var second = a.StartCoroutine(new DelayedCall(() => calls++).Arm(1f), running);
        Assert.NotSame(running, second);
        Assert.True(running.IsRunning && second.IsRunning);

        running.Stop();
        // Stopped but not yet let go by the runner: a new handle.
        Assert.NotSame(running, a.StartCoroutine(new DelayedCall(() => calls++).Arm(0f), running));
        // This step lets the runner release the stopped handle, so what prevents reuse in the next
        // line is the different owner.
        w.Step();
        Assert.NotSame(running, b.StartCoroutine(new DelayedCall(() => calls++).Arm(0f), running));
        w.RunFrames(70);
        // The three calls are second and the two with zero delay; the stopped one never fires.
        // Seventy frames are enough for the delay of one second.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_failing_delayed_call_is_reported_and_can_be_armed_again()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        int calls = 0;
        var call = new DelayedCall(() => { calls++; throw new InvalidOperationException("boom"); });
        var handle = r.StartCoroutine(call.Arm(0f));
        w.Step();
        Assert.Equal(1, w.ErrorCount);
        // A further step after the failure gives the runner time to let go, as the next line
        // expects the same handle.
        w.Step();
        Assert.Same(handle, r.StartCoroutine(call.Arm(0f), handle));
        w.Step();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Waits_of_one_duration_are_shared_and_each_keeps_its_own_duration()
    {
        using var w = GameWorld.CreateForTests();
        Assert.Same(Wait.Seconds(0.1f), Wait.Seconds(0.1f));
        Assert.Same(Wait.NextFrame, Wait.NextFrame);
        var r = new GameObject("r").AddComponent<Runner>();
        var ended = new List<float>();
        IEnumerator<Wait> Sleep(float s)
        {
            yield return Wait.Seconds(s);
            ended.Add(s);
        }
        // Many durations, some landing in the same slot of the table: each ends in its turn.
        for (int i = 1; i <= 600; i++) r.StartCoroutine(Sleep(i / 60f));
        w.RunFrames(300);
        // The range leaves room for float rounding, which can shift an end by a frame.
        Assert.InRange(ended.Count, 298, 301);
        Assert.Equal(ended.OrderBy(x => x), ended);
        Assert.Equal(1 / 60f, ended[0]);
        // Together with the first 300 this makes 610 frames, enough for the longest wait of 600.
        w.RunFrames(310);
        Assert.Equal(600, ended.Count);
        // 0f == -0f is true, so a table that matched durations with == would wrongly share these
        // two.
        Assert.NotSame(Wait.Seconds(0f), Wait.Seconds(-0f));
        Assert.NotSame(Wait.Seconds(1f), Wait.Realtime(1f));
    }

    private static bool Always() => true;

    [Fact]
    public void A_condition_that_is_a_static_method_shares_its_wait_and_one_that_captures_does_not()
    {
        // Delegates to the same static method compare equal and carry no state, so one wait can
        // serve both.
        Assert.Same(Wait.Until(Always), Wait.Until(Always));
        int n = 0;
        Assert.NotSame(Wait.Until(() => n > 0), Wait.Until(() => n > 0));
    }

    [Fact]
    public void Pooled_routines_run_their_calls_stop_with_their_object_and_once_warm_allocate_nothing()
    {
        using var w = GameWorld.CreateForTests();
        var r = new GameObject("r").AddComponent<Runner>();
        int calls = 0;
        // Sixteen bodies used in turn mean each is armed again only after 16 frames, long after
        // its five-frame wait is over.
        var bodies = Enumerable.Range(0, 16).Select(_ => new DelayedCall(() => calls++)).ToArray();
        // Returns the bytes this thread allocated during the frames, covering both starting the
        // routines and stepping the world.
        long Run(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < frames; f++)
            {
                // Each body waits five frames, so at most six of them are under way at once.
                r.StartPooledCoroutine(bodies[f % bodies.Length].Arm(5 / 60f));
                w.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first run fills the pool, so its allocations are ignored.
        Run(60);
        // Ten more frames let the calls started last come due before they are counted.
        w.RunFrames(10);
        Assert.Equal(60, calls);
        Assert.Equal(0L, Run(120));
        w.RunFrames(10);
        Assert.Equal(180, calls);

        r.StartPooledCoroutine(bodies[0].Arm(0.5f));
        // The object goes inactive before the 30-frame delay is over. The call must then stay away
        // for good, and its routine must leave the world's count.
        r.gameObject.SetActive(false);
        w.RunFrames(60);
        Assert.Equal(180, calls);
        Assert.Equal(0, w.RoutineCount);
    }
}
