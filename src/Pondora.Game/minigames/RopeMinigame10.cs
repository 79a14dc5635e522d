namespace MinigameKQ;

/// <summary>
/// A swinging rope between the clouds. It swings back and forth about its top, quickest at the bottom of
/// its swing; a duck in the air that reaches its end is caught and swings along, and may jump off, timing
/// the moment. Once left, the rope comes loose and drops out of the way.
/// </summary>
public class RopeMinigame10 : Behaviour
{
    public Minigame10 minigame;
    /// <summary>The duck's body that the rope catches.</summary>
    public GameObject target;
    /// <summary>The rope's end, where the duck hangs.</summary>
    public Transform hold;
    /// <summary>The swing's limits in degrees (270 hangs straight down).</summary>
    public float upperAngle = 305f, lowerAngle = 235f;
    /// <summary>Degrees a frame, and which way: 1 counter-clockwise, -1 clockwise.</summary>
    public float speed = 1f;
    public int facing = 1;
    public float catchRadius = 0.55f;
    public const float Down = 270f, SlowDown = 0.035f, SpeedUp = 0.1f, MinSpeed = 0.5f, MaxSpeed = 2f;
    public bool holding;

    public override void Update()
    {
        if (!MinigameCenter.Running) return;
        Swing();
        if (!holding && minigame != null && minigame.status == 1 && target != null && hold != null && !minigame.over)
        {
            var a = hold.position;
            var b = target.transform.position;
            if (Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < catchRadius) Catch();
        }
    }

    /// <summary>One frame of the swing: turn round past a limit, slow on the way up, gather speed on the way down.</summary>
    public void Swing()
    {
        float angle = transform.localRotation;
        if (angle > upperAngle) facing = -1;
        else if (angle < lowerAngle) facing = 1;
        bool rising = (facing == -1 && angle < Down) || (facing == 1 && angle > Down);
        speed = rising ? MathF.Max(MinSpeed, speed - SlowDown) : MathF.Min(MaxSpeed, speed + SpeedUp);
        transform.localRotation = angle + facing * speed;
    }

    /// <summary>The duck hangs on at the rope's end: still, weightless, passable, and free to jump.</summary>
    private void Catch()
    {
        holding = true;
        minigame.status = 2;
        var rig = target.GetComponent<Rigidbody2D>();
        if (rig != null)
        {
            rig.velocity = Vector2.Zero;
            rig.gravityScale = 0f;
            rig.bodyType = RigidbodyType2D.Kinematic;
        }
        if (target.GetComponent<CircleCollider2D>() is { } circle) circle.isTrigger = true;
        target.transform.SetParent(hold, true);
        target.transform.localPosition = new Vector3(0f, 0f, target.transform.localPosition.Z);
        minigame.AllowJump();
        minigame.landSound?.PlaySFX();
    }

    /// <summary>The duck has let go: the rope stops swinging, comes loose and falls away.</summary>
    public void Remove()
    {
        holding = false;
        enabled = false;
        var body = GetComponent<Rigidbody2D>() ?? gameObject.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 1f;
    }
}
