/// <summary>
/// Glides an object toward <see cref="to"/> in real time, easing out. Start a glide by setting
/// <see cref="startTime"/> to the current unscaled time and <see cref="journeyLength"/> to the distance.
/// </summary>
public class UIRealtimeMove : Behaviour
{
    public Vector3 to;
    public float startTime = 1f;
    public float speed = 1f;
    public float journeyLength = 1f;

    public override void Update() => transform.localPosition = RealTimeMove.Step(transform.localPosition, to, startTime, speed, journeyLength);
}
