using BenchmarkDotNet.Attributes;

namespace Pondora.Benchmarks;

/// <summary>
/// A cave run simulated headless at the game's fixed frame (1/60 s of real time), with the real
/// "Cave" scene, an invulnerable duck and a player who jumps and glides every second and a half, so
/// segments, gates, pickups and suits all come and go as in play. The five-minute run measures how
/// much faster than real time the run's logic goes; see <see cref="CaveSoak"/> for the object count.
/// </summary>
[MemoryDiagnoser]
public class CaveRunBenchmarks
{
    [Benchmark(Description = "Cave run, 5 minutes of game time, headless")]
    public int FiveMinuteRun()
    {
        using var run = new CaveSimulation(seed: 1);
        run.PlayUntil(300f);
        return run.world.LiveObjectCount;
    }
}

/// <summary>The real cave scene in a headless world, played by a simple scripted finger.</summary>
public sealed class CaveSimulation : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly GameWorld world;
    private readonly ScriptedInput _input = new();

    public CaveSimulation(int seed)
    {
        world = GameWorld.CreateForTests(seed, new MemorySettingsStore(), _input);
        Log.Sink = null;
        Trace.Sink = null;
        // The install starts the save records and the run's statics fresh, so every simulation runs alike.
        Pondora.Game.GameSetup.Install(world);
        world.Scenes.LoadScene(SceneNames.Cave);
        // The first frame builds the scene; the controller starts on the next, so it is made invulnerable in between.
        world.RunFrames(1, Frame);
        if (CaveControl.current != null) CaveControl.current.immortal = true;
        world.RunFrames(1, Frame);
    }

    /// <summary>Runs frames until the given game time; every 90 frames a press held for 20 frames.</summary>
    public void PlayUntil(float gameSeconds, Action<float> everyGameMinute = null)
    {
        float nextMinute = 60f;
        while (Time.time < gameSeconds)
        {
            int f = world.Clock.frameCount + 1;
            if (f % 90 == 0) _input.Press(f, 640, 300);
            if (f % 90 == 20) _input.Release(f);
            world.RunFrames(1, Frame);
            if (everyGameMinute != null && Time.time >= nextMinute)
            {
                everyGameMinute(Time.time);
                nextMinute += 60f;
            }
        }
    }

    public void Dispose() => world.Dispose();
}
