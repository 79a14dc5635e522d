/*
 * Checks actors that walk a path of points, described in JSON, and run commands such as creating
 * objects, waiting or orbiting when they reach a point. Actor places an object and attaches the
 * path through PathScript, which validates the text and returns a PathRunner, or null after
 * logging a fault. The runner moves a separate travelling point, reachable as runner.runner, and
 * the actor rides on it or circles it. Walking begins about a hundredth of a second after the
 * first frame, so timed checks allow for that. The last test skips the JSON and wires points by
 * hand.
 */
using ExtraAPI;

namespace Pondora.Game.Tests.Scripting;

/// <summary>Way-point paths and their point commands, built from path files on a bare world at 60 frames a second.</summary>
public class PathRunnerTests : ScriptingTestWorld
{
    public PathRunnerTests()
    {
        // Has to come before any path is attached, because a master that names an unknown template
        // makes the whole path fail validation.
        Templates.Register("Test/PathShot", () => new GameObject("path shot"));
    }

    private (GameObject actor, PathRunner runner) Actor(string json, float x = 0f, float y = 0f)
    {
        var actor = new GameObject("walker");
        actor.transform.localPosition = new Vector3(x, y, 0f);
        var runner = PathScript.AttachJson(actor, json, "paths/test");
        // A faulty path gives null instead of an exception, so this stops a typo in the JSON from
        // showing up later as an actor that never moves.
        Assert.NotNull(runner);
        return (actor, runner);
    }

    private static Vector2 At(GameObject o) => new(o.transform.localPosition.X, o.transform.localPosition.Y);

    /// <summary>
    /// Counts by the name the template gives its objects, wherever they ended up in the hierarchy.
    /// </summary>
    private int Shots() => _world.AllObjects(true).Count(o => o.name == "path shot");

