/*
 * Measures how many bytes the scripting behaviours allocate per update. The one test sets up
 * command lists, a path, a mover, a turret and a regenerating defender, then lets the world run 30
 * frames so that they are all under way. It then passes the behaviours to AllocatedBy, which calls
 * Update on each directly, without stepping the world, and compares the thread's allocation
 * counter before and after.
 */
using ExtraAPI;
using Cmd = ExtraAPI.ExtraControl.ExtraCommand;

namespace Pondora.Game.Tests.Scripting;

/// <summary>
/// The per-frame work of running command lists, paths, movers and defenders allocates nothing once they
/// are under way: a cave full of them must not feed the garbage collector every frame.
/// </summary>
public class SteadyStateAllocationTests : ScriptingTestWorld
{
    public SteadyStateAllocationTests()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }

    private static long AllocatedBy(Behaviour[] parts, int frames)
    {
        // One unmeasured pass comes first, so that anything allocated only on a first direct call
        // stays out of the count.
        foreach (var p in parts) p.Update();
        // The counter covers the current thread only, so tests running in parallel on other
        // threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            foreach (var p in parts) p.Update();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Running_scripts_allocate_nothing_per_frame()
    {
        var dancer = new GameObject("dancer");
        var right = dancer.AddComponent<ExtraControl>();
        // The durations must outlast the test: 30 world frames plus 601 direct updates come to
        // about 10.5 seconds at 60 frames a second, far below 100.
        right.command = new[] { new Cmd { command = "SpeedGoto", duration = 100f, vector = Vector3.UnitX } };
        var up = dancer.AddComponent<ExtraControl>();
        up.command = new[] { new Cmd { command = "PositionGoto", duration = 100f, vector = Vector3.UnitY } };
        var main = dancer.AddComponent<ExtraControl>();
        main.command = new[]
        {
            new Cmd { command = "Parallel", parallelTask = right },
            new Cmd { command = "Loop", loop = 0, parallelTask = up },
        };
        var exec = dancer.AddComponent<ExtraExecute>();
        exec.mainControl = main;

        var walker = new GameObject("walker");
        var runner = PathScript.AttachJson(walker, """
            { "start": "a", "points": {
              "a": { "position": [0, 0], "next": "b", "moveSpeed": 0.1,
                     "commands": [ { "command": "Next" }, { "command": "Orbit", "OrbitRadian": 1, "OrbitSpeed": 2, "WaitTime": 1 } ] },
              "b": { "position": [100, 0] } } }
            """, "paths/steady");

        var bouncer = new GameObject("bouncer").AddComponent<MovingBehavior>();
        bouncer.movingStyle = MovingBehavior.styleList.Bounce;
        bouncer.speed = 2f;
        bouncer.workTime = 1000f;
        var turret = new GameObject("turret").AddComponent<FacingBehavior>();
        turret.facingStyle = FacingBehavior.styleList.RandomAngle;
        turret.RandomDegree = 20f;
        var tough = new GameObject("tough").AddComponent<CollisionDefence>();
        tough.hp = 5f;
        tough.maxHp = 10f;
        tough.regenHealthTime = tough.regenHealthTime_resevre = 0.1f;
        tough.regenHealthPer = 10f;

        _world.RunFrames(30, Dt);
        Assert.True(runner.running);
        // The test never adds an Orbit itself; the path must have put it on the walker during the
        // 30 frames, as a null entry would throw in AllocatedBy.
        var parts = new Behaviour[] { exec, runner, walker.GetComponent<Orbit>(), bouncer, turret, tough };
        Assert.Equal(0L, AllocatedBy(parts, 600));
    }
}
