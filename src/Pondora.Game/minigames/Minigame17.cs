namespace MinigameKQ;

/// <summary>
/// Charge Jump: the duck runs along rock pillars by itself while the screen moves on; holding the touch
/// charges (shown on the meter) and letting go jumps. Running into a pillar's side holds the duck back, and
/// a duck pushed out at the left edge ends the run at once.
/// </summary>
public class Minigame17 : Behaviour
{
    // Configuration (scene settings).
    public Vector2 jumpForce = new(0f, 11f);
    public float speed = 5f, speedUp = 0.1f, upSpeedTime = 4f, score = 1f, scoreTime = 0.5f;
    public Rigidbody2D cameraBody;
    public Minigame17Colider colider;
    public PillarCourse course;
    public SoundControl loseSound;

    private RunnerClock _clock;
    public bool over;

    public override void Start()
    {
        _clock = new RunnerClock(scoreTime, upSpeedTime);
    }

    public override void Update()
    {
        if (!MinigameCenter.Running || over)
        {
            if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
            return;
        }
        CamSize.Measure();
        course?.Lay(CamSize.right + 4f);
        speed = _clock.Tick(Time.deltaTime, score, scoreTime, speed, speedUp, upSpeedTime);
        if (cameraBody != null) cameraBody.velocity = new Vector2(speed, 0f);
        if (colider != null && (colider.transform.position.X + 0.3f < CamSize.left || colider.transform.position.Y < CamSize.bottom - 1f)) Lose();
    }

    /// <summary>The duck was pushed out of the frame: the screen stops and the game ends at once.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
        loseSound?.PlaySFX();
        MinigameCenter.GameOver();
    }
}
