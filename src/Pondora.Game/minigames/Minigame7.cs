using ExtraAPI;

namespace MinigameKQ;

/// <summary>
/// Egg Drop: the duck is fired from cannon to cannon up a tower of cannons, left and right by turns. Each cannon's
/// barrel swings; a tap fires the one holding the duck, and the duck flies straight. The next cannon catches it in
/// its mouth; a duck that hits the cannon's side or misses flies off the screen, and the run ends at once.
/// The barrels swing faster and the cannons stand further apart as the climb goes on.
/// </summary>
public class Minigame7 : Behaviour
{
    // Configuration (scene settings).
    public float duckSpeed = 10f;
    public float cannonSpeed = 55f, speedUp = 4f, upSpeedTime = 10f;
    /// <summary>x = the cannons' current distance from the middle, y = its cap.</summary>
    public Vector2 distance = new(2.2f, 3.6f);
    public float upDistance = 0.15f, upDistanceTime = 12f;
    public float score = 1f;
    /// <summary>How close to a cannon's mouth the duck is caught, and to its body that it bounces off.</summary>
    public float catchRadius = 0.75f, bodyRadius = 0.45f;
    public Transform duck;
    public Template coin;
    public MinigameButton key;
    /// <summary>The camera's target point.</summary>
    public Transform camPoint;
    public Template cannon;
    public Transform cannonAll;
    public GameObject hat, costume;
    public SoundControl fireSound, catchSound, loseSound;
    public bool over;

    public int cannonCount;
    private float? _nextHeight;
    public int side = -1;
    public bool allowTouch;
    public Cannon currentCannon;
    /// <summary>The number of the cannon the duck should reach.</summary>
    public int count = 1;
    public float cameraTarget;
    private float _cameraDistance, _firstHeight;
    /// <summary>The duck's picture, kept upright whichever way the duck flies.</summary>
    public Transform picture;
    private float _speedCountdown, _distanceCountdown;
    private bool _held;
    /// <summary>The names the cannons were given as they were made, by number, so that finding one by number makes no name.</summary>
    private readonly Dictionary<int, string> _names = new();
    private GameObject _coin;

    public override void Start()
    {
        _speedCountdown = upSpeedTime;
        _distanceCountdown = upDistanceTime;
    }

    public override void Update()
    {
        if (hat != null) hat.SetActive(false);
        if (costume != null) costume.SetActive(false);
        CamSize.Measure();
        while (cannonAll != null && cannonAll.childCount <= 3) AddCannon();
        if (over) return;
        if (duck == null || !duck)
        {
            Lose();
            return;
        }
        if (!MinigameCenter.Running) return;

        bool touching = key != null && key.touchActive;
        if (touching && !_held && allowTouch) Fire();
        _held = touching;

        if (Every.Restart(ref _speedCountdown, Time.deltaTime, upSpeedTime))
            cannonSpeed += speedUp;
        if (Every.Restart(ref _distanceCountdown, Time.deltaTime, upDistanceTime))
            distance.X = Math.Min(distance.Y, distance.X + upDistance);
        if (!allowTouch) Flying();
    }

    private void AddCannon()
    {
        float height = _nextHeight ?? CamSize.bottom + 3f;
        cannonCount++;
        var o = MinigameSpawn.At(cannon, cannonAll, distance.X * side, height);
        o.name = CannonName(cannonCount);
        _names[cannonCount] = o.name;
        _names.Remove(cannonCount - 8);
        var c = o.GetComponent<Cannon>();
        c.minigame = this;
        c.side = side;
        c.degreeSpeed = cannonSpeed;
        c.kind = (Cannon.kindList)(Rng.Range(1, 5) - 1);
        c.angle = side == 1 ? 0f : 45f;
        // Mirrored by side: the carriage faces the middle.
        if (c.carriage != null) c.carriage.localScale = new Vector3(side == 1 ? -1f : 1f, 1f, 1f);
        if (cannonCount == 1 && duck != null)
        {
            c.Take(duck);
            currentCannon = c;
            allowTouch = true;
        }
        if (cannonCount == 1) _firstHeight = height;
        if (cannonCount == 2)
        {
            // The camera starts where every catch puts it: the held cannon low, the next one above the middle.
            _cameraDistance = height;
            cameraTarget = _firstHeight + _cameraDistance;
            if (camPoint != null) camPoint.position = new Vector3(camPoint.position.X, cameraTarget, camPoint.position.Z);
        }
        side = -side;
        _nextHeight = height + CamSize.height / 2f;
    }

