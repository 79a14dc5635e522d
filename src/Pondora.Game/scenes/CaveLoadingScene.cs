using UI;
using Kit = UI.Ui;

/// <summary>
/// The cave run's loading screen (scene "cave"): a dark cave mouth, the duck ready with its lamp light,
/// a progress bar and "Loading.."; it loads "Cave" behind itself.
/// </summary>
public static class CaveLoadingScene
{
    public static void Build(Scene scene)
    {
        var look = Skin.CaveMouth;
        Kit.Camera(look.sky);
        var screen = Kit.Screen("Loading Screen");
        Kit.FullScreen(screen.transform, "Backdrop", look.sky);
        // The mouth of the first zone, the mossy cave the run starts in; its colours stand in when the picture is missing.
        if (Resources.LoadSprite(Kit.CaveArt.MossyCave) != null)
            Kit.Image(screen.transform, "Cave", Kit.CaveArt.MossyCave, Vector2.Zero, new Vector2(Kit.Width * 1.5f, Kit.Height * 1.5f));
        else
        {
            Kit.Rect(screen.transform, "Far Rock", new Vector2(0, -260), new Vector2(Kit.Width * 2f, 200), look.far);
            Kit.Rect(screen.transform, "Near Rock", new Vector2(0, -330), new Vector2(Kit.Width * 2f, 80), look.near);
        }
        Kit.Heading(screen.transform, "Title", "Into the Cave", new Vector2(0, 220), 72, Skin.GoldHeading);

        var duck = DuckFigure.Build(null, "Duck", Vector2.Zero, 0.7f);
        MainMenuScene.Bob(duck, 8f, 1.2f);
        Kit.WorldView(screen.transform, "Duck View", new Vector2(0, 10), new Vector2(400, 300), duck);

        var bar = Kit.ProgressBar(screen.transform, "Progress", new Vector2(0, -170), new Vector2(640, 48));
        var text = Kit.Label(screen.transform, "Loading Text", "Loading..", new Vector2(0, -230), new Vector2(640, 50), Skin.LightBody, fontSize: 34);

        var preload = screen.AddComponent<Preload>();
        preload.progress = bar;
        preload.loadtext = text;
        Music.Request(screen, "cave");
    }
}
