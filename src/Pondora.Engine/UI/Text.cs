namespace Pondora.Engine;

/// <summary>
/// A text in its box, measured by the backend's fonts (<see cref="ITextMeasurer"/>). The text is broken into
/// lines here: wrapped at the box's width (or not), shrunk to fit when <see cref="resizeTextForBestFit"/> is
/// on, cut to the box's height when the vertical overflow truncates, and ended with an ellipsis where it was
/// cut if <see cref="ellipsis"/> is on. The backend draws exactly those lines, so what layouts measure is what
/// the screen shows. Sizes are in canvas units, which are screen pixels at the reference resolution.
/// </summary>
public class Text : Graphic
{
    public static readonly Color Ink = Color.FromHex("#2B2233");
    /// <summary>What a cut text ends with.</summary>
    public const string Ellipsis = "\u2026";

    public string text = "";
    public int fontSize = 32;
    /// <summary>"regular" or "bold".</summary>
    public string font = "bold";
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float lineSpacing = 1f;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public Color outlineColor = Ink;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    /// <summary>Shrink from <see cref="fontSize"/> (capped by <see cref="resizeTextMaxSize"/>) down to <see cref="resizeTextMinSize"/> until the text fits its box.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10, resizeTextMaxSize = 300;
    /// <summary>End a text that does not fit its box (a line cut at the width, or lines cut at the height) with "…".</summary>
    public bool ellipsis;
    public bool supportRichText = true;

    private readonly List<TextLine> _lines = new();
    private readonly TextFit _fit = new();

    public Text() => color = Ink;

    public FontStyle fontStyle
    {
        get => font == "bold" ? FontStyle.Bold : FontStyle.Normal;
        set => font = value == FontStyle.Bold ? "bold" : "regular";
    }

    /// <summary>The measure of this text's world: the backend's fonts, or the fixed estimate.</summary>
    public ITextMeasurer measurer => (gameObject.world ?? GameWorld.Current)?.GetSystem<UISystem>().TextMeasurer ?? FallbackTextMeasurer.Instance;

    private bool Wraps => horizontalOverflow == HorizontalWrapMode.Wrap;

    // Wrapped and cut to its box, a text draws inside it but for its outline.
    internal override float DrawsBeyondBox => Wraps && verticalOverflow == VerticalWrapMode.Truncate ? Math.Max(0f, outlineWidth) + 2f : -1f;

    /// <summary>The widest line's width without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            if (string.IsNullOrEmpty(text)) return 0f;
            TextLineBreaker.Break(measurer, font, fontSize, text, 0f, false, _lines);
            float widest = 0f;
            foreach (var l in _lines) widest = Math.Max(widest, l.width);
            return widest;
        }
    }

    /// <summary>The height of every line at <see cref="fontSize"/>, wrapped at the box's present width when wrapping.</summary>
    public float preferredHeight
    {
        get
        {
            if (string.IsNullOrEmpty(text)) return 0f;
            var m = measurer;
            TextLineBreaker.Break(m, font, fontSize, text, rectTransform.rect.width, Wraps, _lines);
            return _lines.Count * m.LineHeight(font, fontSize) * Spacing;
        }
    }

    private float Spacing => lineSpacing > 0 ? lineSpacing : 1f;

    /// <summary>The font size the text draws at in its box (smaller than <see cref="fontSize"/> when shrunk to fit).</summary>
    public int fittedFontSize => Fitted().size;

    /// <summary>The lines as drawn, one per entry, after wrapping, fitting and cutting.</summary>
    public string renderedText => Fitted().text;

    private (int size, string text) Fitted()
    {
        var r = rectTransform.rect;
        return _fit.Get(this, measurer, r.width, r.height);
    }

    internal bool FitsAt(ITextMeasurer m, int size, float width, float height, List<TextLine> lines)
    {
        TextLineBreaker.Break(m, font, size, text, width, Wraps, lines);
        if (lines.Count * m.LineHeight(font, size) * Spacing > height + 0.01f) return false;
        foreach (var l in lines)
            if (l.width > width + 0.01f) return false;
        return true;
    }

    internal float LineHeightAt(ITextMeasurer m, int size) => m.LineHeight(font, size) * Spacing;

    protected internal override void Populate(UIDrawContext ctx, Color drawColor)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = drawColor;
        c.a *= ctx.alpha;
        if (c.a <= 0f) return;
        var (size, shown) = Fitted();
        if (shown.Length == 0) return;
        var (topLeft, box, sy) = ctx.ScreenBox(rectTransform.rect);
        Color oc = outlineColor;
        float ow = outlineWidth;
        var outline = GetComponent<Outline>();
        if (outline != null && outline.enabled)
        {
            oc = outline.effectColor;
            ow = Math.Max(MathF.Abs(outline.effectDistance.X), MathF.Abs(outline.effectDistance.Y));
        }
        oc.a *= c.a;
        ctx.list.Add(new DrawCommand
        {
            kind = DrawKind.Text,
            text = shown,
            font = font,
            fontSize = size * ctx.scale * sy,
            position = topLeft,
            size = box,
            alignment = alignment,
            // The lines are broken already; the backend only places them.
            wrap = false,
            color = c,
            outlineColor = oc,
            outlineWidth = ow * ctx.scale * sy,
            lineSpacing = lineSpacing,
            scale = Vector2.One,
        });
    }
}
