/// <summary>
/// The vine viper: a press shoots a vine up to the ceiling and flips gravity, so the duck runs upside
/// down along the ceiling; the next press flips it back.
/// </summary>
public class VineViper : Suit
{
    /// <summary>The vine's tip, with a 2D body.</summary>
    public GameObject arm;
    /// <summary>Where the vine starts.</summary>
    public GameObject armpos;
    /// <summary>
    /// With the factor 4 and the sign of gravity this gives a body scale of 4 in normal gravity;
    /// upScale gives -0.6 in reversed gravity, a much gentler pull.
    /// </summary>
    public float downScale = 1f;
    /// <summary>+1 normal gravity, −1 reversed.</summary>
    public float gravity = 1f;
    public float upScale = 0.15f;
    public bool shootArm;
    public LineRenderer line;

    public override void Awake()
    {
        if (arm != null && arm.GetComponent<VineArmStop>() == null) arm.AddComponent<VineArmStop>();
        line ??= GetComponent<LineRenderer>();
    }

    private IEnumerator<Wait> FlipAfter(float seconds)
    {
        if (seconds > 0f) yield return Wait.Seconds(seconds);
        else yield return Wait.NextFrame;
        // Touch and Animate go by this sign, so both keep to the old direction until the wait is
        // over, which is the next frame at the earliest.
        gravity = -gravity;
    }

    private Rigidbody2D ArmBody => arm?.GetComponent<Rigidbody2D>();

    public override void Touch(int code)
    {
        // Only a press acts; a release changes nothing, so the duck stays on the ceiling until the
        // next press.
        if (code != 1) return;
        if (gravity > 0f)
        {
            shootArm = true;
            if (ArmBody != null) ArmBody.velocity = new Vector2(23f, 23f);
            // Animate shrinks the idle tip to zero, so it has to be shown again here.
            arm?.SetScaleXYZ(Suit.ShownScale);
            CaveSound.Play(ground.ground ? CaveSound.Jump : CaveSound.Whoosh);
            if (ground.ground)
            {
                StartCoroutine(FlipAfter(0.25f));
                Play(animator, "kong_stretch");
                ground.ground = false;
            }
            else
            {
                StartCoroutine(FlipAfter(0f));
                Play(animator, "kong_jump");
            }
        }
        else
        {
            StartCoroutine(FlipAfter(0f));
            Play(animator, "kong_fall");
            CaveSound.Play(CaveSound.Whoosh, 0.5f);
            shootArm = false;
            ground.top = false;
        }
    }

    public override void Animate()
    {
        var body = cave.player;
        if (gravity > 0f)
        {
            body.gravityScale = gravity * downScale * 4f;
            // The flag of the surface gravity pulls away from is cleared on each call, so only the
            // pose matching the present direction can be chosen below.
            ground.top = false;
        }
        else
        {
            body.gravityScale = gravity * upScale * 4f;
            ground.ground = false;
        }
        if (ground.top)
        {
            // Reaching the ceiling ends the shot, so the last branch below draws the vine in
            // during this same call.
            shootArm = false;
            Play(animator, "kong_hang");
            shiftY = -0.4f;
        }
        if (ground.ground && !shootArm)
        {
            Play(animator, "kong_run");
            shiftY = 0.2f;
        }
        if (arm == null || armpos == null) return;

        var a = arm.transform.position;
        var me = transform.position;
        // A tip the duck has overtaken is brought level with it; a is updated too, so the line and
        // the angle use the moved position.
        if (a.X < me.X) arm.transform.position = a = new Vector3(me.X, a.Y, a.Z);
        var start = armpos.transform.position;
        if (shootArm)
        {
            DrawVine(start, a);
            var d = a - me;
            // Atan2 gives radians, turned into degrees before the offset is added: with d at (1,
            // 1) the result is 45 + 70 = 115.
            arm.transform.rotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 70f;
        }
        else
        {
            arm.transform.position = start;
            if (ArmBody != null) ArmBody.velocity = Vector2.Zero;
            DrawVine(start, start);
            arm.SetScaleXYZ(0f);
        }
    }

    private void DrawVine(Vector3 from, Vector3 to)
    {
        if (line == null) return;
        line.useLocalSpace = false;
        line.SetPosition(0, new Vector3(from.X, from.Y, 0f));
        line.SetPosition(1, new Vector3(to.X, to.Y, 0f));
    }
}
