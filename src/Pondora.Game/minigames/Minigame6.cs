namespace MinigameKQ;

/// <summary>
/// Hover Blaster: the duck hovers at the left of the screen on its little ship; holding the touch flies it
/// up, letting go sinks it. Its blaster fires by itself. Coins and sea mines come from the right, the mines
/// more and more often; a mine that reaches the duck costs a heart, and with none left the run is lost.
/// </summary>
public class Minigame6 : Behaviour
{
    // Configuration (scene settings).
    public float duckUpSpeed = 5f, spawnTime = 2f, reduceSpawnTime = 0.05f, gameSpeed = 4f, gameSpeedUp = 0.1f, upSpeedTime = 4f;
    public float score = 1f, scoreTime = 0.5f;
    public ScrollSpawner.Range coinDistance = new(1.2f, 2.6f);
    /// <summary>The blaster: a shot every <see cref="fireTime"/> seconds at <see cref="shotSpeed"/>.</summary>
    public float fireTime = 0.4f, shotSpeed = 12f;
    public float coinValue = 0.5f;
    public Rigidbody2D rig;
    public Transform duck, ship, coinGroup, mineGroup, bullets;
    public MinigameButton key;
    public Template coin, mine, bullet;
    /// <summary>The duck's hearts.</summary>
    public int hp = 3;
    public SoundControl shotSound, hitSound, boomSound, loseSound;
    public Action<int> onHearts;

    public bool over, gunOn = true;
    private RunnerClock _clock;
    private float _mineCountdown, _fireCountdown;
    private float? _coinCursor, _mineX;
    private readonly List<Transform> _shots = new(), _mines = new(), _coins = new();
    /// <summary>The lowest the duck hovers: just over the waves.</summary>
    public const float LowestY = -2.9f;
    private const float DuckRadius = 0.45f, MineRadius = 0.4f, CoinRadius = 0.3f, ShotRadius = 0.15f;

    public override void Start()
    {
        _clock = new RunnerClock(scoreTime, upSpeedTime);
        _mineCountdown = spawnTime;
        _fireCountdown = fireTime;
        // The mines in the frame at the quickest pace, the shots on their way, and the coins' sparkle.
        var spares = MinigameSpares.Current;
        spares.Ready(mine, 10);
        spares.Ready(bullet, 4);
        spares.Ready(coin, 1);
    }

    public override void Update()
    {
        CamSize.Measure();
        if (rig != null)
        {
            var p = rig.position;
            rig.position = new Vector2(CamSize.left + 2f, p.Y);
            if (ship != null) ship.position = new Vector3(CamSize.left + 2.1f, p.Y - 0.55f, ship.position.Z);
            if (duck != null) duck.position = new Vector3(p.X, p.Y, duck.position.Z);
        }
        if (!MinigameCenter.Running || over)
        {
            if (rig != null && !MinigameCenter.gameStart) rig.velocity = Vector2.Zero;
            return;
        }
        float dt = Time.deltaTime;
        Steer();
        Move(coinGroup, dt);
        Move(mineGroup, dt);
        foreach (var b in Pieces.Children(bullets, _shots)) b.position += new Vector3(shotSpeed * dt, 0f, 0f);
        Fire(dt);
        SpawnCoins();
        SpawnMines(dt);
        Collide();
        gameSpeed = _clock.Tick(dt, score, scoreTime, gameSpeed, gameSpeedUp, upSpeedTime);
    }

    /// <summary>The vertical speed eases towards up while touching, down otherwise; the duck stays in the frame.</summary>
    private void Steer()
    {
        float target = key != null && key.touchActive ? duckUpSpeed : -duckUpSpeed;
        var v = rig.velocity;
        float vy = v.Y + (target - v.Y) * 0.25f;
        float y = rig.position.Y, half = (CamSize.height - 1f) / 2f;
        if ((y >= half && vy > 0f) || (y <= LowestY && vy < 0f)) vy = 0f;
        rig.velocity = new Vector2(0f, vy);
    }

    private void Move(Transform group, float dt)
    {
        if (group != null) group.position += new Vector3(-gameSpeed * dt, 0f, 0f);
    }

    private void Fire(float dt)
    {
        if (!gunOn || bullet == null) return;
        _fireCountdown -= dt;
        if (_fireCountdown > 0f) return;
        _fireCountdown = fireTime;
        var b = MinigameSpawn.At(bullet, bullets, rig.position.X + 0.8f, rig.position.Y - 0.1f);
        ScrollSpawner.OffScreen(b).outSide = LiveOnCam.Side.right;
        shotSound?.PlaySFX();
    }

    private void SpawnCoins()
    {
        if (coinGroup == null || coin == null) return;
        _coinCursor ??= CamSize.right - coinGroup.position.X;
        float half = (CamSize.height - 1f) / 2f;
        while (coinGroup.childCount < 20)
        {
            var c = MinigameSpawn.At(coin, coinGroup, coinGroup.position.X + _coinCursor.Value, Rng.Range(-half, half));
            ScrollSpawner.OffScreen(c);
            _coinCursor += coinDistance.Draw();
        }
    }

    /// <summary>A mine each time the countdown runs out; the countdown restarts at the interval, which then shrinks to half a second.</summary>
    private void SpawnMines(float dt)
    {
        _mineCountdown -= dt;
        if (_mineCountdown >= 0f || mine == null || mineGroup == null) return;
        _mineCountdown = spawnTime;
        spawnTime = Math.Max(0.5f, spawnTime - reduceSpawnTime);
        _mineX ??= CamSize.right + 10f;
        float half = (CamSize.height - 1f) / 2f;
        var m = MinigameSpawn.At(mine, mineGroup, _mineX.Value, Rng.Range(-half, half));
        ScrollSpawner.OffScreen(m);
    }

    /// <summary>Shots against mines, and the duck against mines and coins, by distance, every frame.</summary>
    private void Collide()
    {
        var p = rig.position;
        foreach (var m in Pieces.Children(mineGroup, _mines))
        {
            var mp = new Vector2(m.position.X, m.position.Y);
            foreach (var b in Pieces.Children(bullets, _shots))
            {
                if (Vector2.Distance(mp, new Vector2(b.position.X, b.position.Y)) > MineRadius + ShotRadius) continue;
                MinigameSpares.Leave(b.gameObject);
                Explode(m.gameObject);
                MinigameCenter.AddScore(score);
                goto nextMine;
            }
            if (Vector2.Distance(mp, p) < MineRadius + DuckRadius)
            {
                Explode(m.gameObject);
                Hit();
            }
        nextMine:;
        }
        foreach (var c in Pieces.Children(coinGroup, _coins))
        {
            if (Vector2.Distance(new Vector2(c.position.X, c.position.Y), p) > CoinRadius + DuckRadius) continue;
            if (c.GetComponent<Coin>() is { } pickup)
            {
                pickup.value = coinValue;
                pickup.GetCoin();
            }
            MinigameSpares.Leave(c.gameObject);
        }
    }

    private void Explode(GameObject m)
    {
        boomSound?.PlaySFX();
        MinigameSpares.Leave(m);
    }

    /// <summary>A mine reached the duck: a heart is gone, and with none left the run is lost.</summary>
    public void Hit()
    {
        hp--;
        hitSound?.PlaySFX();
        onHearts?.Invoke(hp);
        if (hp <= 0) Lose();
    }

    /// <summary>The duck falls into the sea; the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        gunOn = false;
        if (rig != null)
        {
            rig.gravityScale = 1f;
            var circle = rig.GetComponent<CircleCollider2D>();
            if (circle != null) circle.isTrigger = true;
        }
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
