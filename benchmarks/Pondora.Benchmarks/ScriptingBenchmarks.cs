using BenchmarkDotNet.Attributes;
using ExtraAPI;

namespace Pondora.Benchmarks;

/// <summary>
/// One frame of a crowd of scripted actors: 100 swaying on the shipped command list, 100 diving and
/// circling on the shipped path, 100 bouncing about the view and 100 regenerating defenders. A cave
/// zone holds a few dozen at a time; this shows the head-room and what a frame allocates.
/// </summary>
[MemoryDiagnoser]
public class ScriptingBenchmarks
{
    private const int Each = 100;
    private GameWorld _world;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.CreateForTests(seed: 1);
        Log.Sink = null;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        for (int i = 0; i < Each; i++)
        {
            var bat = new GameObject("bat " + i);
            bat.transform.position = new Vector3(i % 10 - 5f, i / 10 - 5f, 0f);
            if (ExtraScript.Attach(bat, "behaviours/hover_sway") == null) throw new InvalidOperationException("hover_sway did not load");
            var diver = new GameObject("diver " + i);
            if (PathScript.Attach(diver, "paths/dive_and_circle") == null) throw new InvalidOperationException("dive_and_circle did not load");
            var ball = new GameObject("ball " + i).AddComponent<MovingBehavior>();
            ball.movingStyle = MovingBehavior.styleList.Bounce;
            ball.speed = 3f;
            ball.workTime = 1e9f;
            ball.transform.rotation = i * 37f;
            var tough = new GameObject("tough " + i).AddComponent<CollisionDefence>();
            tough.hp = 5f;
            tough.maxHp = 10f;
            tough.regenHealthTime = tough.regenHealthTime_resevre = 0.5f;
            tough.regenHealthPer = 1f;
        }
        _world.RunFrames(120, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Description = "one frame of 400 scripted actors")]
    public void Frame()
    {
        _world.MakeCurrent();
        _world.Step(1f / 60f);
    }
}
