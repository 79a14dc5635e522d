namespace Pondora.Game.Tests.Cave;

/// <summary>
/// The terrain's pictures as the camera sees them: every segment of every zone laid in a row by the
/// ground system, then the rock under the floor and over the ceiling probed point by point for what
/// is drawn there on top.
/// </summary>
public class TerrainJointTests : IDisposable
{
    private readonly GameWorld _world;

    public TerrainJointTests()
    {
        _world = GameWorld.CreateForTests(7);
        CaveInstall.Install(_world);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>One drawn terrain picture, in draw order.</summary>
    private sealed record Piece(SpriteRenderer sr, int order, int index, Vector2 centre, float reach);

    /// <summary>The rows of the strip pictures that are lip all the way along: the walking edge's ink and the moss above its wavy lower edge.</summary>
    private const int LipDepthRows = 35;

    [Fact]
    public void Floor_and_ceiling_show_rock_under_their_lip_at_every_bend_and_seam()
    {
        var g = new GameObject("GroundSystem").AddComponent<GroundSystem>();
        g.nextStart = Vector3.Zero;
        var placed = new List<(float end, string name)>();
        string At(float x) { var p = placed.FirstOrDefault(p => p.end > x); return p.name == null ? "room" : $"{p.name} ({(x - p.end + 16.1f) / 0.8f - 10f:0.0})"; }
        foreach (var zone in CaveZones.All)
            foreach (var set in CaveSegments.Sets)
                foreach (var (name, _, _) in set)
                {
                    VUKVariable.currentLevel = zone.name;
                    var seg = g.AddOne(Templates.Get(CaveSegments.PathOf(zone.name, name)));
                    placed.Add((g.nextStart.X, seg.name));
                }
        g.AddOne(Templates.Get(CaveRooms.ItemRoomPath));
        float end = g.nextStart.X;

        var faults = new List<string>();
        foreach (bool ceiling in new[] { false, true })
        {
            var (line, pieces) = Surfaces(ceiling ? CaveLayers.CeilingName : CaveLayers.FloorName);
            float side = ceiling ? 1f : -1f;
            for (float x = 1f; x < end - 1f; x += 0.04f)
            {
                float y = SurfaceY(line, x);
                // Just inside the rock the picture on top must be a lip; deeper in, any picture: never the cave behind.
                foreach (float d in new[] { 0.2f, 0.45f, 1.5f, 3f, 4.5f })
                {
                    var p = new Vector2(x, y + side * d);
                    var top = Topmost(pieces, p, out float rows);
                    if (top == null) faults.Add($"{(ceiling ? "ceiling" : "floor")} see-through in {At(x)} at x {x:0.00}, {d} in");
                    else if (d <= 0.45f && !IsLip(top.sr, rows, ceiling)) faults.Add($"{(ceiling ? "ceiling" : "floor")} rock over the lip in {At(x)} at x {x:0.00}, {d} in ({top.sr.gameObject.name} row {rows:0})");
                }
            }
        }
        Assert.True(faults.Count == 0, faults.Count + " faults, first: " + string.Join("; ", faults.Take(8)));
    }

    /// <summary>The surface line (world points of every segment's edge, left to right) and the pictures under that name.</summary>
    private static (List<Vector2> line, List<Piece> pieces) Surfaces(string name)
    {
        var line = new List<Vector2>();
        var pieces = new List<Piece>();
        int index = 0;
        foreach (var edge in GameObject.FindObjectsOfType<EdgeCollider2D>().Where(e => e.gameObject.name == name).OrderBy(e => e.transform.position.X))
        {
            foreach (var q in edge.points) { var w = edge.transform.TransformPoint(new Vector3(q.X, q.Y, 0f)); line.Add(new Vector2(w.X, w.Y)); }
            foreach (var sr in edge.gameObject.GetComponentsInChildren<SpriteRenderer>())
            {
                if (sr.drawMode != SpriteDrawMode.Tiled) continue;
                var c = sr.transform.position;
                var s = sr.transform.lossyScale;
                float reach = (MathF.Abs(sr.size.X * s.X) + MathF.Abs(sr.size.Y * s.Y));
                pieces.Add(new Piece(sr, sr.sortingOrder, index++, new Vector2(c.X, c.Y), reach));
            }
        }
        line.Sort((a, b) => a.X.CompareTo(b.X));
        return (line, pieces);
    }

    private static float SurfaceY(List<Vector2> line, float x)
    {
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i]; var b = line[i + 1];
            if (x >= a.X && x <= b.X && b.X - a.X > 1e-4f) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return line[^1].Y;
    }

    /// <summary>The picture drawn last at <paramref name="p"/>, and which texture row of it shows there.</summary>
    private static Piece Topmost(List<Piece> pieces, Vector2 p, out float row)
    {
        Piece best = null;
        row = 0f;
        foreach (var piece in pieces)
        {
            if (Vector2.Distance(piece.centre, p) > piece.reach) continue;
            if (best != null && (piece.order < best.order || (piece.order == best.order && piece.index < best.index))) continue;
            var sr = piece.sr;
            var local = sr.transform.InverseTransformPoint(new Vector3(p.X, p.Y, 0f));
            var pivot = sr.sprite.pivot;
            float w = sr.size.X, h = sr.size.Y;
            if (local.X < -pivot.X * w || local.X > (1f - pivot.X) * w || local.Y < -pivot.Y * h || local.Y > (1f - pivot.Y) * h) continue;
            // Tiles repeat down from the box's top edge, a texel being 1/ppu of the segment's units.
            float fromTop = (1f - pivot.Y) * h - local.Y;
            var r = sr.sprite.rect;
            best = piece;
            row = r.y + (fromTop * sr.sprite.pixelsPerUnit) % r.height;
        }
        return best;
    }

    private static bool IsLip(SpriteRenderer sr, float row, bool ceiling)
    {
        float height = sr.sprite.texture.height;
        return ceiling ? row >= height - LipDepthRows : row < LipDepthRows;
    }
}
