using System.Diagnostics;
using System.Globalization;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// What each frame of a run cost: the time from one presented frame to the next, the time the world's
/// step took, the bytes the game's thread allocated and whether pictures were decoded. At the end of a
/// run it gives the distributions (p50, p99, max), how much faster than the game's own clock the logic
/// ran, and the garbage collections counted since the first frame, as <c>timing ...</c> trace lines, so
/// a stall or a frame that allocates shows in any run, not only in a benchmark.
/// Recording a frame allocates nothing once the arrays have grown to the run's length.
/// </summary>
public sealed class FrameStats
{
    private double[] _frameMs = new double[4096];
    private double[] _logicMs = new double[4096];
    private long[] _alloc = new long[4096];
    private int _frames, _steps;
    private long _frameStart = -1, _stepStart, _allocStart = -1;
    private double _logicTotalMs, _gameSeconds;
    private readonly int[] _gcAtStart = new int[3], _gcLast = new int[3], _gcInPlay = new int[3];
    private bool _gcStarted;

    /// <summary>Pictures decoded in all, and how many of them on frames where no scene was loading.</summary>
    public int TexturesLoaded, TexturesLoadedInPlay;

    public int FramesRecorded => _frames;
    public int StepsRecorded => _steps;
    /// <summary>Game seconds stepped per second of step time.</summary>
    public double LogicSpeed => _logicTotalMs > 0 ? _gameSeconds / (_logicTotalMs / 1000.0) : 0;
    public ReadOnlySpan<long> AllocatedPerFrame => _alloc.AsSpan(0, _frames);

    private double[] _fill = new double[4096];
    private int _fills;

    /// <summary>Records one drawn frame's fill, in frames' worth of pixels.</summary>
    public void RecordFill(long pixels, int framePixels)
    {
        Grow(ref _fill, _fills);
        _fill[_fills++] = framePixels > 0 ? (double)pixels / framePixels : 0;
    }

    public void BeginStep() => _stepStart = Stopwatch.GetTimestamp();

    /// <summary>Ends one world step that advanced the game's clock by <paramref name="gameSeconds"/>.</summary>
    public void EndStep(double gameSeconds)
    {
        double ms = Stopwatch.GetElapsedTime(_stepStart).TotalMilliseconds;
        Grow(ref _logicMs, _steps);
        _logicMs[_steps++] = ms;
        _logicTotalMs += ms;
        _gameSeconds += gameSeconds;
    }

