/// <summary>Removes its object <see cref="delay"/> seconds of game time after it starts.</summary>
public class DestroyAfterDelay : Behaviour
{
    public float delay;

    public override void Start() => Destroy(gameObject, delay);
}
