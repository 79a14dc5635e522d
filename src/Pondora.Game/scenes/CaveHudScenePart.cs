/// <summary>
/// Plugs the cave HUD into the "Cave" scene: the run's loot counters, the sound button, the reward popups
/// and the continue offer, on the canvas the scene builder made for the depth, the level and the pause.
/// The canvas takes the taps on its buttons and panels, so pressing one never reaches the play area.
/// </summary>
public sealed class CaveHudScenePart : ICaveScenePart
{
    public CaveSceneStage stage => CaveSceneStage.Hud;

    public void Build(CaveSceneContext ctx) => CaveHud.Build(ctx.cave, ctx.gui);
}
