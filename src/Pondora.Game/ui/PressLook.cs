namespace UI;

/// <summary>
/// The held look of a kit button: while the engine reports the button pressed, the face shows its pressed
/// picture (the lip shrinks) and the label and icon sink with it. The button itself takes the taps; this only
/// shows its state, so a press from the keyboard or a pad looks the same as one from the pointer.
/// </summary>
public sealed class PressLook : Behaviour, IPictureHolder
{
    public Button button;
    public Image face;
    public Sprite normalSprite, pressedSprite;
    /// <summary>What sinks with the face while held (label and icon).</summary>
    public RectTransform content;
    public Vector2 contentRest;
    private bool _shown;

    public bool held => _shown;

    public override void LateUpdate() => Show(button != null && button.IsPressed());

    // The held face first shows on a press: it is made ready with the screen instead.
    public void CollectPictures(List<Sprite> into)
    {
        into.Add(normalSprite);
        into.Add(pressedSprite);
    }

    internal void Show(bool pressed)
    {
        if (face != null && pressedSprite != null) face.sprite = pressed ? pressedSprite : normalSprite;
        if (content != null) content.anchoredPosition = contentRest + (pressed ? new Vector2(0, -Skin.PressSink) : Vector2.Zero);
        _shown = pressed;
    }
}
