using UI;
using Kit = UI.Ui;

/// <summary>
/// Finished-looking stand-ins for the scenes other parts of the game build, so that every road of the
/// game can be walked today. One table; a real builder registered after these replaces its entry.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>One stand-in: scene name, the title the player sees, a line of text, the backdrop and the way on.</summary>
    public sealed record Entry(string scene, string title, string line, Skin.SceneryLook backdrop, string buttonText, string buttonIcon, Action next, string music = null)
    {
        /// <summary>Whether the way on leads back (home to the town, back to the menu): then Back takes it too.</summary>
        public bool wayBack => buttonIcon == Skin.Icons.Home || buttonIcon == Skin.Icons.Back;
    }

    private static void ToTown() => MyLoadScene.LoadScene(SceneNames.Town);
    private static void ToMenu() => MyLoadScene.LoadScene(SceneNames.MainMenu);

    public static readonly Entry[] Table =
    {
        new(SceneNames.GameOver, "Game Over", "Nice try!", Skin.Sunset, "Town", Skin.Icons.Home, ToTown, "arcade"),
    };

    public static void Register(SceneRegistry registry)
    {
        foreach (var e in Table) registry.Register(e.scene, _ => Build(e));
    }

    public static void Build(Entry e)
    {
        Kit.Camera(e.backdrop.sky);
        var screen = Kit.Screen(e.scene);
        Kit.FullScreen(screen.transform, "Backdrop", e.backdrop.sky);
        Kit.Rect(screen.transform, "Ground", new Vector2(0, -300), new Vector2(Kit.Width * 2f, 160), e.backdrop.near);
        Kit.Rect(screen.transform, "Glow", new Vector2(0, 260), new Vector2(Kit.Width * 2f, 200), e.backdrop.far);
        Clouds.Add(screen.transform, 3, seed: 5);
        Kit.Panel(screen.transform, "Card", new Vector2(0, 10), new Vector2(760, 360));
        Kit.Banner(screen.transform, "Banner", e.title, new Vector2(0, 190), minWidth: 480f);
        Kit.Label(screen.transform, "Line", e.line, new Vector2(0, 60), new Vector2(700, 60), Skin.Body, fontSize: 30);
        var duck = DuckFigure.Build(null, "Duck", new Vector2(0, -40), 0.42f);
        MainMenuScene.Bob(duck, 6f, 1.4f);
        Kit.WorldView(screen.transform, "Duck View", new Vector2(0, -40), new Vector2(300, 180), duck);
        var next = Kit.Button(screen.transform, "Next", e.buttonText, new Vector2(0, -250), new Vector2(300, 100), e.next, Kit.ButtonStyle.Green, e.buttonIcon, 40);
        Kit.FocusFirst(next);
        if (e.wayBack) Kit.BackLayer(screen, e.next);
        if (e.music != null) Music.Request(screen, e.music);
    }
}
