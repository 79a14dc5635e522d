namespace MinigameKQ;

/// <summary>
/// Tower Climb: rows of sliding platforms stacked up a tower, each row sliding the other way from the one
/// below. The duck rides its platform towards a wall; a tap (or Space) jumps straight up through the row
/// above, which catches it on the way down if it comes down on a platform's middle. The platforms narrow as
/// the climb goes on. The wall, or a drop below the screen, ends the run; the score counts the time climbed.
/// </summary>
public class Minigame15 : Behaviour
{
    // Configuration (scene settings); distances in hundredths of a unit.
    public float jump = 10.8f;
    /// <summary>x = starting width, y = narrowest.</summary>
    public Vector2 platformWidth = new(300f, 110f);
    public float reduceWidthTime = 150f;
    /// <summary>The gap between platforms of a row (range).</summary>
    public Vector2 horizontalDistance = new(70f, 190f);
    /// <summary>The height from one row to the next.</summary>
    public float verticalDistance = 170f;
    public float platformSpeed = 1.4f;
    public float score = 1f, scoreTime = 1f;
    /// <summary>The share of platforms that carry a coin, in percent.</summary>
    public int coinChance = 22;
    public Rigidbody2D rig;
    public Transform duck;
    public MinigameButton key;
    public Transform platformGroup;
    public Template mainPlatform;
    public CamSnapTarget snap;
    public DuckSpriteAnimationControl looks;
    public SoundControl jumpSound, landSound, loseSound;
    /// <summary>The dust kicked up where the duck lands (optional).</summary>
    public Template landFx;

    // State.
    public bool over;
    public float width;
    public float nextHeight;
    public int count;
    public int sideMove = 1;
    /// <summary>The rows let the duck through (while it rises).</summary>
    public bool trigger;
    public bool isJump;
    public bool allowJump = true;
    private float _scoreCountdown;
    private bool _held;

    /// <summary>Where the duck's picture sits above its body.</summary>
    public static readonly Vector2 DuckOffset = new(0f, 1.1f);

    public override void Start()
    {
        width = platformWidth.X;
        _scoreCountdown = scoreTime;
        if (rig != null) nextHeight = rig.transform.position.Y + verticalDistance / 100f;
    }

    public override void Update()
    {
        PlaceDuck();
        CamSize.Measure();
        // The rows above are laid from the start, so the countdown already shows the climb.
        while (platformGroup != null && platformGroup.childCount <= 6 && !over) AddRow();
        if (!MinigameCenter.Running || over || rig == null || !rig) return;
        bool touching = key != null && key.touchActive;
        if (touching && !_held && allowJump) Jump();
        _held = touching;
        if (isJump && rig.velocity.Y < 0f)
        {
            if (snap != null) snap.lockY = true;
            trigger = false;
            isJump = false;
        }
        if (rig.transform.position.Y < CamSize.bottom) Lose();
        if (allowJump) TakeRiddenCoin();
        width = MathF.Max(platformWidth.Y, width - Time.deltaTime / reduceWidthTime * (platformWidth.X - platformWidth.Y));
        if (Every.Restart(ref _scoreCountdown, Time.deltaTime, scoreTime))
            MinigameCenter.AddScore(score);
    }

    public override void LateUpdate() => PlaceDuck();

    /// <summary>
    /// The coin on the platform the duck stands on: riding along as part of the platform, the duck is not
    /// sensed by the coin's trigger, so it is measured here (the two circles touching).
    /// </summary>
    private void TakeRiddenCoin()
    {
        var piece = rig.transform.parent;
        if (piece == null) return;
        var p = rig.transform.position;
        for (int i = 0; i < piece.childCount; i++)
        {
            var c = piece.GetChild(i).gameObject.GetComponent<Coin>();
            if (c == null) continue;
            var q = c.transform.position;
            if ((q.X - p.X) * (q.X - p.X) + (q.Y - p.Y) * (q.Y - p.Y) >= CoinReach * CoinReach) continue;
            c.GetCoin();
            MinigameSpares.Leave(c.gameObject);
        }
    }

    /// <summary>The duck's circle and a coin's together.</summary>
    public const float CoinReach = 0.6f;

    private void PlaceDuck()
    {
        if (duck == null || rig == null || !rig) return;
        var p = rig.transform.position;
        duck.position = new Vector3(p.X + DuckOffset.X, p.Y + DuckOffset.Y, duck.position.Z);
    }

    /// <summary>The next row: its platforms' width and spacing, as many as fill the frame, sliding the other way from the last.</summary>
    public GameObject AddRow()
    {
        count++;
        float w = width / 100f, gap = Rng.Range(horizontalDistance.X, horizontalDistance.Y) / 100f;
        var o = MinigameSpawn.At(mainPlatform, platformGroup, CamSize.width / 2f * -sideMove, nextHeight);
        o.name = "Pmain" + count;
        var row = o.GetComponent<PlatformMinigame15>();
        if (row != null)
        {
            row.minigame = this;
            row.width = w;
            row.distance = (w + gap) * sideMove;
            row.amount = (int)(CamSize.width / w);
            row.speed = -platformSpeed * sideMove;
        }
        nextHeight += verticalDistance / 100f;
        sideMove = -sideMove;
        return o;
    }

    /// <summary>Straight up: the body leaves its platform, the rows let it through and the camera climbs after it.</summary>
    public void Jump()
    {
        if (!allowJump || rig == null) return;
        if (snap != null) snap.lockY = false;
        rig.transform.SetParent(platformGroup, true);
        rig.bodyType = RigidbodyType2D.Dynamic;
        rig.velocity = Vector2.Zero;
        rig.AddForce(new Vector2(0f, jump), ForceMode2D.Impulse);
        allowJump = false;
        trigger = true;
        isJump = true;
        jumpSound?.PlaySFX();
        if (looks != null) DuckSpriteAnimationControl.setPlay(looks.gameObject, DuckSpriteAnimationControl.ActingList.jumpWing, 1);
    }

    /// <summary>Caught by a platform: the duck rides it and may jump again.</summary>
    public void Landed(Transform piece)
    {
        rig.transform.SetParent(piece, true);
        rig.velocity = Vector2.Zero;
        rig.bodyType = RigidbodyType2D.Kinematic;
        allowJump = true;
        landSound?.PlaySFX();
        if (landFx != null)
        {
            var p = rig.transform.position;
            MinigameSpawn.At(landFx, null, p.X, p.Y - Minigame15Scene.DuckRadius);
        }
        if (looks != null) DuckSpriteAnimationControl.setPlay(looks.gameObject, DuckSpriteAnimationControl.ActingList.stand, 1);
    }

    /// <summary>The wall or the drop: the duck looks hurt and tumbles, the rows stop, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (looks != null)
        {
            looks.showHurtEye = true;
            DuckSpriteAnimationControl.setPlay(looks.gameObject, DuckSpriteAnimationControl.ActingList.fall, 1);
        }
        if (snap != null) snap.lockY = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
