namespace MinigameKQ;

/// <summary>
/// The platform tiler: keeps an endless row (or column) of random pieces from its templates. Pieces leave
/// on the <see cref="outside"/> side through their own off-screen check and new ones are added on the
/// opposite side; with <see cref="expandX"/> or <see cref="expandY"/> it first fills the camera frame
/// along that axis, adding before the first piece or after the last until both edges are covered.
/// </summary>
public class Platform : Behaviour
{
    public enum sideList { left = 0, right = 1, up = 2, down = 3 }

    public Template[] platformMaster = Array.Empty<Template>();
    /// <summary>How many pieces it keeps.</summary>
    public int amount = 5;
    /// <summary>The side where pieces leave.</summary>
    public sideList outside = sideList.left;
    /// <summary>Random spacing: the gap along a row (or the side offset in a column), and the height in a row (or the gap in a column).</summary>
    public Vector2 distanceX, distanceY;
    /// <summary>Its own motion; it moves only when both components are non-zero.</summary>
    public Vector2 speed;
    /// <summary>The exit offset handed to every piece's off-screen check.</summary>
    public Vector2 offerOut;
    public bool expandX, expandY;

    /// <summary>The pieces made so far (their names count on from it).</summary>
    public int count;
    private Rigidbody2D _rig;

    public override void Start()
    {
        count = 0;
        _rig = GetComponent<Rigidbody2D>();
    }

