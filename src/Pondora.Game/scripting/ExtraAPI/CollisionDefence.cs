namespace ExtraAPI;

/// <summary>
/// Hit points of a scripted actor: a kind that attackers match, a blink on damage, a short immortality
/// after each hit, optional regeneration, and what happens at zero (removed, parent removed, or left standing).
/// </summary>
public class CollisionDefence : Behaviour
{
    public enum typeList { player = 0, enemy = 1, Object = 2, net = 3, deadline = 4 }

    /// <summary>Value meaning "no regeneration" in <see cref="regenHealthTime"/>.</summary>
    public const float NoRegen = -99f;
    private const float BlinkSeconds = 0.1f;

    public typeList thisIs = typeList.player;
    public float hp;
    public float maxHp;
    public Color blinkColor = new(1f, 1f, 1f, 1f);
    public GameObject linkToGate2;
    public GameObject linkToGate;
    public bool DestroyMyParent;
    public bool NoDestroyHPZero;
    public bool showOption;
    public float immortalTime;
    public float regenHealthTime = NoRegen;
    public float regenHealthTime_resevre = NoRegen;
    public float regenHealthPer;
    public bool immortal;

    private float _colorDelay;
    private bool _reserveTaken;
    private float _immortalReserve;
    private float _immortalCounter;
    private Rigidbody2D _body;

    public bool dead => hp <= 0f;

    /// <summary>
    /// The authored immortality becomes the reserve each hit restarts from. Fields are authored after the
    /// component is added, so this happens at start, or at the first hit if that comes sooner.
    /// </summary>
    private void TakeReserve()
    {
        if (_reserveTaken) return;
        _reserveTaken = true;
        _immortalReserve = immortalTime;
        _immortalCounter = 0f;
    }

    public override void Start()
    {
        TakeReserve();
        _body = GateLink.KinematicBody(gameObject);
        GateLink.Hold(linkToGate);
        GateLink.Hold(linkToGate2);
    }

    /// <summary>The only way damage is applied. Ignored while immortal or once at zero.</summary>
    public void ReduceHP(float damage)
    {
        TakeReserve();
        if (hp <= 0f || immortal) return;
        _immortalCounter = _immortalReserve;
        if (_immortalReserve > 0f) immortal = true;
        hp -= damage;
        if (hp <= 0f)
        {
            hp = 0f;
            GateLink.Release(linkToGate);
            if (DestroyMyParent)
            {
                _body?.Sleep();
                Destroy(transform.parent != null ? transform.parent.gameObject : gameObject);
            }
            else if (!NoDestroyHPZero)
            {
                _body?.Sleep();
                Destroy(gameObject);
            }
            return;
        }
        Tint(blinkColor);
        _colorDelay = BlinkSeconds;
        GateLink.Release(linkToGate2);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (maxHp <= 0f || hp > maxHp) maxHp = hp;
        if (_colorDelay > 0f)
        {
            _colorDelay -= dt * MainData.gameSpeed;
            if (_colorDelay < 0f) Tint(Color.white);
        }
        _immortalCounter -= dt;
        immortal = _immortalCounter >= 0f;
        // A defender left standing at zero is done for: regeneration never brings it back.
        if (regenHealthTime != NoRegen && hp > 0f)
        {
            regenHealthTime -= dt;
            if (regenHealthTime <= 0f)
            {
                regenHealthTime = regenHealthTime_resevre;
                float heal = Rng.Range(0f, regenHealthPer) / 100f * (maxHp - hp);
                hp = Math.Min(hp + Math.Max(heal, 0.0001f), maxHp);
            }
        }
    }

    private void Tint(Color c)
    {
        var sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        if (sprite != null) sprite.color = c;
    }
}
