/// <summary>
/// The run's controls on a desktop or a phone: a press anywhere on the play area (mouse or touch), Space
/// or the Up arrow is touch 1, letting go is touch 0, dragging a held pointer is touch 2; Escape pauses;
/// J uses the jetpack while it is offered.
/// </summary>
public class CaveTouchArea : Behaviour
{
    public CaveControl cave;
    /// <summary>Screen points that belong to the HUD's buttons rather than to the play area.</summary>
    public Func<Vector2, bool> isOverHud;

    private bool _pointer, _keys;
    private Vector2 _lastPointer;

    public override void Update()
    {
        if (cave == null) return;
        if (Input.backPressed)
        {
            cave.Pause();
            return;
        }
        // While the run stands still (the countdown, the pause) the play area takes no touches.
        if (cave.goTime == 0f) return;
        if (Input.GetKeyDown(KeyCode.J) && cave.jetpackOfferOpen) cave.jetPackUse();

        bool wasHeld = _pointer || _keys;
        var p = Input.mousePosition.ToV2();
        if (Input.GetMouseButtonDown(0) && !(isOverHud?.Invoke(p) ?? false)) _pointer = true;
        if (!Input.GetMouseButton(0)) _pointer = false;
        _keys = Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.UpArrow);

        bool held = _pointer || _keys;
        if (held && !wasHeld) cave.touch(1);
        else if (!held && wasHeld) cave.touch(0);
        else if (_pointer && p != _lastPointer) cave.touch(2);
        _lastPointer = p;
    }
}
