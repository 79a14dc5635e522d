/// <summary>
/// The still stage the developer scenes that line up the cave's cast and bosses stand on: the cave's
/// perspective camera at a given height, the zone's backdrop pieces and three plain floor stretches.
/// </summary>
public static class ShowcaseStage
{
    /// <summary>Builds the stage for <paramref name="zone"/> and returns its camera.</summary>
    public static GameObject Build(string zone, float cameraHeight)
    {
        CaveScenePhysics.SetUpLayers();
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, cameraHeight, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 48f;
        camera.backgroundColor = Color.FromHex("#1E2A38");

        int theme = CaveZones.IndexOf(zone) * CaveZones.ThemesPerZone;
        for (int i = -1; i <= 1; i++)
        {
            var piece = Templates.Get(CaveSegmentTemplates.BackgroundPath(theme, CaveSegmentTemplates.PiecesOf(theme)[(i + 2) % 2]))?.Instantiate();
            if (piece == null) continue;
            piece.transform.localScale = new Vector3(3f, 3f, 1f);
            piece.transform.position = new Vector3(i * BGSystem.PieceWidth, 0f, CaveTerrain.BackgroundDepth);
        }
        for (int i = -1; i <= 1; i++)
        {
            var seg = CaveSegments.PlainSegment(zone).Build();
            seg.transform.position = new Vector3(i * 20f, 0f, 0f);
        }
        return cam;
    }
}
