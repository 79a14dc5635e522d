/// <summary>
/// For movers that steer by their own turn (the stomper's stroke, the slime's bounces): sets the
/// heading the copy starts on, whatever the gate that sent it faces, and keeps the picture and the
/// warning mark upright and above the body however the body turns.
/// </summary>
public sealed class CastHeading : Behaviour
{
    /// <summary>Degrees the body starts on (0 is right, 90 up).</summary>
    public float heading;
    /// <summary>The picture child, kept upright.</summary>
    public Transform look;
    /// <summary>Height of the warning mark over the body, in world units.</summary>
    public float markY = 0.9f;

    // Runs once the copy stands where the gate put it, before the mover reads its heading at its start.
    public override void Awake()
    {
        transform.rotation = heading;
        Straighten();
    }

    public override void LateUpdate() => Straighten();

    private void Straighten()
    {
        if (look != null) look.rotation = 0f;
        var actor = GetComponent<CastActor>();
        if (actor == null || actor.mark == null) return;
        var m = actor.mark.transform;
        m.rotation = 0f;
        var p = transform.position;
        m.position = new Vector3(p.X, p.Y + markY, p.Z);
    }
}
