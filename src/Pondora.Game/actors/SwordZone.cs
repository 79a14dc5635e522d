/// <summary>
/// The Swordsmanship gadget's slash zone around the duck: an enemy or hazard entering it may be cut,
/// at most once per cooldown. Bosses (anything with hit points) are never cut.
/// </summary>
public class SwordZone : Behaviour
{
    public Template effect;
    public float cooldown;
    public SpriteRenderer zoneSprite;

    private int Level => CaveGadgets.Level(CaveGadgets.Swordsmanship);
    private float Value(string field) => CaveGadgets.Value(CaveGadgets.Swordsmanship, Level, field);

    public override void Start()
    {
        cooldown = 0f;
        zoneSprite ??= GetComponent<SpriteRenderer>();
    }

    public override void Update()
    {
        float r = Level > 0 ? Value("SlashingRadius") : 0f;
        if (zoneSprite != null)
        {
            zoneSprite.transform.localScale = new Vector3(r, r, r);
            zoneSprite.color = new Color(1f, 1f, 1f, 0f);
        }
        cooldown = Math.Max(0f, cooldown - Time.deltaTime);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null) return;
        var target = other.gameObject;
        if ((target.layer != CaveLayers.Enemy && target.layer != CaveLayers.Hazard) || target.GetComponent<HpObject>() != null) return;
        int roll = Rng.Range(0, 100);
        if (Level <= 0 || cooldown != 0f) return;
        if (Value("Chance") + Value("ChanceBonus") * CaveGadgets.duckLevel <= roll) return;
        if (effect != null)
        {
            var slash = effect.Instantiate(transform);
            slash.transform.position = target.transform.position;
            StartCoroutine(RemoveWhenCut(slash));
        }
        // A bat or a spike the run keeps goes back into its spares.
        CavePool.Leave(target);
        cooldown = Value("Cooldown");
    }

    private IEnumerator<Wait> RemoveWhenCut(GameObject slash)
    {
        var animator = slash.transform.FindDeep("slash")?.GetComponent<Animator>();
        if (animator != null) yield return Wait.Until(() => animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.9f);
        Destroy(animator != null ? animator.transform.parent?.gameObject ?? slash : slash);
    }
}
