using ExtraAPI;

namespace MinigameKQ;

/// <summary>
/// One of Tile Tapper's walking ducks. It walks the way it is turned (its mover), tapping it turns it a quarter
/// turn clockwise, and it leaves on the side it walks towards, maybe paying a coin. Bumping into another duck
/// loses the game; once the game is lost it tips over and drops. The picture stays upright and faces the way
/// the duck walks; the arrow on the ground turns with it.
/// </summary>
public class DuckMinigame14 : Behaviour, ISparePart
{
    /// <summary>A walk longer than any crossing; a tap starts it again.</summary>
    public const float WalkTime = 60f;

    public Minigame14 minigame;
    public MovingBehavior mover;
    public LiveOnCam live;
    public BoxCollider2D box;
    public Transform picture;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    private bool _fallen, _left;
    // Room for a crowd from the start, so the first touch of a new piece does not grow the list in play.
    private readonly List<Collider2D> _touching = new(8);

    /// <summary>The heading in whole degrees, 0 to 359 (0 right, 90 up).</summary>
    public int Heading => ((int)MathF.Round(transform.rotation) % 360 + 360) % 360;

    public override void Update()
    {
        if (minigame != null && minigame.over)
        {
            Fall();
            return;
        }
        live.outSide = Heading switch
        {
            90 => LiveOnCam.Side.up,
            180 => LiveOnCam.Side.left,
            270 => LiveOnCam.Side.down,
            _ => LiveOnCam.Side.right,
        };
        if (live.outFrame && !_left) Leave();
    }

    public override void LateUpdate()
    {
        if (picture == null) return;
        picture.localRotation = _fallen ? 0f : -transform.rotation;
        int h = Heading;
        if (h == 0 || h == 180)
        {
            var s = picture.localScale;
            picture.localScale = new Vector3(h == 180 ? -1f : 1f, s.Y, s.Z);
        }
        if (!_fallen && animator != null && !Pieces.Plays(animator, "run")) animator.Play("run");
    }

    public override void OnMouseDown() => Turn();

    /// <summary>A quarter turn clockwise; the walk starts over in the new direction.</summary>
    public void Turn()
    {
        if (_fallen || (minigame != null && minigame.over)) return;
        transform.rotation = Heading - 90f;
        if (mover != null) mover.workTime = WalkTime;
        minigame?.turnSound?.PlaySFX();
    }

    public override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    /// <summary>
    /// Two walking ducks are two moving triggers, which raise no trigger event between them; each duck looks
    /// for what overlaps its box itself, after every physics step.
    /// </summary>
    public override void FixedUpdate()
    {
        if (_fallen || minigame == null || minigame.over || box == null) return;
        var b = box.bounds;
        Physics2D.OverlapBoxAll(new Vector2(b.center.X, b.center.Y), new Vector2(b.size.X, b.size.Y), 0f, _touching);
        foreach (var other in _touching)
            if (other != box) Touch(other);
    }

    private void Touch(Collider2D other)
    {
        if (other == null || minigame == null || _fallen) return;
        if (other.gameObject.name.Contains("Button", StringComparison.Ordinal)) minigame.Lose();
    }

    /// <summary>Off the plaza: a coin, maybe, and the duck is gone.</summary>
    private void Leave()
    {
        _left = true;
        if (minigame != null && Rng.Range(0, 100) < minigame.chanceGetCoin && minigame.coin != null)
        {
            // The coin shows its sparkle just inside the edge the duck walked out of.
            var p = transform.position;
            float x = Math.Clamp(p.X, CamSize.left + 0.5f, CamSize.right - 0.5f), y = Math.Clamp(p.Y, CamSize.bottom + 0.5f, CamSize.top - 0.5f);
            CoinPay.At(minigame.coin, x, y);
        }
        MinigameSpares.Leave(gameObject);
    }

    /// <summary>How the duck's acting and blinking stood as it first started, for a duck taken again to start so too.</summary>
    private (bool known, string acting, int iteration, float closeEyeTime, bool wing, bool lockEyes) _startLook;

    public override void Start()
    {
        if (looks != null) _startLook = (true, looks.currentActingName, looks.iteration, looks.closeEyeTime, looks.showWing, looks.lockEyeBlinks);
    }

    /// <summary>A duck taken again walks in afresh: upright, unhurt, its walk's clock full, still dressed as before.</summary>
    public void ReadyAgain()
    {
        ReadyLooks();
        _fallen = false;
        _left = false;
        _touching.Clear();
        if (live != null) live.donotDestroy = true;
        if (mover != null)
        {
            mover.enabled = true;
            mover.firstTime = true;
            mover.waitTime = 0f;
            mover.workTime = WalkTime;
        }
    }

    /// <summary>
    /// Its eyes open and its blink clock where a new duck's starts, so that it blinks (and draws the dice for its
    /// blinks) exactly as a new one would: a hurt look is the one way to open a duck's eyes without a blink.
    /// </summary>
    private void ReadyLooks()
    {
        if (looks == null || !_startLook.known) return;
        looks.iteration = -1;
        looks.firstPLay = false;
        looks.showHurtEye = true;
        looks.Update();
        looks.showHurtEye = false;
        looks.eyeHurt?.SetActive(false);
        looks.eyeClose?.SetActive(false);
        looks.eyeFront?.SetActive(true);
        looks.eyeBack?.SetActive(true);
        looks.currentActingName = _startLook.acting;
        looks.iteration = _startLook.iteration;
        looks.closeEyeTime = _startLook.closeEyeTime;
        looks.showWing = _startLook.wing;
        looks.lockEyeBlinks = _startLook.lockEyes;
        looks.firstPLay = true;
    }

    /// <summary>Its walk starts as a new duck's does, from the heading it is given.</summary>
    public void StartAgain() => mover?.Start();

    /// <summary>The game is lost: the duck stops, tips over with hurt eyes and drops off the plaza.</summary>
    private void Fall()
    {
        if (_fallen) return;
        _fallen = true;
        if (mover != null) mover.enabled = false;
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.bodyType = RigidbodyType2D.Dynamic;
            body.gravityScale = 3f;
            body.velocity = Vector2.Zero;
        }
        live.outSide = LiveOnCam.Side.down;
        live.donotDestroy = false;
        animator?.Play("glide");
        if (looks != null) looks.showHurtEye = true;
    }
}
