/*
 * Contacts only record the first target; the strike itself waits for Update, which then removes
 * the attacker.
 */
namespace ExtraAPI;

/// <summary>One hit on the first defender of the attacked kind it touches, then gone.</summary>
public class AttackOneHit : Attacker
{
    public bool nonHitDeadline;
    public GameObject target;
    public Template damageVFX;
    public bool criActive;
    public Template criticalVFX;

    protected override void Touched(GameObject other, CollisionDefence defence)
    {
        var touch = Hurting.Classify(defence, (int)attackTo, nonHitObject, nonHitNet, nonHitDeadline);
        if (touch == Touch.Target)
        {
            // Later defenders are ignored while a target is held.
            if (target == null) target = other;
        }
        else RemovedBy(touch);
    }

    public override void Update()
    {
        if (target == null || removed) return;
        Hit();
    }

    public void Hit()
    {
        var defence = Hurting.DefenceOf(target);
        // Returning here keeps the attacker alive, so Update tries again next frame.
        if (defence == null || damage <= 0f) return;
        Hurting.Strike(transform, defence, damage, criActive, criticalVFX, damageVFX);
        // Sets the removed flag at once, which stops Update from striking twice.
        RemoveMySelf();
    }
}
