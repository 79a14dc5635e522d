namespace Pondora.Game.Tests.Soak;

/// <summary>
/// The input the soak's random player drives: the pointer, the keys held, text typed (delivered on the next
/// frame only), the window's focus and the pad's plug, all as last set.
/// </summary>
public sealed class SoakInput : IInputSource
{
    public Vector2 pointer = new(640, 360);
    public bool held, focused = true, padConnected;
    public readonly HashSet<KeyCode> keys = new();
    public string typed = "";

    public InputSnapshot Poll(int frame)
    {
        var s = new InputSnapshot(pointer, held && focused, focused ? new HashSet<KeyCode>(keys) : InputSnapshot.NoKeys, typed, 0f, focused, padConnected);
        typed = "";
        return s;
    }

    /// <summary>Lets go of everything, as a player who takes their hands off.</summary>
    public void LetGo()
    {
        held = false;
        keys.Clear();
        focused = true;
    }
}
