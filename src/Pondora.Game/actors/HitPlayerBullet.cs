/// <summary>
/// A projectile fired on the duck's side (the plain duck's gun, the slingshot, pets, the backpack).
/// It hurts objects on <see cref="layerEffect"/> right of the duck: hit points first, then a plain
/// knock-out that throws a corpse. Piercing bullets survive hits and hit again after a pause.
/// </summary>
public class HitPlayerBullet : Behaviour
{
    public CaveControl cave;
    public Template HitEffect;
    public bool pierce;
    public float hitDelay = 0.1f;
    public float hitDamage = 1f;
    public float pierceTimer;
    public List<int> layerEffect = new() { CaveLayers.Enemy };
    public Template swap;

    public override void OnTriggerEnter2D(Collider2D other) => Hit(other);
    public override void OnTriggerStay2D(Collider2D other) => Hit(other);
    public override void OnCollisionEnter2D(Collision2D collision) => Hit(collision.collider);
    public override void OnCollisionStay2D(Collision2D collision) => Hit(collision.collider);

    /// <summary>
    /// The pause between a piercing bullet's hits runs with game time, every step, not only on steps
    /// with a contact: a flashing enemy blinks its collider away on some steps, and a pause that
    /// waited for contacts stretched by those steps (a hit delay of 0.2 s gave a hit every third of a second).
    /// </summary>
    public override void FixedUpdate()
    {
        if (pierceTimer > 0f) pierceTimer -= Time.fixedDeltaTime;
    }

    /// <summary>What is left of the pause when it is over but for the rounding of the steps.</summary>
    private const float StepRounding = 1e-4f;

    public override void Update()
    {
        var camera = Camera.main;
        if (camera != null && transform.position.X > camera.transform.position.X + 10f) Destroy(gameObject);
    }

    private void Hit(Collider2D other)
    {
        if (other == null || IsDestroyed) return;
        if (cave != null && cave.bulletHit != null)
        {
            var spark = cave.bulletHit.Instantiate(Camera.main?.transform);
            spark.transform.position = transform.position + new Vector3(0.5f, 0f, 0f);
            Destroy(spark, 1f);
        }
        if (pierce && pierceTimer > StepRounding) return;
        var target = other.gameObject;
        var duck = CaveControl.playerpos;
        if (duck != null && target.transform.position.X < duck.transform.position.X) return;
        if (!layerEffect.Contains(target.layer)) return;

        var hp = target.GetComponent<HpObject>();
        if (hp != null && HitPoints(hp, target)) return;
        KnockOut(target);
    }

    /// <summary>True when the hit points took the shot (the target still stands, or fell as a boss).</summary>
    private bool HitPoints(HpObject hp, GameObject target)
    {
        Spend();
        hp.HP -= hitDamage;
        if (hp.HP > 0f)
        {
            hp.hitEffect();
            return true;
        }
        if (hp.deadObject == null) return false;
        var corpse = hp.deadObject.Instantiate(hp.mainObject?.transform.parent);
        corpse.transform.position = target.transform.position;
        corpse.transform.localScale = target.transform.localScale;
        var body = corpse.GetComponent<Rigidbody2D>() ?? corpse.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(4f, 4f);
        body.angularVelocity = 480f;
        Destroy(corpse, 3f);
        // A shot fired by a companion may not know the run; the boss still pays the run in progress.
        (cave ?? CaveControl.current)?.BossFallen(hp.identity);
        if (hp.mainObject != null) Destroy(hp.mainObject);
        return true;
    }

    private void KnockOut(GameObject target)
    {
        Spend();
        var carry = target.GetComponent<CarryGameObject>();
        // Where it was hit: a piece the run keeps leaves play at once, into the spares.
        var at = target.transform.position;
        if (swap != null)
        {
            swap.Instantiate(at);
            if (carry == null) CavePool.Leave(target);
            else carry.RemoveFirst();
            return;
        }

        GameObject corpse = null;
        bool namedEffect = false;
        var own = target.GetComponent<DeadEffect>();
        if (own?.GameObjectWithRigibody2D != null) corpse = own.GameObjectWithRigibody2D.Instantiate();
        else if (cave != null && cave.deadeffect != null) corpse = cave.deadeffect.Instantiate();
        else if (HitEffect != null)
        {
            corpse = HitEffect.Instantiate();
            corpse.name = name + "HitEffect";
            namedEffect = true;
        }
        else if (target.GetComponent<SpriteRenderer>() is { } picture)
        {
            corpse = new GameObject(target.name);
            corpse.transform.SetParent(target.transform.parent, false);
            corpse.transform.localScale = target.transform.localScale;
            var r = corpse.AddComponent<SpriteRenderer>();
            r.sprite = picture.sprite;
            r.sortingOrder = picture.sortingOrder;
            corpse.AddComponent<Rigidbody2D>();
            CavePool.Leave(target);
        }
        if (corpse == null) return;

        ThrowCorpse(corpse, at);
        if (namedEffect) CavePool.Leave(target);
        else if (carry != null)
        {
            // The carried object is usually the enemy's root; the corpse copied beside the enemy must
            // not go down with it.
            var gone = carry.carry.Count > 0 ? carry.carry[0] : null;
            if (gone != null && corpse.transform.IsChildOf(gone.transform)) corpse.transform.SetParent(null, true);
            carry.RemoveFirst();
        }
    }

    /// <summary>A knocked-out enemy's corpse tumbles off forwards and is removed once it is out of sight below.</summary>
    public static void ThrowCorpse(GameObject corpse, Vector3 from)
    {
        corpse.transform.position = from;
        var body = corpse.GetComponent<Rigidbody2D>() ?? corpse.AddComponent<Rigidbody2D>();
        body.gravityScale = 3f;
        body.velocity = new Vector2(12f, 6f);
        body.angularVelocity = 360f;
        if (corpse.GetComponent<Suit.DropOutRemove>() == null) corpse.AddComponent<Suit.DropOutRemove>();
    }

    /// <summary>Restarts the pierce pause; a bullet that does not pierce is used up.</summary>
    private void Spend()
    {
        pierceTimer = hitDelay;
        if (!pierce) Destroy(gameObject);
    }
}
