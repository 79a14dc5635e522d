namespace MinigameKQ;

/// <summary>
/// Asteroid Dodge: the duck walks left and right along the ground while rocks and coins drop from the sky,
/// each announced by a warning mark at the top of the frame. The drops come ever more often, down to a
/// floor for each. A rock that reaches the duck before it has hit the ground ends the run.
/// </summary>
public class Minigame2 : Behaviour
{
    // Configuration (scene settings). The time ranges are (longest, shortest) in seconds.
    public float duckSpeed = 6f;
    /// <summary>Per cent of rocks dropped straight over the duck.</summary>
    public int spawnToplayer = 30;
    public float delayFall = 0.8f;
    public Vector2 obstacleTimeMax = new(1.8f, 1.2f), obstacleTimeMin = new(0.75f, 0.5f);
    public float obsMaxToMinTime = 180f;
    public Vector2 coinTimeMax = new(3f, 2f), coinTimeMin = new(1.6f, 1f);
    public float coinMaxToMinTime = 150f;
    public float score = 1f, scoreTime = 0.5f;
    /// <summary>The walking margin kept from the frame's side edges.</summary>
    public float margin = 1f;

    public Rigidbody2D rig;
    public Transform duck;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public DragSteer key;
    /// <summary>The items: 0 the coin, 1 the rock.</summary>
    public Template[] item = new Template[2];
    /// <summary>The warning mark of each item.</summary>
    public Template[] symbol = new Template[2];
    public Transform itemAll;
    public GameObject player;
    public SoundControl dropSound, loseSound;

    private float _obstacleCountdown, _coinCountdown, _scoreCountdown, _second;
    private Vector2 _obsStep, _coinStep;
    private float _walk;
    public bool over;

    public override void Start()
    {
        _obstacleCountdown = Rng.Range(obstacleTimeMax.Y, obstacleTimeMax.X);
        _coinCountdown = Rng.Range(coinTimeMax.Y, coinTimeMax.X);
        _obsStep = (obstacleTimeMax - obstacleTimeMin) / obsMaxToMinTime;
        _coinStep = (coinTimeMax - coinTimeMin) / coinMaxToMinTime;
        _scoreCountdown = scoreTime;
        _second = 1f;
        // A few rocks and coins fall at once, each with its mark.
        var spares = MinigameSpares.Current;
        for (int i = 0; i < item.Length; i++)
        {
            spares.Ready(item[i], 3);
            spares.Ready(symbol[i], 2);
        }
    }

    public override void LateUpdate()
    {
        if (duck != null && rig != null) duck.position = new Vector3(rig.position.X, rig.position.Y, duck.position.Z);
    }

    public override void FixedUpdate()
    {
        CamSize.Measure();
        if (!MinigameCenter.Running || over)
        {
            if (rig != null && !over) rig.velocity = new Vector2(0f, rig.velocity.Y);
            return;
        }
        Walk();
        float dt = Time.fixedDeltaTime;
        _obstacleCountdown -= dt;
        if (_obstacleCountdown <= 0f)
        {
            _obstacleCountdown = Rng.Range(obstacleTimeMax.Y, obstacleTimeMax.X);
            Drop(1);
        }
        _coinCountdown -= dt;
        if (_coinCountdown <= 0f)
        {
            _coinCountdown = Rng.Range(coinTimeMax.Y, coinTimeMax.X);
            Drop(0);
        }
        if (Every.Carry(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
        if (Every.Carry(ref _second, dt, 1f))
            Shrink();
    }

    /// <summary>One second's narrowing of both drop ranges, each end no shorter than its floor.</summary>
    public void Shrink()
    {
        obstacleTimeMax = Vector2.Max(obstacleTimeMax - _obsStep, obstacleTimeMin);
        coinTimeMax = Vector2.Max(coinTimeMax - _coinStep, coinTimeMin);
    }

    private void Walk()
    {
        if (rig == null) return;
        string dir = key?.horizontal ?? "";
        float x = rig.position.X;
        if (dir == "L" && x - CamSize.left > margin) _walk = -1f;
        else if (dir == "R" && CamSize.right - x > margin) _walk = 1f;
        else _walk = 0f;
        if (_walk != 0f && duck != null)
        {
            var s = duck.localScale;
            duck.localScale = new Vector3(MathF.Abs(s.X) * _walk, s.Y, s.Z);
        }
        Animate(_walk != 0f ? "run" : "stand");
        rig.velocity = new Vector2(_walk * duckSpeed, rig.velocity.Y);
    }

    private void Animate(string state)
    {
        if (animator != null && !Pieces.Plays(animator, state)) animator.Play(state);
    }

    /// <summary>Drops item <paramref name="i"/> (0 coin, 1 rock) from above the frame, its mark just inside the top edge.</summary>
    public GameObject Drop(int i)
    {
        if (item[i] == null) return null;
        float x = Rng.Range(CamSize.left + 1f, CamSize.right - 1f);
        if (i == 1 && rig != null && Rng.Range(0, 100) < spawnToplayer) x = rig.position.X;
        var o = MinigameSpawn.At(item[i], itemAll, x, CamSize.top + 2f);
        var it = o.GetComponent<ItemMinigame2>();
        if (symbol[i] != null)
        {
            var mark = MinigameSpawn.At(symbol[i], itemAll, x, CamSize.top - 2f);
            if (it != null) it.mysymbol = mark;
        }
        if (it != null)
        {
            it.minigam2 = this;
            it.target = player;
            it.thisIsObstacle = i == 1;
            if (o.GetComponentInChildren<Coin>() is { } coin) coin.target = player;
        }
        return o;
    }

    /// <summary>A rock got the duck: it dives, hurt, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (rig != null) rig.velocity = new Vector2(0f, rig.velocity.Y);
        animator?.Play("fall");
        if (looks != null) looks.showHurtEye = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
