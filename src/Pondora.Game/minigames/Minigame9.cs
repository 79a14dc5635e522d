namespace MinigameKQ;

/// <summary>
/// Ground Pound: the duck bounces along the meadow by itself, held at a fixed place on screen while the world
/// scrolls by. A new touch slams it down at once, which moves its next bounce earlier; touching a block ends
/// the run. Runs in the physics step.
/// </summary>
public class Minigame9 : Behaviour
{
    // Configuration (scene settings).
    public float speed = 4.5f, speedUp = 0.1f, upSpeedTime = 4f, score = 1f, scoreTime = 0.5f;
    /// <summary>The bounce off the floor and the slam, as impulses on a body of mass 1.</summary>
    public float forceUp = 12.5f, forceDown = 16f;
    /// <summary>How far from the frame's left edge the duck is held.</summary>
    public float duckX = 5f;
    public readonly ScrollSpawner spawner = new()
    {
        obstacleDistance = new(3f, 7f),
        coinXDistance = new(2f, 4.5f),
        coinYDistance = new(-1.6f, 0.6f),
        coinValue = 0.5f,
    };
    public Rigidbody2D rig;
    public Transform duck;
    /// <summary>The camera's body, which carries the frame and the floor along.</summary>
    public Rigidbody2D cameraBody;
    public MinigameButton key;
    public ColliderMinigame9 myCol;
    public SoundControl slamSound, loseSound;

    private RunnerClock _clock;
    private bool _held;
    public bool over;

    public override void Start()
    {
        _clock = new RunnerClock(scoreTime, upSpeedTime);
        spawner.coinTarget = rig?.gameObject;
        // A coin never sits inside a block: over a stone it floats higher, under a pillar it stays low.
        spawner.clearOfBlocks = (x, y) => spawner.BlockAt(x, 0.9f) is { } b
            ? (b.name.Contains("stone", StringComparison.Ordinal) ? Math.Max(y, -0.6f) : Math.Min(y, -0.6f))
            : y;
    }

    public override void Update()
    {
        // The touch is read every frame, so a tap shorter than a physics step still counts.
        bool touching = key != null && key.touchActive;
        if (touching && !_held && !over && MinigameCenter.Running) JumpFall();
        _held = touching;
    }

    public override void FixedUpdate()
    {
        CamSize.Measure();
        if (rig != null)
        {
            var p = rig.position;
            rig.position = new Vector2(CamSize.left + duckX, p.Y);
            if (!MinigameCenter.gameStart) rig.velocity = Vector2.Zero;
        }
        if (!MinigameCenter.Running || over)
        {
            if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
            return;
        }
        if (cameraBody != null) cameraBody.velocity = new Vector2(speed, 0f);
        spawner.Spawn();
        speed = _clock.Tick(Time.fixedDeltaTime, score, scoreTime, speed, speedUp, upSpeedTime);
    }

    /// <summary>The slam: the duck stops in the air and is driven down.</summary>
    public void JumpFall()
    {
        if (rig == null || over) return;
        rig.velocity = Vector2.Zero;
        rig.AddForce(new Vector2(0f, -forceDown), ForceMode2D.Impulse);
        slamSound?.PlaySFX();
    }

    /// <summary>The duck touched a block: the world stops, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        speed = 0f;
        if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
