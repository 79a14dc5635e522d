namespace UI;

public static partial class Ui
{
    /// <summary>The town's pictures on the canvas.</summary>
    public static class TownArt
    {
        public const string Calendar = "ui/icon_gift", Challenge = "ui/icon_star", Title = "ui/icon_title", Cloud = "ui/icon_info",
            Leaderboard = "ui/icon_leaderboard", House = "ui/icon_home", IQ = "town/icon_iq", Level = "town/icon_level";
    }

    /// <summary>A small red "!" badge at a corner of a button, hidden until the town shows it.</summary>
    public static GameObject NewsBadge(Transform parent, string name, Vector2 position, float size = 40f)
    {
        var badge = Box(parent, name, position, new Vector2(size, size), Skin.Badge);
        Label(badge.transform, "Mark", "!", Vector2.Zero, new Vector2(size, size), Skin.BadgeText, fontSize: (int)(size * 0.7f));
        return badge;
    }

    /// <summary>A round town button with a caption under it (Daily, Tasks, Titles...).</summary>
    public static GameObject TownButton(Transform parent, string name, string icon, string caption, Vector2 position, Action onClick,
        ButtonStyle style = ButtonStyle.Blue)
    {
        var button = IconButton(parent, name, icon, position, 88f, onClick, style);
        Label(button.transform, "Caption", caption, new Vector2(0, -58), new Vector2(140, 34), Skin.BadgeText, fontSize: 22);
        return button;
    }
}
