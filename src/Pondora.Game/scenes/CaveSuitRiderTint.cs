/// <summary>
/// Colours the duck riding a suit like the player's own duck: the rider's body picture is drawn in
/// greys, and this copies the body colour of the run's duck onto it.
/// </summary>
public class CaveSuitRiderTint : Behaviour
{
    private SpriteRenderer _renderer;
    private Suit _suit;
    private DuckSpriteManagement _duck;

    public override void Update()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        _suit ??= gameObject.GetComponentInParent<Suit>();
        if (_duck == null && _suit?.cave?.duckAnimation != null) _duck = _suit.cave.duckAnimation.GetComponent<DuckSpriteManagement>();
        if (_renderer != null && _duck != null) _renderer.color = _duck.currentSelectBodyColor.WithAlpha(1f);
    }
}
