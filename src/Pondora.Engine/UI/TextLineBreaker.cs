namespace Pondora.Engine;

/// <summary>
/// Breaks a text into lines: at every line break, and when wrapping, at the last space that keeps a line
/// inside the width; a single word wider than the width is cut between characters rather than spilling
/// out. The canvas's texts and the backend's drawing both break through here, so they always agree.
/// </summary>
public static class TextLineBreaker
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the lines; <paramref name="maxWidth"/> at or below 0 never wraps.</summary>
    public static void Break(ITextMeasurer m, string font, float pixelSize, string text, float maxWidth, bool wrap, List<TextLine> into)
    {
        into.Clear();
        if (text == null) return;
        int paraStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > paraStart && text[i - 1] == '\r' ? i - 1 : i;
            if (wrap && maxWidth > 0) WrapParagraph(m, font, pixelSize, text, paraStart, end, maxWidth, into);
            else into.Add(Line(m, font, pixelSize, text, paraStart, end));
            paraStart = i + 1;
        }
    }

    private static TextLine Line(ITextMeasurer m, string font, float px, string text, int start, int end) =>
        new(start, end - start, end > start ? m.Width(font, px, text, start, end - start) : 0f);

    private static void WrapParagraph(ITextMeasurer m, string font, float px, string text, int start, int end, float maxWidth, List<TextLine> into)
    {
        int lineStart = start, lineEnd = start;
        bool lineHasWord = false;
        int w = start;
        while (true)
        {
            int wordEnd = text.IndexOf(' ', w, end - w);
            if (wordEnd < 0) wordEnd = end;
            // The candidate line runs from the line's start to the end of this word.
            if (lineHasWord && m.Width(font, px, text, lineStart, wordEnd - lineStart) > maxWidth)
            {
                into.Add(Line(m, font, px, text, lineStart, lineEnd));
                lineStart = w;
            }
            lineEnd = wordEnd;
            lineHasWord = true;
            // A word wider than the box is cut by characters.
            while (lineEnd - lineStart > 1 && m.Width(font, px, text, lineStart, lineEnd - lineStart) > maxWidth)
            {
                int cut = lineEnd - 1;
                while (cut - lineStart > 1 && m.Width(font, px, text, lineStart, cut - lineStart) > maxWidth) cut--;
                into.Add(Line(m, font, px, text, lineStart, cut));
                lineStart = cut;
            }
            if (wordEnd >= end) break;
            w = wordEnd + 1;
        }
        into.Add(Line(m, font, px, text, lineStart, lineEnd));
    }
}
