namespace UI;

/// <summary>
/// The game's look in one place: every panel, button, text and bar a screen shows is one of these named
/// styles, so a screen says "a blue button" or "body text" and never a colour, a sprite path or a size.
/// Changing a style here changes it on every screen at once.
/// </summary>
public static class Skin
{
    /// <summary>How a text draws: font face, size in design pixels, colour and an outline (0 for none).</summary>
    public sealed record TextLook(string font, int size, Color color, float outline, Color outlineColor);

    /// <summary>A box: a nine-sliced picture (or none for a flat colour) and the tint it draws in.</summary>
    public sealed record BoxLook(string sprite, Color tint);

    /// <summary>A button face: its picture, the picture while held, and the look of its label.</summary>
    public sealed record ButtonLook(string face, string pressedFace, TextLook label, bool interactable);

    /// <summary>A bar or slider: the track behind, the fill over it and (for sliders) the knob.</summary>
    public sealed record BarLook(string track, string fill, string knob, Color tint);

    // The palette of the art direction. Screens reach colours only through the named roles below.
    public static readonly Color Ink = Color.FromHex("#2B2233");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Sky = Color.FromHex("#8ED1FC");
    public static readonly Color Water = Color.FromHex("#4BA3E3");
    public static readonly Color DeepWater = Color.FromHex("#2E6FB5");
    public static readonly Color Grass = Color.FromHex("#7BC950");
    public static readonly Color Leaves = Color.FromHex("#4E9F3D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Coral = Color.FromHex("#FF6B6B");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    public static readonly Color Pink = Color.FromHex("#FF9FD2");
    public static readonly Color Blue = Color.FromHex("#4D96FF");
    public static readonly Color Grey = Color.FromHex("#B8B3A8");
    /// <summary>Quiet text on cream: version lines, hints.</summary>
    public static readonly Color Muted = Color.FromHex("#8A8294");
    /// <summary>The mossy cave's dark, middle and light tones (the loading screen's rock).</summary>
    public static readonly Color CaveDark = Color.FromHex("#1E2A38");
    public static readonly Color CaveMid = Color.FromHex("#33475B");
    public static readonly Color CaveLight = Color.FromHex("#5C7A99");

    public const string Font = "bold";
    public const string RegularFont = "regular";

    public static readonly BoxLook Panel = new("ui/panel", Color.white);
    public static readonly BoxLook DarkPanel = new("ui/panel_dark", Color.white);
    /// <summary>The dim laid behind an overlay or popup: ink at a little over half strength.</summary>
    public static readonly BoxLook Dim = new(null, Ink.WithAlpha(0.55f));
    public static readonly BoxLook Banner = new("ui/banner", Color.white);
    public static readonly BoxLook BlueBanner = new("ui/banner_blue", Color.white);
    /// <summary>A little round marker with a count on it (new items, unread notes).</summary>
    public static readonly BoxLook Badge = new("ui/button_round_red", Color.white);
    /// <summary>One row of a scrolling list: a cream plate with an ink edge.</summary>
    public static readonly BoxLook ListRow = new("ui/panel", Color.white);
    /// <summary>The ring drawn round the widget that has keyboard or pad focus.</summary>
    public static readonly BoxLook FocusRing = new("ui/frame", Color.white);
    /// <summary>How far the focus ring stands out from the widget it surrounds, and how wide its frame's edge draws.</summary>
    public const float FocusRingPadding = 10f, FocusRingEdge = 28f;

    public static readonly TextLook Heading = new(Font, 64, Cream, 5f, Ink);
    /// <summary>A heading in coin gold, for a screen's big title over a dark backdrop.</summary>
    public static readonly TextLook GoldHeading = new(Font, 64, Gold, 5f, Ink);
    public static readonly TextLook BannerText = new(Font, 46, Cream, 4f, Ink);
    public static readonly TextLook Body = new(Font, 32, Ink, 0f, Ink);
    /// <summary>Cream text on a dark panel or backdrop.</summary>
    public static readonly TextLook LightBody = new(Font, 32, Cream, 0f, Ink);
    public static readonly TextLook Small = new(Font, 24, Muted, 0f, Ink);
    public static readonly TextLook ButtonLabel = new(Font, 40, Cream, 3.5f, Ink);
    public static readonly TextLook BadgeText = new(Font, 24, Color.white, 2f, Ink);

    public static readonly BarLook ProgressBar = new("ui/progress_bar_back", "ui/progress_bar_fill", null, Color.white);
    public static readonly BarLook Slider = new("ui/slider_track", "ui/slider_fill", "ui/slider_knob", Color.white);
    /// <summary>The on and off pictures of a switch.</summary>
    public const string SwitchOn = "ui/toggle_on", SwitchOff = "ui/toggle_off";
    /// <summary>The sound every interface tap makes.</summary>
    public const string TapSound = "tap";
    /// <summary>How far a held button's label sinks with its lip, and how much the whole button shrinks.</summary>
    public const float PressSink = 4f, PressScale = 0.97f;

    /// <summary>The look of a button of a style; round buttons (icon only) have their own pictures.</summary>
    public static ButtonLook Button(Ui.ButtonStyle style, bool round = false)
    {
        string name = style switch
        {
            Ui.ButtonStyle.Blue => "blue",
            Ui.ButtonStyle.Red => "red",
            Ui.ButtonStyle.Disabled => "disabled",
            _ => "green",
        };
        string face = (round ? "ui/button_round_" : "ui/button_") + name;
        return new ButtonLook(face, face + "_pressed", ButtonLabel, style != Ui.ButtonStyle.Disabled);
    }

    // The pictures, icons and scenery of the game's screens, named once so that no screen spells a path or a colour.
    // They follow the palette above, which must be initialised first.

    /// <summary>
    /// A screen's backdrop: the sky (which is also the camera's clear colour), a band far off (a glow high up,
    /// distant rock) and the ground or water near by.
    /// </summary>
    public sealed record SceneryLook(Color sky, Color far, Color near);

    /// <summary>An icon with an "on" and an "off" picture (the settings rows).</summary>
    public sealed record IconPair(string on, string off);

    /// <summary>The pond's cream sky with its water along the bottom: the boot and logo screens.</summary>
    public static readonly SceneryLook Pond = new(Cream, Cream, Sky.WithAlpha(0.45f));
    /// <summary>The dark cave mouth of the run's loading screen.</summary>
    public static readonly SceneryLook CaveMouth = new(CaveDark, CaveMid, CaveLight);
    public static readonly SceneryLook Meadow = Scenery(Grass);
    public static readonly SceneryLook Garden = Scenery(Leaves);
    public static readonly SceneryLook Storybook = Scenery(Purple);
    public static readonly SceneryLook Candy = Scenery(Pink);
    public static readonly SceneryLook Lake = Scenery(Blue);
    public static readonly SceneryLook Sunset = Scenery(Coral);

    /// <summary>A backdrop of one colour with a lighter band above and a darker ground below.</summary>
    private static SceneryLook Scenery(Color sky) => new(sky, Color.Lerp(sky, Color.white, 0.18f), Color.Lerp(sky, Ink, 0.25f));

    /// <summary>The painted pond behind the main menu.</summary>
    public static readonly BoxLook MenuBackdrop = new("ui/menu_background", Color.white);
    /// <summary>The word "Pondora" with its duck.</summary>
    public const string Logo = "ui/logo";
    /// <summary>Clouds drift a touch see-through, so the sky shows in their edges.</summary>
    public static readonly Color CloudTint = Color.white.WithAlpha(0.92f);
    /// <summary>The fade through black between scenes.</summary>
    public static readonly Color FadeBlack = Color.black;
    /// <summary>The sliding panel: a water-blue sheet with cream edges.</summary>
    public static readonly Color SlideSheet = Water, SlideEdge = Cream;

    public static class Icons
    {
        public const string Play = "ui/icon_play", Trophy = "ui/icon_trophy", Mail = "ui/icon_mail", Settings = "ui/icon_settings",
            Close = "ui/icon_close", Home = "ui/icon_home", Back = "ui/icon_back";
        public static readonly IconPair Music = new("ui/icon_music_on", "ui/icon_music_off");
        public static readonly IconPair Sound = new("ui/icon_sound_on", "ui/icon_sound_off");
        public static readonly IconPair Calm = new("ui/icon_calm_on", "ui/icon_calm_off");

        /// <summary>Every icon of the interface, named here or by the screens that show them.</summary>
        public static readonly string[] All =
        {
            Play, Trophy, Mail, Settings, Close, Home, Back, Music.on, Music.off, Sound.on, Sound.off, Calm.on, Calm.off,
            "ui/icon_check", "ui/icon_coin", "ui/icon_egg", "ui/icon_gem", "ui/icon_gift", "ui/icon_heart", "ui/icon_info",
            "ui/icon_key", "ui/icon_leaderboard", "ui/icon_lock", "ui/icon_next", "ui/icon_pause", "ui/icon_plus",
            "ui/icon_retry", "ui/icon_shop", "ui/icon_star", "ui/icon_title", "ui/icon_video",
        };
    }
}
