/*
 * Runs the life cycle around the movement styles. Start draws the ranged values, prepares a
 * weightless body, finds the target and saves the phase lengths. Update refreshes the view, then
 * leaves early while both scene flags remain set, a followed target is missing or the wait phase
 * runs; otherwise it either ends the cycle or calls Move. EndCycle stops the body and then
 * restarts the phases or removes the object or component. Contacts matter only to the Bounce
 * style.
 */
namespace ExtraAPI;

/// <summary>
/// Moves an enemy in one of nine styles, in cycles of a wait and a work phase, optionally dormant until it
/// comes into view. At the end of each cycle but the last the linked spawn gate is told; after the last the
/// object (or only this component) goes.
/// </summary>
public partial class MovingBehavior : Behaviour
{
    public enum styleList
    {
        MovingByAngle = 0, MovingByPlayerX = 1, MovingByPlayerY = 2, MovingByTargetX = 3, MovingByTargetY = 4,
        SnapTarget = 5, SnapTarget_t = 6, Echoing = 7, Bounce = 8,
    }

    public bool activeOnSceneX, activeOnSceneY;
    public styleList movingStyle;
    public string targetName = "";
    public GameObject targetObject;
    public float speed;
    public float speed2;
    public float slowDownFollow;
    public bool flipAuto;
    public bool firstTime;
    public float waitTime, waitTime2;
    public string waitTimeAnimetion = "";
    public float workTime = 20f, workTime2;
    public string workTimeAnimetion = "";
    /// <summary>
    /// Cycles after the first: 0 means one cycle, 2 means three.
    /// </summary>
    public int loop;
    public GameObject linkToGate;
    public bool destroyAfterWorkOut = true;
    public bool bouncePlayer;
    public float objectRadius = 0.5f;
    public GameObject myTarget;

    private float _authoredSpeed;
    private float _echoAngle;
    private Phases _phases;
    private ViewRect _view;
    private Collider2D _bounds;
    private Rigidbody2D _body;
    private Animator _anim;

    /// <summary>
    /// Relies on the enum's numeric order, where values 1 to 6 are the following styles. A style
    /// inserted among them would count as one too and need a target to move.
    /// </summary>
    private bool FollowsTarget => movingStyle is >= styleList.MovingByPlayerX and <= styleList.SnapTarget_t;

    public override void Start()
    {
        _echoAngle = transform.rotation;
        _authoredSpeed = speed;
        // A second bound of 0 switches the draw off. The draws happen once, here, so later cycles
        // reuse the same speed and times.
        if (speed2 != 0f) speed = Rng.Range(speed, speed2);
        if (waitTime2 != 0f) waitTime = Rng.Range(waitTime, waitTime2);
        if (workTime2 != 0f) workTime = Rng.Range(workTime, workTime2);

        _body = GetComponent<Rigidbody2D>();
        if (_body == null)
        {
            _body = gameObject.AddComponent<Rigidbody2D>();
            _body.bodyType = RigidbodyType2D.Kinematic;
        }
        _body.gravityScale = 0f;
        _anim = GetComponent<Animator>();

        // The player styles look the player up by name and overwrite myTarget; the other following
        // styles keep a target that was already assigned.
        if (movingStyle is styleList.MovingByPlayerX or styleList.MovingByPlayerY) myTarget = GameObject.Find("Player");
        else if (FollowsTarget && myTarget == null) myTarget = !string.IsNullOrEmpty(targetName) ? GameObject.Find(targetName) : targetObject;

        _phases.waitReserve = waitTime;
        _phases.workReserve = workTime;
        // Must come after the reserve is saved, so that only the first leg is halved. With
        // workTime 4 the object goes out for 2 s, then back for 4 and out for 4, which centres the
        // swing on its starting point.
        if (movingStyle == styleList.Echoing) workTime /= 2f;
        GateLink.Hold(linkToGate);

        var circle = GetComponent<CircleCollider2D>();
        // A circle collider overrides the authored radius that Bounce uses as its margin to the
        // view's edges.
        if (circle != null) objectRadius = circle.radius * transform.localScale.X;
        if (activeOnSceneX || activeOnSceneY) _bounds = DormancyBounds();
    }

    /// <summary>The collider whose centre decides whether the object is in view; a trigger circle is added when it has none.</summary>
    private Collider2D DormancyBounds()
    {
        Collider2D c = GetComponent<BoxCollider2D>();
        c ??= GetComponent<CircleCollider2D>();
        c ??= GetComponent<PolygonCollider2D>();
        if (c == null)
        {
            var added = gameObject.AddComponent<CircleCollider2D>();
            added.isTrigger = true;
            c = added;
        }
        return c;
    }

    private Vector3 BoundsCentre => _bounds != null && _bounds.bounds.extents != Vector3.Zero ? _bounds.bounds.center : transform.position;

    public override void Update()
    {
        // Refreshed ahead of the checks because both the scene flags and Bounce read it.
        _view = ViewRect.Of(Camera.main);
        if (activeOnSceneX || activeOnSceneY)
        {
            var c = BoundsCentre;
            if (activeOnSceneX) activeOnSceneX = _view.OutsideX(c);
            if (activeOnSceneY) activeOnSceneY = _view.OutsideY(c);
            if (activeOnSceneX && activeOnSceneY) return;
        }
        // Returning before the phases freezes the cycle while the target is missing; Move can then
        // read myTarget unchecked.
        if (FollowsTarget && !myTarget) return;

        float dt = Time.deltaTime * MainData.gameSpeed;
        if (_phases.Waiting(ref waitTime, ref firstTime, dt, _anim, waitTimeAnimetion)) return;
        if (_phases.WorkEnds(ref workTime, dt, _anim, workTimeAnimetion))
        {
            EndCycle();
            return;
        }
        Move();
        if (flipAuto) Phases.Flip(transform);
    }

    private void EndCycle()
    {
        loop--;
        _echoAngle += 180f;
        // Move is not called during a wait, so a velocity left in place would carry the object on
        // through it.
        _body.velocity = Vector2.Zero;
        if (loop < 0)
        {
            _body.Sleep();
            // The last cycle ends here, before the gate is told; destroyAfterWorkOut decides
            // whether the object goes or only this component.
            if (destroyAfterWorkOut) Destroy(gameObject);
            else Destroy(this);
            return;
        }
        _phases.Restart(ref waitTime, ref workTime);
        GateLink.GateOf(linkToGate)?.Trigger(false);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Touched(other.gameObject);
    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.gameObject);

    private void Touched(GameObject other)
    {
        // Only a Bounce object with bouncePlayer set reacts. The new rotation takes effect through
        // Move, which reads it on its next run.
        if (movingStyle != styleList.Bounce || !bouncePlayer) return;
        var d = Hurting.DefenceOf(other);
        if (d != null && d.thisIs == CollisionDefence.typeList.player) transform.rotation = Rng.Range(0, 360);
    }

    /// <summary>The speed authored before any range was drawn.</summary>
    public float authoredSpeed => _authoredSpeed;
}
