using System.Text;

namespace Pondora.Engine;

/// <summary>
/// The lines a <see cref="Text"/> draws in its box and the size it draws them at, kept until something they
/// depend on changes, so a text that stands still measures nothing and allocates nothing frame after frame.
/// </summary>
internal sealed class TextFit
{
    private readonly List<TextLine> _lines = new();
    private readonly StringBuilder _sb = new();
    private string _text, _font;
    private int _fontSize, _min, _max;
    private float _w, _h, _spacing;
    private bool _wrap, _truncate, _best, _ellipsis, _valid;
    private ITextMeasurer _measurer;
    private (int size, string text) _result;

    public (int size, string text) Get(Text t, ITextMeasurer m, float w, float h)
    {
        bool wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap, truncate = t.verticalOverflow == VerticalWrapMode.Truncate;
        if (_valid && ReferenceEquals(_measurer, m) && _text == t.text && _font == t.font && _fontSize == t.fontSize && _w == w && _h == h
            && _spacing == t.lineSpacing && _wrap == wrap && _truncate == truncate && _best == t.resizeTextForBestFit
            && _min == t.resizeTextMinSize && _max == t.resizeTextMaxSize && _ellipsis == t.ellipsis)
            return _result;
        _measurer = m; _text = t.text; _font = t.font; _fontSize = t.fontSize; _w = w; _h = h; _spacing = t.lineSpacing;
        _wrap = wrap; _truncate = truncate; _best = t.resizeTextForBestFit; _min = t.resizeTextMinSize; _max = t.resizeTextMaxSize;
        _ellipsis = t.ellipsis;
        _valid = true;
        _result = Compute(t, m, w, h);
        return _result;
    }

    private (int, string) Compute(Text t, ITextMeasurer m, float w, float h)
    {
        if (string.IsNullOrEmpty(t.text)) return (t.fontSize, "");
        int size = Math.Max(1, t.fontSize);
        if (t.resizeTextForBestFit && w > 0 && h > 0)
        {
            int hi = Math.Max(1, Math.Min(size, t.resizeTextMaxSize)), lo = Math.Max(1, Math.Min(t.resizeTextMinSize, hi));
            // The largest whole size that fits; below the minimum the text stays at the minimum and is cut instead.
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (t.FitsAt(m, mid, w, h, _lines)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        float width = w > 0 ? w : 0f;
        TextLineBreaker.Break(m, t.font, size, t.text, width, _wrap, _lines);
        int keep = _lines.Count;
        bool cutBelow = false;
        if (_truncate && h > 0)
        {
            int fit = Math.Max(1, (int)MathF.Floor((h + 0.01f) / t.LineHeightAt(m, size)));
            if (fit < keep) { keep = fit; cutBelow = true; }
        }
        _sb.Clear();
        for (int i = 0; i < keep; i++)
        {
            if (i > 0) _sb.Append('\n');
            var l = _lines[i];
            bool last = i == keep - 1;
            bool tooWide = width > 0 && l.width > width + 0.01f;
            if (t.ellipsis && (tooWide || (last && cutBelow))) AppendCut(m, t.font, size, t.text, l, width);
            else _sb.Append(t.text, l.start, l.length);
        }
        // A text shown whole (most labels and counters) is drawn as the text itself: a counter that changes
        // every frame must not cost a copy of itself each time.
        return (size, _sb.Equals(t.text.AsSpan()) ? t.text : _sb.ToString());
    }

    /// <summary>The longest start of a line that, with the ellipsis after it, fits the width.</summary>
    private void AppendCut(ITextMeasurer m, string font, int size, string text, TextLine l, float width)
    {
        int lo = 0, hi = l.length, best = 0;
        while (lo <= hi)
        {
            int n = (lo + hi) / 2;
            string candidate = string.Concat(text.AsSpan(l.start, n).TrimEnd(' '), Text.Ellipsis);
            if (width <= 0 || m.Width(font, size, candidate, 0, candidate.Length) <= width + 0.01f) { best = n; lo = n + 1; }
            else hi = n - 1;
        }
        _sb.Append(text.AsSpan(l.start, best).TrimEnd(' ')).Append(Text.Ellipsis);
    }
}
