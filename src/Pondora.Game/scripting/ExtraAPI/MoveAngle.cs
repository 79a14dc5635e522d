namespace ExtraAPI;

/// <summary>Flies straight along the object's angle, with a little shift at launch, and goes after its lifetime.</summary>
public class MoveAngle : Behaviour
{
    public float speed = 1f;
    public float duration = 10f;
    public bool fixedAngle = true;
    public bool autoAngle = true;
    public Vector2 shiftMax, shiftMin;

    private Rigidbody2D _body;

    public override void Start()
    {
        _body = Motion.BodyOf(gameObject);
        _body.velocity = Angles.Direction(transform.rotation) * speed;
        StartCoroutine(Motion.Shift(transform, shiftMin, shiftMax, log: true));
        if (duration > 0f) Destroy(gameObject, duration);
    }

    public override void Update()
    {
        if (autoAngle) _body.rotation = Motion.Heading(_body.velocity);
        if (fixedAngle) _body.rotation = 0f;
    }
}