    public override void Update()
    {
        if (speed.X != 0f && speed.Y != 0f)
        {
            if (_rig != null) _rig.velocity = speed;
            else transform.Translate(speed.X * Time.deltaTime, speed.Y * Time.deltaTime);
        }
        CamSize.Measure();
        var t = transform;
        if (t.childCount < amount) AddOpposite();
        else Fill();
        var side = Exit;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.GetComponent<LiveOnCam>() is { } live) live.outSide = side;
    }

    private LiveOnCam.Side Exit => (LiveOnCam.Side)(int)outside;
    private bool Horizontal => outside == sideList.left || outside == sideList.right;

    /// <summary>A new piece on the side the pieces come from.</summary>
    private void AddOpposite()
    {
        switch (outside)
        {
            case sideList.left: AppendRight(); break;
            case sideList.right: PrependLeft(); break;
            case sideList.up: AppendDown(); break;
            default: PrependUp(); break;
        }
    }

    /// <summary>Covers the frame along the pieces' axis, one piece a frame, then stops filling.</summary>
    private void Fill()
    {
        var t = transform;
        if (t.childCount == 0) return;
        var (_, lastMax) = Edges(t.GetChild(t.childCount - 1).gameObject);
        var (firstMin, _) = Edges(t.GetChild(0).gameObject);
        if (Horizontal && expandX)
        {
            if (lastMax.X < CamSize.right) AppendRight();
            else if (firstMin.X > CamSize.left) PrependLeft();
            else expandX = false;
        }
        else if (!Horizontal && expandY)
        {
            var (lastMin, _) = Edges(t.GetChild(t.childCount - 1).gameObject);
            var (_, firstMax) = Edges(t.GetChild(0).gameObject);
            if (lastMin.Y > CamSize.bottom) AppendDown();
            else if (firstMax.Y < CamSize.top) PrependUp();
            else expandY = false;
        }
    }

    private void AppendRight()
    {
        var last = Last();
        var piece = Make();
        if (last == null) return;
        var (_, edge) = Edges(last);
        Place(piece, edge.X + Draw(distanceX), null, Draw(distanceY), leftEdge: true);
    }

    private void PrependLeft()
    {
        var first = First();
        var piece = Make();
        piece.transform.SetAsFirstSibling();
        if (first == null) return;
        var (edge, _) = Edges(first);
        Place(piece, edge.X - Draw(distanceX), null, Draw(distanceY), leftEdge: false);
    }

    private void AppendDown()
    {
        var last = Last();
        var piece = Make();
        if (last == null) return;
        var (edge, _) = Edges(last);
        Place(piece, null, edge.Y - Draw(distanceY), Draw(distanceX), topEdge: true);
    }

    private void PrependUp()
    {
        var first = First();
        var piece = Make();
        piece.transform.SetAsFirstSibling();
        if (first == null) return;
        var (_, edge) = Edges(first);
        Place(piece, null, edge.Y + Draw(distanceY), Draw(distanceX), topEdge: false);
    }

    /// <summary>
    /// Puts a piece with one edge on a line: in a row its left (or right) edge on x, its height local y;
    /// in a column its top (or bottom) edge on y, its side offset local x.
    /// </summary>
    private void Place(GameObject piece, float? x, float? y, float other, bool leftEdge = true, bool topEdge = true)
    {
        var origin = transform.position;
        var pt = piece.transform;
        if (x != null)
        {
            pt.position = new Vector3(x.Value, origin.Y + other, pt.position.Z);
            var (min, max) = Edges(piece);
            float shift = leftEdge ? x.Value - min.X : x.Value - max.X;
            pt.position += new Vector3(shift, 0f, 0f);
        }
        else
        {
            pt.position = new Vector3(origin.X + other, y.Value, pt.position.Z);
            var (min, max) = Edges(piece);
            float shift = topEdge ? y.Value - max.Y : y.Value - min.Y;
            pt.position += new Vector3(0f, shift, 0f);
        }
    }

    private GameObject First() => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    private GameObject Last() => transform.childCount > 0 ? transform.GetChild(transform.childCount - 1).gameObject : null;

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>A copy of a random template, named after the tiler and counted, with its off-screen check; the first stands at the origin.</summary>
    private GameObject Make()
    {
        count++;
        var template = platformMaster[Rng.Range(0, platformMaster.Length)];
        GameObject piece;
        using (GameWorld.Current.Deferred())
        {
            piece = template.Instantiate(transform);
            piece.transform.localPosition = new Vector3(0f, 0f, piece.transform.localPosition.Z);
            piece.name = gameObject.name + "-Number " + count;
            var live = piece.GetComponent<LiveOnCam>() ?? piece.AddComponent<LiveOnCam>();
            live.outSide = Exit;
            live.checkOutOfFrame = true;
            live.outOffer = offerOut;
        }
        return piece;
    }

    /// <summary>Removes every piece at once and counts from the start again.</summary>
    public void ResetSystem()
    {
        count = 0;
        var t = transform;
        for (int i = t.childCount - 1; i >= 0; i--) GameObject.DestroyImmediate(t.GetChild(i).gameObject);
    }

    /// <summary>
    /// A piece's world bounds from its box, circle or polygon shape, else its sprite, else its position.
    /// Worked out from the shape itself, so a piece placed this frame measures right before physics has seen it.
    /// </summary>
    public static (Vector2 min, Vector2 max) Edges(GameObject piece)
    {
        var t = piece.transform;
        var p = t.position;
        var s = t.lossyScale;
        var at = new Vector2(p.X, p.Y);
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (piece.GetComponent<BoxCollider2D>() is { } box)
        {
            var c = at + box.offset * new Vector2(s.X, s.Y);
            var h = box.size * scale / 2f;
            return (c - h, c + h);
        }
        if (piece.GetComponent<CircleCollider2D>() is { } circle)
        {
            var c = at + circle.offset * new Vector2(s.X, s.Y);
            float r = circle.radius * MathF.Max(scale.X, scale.Y);
            return (c - new Vector2(r), c + new Vector2(r));
        }
        if (piece.GetComponent<PolygonCollider2D>() is { } poly && poly.points.Length > 0)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var q in poly.points)
            {
                var w = at + (q + poly.offset) * new Vector2(s.X, s.Y);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return (min, max);
        }
        var sprite = piece.GetComponent<SpriteRenderer>() ?? piece.GetComponentInChildren<SpriteRenderer>();
        if (sprite != null)
        {
            var r = sprite.bounds;
            return (new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height));
        }
        return (at, at);
    }
}
