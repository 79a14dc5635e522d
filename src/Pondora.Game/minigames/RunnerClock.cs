namespace MinigameKQ;

/// <summary>
/// The two timers every runner keeps: the score tick (every <c>scoreTime</c> seconds it adds <c>score</c>
/// through <see cref="MinigameCenter.AddScore"/>) and the speed-up (every <c>upSpeedTime</c> seconds the
/// speed grows by <c>speedUp</c>).
/// </summary>
public struct RunnerClock
{
    public float scoreCountdown, speedCountdown;

    public RunnerClock(float scoreTime, float upSpeedTime)
    {
        scoreCountdown = scoreTime;
        speedCountdown = upSpeedTime;
    }

    /// <summary>Runs both timers on by <paramref name="dt"/>; returns the speed after any speed-up.</summary>
    public float Tick(float dt, float score, float scoreTime, float speed, float speedUp, float upSpeedTime)
    {
        if (Every.Restart(ref scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
        if (Every.Restart(ref speedCountdown, dt, upSpeedTime))
            speed += speedUp;
        return speed;
    }
}
