/// <summary>
/// The HUD pieces the run controller itself drives: the start countdown and its four digit pictures,
/// the depth, the duck level with its experience bar and level-up pop, the pause button, the jetpack
/// offer, and the white flash over everything. The cave HUD may restyle or replace any of them by
/// setting the controller's fields again.
/// </summary>
public static class CaveSceneHud
{
    public static void Build(CaveSceneContext ctx)
    {
        var cave = ctx.cave;
        var gui = Ui.Screen("GUI", 1);
        ctx.gui = gui;
        var t = gui.transform;

        for (int n = 0; n <= 3; n++)
            Ui.Image(t, "countDown" + n, "ui/countdown_" + n, Vector2.Zero, new Vector2(10, 10), Color.clear);
        cave.countdown = Ui.Image(t, "countdown", "ui/countdown_3", new Vector2(0, 40), new Vector2(280, 280));

        Ui.Panel(t, "Depth Plate", new Vector2(0, 318), new Vector2(220, 64), dark: true);
        cave.deep = Ui.Label(t, "deep", "0", new Vector2(-12, 318), new Vector2(160, 56), 40, Ui.Cream);
        Ui.Label(t, "Depth Unit", "m", new Vector2(78, 314), new Vector2(40, 40), 28, Ui.Cream);

        Ui.Rect(t, "Exp Back", new Vector2(-430, 318), new Vector2(300, 22), Ui.Ink);
        // The bar fills from its left end: its holder sits there and is scaled.
        cave.Expgage = Ui.Group(t, "Expgage", new Vector2(-576, 318));
        Ui.Rect(cave.Expgage.transform, "Fill", new Vector2(146, 0), new Vector2(292, 14), Ui.Teal);
        var lv = Ui.Label(t, "level", "1", new Vector2(-610, 318), new Vector2(70, 56), 38, Ui.Gold, outline: true);
        cave.level = lv;
        cave.levelup = LevelPop(lv);

        cave.SettingButton = Ui.IconButton(t, "SettingButton", "ui/icon_pause", new Vector2(590, 310), 84, cave.Pause);
        ctx.hudAreas.Add(p => Over(cave.SettingButton, p));

        cave.jetpackImage = Ui.Image(t, "jetpackImage", Resources.LoadSprite("cave/jetpack/icon0"), new Vector2(-560, -250), 1f);
        cave.jetpackButton = Ui.Button(t, "jetpackButton", "Jetpack!", new Vector2(-430, -300), new Vector2(220, 80), cave.jetPackUse);
        ctx.hudAreas.Add(p => Over(cave.jetpackButton, p));

        var flash = Ui.Screen("Flash", 5);
        cave.screenFlash = Ui.FullScreen(flash.transform, "screenFlash", Color.white.WithAlpha(0f));
    }

    /// <summary>Whether a screen point is on a shown HUD button.</summary>
    public static bool Over(GameObject button, Vector2 p)
    {
        if (button == null || !button.activeInHierarchy || button.transform.localScale.X == 0f) return false;
        var tap = button.GetComponent<TapTarget>();
        return tap != null && tap.Contains(p);
    }

    /// <summary>The level number pops when the duck levels up.</summary>
    private static Animator LevelPop(GameObject level)
    {
        var c = new AnimatorController("levelup");
        c.AddState("idle", new AnimationClip("idle", true, 0.1f));
        c.AddState("levelUp", new AnimationClip("levelUp", false, 0.5f)
            .SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 1f), (0.15f, 1.6f), (0.5f, 1f)))
            .SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1f), (0.15f, 1.6f), (0.5f, 1f))));
        var a = level.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }
}
