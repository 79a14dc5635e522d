namespace MinigameKQ;

/// <summary>
/// Cloud Hopper: the duck hops from cloud to cloud, a tap (or Space) for a jump of fixed strength. The first
/// clouds stand still; after them each one drifts along its own little loop, and as the game goes on the
/// clouds travel further and faster and grow narrower. A landing scores; a duck that drops below the screen
/// loses, and the panel opens a second later.
/// </summary>
public class Minigame10 : Behaviour
{
    // Configuration (scene settings).
    /// <summary>The first clouds stand still.</summary>
    public int safeJumpCount = 5;
    /// <summary>x = the narrowest cloud, y = the starting width.</summary>
    public Vector2 platformWidth = new(1.3f, 3.2f);
    public float reduceWidthTime = 150f;
    /// <summary>A cloud's height above the frame's bottom (range).</summary>
    public Vector2 platformHeight = new(2.2f, 3.2f);
    /// <summary>The gap drawn before the next cloud, from the last one's right half (range).</summary>
    public Vector2 platformDistance = new(2.6f, 3.6f);
    /// <summary>Ranges of a cloud's horizontal travel at the start and at the end of the ramp.</summary>
    public Vector2 moveDistanceXMin = new(0.8f, 1.8f), moveDistanceXMax = new(2.4f, 3.6f);
    public float increseMDTime = 150f;
    public Vector2 moveDistanceY = new(0.2f, 1.4f);
    /// <summary>Ranges of a cloud's horizontal speed at the start and at the end of the ramp.</summary>
    public Vector2 speedXMin = new(0.4f, 0.9f), speedXMax = new(1.3f, 2.4f);
    public float increseSXTime = 150f;
    public Vector2 speedY = new(0.2f, 0.6f);
    public Vector2 jumpForce = new(3.6f, 6.4f);
    public float score = 1f;
    public Rigidbody2D rig;
    public Transform duck;
    public Template plat;
    public Transform platAll;
    public MinigameButton key;
    public Camera cam;
    public SoundControl jumpSound, landSound, loseSound;
    /// <summary>A swinging rope that now and then takes a cloud's place, once the clouds travel.</summary>
    public Template rope;
    /// <summary>The puffs kicked up where the duck lands (optional).</summary>
    public Template landFx;
    public int ropeChance = 18, ropeAfter = 10;
    private bool _lastWasRope;

    // State.
    public bool allowTouch;
    public int count;
    /// <summary>1 = in the air, 0 = standing, 2 = held by a rope.</summary>
    public int status = 1;
    public float cursor;
    public Vector2 moveRange, speedRange;
    public float width;
    public bool over;
    public Transform startParent;
    private float _camVelocity;
    private bool _held;
    private DuckMinigame10 _body;

    /// <summary>Where the duck's picture sits from its body.</summary>
    public static readonly Vector2 DuckOffset = new(-0.25f, 0.9f);
    /// <summary>How far right of the frame's left edge the camera keeps the duck.</summary>
    public const float DuckFromLeft = 3f;

    public override void Start()
    {
        moveRange = moveDistanceXMin;
        speedRange = speedXMin;
        width = platformWidth.Y;
        status = 1;
        startParent = rig != null ? rig.transform.parent : null;
        _body = rig != null ? rig.GetComponent<DuckMinigame10>() : null;
        CamSize.Measure();
        MakePlatform(cursor);
    }

    /// <summary>A cloud centred at x; the cursor moves on to its right half.</summary>
    public GameObject MakePlatform(float x)
    {
        if (rope != null && count >= ropeAfter && !_lastWasRope && Rng.Range(0, 100) < ropeChance) return MakeRope(x);
        _lastWasRope = false;
        count++;
        float y = count <= 2 ? 0f : CamSize.bottom + Rng.Range(platformHeight.X, platformHeight.Y);
        // Sized before it wakes, so its box is built once, at its width.
        var spares = MinigameSpares.Current.Of(plat);
        var o = spares.TakeOff(platAll, x, y);
        PlatformShape.SetWidth(o, width);
        spares.SwitchOn(o);
        o.name = "Platform " + count;
        ScrollSpawner.OffScreen(o);
        cursor = x + width / 2f;
        var mover = o.GetComponent<PlatformMinigame10>();
        if (count > safeJumpCount && mover != null)
        {
            float travelX = Rng.Range(moveRange.X, moveRange.Y) / 2f, travelY = Rng.Range(moveDistanceY.X, moveDistanceY.Y) / 2f;
            mover.distanceX = new Vector2(x - travelX, x + travelX);
            mover.distanceY = new Vector2(y + travelY, y - travelY);
            mover.speedX = Rng.Range(speedRange.X, speedRange.Y);
            mover.speedY = Rng.Range(speedY.X, speedY.Y);
        }
        else if (mover != null) mover.enabled = false;
        if (mover?.coin != null)
        {
            mover.coin.SetActive(Rng.Range(0, 100) < 50);
            if (mover.coin.GetComponent<Coin>() is { } pickup && rig != null) pickup.target = rig.gameObject;
        }
        return o;
    }

