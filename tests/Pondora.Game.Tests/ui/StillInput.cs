namespace Pondora.Game.Tests.UI;

/// <summary>
/// A pointer a test moves, polled without making anything: the shell's live input copies its held keys on every
/// poll, which an allocation test would count against the game.
/// </summary>
public sealed class StillInput : IInputSource
{
    public Vector2 pointer;
    public bool held;

    public InputSnapshot Poll(int frame) => new(pointer, held, InputSnapshot.NoKeys);
}
