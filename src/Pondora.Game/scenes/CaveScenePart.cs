/// <summary>
/// A piece of the "Cave" scene built by another part of the game. A subsystem's install list adds it
/// to the world's <see cref="CaveSceneParts"/>; the builder calls parts by stage, then in the order
/// they were added.
/// </summary>
public interface ICaveScenePart
{
    CaveSceneStage stage { get; }

    void Build(CaveSceneContext ctx);
}
