namespace Pondora.Engine;

/// <summary>One laid-out line: a span of the source text and its measured width in pixels.</summary>
public readonly record struct TextLine(int start, int length, float width);
