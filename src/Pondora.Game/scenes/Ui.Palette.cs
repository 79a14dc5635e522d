public static partial class Ui
{
    /// <summary>
    /// Default text colour and outline of labels; the Dim overlay repeats this hex value, so the
    /// two change together.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B2233");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Sky = Color.FromHex("#8ED1FC");
    public static readonly Color Water = Color.FromHex("#4BA3E3");
    public static readonly Color DeepWater = Color.FromHex("#2E6FB5");
    public static readonly Color Grass = Color.FromHex("#7BC950");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Coral = Color.FromHex("#FF6B6B");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    /// <summary>
    /// Also tints the plain pixel drawn when an image's sprite fails to load.
    /// </summary>
    public static readonly Color Disabled = Color.FromHex("#B8B3A8");
    /// <summary>The dim laid behind an overlay: ink at a little over half strength.</summary>
    public static readonly Color Dim = Color.FromHex("#2B2233").WithAlpha(0.55f);

    /// <summary>
    /// The result completes an art path, so Red gives "ui/button_red" and, pressed,
    /// "ui/button_red_pressed". A style without its own arm falls through to green.
    /// </summary>
    private static string StyleName(ButtonStyle style) => style switch
    {
        ButtonStyle.Blue => "blue",
        ButtonStyle.Red => "red",
        ButtonStyle.Disabled => "disabled",
        _ => "green",
    };
}
