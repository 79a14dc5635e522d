namespace MinigameKQ;

/// <summary>
/// What the two scrolling platform runs share: the duck walks and jumps up through one-way ledges inside a
/// chain of rooms that grows ahead of the camera; once it has landed on a real floor the camera starts to
/// move on at a pace that grows, and the score ticks. <see cref="Minigame12"/> scrolls to the right,
/// <see cref="Minigame18"/> sinks downward; each says where its rooms go, how its camera moves and when its
/// duck is out.
/// </summary>
public abstract class PlatformRun : Behaviour
{
    // Configuration (scene settings).
    /// <summary>The duck's horizontal speed at full walk.</summary>
    public float duckSpeed = 5f;
    /// <summary>The jump's push: x times the walk factor, y upward.</summary>
    public Vector2 forceSpeed = new(2f, 10.5f);
    /// <summary>How far the camera moves each frame (at 60 frames a second), and how that grows.</summary>
    public float sceneSpeed = 0.02f, sceneSpeedTimeUp = 5f, sceneSpeedIncrease = 0.0015f;
    public float score = 1f, scoreTime = 0.5f;
    /// <summary>The room templates chained ahead of the camera; each has a box as its bounds.</summary>
    public Template[] room = Array.Empty<Template>();
    public Rigidbody2D rig;
    public Transform duck;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public CamSnapTarget camSnap;
    public MinigameButton key;
    public GameObject firstRoom;
    public Transform roomAll;
    public SoundControl jumpSound, loseSound;
    public LoseJolt jolt;

    /// <summary>How far above the body the duck's sprite stands.</summary>
    public const float SpriteRaise = 0.6f;
    /// <summary>The room chain is topped up while it holds this many rooms or fewer.</summary>
    public const int ChainThreshold = 2;
    /// <summary>The spares of each room made as the game opens.</summary>
    public const int RoomsReady = 3;

    // Run state.
    public float walkSide, faceSide = 1f;
    public bool jump, firstJump, over;
    private float _scoreCountdown, _speedCountdown;
    protected float scoreTimeReserve, speedTimeReserve;
    /// <summary>The obstacles and coins of the rooms (and the projectiles), found by the duck by overlap.</summary>
    public readonly List<RunPiece> pieces = new();

    public override void Start()
    {
        PlatformMinigame12.switchStatus = false;
        scoreTimeReserve = scoreTime;
        speedTimeReserve = sceneSpeedTimeUp;
        _scoreCountdown = scoreTime;
        _speedCountdown = sceneSpeedTimeUp;
        // Three of each room ready from the start: the chain holds a few rooms at a time, any of them of any kind.
        var spares = MinigameSpares.Current;
        foreach (var kind in room) spares.Ready(kind, RoomsReady);
        if (firstRoom != null)
        {
            ChainFrom(RoomBounds(firstRoom));
            Collect(firstRoom);
        }
    }

    public override void Update()
    {
        if (duck != null && rig != null) duck.position = new Vector3(rig.position.X, rig.position.Y + SpriteRaise, duck.position.Z);
        CamSize.Measure();
        if (roomAll != null && roomAll.childCount <= ChainThreshold && room.Length > 0) AddRoom();
        if (rig != null && camSnap != null && rig.position.Y < CamSize.bottom) camSnap.lockX = true;
        if (!MinigameCenter.Running || over) return;
        Walk();
        Jump();
        rig.velocity = new Vector2(walkSide * duckSpeed, rig.velocity.Y);
        if (duck != null)
        {
            var s = duck.localScale;
            duck.localScale = new Vector3(MathF.Abs(s.X) * faceSide, s.Y, s.Z);
        }
        if (jump && rig.velocity.Y < 0f) PlatformMinigame12.switchStatus = false;
        Animate();
        float dt = Time.deltaTime;
        if (firstJump)
        {
            if (Every.Restart(ref _scoreCountdown, dt, scoreTimeReserve))
                MinigameCenter.AddScore(score);
        }
        if (SpeedRamps)
        {
            if (Every.Restart(ref _speedCountdown, dt, speedTimeReserve))
                sceneSpeed += sceneSpeedIncrease;
        }
        if (firstJump) Scroll(sceneSpeed * dt * 60f);
        Timers(dt);
    }

