using Kit = UI.Ui;
using Skin = UI.Skin;

/// <summary>
/// The HUD pieces the run controller itself drives, on the "GUI" canvas: the start countdown and its four
/// digit pictures, the depth, the duck level with its experience bar, its number's pop and the "LEVEL UP!"
/// flash, the pause button, the jetpack offer, and the white flash over everything on a canvas of its own.
/// The cave HUD part adds the loot counters, the popups and the continue offer to the same canvas.
/// </summary>
public static class CaveSceneHud
{
    /// <summary>The HUD bar along the top: counters, depth, level and buttons all lie above this line.</summary>
    public const float BarBottom = 210f;
    public const int HudOrder = 1, FlashOrder = 5, OfferOrder = 6;

    public static void Build(CaveSceneContext ctx)
    {
        CaveHudAdapter.Install();
        var cave = ctx.cave;
        var gui = Kit.Screen(CaveHud.GuiName, HudOrder);
        ctx.gui = gui;
        // The arrows, Space and the pad's A are the run's: no focus ring lands on the HUD's buttons.
        gui.GetComponent<Canvas>().navigable = false;
        var t = gui.transform;

        // The four digits are kept hidden; the countdown takes their pictures in turn.
        for (int n = 0; n <= 3; n++)
            Kit.Image(t, "countDown" + n, Kit.CaveArt.CountdownDigit + n, Vector2.Zero, new Vector2(10, 10)).GetComponent<Image>().enabled = false;
        cave.countdown = Kit.Image(t, "countdown", Kit.CaveArt.CountdownDigit + 3, new Vector2(0, 40), new Vector2(280, 280), preserveAspect: true);

        var top = Edge(gui, Top).transform;
        Kit.Panel(top, "DepthPlate", new Vector2(180, 305), new Vector2(210, 74), dark: true).GetComponent<Image>().raycastTarget = false;
        cave.deep = Kit.Label(top, "Depth", "0", new Vector2(160, 305), new Vector2(140, 56), Kit.HudFigure, fontSize: 42);
        cave.deep.AddComponent<HudNumber>().popScale = 0.3f;
        Kit.Label(top, "DepthUnit", "m", new Vector2(258, 300), new Vector2(40, 40), Kit.GoldFigure, fontSize: 30);

        BuildLevel(Edge(gui, TopLeft).transform, cave);

        cave.SettingButton = Kit.IconButton(Edge(gui, TopRight).transform, "Pause", Kit.CaveArt.Pause, new Vector2(580, 300), 88f, cave.Pause);

        var corner = Edge(gui, BottomLeft).transform;
        cave.jetpackImage = Kit.Image(corner, "jetpackImage", Resources.LoadSprite(Kit.CaveArt.JetpackIcon), new Vector2(-560, -250));
        cave.jetpackButton = Kit.Button(corner, "jetpackButton", "Jetpack!", new Vector2(-430, -300), new Vector2(220, 80), cave.jetPackUse);

        // Over the HUD and the popups, under the continue offer: a hit's flash never hides the offer.
        var flash = Kit.Screen("Flash", FlashOrder);
        cave.screenFlash = Kit.FullScreen(flash.transform, "screenFlash", Color.white.WithAlpha(0f));
    }

    /// <summary>The holders for the HUD's pieces along the screen's edges, so a wider or taller window keeps them there.</summary>
    public const string TopLeft = "Top Left", Top = "Top", TopRight = "Top Right", BottomLeft = "Bottom Left";

    /// <summary>The HUD's holder pinned to an edge of the screen, made the first time it is asked for.</summary>
    public static GameObject Edge(GameObject gui, string name)
    {
        var found = gui.transform.Find(name);
        if (found != null) return found.gameObject;
        var anchor = name switch
        {
            TopLeft => new Vector2(0f, 1f),
            TopRight => new Vector2(1f, 1f),
            BottomLeft => new Vector2(0f, 0f),
            _ => new Vector2(0.5f, 1f),
        };
        return Kit.Pinned(gui.transform, name, anchor);
    }

    /// <summary>
    /// The duck level under the loot counters: a star with the level's number, the experience bar beside it
    /// and, to the right of the bar, the "LEVEL UP!" flash, clear of the counters above and of the popups below.
    /// </summary>
    private static void BuildLevel(Transform t, CaveControl cave)
    {
        var plate = Kit.Group(t, "Level", new Vector2(-400, 245));
        cave.Expgage = Kit.ProgressBar(plate.transform, "Expgage", new Vector2(60, 0), new Vector2(300, 34));
        Kit.Image(plate.transform, "LevelBadge", Kit.CaveArt.Star, new Vector2(-110, 0), new Vector2(64, 64), preserveAspect: true);
        cave.level = Kit.Label(plate.transform, "LevelText", "1", new Vector2(-110, -2), new Vector2(48, 36), Skin.Body, fontSize: 26);
        var levelUp = Kit.Label(plate.transform, "LevelUp", "LEVEL UP!", new Vector2(350, 0), new Vector2(240, 44), Kit.GoldFigure, fontSize: 34);
        cave.levelup = CaveHudAnimations.LevelUp(levelUp);
    }
}
