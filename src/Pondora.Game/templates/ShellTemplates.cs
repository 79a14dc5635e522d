using UI;
using Kit = UI.Ui;

/// <summary>
/// The shell's persistent top screens, made from templates by name: the fade through black and the sliding
/// panel with its loading sign. Both are canvases above every scene's screens.
/// </summary>
public static class ShellTemplates
{
    public static void Register()
    {
        Templates.Register(BlackMask.TemplatePath, MakeBlackMask);
        Templates.Register(Transition.TemplatePath, MakeTransition);
    }

    private static GameObject MakeBlackMask()
    {
        var canvas = Kit.Screen("BlackMask", Kit.FadeSortingOrder);
        // The black takes every tap while it is up, so nothing is pressed twice on the way out of a scene.
        var image = Kit.FullScreen(canvas.transform, "Image", Skin.FadeBlack);
        Kit.BlockTaps(image);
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

    private static GameObject MakeTransition()
    {
        var canvas = Kit.Screen("Transition", Kit.FadeSortingOrder - 1);
        // The sheet is wider than any window, so its edges never show while it covers the screen.
        float width = Kit.Width * 2f, height = Kit.Height * 2f;
        var panel = Kit.Group(canvas.transform, "Panel", Vector2.Zero, new Vector2(width, height));
        var sheet = Kit.Rect(panel.transform, "Sheet", Vector2.Zero, new Vector2(width, height), Skin.SlideSheet);
        Kit.BlockTaps(sheet);
        Kit.Rect(panel.transform, "Edge Left", new Vector2(-width / 2 - 14, 0), new Vector2(28, height), Skin.SlideEdge);
        Kit.Rect(panel.transform, "Edge Right", new Vector2(width / 2 + 14, 0), new Vector2(28, height), Skin.SlideEdge);
        Kit.Image(panel.transform, "Logo", Skin.Logo, new Vector2(0, 40), new Vector2(540, 210), preserveAspect: true);

        var loading = Kit.Group(canvas.transform, "Loading", Vector2.Zero);
        var plate = Kit.Panel(loading.transform, "Plate", new Vector2(0, -200), new Vector2(360, 96));
        Kit.Label(plate.transform, "Text", "Loading..", Vector2.Zero, new Vector2(320, 80), Skin.Body, fontSize: 40);

        var t = canvas.AddComponent<Transition>();
        t.loading = loading;
        return canvas;
    }
}
