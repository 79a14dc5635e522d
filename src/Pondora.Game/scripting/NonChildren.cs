/// <summary>A holder that removes itself once all its children are gone.</summary>
public class NonChildren : Behaviour
{
    public override void Update()
    {
        if (transform.childCount == 0) Destroy(gameObject);
    }
}
