/// <summary>
/// A competitor duck: another duck of the cave, drawn with a random look, that runs along the floor or flies
/// at its own height beside the player's duck, at its own pace relative to it, and leaves the screen on its
/// own. Touching it knocks it head over heels out of the run, which counts towards the knock challenges.
/// </summary>
public class CompetitorDuck : Behaviour, ICaveCompetitor
{
    /// <summary>Where the run placed it relative to the camera; it moves from there at its own pace.</summary>
    public float cameraXrelate { get; set; }
    /// <summary>Height above the player's duck at which a flying competitor keeps.</summary>
    public float flyHigh { get; set; }
    /// <summary>Its pace relative to the player's duck, units a second (negative: it falls behind).</summary>
    public float speed { get; set; }

    public bool flying;
    public bool knocked;
    /// <summary>How close the player's hit object must come to knock it.</summary>
    public float knockRange = 1.05f;
    /// <summary>How far from the camera (just past the screen's edge) it may drift before it leaves the run.</summary>
    public float leaveDistance = 12f;
    /// <summary>Beyond this it is gone whichever way it moves.</summary>
    public const float FarAway = 30f;

    public GameObject look;
    /// <summary>The highest a flying competitor goes, above the camera's height.</summary>
    public const float MaxAboveCamera = 1.5f;
    private Rigidbody2D _body;
    private CaveControl _run;
    private float _stuck;
    private bool _placed;

