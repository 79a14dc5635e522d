/*
 * Start picks a target through Motion.Candidates and sets the body's velocity once; Update only
 * corrects that velocity and the angle. If the target disappears, the object flies on with its
 * last velocity.
 */
namespace ExtraAPI;

/// <summary>Flies at a target found by tag or name, optionally re-aiming every frame; without one it flies straight right.</summary>
public class MovePosition : Behaviour
{
    public bool tagSearch;
    public string targetTag = "";
    public bool nameSearch;
    public string targetName = "";
    public GameObject target;
    public bool targetNearestRight;
    public bool targetRandomRight;
    public float rightRange;
    public float speed;
    public bool autoAngle;
    public bool autoUpdatePosition;
    public float duration;

    private Rigidbody2D _body;

    public override void Start()
    {
        _body = Motion.BodyOf(gameObject);
        var found = Motion.Candidates(gameObject, tagSearch, targetTag, nameSearch, targetName, targetNearestRight, targetRandomRight, rightRange);
        if (duration > 0f) Destroy(gameObject, duration);
        _body.gravityScale = 0f;
        if (found.Count > 0)
        {
            target = found[0];
            // Aim is a 3D unit vector cut to x and y, so depth takes a share of the speed: a gap
            // of (3, 0, 4) at speed 10 gives 6 in the plane.
            _body.velocity = speed * Motion.Aim(transform.position, target.transform.position);
        }
        else
        {
            _body.velocity = new Vector2(speed, 0f);
            // A target assigned beforehand stays in the field when the search finds nothing; this
            // keeps Update from steering towards it.
            autoUpdatePosition = false;
        }
    }

    public override void Update()
    {
        if (!target) return;
        if (autoUpdatePosition) _body.velocity = speed * Motion.Aim(transform.position, target.transform.position);
        if (autoAngle) transform.eulerAngles = new Vector3(0f, 0f, Motion.Heading(_body.velocity));
    }
}
