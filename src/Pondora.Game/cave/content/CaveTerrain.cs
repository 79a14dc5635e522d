/// <summary>
/// Builds the cave scene's terrain and background: the five pattern sets with one child per
/// zone, the ground system with the zone list and background styles, the background system
/// with its fifteen themes and the far backdrop behind everything. The scene builder calls
/// <see cref="Build"/> and hands the two systems to the run controller.
/// </summary>
public sealed class CaveTerrain
{
    public GroundSystem ground;
    public BGSystem background;
    public GameObject patternSets;

    /// <summary>Distance of the background pieces behind the floor, and of the far backdrop from the camera.</summary>
    public const float BackgroundDepth = 18f, BackdropDistance = 300f, BackdropScale = 18f;

    /// <param name="parent">Where the systems live in the scene.</param>
    /// <param name="camera">The run's camera; the far backdrop becomes its child.</param>
    /// <param name="groundStart">Where the first segment's floor begins (just behind the duck).</param>
    public static CaveTerrain Build(Transform parent, Camera camera, Vector3 groundStart)
    {
        var t = new CaveTerrain();
        var holder = new GameObject("Terrain");
        holder.transform.SetParent(parent, false);

        t.patternSets = new GameObject("Pattern Sets");
        t.patternSets.transform.SetParent(holder.transform, false);
        var sets = new List<GameObject>();
        for (int s = 0; s < CaveSegments.Sets.Length; s++) sets.Add(PatternSet(t.patternSets.transform, s));

        t.background = BuildBackground(holder.transform, camera, groundStart);

        var groundObj = new GameObject("GroundSystem");
        groundObj.transform.SetParent(holder.transform, false);
        var g = groundObj.AddComponent<GroundSystem>();
        g.defaultPat = Templates.Get(CaveSegments.Plain);
        g.levelList = CaveZones.LevelList();
        g.patBalance = sets;
        g.nextStart = groundStart;
        g.bg = t.background;
        g.BGStyle = CaveZones.BGStyle();
        g.BGStyleFirst = CaveZones.BGStyleFirst();
        t.ground = g;
        return t;
    }

    /// <summary>One pattern set: a child "zone (i)" per zone with that zone's weighted segments.</summary>
    public static GameObject PatternSet(Transform parent, int set)
    {
        var go = new GameObject(CaveSegments.SetNames[set]);
        go.transform.SetParent(parent, false);
        for (int i = 0; i < CaveZones.All.Length; i++)
        {
            var zone = CaveZones.All[i];
            var child = new GameObject("zone (" + i + ")");
            child.transform.SetParent(go.transform, false);
            var level = child.AddComponent<VUKPatLevel>();
            level.level = zone.name;
            foreach (var (name, _, weight) in CaveSegments.Sets[set])
                level.beingRate.Add(new GroundSystem.VUKPatLevelRate(Templates.Get(CaveSegments.PathOf(zone.name, name)), CaveSegments.WeightIn(name, weight, i)));
            // A plain breather now and then, more often in the suits' sets, which are harder.
            level.beingRate.Add(new GroundSystem.VUKPatLevelRate(null, set == 0 ? 4f : 6f));
        }
        return go;
    }

    private static BGSystem BuildBackground(Transform parent, Camera camera, Vector3 groundStart)
    {
        var go = new GameObject("BGSystem");
        go.transform.SetParent(parent, false);
        var bg = go.AddComponent<BGSystem>();
        int themes = CaveZones.All.Length * CaveZones.ThemesPerZone;
        var gates = new List<Template>();
        for (int theme = 0; theme < themes; theme++)
        {
            var pieces = new List<Template>();
            foreach (int k in CaveSegmentTemplates.PiecesOf(theme)) pieces.Add(Templates.Get(CaveSegmentTemplates.BackgroundPath(theme, k)));
            bg.bg.Add(pieces);
            gates.Add(Templates.Get(CaveSegmentTemplates.GatePath(theme)));
            bg.sprite.Add(new CaveZoneLook(CaveZones.ZoneOfTheme(theme)).backdrop);
        }
        bg.bgTransition.Add(gates);
        bg.nextStart = new Vector3(groundStart.X - 30f, groundStart.Y, BackgroundDepth);

        var far = new GameObject("Far Backdrop");
        if (camera != null) far.transform.SetParent(camera.transform, false);
        far.transform.localPosition = new Vector3(0f, 0f, BackdropDistance);
        far.transform.localScale = new Vector3(BackdropScale, BackdropScale, 1f);
        var sr = far.AddComponent<SpriteRenderer>();
        sr.sprite = bg.sprite[0];
        sr.sortingLayerName = "Background";
        sr.sortingOrder = -100;
        bg.farRenderer = sr;
        return bg;
    }
}
