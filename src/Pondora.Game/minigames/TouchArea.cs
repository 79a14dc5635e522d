namespace MinigameKQ;

/// <summary>
/// The whole-screen touch area of a one-button game, under the HUD: pressing it holds the game's touch,
/// lifting the pointer anywhere lets go. Taps on the HUD's own buttons never reach it.
/// </summary>
public class TouchArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MinigameButton button;
    private bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        button?.TouchOn(gameObject);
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
        button?.TouchOut(gameObject);
    }
}
