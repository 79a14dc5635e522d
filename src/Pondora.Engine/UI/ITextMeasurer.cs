namespace Pondora.Engine;

/// <summary>
/// Measures text in the fonts the backend draws with, so that layouts, wrapping, shrinking and ellipses
/// agree with what appears on the screen. The backend installs one on the world's <see cref="UISystem"/>;
/// without a backend a fixed estimate stands in (<see cref="FallbackTextMeasurer"/>).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The width in pixels of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>.</summary>
    float Width(string font, float pixelSize, string text, int start, int length);

    /// <summary>The distance in pixels from one line's top to the next's at line spacing 1.</summary>
    float LineHeight(string font, float pixelSize);
}
