/// <summary>
/// A button of an interface screen: it sinks onto its lip while held, clicks when released over itself
/// with a tap sound, and runs its action.
/// </summary>
public class TapButton : TapTarget
{
    public Action onClick;
    public bool interactable = true;
    /// <summary>The button's face, which shows the pressed picture while held.</summary>
    public SpriteRenderer face;
    public Sprite normalSprite, pressedSprite;
    /// <summary>What moves down with the face while held (label and icon).</summary>
    public Transform content;
    public SoundControl tapSound;

    private bool _held;
    private Vector3 _contentRest;
    /// <summary>Where the pointer was on the last frame it was held; a release is judged there.</summary>
    private Vector2 _lastHeldPointer;

    public int clickCount { get; private set; }

    public override void Start()
    {
        if (content != null) _contentRest = content.localPosition;
    }

    public override void Update()
    {
        if (!interactable) { SetHeld(false); return; }
        if (Input.GetMouseButtonDown(0) && TopUnderPointer() == this) SetHeld(true);
        if (_held && Input.GetMouseButton(0)) _lastHeldPointer = Input.mousePosition.ToV2();
        if (_held && Input.GetMouseButtonUp(0))
        {
            // A lifted finger has no position of its own (touch screens and replayed input report a
            // stale or empty one on the release frame), so the last held point decides the click.
            bool over = Contains(_lastHeldPointer);
            SetHeld(false);
            if (over) Click();
        }
    }

    /// <summary>Presses the button from code: the same sound and action as a tap.</summary>
    public void Click()
    {
        if (!interactable) return;
        clickCount++;
        if (tapSound != null) tapSound.PlaySFX();
        try { onClick?.Invoke(); }
        catch (Exception ex) { GameWorld.Current.ReportError(this, ex); }
    }

    private void SetHeld(bool held)
    {
        if (_held == held) return;
        _held = held;
        if (face != null && pressedSprite != null) face.sprite = held ? pressedSprite : normalSprite;
        if (content != null) content.localPosition = _contentRest + (held ? new Vector3(0, -4 * Ui.Unit, 0) : Vector3.Zero);
    }
}
