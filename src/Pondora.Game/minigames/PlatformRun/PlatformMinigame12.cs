namespace MinigameKQ;

/// <summary>
/// A one-way ledge of the platform runs: passable while the duck rises after a jump, solid again once it
/// comes down, so the duck jumps up through a ledge and lands on it.
/// </summary>
public class PlatformMinigame12 : Behaviour
{
    /// <summary>True while the duck is rising after a jump: every ledge lets it through.</summary>
    public static bool switchStatus;
    public BoxCollider2D box;

    public override void Awake() => box ??= GetComponent<BoxCollider2D>();

    public override void Update()
    {
        if (box != null) box.isTrigger = switchStatus;
    }
}
