/// <summary>The world-object twin of <see cref="UIRealtimeMove"/>: the same real-time glide toward <see cref="to"/>.</summary>
public class RealTimeMove : Behaviour
{
    public Vector3 to;
    public float startTime = 1f;
    public float speed = 1f;
    public float journeyLength = 1f;

    public override void Update() => transform.localPosition = Step(transform.localPosition, to, startTime, speed, journeyLength);

    /// <summary>One frame of the glide: each frame covers a growing fraction of the remaining way.</summary>
    public static Vector3 Step(Vector3 position, Vector3 to, float startTime, float speed, float journeyLength)
    {
        float f = journeyLength != 0f ? Mathf.Clamp01((Time.unscaledTime - startTime) * speed / journeyLength) : 1f;
        return position + (to - position) * f;
    }
}
