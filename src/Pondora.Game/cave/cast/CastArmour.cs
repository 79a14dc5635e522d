using ExtraAPI;

/// <summary>
/// Lets the duck's shots wear down a cast member's <see cref="CollisionDefence"/>. A shielded one
/// raises its shield for <see cref="shieldUp"/> seconds and lowers it for <see cref="shieldDown"/>:
/// shots glance off the raised shield and only hurt while it is down.
/// </summary>
public sealed class CastArmour : Behaviour
{
    public float shieldUp, shieldDown = 1f;
    public GameObject shield;
    public float shotDamage = 1f;

    private CollisionDefence _defence;
    private float _clock;

    /// <summary>True while shots glance off.</summary>
    public bool shielded => shieldUp > 0f && _clock % (shieldUp + shieldDown) < shieldUp;

    public override void Start() => _defence = GetComponent<CollisionDefence>();

    public override void Update()
    {
        _clock += Time.deltaTime * MainData.gameSpeed;
        if (shield) shield.SetActive(shielded);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || other.gameObject.layer != CaveLayers.DuckBullet || _defence == null) return;
        var actor = GetComponent<CastActor>();
        if (actor != null && !actor.armed) return;
        Destroy(other.gameObject);
        if (shielded)
        {
            CaveSound.Play("tap", 0.5f);
            return;
        }
        CaveSound.Play("hit", 0.6f);
        _defence.ReduceHP(shotDamage);
    }
}
