namespace MinigameKQ;

/// <summary>
/// The Jungle Run duck's body: any floor ends its jump and sets the run going; pushed out over the top of
/// the frame, the duck is out.
/// </summary>
public class ColiMinigame18 : Behaviour
{
    public PlatformRun minigame;
    public Rigidbody2D rig;

    public override void Awake() => rig ??= GetComponent<Rigidbody2D>();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision?.gameObject;
        if (other == null || minigame == null) return;
        if (other.name.Contains("floor", StringComparison.Ordinal)) minigame.Landed(realFloor: true);
    }

    public override void Update()
    {
        if (minigame == null || rig == null) return;
        CamSize.Measure();
        if (rig.position.Y > CamSize.top) minigame.Lose();
    }
}
