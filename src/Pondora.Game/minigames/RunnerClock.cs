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
        scoreCountdown -= dt;
        if (scoreCountdown < 0f)
        {
            scoreCountdown = scoreTime;
            MinigameCenter.AddScore(score);
        }
        speedCountdown -= dt;
        if (speedCountdown < 0f)
        {
            speedCountdown = upSpeedTime;
            speed += speedUp;
        }
        return speed;
    }
}
