/// <summary>The shell's object templates: the fade through black and the sliding scene panel.</summary>
public static class ShellTemplates
{
    public static void Register()
    {
        Templates.Register(BlackMask.TemplatePath, MakeBlackMask);
        Templates.Register(Transition.TemplatePath, MakeTransition);
    }

    /// <summary>A canvas above every other, covered by one black image that starts transparent.</summary>
    private static GameObject MakeBlackMask()
    {
        var canvas = Ui.Screen("BlackMask", Ui.FadeSortingOrder);
        var image = Ui.FullScreen(canvas.transform, "Image", Color.black);
        Ui.BlockTaps(image);
        var mask = canvas.AddComponent<BlackMask>();
        mask.image = image;
        mask.fadeIn = true;
        mask.fadeInTime = 0.35f;
        mask.stay = true;
        mask.stayTime = 0.15f;
        mask.fadeOut = true;
        mask.fadeOutTime = 0.35f;
        return canvas;
    }

    /// <summary>
    /// The sliding panel: a pond-green sheet wider than the screen with a cream wave edge and a
    /// duck-footprint trail, plus the loading sign in the middle of the screen.
    /// </summary>
    private static GameObject MakeTransition()
    {
        var canvas = Ui.Screen("Transition", Ui.FadeSortingOrder - 1);
        var panel = new GameObject("Panel");
        panel.transform.SetParent(canvas.transform, false);
        Ui.Rect(panel.transform, "Sheet", Vector2.Zero, new Vector2(Ui.Width + 400, Ui.Height + 80), Ui.Water);
        Ui.Rect(panel.transform, "Edge Left", new Vector2(-(Ui.Width + 400) / 2 - 14, 0), new Vector2(28, Ui.Height + 80), Ui.Cream);
        Ui.Rect(panel.transform, "Edge Right", new Vector2((Ui.Width + 400) / 2 + 14, 0), new Vector2(28, Ui.Height + 80), Ui.Cream);
        Ui.Image(panel.transform, "Logo", "ui/logo", new Vector2(0, 40), new Vector2(540, 210));

        var loading = new GameObject("Loading");
        loading.transform.SetParent(canvas.transform, false);
        Ui.Panel(loading.transform, "Plate", new Vector2(0, -200), new Vector2(360, 96));
        Ui.Label(loading.transform, "Text", "Loading..", new Vector2(0, -200), new Vector2(320, 80), 40, Ui.Ink);

        var t = canvas.AddComponent<Transition>();
        t.loading = loading;
        return canvas;
    }
}
