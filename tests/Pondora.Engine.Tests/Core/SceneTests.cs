/*
 * Checks when scene loads take effect, what they keep and how a background load reports its
 * progress. MakeWorld registers three scenes that each build one named object, so GameObject.Find
 * tells which scenes have been built. A test asks for a load through the static Scenes class,
 * steps the world, and reads the active name, the objects or the load operation. Trace.Sink is
 * shared static state: MakeWorld sets it, and each test that calls MakeWorld clears it in a
 * finally block.
 */
namespace Pondora.Engine.Tests.Core;

public class SceneTests
{
    private static GameWorld MakeWorld(List<string> trace)
    {
        var w = GameWorld.CreateForTests();
        // The sink is set after the world exists, so the list starts with what the test itself
        // causes.
        Trace.Sink = trace.Add;
        w.Scenes.Registry.Register("A", s => new GameObject("in A"));
        w.Scenes.Registry.Register("B", s => new GameObject("in B"));
        w.Scenes.Registry.Register("Overlay", s => new GameObject("overlay"));
        return w;
    }

    [Fact]
    public void Replacing_keeps_only_persistent_objects_and_happens_at_the_end_of_the_frame()
    {
        var trace = new List<string>();
        using var w = MakeWorld(trace);
        try
        {
            Scenes.LoadScene("A");
            w.Step();
            var keeper = new GameObject("keeper");
            GameObject.DontDestroyOnLoad(keeper);
            var inA = GameObject.Find("in A");
            Scenes.LoadScene("B");
            // The request alone changes nothing: the old scene stays active until the step below
            // ends the frame.
            Assert.Equal("A", Scenes.ActiveSceneName);
            w.Step();
            Assert.Equal("B", Scenes.ActiveSceneName);
            // The test still holds a reference to the destroyed object, so it relies on the
            // object's own == operator; Assert.Null looks at the bare reference and would fail
            // here.
            Assert.True(inA == null);
            Assert.NotNull(GameObject.Find("keeper"));
            Assert.NotNull(GameObject.Find("in B"));
            Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
            w.Step();
            // An additive load brings in its objects but leaves the active scene's name alone.
            Assert.Equal("B", Scenes.ActiveSceneName);
            Assert.NotNull(GameObject.Find("overlay"));
            Assert.Equal(new[] { "scene load A", "scene load B", "scene load Overlay" }, trace);
        }
        finally { Trace.Sink = null; }
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_allowed()
    {
        var trace = new List<string>();
        using var w = MakeWorld(trace);
        try
        {
            var op = Scenes.LoadSceneAsync("B");
            // This must be set before the first step, or the load could finish and let the scene
            // in by itself.
            op.allowSceneActivation = false;
            w.RunFrames(20);
            Assert.Equal(0.9f, op.progress, 3);
            Assert.False(op.isDone);
            Assert.Null(GameObject.Find("in B"));
            op.allowSceneActivation = true;
            w.RunFrames(2);
            Assert.True(op.isDone);
            Assert.Equal("B", Scenes.ActiveSceneName);
        }
        finally { Trace.Sink = null; }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(5)]
    public void A_background_load_with_every_step_done_is_at_exactly_ready(int count)
    {
        using var w = MakeWorld(new List<string>());
        try
        {
            // Each step does nothing, so the count alone decides the progress. Thirds, ninths and
            // twelfths have no exact float form, and a share computed from them can land just
            // below 0.9f, which would keep a loading screen waiting for ever.
            w.Scenes.Registry.RegisterPreparation("B", () => Enumerable.Range(0, count).Select(_ => (Action)(() => { })).ToArray());
            var op = Scenes.LoadSceneAsync("B");
            op.allowSceneActivation = false;
            // One step runs in each frame, and two more frames leave room to settle. The
            // comparison has no tolerance, and the R format shows a miss in the last digit.
            w.RunFrames(count + 2);
            // A loading screen waits for progress >= 0.9 before it lets the scene in.
            Assert.True(op.progress >= 0.9f, $"{count} steps end at {op.progress:R}");
        }
        finally { Trace.Sink = null; }
    }

    [Fact]
    public void A_background_load_runs_the_scenes_preparation_a_step_a_frame_and_reports_its_share_done()
    {
        var trace = new List<string>();
        using var w = MakeWorld(trace);
        try
        {
            var done = new List<int>();
            int asked = 0;
            w.Scenes.Registry.RegisterPreparation("B", () =>
            {
                asked++;
                return new Action[] { () => done.Add(1), () => throw new InvalidOperationException("bad file"), () => done.Add(3), () => done.Add(4) };
            });
            var op = Scenes.LoadSceneAsync("B");
            op.allowSceneActivation = false;
            // The list of steps is asked for inside the LoadSceneAsync call, before any frame has
            // run.
            Assert.Equal(1, asked);
            var seen = new List<float>();
            for (int i = 0; i < 6; i++)
            {
                w.Step();
                seen.Add(op.progress);
            }
            // Four steps share 0.9, so each adds 0.225. The second one throws and its share still
            // counts, giving 0.45 after frame two; from frame four on the value holds at 0.9.
            Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
            // The failing step is reported and the others still run; the scene waits for activation.
            Assert.Equal(new[] { 1, 3, 4 }, done);
            Assert.Equal(1, w.ErrorCount);
            Assert.Null(GameObject.Find("in B"));
            op.allowSceneActivation = true;
            w.RunFrames(2);
            Assert.True(op.isDone);
            Assert.Equal(1f, op.progress);
            Assert.NotNull(GameObject.Find("in B"));
        }
        finally { Trace.Sink = null; }
    }

    [Fact]
    public void A_preparation_that_cannot_be_listed_is_reported_and_the_scene_still_loads()
    {
        var trace = new List<string>();
        using var w = MakeWorld(trace);
        try
        {
            // Here the listing itself throws, not a step. The error is counted once and the load
            // goes on to activate, as nothing in this test holds it back.
            w.Scenes.Registry.RegisterPreparation("B", () => throw new IOException("no folder"));
            var op = Scenes.LoadSceneAsync("B");
            w.RunFrames(3);
            Assert.True(op.isDone);
            Assert.Equal(1, w.ErrorCount);
            Assert.Equal("B", Scenes.ActiveSceneName);
        }
        finally { Trace.Sink = null; }
    }

    [Fact]
    public void An_unknown_scene_name_fails_at_the_call()
    {
        using var w = GameWorld.CreateForTests();
        // No scene is registered in this world and no frame is run, so the exception has to come
        // out of the call itself and not from the end of the frame.
        Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));
    }
}