    /// <summary>A rope hung from above the frame at x, its end swinging at about the clouds' height.</summary>
    private GameObject MakeRope(float x)
    {
        _lastWasRope = true;
        count++;
        var o = MinigameSpawn.At(rope, platAll, x, CamSize.top + 0.4f);
        o.name = "Rope " + count;
        ScrollSpawner.OffScreen(o);
        if (o.GetComponent<RopeMinigame10>() is { } r)
        {
            r.minigame = this;
            r.target = rig?.gameObject;
            r.facing = Rng.Range(0, 100) < 50 ? 1 : -1;
            o.transform.localRotation = Rng.Range(r.lowerAngle, r.upperAngle);
        }
        cursor = x + 1f;
        return o;
    }

    public override void FixedUpdate()
    {
        PlaceDuck();
        // The course ahead is laid from the start, so the countdown already shows where to go.
        if (platAll != null && platAll.childCount <= 2 && !over)
        {
            cursor += Rng.Range(platformDistance.X, platformDistance.Y);
            MakePlatform(cursor);
        }
        if (!MinigameCenter.Running || over) return;
        bool touching = key != null && key.touchActive;
        if (touching && !_held && allowTouch) Jump();
        _held = touching;
        FollowDuck();
        Ramp(Time.deltaTime);
    }

    public override void LateUpdate() => PlaceDuck();

    private void PlaceDuck()
    {
        if (duck == null || rig == null) return;
        var p = rig.transform.position;
        duck.position = new Vector3(p.X + DuckOffset.X, p.Y + DuckOffset.Y, duck.position.Z);
    }

    /// <summary>The clouds travel further and faster and grow narrower, each toward its end value.</summary>
    public void Ramp(float dt)
    {
        moveRange = Toward(moveRange, moveDistanceXMin, moveDistanceXMax, dt / increseMDTime);
        speedRange = Toward(speedRange, speedXMin, speedXMax, dt / increseSXTime);
        width = MathF.Max(platformWidth.X, width - dt / reduceWidthTime * (platformWidth.Y - platformWidth.X));
    }

    private static Vector2 Toward(Vector2 now, Vector2 from, Vector2 to, float share) =>
        new(MathF.Min(to.X, now.X + (to.X - from.X) * share), MathF.Min(to.Y, now.Y + (to.Y - from.Y) * share));

    /// <summary>The camera keeps the duck a little right of the frame's left edge, easing after it.</summary>
    private void FollowDuck()
    {
        if (cam == null || rig == null) return;
        var c = cam.transform.position;
        float target = rig.transform.position.X + CamSize.width / 2f - DuckFromLeft;
        float x = SmoothDamp(c.X, target, ref _camVelocity, 0.5f, Time.deltaTime);
        cam.transform.position = new Vector3(x, c.Y, c.Z);
        CamSize.Measure();
    }

    /// <summary>A critically damped spring toward the target, settling in about the smooth time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    /// <summary>
    /// The jump: the body leaves whatever held it, upright, dynamic and passable on the way up; the cloud it
    /// stood on drops away; the jump force pushes it off.
    /// </summary>
    public void Jump()
    {
        if (!allowTouch || rig == null) return;
        allowTouch = false;
        var stoodOn = rig.transform.parent;
        rig.transform.SetParent(startParent, true);
        rig.transform.rotation = 0f;
        if (duck != null) duck.rotation = 0f;
        rig.bodyType = RigidbodyType2D.Dynamic;
        rig.gravityScale = 1f;
        rig.transform.localScale = Vector3.One;
        if (_body?.circle != null) _body.circle.isTrigger = true;
        if (stoodOn != null && stoodOn.GetComponentInParent<RopeMinigame10>() is { } held) held.Remove();
        else if (stoodOn != null) Drop(stoodOn.gameObject);
        status = 1;
        rig.velocity = Vector2.Zero;
        rig.AddForce(jumpForce, ForceMode2D.Impulse);
        jumpSound?.PlaySFX();
        _body?.Jumped();
    }

    /// <summary>A cloud left behind sinks away: dynamic, passable, no longer travelling.</summary>
    private static void Drop(GameObject cloud)
    {
        if (cloud.GetComponent<PlatformMinigame10>() is { } mover) mover.enabled = false;
        if (cloud.GetComponent<BoxCollider2D>() is { } box) box.isTrigger = true;
        if (cloud.GetComponent<Rigidbody2D>() is { } body)
        {
            body.bodyType = RigidbodyType2D.Dynamic;
            body.gravityScale = 1f;
            body.velocity = Vector2.Zero;
        }
    }

    /// <summary>The duck stands again (on a cloud or held by a rope): it may jump.</summary>
    public void AllowJump() => allowTouch = true;

    /// <summary>The duck dropped below the screen: everything stops and the panel opens a second later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(1f));
    }
}
