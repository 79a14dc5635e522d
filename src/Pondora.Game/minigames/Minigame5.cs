namespace MinigameKQ;

/// <summary>
/// Bubble float: the duck drifts in a bubble over the scrolling meadow, steered with eased controls on both
/// axes, while a ball bounces around the frame and coins drift by. The bubble shrinks with time and the
/// ball slowly gathers speed; the ball touching the bubble pops it and ends the run. Runs in the physics step.
/// </summary>
public class Minigame5 : Behaviour
{
    /// <summary>The ball's starting velocity components are drawn from this table, one for each axis.</summary>
    public static readonly float[] BallStartVelo = { 2f, 3f, -2f, -3f };

    // Configuration (scene settings).
    public float duckSpeed = 5f;
    /// <summary>The bubble's diameter: x the smallest, y at the start.</summary>
    public Vector2 bubbleSize = new(1.1f, 1.8f);
    public float reduceSizeTime = 90f;
    public Vector2 coinDistance = new(1.2f, 2.6f);
    public float score = 1f, scoreTime = 0.5f;
    /// <summary>How much faster the ball gets each second, as a share of its speed.</summary>
    public float ballSpeedUp = 0.005f;
    public float coinSpeed = -2f, midgroundSpeed = -3f, bgSpeed = -2f;

    public Template coin;
    public Rigidbody2D rig;
    public Transform duck;
    public MinigameButton key;
    /// <summary>Dragging steers too, on both axes; the keys win while one is held.</summary>
    public DragSteer steer;
    public Transform coinGroup;
    public ScrollLoop bg, midgroundMove;
    public Bubble bubble;
    public BallMinigame5 ball;
    public DuckSpriteAnimationControl looks;

    public float size;
    /// <summary>The eased steering factors, each in [-1, 1].</summary>
    public float horizontal, vertical;
    public bool over;
    private bool _started;
    private float _coinCursor, _scoreCountdown;
    private int _ballX, _ballY;
    private readonly List<Transform> _pieces = new();
    private readonly List<Coin> _coins = new();

    public override void Start()
    {
        size = bubbleSize.Y;
        _ballX = Rng.Range(0, 4);
        _ballY = Rng.Range(0, 4);
        _scoreCountdown = scoreTime;
        CamSize.Measure();
        _coinCursor = CamSize.right;
        bubble?.Resize(size);
    }

    public override void LateUpdate()
    {
        if (duck != null && rig != null) duck.position = new Vector3(rig.position.X, rig.position.Y, duck.position.Z);
    }

    public override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!over)
        {
            size = Math.Max(bubbleSize.X, size - dt / reduceSizeTime * (bubbleSize.Y - bubbleSize.X));
            bubble?.Resize(size);
        }
        if (!MinigameCenter.Running || over)
        {
            if (rig != null && !over) rig.velocity = Vector2.Zero;
            return;
        }
        if (!_started)
        {
            _started = true;
            if (ball != null) ball.velocity = new Vector2(BallStartVelo[_ballX], BallStartVelo[_ballY]);
        }
        if (coinGroup != null) coinGroup.position += new Vector3(coinSpeed * dt, 0f, 0f);
        if (midgroundMove != null) midgroundMove.speed = midgroundSpeed;
        if (bg != null) bg.speed = bgSpeed;
        SpawnCoins();
        if (ball != null) ball.velocity *= 1f + ballSpeedUp * dt;
        if (Every.Carry(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
        Steer();
        TakeCoins();
    }

    private void SpawnCoins()
    {
        if (coin == null || coinGroup == null) return;
        CamSize.Measure();
        float half = (CamSize.height - 1f) / 2f;
        while (coinGroup.childCount < 20)
        {
            float y = Rng.Range(-half, half);
            MinigameSpawn.At(coin, coinGroup, coinGroup.position.X + _coinCursor, y);
            _coinCursor += Rng.Range(coinDistance.X, coinDistance.Y);
        }
        // Coins that drifted off the left edge go.
        foreach (var c in Pieces.Children(coinGroup, _pieces))
            if (c.position.X < CamSize.left - 1f) MinigameSpares.Leave(c.gameObject);
    }

    private void TakeCoins()
    {
        if (coinGroup == null || rig == null) return;
        foreach (var c in Pieces.InChildren(coinGroup.gameObject, _coins))
        {
            var p = c.transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), rig.position) > size / 2f + 0.25f) continue;
            c.GetCoin();
            MinigameSpares.Leave(c.gameObject);
        }
    }

    private void Steer()
    {
        if (rig == null) return;
        CamSize.Measure();
        var p = rig.position;
        string h = steer?.horizontal ?? key?.keyHorizontal ?? "", v = steer?.verticalKey ?? key?.keyVertical ?? "";
        horizontal = Ease(horizontal, h == "L" ? -1 : h == "R" ? 1 : 0, p.X - CamSize.left, CamSize.right - p.X);
        vertical = Ease(vertical, v == "D" ? -1 : v == "U" ? 1 : 0, p.Y - CamSize.bottom, CamSize.top - p.Y);
        rig.velocity = duckSpeed * new Vector2(horizontal, vertical);
    }

    /// <summary>
    /// One frame of eased steering on one axis: a held direction with more than 1.8 units of room moves the
    /// factor 0.02 toward it (a reversal first snaps it to 0.02 the old way); with nothing held, a factor still
    /// heading for an edge more than 0.5 away slows by 0.02, else it stops.
    /// </summary>
    public static float Ease(float factor, int dir, float roomLow, float roomHigh)
    {
        if (dir != 0 && (dir < 0 ? roomLow : roomHigh) > 1.8f)
        {
            if (factor * dir < 0f) return -dir * 0.02f;
            return Math.Clamp(factor + 0.02f * dir, -1f, 1f);
        }
        if (dir == 0 && factor != 0f && (factor < 0f ? roomLow : roomHigh) > 0.5f)
            return factor > 0f ? Math.Max(0f, factor - 0.02f) : Math.Min(0f, factor + 0.02f);
        return 0f;
    }

    /// <summary>The ball got the bubble: it pops, the duck drops, the coins stop; the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (rig != null) rig.gravityScale = 1f;
        if (looks != null) looks.showHurtEye = true;
        coinSpeed = 0f;
        if (midgroundMove != null) midgroundMove.speed = 0f;
        if (bg != null) bg.speed = 0f;
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
