using System.Diagnostics;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The stand-in for the game loop when no graphics device exists: the same steps, frame budget and
/// trace, without drawing. Unless uncapped or given a fixed frame time it keeps to 60 frames a second.
/// </summary>
public sealed class LogicOnlyLoop
{
    private readonly BackendOptions _options;
    private readonly Action _afterStep;
    private readonly FrameStats _stats;

    public LogicOnlyLoop(BackendOptions options, Action afterStep, FrameStats stats = null)
    {
        _options = options;
        _afterStep = afterStep;
        _stats = stats;
    }

    /// <summary>Runs until the frame budget is spent or the world quits; returns the frames run here.</summary>
    public int Run(GameWorld world, int alreadyStepped)
    {
        const double frame = 1.0 / 60.0;
        bool paced = !_options.Uncapped && _options.FixedDeltaTime == null && !_options.Headless;
        var clock = Stopwatch.StartNew();
        double last = 0;
        int n = 0;
        while (!world.QuitRequested && (_options.Frames <= 0 || alreadyStepped + n < _options.Frames))
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = _options.FixedDeltaTime ?? (float)(n == 0 ? frame : now - last);
            last = now;
            _stats?.BeginStep();
            world.Step(dt);
            _stats?.EndStep(dt);
            n++;
            _afterStep?.Invoke();
            _stats?.FramePresented(world.Scenes.IsSettling);
            if (paced)
            {
                double wait = n * frame - clock.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
        return n;
    }
}
