namespace UI;

public static partial class Ui
{
    /// <summary>The arcade's interface pictures and looks.</summary>
    public static class ArcadeArt
    {
        public const string Score = "ui/icon_star", Coin = "ui/icon_coin", Level = "ui/icon_trophy", Retry = "ui/icon_retry",
            Play = "ui/icon_play", Back = "ui/icon_back", Heart = "ui/icon_heart";
        /// <summary>The tutorial page's backdrop and the arcade's cabinet glow.</summary>
        public static readonly Skin.SceneryLook Backdrop = Skin.Storybook;
        /// <summary>The big "GO!" of the countdown.</summary>
        public static readonly Skin.TextLook Go = new(Skin.Font, 150, Skin.Gold, 9f, Skin.Ink);
        /// <summary>A game-over figure: a big ink number on the cream panel.</summary>
        public static readonly Skin.TextLook Figure = new(Skin.Font, 54, Skin.Ink, 0f, Skin.Ink);
    }

    /// <summary>
    /// A value row of the arcade's panels: an icon, a caption and a figure on the right. Returns the figure's label.
    /// </summary>
    public static GameObject ValueRow(Transform parent, string name, string icon, string caption, Vector2 position, float width)
    {
        var row = Group(parent, name, position, new Vector2(width, 70));
        Image(row.transform, "Icon", icon, new Vector2(-width / 2 + 36, 0), new Vector2(62, 62), preserveAspect: true);
        Label(row.transform, "Caption", caption, new Vector2(-width / 2 + 80 + 140, 0), new Vector2(280, 56), Caption, TextAnchor.MiddleLeft);
        return Label(row.transform, "Figure", "0", new Vector2(width / 2 - 130, 0), new Vector2(260, 64), ArcadeArt.Figure, TextAnchor.MiddleRight);
    }
}
