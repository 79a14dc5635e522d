namespace ExtraAPI;

/// <summary>
/// What the three attackers share: the kind they hurt, which kinds remove them, the spawn gate they tell
/// when they go, and their weightless kinematic body.
/// </summary>
public abstract class Attacker : Behaviour
{
    public enum typeList { player = 0, enemy = 1 }

    public typeList attackTo;
    public bool nonHitObject;
    public bool nonHitNet;
    public float damage;
    public GameObject linkToGate;

    protected Rigidbody2D body;
    private bool _removed;

    public override void Start()
    {
        body = GateLink.KinematicBody(gameObject);
        GateLink.Hold(linkToGate);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Contact(other.gameObject);
    public override void OnCollisionEnter2D(Collision2D collision) => Contact(collision.gameObject);

    private void Contact(GameObject other)
    {
        if (_removed || other == gameObject) return;
        Touched(other, Hurting.DefenceOf(other));
    }

    /// <summary>A contact with another object; <paramref name="defence"/> is null when it cannot be hurt.</summary>
    protected abstract void Touched(GameObject other, CollisionDefence defence);

    /// <summary>The removals of the contact table: a solid object tells the gate, the net and the deadline do not.</summary>
    private protected void RemovedBy(Touch touch)
    {
        if (touch == Touch.RemoveQuietly) linkToGate = null;
        if (touch is Touch.RemoveAndTrigger or Touch.RemoveQuietly) RemoveMySelf();
    }

    /// <summary>Tells the linked gate (if still linked) and removes the attacker's object.</summary>
    public void RemoveMySelf()
    {
        if (_removed) return;
        _removed = true;
        GateLink.Release(linkToGate);
        body?.Sleep();
        Destroy(gameObject);
    }

    protected bool removed => _removed;
}
