/// <summary>
/// A note pinned to a scene object: a short text in a box above it, and optionally a picture on it. The note
/// works out its two looks (<see cref="SetStyle"/>) and the size of its text box from the real font; the in-game
/// kind (<see cref="ObjectNoteInGame"/>) draws it on the interface layer.
/// </summary>
public class ObjectNote : Behaviour
{
    /// <summary>How wide a note's text may run before it wraps, in design pixels.</summary>
    public const float MaxWidth = 320f;
    public const int PadLeft = 6, PadRight = 6, PadTop = 5, PadBottom = 5;

    /// <summary>One look of the note: the box's background (a colour or a picture) and the text in it.</summary>
    public sealed record LabelStyle(Color background, Sprite picture, Color textColor, int fontSize, bool bold, RectOffset padding, bool wordWrap, TextAnchor alignment, bool stretch);

    public bool IsNew = true;
    public string Text = "";
    public Sprite Image;
    public LabelStyle ImgStyle;
    public Vector2 ImageScale = Vector2.One;
    public Vector2 ImageOffset = Vector2.Zero;
    public bool ShowWhenSelected = true, ShowWhenUnselected, ShowInGameEditor, Open;
    /// <summary>The older way of raising the note; moved into <see cref="AnchorOffset"/> when the note is made.</summary>
    public float Offset;
    public Vector3 AnchorOffset = new(0f, 0.6f, 0f);
    public Color Color = Color.white;
    public Color textColor = Color.black;
    public int FontSize = 9;
    public bool Bold;
    public Vector2 Size;
    public LabelStyle Style;

    private readonly List<TextLine> _lines = new();

    public string NoteText
    {
        get => Text;
        set
        {
            Text = value ?? "";
            SetStyle();
        }
    }

    public Color TextColor => textColor;

    public override void Awake()
    {
        if (Offset != 0f)
        {
            AnchorOffset = new Vector3(AnchorOffset.X, Offset, AnchorOffset.Z);
            Offset = 0f;
        }
        SetStyle();
    }

    /// <summary>
    /// Builds the text's look (white on a dark note, black on a light one, the note's size and weight, a little
    /// padding, wrapped from the upper left) and the picture's (the picture stretched and centred), then sizes the box.
    /// </summary>
    public void SetStyle()
    {
        bool dark = Color.r + Color.g + Color.b < 1.5f;
        textColor = dark ? Color.white : Color.black;
        Style = new LabelStyle(Color.white, null, textColor, FontSize, Bold, new RectOffset(PadLeft, PadRight, PadTop, PadBottom), true, TextAnchor.UpperLeft, false);
        ImgStyle = new LabelStyle(Color.white, Image, textColor, FontSize, false, new RectOffset(0, 0, 0, 0), false, TextAnchor.MiddleCenter, true);
        Size = Measure(Text);
    }

    /// <summary>The font a note's text is drawn in.</summary>
    public string FontName => Bold ? UI.Skin.Font : UI.Skin.RegularFont;

    private Vector2 Measure(string text)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var measurer = GameWorld.Current?.FindSystem<UISystem>()?.TextMeasurer ?? FallbackTextMeasurer.Instance;
        TextLineBreaker.Break(measurer, FontName, FontSize, text, MaxWidth, true, _lines);
        float widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, line.width);
        float height = _lines.Count * measurer.LineHeight(FontName, FontSize);
        return new Vector2(MathF.Ceiling(widest) + PadLeft + PadRight, MathF.Ceiling(height) + PadTop + PadBottom);
    }
}