    /// <summary>The competitor template: a body that meets only the ground, and a duck drawn with a random look.</summary>
    public static GameObject Build()
    {
        var go = new GameObject("competitor") { layer = CaveLayers.Roller };
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = CaveSceneDuck.BodyRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("competitor", 0f);
        var duck = Templates.Get(DuckTemplate.Path).Instantiate(go.transform);
        Dress(duck.GetComponent<DuckSpriteManagement>());
        // Behind the player's duck and its pet, so the player always sees their own duck on top.
        foreach (var r in duck.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingOrder += CompanionTemplates.CompetitorOrder;
        duck.transform.localScale = new Vector3(Suit.ShownScale, Suit.ShownScale, 1f);
        duck.transform.localPosition = new Vector3(0f, -(DuckTemplate.FeetY * Suit.ShownScale + CaveSceneDuck.BodyRadius), 0f);
        go.AddComponent<CompetitorDuck>().look = duck;
        return go;
    }

    // The parts a stranger may wear, numbered from 1 up to (not including) these.
    private const int HairEnd = 45, EyeEnd = 30, PatternEnd = 70, HatEnd = 70, CostumeEnd = 70, PlayersHat = 23;

    /// <summary>
    /// Asks for every picture a competitor may wear to be decoded while the run is being built: the looks are
    /// drawn mid-run, and a hair or pattern decoded on the frame its duck appears would stall that frame.
    /// </summary>
    public static void PrefetchLooks(RenderSystem render)
    {
        if (render == null) return;
        var looks = new List<Sprite>(300);
        CollectLooks(looks);
        foreach (var s in looks) render.Prefetch(s);
    }

    /// <summary>Every picture of a part a competitor may be dressed in (missing files are skipped).</summary>
    public static void CollectLooks(List<Sprite> into)
    {
        void Add(string name)
        {
            var s = ResourcesFast.LoadSprite(name);
            if (s != null) into.Add(s);
        }
        for (int i = 1; i < HairEnd; i++) Add("duck_hair" + i);
        for (int i = 1; i < EyeEnd; i++)
        {
            Add("duck_eye" + i + "_back");
            Add("duck_eye" + i + "_front");
        }
        for (int i = 1; i < PatternEnd; i++) Add("duck_texture" + i);
        for (int i = 1; i < HatEnd; i++)
            if (i != PlayersHat) Add("duck_hat" + i);
        for (int i = 1; i < CostumeEnd; i++) Add("duck_costume" + i);
    }

    /// <summary>
    /// A look of its own, drawn from a private source seeded by one draw of the run's: a crowd of ducks
    /// takes one number from the run's random stream each, not a dozen, so it shifts the run's other draws little.
    /// </summary>
    private static void Dress(DuckSpriteManagement look)
    {
        var r = new Random(Rng.Range(0, int.MaxValue));
        look.profile = DuckSpriteManagement.profileList.manual;
        look.setHair = r.Next(1, HairEnd);
        look.setEye = r.Next(1, EyeEnd);
        look.setTextureBody = r.Next(1, PatternEnd);
        int hat = r.Next(1, 10) >= 6 ? r.Next(1, HatEnd) : 0;
        // Hat 23 is the player's own reward; no stranger wears it.
        look.setHat = hat == PlayersHat ? 0 : hat;
        look.setCostume = r.Next(1, 10) <= 5 ? 0 : r.Next(1, CostumeEnd);
        look.setColorSkin = Shade(r);
        look.setColorEye = Shade(r);
        look.setColorTextureBody = Shade(r);
    }

    private static Color Shade(Random r) => new((float)r.NextDouble(), (float)r.NextDouble(), (float)r.NextDouble(), 1f);

    public void setfly()
    {
        flying = true;
        // A duck in the air casts no shadow on a floor it is nowhere near.
        // (The duck's clips switch the shadow on and off, so it is made clear rather than switched off.)
        var shadow = look?.transform.Find("shadowbody")?.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.color = shadow.color.WithAlpha(0f);
        if (_body != null) _body.gravityScale = 0f;
        if (look != null) DuckSpriteAnimationControl.setPlay(look, DuckSpriteAnimationControl.ActingList.flyLoop, 0);
    }

    public override void Awake() => _body = GetComponent<Rigidbody2D>();

    public override void Start()
    {
        _run = CaveControl.current;
        // The run places it under the camera; from here on it moves in the world on its own.
        var p = transform.position;
        transform.SetParent(null, true);
        float y = p.Y;
        var duckBody = _run?.player;
        if (duckBody != null)
        {
            y = duckBody.position.Y + (flying ? flyHigh : 0f);
            if (!flying)
            {
                var floor = Physics2D.Raycast(new Vector2(p.X, duckBody.position.Y + 2f), new Vector2(0f, -1f), 12f, 1 << CaveLayers.Ground);
                if (floor.collider != null) y = floor.point.Y + CaveSceneDuck.BodyRadius;
            }
        }
        transform.position = new Vector3(p.X, y, 0f);
        if (_body != null)
        {
            _body.position = new Vector2(p.X, y);
            _body.gravityScale = flying ? 0f : 1f;
        }
        if (!flying && look != null) DuckSpriteAnimationControl.setPlay(look, DuckSpriteAnimationControl.ActingList.run, 0);
        _placed = true;
        if (Trace.Enabled)
            Trace.Write("cave competitor " + (flying ? "flies" : "runs") + " x " + F(p.X - (_run?.transform.position.X ?? 0f)) + " y " + F(y) + " pace " + F(speed));
    }

    public override void FixedUpdate()
    {
        if (!_placed || knocked || _body == null || _run == null) return;
        float pace = DuckPace() + speed;
        var v = _body.velocity;
        if (flying)
        {
            float targetY = (_run.player != null ? _run.player.position.Y : _body.position.Y) + flyHigh;
            // Never up among the HUD's counters.
            targetY = MathF.Min(targetY, _run.transform.position.Y + MaxAboveCamera);
            _body.velocity = new Vector2(pace, (targetY - _body.position.Y) * 2f);
            return;
        }
        // A runner that a step holds back hops over it.
        _stuck = v.X < pace * 0.5f ? _stuck + Time.fixedDeltaTime : 0f;
        float up = v.Y;
        if (_stuck > 0.25f)
        {
            up = 9f;
            _stuck = 0f;
        }
        _body.velocity = new Vector2(pace, up);
    }

    private float _lastDuckX = float.NaN, _duckPace;

    /// <summary>How fast the player's duck moves along, measured from its steps (its body is carried, not pushed).</summary>
    private float DuckPace()
    {
        var duck = _run.player;
        if (duck == null) return 0f;
        float x = duck.position.X;
        if (!float.IsNaN(_lastDuckX) && Time.fixedDeltaTime > 0f)
            _duckPace = Mathf.Lerp(_duckPace, (x - _lastDuckX) / Time.fixedDeltaTime, 0.3f);
        _lastDuckX = x;
        return _duckPace;
    }

    public override void Update()
    {
        if (!_placed || _run == null) return;
        var camera = _run.transform.position;
        // Out of sight and moving further away: it has left the run. One that comes in from ahead is kept.
        float off = transform.position.X - camera.X;
        if ((off > leaveDistance && speed >= 0f) || off < -leaveDistance || MathF.Abs(off) > FarAway)
        {
            Destroy(gameObject);
            return;
        }
        if (knocked || _run.sureDead) return;
        var duck = _run.hitBody;
        if (duck == null) return;
        var d = duck.transform.position - transform.position;
        if (d.X * d.X + d.Y * d.Y <= knockRange * knockRange) Knock();
    }

    private static string F(float v) => v.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Knocked by the duck: it tumbles away out of the run, and the knock is counted.</summary>
    public void Knock()
    {
        if (knocked) return;
        knocked = true;
        CompetitorKnocks.Of(_run)?.Knocked(_run);
        var circle = GetComponent<CircleCollider2D>();
        if (circle != null) circle.enabled = false;
        if (_body != null)
        {
            _body.freezeRotation = false;
            _body.gravityScale = 1f;
            _body.velocity = new Vector2(-3f, 9f);
            _body.angularVelocity = 540f;
        }
        if (look != null) DuckSpriteAnimationControl.setPlay(look, DuckSpriteAnimationControl.ActingList.fall, 0);
        CaveSound.Play(CaveSound.Pop);
        Destroy(gameObject, 2f);
    }
}
