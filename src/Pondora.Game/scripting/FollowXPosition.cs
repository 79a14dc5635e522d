/// <summary>Keeps the x of another object, the offset flipping with that object's facing.</summary>
public class FollowXPosition : Behaviour
{
    public GameObject objectToFollow;
    public float offset;

    public override void LateUpdate()
    {
        if (objectToFollow == null) return;
        var p = transform.position;
        var f = objectToFollow.transform;
        float facing = f.localScale.X < 0f ? -1f : 1f;
        transform.position = new Vector3(f.position.X + offset * facing, p.Y, p.Z);
    }
}
