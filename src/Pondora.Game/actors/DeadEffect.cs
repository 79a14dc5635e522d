/// <summary>The corpse an enemy throws off when a duck-side projectile knocks it out.</summary>
public class DeadEffect : Behaviour
{
    public Template GameObjectWithRigibody2D;
}
