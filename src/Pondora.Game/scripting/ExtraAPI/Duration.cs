namespace ExtraAPI;

/// <summary>Removes its object a fixed time after it first runs.</summary>
public class Duration : Behaviour
{
    public float duration = 1f;

    public override void Start() => StartCoroutine(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(duration);
        Destroy(gameObject);
    }
}
