namespace MinigameKQ;

/// <summary>
/// The Cave Scroller duck's body: a floor ends its jump and (but for the starting floor) sets the run going;
/// dropping below the frame ends the run.
/// </summary>
public class ColiMinigame12 : Behaviour
{
    public PlatformRun minigame;
    public Rigidbody2D rig;

    public override void Awake() => rig ??= GetComponent<Rigidbody2D>();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision?.gameObject;
        if (other == null || minigame == null) return;
        if (other.name.Contains("floor", StringComparison.Ordinal)) minigame.Landed(realFloor: true);
        else if (other.name == "First Floor") minigame.Landed(realFloor: false);
    }

    public override void Update()
    {
        if (minigame == null || rig == null) return;
        CamSize.Measure();
        if (rig.position.Y < CamSize.bottom) minigame.Lose();
    }
}
