namespace MinigameKQ;

/// <summary>
/// A rock or coin of Asteroid Dodge. It waits above the frame for <see cref="Minigame2.delayFall"/> seconds
/// while its warning mark shows, then falls. Passing its mark removes the mark; the first touch of the
/// ground bounces it off and turns a rock harmless (half see-through, tumbled); a rock that still counts
/// ends the run when it touches the duck, and a coin that touches the duck is taken. It removes itself once below the frame.
/// </summary>
public class ItemMinigame2 : Behaviour, ISparePart
{
    public GameObject target;
    public GameObject mysymbol;
    public GameObject floor;
    public Rigidbody2D rig;
    public bool thisIsObstacle;
    public Minigame2 minigam2;
    /// <summary>The bounce off the ground: a sideways part drawn from [-100, 100) and an upward 1300, scaled to the body.</summary>
    public float bounceScale = 0.005f;
    public SoundControl landSound;
    private bool _landed, _waiting;
    /// <summary>When the wait above the frame ends, in the clock's own game time (to the bit, as a timed wait reads it).</summary>
    private double _fallAt;

    public override void Start()
    {
        rig ??= GetComponent<Rigidbody2D>();
        if (rig != null) rig.gravityScale = 0f;
        _fallAt = GameWorld.Current.Clock.time + (minigam2 != null ? minigam2.delayFall : 0.8f);
        _waiting = true;
    }

    public void ReadyAgain()
    {
        _landed = false;
        _waiting = false;
        mysymbol = null;
    }

    public void StartAgain() => Start();

    public override void Update()
    {
        if (_waiting && GameWorld.Current.Clock.time >= _fallAt)
        {
            _waiting = false;
            if (rig != null) rig.gravityScale = 1.5f;
            minigam2?.dropSound?.PlaySFX();
        }
        CamSize.Measure();
        // Below the frame, or a coin that has been taken.
        if (transform.position.Y < CamSize.bottom - 2f || GetComponentInChildren<Collider2D>() == null)
        {
            if (mysymbol != null) MinigameSpares.Leave(mysymbol);
            mysymbol = null;
            MinigameSpares.Leave(gameObject);
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other?.gameObject;
        if (o == null) return;
        if (o == mysymbol)
        {
            MinigameSpares.Leave(mysymbol);
            mysymbol = null;
        }
    }

    /// <summary>
    /// The ground and the duck are met by their outlines, checked every step: the ground is flat, so the
    /// item lands when its bottom reaches the ground's top, and the duck is touched when the item's outline
    /// (trimmed to the round rock inside it) overlaps the duck's box. Checked this way a fast drop can never
    /// pass through between two steps, and the duck's walking body is always met where it stands.
    /// </summary>
    public override void FixedUpdate()
    {
        var self = GetComponentInChildren<Collider2D>();
        if (self == null || rig == null) return;
        var b = self.bounds;
        if (target != null && target.GetComponent<Collider2D>() is { } duckBox && Overlap(b, duckBox.bounds, 0.15f))
        {
            if (thisIsObstacle) minigam2?.Lose();
            else if (self.GetComponent<Coin>() is { } coin && !(minigam2?.over ?? false))
            {
                coin.GetCoin();
                MinigameSpares.Leave(coin.gameObject);
            }
        }
        if (_landed || floor == null || rig.velocity.Y >= 0f) return;
        var ground = floor.GetComponent<Collider2D>();
        if (ground != null && b.min.Y <= ground.bounds.max.Y) Land();
    }

    /// <summary>Whether two outlines overlap, the first trimmed by <paramref name="trim"/> of its size on every side.</summary>
    private static bool Overlap(Bounds a, Bounds b, float trim)
    {
        float tx = a.size.X * trim, ty = a.size.Y * trim;
        return a.min.X + tx < b.max.X && a.max.X - tx > b.min.X && a.min.Y + ty < b.max.Y && a.max.Y - ty > b.min.Y;
    }

    /// <summary>The first touch of the ground: a rock stops counting, and either item bounces off.</summary>
    private void Land()
    {
        _landed = true;
        if (thisIsObstacle)
        {
            thisIsObstacle = false;
            if (GetComponentInChildren<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(0.5f);
            transform.rotation = Rng.Range(0, 360);
        }
        rig.velocity = Vector2.Zero;
        rig.AddForce(new Vector2(Rng.Range(-100, 100), 1300f) * bounceScale * rig.mass, ForceMode2D.Impulse);
        landSound?.PlaySFX();
    }

    public override void OnDestroy()
    {
        if (mysymbol != null) GameObject.Destroy(mysymbol);
    }
}
