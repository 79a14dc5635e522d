using FontStashSharp;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Measures canvas texts with the fonts the renderer draws with: the same files, the same rounding of sizes
/// to whole pixels and the same FontStashSharp measure, so a text laid out by the engine lands on the screen
/// exactly as measured. Measuring needs no graphics device (no glyph is rasterised), so logic-only runs lay
/// out like drawn ones.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public FontTextMeasurer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Installs a measurer over the world's own fonts (assets/fonts), unless none are there.</summary>
    public static FontTextMeasurer InstallInto(GameWorld world)
    {
        var fonts = new FontLibrary(Path.Combine(world.Resources.Root ?? "", "fonts"));
        if (!fonts.HasAny) return null;
        var m = new FontTextMeasurer(fonts);
        world.GetSystem<UISystem>().TextMeasurer = m;
        return m;
    }

    public float Width(string font, float pixelSize, string text, int start, int length)
    {
        if (length <= 0) return 0f;
        var f = _fonts.Get(font, pixelSize);
        if (f == null) return FallbackTextMeasurer.Instance.Width(font, pixelSize, text, start, length);
        return Measure(f, start == 0 && length == text.Length ? text : text.Substring(start, length));
    }

    public float LineHeight(string font, float pixelSize)
    {
        var f = _fonts.Get(font, pixelSize);
        return f?.LineHeight ?? FallbackTextMeasurer.Instance.LineHeight(font, pixelSize);
    }

    /// <summary>The width the renderer gives a line: FontStashSharp's measure of the string.</summary>
    internal static float Measure(SpriteFontBase font, string s) => s.Length == 0 ? 0f : font.MeasureString(s).X;
}
