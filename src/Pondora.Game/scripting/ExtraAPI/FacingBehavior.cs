/*
 * Drives the object's rotation towards a goal angle on each working frame. Start resolves the
 * target and saves the authored times as reserves. Update then passes a fixed row of gates: the
 * in-view check, a missing target, the wait phase and the end of the work phase, and only then
 * calls Turn. Each gate returns early, so the phase timers stand still while the object is dormant
 * or lacks a target it needs. Other components may set or clear myTarget while this runs, as
 * FindTargetNearest does.
 */
namespace ExtraAPI;

/// <summary>
/// Turns an enemy in one of six styles, in the same cycles of wait and work as <see cref="MovingBehavior"/>,
/// optionally dormant until it is in view. After the last cycle only this component goes.
/// </summary>
public class FacingBehavior : Behaviour
{
    public enum styleList { FacingToPlayer = 0, FacingToTarget = 1, FacingToAngle = 2, RandomAngle = 3, clockwise = 4, counterclockwise = 5 }

    /// <summary>Value of the random offset before it is drawn for a cycle.</summary>
    private const float NotDrawn = -999f;

    public bool activeOnSceneX, activeOnSceneY;
    public styleList facingStyle;
    public string targetName = "";
    public GameObject targetObject;
    public float degree;
    public float RandomDegree;
    /// <summary>
    /// Divides the remaining gap: each frame closes deltaTime / slowDownRotation of it, so a larger
    /// value turns more slowly and the turn eases out. Zero snaps to the goal, and Start changes
    /// values between 0 and 1 to 0.
    /// </summary>
    public float slowDownRotation;
    public bool flipAuto, firstTime;
    public float waitTime;
    public string waitTimeAnimetion = "";
    public float workTime = 3600f;
    public string workTimeAnimetion = "";
    /// <summary>
    /// Cycles after the first: 0 gives one cycle and 2 gives three, because the count drops at each
    /// cycle's end and the component goes once it is below zero.
    /// </summary>
    public int loop;
    public GameObject linkToGate;
    public GameObject myTarget;

    private float _randomOffset = NotDrawn;
    private Phases _phases;
    private Collider2D _bounds;
    private Animator _anim;

    public override void Start()
    {
        _randomOffset = NotDrawn;
        // A target assigned beforehand is kept. A non-empty name wins over targetObject, and there
        // is no fallback to it when the search finds nothing.
        if (facingStyle == styleList.FacingToTarget && myTarget == null)
            myTarget = !string.IsNullOrEmpty(targetName) ? GameObject.Find(targetName) : targetObject;
        if (facingStyle == styleList.FacingToPlayer) myTarget = GameObject.Find("Player");
        _phases.waitReserve = waitTime;
        _phases.workReserve = workTime;
        GateLink.Hold(linkToGate);
        if (slowDownRotation > 0f && slowDownRotation < 1f) slowDownRotation = 0f;
        _anim = GetComponent<Animator>();
    }

    public override void Update()
    {
        if (activeOnSceneX || activeOnSceneY)
        {
            Wake();
            return;
        }
        // The "or" belongs to the pattern, so this means (player or target style) and no target.
        // Turn relies on it, since it reads myTarget without a check.
        if (facingStyle is styleList.FacingToPlayer or styleList.FacingToTarget && !myTarget) return;

        float dt = Time.deltaTime * MainData.gameSpeed;
        if (_phases.Waiting(ref waitTime, ref firstTime, dt, _anim, waitTimeAnimetion)) return;
        if (_phases.WorkEnds(ref workTime, dt, _anim, workTimeAnimetion))
        {
            loop--;
            if (loop < 0)
            {
                Destroy(this);
                return;
            }
            _phases.Restart(ref waitTime, ref workTime);
            // Makes RandomAngle draw again, so one random angle is held for a whole work phase and
            // changes with the next.
            _randomOffset = NotDrawn;
            GateLink.GateOf(linkToGate)?.Trigger(false);
            return;
        }
        Turn();
        if (flipAuto) Phases.Flip(transform);
    }

    /// <summary>The dormancy gate: with both flags the object must be in view on both axes at once.</summary>
    private void Wake()
    {
        if (_bounds == null)
        {
            _bounds = GetComponent<Collider2D>();
            if (_bounds == null)
            {
                var box = gameObject.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                _bounds = box;
            }
        }
        var view = ViewRect.Of(Camera.main);
        // A collider with zero extents has no usable centre, so the object's own position stands
        // in.
        var c = _bounds.bounds.extents != Vector3.Zero ? _bounds.bounds.center : transform.position;
        bool inX = !view.OutsideX(c), inY = !view.OutsideY(c);
        if (activeOnSceneX && activeOnSceneY)
        {
            if (inX && inY) activeOnSceneX = activeOnSceneY = false;
        }
        else if (activeOnSceneX) activeOnSceneX = !inX;
        else activeOnSceneY = !inY;
    }

    private void Turn()
    {
        float a = Angles.Normalize(transform.rotation);
        float b;
        switch (facingStyle)
        {
            case styleList.FacingToPlayer:
            case styleList.FacingToTarget:
            {
                var p = transform.position;
                var t = myTarget.transform.position;
                // For a target on the left, a goal of -170 becomes 190, so a turn from 170 covers
                // 20 degrees instead of 340. For one on the right, a current angle of 350 becomes
                // -10 instead.
                b = Angles.Of(new Vector2(t.X - p.X, t.Y - p.Y));
                // Keep the turn the short way round the ±180 seam.
                if (t.X < p.X) { if (b < 0f) b += 360f; }
                else if (a > 180f) a -= 360f;
                break;
            }
            case styleList.RandomAngle:
                if (_randomOffset == NotDrawn) _randomOffset = Rng.Range(-RandomDegree, RandomDegree);
                b = degree - _randomOffset;
                if (b < 0f) b += 360f;
                else if (b > 360f) b -= 360f;
                break;
            // Both spinning styles step a and set b to match, so the gap is 0 and the stepped
            // angle is written as it is. The step is degree per frame, not per second.
            case styleList.clockwise:
                a -= degree;
                b = a;
                slowDownRotation = 0f;
                break;
            case styleList.counterclockwise:
                a += degree;
                b = a;
                slowDownRotation = 0f;
                break;
            default:
                b = degree;
                break;
        }
        // Without slow-down, a - c is exactly b. With a = 90, b = 30, slowDownRotation = 2 and a
        // frame of 0.02 s, c is 60 / 2 * 0.02 = 0.6 and the new angle 89.4.
        float c = a - b;
        if (slowDownRotation > 0f) c = c / slowDownRotation * Time.deltaTime;
        if (MainData.gameSpeed != 0f) transform.rotation = a - c;
    }
}
