/// <summary>
/// Builds one terrain segment from a compact description: a floor line (it must enter at height
/// 0 on the left edge), a ceiling line, and the things placed along them. Positions are in the
/// segment's own units with x from −width/2 to +width/2; the ground system scales the whole piece.
/// Floor and ceiling are edge colliders on the ground layer named "ground bot" and "ground top";
/// their pictures are laid by <see cref="CaveSurface"/>.
/// </summary>
public sealed partial class CaveSegmentBuilder
{
    /// <summary>Floor and ceiling reach this far past the segment's edges, over the small gap the ground system leaves.</summary>
    public const float Overlap = 0.35f;

    public readonly string name;
    public readonly CaveZoneLook look;
    public readonly float width;
    private readonly List<Vector2> _floor = new();
    private readonly List<Vector2> _ceiling = new();
    private readonly List<Action<GameObject>> _steps = new();
    private readonly Dictionary<string, SpawnGate> _gates = new();
    private readonly List<(string from, string to, bool child)> _links = new();
    // Worked out on the first build: a builder lays the same floor and ceiling each time.
    private Outline _floorOutline, _ceilingOutline;

    /// <summary>Room for a segment's pieces under its root: its lines, coins, hazards, gates and props.</summary>
    private const int RootRoom = 64;

    /// <summary>The spares' kind of a segment's root.</summary>
    public static readonly object RootKind = new Kind("segment");

    /// <summary>A named kind of spare, for pieces that are all alike (roots, gates, sap patches).</summary>
    public sealed class Kind
    {
        private readonly string _name;
        public Kind(string name) => _name = name;
        public override string ToString() => _name;
    }

    /// <summary>
    /// A floor or ceiling line as laid: its collider's points and its pictures. Lines with the same points share
    /// their spares, whatever the zone, so a floor is taken back with its collider's shapes as they are.
    /// </summary>
    private sealed class Outline : IEquatable<Outline>
    {
        public readonly string name;
        public readonly Vector2[] points;
        public readonly List<CaveSurface.Placement> pictures = new();
        private readonly int _hash;

        public Outline(string name, Vector2[] points)
        {
            this.name = name;
            this.points = points;
            var h = new HashCode();
            h.Add(name);
            foreach (var p in points) h.Add(p);
            _hash = h.ToHashCode();
        }

        public bool Equals(Outline other) =>
            other != null && other.name == name && other.points.AsSpan().SequenceEqual(points);

        public override bool Equals(object obj) => Equals(obj as Outline);
        public override int GetHashCode() => _hash;
        public override string ToString() => name + " of " + points.Length + " points";
    }

    public CaveSegmentBuilder(string name, CaveZoneLook look, float width = 20f)
    {
        this.name = name;
        this.look = look;
        this.width = width;
    }

    public float Half => width / 2f;

    /// <summary>The floor line through these points (x, y pairs), from the left edge to the right edge.</summary>
    public CaveSegmentBuilder Floor(params float[] xy)
    {
        _floor.Clear();
        for (int i = 0; i + 1 < xy.Length; i += 2) _floor.Add(new Vector2(xy[i], xy[i + 1]));
        return this;
    }

    /// <summary>The ceiling line through these points; without one it runs <paramref name="height"/> above the floor's ends.</summary>
    public CaveSegmentBuilder Ceiling(params float[] xy)
    {
        _ceiling.Clear();
        for (int i = 0; i + 1 < xy.Length; i += 2) _ceiling.Add(new Vector2(xy[i], xy[i + 1]));
        return this;
    }

    public float FloorY(float x) => LineY(_floor, x);
    public float CeilingY(float x) => LineY(_ceiling, x);
    public float FloorAngle(float x) => LineAngle(_floor, x);
    public float CeilingAngle(float x) => LineAngle(_ceiling, x);
    public float ExitY => _floor.Count == 0 ? 0f : _floor[^1].Y;

    /// <summary>Adds a step run on the segment's root when it is built.</summary>
    public CaveSegmentBuilder With(Action<GameObject> step)
    {
        _steps.Add(step);
        return this;
    }

