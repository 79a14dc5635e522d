namespace MinigameKQ;

/// <summary>
/// One button of the platform runs' on-screen pad: held, it presses its direction; lifting the pointer
/// anywhere, or the window losing its focus, lets go, so no direction sticks.
/// </summary>
public class PadButtonMinigame12 : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action on, off;
    private bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        on?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public override void Update()
    {
        if (_held && (!Input.GetMouseButton(0) || Input.focusLost)) Release();
    }

    public override void OnDisable() => Release();

    private void Release()
    {
        if (!_held) return;
        _held = false;
        off?.Invoke();
    }
}
