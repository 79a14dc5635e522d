/// <summary>
/// Attached to the duck's hit object at run start: a room's entrance opens the room, and objects on
/// the hurting layers hit the duck (see <see cref="CaveControl.Hit"/>).
/// </summary>
public class CaveHitCheck : Behaviour
{
    public CaveControl cave;

    public override void OnTriggerEnter2D(Collider2D other) => Check(other);

    public override void OnTriggerStay2D(Collider2D other) => Check(other);

    private void Check(Collider2D other)
    {
        if (cave == null || other == null || cave.immortalTime > 0f) return;
        var o = other.gameObject;
        if (o.name == CaveLayers.RoomEntranceName)
        {
            foreach (var p in cave.parts) p.OnRoomEntrance(cave, o);
            return;
        }
        // During a jetpack flight the hit object has no width: nothing can hit it.
        if (transform.localScale.X == 0f) return;
        if (CaveLayers.HurtsDuck(o.layer) && !cave.stopProcessPlayerAction) cave.Hit();
    }
}
