/*
 * Drives the run from FixedUpdate: one hop, a free fall under gravity, then a steered glide in
 * which both the duck's and the camera's velocities are set outright. Clouds, burrs and coins are
 * laid ahead at world heights held in three cursors that only move down, and are given back once
 * they are above the frame. Touches measures the duck against coins and burrs after each spawn
 * pass and calls Lose on a hit. LateUpdate then copies the body's position and the eased tilt onto
 * the duck's picture and the umbrella.
 */
namespace MinigameKQ;

/// <summary>
/// Umbrella glide: the duck hops off its balloon, opens its umbrella once it falls fast, and sinks with the
/// camera while the player glides it left and right past the burrs below and through the coins. The sink
/// quickens every few seconds. A burr on the duck ends the run. Runs in the physics step.
/// </summary>
public class Minigame3 : Behaviour
{
    // Configuration (scene settings).
    public float fallSpeed = 2.4f;
    /// <summary>Per cent of burrs placed straight under the duck.</summary>
    public int spawnToplayer = 25;
    /// <summary>
    /// With these values the sink grows by 0.1 every 6 s of play, so a minute takes it from 2.4 to
    /// 3.4.
    /// </summary>
    public float glideSpeed = 5.5f, speedUp = 0.1f, upSpeedTime = 6f;
    public float score = 1f, scoreTime = 0.5f;
    /// <summary>
    /// The least and greatest downward gap to the next piece; Spawn takes 1.5 off the burr gap, so
    /// these values give 2.1 to 4.5.
    /// </summary>
    public Vector2 obstacleDistance = new(3.6f, 6f), coinDistance = new(0.9f, 2.2f);
    /// <summary>The hop off the balloon, as an impulse on a body of mass 1.</summary>
    public Vector2 hop = new(0.5f, 2.5f);
    public float duckRadius = 0.35f, obstacleRadius = 0.42f;

    public Rigidbody2D rig;
    public Transform duck;
    public DragSteer key;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public Template obs, coin;
    public Transform obsAll, coinAll, cloudAll;
    public Camera cam;
    public Rigidbody2D camRig;
    public Collider2D ballonPlatform;
    /// <summary>0 the umbrella that follows the duck, 1 its closed look, 2 its open look.</summary>
    public GameObject[] umbrella = new GameObject[3];
    public Template[] cloud = Array.Empty<Template>();
    public SoundControl openSound, loseSound;

    public bool over, open;
    /// <summary>The glide factor in [-1, 1].</summary>
    public float glide;
    /// <summary>
    /// The cursors are world heights for the next piece of each kind, not offsets from the camera.
    /// </summary>
    private float _tilt, _tiltTarget, _obsCursor, _coinCursor, _cloudCursor, _scoreCountdown, _speedCountdown;
    private bool _hopped;
    /// <summary>
    /// One list serves the walks over clouds, burrs and coins, so those walks must stay one after
    /// another, never nested.
    /// </summary>
    private readonly List<Transform> _pieces = new();
    private readonly List<Coin> _coins = new();

    public override void Start()
    {
        if (umbrella[2] != null) umbrella[2].SetActive(false);
        MinigameSpares.Current.Ready(obs, 4);
        CamSize.Measure();
        // Burrs begin 5 units below the frame and coins at its bottom edge, while clouds begin at
        // the top so that the opening view has some. The frame must be measured first.
        _obsCursor = CamSize.bottom - 5f;
        _coinCursor = CamSize.bottom;
        _cloudCursor = CamSize.top;
        _scoreCountdown = scoreTime;
        _speedCountdown = upSpeedTime;
    }

    /// <summary>
    /// The pictures keep their own Z, so following the body doesn't change their depth. The
    /// umbrella stops following once the run is over, which leaves its own body free to carry it
    /// off.
    /// </summary>
    public override void LateUpdate()
    {
        if (rig == null) return;
        var p = new Vector3(rig.position.X, rig.position.Y, 0f);
        if (duck != null)
        {
            duck.position = new Vector3(p.X, p.Y, duck.position.Z);
            duck.rotation = _tilt;
        }
        if (!over && umbrella[0] != null)
        {
            umbrella[0].transform.position = new Vector3(p.X, p.Y, umbrella[0].transform.position.Z);
            umbrella[0].transform.rotation = _tilt;
        }
    }

