using UI;
using Kit = UI.Ui;

/// <summary>
/// The main menu: the pond with drifting clouds, the bobbing logo, a duck strolling on the shore,
/// a big Play button between Titles and Support, and the settings cog in the corner. The menu's
/// own music starts with it. Arrows or the pad move between the buttons; Play has the focus first.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        // The popups this screen opens are built on the tap; their pictures are made ready with the screen.
        UI.Ui.PrefetchSkin();
        Kit.Camera(Skin.Sky);
        var screen = Kit.Screen("Main Menu");
        Kit.Box(screen.transform, "Background", Vector2.Zero, new Vector2(Kit.Width, Kit.Height), Skin.MenuBackdrop);
        Clouds.Add(screen.transform, 3, seed: 7);

        var menu = screen.AddComponent<mainmenu>();

        var logo = Kit.Group(screen.transform, "Logo", new Vector2(0, 150));
        Logo(logo.transform);
        Bob(logo, pixels: 10f, seconds: 2.4f);

        // A duck strolls along the far shore, under the logo's own duck; the view spans the shore so the
        // duck walks off one side and comes back on the other.
        var duck = DuckFigure.Build(null, "Menu Duck", new Vector2(-700, -2), 0.42f);
        var walk = duck.AddComponent<Waddle>().Configure(speedPixels: 45f, rock: 6f, hop: 5f);
        walk.steps = 1.6f;
        walk.wrapAt = 720f;
        Kit.WorldView(screen.transform, "Menu Duck View", new Vector2(0, 40), new Vector2(Kit.Width, 200), duck);

        var play = Kit.Button(screen.transform, "Play", "Play", new Vector2(0, -170), new Vector2(340, 124), menu.playClick, Kit.ButtonStyle.Green, Skin.Icons.Play, 56);
        Kit.Button(screen.transform, "Titles", "Titles", new Vector2(-355, -180), new Vector2(290, 100), menu.OpenTitle, Kit.ButtonStyle.Blue, Skin.Icons.Trophy, 40);
        Kit.Button(screen.transform, "Support", "Support", new Vector2(355, -180), new Vector2(290, 100), menu.emailUS, Kit.ButtonStyle.Blue, Skin.Icons.Mail, 40);
        Kit.IconButton(screen.transform, "Settings", Skin.Icons.Settings, new Vector2(570, 290), 96f, menu.settingClick, Kit.ButtonStyle.Blue);

        Kit.FocusFirst(play);
        Music.Request(screen, "menu");
        SaveNoticePopup.ShowPending(screen.transform, play);
    }

    /// <summary>
    /// The logo without the water ripple painted under it: the ripple belongs to a logo lying on water,
    /// and over the menu's hills and the logo screen's sky it only floated.
    /// </summary>
    public static GameObject Logo(Transform parent)
    {
        var whole = Resources.LoadSprite(Skin.Logo);
        if (whole == null) return Kit.Image(parent, "Word", Skin.Logo, Vector2.Zero, new Vector2(720, 280));
        const int keep = 240;
        var word = new Sprite(whole.texture, new RectInt(0, 0, whole.texture.width, Math.Min(keep, whole.texture.height)), new Vector2(0.5f, 0.5f), 100f, default, "logo word");
        // The cut keeps the top rows, so its centre sits higher in the picture: shift it to stay in place.
        return Kit.Image(parent, "Word", word, new Vector2(0, (280 - keep) / 2f), 720f / whole.texture.width);
    }

    /// <summary>A gentle up-and-down float of a screen piece or a world object, in design pixels.</summary>
    public static Animate Bob(GameObject target, float pixels, float seconds)
    {
        var a = target.AddComponent<Animate>();
        a.playMode = Animate.PlayModes.bounce;
        a.animateYAxis = true;
        a.yPositionToSet = Animate.Positions.end;
        a.yPosition = target.transform.localPosition.Y + pixels * ScreenUnits.Of(target.transform);
        a.animationCurveY = MotionCurve.EaseInOut;
        a.speed = 1f / (seconds / 2f);
        a.ignoreTimeScale = true;
        return a;
    }
}
