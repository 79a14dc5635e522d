/// <summary>
/// Developer scenes "Cave Boss &lt;name&gt;": a boss on a stretch of its zone's floor under its
/// background, already in its last phase and attacking, for screenshots and a look at its tells
/// (the view stands still; the boss, its lanes and its shots keep to the view as in a run).
/// </summary>
public static class BossShowcase
{
    public const string ScenePrefix = "Cave Boss ";

    /// <summary>The zone each boss is shown in.</summary>
    public static string ZoneOf(BossDesign d) => d.identity switch
    {
        "2" => "ember",
        "3" => CaveBossTemplates.DeepestZone,
        _ => "mossy",
    };

    public static void Register(SceneRegistry registry)
    {
        for (int i = 0; i < CaveBossTemplates.Designs.Length; i++)
        {
            var design = CaveBossTemplates.Designs[i];
            string path = CaveBossTemplates.BossList[i];
            registry.Register(ScenePrefix + design.name, _ => Build(design, path));
        }
    }

    private static void Build(BossDesign design, string path)
    {
        CaveScenePhysics.SetUpLayers();
        string zone = ZoneOf(design);
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3.2f, -10f);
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

        var template = Templates.Get(path);
        if (template == null) return;
        var boss = template.Instantiate(cam.transform);
        boss.name = template.name;
        boss.transform.localPosition = new Vector3(0f, 0f, 10f);
        var fight = boss.GetComponent<CaveBoss>();
        fight.SkipTo(design.phases.Length - 1);
    }
}
