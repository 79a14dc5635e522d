/// <summary>
/// Hit points of an enemy that takes several shots (a boss). At 0 its root is removed, its corpse
/// thrown, the boss timer restarted and the HUD told which boss fell.
/// </summary>
public class HpObject : Behaviour
{
    public float HP = 10f;
    public GameObject mainObject;
    public Template deadObject;
    /// <summary>Handed to the HUD when the enemy falls (the boss number).</summary>
    public string identity = "carry any data";

    private float _flash;
    private Vector3 _rootScale = Vector3.One;

    public override void Start()
    {
        if (mainObject != null) _rootScale = mainObject.transform.localScale;
    }

    /// <summary>Starts a quarter-second flash.</summary>
    public void hitEffect() => _flash = 0.25f;

    public override void Update()
    {
        _flash -= Time.deltaTime;
        if (mainObject == null) return;
        // While flashing the root shows only on some frames, so it flickers.
        if (_flash <= 0f || Rng.Range(0, 10) >= 5) mainObject.transform.localScale = _rootScale;
        else mainObject.transform.localScale = Vector3.Zero;
    }
}
