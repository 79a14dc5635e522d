namespace Pondora.Engine.MonoGame;

/// <summary>Callbacks the host hangs on the game loop.</summary>
public sealed class FrameHooks
{
    public Action AfterStep;
    public Action FirstFramePresented;
    /// <summary>Where the loop records what each frame cost; null records nothing.</summary>
    public FrameStats Stats;
}
