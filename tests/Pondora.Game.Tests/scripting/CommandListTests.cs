/*
 * Runs timed command lists built in code and checks where the actor ends up, which lists finish
 * and what is logged. Step makes one command, List puts commands on the actor as a named
 * component, and Play adds the executor that runs the main list once the world steps. Lists refer
 * to each other through parallelTask, so a sub-list has to exist before the step that names it.
 * Movement bounds are slightly loose because a step can lose its last partial frame.
 */
using ExtraAPI;
using Cmd = ExtraAPI.ExtraControl.ExtraCommand;

namespace Pondora.Game.Tests.Scripting;

/// <summary>Timed command lists on a bare world stepped at 60 frames a second.</summary>
public class CommandListTests : ScriptingTestWorld
{
    /// <summary>
    /// The default loop of -1 means something different by kind: a Loop step with it never ends,
    /// while a Parallel step starts one copy.
    /// </summary>
    private static Cmd Step(string kind, float duration = 0f, float x = 0f, float y = 0f, int loop = -1, ExtraControl sub = null) =>
        new() { command = kind, duration = duration, vector = new Vector3(x, y, 0f), loop = loop, parallelTask = sub };

    /// <summary>
    /// One actor can carry several lists, so the name is what tells them apart in log messages.
    /// </summary>
    private static ExtraControl List(GameObject actor, string name, params Cmd[] steps)
    {
        var l = actor.AddComponent<ExtraControl>();
        l.listName = name;
        l.command = steps;
        return l;
    }

    private static ExtraExecute Play(GameObject actor, ExtraControl main)
    {
        var e = actor.AddComponent<ExtraExecute>();
        e.mainControl = main;
        return e;
    }

    /// <summary>
    /// PositionGoto covers its vector in total, while SpeedGoto moves by it each second. The rows
    /// of 1 second cannot tell them apart; 2 units a second for 2 seconds, giving 4, does.
    /// </summary>
    [Theory]
    // kind, duration, vector x, seconds run, expected x (about)
    [InlineData("PositionGoto", 1f, 2f, 0.5f, 1f)]
    [InlineData("PositionGoto", 1f, 2f, 3f, 2f)]
    [InlineData("SpeedGoto", 1f, 2f, 0.5f, 1f)]
    [InlineData("SpeedGoto", 1f, 2f, 3f, 2f)]
    [InlineData("SpeedGoto", 2f, 2f, 3f, 4f)]
    [InlineData("Wait", 1f, 2f, 2f, 0f)]
    [InlineData("Play", 1f, 2f, 2f, 0f)]
    public void Steps_move_the_object_by_their_kind_for_their_duration(string kind, float duration, float vx, float seconds, float expectedX)
    {
        var actor = new GameObject("mover");
        Play(actor, List(actor, "main", Step(kind, duration, vx)));
        // The lower bound allows 2.5 frames of motion, 2 × 2.5 / 60 or about 0.083 here, and the
        // upper one practically no overshoot.
        Seconds(seconds);
        // The last partial frame of a step is not moved: at most one frame's motion short.
        Assert.InRange(actor.transform.localPosition.X, expectedX - Math.Abs(vx) * 2.5f * Dt, expectedX + 0.001f);
        Assert.Equal(0f, actor.transform.localPosition.Y);
    }

    [Fact]
    public void Two_parallel_branches_on_speed_steps_move_diagonally()
    {
        var actor = new GameObject("diagonal");
        var right = List(actor, "right", Step("SpeedGoto", 1f, x: 1f));
        var up = List(actor, "up", Step("SpeedGoto", 1f, y: 1f));
        // With a duration of 0 the two branches start practically together, and the wait keeps the
        // main list going past their one second.
        var main = List(actor, "main", Step("Parallel", 0f, sub: right), Step("Parallel", 0f, sub: up), Step("Wait", 2f));
        Play(actor, main);
        Seconds(0.5f);
        var p = actor.transform.localPosition;
        Assert.InRange(p.X, 0.4f, 0.55f);
        Assert.InRange(p.Y, 0.4f, 0.55f);
        Seconds(2f);
        // Each branch moved only its own axis for 1 second at 1 unit a second, and neither
        // overwrote the other's movement.
        Assert.InRange(actor.transform.localPosition.X, 0.95f, 1.001f);
        Assert.InRange(actor.transform.localPosition.Y, 0.95f, 1.001f);
    }

