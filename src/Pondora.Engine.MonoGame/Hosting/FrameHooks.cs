namespace Pondora.Engine.MonoGame;

/// <summary>Callbacks the host hangs on the game loop.</summary>
public sealed class FrameHooks
{
    public Action AfterStep;
    /// <summary>The first frame is on screen: the boot frame, shown while the world is made.</summary>
    public Action FirstFramePresented;
    /// <summary>The world's first frame is on screen: from here on every frame is the game's own.</summary>
    public Action WorldFramePresented;
    /// <summary>Where the loop records what each frame cost; null records nothing.</summary>
    public FrameStats Stats;
}
