using System.Runtime.CompilerServices;

/// <summary>
/// Registers every authored segment as a template ("Cave/Segment/&lt;zone&gt;/&lt;shape&gt;"), the plain
/// segment and the two rooms (which take the look of the zone reached when they are laid), and
/// the background pieces of the fifteen themes ("Cave/BG/&lt;theme&gt;/&lt;n&gt;").
/// </summary>
public static class CaveSegmentTemplates
{
    /// <summary>
    /// A segment's builder is made once per world and builds the segment every time it is laid: what it lays is the
    /// same each time (a flock draws its gap as it builds), and making it again would make its steps again.
    /// </summary>
    private sealed class Builders
    {
        private readonly ConditionalWeakTable<GameWorld, CaveSegmentBuilder> _byWorld = new();
        private readonly Func<CaveSegmentBuilder> _make;

        public Builders(Func<CaveSegmentBuilder> make) => _make = make;

        public GameObject Build()
        {
            var world = GameWorld.Current;
            if (world == null) return _make().Build();
            if (!_byWorld.TryGetValue(world, out var b))
            {
                b = _make();
                _byWorld.Add(world, b);
            }
            return b.Build();
        }
    }

    /// <summary>
    /// Lays every segment of every zone once, out of sight and at the ground's <paramref name="scale"/>, and takes it
    /// straight back into the running cave's spares, a few a frame during the countdown: every builder is made, every
    /// floor and ceiling line has its collider's shapes, and there are spares enough for the busiest segments in play
    /// at once. Laying segments later in the run then builds nothing. A flock laid here draws no gap, so the run's
    /// random draws are the same as without it.
    /// </summary>
    public static IEnumerator<Wait> FillSpares(float scale)
    {
        var pool = CavePool.Current;
        var world = GameWorld.Current;
        if (pool == null || world == null) yield break;
        var outOfSight = new Vector3(0f, SparesDepth, 0f);
        pool.CountDemand();
        int laid = 0;
        foreach (var t in Templates.Under(CaveSegments.Prefix.TrimEnd('/')))
        {
            // The rooms are laid rarely, each with a room of its own.
            if (t.path == CaveRooms.ItemRoomPath || t.path == CaveRooms.StoryRoomPath) continue;
            if (pool != CavePool.Current) yield break;
            pool.LayForSpares(() =>
            {
                GameObject seg;
                using (world.Deferred())
                {
                    seg = t.Instantiate();
                    seg.transform.localScale = new Vector3(scale, scale, 1f);
                    seg.transform.position = outOfSight;
                }
                return seg;
            });
            if (++laid % SegmentsPerFrame == 0) yield return Wait.NextFrame;
        }
        var stock = pool.Stock(SegmentsAtOnce, scale, outOfSight);
        while (stock.MoveNext()) yield return stock.Current;
    }

    /// <summary>How many segments the countdown lays for the spares each frame, so that no frame of it takes long.</summary>
    private const int SegmentsPerFrame = 24;

    /// <summary>The segments in play at once (the ground keeps seven) and the one being laid.</summary>
    private const int SegmentsAtOnce = 8;

    /// <summary>Far under the cave, where a segment laid to fill the spares touches nothing in play.</summary>
    private const float SparesDepth = -5000f;

    public static void Register()
    {
        var plain = new Builders[CaveZones.All.Length];
        for (int i = 0; i < plain.Length; i++)
        {
            var z = CaveZones.All[i].name;
            plain[i] = new Builders(() => CaveSegments.PlainSegment(z));
            // Each zone's plain segment under its own name too, for the run's spares to find.
            Templates.Register(CaveSegments.PathOf(z, "plain"), plain[i].Build);
        }
        Templates.Register(CaveSegments.Plain, () => plain[CaveZones.IndexOf(ZoneNow())].Build());
        Templates.Register(CaveRooms.ItemRoomPath, () => CaveRooms.ItemRoom(ZoneNow()));
        Templates.Register(CaveRooms.StoryRoomPath, () => CaveRooms.StoryRoom(ZoneNow()));
        for (int s = 0; s < CaveSegments.Sets.Length; s++)
            foreach (var zone in CaveZones.All)
                foreach (var (name, shape, _) in CaveSegments.Sets[s])
                {
                    var z = zone.name;
                    int depth = CaveZones.IndexOf(z);
                    var build = shape;
                    var builders = new Builders(() => build(z, depth));
                    Templates.Register(CaveSegments.PathOf(z, name), builders.Build);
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
