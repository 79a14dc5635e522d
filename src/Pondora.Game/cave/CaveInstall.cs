/// <summary>
/// The cave run's install list: the templates of its objects and segments, the parts the "Cave" scene
/// is built from (terrain, pickups and rooms, HUD, in that order within their stages), and its scenes.
/// </summary>
public static class CaveInstall
{
    public static void Install(GameWorld world)
    {
        InstallTemplates();
        var parts = CaveSceneParts.Of(world);
        parts.Add(new CaveTerrainScenePart());
        parts.Add(new CaveRewardsScenePart());
        parts.Add(new CaveHudScenePart());
        CaveSceneBuilder.RegisterScene(world.Scenes.Registry);
        CaveEndScene.Register(world.Scenes.Registry);
        CastShowcase.Register(world.Scenes.Registry);
        BossShowcase.Register(world.Scenes.Registry);
    }

    /// <summary>The cave's object templates, which are shared by every world (registering again is harmless).</summary>
    public static void InstallTemplates()
    {
        CaveTemplates.Register();
        CaveObjectTemplates.Register();
        CaveCast.Register();
        CavePickupTemplates.Register();
        CaveBossTemplates.Register();
        CaveSegmentTemplates.Register();
    }
}