    public override void FixedUpdate()
    {
        CamSize.Measure();
        // Clouds are kept up before the running check, so the sky is filled even while play is
        // halted.
        Clouds();
        if (!MinigameCenter.Running || over)
        {
            // Only the camera is stopped here; the duck's body is left alone, which lets the
            // tumble after a loss play out.
            if (camRig != null) camRig.velocity = Vector2.Zero;
            return;
        }
        float dt = Time.fixedDeltaTime;
        if (!_hopped)
        {
            _hopped = true;
            rig.AddForce(hop * rig.mass, ForceMode2D.Impulse);
            // As a trigger the platform no longer holds the duck up, so it can fall through after
            // the hop.
            if (ballonPlatform != null) ballonPlatform.isTrigger = true;
            animator?.Play("area1_p1");
        }
        // Until the fall passes 10 units a second, steering has no effect and the camera gets no
        // speed. Glide runs in the same step as Open and cuts the fall straight to fallSpeed.
        if (!open && rig.velocity.Y < -10f) Open();
        if (open) Glide();
        Spawn();
        Touches();
        if (Every.Carry(ref _scoreCountdown, dt, scoreTime))
            MinigameCenter.AddScore(score);
        if (Every.Carry(ref _speedCountdown, dt, upSpeedTime))
            fallSpeed += speedUp;
    }

    private void Open()
    {
        open = true;
        if (umbrella[1] != null) umbrella[1].SetActive(false);
        if (umbrella[2] != null) umbrella[2].SetActive(true);
        // Glide sets the fall speed itself from here on, so gravity must not add to it.
        rig.gravityScale = 0f;
        animator?.Play("glide");
        openSound?.PlaySFX();
    }

    private void Glide()
    {
        string dir = key?.horizontal ?? "";
        float x = rig.position.X;
        if (dir == "L")
        {
            // Each step closes an eighth of the gap to full left: from 0 it goes to -0.125, then
            // about -0.234. From a full right glide of 1 it goes to 0.75, so the duck faces left
            // while still drifting right for a few steps.
            glide += (-1f - glide) * 0.125f;
            Face(-1f);
            _tiltTarget = 15f;
        }
        else if (dir == "R")
        {
            glide += (1f - glide) * 0.125f;
            Face(1f);
            _tiltTarget = -15f;
        }
        else
        {
            // Room is measured towards the side the duck is still drifting to.
            float room = glide < 0f ? x - CamSize.left : CamSize.right - x;
            // Coasting loses 0.02 a step, so a full glide takes about 50 steps to die out; Max and
            // Min hold it at 0 instead of letting it swing past. With 0.5 or less room it stops at
            // once.
            glide = glide != 0f && room > 0.5f ? (glide > 0f ? Math.Max(0f, glide - 0.02f) : Math.Min(0f, glide + 0.02f)) : 0f;
            _tiltTarget = 0f;
        }
        // Never past the frame's sides.
        if (glide < 0f && x - CamSize.left < 0.5f || glide > 0f && CamSize.right - x < 0.5f) glide = 0f;
        // The tilt covers a quarter of what is left each step: towards 15 degrees it goes 3.75,
        // then about 6.56.
        _tilt += (_tiltTarget - _tilt) / 4f;
        // While the duck is 4 or more units below the top edge the camera sinks 0.8 faster, so the
        // duck climbs within the frame; nearer the top, both sink alike.
        float sink = CamSize.top - rig.position.Y >= 4f ? fallSpeed + 0.8f : fallSpeed;
        if (camRig != null) camRig.velocity = new Vector2(0f, -sink);
        rig.velocity = new Vector2(glideSpeed * glide, -fallSpeed);
    }

    private void Face(float side)
    {
        if (duck == null) return;
        var s = duck.localScale;
        // Taking the absolute value first makes repeated calls for the same side harmless.
        duck.localScale = new Vector3(MathF.Abs(s.X) * side, s.Y, s.Z);
    }

