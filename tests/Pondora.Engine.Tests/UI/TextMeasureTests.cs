using FontStashSharp;
using Pondora.Engine.MonoGame;

namespace Pondora.Engine.Tests.UI;

public class TextMeasureTests
{
    /// <summary>A font where "i" and spaces are narrow (2 and 4 px at size 10) and every other letter is 10 px, lines 12 px.</summary>
    private sealed class NarrowI : ITextMeasurer
    {
        public float Width(string font, float px, string text, int start, int length)
        {
            float w = 0;
            for (int i = start; i < start + length; i++) w += text[i] switch { 'i' => 2, ' ' => 4, _ => 10 };
            return w * px / 10f;
        }

        public float LineHeight(string font, float px) => 12 * px / 10f;
    }

    private static Text MakeText(GameWorld w, string s, float width, float height)
    {
        w.GetSystem<UISystem>().TextMeasurer = new NarrowI();
        var t = UIKit.Box("Label", UIKit.MakeCanvas().transform, width, height).With<Text>();
        t.text = s;
        t.fontSize = 10;
        return t;
    }

    [Theory]
    // text, box width, box height, wrap, best fit, ellipsis, expected lines ('|' between), expected size
    [InlineData("iiii WWWW", 100, 100, true, false, false, "iiii WWWW", 10)]          // 8 + 4 + 40 = 52: one line
    [InlineData("WWWW WWWW WWii", 100, 100, true, false, false, "WWWW WWWW|WWii", 10)] // 84 + 28 overflows: wraps at the space
    [InlineData("WWWWWWWWWWWW", 50, 100, true, false, false, "WWWWW|WWWWW|WW", 10)]     // a word wider than the box is cut
    [InlineData("WWWW WWWW", 40, 12, true, true, false, "WWWW|WWWW", 5)]            // size 5: two 20 px lines, 6 px apart, fill the 12 px box
    [InlineData("WWWW WWWW WWWW", 20, 2, true, true, false, "WWWW WWWW", 2)]         // nothing fits: the minimum (here 2) holds and the rest is cut
    [InlineData("WWWWWWWWWW", 55, 20, false, false, true, "WWWW\u2026", 10)]          // one line too wide: 40 + the ellipsis' 10
    [InlineData("WWWW WWWW WWWW WWWW WWWW", 100, 30, true, false, true, "WWWW WWWW|WWWW WWWW\u2026", 10)] // two of three lines fit in 30: the second ends cut
    public void Lines_are_wrapped_fitted_and_cut_by_measured_widths(string s, float width, float height, bool wrap, bool bestFit, bool ellipsis, string expected, int size)
    {
        using var w = GameWorld.CreateForTests();
        var t = MakeText(w, s, width, height);
        t.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        t.resizeTextForBestFit = bestFit;
        t.resizeTextMinSize = 2;
        t.ellipsis = ellipsis;

        var cmd = Assert.Single(UIKit.Draw(w).Commands);
        Assert.Equal(expected.Replace('|', '\n'), cmd.text);
        Assert.Equal((float)size, cmd.fontSize);
        Assert.False(cmd.wrap); // the backend draws the lines as broken here
    }

    [Fact]
    public void Preferred_sizes_and_fitters_follow_the_measure_not_the_number_of_characters()
    {
        using var w = GameWorld.CreateForTests();
        var narrow = MakeText(w, "iiiiiiiiii", 300, 50);
        var wide = UIKit.Box("Wide", narrow.transform.parent, 300, 50).With<Text>();
        wide.text = "WWWWWWWWWW\nWW";
        wide.fontSize = 20;
        Assert.Equal(20f, narrow.preferredWidth);
        Assert.Equal(200f, wide.preferredWidth);
        Assert.Equal(2 * 24f, wide.preferredHeight);

        // A fitted label takes its text's measured size; wrapped at a narrower box it grows a line.
        var fitter = wide.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        w.Step();
        Assert.Equal(new Vector2(200, 48), new Vector2(wide.rectTransform.rect.width, wide.rectTransform.rect.height));
        fitter.horizontalFit = ContentSizeFitter.FitMode.Unconstrained;
        wide.rectTransform.sizeDelta = new Vector2(150, 48);
        w.Step();
        Assert.Equal(3 * 24f, wide.rectTransform.rect.height);
    }

    [Fact]
    public void The_backend_measures_with_its_fonts_and_places_lines_where_the_engine_measured_them()
    {
        using var w = GameWorld.CreateForTests();
        Assert.NotNull(FontTextMeasurer.InstallInto(w));
        var canvas = UIKit.MakeCanvas();
        var label = UIKit.Box("Label", canvas.transform, 10, 10).With<Text>();
        label.text = "Sell them all!";
        label.fontSize = 37;
        label.alignment = TextAnchor.MiddleCenter;
        var fitter = label.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var probe = UIKit.Box("Probe", canvas.transform, 10, 10).With<Text>();
        probe.text = "iiii";
        probe.fontSize = 37;
        w.Step();

        // A real font: four narrow letters are far narrower than the fixed estimate of four letters.
        Assert.InRange(probe.preferredWidth, 1f, 0.8f * FallbackTextMeasurer.Instance.Width("bold", 37, "iiii", 0, 4));
        using var fonts = new FontLibrary(Path.Combine(w.Resources.Root, "fonts"));
        SpriteFontBase font = fonts.Get("bold", 37);
        Assert.Equal(font.MeasureString("Sell them all!").X, label.rectTransform.rect.width, 3);
        Assert.Equal(font.LineHeight, label.rectTransform.rect.height, 3);

        // The box fits the text exactly, so the backend's centred line starts at the box's left edge.
        var cmd = UIKit.Draw(w).Commands.First(c => c.text == "Sell them all!");
        var line = Assert.Single(TextLayout.Layout(font, cmd.text, cmd.position.X, cmd.position.Y, cmd.size.X, cmd.size.Y, cmd.alignment, cmd.wrap, cmd.lineSpacing));
        Assert.Equal(MathF.Round(cmd.position.X), line.X);
        Assert.Equal(MathF.Round(cmd.position.Y), line.Y);
    }
}
