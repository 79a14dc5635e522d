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
/// <remarks>
/// <c>Focused</c> is whether the game's window has the input focus; <c>PadConnected</c> whether a game pad
/// is plugged in. A script or a test sets both to say what a window would.
/// </remarks>
public readonly record struct InputSnapshot(Vector2 PointerPosition, bool PointerHeld, IReadOnlySet<KeyCode> KeysHeld, string TypedText = "", float Scroll = 0f,
    bool Focused = true, bool PadConnected = false)
{
    public static readonly IReadOnlySet<KeyCode> NoKeys = new HashSet<KeyCode>();
}
