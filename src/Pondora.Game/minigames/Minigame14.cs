namespace MinigameKQ;

/// <summary>
/// Tile Tapper: ducks walk in from the edges of the plaza and cross it in straight lines; a tap turns a duck a
/// quarter turn clockwise. Two ducks bumping into each other end the run. More ducks may walk at once as time
/// goes on, and they come more often. There is no wait for the countdown: ducks start walking and points start
/// counting as soon as the scene is there, and points count on after the bump until the panel takes them.
/// </summary>
public class Minigame14 : Behaviour
{
    // Configuration (scene settings).
    public float duckSpeed = 1.25f;
    /// <summary>Seconds between ducks: x at the start, y the shortest.</summary>
    public Vector2 spawnTime = new(2.4f, 0.9f);
    /// <summary>Seconds the interval takes to shrink from x to y.</summary>
    public float increaseSpawnTime = 90f;
    /// <summary>How many ducks may walk at once; one more every <see cref="timeIncreaseLimit"/> s.</summary>
    public int limitDuck = 2;
    public float timeIncreaseLimit = 14f;
    /// <summary>Per cent of the ducks that pay a coin as they leave the plaza.</summary>
    public int chanceGetCoin = 50;
    public float score = 1f, scoreTime = 0.5f;
    public SpawnMinigame14[] spawnSet = Array.Empty<SpawnMinigame14>();
    /// <summary>The parent of the walking ducks.</summary>
    public Transform canvas;
    /// <summary>The coin a duck pays with as it leaves.</summary>
    public Template coin;
    public SoundControl turnSound, loseSound;
    public bool over;

    private float _interval, _spawnCountdown, _limitCountdown, _scoreCountdown;

    public override void Start()
    {
        _interval = spawnTime.X;
        _spawnCountdown = _interval;
        _limitCountdown = timeIncreaseLimit;
        _scoreCountdown = scoreTime;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        _interval = Math.Max(spawnTime.Y, _interval + dt / increaseSpawnTime * (spawnTime.Y - spawnTime.X));
        _spawnCountdown -= dt;
        // Nothing new walks onto the plaza after the bump.
        if (_spawnCountdown < 0f && !over && canvas != null && canvas.childCount < limitDuck && spawnSet.Length > 0)
        {
            var point = spawnSet[Rng.Range(0, spawnSet.Length)];
            point.speed = duckSpeed;
            point.Spawn();
            _spawnCountdown = _interval;
        }
        if (Every.Restart(ref _limitCountdown, dt, timeIncreaseLimit))
            limitDuck++;
        // Points count from the first frame until the panel opens and takes the score.
        if (MinigameCenter.gameOver) return;
        if (Every.Restart(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
    }

    /// <summary>The ducks walking now.</summary>
    public IEnumerable<DuckMinigame14> Ducks =>
        canvas == null ? Enumerable.Empty<DuckMinigame14>() : canvas.Children.Select(c => c.GetComponent<DuckMinigame14>()).Where(d => d != null);

    /// <summary>Two ducks bumped: every duck falls over, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }

}
