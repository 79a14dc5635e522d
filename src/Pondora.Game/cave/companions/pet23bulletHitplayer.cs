/// <summary>
/// Pet 23's shot, which comes back: it flies out, turns half a second later and heads for the duck; when it
/// is within <see cref="range"/> of the duck (in x and y) the pet shows again and the shot is gone. Should
/// the shot be lost on the way the pet shows again all the same.
/// </summary>
public class pet23bulletHitplayer : Behaviour
{
    public string playerObject = CaveControl.HitObjectName;
    public GameObject Player;
    /// <summary>The pet's shot carrier, hidden while the shot is away.</summary>
    public GameObject carrier;
    public float range = 1f;
    public float turnAfter = 0.5f, homingSpeed = 16f;

    private float _age;

    public override void Update()
    {
        _age += Time.deltaTime;
        if (_age < turnAfter) return;
        Player ??= CaveControl.playerpos ?? GameObject.Find(playerObject);
        if (Player == null) return;
        var to = Player.transform.position - transform.position;
        if (MathF.Abs(to.X) <= range && MathF.Abs(to.Y) <= range)
        {
            Destroy(gameObject);
            return;
        }
        var body = GetComponent<Rigidbody2D>();
        var heading = Vector2.Normalize(new Vector2(to.X, to.Y)) * homingSpeed;
        if (body != null) body.velocity = heading;
    }

    public override void OnDestroy()
    {
        if (carrier != null && !carrier.IsDestroyed) carrier.transform.localScale = Vector3.One;
    }
}
