namespace Pondora.Engine;

/// <summary>A running cooperative routine: a stack of enumerators (nested routines) and the wait it sits on.</summary>
public sealed class Routine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator<Wait>> Stack = new();
    internal Wait Current;
    internal double ResumeAt;
    internal bool Stopped;

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public bool IsRunning => !Stopped && Stack.Count > 0;

    public void Stop() => Stopped = true;
}
