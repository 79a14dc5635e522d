/// <summary>Keeps its object only where a stored setting exists (a reward already earned, a room seen).</summary>
public class DestroyByPref : Behaviour
{
    public string UncontainsKeyDestroy = "";

    public override void Start()
    {
        if (!Prefs.HasKey(UncontainsKeyDestroy)) Destroy(gameObject);
    }
}
