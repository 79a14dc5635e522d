using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.UI;

/// <summary>A bare world with live input for kit tests: taps land on design points (origin at the centre, y up).</summary>
internal sealed class KitWorld : IDisposable
{
    public readonly LiveInput Input = new();
    public readonly GameWorld World;

    public KitWorld()
    {
        World = GameWorld.CreateForTests(input: Input);
        World.MakeCurrent();
    }

    public static Vector2 ScreenOf(Vector2 design) => new(640f + design.X, 360f + design.Y);

    public void Press(Vector2 design)
    {
        Input.pointer = ScreenOf(design);
        Input.held = true;
        World.Step();
    }

    public void Release()
    {
        Input.held = false;
        World.Step();
    }

    public void Tap(Vector2 design)
    {
        Press(design);
        Release();
    }

    public void Key(KeyCode key) => Input.PressKey(World, key);

    public void Dispose() => World.Dispose();
}
