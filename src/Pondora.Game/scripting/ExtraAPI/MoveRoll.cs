namespace ExtraAPI;

/// <summary>Spins the object's body at a fixed rate, in degrees per second.</summary>
public class MoveRoll : Behaviour
{
    public float spin;

    public override void Start() => Motion.BodyOf(gameObject).angularVelocity = spin;
}
