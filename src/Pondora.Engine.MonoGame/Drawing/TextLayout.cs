using FontStashSharp;

namespace Pondora.Engine.MonoGame;

/// <summary>Breaks text into lines for a box (on explicit line breaks, and on spaces when wrapping) and places each line by the anchor.</summary>
public static class TextLayout
{
    public readonly record struct Line(string Text, float X, float Y);

    public static List<Line> Layout(SpriteFontBase font, string text, float boxX, float boxY, float boxW, float boxH,
        TextAnchor anchor, bool wrap, float lineSpacing)
    {
        var raw = new List<string>();
        foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || boxW <= 0) { raw.Add(para); continue; }
            WrapInto(font, para, boxW, raw);
        }

        float lineH = font.LineHeight * (lineSpacing > 0 ? lineSpacing : 1f);
        float total = lineH * raw.Count;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float y = row switch
        {
            0 => boxY,
            1 => boxY + (boxH - total) / 2f,
            _ => boxY + boxH - total,
        };
        var lines = new List<Line>(raw.Count);
        foreach (var s in raw)
        {
            float w = s.Length == 0 ? 0 : font.MeasureString(s).X;
            float x = col switch
            {
                0 => boxX,
                1 => boxX + (boxW - w) / 2f,
                _ => boxX + boxW - w,
            };
            lines.Add(new Line(s, MathF.Round(x), MathF.Round(y)));
            y += lineH;
        }
        return lines;
    }

    private static void WrapInto(SpriteFontBase font, string para, float width, List<string> output)
    {
        var words = para.Split(' ');
        var line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureString(candidate).X > width)
            {
                output.Add(line);
                line = word;
            }
            else line = candidate;
            // A single word wider than the box is broken by characters rather than spilling out of it.
            while (line.Length > 1 && font.MeasureString(line).X > width)
            {
                int cut = line.Length - 1;
                while (cut > 1 && font.MeasureString(line[..cut]).X > width) cut--;
                output.Add(line[..cut]);
                line = line[cut..];
            }
        }
        output.Add(line);
    }
}