    /// <summary>
    /// Half the spawning width, half a unit short of each side: a frame 10 wide gives 4.5 either
    /// way from the camera.
    /// </summary>
    private float Band() => (CamSize.width - 1f) / 2f;
    private float CamX => cam != null ? cam.transform.position.X : 0f;

    private void Clouds()
    {
        if (cloud.Length == 0 || cloudAll == null) return;
        // Five clouds are kept; the loop ends because each new one becomes a child of cloudAll.
        while (cloudAll.childCount < 5)
        {
            var c = MinigameSpawn.At(cloud[Rng.Range(0, cloud.Length)], cloudAll, CamX + Rng.Range(-Band(), Band()), _cloudCursor);
            float k = Rng.Range(0.8f, 1.2f);
            c.transform.localScale = new Vector3(Rng.Range(0, 2) == 0 ? -k : k, k, 1f);
            _cloudCursor -= Rng.Range(2.5f, 5f);
        }
        foreach (var c in Pieces.Children(cloudAll, _pieces))
            if (c.position.Y > CamSize.top + 3f) MinigameSpares.Leave(c.gameObject);
    }

    private void Spawn()
    {
        if (obs != null && obsAll != null)
            while (obsAll.childCount <= 2)
            {
                // An aimed burr takes the duck's position at the moment it is placed, well before
                // the duck gets down to it.
                float x = Rng.Range(0, 100) < spawnToplayer ? rig.position.X : CamX + Rng.Range(-Band(), Band());
                var o = MinigameSpawn.At(obs, obsAll, x, _obsCursor);
                o.transform.rotation = Rng.Range(0f, 360f);
                _obsCursor -= Rng.Range(obstacleDistance.X, obstacleDistance.Y) - 1.5f;
            }
        if (coin != null && coinAll != null)
            while (coinAll.childCount <= 9)
            {
                MinigameSpawn.At(coin, coinAll, CamX + Rng.Range(-Band(), Band()), _coinCursor);
                _coinCursor -= Rng.Range(coinDistance.X, coinDistance.Y);
            }
        RemoveAbove(obsAll);
        RemoveAbove(coinAll);
    }

    /// <summary>Pieces that rose past the top of the frame go.</summary>
    private void RemoveAbove(Transform all)
    {
        if (all == null) return;
        foreach (var c in Pieces.Children(all, _pieces))
            if (c.position.Y > CamSize.top + 2f) MinigameSpares.Leave(c.gameObject);
    }

    /// <summary>Burrs and coins meet the duck by distance every step, all of them being round.</summary>
    private void Touches()
    {
        // With the default radii a coin is taken within 0.65 of the duck's centre and a burr hits
        // within 0.77.
        var p = rig.position;
        foreach (var c in Pieces.InChildren(coinAll?.gameObject, _coins))
        {
            var q = c.transform.position;
            if (Vector2.Distance(p, new Vector2(q.X, q.Y)) > duckRadius + 0.3f) continue;
            c.GetCoin();
            MinigameSpares.Leave(c.gameObject);
        }
        if (obsAll == null) return;
        for (int i = 0; i < obsAll.childCount; i++)
        {
            var q = obsAll.GetChild(i).position;
            if (Vector2.Distance(p, new Vector2(q.X, q.Y)) <= duckRadius + obstacleRadius)
            {
                Lose();
                return;
            }
        }
    }

    /// <summary>A burr got the duck: it tumbles up and away, its umbrella floats off, and the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        // Open had turned gravity off, so it comes back for the tumble. Clearing the velocity
        // before the impulse makes the throw 2 units a second upward whatever the sink speed was.
        rig.gravityScale = 1f;
        rig.velocity = Vector2.Zero;
        rig.AddForce(new Vector2(0f, 2f) * rig.mass, ForceMode2D.Impulse);
        if (camRig != null) camRig.velocity = Vector2.Zero;
        if (umbrella[0] != null && umbrella[0].GetComponent<Rigidbody2D>() is { } u)
        {
            u.bodyType = RigidbodyType2D.Dynamic;
            u.gravityScale = -1f;
        }
        animator?.Play("standToFlyUp");
        if (looks != null) looks.showHurtEye = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }
}
