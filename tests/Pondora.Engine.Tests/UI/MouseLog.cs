namespace Pondora.Engine.Tests.UI;

/// <summary>Records the taps its object's colliders receive.</summary>
public sealed class MouseLog : Behaviour
{
    public readonly List<string> calls = new();
    public override void OnMouseDown() => calls.Add("down");
    public override void OnMouseUp() => calls.Add("up");
    public override void OnMouseUpAsButton() => calls.Add("click");
}
