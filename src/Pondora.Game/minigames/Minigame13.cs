namespace MinigameKQ;

/// <summary>
/// Fruit Slice: four hungry ducks stand in a row, each wanting its own fruit (the one in its thought bubble).
/// Every few seconds one piece falls above each duck: fruit wanted by a random duck, or now and then a coin.
/// The player drags fruit to the duck that wants it; fruit dropped between the ducks is lost on the grass, but
/// fruit that lands on a duck that does not want it knocks that duck over and ends the run. The fall quickens
/// over time.
/// </summary>
public class Minigame13 : Behaviour
{
    // Configuration (scene settings).
    /// <summary>Fall speed in units a second: x at the start, y the fastest.</summary>
    public Vector2 fruitSpeed = new(1.1f, 2.6f);
    /// <summary>Seconds the fall takes to speed up from x to y.</summary>
    public float increaseSpeedTime = 150f;
    /// <summary>Seconds between waves.</summary>
    public float spawnTime = 4.2f;
    /// <summary>Per cent of the pieces that are coins.</summary>
    public int coinChance = 25;
    public float score = 2f;
    public Template coinMaster, fruitMaster;
    /// <summary>The four ducks, left to right; duck i + 1 wants "Fruit " + (i + 1).</summary>
    public DuckMinigame13[] duckAll = Array.Empty<DuckMinigame13>();
    /// <summary>Where the falling pieces live.</summary>
    public Transform pieces;
    public SoundControl grabSound, eatSound, loseSound;
    public bool over;

    /// <summary>The current fall speed.</summary>
    public float fallSpeed;
    private float _spawnCountdown;
    private int _coinNumber;

    public override void Start()
    {
        _spawnCountdown = 0.1f;
        fallSpeed = fruitSpeed.X;
        // A wave drops a piece over each duck, and a few waves fall at once.
        var spares = MinigameSpares.Current;
        spares.Ready(fruitMaster, 3 * duckAll.Length);
        spares.Ready(coinMaster, duckAll.Length);
    }

    public override void Update()
    {
        if (!MinigameCenter.Running || over) return;
        float dt = Time.deltaTime;
        fallSpeed = Math.Min(fruitSpeed.Y, fallSpeed + dt / increaseSpeedTime * (fruitSpeed.Y - fruitSpeed.X));
        if (Every.Restart(ref _spawnCountdown, dt, spawnTime))
            Wave();
    }

    /// <summary>One piece above each duck, from three units above the frame.</summary>
    private void Wave()
    {
        CamSize.Measure();
        float y = CamSize.top + 3f;
        foreach (var duck in duckAll)
        {
            float x = duck.transform.position.X;
            if (Rng.Range(0, 100) > coinChance)
            {
                var o = MinigameSpawn.At(fruitMaster, pieces, x, y);
                var fruit = o.GetComponent<ObjectMinigame13>();
                fruit.minigame = this;
                fruit.speed = fallSpeed;
                fruit.score = score;
                fruit.Want(duckAll[Rng.Range(0, duckAll.Length)]);
            }
            else
            {
                var o = MinigameSpawn.At(coinMaster, pieces, x, y);
                o.name = "Coin" + _coinNumber++;
                var coin = o.GetComponent<CoinMinigame13>() ?? o.AddComponent<CoinMinigame13>();
                coin.minigame = this;
                coin.speed = fallSpeed;
            }
        }
    }

    /// <summary>A duck was knocked over: everything stops, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }

}
