namespace ExtraAPI;

/// <summary>
/// A growing trigger circle that rides on its owner: the first defender of the sought kind it touches is
/// the target. Each sweep grows by half a unit a frame up to its size, then starts again from nothing.
/// </summary>
public class Sonar : Behaviour
{
    private const float Growth = 0.5f;

    public CircleCollider2D circle;
    public GameObject target;
    public string findTargetType = "";
    public GameObject owner;

    private CircleCollider2D Circle
    {
        get
        {
            if (circle == null)
            {
                circle = gameObject.AddComponent<CircleCollider2D>();
                circle.isTrigger = true;
                circle.radius = 0f;
            }
            return circle;
        }
    }

    public override void Start() => _ = Circle;

    /// <summary>Grows the sweep; true (and back to nothing) once it has reached its full size.</summary>
    public bool Find(float size, string kind)
    {
        findTargetType = kind;
        var c = Circle;
        if (size > c.radius)
        {
            c.radius += Growth;
            return false;
        }
        c.radius = 0f;
        return true;
    }

    public void CleanSonar()
    {
        target = null;
        Circle.radius = 0f;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (target != null) return;
        var d = Hurting.DefenceOf(other.gameObject);
        if (d != null && d.thisIs.ToString() == findTargetType) target = other.gameObject;
    }

    public override void Update()
    {
        if (!owner) Destroy(gameObject);
    }
}
