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
    private SpriteRenderer[] _pictures = Array.Empty<SpriteRenderer>();
    private bool _hidden;

    public override void Start()
    {
        if (mainObject == null) return;
        _rootScale = mainObject.transform.localScale;
        _pictures = mainObject.GetComponentsInChildren<SpriteRenderer>();
    }

    /// <summary>Starts a quarter-second flash.</summary>
    public void hitEffect() => _flash = 0.25f;

    public override void Update()
    {
        _flash -= Time.deltaTime;
        if (mainObject == null) return;
        // The root keeps its scale (a hit animation may have pulled it); while flashing its pictures
        // show only on some frames, so it flickers. Its colliders stay, so the duck's shots keep
        // meeting it at their own pace while it flickers.
        mainObject.transform.localScale = _rootScale;
        bool hide = _flash > 0f && Rng.Range(0, 10) < 5;
        if (hide == _hidden) return;
        _hidden = hide;
        foreach (var p in _pictures)
            if (p != null) p.enabled = !hide;
    }
}