    /// <summary>
    /// Zero and negative counts still start one copy.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Parallel_starts_its_copies_and_goes_on_after_its_own_duration(int loop, int copies)
    {
        var actor = new GameObject("spawner");
        var sub = List(actor, "long", Step("Play", 5f));
        var main = List(actor, "main", Step("Parallel", 0.5f, loop: loop, sub: sub));
        Play(actor, main);
        Seconds(0.1f);
        // Each copy logs its Play step once as it starts, so the count of these lines is the
        // number of copies.
        Assert.Equal(copies, _log.Count(l => l == "Play"));
        Assert.False(main.finish);
        Seconds(0.5f);
        // 0.6 s have passed, more than the 0.5 s of the Parallel step but far less than the 5 s of
        // the copies.
        Assert.True(main.finish, "the parent goes on after its own duration");
        Assert.False(sub.finish, "the copies run on independently");
    }

    [Fact]
    public void A_counted_loop_runs_its_sub_list_that_many_times_then_goes_on()
    {
        var actor = new GameObject("stepper");
        var hop = List(actor, "hop", Step("PositionGoto", 0.5f, x: 1f));
        var main = List(actor, "main", Step("Loop", loop: 3, sub: hop), Step("PositionGoto", 0.5f, y: 1f));
        Play(actor, main);
        // Three hops take 1.5 s, so at 1.4 s the upward step must not have begun; by 2.1 s it has
        // had time to run.
        Seconds(1.4f);
        Assert.Equal(0f, actor.transform.localPosition.Y);
        Seconds(0.7f);
        // Each hop misses its last partial frame.
        Assert.InRange(actor.transform.localPosition.X, 2.85f, 3.001f);
        Assert.True(actor.transform.localPosition.Y > 0.5f, "the step after the loop ran");
        Seconds(0.5f);
        Assert.True(main.finish);
    }

    [Fact]
    public void Empty_lists_finish_at_once_and_a_counted_loop_over_one_goes_straight_on()
    {
        var actor = new GameObject("empty");
        var empty = List(actor, "empty");
        var main = List(actor, "main", Step("Loop", loop: 4, sub: empty));
        Play(actor, main);
        // A single frame is enough for four passes over the empty list and for the end of the main
        // list.
        _world.Step(Dt);
        Assert.True(empty.finish);
        Assert.True(main.finish);
    }

    /// <summary>
    /// For Loop, zero and negative counts mean without end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_endless_loop_never_ends_and_keeps_the_object_swinging(int loop)
    {
        var actor = new GameObject("swing");
        // The two moves cancel out, so one pass takes a second and ends where it began.
        var sway = List(actor, "sway", Step("PositionGoto", 0.5f, x: 1f), Step("PositionGoto", 0.5f, x: -1f));
        var main = List(actor, "main", Step("Loop", loop: loop, sub: sway), Step("Wait"));
        Play(actor, main);
        float maxX = 0f;
        for (int i = 0; i < 600; i++)
        {
            _world.Step(Dt);
            maxX = Math.Max(maxX, actor.transform.localPosition.X);
            // Checked over ten seconds, so a small error left by each swing would add up and leave
            // this range.
            Assert.InRange(actor.transform.localPosition.X, -0.1f, 1.05f);
        }
        Assert.False(main.finish);
        Assert.True(maxX > 0.9f);
    }

    [Fact]
    public void An_endless_loop_over_an_empty_list_passes_once_a_frame_instead_of_locking_the_game()
    {
        var actor = new GameObject("spinner");
        var main = List(actor, "main", Step("Loop", loop: 0, sub: List(actor, "empty")));
        Play(actor, main);
        // A loop that never gave up the frame would hang here, so returning from this call is
        // already part of the check.
        _world.RunFrames(10, Dt);
        Assert.False(main.finish);
    }

    [Fact]
    public void Steps_are_logged_only_while_a_developer_asks_for_them()
    {
        // Turned off before anything plays. The Wait and Play steps then log nothing, and the
        // single line left is the fault in step 3, which is reported regardless.
        ScriptLog.steps = false;
        var actor = new GameObject("quiet");
        Play(actor, List(actor, "main", Step("Wait", 0.1f), Step("Play", 0.1f), Step("Jump")));
        Seconds(0.5f);
        Assert.Single(_log);
        Assert.Contains("\"main\" step 3", _log[0]);
    }

