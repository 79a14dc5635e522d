namespace MinigameKQ;

/// <summary>
/// Meteor Storm: the duck flies free in space, chasing the point the player drags (or steers with the keys),
/// while meteors and the odd coin shoot in from the spawn points around the frame, ever more often down to a
/// shortest interval. A meteor on the duck ends the run. Runs in the physics step.
/// </summary>
public class Minigame16 : Behaviour
{
    // Configuration (scene settings).
    public float meteorSpeed = 4.2f;
    /// <summary>The launch interval: x at the start, y the shortest.</summary>
    public Vector2 spawnTime = new(1.1f, 0.32f);
    /// <summary>Seconds over which the interval goes from its start to its shortest.</summary>
    public float increaseSpawnTime = 150f;
    /// <summary>Per cent of launches that are coins.</summary>
    public int chanceGetCoin = 18;
    public float score = 1f, scoreTime = 0.5f;

    public SpawnMinigame16[] spawnSet = Array.Empty<SpawnMinigame16>();
    /// <summary>The body that carries the duck and chases the steering point.</summary>
    public Rigidbody2D point2;
    public ChaseMinigame16 chase;
    public Animator anim;
    public Transform duck;
    public DuckSpriteManagement dsm;
    public DuckSpriteAnimationControl looks;
    public Template meteor, coin;
    public Transform meteorAll;
    public SoundControl loseSound;

    /// <summary>The current launch interval.</summary>
    public float interval;
    private float _countdown, _scoreCountdown;
    public bool over;

    public override void Start()
    {
        interval = spawnTime.X;
        _countdown = interval;
        _scoreCountdown = scoreTime;
        // The meteors and coins in flight at once.
        var spares = MinigameSpares.Current;
        spares.Ready(meteor, 6);
        spares.Ready(coin, 2);
        // Wings out: the duck flies here.
        anim?.Play("flyLoop");
    }

    public override void Update()
    {
        // A bare head under the space helmet look: no hat, no hair.
        if (dsm != null)
        {
            if (dsm.hat != null && dsm.hat.activeSelf) dsm.hat.SetActive(false);
            if (dsm.hair != null && dsm.hair.activeSelf) dsm.hair.SetActive(false);
        }
    }

    public override void LateUpdate()
    {
        if (duck != null && point2 != null) duck.position = new Vector3(point2.position.X, point2.position.Y, duck.position.Z);
    }

    public override void FixedUpdate()
    {
        if (!MinigameCenter.Running || over) return;
        float dt = Time.fixedDeltaTime;
        interval = Math.Max(spawnTime.Y, interval + dt / increaseSpawnTime * (spawnTime.Y - spawnTime.X));
        _countdown -= dt;
        if (_countdown <= 0f)
        {
            _countdown = interval;
            if (spawnSet.Length > 0)
            {
                var at = spawnSet[Rng.Range(0, spawnSet.Length)];
                Launch(at, Rng.Range(0, 100) < chanceGetCoin);
            }
        }
        if (Every.Carry(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
    }

    /// <summary>Launches a coin or a meteor from a spawn point; both are named "meteor", so the sweeper takes either.</summary>
    public MeteorMinigame16 Launch(SpawnMinigame16 at, bool isCoin)
    {
        var template = isCoin ? coin : meteor;
        if (template == null || at == null) return null;
        var p = at.transform.position;
        var o = MinigameSpawn.At(template, meteorAll, p.X, p.Y);
        o.name = "meteor";
        var m = o.GetComponent<MeteorMinigame16>() ?? o.AddComponent<MeteorMinigame16>();
        m.minigame = this;
        m.isCoin = isCoin;
        m.velocity = at.Direction() * meteorSpeed * at.speed;
        m.Face();
        if (o.GetComponentInChildren<Coin>() is { } c) c.target = point2?.gameObject;
        return m;
    }

    /// <summary>A meteor got the duck: the chase stops, the duck falls out of the sky, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (looks != null) looks.showHurtEye = true;
        if (chase != null) GameObject.Destroy(chase);
        chase = null;
        if (point2 != null) point2.gravityScale = 1f;
        anim?.Play("fall");
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
