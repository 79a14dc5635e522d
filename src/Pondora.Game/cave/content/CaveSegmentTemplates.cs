/// <summary>
/// Registers every authored segment as a template ("Cave/Segment/&lt;zone&gt;/&lt;shape&gt;"), the plain
/// segment and the two rooms (which take the look of the zone reached when they are laid), and
/// the background pieces of the fifteen themes ("Cave/BG/&lt;theme&gt;/&lt;n&gt;").
/// </summary>
public static class CaveSegmentTemplates
{

    public static void Register()
    {
        Templates.Register(CaveSegments.Plain, () => CaveSegments.PlainSegment(ZoneNow()).Build());
        Templates.Register(CaveRooms.ItemRoomPath, () => CaveRooms.ItemRoom(ZoneNow()));
        Templates.Register(CaveRooms.StoryRoomPath, () => CaveRooms.StoryRoom(ZoneNow()));
        for (int s = 0; s < CaveSegments.Sets.Length; s++)
            foreach (var zone in CaveZones.All)
                foreach (var (name, shape, _) in CaveSegments.Sets[s])
                {
                    var z = zone.name;
                    int depth = CaveZones.IndexOf(z);
                    var build = shape;
                    Templates.Register(CaveSegments.PathOf(z, name), () => build(z, depth).Build());
                }
        int themes = CaveZones.All.Length * CaveZones.ThemesPerZone;
        for (int t = 0; t < themes; t++)
        {
            int theme = t;
            foreach (int k in PiecesOf(theme))
            {
                int piece = k;
                Templates.Register(BackgroundPath(theme, piece), () => BackgroundPiece(theme, piece));
            }
            Templates.Register(GatePath(theme), () => GatePiece(theme));
        }
    }

    /// <summary>The zone the terrain front has reached; the mossy look before the first frame decides it.</summary>
    public static string ZoneNow()
    {
        var z = VUKVariable.currentLevel;
        foreach (var zone in CaveZones.All)
            if (zone.name == z) return z;
        return CaveZones.All[0].name;
    }

    /// <summary>Which of the zone's three background pictures a theme uses: each theme its own pair.</summary>
    public static int[] PiecesOf(int theme) => (theme % CaveZones.ThemesPerZone) switch
    {
        0 => new[] { 1, 2 },
        1 => new[] { 2, 3 },
        _ => new[] { 1, 3 },
    };

    public static string BackgroundPath(int theme, int piece) => "Cave/BG/" + theme + "/" + piece;
    public static string GatePath(int theme) => "Cave/BG/" + theme + "/gate";

    private static GameObject BackgroundPiece(int theme, int piece)
    {
        var look = new CaveZoneLook(CaveZones.ZoneOfTheme(theme));
        var go = new GameObject("bg piece");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look.Piece(piece);
        sr.sortingLayerName = "Background";
        sr.sortingOrder = 1;
        // The third take of a zone is a shade darker, so neighbouring themes never look the same.
        if (theme % CaveZones.ThemesPerZone == 2) sr.color = new Color(0.85f, 0.85f, 0.9f);
        return go;
    }

    private static GameObject GatePiece(int theme)
    {
        var look = new CaveZoneLook(CaveZones.ZoneOfTheme(theme));
        var go = new GameObject("bg gate");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look.gate;
        sr.sortingLayerName = "Background";
        sr.sortingOrder = 2;
        return go;
    }
}
