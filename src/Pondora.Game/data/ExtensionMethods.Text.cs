public static partial class ExtensionMethods
{
    /// <summary>Sets the opacity of an interface text and keeps its colour.</summary>
    public static void SetAlpha(this Text text, float t) => text.color = text.color.WithAlpha(t);

    /// <summary>
    /// Sets the opacity of a world text. Its outline fades with it, because a solid outline around
    /// half-transparent letters reads as a hollow box rather than as a faded label.
    /// </summary>
    public static void SetAlpha(this TextMesh text, float t)
    {
        text.color = text.color.WithAlpha(t);
        text.outlineColor = text.outlineColor.WithAlpha(t);
    }
}
