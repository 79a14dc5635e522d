namespace ExtraAPI;

/// <summary>
/// Hurts on contact, with a cool-down between hits that runs down only while it meets things, and a
/// count of further hits after the first; the last hit removes it.
/// </summary>
public class CollisionAttack : Attacker
{
    public float damageOverTime;
    public float damageOverTime_reserve;
    public int loop;

    private float _coolDown;

    // Fields are authored after the component is added, so the reserve is taken when it starts.
    public override void Start()
    {
        base.Start();
        damageOverTime_reserve = damageOverTime;
        _coolDown = 0f;
    }

    protected override void Touched(GameObject other, CollisionDefence defence) => Hit(gameObject, other);

    /// <summary>One contact of this attacker's object with another.</summary>
    public void Hit(GameObject self, GameObject other)
    {
        try
        {
            _coolDown -= Time.fixedDeltaTime * MainData.gameSpeed;
            var defence = Hurting.DefenceOf(other);
            if (_coolDown > 0f || defence == null) return;
            var touch = Hurting.Classify(defence, (int)attackTo, nonHitObject, nonHitNet, nonHitDeadline: true);
            if (touch != Touch.Target)
            {
                RemovedBy(touch);
                return;
            }
            defence.ReduceHP(damage);
            if (loop > 0)
            {
                loop--;
                _coolDown = damageOverTime_reserve;
            }
            else RemoveMySelf();
        }
        catch (Exception ex)
        {
            // A contact with something half torn down must not take the physics step with it.
            Log.Warn("CollisionAttack on " + name + ": " + ex.Message);
        }
    }

    public void RemoveMySelf2(GameObject self) => RemoveMySelf();
}
