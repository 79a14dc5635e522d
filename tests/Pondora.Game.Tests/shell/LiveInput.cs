namespace Pondora.Game.Tests.Shell;

/// <summary>
/// Input a test drives as it goes: the pointer and held keys stay as set, typed text is delivered on the
/// next frame only. Positions are screen pixels with the origin at the bottom left.
/// </summary>
public sealed class LiveInput : IInputSource
{
    public Vector2 pointer;
    public bool held;
    public readonly HashSet<KeyCode> keys = new();
    public string typed = "";

    public InputSnapshot Poll(int frame)
    {
        var s = new InputSnapshot(pointer, held, new HashSet<KeyCode>(keys), typed);
        typed = "";
        return s;
    }

    /// <summary>Presses and lifts the pointer over a world point, a frame each.</summary>
    public void Tap(GameWorld world, Vector3 worldPoint)
    {
        var s = Camera.main.WorldToScreenPoint(worldPoint);
        pointer = new Vector2(s.X, s.Y);
        held = true;
        world.Step();
        held = false;
        world.Step();
    }

    public void Type(GameWorld world, string text)
    {
        typed = text;
        world.Step();
    }

    public void PressKey(GameWorld world, KeyCode key)
    {
        keys.Add(key);
        world.Step();
        keys.Remove(key);
        world.Step();
    }
}
