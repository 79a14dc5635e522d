/// <summary>
/// A boss's shot, carried by the view as its boss is: it waits harmless where it was made while its
/// <see cref="CastActor"/> shows the warning, then moves across the view at <see cref="velocity"/>
/// (view units per second, so its speed towards the duck is the same on every stretch of the cave),
/// falling with <see cref="gravity"/> and turning by <see cref="spin"/>. Gone once off the view's left.
/// </summary>
public sealed class BossShot : Behaviour
{
    public Vector2 velocity = new(-7f, 0f);
    public float gravity;
    /// <summary>Degrees per second.</summary>
    public float spin;
    /// <summary>Units left of the view's centre where it is done with.</summary>
    public float leaveX = -12f;

    private CastActor _actor;

    public override void Start() => _actor = GetComponent<CastActor>();

    public override void Update()
    {
        if (_actor != null && !_actor.armed) return;
        float dt = Time.deltaTime * MainData.gameSpeed;
        velocity.Y -= gravity * dt;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X + velocity.X * dt, p.Y + velocity.Y * dt, p.Z);
        if (spin != 0f) transform.localRotation += spin * dt;
        if (p.X < leaveX || p.Y < -12f) Destroy(gameObject);
    }
}
