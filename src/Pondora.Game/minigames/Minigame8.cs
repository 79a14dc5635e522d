using ExtraAPI;

namespace MinigameKQ;

/// <summary>
/// Comet Chase: the duck walks the cloud bank with a plate over its head and keeps a comet in the air. The
/// smooth comet must be caught on the plate; once it has struck the starry ceiling it grows spikes and must
/// be dodged until it bounces off the clouds and strikes the ceiling again. The comet speeds up over time;
/// coins hang in the sky for the comet to sweep up. Runs in the physics step.
/// </summary>
public class Minigame8 : Behaviour
{
    // Configuration (scene settings).
    /// <summary>The duck's walking speed.</summary>
    public float duckUpSpeed = 7.5f;
    public float ballSpeed = 5.6f, ballSpeedUp = 0.2f, upSpeedTime = 8f;
    public float score = 1f, scoreTime = 0.5f;
    /// <summary>The walking margin kept from the frame's side edges.</summary>
    public float margin = 2f;
    /// <summary>Seconds between two coins appearing (a range), and how many may hang in the sky at once.</summary>
    public Vector2 coinTime = new(2.5f, 5f);
    public int coinMost = 2;
    /// <summary>The band of sky the coins appear in: (lowest y, highest y).</summary>
    public Vector2 coinBand = new(-0.6f, 1.8f);

    public Rigidbody2D rig;
    public Transform duck;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public DragSteer key;
    /// <summary>The plate the duck holds over its head; it follows the duck's x.</summary>
    public Transform plate;
    public Ball ball;
    /// <summary>The comet's shadow on the clouds, which chases the comet's x at the comet's pace.</summary>
    public MovingBehavior moving;
    public Template coin;
    public Transform coinAll;
    public SoundControl loseSound;
    public LoseJolt jolt;

    public float walkSide;
    public bool over;
    private float _scoreCountdown, _speedCountdown, _coinCountdown;
    /// <summary>The coins hanging in the sky, for the comet to sweep up by distance.</summary>
    private readonly List<Coin> _coins = new();

    public override void Start()
    {
        _scoreCountdown = scoreTime;
        _speedCountdown = upSpeedTime;
        _coinCountdown = Rng.Range(coinTime.X, coinTime.Y);
        MinigameSpares.Current.Ready(coin, coinMost);
    }

    public override void LateUpdate()
    {
        if (duck != null && rig != null) duck.position = new Vector3(rig.position.X, rig.position.Y, duck.position.Z);
        if (plate != null && rig != null) plate.position = new Vector3(rig.position.X, plate.position.Y, plate.position.Z);
    }

    public override void FixedUpdate()
    {
        CamSize.Measure();
        if (!MinigameCenter.Running || over)
        {
            if (rig != null && !over) rig.velocity = new Vector2(0f, rig.velocity.Y);
            return;
        }
        var brisk = ball?.anim;
        if (moving != null) moving.speed = ballSpeed;
        // A comet at rest (the first one) is served down toward the duck.
        if (brisk != null && brisk.velocity.LengthSquared() < 1e-6f) brisk.velocity = new Vector2(Rng.Range(-2.1f, 2.1f), -2f);
        float dt = Time.fixedDeltaTime;
        if (Every.Restart(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
        if (Every.Restart(ref _speedCountdown, dt, upSpeedTime))
            SpeedUp();
        Walk();
        Coins(dt);
    }

    /// <summary>One step of the comet's pace: the game's speed and the comet's bounds all rise together.</summary>
    public void SpeedUp()
    {
        ballSpeed += ballSpeedUp;
        if (ball?.anim == null) return;
        ball.anim.ballMinSpeed += ballSpeedUp;
        ball.anim.ballMaxSpeed += ballSpeedUp;
    }

    private void Walk()
    {
        if (rig == null) return;
        string dir = key?.horizontal ?? "";
        float x = rig.position.X;
        if (dir == "L" && x - CamSize.left > margin)
        {
            walkSide = walkSide > 0f ? -0.1f : MathF.Max(-1f, walkSide - 0.1f);
            Face(-1f);
            Animate("run");
        }
        else if (dir == "R" && CamSize.right - x > margin)
        {
            walkSide = walkSide < 0f ? 0.1f : MathF.Min(1f, walkSide + 0.1f);
            Face(1f);
            Animate("run");
        }
        else
        {
            walkSide = 0f;
            Animate("stand");
        }
        rig.velocity = new Vector2(walkSide * duckUpSpeed, rig.velocity.Y);
    }

    private void Face(float side)
    {
        if (duck == null) return;
        var s = duck.localScale;
        duck.localScale = new Vector3(MathF.Abs(s.X) * side, s.Y, s.Z);
    }

    private void Animate(string state)
    {
        if (animator != null && !Pieces.Plays(animator, state)) animator.Play(state);
    }

    /// <summary>New coins now and then; the comet, smooth or spiky, takes a coin it passes through.</summary>
    private void Coins(float dt)
    {
        for (int i = _coins.Count - 1; i >= 0; i--)
        {
            var c = _coins[i];
            if (!c) { _coins.RemoveAt(i); continue; }
            if (ball == null) continue;
            var d = c.transform.position - ball.transform.position;
            float reach = (ball.anim?.radius ?? Ball.BallRadius) + 0.3f;
            if (d.X * d.X + d.Y * d.Y > reach * reach) continue;
            c.GetCoin();
            MinigameSpares.Leave(c.gameObject);
            _coins.RemoveAt(i);
        }
        if (coin == null || _coins.Count >= coinMost) return;
        _coinCountdown -= dt;
        if (_coinCountdown > 0f) return;
        _coinCountdown = Rng.Range(coinTime.X, coinTime.Y);
        float x = Rng.Range(CamSize.left + 1.2f, CamSize.right - 1.2f), y = Rng.Range(coinBand.X, coinBand.Y);
        var o = MinigameSpawn.At(coin, coinAll, x, y);
        if (o.GetComponent<Coin>() is { } pickup)
        {
            pickup.target = ball?.gameObject;
            _coins.Add(pickup);
        }
    }

    /// <summary>The comet got past the plate or hit the duck spiky: the duck falls, hurt, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        walkSide = 0f;
        if (rig != null) rig.velocity = new Vector2(0f, rig.velocity.Y);
        ball?.anim?.Stop();
        if (moving != null) moving.speed = 0f;
        animator?.Play("fall");
        if (looks != null) looks.showHurtEye = true;
        loseSound?.PlaySFX();
        jolt?.Play();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
