namespace MinigameKQ;

/// <summary>
/// Double Jump Dash: the duck runs on the spot while obstacles and coins come along five lanes. A new touch
/// jumps, and once more in the air; landing gives both jumps back. Each wave warns on its lanes first, then
/// the lanes release their pieces; the waves come quicker over time. Touching an obstacle ends the run.
/// </summary>
public class Minigame11 : Behaviour
{
    /// <summary>The lane patterns a wave picks from (indexes into <see cref="spawn"/>).</summary>
    public static readonly int[][] Patterns = { new[] { 2 }, new[] { 2, 4 }, new[] { 2, 0 }, new[] { 4, 0 } };

    // Configuration (scene settings).
    public float force = 9.5f, score = 1f, scoreTime = 0.5f;
    /// <summary>x: the shortest wave interval; y: the current one.</summary>
    public Vector2 spawnTime = new(1.2f, 2.2f);
    public float reduceTime = 0.04f;
    public int coinChance = 25;
    public float laneSpeed = 7f;
    public Rigidbody2D rig;
    public BoxCollider2D box;
    public Transform duck;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public MinigameButton key;
    public LaneGate[] spawn = Array.Empty<LaneGate>();
    public Template coinMaster, obstacle, warning;
    public SoundControl jumpSound, loseSound;

    /// <summary>How far inside the frame, left of its gate, a lane's warning sign stands.</summary>
    public const float WarningInset = 1.6f;

    public int jumps;
    public bool over;
    private float _scoreCountdown, _waveCountdown;
    private bool _held;

    public override void Start()
    {
        _scoreCountdown = scoreTime;
        _waveCountdown = 0f;
        // A wave loads two lanes at most, and a few waves are on their way at once.
        var spares = MinigameSpares.Current;
        spares.Ready(obstacle, 4);
        spares.Ready(coinMaster, 2);
        spares.Ready(warning, 2);
    }

    public override void Update()
    {
        if (duck != null && rig != null) duck.position = new Vector3(rig.position.X, rig.position.Y, duck.position.Z);
        if (!MinigameCenter.Running || over)
        {
            if (rig != null && !MinigameCenter.gameStart) rig.velocity = Vector2.Zero;
            return;
        }
        bool touching = key != null && key.touchActive;
        if (touching && !_held && jumps < 2) Jump();
        _held = touching;
        Animate();
        if (Every.Restart(ref _scoreCountdown, Time.deltaTime, scoreTime))
            MinigameCenter.AddScore(score);
        _waveCountdown -= Time.deltaTime;
        if (_waveCountdown < 0f)
        {
            _waveCountdown = spawnTime.Y + 0.1f;
            foreach (int lane in Patterns[Rng.Range(0, Patterns.Length)]) CallLane(lane);
            spawnTime.Y = Math.Max(spawnTime.X, spawnTime.Y - reduceTime);
        }
    }

    private void Jump()
    {
        rig.velocity = Vector2.Zero;
        rig.AddForce(new Vector2(0f, force), ForceMode2D.Impulse);
        jumps++;
        jumpSound?.PlaySFX();
    }

    /// <summary>Warns on a lane, then loads its gate with an obstacle (or, by chance, a coin) released when the warning ends.</summary>
    private void CallLane(int lane)
    {
        if (lane < 0 || lane >= spawn.Length || spawn[lane] == null) return;
        var gate = spawn[lane];
        if (warning != null)
        {
            // The gate stands just past the frame's right edge; its sign stands inside, where the lane comes in.
            var sign = MinigameSpawn.At(warning, gate.transform, gate.transform.position.X - WarningInset, gate.transform.position.Y);
            (sign.GetComponent<TimerDestroy>() ?? sign.AddComponent<TimerDestroy>()).time = spawnTime.Y;
        }
        var piece = Rng.Range(0, 100) > coinChance ? obstacle : coinMaster;
        gate.Load(piece, spawnTime.Y);
    }

    /// <summary>Gives the duck its jumps back when it lands on the path.</summary>
    public void Landed() => jumps = 0;

    /// <summary>Adds the configured score straight to the game's score, without the doubling (for scene events).</summary>
    public void GetScore() => MinigameCenter.score += score;

    private void Animate()
    {
        if (box == null || box.isTrigger || rig == null || duck == null) return;
        float vy = rig.velocity.Y;
        duck.rotation = vy > 0.1f ? 12f : vy < -0.1f ? -14f : 0f;
        if (animator != null)
        {
            string state = MathF.Abs(vy) < 0.1f ? "run" : "glide";
            if (!Pieces.Plays(animator, state) && animator.HasState(state)) animator.Play(state);
        }
    }

    /// <summary>The duck touched an obstacle: it tumbles and falls through, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (box != null) box.isTrigger = true;
        animator?.Play("fall");
        if (looks != null) looks.showHurtEye = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
