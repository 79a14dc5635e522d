namespace Pondora.Engine;

/// <summary>
/// The measure used when no backend has installed its fonts (logic-only runs and tests): every character
/// is a little over half an em wide and lines are 1.2 em apart, like the round sans the game ships. It is
/// deterministic, so layouts in tests do not depend on font files.
/// </summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public static readonly FallbackTextMeasurer Instance = new();

    public const float CharWidth = 0.55f, LineHeightEm = 1.2f;

    public float Width(string font, float pixelSize, string text, int start, int length) => length * MathF.Round(pixelSize) * CharWidth;

    public float LineHeight(string font, float pixelSize) => MathF.Round(pixelSize) * LineHeightEm;
}