    /// <summary>
    /// Marks a presented frame. The first one starts the clock and the collection counts (start-up is
    /// reported on its own line); each later one records the frame that ended there.
    /// </summary>
    /// <param name="settling">Whether the world was between scenes on this frame (a loading screen, a scene just built):
    /// collections then are not counted as collections during play.</param>
    public void FramePresented(bool settling = false)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frameStart >= 0)
        {
            Grow(ref _frameMs, _frames);
            Grow(ref _alloc, _frames);
            _frameMs[_frames] = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
            _alloc[_frames] = allocated - _allocStart - _captureBytes;
            _frames++;
            for (int g = 0; g < 3; g++)
            {
                int now2 = GC.CollectionCount(g);
                if (!settling) _gcInPlay[g] += now2 - _gcLast[g] - _gcInCapture[g];
                _gcLast[g] = now2;
                _gcInCapture[g] = 0;
            }
        }
        else StartCollections();
        _captureBytes = 0;
        _frameStart = now;
        // Read again so that the recording itself is not counted against the next frame.
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    private long _captureBytes, _captureStart;
    private readonly int[] _gcInCapture = new int[3], _gcCaptureStart = new int[3];

    /// <summary>
    /// Marks the start of the run's own measuring work inside a frame (a screenshot encoded to PNG, the last frame
    /// read back): what it allocates and the collections it sets off are left out of the frame's figures, so a
    /// run taken with --screenshot reports the game's frames, not the camera's.
    /// </summary>
    public void BeginCapture()
    {
        _captureStart = GC.GetAllocatedBytesForCurrentThread();
        for (int g = 0; g < 3; g++) _gcCaptureStart[g] = GC.CollectionCount(g);
    }

    public void EndCapture()
    {
        _captureBytes += GC.GetAllocatedBytesForCurrentThread() - _captureStart;
        for (int g = 0; g < 3; g++) _gcInCapture[g] += GC.CollectionCount(g) - _gcCaptureStart[g];
    }

    private void StartCollections()
    {
        for (int g = 0; g < 3; g++) _gcAtStart[g] = _gcLast[g] = GC.CollectionCount(g);
        _gcStarted = true;
    }

    /// <summary>Collections of a generation on frames of play (not between scenes), since the first frame.</summary>
    public int CollectionsInPlay(int generation) => _gcInPlay[generation];

    public int CollectionsSinceFirstFrame(int generation) =>
        _gcStarted ? GC.CollectionCount(generation) - _gcAtStart[generation] : GC.CollectionCount(generation);

    private static void Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length) Array.Resize(ref array, array.Length * 2);
    }

    /// <summary>The trace lines that sum the run up.</summary>
    public IEnumerable<string> Lines()
    {
        var ci = CultureInfo.InvariantCulture;
        if (_frames > 0)
        {
            var (p50, p99, max) = Distribution(_frameMs.AsSpan(0, _frames));
            yield return string.Format(ci, "timing frame p50 {0:0.00} p99 {1:0.00} max {2:0.00} ms over {3} frames", p50, p99, max, _frames);
        }
        if (_steps > 0)
        {
            var (p50, p99, max) = Distribution(_logicMs.AsSpan(0, _steps));
            yield return string.Format(ci, "timing logic p50 {0:0.000} p99 {1:0.000} max {2:0.000} ms speed {3:0.0}x", p50, p99, max, LogicSpeed);
        }
        yield return string.Format(ci, "timing gc gen0 {0} gen1 {1} gen2 {2}, in play gen0 {3} gen1 {4} gen2 {5}",
            CollectionsSinceFirstFrame(0), CollectionsSinceFirstFrame(1), CollectionsSinceFirstFrame(2),
            CollectionsInPlay(0), CollectionsInPlay(1), CollectionsInPlay(2));
        if (_frames > 0)
        {
            var bytes = new double[_frames];
            int zero = 0;
            for (int i = 0; i < _frames; i++)
            {
                bytes[i] = _alloc[i];
                if (_alloc[i] == 0) zero++;
            }
            var (p50, p99, max) = Distribution(bytes);
            yield return string.Format(ci, "timing alloc p50 {0:0} p99 {1:0} max {2:0} bytes per frame, zero on {3:0.0}% of frames",
                p50, p99, max, 100.0 * zero / _frames);
        }
        if (_fills > 0)
        {
            var (p50, p99, max) = Distribution(_fill.AsSpan(0, _fills));
            yield return string.Format(ci, "timing fill p50 {0:0.00} p99 {1:0.00} max {2:0.00} frames of pixels per frame", p50, p99, max);
        }
        yield return string.Format(ci, "timing textures loaded {0} in play {1}", TexturesLoaded, TexturesLoadedInPlay);
        // Methods the runtime compiled while the game ran (those without ahead-of-time code, and tier-ups).
        yield return string.Format(ci, "timing jit methods {0} time {1:0} ms",
            System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
    }

    /// <summary>The median, the 99th percentile (nearest rank) and the largest of the values.</summary>
    public static (double p50, double p99, double max) Distribution(ReadOnlySpan<double> values)
    {
        if (values.Length == 0) return (0, 0, 0);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return (Rank(sorted, 0.50), Rank(sorted, 0.99), sorted[^1]);
    }

    private static double Rank(double[] sorted, double q)
    {
        int i = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
