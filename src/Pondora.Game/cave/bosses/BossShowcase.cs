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
        var cam = ShowcaseStage.Build(ZoneOf(design), 3.2f);

        var template = Templates.Get(path);
        if (template == null) return;
        var boss = template.Instantiate(cam.transform);
        boss.name = template.name;
        boss.transform.localPosition = new Vector3(0f, 0f, 10f);
        var fight = boss.GetComponent<CaveBoss>();
        fight.SkipTo(design.phases.Length - 1);
    }
}
