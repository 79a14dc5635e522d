namespace Pondora.Engine;

/// <summary>
/// A text in its box. The backend lays it out (wrapping and aligning inside the box), since only it knows
/// the font's measures; the sizes this class reports for layouts are estimates from the font size.
/// </summary>
public class Text : Graphic
{
    public static readonly Color Ink = Color.FromHex("#2B2233");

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
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10, resizeTextMaxSize = 40;
    public bool supportRichText = true;

    public Text() => color = Ink;

    public FontStyle fontStyle
    {
        get => font == "bold" ? FontStyle.Bold : FontStyle.Normal;
        set => font = value == FontStyle.Bold ? "bold" : "regular";
    }

    /// <summary>About half an em per character: the round sans the game ships is fairly wide.</summary>
    private const float CharWidth = 0.55f;

    public float preferredWidth
    {
        get
        {
            if (string.IsNullOrEmpty(text)) return 0f;
            int longest = text.Split('\n').Max(l => l.Length);
            return longest * fontSize * CharWidth;
        }
    }

    public float preferredHeight
    {
        get
        {
            if (string.IsNullOrEmpty(text)) return 0f;
            int lines = 0;
            float width = rectTransform.rect.width;
            foreach (var l in text.Split('\n'))
            {
                float w = l.Length * fontSize * CharWidth;
                lines += horizontalOverflow == HorizontalWrapMode.Wrap && width > 0 ? Math.Max(1, (int)Math.Ceiling(w / width)) : 1;
            }
            return lines * fontSize * 1.2f * lineSpacing;
        }
    }

    protected internal override void Populate(UIDrawContext ctx, Color drawColor)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = drawColor;
        c.a *= ctx.alpha;
        if (c.a <= 0f) return;
        var (topLeft, size, sy) = ctx.ScreenBox(rectTransform.rect);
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
            text = text,
            font = font,
            fontSize = fontSize * ctx.scale * sy,
            position = topLeft,
            size = size,
            alignment = alignment,
            wrap = horizontalOverflow == HorizontalWrapMode.Wrap,
            color = c,
            outlineColor = oc,
            outlineWidth = ow * ctx.scale * sy,
            lineSpacing = lineSpacing,
            scale = Vector2.One,
        });
    }
}
