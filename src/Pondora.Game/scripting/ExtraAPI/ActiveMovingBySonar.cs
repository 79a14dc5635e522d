namespace ExtraAPI;

/// <summary>Lets the object's mover run only while its facing has a target, so a hunter waits until it has seen something.</summary>
public class ActiveMovingBySonar : Behaviour
{
    public MovingBehavior movingBehavior;
    public FacingBehavior facingBehavior;

    public override void Update()
    {
        movingBehavior ??= GetComponent<MovingBehavior>();
        facingBehavior ??= GetComponent<FacingBehavior>();
        if (movingBehavior && facingBehavior) movingBehavior.enabled = facingBehavior.myTarget;
    }
}
