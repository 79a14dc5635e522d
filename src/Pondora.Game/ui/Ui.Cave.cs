namespace UI;

public static partial class Ui
{
    /// <summary>Cream figures with an ink edge on the HUD's dark plates (coins, depth, keys).</summary>
    public static readonly Skin.TextLook HudFigure = new(Skin.Font, 38, Skin.Cream, 3f, Skin.Ink);
    /// <summary>Gold letters with an ink edge: a reward's amount, the depth's unit, "LEVEL UP!", a big result.</summary>
    public static readonly Skin.TextLook GoldFigure = new(Skin.Font, 38, Skin.Gold, 3.5f, Skin.Ink);
    /// <summary>A line that stands out on a cream panel: a price, a best, a popup's title.</summary>
    public static readonly Skin.TextLook AccentText = new(Skin.Font, 30, Skin.Purple, 0f, Skin.Ink);
    /// <summary>A quiet caption over a figure on a cream panel.</summary>
    public static readonly Skin.TextLook Caption = new(Skin.Font, 30, Skin.Muted, 0f, Skin.Ink);

    /// <summary>
    /// A counter of the HUD: a dark plate with an icon at its left end and a number beside it. Returns the icon
    /// (rewards fly as it) and the number's label.
    /// </summary>
    public static (GameObject icon, GameObject label) Counter(Transform parent, string name, string icon, Vector2 position, float width = 190f)
    {
        Panel(parent, name + "Plate", position, new Vector2(width, 74), dark: true).GetComponent<Image>().raycastTarget = false;
        float left = position.X - width / 2f;
        var picture = Image(parent, name + "Icon", icon, new Vector2(left + 38f, position.Y), new Vector2(66, 66), preserveAspect: true);
        var label = Label(parent, name + "Count", "0", Vector2.Zero, new Vector2(width - 96f, 56), HudFigure, TextAnchor.MiddleLeft);
        // The number grows from its left end when it pops, away from the icon rather than over it.
        label.GetComponent<RectTransform>().pivot = new Vector2(0f, 0.5f);
        SetPosition(label, new Vector2(left + 80f, position.Y));
        return (picture, label);
    }

    /// <summary>
    /// A holder pinned to a point of its parent's box (a corner, the middle of an edge: 0..1 from the lower left),
    /// for pieces that belong to that edge of the screen. Its children are placed in design pixels from the centre
    /// as everywhere else: in a 1280 x 720 window they sit exactly there, and in a wider or taller window they
    /// keep their distance from the edge the holder is pinned to instead of from the centre.
    /// </summary>
    public static GameObject Pinned(Transform parent, string name, Vector2 anchor)
    {
        var go = Group(parent, name, Vector2.Zero);
        var rt = go.GetComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = (new Vector2(0.5f, 0.5f) - anchor) * new Vector2(Width, Height);
        return go;
    }

    /// <summary>The cave screens' pictures: the loot icons, the story finds, the prize machine's pieces.</summary>
    public static class CaveArt
    {
        public const string Coin = "ui/icon_coin", Gem = "ui/icon_gem", Key = "ui/icon_key", Star = "ui/icon_star", Gift = "ui/icon_gift",
            Pause = "ui/icon_pause", Retry = "ui/icon_retry", Burst = "hud/burst", NewBest = "hud/badge_newbest", Nest = "hud/nest",
            CountdownDigit = "ui/countdown_", JetpackIcon = "cave/jetpack/icon0", Pixel = "ui/pixel";
        public static readonly Skin.IconPair Sound = Skin.Icons.Sound;
        /// <summary>The six story items in the order the story finds them: compass, map, quill, music box, locket, star stone.</summary>
        public static readonly string[] StoryItems = { "ui/story_1", "ui/story_2", "ui/story_3", "ui/story_4", "ui/story_5", "ui/story_6" };
        /// <summary>The shop's picture of an item ("hat", "shirt", ...), as a boss's prize shows it.</summary>
        public static string ShopPicture(string category, int id) => "icons/shop/" + category + "/" + category + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        /// <summary>The cave backdrops behind the results and the prize machine.</summary>
        public const string CrystalCave = "cave/crystal/backdrop", JungleCave = "cave/jungle/backdrop", MossyCave = "cave/mossy/backdrop";
    }

    /// <summary>A soft light burst behind a card: it draws at a fifth of its strength (a quarter for a big win).</summary>
    public static GameObject Burst(Transform parent, string name, Vector2 position, float size, bool strong = false)
    {
        var burst = Image(parent, name, CaveArt.Burst, position, new Vector2(size, size), preserveAspect: true);
        SetAlpha(burst, strong ? 0.25f : 0.16f);
        return burst;
    }
}