    public GameObject Build()
    {
        if (_floor.Count < 2) Floor(-Half, 0f, Half, 0f);
        if (_ceiling.Count < 2) DefaultCeiling();
        _gates.Clear();
        var root = CavePool.Current?.Take(RootKind, null);
        if (root == null)
        {
            root = new GameObject(name);
            CavePool.Mark(root, RootKind, holder: true, childRoom: RootRoom);
        }
        else root.name = name;
        var design = root.GetComponent<PatDesign>() ?? root.AddComponent<PatDesign>();
        design.width = width;
        design.area_width = width;
        design.entrancePoint = new Vector2(-Half, _floor[0].Y);
        design.exitPoint = new Vector2(Half, ExitY);
        design.status = "ready";
        Surface(root, _floorOutline ??= Plan(CaveLayers.FloorName, _floor, look.floor, look.knob, false));
        Surface(root, _ceilingOutline ??= Plan(CaveLayers.CeilingName, _ceiling, look.ceiling, look.knob, true));
        foreach (var step in _steps) step(root);
        foreach (var (from, to, child) in _links)
        {
            if (!_gates.TryGetValue(from, out var a) || !_gates.TryGetValue(to, out var b))
            {
                Log.Error("segment " + name + ": gate link " + from + " -> " + to + " names a gate it does not have");
                continue;
            }
            if (child) a.gateChild.Add(b);
            else a.linkToGate = b.gameObject;
        }
        return root;
    }

    private static Outline Plan(string objName, List<Vector2> line, Sprite strip, Sprite knobSprite, bool ceiling)
    {
        var pts = line.ToArray();
        // Stretch the ends over the seam between segments, along the end slopes.
        pts[0] = Extend(pts[0], pts[1]);
        pts[^1] = Extend(pts[^1], pts[^2]);
        var outline = new Outline(objName, pts);
        CaveSurface.Plan(pts, strip, knobSprite, ceiling, outline.pictures);
        return outline;
    }

    /// <summary>The floor or ceiling: a kept one of the same points when the run has one, its pictures laid afresh on it.</summary>
    private static void Surface(GameObject root, Outline outline)
    {
        var go = CavePool.Current?.Take(outline, root.transform);
        if (go == null)
        {
            go = new GameObject(outline.name) { layer = CaveLayers.Ground };
            go.transform.SetParent(root.transform, false);
            go.AddComponent<EdgeCollider2D>().points = outline.points;
            CavePool.Mark(go, outline, holder: true, childRoom: outline.pictures.Count);
        }
        CaveSurface.Lay(go.transform, outline.pictures);
    }

    /// <summary>
    /// The ceiling runs <see cref="CaveSegments.CaveHeight"/> over the floor's two ends and climbs or
    /// drops where the floor does between its level ends, so that it meets its neighbours' ceilings
    /// level at the seams, as the floors do.
    /// </summary>
    private void DefaultCeiling()
    {
        float h = CaveSegments.CaveHeight, entry = _floor[0].Y, exit = ExitY;
        if (MathF.Abs(exit - entry) < 1e-4f)
        {
            Ceiling(-Half, entry + h, Half, exit + h);
            return;
        }
        int first = 0;
        while (first + 1 < _floor.Count && MathF.Abs(_floor[first + 1].Y - entry) < 1e-4f) first++;
        int last = _floor.Count - 1;
        while (last - 1 > first && MathF.Abs(_floor[last - 1].Y - exit) < 1e-4f) last--;
        _ceiling.Clear();
        foreach (var p in new[] { new Vector2(-Half, entry + h), new Vector2(_floor[first].X, entry + h), new Vector2(_floor[last].X, exit + h), new Vector2(Half, exit + h) })
            if (_ceiling.Count == 0 || (p - _ceiling[^1]).Length() > 0.01f) _ceiling.Add(p);
    }

    private static Vector2 Extend(Vector2 end, Vector2 inner)
    {
        var d = end - inner;
        float len = d.Length();
        return len < 1e-4f ? end : end + d / len * Overlap;
    }

    private static float LineY(List<Vector2> line, float x)
    {
        if (line.Count == 0) return 0f;
        if (x <= line[0].X) return line[0].Y;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i]; var b = line[i + 1];
            if (x <= b.X) return b.X - a.X < 1e-5f ? b.Y : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return line[^1].Y;
    }

    private static float LineAngle(List<Vector2> line, float x)
    {
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i]; var b = line[i + 1];
            if (x <= b.X || i + 2 == line.Count) return MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg;
        }
        return 0f;
    }
}
