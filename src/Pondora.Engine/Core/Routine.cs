namespace Pondora.Engine;

/// <summary>A running cooperative routine: a stack of enumerators (nested routines) and the wait it sits on.</summary>
public sealed class Routine
{
    internal Behaviour Owner;
    internal readonly Stack<IEnumerator<Wait>> Stack = new();
    internal Wait Current;
    internal double ResumeAt;
    internal bool Stopped;
    /// <summary>Whether the runner still keeps it in its lists; only a routine it has let go of may start again.</summary>
    internal bool Held;
    /// <summary>The runner's own: nobody else has the handle, and it goes back to the runner once it has ended.</summary>
    internal bool Pooled;

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>Makes an ended routine, no longer kept by the runner, run a new body.</summary>
    internal void Restart(IEnumerator<Wait> body)
    {
        Stack.Clear();
        Stack.Push(body);
        Current = null;
        ResumeAt = 0;
        Stopped = false;
    }

    public bool IsRunning => !Stopped && Stack.Count > 0;

    public void Stop() => Stopped = true;
}
