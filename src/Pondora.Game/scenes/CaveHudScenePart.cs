/// <summary>
/// Plugs the cave HUD into the "Cave" scene: the run's loot counters, the depth and level plates, the
/// pause and sound buttons, the reward popups and the continue offer. The HUD takes over the depth,
/// level and pause pieces the scene builder laid for the controller, so those are put away, and its
/// buttons are kept out of the play area so that pressing them never makes the duck jump.
/// </summary>
public sealed class CaveHudScenePart : ICaveScenePart
{
    /// <summary>The builder's own pieces that the HUD's restyled ones replace.</summary>
    private static readonly string[] Superseded = { "Depth Plate", "deep", "Depth Unit", "Exp Back", "Expgage", "level", "SettingButton" };

    public CaveSceneStage stage => CaveSceneStage.Hud;

    public void Build(CaveSceneContext ctx)
    {
        var gui = CaveHud.Build(ctx.cave);
        if (ctx.gui != null)
            foreach (var name in Superseded)
                ctx.gui.transform.Find(name)?.gameObject.SetActive(false);

        var sound = gui.transform.Find("Sound")?.gameObject;
        if (sound != null) ctx.hudAreas.Add(p => CaveSceneHud.Over(sound, p));
        // While the offer is up the whole screen is its own: the duck is out and taps go to its buttons.
        var offer = gui.continuePopup;
        if (offer != null) ctx.hudAreas.Add(_ => offer.activeInHierarchy);
    }
}
