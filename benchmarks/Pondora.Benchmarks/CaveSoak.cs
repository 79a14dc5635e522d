using System.Diagnostics;

namespace Pondora.Benchmarks;

/// <summary>
/// A 30-minute cave run of game time, played as in <see cref="CaveRunBenchmarks"/>, that prints the
/// live objects once a game minute, their peak, the managed memory at the end and how many times
/// faster than real time it ran. Run it with the argument "soak".
/// </summary>
public static class CaveSoak
{
    public static void Run(float minutes = 30f)
    {
        using var run = new CaveSimulation(seed: 7);
        int peak = 0;
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        int gen0Before = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        run.PlayUntil(minutes * 60f, t =>
        {
            int live = run.world.LiveObjectCount;
            peak = Math.Max(peak, live);
            Console.WriteLine($"game minute {t / 60f:0}: {live} live objects, depth {CaveControl.current?.deepi ?? 0f:0} m");
        });
        clock.Stop();
        // What the live objects are, so that a growing count names its source.
        var top = run.world.AllObjects(true).Where(o => o.transform.parent == null)
            .GroupBy(o => o.name).OrderByDescending(g => g.Count()).Take(8).Select(g => $"{g.Key} x{g.Count()}");
        Console.WriteLine("top-level objects: " + string.Join(", ", top));
        double real = run.world.Clock.frameCount * CaveSimulation.Frame;
        Console.WriteLine($"peak {peak} live objects; managed heap {GC.GetTotalMemory(true) / 1048576.0:0.0} MB; "
            + $"{(GC.GetTotalAllocatedBytes() - allocatedBefore) / 1048576.0:0} MB allocated in all, {GC.CollectionCount(0) - gen0Before} gen-0 collections");
        Console.WriteLine($"{minutes * 60f:0} s of game time ({real:0} s of frames) in {clock.Elapsed.TotalSeconds:0.0} s: {minutes * 60f / clock.Elapsed.TotalSeconds:0}x faster than game time, {real / clock.Elapsed.TotalSeconds:0}x faster than its frames");
    }
}
