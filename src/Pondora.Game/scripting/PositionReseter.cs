/// <summary>Authoring aid: puts the object at the local or world origin whenever it is edited.</summary>
public class PositionReseter : Behaviour
{
    public enum WhereIsTheObject { Local = 0, World = 1 }

    public WhereIsTheObject selectLocation;

    /// <summary>What the authoring tool calls on every change; the running game never does.</summary>
    public void OnValidate()
    {
        if (selectLocation == WhereIsTheObject.Local) transform.localPosition = Vector3.Zero;
        else transform.position = Vector3.Zero;
    }
}
