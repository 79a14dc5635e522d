/// <summary>Bound to an animation event: removes the object this one hangs under.</summary>
public class AniCtrlScript : Behaviour
{
    public void removeParent()
    {
        var parent = transform.parent;
        if (parent != null) Destroy(parent.gameObject);
    }

    public override void OnAnimationEvent(string functionName)
    {
        if (functionName == nameof(removeParent)) removeParent();
    }
}
