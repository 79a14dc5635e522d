namespace Pondora.Engine;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed text of each frame, Backspace
/// removes the last character, Return (or a tap elsewhere, or Escape) ends the editing and sends
/// <see cref="onEndEdit"/>. The text component shows the text with a blinking caret; the placeholder shows
/// while the field is empty and not focused.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name, Password, Pin }

    private string _text = "";
    public int characterLimit;
    public Text textComponent;
    public Graphic placeholder;
    public ContentType contentType = ContentType.Standard;
    public bool readOnly;
    /// <summary>
    /// Whether Back (Escape, the pad's B) while typing here also goes on to the open layer, closing a form in one
    /// press; otherwise it only ends the editing.
    /// </summary>
    public bool backClosesLayer;
    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate = 0.85f;
    public EngineEvent<string> onValueChanged = new();
    public EngineEvent<string> onEndEdit = new();

    private bool _focused;
    private int _focusFrame = -1;
    // Set when Return on the focused field started the editing: that frame's typed newline is the same press.
    private bool _skipTypedThisFrame;
    private float _blinkStart;

    public bool isFocused => _focused;

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == _text) { Refresh(); return; }
        _text = value;
        _blinkStart = Time.unscaledTime;
        Refresh();
        if (notify) onValueChanged.Invoke(value);
    }

    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly) return;
        _focused = true;
        _focusFrame = Time.frameCount;
        _blinkStart = Time.unscaledTime;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        Refresh();
        onEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    public void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Return or the pad's A on the focused field starts the editing.</summary>
    public override void OnSubmit()
    {
        ActivateInputField();
        _skipTypedThisFrame = _focused;
    }

    public override void Update()
    {
        if (!_focused) { Refresh(); return; }
        var world = gameObject.world;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        // A press anywhere else ends the editing.
        var pointer = world?.FindSystem<PointerSystem>();
        if (world != null && world.Input.pointerDown && _focusFrame != Time.frameCount &&
            (pointer == null || pointer.pressedGraphicObject == null || !pointer.pressedGraphicObject.transform.IsChildOf(transform)))
        {
            DeactivateInputField();
            return;
        }
        if (_skipTypedThisFrame && _focusFrame == Time.frameCount) { Refresh(); return; }
        _skipTypedThisFrame = false;
        string typed = Input.inputString ?? "";
        bool sawBackspace = false, sawReturn = false;
        var s = _text;
        foreach (char ch in typed)
        {
            if (ch == '\b') { sawBackspace = true; if (s.Length > 0) s = s[..^1]; continue; }
            if (ch == '\n' || ch == '\r') { sawReturn = true; break; }
            if (char.IsControl(ch) || !Accepts(ch, s)) continue;
            if (characterLimit > 0 && s.Length >= characterLimit) continue;
            s += ch;
        }
        if (!sawBackspace && Input.GetKeyDown(KeyCode.Backspace) && s.Length > 0) s = s[..^1];
        SetText(s, true);
        if (sawReturn || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape)) DeactivateInputField();
        else Refresh();
    }

    private bool Accepts(char ch, string current) => contentType switch
    {
        ContentType.IntegerNumber => char.IsDigit(ch) || ch == '-' && current.Length == 0,
        ContentType.DecimalNumber => char.IsDigit(ch) || ch == '.' && !current.Contains('.') || ch == '-' && current.Length == 0,
        ContentType.Pin => char.IsDigit(ch),
        ContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        ContentType.Name => char.IsLetter(ch) || ch == ' ' || ch == '\'' || ch == '-',
        _ => true,
    };

    private bool CaretVisible => _focused && ((Time.unscaledTime - _blinkStart) * caretBlinkRate) % 1f < 0.5f;

    /// <summary>What the text component shows: the text (masked for passwords), with the caret while it blinks on.</summary>
    public string displayText
    {
        get
        {
            var shown = contentType is ContentType.Password or ContentType.Pin ? new string('*', _text.Length) : _text;
            return CaretVisible ? shown + "|" : shown;
        }
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.text = displayText;
        if (placeholder != null) placeholder.enabled = _text.Length == 0 && !_focused;
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        if (_focused) { _focused = false; onEndEdit.Invoke(_text); }
    }
}