    [Fact]
    public void Legs_follow_the_shape_of_the_path_from_wherever_the_actor_starts_and_stop_at_the_end()
    {
        // The points are used as offsets from the first one: (10, 10) falls on the actor's (1, 1),
        // so b becomes (4, 1) and c becomes (4, 4). Each leg is 3 units at speed 3, one second.
        // After 0.6 s x is near 2.8; after 1.2 s the corner is passed and y is near 1.6.
        var (actor, _) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [10, 10], "next": "b", "moveSpeed": 3 },
              "b": { "position": [13, 10], "next": "c", "moveSpeed": 3 },
              "c": { "position": [13, 13] } } }
            """, x: 1f, y: 1f);
        Seconds(0.6f);
        Assert.InRange(At(actor).X, 2.4f, 2.9f);
        Assert.Equal(1f, At(actor).Y, 3);
        Seconds(0.6f);
        Assert.InRange(At(actor).X, 3.99f, 4.01f);
        Assert.InRange(At(actor).Y, 1.3f, 1.9f);
        Seconds(2f);
        Assert.Equal(new Vector2(4f, 4f), At(actor), new Near(0.01f));
    }

    /// <summary>
    /// A runner speed of 0 leaves the choice to the point: 6 / 2 = 3 s. A runner speed of 3
    /// overrides the point's 2, giving 2 s, unless pointSpeedHere is set, where 6 / 6 gives 1 s.
    /// </summary>
    [Theory]
    // runner speed, speed of the first point, its pointSpeedHere, seconds to cover the 6 units of the first leg
    [InlineData(0f, 2f, false, 3f)]
    [InlineData(3f, 2f, false, 2f)]
    [InlineData(3f, 6f, true, 1f)]
    public void The_runner_speed_wins_unless_a_point_insists_on_its_own(float objectSpeed, float pointSpeed, bool here, float seconds)
    {
        var (actor, _) = Actor($$"""
            { "objectSpeed": {{objectSpeed}}, "start": "a", "points": {
              "a": { "position": [0, 0], "next": "b", "moveSpeed": {{pointSpeed}}, "pointSpeedHere": {{(here ? "true" : "false")}} },
              "b": { "position": [6, 0] } } }
            """);
        // The extra 0.02 s covers the start delay, so the actor should be near 3, half of the leg.
        Seconds(0.02f + seconds * 0.5f);
        Assert.InRange(At(actor).X, 2.7f, 3.3f);
        Seconds(seconds * 0.5f + 0.1f);
        Assert.Equal(6f, At(actor).X, 2);
    }

    [Fact]
    public void A_point_with_a_next_point_and_a_choice_always_draws_from_the_choice()
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            _world.Reseed(seed);
            var (actor, _) = Actor("""
                { "start": "a", "points": {
                  "a": { "position": [0, 0], "next": "b", "nextPoints": ["c", "d"], "moveSpeed": 10 },
                  "b": { "position": [5, 0] }, "c": { "position": [0, 5] }, "d": { "position": [0, -5] } } }
                """);
            Seconds(1f);
            // Only c and d have x = 0 and y of 5 or -5; walking to b would end at x = 5. The test
            // does not ask that both are drawn.
            Assert.Equal(0f, At(actor).X, 2);
            Assert.Equal(5f, Math.Abs(At(actor).Y), 2);
            GameObject.Destroy(actor);
            // Lets the destruction take effect before the next seed builds its own actor.
            _world.Step(Dt);
        }
    }

    [Fact]
    public void Coincident_points_are_passed_in_one_frame_and_each_list_on_them_runs_once()
    {
        // Three points share one spot, so there is no distance to walk between them and no frame
        // may be spent on each. Next, after the Create, sends the walk on from b.
        var (actor, _) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "next": "b", "moveSpeed": 2 },
              "b": { "position": [0, 0], "next": "c", "commands": [ { "command": "Create", "master": "Test/PathShot" }, { "command": "Next" } ] },
              "c": { "position": [0, 0], "next": "d", "moveSpeed": 2 },
              "d": { "position": [2, 0] } } }
            """);
        // The first step uses up the start delay; in the second the walk passes a, b and c
        // together.
        _world.Step(Dt);
        _world.Step(Dt);
        Assert.Equal(1, Shots());
        Seconds(0.5f);
        // About half a second at speed 2 from c, so the coincident points cost no noticeable time.
        Assert.InRange(At(actor).X, 0.8f, 1.2f);
        Seconds(1f);
        Assert.Equal(2f, At(actor).X, 2);
        // Counted again at the end, so a list that ran once more in later frames would show.
        Assert.Equal(1, Shots());
    }

    [Fact]
    public void In_wait_mode_a_reached_list_waits_for_its_trigger_and_wait_mode_stays_on()
    {
        var (actor, runner) = Actor("""
            { "waitMode": true, "start": "a", "points": {
              "a": { "position": [0, 0], "next": "b", "moveSpeed": 10 },
              "b": { "position": [1, 0], "commands": [ { "command": "Create", "master": "Test/PathShot", "localPosition": [0, 1] } ] } } }
            """);
        // Point b is reached after about 0.1 s, so for most of this second its list is ready and
        // only held back by wait mode.
        Seconds(1f);
        Assert.Equal(0, Shots());
        // Runs the held list within the call itself, as the shot is there before another frame
        // passes.
        runner.additionRun(true);
        Assert.Equal(1, Shots());
        Assert.True(runner.waitMode);
        var shot = _world.AllObjects(true).First(o => o.name == "path shot");
        // The shot appears at its local offset from the actor: (1, 0) plus (0, 1).
        Assert.Equal(new Vector2(1f, 1f), new Vector2(shot.transform.position.X, shot.transform.position.Y), new Near(0.01f));
        Seconds(0.5f);
        // The list has already run, and this call must not run it again.
        runner.additionRun(false);
        Assert.Equal(1, Shots());
    }

    /// <summary>
    /// With a pause of 0.5 the shots fall at 0, 0.5 and 1 s, so 0.55 s has seen two. A pause of 0
    /// is raised to 0.01, putting them at 0, 0.01 and 0.02 s: one by 0.005 s and three by 0.035 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1)]
    [InlineData(0.5f, 0.55f, 2)]
    [InlineData(0.5f, 1.05f, 3)]
    [InlineData(0f, 0.005f, 1)]
    [InlineData(0f, 0.035f, 3)]
    public void A_repeated_command_runs_its_count_with_its_pause_between(float pause, float seconds, int shots)
    {
        Actor($$"""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "commands": [ { "command": "Create", "master": "Test/PathShot", "loop": 3, "WaitTime": {{pause}} } ] } } }
            """);
        // The runner starts a hundredth of a second after its first frame; then the first shot goes at once.
        _world.Step(Dt);
        _world.Step(Dt);
        // Frames of a tenth of a millisecond show the 0.01 s floor of a pause of nothing.
        float dt = pause > 0f ? Dt : 0.0001f;
        // Rounded, not cut off, since 0.035 / 0.0001 in single precision may come out just under
        // 350 and lose a frame.
        _world.RunFrames((int)MathF.Round(seconds / dt), dt);
        Assert.Equal(shots, Shots());
    }

    [Fact]
    public void An_orbit_grows_to_its_radius_within_its_time_while_riding_the_travelling_point()
    {
        // Next comes before Orbit so that the centre starts moving towards b while the orbit still
        // grows.
        var (actor, runner) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "next": "b", "moveSpeed": 1,
                     "commands": [ { "command": "Next" }, { "command": "Orbit", "OrbitRadian": 2, "OrbitSpeed": 3.14, "WaitTime": 1 } ] },
              "b": { "position": [10, 0] } } }
            """);
        Seconds(0.5f);
        // Measured from the travelling point and not from the origin, as the centre itself moves.
        // Half of the one-second growth gives about half the radius, 1.
        float half = Vector2.Distance(At(actor), At(runner.runner));
        Assert.InRange(half, 0.7f, 1.3f);
        Seconds(0.6f);
        Assert.Equal(2f, Vector2.Distance(At(actor), At(runner.runner)), 2);
        // After 1.1 s at speed 1 the centre is about 1.1 along.
        Assert.True(At(runner.runner).X > 0.9f, "the centre travels on meanwhile");
        Seconds(1f);
        Assert.Equal(2f, Vector2.Distance(At(actor), At(runner.runner)), 2);
    }

    [Fact]
    public void Orbit_off_shrinks_the_actor_back_onto_its_travelling_point()
    {
        // Growth, wait and shrinking add up to at most 0.2 + 1 + 0.5 = 1.7 s. The check at 1 s
        // therefore finds the full radius, and the one at 2 s comes after the shrinking has ended.
        var (actor, runner) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "commands": [
                { "command": "Orbit", "OrbitRadian": 2, "OrbitSpeed": 2, "WaitTime": 0.2 },
                { "command": "Wait", "WaitTime": 1 },
                { "command": "Orbit_Off", "WaitTime": 0.5 } ] } } }
            """);
        Seconds(1f);
        Assert.Equal(2f, Vector2.Distance(At(actor), At(runner.runner)), 2);
        Seconds(1f);
        Assert.True(Vector2.Distance(At(actor), At(runner.runner)) < 0.01f);
    }

    [Fact]
    public void Create_by_the_camera_places_relative_to_the_camera_in_x_and_y_and_the_actor_in_z()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(5f, 2f, -10f);
        cam.AddComponent<Camera>();
        // The camera at (5, 2) plus the offset (1, -1) gives x = 6 and y = 1, while z is the
        // actor's 3 plus 0.5. Taking z from the camera would give -9.5.
        var (actor, _) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "commands": [ { "command": "Create", "master": "Test/PathShot", "parent": "camera", "parentPositionMode": true,
                     "localPosition": [1, -1, 0.5], "localScale": [2, 2, 1], "eulerAngles": [0, 0, 90] } ] } } }
            """);
        // Set after attaching but before the first frame, so the command must read the actor's
        // depth when it runs.
        actor.transform.localPosition = new Vector3(0f, 0f, 3f);
        _world.RunFrames(3, Dt);
        var shot = _world.AllObjects(true).Single(o => o.name == "path shot");
        Assert.Same(cam.transform, shot.transform.parent);
        Assert.Equal(new Vector3(6f, 1f, 3.5f), shot.transform.position);
        Assert.Equal(new Vector3(2f, 2f, 1f), shot.transform.localScale);
        Assert.Equal(90f, shot.transform.rotation, 3);
    }

    [Fact]
    public void Parents_are_found_by_name_and_marked_and_a_missing_one_leaves_the_shot_in_the_scene()
    {
        var gui = new GameObject("GUI");
        // The second name already carries an Ok mark. The mark has to be split off before the
        // lookup and replaced by the real outcome, which is Error as nothing has that name.
        var (actor, runner) = Actor("""
            { "start": "a", "points": {
              "a": { "position": [0, 0], "parents": ["GUI", "Nowhere@ Ok"], "commands": [
                { "command": "Create", "master": "Test/PathShot", "parent": "list", "parentIndex": 0 },
                { "command": "Create", "master": "Test/PathShot", "parent": "list", "parentIndex": 1 } ] } } }
            """);
        _world.RunFrames(3, Dt);
        var shots = _world.AllObjects(true).Where(o => o.name == "path shot").ToList();
        Assert.Equal(2, shots.Count);
        Assert.Same(gui.transform, shots[0].transform.parent);
        Assert.Null(shots[1].transform.parent);
        // The way points are children of pathObject in the order of the file, so child 0 is point
        // a, whose list holds the marks.
        var names = runner.pathObject.transform.GetChild(0).gameObject.GetComponent<PointSystem>().parentIndexname;
        Assert.Equal(new[] { "GUI@ Ok", "Nowhere@ Error" }, names);
    }

    [Fact]
    public void Removing_the_actor_takes_its_travelling_point_and_its_way_points_with_it()
    {
        // Taken before the actor exists, so coming back to this number requires the actor, its
        // travelling point and its way points to be gone.
        int before = _world.LiveObjectCount;
        var (actor, _) = Actor("""{ "start": "a", "points": { "a": { "position": [0, 0], "next": "b" }, "b": { "position": [9, 0] } } }""");
        _world.RunFrames(3, Dt);
        Assert.True(_world.LiveObjectCount > before);
        GameObject.Destroy(actor);
        _world.RunFrames(2, Dt);
        Assert.Equal(before, _world.LiveObjectCount);
    }

    [Fact]
    public void A_copy_of_a_walking_actor_walks_its_own_path_and_outlives_the_original()
    {
        int before = _world.LiveObjectCount;
        var (actor, runner) = Actor("""
            { "start": "a", "points": { "a": { "position": [0, 0], "next": "b", "moveSpeed": 2 }, "b": { "position": [2, 0] } } }
            """);
        _world.RunFrames(20, Dt);
        // Copied about a third of a second into the walk, when the actor is near x = 0.6.
        var copy = GameObject.Instantiate(actor);
        copy.transform.localPosition = new Vector3(0f, 5f, 0f);
        // Destroyed before the copy has run a frame, so the copy cannot lean on way points or a
        // travelling point that go with the first actor.
        GameObject.Destroy(actor);
        Seconds(2f);
        // The copy walks the full 2 units from where it was put, (0, 5). Carrying on from the
        // middle of the path would leave it short of x = 2.
        Assert.Equal(new Vector2(2f, 5f), At(copy), new Near(0.01f));
        Assert.NotSame(runner.runner, copy.GetComponent<PathRunner>().runner);
        GameObject.Destroy(copy);
        _world.RunFrames(2, Dt);
        Assert.Equal(before, _world.LiveObjectCount);
        Assert.Equal(0, _world.ErrorCount);
    }

    /// <summary>
    /// Each row breaks one rule and expects a message naming the place, with commands counted from
    /// 1. Two rules keep the walk finite: a leg with length needs a speed above 0, or it would
    /// never arrive, and a ring of points on one spot would be passed round without end, since
    /// coincident points take no time.
    /// </summary>
    [Theory]
    [InlineData("""{ "start": "a", "points": { "a": { "next": "b" } } }""", "point \"a\": \"next\" names the point \"b\"")]
    [InlineData("""{ "start": "x", "points": { "a": {} } }""", "\"start\" names the point \"x\"")]
    [InlineData("""{ "start": "a", "points": { "a": { "commands": [ { "command": "Spin" } ] } } }""", "point \"a\" command 1: unknown command \"Spin\"")]
    [InlineData("""{ "start": "a", "points": { "a": { "commands": [ { "command": "Wait" }, { "command": "Create", "master": "Test/Nothing" } ] } } }""", "point \"a\" command 2: \"master\" names the template \"Test/Nothing\"")]
    [InlineData("""{ "start": "a", "points": { "a": { "commands": [ { "command": "Create", "parent": "list", "parentIndex": 2 } ] } } }""", "command 1: \"parentIndex\" 2 is outside")]
    [InlineData("""{ "start": "a", "points": { "a": { "commands": [ { "command": "Create", "parentPositionMode": true } ] } } }""", "needs a parent")]
    [InlineData("""{ "start": "a", "points": { "a": { "next": "b", "moveSpeed": 0 }, "b": { "position": [1, 0] } } }""", "point \"a\": \"moveSpeed\" must be above 0")]
    [InlineData("""{ "start": "a", "points": { "a": { "next": "b" }, "b": { "next": "a" } } }""", "ring of points on one spot")]
    [InlineData("""{ "start": "a", "points": { "a": { "WaitTime": 1 } } }""", "point \"a\": unknown field \"WaitTime\"")]
    [InlineData("""{ "start": "a", "points": { "a": { "commands": [ { "command": "Wait", "WaitRange": true, "WaitTimeRange": [2, 1] } ] } } }""", "\"WaitTimeRange\" must be [min, max]")]
    public void A_faulty_path_is_logged_with_the_actor_and_point_and_the_actor_gets_no_runner(string json, string message)
    {
        int before = _world.LiveObjectCount;
        var actor = new GameObject("bat");
        Assert.Null(PathScript.AttachJson(actor, json, "paths/bat"));
        Assert.Contains(_log, l => l.Contains("paths/bat on bat") && l.Contains(message));
        Assert.Null(actor.GetComponent<PathRunner>());
        // Only the actor itself may remain: a rejected path must not leave half-built points
        // behind.
        Assert.Equal(before + 1, _world.LiveObjectCount);
        _world.RunFrames(3, Dt);
        Assert.Equal(0, _world.ErrorCount);
    }

    [Fact]
    public void A_command_that_cannot_run_stops_its_point_list_without_stopping_the_game()
    {
        var actor = new GameObject("direct");
        // Built by hand, so the index check that PathScript makes while reading a path does not
        // apply and the fault shows up only when the command runs.
        var point = new GameObject("p").AddComponent<PointSystem>();
        point.pointAdditionList = true;
        point.addition.List = new[]
        {
            new Addition { command = "Create", master = Templates.Get("Test/PathShot"), parent = "list", parentIndex = 4 },
            new Addition { command = "Create", master = Templates.Get("Test/PathShot") },
        };
        var runner = actor.AddComponent<PathRunner>();
        runner.startPoint = point;
        _world.RunFrames(10, Dt);
        Assert.Equal(0, Shots());
        Assert.Contains(_log, l => l.Contains("point \"p\" command 1 (Create)") && l.Contains("parent index 4"));
        // The failure is caught and logged with its point and command, and does not count as a
        // world error.
        Assert.Equal(0, _world.ErrorCount);
    }
}
