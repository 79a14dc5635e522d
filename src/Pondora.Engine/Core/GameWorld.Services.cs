namespace Pondora.Engine;

public sealed partial class GameWorld
{
    /// <summary>The services the game's subsystems offer each other in this world.</summary>
    public ServiceRegistry Services { get; } = new();
}
