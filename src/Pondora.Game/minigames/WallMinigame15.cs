namespace MinigameKQ;

/// <summary>A side wall of the tower: the duck carried into it ("DuckMaster" in its name) loses the game.</summary>
public class WallMinigame15 : Behaviour
{
    public Minigame15 minigame;

    private BoxCollider2D _box;

    public override void Start() => _box = GetComponent<BoxCollider2D>();

    /// <summary>
    /// A duck standing on a platform rides along as part of it, and the physics does not sense such a ride
    /// against a trigger; so the wall also measures the duck's circle against itself every frame.
    /// </summary>
    public override void Update()
    {
        if (minigame?.rig == null || !minigame.rig || _box == null) return;
        var circle = minigame.rig.gameObject.GetComponent<CircleCollider2D>();
        float r = circle != null ? circle.radius : 0f;
        var p = minigame.rig.transform.position;
        var c = transform.position;
        if (MathF.Abs(p.X - c.X) < _box.size.X / 2f + r && MathF.Abs(p.Y - c.Y) < _box.size.Y / 2f + r) Touched(minigame.rig.gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Touched(other?.gameObject);

    public override void OnTriggerStay2D(Collider2D other) => Touched(other?.gameObject);

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision?.gameObject);

    private void Touched(GameObject other)
    {
        if (other == null || minigame == null || minigame.over || !MinigameCenter.Running) return;
        if (other.name.Contains("DuckMaster", StringComparison.Ordinal)) minigame.Lose();
    }
}
