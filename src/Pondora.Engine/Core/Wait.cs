namespace Pondora.Engine;

/// <summary>
/// What a routine waits for before its next step. A wait holds nothing but what it was made with and
/// never changes, so routines may share one: the frame and physics-step waits are single values, and
/// waits of a duration are kept in a small table by their duration, as a routine that waits a tenth of a
/// second in a loop would otherwise make a new one every time. Yielding null is the same as <see cref="NextFrame"/>.
/// </summary>
public abstract class Wait
{
    private Wait() { }

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds)
    {
        var table = _seconds ??= new SecondsWait[1 << TableBits];
        int slot = Slot(seconds);
        var known = table[slot];
        if (known != null && BitConverter.SingleToInt32Bits(known.Duration) == BitConverter.SingleToInt32Bits(seconds)) return known;
        return table[slot] = new SecondsWait(seconds);
    }

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait Realtime(float seconds)
    {
        var table = _realtime ??= new RealtimeWait[1 << TableBits];
        int slot = Slot(seconds);
        var known = table[slot];
        if (known != null && BitConverter.SingleToInt32Bits(known.Duration) == BitConverter.SingleToInt32Bits(seconds)) return known;
        return table[slot] = new RealtimeWait(seconds);
    }

    public static Wait NextFrame => _nextFrame;

    /// <summary>Resumes right after the next physics step.</summary>
    public static Wait FixedStep => _fixedStep;

    private static readonly FrameWait _nextFrame = new();
    private static readonly FixedWait _fixedStep = new();

    // One table for each thread, shared by that thread's worlds: the waits never change, so sharing is safe,
    // and what one thread keeps never pushes out what another relies on.
    private const int TableBits = 8;
    [ThreadStatic] private static SecondsWait[] _seconds;
    [ThreadStatic] private static RealtimeWait[] _realtime;
    [ThreadStatic] private static UntilWait[] _until;

    private static int Slot(float seconds) =>
        (int)(((uint)BitConverter.SingleToInt32Bits(seconds) * 2654435769u) >> (32 - TableBits));

    /// <summary>Resumes on the first frame the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition)
    {
        // A condition that is a static method holds nothing, so its wait is kept and shared like the others;
        // one that captures something gets a wait of its own, so no table keeps what it captured alive.
        if (condition is null || condition.Target is not null) return new UntilWait(condition);
        int slot = (int)(((uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(condition) * 2654435769u) >> (32 - TableBits));
        var table = _until ??= new UntilWait[1 << TableBits];
        var known = table[slot];
        if (known != null && ReferenceEquals(known.Condition, condition)) return known;
        return table[slot] = new UntilWait(condition);
    }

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
