namespace MinigameKQ;

/// <summary>
/// A travelling cloud: it drifts between its left and right limits and between its upper and lower limits,
/// turning round at each, and stops when the game does.
/// </summary>
public class PlatformMinigame10 : Behaviour, ISparePart
{
    /// <summary>x = left limit, y = right limit.</summary>
    public Vector2 distanceX;
    /// <summary>x = upper limit, y = lower limit.</summary>
    public Vector2 distanceY;
    public float speedX, speedY;
    public int directionX = 1, directionY = 1;
    /// <summary>The cloud's coin, shown on half the clouds.</summary>
    public GameObject coin;
    private Rigidbody2D _rig;
    private BoxCollider2D _box;

    public override void Start()
    {
        _rig = GetComponent<Rigidbody2D>();
        _box = GetComponent<BoxCollider2D>();
        // A cloud taken again that had never moved drew its directions already, with the rest of its piece.
        if (_drawn) return;
        Draw();
    }

    private bool _drawn;

    private void Draw()
    {
        directionX = Rng.Range(0, 100) < 50 ? 1 : -1;
        directionY = Rng.Range(0, 100) < 50 ? 1 : -1;
        _drawn = true;
    }

    /// <summary>A cloud taken again moves once more (the game stills the first few) and draws its directions again as it starts.</summary>
    public void ReadyAgain()
    {
        enabled = true;
        directionX = directionY = 1;
    }

    public void StartAgain() => Draw();

    public override void Update()
    {
        if (_rig == null) return;
        if (!MinigameCenter.Running)
        {
            _rig.velocity = Vector2.Zero;
            return;
        }
        var p = transform.position;
        if (p.Y > distanceY.X) directionY = -1;
        else if (p.Y < distanceY.Y) directionY = 1;
        if (p.X < distanceX.X) directionX = 1;
        else if (p.X > distanceX.Y) directionX = -1;
        _rig.velocity = new Vector2(speedX * directionX, speedY * directionY);
        if (_box != null && _box.offset.Y != PlatformShape.BoxY) _box.offset = new Vector2(_box.offset.X, PlatformShape.BoxY);
    }
}
