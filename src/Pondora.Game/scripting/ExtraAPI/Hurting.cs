namespace ExtraAPI;

/// <summary>What an attacker does with the defender it touched, by the defender's kind.</summary>
internal enum Touch { Ignore, Target, RemoveAndTrigger, RemoveQuietly }

/// <summary>The contact rules the three attackers share.</summary>
internal static class Hurting
{
    /// <summary>
    /// Attackers name only "player" and "enemy", which are the first two defender kinds, so the kinds
    /// match by number as they do by name.
    /// </summary>
    public static Touch Classify(CollisionDefence other, int attackTo, bool nonHitObject, bool nonHitNet, bool nonHitDeadline)
    {
        if (other == null) return Touch.Ignore;
        if ((int)other.thisIs == attackTo) return Touch.Target;
        return other.thisIs switch
        {
            CollisionDefence.typeList.Object when !nonHitObject => Touch.RemoveAndTrigger,
            CollisionDefence.typeList.net when !nonHitNet => Touch.RemoveQuietly,
            CollisionDefence.typeList.deadline when !nonHitDeadline => Touch.RemoveQuietly,
            _ => Touch.Ignore,
        };
    }

    public static CollisionDefence DefenceOf(GameObject o) => o ? o.GetComponent<CollisionDefence>() : null;

    /// <summary>The hit effects, then the damage.</summary>
    public static void Strike(Transform attacker, CollisionDefence target, float damage, bool criActive, Template criticalVFX, Template damageVFX)
    {
        if (criActive && criticalVFX != null) criticalVFX.Instantiate(attacker.position);
        if (damageVFX != null) damageVFX.Instantiate(attacker.position);
        target.ReduceHP(damage);
    }
}
