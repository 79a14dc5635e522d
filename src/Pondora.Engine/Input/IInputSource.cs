namespace Pondora.Engine;

/// <summary>
/// Where input comes from: the window, or a script. Once a frame the world asks for the current
/// pointer and keys. Positions are in logical screen pixels with the origin at the bottom left.
/// </summary>
public interface IInputSource
{
    InputSnapshot Poll(int frame);
}

/// <summary>The pointer and keys as they are at the start of one frame.</summary>
public readonly record struct InputSnapshot(Vector2 PointerPosition, bool PointerHeld, IReadOnlySet<KeyCode> KeysHeld, string TypedText = "", float Scroll = 0f)
{
    public static readonly IReadOnlySet<KeyCode> NoKeys = new HashSet<KeyCode>();
}
