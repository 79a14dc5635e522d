/// <summary>
/// A one-line text entry drawn with the interface kit. A tap on it starts the editing; while editing it
/// takes the typed characters of each frame, Backspace removes the last one and Return (or a tap
/// elsewhere, or Escape) ends the editing. A caret blinks after the text; a grey hint shows while the
/// field is empty and idle. Names keep to letters, digits, single spaces, apostrophes and hyphens.
/// </summary>
public class NameField : TapTarget
{
    /// <summary>The text display; it is anchored at its left edge so the caret never shifts the letters.</summary>
    public TextMesh label;
    public TextMesh placeholder;
    /// <summary>The plate behind the text; it brightens while editing.</summary>
    public SpriteRenderer plate;
    /// <summary>A line under the text shown while editing.</summary>
    public GameObject editMark;
    /// <summary>Where the text starts, in the field's own design pixels.</summary>
    public float leftEdge;
    public int characterLimit = 12;
    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate = 1.1f;
    public Action<string> onValueChanged;
    public Action<string> onEndEdit;

    private string _text = "";
    private bool _focused;
    private float _blinkStart;

    public static readonly Color IdleTint = new(0.95f, 0.94f, 0.92f, 1f);

    public bool isFocused => _focused;

    public string text
    {
        get => _text;
        set
        {
            var v = Clean(value ?? "");
            if (v == _text) { Refresh(); return; }
            _text = v;
            _blinkStart = Time.unscaledTime;
            Refresh();
            onValueChanged?.Invoke(_text);
        }
    }

    public override void Start() => Refresh();

    public void Activate()
    {
        if (_focused) return;
        _focused = true;
        _blinkStart = Time.unscaledTime;
        Refresh();
    }

    public void Deactivate()
    {
        if (!_focused) return;
        _focused = false;
        // Trailing blanks are tidied away when the player is done, not while typing between words.
        _text = _text.TrimEnd();
        Refresh();
        onEndEdit?.Invoke(_text);
    }

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (TopUnderPointer() == this) Activate();
            else Deactivate();
        }
        if (!_focused) { Refresh(); return; }

        var s = _text;
        bool sawBackspace = false, sawReturn = false;
        foreach (char ch in Input.inputString ?? "")
        {
            if (ch == '\b') { sawBackspace = true; if (s.Length > 0) s = s[..^1]; continue; }
            if (ch is '\n' or '\r') { sawReturn = true; break; }
            if (Accepts(ch, s)) s += ch;
        }
        // Keyboards that send no backspace character still press the key.
        if (!sawBackspace && Input.GetKeyDown(KeyCode.Backspace) && s.Length > 0) s = s[..^1];
        text = s;
        if (sawReturn || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape)) Deactivate();
        else Refresh();
    }

    private bool Accepts(char ch, string current)
    {
        if (characterLimit > 0 && current.Length >= characterLimit) return false;
        if (ch == ' ') return current.Length > 0 && current[^1] != ' ';
        return char.IsLetterOrDigit(ch) || ch is '\'' or '-';
    }

    /// <summary>A text set from code (a random name) obeys the same limit and characters as typing.</summary>
    private string Clean(string value)
    {
        var s = "";
        foreach (char ch in value.TrimStart())
            if (!char.IsControl(ch) && Accepts(ch, s)) s += ch;
        return s;
    }

    private bool CaretVisible => _focused && ((Time.unscaledTime - _blinkStart) * caretBlinkRate) % 1f < 0.5f;

    /// <summary>What the field shows: the text, with the caret while it blinks on.</summary>
    public string displayText => CaretVisible ? _text + "|" : _text;

    /// <summary>
    /// A text mesh aligns its letters inside a box that grows with the text around its position, so a
    /// left-aligned text keeps its first letter in place only if the position moves with that box.
    /// </summary>
    /// <summary>Puts a left-anchored text's left edge at a point of the field.</summary>
    public static void PinLeft(TextMesh t, float left)
    {
        t.anchor = TextAnchor.MiddleLeft;
        var p = t.transform.localPosition;
        t.transform.localPosition = new Vector3(left * Ui.Unit, p.Y, p.Z);
    }

    private void Refresh()
    {
        if (label != null)
        {
            label.text = displayText;
            PinLeft(label, leftEdge);
        }
        if (placeholder != null)
        {
            placeholder.gameObject.SetActive(_text.Length == 0 && !_focused);
            PinLeft(placeholder, leftEdge);
        }
        if (plate != null) plate.color = _focused ? Color.white : IdleTint;
        if (editMark != null) editMark.SetActive(_focused);
    }
}
