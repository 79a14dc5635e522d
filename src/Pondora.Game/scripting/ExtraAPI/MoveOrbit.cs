/*
 * Sets the position outright each frame from the elapsed time and the centre's current place, so
 * the circle travels with a moving centre.
 */
namespace ExtraAPI;

/// <summary>Circles a named object at a fixed radius.</summary>
public class MoveOrbit : Behaviour
{
    public float duration;
    public string centerObject = "Camera";
    public float r;
    public float orbitSpeed = 20f;

    private GameObject _centre;
    private float _time;

    public override void Start()
    {
        _centre = !string.IsNullOrEmpty(centerObject) ? GameObject.Find(centerObject) : null;
        _time = 0f;
        if (duration > 0f) Destroy(gameObject, duration);
    }

    public override void Update()
    {
        if (!_centre) return;
        _time += Time.deltaTime;
        var c = _centre.transform.position;
        // The angle is in radians: an orbitSpeed of 20 is about 3.2 turns per second. Z is forced
        // to 0.
        transform.position = new Vector3(c.X + MathF.Cos(_time * orbitSpeed) * r, c.Y + MathF.Sin(_time * orbitSpeed) * r, 0f);
    }
}
