/// <summary>
/// The run's controls on a desktop or a phone: a press anywhere on the play area (mouse or touch), Space,
/// the Up arrow, a pad's A button or its right trigger is touch 1, letting go is touch 0, dragging a held
/// pointer is touch 2; Escape, the pad's B or Start button, a window that loses the focus and a pad that
/// is unplugged pause the run; J uses the jetpack while it is offered. A press that the interface took (a HUD
/// button, the continue offer, a popup's dim) is not a touch: taps go to the topmost widget and never through it.
/// </summary>
public class CaveTouchArea : Behaviour
{
    public CaveControl cave;

    private bool _pointer, _keys;
    private Vector2 _lastPointer;

    public override void Update()
    {
        if (cave == null) return;
        // A player who looks away (another window, a pad that came loose) finds the run paused.
        if (Input.backPressed || Input.GetKeyDown(KeyCode.PadStart) || Input.focusLost || Input.padDisconnected)
        {
            cave.Pause();
            Release();
            return;
        }
        // While the run stands still (the countdown, the pause) the play area takes no touches.
        if (cave.paused || cave.goTime == 0f)
        {
            Release();
            return;
        }
        if (Input.GetKeyDown(KeyCode.J) && cave.jetpackOfferOpen) cave.jetPackUse();

        bool wasHeld = _pointer || _keys;
        var p = Input.mousePosition.ToV2();
        if (Input.GetMouseButtonDown(0) && !PressTakenByInterface()) _pointer = true;
        if (!Input.GetMouseButton(0)) _pointer = false;
        _keys = Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.UpArrow)
            || Input.GetKey(KeyCode.PadA) || Input.GetKey(KeyCode.PadRightTrigger);

        bool held = _pointer || _keys;
        if (held && !wasHeld) cave.touch(1);
        else if (!held && wasHeld) cave.touch(0);
        else if (_pointer && p != _lastPointer) cave.touch(2);
        _lastPointer = p;
    }

    /// <summary>Whether the interface took this press: the pointer is routed before the behaviours' updates.</summary>
    private static bool PressTakenByInterface() => GameWorld.Current?.FindSystem<PointerSystem>()?.interfaceTookPress ?? false;

    /// <summary>
    /// A hold cut short by a pause or a frozen phase ends with a release, so that the duck does not
    /// glide on by itself with nobody holding.
    /// </summary>
    private void Release()
    {
        bool wasHeld = _pointer || _keys;
        _pointer = _keys = false;
        // During a suit introduction a touch counts as reading the guide; a release forced by a pause must not.
        if (wasHeld && !cave.slowForSuit) cave.touch(0);
    }
}
