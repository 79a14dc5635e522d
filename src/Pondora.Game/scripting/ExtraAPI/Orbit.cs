namespace ExtraAPI;

/// <summary>
/// Places a path runner's actor on a circle about its travelling point. Radius, speed and stretches ease
/// towards the settings of the last "Orbit" command over its wait time, or back to nothing after "Orbit_Off".
/// With no orbit the radius is next to nothing, so the actor simply rides on the travelling point.
/// </summary>
public class Orbit : Behaviour
{
    public GameObject runner;
    public Addition data;
    public string note = "";
    public bool destroySelf;
    public float deltaT;
    public float angle;
    public GameObject orbit;
    public Lerp far = new(), speed = new(), x = new(1f), y = new(1f);

    /// <summary>One eased value: <see cref="lerp"/> moves <see cref="current"/> from start to end.</summary>
    public sealed class Lerp
    {
        public float current, start, end;

        public Lerp() { }
        public Lerp(float value) { current = start = end = value; }

        public float lerp(float t) => current = Mathf.Lerp(start, end, t);
    }

    /// <summary>A copy rides nothing until its own runner has started and made its own travelling point.</summary>
    protected override void OnCloned() => orbit = null;

    public override void Start()
    {
        if (data != null && data.OrbitRadian == 0f) data.OrbitRadian = 0.0001f;
    }

    /// <summary>Eases towards the settings in <see cref="data"/>.</summary>
    public void Add()
    {
        destroySelf = false;
        deltaT = 0f;
        Retarget(far, data.OrbitRadian);
        Retarget(speed, data.OrbitSpeed);
        Retarget(x, data.OrbitXScale);
        Retarget(y, data.OrbitYScale);
    }

    /// <summary>Eases back to no orbit: the actor returns onto the travelling point.</summary>
    public void Remove()
    {
        destroySelf = true;
        deltaT = 0f;
        Retarget(far, 0f);
        Retarget(speed, 0f);
        Retarget(x, 1f);
        Retarget(y, 1f);
    }

    private static void Retarget(Lerp l, float end)
    {
        l.start = l.current;
        l.end = end;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (!orbit || !runner || dt == 0f || data == null) return;
        var actor = runner.transform;
        float z = actor.localPosition.Z;
        speed.lerp(deltaT);
        far.lerp(deltaT);
        x.lerp(deltaT);
        y.lerp(deltaT);
        angle += speed.current * dt;
        var centre = orbit.transform.localPosition;
        actor.localPosition = new Vector3(
            MathF.Cos(angle) * far.current * x.current + centre.X,
            MathF.Sin(angle) * far.current * y.current + centre.Y,
            z);
        deltaT += dt / data.WaitTime;
        if (destroySelf && deltaT <= 0f) actor.localPosition = new Vector3(centre.X, centre.Y, z);
    }
}
