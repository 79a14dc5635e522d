namespace ExtraAPI;

/// <summary>
/// Damage over time: every defender of the attacked kind it overlaps is hit at once and then every
/// <see cref="damageOverTime"/> seconds, until <see cref="loop"/> hits have been spent across them all.
/// </summary>
public class AttackLoop : Attacker
{
    public bool nonHitDeadline;
    public float damageOverTime;
    public int loop = 1;
    public Template damageVFX;
    public Template criticalVFX;
    public bool criActive;

    // The target map, object to seconds until its next hit, kept as two lists so a frame allocates nothing.
    private readonly List<GameObject> _targets = new();
    private readonly List<float> _nextHit = new();

    public IReadOnlyList<GameObject> targets => _targets;

    protected override void Touched(GameObject other, CollisionDefence defence)
    {
        var touch = Hurting.Classify(defence, (int)attackTo, nonHitObject, nonHitNet, nonHitDeadline);
        if (touch == Touch.Target)
        {
            if (!_targets.Contains(other))
            {
                _targets.Add(other);
                _nextHit.Add(0f);
            }
        }
        else RemovedBy(touch);
    }

    public override void OnTriggerExit2D(Collider2D other) => Forget(other.gameObject);
    public override void OnCollisionExit2D(Collision2D collision) => Forget(collision.gameObject);

    private void Forget(GameObject other)
    {
        int i = _targets.IndexOf(other);
        if (i < 0) return;
        _targets.RemoveAt(i);
        _nextHit.RemoveAt(i);
    }

    public override void Update()
    {
        if (_targets.Count == 0 || removed) return;
        float dt = Time.deltaTime;
        // The count is of hits in all: once it is spent, the targets still due this frame are spared.
        for (int i = 0; i < _targets.Count && loop > 0; i++)
        {
            var target = _targets[i];
            if (!target) continue;
            _nextHit[i] -= dt;
            if (_nextHit[i] > 0f) continue;
            _nextHit[i] = damageOverTime;
            Hit(target);
            loop--;
            // A target that lost its hit points left the map; the next one now sits at this index.
            if (i < _targets.Count && _targets[i] != target) i--;
        }
        if (loop <= 0) RemoveMySelf();
    }

    /// <summary>One hit on a mapped object; one that has lost its hit points leaves the map.</summary>
    public void Hit(GameObject target)
    {
        if (damage <= 0f) return;
        var defence = Hurting.DefenceOf(target);
        if (defence == null)
        {
            Forget(target);
            return;
        }
        Hurting.Strike(transform, defence, damage, criActive, criticalVFX, damageVFX);
    }
}