    private Cannon Named(string name) => Pieces.Child(cannonAll, name)?.GetComponent<Cannon>();

    /// <summary>The name of cannon number <see cref="count"/>: the one it was given, or the name it would have.</summary>
    private string CountName() => _names.TryGetValue(count, out var name) ? name : CannonName(count);

    /// <summary>"c" and a cannon's number, from names made once for far more cannons than a run reaches.</summary>
    private static string CannonName(int n) => n >= 0 && n < CannonNames.Length ? CannonNames[n] : "c" + NumberTexts.Of(n);

    private static readonly string[] CannonNames = MakeCannonNames();

    private static string[] MakeCannonNames()
    {
        var names = new string[1000];
        for (int i = 0; i < names.Length; i++) names[i] = "c" + NumberTexts.Of(i);
        return names;
    }

    /// <summary>The tap: the held cannon fires and the next one watches for the duck.</summary>
    public void Fire()
    {
        if (!allowTouch || currentCannon == null || duck == null) return;
        count++;
        var next = Named(CountName());
        if (next != null)
        {
            next.allowCheck = true;
            cameraTarget = next.transform.position.Y + _cameraDistance;
        }
        allowTouch = false;
        float angle = currentCannon.WorldAngle;
        currentCannon.Fire();
        var mover = duck.GetComponent<MovingBehavior>() ?? duck.gameObject.AddComponent<MovingBehavior>();
        duck.rotation = angle;
        mover.movingStyle = MovingBehavior.styleList.MovingByAngle;
        mover.speed = duckSpeed;
        mover.workTime = 3f;
        mover.destroyAfterWorkOut = false;
        mover.firstTime = true;
        mover.enabled = true;
        fireSound?.PlaySFX();
    }

    /// <summary>The duck in flight: caught by the next cannon's mouth, knocked off its body, or gone off the screen.</summary>
    private void Flying()
    {
        var p = new Vector2(duck.position.X, duck.position.Y);
        var next = Named(CountName());
        if (next != null && next.allowCheck)
        {
            var m = next.mouth.position;
            var b = next.transform.position;
            if (Vector2.Distance(p, new Vector2(m.X, m.Y)) < catchRadius) Caught(next);
            else if (Vector2.Distance(p, new Vector2(b.X, b.Y - 0.2f)) < bodyRadius) next.allowCheck = false;
        }
        if (_coin != null && _coin && Vector2.Distance(p, new Vector2(_coin.transform.position.X, _coin.transform.position.Y)) < 0.55f)
        {
            _coin.GetComponent<Coin>()?.GetCoin();
            MinigameSpares.Leave(_coin);
            _coin = null;
        }
        // Off the screen by a margin: the duck is gone.
        if (p.X < CamSize.left - 1f || p.X > CamSize.right + 1f || p.Y < CamSize.bottom - 1f || p.Y > CamSize.top + 1f)
        {
            GameObject.Destroy(duck.gameObject);
            duck = null;
        }
    }

    private void Caught(Cannon next)
    {
        MinigameCenter.AddScore(score);
        if (duck.GetComponent<MovingBehavior>() is { } mover)
        {
            mover.enabled = false;
            if (duck.GetComponent<Rigidbody2D>() is { } body) body.velocity = Vector2.Zero;
        }
        next.Take(duck);
        currentCannon = next;
        allowTouch = true;
        catchSound?.PlaySFX();
        if (camPoint != null) camPoint.position = new Vector3(camPoint.position.X, cameraTarget, camPoint.position.Z);
        if (coin != null)
        {
            _coin = MinigameSpawn.At(coin, null, Rng.Range(-2f, 2.1f), cameraTarget + Rng.Range(-1f, 1.1f));
            // A coin the duck flew past goes once the climb has left it below the view, where the duck can no longer reach it.
            ScrollSpawner.OffScreen(_coin).outSide = LiveOnCam.Side.down;
        }
    }

    public override void LateUpdate()
    {
        if (duck == null || !duck || picture == null) return;
        bool left = MathF.Cos(duck.rotation * MathF.PI / 180f) < 0f;
        picture.localScale = new Vector3(1f, left ? -1f : 1f, 1f);
    }

    /// <summary>The duck is gone: the run ends at once.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        loseSound?.PlaySFX();
        MinigameCenter.GameOver();
    }
}
