namespace MinigameKQ;

/// <summary>
/// How far its object is from each edge of the camera frame (positive while inside), and, when asked to,
/// removes the object once it has left the frame entirely on its exit side.
/// </summary>
public class LiveOnCam : Behaviour, ISparePart
{
    public enum Side { left, right, up, down }

    public float left, right, up, down;
    public bool checkOutOfFrame, donotDestroy, outFrame;
    public Side outSide = Side.left;
    /// <summary>How much further than a whole frame the object must be before it counts as out.</summary>
    public Vector2 outOffer;

    public override void Update()
    {
        CamSize.Measure();
        var (min, max) = ObjectBounds();
        left = min.X - CamSize.left;
        right = CamSize.right - max.X;
        up = CamSize.top - max.Y;
        down = min.Y - CamSize.bottom;
        if (!checkOutOfFrame) return;
        bool gone = outSide switch
        {
            Side.left => right > CamSize.width + outOffer.X,
            Side.right => left > CamSize.width + outOffer.X,
            Side.up => down > CamSize.height + outOffer.Y,
            _ => up > CamSize.height + outOffer.Y,
        };
        if (!gone) return;
        outFrame = true;
        if (!donotDestroy) MinigameSpares.Leave(gameObject);
    }

    private (bool check, bool keep, Side side, Vector2 offer) _made;

    public override void Awake() => _made = (checkOutOfFrame, donotDestroy, outSide, outOffer);

    /// <summary>Watching as it was made (whoever takes the piece may set it otherwise), and not yet out.</summary>
    public void ReadyAgain()
    {
        (checkOutOfFrame, donotDestroy, outSide, outOffer) = _made;
        outFrame = false;
    }

    /// <summary>The object's trigger or solid shape, else its sprite, else its position.</summary>
    private (Vector2 min, Vector2 max) ObjectBounds()
    {
        var shape = GetComponent<BoxCollider2D>() ?? (Collider2D)GetComponent<CircleCollider2D>() ?? GetComponent<PolygonCollider2D>();
        if (shape != null && shape.bounds.size != Vector3.Zero)
        {
            var b = shape.bounds;
            return (new Vector2(b.min.X, b.min.Y), new Vector2(b.max.X, b.max.Y));
        }
        var sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        if (sprite != null)
        {
            var r = sprite.bounds;
            return (new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height));
        }
        var p = transform.position;
        return (new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
    }
}
