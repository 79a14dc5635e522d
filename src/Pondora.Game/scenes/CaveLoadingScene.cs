/// <summary>
/// The cave run's loading screen (scene "cave"): a dark cave mouth, the duck ready with its lamp light,
/// a progress bar and "Loading.."; it loads "Cave" behind itself.
/// </summary>
public static class CaveLoadingScene
{
    public static void Build(Scene scene)
    {
        Ui.Camera(Color.FromHex("#1E2A38"));
        var screen = Ui.Screen("Loading Screen");
        Ui.FullScreen(screen.transform, "Backdrop", Color.FromHex("#1E2A38"));
        Ui.Rect(screen.transform, "Far Rock", new Vector2(0, -260), new Vector2(Ui.Width * 1.5f, 200), Color.FromHex("#33475B"));
        Ui.Rect(screen.transform, "Near Rock", new Vector2(0, -330), new Vector2(Ui.Width * 1.5f, 80), Color.FromHex("#5C7A99"));
        Ui.Heading(screen.transform, "Title", "Into the Cave", new Vector2(0, 220), 72f, Ui.Gold);

        var duck = DuckFigure.Build(screen.transform, "Duck", new Vector2(0, 0), 0.7f);
        MainMenuScene.Bob(duck, 8f, 1.2f);

        var bar = Ui.ProgressBar(screen.transform, "Progress", new Vector2(0, -170), new Vector2(640, 48));
        var text = Ui.Label(screen.transform, "Loading Text", "Loading..", new Vector2(0, -230), new Vector2(640, 50), 34f, Ui.Cream);

        var preload = screen.AddComponent<Preload>();
        preload.progress = bar;
        preload.loadtext = text;
        Music.Request(screen, "cave");
    }
}
