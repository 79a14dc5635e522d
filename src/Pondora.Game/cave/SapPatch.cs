/// <summary>
/// The start of a sticky patch on the floor. Once the duck reaches it, it creates a slow-down
/// zone (<see cref="SlowDownCave"/>) with its factor and duration, once.
/// </summary>
public sealed class SapPatch : Behaviour
{
    public float slowfactor = 0.55f;
    public float duration = 2.5f;
    private bool _used;

    public override void Update()
    {
        if (_used) return;
        var duck = CaveControl.playerpos;
        if (!duck || duck.transform.position.X < transform.position.X) return;
        _used = true;
        var zone = new GameObject("SlowDownCave");
        var slow = zone.AddComponent<SlowDownCave>();
        slow.slowfactor = slowfactor;
        slow.duration = duration;
    }
}
