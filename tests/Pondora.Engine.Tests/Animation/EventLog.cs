namespace Pondora.Engine.Tests.Animation;

/// <summary>Records the animation events its object receives.</summary>
public sealed class EventLog : Behaviour
{
    public readonly List<string> calls = new();
    public override void OnAnimationEvent(string functionName) => calls.Add(functionName);
}