    [Fact]
    public void A_wait_of_no_duration_still_takes_one_frame()
    {
        var actor = new GameObject("blink");
        var main = List(actor, "main", Step("Wait", 0f));
        Play(actor, main);
        _world.Step(Dt);
        // The first frame only starts the wait and the second ends it, whereas an empty list is
        // done in the first.
        Assert.False(main.finish);
        _world.Step(Dt);
        Assert.True(main.finish);
    }

    [Fact]
    public void An_unknown_command_stops_its_list_there_and_leaves_it_unfinished()
    {
        var actor = new GameObject("typo");
        var main = List(actor, "main", Step("SpeedGoto", 0.5f, x: 2f), Step("Jump", 1f), Step("SpeedGoto", 1f, y: 5f));
        Play(actor, main);
        Seconds(3f);
        // The list ends at the bad step without being marked finished, so a list waiting for it
        // would not go on.
        Assert.False(main.finish);
        Assert.Equal(0f, actor.transform.localPosition.Y);
        // Step 1 ran in full, 2 units a second for 0.5 s, and the y of 0 shows that step 3 did
        // not.
        Assert.InRange(actor.transform.localPosition.X, 0.9f, 1.001f);
        Assert.Contains(_log, l => l.Contains("typo") && l.Contains("\"main\" step 2") && l.Contains("Jump"));
        Assert.Equal(0, _world.ErrorCount);
    }

    [Fact]
    public void A_list_that_runs_itself_is_refused_before_it_moves()
    {
        var actor = new GameObject("ouroboros");
        var main = List(actor, "main", Step("SpeedGoto", 1f, x: 1f));
        var inner = List(actor, "inner", Step("Parallel", 0.1f, sub: main));
        // The commands are replaced afterwards because inner needs main to exist first. This
        // closes the circle: main loops inner, and inner starts main.
        main.command = new[] { Step("SpeedGoto", 1f, x: 1f), Step("Loop", loop: 2, sub: inner) };
        Play(actor, main);
        Seconds(1f);
        // The first step alone would have moved the actor 1 unit, so a position of zero shows that
        // the circle is found before any step runs.
        Assert.Equal(Vector3.Zero, actor.transform.localPosition);
        Assert.Contains(_log, l => l.Contains("ouroboros") && l.Contains("runs itself"));
        Assert.Equal(0, _world.ErrorCount);
    }

    [Fact]
    public void Duration_removes_its_object_after_one_second_by_default()
    {
        var spark = new GameObject("spark");
        spark.AddComponent<Duration>();
        // Still there at 0.9 s and gone at 1.1 s, which brackets the default of one second.
        Seconds(0.9f);
        Assert.True(spark);
        Seconds(0.2f);
        Assert.False(spark);
    }

    /// <summary>
    /// The loop column is only compared for Loop and Parallel; the other kinds must keep the -3
    /// they were given.
    /// </summary>
    [Theory]
    [InlineData("Play", 0, "Play wave True")]
    [InlineData("Loop", 0, "Loop 0*()")]
    [InlineData("Parallel", 1, "Parallel ()")]
    [InlineData("Wait", -1, "Wait 1.5")]
    [InlineData("SpeedGoto", -1, "SpeedGoto (2.00, -1.00, 0.00)")]
    public void Validation_recomposes_labels_and_fixes_loop_counts(string kind, int loopAfter, string label)
    {
        var actor = new GameObject("authoring");
        var c = new Cmd { command = kind, duration = 1.5f, vector = new Vector3(2f, -1f, 0f), action = "wave", waitAnimation = true, loop = -3 };
        var l = List(actor, "main", c);
        // Called by hand, since the lists are never played here.
        l.OnValidate();
        // The parentheses are empty because no sub-list is set, and Loop shows its corrected
        // count, 0 instead of -3.
        Assert.Equal(label, c.name);
        Assert.Equal(kind is "Loop" or "Parallel" ? loopAfter : -3, c.loop);
        // These flags follow the kind: duration counts for Wait, SpeedGoto and Parallel but not
        // for Play or Loop, and of these five kinds only SpeedGoto uses the vector.
        Assert.Equal(kind is "Wait" or "SpeedGoto" or "Parallel", c.v_duration);
        Assert.Equal(kind == "SpeedGoto", c.v_vector);
    }
}
