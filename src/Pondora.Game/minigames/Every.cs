namespace MinigameKQ;

/// <summary>
/// The games' repeating timers: a countdown that runs on by the frame's time and, when it runs out, starts again
/// and says so. Two kinds stay apart because they tick at different moments: <see cref="Restart"/> waits until the
/// countdown is below zero and starts it afresh at the full period; <see cref="Carry"/> fires at zero and carries the
/// overshoot into the next period.
/// </summary>
public static class Every
{
    public static bool Restart(ref float countdown, float dt, float period)
    {
        countdown -= dt;
        if (countdown >= 0f) return false;
        countdown = period;
        return true;
    }

    public static bool Carry(ref float countdown, float dt, float period)
    {
        countdown -= dt;
        if (countdown > 0f) return false;
        countdown += period;
        return true;
    }
}
