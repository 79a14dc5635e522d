/// <summary>
/// The start of a sticky patch on the floor. Once the duck reaches it, it creates a slow-down
/// zone (<see cref="SlowDownCave"/>) with its factor and duration, once.
/// </summary>
public sealed class SapPatch : Behaviour, ICavePooled
{
    public float slowfactor = 0.55f;
    public float duration = 2.5f;
    private bool _used;

    /// <summary>A kept patch laid again waits for the duck once more.</summary>
    public void ReadyAgain() => _used = false;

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
