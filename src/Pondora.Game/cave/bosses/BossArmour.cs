using ExtraAPI;

/// <summary>
/// A boss's hit points. The duck's shots (gun, pets, slingshot, backpack) wear down the
/// <see cref="HpObject"/> of the boss's hit object, which is what they know; this armour keeps
/// those points in step with a <see cref="CollisionDefence"/>, so that a boss has the defence's
/// short immortality after each hit, its regeneration, and guarded windows of its own (a boss
/// rearing up between phases, or shielded by its crystals). While it is immortal or guarded a shot
/// glances off: the points it took are given back, and a cushion keeps any shot from felling it.
/// </summary>
public sealed class BossArmour : Behaviour
{
    /// <summary>Far more than any volley takes in one frame.</summary>
    private const float Cushion = 1000f;

    public HpObject hp;
    public CollisionDefence defence;
    /// <summary>Set by the boss while it may not be hurt at all.</summary>
    public bool guarded;
    /// <summary>Shows while shots glance off.</summary>
    public GameObject guardLook;

    private float _shown;
    private bool _started;

    /// <summary>Hit points left (without the cushion).</summary>
    public float points => defence != null ? defence.hp : hp != null ? hp.HP : 0f;
    /// <summary>The share of the full hit points left, 0..1.</summary>
    public float share => defence != null && defence.maxHp > 0f ? defence.hp / defence.maxHp : 1f;
    public bool shielded => guarded || (defence != null && defence.immortal);
    /// <summary>Shots that glanced off so far.</summary>
    public int glances { get; private set; }

    public override void Start()
    {
        _started = true;
        if (hp == null || defence == null) return;
        defence.hp = defence.maxHp = hp.HP;
        Sync();
    }

    /// <summary>Sets the hit points, full and left, as a test or a developer scene needs them.</summary>
    public void SetPoints(float left, float full)
    {
        if (defence == null || hp == null) return;
        defence.maxHp = full;
        defence.hp = left;
        hp.HP = left;
        if (_started) Sync();
    }

    public override void Update()
    {
        if (hp == null || defence == null) return;
        float lost = _shown - hp.HP;
        if (lost > 0f)
        {
            if (shielded)
            {
                glances++;
                CaveSound.Play("tap", 0.5f);
            }
            else defence.ReduceHP(lost);
        }
        Sync();
        if (guardLook != null && guardLook.activeSelf != guarded) guardLook.SetActive(guarded);
    }

    private void Sync()
    {
        hp.HP = defence.hp + (shielded ? Cushion : 0f);
        _shown = hp.HP;
    }
}
