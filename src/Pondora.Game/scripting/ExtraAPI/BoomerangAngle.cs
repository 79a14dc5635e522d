namespace ExtraAPI;

/// <summary>
/// Flies out along its angle and, past <see cref="backPosition"/> of its flight time, is re-aimed every frame
/// along the line from its return object through itself; a speed curve that turns negative brings it back.
/// </summary>
public class BoomerangAngle : Behaviour
{
    public float speed = 30f;
    public float MoveDuration = 5f;
    public float destroyDuration = 20f;
    public float backPosition = 0.5f;
    public bool fixedAngle = true;
    public bool autoAngle = true;
    public Vector2 shiftMax, shiftMin;
    public string backObject = "";
    public AnimationCurve speedCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float timecount;

    protected Vector2 direction;
    protected GameObject returnObject;
    protected Rigidbody2D body;

    public override void Start()
    {
        body = Motion.BodyOf(gameObject);
        Launch(Angles.Direction(transform.rotation));
    }

    /// <summary>Starts the flight in the given direction.</summary>
    protected void Launch(Vector2 startDirection)
    {
        returnObject = !string.IsNullOrEmpty(backObject) ? GameObject.Find(backObject) : null;
        timecount = 0f;
        direction = startDirection;
        body.velocity = speed * direction * speedCurve.Evaluate(0f);
        StartCoroutine(Motion.Shift(transform, shiftMin, shiftMax, log: false));
        if (destroyDuration > 0f) Destroy(gameObject, destroyDuration);
    }

    public override void Update()
    {
        if (autoAngle) body.rotation = Motion.Heading(body.velocity);
        timecount += Time.deltaTime;
        if (returnObject)
        {
            float t = timecount / MoveDuration;
            if (t > backPosition) direction = Motion.Aim(returnObject.transform.position, transform.position);
            body.velocity = speed * direction * speedCurve.Evaluate(t);
        }
        if (fixedAngle) body.rotation = 0f;
    }
}
