/// <summary>What else goes when this object is knocked out: the first of <see cref="carry"/> is removed with it.</summary>
public class CarryGameObject : Behaviour
{
    /// <summary>A note on what is carried.</summary>
    public string carryFor = "remove parent";
    public List<GameObject> carry = new();

    /// <summary>Removes the first carried object, if any.</summary>
    public void RemoveFirst()
    {
        if (carry.Count > 0 && carry[0] != null) Destroy(carry[0]);
    }
}
