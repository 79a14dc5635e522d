namespace Pondora.Engine;

/// <summary>
/// The world's time: game time advances by the real frame time times the time scale; the fixed step
/// runs from an accumulator of game time. Real time is whatever the frame source says it is, so a
/// deterministic run simply feeds a fixed frame time. The date and time of day the game sees
/// (<see cref="now"/>) comes from here too, never from the machine's clock directly, so that a replay
/// that started at a fixed moment sees the same dates however fast it ran.
/// </summary>
public sealed class Clock
{
    /// <summary>Game time steps longer than this are cut, so a stall never becomes a leap.</summary>
    public float maximumDeltaTime = 1f / 3f;
    public int maxFixedStepsPerFrame = 5;

    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public int targetFrameRate = 60;

    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public double fixedTime { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedTimeStep { get; internal set; }

    private double _accumulator;

    /// <summary>
    /// The moment the world started on a replayable clock, or null when "now" is the machine's local time.
    /// </summary>
    public DateTime? startedAt { get; internal set; }

    /// <summary>
    /// The local date and time: the machine's clock in a normal run; in a replay the moment it started at
    /// plus the real time it has run, which a fixed frame time makes exact.
    /// </summary>
    public DateTime now => startedAt is { } start ? start.AddSeconds(realtimeSinceStartup) : DateTime.Now;

    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = Math.Max(0f, realDelta);
        realtimeSinceStartup += unscaledDeltaTime;
        unscaledTime += unscaledDeltaTime;
        deltaTime = Math.Min(unscaledDeltaTime, maximumDeltaTime) * Math.Max(0f, timeScale);
        time += deltaTime;
        _accumulator += deltaTime;
    }

    /// <summary>Takes one fixed step from the accumulator when one is due.</summary>
    internal bool TryTakeFixedStep(ref int taken)
    {
        if (taken >= maxFixedStepsPerFrame)
        {
            // Drop the backlog rather than spiral: the game slows down instead of freezing.
            _accumulator = Math.Min(_accumulator, fixedDeltaTime);
            return false;
        }
        if (_accumulator + 1e-9 < fixedDeltaTime) return false;
        _accumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        taken++;
        return true;
    }
}
