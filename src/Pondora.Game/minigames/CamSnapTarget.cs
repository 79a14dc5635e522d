namespace MinigameKQ;

/// <summary>
/// Camera follow: each axis either stays locked or goes to the target (plus an offset unless centred).
/// Smoothing acts only while following forward (the target ahead by more than 0.1); behind or close, the
/// camera jumps to it.
/// </summary>
public class CamSnapTarget : Behaviour
{
    public Transform target;
    public Vector2 offer;
    public float smoothTimeX, smoothTimeY;
    public bool lockX, lockY, centerX, centerY;
    private bool completeX = true, completeY = true;

    public override void Update()
    {
        if (target == null) return;
        var p = transform.position;
        var t = target.position;
        float x = Follow(p.X, t.X + (centerX ? 0f : offer.X), lockX, smoothTimeX, ref completeX);
        float y = Follow(p.Y, t.Y + (centerY ? 0f : offer.Y), lockY, smoothTimeY, ref completeY);
        transform.position = new Vector3(x, y, p.Z);
    }

    private static float Follow(float current, float desired, bool locked, float smoothTime, ref bool complete)
    {
        if (locked) return current;
        if (desired - current > 0.1f && smoothTime > 0f)
        {
            complete = false;
            return current + (desired - current) / smoothTime;
        }
        complete = true;
        return desired;
    }

    /// <summary>True once both axes have reached the target.</summary>
    public bool CamMovingSelf() => completeX && completeY;
}
