namespace Pondora.Engine.Tests.Physics;

/// <summary>Writes every contact callback it receives as "Kind:otherName".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> log = new();
    public Collision2D lastCollision;

    public override void OnTriggerEnter2D(Collider2D other) => log.Add("TriggerEnter:" + other.name);
    public override void OnTriggerStay2D(Collider2D other) => log.Add("TriggerStay:" + other.name);
    public override void OnTriggerExit2D(Collider2D other) => log.Add("TriggerExit:" + other.name);

    public override void OnCollisionEnter2D(Collision2D c)
    {
        lastCollision = c;
        log.Add("CollisionEnter:" + c.gameObject.name);
    }

    public override void OnCollisionStay2D(Collision2D c) => log.Add("CollisionStay:" + c.gameObject.name);
    public override void OnCollisionExit2D(Collision2D c) => log.Add("CollisionExit:" + c.gameObject.name);

    /// <summary>The log with runs of the same entry folded, so "Stay" lasting many steps reads as one.</summary>
    public List<string> Folded()
    {
        var r = new List<string>();
        foreach (var e in log)
            if (r.Count == 0 || r[^1] != e) r.Add(e);
        return r;
    }
}
