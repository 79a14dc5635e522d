using FontStashSharp;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Breaks text into lines for a box (through the engine's <see cref="TextLineBreaker"/>, the one canvas texts
/// are measured with) and places each line by the anchor.
/// </summary>
public static class TextLayout
{
    public readonly record struct Line(string Text, float X, float Y);

    /// <summary>One font at one size, as the line breaker's measure.</summary>
    private sealed class OneFont : ITextMeasurer
    {
        public SpriteFontBase font;
        public LinePieces pieces;
        public float Width(string _, float __, string text, int start, int length) =>
            FontTextMeasurer.Measure(font, pieces != null ? pieces.Of(text, start, length)
                : start == 0 && length == text.Length ? text : text.Substring(start, length));
        public float LineHeight(string _, float __) => font.LineHeight;
    }

    [ThreadStatic] private static OneFont _measure;
    [ThreadStatic] private static List<TextLine> _spans;

    /// <summary>The text's lines in its box, placed by the anchor; see the overload the renderer uses.</summary>
    public static List<Line> Layout(SpriteFontBase font, string text, float boxX, float boxY, float boxW, float boxH,
        TextAnchor anchor, bool wrap, float lineSpacing, List<Line> into = null) =>
        Layout(font, text, boxX, boxY, boxW, boxH, anchor, wrap, lineSpacing, into, null);

    /// <param name="into">A list to fill (cleared first) in place of a new one, so a caller that keeps its lists lays out without garbage.</param>
    /// <param name="pieces">Where the lines' strings are cut and kept; null cuts new ones.</param>
    public static List<Line> Layout(SpriteFontBase font, string text, float boxX, float boxY, float boxW, float boxH,
        TextAnchor anchor, bool wrap, float lineSpacing, List<Line> into, LinePieces pieces)
    {
        var m = _measure ??= new OneFont();
        var spans = _spans ??= new List<TextLine>();
        m.font = font;
        m.pieces = pieces;
        TextLineBreaker.Break(m, null, font.FontSize, text, boxW, wrap, spans);

        float lineH = font.LineHeight * (lineSpacing > 0 ? lineSpacing : 1f);
        float total = lineH * spans.Count;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float y = row switch
        {
            0 => boxY,
            1 => boxY + (boxH - total) / 2f,
            _ => boxY + boxH - total,
        };
        var lines = into ?? new List<Line>(spans.Count);
        lines.Clear();
        foreach (var s in spans)
        {
            float w = s.width;
            float x = col switch
            {
                0 => boxX,
                1 => boxX + (boxW - w) / 2f,
                _ => boxX + boxW - w,
            };
            // A line that is the whole text (the usual counter or label) is the text itself, with no copy.
            string piece = pieces != null ? pieces.Of(text, s.start, s.length)
                : s.start == 0 && s.length == text.Length ? text : text.Substring(s.start, s.length);
            lines.Add(new Line(piece, MathF.Round(x), MathF.Round(y)));
            y += lineH;
        }
        return lines;
    }
}
