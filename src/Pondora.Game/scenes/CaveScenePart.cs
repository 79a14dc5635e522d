/// <summary>
/// A piece of the "Cave" scene built by another part of the game. Register it once with
/// <see cref="CaveSceneBuilder.Register"/> (a module initializer in the part's own file does it);
/// the builder calls parts by stage, then in registration order.
/// </summary>
public interface ICaveScenePart
{
    CaveSceneStage stage { get; }

    void Build(CaveSceneContext ctx);
}
