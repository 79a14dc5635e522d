/// <summary>Removes its object <see cref="deathDelay"/> seconds of game time after it starts.</summary>
public class DestroyGameObject : Behaviour
{
    public float deathDelay = 1f;

    public override void Start() => Destroy(gameObject, deathDelay);
}
