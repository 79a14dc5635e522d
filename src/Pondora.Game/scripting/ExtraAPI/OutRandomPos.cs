/*
 * Compares the object with the centre each frame and, once a watched axis leaves its range, places
 * it at a random offset from the centre's current position.
 */
namespace ExtraAPI;

/// <summary>Keeps an object near a centre: once out of range on a watched axis it reappears at a random place about the centre.</summary>
public class OutRandomPos : Behaviour
{
    public string centerGameObject = "Camera";
    public Vector3 maxFar = new(10f, 10f, 10f);
    public Vector3 minFar = new(-10f, -10f, -10f);
    public Vector3 MaxRnd = new(5f, 5f, 5f);
    public Vector3 minRnd = new(-5f, -5f, -5f);
    public bool x, y, z;
    public bool ignoreZ = true;

    private GameObject _centre;

    public override void Start() => _centre = !string.IsNullOrEmpty(centerGameObject) ? GameObject.Find(centerGameObject) : null;

    public override void Update()
    {
        if (!_centre) return;
        var p = transform.position;
        var c = _centre.transform.position;
        // The limits are offsets from the centre: with the centre at 100 and limits -10 and 10, 89
        // and 111 are out, while 90 and 110 still count as inside.
        bool outside = (x && Out(p.X, c.X, minFar.X, maxFar.X))
            || (y && Out(p.Y, c.Y, minFar.Y, maxFar.Y))
            || (z && !ignoreZ && Out(p.Z, c.Z, minFar.Z, maxFar.Z));
        if (!outside) return;
        // X and Y are both drawn anew even if one axis alone was out. Offsets beyond the far
        // limits could trigger another jump on the next frame.
        float nx = c.X + Rng.Range(minRnd.X, MaxRnd.X);
        float ny = c.Y + Rng.Range(minRnd.Y, MaxRnd.Y);
        float nz = ignoreZ ? p.Z : c.Z + Rng.Range(minRnd.Z, MaxRnd.Z);
        transform.position = new Vector3(nx, ny, nz);
    }

    private static bool Out(float v, float centre, float min, float max) => v > centre + max || v < centre + min;
}
