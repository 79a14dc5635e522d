namespace MinigameKQ;

/// <summary>
/// Gravity Flip: the duck runs right along a corridor and sticks to the floor or the ceiling; each new touch
/// flips gravity. Blocks stand on the floor and hang from the ceiling; running into one holds the duck back
/// while the screen moves on, and a duck pushed out at the left edge ends the run. Coins float in between.
/// </summary>
public class Minigame1 : Behaviour
{
    // Configuration (scene settings).
    public float speed = 5f, speedUp = 0.1f, upSpeedTime = 4f, score = 1f, scoreTime = 0.5f;
    /// <summary>The obstacles (two templates, standing and hanging) and the coins, with their distances.</summary>
    public readonly ScrollSpawner spawner = new()
    {
        obstacleDistance = new(3f, 7f),
        coinXDistance = new(2.5f, 5f),
        coinYDistance = new(-1.9f, 1.9f),
        coinValue = 0.5f,
    };
    /// <summary>The camera's body, which carries the frame, the floor and the ceiling along.</summary>
    public Rigidbody2D cameraBody;
    public Minigame1Colider colider;
    public SoundControl loseSound;

    private RunnerClock _clock;
    public bool over;

    public override void Start()
    {
        spawner.coinTarget = colider?.gameObject;
        // A coin never hides in a block: where one stands it goes to the open side of the corridor.
        spawner.clearOfBlocks = (x, y) => spawner.BlockAt(x, 1.2f) is { } b ? (b.transform.position.Y > 0f ? -Math.Abs(y) : Math.Abs(y)) : y;
        _clock = new RunnerClock(scoreTime, upSpeedTime);
    }

    public override void Update()
    {
        if (!MinigameCenter.Running)
        {
            if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
            return;
        }
        if (over) return;
        CamSize.Measure();
        spawner.Spawn();
        speed = _clock.Tick(Time.deltaTime, score, scoreTime, speed, speedUp, upSpeedTime);
        if (cameraBody != null) cameraBody.velocity = new Vector2(speed, 0f);
        if (colider != null && colider.transform.position.X + 0.3f < CamSize.left) Lose();
    }

    /// <summary>The duck was pushed out at the left: the screen stops and the game ends at once.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
        colider?.Stop();
        loseSound?.PlaySFX();
        MinigameCenter.GameOver();
    }

    /// <summary>Flips gravity as a new touch does (for scene events and tests).</summary>
    public void Touch() => colider?.Flip();
}
