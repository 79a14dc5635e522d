namespace Pondora.Engine;

/// <summary>
/// How a widget's target graphic looks in each state. Normal and pressed multiply the graphic's colour;
/// disabled replaces it (keeping alpha), so a tinted button turns the interface's disabled grey.
/// </summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.88f, 0.88f, 0.88f, 1f),
        disabledColor = Color.FromHex("#B8B3A8"),
    };
}
