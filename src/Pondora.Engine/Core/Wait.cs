namespace Pondora.Engine;

/// <summary>
/// What a routine waits for before its next step. Every wait is a fresh value, so no two routines
/// ever share one. Yielding null is the same as <see cref="NextFrame"/>.
/// </summary>
public abstract class Wait
{
    private Wait() { }

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new RealtimeWait(seconds);

    public static Wait NextFrame => new FrameWait();

    /// <summary>Resumes right after the next physics step.</summary>
    public static Wait FixedStep => new FixedWait();

    /// <summary>Resumes on the first frame the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Runs a nested routine to its end, then resumes.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new NestedWait(routine);

    /// <summary>Resumes once another running routine has ended.</summary>
    public static Wait For(Routine routine) => new UntilWait(() => !routine.IsRunning);

    internal sealed class SecondsWait : Wait { public readonly float Duration; public SecondsWait(float d) => Duration = d; }
    internal sealed class RealtimeWait : Wait { public readonly float Duration; public RealtimeWait(float d) => Duration = d; }
    internal sealed class FrameWait : Wait { }
    internal sealed class FixedWait : Wait { }
    internal sealed class UntilWait : Wait { public readonly Func<bool> Condition; public UntilWait(Func<bool> c) => Condition = c; }
    internal sealed class NestedWait : Wait { public readonly IEnumerator<Wait> Routine; public NestedWait(IEnumerator<Wait> r) => Routine = r; }
}
