using BenchmarkDotNet.Attributes;

namespace Pondora.Benchmarks;

/// <summary>
/// The real town street with the game's fonts measuring its texts: one frame of the street being flung
/// (the camera moving, every building, prop, duck and parallax layer collected into the draw list, the
/// canvas laid out), and one frame of a drag with the finger down. Each must stay well under a 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
public class TownBenchmarks
{
    private GameWorld _world;
    private Camera _cam;
    private readonly DrawList _list = new();
    private float _dir = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.CreateForTests(seed: 1);
        Log.Sink = null;
        Trace.Sink = null;
        Pondora.Engine.MonoGame.FontTextMeasurer.InstallInto(_world);
        Pondora.Game.GameSetup.Install(_world);
        Data.Load();
        Prefs.SetString(TownShowLevel.TutorialKey, "pass");
        _world.Scenes.LoadScene(SceneNames.Town);
        _world.Step();
        _world.Step();
        _cam = Camera.main ?? throw new InvalidOperationException("the town has no camera");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Description = "Town: one frame of the street scrolling (camera moved, draw list built)")]
    public int ScrollFrame()
    {
        _world.MakeCurrent();
        var p = _cam.transform.position;
        if (p.X > 30f) _dir = -1f;
        else if (p.X < -15f) _dir = 1f;
        _cam.transform.position = new Vector3(p.X + _dir * 0.3f, p.Y, p.Z);
        _world.Step();
        _world.GetSystem<RenderSystem>().Build(_list);
        return _list.Commands.Count;
    }
}
