/// <summary>Follows a 2D body every frame, with the same easing as <see cref="Follow"/>.</summary>
public class FollowRigid : Behaviour
{
    public Rigidbody2D target;
    public float minX, shiftX, shiftY;
    public float smooth;

    public override void Update()
    {
        if (target == null) return;
        if (smooth == 0f) smooth = 1f;
        var p = transform.position;
        var t = target.position;
        float x = Math.Max(p.X + (t.X + shiftX - p.X) / smooth, minX);
        float y = p.Y + (t.Y + shiftY - p.Y) / smooth;
        transform.position = new Vector3(x, y, p.Z);
    }
}
