namespace Pondora.Engine.Tests.UI;

/// <summary>A scripted pointer plus typed text and held keys per frame, for text entry tests.</summary>
internal sealed class TypedInput : IInputSource
{
    public readonly ScriptedInput pointer = new();
    public readonly Dictionary<int, string> typed = new();
    public readonly Dictionary<int, KeyCode> keys = new();

    public InputSnapshot Poll(int frame)
    {
        var p = pointer.Poll(frame);
        var held = keys.TryGetValue(frame, out var k) ? new HashSet<KeyCode> { k } : new HashSet<KeyCode>();
        return new InputSnapshot(p.PointerPosition, p.PointerHeld, held, typed.GetValueOrDefault(frame, ""));
    }
}
