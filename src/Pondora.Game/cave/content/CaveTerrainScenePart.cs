/// <summary>
/// Plugs the zones, segments and background into the "Cave" scene: the ground system and the
/// background system for the run controller, the duck's ground detector, and the camera's
/// orthographic size, which the spawn gates' on-screen test reads as the half-height of the view.
/// </summary>
public sealed class CaveTerrainScenePart : ICaveScenePart
{
    /// <summary>The first segment's floor begins here, behind the duck standing at x 0 on the floor at y 0.</summary>
    public static readonly Vector3 GroundStart = new(-16f, 0f, 0f);

    public CaveSceneStage stage => CaveSceneStage.Terrain;

    public void Build(CaveSceneContext ctx)
    {
        VUKVariable.currentLevel = "?";
        SlowDownCave.slowDown = 1f;
        var camera = ctx.camera.GetComponent<Camera>();
        // The gates' on-screen test uses the orthographic size as the half-height of the play plane's view.
        camera.orthographicSize = -ctx.camera.transform.position.Z * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        // The far backdrop of the zones replaces the camera's plain rock wall.
        ctx.camera.transform.Find("Backdrop")?.gameObject.SetActive(false);

        var terrain = CaveTerrain.Build(null, camera, GroundStart);
        ctx.cave.groundSystem = terrain.ground;
        ctx.cave.BGSystem = terrain.background;

        var detector = ctx.player.AddComponent<GroundDetection>();
        ctx.cave.ground = detector;
        foreach (var s in new Suit[] { ctx.cave.unsuit, ctx.cave.fireBird, ctx.cave.vineViper, ctx.cave.golem, ctx.cave.windRider })
            if (s != null) s.ground = detector;
    }
}
