/// <summary>
/// TEMPORARY stand-in for the cave's terrain until the zone and segment system is registered: a flat
/// floor and ceiling laid in 20-unit segments ahead of the camera and recycled behind it, and the
/// duck's ground contact detector.
/// </summary>
public class CaveScenePlaceholderGround : Behaviour, ICaveGroundSystem
{
    public const float SegmentWidth = 20f, CeilingHeight = 9f;

    public Vector3 nextStart = new(-20f, 0f, 0f);
    public Func<bool> otherCase { get; set; }
    public int patSet;
    private readonly List<GameObject> _segments = new();
    private Transform _camera;

    public static void Build(CaveSceneContext ctx)
    {
        var go = new GameObject("GroundSystem");
        var g = go.AddComponent<CaveScenePlaceholderGround>();
        g._camera = ctx.camera.transform;
        ctx.cave.groundSystem = g;
        var detector = ctx.player.AddComponent<CaveScenePlaceholderGroundDetection>();
        ctx.cave.ground = detector;
        foreach (var s in new Suit[] { ctx.cave.unsuit, ctx.cave.fireBird, ctx.cave.vineViper, ctx.cave.golem, ctx.cave.windRider })
            if (s != null) s.ground = detector;
    }

    public void changePatSet(int index) => patSet = index;

    public GameObject AddOne(int index)
    {
        if (index < 0 && otherCase != null && otherCase()) return null;
        var seg = new GameObject("segment");
        seg.transform.position = new Vector3(nextStart.X + SegmentWidth / 2f, nextStart.Y, 0f);
        Slab(seg.transform, CaveLayers.FloorName, -1f);
        Slab(seg.transform, CaveLayers.CeilingName, CeilingHeight + 1f);
        nextStart.X += SegmentWidth;
        _segments.Add(seg);
        return seg;
    }

    private static void Slab(Transform parent, string name, float y)
    {
        var slab = new GameObject(name) { layer = CaveLayers.Ground };
        slab.transform.SetParent(parent, false);
        slab.transform.localPosition = new Vector3(0f, y, 0f);
        var box = slab.AddComponent<BoxCollider2D>();
        box.size = new Vector2(SegmentWidth, 2f);
        var r = slab.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("ui/pixel");
        r.color = Color.FromHex("#5C7A99");
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(SegmentWidth, 2f);
        r.sortingOrder = 10;
    }

    public override void Update()
    {
        if (_camera == null) return;
        // Each segment that falls behind the camera is replaced by one ahead, so seven always stand.
        for (int i = _segments.Count - 1; i >= 0; i--)
        {
            var seg = _segments[i];
            if (seg.transform.position.X >= _camera.position.X - (SegmentWidth + 5f)) continue;
            _segments.RemoveAt(i);
            Destroy(seg);
            AddOne(-1);
        }
    }
}
