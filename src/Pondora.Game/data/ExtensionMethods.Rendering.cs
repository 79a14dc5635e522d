public static partial class ExtensionMethods
{
    /// <summary>Sets the opacity of a sprite display and keeps its colour.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float t)
    {
        var c = renderer.color;
        c.a = t;
        renderer.color = c;
    }
}