    private void Walk()
    {
        string dir = key?.keyHorizontal ?? "";
        float x = rig.position.X;
        if (dir == "L" && x - CamSize.left > 1f)
        {
            faceSide = -1f;
            walkSide = MathF.Max(-1f, walkSide - 0.1f);
        }
        else if (dir == "R" && CamSize.right - x > 1f)
        {
            faceSide = 1f;
            walkSide = MathF.Min(1f, walkSide + 0.1f);
        }
        else if (!jump) walkSide = 0f;
    }

    private void Jump()
    {
        if ((key?.keyVertical ?? "") != "U" || jump) return;
        PlatformMinigame12.switchStatus = true;
        jump = true;
        rig.AddForce(new Vector2(forceSpeed.X * walkSide, forceSpeed.Y), ForceMode2D.Impulse);
        animator?.Play("jumpWing");
        jumpSound?.PlaySFX();
    }

    /// <summary>Standing, walking, or in the air: up on the wings, gliding once it comes down.</summary>
    private void Animate()
    {
        if (animator == null) return;
        string state;
        if (jump) state = rig.velocity.Y < 0f ? "glide_down" : "jumpWing";
        else state = walkSide != 0f ? "run" : "stand";
        if (!Pieces.Plays(animator, state)) animator.Play(state);
    }

    /// <summary>Landed on a floor: the jump is over, and (unless it was the starting floor) the run is on.</summary>
    public void Landed(bool realFloor)
    {
        jump = false;
        if (realFloor) firstJump = true;
    }

    /// <summary>Whether the camera's pace grows now (one game ramps from the start, the other only once running).</summary>
    protected abstract bool SpeedRamps { get; }

    /// <summary>Moves the camera on by this frame's distance.</summary>
    protected abstract void Scroll(float distance);

    /// <summary>The chaining point the first room's bounds give.</summary>
    protected abstract void ChainFrom(Bounds first);

    /// <summary>Where the next room goes; moves the chaining point past it.</summary>
    protected abstract void PlaceRoom(GameObject next);

    /// <summary>The game's own countdowns (projectiles), run after the shared ones.</summary>
    protected virtual void Timers(float dt) { }

    private void AddRoom()
    {
        var template = room[Rng.Range(0, room.Length)];
        if (template == null) return;
        // Placed before it wakes, so its ledges and triggers stand where they are drawn.
        var spares = MinigameSpares.Current.Of(template);
        var next = spares.TakeOff(roomAll, 0f, 0f);
        PlaceRoom(next);
        spares.SwitchOn(next);
        // A room taken again from the spares is noted already, with every piece it has.
        if (next.GetComponent<SparePiece>() is not { reuses: > 0 }) Collect(next);
    }

    /// <summary>Takes note of a room's obstacles and coins, once, when the room is made.</summary>
    protected void Collect(GameObject roomObject)
    {
        foreach (var piece in roomObject.GetComponentsInChildren<RunPiece>()) pieces.Add(piece);
    }

    /// <summary>Takes note of one piece (a projectile), once: a piece taken again from the spares is noted already.</summary>
    protected void Note(RunPiece piece)
    {
        if (!pieces.Contains(piece)) pieces.Add(piece);
    }

    /// <summary>The room's bounds: the box on its root, where the room stands now.</summary>
    public static Bounds RoomBounds(GameObject roomObject)
    {
        var p = roomObject.transform.position;
        var box = roomObject.GetComponent<BoxCollider2D>();
        if (box == null) return new Bounds(p, Vector3.Zero);
        return new Bounds(new Vector3(p.X + box.offset.X, p.Y + box.offset.Y, 0f), new Vector3(box.size.X, box.size.Y, 0f));
    }

    /// <summary>The duck is out: hurt eyes, a fall, and the panel 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (looks != null) looks.showHurtEye = true;
        animator?.Play("fall");
        loseSound?.PlaySFX();
        jolt?.Play();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
