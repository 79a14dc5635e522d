/// <summary>
/// Follows a target every physics step (or when called directly): closes 1/<see cref="smooth"/> of the
/// gap each step, never left of <see cref="minX"/>. An object with a 2D body is moved through the body.
/// </summary>
public class Follow : Behaviour
{
    public GameObject target;
    public float minX, shiftX, shiftY;
    public float smooth = 1f;

    public override void FixedUpdate()
    {
        try
        {
            if (target == null) return;
            var p = transform.position;
            var t = target.transform.position;
            float x = Math.Max(p.X + (t.X + shiftX - p.X) / smooth, minX);
            float y = p.Y + (t.Y + shiftY - p.Y) / smooth;
            var body = GetComponent<Rigidbody2D>();
            if (body != null) body.position = new Vector2(x, y);
            else transform.position = new Vector3(x, y, p.Z);
        }
        catch (Exception ex)
        {
            // A follower that loses its target mid-step simply waits for the next one.
            Log.Info("Follow: " + ex.Message);
        }
    }
}
